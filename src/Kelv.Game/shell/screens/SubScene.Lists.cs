/*
 * Fetches lists from the server into UserData and FreePracticeData, and finds out whether a
 * running event has an unread opening story. The list steps pair a DBConnect request with the
 * loader that reads its reply. UpdateReadEventStory runs the checks from OpeningStoryChecks one by
 * one; they share UserData.isReadEventStory as their result, and the first to leave it false ends
 * the walk.
 */
namespace KelvApp;

public abstract partial class SubScene
{
    const int EventStoryCheckServerVersion = 11300;

    public IEnumerator CheckTradeShop() =>
        FetchConnecting(DBConnect.Get().GetTradeGoodsList(), UserData.Get().LoadTradeItemDB);

    public IEnumerator GetItemList() => FetchConnecting(DBConnect.Get().GetItemList(), UserData.Get().LoadItemListDB);

    public IEnumerator GetFreePracticeCampaignList() =>
        Fetch(DBConnect.Get().GetPracticeCampaignList(), FreePracticeData.Get().LoadFreePracticeCampaignDB);

    public IEnumerator GetAvatarList()
    {
        yield return Fetch(DBConnect.Get().GetAvatarList(), UserData.Get().LoadAvatarDB);
        // Runs after the fetch step has ended, so that it follows the loading of the avatars.
        FreePracticeData.Get().UpdateCampaignAvatars();
    }

    /// <summary>
    /// Walks the opening stories of the running events up to the first unread one. The outcome is
    /// <see cref="UserData.isReadEventStory"/>, which stays as it was when there is no such story.
    /// </summary>
    public IEnumerator UpdateReadEventStory()
    {
        var (master, user) = (MasterData.Get(), UserData.Get());
        if (ConstData.ServerVersion < EventStoryCheckServerVersion)
            yield break;
        foreach (var schedule in master.mEventSchedule?.GetOpendSchedule(Util.JapaneseDate()) ?? [])
        {
            // A scheduled event without a row in the event list is skipped.
            if (master.mEventList?.Get(schedule.event_id) is not { } running)
                continue;
            foreach (var check in OpeningStoryChecks(running))
            {
                // The check must finish before the flag is read, as it reports only through that
                // flag.
                yield return check;
                if (!user.isReadEventStory)
                    yield break;
            }
        }
    }

    /// <summary>
    /// Keeps the part below DIGITS of a combined number: if DIGITS were 1000, 2005 would give 5.
    /// </summary>
    static int StoryNumber(long typeAndId) => (int)(typeAndId % MStorySubEventData.One.DIGITS);

    /// <summary>
    /// An event with its own opening story is judged by that alone, and its stages are not looked
    /// at. Both the Select and the checks are lazy, so a stage's request is not made until the walk
    /// reaches it.
    /// </summary>
    IEnumerable<IEnumerator> OpeningStoryChecks(MEventList.One running) =>
        running.start_story > 0
            ? [CheckEventStory(running.event_id, StoryNumber(running.start_story))]
            : running.GetEventQuestStages().Where(stage => stage.start_event_story > 0).Select(CheckStageStory);

    /// <summary>An event's own opening story: a failed check is passed over in silence and stores nothing.</summary>
    static IEnumerator CheckEventStory(int eventId, int story)
    {
        var db = DBConnect.Get();
        yield return db.GetIsReadEventStory(eventId, story);
        // After a failure the flag keeps its earlier value, and UpdateReadEventStory goes by that.
        if (db.IsCompleted)
            UserData.Get().GetReadEventStory(db.m_ResponseJson);
    }

    IEnumerator AskIsReadEventStory(int eventId, int story) =>
        Fetch(DBConnect.Get().GetIsReadEventStory(eventId, story), UserData.Get().GetReadEventStory);

    IEnumerator CheckStageStory(MMainQuest.One stage)
    {
        var user = UserData.Get();
        int story = StoryNumber(stage.start_event_story);
        if (user.IsReadEventStory(stage.event_id, story))
        {
            // The caller looks only at the flag, so a story already known as read must set it too,
            // though no request is made.
            user.isReadEventStory = true;
            yield break;
        }
        yield return AskIsReadEventStory(stage.event_id, story);
        // Only read stories are remembered; an unread one is asked about again next time.
        if (user.isReadEventStory)
            user.AddReadEventStory(stage.event_id, story);
    }
}
