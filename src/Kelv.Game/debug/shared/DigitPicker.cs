namespace KelvApp;

/// <summary>
/// A number shown as separate decimal digits, each with its own plus and minus and its own limit: the digit of a place
/// runs from 0 to the limit minus 1 and turns within its place alone, never carrying into the next.
/// </summary>
public abstract class DigitPicker
{
    readonly Node m_Transform;
    readonly Dictionary<int, Text> m_TextDict = [];
    public int m_Value { get; private set; }

    /// <param name="transform">Its direct children are the digit objects "Digit_0" (the units) upwards.</param>
    /// <param name="digitMax">The limit of each place from the units up; without them, 10 for every place.</param>
    protected DigitPicker(Node transform, int value, int[]? digitMax)
    {
        m_Transform = transform;
        int places = transform.Children.Count;
        digitMax ??= [.. Enumerable.Repeat(10, places)];
        if (digitMax.Length != places)
            throw new ArgumentException(
                string.Format(
                    "digitMax.Count({0}) must be the same as transform.childCount({1})",
                    digitMax.Length,
                    places
                )
            );
        for (int i = 0; i < places; i++)
        {
            int scale = Pow(10, i),
                max = digitMax[i];
            var digit = m_Transform.Get($"Digit_{i}");
            m_TextDict[scale] = digit.Get<Text>("Text");
            digit.Get<QRWCommonButton>("PlusButton").SetOnKeepHold(() => UpdateDigit(1, scale, max), 0.5f, 0.1f);
            digit.Get<QRWCommonButton>("MinusButton").SetOnKeepHold(() => UpdateDigit(-1, scale, max), 0.5f, 0.1f);
        }
        SetValue(value);
    }

    public void SetValue(int value)
    {
        m_Value = value;
        foreach (var (scale, text) in m_TextDict)
            text.Value = $"{value % (10 * scale) / scale}";
    }

    public void UpdateDigit(int step, int scale, int max)
    {
        var text = m_TextDict[scale];
        (m_Value, int turned) = TurnedDigitWithin(m_Value, int.Parse(text.Value) % max, step, scale, max);
        text.Value = $"{turned}";
    }

    /// <summary>One digit turned within its limit, without carry; the value moves by as much as the digit did.</summary>
    public static (int Value, int Digit) TurnedDigitWithin(int value, int digit, int step, int scale, int max)
    {
        int turned = (digit + step + max) % max;
        return (value + scale * (turned - digit), turned);
    }

    /// <summary>x to the power i by repeated squaring; 0 for a negative i.</summary>
    public static int Pow(int x, int i)
    {
        if (i < 0)
            return 0;
        int result = 1;
        for (; i > 0; i >>= 1, x *= x)
            if ((i & 1) == 1)
                result *= x;
        return result;
    }
}

/// <summary>The date and time that the six pickers of the debug clock tools make, year first.</summary>
public static class DebugDateTime
{
    /// <summary>The last instant that the tools accept: 2034-08-25 09:03:40 UTC.</summary>
    public const long LastInstant = 2040109420;

    /// <summary>The picker objects under a window, year to second, with the limits of their places from the units up.</summary>
    public static readonly (string Name, int[]? DigitMax)[] Pickers =
    [
        ("NumberPicker_Year", null),
        ("NumberPicker_Month", [10, 2]),
        ("NumberPicker_Day", [10, 4]),
        ("NumberPicker_Hour", [10, 3]),
        ("NumberPicker_Minute", [10, 6]),
        ("NumberPicker_Second", [10, 6]),
    ];

    public static int[] PartsOf(Date date) => [date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second];

    /// <summary>
    /// The instant of six values read as a wall-clock time of the device's own zone, or null when they make no date
    /// and time.
    /// </summary>
    public static long? DeviceInstant(IReadOnlyList<int> parts)
    {
        int year = parts[0],
            month = parts[1],
            day = parts[2],
            hour = parts[3],
            minute = parts[4],
            second = parts[5];
        if (
            year is < 1 or > 9999
            || month is < 1 or > 12
            || day < 1
            || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23
            || minute is < 0 or > 59
            || second is < 0 or > 59
        )
            return null;
        return new Date(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified)).GetUnixTime();
    }

    /// <summary>Whether the tools take an instant: none before 1970 or past the last accepted one.</summary>
    public static bool IsAccepted(long instant) => instant is >= 0 and <= LastInstant;
}
