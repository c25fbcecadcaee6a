/*
 * Opens one web page in a titled window and waits for it to be closed. Callers set title and
 * address first; Drive then plays the opening, puts the web view over Webrect and waits for the
 * button, the back key or a load error. The button's handler only sets result, which Drive
 * watches. The page is released before the closing animation, and a load failure is reported after
 * it.
 */
namespace KelvApp;

/// <summary>One web page in a window with a title and a close button.</summary>
public sealed class SimpleWebDialog : OverlayScreen
{
    public enum Result
    {
        NONE,
        OK,
        NG,
        COMMON,
    }

    public enum FedeType
    {
        IN_NORMAL,
        IN_IMPORTANT,
    }

    public enum SubTitleType
    {
        SUBTITLE,
        CATEGORY,
        TYPE,
    }

    /// <summary>
    /// Has to match the names dialog_base and basewin in Template, as every lookup below the window
    /// starts from it.
    /// </summary>
    const string Window = "UICanvas/dialog_base/basewin";
    const float FrontDepth = 99;
    const int FrontSortingOrder = 100;

    public string url = "news_1.html";
    public bool m_isBlurActive;
    public FedeType FedeType_;

    /// <summary>Kept for the callers; the window shows no subtitle.</summary>
    public SubTitleType SubTitleType_ { get; private set; }

    /// <summary>
    /// OK once the button was pressed. A close by the back key or a load error leaves it at NONE.
    /// </summary>
    public Result result { get; private set; }

    Animator WinAnim => Get<Animator>("UICanvas/dialog_base");
    Node WebRect => Get(Window + "/Webrect");

    public void SetTitle(string title) => Get<Text>(Window + "/name/dialogTitle").Value = title;

    public void setUrl(string address) => url = address;

    public void SetBlurActive(bool isActive) => m_isBlurActive = isActive;

    /// <summary>Taken from callers that pass a pre-processing flag; the page is shown the same either way.</summary>
    public void SetFlag(bool flag) { }

    public void SetFedeType_(FedeType type) => FedeType_ = type;

    public void SetSubTitleType_(SubTitleType type) => SubTitleType_ = type;

    public void SetFront() =>
        (m_UICamera.Depth, Get<Canvas>("UICanvas").SortingOrder) = (FrontDepth, FrontSortingOrder);

    /// <summary>
    /// Both names are clips of the template: "In2" is added there, and "In" comes with
    /// Motions.Window.
    /// </summary>
    public IEnumerator DialogInAnim() =>
        UIHelper.WaitAnimation(WinAnim, FedeType_ == FedeType.IN_IMPORTANT ? "In2" : "In");

    /// <summary>
    /// Going to "Default" afterwards keeps the animator from resting on the end of the closing
    /// clip.
    /// </summary>
    public IEnumerator DialogOutAnim()
    {
        yield return UIHelper.WaitAnimation(WinAnim, "Out");
        WinAnim.Play("Default");
    }

    public override IEnumerator Drive()
    {
        SetDepth(Util.LargestCameraDepth());
        // The assignment is skipped when the dialog has no blur camera.
        m_BlurCamera?.Enabled = m_isBlurActive;
        // An OK left from an earlier run would end the wait below as soon as it began.
        result = Result.NONE;
        yield return DialogInAnim();

        // Hidden until the window has come to rest; Open then measures it to place the page.
        WebRect.SetActive(true);
        yield return WebArea.Open(WebRect, url);
        // Read also releases the web view, so no page is left over the window while it closes.
        yield return WebArea.Read(() => result == Result.OK);
        WebRect.SetActive(false);
        yield return DialogOutAnim();
        // Comes last because it may put up the connection error dialog, which should not meet this
        // window still open.
        yield return WebArea.ReportFailure();
    }

    /// <summary>
    /// Set once at creation, so the button works for every later Drive.
    /// </summary>
    protected override void OnOverlayCreate()
    {
        Get<QRWCommonButton>(Window + "/Btn_OK/button_036_normal").SetOnClick(() => result = Result.OK);
    }

    /// <summary>
    /// "In2" starts at 1.1 times the size and settles to 1 within 0.25 seconds. Its name must stay
    /// the one DialogInAnim plays.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                    "dialog_base",
                    Kit.Sheet(
                        "basewin",
                        1080,
                        690,
                        Kit.Title("name/dialogTitle"),
                        WebArea.Template("Webrect").Inset(32, Kit.TitleHeight + 16, 32, Kit.ButtonBarHeight).Hidden(),
                        Kit.Ok(label: "閉じる", look: ButtonLook.Quiet).AsOnlyButton()
                    )
                )
                .Opening([
                    .. Motions.Window,
                    new(
                        "In2",
                        Motions.Presence((0, 0), (0.1f, 1)),
                        Track.Scale("", (0, 1.1f), (0.25f, 1, Ease.OutBack))
                    ),
                ])
        );
}
