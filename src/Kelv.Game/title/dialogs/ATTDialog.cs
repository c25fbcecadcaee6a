/*
 * Shows one notice window with two buttons and ends when OK is tapped. The handlers only raise
 * local flags; MainStep checks them once a frame, opens the detail page as often as it is asked
 * for, and leaves the loop on OK.
 */
namespace KelvApp;

/// <summary>Explains why the device is about to ask for permission to track.</summary>
public sealed class ATTDialog : OverlayScreen
{
    const string DetailPath = "Btn_Info/button_077";

    /// <summary>
    /// The support address is preferred and the server address is the fallback. The path is
    /// appended without a separator, so either one must end with its own slash.
    /// </summary>
    string m_detailURL = (GameSettings.Current.SupportUrl ?? App.Host.ServerUrl) + "info/trackingdetail.html";

    /// <summary>
    /// An empty string keeps the present address. The field is read at the tap, so a change counts
    /// even while the window is open.
    /// </summary>
    public void SetDetailURL(string url)
    {
        if (url != "")
            m_detailURL = url;
    }

    public override bool IsFullScreen() => true;

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        var window = Get("UICanvas/TrackingDialog");
        bool isPushOK = false;
        bool isPushDetail = false;
        window.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => isPushOK = true);
        window.Get<QRWCommonButton>(DetailPath).SetOnClick(() => isPushDetail = true);
        // Only OK ends the loop; the back key is not looked at here.
        while (!isPushOK)
        {
            if (isPushDetail)
            {
                // Lowered at once, so one tap opens the page once and not again in every frame.
                isPushDetail = false;
                PlaySe(Sound.Se.CHOICE);
                Util.OpenURL(m_detailURL);
            }
            yield return null;
        }
        PlaySe(Sound.Se.CHOICE);
    }

    /// <summary>
    /// The detail button takes the place of a cancel button but keeps its own path, and MainStep
    /// finds it by that path.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Solid("BackGround", Theme.Ink.WithAlpha(0.55f)).Fill().Catching(),
            Kit.Sheet(
                "TrackingDialog",
                840,
                440,
                Kit.Title("label/txt_Title", "トラッキングについて"),
                OverlayDialog.Body(
                    "txt_Info",
                    "次の画面で、トラッキングの許可をおたずねします。\n情報は広告の効果測定にのみ利用します。\n許可しなくても、ゲームは同じようにお楽しみいただけます。"
                ),
                Kit.Button(DetailPath, "詳しく見る", ButtonLook.Quiet).AsCancel(),
                Kit.Ok().AsOk()
            )
        );
}
