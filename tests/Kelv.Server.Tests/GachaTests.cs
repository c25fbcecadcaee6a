/*
 * Checks what a gacha draw costs, gives and refuses, as seen in the replies to command 21600 and
 * in the history, list and present box read afterwards. Draw builds the request and Cards lists
 * the card IDs that came out. The goods number picks the case: 51 is paid with gems, 53 with
 * tickets, and 54 can be drawn once and carries bonus steps. One test swaps in its own tables, so
 * that the outcome does not depend on chance.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class GachaTests : ServerTest
{
    static object Draw(int goods, int count = 1, int benefit = 0) =>
        new
        {
            gachaGoodsID = goods,
            sbscgdsid = 0,
            bnfid = benefit,
            date = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            cnt = count,
        };

    static int[] Cards(JsonNode reply) => [.. reply["dropList"]!.AsArray().Select(drop => (int)drop!["cdid"]!)];

    [Fact]
    public async Task ADrawIsPaidOnceEvenWhenItsRequestIsSentAgain()
    {
        // The same body, byte for byte: a resend carries the first one's date.
        var draw = Draw(51);
        await Player.SendUnheard(21600, draw);
        var reply = await Player.Send(21600, draw);

        Assert.Equal(0, (int)reply["fgem"]!);
        Assert.Single(Cards(reply));
        // The gems are down to 0, so a draw sent as a new request is refused, while the resend
        // above was still answered with its card.
        Assert.Equal(30000, await Player.CodeOf(21600, Draw(51)));

        var history = (await Player.Send(21601))["executedList"]!.AsArray();
        Assert.Single(history);
        Assert.Equal(51, (int)history[0]!["gchgdsid"]!);
    }

    [Fact]
    public async Task TicketsArePaidForEachDrawAndTheFirstCopyOfACardIsNew()
    {
        var reply = await Player.Send(21600, Draw(53));
        var drop = reply["dropList"]![0]!;
        // The player starts with card 10000, so only the other prize is new.
        Assert.Equal(Cards(reply)[0] == 53000 ? 1 : 0, (int)drop["newcd"]!);
        // One of the three tickets the player starts with is spent.
        Assert.Equal(2, (int)reply["items"]!.AsArray().Single(item => (int)item!["id"]! == 2001)!["qty"]!);

        // Goods 53 can be drawn ten at a time, but two tickets do not cover that, hence 30301. A
        // count the goods do not offer, such as 2 for goods 53 or 10 for goods 51, gets 30000
        // instead.
        Assert.Equal(30301, await Player.CodeOf(21600, Draw(53, count: 10)));
        Assert.Equal(30000, await Player.CodeOf(21600, Draw(53, count: 2)));
        Assert.Equal(30000, await Player.CodeOf(21600, Draw(51, count: 10)));
    }

    [Fact]
    public async Task GoodsOffSaleOrUsedUpAreRefusedWithTheCodesThatRebuildTheScreen()
    {
        await Player.Send(21600, Draw(54));
        Assert.Equal(30519, await Player.CodeOf(21600, Draw(54)));
        Assert.Equal(30507, await Player.CodeOf(21600, Draw(55)));
        // The tutorial's draw is made on the device and confirmed by the tutorial alone.
        Assert.Equal(30519, await Player.CodeOf(21600, Draw(56)));
        Assert.Equal(30906, await Player.CodeOf(21600, Draw(51, benefit: 1)));

        // Goods 54 stay in the list although they are used up, with their count of 1 beside them;
        // goods 55, refused above with 30507, are left out.
        var list = await Player.Send(21602, new { conv = 1 });
        Assert.Equal([51, 52, 53, 54, 56, 57, 58], list["gchgdsids"]!.AsArray().Select(id => (int)id!));
        Assert.Equal(1, (int)list["cnts"]!.AsArray().Single(entry => (int)entry!["gchgdsid"]! == 54)!["cnt"]!);
    }

    [Fact]
    public async Task ADrawClimbsItsBonusStepsAndSendsTheirBonusesToThePresentBox()
    {
        await Player.Send(21600, Draw(54));

        var gift = (await Player.Send(20400))["giftList"]!.AsArray().Single()!;
        Assert.Equal((2001, 2), ((int)gift["itid"]!, (int)gift["itqty"]!));
        var steps = (await Player.Send(21602, new { conv = 1 }))["omksteps"]!.AsArray().Single()!;
        Assert.Equal((54, 1), ((int)steps["gchgdsid"]!, (int)steps["laststep"]!));
    }

    [Fact]
    public async Task TenCopiesOfOneCardComeAsOneBloomFromTheFirstToTheLastAndOneSpareEntry()
    {
        // With 53000 as the only prize, each draw gives that card whatever the random numbers are.
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/card"] = "card_id,chara_id,rarity,limit_over_count\n10000,1,1,1\n53000,5,4,7",
                ["csv/gacha_drop"] = "id,gacha_id,card_id,rarity\n1,9,53000,4",
                ["csv/gacha_goods"] =
                    "id,gacha_id,name,price_mc,lot_count,start_date,end_date,tables\n52,9,10回,0,10,2023-01-01,2038-01-01,9",
            }
        );

        // A count of 1 still brings ten cards, because the lot_count of goods 52 is 10.
        var reply = await Player.Send(21600, Draw(52));

        Assert.Equal(Enumerable.Repeat(53000, 10), Cards(reply));
        // The first of the ten copies is the card itself, and the next seven raise its bloom from
        // 0 to its limit_over_count of 7. That leaves 10 - 1 - 7 = 2 copies, which are reported as
        // spares.
        var bloom = reply["limitOverList"]!.AsArray().Single()!;
        Assert.Equal(
            (53000, 0, 7, 1),
            ((int)bloom["cdid"]!, (int)bloom["bflmov"]!, (int)bloom["aflmov"]!, (int)bloom["new"]!)
        );
        var spare = reply["limitOverItemInfos"]!.AsArray().Single()!;
        Assert.Equal((53000, 2), ((int)spare["cdid"]!, (int)spare["cnt"]!));
    }

    [Fact]
    public async Task ABirthdayScoutGivesItsMedalsWithEachDraw()
    {
        var reply = await Player.Send(21600, Draw(57));

        // The player starts with three.
        Assert.Equal(6, (int)reply["items"]!.AsArray().Single(item => (int)item!["id"]! == 2001)!["qty"]!);
    }
}
