/*
 * Checks which voice lines the home screen and the system situations pick. Home voices are
 * filtered by a yearly date window and a daily time window against the clock set by SetNow, and
 * grouped lines are then followed one by one.
 */
namespace KelvApp.Tests;

public class VoiceTableTests : GameTest
{
    /// <summary>
    /// The night window crosses midnight and includes its whole last minute, up to 02:00:59. The
    /// date window from December to January matches on neither side of the new year.
    /// </summary>
    [Theory]
    [InlineData(",,,", StartTime, true)]
    [InlineData(",,22:00,02:00", "2026-04-15 23:30:00", true)]
    [InlineData(",,22:00,02:00", "2026-04-15 02:00:40", true)]
    [InlineData(",,22:00,02:00", "2026-04-15 02:01:00", false)]
    [InlineData("04-01,04-14,,", StartTime, false)]
    [InlineData(",04-10,,", StartTime, false)]
    [InlineData("12-25,01-05,,", "2026-12-25 00:00:00", false)]
    [InlineData("12-25,01-05,,", "2027-01-05 23:59:59", false)]
    [InlineData("12-25,01-05,,", "2027-01-06 00:00:00", false)]
    public void A_home_voice_plays_within_its_window(string window, string now, bool plays)
    {
        SetNow(now);
        var voices = MMypageVoice.Create(Csv("start_date,end_date,start_time,end_time", window));

        Assert.Equal(plays, voices.GetList(1, 1).Count > 0);
    }

    [Fact]
    public void A_group_starts_with_its_first_line_and_goes_on_in_order()
    {
        // Order 2 belongs to another character, so the walk passes over the gap from 10 to 30.
        var voices = MMypageVoice.Create(
            Csv("pattern,chara_id,group_id,group_order_id", "40,1,5,4", "30,1,5,3", "20,2,5,2", "10,1,5,1")
        );
        List<int> played = [];

        for (var line = Assert.Single(voices.GetList(1, 1)); line is not null; line = voices.GetNextVoice(line))
            played.Add(line.pattern);

        Assert.Equal([10, 30, 40], played);
    }

    [Fact]
    public void A_situation_without_a_line_stays_silent()
    {
        var voices = MSystemVoice.Create(Csv("id,chara_id,type,voice_id", "1,1,0,7", "2,1,100,8", "3,2,99,8"));

        // Voice 8 is named by two rows but listed once, and voice 7 of type 0 is left out.
        Assert.Equal([8], voices.voice_id_list);
        Assert.Null(voices.GetFormation(1));
        Assert.Null(voices.GetList(1, MSystemVoice.Type.Bravo));
        Assert.Equal(3, voices.GetFormation(2)?.id);
    }
}
