/*
 * Turns a number of seconds, or the gap between two dates, into separate units or display text.
 * The long versions hold the arithmetic, and the float versions cut the fraction and call them or
 * the int one. Clock-style text is built in layers, so a change to the hour and minute text also
 * shows in the forms with seconds.
 */
using static KelvApp.ConstData;

namespace KelvApp;

public static partial class Util
{
    public static int DifferenceTimeSec(Date beforeDate, Date afterDate) => afterDate.SubSecond(beforeDate);

    public static string DifferenceTimeStr(Date beforeDate, Date afterDate)
    {
        // Hours is the part left over after whole days, so 2 days, 5 minutes and 3 seconds still
        // show the seconds: "2日5分3秒". A negative span has no positive part and ends as "あと0秒".
        var span = afterDate.datetime - beforeDate.datetime;
        string text = CountText(span.Days, "日") + CountText(span.Hours, "時間") + CountText(span.Minutes, "分");
        if (span.Hours < 1)
            text += CountText(span.Seconds, "秒");
        return text == "" ? "あと0秒" : text;
    }

    public static void TimeSeparate(long time, out int day, out int hour, out int minute, out int second)
    {
        // Each unit divides what the next larger one leaves: 90061 seconds give 1 day, 1 hour, 1
        // minute and 1 second.
        day = (int)(time / DAY_S);
        hour = (int)(time % DAY_S / HOUR_S);
        minute = (int)(time % HOUR_S / MINUTE_S);
        second = (int)(time % MINUTE_S);
    }

    /// <summary>"1時間0分5秒": units that are zero are dropped at either end only.</summary>
    public static string SecondToText(int second)
    {
        if (second < MINUTE_S)
            return $"{second % MINUTE_S}秒";
        string hours = CountText(second / HOUR_S, "時間");
        // A whole hour ends here, so 7200 gives "2時間", while 60 gives "1分" because both of its
        // outer units are dropped.
        return second % HOUR_S == 0
            ? hours
            : $"{hours}{second % HOUR_S / MINUTE_S}分{CountText(second % MINUTE_S, "秒")}";
    }

    /// <summary>
    /// The hour appears only once it is reached: 3599 gives "59:59" and 3600 gives "1:00:00".
    /// </summary>
    public static string SecondToHMS(long second) =>
        second < HOUR_S ? $"{second / MINUTE_S}:{second % MINUTE_S:00}" : SecondToHMMSS(second);

    public static string SecondToHMMSS(long second) => $"{SecondToHMM(second)}:{second % MINUTE_S:00}";

    public static string SecondToHMM(long second) => $"{second / HOUR_S}:{second % HOUR_S / MINUTE_S:00}";

    public static string SecondToText(float second) => SecondToText((int)second);

    public static string SecondToHMS(float second) => SecondToHMS((long)second);

    public static string SecondToHMMSS(float second) => SecondToHMMSS((long)second);

    public static string SecondToHMM(float second) => SecondToHMM((long)second);

    internal static string CountText(int count, string unit) => count > 0 ? $"{count}{unit}" : "";
}
