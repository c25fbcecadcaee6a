namespace KelvApp;

/// <summary>A pop-up that advertises something: it can be closed, followed, and ticked so that it does not come again.</summary>
public abstract class PromotionDialog(string windowPath) : OverlayScreen
{
    protected enum MainExec
    {
        NONE,
        CLOSE,
        CHECK,
        JUMP,
    }

    protected const string ClosePath = "Btn_Close/button_036_normal";

    protected MainExec m_MainExec;

    protected Node Window => Get(windowPath);

    /// <summary>The tick of the switch that keeps the advertisement from coming again.</summary>
    protected bool m_bSkip;

    protected static Node SkipSwitch(string label) =>
        Kit.Area(
            "IsNextDisplay",
            320,
            Kit.ButtonHeight,
            Kit.TouchArea("Button").With<Button>(),
            Kit.TickBox("Box", on: false).AtLeft(12),
            Kit.TickBox("Check", on: true).AtLeft(12).Hidden(),
            Kit.Label("Text", label, 22).Aligned(Alignment.Left).Inset(left: 64)
        );

    protected override void OnOverlayCreate() => m_BlurCamera?.Enabled = false;

    /// <summary>Binds the close button and the switch, replacing what they did before.</summary>
    protected void BindCloseAndCheck()
    {
        Window.Get<QRWCommonButton>(ClosePath).SetOnClick(() => m_MainExec = MainExec.CLOSE);
        Window.Get<Button>("IsNextDisplay/Button").Clicked = () => m_MainExec = MainExec.CHECK;
    }

    /// <summary>Unticks the switch for the next window and clears the request.</summary>
    protected void ResetSkip()
    {
        m_bSkip = false;
        Window.Get("IsNextDisplay/Check").SetActive(false);
        m_MainExec = MainExec.NONE;
    }

    /// <summary>Opens the window and closes it once the player has decided.</summary>
    /// <param name="onJump">Answers whether the window closes for the tap on the advertisement.</param>
    /// <param name="offersSkip">False for a window whose switch is hidden, where a tick means nothing.</param>
    protected IEnumerator Present(Func<bool> onJump, bool offersSkip = true)
    {
        if (m_Reserve.Any())
            yield return null;

        m_BlurCamera?.Enabled = true;
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "In");
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.CLOSE)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (m_MainExec == MainExec.JUMP && onJump())
                break;
            if (m_MainExec == MainExec.CHECK && offersSkip)
            {
                m_bSkip = !m_bSkip;
                Window.Get("IsNextDisplay/Check").SetActive(m_bSkip);
                PlaySe(Sound.Se.CURSOR);
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "Out");
        m_BlurCamera?.Enabled = false;
    }
}
