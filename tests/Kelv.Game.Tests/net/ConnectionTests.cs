/*
 * Drives DBConnect against a loopback server to check the whole exchange: key agreement and login,
 * session fields, retries, parsing and the trace log. Tests set server.Answer, run a command, then
 * inspect the recorded requests and the state left in db. Receive shortens this for tests in which
 * only the reply matters. Replies also update shared state, such as the server clock and
 * TemporaryData, so the order of replies within a test is significant.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using KelvApp.Security;
using static KelvApp.Tests.Steps;

namespace KelvApp.Tests;

public class ConnectionTests : GameTest
{
    readonly LoopbackServer server;
    readonly DBConnect db = DBConnect.Create();

    public ConnectionTests() => server = new LoopbackServer();

    string LastBody => server.Requests[^1].Body;

    public override void Dispose()
    {
        server.Dispose();
        // The flag is static and would otherwise stay on for tests that run later.
        DebugFlag.Off(DebugFlag.Type.CONNECT_TRACE);
        base.Dispose();
    }

    [Fact]
    public void ANewUserLogsInWithTheAgreedKeyAndCarriesTheSessionOn()
    {
        using var serverPair = ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);
        // Filled in when the user is created and read again at each login, so the server checks
        // proofs against the key from that one exchange.
        string agreed = "";
        server.Answer = request =>
        {
            var body = JsonNode.Parse(request.Body)!;
            if (request.Prot == 2)
            {
                // The public key travels as 64 raw bytes, X then Y with 32 each, without a format
                // prefix.
                byte[] pub = Convert.FromBase64String((string)body["pub"]!);
                using var client = ECDiffieHellman.Create(
                    new ECParameters
                    {
                        Curve = ECCurve.NamedCurves.nistP256,
                        Q = new() { X = pub[..32], Y = pub[32..] },
                    }
                );
                agreed = Convert.ToHexStringLower(
                    SHA256.HashData(serverPair.DeriveRawSecretAgreement(client.PublicKey))
                );
                var own = serverPair.ExportParameters(false).Q;
                return new JsonObject
                {
                    ["code"] = 0,
                    ["sid"] = "first",
                    ["tid"] = "t1",
                    ["pub"] = Convert.ToBase64String([.. own.X!, .. own.Y!]),
                }.ToJsonString();
            }
            if (request.Prot != 3)
                return """{"code":0}""";
            // The HMAC key is the ASCII text of the 64 hex digits, not the 32 bytes they spell, so
            // both sides must use the same lowercase form.
            byte[] proof = HMACSHA256.HashData(
                Encoding.ASCII.GetBytes(agreed),
                Encoding.ASCII.GetBytes((string)body["date"]!)
            );
            return (string)body["hash"]! == Convert.ToBase64String(proof)
                ? """{"code":0,"sid":"second","tid":"t2"}"""
                : """{"code":12002,"sid":"no","tid":"t1"}""";
        };
        (App.Host.Device.Model, App.Host.Device.OperatingSystem) = ("Phone", "OS 11 / API-30 (x)");

        var pair = new ClientKey();
        Run(db.CreateUser(pair.STR_PUB_KEY));
        Assert.Equal("/prd01/basesystem/php/start.php", server.Requests[0].Path);
        // The osver of 30 is taken from the API-30 part of the system string, and the session
        // fields are still blank.
        Assert.Equal(
            $$"""{"pub":"{{pair.STR_PUB_KEY}}","date":"2026-04-15 12:00:00","client":13400,"device":"Phone","osver":"30","cid":"0","pl":3,"sid":"","tid":""}""",
            LastBody
        );
        string key = pair.CreateCommonKey(db.m_ResponseJson.getString("pub"))!;

        Run(db.Login("u", "wrong key"));
        // A refused login leaves the session empty even though the refusal carried a sid.
        Assert.Equal((false, ""), (db.IsCompleted, db.m_Sid));

        Run(db.Login("u", key));
        Assert.True(db.IsCompleted);
        // The counter is still 0: neither creating the user nor the refused login advanced it. The
        // sid "first" from the creation is not sent, but the tid is.
        Assert.EndsWith(""" "cid":"0","pl":3,"sid":"","tid":"t1"}""".Trim(), LastBody);

        Run(db.GetHomeInfo());
        Assert.Equal("""{"dummy":0,"cid":"1","pl":3,"sid":"second","tid":"t2"}""", LastBody);
        Run(db.SendPlayerName("かなで"));
        // The home reply had no tid, so this request sends an empty one: a tid serves one request,
        // while the sid lasts. The counter has risen by one per completed command.
        Assert.Equal("""{"name":"かなで","cid":"2","pl":3,"sid":"second","tid":""}""", LastBody);
    }

    [Fact]
    public void TransportFailuresAreRetriedWithTheSameBodyAndLeaveTheCounterAlone()
    {
        server.Answer = _ => null;
        // Three attempts take a step each, with two waits of six steps between them, 15 in all.
        Assert.Equal(3 + 2 * 6, Run(db.GetHomeInfo()));
        Assert.Equal((DBConnect.Status.FAILED, "HTTP 503", 0), (db.m_Status, db.m_Error, db.m_Cid));

        Run(db.SpinRoulette(1, isRare: true, isAutoMode: false));
        // The roulette command is sent once and not repeated after its failure, unlike the home
        // request with its three attempts.
        Assert.Equal([21200, 21200, 21200, 22310], server.Requests.Select(request => request.Prot));

        server.Requests.Clear();
        // The current request is already counted, so the first two attempts fail and the third
        // succeeds.
        server.Answer = _ => server.Requests.Count < 3 ? null : """{"code":0}""";
        Run(db.GetHomeInfo());
        // Three attempts raise the counter once, and it stays unchanged between them, so the
        // recorded requests are identical.
        Assert.Equal((true, 1), (db.IsCompleted, db.m_Cid));
        Assert.Single(server.Requests.Distinct());
    }

    [Fact]
    public void CancellingBetweenAttemptsEndsTheRequest()
    {
        server.Answer = _ => null;
        var request = Start(db.GetHomeInfo());
        App.Step();
        // The status is set while the request waits for its next attempt; it ends as FAILED, so
        // callers never see CANCEL as the final state.
        db.m_Status = DBConnect.Status.CANCEL;
        Run(Util.WaitForSeconds(0.3f, () => true));
        Assert.Equal((true, DBConnect.Status.FAILED), (request.IsDone, db.m_Status));
    }

    [Fact]
    public void CommonFieldsAreTakenFromAnyReply()
    {
        Receive(
            $$"""{"code":0,"svrtm":{{UnixTime("2030-01-02 03:04:05")}},"purchase":0,"receiptLogic":1,"missionUpdates":[{"miid":7,"prg":2,"stat":1}]}"""
        );
        var session = TemporaryData.Get();
        Assert.Equal("2030/01/02 03:04:05", Util.JapaneseDate().ToFormattedString());
        // A purchase value of 0 means maintenance is on, whereas a receiptLogic of 1 turns its
        // flag on. The missing sub-gem field leaves that flag false.
        Assert.Equal(
            (true, false, true),
            (session.IsPurchaseMaintenance, session.IsSubGemMaintenance, session.IsPurchaseProcFlag)
        );
        Assert.Equal([new(7, 2, 1)], db.GetCommonMission()!);

        // The debug time is taken only beside a server time.
        Receive($$"""{"code":0,"lctm":{{UnixTime("2031-01-01 00:00:00")}}}""");
        Assert.Equal((false, 2030), (Util.IsLocalTime, Util.JapaneseDate().Year));
        Receive(
            $$"""{"code":0,"svrtm":{{UnixTime("2030-01-02 03:04:05")}},"lctm":{{UnixTime("2031-01-01 00:00:00")}}}"""
        );
        // The debug time moves only the game's date, and the server's own date remains readable
        // beside it.
        Assert.Equal((2031, 2030), (Util.JapaneseDate().Year, Util.SvrJapaneseDate().Year));
        // This reply has no purchase field, so the earlier value persists. Missions belong to a
        // single reply and are gone.
        Assert.True(session.IsPurchaseMaintenance);
        Assert.Null(db.GetCommonMission());
    }

    [Fact]
    public void TheServerClockRunsFromWhenTheReplyCame_NotFromWhenItWasTakenIn()
    {
        server.Answer = _ => $$"""{"code":0,"svrtm":{{UnixTime("2030-01-02 03:04:05")}}}""";
        float asked = Util.RealTime;
        Run(db.GetHomeInfo());
        // The clock is stamped with the time of asking, as the loopback answers at once. The next
        // check proves that time passed before the command ended, so a stamp taken at the end
        // would differ.
        Assert.Equal(asked, Util.LAST_CONNECT_TIME);
        Assert.True(Util.RealTime > asked);
    }

    [Fact]
    public void CommonDataIsReadFromAReplyGivenToItsConstructor()
    {
        var reply = JSON2Parser.parseObject("""{"missionUpdates":[{"miid":3,"prg":9,"stat":2},{"miid":4}]}""");
        Assert.Equal([new(3, 9, 2), new(4, 0, 0)], new DBConnect.CommonConnect(reply).GetMissionUpdates());
        // With no mission member the constructor's list is empty, not null as GetCommonMission
        // returns.
        Assert.Empty(new DBConnect.CommonConnect(new JSON2Object()).GetMissionUpdates());
    }

    [Theory]
    [InlineData("""{"code":0,"service":0}""", 2, "現在、ゲームをプレイすることができません。")]
    [InlineData("""{"code":0,"service":"closed"}""", 2, "現在、ゲームをプレイすることができません。")]
    [InlineData("""{"code":1}""", 1, "しばらく操作されなかったため、")]
    [InlineData("""{"code":"30002"}""", 30002, "通信エラーが発生しました。")]
    public void ARefusalChoosesItsDialog(string reply, int code, string line)
    {
        server.Answer = _ => reply;
        Run(db.GetServiceInfo());
        // The transfer itself succeeded, so only IsCompleted tells a refusal apart. A service of 0
        // or an unreadable one overrides code 0 with 2, and a code sent as text is read as a
        // number.
        Assert.Equal((DBConnect.Status.SUCCESSED, code, false), (db.m_Status, db.m_ResultCode, db.IsCompleted));
        Assert.Equal(line, db.CreateDialogText().texts[0]);
    }

    [Theory]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"code":"error"}""")]
    [InlineData("""{"code":{}}""")]
    [InlineData("""{"code":0,"name":"\d"}""")]
    [InlineData("""{"code":0,"cards":[{"id":1}""")]
    [InlineData("""{"code":0,"name":"cut\"}""")]
    public void AnUnreadableReplyIsAConnectionError(string reply)
    {
        Receive(reply);
        // A broken reply counts as a failed connection and leaves the counter where it was.
        Assert.Equal((DBConnect.Status.FAILED, 0), (db.m_Status, db.m_Cid));
    }

    [Fact]
    public void ALongReplyIsReadBesideTheGameThread()
    {
        var cards = string.Join(',', Enumerable.Range(1, 40_000).Select(id => $$"""{"id":{{id}},"name":"か"}"""));
        string reply = $$"""{"code":0,"cards":[{{cards}}]}""";
        // The count covers this thread alone and starts after the reply text is built, so parsing
        // on another thread does not show up in it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Receive(reply);
        long spentByTheGame = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(db.IsCompleted);
        Assert.Equal(40_000, db.m_ResponseJson.getJSON2Array("cards")!.size());
        // Decoding and parsing take several times the reply's length; the frames take a little for the request.
        Assert.InRange(spentByTheGame, 0, reply.Length / 10);
    }

    [Fact]
    public void AnEscapedQuoteCannotInjectMembers()
    {
        // The escaped quotes belong to the name, so the code inside it stays text and the real
        // code remains 0. The closing pair of backslashes is one backslash, and the quote after it
        // ends the string.
        Receive("""{"code":0,"name":"\u3042\",\"code\":\"2\\","url":"a\/b"}""");
        Assert.True(db.IsCompleted);
        Assert.Equal(
            ("あ\",\"code\":\"2\\", "a/b"),
            (db.m_ResponseJson.getString("name"), db.m_ResponseJson.getString("url"))
        );
    }

    [Fact]
    public void TheTraceHidesProofsAndTheSessionButShowsIdsAndCodes()
    {
        App.Host.DebugMode = true;
        DebugFlag.On(DebugFlag.Type.CONNECT_TRACE);
        using var log = new CapturedLog();
        server.Answer = _ =>
            """{"code":0,"sid":"SECRET-SID","twitterApiSecretKey":"SECRET","migrationCode":"CODE-1234","uuid":"user-1"}""";
        Run(db.Login("user-1", "SECRET"));
        Run(db.SendInfoMigrationCode("CODE-1234", "SECRET"));
        Run(db.SendInfoPlayGame("pg-1", "SECRET"));
        Run(db.SendInfoFacebook("fb-1", "SECRET"));
        Util.CopyString("CODE-1234");
        DebugMenuTitle.TraceAccount("user-9", "public");

        // Every value to be hidden contains the word SECRET, so this one check covers them all.
        Assert.DoesNotContain("SECRET", log.Text);
        Assert.Contains("\"sid\":\"***\"", log.Text);
        // Masking applies to the log alone; the request still carries the real sid.
        Assert.Contains("SECRET-SID", LastBody);
        // A transfer code opens nothing without its password, and an id nothing without its token.
        Assert.All(
            (string[])
                [
                    "\"migrationCode\":\"CODE-1234\",\"password\":\"***\"",
                    "CopyString : CODE-1234",
                    "\"uuid\":\"user-1\"",
                    "\"playGameUserID\":\"pg-1\"",
                    "\"facebookUserID\":\"fb-1\"",
                    "uuid : user-9",
                    "show_id : public",
                ],
            shown => Assert.Contains(shown, log.Text)
        );
    }

    [Fact]
    public void ARestoreGoesOutUnderItsOwnNumberAndTheFinishsName()
    {
        App.Host.DebugMode = true;
        DebugFlag.On(DebugFlag.Type.CONNECT_TRACE);
        using var log = new CapturedLog();
        Run(db.PurchaseIAPRestore("receipt-1", 0));

        Assert.Equal(106, server.Requests[^1].Prot);
        Assert.Contains("prot=106 (Purchase_IAPFinish)", log.Text);
    }

    [Fact]
    public void TheKeyAgreementMatchesThePublishedVector()
    {
        var pair = new ClientKey(
            new ECParameters
            {
                Curve = ECCurve.NamedCurves.nistP256,
                D = Convert.FromHexString("7d7dc5f71eb29ddaf80d6214632eeae03d9058af1fb6d22ed80badb62bc1a534"),
            }
        );
        byte[] remote = Convert.FromHexString(
            "700c48f77f56584c5cc632ca65640db91b6bacce3a4df6b42ce7cc838833d287"
                + "db71e509e3fd9b060ddb20ba5c51dcc5948d46fbf640dfe0441782cab85fa4ac"
        );
        byte[] secret = Convert.FromHexString("46f4ca4b4ff70744f0e5b8be760008effe4ebeb70649ad6b2374e789910098f3");
        Assert.Equal(SHA256.HashData(secret), pair.MakeHash(remote));

        // Flipping one bit of Y takes the point off the curve, and the next check expects null for
        // it as for text of the wrong length or form. This changes the array, so it must follow
        // the hash check.
        remote[^1] ^= 1;
        Assert.All([Convert.ToBase64String(remote), "AAAA", "not base64", ""], malformed =>
            Assert.Null(pair.CreateCommonKey(malformed))
        );
    }

    /// <summary>
    /// Uses the home request as a carrier, since the common handling under test does not depend on
    /// the command.
    /// </summary>
    void Receive(string reply)
    {
        server.Answer = _ => reply;
        Run(db.GetHomeInfo());
    }
}
