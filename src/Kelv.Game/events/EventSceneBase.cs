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
}
