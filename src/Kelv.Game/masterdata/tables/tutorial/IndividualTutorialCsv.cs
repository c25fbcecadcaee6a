/*
 * Serves tutorial grants by id from a CSV resource whose name the caller chooses. Create loads the
 * resource, turns each row into a One and indexes the rows by id; Get then reads that index.
 */
namespace KelvApp;

/// <summary>Tutorial grants, read from a file packaged with the app.</summary>
public sealed class IndividualTutorialCsv(string fileName)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int card_id { get; } = row.Int("card_id");
        public int item_id { get; } = row.Int("item_id");
        public int item_qty { get; } = row.Int("item_qty");
        public int dia { get; } = row.Int("dia");
        public int money { get; } = row.Int("money");
        public int fp { get; } = row.Int("fp");
        public int collection_id { get; } = row.Int("collection_id");
        public int collection_type { get; } = row.Int("collection_type");
        public string comment { get; } = row.Text("comment");
    }

    public string fileName { get; } = fileName;
    /// <summary>
    /// Filled by the object initialiser in Create. An instance made with the constructor alone
    /// keeps this empty map, so Get would find no row in it.
    /// </summary>
    public OrderedDictionary<int, One> dict { get; private init; } = [];

    public static IndividualTutorialCsv Create(string fileName) =>
        new(fileName)
        {
            dict = CsvRow.ReadAll(Util.LoadCacheResource(fileName), row => new One(row)).ToIdMap(one => one.id),
        };

    /// <summary>
    /// The result can be null, so callers must check it. The label data_id and the class name go to
    /// FindOrTrace along with the id.
    /// </summary>
    public One? Get(int id) => dict.FindOrTrace(id, "data_id", nameof(IndividualTutorialCsv));
}
