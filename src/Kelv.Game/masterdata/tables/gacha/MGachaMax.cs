namespace KelvApp;

/// <summary>Settings of the goods that draw as often as the player can pay for, in blocks.</summary>
public sealed class MGachaMax(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");

        /// <summary>A goods id, despite its name.</summary>
        public int gacha_id { get; } = row.Int("gacha_id");

        /// <summary>Draws per block. The prices are per block too.</summary>
        public int multiple { get; } = row.Int("multiple");
        public int lower_limit { get; } = row.Int("lower_limit");
        public int upper_limit { get; } = row.Int("upper_limit");
        public int price_rm { get; } = row.Int("price_rm");
        public int price_mc { get; } = row.Int("price_mc");
        public int price_fp { get; } = row.Int("price_fp");
        public int ticket_item_id { get; } = row.Int("ticket_item_id");
        public int ticket_item_qty { get; } = row.Int("ticket_item_qty");

        /// <summary>The draws on offer now; the lower limit may be more than the player can pay for.</summary>
        public int DrawCount => Math.Min(upper_limit, Math.Max(lower_limit, AffordableBlocks() * multiple));

        int AffordableBlocks()
        {
            var user = UserData.Get();
            if (price_rm > 0)
                return user.payment / price_rm;
            if (price_mc > 0)
                return user.coin / price_mc;
            if (price_fp > 0)
                return user.friendPoint / price_fp;
            if (ticket_item_id > 0 && ticket_item_qty > 0)
                return user.HaveItemNum(ticket_item_id) / ticket_item_qty;
            return 0;
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGachaMax Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MGachaMax));

    public One? GetByGachaGoodsID(int goodsId) => dict.Values.FirstOrDefault(one => one.gacha_id == goodsId);
}
