/*
 * Checks when the sale of a gacha goods ends. Each case builds a one-row goods table from its
 * extra columns, sets the player's start time and campaign list, and compares what SalesEndOf
 * returns, with null meaning no limit applies.
 */
namespace KelvApp.Tests;

public sealed class GachaStepsTests : ModelTest
{
    /// <summary>
    /// This is 2026/4/12 22:20 in Japan time, so twelve hours end at 10:20 the next day.
    /// </summary>
    const long Start = 1_776_000_000;

    static MGachaGoods.One Goods(string columns, string values)
    {
        Master.mGachaGoods = MGachaGoods.Create(Csv("id,gacha_id,name," + columns, "7,9,一回," + values));
        return Master.mGachaGoods.Get(7)!;
    }

    [Theory]
    // The end date wins over the account-age limit; both limits count in Japan time, as the screen's list does.
    [InlineData("end_date,time_limit_hour", "2030-01-01 00:00:00,12", "2030/1/1 0:00")]
    [InlineData("time_limit_hour", "12", "2026/4/13 10:20")]
    [InlineData("campaign_id,campaign_limit_hour", "300,24", "2026/4/14 22:20")]
    [InlineData("campaign_id,campaign_limit_hour", "301,24", null)]
    [InlineData("time_limit_hour", "0", null)]
    public void TheSalesTermsEndWithTheFirstLimitThatTheGoodsHas(string columns, string values, string? end)
    {
        Player.game_start_time = Start;
        // Campaign 300 counts its 24 hours from this later time, which gives 4/14 22:20; 301 has
        // no entry, hence no end.
        Player.campaignLists = [new UserData.CampaignList(300, (int)Start + 24 * Hour)];

        Assert.Equal(end, Gacha3.SalesEndOf(Goods(columns, values))?.ToYMDhmString());
    }
}
