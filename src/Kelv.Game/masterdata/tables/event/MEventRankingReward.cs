/*
 * Holds the ranking rewards by reward id and, for the ranking screens, gathers them into bands.
 * GetGroup picks the rows of one event and season, then groups them by either their rank limits or
 * their percentile limits. The two kinds of limits share the RankingGroup fields, so a reader of a
 * group must remember which kind was asked for.
 */
namespace KelvApp;

/// <summary>The rewards for a final rank or percentile.</summary>
public sealed class MEventRankingReward(byte[]? bytes)
{
    public sealed class One(CsvRow row) : EventRewardOne(row)
    {
        public int reward_id { get; } = row.Int("id");
        public int event_id { get; } = row.Int("event_id");

        /// <summary>0 for the whole event, else the season.</summary>
        public int ranking_id { get; } = row.Int("ranking_id");
        public int ranking_upper { get; } = row.Int("ranking_upper");
        public int ranking_lower { get; } = row.Int("ranking_lower");
        public int ranking_upper_percentile { get; } = row.Int("ranking_upper_percentile");
        public int ranking_lower_percentile { get; } = row.Int("ranking_lower_percentile");
    }

    /// <summary>The rewards of one band of ranks or of percentiles.</summary>
    public sealed record RankingGroup(int ranking_upper, int ranking_lower, List<One> m_List);

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.reward_id);

    public static MEventRankingReward Create(byte[]? bytes) => new(bytes);

    public One? Get(int reward_id) => dict.FindOrTrace(reward_id, "reward_id", nameof(MEventRankingReward));

    public List<RankingGroup> GetGroup(int event_id, bool isPercentile, int ssn_id)
    {
        // Groups come out in the order in which their first row appears, so sorting by reward_id
        // first decides the order of the bands as well as of the rewards inside them. Rewards 1
        // (ranks 1-10), 2 (ranks 11-50) and 3 (ranks 1-10) give the band 1-10 with rewards 1 and
        // 3, then 11-50 with reward 2.
        return
        [
            .. dict
                .Values.Where(one => one.event_id == event_id && one.ranking_id == ssn_id)
                .OrderBy(one => one.reward_id)
                .GroupBy(Band)
                .Select(band => new RankingGroup(band.Key.Upper, band.Key.Lower, [.. band])),
        ];

        (int Upper, int Lower) Band(One one) =>
            isPercentile
                ? (one.ranking_upper_percentile, one.ranking_lower_percentile)
                : (one.ranking_upper, one.ranking_lower);
    }
}
