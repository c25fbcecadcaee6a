namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>A story code is its type times this, plus its id.</summary>
    const long StoryCodeTypeUnit = 100_000_000;

    /// <summary>The one story opened by a quest that the quest map never plays by itself.</summary>
    const int StoryNotPlayedOnMap = 9_000_002;

    const int FirstMovieId = 1;

    /// <summary>Open stories by <see cref="StoryType"/>.</summary>
    public OrderedDictionary<int, OpendStory> openStory = [];

    public void LoadStoryDB(JSON2Object reply)
    {
        InitReadStory();
        foreach (var entry in reply.objects("stories"))
        {
            var type = entry.getInt("type");
            openStory.Ensure(type);
            foreach (var id in entry.ints("notRead"))
                AddStory(type, id);
            foreach (var id in entry.ints("read"))
                MarkRead(type, id);
            UpdateOpenStoryByGeneralCampaign(type);
            if (!Tutorial.SealFavoriteStory)
                SetFavoriteStories(
                    type,
                    entry.objects("favorite").ToIdMap(mark => mark.getInt("id"), mark => mark.getLong("dt"))
                );
        }
    }

    public void InitReadStory()
    {
        ResetReadStory();
        ResetFavoriteStory();
    }

    public void ResetReadStory() => openStory.Clear();

    /// <summary>The open stories come whole with each story-list reply; there is nothing to check between them.</summary>
    public void CheckOpendStory() { }

    public void AddStory(int type, int storyId)
    {
        var stories = openStory.Ensure(type);
        if (ChapterKey(type, storyId) is { } chapter)
            stories.Add(chapter, storyId, false, OpenValue(type, chapter), null);
    }

    /// <summary>Opens a story within a chapter that is already known.</summary>
    public void OpenStory(int type, int storyId, bool isNew)
    {
        var stories = isNew ? openStory.Ensure(type) : openStory.Find(type);
        if (stories is not null && ReleasedChapterKey(type, storyId) is { } chapter)
            stories.Open(chapter, storyId, OpenValue(type, chapter));
    }

    public void ReadStory(int type, int storyId)
    {
        if (!openStory.ContainsKey(type))
            return;

        // Reading one episode may let a campaign open the next.
        if (MarkRead(type, storyId) || !HasChapters(type))
            UpdateOpenStoryByGeneralCampaign(type);
    }

    public bool IsOpenStory(int type, int storyId) =>
        ReleasedChapterKey(type, storyId) is { } chapter
        && (IsOpenStory(type, chapter, storyId) || (type == StoryType.CANPAIGN && HasOpenFollowUp(storyId)));

    public bool IsOpenStory(int type, int chapterKey, int storyId) =>
        openStory.Find(type)?.IsOpen(chapterKey, storyId) ?? false;

    public bool IsReadStory(int type, int storyId) =>
        openStory.Find(type) is { } stories
        && (HasChapters(type) ? ChapterKey(type, storyId) : 0) is { } chapter
        && stories.IsRead(chapter, storyId);

    public bool IsReadStory(Tutorial.Story story) => IsReadStory(story.m_StoryType, story.m_StoryID);

    public bool IsReadStory(long code) => IsReadStory((int)(code / StoryCodeTypeUnit), (int)(code % StoryCodeTypeUnit));

    public OpendStory GetOpenStory(int type) => openStory.Find(type) ?? new OpendStory();

    public int getOpenCardStory(int cardId, int storyId) =>
        GetOpenStory(StoryType.CARD).m_Dict.GetValueOrDefault(cardId)?.m_Open.GetValueOrDefault(storyId) ?? 0;

    public int GetUnread(int type) => GetOpenStory(type).UnReadCnt();

    /// <summary>New event stories, of the event types that pass the filter when one is given.</summary>
    public int GetEventUnread(Func<int, bool>? eventTypeFilter = null)
    {
        return GetOpenStory(StoryType.EVENT)
            .m_Dict.Values.Sum(chapter =>
                chapter.m_Dict.Count(story =>
                    !story.Value && chapter.GetOpenVal(story.Key) == OpendStoryChapter.Opened && Passes(story.Key)
                )
            );

        bool Passes(int storyId) =>
            ChapterKey(StoryType.EVENT, storyId) is { } eventId
            && Master.mEventList?.Get(eventId) is { } row
            && (eventTypeFilter?.Invoke(row.type) ?? true);
    }

    /// <summary>Asked at every frame by the footer's badge, so a plain loop: a query would box the enumerator.</summary>
    public int GetNewReadAllStory()
    {
        int count = 0;
        foreach (var stories in openStory.Values)
            count += stories.m_NewCount;
        return count;
    }

    /// <summary>The background movie that the main story has reached.</summary>
    public int GetMovieOpenId(int type)
    {
        if (type != StoryType.MAIN)
            return FirstMovieId;

        var stories = GetOpenStory(type);
        return MainStories.LastOrDefault(story => story.movie_id > 0 && stories.IsRead(story.story_id))?.movie_id
            ?? FirstMovieId;
    }

    /// <summary>Main stories that a cleared quest has opened and that are still unread, in playing order.</summary>
    public List<int> CheckOpendMainStory() =>
        [
            .. MainStories
                .Where(story => story.open_area > 0 && IsClearMap(story.open_area))
                .OrderBy(story => story.open_area)
                .Select(story => story.story_id)
                .Where(id => id != StoryNotPlayedOnMap && !IsReadStory(StoryType.MAIN, id)),
        ];

    static IEnumerable<MMainStory.One> MainStories => Master.mMainStory.dict.Values;

    void OpenUnlockedStories(JSON2Object reply)
    {
        foreach (var story in reply.objects("unlockedStories"))
            OpenStory(story.getInt("type"), story.getInt("id"), isNew: false);
    }

    bool MarkRead(int type, int storyId)
    {
        if (ChapterKey(type, storyId) is not { } chapter)
            return false;

        openStory[type].Read(chapter, storyId);
        return true;
    }

    /// <summary>A campaign story counts as open once a story that follows from it is.</summary>
    bool HasOpenFollowUp(int storyId)
    {
        if (Master.mStorySubEventData.Get(StoryType.CANPAIGN, storyId) is not { } story)
            return false;

        var groupId = story.campaign_group_id > 0 ? story.campaign_group_id : story.campaign_id;
        return Master
            .mStorySubEventData.GetCanpaignGroupList(groupId)
            .Any(next =>
                next.parentEventID_ == story.subEventID_
                && IsOpenStory(StoryType.CANPAIGN, story.campaign_id, next.subEventID_)
            );
    }

    static bool HasChapters(int type) =>
        type
            is StoryType.MAIN
                or StoryType.CHARA
                or StoryType.CARD
                or StoryType.EVENT
                or StoryType.WALK
                or StoryType.CANPAIGN;

    /// <summary>What a story is filed under: its chapter, character, card, event or campaign.</summary>
    static int? ChapterKey(int type, int storyId) =>
        type switch
        {
            StoryType.MAIN => Master.mMainStory.Get(storyId)?.chapter_id,
            StoryType.CHARA => Master.mCharaStory.Get(storyId)?.chara_id,
            StoryType.CARD => Master.mCardStory.Get(storyId)?.card_id,
            StoryType.EVENT => Master.mStorySubEventData.Get(type, storyId)?.event_id,
            StoryType.WALK => Master.mStorySubEventData.Get(type, storyId)?.charaID_,
            StoryType.CANPAIGN => Master.mStorySubEventData.Get(type, storyId)?.campaign_id,
            _ => null,
        };

    static int? ReleasedChapterKey(int type, int storyId) =>
        type == StoryType.CHARA && Master.mCharaStory.Get(storyId) is not { IsStoryImplementation: true }
            ? null
            : ChapterKey(type, storyId);

    static int OpenValue(int type, int chapter) =>
        type == StoryType.MAIN && chapter == 0 ? OpendStoryChapter.NeverUnread : OpendStoryChapter.Opened;
}
