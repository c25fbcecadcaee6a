/*
 * Runs a dialog as one coroutine: it shows the nodes, plays the opening, polls the answer once a
 * frame until a click handler or the back key sets it, then plays the closing and hides the nodes.
 * The answer is static and stays set afterwards for the caller to read, so only one dialog may
 * wait on it at a time.
 */
namespace KelvApp;

/// <summary>Opens and closes a dialog that is part of a screen's own template. The answer is <see cref="SubScene.LastPressState"/>.</summary>
public sealed class DialogBehavior(
    Image BackgroundImg,
    CanvasGroup DialogCGrp,
    Animator FadeAnim,
    Text? InfoTxt = null,
    string content = "",
    BlurEffect? BackBlur = null
)
{
    public string ContentText { get; set; } = content;

    public static void Reset() => SubScene.LastPressState = PRESS_STATE.NONE;

    public static void OnClickOK() => SubScene.LastPressState = PRESS_STATE.DECISION;

    /// <summary>
    /// Closing counts as DECISION, so a caller cannot tell it from OK.
    /// </summary>
    public static void OnClickClose() => OnClickOK();

    public static void OnClickCancel() => SubScene.LastPressState = PRESS_STATE.CANCEL;

    /// <param name="escapeState">The answer of the back key; NONE makes it do nothing.</param>
    public IEnumerator Processing(PRESS_STATE escapeState)
    {
        BackgroundImg.Color = UIHelper.INIT_COLOR;
        Show(true);
        InfoTxt?.Value = ContentText;
        Sound.Get().PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnim, "In");

        // Cleared only after the opening has played, so a tap made during the animation does not
        // answer the dialog.
        Reset();
        while (SubScene.LastPressState == PRESS_STATE.NONE)
        {
            if (Util.IsPressEscape())
                SubScene.LastPressState = escapeState;
            yield return null;
        }
        Sound.Get().PlaySe(SubScene.LastPressState == PRESS_STATE.CANCEL ? Sound.Se.CANCEL : Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(FadeAnim, "Out");
        Show(false);
    }

    void Show(bool isOpen)
    {
        BackBlur?.Enabled = isOpen;
        BackgroundImg.Node.SetActive(isOpen);
        DialogCGrp.Node.SetActive(isOpen);
    }
}
