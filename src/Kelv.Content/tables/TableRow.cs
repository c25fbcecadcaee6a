using System.Globalization;

namespace Kelv.Content;

/// <summary>The cells of one row by column, and the source row that a writer would edit to change them.</summary>
sealed class TableRow(Csv.Row? origin, OrderedDictionary<string, string> cells)
{
    public Csv.Row? Origin => origin;
    public IEnumerable<string> Columns => cells.Keys;

    public string this[string column] => cells.GetValueOrDefault(column, "");

    /// <summary>Every cell of a source row.</summary>
    public static TableRow Copy(Csv.Row row) => new(row, new(row.Columns.Zip(row.Cells, KeyValuePair.Create)));

    /// <summary>A row of the properties of an anonymous object, such as <c>new { id = 1, name }</c>.</summary>
    public static TableRow Of(Csv.Row? origin, object values) => new TableRow(origin, []).With(values);

    /// <summary>As the game reads it: anything but a whole number is 0.</summary>
    public int Int(string column) =>
        int.TryParse(this[column], CultureInfo.InvariantCulture, out var value) ? value : 0;

    public TableRow With(object values) =>
        With(values.GetType().GetProperties().Select(property => (property.Name, property.GetValue(values)!)));

    public TableRow With(IEnumerable<(string Column, object Value)> values)
    {
        OrderedDictionary<string, string> changed = new(cells);
        foreach (var (column, value) in values)
            changed[column] = value is bool or Enum
                ? $"{Convert.ToInt32(value)}"
                : FormattableString.Invariant($"{value}");
        return new(origin, changed);
    }
}
