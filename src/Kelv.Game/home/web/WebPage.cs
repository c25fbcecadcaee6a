namespace KelvApp;

static class WebPage
{
    /// <summary>Shows a page in the web dialog until the player closes it.</summary>
    public static IEnumerator Show(SubScene host, string title, string url, bool blurs = false) =>
        host.DriveSubScene<SimpleWebDialog>(dialog =>
        {
            dialog.SetTitle(title);
            dialog.SetBlurActive(blurs);
            dialog.url = url;
        });
}
