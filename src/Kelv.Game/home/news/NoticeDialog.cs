namespace KelvApp;

/// <summary>The news window's detail panel on its own, for one page.</summary>
public sealed class NoticeDialog : OverlayScreen
{
    public string selectUrl = "";
    public NoticeWindow.Notice_Detail.DummyType select_DummyType = NoticeWindow.Notice_Detail.DummyType.none;

    /// <summary>Kept for the caller's sake: a single page has no tabs.</summary>
    public NoticeWindow.NoticeType NoticeType { get; private set; }

    public void SetWebUrl(string url) => selectUrl = url;

    public void SetNoticeType(NoticeWindow.NoticeType type) => NoticeType = type;

    public override IEnumerator Drive() =>
        new NoticeWindow.Notice_Detail(Get("UICanvas/Notice_Detail")).Show(selectUrl, select_DummyType);

    [ScreenTemplate]
    static Node Template() => Kit.Dialog(Kit.Backdrop(), NoticeWindow.Notice_Detail.Template());
}
