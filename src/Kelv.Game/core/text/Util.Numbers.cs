/*
 * Reads numbers from text and formats numbers as text. The whole-number readers go through
 * ParseWhole, and a reader that fails ends in Unreadable, which gives the type's default. In the
 * other direction, the formatters write grouped, padded, full-width or circled digits, and both
 * size formatters share SizeText.
 */
using System.Globalization;
using static System.Globalization.CultureInfo;

namespace KelvApp;

// Numbers from and to text. A text that is no number reads as 0, with a warning unless it is empty.
// The device's number format is never used: tables and replies write a point, and "," parts the thousands.
public static partial class Util
{
    public static int ParseInt(string? str) => str == "なし" ? 0 : ParseWhole<int>(str, "ParseInt ERROR : ");

    public static uint ParseUInt(string? str) => ParseWhole<uint>(str, "ParseUInt ERROR : ");

    public static long ParseLong(string? str) => ParseWhole<long>(str, "ParseLong ERROR : ");

    public static float ParseFloat(string? str, IFormatProvider? formatProvider = null)
    {
        const NumberStyles style = NumberStyles.Float | NumberStyles.AllowThousands;
        // TryParse can succeed with NaN or infinity, so the finite check sends those to 0 as well.
        return float.TryParse(str, style, formatProvider ?? InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : Unreadable<float>(str, "ParseFloat ERROR : ");
    }

    public static bool ParseBool(string? str) =>
        bool.TryParse(str, out bool value) ? value : Unreadable<bool>(str, "ParseBool ERROR : ");

    public static string CommaString(long Num) => Num.ToString("#,0", InvariantCulture);

    public static string CammaText(long number) => CommaString(number);

    /// <summary>
    /// Drops one digit per call: 250, 25, 2 gives 3. Zero and negative numbers count as one digit.
    /// </summary>
    public static int DigitNumber(long number) => number < 10 ? 1 : 1 + DigitNumber(number / 10);

    public static string Padding(long value, int place) => value.ToString(InvariantCulture).PadLeft(place, '0');

    /// <summary>Turns ASCII digits into full-width ones.</summary>
    public static string HanToZenNum(string s) =>
        string.Concat(s.Select(c => char.IsAsciiDigit(c) ? (char)(c - '0' + '０') : c));

    public static string HanToZenNum(int num) => HanToZenNum(num.ToString(InvariantCulture));

    public static string HanToZenNumUnder10(int num) => num <= 9 ? HanToZenNum(num) : num.ToString(InvariantCulture);

    public static string UTF8circleNum(int num)
    {
        // The signs ① to ⑳ are consecutive code points, so 3 lands two past ① and gives ③.
        if (num is >= 1 and <= 20)
            return ((char)('①' + num - 1)).ToString();
        Tr($"number_err_{num}");
        return "";
    }

    /// <summary>Megabytes with two decimals, rounded down and without the unit.</summary>
    public static string DownloadSizeString(long size) => SizeText(Math.Max(size, 0), ConstData.M_BYTE);

    public static string DownloadGigaSizeString(long size) => SizeText(Math.Max(size, 0), ConstData.G_BYTE);

    /// <param name="bonus">In tenths of a percent.</param>
    public static string ToPerformanceBonusString(int bonus) =>
        bonus <= 0
            ? string.Format(MasterData.Get().mUtility.SYS_FMT_PERCENT, 0)
            : string.Format(MasterData.Get().mUtility.free_practice19, $"{bonus / 10}.{bonus % 10}");

    /// <summary>
    /// The remainder is multiplied by 100 before the division, because remainder / unit alone would
    /// be 0. Size 1999 with unit 1000 gives "1.99". The callers raise negative sizes to 0 first.
    /// </summary>
    static string SizeText(long size, long unit) => $"{size / unit}.{size % unit * 100 / unit:00}";

    /// <summary>
    /// NumberStyles.Integer allows outer white space and a leading sign but no comma, so "1,234"
    /// fails here, as does a value outside the range of T.
    /// </summary>
    static T ParseWhole<T>(string? str, string warning)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(str, NumberStyles.Integer, InvariantCulture, out T value) ? value : Unreadable<T>(str, warning);

    static T Unreadable<T>(string? str, string warning)
        where T : struct
    {
        if (!string.IsNullOrEmpty(str))
            Warning(warning + str);
        return default;
    }
}
