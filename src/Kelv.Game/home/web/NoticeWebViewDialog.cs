/*
 * Runs a web page in a window that grows to fill the safe area. The caller sets address, title and
 * confirmation first, then Drive fits the window, plays its opening and opens the web view. Each
 * press of the close button hides the page and plays the closing; a declined confirmation brings
 * both back, and otherwise the loop ends and the web view is released.
 */
namespace KelvApp;

/// <summary>A web page as large as the screen allows, which can ask before it closes.</summary>
public sealed class NoticeWebViewDialog : OverlayScreen
{
    const string Detail = "UICanvas/Notice_Detail";

    /// <summary>
    /// The least distance, in canvas units, between the window and the edges of the safe area when
    /// it grows.
    /// </summary>
    static readonly Edges ConstMargin = new(30, 40, 30, 25);

    string url = "";
    ConstText.DialogText? confirmation;

    public bool m_IsConfirmBeforeClose => confirmation is not null;

    public NoticeWebViewDialog SetURL(string address)
    {
        url = address;
        return this;
    }

    public NoticeWebViewDialog SetTitle(string title)
    {
        Get<Text>(Detail + "/label/txt_Title").Value = title;
        return this;
    }

    /// <summary>
    /// Null means that the first press closes the window without asking.
    /// </summary>
    public NoticeWebViewDialog SetConfirm(ConstText.DialogText? text)
    {
        confirmation = text;
        return this;
    }

    public override IEnumerator Drive()
    {
        bool isClosePressed = false;
        Get<QRWCommonButton>(Detail + "/Btn_Close/button_036_normal").SetOnClick(() => isClosePressed = true);
        // Open takes the page's margins from the webview node once, so the node must have its
        // final size, and the opening must have played, before that call.
        ResizeWindowArea(Get(Detail));
        yield return Play("In", Sound.Se.MENU);
        yield return WebArea.Open(Get(Detail + "/webview"), url);

        while (true)
        {
            // Cleared on every round, or a declined close would count as a new press at once.
            isClosePressed = false;
            yield return Wait.Until(() => isClosePressed);
            // The page is placed by screen margins and does not move with the nodes, so it is
            // hidden before the window animates and shown again only after "In" has ended.
            Util.SetActiveWebView(false);
            yield return Play("Out", Sound.Se.CANCEL);

            // Without a confirmation this is already true. With one it stays false unless the
            // dialog's yes callback sets it.
            bool closes = !m_IsConfirmBeforeClose;
            if (confirmation is not null)
                yield return YesNoDialogStep(confirmation, () => closes = true);
            if (closes)
                break;
            yield return Play("In", Sound.Se.MENU);
            Util.SetActiveWebView(true);
        }
        Util.ReleaseWebView();
    }

    /// <summary>
    /// Not an iterator itself, so the sound starts at the call and the returned routine only waits
    /// for the animation.
    /// </summary>
    IEnumerator Play(string state, string se)
    {
        PlaySe(se);
        return UIHelper.WaitAnimation(Get<Animator>(Detail), state);
    }

    void ResizeWindowArea(Node detail)
    {
        var (window, safe) = (detail.Get("window_011"), Util.SafeArea());
        var safeMin = Util.ScreenToCanvasPostion(safe.Min, m_UICamera, Get("UICanvas"));
        var safeMax = Util.ScreenToCanvasPostion(safe.Min + safe.Size, m_UICamera, Get("UICanvas"));
        // The window only grows. With its left offset at -500, the safe edge at -640 and a margin
        // of 30, it gains 110 on the left; a safe edge at -520 would give -10, which Max turns
        // into 0.
        var leftAndBottom = Vector2.Max(
            window.OffsetMin - safeMin - new Vector2(ConstMargin.Left, ConstMargin.Bottom),
            Vector2.Zero
        );
        var rightAndTop = Vector2.Max(
            safeMax - window.OffsetMax - new Vector2(ConstMargin.Right, ConstMargin.Top),
            Vector2.Zero
        );

        // Window and page grow by the same amounts, which keeps the frame around the page as wide
        // as before.
        foreach (var part in new[] { window, detail.Get("webview") })
            part.SetOffsets(part.OffsetMin - leftAndBottom, part.OffsetMax + rightAndTop);
        // The button follows the bottom right corner, while the title only moves up with the top
        // edge.
        detail.Get("Btn_Close").AnchoredPosition += new Vector2(rightAndTop.X, -leftAndBottom.Y);
        detail.Get("label").AnchoredPosition += new Vector2(0, rightAndTop.Y);
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                    "Notice_Detail",
                    Kit.Sheet("window_011", 1000, 600),
                    WebArea.Template("webview").Sized(936, 456).At(0, 28),
                    Kit.Box(
                            "label",
                            Theme.Band with
                            {
                                Radius = ShapeStyle.Round,
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                            },
                            Kit.Heading("txt_Title").Tinted(Theme.Paper).Fill(6)
                        )
                        .Sized(440, 60)
                        .At(0, 300),
                    Kit.Ok("Btn_Close", "閉じる", ButtonLook.Quiet).At(312, -246)
                )
                .Opening()
        );
}
