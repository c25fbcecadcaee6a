using System.Globalization;

namespace KelvApp;

// The chapter-level lists: main chapters, and the rows of the event and extra lists.
public sealed partial class StorySelect
{
    const string ChapterFormat = "第{0}章";
    const int ChapterListPool = 12;
    const int EventListPool = 10;

    public void CreateChapterList(int storyType)
    {
        chapterList_.Clear();
        lockChapterList_.Clear();
        chapterSubList_.Clear();
        var record = User.GetOpenStory(storyType);
        switch (storyType)
        {
            case StoryType.EVENT:
                foreach (int eventId in Master.mEventSchedule?.GetEventStorySort(Util.JapaneseDate()) ?? [])
                    if (Master.mEventList?.Get(eventId) is { } row && mainStory_Chapter.IsMatchEventType(row.type))
                        (chapterList_, chapterSubList_).Append(eventId, StoryType.EVENT);
                break;
            case StoryType.CANPAIGN:
                foreach (int key in CampaignKeys())
                    (chapterList_, chapterSubList_).Append(key, StoryType.CANPAIGN);
                break;
            case StoryType.CHARA:
                chapterList_.AddRange(User.charaStatus.Keys.Order());
                break;
            case StoryType.CARD:
                chapterList_.AddRange(
                    User.cardStatus.Keys.Where(card => Master.mCard.Get(card)?.chara_id == selectStoryChara_).Order()
                );
                break;
            default:
                bool main = storyType == StoryType.MAIN;
                chapterList_.AddRange(record.m_Dict.Keys.Where(id => id >= 1).Order());
                if (main && chapterList_.Count > 0 && NextChapter(chapterList_[^1]) is { } next)
                    chapterList_.Add(next);
                foreach (int chapter in User.GetGeneralCampaignStoryOpenChapters(storyType).Order())
                    if (!chapterList_.Contains(chapter))
                    {
                        chapterList_.Add(chapter);
                        lockChapterList_.Add(chapter);
                    }
                if (main)
                    chapterList_.Reverse();
                break;
        }
    }

    /// <summary>The chapter after the last opened one, listed once its first episode can be opened.</summary>
    static int? NextChapter(int last)
    {
        var lastEpisode = Master.mMainStory.GetLastEpisode(last);
        if (lastEpisode is null || !User.IsReadStory(StoryType.MAIN, lastEpisode.story_id))
            return null;
        var first = Master.mMainStory.GetEpisode(last + 1, 1);
        if (first is null || Master.mMainQuestArea.Get(first.open_area) is not { IsImplementation: true })
            return null;
        bool byItem =
            !Tutorial.SealUseItemOpenStory
            && Master.mStorySubEventData.Get(StoryType.MAIN, first.story_id) is { } row
            && row.IsItemOpen(Util.JapaneseDate());
        return byItem || User.CheckGeneralCampaignStoryOpen(StoryType.MAIN, first.story_id) ? last + 1 : null;
    }

    /// <summary>The keys of the started campaigns that have an open story, the latest started first.</summary>
    static IEnumerable<int> CampaignKeys() =>
        (Master.mCampaign?.GetCampaignTime() ?? [])
            .GroupBy(campaign => campaign.group_id >= 1 ? campaign.group_id : campaign.id)
            .OrderByDescending(group => group.Min(campaign => campaign.start_date))
            .ThenBy(group => group.Key)
            .Select(group => group.Key)
            // A key that names no story rows, or none that is open, is left out.
            .Where(key =>
                Master
                    .mStorySubEventData.GetCanpaignGroupList(key)
                    .Any(story => User.IsOpenStory(StoryType.CANPAIGN, story.subEventID_))
            );

    public static bool CheckMainChapterOpen(int chapterId) =>
        chapterId <= 0
        || Master.mMainStory.GetForChapters(chapterId).Any(story => User.IsOpenStory(StoryType.MAIN, story.story_id));

