namespace KelvApp;

/// <summary>Reads runs of columns such as "item_1", "item_2", "item_3".</summary>
public static class NumberedColumns
{
    public static List<int> Numbered(this CsvRow row, string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(number => row.Int($"{prefix}{number}"))];

    /// <summary>The filled places of the run, in column order.</summary>
    public static List<int> NumberedIds(this CsvRow row, string prefix, int count) =>
        row.Numbered(prefix, count).FindAll(id => id > 0);
}
