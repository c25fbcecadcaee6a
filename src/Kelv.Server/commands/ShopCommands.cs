using System.Text;
using System.Text.Json;

namespace Kelv.Server;

/// <summary>
/// The shop: gem packs and the monthly pass paid for through the store, goods paid for with gems or coins, and the
/// exchange shop. The store's receipt is checked against the store's public key before anything is granted, and each
/// order is paid for once. The signature proves what the key's holder wrote, no more: see <see cref="ServerOptions.StorePublicKey"/>.
/// </summary>
static class ShopCommands
{
    const int GemPack = 10;
    const int MonthlyPass = 11;

    /// <summary>Enough for the orders that a store may still hold back.</summary>
    const int KeptPayloads = 20;

    /// <summary>The purchase mode of a made-up receipt, which only a server in its debug mode honours.</summary>
    const int TestPurchase = 1;

    /// <summary>Goods of the recommendation table.</summary>
    const int RecommendedItem = 1,
        RecommendedPack = 2;

    const int WeeklyReset = 1,
        MonthlyReset = 2;

    const long JapanOffset = 9 * 3600;
    const long DayTurn = 5 * 3600;
    const long DaySeconds = 24 * 3600;
    const long PassDays = 30;

    /// <summary>The paid gems that one player may hold.</summary>
    const int MaxPaidGems = 999_999;

    /// <summary>Monday, 1 January 2024, at the weekly turn of 05:00 in Japan.</summary>
    const long FirstMondayTurn = 1_704_052_800;

    static readonly ResultCode OverAgeLimit = (ResultCode)13003,
        InvalidReceipt = (ResultCode)13009,
        AlreadyHasValidSubscription = (ResultCode)13012,
        InvalidSubscriptionVersion = (ResultCode)13055,
        OverMaxPaidGem = (ResultCode)30014,
        MaxMoney = (ResultCode)30020,
        MaxItem = (ResultCode)30302,
        NotMatchTradeTimeCondition = (ResultCode)31903;

    [Command(100)]
    static object InitGemShop(Call call)
    {
        var (player, now) = (call.Player, call.World.Now);
        // Packs for pass holders are in the line-up only of those who hold the pass.
        var onSale = call
            .Tables.GemPacks.Rows.Where(pack =>
                IsOnSale(pack, now) && (pack["subscription_id"] <= 0 || HasPass(player, pack["subscription_id"], now))
            )
            .ToList();
        return new
        {
            publicKey = "",
            paidThisMonth = PaidThisMonth(player, now),
            paidTotal = player.PaidTotal,
            paymentLimit = 0,
            lineUp = onSale.Select(pack => new
            {
                goodsID = pack["id"],
                productID = pack.Text("product_id"),
                tol = 0,
                mon = 0,
            }),
            gdscnts = Counts(player.GemPacks, now),
        };
    }

    [Command(101)]
    static object CheckAge(Call call) => new { requireInit = call.Player.BirthYear > 0 ? 0 : 1 };

    [Command(105)]
    static void RegisterAge(Call call)
    {
        int year = call.Body.Int("year", min: 1900, max: 2100);
        int month = call.Body.Int("month", min: 1, max: 12);
        (call.Player.BirthYear, call.Player.BirthMonth) = (year, month);
    }

    /// <summary>Hands out the payload that the store carries back with the receipt.</summary>
    [Command(103)]
    static object StartPurchase(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        Refusal.Unless(player.BirthYear > 0, "The age is not registered.", OverAgeLimit);
        int goodsType = body.Int("goodsType");
        int goodsId = body.Int("goodsID");
        string productId;
        int version = 0;
        switch (goodsType)
        {
            case GemPack:
                var pack = tables.GemPacks[goodsId];
                Refusal.Unless(IsOnSale(pack, now), $"Pack {goodsId} is not on sale.");
                RefuseUnpayable(player, pack, now);
                if (pack["subscription_id"] > 0)
                    Refusal.Unless(
                        HasPass(player, pack["subscription_id"], now),
                        $"Pack {goodsId} is for pass holders."
                    );
                // Open orders count against a limited pack, or two of them could both be paid: once they fill the
                // limit, a start hands out the latest one's payload again, so a cancelled order can still be retried.
                if (OpenOrders(player, GemPack, goodsId) is var open && open.Count > 0 && pack["buy_limit"] > 0)
                    if (PeriodCount(pack, player.GemPacks, now) + open.Count >= pack["buy_limit"])
                        return new { payload = open[^1], productID = pack.Text("product_id") };
                productId = pack.Text("product_id");
                break;
            case MonthlyPass:
                var pass = tables.Passes[goodsId];
                Refusal.Unless(!HasPass(player, goodsId, now), "The pass runs already.", AlreadyHasValidSubscription);
                version = ValidPassVersion(call, goodsId);
                Refusal.Unless(
                    version > 0 && body.Int("sbscver") == version,
                    "The pass version has changed.",
                    InvalidSubscriptionVersion
                );
                productId = pass.Text("product_id");
                // An open order counts against the pass as against a limited pack: two orders of one pass, both paid,
                // would charge twice for one term. A start hands out the open order's payload again.
                if (OpenOrders(player, MonthlyPass, goodsId) is [.., var latest])
                    return new { payload = latest, productID = productId };
                break;
            default:
                throw new Refusal($"There are no goods of type {goodsType}.");
        }
        string payload = $"{call.World.Random.NextInt64():x16}{call.World.Random.NextInt64():x16}";
        // Orders that the player gave up leave their payloads behind; only the latest are kept.
        foreach (
            var stale in player.StartedPurchases.OrderByDescending(pair => pair.Value.StartedAt).Skip(KeptPayloads - 1)
        )
            player.StartedPurchases.Remove(stale.Key);
        player.StartedPurchases[payload] = new StartedPurchase(goodsType, goodsId, version, now);
        return new { payload, productID = productId };
    }

