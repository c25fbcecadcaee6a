/*
 * Holds the prizes of the gacha cases in one map by prize id and filters it by case on request.
 * The list methods that return rows go through Prizes, which scans the whole map and sorts by
 * prize id; they differ only in the extra condition they pass. A case without matching prizes
 * gives an empty list, not null.
 */
namespace KelvApp;

/// <summary>The prizes of each gacha case. The server alone knows the rates.</summary>
public sealed class MGachaDrop(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        /// <summary>
        /// Unique across the cases, as it is the key of the map; gacha_id repeats for the prizes of
        /// one case.
        /// </summary>
        public int prize_id { get; } = row.Int("id");
        public int gacha_id { get; } = row.Int("gacha_id");
        public int card_id { get; } = row.Int("card_id");
        public int rarity { get; } = row.Int("rarity");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int pick_up { get; } = row.Int("pick_up");
        public bool tuto_flag { get; } = row.Positive("tuto_confirm");
        public int scout_trade { get; } = row.Int("scout_trade");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.prize_id);

    public static MGachaDrop Create(byte[]? bytes) => new(bytes);

    public One? Get(int prizeId) => dict.FindOrTrace(prizeId, "id", nameof(MGachaDrop));

    public List<One> GetList(int gachaId) => Prizes(gachaId, _ => true);

    /// <summary>Card ids in file order, unlike the other lists.</summary>
    public List<int> GetPickUpCard(int gachaId) =>
        [.. dict.Values.Where(one => one.gacha_id == gachaId && one.pick_up > 0).Select(one => one.card_id)];

    public List<One> GetDrop(int gachaId, int rarity) => Prizes(gachaId, one => one.rarity == rarity);

    /// <summary>
    /// Relies on rarity numbers rising with rank: the given rarity and those above it are kept.
    /// </summary>
    public List<One> GetListRank(int gachaId, int lowestRarity) => Prizes(gachaId, one => one.rarity >= lowestRarity);

    /// <summary>
    /// Keeps just the rarities listed, which need not be adjacent; an empty list gives no prizes.
    /// </summary>
    public List<One> GetListRank(int gachaId, List<int> rarities) =>
        Prizes(gachaId, one => rarities.Contains(one.rarity));

    public List<One> GetTutoConfirmDrop(int gachaId) => Prizes(gachaId, one => one.tuto_flag);

    /// <summary>
    /// Builds a new list on each call, so callers may reorder it without touching the map, though
    /// the row objects are shared.
    /// </summary>
    List<One> Prizes(int gachaId, Func<One, bool> filter) =>
        [.. dict.Values.Where(one => one.gacha_id == gachaId && filter(one)).OrderBy(one => one.prize_id)];
}
