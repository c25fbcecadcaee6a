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
        if (url.StartsWith("http", StringComparison.Ordinal))
            view.Load(url.Replace(" ", "%20"));
        else if (UnpackPage(url) is { } page)
            view.Load(page.Replace(" ", "%20"));
        yield break;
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
        foreach (string extension in (string[])[".jpg", ".js", ".html"])
        {
            string path = page.Replace(".html", extension);
            if (LoadResourceBinary(PackagedPages + path) is not { } bytes)
                return null;
            SaveFile(PersistentPath(path), bytes);
        }
        return FileUrl(PersistentPath(page));
    }
}
