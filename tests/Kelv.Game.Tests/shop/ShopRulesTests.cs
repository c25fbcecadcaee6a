/*
 * Pins two sets of shop rules by calling them on small tables built from CSV text. The deadline
 * test feeds one goods row and one group row to TradeShop.Deadline with a fixed time, so the clock
 * plays no part. The purchase test compares the result codes of two ShopDialog checks on the same
 * rows.
 */
namespace KelvApp.Tests;

public sealed class ShopRulesTests : GameTest
{
    static MTradeGroup.One Group(int resetType, string end = "") =>
        MTradeGroup.Create(Csv("id,limit_reset_type,end_date", $"1,{resetType},{end}")).dict[1];

    static MTradeGoods.One Goods(string end = "") =>
        MTradeGoods.Create(Csv("id,group_id,end_date", $"1,1,{end}")).dict[1];

    /// <summary>
    /// 20 April 2026 is a Monday, and type 1 rolls over then at 05:00: 04:30 still ends at 04:59:59
    /// that day, 05:00 runs to the 27th. A set end replaces the period even when it lies later, as
    /// with 1 May.
    /// </summary>
    [Theory]
    [InlineData(1, "", "", "2026-04-20 04:30:00", "2026-04-20 04:59:59")]
    [InlineData(1, "", "", "2026-04-20 05:00:00", "2026-04-27 04:59:59")]
    [InlineData(1, "", "", "2026-04-19 23:00:00", "2026-04-20 04:59:59")]
    [InlineData(2, "", "", "2026-12-31 10:00:00", "2026-12-31 23:59:59")]
    [InlineData(0, "", "", "2026-04-15 12:00:00", null)]
    [InlineData(1, "2026-05-01 00:00:00", "2026-06-01 00:00:00", "2026-04-15 12:00:00", "2026-05-01 00:00:00")]
    [InlineData(1, "2026-07-01 00:00:00", "2026-06-01 00:00:00", "2026-04-15 12:00:00", "2026-06-01 00:00:00")]
    [InlineData(0, "", "2026-06-01 00:00:00", "2026-04-15 12:00:00", "2026-06-01 00:00:00")]
    public void ATradeEndsAtTheEarlierEndOrTheEndOfItsPeriod(
        int resetType,
        string goodsEnd,
        string groupEnd,
        string now,
        string? deadline
    ) =>
        Assert.Equal(
            deadline,
            TradeShop.Deadline(Goods(goodsEnd), Group(resetType, groupEnd), new Date(now))?.ToServerTimeStamp()
        );

    [Fact]
    public void ThePurchaseCheckOfAGoodsCountsItsLimitAndOnlyAnotherKindOfCheckAnswersItsSalePeriod()
    {
        var table = MPaymentItem.Create(
            Csv(
                "id,buy_limit,start_date,end_date",
                "1,0,2020-01-01 00:00:00,2020-02-01 00:00:00",
                "2,2,2020-01-01 00:00:00,2040-01-01 00:00:00"
            )
        );
        // Row 1's sale ended in 2020, yet this check passes it.
        Assert.Equal(1, ShopDialog.CheckItemBuy(table.Get(1)!, 1));
        Assert.Equal(3, ShopDialog.CheckBuy(table.Get(1)!, 1, 1));
        Assert.Equal(1, ShopDialog.CheckBuy(table.Get(2)!, 1, 1));
        Assert.Equal(1, ShopDialog.CheckItemBuy(table.Get(2)!, 2));
        // A count of 2 fits the limit of 2; 3 exceeds it.
        Assert.Equal(2, ShopDialog.CheckItemBuy(table.Get(2)!, 3));
    }
}
