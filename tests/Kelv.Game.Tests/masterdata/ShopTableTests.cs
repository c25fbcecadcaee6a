/*
 * Builds the shop, payment, subscription and recommendation tables from short CSV texts and checks
 * which rows they offer, when a sale ends and how purchase limits are judged. The tables take the
 * player's side of the rules from shared state that a test sets first: Player's rank-up times,
 * start time and purchase counts, and Master's version table.
 */
namespace KelvApp.Tests;

public class ShopTableTests : GameTest
{
    [Fact]
    public void A_product_is_listed_through_its_last_instant_unless_its_rank_is_not_reached()
    {
        // Row 1 starts and ends at StartTime and is still listed, so both ends count. Row 2 has
        // ended, row 3 needs rank 10, and row 5 belongs to place 2.
        var shop = MPaymentItem.Create(
            Csv(
                "id,place,start_date,end_date,n,rank,rank_n",
                $"1,0,{StartTime},{StartTime},5",
                "2,1,,2026-04-15 11:59:59",
                "3,1,,,,10,48",
                "4,1",
                "5,2"
            )
        );

        Assert.Equal([1, 4], shop.GetType(1));
    }

    [Fact]
    public void A_product_of_a_rank_is_on_sale_for_its_hours_after_the_rank_up()
    {
        var shop = MPaymentItem.Create(Csv("id,rank,rank_n", "1,10,1", "2,10,2"));
        // Two hours after the rank-up, a rank_n of 1 has run out while a rank_n of 2 is at its
        // last instant and still sells.
        long twoHoursAgo = UnixTime(StartTime) - 2 * ConstData.HOUR_S;
        Player.LoadRankUpTimeDB(
            JSON2Parser.parseEscapedObject($$"""{"rchrnks":[{"rnk":10,"rchdt":{{twoHoursAgo}}}]}""")!
        );

        Assert.Equal([2], shop.GetType(1));
    }

    [Fact]
    public void A_sale_ends_at_its_own_date_else_its_days_from_the_start_before_campaign_or_rank()
    {
        Player.game_start_time = UnixTime(StartTime);
        long threeDaysOn = Date.InJapan(UnixTime(StartTime) + 3 * ConstData.DAY_S).GetUnixTime();
        // The rows drop one source at a time: own date, then n days, then the campaign, which the
        // player has no time for, then nothing, which gives null.
        var packs = MPayment.Create(
            Csv("id,end_date,n,campaign_id,campaign_limit_n", "1,2026-05-01 00:00:00,3,7,2", "2,,3,7,2", "3,,,7,2", "4")
        );
        var goods = MPaymentItem.Create(Csv("id,end_date,n,rank,rank_n", "1,,3,10,48", "2,2026-05-01 00:00:00,3"));

        Assert.Equal(
            [UnixTime("2026-05-01 00:00:00"), threeDaysOn, Util.INVALID_MEAN_TIME.GetUnixTime(), null],
            packs.dict.Values.Select(one => one.EndDate?.GetUnixTime())
        );
        Assert.Equal(
            [threeDaysOn, UnixTime("2026-05-01 00:00:00")],
            goods.dict_.Values.Select(one => one.EndDate?.GetUnixTime())
        );
    }

    [Theory]
    [InlineData(0, 0, MPaymentItem.OverLimit)]
    [InlineData(1, 0, MPaymentItem.OverLimit)]
    [InlineData(1, 1, MPaymentItem.WithinLimit)]
    public void The_daily_count_goes_before_the_others(int monthly, int daily, int expected)
    {
        // The limit is 3. The total of 9 and the monthly 4 exceed it, but the daily 3 just fits,
        // and with both resets set only the daily count decides.
        var shop = MPaymentItem.Create(Csv("id,buy_limit,reset_month,reset_day", $"7,3,{monthly},{daily}"));
        Player.ItemShop_[7] = new(7, total: 9, monthly: 4, daily: 3, isActive: true);

        Assert.Equal(expected, shop.LimitCheck(shop.Get(7)!));
    }

    [Fact]
    public void A_rank_up_advertises_the_first_product_of_the_highest_new_rank()
    {
        var shop = MPaymentItem.Create(Csv("id,rank", "1,3", "2,8", "3,12", "4,12", "5,20"));

        // Going from 5 to 12 passes ranks 8 and 12. Rank 12 wins, and product 3 comes before 4.
        Assert.Equal(3, shop.CheckGuideToShop(5, 12)?.id);
        Assert.Null(shop.CheckGuideToShop(12, 12));
    }

    [Fact]
    public void Without_a_version_table_only_the_first_benefits_apply()
    {
        var benefits = MPaymentSubscriptionBenefit.Create(Csv("id,version_id", "1,1", "2,2")).GetList();

        // IsValid looks at Master when it is asked, so the same benefits answer differently once a
        // table is set.
        Master.mPaymentSubscriptionVersion = null;
        Assert.Equal([true, false], benefits.Select(one => one.IsValid));
        Master.mPaymentSubscriptionVersion = MPaymentSubscriptionVersion.Create(Csv("id", "2"));
        Assert.Equal([false, true], benefits.Select(one => one.IsValid));
    }

    [Fact]
    public void Recommendations_start_after_their_first_instant_and_come_by_priority()
    {
        var strip = MPaymentRecommended.Create(
            Csv("id,PostType,Priority,StartDate,EndDate", "1,1,3", $"2,1,2,,{StartTime}", $"3,1,1,{StartTime}", "4,2,0")
        );

        // Row 3 starts at this very instant and is not shown yet, while row 2, ending at it, still
        // is. The lower priority number comes first.
        Assert.Equal([2, 1], strip.GetList(1, new Date(StartTime)).Select(one => one.id));
    }
}
