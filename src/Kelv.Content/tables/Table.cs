namespace Kelv.Content;

/// <summary>A master table on its way to the game. Problems with its columns are reported against its file.</summary>
sealed class Table(string name, string file, IEnumerable<string> columns, IEnumerable<TableRow> rows)
{
    public string Name => name;
    public string File => file;
    public IReadOnlyList<string> Columns { get; } = [.. columns];
    public IReadOnlyList<TableRow> Rows { get; } = [.. rows];

    /// <summary>The name without a numbered ending: all the tables "skill_road_10000"... share one layout.</summary>
    public string Family => name.TrimEnd("0123456789".ToCharArray()).TrimEnd('_');

    public static Table Read(Csv csv) =>
        new(Path.GetFileNameWithoutExtension(csv.File), csv.File, csv.Columns, csv.Rows.Select(TableRow.Copy));

    public Problem Problem(TableRow row, string message) =>
        row.Origin?.Problem(message) ?? new(file, 0, $"{name}: {message}");

    public string ToCsv()
    {
        var lines = Rows.Select(row => string.Join(',', Columns.Select(column => row[column])));
        return string.Join('\n', [string.Join(',', Columns), .. lines, ""]);
    }
}
