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
        Assert.Equal([(1, 2), (2, 2)], Given(await Player.Send(21000, new { forceStepDays = 1 })));
    }
}
