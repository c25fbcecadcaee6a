namespace Kelv.Server;

/// <summary>
/// The other players of a sample ranking: invented conductors who play at steady paces of their own, so that their
/// points grow through the run and the player climbs past them by playing.
/// </summary>
static class Rivals
{
    public const int Count = 160;

    static readonly string[] Given =
    [
        "しおり",
        "なぎさ",
        "ほたる",
        "こはる",
        "みなと",
        "つばさ",
        "あおい",
        "ひなた",
        "いぶき",
        "かえで",
        "すばる",
        "ゆうな",
        "りつ",
        "そら",
        "まひろ",
        "はるか",
        "ことね",
        "れん",
        "しずく",
        "あかり",
    ];

    static readonly string[] Tail = ["", "P", "＠港町", "♪", "指揮者", "ちゃん", "さん", "の譜面台", "＠灯台"];

    public sealed record Entry(int Place, long Points, string Name, int Rank, int CardId, bool IsPlayer);

    /// <summary>The whole table at the time: the player, when the player has points, among the rivals.</summary>
    public static List<Entry> Table(Tables tables, Row schedule, long now, Player player, long playerPoints) =>
        Table(
            tables,
            schedule["id"],
            schedule.Time("event_start") ?? now,
            schedule.Time("event_end") ?? now,
            now,
            player,
            playerPoints
        );

    /// <summary>The table of one run, from its start to its end, as it stood at the time.</summary>
    public static List<Entry> Table(
        Tables tables,
        int seed,
        long start,
        long end,
        long now,
        Player player,
        long playerPoints
    )
    {
        double hours = Math.Max(0, Math.Min(now, end) - start) / 3600.0;
        var cards = tables.Cards.Rows.Select(row => row["card_id"]).ToArray();
        var field = Enumerable
            .Range(0, Count)
            .Select(i =>
            {
                int mix = Mix(i, seed);
                // Paces fall away geometrically, so that the top is far ahead and the tail is close together.
                double pace = 900 * Math.Pow(0.965, i) * (0.85 + mix % 30 / 100.0);
                long points = (long)(pace * hours) + (hours > 0 ? mix % 40 : 0);
                string name = Given[mix % Given.Length] + Tail[mix / Given.Length % Tail.Length];
                return (Points: points, Name: name, Rank: 20 + mix % 180, Card: cards[mix % cards.Length], Self: false);
            })
            .Where(rival => rival.Points > 0)
            .ToList();
        if (playerPoints > 0)
            field.Add(
                (
                    playerPoints,
                    player.Name,
                    player.Rank,
                    player.Cards.Find(card => card.Slot == player.ProfileSlot)?.Id ?? cards[0],
                    true
                )
            );
        var ordered = field.OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Self ? 0 : 1).ToList();
        var table = new List<Entry>(ordered.Count);
        for (int i = 0; i < ordered.Count; i++)
        {
            var entry = ordered[i];
            int place = i > 0 && ordered[i - 1].Points == entry.Points ? table[i - 1].Place : i + 1;
            table.Add(new(place, entry.Points, entry.Name, entry.Rank, entry.Card, entry.Self));
        }
        return table;
    }

    /// <summary>A well-stirred number for a rival, the same on every run.</summary>
    static int Mix(int rival, int seed)
    {
        ulong x = (ulong)(rival + 1) * 0x9E3779B97F4A7C15UL ^ (ulong)seed * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (int)((x ^ (x >> 31)) & 0x7fffffff);
    }

    /// <summary>Everybody's points together: what the whole town has gathered for the event.</summary>
    public static long Sum(IEnumerable<Entry> table) => table.Sum(entry => entry.Points);
}
