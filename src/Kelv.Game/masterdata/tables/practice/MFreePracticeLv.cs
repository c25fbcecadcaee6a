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

    // The look-ups below are loops over one character's rows: each card's status bonus asks for them, and a list of
    // cards asks dozens of times in the frame that shows it.

    public int GetNeedExp(int charaId, int lv)
    {
        foreach (var one in Levels(charaId))
            if (one.IsImplemented && one.Lv == lv)
                return one.NeedExp;
        return 0;
    }

    public int GetTotalStatusBonus(int charaId, int lv)
    {
        int total = 0;
        foreach (var one in Levels(charaId))
            if (one.Lv <= lv)
                total = checked(total + one.StatusBonus);
        return total;
    }

    public int GetTotalNeedExp(int charaId, int lv)
    {
        int total = 0;
        foreach (var one in Levels(charaId))
            if (one.Lv < lv)
                total = checked(total + one.NeedExp);
        return total;
    }

    /// <summary>By level and then id.</summary>
    public IReadOnlyList<One> GetValidRewardDataListByCharaID(int charaId)
    {
        // Sorted by a comparison: an ordering by the tuple of the two is code compiled as the member's page opens.
        List<One> rewards = [];
        foreach (var one in Levels(charaId))
            if (one.IsImplemented && one.RewardType > 0)
                rewards.Add(one);
        rewards.Sort(
            static (one, other) => one.Lv != other.Lv ? one.Lv.CompareTo(other.Lv) : one.ID.CompareTo(other.ID)
        );
        return rewards;
    }

    public IReadOnlyList<One> GetLevelUpRewardList(int charaId, int before, int after) =>
        [.. GetValidRewardDataListByCharaID(charaId).Where(one => before < one.Lv && one.Lv <= after)];

    /// <summary>The highest released level, or 0 if the character has none.</summary>
    public int GetMaxLevel(int charaId)
    {
        One? highest = null;
        foreach (var one in Levels(charaId))
            if (one.IsImplemented && (highest is null || one.Lv > highest.Lv))
                highest = one;
        return highest?.Lv ?? 0;
    }

    /// <summary>Each character's rows in the table's order, filed at the first look-up: the rows never change.</summary>
    Dictionary<int, One[]>? byChara;

    One[] Levels(int charaId)
    {
        byChara ??= FileByChara();
        return byChara.GetValueOrDefault(charaId) ?? [];
    }

    Dictionary<int, One[]> FileByChara()
    {
        Dictionary<int, List<One>> rows = [];
        foreach (var one in dict.Values)
        {
            if (!rows.TryGetValue(one.CharaID, out var own))
                rows[one.CharaID] = own = [];
            own.Add(one);
        }
        Dictionary<int, One[]> filed = new(rows.Count);
        foreach (var (charaId, own) in rows)
            filed[charaId] = [.. own];
        return filed;
    }
}
