/*
 * Checks the rules by which the card pickers choose and order what they list, without opening a
 * picker. The constructor gives the player five cards, and the tests pass slot lists to static
 * methods of CardSelectScene and compare the slots that come back. The last tests ask
 * MyProfileWindow for the bonus lookups of the support picker, which depend on the event tables
 * loaded in the test itself.
 */
using SortType = KelvApp.CardSortWindow.CardSortFilter.SortType;

namespace KelvApp.Tests;

public sealed class CardPickerListTests : GameTest
{
    const int LessonCard = 20000;

    // Slots 1 to 5 in sorted order: slot 3 is the lesson's card, slot 4 a legend's, slot 5 a card whose character
    // has no row.
    public CardPickerListTests()
    {
        Master.mChara = MChara.Create(Csv("id,chara_id,legend", "1,1,0", "2,2,0", "9,9,1"));
        (int Slot, int Card, int Chara)[] owned =
        [
            (1, 10001, 1),
            (2, 10002, 2),
            (3, LessonCard, 1),
            (4, 10009, 9),
            (5, 10077, 77),
        ];
        Master.mCard = MCard.Create(
            Csv(["id,card_id,chara_id", .. owned.Select(card => $"{card.Card},{card.Card},{card.Chara}")])
        );
        foreach (var (slot, card, _) in owned)
            Player.haveCard[slot] = new HaveCard(card, slot);
    }

    /// <summary>
    /// Shared by all the tests, so a test that changes a list in place works on a copy.
    /// </summary>
    static readonly List<int> Sorted = [1, 2, 3, 4, 5];

    [Theory]
    [InlineData(false, true, "1 2 3 4 5")]
    [InlineData(false, false, "5 4 3 2 1")]
    [InlineData(true, true, "1 2 3 5")]
    [InlineData(true, false, "5 3 2 1")]
    public void ALegendFilterLeavesOutLegendsButKeepsCardsWithoutACharacter(
        bool legend,
        bool ascending,
        string shown
    ) => Assert.Equal(shown, string.Join(" ", CardSelectScene.ListedSlots(Sorted, null, legend, ascending)));

    /// <summary>
    /// Slot 3 leads in both directions and only the rest is turned round. Legend slot 4 stays
    /// although the legend filter is on, because a lesson's card is given.
    /// </summary>
    [Theory]
    [InlineData(true, "3 1 2 4 5")]
    [InlineData(false, "3 5 4 2 1")]
    public void ALessonsCardComesFirstWhateverTheOrderAndLegendsStay(bool ascending, string shown) =>
        Assert.Equal(shown, string.Join(" ", CardSelectScene.ListedSlots(Sorted, LessonCard, true, ascending)));

    /// <summary>
    /// Slot 3 is missing from the list passed in, so it has to be found among the player's own
    /// cards.
    /// </summary>
    [Fact]
    public void ALessonsCardLeftOutByTheFilterIsStillListedFirst() =>
        Assert.Equal([3, 1, 2], CardSelectScene.ListedSlots([1, 2], LessonCard, false, true));

    /// <summary>
    /// The player owns no card 30000, so nothing is put in front.
    /// </summary>
    [Fact]
    public void WithoutTheLessonsCardTheListIsTheOtherCardsOnly() =>
        Assert.Equal([1, 2], CardSelectScene.ListedSlots([1, 2], 30000, false, true));

    /// <summary>
    /// Zero means that nothing is named. Card 10001 together with member 2 gives slot 1 alone,
    /// though that card belongs to member 1, and with two zeros the whole list stays.
    /// </summary>
    [Theory]
    [InlineData(10002, 0, "2")]
    [InlineData(0, 1, "1 3")]
    [InlineData(10001, 2, "1")]
    [InlineData(0, 0, "1 2 3 4 5")]
    public void ANamedCardOutranksANamedMember(int drawCard, int drawChara, string shown) =>
        Assert.Equal(shown, string.Join(" ", CardSelectScene.DrawnSlots(Sorted, drawCard, drawChara)));

