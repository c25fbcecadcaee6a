using System.Globalization;

namespace KelvApp;

/// <summary>Reading the texts of a script. What is absent or is not a number reads as null.</summary>
static class ScriptWords
{
    public static int? AsInt(this string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;

    public static long? AsLong(this string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long value) ? value : null;

    public static float? AsFloat(this string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;

    /// <summary>"x y"; the origin unless there are both.</summary>
    public static Vector2 AsPoint(this string? text) =>
        text?.Split(' ') is [var x, var y, ..] ? new(x.AsFloat() ?? 0, y.AsFloat() ?? 0) : default;

    public static string AsText<T>(this T number)
        where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>The first place of a part at or after a position.</summary>
    public static int? Find(this string text, string part, int from = 0) =>
        from <= text.Length && text.IndexOf(part, from, StringComparison.Ordinal) is >= 0 and var index ? index : null;

    public static string Without(this string text, params IEnumerable<string> parts) =>
        parts.Aggregate(text, (rest, part) => rest.Replace(part, ""));
}
