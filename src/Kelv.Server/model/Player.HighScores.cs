namespace Kelv.Server;

/// <summary>The best play of one high-score concert in one run of its event; a new run starts from nothing.</summary>
/// <param name="DeckCards">The owned cards of the best play's deck; with the style cards they make its style bonus.</param>
sealed record HighScoreRecord(
    long RunStart,
    int Score,
    int Stars,
    int Rank,
    bool IsCleared,
    int DeckPower = 0,
    int DeckCards = 0,
    int StyleCards = 0
);

sealed partial class Player
{
    /// <summary>By quest id.</summary>
    public Dictionary<int, HighScoreRecord> HighScores { get; init; } = [];

    /// <summary>The daily and area rewards of high-score events that the player has received, by reward id.</summary>
    public HashSet<int> HighScoreRewards { get; init; } = [];

    /// <summary>A quest of a high-score event's stage, whose rewards follow its runs rather than its first clear.</summary>
    public bool IsHighScoreQuest(int questId) =>
        Tables.Quests.Find(questId) is { } quest
        && Tables.Stages.Find(quest["stage_id"]) is { } stage
        && stage["event_id"] > 0
        && Tables.Events.Find(stage["event_id"]) is { } row
        && row["type"] == HighScoreEventType;

    const int HighScoreEventType = 5;
}
