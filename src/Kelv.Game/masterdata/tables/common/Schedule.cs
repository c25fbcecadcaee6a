namespace KelvApp;

/// <summary>Tests the dates of master rows against the server clock in Japan time.</summary>
public static class Schedule
{
    /// <summary>A row without a date has been released from the start.</summary>
    public static bool IsReleased(Date? date) => date is null || date <= Util.JapaneseDate();

    /// <summary>Whether a date (by default now) lies in a period that includes both ends. A null end is open.</summary>
    public static bool Includes(Date? start, Date? end, Date? date = null)
    {
        date ??= Util.JapaneseDate();
        return (start is null || start <= date) && (end is null || date <= end);
    }

    /// <summary>A row's own end, else the end of its days on sale from the player's start; null when it has neither.</summary>
    public static Date? EndOrDaysFromStart(Date? end, int days) =>
        end ?? (days > 0 ? UserData.Get().GetStartTimePlus_N_Day(days) : null);

    /// <summary>The instant of the end itself still belongs to the period, and a missing end never passes.</summary>
    public static bool HasPassed(Date? end) => end is not null && end < Util.JapaneseDate();
}
