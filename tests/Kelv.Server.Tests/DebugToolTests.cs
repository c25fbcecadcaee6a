/*
 * Checks that debug commands are closed while the switch is off, and what several of them do once
 * it is on. The refusal tests run over a fixed list and over the commands marked with
 * Access.Debug, which DebugCommands finds by reflection. The other tests turn the switch on
 * themselves and cover the tutorial, quest clears, a card's growth and a player's moved clock.
 * Start and Finish build the bodies for playing one quest.
 */
namespace Kelv.Server.Tests;

public sealed class DebugToolTests : ServerTest
{
    /// <summary>
    /// The body has none of a command's own members, yet the code is 12003: the switch is checked
    /// before the body matters.
    /// </summary>
    [Theory]
    [InlineData(20891)]
    [InlineData(21690)]
    [InlineData(22190)]
    [InlineData(20990)]
    [InlineData(22390)]
    [InlineData(22490)]
    [InlineData(20092)]
    [InlineData(20093)]
    [InlineData(29902)]
    [InlineData(29903)]
    public async Task EachToolIsRefusedWithoutTheDebugSwitch(int command) =>
        Assert.Equal(12003, await Player.CodeOf(command, new { dummy = 0 }));

    /// <summary>Every command that the server serves only to the debug tools, found by its mark.</summary>
    public static TheoryData<int> DebugCommands() =>
        [
            .. typeof(Command)
                .Assembly.GetTypes()
                .SelectMany(type =>
                    type.GetMethods(
                        System.Reflection.BindingFlags.Static
                            | System.Reflection.BindingFlags.Public
                            | System.Reflection.BindingFlags.NonPublic
                    )
                )
                .SelectMany(method =>
                    System.Reflection.CustomAttributeExtensions.GetCustomAttributes<CommandAttribute>(method)
                )
                .Where(mark => mark.Access == Access.Debug)
                .Select(mark => mark.Number)
                .Order(),
        ];

    /// <summary>
    /// The numbers come from the marks in the server's assembly, so a new debug command is tested
    /// here without being listed.
    /// </summary>
    [Theory]
    [MemberData(nameof(DebugCommands))]
    public async Task EveryDebugCommandIsRefusedWithoutTheDebugSwitch(int command)
    {
        await Player.Login();
        // The home and card replies are kept from before the refused command and compared whole
        // afterwards, so a change to any value in them fails the test.
        var (home, cards) = (await Player.Home(), await Player.Send(20000));
        Assert.Equal(12003, await Player.CodeOf(command, new { dummy = 0 }));
        AssertJson(home.ToJsonString(), await Player.Home());
        AssertJson(cards.ToJsonString(), await Player.Send(20000));
    }

    [Fact]
    public async Task OnlyADebugServerTakesTheTutorialBack()
    {
        await Player.Send(21900, new { tutchn = 1, tutstep = 1000 });
        await Player.Send(21900, new { tutchn = 1, tutstep = 10 });
        // With the switch off, the later and lower step 10 leaves the stored 1000 in place. With
        // it on, the same command takes the step back.
        AssertJson("[{'chn':1,'step':1000}]", (await Player.Login())["tutsteps"]);
        Server.Conditions.AllowsDebugCommands = true;
        await Player.Send(21900, new { tutchn = 1, tutstep = 10 });
        AssertJson("[{'chn':1,'step':10}]", (await Player.Login())["tutsteps"]);
    }

    [Fact]
    public async Task AQuestResetForgetsTheCallersClearsAlone()
    {
        var other = await NewDevice().Register();
        foreach (var device in new[] { Player, other })
        {
            // Both players clear quest 1 while the switch is still off; the key of the start must
            // go into its finish.
            var start = await device.Send(20801, Start(1));
            await device.Send(20802, Finish(1, (int)start["key"]!));
        }
        Server.Conditions.AllowsDebugCommands = true;
        await Player.Send(20891, new { dummy = 0 });
        AssertJson("[]", (await Player.Send(20800))["questList"]);
        // The other player still has exactly one quest, and it is cleared.
        Assert.Equal(1, Assert.Single(Column((await other.Send(20800))["questList"], "cl")));
    }

    [Fact]
    public async Task ACardGrownFullyComesBackToItsStartWhenReset()
    {
        Server.Conditions.AllowsDebugCommands = true;
        // The reply to the grant already holds the new card's slot, which the next commands need.
        var pushed = await Player.Send(20090, new { cardIDs = new[] { 20000 } });
        int slot = (int)pushed["limitOverList"]![0]!["slid"]!;
        var grown = (await Player.Send(20093, new { slotIDs = new[] { slot } }))["cardList"]![0]!;
        Assert.Equal(1, (int)grown["lmov"]!);
        // Compared with the card's own highest level, so the check holds whatever the tables set.
        Assert.Equal((int)grown["mxlv"]!, (int)grown["lv"]!);
        var reset = (await Player.Send(20092, new { slotIDs = new[] { slot } }))["cardList"]![0]!;
        Assert.Equal((1, 0, 0, 1), ((int)reset["lv"]!, (int)reset["exp"]!, (int)reset["lmov"]!, (int)reset["tlv"]!));
        Assert.NotEqual(0, await Player.CodeOf(20093, new { slotIDs = new[] { 999 } }));
    }

    [Fact]
    public async Task AMovedClockRunsOnForTheCallerAloneAndOnlyOnADebugServer()
    {
        var other = await NewDevice().Register();
        Server.Conditions.AllowsDebugCommands = true;
        // The caller's clock is moved ahead by one day of 86,400 seconds.
        long now = Clock.Now.ToUnixTimeSeconds(),
            tomorrow = now + 86_400;
        Assert.Equal(tomorrow, (long)(await Player.Send(29902, new { dt = tomorrow }))["lctm"]!);
        // The server stores no fixed moment: after 60 more seconds the player's time, lctm, and
        // the server's, svrtm, have both moved on by 60 and stay a day apart.
        Clock.Now = Clock.Now.AddSeconds(60);
        var home = await Player.Send(21200);
        Assert.Equal((tomorrow + 60, now + 60), ((long)home["lctm"]!, (long)home["svrtm"]!));
        // A reply carries lctm only for a player with a moved clock, so its absence shows that the
        // other player was not touched.
        Assert.Null((await other.Home())["lctm"]);
        Assert.NotEqual(0, await Player.CodeOf(29902, new { dt = -1 }));

        // With the switch off, the moved clock stops showing. It is turned on again because 29903,
        // which puts the clock back, is itself a debug command.
        Server.Conditions.AllowsDebugCommands = false;
        Assert.Null((await Player.Home())["lctm"]);
        Server.Conditions.AllowsDebugCommands = true;
        Assert.Null((await Player.Send(29903))["lctm"]);
        // Home is asked once more, to see that the clock stays reset after the reply to 29903.
        Assert.Null((await Player.Home())["lctm"]);
    }

    static object Start(int quest) =>
        new
        {
            quid = quest,
            decks = None,
            acdkid = 0,
            forceBoss = 0,
            aloneMode = 0,
            cctcnt = 1,
        };

    /// <summary>
    /// A cleared play without stars or fans, enough for the quest to be listed with cl 1.
    /// </summary>
    static object Finish(int quest, int key) =>
        new
        {
            quid = quest,
            key,
            cl = 1,
            star1 = 0,
            star2 = 0,
            star3 = 0,
            fancnt = 0,
            finale = 0,
            clboss = 0,
            scrrnk = 2,
            showID = "",
            cdid = 0,
            cdlmov = 0,
        };
}