    /// <summary>Pays for a store order once its receipt has proved to come from the store and to carry our payload.</summary>
    [Command(104)]
    static object FinishPurchase(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        string data = body.Text("pInfo");
        bool isTest = body.Int("mode") == TestPurchase && call.World.Conditions.AllowsDebugCommands;
        Refusal.Unless(
            isTest || Secrets.IsSignedBy(call.World.Options.StorePublicKey, data, body.Text("sig")),
            "The receipt is not signed by the store.",
            InvalidReceipt
        );
        string orderId,
            payload,
            storeId;
        try
        {
            using var receipt = JsonDocument.Parse(data);
            var root = receipt.RootElement;
            (orderId, payload, storeId) = (
                root.GetProperty("orderId").GetString() ?? "",
                root.GetProperty("developerPayload").GetString() ?? "",
                root.GetProperty("productId").GetString() ?? ""
            );
            if (isTest)
                payload = TestPayload(payload);
        }
        catch (Exception error)
            when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new Refusal("The receipt cannot be read.", InvalidReceipt);
        }
        Refusal.Unless(!player.PaidOrders.Contains(orderId), $"Order {orderId} is paid for already.", InvalidReceipt);
        if (!player.StartedPurchases.Remove(payload, out var started))
            throw new Refusal("The receipt carries no payload of ours.", InvalidReceipt);
        player.PaidOrders.Add(orderId);

