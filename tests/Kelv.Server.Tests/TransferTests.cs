using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Kelv.Server.Tests;

public sealed class TransferTests : ServerTest
{
    const string Password = "lighthouse";

    readonly HeldHasher hasher = new();

    public TransferTests() => PasswordHasher = hasher.Hash;

    [Fact]
    public async Task CodeAndPasswordMoveAnAccountOnceAndLockTheOldDeviceOut()
    {
        await Player.Send(20500, new { name = "mover" });
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var other = await NewDevice().Register();

        var wrong = new
        {
            migrationCode,
            password = "lighthousE",
            pub = other.PublicKey,
        };
        Assert.Equal(18000, await other.CodeOf(10303, wrong));
        Assert.Equal(18000, await other.CodeOf(10301, wrong));

        var right = wrong with { password = Password };
        Assert.Equal("mover", (string?)(await other.Send(10303, right))["name"]);
        await other.SendUnheard(10301, right);
        other.Adopt(await other.Send(10301, right));
        Assert.Equal("mover", (string?)(await other.Login())["username"]);

        Assert.Equal(1, await Player.CodeOf(21200));
        Assert.Equal(12002, await Player.CodeOf(3, Player.Proof(Player.Account.Key)));
        Assert.Equal(18000, await NewDevice().CodeOf(10301, right));
    }

