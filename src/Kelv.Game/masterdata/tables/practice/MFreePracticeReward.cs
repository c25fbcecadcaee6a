/*
 * Keys each reward by its own id, while GetRewardList gathers those that share a RewardTable
 * number.
 */
namespace KelvApp;

/// <summary>The reward tables that free practice draws from.</summary>
public sealed class MFreePracticeReward(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int ID { get; } = row.Int("id");
        public int RewardTable { get; } = row.Int("reward_table");
        public int RewardType { get; } = row.Int("reward_type");
        public int RewardID { get; } = row.Int("reward_id");
        public int RewardNum { get; } = row.Int("reward_num");
        /// <summary>
        /// Read from reward_rate, a column whose name differs from the property's.
        /// </summary>
        public int RewardProbability { get; } = row.Int("reward_rate");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.ID);

    public static MFreePracticeReward Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict.Find(id);

    /// <summary>
    /// Scans all rows and sorts the matches by id. An unknown table number gives an empty list, not
    /// null.
    /// </summary>
    public IReadOnlyList<One> GetRewardList(int rewardTable) =>
        [.. dict.Values.Where(one => one.RewardTable == rewardTable).OrderBy(one => one.ID)];
}
