/*
 * Builds the rows of an episode list, draws them through a pooled scroll and runs the list until
 * it is left. CreateEpScroll fills storyList_ first and then creates the scroll, whose callbacks
 * collect the row parts in storyEpisodeNode and bind them to entries of storyList_ by index.
 * Buttons do no work themselves: Request stores the wish, the kind and the id in shared fields.
 * StoryListStep looks at those fields on each turn of its loop, carries out one wish as a
 * coroutine and resets it to NONE. The chapter list and the favourites share these fields and
 * lists, so only one of the two scrolls is kept at a time.
 */
namespace KelvApp;

// The episode list of a main chapter, a member, a card, an event or an extra campaign.
public sealed partial class StorySelect
{
    const string EpisodeFormat = "第{0}話";
    const string DiaFormat = "×{0}";

    /// <summary>
    /// Set when a list opens, so that a later favourite toggle repaints the window that is in use.
    /// </summary>
    bool isFavoriteList_;

    /// <summary>Fills <see cref="storyList_"/> with the stories of one chapter, up to the first that is still locked.</summary>
    public void CreateStoryList(int storyType, int chapter_id)
    {
        // What chapter_id means depends on the kind: a main chapter, a member, a card, an event or
        // a campaign group.
        storyList_.Clear();
        switch (storyType)
        {
            case StoryType.MAIN:
                var chapter = Master.mMainStory.GetForChapters(chapter_id);
                // Normal and hard episodes are added in two runs, so a locked normal episode does
                // not hide the hard ones. With normal 1 and 2 open and 3 and 4 locked, the rows
                // are 1, 2, 3, and then the hard run starts afresh. The episode number is kept as
                // the sort value, which places the hard run last.
                AddUntilLocked(
                    chapter
                        .Where(story => story.episode_id < MMainStory.HARD_STORY_VAL)
                        .OrderBy(story => story.story_id),
                    StoryType.MAIN,
                    story => (story.story_id, story.episode_id)
                );
                AddUntilLocked(
                    chapter
                        .Where(story => story.episode_id >= MMainStory.HARD_STORY_VAL)
                        .OrderBy(story => story.episode_id),
                    StoryType.MAIN,
                    story => (story.story_id, story.episode_id)
                );
                break;
            case StoryType.CHARA:
                AddCharaStories(chapter_id);
                break;
            case StoryType.CARD:
                // The sort value stays 0, since kinds other than MAIN are ordered by kind and id
                // at the end.
                AddUntilLocked(
                    Master.mCardStory.GetDictList(chapter_id).OrderBy(story => story.story_id),
                    StoryType.CARD,
                    story => (story.story_id, 0)
                );
                break;
            case StoryType.EVENT:
                foreach (var story in Master.mStorySubEventData.GetEventList(chapter_id).OrderBy(s => s.subEventID_))
                {
                    int id = story.subEventID_;
                    // Tested with the selected sub type and not with EVENT, so selectStorySubType_
                    // has to be set before the list is built.
                    bool open = User.IsOpenStory(selectStorySubType_, id);
                    // A story that the exchange shop gives stays hidden, with all after it, until it is bought.
                    if (id > 0 && Master.mTradeGoods.GetStoryTradeFlag(id) && !open)
                        break;
                    // Adding comes before the lock test, so an ordinary event still shows its
                    // first locked story. With 1 open and 2 and 3 locked the rows are 1 and 2; an
                    // AllListed event shows all three. The shop test above comes before the adding
                    // and ends the list for both sorts of event.
                    storyList_.Add(new(id, StoryType.EVENT, 0));
                    if (!AllListed(story.event_id) && !open)
                        break;
                }
                break;
            case StoryType.CANPAIGN:
                // Locked campaign stories are skipped rather than ending the list, so open ones
                // behind them still appear.
                foreach (
                    var story in Master.mStorySubEventData.GetCanpaignGroupList(chapter_id).OrderBy(s => s.subEventID_)
                )
                    if (User.IsOpenStory(selectStorySubType_, story.subEventID_))
                        storyList_.Add(new(story.subEventID_, StoryType.CANPAIGN, 0));
                break;
        }
        // The sorted rows are copied into a new list before storyList_ is cleared; a lazy query
        // over storyList_ would find it empty by then.
        List<StoryTypeClass> ordered = storyType switch
        {
            StoryType.MAIN => [.. storyList_.OrderBy(row => row.sort_id)],
            _ => [.. storyList_.OrderBy(row => row.story_type).ThenBy(row => row.story_id)],
        };
        storyList_.Clear();
        storyList_.AddRange(ordered);
    }