    [Fact]
    public async Task PasswordsAreCheckedWithoutHoldingUpOtherPlayers()
    {
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        List<Task<int>> guesses;
        using (hasher.Hold())
        {
            guesses =
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(_ => NewDevice().CodeOf(10303, new { migrationCode, password = "lantern" })),
            ];
            await hasher.Begun(2);
            await Player.Home();
            Assert.DoesNotContain(guesses, guess => guess.IsCompleted);
        }
        Assert.All(await Task.WhenAll(guesses), code => Assert.Equal(18000, code));
    }

    [Fact]
    public async Task OnlyASessionHasAPasswordHashedAndOneAccountHashesAFewAtOnce()
    {
        await Player.Send(10300, new { password = Password });
        var stranger = NewDevice();
        for (int attempt = 0; attempt < 8; attempt++)
            Assert.Equal(1, await stranger.CodeOf(10300, new { password = Password }));
        Assert.Equal(1, hasher.Hashed);

        var neighbour = await NewDevice().Register();
        List<Task<int>> issues;
        Task<int> neighbours;
        // While the hashes are held, two of the player's requests hash, eight wait and the other twenty are turned away.
        // Another player, from the same address, still hashes at once.
        using (hasher.Hold())
        {
            issues = [.. Enumerable.Range(0, 30).Select(_ => Player.CodeOf(10300, new { password = Password }))];
            Assert.All(await HeldHasher.First(20, issues), code => Assert.Equal(30000, code));
            await hasher.Begun(2);
            neighbours = neighbour.CodeOf(10300, new { password = Password });
            await hasher.Begun(1);
            Assert.Equal((10, 4), (issues.Count(issue => !issue.IsCompleted), hasher.Hashed));
        }
        Assert.Equal(10, (await Task.WhenAll(issues)).Count(code => code == 0));
        Assert.Equal(0, await neighbours);
        Assert.Equal(1 + 10 + 1, hasher.Hashed);
    }

    [Theory]
    [InlineData(20, 5, 0, 0, 0)]
    // Asking often of late weighs nothing against accounts that have others waiting, or that keep being answered busy.
    [InlineData(5, 10, 3, 0, 0)]
    [InlineData(20, 5, 3, 0, 0)]
    // Nor against many accounts made since the day before, each asking once: together they count as one.
    [InlineData(40, 1, 12, 1, 0)]
    // Beside them, a player made the same day takes his turn in order with theirs, and the game's retry keeps it.
    [InlineData(40, 1, 1, 0, 32)]
    public async Task OnTwoCoresOneHashRunsAndManyAccountsDoNotStarveALonePlayer(
        int accounts,
        int each,
        int asked,
        int daysBefore,
        int ahead
    )
    {
        Processors = 2;
        await Restart();
        Clock.Now += TimeSpan.FromDays(daysBefore);
        var flooders = await Task.WhenAll(Enumerable.Range(0, accounts).Select(_ => NewDevice().Register()));
        foreach (var flooder in flooders)
            await flooder.Send(10300, new { password = "flooding" });
        for (int time = 0; time < asked; time++)
            await Player.Send(10300, new { password = Password });
        static Task<HttpResponseMessage> Ask(Device device, string password) =>
            device.Post(
                10300,
                $"{{\"password\":\"{password}\",\"cid\":\"{device.Counter}\",\"sid\":\"{device.Session}\"}}"
            );
        List<Task<HttpResponseMessage>> flood;
        Task<HttpResponseMessage> lone;
        int hashed = accounts + asked + 1;
        using (hasher.Hold())
        {
            flood =
            [
                .. flooders.SelectMany(flooder => Enumerable.Range(0, each).Select(i => Ask(flooder, $"flood{i}"))),
            ];
            await hasher.Begun(1);
            // One hashes and 32 wait; beyond nine an account's requests are refused at once, and the others are
            // answered busy, which the game tries again.
            var turnedAway = await HeldHasher.First(accounts * each - 1 - 32, flood);
            Assert.All(turnedAway, reply =>
                Assert.True(
                    reply.StatusCode == HttpStatusCode.ServiceUnavailable
                        || (each > 9 && reply.StatusCode == HttpStatusCode.OK)
                )
            );
            // The player's request takes the place of a flooder's, which is answered busy in its stead; or else the
            // player's is, and the game tries it again once the hash under way has ended and another has asked anew.
            var waiting = flood.Where(request => !request.IsCompleted).ToList();
            lone = Ask(Player, Password);
            var busy = await Task.WhenAny([lone, .. waiting]);
            if (busy == lone)
            {
                hasher.LetOneThrough();
                Assert.Equal(HttpStatusCode.OK, (await HeldHasher.First(1, waiting)).Single().StatusCode);
                waiting.RemoveAll(request => request.IsCompleted);
                await hasher.Begun(1);
                hashed++;
                waiting.Add(Ask(await NewDevice().Register(), "flood"));
                lone = Ask(Player, Password);
                busy = await Task.WhenAny([lone, .. waiting]);
                Assert.Same(waiting[^1], busy);
            }
            Assert.Equal(HttpStatusCode.ServiceUnavailable, busy.Result.StatusCode);
            await Player.Home();
            Assert.Equal(hashed, hasher.Hashed);
        }
        Assert.Equal(0, (int)JsonNode.Parse(await (await lone).Content.ReadAsStringAsync())!["code"]!);
        await Task.WhenAll(flood);
        // After the hash that was under way, the player's request goes before the flooders' that came after it.
        Assert.Equal(Password, hasher.Passwords.ElementAt(accounts + asked + 1 + ahead));
    }

    [Fact]
    public async Task WorkWithoutASessionTakesHalfTheTurnsAndGoesAfterEveryPlayer()
    {
        // Each made-up code costs a hash, and counts as a caller of its own.
        List<Task<HttpResponseMessage>> Strangers(int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i =>
                        NewDevice()
                            .Post(
                                10303,
                                $"{{\"migrationCode\":\"MADE{i:000000}\",\"password\":\"guess\",\"cid\":\"0\",\"sid\":\"\"}}"
                            )
                    ),
            ];

        // Of the four hashes at once on eight cores, strangers take two, and the player hashes at once beside them.
        List<Task<HttpResponseMessage>> strangers;
        Task<int> player;
        using (hasher.Hold())
        {
            strangers = Strangers(20);
            await hasher.Begun(2);
            player = Player.CodeOf(10300, new { password = Password });
            await hasher.Begun(1);
            Assert.Contains(Password, hasher.Passwords);
            Assert.Equal(3, hasher.Hashed);
        }
        Assert.Equal(0, await player);
        Assert.All(await Task.WhenAll(strangers), reply => Assert.Equal(HttpStatusCode.OK, reply.StatusCode));

        // On two cores one hashes: strangers that fill the waiting places still go after the player.
        Processors = 2;
        await Restart();
        int before = hasher.Hashed;
        using (hasher.Hold())
        {
            strangers = Strangers(60);
            await hasher.Begun(1);
            var busy = await HeldHasher.First(60 - 1 - 32, strangers);
            Assert.All(busy, reply => Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.StatusCode));
            var waiting = strangers.Where(request => !request.IsCompleted).ToList();
            player = Player.CodeOf(10300, new { password = Password });
            Assert.Equal(HttpStatusCode.ServiceUnavailable, (await HeldHasher.First(1, waiting)).Single().StatusCode);
        }
        Assert.Equal(0, await player);
        await Task.WhenAll(strangers);
        Assert.Equal(Password, hasher.Passwords.ElementAt(before + 1));

        // The busy answers are logged once a second, with their count.
        static int Said(string line) => line.Contains("answered busy") ? int.Parse(line.Split(' ')[1]) : 0;
        int answeredBusy = strangers.Count(request => request.Result.StatusCode == HttpStatusCode.ServiceUnavailable);
        for (var waited = Stopwatch.StartNew(); Log.Sum(Said) < answeredBusy && waited.Elapsed.TotalSeconds < 10; )
            await Task.Delay(50);
        Assert.Equal((answeredBusy, 1), (Log.Sum(Said), Log.Count(line => line.Contains("answered busy (HTTP 503)"))));
    }

    [Fact]
    public async Task AGuesserIsLockedOutAfterAFewWrongPasswords()
    {
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var guesser = NewDevice();
        // The code is the same in any case.
        Task<JsonNode> Guess(int command, string password) =>
            guesser.Try(
                command,
                new
                {
                    migrationCode = migrationCode.ToLowerInvariant(),
                    password,
                    pub = guesser.PublicKey,
                }
            );

        // Of a burst, the gate lets ten in and refuses the others as wrong at once; of those ten, five are checked and
        // found wrong, and the code is then locked.
        List<Task<int>> burst;
        using (hasher.Hold())
        {
            burst =
            [
                .. Enumerable
                    .Range(0, 20)
                    .Select(i => guesser.CodeOf(10303, new { migrationCode, password = $"harbour{i}" })),
            ];
            Assert.All(await HeldHasher.First(10, burst), code => Assert.Equal(18000, code));
            await hasher.Begun(2);
        }
        var codes = await Task.WhenAll(burst);
        Assert.All(codes, code => Assert.Equal(18000, code));
        Assert.Equal(1 + 10, hasher.Hashed);

        // Locked, the code takes not even the right password, and restarts forget none of its failures.
        await Restart();
        foreach (int command in (int[])[10303, 10301])
            Assert.Equal(18000, (int)(await Guess(command, Password))["code"]!);
        Clock.Now += TimeSpan.FromMinutes(14);
        await Restart();
        Assert.Equal(18000, (int)(await Guess(10303, Password))["code"]!);

        // Once the lockout has passed, wrong passwords count afresh, and a right one clears them.
        Clock.Now += TimeSpan.FromMinutes(1);
        for (int round = 0; round < 2; round++)
        {
            for (int wrong = 0; wrong < 4; wrong++)
                Assert.Equal(18000, (int)(await Guess(10303, "lantern"))["code"]!);
            if (round == 0)
                await Restart();
            Assert.Equal(1, (int)(await Guess(10303, Password))["linked"]!);
        }
        Assert.Equal(18000, (int)(await Guess(10303, "lantern"))["code"]!);
    }

    [Fact]
    public async Task AnUnknownCodeAWrongPasswordAndALockedCodeAreAnsweredAlike()
    {
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var guesser = NewDevice();
        async Task<(string, int)> Answer(string code, string password)
        {
            int before = hasher.Hashed;
            var reply = await guesser.Try(10303, new { migrationCode = code, password });
            return (reply.ToJsonString().Replace(((long)reply["svrtm"]!).ToString(), ""), hasher.Hashed - before);
        }

        // Each writes to the file once after its answer, which would otherwise hold up the next request for some alone.
        using var watcher = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "kelv.db")};Pooling=False");
        watcher.Open();
        long Written()
        {
            using var query = watcher.CreateCommand();
            query.CommandText = "PRAGMA data_version";
            return (long)query.ExecuteScalar()!;
        }
        async Task<(string, int, bool)> Probe(string code, string password)
        {
            long before = Written();
            var (words, hashes) = await Answer(code, password);
            var waited = Stopwatch.StartNew();
            while (Written() == before && waited.Elapsed < TimeSpan.FromSeconds(5))
                await Task.Delay(20);
            return (words, hashes, Written() != before);
        }

        var unknown = await Probe("ABCDEFGHJK", Password);
        var wrong = await Probe(migrationCode, "lantern");
        for (int more = 0; more < 4; more++)
            await Answer(migrationCode, "lantern");
        var locked = await Probe(migrationCode, Password);
        // The same words, one hash and one write each, which is what their time is made of.
        Assert.Equal((1, true), (unknown.Item2, unknown.Item3));
        Assert.Equal(unknown, wrong);
        Assert.Equal(unknown, locked);
        Assert.Contains("18000", unknown.Item1);
    }

    [Fact]
    public async Task NoPasswordWaitsForTheDatabaseToBeWritten()
    {
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var other = await NewDevice().Register();
        string locked = (string)(await other.Send(10300, new { password = Password }))["migrationCode"]!;
        var guesser = NewDevice();
        for (int wrong = 0; wrong < 5; wrong++)
            Assert.Equal(18000, await guesser.CodeOf(10303, new { migrationCode = locked, password = "lantern" }));

        // While another connection holds the file's writes, an unknown code, a wrong password and a locked code are
        // all answered: a write for one of them alone would make it take longer than the others.
        using (var writer = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "kelv.db")};Pooling=False"))
        {
            writer.Open();
            using var holding = writer.BeginTransaction();
            var answers = new[] { ("ABCDEFGHJK", Password), (migrationCode, "lantern"), (locked, Password) }.Select(
                guess => guesser.CodeOf(10303, new { migrationCode = guess.Item1, password = guess.Item2 })
            );
            int[] codes = await Task.WhenAll(answers).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal([18000, 18000, 18000], codes);
        }

        // The wrong password still counts, once written, and a restart forgets it no more than the others.
        await Restart();
        for (int wrong = 0; wrong < 4; wrong++)
            Assert.Equal(18000, await guesser.CodeOf(10303, new { migrationCode, password = "lantern" }));
        Assert.Equal(18000, await guesser.CodeOf(10303, new { migrationCode, password = Password }));
    }

    static object Moving(Device device, string migrationCode) =>
        new
        {
            migrationCode,
            password = Password,
            pub = device.PublicKey,
        };

    [Fact]
    public async Task OfTransfersAtOnceOneMovesTheAccountAndTheOthersAreRefused()
    {
        // On two cores one transfer hashes and eight wait: the tenth is refused as the other eight are.
        Processors = 2;
        await Restart();
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var devices = Enumerable.Range(0, 10).Select(_ => NewDevice()).ToList();
        Task<JsonNode>[] transfers;
        using (hasher.Hold())
        {
            transfers = [.. devices.Select(device => device.Try(10301, Moving(device, migrationCode)))];
            await hasher.Begun(1);
            Assert.Equal(18000, (int)(await HeldHasher.First(1, transfers)).Single()["code"]!);
        }
        var replies = await Task.WhenAll(transfers);
        Assert.Equal(
            [0, .. Enumerable.Repeat(18000, 9)],
            replies.Select(reply => (int)reply["code"]!).Order().ToArray()
        );

        // Until the device that was told so logs in, the earlier one keeps the account; then it has left.
        await Player.Login();
        await Player.Home();
        var moved = devices[Array.FindIndex(replies, reply => (int)reply["code"]! == 0)];
        moved.Adopt(replies.Single(reply => (int)reply["code"]! == 0));
        Assert.Equal(Player.Account.ShowId, (string?)(await moved.Login())["showID"]);
        Assert.Equal(12002, await Player.CodeOf(3, Player.Proof(Player.Account.Key)));
    }

    [Fact]
    public async Task AKeyThatNeverArrivedLosesNothing()
    {
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var (unlucky, again) = (NewDevice(), NewDevice());
        var lost = await unlucky.Send(10301, Moving(unlucky, migrationCode));
        Assert.Equal(18000, await again.CodeOf(10301, Moving(again, migrationCode)));

        // The earlier device goes on, and a new code of its moves the account again.
        await Player.Login();
        migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        again.Adopt(await again.Send(10301, Moving(again, migrationCode)));
        Assert.Equal(Player.Account.ShowId, (string?)(await again.Login())["showID"]);

        // Had the lost reply reached its device after all, that device would be told that the account has moved on.
        unlucky.Adopt(lost);
        foreach (var left in (Device[])[unlucky, Player])
            Assert.Equal(12002, await left.CodeOf(3, left.Proof(left.Account.Key)));
    }

    [Fact]
    public async Task MovesKeepTheRecordBoundedAndLetNoEarlierDeviceBackIn()
    {
        // However often one code is sent, it moves the account once.
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        var devices = Enumerable.Range(0, 10).Select(_ => NewDevice()).ToList();
        List<JsonNode> replies = [];
        foreach (var device in devices)
            replies.Add(await device.Try(10301, Moving(device, migrationCode)));
        Assert.Equal([0, .. Enumerable.Repeat(18000, 9)], replies.Select(reply => (int)reply["code"]!));

        // Many moves, each with a code of its own, keep only the latest keys.
        List<Device> left = [Player];
        var holder = devices[0];
        holder.Adopt(replies[0]);
        await holder.Login();
        for (int move = 0; move < 40; move++)
        {
            migrationCode = (string)(await holder.Send(10300, new { password = Password }))["migrationCode"]!;
            var next = NewDevice();
            next.Adopt(await next.Send(10301, Moving(next, migrationCode)));
            await next.Login();
            left.Add(holder);
            holder = next;
        }
        int retired = 0;
        await RestartAfter(store => retired = store.FindByUuid(Player.Account.Uuid)!.Player.RetiredKeys.Count);
        Assert.Equal(32, retired);
        foreach (var device in left)
            Assert.NotEqual(0, await device.CodeOf(3, device.Proof(device.Account.Key)));
        await holder.Login();
    }

    [Fact]
    public async Task AGameServicesIdWithEveryShippedValueNeitherRestoresNorTakesTheLink()
    {
        const string playGameUserID = "games-user";
        static string Proof(object value) =>
            Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes($"{playGameUserID}:{value}")));
        static async Task<int> Link(Device device, string validation)
        {
            int key = (int)(await device.Send(22000, new { type = 30 }))["key"]!;
            var reply = await device.Try(
                22009,
                new
                {
                    key,
                    playGameUserID,
                    validation,
                    overwrite = 1,
                }
            );
            return (int)reply["code"]! is 0 ? (int)reply["result"]! : (int)reply["code"]!;
        }
        object Restore(Device device, string validation) =>
            new
            {
                pub = device.PublicKey,
                playGameUserID,
                validation,
            };

        // The holder's proof is made with the token that the platform gave this device for the account.
        string holders = Proof("games-token-of-the-holder");
        Assert.Equal(0, await Link(Player, holders));

        // Whoever knows the id, and every text of the game, makes the proofs that the game once made.
        var attacker = await NewDevice().Register();
        foreach (string guessed in (string[])[Proof("kelv"), Proof(attacker.PublicKey), Proof(1), "", "x"])
        {
            var shown = await attacker.Try(22012, new { playGameUserID, validation = guessed });
            Assert.Equal(0, (int?)shown["linked"] ?? 0);
            Assert.Equal(12003, await attacker.CodeOf(22011, Restore(attacker, guessed)));
            Assert.Equal(12003, await Link(attacker, guessed));
        }
        Assert.Equal(1, (int)(await Player.Send(22050))["playGame"]!);

        var holder = NewDevice();
        Assert.Equal(1, (int)(await holder.Send(22012, new { playGameUserID, validation = holders }))["linked"]!);
        holder.Adopt(await holder.Send(22011, Restore(holder, holders)));
        Assert.Equal(Player.Account.ShowId, (string?)(await holder.Login())["showID"]);
    }

    [Theory]
    [InlineData("transfer", false)]
    [InlineData("restore", false)]
    // A command with slow work is answered from its kept reply before the work, though the session has ended.
    [InlineData("restore", true)]
    public async Task ARetryOfTheEarlierDeviceAfterATransferGetsItsKeptReply(string way, bool isSlow)
    {
        const string Token = "token";
        string facebookUserID = "social-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Token)));
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        int key = (int)(await Player.Send(22000, new { type = 10 }))["key"]!;
        await Player.Send(
            22001,
            new
            {
                key,
                facebookUserID,
                facebookAccessToken = Token,
                overwrite = 0,
            }
        );
        var practice = new
        {
            slid = 1,
            mny = 100,
            items = new[] { new { id = 2001, qty = 1 } },
            tutchn = 1,
            tutstep = 950,
        };
        int lost = isSlow ? 10300 : 21902;
        object body = isSlow ? new { password = "sonata" } : practice;
        var heard = await Player.Send(lost, body);
        Player.Counter--;

        var other = NewDevice();
        await other.Send(
            way == "transfer" ? 10301 : 22003,
            way == "transfer"
                ? Moving(other, migrationCode)
                : new
                {
                    pub = other.PublicKey,
                    facebookUserID,
                    facebookAccessToken = Token,
                }
        );
        var again = await Player.Send(lost, body);
        Assert.Equal(heard.ToJsonString(), again.ToJsonString());
    }

    [Fact]
    public async Task OnceTheNewDeviceHasPlayedTheEarlierDevicesRetryIsRefusedNotRun()
    {
        string migrationCode = (string)(await Player.Send(10300, new { password = Password }))["migrationCode"]!;
        await Player.SendUnheard(20500, new { name = "earlier" });
        var other = NewDevice();
        other.Adopt(await other.Send(10301, Moving(other, migrationCode)));
        await other.Login();
        await other.Send(20500, new { name = "later" });

        Assert.Equal(1, await Player.CodeOf(20500, new { name = "earlier" }));
        Assert.Equal("later", (string?)(await other.Home())["username"]);
        Assert.Equal(12002, await Player.CodeOf(3, Player.Proof(Player.Account.Key)));
    }

    [Fact]
    public async Task NeitherPasswordNorSessionIsStored()
    {
        await Player.Send(10300, new { password = Password });
        await Restart();
        string stored = string.Concat(Directory.GetFiles(DataFolder).Select(File.ReadAllText));
        Assert.Contains(Player.Account.Uuid, stored);
        Assert.DoesNotContain(Password, stored);
        Assert.DoesNotContain(Player.Session, stored);
    }

    [Fact]
    public async Task ALinkedAccountIsRestoredOnlyWithProof()
    {
        const string Token = "token";
        string user = "social-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Token)));
        async Task<int> Link(Device device, int overwrite)
        {
            int key = (int)(await device.Send(22000, new { type = 10 }))["key"]!;
            return (int)
                (
                    await device.Send(
                        22001,
                        new
                        {
                            key,
                            facebookUserID = user,
                            facebookAccessToken = Token,
                            overwrite,
                        }
                    )
                )["result"]!;
        }

        var other = await NewDevice().Register();
        Assert.Equal((0, 1, 0), (await Link(other, 0), await Link(Player, 0), await Link(Player, 1)));
        Assert.Equal(0, (int)(await other.Send(22050))["facebook"]!);

        string pub = other.PublicKey;
        Assert.Equal(
            12003,
            await other.CodeOf(
                22003,
                new
                {
                    pub,
                    facebookUserID = user,
                    facebookAccessToken = user,
                }
            )
        );
        Assert.Equal(12003, await other.CodeOf(22012, new { playGameUserID = user, validation = "" }));
        Assert.Equal(12003, await other.CodeOf(22016, new { gameCenterUserID = user }));
        other.Adopt(
            await other.Send(
                22003,
                new
                {
                    pub,
                    facebookUserID = user,
                    facebookAccessToken = Token,
                }
            )
        );
        Assert.Equal(Player.Account.ShowId, (string?)(await other.Login())["showID"]);
    }

    [Fact]
    public async Task AResetKeepsTheAccountAndADeletionDoesNot()
    {
        await Player.Send(21913, new { type = 2 });
        await Player.Send(20520);
        var login = await Player.Login();
        AssertJson("'ことは'", login["username"]);
        Assert.NotEmpty(login["tutsteps"]!.AsArray());
        await Player.SendUnheard(20521);
        await Player.Send(20521);
        Assert.Equal(12002, await Player.CodeOf(3, Player.Proof(Player.Account.Key)));
    }
}

