/*
 * Sends card openings and bloomings to the sample server and compares its charges, refusals and
 * replies with what the client works out. Request prices an opening as the board does, or with a
 * wrong amount on purpose, and Refused runs a request that must fail and returns its result code.
 * An accepted request changes what the server holds, so the tests ask for the wrong price first
 * and then show that the right one still goes through.
 */
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

/// <summary>The board prices an opening and the local server charges it: both must agree to the coin.</summary>
public sealed class SkillRoadServerTests : SampleServerTest
{
    /// <summary>
    /// The tests read cards, items and campaign rates from Player, so these lists are loaded before
    /// any price is worked out.
    /// </summary>
    public SkillRoadServerTests()
    {
        LogInVeteran();
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
        Player.LoadItemListDB(Send(Db.GetItemList()));
        Player.LoadGeneralCampaignListDB(Send(Db.GetGeneralCampaignList()));
    }

    /// <summary>
    /// The items follow the computed costs even when paid is given, so a wrong price differs from a
    /// right one in its coins alone.
    /// </summary>
    static DBConnect.OpenCardPanelsSend Request(HaveCard card, List<int> panels, int? paid = null)
    {
        var costs = SkillRoadUi.UpdateUpdateStatus(
            Master.mSkillRoad.Get(card.card_id)!,
            panels,
            Player.CheckGeneralCampaignCoinDownRate(UserData.TRAINING_TYPE.SKILLROAD, card.chara_id, card.card_id)
        );
        return new()
        {
            cardSlot_ = card.slot_,
            panelIDs_ = panels,
            useMoney_ = paid ?? costs.Coin,
            useItems_ = new(costs.Items),
        };
    }

    [Fact]
    public void The_first_panel_costs_what_the_board_says_and_the_road_is_kept_in_order()
    {
        var card = Player.haveCard.Values.First();
        int money = Player.money;
        var road = Master.mSkillRoad.Get(card.card_id)!;
        int first = road.dict.Values.First(row => row.parent <= 0).panel_id;
        // A panel whose parent has a parent of its own lies at least two steps into the road, so
        // asking for it alone skips the panel before it and is refused with 30000.
        int beyond = road.dict.Values.First(row => row.parent > 0 && road.Get(row.parent)!.parent > 0).panel_id;

        Assert.Equal(DBConnect.ResultCode.NotEqualWithInputParameter, Refused(Request(card, [first], paid: 1)));
        Assert.Equal(30000, Refused(Request(card, [beyond])));

        var request = Request(card, [first]);
        var reply = Send(Db.OpenCardPanels(request));
        Assert.Equal(money - request.useMoney_, reply.getInt("mny"));
        // The panel is open by now, and asking for it again is refused with the same code as one
        // out of order.
        Assert.Equal(30000, Refused(Request(card, [first])));
    }

    [Fact]
    public void A_story_panel_opens_its_card_story_once_and_only_when_the_opening_goes_through()
    {
        var card = Player.haveCard.Values.First(card =>
            Master.mSkillRoad.Get(card.card_id)?.dict.Values.Any(row => row.open_chara_story > 0) == true
        );
        var road = Master.mSkillRoad.Get(card.card_id)!;
        var story = road.dict.Values.First(row => row.open_chara_story > 0);
        // CheckPanelParentID gives the chain of panels that leads to the story; it is reversed so
        // that parents come before the panels behind them.
        List<int> path = [.. Enumerable.Reverse(SkillRoadUi.CheckPanelParentID(road, story.panel_id))];

        Assert.Equal(DBConnect.ResultCode.NotEqualWithInputParameter, Refused(Request(card, path, paid: 1)));
        var reply = Send(Db.OpenCardPanels(Request(card, path)));

        // The request refused above must not have unlocked the story, or it would no longer be
        // listed here as newly unlocked.
        Assert.Equal([story.open_chara_story], reply.objects("unlockedStories").Select(one => one.getInt("id")));
    }

    [Fact]
    public void A_coin_down_campaign_lowers_the_price_on_both_sides_and_the_full_price_is_refused()
    {
        int Rate(HaveCard card) =>
            Player.CheckGeneralCampaignCoinDownRate(UserData.TRAINING_TYPE.SKILLROAD, card.chara_id, card.card_id);
        // The card needs a rate below the base, or both prices would be equal, and no opened
        // panel, so that the first one can still be bought.
        var card = Player.haveCard.Values.First(card =>
            Rate(card) < TemporaryData.CAMPAIGN_BASE_RATE && card.unLockSkillRoad.Count == 0
        );
        var road = Master.mSkillRoad.Get(card.card_id)!;
        int first = road.dict.Values.First(row => row.parent <= 0).panel_id;
        int full = SkillRoadUi.UpdateUpdateStatus(road, [first], TemporaryData.CAMPAIGN_BASE_RATE).Coin;
        int money = Player.money;

        Assert.Equal(DBConnect.ResultCode.NotEqualWithInputParameter, Refused(Request(card, [first], paid: full)));
        var request = Request(card, [first]);
        // The rate is a percentage and the integer division rounds down: 150 coins at a rate of 75
        // would cost 112.
        Assert.Equal(full * Rate(card) / 100, request.useMoney_);
        Assert.Equal(money - request.useMoney_, Send(Db.OpenCardPanels(request)).getInt("mny"));
    }

