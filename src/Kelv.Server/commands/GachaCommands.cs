namespace Kelv.Server;

/// <summary>The gacha: what is on sale, the draw, and the player's past draws.</summary>
static class GachaCommands
{
    const int KeptDraws = 100;
    const int NoCard = 100;

    [Command(21602)]
    static object GetGoodsList(Call call)
    {
        var (player, now) = (call.Player, call.World.Now);
        var onSale = call
            .Tables.GachaGoods.Rows.Where(goods =>
                IsOffered(player, goods, now) && IsInCampaign(call.Tables, goods, now)
            )
            .ToList();
        // Only the scout screen asks for the conversions, as it is the one that shows them.
        var convs =
            call.Body.Int("conv") > 0
                ? GachaExchangeCommands.ConvertEndedPoints(player, onSale.Select(goods => goods["gacha_id"]))
                : [];
        return new
        {
            gchgdsids = onSale.Select(goods => goods["id"]),
            cnts = onSale
                .Where(goods => player.GachaPurchases.ContainsKey(goods["id"]))
                .Select(goods => new { gchgdsid = goods["id"], cnt = Purchases(player, goods, now) }),
            omksteps = player.GachaBonusSteps.Select(entry => new { gchgdsid = entry.Key, laststep = entry.Value }),
            ceilpts = CeilingPoints(player),
            convs,
            mny = player.Money,
        };
    }

    [Command(21600)]
    static object Run(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        var goods = tables.GachaGoods[body.Int("gachaGoodsID")];
        int soldAt = body.Int("date");
        Refusal.Unless(
            IsOnSale(goods, now) && IsOnSale(goods, soldAt) && IsInCampaign(tables, goods, now),
            "The goods is not on sale.",
            ResultCode.NotMatchSellTimeCondition
        );
        Refusal.Unless(
            goods["tutorial"] == 0 && !IsSoldOut(player, goods, now),
            "The player's list of goods is out of date.",
            ResultCode.UpdateRequired
        );
        Refusal.Unless(
            goods["require_gacha_goods_id"] is not (> 0 and var required)
                || player.GachaPurchases.ContainsKey(required),
            "The goods before this one has not been drawn.",
            ResultCode.NotMatchRequireGachaGoodsCondition
        );
        // No pass is sold yet, so there is no benefit to draw with.
        Refusal.Unless(body.Int("bnfid") == 0, "There is no pass benefit left.", ResultCode.PassBenefitUsedUp);

        Refusal.Unless(goods["select_gacha"] <= 0, "A select ticket names its card.");
        bool isTicket = goods["ticket_item_id"] > 0 && goods["ticket_item_qty"] > 0;
        int count = body.Int("cnt");
        Refusal.Unless(isTicket ? count is 1 or 10 : count == 1, "That many draws are not sold.");
        Charge(player, goods, count);
        int draws = isTicket ? count : goods["lot_count"];

        var lottery = new GachaLottery(tables, goods["tables"]);
        var cards = new CardDelivery(player, tables);
        var drops = new List<object>();
        var prizes = new List<GachaPrize>();
        for (int i = 0; i < draws; i++)
        {
            var prize = lottery.Draw(call.World.Random);
            int cardId = prize["card_id"];
            bool isNew = cards.Give(cardId);
            drops.Add(CardDrop(cardId, isNew));
            prizes.Add(new GachaPrize(cardId, 0, 0, 0));
        }

        int gacha = goods["gacha_id"];
        if (goods["n_point"] * draws / Math.Max(goods["lot_count"], 1) is > 0 and var points)
            player.CeilingPoints[gacha] = player.CeilingPoints.GetValueOrDefault(gacha) + points;
        player.CountGachaPurchase(goods["id"], goods["is_daily_reset"] > 0, now);
        player.RecordGachaDraw(new GachaDraw(goods["id"], now, prizes), KeptDraws);
        GiveBonus(player, tables, goods["id"]);
        // A birthday scout's medals come with each draw, to be traded at its exchange.
        int medal = goods["bd_item_id"];
        if (medal > 0 && goods["bd_item_qty"] > 0)
            player.AddItem(medal, goods["bd_item_qty"] * draws / Math.Max(goods["lot_count"], 1));

        int[] spent =
        [
            .. isTicket ? [goods["ticket_item_id"]] : (int[])[],
            .. medal > 0 ? [medal] : (int[])[],
            .. cards.ItemIds,
        ];
        return Reply.From(
            player.Totals(),
            // The client marks every copy of a card from one entry per card; an entry per copy would mark them again.
            cards.ReportByCard,
            new
            {
                dropList = drops,
                ceilpts = CeilingPoints(player),
                items = player.ItemCounts(spent),
                cmus = Reply.EmptyList,
                itemaddups = Reply.EmptyList,
                bnfcnt = 0,
            }
        );
    }

