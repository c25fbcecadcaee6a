namespace KelvApp;

/// <summary>Tests the dates of master rows against the server clock in Japan time.</summary>
public static class Schedule
{
    /// <summary>A row without a date has been released from the start.</summary>
    public static bool IsReleased(Date? date) => date is null || date <= Util.JapaneseDate;
}
