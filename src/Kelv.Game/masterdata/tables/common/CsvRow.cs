namespace KelvApp;

/// <summary>One data line of a master file. A missing, empty or unreadable cell reads as 0, false or "".</summary>
public readonly record struct CsvRow(CsvLeader Csv, int Index)
{
    /// <summary>The data lines of a file in order; no bytes give no lines.</summary>
    public static IEnumerable<CsvRow> All(byte[]? bytes)
    {
        var csv = CsvLeader.Create(bytes);
        return Enumerable.Range(0, csv.Count).Select(index => new CsvRow(csv, index));
    }

    public static List<TRow> ReadAll<TRow>(byte[]? bytes, Func<CsvRow, TRow> read) => [.. All(bytes).Select(read)];

    public bool Has(string column) => Csv.IsExist(Index, column);

    public int Int(string column) => Csv.GetInt(Index, column);

    public int PositiveOr(string column, string fallbackColumn) => Int(Positive(column) ? column : fallbackColumn);

    public long Long(string column) => Csv.GetLong(Index, column);

    public float Float(string column) => Csv.GetFloatInInvariantCulture(Index, column);

    public string Text(string column) => Csv.GetString(Index, column);

    public bool Positive(string column) => Int(column) > 0;

    public bool NonZero(string column) => Csv.GetBool(Index, column);

    /// <summary>A date written out in the cell; null when the cell is empty or "0".</summary>
    public Date? DateOrNull(string column) => Date.DateOrNull(Text(column));

    /// <summary>The date of the implementation id in the cell. It is shared between rows: never change it.</summary>
    public Date? ReleaseDate(string column) => MasterData.Get().mImplementation.GetDate(Int(column));
}