        var items = new List<int>();
        var bonuses = new List<int>();
        int price;
        if (started.GoodsType == GemPack)
        {
            var pack = tables.GemPacks[started.GoodsId];
            Refusal.Unless(storeId == pack.Text("product_id"), "The receipt is for other goods.", InvalidReceipt);
            // The store has taken the money, so the order is refused rather than clipped: not confirmed, the store
            // hands it over again, to be paid once it fits.
            RefuseUnpayable(player, pack, now);
            price = pack["price"];
            player.PaidGems += pack["dia"];
            foreach (var bonus in tables.GemPackBonuses.All(started.GoodsId))
            {
                if (bonus.Time("start_date") is { } start && start > now)
                    continue;
                bonuses.Add(bonus["id"]);
                player.AddFreeGems(bonus["dia"]);
                player.AddMoney(bonus["money"]);
                if (bonus["item_id"] > 0)
                {
                    player.AddItem(bonus["item_id"], bonus["item_num"]);
                    items.Add(bonus["item_id"]);
                }
            }
            Count(player.GemPacks, started.GoodsId, 1, now);
        }
        else
        {
            var pass = tables.Passes[started.GoodsId];
            Refusal.Unless(storeId == pass.Text("product_id"), "The receipt is for other goods.", InvalidReceipt);
            // A pass that runs is never extended by a finish: only one term is sold at a time, and an order that
            // reached the store beside another is refused as the start would have refused it.
            Refusal.Unless(
                !HasPass(player, started.GoodsId, now),
                "The pass runs already.",
                AlreadyHasValidSubscription
            );
            price = pass["money"];
            player.Passes[started.GoodsId] = new PassTerm { OpenedAt = now, Until = now + PassDays * DaySeconds };
        }
        PaidThisMonth(player, now);
        player.PaidThisMonth += price;
        player.PaidTotal += price;
        return Reply.From(
            player.Totals(),
            new
            {
                goodsID = started.GoodsId,
                productID = storeId,
                paidThisMonth = player.PaidThisMonth,
                paidTotal = player.PaidTotal,
                items = player.ItemCounts(items),
                bonusids = bonuses,
                subscriptionList = PassList(call),
            }
        );
    }

    [Command(20900)]
    static object GetGoods(Call call)
    {
        var (player, tables, now) = (call.Player, call.Tables, call.World.Now);
        return new
        {
            gdsids = tables.ShopItems.Rows.Where(item => IsOnSale(item, now)).Select(item => item["id"]),
            gdscnts = Counts(player.ShopItems, now),
            rcmdids = tables
                .ShopRecommendations.Rows.Where(row =>
                    InPeriod(row, now, "StartDate", "EndDate") && !IsBoughtUp(row, player, tables, now)
                )
                .OrderByDescending(row => row["Priority"])
                .Select(row => row["id"]),
            rchrnks = player.RankReachedAt.Select(pair => new { rnk = pair.Key, rchdt = pair.Value }),
        };
    }

    [Command(20901)]
    static object BuyGoods(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        var goods = tables.ShopItems[body.Int("gdsid")];
        int count = body.Int("cnt", min: 1, max: 999);
        Refusal.Unless(IsOnSale(goods, now), $"Goods {goods["id"]} are not on sale.");
        if (goods["rank"] > 0)
            Refusal.Unless(
                player.Rank >= goods["rank"]
                    && (
                        goods["rank_n"] <= 0
                        || player.RankReachedAt.GetValueOrDefault(goods["rank"]) + goods["rank_n"] * 3600L >= now
                    ),
                $"Goods {goods["id"]} are not offered to this rank."
            );
        Refusal.Unless(
            goods["buy_limit"] <= 0 || PeriodCount(goods, player.ShopItems, now) + count <= goods["buy_limit"],
            $"Goods {goods["id"]} would pass their limit."
        );
        if (goods["price"] > 0)
            player.SpendGems(goods["price"] * count);
        else
            player.SpendMoney((long)goods["gold"] * count);
        var contents = tables.ShopItemContents.All(goods["id"]).ToList();
        foreach (var row in contents)
        {
            if (row["money"] > 0)
                Refusal.Unless(
                    (long)player.Money + row["money"] * count <= tables.Constant("money_max"),
                    "The money would overflow.",
                    MaxMoney
                );
            if (row["item_id"] > 0 && tables.Items[row["item_id"]]["limit"] is > 0 and var limit)
                Refusal.Unless(
                    (long)player.Items.GetValueOrDefault(row["item_id"]) + row["item_num"] * count <= limit,
                    $"Item {row["item_id"]} would overflow.",
                    MaxItem
                );
        }
        foreach (var row in contents)
        {
            player.AddMoney(row["money"] * count);
            if (row["item_id"] > 0)
                player.AddItem(row["item_id"], row["item_num"] * count);
        }
        Count(player.ShopItems, goods["id"], count, now);
        return Reply.From(
            player.Totals(),
            new
            {
                items = player.ItemCounts(contents.Where(row => row["item_id"] > 0).Select(row => row["item_id"])),
                itemaddups = Reply.EmptyList,
                avatarIDs = Reply.EmptyList,
                musicIDs = Reply.EmptyList,
                posterIDs = Reply.EmptyList,
                rentalSkillItems = Reply.EmptyList,
            }
        );
    }

    [Command(20911)]
    public static object GetPasses(Call call) => new { subscriptionList = PassList(call) };

    /// <summary>Sends the pass's daily gift to the present box, once a game day while the pass runs.</summary>
    [Command(20912)]
    static object CheckPassBenefits(Call call)
    {
        var (player, tables, now) = (call.Player, call.Tables, call.World.Now);
        int goodsId = call.Body.Has("gdsid") ? call.Body.Int("gdsid") : 1;
        var gifts = new List<Gift>();
        var granted = new List<object>();
        if (player.Passes.GetValueOrDefault(goodsId) is { } term && term.OpenedAt <= now && now < term.Until)
        {
            long today = GameDayOf(now);
            if (term.GiftDay < today)
            {
                term.GiftDay = today;
                int version = ValidPassVersion(call, goodsId);
                foreach (var benefit in tables.PassBenefits.Rows)
                {
                    if (benefit["goods_id"] != goodsId || benefit["type"] != 1 || benefit["version_id"] != version)
                        continue;
                    var gift = player.SendGift(
                        GiftType.Item,
                        benefit["item_id"],
                        benefit["item_qty"],
                        benefit.Text("comment"),
                        benefit["limitday"] > 0 ? benefit["limitday"] : null
                    );
                    gifts.Add(gift);
                    granted.Add(new { id = benefit["id"], cnt = 1 });
                }
            }
        }
        // The present box takes "gifts" as its own list writes them, with the expiry as a text; the home screen
        // names the same presents from "items", whose expiry is in Unix seconds.
        return new
        {
            benefitList = granted,
            gifts = gifts.Select(gift => gift.AsListed()),
            items = gifts.Select(gift => gift.AsReward()),
        };
    }

    [Command(22100)]
    static object GetTrades(Call call) =>
        new
        {
            gdscnts = call.Player.Trades.Select(pair =>
            {
                var count = Fresh(pair.Value, call.World.Now);
                return new
                {
                    id = pair.Key,
                    tol = count.Total,
                    mon = count.Month,
                    wek = count.Week,
                };
            }),
        };

    [Command(22101)]
    static object Trade(Call call)
    {
        var (player, body, tables, now) = (call.Player, call.Body, call.Tables, call.World.Now);
        var goods = tables.TradeGoods[body.Int("gdsid")];
        var group = tables.TradeGroups[goods["group_id"]];
        int count = body.Int("cnt", min: 1, max: 9999);
        Refusal.Unless(
            InPeriod(group, now, "start_date", "end_date") && InPeriod(goods, now, "start_date", "end_date"),
            "The exchange is closed.",
            NotMatchTradeTimeCondition
        );
        var traded = Fresh(player.Trades.GetValueOrDefault(goods["id"]) ?? new(), now);
        int periodCount = group["limit_reset_type"] switch
        {
            WeeklyReset => traded.Week,
            MonthlyReset => traded.Month,
            _ => traded.Total,
        };
        Refusal.Unless(
            goods["limit"] <= 0 || periodCount + count <= goods["limit"],
            "The goods would pass their limit."
        );
        player.SpendItem(group["src_item_id"], goods["src_item_qty"] * count);
        var items = new List<int> { group["src_item_id"] };
        var avatars = new List<int>();
        var backgrounds = new List<int>();
        if (goods["dst_item_id"] > 0)
        {
            int id = goods["dst_item_id"];
            if (tables.Items[id]["limit"] is > 0 and var limit)
                Refusal.Unless(
                    (long)player.Items.GetValueOrDefault(id) + goods["dst_item_qty"] * count <= limit,
                    $"Item {id} would overflow.",
                    MaxItem
                );
            player.AddItem(id, goods["dst_item_qty"] * count);
            items.Add(id);
        }
        else if (goods["dst_money"] > 0)
        {
            Refusal.Unless(
                (long)player.Money + (long)goods["dst_money"] * count <= tables.Constant("money_max"),
                "The money would overflow.",
                MaxMoney
            );
            player.AddMoney(goods["dst_money"] * count);
        }
        else if (goods["dst_avatar_id"] > 0)
        {
            Refusal.Unless(player.Avatars.Add(goods["dst_avatar_id"]), "The avatar is owned already.");
            avatars.Add(goods["dst_avatar_id"]);
        }
        else if (goods["dst_bg_id"] > 0)
            backgrounds.Add(goods["dst_bg_id"]);
        traded.Total += count;
        traded.Week += count;
        traded.Month += count;
        traded.LastAt = now;
        player.Trades[goods["id"]] = traded;
        return Reply.From(
            player.Totals(),
            new
            {
                items = player.ItemCounts(items),
                avatarIDs = avatars,
                bgIDs = backgrounds,
            }
        );
    }

    /// <summary>A test purchase wraps our payload, in base64, inside a JSON text of its own.</summary>
    static string TestPayload(string wrapped)
    {
        using var inner = JsonDocument.Parse(wrapped);
        string encoded = inner.RootElement.GetProperty("developerPayload").GetString() ?? "";
        return Encoding.ASCII.GetString(Convert.FromBase64String(encoded.Trim()));
    }

    static object PassList(Call call) =>
        call
            .Player.Passes.Select(pair => new
            {
                gdsid = pair.Key,
                opndt = pair.Value.OpenedAt,
                lmdt = pair.Value.Until,
                usinglmdt = pair.Value.Until,
                nextmonbnfdt = 0,
                bnfs = Reply.EmptyList,
            })
            .ToList();

    static bool HasPass(Player player, int goodsId, long now) =>
        player.Passes.GetValueOrDefault(goodsId) is { } term && term.OpenedAt <= now && now < term.Until;

    /// <summary>The version of the pass in force, as the client finds it: the first row that has started and not ended.</summary>
    static int ValidPassVersion(Call call, int goodsId)
    {
        long now = call.World.Now;
        foreach (var row in call.Tables.PassVersions.Rows)
        {
            if (row["goods_id"] != goodsId)
                continue;
            var (start, end) = (
                call.Tables.Releases.Find(row["start_date"]),
                call.Tables.Releases.Find(row["end_date"])
            );
            if (!(start?.Time("date") > now) && !(end?.Time("date") <= now))
                return row["id"];
        }
        return 0;
    }

    static bool IsOnSale(Row goods, long now) => InPeriod(goods, now, "start_date", "end_date");

    static bool InPeriod(Row row, long now, string start, string end) =>
        !(row.Time(start) > now) && !(row.Time(end) <= now);

    static void RefuseUnpayable(Player player, Row pack, long now)
    {
        Refusal.Unless(!IsSoldOut(pack, player.GemPacks, now), $"Pack {pack["id"]} is sold out.");
        Refusal.Unless(
            (long)player.PaidGems + pack["dia"] <= MaxPaidGems,
            "The paid gems would overflow.",
            OverMaxPaidGem
        );
    }

    /// <summary>The payloads of the goods' orders that the store has yet to pay for, oldest first.</summary>
    static List<string> OpenOrders(Player player, int goodsType, int goodsId) =>
        [
            .. player
                .StartedPurchases.Where(pair => pair.Value.GoodsType == goodsType && pair.Value.GoodsId == goodsId)
                .OrderBy(pair => pair.Value.StartedAt)
                .Select(pair => pair.Key),
        ];

    static bool IsSoldOut(Row goods, Dictionary<int, PurchaseCount> counts, long now) =>
        goods["buy_limit"] > 0 && PeriodCount(goods, counts, now) >= goods["buy_limit"];

    /// <summary>A recommended goods or pack that this player has bought as often as its period allows.</summary>
    static bool IsBoughtUp(Row recommendation, Player player, Tables tables, long now)
    {
        var (goods, counts) = recommendation["Type"] switch
        {
            RecommendedItem => (tables.ShopItems.Find(recommendation["ListId"]), player.ShopItems),
            RecommendedPack => (tables.GemPacks.Find(recommendation["ListId"]), player.GemPacks),
            _ => (null, player.ShopItems),
        };
        return goods is not null && IsSoldOut(goods, counts, now);
    }

    static int PeriodCount(Row goods, Dictionary<int, PurchaseCount> counts, long now)
    {
        var count = Fresh(counts.GetValueOrDefault(goods["id"]) ?? new(), now);
        return goods["reset_day"] > 0 ? count.Day
            : goods["reset_month"] > 0 ? count.Month
            : count.Total;
    }

    static void Count(Dictionary<int, PurchaseCount> counts, int id, int count, long now)
    {
        var held = Fresh(counts.GetValueOrDefault(id) ?? new(), now);
        (held.Total, held.Month, held.Day, held.Week, held.LastAt) = (
            held.Total + count,
            held.Month + count,
            held.Day + count,
            held.Week + count,
            now
        );
        counts[id] = held;
    }

    static IEnumerable<object> Counts(Dictionary<int, PurchaseCount> counts, long now) =>
        counts.Select(pair =>
        {
            var count = Fresh(pair.Value, now);
            return new
            {
                id = pair.Key,
                tol = count.Total,
                mon = count.Month,
                day = count.Day,
            };
        });

    /// <summary>The counts with the periods that have turned since the last purchase set back to 0.</summary>
    static PurchaseCount Fresh(PurchaseCount count, long now)
    {
        if (GameDayOf(count.LastAt) < GameDayOf(now))
            count.Day = 0;
        if (MonthOf(count.LastAt) < MonthOf(now))
            count.Month = 0;
        if (WeekOf(count.LastAt) < WeekOf(now))
            count.Week = 0;
        return count;
    }

    static int PaidThisMonth(Player player, long now)
    {
        if (player.PaidMonth != MonthOf(now))
            (player.PaidMonth, player.PaidThisMonth) = (MonthOf(now), 0);
        return player.PaidThisMonth;
    }

    static long GameDayOf(long unixSeconds) => (unixSeconds + JapanOffset - DayTurn) / DaySeconds;

    /// <summary>Weeks run from Monday 05:00 in Japan.</summary>
    static long WeekOf(long unixSeconds) => (long)Math.Floor((unixSeconds - FirstMondayTurn) / (7.0 * DaySeconds));

    /// <summary>Months turn at midnight in Japan.</summary>
    static long MonthOf(long unixSeconds)
    {
        var japan = DateTimeOffset.FromUnixTimeSeconds(unixSeconds + JapanOffset);
        return japan.Year * 12L + japan.Month;
    }
}
