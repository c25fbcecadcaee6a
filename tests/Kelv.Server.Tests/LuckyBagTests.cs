using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class LuckyBagTests : ServerTest
{
    static object Play(int group, int count) => new { gachaGroupID = group, cnt = count };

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
        Assert.Equal(Qty(first, 1001) + drawn.Count(id => id == 1) * 2, Qty(reply, 1001));
        Assert.Equal(Qty(first, 8002) + drawn.Count(id => id == 7) * 3, Qty(reply, 8002));
        Assert.Equal((int)first["mny"]! + drawn.Count(id => id == 3) * 500, (int)reply["mny"]!);
        Assert.Equal((int)first["fgem"]! + drawn.Count(id => id == 2) * 30, (int)reply["fgem"]!);
    }

    [Fact]
    public async Task APlayBeyondTheBagsThePeriodOrTheLimitIsRefused()
    {
        Assert.Equal(30301, await Player.CodeOf(21605, Play(1, 4)));
        Assert.Equal(30000, await Player.CodeOf(21605, Play(1, 11)));
        Assert.Equal(30000, await Player.CodeOf(21605, Play(1, 0)));
        Assert.Equal(30507, await Player.CodeOf(21605, Play(2, 1)));
        // A wheel without a prize at every position is not played, and no bag is spent on it.
        Assert.Equal(9, await Player.CodeOf(21605, Play(3, 1)));
        Assert.Equal(2, Qty(await Player.Send(21605, Play(1, 1)), 2001));
    }
}
