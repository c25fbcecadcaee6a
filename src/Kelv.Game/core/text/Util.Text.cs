/*
 * Splits, joins and rewrites strings for display, including numbers between tags and colour
 * markup. The colour overloads hand on step by step: a Color becomes floats, the floats become
 * integers, and those become the eight hexadecimal digits that go into the tag. StringSplitNumber
 * and StringChengeMeta both build on StringSplitWard and so lose empty pieces.
 */
namespace KelvApp;

public static partial class Util
{
    /// <param name="max_line">Pieces beyond this many are dropped; 0 keeps all.</param>
    public static List<string> StringSplitLength(string str, int separate_length, int max_line = 0)
    {
        // Chunk would give no piece at all for an empty string; the caller gets one empty piece
        // instead.
        if (str == "")
            return [""];
        var pieces = str.Chunk(separate_length).Select(piece => new string(piece));
        return [.. max_line > 0 ? pieces.Take(max_line) : pieces];
    }

    public static string ImplodeString(IEnumerable<string>? texts, string insert) => string.Join(insert, texts ?? []);

    public static List<string> StringSplitWard(string str, string ward) =>
        [.. str.Split(ward, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Empty pieces vanish but unreadable ones stay as 0, so "1,,x,3" split at "," gives 1, 0, 3.
    /// </summary>
    public static List<int> StringSplitNumber(string str, string ward) =>
        StringSplitWard(str, ward).ConvertAll(ParseInt);

    /// <summary>Inserts <paramref name="str2"/> before the first "@", if there is one.</summary>
    public static void setInsert(ref string str1, string str2)
    {
        if (str1.IndexOf('@') is >= 0 and var at)
            str1 = str1.Insert(at, str2);
    }

    public static void StringChengeMeta(ref string str1, string str2, string meta_str) =>
        str1 = string.Concat(StringSplitWard(str1, "n@").Select(piece => piece.Replace(meta_str, str2)));

    public static string RemoveFileExtension(string s) => s.LastIndexOf('.') is >= 0 and var dot ? s[..dot] : s;

    public static string AllNumberOfText(string text) => string.Concat(text.Where(char.IsAsciiDigit));

    /// <summary>Keeps a label from wrapping at its spaces.</summary>
    public static string NoBreakSpace(string str) => str.Replace(' ', '\u00A0');

    /// <summary>Replaces each tagged number, tags included, by the number with thousands commas.</summary>
    public static string ParseNumberTag(string baseStr, string st_tag, string ed_tag)
    {
        if (string.IsNullOrEmpty(baseStr) || string.IsNullOrEmpty(st_tag) || string.IsNullOrEmpty(ed_tag))
            return baseStr;
        string done = "";
        // Each round moves the text up to the closing tag into done, so inserted numbers are not
        // scanned again. With tags "[" and "]", "HP [1234]!" gives "HP 1,234" and leaves "!". An
        // opening tag without a closing one ends the loop and stays in the text.
        while (
            baseStr.Split(st_tag, 2) is [var before, var tagged] && tagged.Split(ed_tag, 2) is [var number, var after]
        )
        {
            done += before + CommaString(ParseLong(number));
            baseStr = after;
        }
        return done + baseStr;
    }

    /// <param name="color">Hexadecimal digits, without "#".</param>
    public static string SetRichTextColor(string str, string color) => $"<color=#{color}>{str}</color>";

    public static string SetRichTextColor(string str, Color color) =>
        SetRichTextColorFloat(str, color.R, color.G, color.B, color.A);

    /// <summary>
    /// Parts must lie in 0 to 255: x2 pads to two digits but does not cut, so 256 would become
    /// "100" and shift the digits after it.
    /// </summary>
    public static string SetRichTextColorInt(string str, int r, int g, int b, int a = 255) =>
        SetRichTextColor(str, $"{r:x2}{g:x2}{b:x2}{a:x2}");

    public static string SetRichTextColorFloat(string str, float r, float g, float b, float a = 1) =>
        SetRichTextColorInt(str, Floor(r * 255), Floor(g * 255), Floor(b * 255), Floor(a * 255));
}
