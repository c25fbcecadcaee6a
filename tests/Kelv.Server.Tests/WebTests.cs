/*
 * Checks what the server answers to plain HTTP requests: its pages and their links, the gacha rate
 * pages, the asset folder, the survey form, and what such requests leave in the log. The requests
 * go through the shared Device.Http, and Player sends game commands where a test has to prepare or
 * confirm state. ServerTest gives each test its own server, player and log, so the tests don't
 * depend on their order.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Kelv.Server.Tests;

public sealed partial class WebTests : ServerTest
{
    /// <summary>
    /// Finds addresses in double quotes only and skips empty ones; a link written with single
    /// quotes would go unchecked.
    /// </summary>
    [GeneratedRegex(@"\bhref=""(?<address>[^""]+)""")]
    private static partial Regex Link { get; }

    [Fact]
    public async Task EveryPageThatIsNamedLoads()
    {
        var service = await Player.Send(5);
        var news = (await Player.Send(22500))["newsList"]!.AsArray();
        // Without this, an empty news list would let the loop below pass unchecked.
        Assert.NotEmpty(news);
        // A notice names its page in the game's package; the server's own pages are whole addresses.
        string packaged = File.ReadAllText(Path.Combine(EventTests.SampleContent(), "packaged", "index.json"));
        foreach (string page in news.Select(item => (string)item!["url"]!))
            Assert.Contains($"\"pages/{page}\"", packaged);
        // Members of the reply are picked by their Url ending, so a new one is checked without a
        // change here; the info pages are listed by hand.
        string[] urls =
        [
            .. service.AsObject().Where(member => member.Key.EndsWith("Url")).Select(member => (string)member.Value!),
            .. ((string[])["terms", "privacy", "help", "license", "aos", "sct", "transmission"]).Select(name =>
                $"{Server.Url}info/{name}.html"
            ),
        ];
        foreach (string url in urls)
            Assert.Contains("<h1>", await Device.Http.GetStringAsync(url));
        // The query decodes to a script tag, which the page must show as escaped text.
        Assert.Contains(
            "&lt;script&gt;",
            await Device.Http.GetStringAsync(Server.Url + "hc/ja/requests/new?user-id=%3Cscript%3E")
        );
    }

    [Fact]
    public async Task EveryLinkOfEveryShippedPageLeadsToAServedPage()
    {
        var assembly = typeof(LocalServer).Assembly;
        var links = assembly
            .GetManifestResourceNames()
            .Where(name => name.EndsWith(".html", StringComparison.Ordinal))
            .SelectMany(name =>
                Link.Matches(Pages.Source(name)!).Select(match => (Page: name, Address: match.Groups["address"].Value))
            )
            .ToList();
        // Shows that the resource search and the pattern still find links; with none, the loop
        // would pass without a request.
        Assert.Contains(links, link => link.Page == "sct.html");
        foreach (var (page, address) in links)
        {
            // A link is followed from the page's own place, as the web view follows it.
            var url = new Uri(new Uri($"{Server.Url}info/{Path.GetFileNameWithoutExtension(page)}.html"), address);
            var reply = await Device.Http.GetAsync(url);
            Assert.True(reply.IsSuccessStatusCode, $"{page} links {address}, which answers {reply.StatusCode}");
        }
    }

    [Fact]
    public async Task ARatePageRefusesAnIdThatNamesNoGacha()
    {
        foreach (string page in (string[])["gacha_rate", "lucky_bag_rate"])
        foreach (string query in (string[])["", "?gacha_id=", "?gacha_id=abc", "?gacha_id=987654", "?gacha_id=-1"])
        {
            var reply = await Device.Http.GetAsync($"{Server.Url}prd01/basesystem/php/{page}.php{query}");
            Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        }
        // .NET puts this text before each frame of a stack trace, so the refusals must not come
        // from a logged exception.
        Assert.DoesNotContain(Log, line => line.Contains("   at "));
    }

    [Fact]
    public async Task NoPathLeavesTheCatalogue()
    {
        // The asset route must work first, or the 404 answers below would prove nothing.
        Assert.Contains("tables", await Device.Http.GetStringAsync(Server.Url + "assets/catalog.json"));
        // SmallContent writes this file, so a 404 for it is a refusal and not a missing file.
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
            // Otherwise Uri would fold assets/../packaged into packaged before sending, and the
            // server would not see the dots.
            var url = new Uri(
                $"{Server.Url}assets/{path}",
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
            );
            Assert.Equal(HttpStatusCode.NotFound, (await Device.Http.GetAsync(url)).StatusCode);
        }
    }

    [Fact]
    public async Task ABundleArrivesWhole()
    {
        // First throws when no bundle is left; SmallContent supplies tables_1.bundle.
        var bundle = new DirectoryInfo(Path.Combine(ContentFolder, "catalog"))
            .EnumerateFiles("*.bundle")
            .OrderByDescending(file => file.Length)
            .First(file => !file.Name.StartsWith("data_table", StringComparison.Ordinal));
        Assert.Equal(
            File.ReadAllBytes(bundle.FullName),
            await Device.Http.GetByteArrayAsync(Server.Url + "assets/" + bundle.Name)
        );
    }

    [Fact]
    public async Task ARequestCannotWriteLinesOfItsOwnIntoTheLog()
    {
        await Device.Http.PostAsync(
            $"{Server.Url}prd01/basesystem/php/start.php?prot=5%0Aserver:%20command%2020500%20refused",
            new StringContent("{}")
        );
        Assert.Contains(Log, line => line.Contains("5\\u000aserver:"));
        Assert.DoesNotContain(Log, line => line.Contains('\n'));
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
        // Reads the form anew at each call, so the key set or changed below goes into the next
        // submission.
        async Task<HttpStatusCode> Submit() =>
            (await Device.Http.PostAsync(url, new FormUrlEncodedContent(form))).StatusCode;

        Assert.Equal(HttpStatusCode.Forbidden, await Submit());
        string key = (string)(await Player.Send(22801, new { id = 7 }))["key"]!;
        // Knowing someone's public id is not enough to answer for them.
        Assert.Equal(HttpStatusCode.Forbidden, await Submit());
        // A wrong key of the right length, so length alone cannot decide.
        form["key"] = new string('0', key.Length);
        Assert.Equal(HttpStatusCode.Forbidden, await Submit());
        form["key"] = key;
        string page = $"{url}?pl=3&showid={Player.Account.ShowId}&sid=7";
        Assert.Equal(HttpStatusCode.Forbidden, (await Device.Http.GetAsync(page)).StatusCode);
        Assert.Contains("<form", await Device.Http.GetStringAsync($"{page}&key={key}"));
        // The refused submissions must not have used up the survey.
        Assert.Equal(7, Assert.Single(Column((await Player.Send(22800))["surveyList"], "id")));
        // A repeat is accepted as well; the gift count at the end shows that it earns nothing
        // more.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (await Submit(), await Submit()));
        await Player.Send(20520);
        form["key"] = (string)(await Player.Send(22801, new { id = 7 }))["key"]!;
        await Submit();
        AssertJson("[]", (await Player.Send(22800))["surveyList"]);
        // Three submissions with an issued key leave one gift.
        Assert.Single((await Player.Send(20400))["giftList"]!.AsArray());
    }
}
