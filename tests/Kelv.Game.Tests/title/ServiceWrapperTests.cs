/*
 * Checks the wrappers around the attribution, push and sign-in services against the simulated host
 * in App.Host. Each test serves or withholds server answers, runs the wrapper's coroutine to its
 * end through Steps.Run, and then reads the result that the wrapper left in its static fields.
 * Those fields outlive a single call, and several tests depend on that: they run one sign-in after
 * another and compare what changed with what stayed.
 */
namespace KelvApp.Tests;

public sealed class ServiceWrapperTests : ScreenTest
{
    static readonly int LinkKey = DBConnect.Prot.Link_GenerateLinkKey.m_Prot;

    static IEnumerable<string> Events => App.Host.Attribution.Events.Select(sent => sent.Name);

    [Fact]
    public void AMilestoneIsReportedOnlyWhenItIsCrossed()
    {
        // The starting ranks decide what can still be crossed. Concert 3 rises from S to SSS and
        // reports once although it is updated twice; 2 already stands at SSS, 1 has 4 as its first
        // number, and 99 is not in the table, so none of these adds an event. Concert 3 is the
        // second entry with a 6, which matches the name's ending, 6_2.
        AppsFlyerManager.SetConcertRank(
            new OrderedDictionary<int, (int, int)>
            {
                [1] = (4, 0),
                [2] = (6, ScoreRank.SSS),
                [3] = (6, ScoreRank.S),
            }
        );
        AppsFlyerManager.SetFanRate(new Dictionary<int, int> { [2] = 100, [3] = 0 });
        foreach (int concert in (int[])[1, 2, 3, 3, 99])
            AppsFlyerManager.UpdateConcertRank(concert, ScoreRank.SSS);
        // Chapter 2 starts at 100 and chapter 4 is not in the table, so neither reports. Chapter 3
        // goes 0, 99, 100, 100 and reports at the first 100.
        foreach (var (chapter, rate) in ((int, int)[])[(2, 100), (3, 99), (3, 100), (3, 100), (4, 100)])
            AppsFlyerManager.UpdateFanRate(chapter, rate);
        Assert.Equal(["af_concert_sss_normal6_2", "af_fan100_hard3"], Events);
    }

    [Fact]
    public void ThePushTokenDoesNotGiveAwayTheSignInToken()
    {
        Serve(LinkKey, "\"key\":7");
        Steps.Run(FacebookIF.Login());
        Step(5);
        // The part after the last dash of the push token is looked for, so sharing that part alone
        // is enough to fail, even where the rest differs.
        Assert.DoesNotContain(FirebaseIF.registrationToken!.Split('-')[^1], FacebookIF.facebookAccessToken);
    }

    [Fact]
    public void ThePushTokenReachesTheAttributionService()
    {
        Step(5);
        Assert.NotNull(FirebaseIF.registrationToken);
        Assert.Equal(FirebaseIF.registrationToken, App.Host.Attribution.UninstallToken);
    }

    [Fact]
    public void ThePushTokenOutlivesALaterBootOfTheRoot()
    {
        Step(5);
        string token = FirebaseIF.registrationToken!;
        // A device whose service has gone reports no token again, so only a boot that cleared it would lose it.
        App.Host.Push.IsAvailable = false;
        FirebaseIF.OnBootInit();
        Step(5);
        Assert.Equal(token, FirebaseIF.registrationToken);
    }

    [Fact]
    public void AFailedSignInReportsItsFailureWithTheLastGoodUser()
    {
        Serve(LinkKey, "\"key\":7");
        Steps.Run(FacebookIF.Login());
        Assert.Equal(
            (LinkResult.SUCCEEDED, App.Host.SocialNetwork.UserId),
            (FacebookIF.m_Result, FacebookIF.facebookUserID)
        );

        // Kept before the refused attempt, because the failure must change m_Result while the user
        // id and this token stay as the first sign-in left them.
        string token = FacebookIF.facebookAccessToken;
        App.Host.SocialNetwork.NextRefusal = new(Cancelled: true);
        Steps.Run(FacebookIF.Login());
        Assert.Equal(
            (LinkResult.AUTHENTICATE_FAILED, App.Host.SocialNetwork.UserId, token),
            (FacebookIF.m_Result, FacebookIF.facebookUserID, FacebookIF.facebookAccessToken)
        );
    }

