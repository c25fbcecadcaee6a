/*
 * Shows a heading and a text and waits for one answer, which it leaves in LastPressState. The
 * caller sets the public fields first, since Setup copies them into the window only when Drive
 * starts. Drive then opens the window, waits for a tap or the back key, and plays the closing
 * sound and animation.
 */
namespace KelvApp;

/// <summary>A heading and a text with OK, or with OK and cancel.</summary>
public sealed partial class NormalDialog : OverlayScreen
{
    public enum TYPE
    {
        NORMAL,
        CHECK,
    }

    public TYPE DialogType;
    public string Heading = "";
    public string Content = "";
    public bool isBlurActive = true;

    /// <summary>This dialog's own answer.</summary>
    public new PRESS_STATE LastPressState { get; private set; } = PRESS_STATE.NONE;

    public override IEnumerator Drive()
    {
        var window = Get("UICanvas/dialog");
        Setup(window);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(window.Get<Animator>(), "In");
        yield return Wait.Until(() => LastPressState != PRESS_STATE.NONE || Util.IsPressEscape());
        // The back key cancels a CHECK dialog but confirms a NORMAL one, which shows no cancel
        // button. It is read again here, so it also overrides a tap.
        if (Util.IsPressEscape())
            LastPressState = DialogType == TYPE.CHECK ? PRESS_STATE.CANCEL : PRESS_STATE.DECISION;
        PlaySe(LastPressState == PRESS_STATE.CANCEL ? Sound.Se.CLOSE : Sound.Se.DECISION);
        yield return UIHelper.WaitAnimation(window.Get<Animator>(), "Out");
    }

    void Setup(Node window)
    {
        // An answer left from an earlier run would otherwise end the wait in Drive at once.
        LastPressState = PRESS_STATE.NONE;
        if (SceneBase.m_CurrentScene is not null)
            SetDepth(Util.LargestCameraDepth() + 1);
        m_BlurCamera?.Node.SetActive(isBlurActive);
        Get<Image>("UICanvas/Background").Color = UIHelper.INIT_COLOR;
        window.Get<Text>("label/txt_Title").Value = Heading;
        window.Get<Text>("txt_Info").Value = Content;
        window.Get("One_Btn").SetActive(DialogType == TYPE.NORMAL);
        window.Get("Two_Btn").SetActive(DialogType == TYPE.CHECK);
        Answers("One_Btn/Btn_OK/button_036_normal", PRESS_STATE.DECISION);
        Answers("Two_Btn/Btn_OK/button_036_normal", PRESS_STATE.DECISION);
        Answers("Two_Btn/Btn_Cancel/button_038_normal", PRESS_STATE.CANCEL);

        void Answers(string path, PRESS_STATE answer) =>
            window.Get<QRWCommonButton>(path).SetOnClick(() => LastPressState = answer);
    }
}
