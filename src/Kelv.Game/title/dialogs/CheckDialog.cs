/*
 * Asks for a confirmation whose OK stays disabled until the box is ticked. The caller fills in the
 * text properties before Drive, because InitMain copies them into the window once, and reads
 * Result after Drive has ended. Button handlers only set Result and m_MainExec; the loop in
 * MainStep looks at them once a frame and plays the animations. A tap on the disabled OK can bring
 * up a complaint, after which the window returns.
 */
namespace KelvApp;

/// <summary>A confirmation whose OK works only once a box has been ticked.</summary>
public sealed class CheckDialog : OverlayScreen
{
    public enum RESULT
    {
        NONE,
        OK,
        CANCEL,
    }

    public enum MainExec
    {
        NONE,
        CLOSE,
        DISABLE_DIALOG,
    }

    const string OkPath = "Btn_OK_1/button_037_normal";

    bool isCheckOn;
    MainExec m_MainExec;

    public string Heading { get; set; } = "";
    public string Content { get; set; } = "";
    /// <summary>
    /// An empty string here or in the two button labels selects the common wording from the master
    /// data; Heading and Content are shown as they are.
    /// </summary>
    public string CheckTextStr { get; set; } = "";
    public string OKButtonStr { get; set; } = "";
    public string CancelButtonStr { get; set; } = "";

    /// <summary>Shown when OK is tapped before the box is ticked.</summary>
    public ConstText.DialogText? DisableDialogText { get; set; }
    public RESULT Result { get; private set; }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        var animator = Get<Animator>("UICanvas/CheckDialog");
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(animator, "In");
        // The back key overrides a tap of the same frame.
        while (true)
        {
            if (Util.IsPressEscape())
                (Result, m_MainExec) = (RESULT.CANCEL, MainExec.CLOSE);
            // The window makes way for the complaint and comes back with its tick unchanged. The
            // loop then goes on, since a complaint decides nothing.
            if (m_MainExec == MainExec.DISABLE_DIALOG && DisableDialogText is { } complaint)
            {
                yield return UIHelper.WaitAnimation(animator, "Out");
                yield return SimpleDialogStep(complaint);
                PlaySe(Sound.Se.MENU);
                yield return UIHelper.WaitAnimation(animator, "In");
            }
            else if (m_MainExec == MainExec.CLOSE)
                break;
            // Uses up the request. Without this the complaint would open again on the next frame,
            // and a tap made while it was showing would still count.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        // Result is settled by now, as each way to CLOSE sets it in the same assignment.
        PlaySe(Result == RESULT.OK ? Sound.Se.DECISION : Sound.Se.CLOSE);
        yield return UIHelper.WaitAnimation(animator, "Out");
    }

    void InitMain()
    {
        var (window, texts) = (Get("UICanvas/CheckDialog/window_001"), MasterData.Get().mUtility);
        (m_MainExec, isCheckOn) = (MainExec.NONE, false);
        LastPressState = PRESS_STATE.NONE;
        // One above the largest depth in use puts the dialog over the running scene, for example 6
        // when the largest is 5.
        if (SceneBase.m_CurrentScene is not null)
            SetDepth(Util.LargestCameraDepth() + 1);
        window.Get<Text>("label/txt_Title").Value = Heading;
        window.Get<Text>("txt_Info").Value = Content;
        window.Get<Text>("CheckBox/txt_Check").Value = CheckTextStr == "" ? texts.common_confirmation : CheckTextStr;

        var ok = window.Get<QRWCommonButton>(OkPath).SetLabel(OKButtonStr == "" ? texts.common_ok : OKButtonStr);
        // Disabled from the start to agree with isCheckOn, which InitMain has just set to false.
        // This handler serves the enabled button, and the one below serves the disabled button.
        ok.SetOnClick(() => (Result, m_MainExec) = (RESULT.OK, MainExec.CLOSE)).SetDisable(true);
        ok.SetOnDisableClick(() =>
        {
            PlaySe(Sound.Se.DISABLE);
            // Without a complaint to show, the tap gives only the sound and no request reaches the
            // loop.
            if (DisableDialogText is not null)
                m_MainExec = MainExec.DISABLE_DIALOG;
        });
        window
            .Get<QRWCommonButton>(OverlayDialog.CancelPath)
            .SetLabel(CancelButtonStr == "" ? texts.common_cancel : CancelButtonStr)
            .SetOnClick(() => (Result, m_MainExec) = (RESULT.CANCEL, MainExec.CLOSE));
        // OK follows the box in both directions: the first tap sets isCheckOn to true and enables
        // OK, and a second disables it again.
        window
            .Get<QRWCommonSwitchButton>("CheckBox/txt_Check/Btn_Check/check_002_on")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.CURSOR);
                isCheckOn = !isCheckOn;
                ok.SetDisable(!isCheckOn);
            });
    }

    /// <summary>
    /// OkPath names the button here and finds it in InitMain, so both stay in step; the other paths
    /// are spelled out in both places and must be changed together.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                    "CheckDialog",
                    Kit.Sheet(
                        "window_001",
                        880,
                        500,
                        Kit.Title("label/txt_Title"),
                        Kit.Label("txt_Info").Inset(48, Kit.TitleHeight + 16, 48, 208),
                        Kit.Panel(
                                "CheckBox",
                                Kit.Label("txt_Check")
                                    .Aligned(Alignment.Left)
                                    .Inset(left: 80, right: 16)
                                    .Holding(Kit.CheckBox("Btn_Check/check_002_on").Inset(left: -68))
                            )
                            .Sized(512, 72)
                            .AtBottom(124),
                        Kit.Cancel().AsCancel(),
                        Kit.Button(OkPath, "", ButtonLook.Danger).AsOk()
                    )
                )
                .Opening()
        );
}
