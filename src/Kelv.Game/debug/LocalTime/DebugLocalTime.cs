namespace KelvApp;

/// <summary>Moves the player's game clock on the server to a picked moment, or back to the real time.</summary>
public sealed partial class DebugLocalTime : DebugToolScene
{
    /// <summary>The last instant that the tool accepts: 2034-08-25 09:03:40 UTC.</summary>
    public const long LastLocalTime = 2040109420;

    UIDialog m_UIDialog = null!;

    public override IEnumerator Drive() => MainStep();

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnToolCreate(float depth)
    {
        m_UIDialog = new UIDialog(this, Get("UICanvas/UI"));
    }

    IEnumerator MainStep() => m_UIDialog.Drive();

    /// <summary>Presets the pickers; false, and nothing changed, for no date or one of a period without end.</summary>
    public bool SetUIDate(Date? date) => m_UIDialog.SetUIDate(date);

    public IEnumerator ShowSimpleDialog(ConstText.DialogText text, SimpleDialog.DialogType type, bool playSe) =>
        SimpleDialogStep(text, type, playSe);

    /// <summary>
    /// The instant of a wall-clock time in Japan, or null when the six values make no date. The pickers are preset
    /// from the game's Japan time, so they are read in Japan time too, whatever the device's own zone.
    /// </summary>
    public static long? JapanInstant(int year, int month, int day, int hour, int minute, int second)
    {
        if (
            year is < 1 or > 9999
            || month is < 1 or > 12
            || day < 1
            || day > DateTime.DaysInMonth(year, month)
            || hour > 23
            || minute > 59
            || second > 59
            || (hour | minute | second) < 0
        )
            return null;
        var wall = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return new DateTimeOffset(wall, TimeSpan.FromSeconds(ConstData.JAPANESE_TIMEZONE)).ToUnixTimeSeconds();
    }

    /// <summary>The six pickers under a window, each at its part of a date.</summary>
    public static Dictionary<UIDialog.TimeUnit, NumberPicker> DatePickersOf(Node window, Date date)
    {
        (UIDialog.TimeUnit, string, int, int[]?)[] pickers =
        [
            (UIDialog.TimeUnit.YEAR, "NumberPicker_Year", date.Year, null),
            (UIDialog.TimeUnit.MONTH, "NumberPicker_Month", date.Month, [10, 2]),
            (UIDialog.TimeUnit.DAY, "NumberPicker_Day", date.Day, [10, 4]),
            (UIDialog.TimeUnit.HOUR, "NumberPicker_Hour", date.Hour, [10, 3]),
            (UIDialog.TimeUnit.MINUTE, "NumberPicker_Minute", date.Minute, [10, 6]),
            (UIDialog.TimeUnit.SECOND, "NumberPicker_Second", date.Second, [10, 6]),
        ];
        return pickers.ToDictionary(
            picker => picker.Item1,
            picker => new NumberPicker(window.Get(picker.Item2), picker.Item3, picker.Item4)
        );
    }

    /// <summary>The instant that six pickers show, read as Japan time; null when they make no date.</summary>
    public static long? PickedInstant(IReadOnlyDictionary<UIDialog.TimeUnit, NumberPicker> pickers) =>
        JapanInstant(
            pickers[UIDialog.TimeUnit.YEAR].m_Value,
            pickers[UIDialog.TimeUnit.MONTH].m_Value,
            pickers[UIDialog.TimeUnit.DAY].m_Value,
            pickers[UIDialog.TimeUnit.HOUR].m_Value,
            pickers[UIDialog.TimeUnit.MINUTE].m_Value,
            pickers[UIDialog.TimeUnit.SECOND].m_Value
        );

    /// <summary>Whether the tool sends a picked instant: none before 1970 or past its last accepted one.</summary>
    public static bool IsSendable(long? instant) => instant is >= 0 and <= LastLocalTime;
}
