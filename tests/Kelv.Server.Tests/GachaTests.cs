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
        Assert.Equal(2, (int)reply["items"]!.AsArray().Single(item => (int)item!["id"]! == 2001)!["qty"]!);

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
    public async Task ABirthdayScoutGivesItsMedalsWithEachDraw()
    {
        var reply = await Player.Send(21600, Draw(57));

        // The player starts with three.
        Assert.Equal(6, (int)reply["items"]!.AsArray().Single(item => (int)item!["id"]! == 2001)!["qty"]!);
    }
}
