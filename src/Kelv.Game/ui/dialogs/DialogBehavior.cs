namespace KelvApp;

/// <summary>Opens and closes a dialog that is part of a screen's own template. The answer is <see cref="SubScene.LastPressState"/>.</summary>
public sealed class DialogBehavior(Image background, CanvasGroup panel, Animator animator, Text? info = null, string content = "", BlurEffect? blur = null)
{
    public string ContentText { get; set; } = content;

    public static void Reset() => SubScene.LastPressState = PRESS_STATE.NONE;

    public static void OnClickOK() => SubScene.LastPressState = PRESS_STATE.DECISION;

    public static void OnClickClose() => OnClickOK();

    public static void OnClickCancel() => SubScene.LastPressState = PRESS_STATE.CANCEL;

    /// <param name="escapeState">The answer of the back key; NONE makes it do nothing.</param>
    public IEnumerator Processing(PRESS_STATE escapeState)
    {
        background.Color = UIHelper.INIT_COLOR;
        Show(true);
        info?.Value = ContentText;
        Sound.Get().PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(animator, "In");

        Reset();
        while (SubScene.LastPressState == PRESS_STATE.NONE)
        {
            if (Util.IsPressEscape())
                SubScene.LastPressState = escapeState;
            yield return null;
        }
        Sound.Get().PlaySe(SubScene.LastPressState == PRESS_STATE.CANCEL ? Sound.Se.CANCEL : Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(animator, "Out");
        Show(false);
    }

    void Show(bool isOpen)
    {
        blur?.Enabled = isOpen;
        background.Node.SetActive(isOpen);
        panel.Node.SetActive(isOpen);
    }
}
