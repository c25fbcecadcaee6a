/*
 * Holds the player's event state: bingo and box gacha progress, stories read, reward choices, and
 * which notices of a schedule have been shown. Server replies fill the bingo and box states and
 * overwrite the item counts they name. Notice flags are cached in m_NoticeEvent: the first query
 * for a schedule reads them from the local save, and each successful mark writes them back. Read
 * stories and reward choices are only changed in memory here.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public Dictionary<int, NoticeEvent> m_NoticeEvent = [];
    public BingoEventState m_BingoEventState = new();
    public BoxGachaEventState m_BoxGachaEventState = new();
    public Dictionary<int, HashSet<int>> ReadEventStories = [];
    public Dictionary<int, int> SelectedEventRewardChoices = [];

    /// <summary>The read flag of the event story asked about last.</summary>
    public bool isReadEventStory { get; set; }

    public void LoadBingoEventDB(JSON2Object reply)
    {
        m_BingoEventState.LoadDB(reply);
        ReplaceEventItems(reply);
    }

    public void LoadBoxGachaEventDB(JSON2Object reply)
    {
        m_BoxGachaEventState.LoadDB(reply);
        ReplaceEventItems(reply);
    }

    public void LoadBoxGachaEventDB_NotItem(JSON2Object reply) => LoadMoneyAndFreeGems(reply);

    public int RemainCount(int prizeId) => m_BoxGachaEventState.RemainCount(prizeId);

    /// <summary>
    /// Sets just the single flag. ReadEventStories stays untouched, so IsReadEventStory does not
    /// reflect this reply until AddReadEventStory is called.
    /// </summary>
    public void GetReadEventStory(JSON2Object reply) => isReadEventStory = reply.getInt("read") == 1;

    public void SetIsReadEventStory(bool isRead) => isReadEventStory = isRead;

    public bool IsReadEventStory(int eventId, int storyId) =>
        ReadEventStories.GetValueOrDefault(eventId)?.Contains(storyId) ?? false;

    public void AddReadEventStory(int eventId, int storyId) => ReadEventStories.Ensure(eventId).Add(storyId);

    public void ResetReadEventStory() => ReadEventStories.Clear();

    public void LoadSelectedEventRewardChoice(int eventId, JSON2Object reply) =>
        SetSelectedEventRewardChoice(eventId, reply.getInt("choiceid"));

    public void SetSelectedEventRewardChoice(int eventId, int choiceId) =>
        SelectedEventRewardChoices[eventId] = choiceId;

    /// <summary>
    /// Answers -1 when no choice is recorded, which keeps "nothing chosen" apart from a choice
    /// whose id is 0.
    /// </summary>
    public int GetSelectedEventRewardChoice(int eventId) => SelectedEventRewardChoices.GetValueOrDefault(eventId, -1);

    public void ResetSelectedEventRewardChoice() => SelectedEventRewardChoices.Clear();

    /// <summary>Puts ranking prizes into the present box and returns the placings that won something.</summary>
    public List<RankingEventReward> CheckEventRewardDB(JSON2Object reply)
    {
        var rewards = new List<RankingEventReward>();
        foreach (var entry in reply.objects("rwds").Where(entry => entry.objects("gifts").Any()))
        {
            // SetNewGift keeps a present that is already in the box, so reading the same reply
            // twice adds no duplicate, although its placings are returned again.
            AddGifts(entry);
            rewards.Add(new RankingEventReward(entry.getInt("openid"), entry.getInt("plc"), entry.getInt("pt")));
        }
        return rewards;
    }

    public bool IsNoticeEvent_NoticeStart(int scheduleId) => Notices(scheduleId).m_NoticeStart;

    public bool IsNoticeEvent_EventStart(int scheduleId) => Notices(scheduleId).m_EventStart;

    public bool IsNoticeEvent_EventEnd(int scheduleId) => Notices(scheduleId).m_EventEnd;

    public void NoticeEvent_NoticeStart(int scheduleId) =>
        MarkNotice(scheduleId, notices => notices.m_NoticeStart = true);

    public void NoticeEvent_EventStart(int scheduleId) =>
        MarkNotice(scheduleId, notices => notices.m_EventStart = true);

    public void NoticeEvent_EventEnd(int scheduleId) => MarkNotice(scheduleId, notices => notices.m_EventEnd = true);

    /// <summary>
    /// Overwrites the cached entry, with blank flags if nothing was saved. The assignment's value
    /// is also the result, so the caller gets the very object that later marks change.
    /// </summary>
    public NoticeEvent LoadLocalEventData(int scheduleId) =>
        m_NoticeEvent[scheduleId] = LocalSave.LoadLocalEvent(scheduleId) is { } saved
            ? new NoticeEvent(saved)
            : new NoticeEvent();

    public void SaveLocalEventData(int scheduleId) =>
        LocalSave.SaveLocalEvent(scheduleId, Notices(scheduleId).ToJson());

    NoticeEvent Notices(int scheduleId) =>
        m_NoticeEvent.GetValueOrDefault(scheduleId) ?? LoadLocalEventData(scheduleId);

    /// <summary>
    /// Marks only a schedule that is already cached, and otherwise changes and saves nothing.
    /// LoadLocalEventData or one of the IsNoticeEvent queries must therefore have run for it first.
    /// </summary>
    void MarkNotice(int scheduleId, Action<NoticeEvent> mark)
    {
        if (!m_NoticeEvent.TryGetValue(scheduleId, out var notices))
            return;

        mark(notices);
        SaveLocalEventData(scheduleId);
    }

    /// <summary>Event replies replace the items outright, without limit or expiry.</summary>
    void ReplaceEventItems(JSON2Object reply)
    {
        // Items that the reply does not name keep their counts. A quantity of 40 for an item held
        // 25 times gives 40, not 65.
        foreach (var entry in reply.objects("items"))
            haveItem[entry.getInt("id")] = new HaveItem(entry.getInt("id"), entry.getInt("qty"), null);
    }
}
