namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>When each friendship began, by show id; a friend missing here has been one since the account began.</summary>
    public Dictionary<string, long> FriendsSince { get; init; } = [];

    /// <summary>When each of <see cref="FriendRequests"/> was sent.</summary>
    public Dictionary<string, long> RequestsSentAt { get; init; } = [];

    /// <summary>The requests that others have sent the player, by show id, with when they came; 0 for "before the account".</summary>
    public Dictionary<string, long> RequestsReceived { get; init; } =
        Townsfolk.AskingAtStart.ToDictionary(asking => asking.ShowId, _ => 0L);

    /// <summary>Friends and requests that the player has not looked at yet.</summary>
    public HashSet<string> NewFriends { get; init; } = [];

    public HashSet<string> NewRequests { get; init; } = [.. Townsfolk.AskingAtStart.Select(asking => asking.ShowId)];

    /// <summary>When the player last did anything with friends, which is what others see as their last visit.</summary>
    public long LastSeenAt { get; set; }
}

/// <summary>Everyone of the other towns whom the friends screen can find: the lenders of quests, and some who only play.</summary>
static class Townsfolk
{
    /// <summary>A neighbour who asked to be friends before the player came, and how many hours before.</summary>
    public sealed record Asking(string ShowId, int HoursBefore);

    public static readonly Neighbour[] Others =
    [
        new("31000072", "灯台守のみお", 33, 12000, 34, 1, 0, Titles: [21]),
        new("31000145", "桟橋トロンボーン", 61, 43000, 60, 2, 3, Titles: [41, 1]),
        new("31000388", "朝市のチェロ弾き", 14, 72000, 15, 0, 1),
        new("31000419", "潮見坂ブラス", 27, 51000, 28, 1, 0, Titles: [31]),
        new("31000506", "霧笛ファン", 6, 61000, 8, 0, 12),
        new("31000631", "<b>汐風</b>", 42, 33000, 42, 1, 2),
        new("31000777", "波止場の譜めくり", 19, 12000, 20, 0, 0, Titles: [1]),
    ];

    public static readonly Asking[] AskingAtStart = [new("31000388", 5), new("31000506", 30)];

    public static IEnumerable<Neighbour> All => Neighbours.All.Concat(Others);

    public static Neighbour? Find(string showId) => All.FirstOrDefault(n => n.ShowId == showId);
}