    /// <summary>A bingo or duet event lists all of its stories; other events stop at the first locked one.</summary>
    static bool AllListed(int eventId) =>
        Master.mEventList?.Get(eventId)?.type == EventType.BINGO || Master.mEventDuet?.Get(eventId) is not null;

    void AddUntilLocked<T>(IEnumerable<T> stories, int kind, Func<T, (int id, int sort)> row)
    {
        // The row is added before its lock is tested, which is why the first locked story is the
        // last one shown. The caller's order decides where the run stops, so the stories must come
        // in already sorted.
        foreach (var story in stories)
        {
            var (id, sort) = row(story);
            storyList_.Add(new(id, kind, sort));
            if (!User.IsOpenStory(kind, id))
                return;
        }
    }

    /// <summary>
    /// Every open bond story and the locked ones already within the member's reach, up to the trust cap; then the
    /// member's walk stories of the chapters already listed.
    /// </summary>
    void AddCharaStories(int charaId)
    {
        var status = User.GetCharaStartus(charaId);
        int cap = Master.mCharaTrustCap.getCap(charaId);
        var bond = Master
            .mCharaStory.dict.Values.Where(s => s.chara_id == charaId && s.IsStoryImplementation)
            .OrderBy(s => s.story_id);
        // Stories above the member's trust cap are left out entirely, so the locked row that ends
        // the list is one the member can still reach by trust.
        foreach (var story in bond.Where(s => s.lv <= cap))
        {
            storyList_.Add(new(story.story_id, StoryType.CHARA, 0));
            if (User.IsOpenStory(StoryType.CHARA, story.story_id))
                continue;
            // A locked story that the trust level and an open parent already allow does not end
            // the list. At trust 5, a locked story of level 4 with an open parent is passed over,
            // and a locked one of level 8 is shown and ends the loop. Without a status the first
            // locked story ends it.
            bool withinReach =
                status is not null
                && status.m_TrustLv >= story.lv
                && (story.parent_id < 1 || User.IsOpenStory(StoryType.CHARA, story.parent_id));
            if (!withinReach)
                break;
        }
        // Has to run before the loop, which reads chapterList_.Count: with 3 chapters listed,
        // walks of chapters 1 to 3 are added and one of chapter 4 is not. It works on the shared
        // chapterList_, so do not expect an earlier content to survive this call.
        CreateChapterList(StoryType.MAIN);
        foreach (var walk in Master.mStorySubEventData.GetWalkList(charaId).Where(w => w.charaID_ == charaId))
            if (chapterList_.Count >= walk.walk_chapter)
                storyList_.Add(new(walk.subEventID_, StoryType.WALK, 0));
    }

    /// <summary>
    /// The row a list shows first: the first unread one (the end when all are read), or in the favourites the
    /// story asked for (the end when it is not listed) or the top.
    /// </summary>
    public static int GetStoryScrollNormalizedPosition(
        IReadOnlyList<StoryTypeClass> list,
        bool isFavoriteMode,
        int forcePosStoryType,
        int forcePosStoryId
    )
    {
        if (list.Count == 0)
            return 0;
        // FindIndex gives -1 when nothing matches, and that becomes list.Count, one past the last
        // row. With 5 rows of which the first two are read the result is 2; with all five read it
        // is 5. In the favourites, a forced type below 1 or a negative id means no wish, and the
        // top is used.
        int found =
            !isFavoriteMode ? list.ToList().FindIndex(row => !User.IsReadStory(row.story_type, row.story_id))
            : forcePosStoryType >= 1 && forcePosStoryId >= 0
                ? list.ToList().FindIndex(row => row.story_type == forcePosStoryType && row.story_id == forcePosStoryId)
            : 0;
        return found >= 0 ? found : list.Count;
    }

