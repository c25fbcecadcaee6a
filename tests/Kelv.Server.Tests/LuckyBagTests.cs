/*
 * Plays the prize wheels of command 21605 and checks what a play spends, draws and refuses.
 * Player.Send returns the reply of a play, and Player.CodeOf the result code of one that should
 * fail. Replies carry totals and not changes, so the first play, of one bag, is the baseline for
 * the play of two that follows it. Item 2001 is the bag, and gachaDropIDs names the prizes drawn.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class LuckyBagTests : ServerTest
{
    static object Play(int group, int count) => new { gachaGroupID = group, cnt = count };

    /// <summary>
    /// Single throws when the item has no row or more than one, so a bag count that has run out
    /// must still be listed as 0.
    /// </summary>
    static int Qty(JsonNode reply, int item) =>
        (int)reply["items"]!.AsArray().Single(row => (int)row!["id"]! == item)!["qty"]!;

    [Fact]
    public async Task EachPlaySpendsItsBagsAndGrantsWhatItDrew()
    {
        var first = await Player.Send(21605, Play(1, 1));
        Assert.Equal(2, Qty(first, 2001));

        var reply = await Player.Send(21605, Play(1, 2));
        int[] drawn = [.. reply["gachaDropIDs"]!.AsArray().Select(id => (int)id!)];
        Assert.Equal(2, drawn.Length);
        Assert.All(drawn, id => Assert.InRange(id, 1, 8));
        // The bags are spent, and the reply's counts are totals that include the prizes.
        Assert.Equal(0, Qty(reply, 2001));
        // The draw is not fixed, so the expected totals follow from the ids drawn: with 1 and 7,
        // item 1001 rises by 2 and item 8002 by 3.
        Assert.Equal(Qty(first, 1001) + drawn.Count(id => id == 1) * 2, Qty(reply, 1001));
        Assert.Equal(Qty(first, 8002) + drawn.Count(id => id == 7) * 3, Qty(reply, 8002));
        // Coins and jewels wait in the present box, so the wallet is as it was.
        Assert.Equal((int)first["mny"]!, (int)reply["mny"]!);
        Assert.Equal((int)first["fgem"]!, (int)reply["fgem"]!);
    }

    [Fact]
    public async Task CoinsAndJewelsWonInAPlayWaitInThePresentBoxOnePresentOfEachKind()
    {
        // Only the coins and the jewels can be drawn from this wheel.
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/item_gacha_drop"] =
                    "id,group_id,position,probability,item_id,item_num,dia,money\n"
                    + string.Join(
                        "\n",
                        Enumerable
                            .Range(1, 8)
                            .Select(p =>
                                p switch
                                {
                                    2 => "2,1,2,1,0,0,30,0",
                                    3 => "3,1,3,1,0,0,0,500",
                                    _ => $"{p},1,{p},0,1001,1,0,0",
                                }
                            )
                    ),
            }
        );
        var before = await Player.Send(21605, Play(1, 1));
        var reply = await Player.Send(21605, Play(1, 2));
        int[] drawn = [.. reply["gachaDropIDs"]!.AsArray().Select(id => (int)id!)];
        Assert.Equal((int)before["mny"]!, (int)reply["mny"]!);
        Assert.Equal((int)before["fgem"]!, (int)reply["fgem"]!);

        var prizes = (await Player.Send(20400))["giftList"]!
            .AsArray()
            .Where(gift => ((string)gift!["cmt"]!).EndsWith("の景品です"));
        int firstDrop = (int)before["gachaDropIDs"]![0]!;
        foreach (var (type, drop, amount) in new[] { (1, 3, 500), (2, 2, 30) })
        {
            // One number for each play that won this drop, since a play puts its wins of a kind
            // into one present. If the first play drew 3 and the second drew 3 and 3, won is [1,
            // 2] and the coin presents hold 500 and 1000.
            int[] won = [.. new[] { firstDrop == drop ? 1 : 0, drawn.Count(id => id == drop) }.Where(n => n > 0)];
            Assert.Equal(
                won.Select(n => n * amount).Order(),
                prizes.Where(gift => (int)gift!["type"]! == type).Select(gift => (int)gift!["itqty"]!).Order()
            );
        }
    }

    [Fact]
    public async Task APlayBeyondTheBagsThePeriodOrTheLimitIsRefused()
    {
        // The player holds three bags, so four plays fail for want of bags. Eleven is also more
        // than three but gets the code of a bad count, so the count has to be checked before the
        // bags.
        Assert.Equal(30301, await Player.CodeOf(21605, Play(1, 4)));
        Assert.Equal(30000, await Player.CodeOf(21605, Play(1, 11)));
        Assert.Equal(30000, await Player.CodeOf(21605, Play(1, 0)));
        Assert.Equal(30507, await Player.CodeOf(21605, Play(2, 1)));
        // A wheel without a prize at every position is not played, and no bag is spent on it.
        Assert.Equal(9, await Player.CodeOf(21605, Play(3, 1)));
        // Two bags are left after one play, so none of the refusals spent any.
        Assert.Equal(2, Qty(await Player.Send(21605, Play(1, 1)), 2001));
    }
}
