/*
 * Shows the NotBuilt notice on a plain page, and supplies a default title.
 */
namespace KelvApp;

// PENDING
public sealed class NoticeWindow : SubScene
{
    public static string DefaultTitle => "お知らせ";

    /// <summary>
    /// Returns the address unchanged, with no parameters replaced.
    /// </summary>
    public static string ConvertParamsInUrl(string url) => url;

    public override IEnumerator Drive() => NotBuilt.Show(this, nameof(NoticeWindow));

    [ScreenTemplate]
    static Node Template() => Kit.Page();
}
