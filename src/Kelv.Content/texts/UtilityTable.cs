/*
 * Packs the rows of the CSV files under 'texts' into one table with running ids, and checks their
 * keys and wordings. Jobs plans the joining and Check reports problems; both read through Files
 * and Rows, so they see the same rows in the same order.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>Joins the files of content/texts into the one packaged table of fixed texts and tuning values.</summary>
sealed partial class UtilityTable : IProducer, ICheck
{
    public string[] Code => ["texts"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        [
            new Job(Target.Packaged("csv_local/utility"), AssetKind.Data, () => Join(sources))
            {
                Inputs = [.. Files(sources)],
            },
        ];

    public IEnumerable<Problem> Check(Sources sources, Plan plan)
    {
        // One set for all the files, so a key repeated in another file is found too. A row reports
        // only its first problem.
        HashSet<string> seen = [];
        foreach (var row in Rows(sources))
        {
            var (key, value) = (row["key"], row["value"]);
            if (!seen.Add(key))
                yield return row.Problem($"the key '{key}' is given twice");
            else if (string.IsNullOrWhiteSpace(value) || value == key)
                yield return row.Problem($"the key '{key}' has no wording");
            else if (Placeholder().Replace(value, "").AsSpan().ContainsAny('{', '}'))
                yield return row.Problem($"the wording of '{key}' has a brace that is no placeholder");
        }
    }

    static IEnumerable<string> Files(Sources sources) => sources.Files("texts", "*.csv");

    static IEnumerable<Csv.Row> Rows(Sources sources) => Files(sources).SelectMany(file => sources.Csv(file).Rows);

    /// <summary>
    /// Ids run on from file to file: after ten rows, the next file starts at 11.
    /// </summary>
    static byte[] Join(Sources sources) =>
        Encoding.UTF8.GetBytes(
            string.Concat(Rows(sources).Select((row, index) => $"{index + 1},{row.Line}\n").Prepend("id,key,value\n"))
        );

    /// <summary>
    /// Accepts {0} or {1:00}, with a single digit; {10} and {name} stay behind and are reported.
    /// </summary>
    [GeneratedRegex(@"\{\d(:[^{}]+)?\}")]
    private static partial Regex Placeholder();
}
