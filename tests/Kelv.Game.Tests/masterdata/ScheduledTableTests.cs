/*
 * Checks the rules that depend on the game clock: which periods are open, which of several running
 * campaigns wins, and when a bonus or a pack ends. A test builds rows around the fixture's start
 * time or moves the clock with SetNow, often by one second, to pin whether a boundary belongs to
 * the period. Packs also read the player's own campaign starts, which must be added before the
 * pack list is requested.
 */
namespace KelvApp.Tests;

public class ScheduledTableTests : GameTest
{
    [Theory]
    [InlineData("2026-04-30 23:59:59", "")]
    [InlineData("2026-05-01 00:00:00", "campaign goods wheel tie-in")]
    [InlineData("2026-05-01 00:00:01", "campaign goods wheel tie-in banner")]
    [InlineData("2026-05-02 00:00:00", "campaign goods")]
    [InlineData("2026-05-02 00:00:01", "")]
    public void EachTableHasItsOwnRuleForTheEndsOfAPeriod(string now, string expected)
    {
        // Gives the tables the same period; only the column names differ. Campaign and goods
        // include both ends, wheel and tie-in include the start but not the end, and the banner
        // excludes both.
        byte[] Period(string columns) => Csv($"id,{columns}", "1,2026-05-01 00:00:00,2026-05-02 00:00:00");
        SetNow(now);

        (string Name, bool IsOpen)[] tables =
        [
            (
                "campaign",
                MCampaign.Create(Period("login_min_date,login_max_date")).GetCampaign(1)!.IsNowWithinLoginDate()
            ),
            ("goods", MGachaGoods.Create(Period("start_date,end_date")).Get(1)!.IsValid),
            ("wheel", MItemGachaGroup.Create(Period("start_date,end_date")).GetItemGachaByLotItem(0) != null),
            ("tie-in", MAlignmentMission.Create(Period("event_start_date,event_end_date")).Get(1)!.IsValid),
            ("banner", MypageBanner.Create(Period("start_time,end_time")).GetOpenBanner().Count > 0),
        ];

        Assert.Equal(expected, string.Join(' ', tables.Where(table => table.IsOpen).Select(table => table.Name)));
    }

    [Fact]
    public void TheAvatarCampaignThatBeganLastWins()
    {
        var table = MCampaign.Create(
            Csv("id,type,val1,login_min_date", "1,3,11,", "2,3,12,2026-04-03", "3,3,13,2026-04-03", "4,3,14,2026-05-01")
        );

        // Row 4 has not begun and row 1 has no start date, so it loses to the dated ones. Rows 2
        // and 3 began together, and the earlier row wins.
        Assert.Equal(12, table.GetForceChangeAvatarSDId());
    }

    [Fact]
    public void ACostumeIsLentByTheRunningCampaignThatLendsItLongest()
    {
        var table = MCampaign.Create(
            Csv(
                "id,type,val1,login_min_date,login_max_date",
                "1,4,7,2026-04-01,2026-04-20",
                "2,4,7,2026-04-01,2026-04-25",
                "3,4,7,2026-04-01,",
                "4,4,7,2026-04-01,2026-04-14",
                "5,3,7,2026-04-01,2026-04-30",
                "6,4,9,2026-04-01,2026-04-30"
            )
        );

        // Row 2 ends later than row 1. Row 3 has no end and is not preferred for that, row 4 is
        // over, row 5 has another type and row 6 lends another costume.
        Assert.Equal(2, table.GetTempAvailableAvatarCampaign(7)?.id);
        Assert.Null(table.GetTempAvailableAvatarCampaign(8));
    }

    [Fact]
    public void ACardsBonusGrowsWithLimitOversAndEndsWithItsCampaign()
    {
        Master.mCampaign = MCampaign.Create(Csv("id,login_max_date", $"8,{StartTime}"));
        var table = MCampaignBonusCard.Create(Csv("campaign_id,card_id,bonus_rate,bonus_limitover_rate", "8,10,10,5"));
        // The base rate of 10 plus 3 limit overs at 5 each. The campaign ends at this very moment,
        // which still counts.
        Assert.Equal(25, table.GetCardBonusValue(8, 10, 3));

        SetNow("2026-04-15 12:00:01");
        Assert.Equal(0, table.GetCardBonusValue(8, 10, 3));
    }

    [Fact]
    public void ACampaignPackIsOnSaleForItsDaysFromThePlayersCampaignStart()
    {
        var packs = MPayment.Create(Csv("id,campaign_id,campaign_limit_n", "1,12,3", "2,13,3", "3,13,0"));
        Player.campaignLists.Add(new(12, (int)UnixTime("2026-04-12 12:00:00")));
        // Pack 1 runs three days from the player's start, to noon on the 15th inclusive. Pack 2
        // needs campaign 13, which the player lacks; pack 3 names it too, but its limit of 0
        // removes the condition.
        Assert.Equal(["1", "3"], packs.GetDict().Select(pack => pack.payment_id));

        SetNow("2026-04-15 12:00:01");
        Assert.Equal(["3"], packs.GetDict().Select(pack => pack.payment_id));
    }

    // The campaign begins in the last days of the 32-bit clock; its end lies beyond them.
    [Fact]
    public void ACampaignPackRunsItsDaysEvenPastEarly2038()
    {
        var packs = MPayment.Create(Csv("id,campaign_id,campaign_limit_n", "1,12,3"));
        Player.campaignLists.Add(new(12, (int)UnixTime("2038-01-18 07:13:20")));
        SetNow("2038-01-20 12:00:00");

        // The start fits an int, but adding 3 × 86,400 seconds passes 2,147,483,647. Calculated in
        // 32 bits the end would wrap far into the past and the pack would vanish from sale.
        Assert.Equal("2038/01/21 07:13:20", packs.Get("1")!.EndDate?.ToFormattedString());
        Assert.Equal(["1"], packs.GetDict().Select(pack => pack.payment_id));
    }

    [Fact]
    public void TheBirthdayLineNeedingTheMostCakesIsChosen()
    {
        var table = MMyPageSDMessage.Create(
            Csv("id,chara_id,condition_type,condition_val", "1,3,3,1", "2,3,3,3", "3,3,3,3", "4,3,3,5", "5,3,3,0")
        );

        // With 4 cakes the row asking for 5 is out of reach. Rows 2 and 3 both ask for 3, and the
        // earlier wins.
        Assert.Equal(2, table.GetBirthdayMessage(3, 4)?.id);
        // Without a cake there is no line, even though row 5 asks for 0.
        Assert.Null(table.GetBirthdayMessage(3, 0));
    }

    [Fact]
    public void AMissionThatEndsBeforeItStartsEndsOnTheNextDay()
    {
        var table = MMission.Create(
            Csv(
                "id,start_date,end_date",
                "1,2026-01-01 04:00:00,2026-01-01 03:59:59",
                "2,2026-01-01 04:00:00,2026-01-01 04:00:01"
            )
        );

        // Row 1 ends one second before its start, so its end moves to the 2nd; row 2 ends after
        // its start and stays on the 1st.
        Assert.Equal([2, 1], table.dict.Values.Select(mission => mission.end_date?.Day));
    }
}