    IEnumerator InitStoryList(bool isFavoriteMode, int forceType, int forceId)
    {
        isFavoriteList_ = isFavoriteMode;
        var window = EpisodeWindow(isFavoriteMode);
        window.SetActive(true);
        CreateEpScroll(isFavoriteMode, forceType, forceId);
        yield return window.SetWindowInAnim();
        yield return null;
        // Cleared only after the window has come in, so a tap made during the animation is not
        // carried out.
        storyListExec_ = StoryListExec.NONE;
    }

    MainStory_Chapter EpisodeWindow(bool isFavoriteMode) => isFavoriteMode ? FavoriteEpisode : StoryEpisode;

    void CreateEpScroll(bool isFavoriteMode, int forceType, int forceId)
    {
        if (isFavoriteMode)
            CreateFavoriteStoryList(ignoresSortFilter: false);
        else
            CreateStoryList(selectStoryType_, selectStoryChapter_);
        // Needs the filled list, as do the row count and the update callback below.
        int first = GetStoryScrollNormalizedPosition(storyList_, isFavoriteMode, forceType, forceId);
        var window = EpisodeWindow(isFavoriteMode);
        // Creating the scroll is what fills storyEpisodeNode through the callbacks, so the loop
        // over the nodes has to come after it. The other window's scroll is released because both
        // draw from the same storyList_ and node list.
        window.CreateScroll(storyList_.Count, first, onNodeStoryEpUpdate, onStoryEpInitialize, onNodeStoryEpInitialize);
        EpisodeWindow(!isFavoriteMode).ReleaseScroll();
        foreach (var node in storyEpisodeNode)
        {
            // The kind label appears only among the favourites, where stories of different kinds
            // stand together.
            node.LabelObj.SetActive(isFavoriteMode);
            node.NodeButton.SetScrollRect(window.ScrollRect);
        }
    }

    /// <summary>The parts of one pooled row of the episode lists.</summary>
    public sealed class StoryEpisodeNode
    {
        /// <summary>A reward beside the title: its icon, its count and the mark that it was received.</summary>
        public sealed class RewardItem(Node slot)
        {
            public Node tf => slot;
            public RawImage icon_img { get; } = slot.Get<RawImage>("itemicon");
            public Node icon_img_obj => icon_img.Node;
            public Node icon_get_obj { get; } = slot.Get("geticon");
            /// <summary>
            /// May be missing in a slot, so writers have to check for null.
            /// </summary>
            public Text? txt_ItemNum { get; } = slot.Find<Text>("txt_ItemNum");

            public void SetActive(bool active) => tf.SetActive(active);
        }

        public Node tf { get; }
        public ButtonHoldDC NodeButton { get; }
        public Text txt_EpisodeTitle { get; }
        public Text txt_Episode { get; }
        public Node icon_Unread { get; }
        public Node glay { get; }
        public Node icon_001_lock { get; }
        public QRWCommonButton FavoriteButton { get; }

        /// <summary>Picture 0 for a story that is not a favourite, 1 for one that is.</summary>
        public ImageControl FavoriteStar { get; }
        public List<RewardItem> rewardItems { get; }
        public Node LabelObj { get; }
        public Text LabelText { get; }

        /// <summary>
        /// Looks up the parts once for each pooled row, so that scrolling only sets values. The
        /// paths must match the row's node tree.
        /// </summary>
        public StoryEpisodeNode(Node row)
        {
            tf = row;
            var window = row.Get("Node_Episode/window_013_a");
            NodeButton = window.Get<ButtonHoldDC>();
            txt_EpisodeTitle = window.Get<Text>("txt_EpisodeTitle");
            txt_Episode = window.Get<Text>("txt_Episode");
            icon_Unread = window.Get("icon_001_new");
            glay = window.Get("glay");
            icon_001_lock = window.Get("icon_001_lock");
            FavoriteButton = window.Get<QRWCommonButton>("favorite");
            FavoriteStar = window.Get<ImageControl>("favorite/star");
            // The gems are the one reward a row shows; a story's cards and items are told when it is read.
            rewardItems = [new(window.Get("Icon/Kakinseki")), new(window.Get("Icon/Item3"))];
            // Both slots start hidden; the row update turns on only the first.
            rewardItems.ForEach(item => item.SetActive(false));
            LabelObj = row.Get("Node_Episode/label");
            LabelText = LabelObj.Get<Text>("Text");
        }
    }

