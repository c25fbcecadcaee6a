/*
 * Checks how dates are read from text, compared and written out, and how the game's clock follows
 * the virtual host clock. Clock tests set a server time with SetNow or a device time on the clock,
 * then advance it by hand. Server time moves with elapsed time, while Util.WithinThePeriod
 * compares with the device's date.
 */
namespace KelvApp.Tests;

public class DateTests : GameTest
{
    /// <summary>
    /// A day past the month's end is drawn back to its last day, and missing seconds read as 0.
    /// Month 13 or hour 24 gives year 1, a date without its leading zeros gives 2000-01-01, and a
    /// bare time lands on 2026-04-15.
    /// </summary>
    [Theory]
    [InlineData("2024-02-29 05:06:07", "2024-02-29 05:06:07")]
    [InlineData("2023/02/29 05:06", "2023-02-28 05:06:00")]
    [InlineData("2023-13-01", "0001-01-01 00:00:00")]
    [InlineData("2023-04-01 24:00:00", "0001-01-01 00:00:00")]
    [InlineData("2023/4/1", "2000-01-01 00:00:00")]
    [InlineData("9:30", "2026-04-15 09:30:00")]
    [InlineData("19:30", "2026-04-15 19:30:00")]
    public void TextIsReadByPosition(string text, string expected) =>
        Assert.Equal(expected, new Date(text).ToServerTimeStamp());

    [Fact]
    public void TheServerClockRunsOnElapsedTimeAndIgnoresTheDevicesDate()
    {
        var clock = (VirtualClock)App.Host.Clock;
        SetNow("2027-03-01 04:59:49");
        clock.Set(DateTimeOffset.UnixEpoch);
        // 04:59:49 plus 10.9 seconds is 04:59:59.9, shown with the fraction dropped. The later 0.2
        // carries it past 05:00, where PassDateCheck turns false.
        clock.Advance(TimeSpan.FromSeconds(10.9));

        Assert.Equal("2027/3/1 4:59:59", Util.JapaneseDate().ToString());
        Assert.Equal(UnixTime("2027-03-01 04:59:59"), Util.SvrDate().GetUnixTime());
        Assert.True(Util.PassDateCheck());
        clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.False(Util.PassDateCheck());
    }

    [Fact]
    public void UntilTheFirstReplyTheClockCountsFromTheDevicesTimeAtTheStart()
    {
        var clock = (VirtualClock)App.Host.Clock;
        SetNow("2030-01-01 00:00:00");
        clock.Set(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.FromHours(9)));
        Game.Prepare();
        clock.Advance(TimeSpan.FromSeconds(30));

        // The device's own 08:00 has nine hours added for Japan, then the 30 seconds, which makes
        // 17:00:30. The time from SetNow no longer counts after Game.Prepare.
        Assert.Equal("2026/5/1 17:00:30", Util.JapaneseDate().ToString());
    }

    [Fact]
    public void TheThreeTimeBasesMeetWhereTheyShould()
    {
        long endless = UnixTime("2038-01-01 05:00:00");
        Assert.True(Util.IsPermanentMeanDate(Date.InJapan(endless)));
        // A date made by InJapan already carries the zone's offset, so GetUnixTime returns it that
        // much later; a date read from text gives the plain Unix time back.
        Assert.Equal(endless + ConstData.JAPANESE_TIMEZONE, Date.InJapan(endless).GetUnixTime());
        Assert.Equal(endless, new Date("2038-01-01 05:00:00").GetUnixTime());
        Assert.Equal(Util.CurrentTimeSeconds(), new Date().GetUnixTime());
        Assert.Equal(0, new Date(long.MaxValue).Tick());
    }

    [Fact]
    public void APeriodIncludesItsStartButNotItsEnd()
    {
        var wednesday = new Date("2026-04-15 10:00:00");
        var sunday = wednesday.EarliestDateOfDayOfWeek(7);
        Assert.Equal("2026/4/19 23:59:59", Date.Copy(sunday).EndDay().ToString());
        // The arguments are the date, the start and the end. A null bound leaves that side open.
        Assert.True(Date.BetweenDate(wednesday, wednesday, sunday) && Date.BetweenDate(sunday, null, null));
        Assert.False(Date.BetweenDate(sunday, wednesday, sunday));
    }

    /// <summary>
    /// Both ends are tried to the second: a start of exactly 09:00:00 is within and an end of
    /// 09:00:00 is not. The year 1 rows cover distances that would not fit in an int of seconds.
    /// </summary>
    [Theory]
    [InlineData("2023-13-01", "2030-01-01", true)]
    [InlineData("2023-13-01", "9999-12-31", true)]
    [InlineData("2023-13-01", "2023-13-01", false)]
    [InlineData("2026-01-02 09:00:00", "2026-01-02 09:00:01", true)]
    [InlineData("2026-01-02 09:00:01", "2030-01-01", false)]
    [InlineData("2020-01-01", "2026-01-02 09:00:00", false)]
    public void APeriodOnTheDeviceClockSpansAnyDistance(string start, string end, bool within)
    {
        // The device stands at 09:00 in its own zone; a date that failed to parse lies some 64 billion seconds back.
        ((VirtualClock)App.Host.Clock).Set(new DateTimeOffset(2026, 1, 2, 0, 0, 0, TimeSpan.Zero));
        Assert.Equal(within, Util.WithinThePeriod(new Date(start), new Date(end)));
    }

    /// <summary>
    /// Hours do not roll over into days: 31 days less an hour is 743 hours. Zero parts are dropped
    /// from the end of the words but kept in the middle, and under a minute still counts as 1
    /// minute ago.
    /// </summary>
    [Theory]
    [InlineData(45, "45秒", "0:45", "1分前")]
    [InlineData(120, "2分", "2:00", "2分前")]
    [InlineData(3605, "1時間0分5秒", "1:00:05", "1時間前")]
    [InlineData(31 * Date.DAY - Date.HOUR, "743時間", "743:00:00", "30日前")]
    [InlineData(31 * Date.DAY + 60, "744時間1分", "744:01:00", "30日以上前")]
    public void DurationsReadNaturally(int seconds, string words, string digits, string ago) =>
        Assert.Equal(
            (words, digits, ago),
            (Util.SecondToText(seconds), Util.SecondToHMS(seconds), Date.DifferenceTime(new Date(0), new Date(seconds)))
        );
}
