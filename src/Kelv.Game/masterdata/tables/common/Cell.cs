using System.Globalization;

namespace KelvApp;

/// <summary>Reads text in which a missing number does not mean 0.</summary>
internal static class Cell
{
    public static int? IntOrNull(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    public static int? IntOrNull(this CsvRow row, string column) => IntOrNull(row.Text(column));
}
