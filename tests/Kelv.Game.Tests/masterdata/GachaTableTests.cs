/*
 * Checks draw counts, prices, step bonuses and exchange costs of the gacha tables. Goods, bonuses
 * and cases refer to each other by id, so the tests set the referred tables and the player's gems
 * before reading a result, and include ids that lead nowhere.
 */
namespace KelvApp.Tests;

public class GachaTableTests : GameTest
{
    /// <summary>
    /// Draws come in tens at 3000 each: 9500 gems pay for three tens, 30 draws for 9000. With 1000
    /// gems the lower limit of 10 still stands but cannot be paid, and 40000 is held to the upper
    /// limit of 100.
    /// </summary>
    [Theory]
    [InlineData(9500, 30, 9000, true)]
    [InlineData(1000, 10, 3000, false)]
    [InlineData(40000, 100, 30000, true)]
    public void MaximumDrawsFollowWhatThePlayerHolds(int gems, int draws, int price, bool canPay)
    {
        SetUtility("mc_max,99999");
        Player.SetMc(gems);
        Master.mGachaMax = MGachaMax.Create(
            Csv("id,gacha_id,multiple,lower_limit,upper_limit,price_mc", "1,501,10,10,100,3000")
        );
        var goods = MGachaGoods.Create(Csv("id,lot_count_type", "501,1")).Get(501)!;

        Assert.Equal((draws, price, canPay), (goods.LotCount, goods.Price, goods.IsRunnable));
    }

    [Fact]
    public void GoodsPaidWithAnUnknownTicketCountAsFree()
    {
        var table = MGachaGoods.Create(Csv("id,ticket_item_id,ticket_item_qty", "1,5001,1", "2,0,0"));

        Assert.True(table.Get(1) is { IsFree: true, IsTicket: false, IsRunnable: true, IconAddress: "" });
        Assert.True(table.Get(2) is { IsFree: true, IsRunnable: true });
    }

    [Fact]
    public void StepBonusesJoinThoseOfTheGoodsGroup()
    {
        Master.mGachaGoods = MGachaGoods.Create(Csv("id,gacha_id,omake_group_id", "501,5,7"));
        var table = MGachaOmake.Create(
            Csv(
                "id,gacha_id,omake_group_id,step_order",
                "10,501,0,2",
                "11,501,0,1",
                "12,0,7,1",
                "13,502,7,3",
                "14,9,0,8"
            )
        );

        // Goods 501 lists its own rows by step, then those of group 7, including row 13, whose
        // gacha_id is another's. By case, step order runs across both sources, with the group's
        // row first on a tie.
        Assert.Equal([11, 10, 12, 13], table.Get(501).Select(bonus => bonus.id));
        Assert.Equal([12, 11, 10, 13], table.GetByGachaCase(5).Select(bonus => bonus.id));
        Assert.Equal([13, 14], table.dict.Values.Where(table.IsLastStep).Select(bonus => bonus.id));
        // The last step, 3, comes from the group's row 13; unknown goods give 0.
        Assert.Equal((3, 0), (table.GetLastStep(501), table.GetLastStep(600)));
    }

    [Fact]
    public void ExchangeCostsAreFixedOrComeFromTheTradeTable()
    {
        Master.mGachaTrade = MGachaTrade.Create(Csv("id,ssr_rate,sr_rate", "7,400,100"));
        var cases = MGachaCase.Create(Csv("id,m_point,trade_type", "1,300,0", "2,-5,0", "3,300,7", "4,300,8"));

        // Case 1 has its fixed 300 and a negative cost becomes 0. Case 3 takes the SR rate of
        // trade 7 in place of its m_point; a missing trade or case gives 0.
        Assert.Equal([300, 0, 100, 0, 0], Enumerable.Range(1, 5).Select(id => cases.GetPointGage(id, CardRarity.SR)));
    }

    [Fact]
    public void NumberedColumnsAreFoundByTheirHeaders()
    {
        var backgrounds = MGachaBg.Create(Csv("id,gacha_id,gacha_id_2,gacha_id_3,gacha_id_x", "1,4,1005,0,9"));
        var wheels = MItemGachaGroup.Create(Csv("id,bingosheet_chara_3,bingosheet_chara_12", "1,101,"));

        // A background id of 0 is skipped, but an empty wheel cell is kept as 0; a suffix that is
        // no number is ignored.
        Assert.Equal([4, 1005], backgrounds.dict.Keys);
        Assert.Equal([(3, 101), (12, 0)], wheels.Get(1)!.bingosheet_chara.Select(pair => (pair.Key, pair.Value)));
    }
}
