/*
 * Checks how the server decides whether a request runs, is answered from a kept reply or is
 * refused: by the key proved at login, the session, the request counter, the body and the
 * operator's conditions. The tests act as devices against a running server, with Player as the
 * account under test and NewDevice as a stranger to it. The tests of repeats rest on the counter:
 * Send moves it on by one and SendUnheard leaves it, so setting Player.Counter back makes the next
 * request a repeat. Several tests end by reading the home or login reply, to see what state the
 * account was left in.
 */
using System.Net;

namespace Kelv.Server.Tests;

public sealed class SessionTests : ServerTest
{
    [Fact]
    public async Task OnlyTheAgreedKeyLogsIn()
    {
        Assert.Equal(12003, await Player.CodeOf(3, Player.Proof(new string('0', 64))));
        Assert.Equal(12002, await NewDevice().CodeOf(3, NewDevice().Proof(Player.Account.Key)));
        Assert.Equal(30000, await NewDevice().CodeOf(2, new { pub = Convert.ToBase64String(new byte[64]) }));
        // The refused logins above leave the player's own session working.
        await Player.Send(21200);
        Assert.Equal(13400, (int)(await Player.Login())["svrver"]!);
    }

    [Fact]
    public async Task ASessionOutlivesTheLoginNoticeButNotTheNextLogin()
    {
        await Player.Send(4);
        await Player.Send(21200);
        string earlier = Player.Session;
        await Player.Login();
        // A session that a newer login replaced is refused with the same code as an empty or
        // invented one, and the account's uuid does not pass for a session either.
        foreach (string foreign in (string[])[earlier, "", "made-up", Player.Account.Uuid])
        {
            var intruder = NewDevice();
            intruder.Session = foreign;
            Assert.Equal(1, await intruder.CodeOf(20500, new { name = "x" }));
        }
        Assert.Equal("", (string?)(await Player.Home())["username"]);
    }

    [Theory]
    [InlineData("refusal", "refused: The session is not valid.", "more commands refused")]
    [InlineData("unknown command", "Command 99999 is unknown.", "more requests failed")]
    [InlineData("body that is no JSON", "failed: The request is not a JSON object.", "more requests failed")]
    [InlineData("unknown page", "There is nothing at this address.", "more requests failed")]
    public async Task AFloodOfRefusalsIsCountedRatherThanWrittenLineByLine(string kind, string whole, string counted)
    {
        const int Refused = 200;
        Func<Task> send = kind switch
        {
            "refusal" => () => NewDevice().CodeOf(20500, new { name = "x" }),
            "unknown command" => () => Player.Post(99999, "{}"),
            "body that is no JSON" => () => Player.Post(21200, "not JSON"),
            _ => () => Device.Http.GetAsync($"{Server.Url}nothing/here"),
        };
        await Task.WhenAll(Enumerable.Range(0, Refused).Select(_ => send()));
        // The count is the line's second word. Twelve whole lines and counts of 150 and 38, for
        // instance, make up the 200 sent.
        int Counted(string line) => line.Contains(counted) ? int.Parse(line.Split(' ')[1]) : 0;
        bool IsWhole(string line) => line.Contains(whole);
        // The last count may be written after the last answer, so the log is polled for up to ten
        // seconds. The loop also stops on too high a sum, which the exact comparison below then
        // fails.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < 10; )
        {
            if (Log.Count(IsWhole) + Log.Sum(Counted) >= Refused)
                break;
            await Task.Delay(50);
        }
        // A few a second are written whole, and the count of the others once a second.
        Assert.Equal(Refused, Log.Count(IsWhole) + Log.Sum(Counted));
        Assert.InRange(Log.Count, 1, 40);
    }

    [Fact]
    public async Task ADroppedReplyIsRepeatedAndSpendsOnce()
    {
        var practice = new
        {
            slid = 1,
            mny = 100,
            items = new[] { new { id = 2001, qty = 1 } },
            tutchn = 1,
            tutstep = 950,
        };
        await Player.SendUnheard(21902, practice);
        // With a restart between the two sends, the reply can only come from what the server has
        // stored.
        await Restart();
        // A second run would take another 100 and leave 800.
        Assert.Equal(900, (int)(await Player.Send(21902, practice))["mny"]!);
        Assert.Equal(2, Held(await Player.Home(), 2001));
    }

    [Fact]
    public async Task ADroppedReplyGrantsOnceAndStillReportsTheGrant()
    {
        await Player.Send(20205, new { type = 10, id = 2000 });
        await Player.SendUnheard(20201, Reading(2000));
        Assert.Equal(30000, Assert.Single(Column((await Player.Send(20201, Reading(2000)))["gifts"], "itid")));
        var home = await Player.Home();
        Assert.Equal((40, 1, 1), ((int)home["fgem"]!, Held(home, 3201), home["giftList"]!.AsArray().Count));
    }

    [Fact]
    public async Task AnotherCommandMayReuseTheCounterButAStragglerIsRefused()
    {
        await Player.SendUnheard(20500, new { name = "first" });
        await Player.Send(20500, new { name = "second" });
        await Player.Send(20500, new { name = "third" });
        // If "first" went out under counter 5, so did "second", and "third" under 6, which leaves
        // 7; two back is 5 again. As the server has since taken 6, even an exact repeat under 5 is
        // refused.
        Player.Counter -= 2;
        Assert.Equal(30000, await Player.CodeOf(20500, new { name = "first" }));
        Assert.Equal("third", (string?)(await Player.Login())["username"]);
    }

