/*
 * Maps a trade id to one cost per rarity, which MGachaCase reads for cases whose trade_type is 1
 * or more.
 */
namespace KelvApp;

/// <summary>Exchange-point costs by rarity, shared between gacha cases.</summary>
public sealed class MGachaTrade(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int ssr_rate { get; } = row.Int("ssr_rate");
        public int sr_rate { get; } = row.Int("sr_rate");
        public int r_rate { get; } = row.Int("r_rate");

        /// <summary>
        /// A rarity other than R, SR or SSR costs 0, which MGachaCase documents as no exchange; a
        /// new rarity needs both a column and a case here.
        /// </summary>
        public int GetRate(int rarity) =>
            rarity switch
            {
                CardRarity.R => r_rate,
                CardRarity.SR => sr_rate,
                CardRarity.SSR => ssr_rate,
                _ => 0,
            };
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGachaTrade Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MGachaTrade));
}
