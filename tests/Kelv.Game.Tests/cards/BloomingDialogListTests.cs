/*
 * Checks the list behind the bloom dialog, which gathers cards and item counts, and the choice of
 * star sheet for a bloom count.
 */
namespace KelvApp.Tests;

public class BloomingDialogListTests : GameTest
{
    [Fact]
    public void A_card_is_listed_once_and_items_are_summed_by_id()
    {
        Master.mCard = MCard.Create(Csv("id,card_id,chara_id", "10001,10001,1", "10002,10002,1"));
        var list = new BloomingDialogList();
        list.addCard(new HaveCard(10001, 1), 0, 1);
        list.addCard(new HaveCard(10002, 2), 2, 2);
        list.addCard(new HaveCard(10001, 3), 3, 3);
        list.addItem(5001, 2, 0);
        list.addItem(5002, 1, 0);
        list.addItem(5001, 3, 9);

        Assert.Equal([10001, 10002], list.cards.Select(card => card.card_id));
        // The repeat of card 10001 is turned away together with its earlier bloom count of 3, so
        // asking for 3 gives 0.
        Assert.Equal((0, 2, 0), (list.CardPreBlooming(1), list.CardPreBlooming(2), list.CardPreBlooming(3)));
        Assert.Equal([5001, 5002], list.item_ids);
        Assert.Equal([5, 1], list.item_cnts);

        var copied = new BloomingDialogList();
        copied.addItem(7, 7, 0);
        // Copying replaces what was there, so item 7 is gone and the first count is 5, from 2 + 3.
        // Clearing the source must then leave the copy whole.
        copied.copy(list);
        list.Clear();
        Assert.Empty(list.cards);
        Assert.Empty(list.item_ids);
        Assert.Equal((2, 2, 5), (copied.cards.Count, copied.CardPreBlooming(2), copied.item_cnts[0]));

        // After Clear the same card is accepted again, with its new count.
        list.addCard(new HaveCard(10001, 1), 4, 1);
        Assert.Equal(4, list.CardPreBlooming(1));
    }

    /// <summary>
    /// Below the limit the sheet is the count plus one, so 6 of 7 gives 7. At the limit it is 4,
    /// whether that limit is 7 or 3.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 1)]
    [InlineData(6, 7, 7)]
    [InlineData(7, 7, 4)]
    [InlineData(3, 3, 4)]
    public void TheSheetIsTheOneAfterTheCount_OrTheLastAtTheLimit(int cnt, int limit, int sheet) =>
        Assert.Equal(sheet, BloomingDialog.SheetNum(cnt, limit));
}