    [Fact]
    public void An_equip_skill_panel_gives_one_more_of_its_skill_item_and_says_how_many_are_held()
    {
        // The panel lies on the first blooming's stretch of the road.
        var card = Player.haveCard.Values.First(card => card.limitOver == 0);
        var stages = Master.mCardBloomingTables.Get(card.master.rarity)!;
        // The blooming is paid for on the server too, since setting the stage on the local card
        // alone would leave the server at stage 0.
        Send(
            Db.LimitOverCard(
                new()
                {
                    baseSlotID = card.slot_,
                    limitOver = 1,
                    spendMoney = CardScene.BloomPrice(stages, 0, 1, TemporaryData.CAMPAIGN_BASE_RATE),
                    spendItems =
                    [
                        new(Master.mUtility.CommonBloomingItemId, CardScene.GetBlooming(stages, 0, 1, 0)),
                        new(Master.mChara.Get(card.chara_id)!.blooming_item, CardScene.GetBlooming(stages, 0, 1, 1)),
                    ],
                }
            )
        );
        // Brings the local card to the stage just bought, so that the check for an openable panel
        // sees the same card as the server.
        card.SetLimitOver(1);
        var road = Master.mSkillRoad.Get(card.card_id)!;
        var panel = road.dict.Values.First(row => row.item_skill_id > 0);
        Assert.True(SkillRoadUi.CheckPanelOpenable(road, card, panel.panel_id, long.MaxValue));
        // Panels that are already open are left out, because asking for one again gets the whole
        // request refused.
        List<int> path =
        [
            .. Enumerable
                .Reverse(SkillRoadUi.CheckPanelParentID(road, panel.panel_id))
                .Where(id => !card.GetUnLockSkillRoad(id)),
        ];
        // Read before sending, because the reply is checked against it: qty is the new total held,
        // not the number gained.
        int held = Player.HaveSkillItemNum(panel.item_skill_id);

        var reply = Send(Db.OpenCardPanels(Request(card, path)));

        Assert.Equal(
            [(panel.item_skill_id, held + 1)],
            reply.objects("skillItems").Select(item => (item.getInt("id"), item.getInt("qty")))
        );
        Assert.Empty(reply.objects("addSkillItems"));
    }

    [Fact]
    public void A_blooming_costs_what_the_training_screen_says_and_stops_at_full_bloom()
    {
        var card = Player.haveCard.Values.First(card => card.limitOver == 0);
        var stages = Master.mCardBloomingTables.Get(card.master.rarity)!;
        int bud = Master.mChara.Get(card.chara_id)!.blooming_item;
        // Prices add stages counted from the card's current one. The last argument of GetBlooming
        // picks which item is counted: 0 for the common blooming item, 1 for the character's own.
        DBConnect.LimitOverCardSend Request(int add, int? paid = null) =>
            new()
            {
                baseSlotID = card.slot_,
                limitOver = add,
                spendMoney = paid
                    ?? CardScene.BloomPrice(stages, card.limitOver, add, TemporaryData.CAMPAIGN_BASE_RATE),
                spendItems =
                [
                    new(Master.mUtility.CommonBloomingItemId, CardScene.GetBlooming(stages, card.limitOver, add, 0)),
                    new(bud, CardScene.GetBlooming(stages, card.limitOver, add, 1)),
                ],
            };
        int money = Player.money;

        Steps.Run(Db.LimitOverCard(Request(1, paid: 1)));
        Assert.Equal(DBConnect.ResultCode.NotEqualWithInputParameter, Db.m_ResultCode);
        // The card stands at stage 0, so one stage more than limit_over_count goes past full
        // bloom. The price is worked out as usual, and the code is 30000 rather than the one for a
        // wrong price.
        Steps.Run(Db.LimitOverCard(Request(card.master.limit_over_count + 1)));
        Assert.Equal(30000, Db.m_ResultCode);

        var request = Request(2);
        var reply = new DBConnect.LimitOverCardReceive(Send(Db.LimitOverCard(request)));
        // Two stages are bought in one request, so the reply must name the stage before, the stage
        // after and the money left.
        Assert.Equal((0, 2, money - request.spendMoney), (reply.bflmov, reply.aflmov, reply.Bp));
        // The reply carries what is left of each item, not what was spent. Player still holds the
        // counts from before, so held minus spent has to match.
        Assert.Equal(
            request.spendItems.Select(item => Player.HaveItemNum(item.id) - item.qty),
            reply.spendItems.Select(item => item.qty)
        );
    }

    /// <summary>
    /// Checks that the request did not complete before reading the code, so a request that goes
    /// through by mistake fails here.
    /// </summary>
    static int Refused(DBConnect.OpenCardPanelsSend request)
    {
        Steps.Run(Db.OpenCardPanels(request));
        Assert.False(Db.IsCompleted);
        return Db.m_ResultCode;
    }
}
