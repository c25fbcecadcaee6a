using System.Globalization;
using static System.Globalization.CultureInfo;

namespace jp_co_tolvane_data;

/// <summary>Converts between scalars and their text. What does not parse, or is out of range, is 0 or false.</summary>
public static class Parser
{
    public static int parseInt(string? text) => int.TryParse(text, InvariantCulture, out int value) ? value : 0;

    public static long parseLong(string? text) => long.TryParse(text, InvariantCulture, out long value) ? value : 0;

    public static float parseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, InvariantCulture, out float value)
        && float.IsFinite(value)
            ? value
            : 0;

    public static bool parseBool(string? text) => bool.TryParse(text, out bool value) && value;

    internal static string format(long value) => value.ToString(InvariantCulture);

    internal static string format(float value) => value.ToString("G7", InvariantCulture);
}
