namespace Kelv.Server;

/// <summary>
/// An event's box: a fixed stock of prizes drawn with the event's points. Every reply carries the whole box. When a
/// box is empty the reply says "nextsheet", and the client moves on at once; the next box opens once the box's
/// required prize has been drawn.
/// </summary>
static class BoxGachaCommands
{
    const int LongestDraw = 100;

    [Command(22321)]
    static object GetBox(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        var group = call.Tables.BoxGroups[schedule["event_id"]];
        return Describe(call, group, call.Player.RunOf(schedule));
    }

    [Command(22320)]
    static object Draw(Call call)
    {
        var (schedule, group) = Open(call);
        var run = call.Player.RunOf(schedule);
        int count = call.Body.Int("runcount", min: 1, max: LongestDraw);
        var stock = Stock(call.Tables, group, run);
        Refusal.Unless(count <= stock.Sum(prize => prize.Left), "The box holds fewer prizes.");
        call.Player.SpendItem(group["lottery_item_id"], group["lottery_item_qty"] * count);
        var drawn = new Dictionary<int, int>();
        var order = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Each prize left in the box is as likely as any other.
            int pick = call.World.Random.Next(stock.Sum(prize => prize.Left));
            var prize = stock.First(prize => (pick -= prize.Left) < 0);
            prize.Left--;
            run.Drawn[prize.Row["id"]] = run.Drawn.GetValueOrDefault(prize.Row["id"]) + 1;
            drawn[prize.Row["id"]] = drawn.GetValueOrDefault(prize.Row["id"]) + 1;
            order.Add(prize.Row["id"]);
        }
        var items = new HashSet<int> { group["lottery_item_id"] };
        foreach (var (id, times) in drawn)
        {
            var row = call.Tables.BoxPrizes[id];
            if (row["item_id"] > 0)
            {
                call.Player.AddItem(row["item_id"], row["item_num"] * times);
                items.Add(row["item_id"]);
            }
            else if (row["card_id"] > 0)
            {
                for (int i = 0; i < times; i++)
                    call.Player.SendGift(
                        GiftType.Card,
                        row["card_id"],
                        1,
                        $"{schedule.Text("name")}のボックスの景品です"
                    );
            }
            else if (row["dia"] > 0)
                call.Player.AddFreeGems(row["dia"] * times);
            else if (row["money"] > 0)
                call.Player.AddMoney(row["money"] * times);
        }
        return Reply.From(
            call.Player.Totals(),
            Describe(call, group, run, items),
            new
            {
                // One result a draw, in the order drawn, with what that draw granted: its plate shows this count.
                boxgacharesults = order.Select(id => new { boxitid = id, itqty = Granted(call.Tables.BoxPrizes[id]) }),
                nextsheet = stock.All(prize => prize.Left == 0) ? 1 : 0,
            }
        );
    }

    /// <summary>What one draw of a prize grants: its items, one card, its jewels or its coins.</summary>
    static int Granted(Row row) =>
        row["item_id"] > 0 ? row["item_num"]
        : row["card_id"] > 0 ? 1
        : row["dia"] > 0 ? row["dia"]
        : row["money"];

    [Command(22322)]
    static object NextBox(Call call)
    {
        var (schedule, group) = Open(call);
        var run = call.Player.RunOf(schedule);
        var stock = Stock(call.Tables, group, run);
        Refusal.Unless(
            stock.Where(prize => prize.Row["required_items_flag"] > 0).Any(prize => prize.Left == 0),
            "The box's required prize is still in it."
        );
        run.Box++;
        run.Drawn.Clear();
        return Describe(call, group, run);
    }

    /// <summary>The box of an event id, while its draws are open.</summary>
    static (Row Schedule, Row Group) Open(Call call)
    {
        var schedule = call.Tables.EventSchedules[call.Body.Int("openid")];
        var group = call.Tables.BoxGroups[schedule["event_id"]];
        long now = call.World.Now;
        Refusal.Unless(
            group.Time("start_date") <= now && now < group.Time("end_date"),
            "The box is closed.",
            ResultCode.EventEnd
        );
        return (schedule, group);
    }

    sealed class Prize(Row row, int left)
    {
        public Row Row => row;
        public int Left { get; set; } = left;
    }

    /// <summary>From the last box on, every further box is filled like it.</summary>
    static List<Prize> Stock(Tables tables, Row group, EventRun run)
    {
        int order = Math.Min(run.Box, Math.Max(1, group["box_max"]));
        return
        [
            .. tables
                .BoxPrizes.Rows.Where(row => row["event_id"] == group["event_id"] && row["box_order"] == order)
                .OrderByDescending(row => row["required_items_flag"])
                .ThenBy(row => row["id"])
                .Select(row => new Prize(row, Math.Max(0, row["item_max"] - run.Drawn.GetValueOrDefault(row["id"])))),
        ];
    }

    static object Describe(Call call, Row group, EventRun run, IEnumerable<int>? items = null) =>
        new
        {
            sheetnum = run.Box,
            sheetstate = Stock(call.Tables, group, run)
                .Select(prize => new { id = prize.Row["id"], itqty = prize.Left }),
            items = call.Player.ItemCounts(items ?? [group["lottery_item_id"]]),
        };
}
