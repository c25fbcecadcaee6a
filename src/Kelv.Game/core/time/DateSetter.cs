/*
 * Copies the six parts of a date on creation, lets the chainable setters overwrite them, and
 * builds a new date when Date is called. The source date is not changed, and its fraction of a
 * second is not carried over.
 */
namespace KelvApp;

/// <summary>Builds a date by changing some parts of another one, by default of the current Japan time.</summary>
public sealed class DateSetter(Date date)
{
    public DateSetter()
        : this(Util.JapaneseDate()) { }

    public int m_Year { get; set; } = date.Year;
    public int m_Month { get; set; } = date.Month;
    public int m_Day { get; set; } = date.Day;
    public int m_Hour { get; set; } = date.Hour;
    public int m_Minute { get; set; } = date.Minute;
    public int m_Second { get; set; } = date.Second;

    /// <summary>
    /// The setters check nothing, so going from 31 January to 28 February works in either order;
    /// only the final combination has to be valid.
    /// </summary>
    public DateSetter Year(int year)
    {
        m_Year = year;
        return this;
    }

    public DateSetter Month(int month)
    {
        m_Month = month;
        return this;
    }

    public DateSetter Day(int day)
    {
        m_Day = day;
        return this;
    }

    public DateSetter Hour(int hour)
    {
        m_Hour = hour;
        return this;
    }

    public DateSetter Minute(int minute)
    {
        m_Minute = minute;
        return this;
    }

    public DateSetter Second(int second)
    {
        m_Second = second;
        return this;
    }

    /// <exception cref="ArgumentOutOfRangeException">The parts are no date.</exception>
    public Date Date() => new(new DateTime(m_Year, m_Month, m_Day, m_Hour, m_Minute, m_Second));
}
