/*
 * Links background stills to gacha cases in both directions. Create parses the rows, and the
 * constructor then builds two maps over the same row objects: one from a gacha id to its
 * backgrounds, one from a background id to its row. A row may name several cases, so it can appear
 * under several keys of the first map.
 */
namespace KelvApp;

/// <summary>The background stills of the gacha cases.</summary>
public sealed class MGachaBg
{
    public sealed class One(CsvRow row)
    {
        const string gachaIdPrefix = "gacha_id_";

        /// <summary>
        /// With gacha_id 5, gacha_id_2 7 and gacha_id_3 0 this gives [5, 7]. The plain column is
        /// taken whatever its value; only the numbered ones are dropped when not above 0.
        /// </summary>
        public List<int> gacha_id { get; } = [row.Int("gacha_id"), .. FurtherGachaIds(row)];
        public int bg_id { get; } = row.Int("id");
        public bool movieFlag { get; } = row.Positive("movie_flag");

        static IEnumerable<int> FurtherGachaIds(CsvRow row)
        {
            foreach (
                var column in row.Csv.GetKeys().Where(key => key.StartsWith(gachaIdPrefix, StringComparison.Ordinal))
            )
            {
                // The suffix has to parse as a number, so a column such as gacha_id_note is passed
                // over.
                if (
                    Cell.IntOrNull(column[gachaIdPrefix.Length..]) is { } number
                    && row.Int(gachaIdPrefix + number) is > 0 and var gachaId
                )
                    yield return gachaId;
            }
        }
    }

    MGachaBg(List<One> rows)
    {
        // Flattens to one pair per row and gacha id before grouping, since grouping the rows
        // themselves would allow just one key each.
        dict = rows.SelectMany(one => one.gacha_id, (one, gachaId) => (one, gachaId))
            .ToGroupMap(use => use.gachaId, use => use.one);
        dict2 = rows.ToIdMap(one => one.bg_id);
    }

    public OrderedDictionary<int, List<One>> dict { get; }
    public OrderedDictionary<int, One> dict2 { get; }

    public static MGachaBg Create(byte[]? bytes) => new(CsvRow.ReadAll(bytes, row => new One(row)));

    public List<One>? Get(int gachaId) => dict.FindOrTrace(gachaId, "id", nameof(MGachaBg));

    public One? Get2(int bgId) => dict2.FindOrTrace(bgId, "id", nameof(MGachaBg));
}
