/*
 * Checks the bingo event in two ways: the line counting alone, through
 * BingoCommands.CompleteLines, and whole spins sent to the server. The pure tests feed it a map
 * from prize to hit count. The spin test first calls WithBingo, which sets the clock inside the
 * event and restarts the server with the small tables. It then spins with command 22310 and
 * compares the replies with its own tally of hits.
 */
namespace Kelv.Server.Tests;

public sealed class BingoTests : ServerTest
{
    /// <summary>
    /// Event 2 is a bingo for two weeks from a Monday. A spin costs one of item 2001, of which a player holds 3; every
    /// prize and line pays money, and the next sheet opens from five lines.
    /// </summary>
    static readonly Dictionary<string, string> BingoTables = new()
    {
        ["csv/event_schedule"] =
            "id,event_id,name,exist_ranking,event_start,event_end,reward_end\n"
            + "2,2,マルシェ,0,2026-04-06T15:00:00,2026-04-20T15:00:00,2026-04-21T15:00:00",
        ["csv/event_list"] = "id,type,happiness_id,ticket_id\n2,2,8002,8003",
        ["csv/bingoroulette_group"] = "id,event_id,lottery_item_id,lottery_item_qty\n1,2,2001,1",
        ["csv/bingoroulette_sheets"] = "id,bingoroulette_id,count,raresheet_flag\n1,1,1,0",
        ["csv/roulette_drop"] =
            "bingocard_id,prize,money\n" + string.Join("\n", Enumerable.Range(1, 8).Select(p => $"1,{p},100")),
        ["csv/bingo_drop"] =
            "bingocard_id,line,money,required_items_flag\n"
            + string.Join("\n", Enumerable.Range(1, 8).Select(line => $"1,{line},1000,{(line == 5 ? 1 : 0)}")),
    };

    async Task WithBingo()
    {
        // Noon on 8 April in Japan lies between the event's start on the 6th and its end on the
        // 20th. Outside those days a spin is refused.
        Clock.Now = new(2026, 4, 8, 12, 0, 0, TimeSpan.FromHours(9));
        await RestartWithTables(BingoTables);
    }

    /// <summary>
    /// A lines array of just 0 means that no line is expected; the test filters the 0 out before it
    /// compares.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 2, 1, 3 }, new[] { 1 })]
    // Two prizes make the centre column, as the centre is free.
    [InlineData(new[] { 1, 4 }, new[] { 5 })]
    // The top left corner, prize 2, lies on the top row, the left column and a diagonal.
    [InlineData(new[] { 1, 3, 8, 6, 5, 2 }, new[] { 1, 4, 7, 8 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void LinesAreCountedFromTheHitPrizes(int[] prizes, int[] lines)
    {
        // CompleteLines takes hit counts by prize, so every listed prize is entered as hit once.
        var hits = prizes.ToDictionary(p => p, _ => 1);
        Assert.Equal(lines.Where(line => line > 0), BingoCommands.CompleteLines(hits));
    }

    [Fact]
    public void ACornerAddsAtMostThreeLines()
    {
        // Seven prizes are open and the eighth closes the sheet. A corner then completes three
        // lines (row, column and diagonal), a prize on the middle of a side two.
        for (int prize = 1; prize <= 8; prize++)
        {
            // The map is built anew for each prize, because the loop adds the missing prize to it
            // below.
            var others = Enumerable.Range(1, 8).Where(p => p != prize).ToDictionary(p => p, _ => 1);
            int before = BingoCommands.CompleteLines(others).Count;
            others[prize] = 1;
            Assert.InRange(BingoCommands.CompleteLines(others).Count - before, 1, 3);
        }
    }

    [Fact]
    public async Task SpinsCostTicketsOpenPrizesAndReportTheLines()
    {
        await WithBingo();
        var state = await Player.Send(22311, new { openid = 2 });
        Assert.Equal(1, (int)state["sheetnum"]!);
        Assert.Empty(state["sheetstate"]!.AsArray());

        // The test's own copy of the sheet. The prize of a spin is not known beforehand, so the
        // expected lines are worked out from the prizes reported so far.
        var hits = new Dictionary<int, int>();
        for (int spin = 1; spin <= 3; spin++)
        {
            var reply = await Player.Send(
                22310,
                new
                {
                    openid = 2,
                    sheetchannel = 10,
                    mode = 10,
                }
            );
            var result = reply["spinresults"]!.AsArray().Single()!;
            int prize = (int)result["prize"]!;
            Assert.InRange(prize, 1, 8);
            // A prize can come up again; that raises its count but adds no line.
            hits[prize] = hits.GetValueOrDefault(prize) + 1;
            Assert.Equal(BingoCommands.CompleteLines(hits), reply["afterlines"]!.AsArray().Select(l => (int)l!));
            Assert.Equal((int)result["afnumline"]!, reply["afterlines"]!.AsArray().Count);
            // The reply reports the tickets left: 2, 1 and 0 after the three spins.
            Assert.Contains(reply["items"]!.AsArray(), item =>
                (int)item!["id"]! == 2001 && (int)item["qty"]! == 3 - spin
            );
            // The counts of the sheet add up to the spins made, even if a prize was hit twice.
            Assert.Equal(hits.Values.Sum(), reply["sheetstate"]!.AsArray().Sum(entry => (int)entry!["cnt"]!));
        }

        // No tickets are left, and a sheet short of its required lines does not move on.
        Assert.Equal(
            30301,
            await Player.CodeOf(
                22310,
                new
                {
                    openid = 2,
                    sheetchannel = 10,
                    mode = 20,
                }
            )
        );
        // Three prizes and the free centre complete one line at most, far from the five that the
        // next sheet needs.
        Assert.Equal(30000, await Player.CodeOf(22312, new { openid = 2, sheetchannel = 10 }));

        // This is 28 April, past the end of the event and of its rewards. The player still has no
        // ticket, yet the answer is 32102 and not 30301, so the period is checked before the cost.
        Clock.Now = Clock.Now.AddDays(20);
        Assert.Equal(
            32102,
            await Player.CodeOf(
                22310,
                new
                {
                    openid = 2,
                    sheetchannel = 10,
                    mode = 10,
                }
            )
        );
    }
}
