namespace KelvApp;

// The event's own page, in the web view over the top.
public sealed partial class RankingEventTop
{
    /// <summary>
    /// A page of the web or one packaged with the game; any other address is refused, since the web view copies a
    /// packaged page to a file of that name and a path in it would write outside the pages' folder.
    /// </summary>
    public static bool IsEventPage(string link) =>
        link.StartsWith("https://", StringComparison.Ordinal)
        || link.StartsWith("http://", StringComparison.Ordinal)
        || IsFileName(link);

    static bool IsFileName(string name) =>
        name.EndsWith(".html", StringComparison.Ordinal)
        && name.Length > ".html".Length
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.')
        && !name.Contains("..");

    string EventPageLink =>
        ConstData.AppMode_Release ? m_EventSchedule.banner_link : m_EventSchedule.banner_link_develop;

    IEnumerator EventLinkWebView()
    {
        string link = EventPageLink;
        if (!IsEventPage(link))
        {
            Util.Err($"The event page '{link}' is not one that the game opens.");
            yield break;
        }
        var web = Get("WebCanvas");
        m_BlurCamera.Enabled = true;
        web.Get("Back").SetActive(true);
        var notice = web.Get<Animator>("Notice_Detail");
        bool closed = false;
        notice.Get<QRWCommonButton>("Btn_Cancel/button").SetOnClick(() => closed = true);
        yield return UIHelper.WaitAnimation(notice, "In");
        yield return WebArea.Open(notice.Get("webview"), link, traced: false);
        yield return Wait.Until(() => closed);
        PlaySe(Sound.Se.CANCEL);
        Util.ReleaseWebView();
        Util.WebViewErr = 0;
        yield return UIHelper.WaitAnimation(notice, "Out");
        m_BlurCamera.Enabled = false;
        web.Get("Back").SetActive(false);
    }
}
