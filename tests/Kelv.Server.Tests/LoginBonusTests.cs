/*
 * Checks the login bonuses that command 21000 hands out as the game days pass. SetJapanTime moves
 * the server's clock, Check asks for the bonuses, and Given reduces the reply to pairs of bonus
 * and day. A check changes what the next one gives, so the order of the calls and dates is part of
 * each test. The comeback test replaces the bonus tables with a single bonus.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class LoginBonusTests : ServerTest
{
    static readonly TimeSpan Japan = TimeSpan.FromHours(9);

    void SetJapanTime(int month, int day, int hour, int minute = 0) =>
        Clock.Now = new DateTimeOffset(2030, month, day, hour, minute, 0, Japan);

    async Task<JsonNode> Check() => await Player.Send(21000, new { forceStepDays = 0 });

    static (int Id, int Day)[] Given(JsonNode reply) =>
        [.. reply["loginBonusList"]!.AsArray().Select(bonus => ((int)bonus!["id"]!, (int)bonus["day"]!))];

    [Fact]
    public async Task EachRunningBonusGivesOnceAGameDayWhichTurnsAtFiveInJapan()
    {
        SetJapanTime(4, 10, 12);
        var first = await Check();
        Assert.Equal([(1, 1), (2, 1)], Given(first));
        Assert.Equal(1000 + 100, (int)first["mny"]!);
        AssertJson("[{'id':1001,'qty':5}]", first["items"]);

        Assert.Empty(Given(await Check()));
        // One minute before five still belongs to the game day of 10 April, so nothing is given;
        // at five the second day begins.
        SetJapanTime(4, 11, 4, 59);
        Assert.Empty(Given(await Check()));

        SetJapanTime(4, 11, 5);
        var second = await Check();
        Assert.Equal([(1, 2), (2, 2)], Given(second));
        Assert.Equal(10 + 5, (int)second["fgem"]!);
        var box = await Player.Send(20400);
        Assert.Contains(box["giftList"]!.AsArray(), gift => (int)gift!["itid"]! == 30000);

        // The looping daily bonus goes on counting while it gives day 1 again; the start dash has ended.
        SetJapanTime(4, 12, 9);
        var third = await Check();
        Assert.Equal([(1, 3), (3, 1)], Given(third));
        // The third day pays 100, the same as day 1, on top of the 1100 held since the first
        // check.
        Assert.Equal(1000 + 100 + 100, (int)third["mny"]!);
    }

    [Fact]
    public async Task ForgettingTheBonusesNeedsTheDebugSwitch()
    {
        SetJapanTime(4, 10, 12);
        await Check();
        Assert.NotEqual(0, await Player.CodeOf(21090));
        Server.Conditions.AllowsDebugCommands = true;
        await Player.Send(21090);
        Assert.Equal([(1, 1), (2, 1)], Given(await Check()));
        // The forced step brings day 2 although the clock has not moved since day 1 was given.
        Assert.Equal([(1, 2), (2, 2)], Given(await Player.Send(21000, new { forceStepDays = 1 })));
        // Without the member the debug mode checks as the game does, once a day.
        Assert.Empty(Given(await Player.Send(21000)));
    }

    /// <summary>Bonus 6 welcomes back, over three days, a player who stayed away two weeks.</summary>
    async Task WithComeback()
    {
        var tables = new Dictionary<string, string>
        {
            ["csv/loginbonus"] = "id,start_date,end_date,type,chara_id,loop\n6,2023-01-01,2039-01-01,4,0,0",
            ["csv/loginbonus_prize"] = "loginbonus_id,day,money\n6,1,100\n6,2,200\n6,3,300",
        };
        await RestartWithTables(tables);
    }

    [Fact]
    public async Task AComebackRunsItsDaysFromTheReturnAndStartsAgainAfterTheNextAbsence()
    {
        await WithComeback();
        SetJapanTime(4, 1, 12);
        Assert.Empty(Given(await Check()));
        // From 1 to 14 April is 13 days, one short of an absence. This check counts as a visit
        // too, so the next gap runs from the 14th to the 28th, which is exactly 14 days and starts
        // the welcome.
        SetJapanTime(4, 14, 12);
        Assert.Empty(Given(await Check()));

        (int, int)[] days = [];
        foreach (int date in (int[])[28, 29, 30])
        {
            SetJapanTime(4, date, 12);
            days = [.. days, .. Given(await Check())];
        }
        // Three days have been given and the bonus does not loop, so the fourth day brings
        // nothing.
        SetJapanTime(5, 1, 12);
        Assert.Empty(Given(await Check()));
        Assert.Equal([(6, 1), (6, 2), (6, 3)], days);

        // Away again for two weeks, in the middle of nothing: the welcome starts over.
        SetJapanTime(5, 20, 12);
        Assert.Equal([(6, 1)], Given(await Check()));
    }
}
