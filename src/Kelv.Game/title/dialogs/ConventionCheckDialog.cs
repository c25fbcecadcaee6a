/*
 * Shows the terms-of-use window and keeps the player's answer in bAccepted, which the caller reads
 * after Drive has ended. Handlers for OK and the terms button leave a request in m_MainExec, while
 * the switch changes bAccepted directly. The loop in Drive handles one request a frame: it closes
 * the window or runs StepRule to show the terms and come back.
 */
namespace KelvApp;

/// <summary>Asks a new player to accept the terms of use.</summary>
public sealed class ConventionCheckDialog : OverlayScreen
{
    enum MainExec
    {
        NONE,
        CLOSE,
        RULE,
    }

    const string RulePath = "Btn_Rule/button_099_normal";
    const string AcceptPath = "SkipInfo/Check1/Skip/Btn_Skip/check_002_on";

    MainExec m_MainExec;
    /// <summary>
    /// Taken from the window in InitMain, which therefore has to run before Drive or StepRule plays
    /// an animation.
    /// </summary>
    Animator FadeAnimator;

    /// <summary>Only the switch accepts. OK closes with the switch as it stands; the back key closes without it.</summary>
    public bool bAccepted { get; private set; }

    public override bool IsFullScreen() => true;

    public override IEnumerator Drive()
    {
        InitMain();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
        while (true)
        {
            // Withdraws an acceptance already ticked, so leaving by the back key counts as a
            // refusal.
            if (Util.IsPressEscape())
                (m_MainExec, bAccepted) = (MainExec.CLOSE, false);
            // ProcCommon can end the loop with no close request pending; the closing sound below
            // is then left out.
            if (ProcCommon() || m_MainExec == MainExec.CLOSE)
                break;
            if (m_MainExec == MainExec.RULE)
                yield return StepRule();
            // Cleared after StepRule, so one tap shows the terms once and the loop does not reopen
            // them.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        if (m_MainExec == MainExec.CLOSE)
            PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
    }

    void InitMain()
    {
        var window = Get("UICanvas/ConventionCheck_Dialog");
        FadeAnimator = window.Get<Animator>();
        window.Get<QRWCommonButton>(RulePath).SetOnClick(() => m_MainExec = MainExec.RULE);
        // Not tied to the switch: OK closes the window with the box empty too, and bAccepted is
        // then false.
        window.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => m_MainExec = MainExec.CLOSE);
        window
            .Get<QRWCommonSwitchButton>(AcceptPath)
            .SetOnClick(() =>
            {
                bAccepted = !bAccepted;
                PlaySe(Sound.Se.CURSOR);
            });
    }

    /// <summary>
    /// Hides the window while the terms are shown and brings it back afterwards. bAccepted is not
    /// touched, so a tick made before reading stays.
    /// </summary>
    IEnumerator StepRule()
    {
        PlaySe(Sound.Se.CHOICE);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
        yield return DriveSubScene<SimpleWebDialog>(dialog =>
        {
            dialog.SetTitle(STR_TABLE.SYS_HEADING_RULE);
            dialog.SetFlag(false);
            dialog.url = ConstData.OnWebSite(STR_TABLE.SYS_URL_LICENSE);
        });
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
    }

    /// <summary>
    /// RulePath and AcceptPath are used both here and in InitMain, so the controls are created and
    /// looked up under the same names.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            Kit.Window(
                "ConventionCheck_Dialog",
                840,
                548,
                Kit.Title("label/txt_Title", "利用規約の確認"),
                OverlayDialog.Lead(
                    "txt_Info",
                    "「Kelv」へようこそ。\nゲームを始める前に利用規約をお読みいただき、\nチェックを入れてお進みください。",
                    lines: 3
                ),
                Kit.MenuButton(RulePath, "document", "利用規約を読む").Sized(400, 88).AtTop(224),
                Kit.Panel("SkipInfo").Sized(400, 72).AtTop(336),
                Kit.CheckBox(AcceptPath, "利用規約に同意する").Inset(left: 48, right: 16),
                Kit.Ok().AsOnlyButton()
            )
        );
}
