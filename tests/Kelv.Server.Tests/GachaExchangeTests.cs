/*
 * Checks the ways to get a chosen card from gacha 9, by points or by a select ticket, and what
 * becomes of points once the gacha has ended. Draw, Exchange and Select build the bodies of
 * commands 21600, 21604 and 21603, and Points reads the balance from a reply. Points come from
 * drawing goods 51, so the tests that need some draw first.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class GachaExchangeTests : ServerTest
{
    static object Draw(int goods) =>
        new
        {
            gachaGoodsID = goods,
            sbscgdsid = 0,
            bnfid = 0,
            date = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            cnt = 1,
        };

    static object Exchange(int prize) => new { gachaID = 9, gachaDropID = prize };

    static object Select(int prize, int goods = 58) =>
        new
        {
            gachaGoodsID = goods,
            gachaDropID = prize,
            date = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
        };

    /// <summary>
    /// Sums the entries of gacha 9 alone. A reply without such an entry counts as 0, so a balance
    /// that is spent and one that is not listed look the same here.
    /// </summary>
    static int Points(JsonNode reply) =>
        reply["ceilpts"]!
            .AsArray()
            .Where(entry => (int)entry!["gchid"]! == 9)
            .Select(entry => (int)entry!["pt"]!)
            .Sum();

    [Fact]
    public async Task PointsBuyAnOfferedCardOnceAndOnlyWhenTheySuffice()
    {
        Assert.Equal(30301, await Player.CodeOf(21604, Exchange(1)));
        await Player.Send(21600, Draw(51));

        // The common card is not offered for points, whatever the points held.
        Assert.Equal(30000, await Player.CodeOf(21604, Exchange(2)));
        var reply = await Player.Send(21604, Exchange(1));
        Assert.Equal(53000, (int)reply["dropList"]![0]!["cdid"]!);
        Assert.Equal(1, (int)reply["dropList"]![0]!["newcd"]!);
        Assert.Equal(0, Points(reply));
        // The single draw paid for one exchange and left 0 points, so the same prize is now
        // refused with the code seen before the draw.
        Assert.Equal(30301, await Player.CodeOf(21604, Exchange(1)));
    }

    [Fact]
    public async Task ASelectTicketGivesTheChosenTopCardAndIsNotDrawnAtRandom()
    {
        // Each refusal changes one thing: the select goods sent to the ordinary draw, a prize that
        // may not be chosen, and goods that are not a select ticket. None may cost a ticket, as
        // the count below shows: 3 at the start, 2 after the one valid choice.
        Assert.Equal(30000, await Player.CodeOf(21600, Draw(58)));
        Assert.Equal(30000, await Player.CodeOf(21603, Select(2)));
        Assert.Equal(30000, await Player.CodeOf(21603, Select(1, goods: 53)));

        var reply = await Player.Send(21603, Select(1));
        Assert.Equal(53000, (int)reply["dropList"]![0]!["cdid"]!);
        Assert.Equal(2, (int)reply["items"]!.AsArray().Single(item => (int)item!["id"]! == 2001)!["qty"]!);
        var history = (await Player.Send(21601))["executedList"]!.AsArray();
        Assert.Equal(58, (int)history[0]!["gchgdsid"]!);
    }

    [Fact]
    public async Task ThePointsOfAnEndedGachaTurnIntoMoneyOnce()
    {
        await Player.Send(21600, Draw(51));
        var before = await Player.Send(21602, new { conv = 1 });
        Assert.Empty(before["convs"]!.AsArray());
        int money = (int)before["mny"]!;

        Clock.Now = new DateTimeOffset(2038, 6, 1, 0, 0, 0, TimeSpan.Zero);
        // The home screen's list leaves them for the scout screen, which shows them.
        Assert.Empty((await Player.Send(21602, new { conv = 0 }))["convs"]!.AsArray());
        var after = await Player.Send(21602, new { conv = 1 });
        var conv = Assert.Single(after["convs"]!.AsArray())!;
        // The one point left from the draw becomes 100 money, and the conversion empties the
        // balance, so asking again converts nothing.
        Assert.Equal((9, 1, 100), ((int)conv["gchid"]!, (int)conv["pt"]!, (int)conv["mny"]!));
        Assert.Equal(money + 100, (int)after["mny"]!);
        Assert.Equal(0, Points(after));
        Assert.Empty((await Player.Send(21602, new { conv = 1 }))["convs"]!.AsArray());
    }
}
