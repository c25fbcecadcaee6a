namespace Kelv.Server;

/// <summary>A player of another town, who lends one card to quests. They exist only on this server.</summary>
/// <param name="IsFullOfFriends">Their friend list has no room for one more.</param>
sealed record Neighbour(
    string ShowId,
    string Name,
    int Rank,
    int Card,
    int Level,
    int Bloom,
    int DaysAway,
    bool IsFriendAtStart = false,
    bool IsFullOfFriends = false,
    int[]? Titles = null
);

sealed partial class Player
{
    /// <summary>The show ids of the neighbours whom the player has befriended.</summary>
    public HashSet<string> Friends { get; init; } =
    [.. Neighbours.All.Where(n => n.IsFriendAtStart).Select(n => n.ShowId)];

    /// <summary>The show ids of the neighbours whom the player has asked and who have not answered.</summary>
    public HashSet<string> FriendRequests { get; init; } = [];

    /// <summary>The friend limit of the player's rank, as the rank table gives it.</summary>
    public int FriendLimit() => Tables.Ranks.Find(Rank)?["friend"] ?? 0;

    /// <summary>What a played quest tells of the friend list, so that the client knows whether it may offer one more.</summary>
    public object FriendCounts() => new { frcnt = Friends.Count, frmxcnt = FriendLimit() };
}

static class Neighbours
{
    public static readonly Neighbour[] All =
    [
        new("30000418", "しおさい", 38, 12000, 40, 1, 0, IsFriendAtStart: true, Titles: [41, 31]),
        new("30000533", "かもめ便の坂本", 24, 51000, 30, 0, 2, IsFriendAtStart: true),
        new("30001207", "鐘ヶ丘OB会", 52, 43000, 50, 2, 1, Titles: [1]),
        new("30001964", "夕凪ホルン", 17, 72000, 20, 0, 0),
        new("30002351", "運河のほとり", 45, 33000, 45, 1, 40, IsFullOfFriends: true),
        new("30002890", "ランタン係", 9, 61000, 12, 0, 5),
    ];

    public static Neighbour? Find(string showId) => All.FirstOrDefault(n => n.ShowId == showId);
}