    /// <summary>
    /// Slot 2 is taken to the front and the others are reversed behind it. Slot 0 and slot 8 are
    /// not in the list, so those cases are plain reversals.
    /// </summary>
    [Theory]
    [InlineData(0, "5 4 3 2 1")]
    [InlineData(2, "2 5 4 3 1")]
    [InlineData(8, "5 4 3 2 1")]
    public void AFlipKeepsTheExchangeSlotFirst(int exchange, string shown)
    {
        List<int> slots = [.. Sorted];
        CardSelectScene.FlipSlots(slots, exchange);
        Assert.Equal(shown, string.Join(" ", slots));
    }

    /// <summary>
    /// The member sort falls back only when members are hidden, and the special attack sort only
    /// when there is no event bonus. Other saved types are kept whatever the two flags say.
    /// </summary>
    [Theory]
    [InlineData(SortType.CHARA, true, true, SortType.RARITY)]
    [InlineData(SortType.CHARA, false, true, SortType.CHARA)]
    [InlineData(SortType.SPECIAL_ATTACK, false, false, SortType.RARITY)]
    [InlineData(SortType.SPECIAL_ATTACK, true, true, SortType.SPECIAL_ATTACK)]
    [InlineData(SortType.TRUST_LEVEL, true, false, SortType.TRUST_LEVEL)]
    public void An_order_the_picker_does_not_offer_falls_back_to_rarity(
        SortType saved,
        bool hideChara,
        bool hasEventBonus,
        SortType listed
    ) => Assert.Equal(listed, CardSelectScene.ListedSortType(saved, hideChara, hasEventBonus));

    [Fact]
    public void ABonusIsAskedOnceACardHoweverManyTilesAndComparisonsAskForIt()
    {
        int asked = 0;
        var once = CardSelectScene.OncePerCard(cardId =>
        {
            asked++;
            return cardId % 7;
        })!;
        int[] tiles = [10001, 10002, 10001, 10001, 10002, 10077];

        Assert.Equal(tiles.Select(cardId => cardId % 7), tiles.Select(once));
        // Six tiles show three different cards, so the inner function runs three times and
        // repeated ids are answered from memory.
        Assert.Equal(3, asked);
        Assert.Null(CardSelectScene.OncePerCard(null));
    }

    /// <summary>
    /// Slot 1 comes before slot 6, so its limit-over count of 2 decides: 20 + 2 * 5 = 30, where the
    /// other copy would give 40. Card 10002 has a bonus only in event 9, which is not scheduled,
    /// and card 10077 has none, so both give 0.
    /// </summary>
    [Fact]
    public void TheSupportPickersEventBonusIsRatedAtTheFirstOwnedCopyOfTheCard()
    {
        const string running = "2026-04-01 00:00:00,2026-05-01 00:00:00";
        Master.mEventSchedule = MEventSchedule.Create(Csv("id,event_id,event_start,event_end", $"1,7,{running}"));
        Master.mEventBonusCard = MEventBonusCard.Create(
            Csv("event_id,card_id,bonus_rate,bonus_limitover_rate", "7,10001,20,5", "9,10002,50,0")
        );
        Player.haveCard[1].limitOver = 2;
        Player.haveCard[6] = new HaveCard(10001, 6) { limitOver = 4 };

        var (events, drops, coins) = MyProfileWindow.SupportCardBonuses();

        Assert.Equal([30, 0, 0], new[] { 10001, 10002, 10077 }.Select(events!));
        Assert.Null(drops);
        Assert.Null(coins);
    }

    [Fact]
    public void WithNoEventRunningTheSupportPickerOffersNoEventBonus()
    {
        const string over = "2025-04-01 00:00:00,2025-05-01 00:00:00";
        Master.mEventSchedule = MEventSchedule.Create(Csv("id,event_id,event_start,event_end", $"1,7,{over}"));
        Master.mEventBonusCard = MEventBonusCard.Create(
            Csv("event_id,card_id,bonus_rate,bonus_limitover_rate", "7,10001,20,5")
        );

        // The lookup itself is null when no event runs, which differs from a lookup that answers 0
        // for a card.
        Assert.Null(MyProfileWindow.SupportCardBonuses().Event);
    }
}
