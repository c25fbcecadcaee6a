/*
 * Links the game to the device through App.Host: the browser and mailer, the clipboard, and the
 * system and app versions. It also holds the way to quit the app.
 */
namespace KelvApp;

public static partial class Util
{
    public static void ApplicationQuit()
    {
        // App.Quit comes last, so the scenes and the root, if there is one, are dealt with while
        // the app still runs.
        SceneBase.ApplicationQuit();
        Root.Get()?.Release();
        App.Quit();
    }

    public static void OpenURL(string url)
    {
        Tr($"Browser URL : {url}");
        App.Host.Browser.Open(url);
    }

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
        // Values are encoded because a user name holding & or = would otherwise break up the
        // query.
        string query = string.Join(
            '&',
            parameters.Select(parameter => $"{parameter.Name}={UrlEncode(parameter.Value)}")
        );
        // The path is joined on without a slash, so the base address must end in one. ServerUrl is
        // used only when SupportUrl is null; an empty SupportUrl is taken as it is.
        App.Host.Browser.Open($"{settings.SupportUrl ?? App.Host.ServerUrl}hc/ja/requests/new?{query}");
    }

    /// <summary>
    /// Escaping keeps an &amp; or a line break inside its own field; the address is inserted as
    /// given.
    /// </summary>
    public static void OpenMailer(string adress, string subject, string body) =>
        App.Host.Browser.Open(
            $"mailto:{adress}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"
        );

    public static void CopyString(string str)
    {
        Tr($"CopyString : {str}");
        App.Host.Clipboard.Text = str;
    }

    public static string PasteString()
    {
        string text = App.Host.Clipboard.Text;
        Tr($"PasteString : {text}");
        return text;
    }

    /// <summary>The API level in a phone's description of its system; "undefined" elsewhere.</summary>
    public static string GetOperatingVersion()
    {
        const string prefix = "API-";
        string system = App.Host.Device.OperatingSystem;
        Tr($"operatingSystem : {system}");
        // The first word that starts with the prefix counts, in that exact case: "Android 13
        // API-33" gives "33".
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