    /// <summary>
    /// Indexed by pool index. Rows are appended without looking at that index, so the scroll has to
    /// initialise them in order from 0.
    /// </summary>
    readonly List<StoryEpisodeNode> storyEpisodeNode = [];

    /// <summary>
    /// Drops the nodes of the previous scroll; otherwise the pool indexes of the new one would
    /// point at old rows.
    /// </summary>
    void onStoryEpInitialize(int poolSize) => storyEpisodeNode.Clear();

    void onNodeStoryEpInitialize(int poolIndex, Node node) => storyEpisodeNode.Add(new(node));

    void onNodeStoryEpUpdate(int poolIndex, int index, Node row)
    {
        // An index outside the list or a pool row that was not initialised is ignored, and the row
        // keeps what it showed.
        if (index < 0 || index >= storyList_.Count || storyEpisodeNode.ElementAtOrDefault(poolIndex) is not { } node)
            return;
        var (id, kind) = (storyList_[index].story_id, storyList_[index].story_type);
        // Rows are reused while scrolling, so marks left by the previous story have to be set
        // again for this one.
        node.icon_Unread.SetActive(false);
        bool open = User.IsOpenStory(kind, id);
        // The handler captures this row's kind and id, so it has to be replaced at each binding.
        // Locked rows stay tappable, because the tap is what explains the lock.
        node.NodeButton.SetOnClick(() => Request(StoryListExec.SELECT, kind, id));
        var gems = node.rewardItems[0];
        gems.SetActive(true);
        // A read story shows the received mark, an unread open one the unread mark, and an unread
        // locked one neither.
        if (User.IsReadStory(kind, id))
            gems.icon_get_obj.SetActive(true);
        else
        {
            gems.icon_get_obj.SetActive(false);
            node.icon_Unread.SetActive(open);
        }
        node.glay.SetActive(!open);
        node.icon_001_lock.SetActive(!open);

        // The pattern matches only when texts were found; a null result goes to the else branch,
        // where event and campaign rows hide the gem slot.
        if (EpisodeTexts(kind, id) is var (episode, title, dia, label))
        {
            node.txt_Episode.Value = episode;
            node.txt_EpisodeTitle.Value = title;
            node.LabelText.Value = label;
            // The slot was shown above, so a story without gems has to hide it again. A reward of
            // 50 reads "×50".
            if (dia < 1)
                gems.SetActive(false);
            else
            {
                LoadAddressableDiaIcon(m_SvrAssetMgr, gems.icon_img);
                gems.txt_ItemNum?.Value = string.Format(DiaFormat, dia);
            }
        }
        else if (kind is StoryType.EVENT or StoryType.CANPAIGN)
            gems.SetActive(false);
        SetNodeFontSize(node.txt_EpisodeTitle, isTitle: true);
        SetNodeFontSize(node.txt_Episode, isTitle: false);

        // Only open stories can be marked, and the tutorial can take the button away altogether.
        node.FavoriteButton.Node.SetActive(open && !Tutorial.SealFavoriteStory);
        node.FavoriteStar.Change(User.IsFavoriteStory(kind, id) ? 1 : 0);
        node.FavoriteButton.SetOnClick(() => Request(StoryListExec.FAVORITE, kind, id));
    }

    /// <summary>
    /// Holds a single wish: a second tap before the loop looks replaces the first. The loop later
    /// resets the request but leaves the kind and id as they are.
    /// </summary>
    internal void Request(StoryListExec request, int kind, int id)
    {
        (storyListExec_, selectStory_, selectTempTypeStory_) = (request, id, kind);
    }

