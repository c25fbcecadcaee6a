/*
 * Checks how assist cards are filtered and listed, and how the detail screen ends without data.
 * The tests write small master tables and owned cards straight into Master and Player, which the
 * filter and the list then read. Owned cards are keyed by slot, here ten times the card id, so the
 * two numbers can't be confused.
 */
using static KelvApp.AssistCardSortWindow.AssistCardSortFilter;

namespace KelvApp.Tests;

public class AssistCardListTests : ScreenTest
{
    [Fact]
    public void OwnershipFiltersTheMasterRowsAndIsNoValueOfAnOwnedCard()
    {
        Master.mAssistCard = MAssistCard.Create(
            Csv("assist_card_id,rarity,sort_id,instruments_type", "1,1,1,1", "2,4,2,2")
        );
        Player.haveAssistCard[10] = new HaveAssistCard(1, 10);
        var owned = Player.haveAssistCard[10];
        var filter = new AssistCardSortWindow.AssistCardSortFilter();
        filter.SetFlag(FilterType.IS_HAVE, [Owned]);

        // An owned card has no ownership value to match, so the plain match fails;
        // IsApplicableCard must let it through nevertheless.
        Assert.False(filter.IsMatchFilter(FilterType.IS_HAVE, owned));
        Assert.True(filter.IsApplicableCard(owned));
        Assert.True(filter.IsApplicableCard(Master.mAssistCard.Get(1)!));
        Assert.False(filter.IsApplicableCard(Master.mAssistCard.Get(2)!));
        // SetFlag replaces the earlier choice: master row 1, accepted a moment ago, is now
        // refused.
        filter.SetFlag(FilterType.IS_HAVE, [NotOwned]);
        Assert.False(filter.IsApplicableCard(Master.mAssistCard.Get(1)!));
        Assert.True(filter.IsApplicableCard(Master.mAssistCard.Get(2)!));
    }

    [Fact]
    public void TheRemoveEntryAndTheCardBeingReplacedLeadInEitherOrder()
    {
        Master.mAssistCard = MAssistCard.Create(
            Csv("assist_card_id,rarity,sort_id,instruments_type", "1,1,1,1", "2,4,2,2", "3,4,3,3", "4,2,4,4")
        );
        foreach (int id in (int[])[1, 2, 3, 4])
            Player.haveAssistCard[id * 10] = new HaveAssistCard(id, id * 10);
        var list = SubScene.Create<AssistCardList>();
        Player.LoadAssistCardSort();
        Player.assistCardSortFilter.SetFlag(FilterType.RARITY, [4]);
        (list.isSelectCardFlag, list.m_isSetRemoveFlag) = (true, true);
        // Slot 10 holds a card of rarity 1, which the filter for rarity 4 would drop. As the card
        // being replaced it stays, while slot 40 with rarity 2 goes.
        list.ExchangeSlot(10);

        list.UpdateCardList();
        Assert.Equal([(0, true), (10, false), (30, false), (20, false)], Order(list));
        // Flipping reverses slots 20 and 30 alone; the remove entry, slot 0, and the replaced card
        // keep their lead.
        list.FlipOrder();
        Assert.Equal([(0, true), (10, false), (20, false), (30, false)], Order(list));
        list.FlipOrder();
        Assert.Equal([(0, true), (10, false), (30, false), (20, false)], Order(list));

        static (int, bool)[] Order(AssistCardList list) =>
            [.. list.Entries.Select(entry => (entry.slot, entry.RemoveFlag))];
    }

    [Fact]
    public void TheDetailOfACardWithoutItsTableEndsAtOnce()
    {
        var detail = SubScene.Create<AssistCardDetail>();
        detail.SetAssistCardID(5);
        var run = detail.StartRoutine(detail.Drive());
        Step(2);
        Assert.True(run.IsDone);
        Assert.Equal(0, detail.m_CommonStatus);
    }
}