    [Fact]
    public void EachStageOfALinkFailsWithItsOwnResult()
    {
        static LinkResult After(IEnumerator steps)
        {
            Steps.Run(steps);
            return GooglePlayGameIF.m_Result;
        }

        // Nothing has been served yet, so the request for the link key itself fails. Each
        // following step lets the sign-in get one stage further.
        Assert.Equal(LinkResult.TRANSACTION_ERROR, After(GooglePlayGameIF.Login()));
        Serve(LinkKey, "\"result\":1");
        Assert.Equal(LinkResult.UNKNOWN_ERROR, After(GooglePlayGameIF.Login()));
        Serve(LinkKey, "\"key\":7");
        // The refusal is used up by one sign-in: the next Login fails, the link after it fails for
        // want of a signed-in user, and the second Login succeeds.
        App.Host.GameServices.NextRefusal = new(Error: "offline");
        Assert.Equal(LinkResult.AUTHENTICATE_FAILED, After(GooglePlayGameIF.Login()));
        Assert.Equal(LinkResult.AUTHENTICATE_FAILED, After(GooglePlayGameIF.GooglePlayGameLink(overwrite: false)));
        Assert.Equal(LinkResult.SUCCEEDED, After(GooglePlayGameIF.Login()));
        // Signed in by now, the link reaches its own request, for which this test has served no
        // answer.
        Assert.Equal(LinkResult.CONNECTION_ERROR, After(GooglePlayGameIF.GooglePlayGameLink(overwrite: false)));
    }

    [Fact]
    public void NoGameServicesProofCanBeMadeFromTheIdAndTheGamesOwnFiles()
    {
        Serve(LinkKey, "\"key\":7");
        foreach (
            var command in (DBConnect.ProtCode[])
                [
                    DBConnect.Prot.Link_SetLinkPlayGame,
                    DBConnect.Prot.Link_GetInfoPlayGame,
                    DBConnect.Prot.Link_RestoreLinkPlayGame,
                ]
        )
            Serve(command.m_Prot, "\"result\":0,\"linked\":1");
        List<string> proofs = [];
        // The interceptor that gives the served answers is kept and called from the new one, so
        // the requests are recorded without changing their outcome.
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = (request, send) =>
        {
            if (request.Content?.ReadAsStringAsync().Result is { } body && body.Contains("validation"))
                proofs.Add((string)System.Text.Json.Nodes.JsonNode.Parse(body)!["validation"]!);
            return answer(request, send);
        };
        const string PublicKey = "AAAA";
        var account = PlatformAccount.GooglePlay;
        foreach (
            var steps in (IEnumerator[])
                [account.Login(), account.Link(false), account.SendInfo(), account.SendRestore(PublicKey)]
        )
            Steps.Run(steps);

        // Whoever knows the id has every text of the game and what the server hands out or is sent beside it.
        string user = App.Host.GameServices.UserId!;
        var known = typeof(GameSettings)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(string))
            .Select(property => (string?)property.GetValue(new GameSettings()) ?? "")
            .Concat(["7", PublicKey, "kelv", ""]);
        // Three guesses per text: the hash of the id and the text with a colon, of the two joined
        // directly, and of the text alone. With the key 7 these are id:7, id7 and 7.
        var made = known
            .SelectMany(text => (string[])[$"{user}:{text}", $"{user}{text}", text])
            .Select(Util.GetMD5HashString);
        // Four routines run but Login sends no validation, which leaves one proof each from Link,
        // SendInfo and SendRestore. Without this count, an empty list would pass the next check.
        Assert.Equal(3, proofs.Count);
        Assert.Empty(proofs.Intersect(made));
    }
}
