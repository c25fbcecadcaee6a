/*
 * Keeps the score threshold of each rank and finds the rank that a score earns.
 */
namespace KelvApp;

/// <summary>The lowest battle score of each rank.</summary>
public sealed class MMainQuestScore(byte[]? bytes)
{
    const string TracedAs = "MMainQuestRank";

    public sealed class One(CsvRow row)
    {
        public int rank { get; } = row.Int("id");
        public int total_score { get; } = row.Int("total_score");
        public int drop_count { get; } = row.Int("drop_count");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.rank);

    public static MMainQuestScore Create(byte[]? bytes) => new(bytes);

    public One? Get(int rank) => dict.FindOrTrace(rank, "rank", TracedAs);

    /// <summary>
    /// Takes the highest threshold not above the score, whatever the row order. With rank 1 at 100
    /// and rank 2 at 1000, a score of 1000 gives 2 and 999 gives 1. A score of 50 is traced and
    /// gives 0.
    /// </summary>
    public int GetRank(int score) =>
        (
            dict.Values.Where(one => one.total_score <= score).MaxBy(one => one.total_score)
            ?? TableMaps.Missing<One>($"score = {score}", TracedAs)
        )?.rank
        ?? 0;
}
