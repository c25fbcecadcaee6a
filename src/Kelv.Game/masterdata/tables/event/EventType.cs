namespace KelvApp;

/// <summary>The kinds of event.</summary>
public static class EventType
{
    public const int RANKING = 1;
    public const int BINGO = 2;
    public const int BOXGACHA = 3;
    public const int SECONDO = 4;
    public const int HIGHSCORE = 5;
    public const int REVIVAL = 101;

    /// <summary>Whether the event is played on the ranking event's screen, with or without a ranking.</summary>
    public static bool IsRankingType(int type) => type is RANKING or REVIVAL or BOXGACHA or SECONDO;

    public static bool IsBingoType(int type) => type == BINGO;

    public static bool IsHighScoreType(int type) => type == HIGHSCORE;

    public static bool HasRanking(int type) => type is RANKING or BOXGACHA or SECONDO or HIGHSCORE;
}
