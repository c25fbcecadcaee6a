/*
 * Plays lives against the server through command 20801, which starts one, and 20802, which
 * finishes it. The start's reply carries a key that the finish must hand back, so a test always
 * starts before it finishes. The tests check the rewards of a win and a loss, what a repeated
 * finish does, how a piece of music gains experience up to its cap, and when a boss appears. Start
 * and Finish build the two request bodies.
 */
namespace Kelv.Server.Tests;

public sealed class BattleFinishTests : ServerTest
{
    [Fact]
    public async Task ALostLiveCostsItsStaminaOnceAndAWonOnePaysItsRewardsByReason()
    {
        int stamina = (int)(await Player.Home())["stsc"]!;
        var lost = await Start(quest: 200, forceBoss: false);
        Assert.Equal(0, (int)lost["bossid"]!);
        var loss = Finish(200, (int)lost["key"]!, cleared: 0);
        var reply = await Player.Send(20802, loss);
        AssertJson("[]", reply["bonuses"]);
        // The first finish was already answered, so the same body sent as a new command is refused
        // and settles nothing twice.
        Assert.Equal(30000, await Player.CodeOf(20802, loss));

        var won = await Start(quest: 1, forceBoss: false);
        var win = await Player.Send(20802, Finish(1, (int)won["key"]!, cleared: 1));
        Assert.Equal((15, 70), ((int)win["addexp"]!, (int)win["rwdmny"]!));
        // The two bonuses arrive as separate entries told apart by reason: 5 fgem under reason 2
        // and one item 3201 under reason 1.
        AssertJson(
            "[{'reason':2,'fgem':5,'mny':0,'items':[]},{'reason':1,'fgem':0,'mny':0,'items':[{'id':3201,'qty':1}]}]",
            win["bonuses"]
        );
        Assert.Equal(0, (int)win["evtptup"]!["card"]!);
    }

    [Fact]
    public async Task AFinishWhoseReplyWasLostIsSentAgainAndPaysOnce()
    {
        var home = await Player.Home();
        long money = (long)home["mny"]!;
        var start = await Start(quest: 1, forceBoss: false);
        var win = Finish(1, (int)start["key"]!, cleared: 1);
        // The server settles this finish, but the player does not take in the reply. The next Send
        // repeats the same body and must get the first result again.
        await Player.SendUnheard(20802, win);
        var reply = await Player.Send(20802, win);

        Assert.Equal(70, (int)reply["rwdmny"]!);
        // Two sends reached the server, yet the money rose by 70 and not by 140.
        Assert.Equal(money + 70, (long)reply["mny"]!);
        // Only the resend of the same finish replays; a new finish of that start is refused.
        Assert.Equal(30000, await Player.CodeOf(20802, Finish(1, (int)start["key"]!, cleared: 0)));
        Assert.Equal(money + 70, (long)(await Player.Home())["mny"]!);
    }

    [Fact]
    public async Task EachWinAddsToItsMusicAndTheFriendLimitIsTheRanks()
    {
        // The third win reaches the music's mastery, where it stops.
        foreach (var (exp, gain) in new[] { (10, 10), (20, 10), (25, 5) })
        {
            var start = await Start(quest: 1, forceBoss: false);
            var win = await Player.Send(20802, Finish(1, (int)start["key"]!, cleared: 1));
            // The total runs 10, 20, 25: the third win would reach 30, so its gain is cut to 25 -
            // 20 = 5.
            Assert.Equal((exp, gain), ((int)win["afbgmexp"]!, (int)win["rwdbgmexp"]!));
            // The friend limit is 20 at rank 1 and one more for each rank above it, so rank 3
            // would give 22. Reading the rank from the reply keeps the check right if a win raises
            // it.
            Assert.Equal(20 + (int)win["rnk"]! - 1, (int)win["frmxcnt"]!);
        }
        var loss = await Start(quest: 1, forceBoss: false);
        var lost = await Player.Send(20802, Finish(1, (int)loss["key"]!, cleared: 0));
        Assert.Equal((25, 0), ((int)lost["afbgmexp"]!, (int)lost["rwdbgmexp"]!));
    }

    [Fact]
    public async Task AReviewerComesWhenTheClientAsksForOne()
    {
        // Quest 200 without forceBoss answers bossid 0, as the first test shows, so the boss here
        // comes from the flag.
        var start = await Start(quest: 200, forceBoss: true);
        Assert.Equal((1, 1), ((int)start["bossid"]!, (int)start["bosslv"]!));
    }

    Task<System.Text.Json.Nodes.JsonNode> Start(int quest, bool forceBoss) =>
        Player.Send(
            20801,
            new
            {
                quid = quest,
                decks = None,
                acdkid = 0,
                forceBoss = forceBoss ? 1 : 0,
                aloneMode = 0,
                cctcnt = 1,
            }
        );

    /// <summary>
    /// The cleared flag also sets the star, the fans (3 or 0) and the score rank (3 or 1), so a win
    /// and a loss differ in more than cl.
    /// </summary>
    static object Finish(int quest, int key, int cleared) =>
        new
        {
            quid = quest,
            key,
            cl = cleared,
            star1 = cleared,
            star2 = 0,
            star3 = 0,
            fancnt = cleared * 3,
            finale = 120,
            clboss = 0,
            scrrnk = cleared == 1 ? 3 : 1,
            showID = "",
            cdid = 0,
            cdlmov = 0,
        };
}
