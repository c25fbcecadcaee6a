/*
 * Checks what the game hands to the platform: addresses for the browser, pages for a web view, and
 * the store review prompt. Browser and review calls are counted on the virtual host, web requests
 * are caught by an interceptor, and a loopback server answers the review commands. CreateWebView3
 * is run to its end and the app stepped once before the view is examined. Util.WebViewErr is
 * static and outlives a test, so the web view tests that change it set it back to 0.
 */
namespace KelvApp.Tests;

public class PlatformTests : GameTest
{
    [Fact]
    public void OnlyWebAndMailAddressesLeaveTheGame()
    {
        Player.user_name = "a&b";
        // Neither this address nor the next may reach the browser, which is why the mail address
        // is the first entry in Opened.
        Util.OpenURL("file:///etc/passwd");
        Util.OpenURL("calc; rm -rf");
        Util.OpenURL("mailto:desk@example.test");
        Util.OpenBrowserContactForm();
        Assert.Equal("mailto:desk@example.test", App.Host.Browser.Opened[0]);
        // The & in the user name has to be escaped, or it would end the name parameter early.
        Assert.Contains("&name=a%26b&", App.Host.Browser.Opened[1]);
        Assert.Equal(2, App.Host.Browser.Opened.Count);
    }

    /// <summary>The game started on a package holding the guide page with its picture and script.</summary>
    Host StartWithPackagedGuide()
    {
        string folder = Path.Combine(App.Host.TempFolder, "package");
        var package = new PackageWriter(folder);
        foreach (string extension in (string[])[".jpg", ".js", ".html"])
            package.Add(AssetFile.Text("pages/guide" + extension, "<p>guide</p>"));
        package.Finish();
        // The package must be finished before the host opens its folder. The caller disposes the
        // host.
        var host = Host.Virtual(packagedFolder: folder);
        App.Start(host);
        return host;
    }

    [Theory]
    [InlineData("guide.html", true)]
    [InlineData("missing.html", false)]
    public void APackagedPageIsCopiedWithItsParts_AndAPageNotPackagedLoadsNothing(string page, bool copied)
    {
        using var host = StartWithPackagedGuide();

        Steps.Run(Util.CreateWebView3(page, 0, 0, 0, 0));
        App.Step();
        // A page in the package brings its picture and script along, which makes three files; a
        // missing page copies nothing and leaves the view without a Url.
        Assert.Equal(
            copied ? 3 : 0,
            Directory.GetFiles(host.DataFolder, "guide.*", SearchOption.AllDirectories).Length
        );
        Assert.Equal(copied, Stage.All<WebView>().Single().Url != null);
    }

    /// <summary>
    /// Losing the picture still shows the page and records no error. Losing the page itself leaves
    /// no Url and records -1.
    /// </summary>
    [Theory]
    [InlineData(".jpg", true)]
    [InlineData(".html", false)]
    public void APageWhosePartCannotBeCopiedIsStillLoaded_AndAFailedLoadIsRecorded(string blocked, bool shown)
    {
        using var host = StartWithPackagedGuide();
        Util.WebViewErr = 0;
        // A folder where the copy must go makes the write fail.
        Directory.CreateDirectory(Util.PersistentPath("guide" + blocked));

        Steps.Run(Util.CreateWebView3("guide.html", 0, 0, 0, 0));
        App.Step();
        Assert.Equal((shown, shown ? 0 : -1), (Stage.All<WebView>().Single().Url != null, Util.WebViewErr));
        Util.WebViewErr = 0;
    }

    /// <summary>
    /// The match on http is by case, so HTTPS is taken for a packaged page. For asked, null means
    /// no web load is tried, and an empty string means one is tried but fails before any request is
    /// sent.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/news?id=3", "https://example.test/news?id=3")]
    [InlineData("http://example.test/a b", "http://example.test/a%20b")]
    [InlineData("httpx://example.test/", "httpx://example.test/")]
    [InlineData("https://exa<mple.test/", "")]
    [InlineData("http", "")]
    [InlineData("HTTPS://example.test/", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    public void AnAddressThatStartsWithHttpIsLoadedAndAnyOtherIsAPackagedPage(string url, string? asked)
    {
        var requests = new List<Uri>();
        // Recording the address and then throwing makes the load fail without a network. The lock
        // is there because the request may be sent from another thread.
        App.Host.Http.Interceptor = (request, _) =>
        {
            lock (requests)
                requests.Add(request.RequestUri!);
            throw new HttpRequestException("offline");
        };
        Steps.Run(Util.CreateWebView3(url, 0, 0, 0, 0));
        App.Step();
        // A load that was tried and failed, even of an address that cannot be read, is reported; a missing page is not.
        Assert.Equal(asked is null ? 0 : -1, Util.WebViewErr);
        Assert.Equal(asked is null or "" ? [] : [new Uri(asked)], requests);
        Util.WebViewErr = 0;
    }

    [Fact]
    public void APageThatFailsToLoadIsRecorded()
    {
        App.Host.Http.Interceptor = (_, _) => throw new HttpRequestException("offline");
        Util.WebViewErr = 0;
        Steps.Run(Util.CreateWebView3("https://example.test/a b", 0, 0, 0, 0));
        App.Step();
        Assert.Equal(-1, Util.WebViewErr);
        Util.WebViewErr = 0;
    }

    /// <summary>
    /// At 12300 the prompt comes without any command, and at 12400 each prompt goes with a 23201.
    /// At 12500 a 23200 asks first: with type 3 allowed, round one prompts and round two does
    /// nothing; with type 1 both rounds ask and neither prompts; an error code is reported in both.
    /// </summary>
    [Theory]
    [InlineData(12300, "{'code':0}", new int[0], 2, 0)]
    [InlineData(12400, "{'code':0}", new[] { 23201, 23201 }, 2, 0)]
    [InlineData(12500, "{'code':0,'callableTypes':[3]}", new[] { 23200, 23201 }, 1, 0)]
    [InlineData(12500, "{'code':0,'callableTypes':[1]}", new[] { 23200, 23200 }, 0, 0)]
    [InlineData(12500, "{'code':9}", new[] { 23200, 23200 }, 0, 2)]
    public void AskingTwiceForAReviewDoesWhatTheServerAllows(
        int version,
        string reply,
        int[] commands,
        int prompts,
        int errors
    )
    {
        using var server = new LoopbackServer { Answer = _ => reply.Replace('\'', '"') };
        DBConnect.Create();
        ConstData.ServerVersion = version;
        int reported = 0;
        for (int round = 0; round < 2; round++)
            Steps.Run(Util.RequestStoreReview(Util.StoreReviewType.AFTER_BATTLE, () => reported++));

        Assert.Equal(commands, server.Requests.Select(request => request.Prot));
        Assert.Equal((prompts, errors), (App.Host.Review.TimesLaunched, reported));
    }
}
