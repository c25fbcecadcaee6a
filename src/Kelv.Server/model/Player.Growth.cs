namespace Kelv.Server;

/// <summary>The arithmetic of training, which the game repeats to the coin for its previews.</summary>
sealed partial class Player
{
    /// <summary>No coin-down campaign runs on this server.</summary>
    public const int FullCoinRate = 100;

    public const int NormalPractice = 1;
    public const int GreatPractice = 2;

    /// <summary>The sum is scaled once and truncated once, never item by item.</summary>
    public static long CoinPrice(long sum, int rate) => sum * rate / 100;

    /// <summary>A great success scales the experience by a rate in thousandths, truncated.</summary>
    public static long PracticeExp(long exp, int effect, int greatRate) =>
        effect == GreatPractice ? exp * greatRate / 1000 : exp;

    /// <summary>Spends the items and coins that the client names, after checking both against the tables.</summary>
    /// <returns>The practice experience before any success bonus.</returns>
    public long SpendOnPractice(List<(int Id, int Count)> items, long paid, int rate = FullCoinRate)
    {
        Refusal.Unless(items.Count > 0 && items.TrueForAll(item => item.Count > 0), "Nothing was chosen.");
        Refusal.Unless(items.DistinctBy(item => item.Id).Count() == items.Count, "An item is named twice.");
        long exp = 0,
            price = 0;
        foreach (var (id, count) in items)
        {
            var row = Tables.Items[id];
            Refusal.Unless(row["compose_exp"] > 0, $"Item {id} is not for practice.");
            exp += (long)row["compose_exp"] * count;
            price += (long)row["compose_price"] * count;
        }
        price = CoinPrice(price, rate);
        Refusal.Unless(paid == price, "The price has changed.", ResultCode.NotEqualWithInputParameter);
        SpendMoney(price);
        foreach (var (id, count) in items)
            SpendItem(id, count);
        return exp;
    }

    /// <summary>
    /// The whole items of a practice whose experience the card cannot take in beyond its highest level, counted from the
    /// last kind named (the richest) down, as the game trims a choice; of a choice so trimmed only a great success leaves any.
    /// </summary>
    public List<(int Id, int Count)> UnusedPracticeItems(
        Card card,
        List<(int Id, int Count)> items,
        long gained,
        int effect,
        int greatRate
    )
    {
        long surplus = gained - ExpToMaxLevel(card);
        List<(int, int)> unused = [];
        for (int i = items.Count - 1; i >= 0 && surplus > 0; i--)
        {
            long each = PracticeExp(Tables.Items[items[i].Id]["compose_exp"], effect, greatRate);
            int count = each > 0 ? (int)Math.Min(items[i].Count, surplus / each) : 0;
            if (count <= 0)
                continue;
            unused.Add((items[i].Id, count));
            surplus -= count * each;
        }
        return unused;
    }

    /// <summary>The experience that still fits below the card's highest level.</summary>
    long ExpToMaxLevel(Card card)
    {
        var toLeave = ExpToLeave(card);
        long room = -card.Exp;
        for (int level = card.Level; level < MaxLevel(card); level++)
            room += toLeave(level);
        return Math.Max(room, 0);
    }

    /// <summary>The experience that takes a card of this rarity from a level to the next.</summary>
    Func<int, long> ExpToLeave(Card card)
    {
        int rarity = Tables.Cards[card.Id]["rarity"];
        return level => Tables.CardLevels.All(level).Last(row => row["rarity"] == rarity)["next"];
    }

    /// <summary>
    /// Climbs level by level while the experience pays for the next one; at the highest level what is left is dropped,
    /// as the game's own preview does.
    /// </summary>
    public static (int Level, long Exp) LevelAfter(int level, long exp, int maxLevel, Func<int, long> toLeave)
    {
        for (; level < maxLevel; level++)
        {
            long needed = toLeave(level);
            if (exp < needed)
                break;
            exp -= needed;
        }
        return (level, level < maxLevel ? exp : 0);
    }

    /// <summary>The coins and items of a set of panels; the coins are scaled by the rate once.</summary>
    public static (long Price, SortedDictionary<int, int> Items) PanelCosts(IEnumerable<Row> panels, int rate)
    {
        const int CostColumns = 6;
        long coins = 0;
        SortedDictionary<int, int> items = [];
        foreach (var panel in panels)
        {
            coins += Math.Max(panel["bp"], 0);
            foreach (int column in Enumerable.Range(1, CostColumns).Where(column => panel[$"item{column}_id"] > 0))
                items[panel[$"item{column}_id"]] =
                    items.GetValueOrDefault(panel[$"item{column}_id"]) + panel[$"item{column}_num"];
        }
        return (CoinPrice(coins, rate), items);
    }
}
