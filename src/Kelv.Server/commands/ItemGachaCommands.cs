namespace Kelv.Server;

/// <summary>The lucky bags: each play spends the group's bags and draws one of its eight prizes.</summary>
static class ItemGachaCommands
{
    const ResultCode BoxFull = (ResultCode)30401;

    /// <summary>A wheel has one prize at each of its eight positions; a group with any other set is not played.</summary>
    const int Positions = 8;

    /// <summary>As many presents as the box holds, so that a prize that overflows has somewhere to go.</summary>
    const int BoxSize = 100;

    [Command(21605)]
    static object Run(Call call)
    {
        var (player, tables, now) = (call.Player, call.Tables, call.World.Now);
        var group = tables.ItemGachaGroups[call.Body.Int("gachaGroupID")];
        int count = call.Body.Int("cnt", min: 1, max: tables.Constant("lucky_bag_max"));
        Refusal.Unless(
            !(group.Time("start_date") > now) && !(group.Time("end_date") <= now),
            "The lucky bag is not open now.",
            ResultCode.NotMatchSellTimeCondition
        );
        var prizes = tables.ItemGachaDrops.Rows.Where(drop => drop["group_id"] == group["id"]).ToList();
        Refusal.Unless(
            prizes.Count == Positions
                && prizes.Select(drop => drop["position"]).Order().SequenceEqual(Enumerable.Range(1, Positions)),
            $"Lucky bag {group["id"]} has not one prize at each position.",
            ResultCode.ServerError
        );
        Refusal.Unless(player.Gifts.Count < BoxSize, "The present box is full.", BoxFull);
        player.SpendItem(group["lottery_item_id"], group["lottery_item_qty"] * count);

        var drawn = new List<int>();
        var (money, gems, comment) = (0, 0, "");
        int weight = prizes.Sum(drop => drop["probability"]);
        for (int i = 0; i < count; i++)
        {
            int pick = call.World.Random.Next(weight);
            var prize = prizes.First(drop => (pick -= drop["probability"]) < 0);
            drawn.Add(prize["id"]);
            money += Math.Max(0, prize["money"]);
            gems += Math.Max(0, prize["dia"]);
            if (comment == "" && (prize["money"] > 0 || prize["dia"] > 0))
                comment = prize.Text("comment");
            if (prize["item_id"] > 0)
                player.AddItem(prize["item_id"], prize["item_num"]);
        }
        // The reply carries item totals only, so coins and jewels wait in the present box, one present of each a play.
        if (comment == "")
            comment = $"{tables.Items.Find(group["lottery_item_id"])?.Text("name")}の景品です";
        if (money > 0)
            player.SendGift(GiftType.Money, 0, money, comment);
        if (gems > 0)
            player.SendGift(GiftType.Gems, 0, gems, comment);
        var itemIds = prizes.Where(drop => drop["item_id"] > 0).Select(drop => drop["item_id"]);
        return Reply.From(
            player.Totals(),
            new { gachaDropIDs = drawn, items = player.ItemCounts([group["lottery_item_id"], .. itemIds]) }
        );
    }
}
