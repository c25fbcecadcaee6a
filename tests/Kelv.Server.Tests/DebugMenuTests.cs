/*
 * Covers the debug commands that set a player's plain values: money, rank, the renewal state,
 * items, gacha points and music experience. Each test turns the debug switch on, sets a value, and
 * reads it back from the reply or a later command. They show where a value out of range is cut to
 * fit and where it is refused.
 */
namespace Kelv.Server.Tests;

public sealed class DebugMenuTests : ServerTest
{
    [Fact]
    public async Task TheValueEditorsNeedTheDebugSwitchAndActOnTheCallerAlone()
    {
        var other = await NewDevice().Register();
        // Taken before the edit, to compare with afterwards: the other player's money must not
        // follow the caller's.
        int othersMoney = (int)(await other.Home())["mny"]!;
        Assert.NotEqual(0, await Player.CodeOf(20590, new { money = 500 }));
        Assert.NotEqual(0, await Player.CodeOf(20596));

        Server.Conditions.AllowsDebugCommands = true;
        Assert.Equal(500, (int)(await Player.Send(20590, new { money = 500 }))["mny"]!);
        // The second command reads the money back, so the 500 was kept and not just echoed.
        Assert.Equal(500, (int)(await Player.Send(20596))["mny"]!);
        Assert.Equal(othersMoney, (int)(await other.Home())["mny"]!);
        Assert.NotEqual(0, await Player.CodeOf(20590, new { money = -1 }));
    }

    [Fact]
    public async Task LevelAndExpStayWithinTheTable()
    {
        Server.Conditions.AllowsDebugCommands = true;
        var reply = await Player.Send(20595, new { rank = 2, exp = 500 });
        // Experience is cut to the most that the rank can hold: 500 becomes 99 at rank 2. Rank 3
        // is the last and holds none, so 40 becomes 0 below.
        Assert.Equal((2, 99), ((int)reply["rnk"]!, (int)reply["exp"]!));
        reply = await Player.Send(20595, new { rank = 3, exp = 40 });
        Assert.Equal((3, 0), ((int)reply["rnk"]!, (int)reply["exp"]!));
        // Too much experience is cut, but a rank beyond the table is refused.
        Assert.NotEqual(0, await Player.CodeOf(20595, new { rank = 4, exp = 0 }));
    }

    [Fact]
    public async Task TheRenewalStateIsKeptAndBounded()
    {
        Server.Conditions.AllowsDebugCommands = true;
        Assert.Equal(0, (int)(await Player.Send(20991))["type"]!);
        await Player.Send(20992, new { type = 2 });
        // A new player starts at 0, so the 2 read here comes from the command before it.
        Assert.Equal(2, (int)(await Player.Send(20991))["type"]!);
        Assert.NotEqual(0, await Player.CodeOf(20992, new { type = 4 }));
    }

    [Fact]
    public async Task ItemsAreSetToTheExactCountAndZeroRemovesThem()
    {
        Server.Conditions.AllowsDebugCommands = true;
        var reply = await Player.Send(20190, new { items = new[] { new { itemID = 2001, itemQty = 12_000 } } });
        AssertJson("[{'id':2001,'qty':12000}]", reply["items"]);
        reply = await Player.Send(20190, new { items = new[] { new { itemID = 2001, itemQty = 0 } } });
        // A removed item is still reported, with quantity 0, so that the client learns that it is
        // gone.
        AssertJson("[{'id':2001,'qty':0}]", reply["items"]);
        Assert.NotEqual(0, await Player.CodeOf(20190, new { items = new[] { new { itemID = 424242, itemQty = 1 } } }));
    }

    [Fact]
    public async Task CeilingPointsOfAnUnknownGachaAreRefused()
    {
        Server.Conditions.AllowsDebugCommands = true;
        Assert.NotEqual(0, await Player.CodeOf(20597, new { gchid = 424242, setpt = 10 }));
    }

    [Fact]
    public async Task MusicExpStaysWithinThePiecesMost()
    {
        Server.Conditions.AllowsDebugCommands = true;
        var reply = await Player.Send(
            20892,
            new { bgmExpList = new[] { new { id = 1, exp = 50 }, new { id = 2, exp = 3 } } }
        );
        // Piece 1 holds 8 at most, so 50 is cut to 8, while the 3 for piece 2 fits and stays.
        AssertJson("[{'id':1,'exp':8},{'id':2,'exp':3}]", reply["bgmList"]);
        Assert.NotEqual(0, await Player.CodeOf(20892, new { bgmExpList = new[] { new { id = 99, exp = 1 } } }));
    }
}