    IEnumerator MainChapterBranch(bool isMission)
    {
        if (!isMission)
            Sound.Get().PlaySe(Sound.Se.DECISION);
        if (m_Common is { } common)
            yield return common.HeaderLeftAnimOUT2(forceAnim: true);
        SetCommonTitle(CommonTitleType.MAIN_STORY, isAnim: true);
        MainBackMovie_id = User.GetMovieOpenId(StoryType.MAIN);
        yield return backMovies[Movie2].SetBgMovie(m_Reserve, m_SvrAssetMgr, MainBackMovie_id);
        yield return ButtonOutAnim();
        storyTop.SetActive(false);
        yield return StoryChapterListStep();
        if (backMovies[Movie2].m_IsLoadMovie)
        {
            yield return backMovies[Movie2].MovieOut();
            backMovies[Movie2].Stop();
        }
        m_Common?.HeaderLeftAnimOUT(forceAnim: true);
        yield return mainStory_Chapter.SetWindowOutAnim();
        SetCommonTitle(CommonTitleType.TITLE, isAnim: true);
        yield return BackToTop();
    }

    /// <summary>Where the chapter list's position is kept, under the main story's kind.</summary>
    const int MAINLISTVAL = 2;

    IEnumerator InitStoryChapterList(MainStory_Chapter window)
    {
        FillChapterWindow(window);
        window.SetScrollSpacing(lockChapterList_.Count > 0 ? 26 : 20);
        window.CreateScroll(
            chapterList_.Count,
            0,
            onNodeStoryChapterUpdate,
            onStoryInitialize,
            onNodeStoryInitialize,
            ChapterListPool
        );
        window.NormalizedPosition = FirstOpenChapterPosition(
            chapterList_.FindIndex(id => !lockChapterList_.Contains(id)),
            chapterList_.Count
        );
        yield return window.SetWindowInAnim();
        yield return null;
        storyChapterListExec_ = StoryChapterListExec.NONE;
    }

    /// <summary>The event or the extra list, on the chapter window from its top row; event types get their tabs.</summary>
    IEnumerator InitEventStoryChapterList()
    {
        FillChapterWindow(mainStory_Chapter);
        CreateEventScroll();
        yield return mainStory_Chapter.SetWindowInAnim();
        yield return null;
        storyChapterListExec_ = StoryChapterListExec.NONE;
    }

    bool IsEventList => selectStoryType_ is StoryType.EVENT or StoryType.CANPAIGN;

    void FillChapterWindow(MainStory_Chapter window)
    {
        window.SetActive(true);
        window.SwitchIsEvent(selectStoryType_ == StoryType.EVENT, OnEventTabChanged);
        CreateChapterList(selectStoryType_);
    }

    void OnEventTabChanged()
    {
        CreateChapterList(selectStoryType_);
        CreateEventScroll();
    }

    /// <summary>The event rows of the chapter window, from its top row.</summary>
    void CreateEventScroll() =>
        mainStory_Chapter.CreateScroll(
            chapterList_.Count,
            0,
            onNodeStoryEventUpdate,
            onStoryInitialize,
            onNodeStoryInitialize,
            EventListPool
        );

    /// <summary>The record of each pooled row of the chapter and event lists, by pool index.</summary>
    readonly List<StoryNode> StoryNodes = [];

    void onStoryInitialize(int poolSize) => StoryNodes.Clear();

    void onNodeStoryInitialize(int poolIndex, Node row)
    {
        var node = new StoryNode(row);
        node.NodeButton.SetScrollRect(mainStory_Chapter.ScrollRect);
        StoryNodes.Add(node);
    }

    /// <summary>The vertical position, from 1 at the top, that brings the first open chapter into view.</summary>
    public static float FirstOpenChapterPosition(int index, int count) =>
        Math.Clamp(1 - (index - 1.2f) / (count - 3.5f), 0, 1);

