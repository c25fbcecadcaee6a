/*
 * Exercises the rules of PracticeChoice as plain calls, with no panel behind them. The constructor
 * fills the static Master.mItem with four items, and Choice builds a choice for card 1 that asks
 * the held dictionary for its counts. The tests set counts with SetUseNum or press with
 * ItemButtonProc, then read the counts, the experience and the price back.
 */
using Kelv.TestFigures;

namespace KelvApp.Tests;

/// <summary>Card 1 climbs from level 1 to its highest, 3, with 100 and then 200 experience.</summary>
public class PracticeChoiceTests : CardTest
{
    /// <summary>
    /// Rows are indexes into the id list that Choice passes: 0 is item 2001, 2 is 2003 and 3 is
    /// 2004.
    /// </summary>
    const int Bundle = 0;
    const int Pricey = 2;
    const int Small = 3;

    readonly Dictionary<int, int> held = new()
    {
        [2001] = 10,
        [2002] = 10,
        [2003] = 10,
        [2004] = 10,
    };

    public PracticeChoiceTests() =>
        Master.mItem = MItem.Create(
            Csv("id,compose_exp,compose_price", "2001,60,1000", "2002,1,500", "2003,1,3000", "2004,30,100")
        );

    /// <summary>
    /// Held looks the dictionary up at the moment it is called, and an id without an entry counts
    /// as 0.
    /// </summary>
    PracticeChoice Choice(string cardKeys = "", int money = 1_000_000, int rate = 100) =>
        new([2001, 2002, 2003, 2004])
        {
            Card = Own(1, cardKeys),
            Money = money,
            Rate = rate,
            Held = id => held.GetValueOrDefault(id),
        };

    [Theory]
    [MemberData(nameof(TrainingFigures.CoinPrices), MemberType = typeof(TrainingFigures))]
    public void The_price_is_scaled_and_truncated_once(long sum, int rate, long price) =>
        Assert.Equal(price, PracticeChoice.CoinPrice(sum, rate));

    [Fact]
    public void The_price_of_a_choice_is_its_sum_at_the_campaign_rate()
    {
        // The experience is 60 + 1 = 61, and the rate touches only the price: (1000 + 500) at 80
        // percent is 1200.
        var choice = Choice(rate: 80);
        choice.SetUseNum(Bundle, 1);
        choice.SetUseNum(1, 1);

        Assert.Equal((61, 1200), (choice.GetItemExp(), choice.GetItemCost()));
    }

    [Fact]
    public void Max_takes_what_the_purse_allows_and_then_nothing_more()
    {
        var choice = Choice(money: 10_000);

        // Ten are asked for and ten are held, but 10,000 pays for only three at 3000 each; a
        // fourth would bring the sum to 12,000.
        Assert.True(choice.ItemButtonProc(Pricey, held[2003], bExecute: true));
        Assert.Equal(3, choice.GetUseNum(Pricey));
        Assert.False(choice.ItemButtonProc(Pricey, 1, bExecute: false));
    }

    [Fact]
    public void Plus_stops_at_the_highest_level_and_wasted_items_are_dropped_from_the_last_row()
    {
        var choice = Choice("'lv':2,'exp':100");
        // The card lacks 100 of the 200 experience for level 3: one bundle gives 60, two give 120,
        // so the third press returns false and ends the loop.
        while (choice.ItemButtonProc(Bundle, 1, bExecute: true)) { }
        Assert.Equal(2, choice.GetUseNum(Bundle));

        choice.SetUseNumOnlyClear();
        choice.SetUseNum(Small, 3);
        // Three small items give 90, still short of 100, so the bundle is accepted. The sum of 150
        // can lose one small item and stay at 120, but losing two would leave 90.
        Assert.True(choice.ItemButtonProc(Bundle, 1, bExecute: true));
        Assert.Equal((1, 2), (choice.GetUseNum(Bundle), choice.GetUseNum(Small)));
    }

    [Fact]
    public void Nothing_is_added_at_the_top_without_the_item_or_without_the_card()
    {
        Assert.False(Choice("'lv':3").ItemButtonProc(Bundle, 1, bExecute: true));

        held[2001] = 0;
        Assert.False(Choice().ItemButtonProc(Bundle, 1, bExecute: true));

        var cardless = Choice();
        cardless.Card = null;
        Assert.False(cardless.ItemButtonProc(1, 1, bExecute: true));
    }

    [Fact]
    public void Minus_takes_away_no_more_than_was_chosen()
    {
        var choice = Choice();
        choice.SetUseNum(1, 2);

        // Taking five from two stops at zero and still counts as a change; at zero there is
        // nothing left to take, so the next press returns false.
        Assert.True(choice.ItemButtonProc(1, -5, bExecute: true));
        Assert.Equal(0, choice.GetUseNum(1));
        Assert.False(choice.ItemButtonProc(1, -1, bExecute: true));
    }

    [Theory]
    [MemberData(nameof(TrainingFigures.PracticeGains), MemberType = typeof(TrainingFigures))]
    public void A_great_success_scales_the_experience_as_the_server_does(long exp, int effect, long gained)
    {
        var rates = MPracticeInfo.Create(Csv("id,magnification", $"1,{TrainingFigures.GreatSuccessRate}"));

        Assert.Equal(gained, rates.GetExp((int)exp, effect, isEvent: false));
    }
}
