namespace Kelv.Server;

/// <summary>
/// The gacha's exchanges: a card bought with a gacha's points, a card chosen with a select ticket, and the points of
/// gachas that are over, turned into money.
/// </summary>
static class GachaExchangeCommands
{
    /// <summary>The money that one point of an ended gacha is worth.</summary>
    public const int MoneyPerPoint = 100;

    const int OldestTradeRarity = 4;

    [Command(21603)]
    static object RunSelect(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        var goods = tables.GachaGoods[body.Int("gachaGoodsID")];
        Refusal.Unless(
            !(goods.Time("start_date") > now) && !(goods.Time("end_date") < now),
            "The goods is not on sale.",
            ResultCode.NotMatchSellTimeCondition
        );
        Refusal.Unless(
            goods["select_gacha"] > 0 && goods["ticket_item_id"] > 0 && goods["ticket_item_qty"] > 0,
            "The goods is not a select ticket."
        );
        var prize = tables.GachaDrops[body.Int("gachaDropID")];
        // Only the cards that the ticket lists may be chosen: the top rarity of its gacha, no pick-up, released.
        Refusal.Unless(
            prize["gacha_id"] == goods["gacha_id"]
                && prize["rarity"] >= OldestTradeRarity
                && prize["pick_up"] <= 0
                && tables.IsReleased(tables.Cards[prize["card_id"]], now),
            "That card cannot be chosen with the ticket."
        );
        player.SpendItem(goods["ticket_item_id"], goods["ticket_item_qty"]);
        player.CountGachaPurchase(goods["id"], goods["is_daily_reset"] > 0, now);
        return Deliver(player, tables, prize, goods["id"], now, [goods["ticket_item_id"]]);
    }

    [Command(21604)]
    static object UseCeilingPoint(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        int gacha = body.Int("gachaID");
        var scout = tables.GachaCases[gacha];
        var prize = tables.GachaDrops[body.Int("gachaDropID")];
        int lowest = scout["trade_rarity"] > 0 ? scout["trade_rarity"] : OldestTradeRarity;
        Refusal.Unless(
            prize["gacha_id"] == gacha
                && prize["rarity"] >= lowest
                && (prize["pick_up"] > 0 || prize["scout_trade"] > 0),
            "That card is not offered for points."
        );
        int cost = PointCost(tables, scout, prize["rarity"]);
        int held = player.CeilingPoints.GetValueOrDefault(gacha);
        Refusal.Unless(cost > 0 && held >= cost, "The points do not suffice.", ResultCode.NotEnoughItems);
        player.CeilingPoints[gacha] = held - cost;
        return Deliver(player, tables, prize, 0, now, []);
    }

    /// <summary>The points a card of the rarity costs: the gacha's own price, or its rate table's price.</summary>
    public static int PointCost(Tables tables, Row scout, int rarity)
    {
        if (scout["trade_type"] < 1)
            return Math.Max(0, scout["m_point"]);
        if (tables.GachaTrades.Find(scout["trade_type"]) is not { } rates)
            return 0;
        return rarity switch
        {
            >= 4 => rates["ssr_rate"],
            3 => rates["sr_rate"],
            2 => rates["r_rate"],
            _ => 0,
        };
    }

    static object Deliver(Player player, Tables tables, Row prize, int goods, long now, int[] spent)
    {
        var cards = new CardDelivery(player, tables);
        int cardId = prize["card_id"];
        bool isNew = cards.Give(cardId);
        if (goods > 0)
            player.RecordGachaDraw(new GachaDraw(goods, now, [new GachaPrize(cardId, 0, 0, 0)]), 100);
        return Reply.From(
            player.Totals(),
            cards.Report,
            new
            {
                dropList = new[] { GachaCommands.CardDrop(cardId, isNew) },
                ceilpts = player.CeilingPoints.Select(entry => new { gchid = entry.Key, pt = entry.Value }),
                items = player.ItemCounts([.. spent, .. cards.ItemIds]),
                cmus = Reply.EmptyList,
                itemaddups = Reply.EmptyList,
                bnfcnt = 0,
            }
        );
    }

    /// <summary>
    /// The points of gachas with nothing on sale any more are paid out in money, once; the list reply reports each.
    /// </summary>
    public static List<object> ConvertEndedPoints(Player player, IEnumerable<int> gachasOnSale)
    {
        var open = gachasOnSale.ToHashSet();
        var ended = player.CeilingPoints.Where(entry => entry.Value > 0 && !open.Contains(entry.Key)).ToList();
        var convs = new List<object>();
        foreach (var (gacha, points) in ended)
        {
            int money = points * MoneyPerPoint;
            player.CeilingPoints.Remove(gacha);
            player.AddMoney(money);
            convs.Add(
                new
                {
                    gchid = gacha,
                    pt = points,
                    mny = money,
                }
            );
        }
        return convs;
    }
}
