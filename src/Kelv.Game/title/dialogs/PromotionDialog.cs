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

    protected bool m_bSkip => Window.Get("IsNextDisplay/Check").ActiveSelf;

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

    protected override void OnOverlayCreate()
    {
        m_BlurCamera?.Enabled = false;
        Window.Get<QRWCommonButton>(ClosePath).SetOnClick(() => m_MainExec = MainExec.CLOSE);
        Window.Get<Button>("IsNextDisplay/Button").Clicked = () => m_MainExec = MainExec.CHECK;
    }

    /// <summary>Opens the window unticked, and closes it once the player has decided.</summary>
    /// <param name="onJump">Runs at once when the player follows the advertisement.</param>
    protected IEnumerator Present(SimpleFunc onJump)
    {
        m_MainExec = MainExec.NONE;
        Window.Get("IsNextDisplay/Check").SetActive(false);
        if (m_Reserve.Any())
            yield return null;

        m_BlurCamera?.Enabled = true;
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "In");
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.CHECK)
            {
                Window.Get("IsNextDisplay/Check").SetActive(!m_bSkip);
                PlaySe(Sound.Se.CURSOR);
                m_MainExec = MainExec.NONE;
            }
            else if (m_MainExec != MainExec.NONE)
                break;
            yield return null;
        }
        if (m_MainExec == MainExec.JUMP)
            onJump();
        else
            PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "Out");
        m_BlurCamera?.Enabled = false;
    }
}
