namespace KelvApp;

public static partial class Util
{
    public static void ApplicationQuit()
    {
        SceneBase.ApplicationQuit();
        Root.Get()?.Release();
        App.Quit();
    }

    // Addresses come from replies and tables: any other scheme (file:, a command's) would be handed to the system unchecked.
    public static void OpenURL(string url)
    {
        Tr($"Browser URL : {url}");
        if (Uri.TryCreate(FullUrl(url), UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            App.Host.Browser.Open(FullUrl(url));
    }

    // The tables cannot know the port the server listens on, so its pages are named by a path that starts with a slash.
    static string FullUrl(string url) => url.StartsWith('/') ? App.Host.ServerUrl + url[1..] : url;

    public static void OpenBrowserContactForm()
    {
        var settings = GameSettings.Current;
        (string Name, string Value)[] parameters =
        [
            ("ticket_form_id", settings.SupportFormId),
            ("user-id", UserData.Get().m_ShowID),
            ("name", UserData.Get().user_name),
            ("ver-info", ConstData.Revision),
            ("platform", "android"),
            ("os-version", App.Host.Device.OperatingSystem),
        ];
        string query = string.Join(
            '&',
            parameters.Select(parameter => $"{parameter.Name}={UrlEncode(parameter.Value)}")
        );
        App.Host.Browser.Open($"{settings.SupportUrl ?? App.Host.ServerUrl}hc/ja/requests/new?{query}");
    }

    public static void OpenMailer(string adress, string subject, string body) =>
        App.Host.Browser.Open(
            $"mailto:{adress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"
        );

    // Transfer codes pass through the clipboard, so its text stays out of the log.
    public static void CopyString(string str)
    {
        Tr("CopyString : ***");
        App.Host.Clipboard.Text = str;
    }

    public static string PasteString()
    {
        // The same code comes back this way.
        Tr("PasteString : ***");
        return App.Host.Clipboard.Text;
    }

    /// <summary>The API level in a phone's description of its system; "undefined" elsewhere.</summary>
    public static string GetOperatingVersion()
    {
        const string prefix = "API-";
        string system = App.Host.Device.OperatingSystem;
        Tr($"operatingSystem : {system}");
        return system
            .Split(' ')
            .FirstOrDefault(word => word.StartsWith(prefix, StringComparison.Ordinal))
            ?[prefix.Length..]
            ?? "undefined";
    }

    public static string GetVersion()
    {
        Tr("");
        return App.Host.Device.AppVersion;
    }
}