    [Command(21601)]
    static object History(Call call) =>
        new
        {
            executedList = call.Player.GachaHistory.Select(draw => new
            {
                gchgdsid = draw.Goods,
                dt = draw.At,
                drops = draw.Prizes.Select(prize => new
                {
                    cdid = prize.Card,
                    itid = prize.Item,
                    itqty = prize.ItemCount,
                    mny = prize.Money,
                }),
            }),
        };

    /// <summary>The price of a draw: the row's price is for the whole goods, a ticket price for each draw.</summary>
    static void Charge(Player player, Row goods, int count)
    {
        if (goods["ticket_item_id"] > 0 && goods["ticket_item_qty"] > 0)
            player.SpendItem(goods["ticket_item_id"], goods["ticket_item_qty"] * count);
        else if (goods["price_rm"] > 0)
            player.SpendPaidGems(goods["price_rm"]);
        else if (goods["price_mc"] > 0)
            player.SpendGems(goods["price_mc"]);
        else if (goods["price_fp"] > 0)
            player.SpendFriendPoints(goods["price_fp"]);
    }

    /// <summary>A draw of goods with bonuses climbs one step and sends that step's bonuses to the present box.</summary>
    static void GiveBonus(Player player, Tables tables, int goods)
    {
        var bonuses = tables.GachaBonuses.All(goods).ToList();
        if (bonuses.Count == 0)
            return;
        int last = bonuses.Max(bonus => bonus["step_order"]);
        int step = player.GachaBonusSteps[goods] = Math.Min(player.GachaBonusSteps.GetValueOrDefault(goods) + 1, last);
        foreach (var bonus in bonuses.Where(bonus => bonus["step_order"] == step))
        {
            // The list shows the comment over lines; a present has one line for it.
            string comment = bonus.Text("comment").Split('|')[0];
            double? days = bonus["limit_day"] > 0 ? bonus["limit_day"] : null;
            (GiftType Type, int Id, int Count)[] gifts =
            [
                (GiftType.Money, 0, bonus["money"]),
                (GiftType.Gems, 0, bonus["dia"]),
                (GiftType.FriendPoints, 0, bonus["fp"]),
                (GiftType.Item, bonus["item_id"], bonus["item_num"]),
            ];
            foreach (var gift in gifts.Where(gift => gift.Count > 0))
                player.SendGift(gift.Type, gift.Id, gift.Count, comment, days);
        }
    }

    static bool IsOffered(Player player, Row goods, long now) =>
        IsOnSale(goods, now) && (goods["tutorial"] == 0 || player.IsInMainTutorial);

    /// <summary>The campaigns that have begun, with their start in Unix seconds; a goods of one ends some hours after.</summary>
    public static object RunningCampaigns(Tables tables, long now) =>
        tables
            .Campaigns.Rows.Where(campaign => CampaignStart(campaign, now) is not null)
            .Select(campaign => new { cmpid = campaign["id"], dt = CampaignStart(campaign, now) })
            .ToList();

    static long? CampaignStart(Row campaign, long now) =>
        campaign.Time("start_date") is { } start
        && start <= now
        && !(campaign.Time("login_min_date") > now)
        && !(campaign.Time("login_max_date") < now)
            ? start
            : null;

    /// <summary>A goods of a campaign is sold from the campaign's start for the hours that the goods names.</summary>
    static bool IsInCampaign(Tables tables, Row goods, long now) =>
        goods["campaign_id"] <= 0
        || (
            tables.Campaigns.Find(goods["campaign_id"]) is { } campaign
            && CampaignStart(campaign, now) is { } start
            && (goods["campaign_limit_hour"] <= 0 || now < start + goods["campaign_limit_hour"] * 3600L)
        );

    static bool IsOnSale(Row goods, long at) => !(goods.Time("start_date") > at) && !(goods.Time("end_date") < at);

    static bool IsSoldOut(Player player, Row goods, long now) =>
        goods["buy_limit"] > 0 && Purchases(player, goods, now) >= goods["buy_limit"];

    static int Purchases(Player player, Row goods, long now) =>
        player.GachaPurchasesOf(goods["id"], goods["is_daily_reset"] > 0, now);

    static object CeilingPoints(Player player) =>
        player.CeilingPoints.Select(entry => new { gchid = entry.Key, pt = entry.Value });

    /// <summary>One drawn card as the draw's list of drops shows it.</summary>
    public static object CardDrop(int cardId, bool isNew) =>
        new
        {
            cdid = cardId,
            newcd = isNew,
            itid = 0,
            itqty = 0,
            mny = 0,
        };
}