/// <summary>A quick hash that a test can hold, to see what the server does while passwords are being hashed.</summary>
sealed class HeldHasher
{
    // Bounds that only a fault reaches; they make it a failure rather than a hung run.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly ManualResetEventSlim open = new(initialState: true);
    readonly System.Collections.Concurrent.ConcurrentQueue<ManualResetEventSlim> held = [];
    SemaphoreSlim begun = new(0);
    int hashed;

    /// <summary>How many hashes have begun.</summary>
    public int Hashed => Volatile.Read(ref hashed);

    /// <summary>The passwords in the order in which their hashes began.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Passwords { get; } = [];

    public string Hash(string password, string salt)
    {
        Passwords.Enqueue(password);
        Interlocked.Increment(ref hashed);
        using var mine = new ManualResetEventSlim();
        held.Enqueue(mine);
        begun.Release();
        WaitHandle.WaitAny([open.WaitHandle, mine.WaitHandle], 2 * Patience);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{salt}:{password}")));
    }

    /// <summary>Keeps every hash that begins from now on waiting until the hold is disposed.</summary>
    public IDisposable Hold()
    {
        held.Clear();
        begun = new(0);
        open.Reset();
        return new Release(open);
    }

    /// <summary>Lets the earliest held hash end.</summary>
    public void LetOneThrough()
    {
        Assert.True(held.TryDequeue(out var first), "no hash is held");
        first.Set();
    }

    /// <summary>Waits until so many held hashes have begun.</summary>
    public async Task Begun(int count)
    {
        for (int i = 0; i < count; i++)
            Assert.True(await begun.WaitAsync(Patience), $"only {i} of {count} hashes began");
    }

    /// <summary>The results of the first so many tasks to finish, in the order they finished.</summary>
    public static async Task<List<T>> First<T>(int count, IEnumerable<Task<T>> tasks)
    {
        using var patience = new CancellationTokenSource(Patience);
        List<T> results = [];
        try
        {
            await foreach (var task in Task.WhenEach(tasks).WithCancellation(patience.Token))
            {
                results.Add(await task);
                if (results.Count == count)
                    return results;
            }
        }
        catch (OperationCanceledException) { }
        throw new Xunit.Sdk.XunitException($"only {results.Count} of {count} finished");
    }

    sealed class Release(ManualResetEventSlim open) : IDisposable
    {
        public void Dispose() => open.Set();
    }
}
