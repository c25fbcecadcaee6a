/*
 * Checks the mission list of command 20700 and the collecting of rewards through 20701. ById turns
 * the list of a reply into a lookup by mission id, and the tests compare its states before and
 * after a reward is taken. In these states 0 is open, 1 is done with the reward waiting, 2 is
 * taken and 4 is expired. The missionCount in other replies has to agree with the number of
 * missions in state 1.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class MissionTests : ServerTest
{
    const int List = 20700;
    const int Receive = 20701;

    /// <summary>
    /// isAll follows from the number of ids: Ids(1) and Ids() send 0, while Ids(1, 2, 42) sends 1.
    /// </summary>
    static object Ids(params int[] missionIDs) => new { missionIDs, isAll = missionIDs.Length > 1 ? 1 : 0 };

    /// <summary>
    /// ToDictionary throws on a repeated id, so each use also proves that no mission is listed
    /// twice.
    /// </summary>
    static Dictionary<int, (int type, int prg, int stat, long rest)> ById(JsonNode? list) =>
        list!
            .AsArray()
            .ToDictionary(
                row => (int)row!["miid"]!,
                row => ((int)row!["type"]!, (int)row["prg"]!, (int)row["stat"]!, (long)row["rest"]!)
            );

    [Fact]
    public async Task TheListShowsEachMissionInItsTabWithItsStateAndHidesAchievementsAndEventsToCome()
    {
        var missions = ById((await Player.Send(List, new { type = 0 }))["missionList"]);

        Assert.Equal([1, 2, 3, 11, 21, 31, 41, 42, 43], missions.Keys.Order());
        Assert.Equal((20, 1, 1), (missions[1].type, missions[1].prg, missions[1].stat));
        Assert.Equal((20, 0, 0), (missions[2].type, missions[2].prg, missions[2].stat));
        // Finishing the daily missions counts the others that are done: only the greeting so far.
        Assert.Equal((1, 0), (missions[3].prg, missions[3].stat));
        Assert.Equal(20, missions[11].type);
        Assert.Equal((50, 60, 40), (missions[21].type, missions[31].type, missions[41].type));
        Assert.Equal((4, 3), (missions[42].stat, missions[43].stat));
        // The time left is in seconds: up to one day for a daily mission and up to seven days for
        // mission 11.
        Assert.InRange(missions[1].rest, 1, 86400);
        Assert.InRange(missions[11].rest, 1, 7 * 86400);
        Assert.Equal(0, missions[42].rest);
    }

    [Fact]
    public async Task ARewardIsGrantedOnceAndAnOpenOrExpiredMissionIsRefused()
    {
        var home = await Player.Home();
        int money = (int)home["mny"]!;

        // Mission 1 is ready, 2 is still open and 42 has expired. The request is answered in part,
        // and the two that cannot be paid come back as unreceived.
        var first = await Player.Send(Receive, Ids(1, 2, 42));
        Assert.Equal([1], first["receivedMissionIDs"]!.AsArray().Select(id => (int)id!));
        Assert.Equal([2, 42], first["unreceivedMissionIDs"]!.AsArray().Select(id => (int)id!));
        Assert.Equal(money + 500, (int)first["mny"]!);
        AssertJson("[{'id':2001,'qty':5}]", first["items"]);
        Assert.Equal(2, ById(first["missionList"])[1].stat);
        Assert.Equal(4, (int)first["missionCount"]!);

        var again = await Player.Send(Receive, Ids(1));
        Assert.Empty(again["receivedMissionIDs"]!.AsArray());
        Assert.Equal(money + 500, (int)again["mny"]!);
        // A request without ids is an error, whereas one naming a reward already taken gets a
        // normal reply with an empty received list.
        Assert.Equal(30000, await Player.CodeOf(Receive, Ids()));
    }

    [Fact]
    public async Task ATitleAndAStoryAreGivenOnceAndTheStoryIsThenOpen()
    {
        var reply = await Player.Send(Receive, Ids(21, 41));
        AssertJson("[7]", reply["achievementIDs"]);
        AssertJson("[{'type':10,'id':2000}]", reply["unlockedStories"]);

        var stories = (await Player.Send(20200))["stories"]!.AsArray().First(group => (int)group!["type"]! == 10)!;
        Assert.Contains(2000, stories["notRead"]!.AsArray().Select(id => (int)id!));
        // Story 3000 has to stay out, so the reward opens its own story and not the whole group.
        Assert.DoesNotContain(3000, stories["notRead"]!.AsArray().Select(id => (int)id!));
    }

    [Fact]
    public async Task TheHomeAndTakingPresentsReportHowManyMissionsWaitForTheirRewards()
    {
        // The debug command that fills the present box is used next, so it has to be allowed
        // first.
        Server.Conditions.AllowsDebugCommands = true;
        await Player.Send(20490, DebugPresents((1, 0, 100)));
        int[] slots = Column((await Player.Send(20400))["giftList"], "slid");

        var reply = await Player.Send(20401, new { slotIDs = slots });

        // The list is read after the presents are taken, so that it includes any progress made by
        // taking them.
        int waiting = ById((await Player.Send(List, new { type = 0 }))["missionList"]).Values.Count(m => m.stat == 1);
        // At least one mission must wait, or the comparison could pass with zero on both sides.
        Assert.InRange(waiting, 1, 100);
        Assert.Equal(waiting, (int)reply["missionCount"]!);
        // The home's mark starts from the home info.
        Assert.Equal(waiting, (int)(await Player.Home())["missionCount"]!);
    }
}
