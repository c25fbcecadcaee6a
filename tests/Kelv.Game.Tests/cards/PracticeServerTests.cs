/*
 * Sends practices to the sample's local server and compares each reply with what the client works
 * out for itself. The constructor logs in and loads cards and items into Player. Choose then
 * presses the rows of a spawned panel, Request turns the outcome into a message, and Send returns
 * the server's reply or Refused its error code. The replies are not loaded back into Player, so
 * its counts keep describing the state before the practice.
 */
using PracticeUi = KelvApp.CardScene.CardBase.BottomUi.PracticeUi;

namespace KelvApp.Tests;

/// <summary>The game previews a practice and the local server performs it: both must come to the same card.</summary>
public sealed class PracticeServerTests : SampleServerTest
{
    public PracticeServerTests()
    {
        LogInVeteran();
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
        Player.LoadItemListDB(Send(Db.GetItemList()));
    }

    /// <summary>
    /// The first card with more than three levels left, so that a small practice does not reach the
    /// top. The search runs again on each read and throws if no card qualifies; tests therefore
    /// keep the result in a local.
    /// </summary>
    HaveCard Card => Player.haveCard.Values.First(card => card.Level + 3 < card.MaxLevel());

    /// <summary>
    /// The card is selected before the panel is spawned. Presses go in the order given and their
    /// results are ignored, so a count may end lower than asked for; Request reads the real ones.
    /// </summary>
    static PracticeUi Choose(HaveCard card, params (int Row, int Count)[] rows)
    {
        CardScene.CardBase.selectCard = card.slot_;
        var choice = new PracticeUi(CardScene.PracticePanel().Spawn());
        foreach (var (row, count) in rows)
            choice.ItemButtonProc(row, count, bExecute: true);
        return choice;
    }

    /// <summary>
    /// By default the message matches the preview. The argument paid replaces the price, and extra
    /// raises the count of each chosen item while gainExp stays as it was, which makes a message
    /// the server must refuse. Rows with nothing chosen are left out.
    /// </summary>
    static DBConnect.GrowCardsSend Request(HaveCard card, PracticeUi choice, int? paid = null, int extra = 0) =>
        new()
        {
            baseSlotID = card.slot_,
            spendMoney = paid ?? choice.GetItemCost(),
            gainExp = choice.GetItemExp(),
            spendItems =
            [
                .. CardScene
                    .CardBase.itemNum.Select((id, row) => (id, count: choice.GetUseNum(row)))
                    .Where(item => item.count > 0)
                    .Select(item => new DBConnect.GrowCardsSend.SpendItems(item.id, item.count + extra)),
            ],
        };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 2)]
    public void The_server_levels_the_card_as_the_preview_does(int row, int count)
    {
        var card = Card;
        var choice = Choose(card, (row, count));
        int money = Player.money;

        var reply = Send(Db.GrowCard(Request(card, choice), 0));

        // The effect is known only from the reply, so the preview's experience is scaled by that
        // effect before the card's expected level and remainder are worked out.
        int gained = Master.mPracticeInfo.GetExp(choice.GetItemExp(), reply.getInt("eft"), isEvent: false);
        int exp = card.ResultAddCardExp(gained, out _, out int level);
        Assert.Equal(
            (level, exp, money - choice.GetItemCost()),
            (reply.getInt("cdlv"), reply.getInt("cdexp"), reply.getInt("mny"))
        );
        Assert.Contains(reply.getInt("eft"), new[] { MPracticeInfo.EFT.NORMAL, MPracticeInfo.EFT.SUCCESS });
    }

    [Fact]
    public void A_wrong_price_or_too_few_items_is_refused_and_costs_nothing()
    {
        var card = Card;
        var choice = Choose(card, (0, 2));
        int money = Player.money;

        Assert.Equal(DBConnect.ResultCode.NotEqualWithInputParameter, Refused(Request(card, choice, paid: 1)));
        var greedy = Request(card, choice, extra: 100);
        // The price is raised to fit the larger counts, 102 where 2 were chosen, so that the
        // shortage of items is the only thing wrong with this request.
        greedy.spendMoney = greedy.spendItems.Sum(item => Master.mItem.Get(item.itemID)!.compose_cost * item.itemQty);
        Assert.Equal(30301, Refused(greedy));

        var reply = Send(Db.GrowCard(Request(card, choice), 0));
        // The balance is measured from before both refusals; had either cost anything, the sum
        // would not fit.
        Assert.Equal(money - choice.GetItemCost(), reply.getInt("mny"));
        Assert.Equal(
            Player.HaveItemNum(CardScene.CardBase.itemNum[0]) - 2,
            reply.objects("items").First().getInt("qty")
        );
    }

    [Theory]
    [InlineData(MPracticeInfo.EFT.NORMAL)]
    [InlineData(MPracticeInfo.EFT.SUCCESS)]
    public void Items_whose_experience_a_great_success_carries_beyond_the_top_level_come_back(int effect)
    {
        AllowDebugCommands();
        var card = Card;
        // Enough of three kinds for the top level: the choice itself wastes nothing.
        var choice = Choose(card, (2, 2), (1, 10), (0, 20));
        // What remains after the scaled experience and the card's own have paid for each level up
        // to the top. It is negative when the top is not reached.
        long surplus = Master.mPracticeInfo.GetExp(choice.GetItemExp(), effect, isEvent: false) + card.Exp;
        for (int level = card.Level; level < card.MaxLevel(); level++)
            surplus -= card.GetNextExp(level);
        List<(int, int, int)> back = [];
        // Goes from the last row to the first because the lists are compared in order, and the
        // server gives back later rows first.
        for (int row = CardScene.CardBase.itemNum.Length - 1; row >= 0; row--)
        {
            int id = CardScene.CardBase.itemNum[row];
            int each = Master.mPracticeInfo.GetExp(Master.mItem.Get(id)!.compose_exp, effect, isEvent: false);
            // Only whole items fit into the surplus, and no more than were used: a surplus of 250
            // at 100 each returns two and leaves 50. Math.Max turns a negative surplus into a
            // count of zero.
            int count = (int)Math.Min(choice.GetUseNum(row), Math.Max(surplus, 0) / each);
            if (count > 0)
                back.Add((ItemType.ITEM, id, count));
            surplus -= (long)count * each;
        }
        // Makes sure the success case does return something; otherwise two empty lists would agree
        // and prove nothing.
        Assert.Equal(effect == MPracticeInfo.EFT.SUCCESS, back.Count > 0);
        var held = CardScene.CardBase.itemNum.ToDictionary(id => id, Player.HaveItemNum);

        var reply = Send(Db.GrowCard(Request(card, choice), effect));

        var returned = reply
            .objects("returnitems")
            .Select(item => (item.getInt("type"), item.getInt("itid"), item.getInt("itqty")))
            .ToList();
        Assert.Equal(back, returned);
        // Each count in the reply must be the one held before, less the items used, plus those
        // returned.
        Assert.All(reply.objects("items"), item =>
            Assert.Equal(
                held[item.getInt("id")]
                    - choice.GetUseNum(Array.IndexOf(CardScene.CardBase.itemNum, item.getInt("id")))
                    + returned.Where(one => one.Item2 == item.getInt("id")).Sum(one => one.Item3),
                item.getInt("qty")
            )
        );
    }

    /// <summary>
    /// Runs the request without expecting success: the connection must not be completed, and its
    /// result code is the answer.
    /// </summary>
    static int Refused(DBConnect.GrowCardsSend request)
    {
        Steps.Run(Db.GrowCard(request, 0));
        Assert.False(Db.IsCompleted);
        return Db.m_ResultCode;
    }
}
