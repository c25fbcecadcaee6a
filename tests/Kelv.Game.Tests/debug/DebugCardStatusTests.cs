/*
 * Checks how a wanted amount of exp is split into practice items, with their cost, for rounding up
 * and rounding down.
 */
namespace KelvApp.Tests;

public sealed class DebugCardStatusTests : GameTest
{
    [Theory]
    [InlineData(true, 12345, new[] { 1, 2, 3, 5 }, 12350)]
    [InlineData(false, 12345, new[] { 1, 2, 3, 4 }, 12340)]
    [InlineData(true, 12340, new[] { 1, 2, 3, 5 }, 12350)]
    public void PracticeTakesTheRichestItemsFirst_AndOneMoreOfTheLastForTheRest(
        bool isOver,
        int wanted,
        int[] counts,
        int exp
    )
    {
        // The items are worth 10000, 1000, 100 and 10 exp. 12345 takes 1, 2, 3 and 4 of them and
        // leaves 5, which isOver covers with a fifth small item: 12350 exp.
        Master.mItem = MItem.Create(
            Csv("id,compose_exp,compose_price", "2004,10000,40", "2003,1000,30", "2002,100,20", "2001,10,10")
        );
        var send = DebugCardStatus.GrowthOf(7, wanted, isOver, Master.mItem.Get);
        Assert.Equal(counts, send.spendItems.Select(item => item.itemQty));
        Assert.Equal((exp, 7), (send.gainExp, send.baseSlotID));
        // The price is per item: 1×40 + 2×30 + 3×20 + 5×10 = 210 when rounding up.
        Assert.Equal(counts.Zip([40, 30, 20, 10]).Sum(pair => pair.First * pair.Second), send.spendMoney);
        // Nothing wanted means no items, even with isOver, although 12340, which divides evenly,
        // still gets its extra one.
        Assert.Empty(DebugCardStatus.GrowthOf(7, 0, true, Master.mItem.Get).spendItems);
    }
}
