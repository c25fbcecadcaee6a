namespace Kelv.Server;

/// <summary>
/// An event's bingo: a sheet of eight prizes round a free centre, opened by spins of a roulette that cost the event's
/// tickets. The server spins, counts the sheet's lines, pays each new line count's reward once and, when all eight
/// lines are complete, moves the player on to a fresh sheet. The rewards go to the present box.
/// </summary>
static class BingoCommands
{
    const int NormalChannel = 10;
    const int AutoMode = 20;
    const int Lines = 8;

    /// <summary>
    /// The most spins one automatic request makes. It spins while the tickets last, and stops at a complete sheet.
    /// </summary>
    public const int LongestAuto = 100;

    /// <summary>
    /// The cells of each line, by line number less 1, as the client numbers them too. Cell k shows prize k + 1; cell 8
    /// is the free centre, which is always open.
    /// </summary>
    static readonly int[][] LineCells =
    [
        [1, 0, 2],
        [7, 8, 6],
        [5, 3, 4],
        [1, 7, 5],
        [0, 8, 3],
        [2, 6, 4],
        [1, 8, 4],
        [2, 8, 5],
    ];

    const int FreeCell = 8;

    [Command(22311)]
    static object GetSheet(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        var group = call.Tables.BingoGroups[schedule["event_id"]];
        return Describe(call, group, call.Player.RunOf(schedule));
    }

    [Command(22310)]
    static object Spin(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        var group = call.Tables.BingoGroups[schedule["event_id"]];
        var run = call.Player.RunOf(schedule);
        int ticket = group["lottery_item_id"];
        int cost = Math.Max(1, group["lottery_item_qty"]);
        int affordable = call.Player.Items.GetValueOrDefault(ticket) / cost;
        Refusal.Unless(affordable >= 1, "The tickets do not suffice.", ResultCode.NotEnoughItems);
        int spins = call.Body.Int("mode") == AutoMode ? Math.Min(LongestAuto, affordable) : 1;

        int sheet = run.BingoSheet;
        var prizes = Prizes(call.Tables, group, sheet);
        var before = CompleteLines(run.BingoHits);
        var results = new List<object>();
        string comment = $"{schedule.Text("name")}のビンゴの景品です";
        for (int i = 0; i < spins; i++)
        {
            call.Player.SpendItem(ticket, cost);
            int lines = CompleteLines(run.BingoHits).Count;
            int prize = call.World.Random.Next(1, Lines + 1);
            run.BingoHits[prize] = run.BingoHits.GetValueOrDefault(prize) + 1;
            if (prizes.Find(row => row["prize"] == prize) is { } row)
                EventCommands.Give(call.Player, row, comment);
            int after = CompleteLines(run.BingoHits).Count;
            // Each line count pays once, so a spin that completes three lines at once pays three rewards.
            foreach (
                var reward in LineRewards(call.Tables, group, sheet).Where(r => r["line"] > lines && r["line"] <= after)
            )
                EventCommands.Give(
                    call.Player,
                    reward,
                    reward.Text("dialog_comment") is { Length: > 0 } c ? c : comment
                );
            results.Add(
                new
                {
                    cnt = i + 1,
                    prize,
                    ceiling = 0,
                    bfnumline = lines,
                    afnumline = after,
                }
            );
            if (after >= Lines)
                break;
        }
        var afterLines = CompleteLines(run.BingoHits);
        bool complete = afterLines.Count >= Lines;
        if (complete)
            NextSheet(run);
        return Reply.From(
            Describe(call, group, run),
            new
            {
                spinsheetchannel = NormalChannel,
                spinsheetnum = sheet,
                spinresults = results,
                nextsheet = complete ? 1 : 0,
                beforelines = before,
                afterlines = afterLines,
            }
        );
    }

    [Command(22312)]
    static object GoToNextSheet(Call call)
    {
        var schedule = EventCommands.Schedule(call);
        var group = call.Tables.BingoGroups[schedule["event_id"]];
        var run = call.Player.RunOf(schedule);
        int lines = CompleteLines(run.BingoHits).Count;
        Refusal.Unless(
            LineRewards(call.Tables, group, run.BingoSheet)
                .All(reward => reward["required_items_flag"] < 1 || reward["line"] <= lines),
            "The sheet's required lines are not complete."
        );
        NextSheet(run);
        return Describe(call, group, run);
    }

    static void NextSheet(EventRun run)
    {
        run.BingoSheet++;
        run.BingoHits.Clear();
    }

    /// <summary>The line numbers, 1 to 8, whose three cells are open.</summary>
    public static List<int> CompleteLines(IReadOnlyDictionary<int, int> hits) =>
        [
            .. Enumerable
                .Range(1, Lines)
                .Where(line =>
                    LineCells[line - 1].All(cell => cell == FreeCell || hits.GetValueOrDefault(cell + 1) > 0)
                ),
        ];

    /// <summary>The sheet row that applies to a sheet number: the one of the highest count not above it.</summary>
    static Row? SheetRow(Tables tables, Row group, int sheet) =>
        tables
            .BingoSheets.Rows.Where(row =>
                row["bingoroulette_id"] == group["id"] && row["count"] <= sheet && row["raresheet_flag"] < 1
            )
            .MaxBy(row => row["count"]);

    static List<Row> Prizes(Tables tables, Row group, int sheet) =>
        SheetRow(tables, group, sheet) is { } card
            ? [.. tables.BingoPrizes.Rows.Where(row => row["bingocard_id"] == card["id"])]
            : [];

    static List<Row> LineRewards(Tables tables, Row group, int sheet) =>
        SheetRow(tables, group, sheet) is { } card
            ?
            [
                .. tables
                    .BingoLineRewards.Rows.Where(row => row["bingocard_id"] == card["id"])
                    .OrderBy(row => row["line"]),
            ]
            : [];

    static object Describe(Call call, Row group, EventRun run) =>
        new
        {
            sheetchannel = NormalChannel,
            sheetnum = run.BingoSheet,
            sheetstate = run
                .BingoHits.OrderBy(pair => pair.Key)
                .Select(pair => new { prize = pair.Key, cnt = pair.Value }),
            items = call.Player.ItemCounts([group["lottery_item_id"]]),
        };
}
