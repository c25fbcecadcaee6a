/*
 * Checks rules that need no running screen: the footer tab for a mission, the home step for a
 * tutorial position, whether a gacha can be drawn, and the registration of templates. The first
 * three feed table rows or numbers into static methods and compare the result. The last one
 * gathers the marked template methods by reflection and compares them with what Templates.Register
 * picks up.
 */
using System.Reflection;

namespace KelvApp.Tests;

public sealed class ShellRulesTests : GameTest
{
    /// <summary>
    /// Both 0 and the unknown transition 42 give status 0, meaning no tab.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(MMission.Transition.HOME, 99)]
    [InlineData(MMission.Transition.WALK, 11)]
    [InlineData(MMission.Transition.SCOUT_SLOT, 3)]
    [InlineData(MMission.Transition.FREE_PRACTICE_MENU, 2)]
    [InlineData(42, 0)]
    public void AMissionLeadsToTheFooterTabThatOwnsItsScreen(int transition, int status)
    {
        JumpData.CreateInstance();
        JumpData.MissionJump(transition);
        Assert.Equal(status, JumpData.MissionFooterMenu());
        // The jump is held in shared static state, so it is cleared for whatever runs next.
        JumpData.ResetMission();
    }

    [Theory]
    [InlineData(400, Main.Step.MYPAGE)]
    [InlineData(501, Main.Step.QUEST)]
    [InlineData(990, Main.Step.GACHA)]
    [InlineData(1625, Main.Step.DECK)]
    [InlineData(1730, Main.Step.MYPAGE)]
    [InlineData(1800, Main.Step.QUEST)]
    [InlineData(2010, Main.Step.QUEST)]
    // Between the lessons, where no row of the table holds the step, the player comes back home.
    [InlineData(1040, Main.Step.MYPAGE)]
    [InlineData(1050, Main.Step.MYPAGE)]
    [InlineData(1200, Main.Step.MYPAGE)]
    [InlineData(1710, Main.Step.MYPAGE)]
    [InlineData(2000, Main.Step.MYPAGE)]
    [InlineData(10000, Main.Step.MYPAGE)]
    public void TheTutorialResumesWhereItWasLeft(int reached, Main.Step step) =>
        Assert.Equal(step, Main.HomeStepFor((Tutorial.Step)reached));

    /// <summary>
    /// Goods 10 last 24 hours from the game start, so the later start still counts and the earlier
    /// one does not. Goods 900001 are refused though listed and without limits. Goods 30 need
    /// campaign 7, which is not running, goods 40 have reached their buy_limit of 1, and goods 50
    /// are not in the server's list.
    /// </summary>
    [Theory]
    [InlineData(1, "2026-04-14 13:00:00", true)]
    [InlineData(1, "2026-04-14 11:00:00", false)]
    [InlineData(2, StartTime, false)]
    [InlineData(3, StartTime, false)]
    [InlineData(4, StartTime, false)]
    [InlineData(5, StartTime, false)]
    // Campaign 8 opens on 2037-12-02 for 60 days; its end lies past the 32-bit Unix time.
    [InlineData(6, StartTime, true, "2037-12-20 12:00:00")]
    [InlineData(6, StartTime, false, "2038-02-20 12:00:00")]
    public void AGachaCountsOnlyWithGoodsThatCanBeDrawnNow(
        int gachaId,
        string gameStart,
        bool canDraw,
        string now = StartTime
    )
    {
        Master.mGachaGoods = MGachaGoods.Create(
            Csv(
                "id,gacha_id,time_limit_hour,campaign_id,campaign_limit_hour,buy_limit",
                "10,1,24,0,0,0",
                "900001,2,0,0,0,0",
                "30,3,0,7,0,0",
                "40,4,0,0,0,1",
                "50,5,0,0,0,0",
                "60,6,0,8,1440,0"
            )
        );
        Player.game_start_time = UnixTime(gameStart);
        // The limit of 1440 hours is 5,184,000 seconds, so campaign 8 ends at 2,148,508,800, above
        // the 32-bit maximum of 2,147,483,647.
        Player.campaignLists = [new(8, 2143324800)];
        SubScene.ReadGachaList(
            JSON2Parser.parseEscapedObject(
                """{"gchgdsids":[10,900001,30,60],"cnts":[{"gchgdsid":40,"cnt":1},{"gchgdsid":99,"cnt":1}]}"""
            )!
        );
        SetNow(now);

        Assert.Equal(canDraw, SubScene.CehckGachaLot(gachaId));
    }

    [Fact]
    public void EveryMarkedTemplateOfTheGameIsRegistered()
    {
        // DeclaredOnly ties each method to the type that declares it, which matters because
        // PathFor builds the path from that type.
        const BindingFlags ownStatic =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var assembly = typeof(Game).Assembly;
        var marked = assembly
            .GetTypes()
            .SelectMany(type =>
                type.GetMethods(ownStatic)
                    .Where(method => method.ReturnType == typeof(Node))
                    .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>())
                    .Select(attribute => attribute.PathFor(type))
            )
            .ToHashSet();

        Templates.Register(assembly);

        // A known template must be among those found, or an empty set would pass the check below.
        // That check lets other paths be registered too, but none of the marked ones may be
        // missing.
        Assert.Contains("Scene/" + nameof(Title), marked);
        Assert.Subset(Templates.Paths.ToHashSet(), marked);
    }
}