    /// <summary>The number, title, gem reward and kind label of a story row.</summary>
    static (string episode, string title, int dia, string label)? EpisodeTexts(int kind, int id)
    {
        var texts = Master.mUtility;
        switch (kind)
        {
            case StoryType.MAIN when Master.mMainStory.Get(id) is { } main:
                return (main.storyMainTitle, main.storySubTitle, main.dia, texts.GALL_LAVEL_MAIN);
            case StoryType.CARD when Master.mCardStory.Get(id) is { } card:
                return (card.storyMainTitle, card.storySubTitle, card.dia, texts.GALL_LAVEL_CARD);
            // A CHARA id without a bond story row is looked up as a walk story, so this case has
            // to stand before the bond case. Walk stories give 0 gems, which hides the slot.
            case StoryType.WALK or StoryType.CHARA when Master.mCharaStory.Get(id) is null || kind == StoryType.WALK:
                return Master.mStorySubEventData.Get(StoryType.WALK, id) is { } walk
                    ? (walk.storyMainTitle_, walk.storySubTitle_, 0, texts.GALL_LAVEL_CHARA)
                    : null;
            case StoryType.CHARA when Master.mCharaStory.Get(id) is { } chara:
                // An empty number text falls back to the story's own count: 3 becomes "第3話".
                string number =
                    chara.storyMainTitle != ""
                        ? chara.storyMainTitle
                        : string.Format(EpisodeFormat, chara.chara_story_id);
                return (number, chara.storySubTitle, chara.dia, texts.GALL_LAVEL_CHARA);
            case StoryType.EVENT or StoryType.CANPAIGN when Master.mStorySubEventData.Get(kind, id) is { } story:
                // Falls back step by step: main title, then sub title, then the episode number, as
                // in "第2話" for episodeID_ 2.
                string head =
                    story.storyMainTitle_ != "" ? story.storyMainTitle_
                    : story.storySubTitle_ != "" ? story.storySubTitle_
                    : string.Format(EpisodeFormat, story.episodeID_);
                string sub = story.storySubTitle_ != "" ? story.storySubTitle_ : story.subEventName_;
                return (head, sub, story.dia_, kind == StoryType.CANPAIGN ? texts.STORY_EXTRA : texts.EVENT);
            default:
                return null;
        }
    }

    /// <summary>The episode list: a tap reads or explains a story, the heart marks it as a favourite.</summary>
    IEnumerator StoryListStep(bool bHeaderLeftAnimOUT)
    {
        // Cleared on entry, because a true value left from an earlier list would end this one
        // after its first turn.
        isLoopBreak = false;
        yield return InitStoryList(false, -1, -1);
        yield return TutoDialog(isTop: false);
        while (true)
        {
            // Leaving is tested before any pending wish, so a tap recorded at the same time is
            // dropped. The screen fades only when the whole scene is being left; otherwise just
            // the window closes.
            if (LeaveRequested())
            {
                if (IsLeaving)
                    yield return Root.Get().FadeOut();
                break;
            }
            if (headerShop_ != 0)
            {
                // Remembered before the shop step, which may change headerShop_. The pending story
                // wish is dropped, so it does not run once the shop closes.
                bool stamina = headerShop_ == Common.LocalState.HEAL_STAMINA;
                storyListExec_ = StoryListExec.NONE;
                yield return HeaderShopStep();
                if (stamina && m_CommonStatus < 0)
                    break;
            }
            switch (storyListExec_)
            {
                case StoryListExec.SELECT:
                    yield return ChooseStoryStep();
                    break;
                case StoryListExec.FAVORITE:
                    yield return FavoriteToggleStep();
                    break;
            }
            // Reset after the step has finished, which also discards taps recorded meanwhile.
            // Without the reset the same story would be chosen again on the next turn.
            storyListExec_ = StoryListExec.NONE;
            // An event story's gate asked to go to its running event: the list closes for the event top.
            if (IsLeaving || isLoopBreak)
                break;
            // Gives the frame back; without it an idle loop would never let the game go on.
            yield return null;
            User.ScrollSave_.setVal(ScrollSave.STORY_CHARA, 1);
        }
        // Each way out of the loop passes here, so the window closes and the push state is set
        // again whatever ended the list.
        if (bHeaderLeftAnimOUT)
            m_Common?.HeaderLeftAnimOUT(forceAnim: true);
        yield return StoryEpisode.SetWindowOutAnim();
        m_Common?.InitPushState();
    }

    IEnumerator FavoriteToggleStep()
    {
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        // Copied before the connection is awaited, since another tap could overwrite the shared
        // fields in the meantime.
        var (kind, id) = (selectTempTypeStory_, selectStory_);
        // The request goes out before the local record changes. The toggle then depends on the
        // local state: a favourite is removed, anything else is added with the Japanese date.
        yield return SetFavoriteConnect(kind, id);
        if (User.IsFavoriteStory(kind, id))
            User.RemoveFavoriteStory(kind, id);
        else
            User.AddFavoriteStory(kind, id, Util.JapaneseDate());
        EpisodeWindow(isFavoriteList_).Repaint();
    }
}