    [Fact]
    public async Task AnOlderRequestRepeatedAfterAnotherWithItsCounterIsAnsweredNotRun()
    {
        await Player.SendUnheard(20500, new { name = "first" });
        await Player.Send(20500, new { name = "second" });
        // No later counter has been used here, so "first" still has its kept reply. Run again, it
        // would overwrite "second".
        Player.Counter--;
        await Player.Send(20500, new { name = "first" });
        Assert.Equal("second", (string?)(await Player.Login())["username"]);
    }

    [Fact]
    public async Task OnlyTheLatestFewRepliesUnderOneCounterAreKept()
    {
        int counter = Player.Counter;
        // Send moves the counter on, so the loop puts it back after each pass and all 30 names
        // share one counter.
        for (int name = 0; name < 30; name++, Player.Counter = counter)
            await Player.Send(20500, new { name = $"n{name}" });
        using var file = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(DataFolder, "kelv.db")};Mode=ReadOnly"
        );
        file.Open();
        using var count = file.CreateCommand();
        // The table is read directly because replies alone do not show how many are kept. The
        // limit has to lie between 3 and 30 for this test to hold: n27 must still be kept, and no
        // more than 30 are sent.
        count.CommandText = $"SELECT count(*) FROM kept_replies WHERE uuid = '{Player.Account.Uuid}'";
        Assert.Equal(AccountStore.RepliesKeptUnderACounter, Convert.ToInt32(count.ExecuteScalar()));
        // The latest of them are still answered, not run again.
        foreach (string name in (string[])["n28", "n27"])
        {
            Player.Counter = counter;
            await Player.Send(20500, new { name });
        }
        Assert.Equal("n29", (string?)(await Player.Login())["username"]);
    }

    [Fact]
    public async Task BadRequestsGetAnErrorAndChangeNothing()
    {
        string before = (await Player.Home()).ToJsonString();
        (int Command, string Body, HttpStatusCode Status)[] cases =
        [
            (20500, "{", HttpStatusCode.BadRequest),
            (20500, "[]", HttpStatusCode.BadRequest),
            (20500, """{"\ud800sid":"","cid":"0"}""", HttpStatusCode.BadRequest),
            (20500, new string(' ', 300_000), HttpStatusCode.RequestEntityTooLarge),
            (12345, "{}", HttpStatusCode.NotImplemented),
        ];
        // These fail as HTTP statuses, before any command runs. The 300,000 spaces are no JSON
        // either, so their 413 shows that size is judged before form.
        foreach (var (command, body, status) in cases)
            Assert.Equal(status, (await Player.Post(command, body)).StatusCode);
        Assert.Contains(Log, line => line.Contains("12345"));

        // From here the requests are well formed, and the refusal is a code in the reply.
        Assert.Equal(30000, await Player.CodeOf(20500, new { name = 5 }));
        Assert.Equal(21, await Player.CodeOf(20500, new { name = "運営です" }));
        Assert.Equal(30000, await Player.CodeOf(20201, Reading(1000, block: 404)));
        Assert.Equal(12003, await Player.CodeOf(20090, new { cardIDs = new[] { 53000 } }));
        Assert.Equal(before, (await Player.Home()).ToJsonString());
    }

    [Fact]
    public async Task ASuspectedPlayerIsKeptOutUntilClearedAndASuspendedOneForGood()
    {
        async Task<string> Pass() => (string)(await Player.Send(23100))["pass"]!;

        Server.Conditions.SuspicionLevel = 3;
        Assert.Equal(12003, await Player.CodeOf(21200));
        await Player.Send(23101, new { pass = await Pass() });
        await Player.Send(21200);

        Server.Conditions.SuspicionLevel = 3;
        // The pass is fetched at level 3 and used at level 4, which it does not lower.
        string pass = await Pass();
        Server.Conditions.SuspicionLevel = 4;
        Assert.Equal(4, (int)(await Player.Send(23101, new { pass }))["aftersusLv"]!);
        // At level 4 the login itself still succeeds; the commands after it are what is refused.
        await Player.Login();
        Assert.Equal(
            (12003, 12003),
            (await Player.CodeOf(21200), await Player.CodeOf(10300, new { password = "away" }))
        );
        // The command that deletes the account is still accepted from a suspended player.
        await Player.Send(20521);
    }

    [Fact]
    public async Task TheOperatorsConditionsReachTheClient()
    {
        Server.Conditions.SuspicionLevel = 2;
        await Player.Send(23100);
        // A wrong pass is no error: the reply reports the level unchanged.
        Assert.Equal(2, (int)(await Player.Send(23101, new { pass = "-1" }))["aftersusLv"]!);
        string pass = (string)(await Player.Send(23100))["pass"]!;
        Assert.Equal(0, (int)(await Player.Send(23101, new { pass }))["aftersusLv"]!);

        Server.Conditions.RequiresUpdate = true;
        Assert.True((long)(await Player.Send(5))["minappver"]! > 2023111500);
        Server.Conditions.Maintenance = true;
        // Command 5, answered a moment ago, is now refused along with the rest.
        Assert.Equal((2, 2), (await Player.CodeOf(5), await Player.CodeOf(21200)));
    }
}