    void SaveChapterPosition()
    {
        if (selectStoryType_ == StoryType.MAIN)
            setScrollVal(StoryType.MAIN, MAINLISTVAL, mainStory_Chapter.NormalizedPosition);
    }

    /// <summary>Keeps a list's position for the main, member and card lists.</summary>
    internal static void setScrollVal(int kind, int val, float position)
    {
        if (kind is StoryType.MAIN or StoryType.CHARA or StoryType.CARD)
            User.ScrollSave_.setVal(kind * 10000 + val, position);
    }

    /// <summary>A kept list position, 1 when none was kept; kinds without kept positions read 0.</summary>
    internal static float getScrollVal(int kind, int val) =>
        kind is StoryType.MAIN or StoryType.CHARA or StoryType.CARD ? User.ScrollSave_.getVal(kind * 10000 + val) : 0;

    void onNodeStoryChapterUpdate(int poolIndex, int index, Node row)
    {
        if (index < 0 || index >= chapterList_.Count || StoryNodes.ElementAtOrDefault(poolIndex) is not { } node)
            return;
        int id = chapterList_[index];
        node.iConStill.Texture = null;
        node.txt_Chapter.Value = string.Format(ChapterFormat, Util.HanToZenNum(id));
        node.txt_ChapterTitle.Value = Master.mChapterTitle.Get(id - 1)?.chapter_name2 ?? "";
        SetNodeFontSize(node.txt_ChapterTitle, isTitle: true);
        SetNodeFontSize(node.txt_Chapter, isTitle: false);
        if (Master.mMainStory.GetForChapter(id) is { } first)
            LoadAddressableIconTexture(
                first.chapter_thumbnail_id,
                node.iConStill,
                Address.StoryListThumbnail(first.chapter_thumbnail_id)
            );
        int readState = User.GetOpenStory(selectStoryType_).ChapterReadInfo(id);
        node.icon_Unread.SetActive(readState < 0);
        bool locked = lockChapterList_.Contains(id);
        node.lockObj?.SetActive(locked);
        node.campaign?.SetActive(
            User.GetGeneralCampaignStoryOpenChapters(selectStoryType_).Contains(id) && (locked || readState < 0)
        );
        node.NodeButton.SetOnClick(() => SelectChapter(id, selectStoryType_));
    }

