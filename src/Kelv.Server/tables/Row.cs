using System.Globalization;

namespace Kelv.Server;

/// <summary>A line of a table. As in the client, an empty or missing cell reads as 0 or "".</summary>
sealed class Row(Dictionary<string, int> columns, string[] cells)
{
    public int this[string column] => (int)Long(column);

    /// <summary>The format has no quoting; its first line names the columns, and "//" starts a comment line.</summary>
    public static List<Row> Parse(string csv)
    {
        string[] lines = csv.Replace("\r", "").Split('\n');
        var columns = lines[0]
            .Split(',')
            .Index()
            .DistinctBy(column => column.Item)
            .ToDictionary(column => column.Item, column => column.Index);
        // The tables are held for the session, and most of their cells repeat (0, 1, the same ids): each text is
        // kept once.
        HashSet<string> texts = [];
        return
        [
            .. lines
                .Skip(1)
                .Where(line => line is not ("" or ['/', '/', ..]))
                .Select(line => new Row(columns, Shared(line.Split(','), texts))),
        ];
    }

    static string[] Shared(string[] cells, HashSet<string> texts)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            if (!texts.Add(cells[i]))
                texts.TryGetValue(cells[i], out cells[i]!);
        }
        return cells;
    }

    public string Text(string column) =>
        columns.TryGetValue(column, out int index) && index < cells.Length ? cells[index] : "";

    public long Long(string column) =>
        long.TryParse(Text(column), CultureInfo.InvariantCulture, out long value) ? value : 0;

    /// <summary>A date in Japan time, as Unix seconds.</summary>
    public long? Time(string column) =>
        DateTime.TryParse(Text(column), CultureInfo.InvariantCulture, out var date)
            ? new DateTimeOffset(date, TimeSpan.FromHours(9)).ToUnixTimeSeconds()
            : null;
}

/// <summary>A table in file order, with its rows by id.</summary>
sealed class Table(string address, string idColumn, List<Row> rows)
{
    readonly ILookup<long, Row> byId = rows.ToLookup(row => row.Long(idColumn));

    public IReadOnlyList<Row> Rows => rows;

    /// <summary>Refuses the command when there is no such row.</summary>
    public Row this[long id] => Find(id) ?? throw new Refusal($"{address} has no row {id}.");

    public Row? Find(long id) => byId[id].LastOrDefault();

    public IEnumerable<Row> All(long id) => byId[id];
}
