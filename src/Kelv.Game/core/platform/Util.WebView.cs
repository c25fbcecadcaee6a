namespace KelvApp;

public static partial class Util
{
    const string PackagedPages = "pages/";

    static Node? webViewObject_;

    /// <summary>-1 when the last page failed to load; whoever shows the error puts it back to 0.</summary>
    public static int WebViewErr { get; set; }

    /// <summary>
    /// Shows a web address or a packaged ".html" page in place of the current one. Despite their names, the four
    /// numbers are the margins at the left, top, right and bottom.
    /// </summary>
    public static IEnumerator CreateWebView3(string url, float x, float y, float width, float height)
    {
        url = FullUrl(url);
        Tr($"WebView URL : {url}");
        ReleaseWebView();
        // An error that an earlier page left unread would otherwise be shown over this one.
        WebViewErr = 0;
        var view = WebView.Open(new Edges(x, y, width, height));
        webViewObject_ = view.Node.Root;
        // Our view runs no scripts, so a page has no message bridge: a link with target="_blank" is its message.
        view.OpenRequested = message =>
        {
            Tr($"CallFromJS[{message}]");
            if (message.StartsWith("http://") || message.StartsWith("https://"))
                OpenURL(message);
        };
        view.LoadStarted += address => Tr($"CallOnStarted[{address}]");
        view.Loaded += address => Tr($"CallOnLoaded[{address}]");
        view.LoadFailed += reason =>
        {
            WebViewErr = -1;
            Tr($"CallOnError[{reason}]");
        };
        if (PageToOpen(url) is { } page)
            view.Load(page.Replace(" ", "%20"));
        yield break;
    }

    /// <summary>A whole web address as it stands, a packaged page unpacked, and nothing for any other scheme.</summary>
    static string? PageToOpen(string url) =>
        IsWebAddress(url) ? url
        : HasScheme(url) ? null
        : UnpackPage(url);

    // Addresses come from replies and tables: a bare "http" prefix once let "httpx:", "http:/host" and the like
    // through, so only a whole http or https address with a host is opened as it stands.
    static bool IsWebAddress(string url) =>
        Uri.TryCreate(url.Replace(" ", "%20"), UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
        && address.Host.Length > 0
        && url.StartsWith(address.Scheme + "://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the text names a scheme before any folder, which no packaged page does.</summary>
    static bool HasScheme(string url)
    {
        int colon = url.IndexOf(':'),
            slash = url.IndexOf('/');
        return colon >= 0 && (slash < 0 || colon < slash);
    }

    public static void SetActiveWebView(bool isActive) => webViewObject_?.SetActive(isActive);

    public static void ReleaseWebView()
    {
        DestroySceneObject(webViewObject_);
        webViewObject_ = null;
    }

    /// <summary>Copies a page, with the picture and script of its name, to where the view can read them.</summary>
    static string? UnpackPage(string page)
    {
        // The name comes from a reply or a table, and must not write outside the persistent folder.
        if (Path.IsPathRooted(page) || page.Split('/', '\\').Contains(".."))
            return null;
        foreach (string extension in (string[])[".jpg", ".js", ".html"])
        {
            string path = page.Replace(".html", extension);
            if (LoadResourceBinary(PackagedPages + path) is not { } bytes || !SaveFile(PersistentPath(path), bytes))
                return null;
        }
        return FileUrl(PersistentPath(page));
    }
}
