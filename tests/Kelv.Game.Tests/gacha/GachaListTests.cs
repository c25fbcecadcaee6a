/*
 * Checks how the scout list picks the goods it offers and how their buttons and ribbons look, by
 * calling Gacha3's static methods directly. The listing cases write a small goods table through
 * Goods7, then set the player's state, then ask IsListed. That order matters, because Goods7
 * replaces both the table and the set of offered goods. The label and ribbon cases pass their
 * input straight in and need no table.
 */
namespace KelvApp.Tests;

using static Gacha3.LabelAnim;

public sealed class GachaListTests : ModelTest
{
    const int Goods = 7;

    /// <summary>
    /// Both rows, goods 7 of gacha 9 and the free daily goods of gacha 8, take the same extra
    /// values, so these must match the extra columns in number and order.
    /// </summary>
    static void Goods7(string columns, string values)
    {
        Master.mGachaGoods = MGachaGoods.Create(
            Csv(
                "id,gacha_id,name,price_mc,lot_count,start_date,end_date," + columns,
                $"{Goods},9,一回,10,1,2026-01-01 00:00:00,2030-01-01 00:00:00," + values,
                "100001,8,毎日,0,1,2026-01-01 00:00:00,2030-01-01 00:00:00," + values
            )
        );
        // A goods that an earlier step removed is on offer again after the next call.
        Player.enableGachaGoods_ = new() { [Goods] = 0, [Gacha3.DailyScout.NORMALSCOUT] = 0 };
    }

    static bool IsListed(int goodsId = Goods) =>
        Gacha3.IsListed(Master.mGachaGoods.Get(goodsId)!, Player, Date.InJapan(Now));

    [Theory]
    // Started 10 hours ago with 12 hours to draw: still on. Without the offset to Japan time it would have ended.
    [InlineData(10, true)]
    [InlineData(13, false)]
    public void TheAccountAgeLimitCountsInJapanTime(int hoursSinceStart, bool isListed)
    {
        Goods7("time_limit_hour", "12");
        Player.game_start_time = Now - hoursSinceStart * Hour;

        Assert.Equal(isListed, IsListed());
    }

    [Fact]
    public void GoodsOffSaleNotOfferedByTheServerOrOutOfTheirCampaignAreLeftOut()
    {
        Goods7("tutorial,campaign_id", "0,0");
        Assert.True(IsListed());

        Player.enableGachaGoods_.Remove(Goods);
        Assert.False(IsListed());

        // This call also puts goods 7 back on offer, so only the tutorial flag can leave it out
        // here.
        Goods7("tutorial,campaign_id", "1,0");
        Assert.False(IsListed());

        Goods7("tutorial,campaign_id", "0,300");
        Assert.False(IsListed());
    }

    [Theory]
    // A used-up goods of a gacha with points to exchange stays; without points it goes.
    [InlineData(30, true)]
    [InlineData(0, false)]
    public void AUsedUpGoodsStaysWhileItsGachaHasPoints(int points, bool isListed)
    {
        // The one draw recorded next uses up a limit of 1 that has no daily reset. The points go
        // under 9, the gacha of goods 7, not under the goods' own id.
        Goods7("buy_limit,is_daily_reset,n_point", "1,0,1");
        Player.AddGachaInfo(Goods);
        Player.SetInfoCeilpts(points, 9);

        Assert.Equal(isListed, IsListed());
    }

    [Fact]
    public void TheDailyFreeDrawStaysAfterItWasUsed()
    {
        Goods7("buy_limit,is_daily_reset,gacha_type", "1,1,1");
        Player.AddGachaInfo(Gacha3.DailyScout.NORMALSCOUT);

        Assert.True(IsListed(Gacha3.DailyScout.NORMALSCOUT));
    }

    [Fact]
    public void LabelPositionsThatNoButtonUsesAreDroppedSoThatTheButtonsCycleInStep()
    {
        List<List<Gacha3.LabelAnim>> buttons =
        [
            [LABEL_ANIM_DEFAULT, LABEL_ANIM_DEFAULT],
            [LABEL_ANIM_RESET_5, LABEL_ANIM_DEFAULT],
            [LABEL_ANIM_DEFAULT, LABEL_ANIM_DEFAULT, LABEL_ANIM_SR],
        ];

        // The lists are changed in place. Position 1 is DEFAULT in each list and goes; position 2
        // stays because the third button has SR there, so that list shrinks from three labels to
        // two.
        Gacha3.AlignLabels(buttons);

        Assert.Equal(
            [
                [LABEL_ANIM_DEFAULT],
                [LABEL_ANIM_RESET_5],
                [LABEL_ANIM_DEFAULT, LABEL_ANIM_SR],
            ],
            buttons
        );
    }

    /// <summary>
    /// A limit of 1 gives ONLY_ONCE, or RESET_05 when it resets daily; with no limit, relot_rank 5
    /// gives RANK_SSR.
    /// </summary>
    [Theory]
    [InlineData("1,1,0", Gacha3.GachaButton.BTN_STATE.RESET_05)]
    [InlineData("1,0,0", Gacha3.GachaButton.BTN_STATE.ONLY_ONCE)]
    [InlineData("0,0,5", Gacha3.GachaButton.BTN_STATE.RANK_SSR)]
    [InlineData("0,0,0", Gacha3.GachaButton.BTN_STATE.NONE)]
    public void AButtonsStateComesFromItsLimitFirstAndItsGuaranteeNext(
        string values,
        Gacha3.GachaButton.BTN_STATE state
    )
    {
        Goods7("buy_limit,is_daily_reset,relot_rank", values);

        Assert.Equal(state, Gacha3.GachaButton.GetButtonState(Master.mGachaGoods.Get(Goods)!));
    }

    /// <summary>
    /// A 0 is a goods without a ribbon and does not break the sharing: 0,1,1,0 still gives small
    /// ribbon 1. A lone goods with ribbon 3 takes the large one, and so does a birthday gacha whose
    /// goods share ribbon 4.
    /// </summary>
    [Theory]
    // Several goods that share one ribbon wear the small one; else the first goods' ribbon is the large one.
    [InlineData("0,1,1,0", MGachaGoods.Type.PREMIUM, 0, 1)]
    [InlineData("2,1", MGachaGoods.Type.PREMIUM, 2, 0)]
    [InlineData("0", MGachaGoods.Type.PREMIUM, 0, 0)]
    [InlineData("3", MGachaGoods.Type.PREMIUM, 3, 0)]
    [InlineData("4,4", MGachaGoods.Type.BIRTHDAY, 4, 0)]
    [InlineData("", MGachaGoods.Type.PREMIUM, 0, 0)]
    public void AGachaWearsTheSmallRibbonOnlyWhenAllItsGoodsShareOne(string ribbons, int type, int large, int small)
    {
        int[] goods = ribbons == "" ? [] : [.. ribbons.Split(',').Select(int.Parse)];
        Assert.Equal((large, small), Gacha3.Ribbons(goods, type));
    }
}
