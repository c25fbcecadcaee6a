/*
 * Finds the extra rewards of gacha goods and tells which step is the last. A bonus belongs to
 * goods directly through gacha_id, or through a group that the goods name in MGachaGoods, so that
 * table must be available in MasterData. Most queries resolve the group with GroupOf, test rows
 * with IsInGroup and sort through ByStep. The last step is the highest step_order among the
 * related bonuses.
 */
namespace KelvApp;

/// <summary>Extra rewards for reaching a number of purchases of gacha goods.</summary>
public sealed class MGachaOmake(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");

        /// <summary>A goods id, despite its name; 0 for a bonus that only belongs to a group.</summary>
        public int gacha_id { get; } = row.Int("gacha_id");
        public int omake_group_id { get; } = row.Int("omake_group_id");
        public int step_order { get; } = row.Int("step_order");
        public int money { get; } = row.Int("money");
        public int dia { get; } = row.Int("dia");
        public int fp { get; } = row.Int("fp");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int card_id { get; } = row.Int("card_id");
        public int avatar_id { get; } = row.Int("avatar_id");
        public int achievement_id { get; } = row.Int("achievement_id");
        public string comment { get; } = row.Text("comment");
        public int limit_day { get; } = row.Int("limit_day");

        /// <summary>
        /// Group 0 means no group. Without the first test, goods without a group would match all
        /// bonuses that have none either.
        /// </summary>
        internal bool IsInGroup(int groupId) => omake_group_id > 0 && omake_group_id == groupId;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MGachaOmake Create(byte[]? bytes) => new(bytes);

    /// <summary>The goods' own bonuses by step, then those of its group by step.</summary>
    public List<One> Get(int goodsId)
    {
        var groupId = GroupOf(goodsId);
        List<One> bonuses = [.. ByStep(one => one.gacha_id == goodsId), .. ByStep(one => one.IsInGroup(groupId))];
        if (bonuses.Count == 0)
            Util.Tr($"■GachaGoodsId = {goodsId} does not exist in MGachaOmake");
        // Empty for goods without bonuses, never null; the trace above is the only other sign.
        return bonuses;
    }

    public List<One> GetByGachaCase(int gachaId)
    {
        var caseGoods = MasterData.Get().mGachaGoods.GetList(gachaId);
        // Filtering bonuses rather than goods lists a bonus once even if several goods share its
        // group. OrderBy is stable, so the order by step and id survives within each gacha_id, and
        // group-only bonuses, with gacha_id 0, come first.
        return
        [
            .. ByStep(one =>
                    caseGoods.Any(goods => goods.goods_id == one.gacha_id || one.IsInGroup(goods.omake_group_id))
                )
                .OrderBy(one => one.gacha_id),
        ];
    }

    public bool IsValid_GachaGoodsID(int goodsId)
    {
        var groupId = GroupOf(goodsId);
        return dict.Values.Any(one => one.gacha_id == goodsId || one.IsInGroup(groupId));
    }

    public bool IsLastStep(One bonus)
    {
        // Starts from the bonus's own group; a bonus tied to goods then adds all that Get finds
        // for those goods, including their group. With steps 1, 2 and 3 among them, only bonuses
        // of step 3 are last.
        var related = dict.Values.Where(one => one.IsInGroup(bonus.omake_group_id));
        if (bonus.gacha_id > 0)
            related = related.Concat(Get(bonus.gacha_id));
        // With no related bonuses the highest step is null, which equals no step, so the result is
        // false.
        return bonus.step_order == HighestStep(related);
    }

    public int GetLastStep(int goodsId) => HighestStep(Get(goodsId)) ?? 0;

    /// <summary>
    /// The cast to int? makes Max return null for an empty sequence; on plain int it would throw.
    /// </summary>
    static int? HighestStep(IEnumerable<One> bonuses) => bonuses.Max(one => (int?)one.step_order);

    /// <summary>
    /// Unknown goods give 0, which IsInGroup matches with nothing.
    /// </summary>
    static int GroupOf(int goodsId) => MasterData.Get().mGachaGoods.Get(goodsId)?.omake_group_id ?? 0;

    /// <summary>
    /// The id breaks ties between bonuses of the same step, so their order does not depend on the
    /// file.
    /// </summary>
    IEnumerable<One> ByStep(Func<One, bool> filter) =>
        dict.Values.Where(filter).OrderBy(one => one.step_order).ThenBy(one => one.id);
}
