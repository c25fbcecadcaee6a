using System.Net;

namespace Kelv.Playtest.Tests;

public sealed class NetworkTests
{
    const string Address = "http://127.0.0.1:5080/prd01/basesystem/php/start.php?prot=";

    [Theory]
    // Kept: a refusal, maintenance, a reply that is none of the server's, a failed request, no answer at all.
    [InlineData(200, """{"code":18000,"message":"The code or the password is wrong."}""", null, true)]
    [InlineData(200, """{"code":0,"service":0}""", null, true)]
    [InlineData(200, "<html>sign in</html>", null, true)]
    [InlineData(500, """{"code":0}""", null, true)]
    [InlineData(200, """{"code":0}""", FaultKind.Refuse, true)]
    // Passed over: the server's plain success, with or without a code that is written as text.
    [InlineData(200, """{"code":0,"service":1,"sid":"x"}""", null, false)]
    [InlineData(200, """{"code":"0"}""", null, false)]
    public async Task EveryAnswerThatIsNoPlainSuccessIsKeptWithItsRequest(
        int status,
        string answer,
        FaultKind? fault,
        bool isKept
    )
    {
        List<string> problems = [];
        Network network = new(problems.Add);
        if (fault is { } kind)
            network.AddFault(kind);
        using HttpRequestMessage request = new(HttpMethod.Post, Address + "10303")
        {
            Content = new StringContent("""{"migrationCode":"ABCD1234","password":"secret","friendId":7}"""),
        };

        try
        {
            using var response = await network.Intercept(request, () =>
                Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(answer) })
            );
            // The game still reads the whole answer after the network has.
            Assert.Equal(answer, await response.Content.ReadAsStringAsync());
        }
        catch (HttpRequestException) when (fault is not null) { }

        if (!isKept)
        {
            Assert.Empty(network.Failures);
            return;
        }
        var failure = Assert.Single(network.Failures);
        Assert.Equal(fault is null ? status : 0, failure.Status);
        string line = failure.ToString();
        Assert.StartsWith("10303 migrationCode *** password *** friendId 7 => ", line);
        Assert.DoesNotContain("secret", line);
        Assert.Contains(fault is null ? answer : "Connection refused", line);
    }
}
