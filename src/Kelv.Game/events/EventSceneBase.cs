namespace KelvApp;

/// <summary>
/// What the home screen and the quest hub need of an event's top screen, whichever family it belongs to. A top opened
/// from home leaves its layers up when it closes, for its caller to fade; opened elsewhere it fades itself.
/// </summary>
public interface EventSceneBase
{
    void FromHome();

    IEnumerator CanvasGroupFadeOut();

    /// <summary>Run each time the top's UI has faded in, replacing any earlier callback.</summary>
    void SetFadeCompleteFunc(SimpleFunc? func);

    /// <summary>Whether the event's family has a top screen.</summary>
    public static bool HasTop(MEventList.One row) =>
        EventType.IsRankingType(row.type) || EventType.IsHighScoreType(row.type) || EventType.IsBingoType(row.type);

    /// <summary>The top screen of an event's family, or null for a family that has none.</summary>
    public static SubScene? CreateTop(SubScene parent, MEventList.One row) =>
        EventType.IsRankingType(row.type) ? parent.CreateSubScene<RankingEventTop>()
        : EventType.IsHighScoreType(row.type) ? parent.CreateSubScene<HighScoreEventTop>()
        : EventType.IsBingoType(row.type) ? parent.CreateSubScene<BingoEventTop>()
        : null;

    /// <summary>The event's own how-to pages, shown by its top on the player's first visit and never again.</summary>
    public static IEnumerator EventHowToOnce(SubScene top, MEventList.One row)
    {
        var user = UserData.Get();
        int channel = Tutorial.EVENT(row.event_id);
        if (row.howto_id2 < 1 || user.GetOtherOneTimeSteps(channel) == Tutorial.OneTimeStep.END)
            yield break;
        yield return top.HowToPlayStep(row.howto_id2);
        yield return top.SetTutorialStep(channel, (int)user.StepOtherOneTimeTutorialNext(channel));
    }
}
