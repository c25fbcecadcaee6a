using System.Globalization;
using System.Runtime.CompilerServices;

namespace KelvApp;

/// <summary>Fixed texts and tuning values by key. A property reads the key of its own name unless it gives another.</summary>
public sealed partial class MUtility
{
    readonly Dictionary<string, string> values_ = [];

    /// <summary>Reads lines of "number,key,value" below a header line.</summary>
    public static MUtility Create(byte[]? bytes)
    {
        var table = new MUtility();
        foreach (var line in Util.BytesToUTF8(bytes ?? []).Replace("\r", "").Split('\n').Skip(1))
        {
            if (!line.StartsWith("//", StringComparison.Ordinal) && line.Split(',') is [not "", var key, var value, ..])
                table.values_[key] = value;
        }
        return table;
    }

    public string GetString(string key, string fallback) =>
        values_.TryGetValue(key, out var value) ? value.Replace('ξ', ',') : fallback;

    public int GetInt(string key, int fallback) =>
        values_.TryGetValue(key, out var value) ? Util.ParseInt(value) : fallback;

    public long GetLong(string key, long fallback) =>
        values_.TryGetValue(key, out var value) ? Util.ParseLong(value) : fallback;

    public float GetFloat(string key, float fallback) =>
        values_.TryGetValue(key, out var value) ? Util.ParseFloat(value) : fallback;

    public string Account_ban(int number) => Text($"account_ban{number}").Replace('|', '\n');

    string Text([CallerMemberName] string key = "") => GetString(key, "");

    int Int(int fallback = 0, [CallerMemberName] string key = "") => GetInt(key, fallback);

    /// <summary>
    /// Like <see cref="Int"/>, for a value read at every step: the table does not change once made, so a value that reads
    /// is kept. One that does not is looked up, and warned of, at every call as before.
    /// </summary>
    int KeptInt(ref int? kept, [CallerMemberName] string key = "")
    {
        if (kept is { } value)
            return value;
        if (
            values_.TryGetValue(key, out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)
        )
            return (kept = value).Value;
        return GetInt(key, 0);
    }

    long Long([CallerMemberName] string key = "") => GetLong(key, 0);

    float Float([CallerMemberName] string key = "") => GetFloat(key, 0);

    int PositiveOr(int fallback, [CallerMemberName] string key = "") =>
        GetInt(key, 0) is > 0 and var value ? value : fallback;

    string TextOr(string fallback, [CallerMemberName] string key = "") =>
        GetString(key, "") is not "" and var value ? value : fallback;
}
