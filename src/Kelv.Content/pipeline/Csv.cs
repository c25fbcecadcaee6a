using System.Globalization;

namespace Kelv.Content;

/// <summary>A source table: a header line, then rows of unquoted cells. Blank lines are skipped.</summary>
sealed class Csv
{
    public Csv(string file, string text)
    {
        var lines = text.Split('\n');
        File = file;
        Columns = lines[0].Split(',');
        Rows = [.. lines.Select((line, index) => new Row(this, index + 1, line)).Skip(1).Where(row => row.Line != "")];
        if (Rows.FirstOrDefault(row => row.Cells.Length != Columns.Length) is { } ragged)
            throw ragged.Error($"{ragged.Cells.Length} cells under {Columns.Length} columns");
    }

    public string File { get; }
    public string[] Columns { get; }
    public IReadOnlyList<Row> Rows { get; }

    /// <summary>One line of a table. A cell that cannot be read stops the build, naming file and row.</summary>
    public sealed class Row(Csv table, int number, string line)
    {
        public int Number => number;
        public string Line => line;
        public string[] Columns => table.Columns;
        public string[] Cells { get; } = line.Split(',');

        public string this[string column] =>
            Array.IndexOf(table.Columns, column) is >= 0 and var index
                ? Cells[index]
                : throw new ContentException(table.File, 1, $"the column '{column}' is missing");

        public int Int(string column) =>
            int.TryParse(this[column], CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Unreadable(column, "a whole number");

        public float Float(string column) =>
            float.TryParse(this[column], CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Unreadable(column, "a number");

        public SKColor Colour(string column) =>
            SKColor.TryParse(this[column], out var value) ? value : throw Unreadable(column, "a colour like #C9A24B");

        /// <summary>A member of an enumeration, written in snake case.</summary>
        public T Enum<T>(string column)
            where T : struct, Enum =>
            System.Enum.TryParse<T>(this[column].Replace("_", ""), ignoreCase: true, out var value)
            && System.Enum.IsDefined(value)
                ? value
                : throw Unreadable(column, $"one of {string.Join(", ", System.Enum.GetNames<T>())}");

        /// <summary>The entry of another table that the cell names by id.</summary>
        public T Reference<T>(string column, IReadOnlyDictionary<int, T> entries) =>
            entries.TryGetValue(Int(column), out var entry) ? entry : throw Unreadable(column, "a known id");

        public Problem Problem(string message) => new(table.File, number, message);

        public ContentException Error(string message) => new([Problem(message)]);

        ContentException Unreadable(string column, string expected) =>
            Error($"{column} is '{this[column]}', which is not {expected}");
    }

    /// <summary>Reads every row into a map by its id column, in file order.</summary>
    public OrderedDictionary<int, T> ById<T>(Func<Row, T> read)
    {
        var entries = new OrderedDictionary<int, T>();
        foreach (var row in Rows)
            if (!entries.TryAdd(row.Int("id"), read(row)))
                throw row.Error($"the id {row["id"]} is used twice");
        return entries;
    }
}