    /// <summary>A row of the event or extra list: an event with its period, or a campaign group by name.</summary>
    void onNodeStoryEventUpdate(int poolIndex, int index, Node row)
    {
        if (index < 0 || index >= chapterList_.Count || StoryNodes.ElementAtOrDefault(poolIndex) is not { } node)
            return;
        int id = chapterList_[index];
        int kind = chapterSubList_.Count > 0 ? chapterSubList_[index] : 0;
        node.iConStill.Texture = null;
        node.icon_Unread.SetActive(false);
        int thumbnail;
        if (kind == StoryType.CANPAIGN)
        {
            var campaign = RowCampaign(id);
            node.txt_Chapter.Value = campaign?.name ?? "";
            SetNodeFontSize(node.txt_Chapter, isTitle: false);
            node.txt_ChapterTitle.Value = "";
            thumbnail = campaign is null ? 0 : Master.mStorySubEventData.GetThumbnailCampaignID(campaign.id);
        }
        else
        {
            var schedule = Master.mEventSchedule?.GetList(id).FirstOrDefault();
            node.txt_Chapter.Value = schedule?.name ?? "";
            node.txt_ChapterTitle.Value = schedule is null
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}/{1}/{2}～{3}/{4}",
                    schedule.notice_start.Year,
                    schedule.notice_start.Month,
                    schedule.notice_start.Day,
                    schedule.reward_end.Month,
                    schedule.reward_end.Day
                );
            SetNodeFontSize(node.txt_ChapterTitle, isTitle: true);
            SetNodeFontSize(node.txt_Chapter, isTitle: false);
            thumbnail = Master.mStorySubEventData.GetThumbnailID(id);
        }
        int key = thumbnail >= 2 ? thumbnail : 1;
        LoadAddressableIconTexture(key, node.iConStill, Address.StoryEventListThumbnail(key));
        node.icon_Unread.SetActive(
            kind == StoryType.CANPAIGN
                ? HasUnreadCampaignStory(id)
                : User.GetOpenStory(StoryType.EVENT).ChapterReadInfo(id) < 0
        );
        node.campaign?.SetActive(false);
        node.lockObj?.SetActive(false);
        node.NodeButton.SetOnClick(() => SelectChapter(id, kind));
    }

    void SelectChapter(int id, int kind)
    {
        (storyChapterListExec_, selectStoryChapter_, selectStorySubType_) = (StoryChapterListExec.SELECT, id, kind);
    }

    // The stories of a campaign are kept under their own campaign, not under the group key of the row: a group's
    // row is new while any of its campaigns holds an unread story.
    public static bool HasUnreadCampaignStory(int key)
    {
        var record = User.GetOpenStory(StoryType.CANPAIGN);
        foreach (var story in Master.mStorySubEventData.GetCanpaignGroupList(key))
            if (record.ChapterReadInfo(story.campaign_id) < 0)
                return true;
        return record.ChapterReadInfo(key) < 0;
    }

    /// <summary>The started campaign of a row's id.</summary>
    internal static MCampaign.One? RowCampaign(int key) =>
        Master.mCampaign?.GetCampaignTime(key).FirstOrDefault()
        // A group key that is no started campaign's own id is named by the group's first started campaign.
        ?? (Master.mCampaign?.GetCampaignTime() ?? []).FirstOrDefault(campaign => campaign.group_id == key);

    /// <summary>A row's text steps down in size as it grows longer, so that long titles keep to one line.</summary>
    public static void SetNodeFontSize(Text? text, bool isTitle)
    {
        if (text is null)
            return;
        int length = text.Value.EnumerateRunes().Count();
        text.FontSize =
            length >= 28 ? 17
            : length >= 18 ? 18
            : isTitle ? 20
            : 22;
    }

    /// <summary>Queues a thumbnail; a later request under the same key replaces a pending one.</summary>
    void LoadAddressableIconTexture(int key, RawImage image, string address) =>
        LoadAddressableTexture(m_ThnumbnailAssetMgr, image, address, key);

    /// <summary>One pooled row of a chapter-level list.</summary>
    sealed class StoryNode(Node tf)
    {
        Node Window => tf.Get("Node_MainChapter/window_016");
        public ButtonHoldDC NodeButton => Window.Get<ButtonHoldDC>();
        public Text txt_ChapterTitle => Window.Get<Text>("txt_ChapterTitle");
        public Text txt_Chapter => Window.Get<Text>("txt_Chapter");
        public RawImage iConStill => Window.Get<RawImage>("icon_000_still");
        public Node icon_Unread => Window.Get("icon_Unread");
        public Node? campaign => Window.Find("parts_marker_campaign");
        public Node? lockObj => Window.Find("Lock");
    }

    /// <summary>The main chapter list, or the event and extra list: a tap opens the chapter's episodes.</summary>
    IEnumerator StoryChapterListStep()
    {
        // A card's flow comes in with its card chosen: no list is shown, and the card opens at the first poll.
        if (selectStoryType_ == StoryType.CARD)
            yield return null;
        else if (IsEventList)
            yield return InitEventStoryChapterList();
        else
        {
            yield return InitStoryChapterList(mainStory_Chapter);
            yield return null;
        }
        yield return TutoDialog(isTop: false);
        while (true)
        {
            if (LeaveRequested())
            {
                SaveChapterPosition();
                if (IsLeaving)
                    yield return Root.Get().FadeOut();
                yield break;
            }
            // The header's shop or stamina request takes the place of a row tapped in the same frame.
            if (headerShop_ != 0)
                yield return HeaderShopStep();
            else if (storyChapterListExec_ == StoryChapterListExec.SELECT)
            {
                int chapter = selectStoryChapter_;
                if (lockChapterList_.Contains(chapter))
                {
                    Sound.Get().PlaySe(Sound.Se.DISABLE);
                    if (selectStoryType_ == StoryType.MAIN)
                        yield return CampaignChapterNotice(chapter);
                }
                else
                {
                    yield return OpenChapter();
                    if (selectStoryType_ == StoryType.CARD && SubSceneBackButtonCheck == BackOneLevel)
                        yield break;
                }
            }
            storyChapterListExec_ = StoryChapterListExec.NONE;
            // A destination chosen in the shop or the stamina dialog would be cleared by the next poll of the header.
            if (IsLeaving)
                yield break;
            yield return null;
        }
    }

    /// <summary>A chosen chapter, event or campaign shows its episodes; back from them shows the list again.</summary>
    IEnumerator OpenChapter()
    {
        if (selectStoryType_ == StoryType.CARD)
        {
            SetCommonTitle(CommonTitleType.CARD_STORY_EP, isAnim: true);
            SubSceneBackButtonCheck = 0;
            yield return StoryListStep(bHeaderLeftAnimOUT: true);
            m_Common?.InitPushState();
            if (!IsLeaving)
                SetCommonTitle(CommonTitleType.CARD_STORY_SELECT, isAnim: false);
            yield break;
        }
        if (IsEventList)
        {
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
            yield return mainStory_Chapter.SetWindowOutAnim();
            SetCommonTitle(CommonTitleType.MAIN_STORY_EP, isAnim: true);
        }
        else
        {
            Sound.Get().PlaySe(Sound.Se.DECISION);
            SaveChapterPosition();
            if (m_Common is { } common)
                yield return common.HeaderLeftAnimOUT2(forceAnim: true);
            SetCommonTitle(CommonTitleType.MAIN_STORY_EP, isAnim: true);
            yield return mainStory_Chapter.SetWindowOutAnim();
        }
        SubSceneBackButtonCheck = 0;
        yield return StoryListStep(bHeaderLeftAnimOUT: true);
        m_Common?.InitPushState();
        if (IsLeaving)
            yield break;
        if (IsEventList)
        {
            SetCommonTitle(
                selectStoryType_ == StoryType.EVENT ? CommonTitleType.EVENT_SELECT : CommonTitleType.CANPAIGN_SELECT,
                isAnim: true
            );
            yield return mainStory_Chapter.SetWindowInAnim();
        }
        else
        {
            yield return InitStoryChapterList(mainStory_Chapter);
            SetCommonTitle(CommonTitleType.MAIN_STORY, isAnim: true);
        }
    }

    /// <summary>Why a chapter that only a campaign opens cannot be read from here yet.</summary>
    IEnumerator CampaignChapterNotice(int chapter)
    {
        var first = Master.mMainStory.GetEpisode(chapter, 1);
        var previous = Master.mMainStory.GetLastEpisode(chapter - 1);
        if (
            first is null
            || previous is null
            || User.GetStoryOpenGeneralCampaign(StoryType.MAIN, first.story_id) is not { } campaign
        )
            yield break;
        string end = (Date.InJapan(campaign.enddt) - 1).ToYMDhmString();
        yield return OpenDialogStep(
            new(
                string.Format(ChapterFormat, chapter),
                string.Format(Master.mUtility.cp_reading, end, previous.chapter_id, previous.episode_id)
            ),
            null
        );
    }
}

static class ChapterRows
{
    public static void Append(this (List<int> ids, List<int> kinds) rows, int id, int kind)
    {
        rows.ids.Add(id);
        rows.kinds.Add(kind);
    }
}
