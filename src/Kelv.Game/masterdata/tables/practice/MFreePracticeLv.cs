namespace KelvApp;

/// <summary>Each character's free-practice levels, with their rewards and status bonuses.</summary>
public sealed class MFreePracticeLv(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int ID { get; } = row.Int("id");
        public int Lv { get; } = row.Int("lv");
        public int CharaID { get; } = row.Int("chara_id");
        public int NeedExp { get; } = row.Int("need_exp");
        public int RewardType { get; } = row.Int("reward_type");
        public int RewardID { get; } = row.Int("reward_id");
        public int RewardNum { get; } = row.Int("reward_num");
        public int StatusBonus { get; } = row.Int("status_bonus");
        public Date? Implementation { get; } = row.ReleaseDate("implementation_id");

        public bool IsImplemented => Schedule.IsReleased(Implementation);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.ID);

    public static MFreePracticeLv Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    public int GetNeedExp(int charaId, int lv) => Released(charaId).FirstOrDefault(one => one.Lv == lv)?.NeedExp ?? 0;

    public int GetTotalStatusBonus(int charaId, int lv) =>
        Levels(charaId).Where(one => one.Lv <= lv).Sum(one => one.StatusBonus);

    public int GetTotalNeedExp(int charaId, int lv) =>
        Levels(charaId).Where(one => one.Lv < lv).Sum(one => one.NeedExp);

    /// <summary>By level and then id.</summary>
    public IReadOnlyList<One> GetValidRewardDataListByCharaID(int charaId)
    {
        // Sorted by a comparison: an ordering by the tuple of the two is code compiled as the member's page opens.
        List<One> rewards = [.. Released(charaId).Where(one => one.RewardType > 0)];
        rewards.Sort(
            static (one, other) => one.Lv != other.Lv ? one.Lv.CompareTo(other.Lv) : one.ID.CompareTo(other.ID)
        );
        return rewards;
    }

    public IReadOnlyList<One> GetLevelUpRewardList(int charaId, int before, int after) =>
        [.. GetValidRewardDataListByCharaID(charaId).Where(one => before < one.Lv && one.Lv <= after)];

    public int GetMaxLevel(int charaId) => Released(charaId).MaxBy(one => one.Lv)?.Lv ?? 0;

    IEnumerable<One> Levels(int charaId) => dict.Values.Where(one => one.CharaID == charaId);

    IEnumerable<One> Released(int charaId) => Levels(charaId).Where(one => one.IsImplemented);
}
