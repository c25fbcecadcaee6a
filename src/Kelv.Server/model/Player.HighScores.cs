namespace Kelv.Server;

/// <summary>The best play of one high-score concert in one run of its event; a new run starts from nothing.</summary>
sealed record HighScoreRecord(long RunStart, int Score, int Stars, int Rank, bool IsCleared);

sealed partial class Player
{
    /// <summary>By quest id.</summary>
    public Dictionary<int, HighScoreRecord> HighScores { get; init; } = [];

    /// <summary>The daily and area rewards of high-score events that the player has received, by reward id.</summary>
    public HashSet<int> HighScoreRewards { get; init; } = [];
}
