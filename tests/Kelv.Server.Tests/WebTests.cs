using System.Net;

namespace Kelv.Server.Tests;

public sealed class WebTests : ServerTest
{
    [Fact]
    public async Task EveryPageThatIsNamedLoads()
    {
        var service = await Player.Send(5);
        var news = (await Player.Send(22500))["newsList"]!.AsArray();
        Assert.NotEmpty(news);
        string[] urls =
        [
            .. news.Select(item => (string)item!["url"]!),
            .. service.AsObject().Where(member => member.Key.EndsWith("Url")).Select(member => (string)member.Value!),
            .. ((string[])["terms", "privacy", "help", "license", "aos", "sct", "transmission"]).Select(name =>
                $"{Server.Url}info/{name}.html"
            ),
        ];
        foreach (string url in urls)
            Assert.Contains("<h1>", await Device.Http.GetStringAsync(url));
        Assert.Contains(
            "&lt;script&gt;",
            await Device.Http.GetStringAsync(Server.Url + "hc/ja/requests/new?user-id=%3Cscript%3E")
        );
    }

    [Fact]
    public async Task NoPathLeavesTheCatalogue()
    {
        Assert.Contains("tables", await Device.Http.GetStringAsync(Server.Url + "assets/catalog.json"));
        string outside = Path.Combine(ContentFolder, "packaged", "index.json");
        foreach (
            string path in (string[])
                [
                    "../packaged/index.json",
                    "..%2Fpackaged%2Findex.json",
                    "%2e%2e/packaged/index.json",
                    outside,
                    "missing",
                ]
        )
        {
            var url = new Uri(
                $"{Server.Url}assets/{path}",
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
            );
            Assert.Equal(HttpStatusCode.NotFound, (await Device.Http.GetAsync(url)).StatusCode);
        }
    }

    [Fact]
    public async Task AStartedSurveyIsAnsweredAndRewardedOnce()
    {
        string url = Server.Url + "prd01/basesystem/html/survey.php";
        Dictionary<string, string> form = new()
        {
            ["showid"] = Player.Account.ShowId,
            ["sid"] = "7",
            ["enjoyment"] = "3",
        };
        async Task<HttpStatusCode> Submit() =>
            (await Device.Http.PostAsync(url, new FormUrlEncodedContent(form))).StatusCode;

        Assert.Equal(HttpStatusCode.Forbidden, await Submit());
        await Player.Send(22801, new { id = 7 });
        Assert.Contains("<form", await Device.Http.GetStringAsync($"{url}?pl=3&showid={Player.Account.ShowId}&sid=7"));
        Assert.Equal(7, Assert.Single(Column((await Player.Send(22800))["surveyList"], "id")));
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (await Submit(), await Submit()));
        await Player.Send(20520);
        await Player.Send(22801, new { id = 7 });
        await Submit();
        AssertJson("[]", (await Player.Send(22800))["surveyList"]);
        Assert.Single((await Player.Send(20400))["giftList"]!.AsArray());
    }
}
