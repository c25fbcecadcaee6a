/*
 * Drives one of two windows, chosen by m_Mode: a form in which the player retypes a presented
 * number, or a suspension notice with a contact button. The caller sets the mode, and for the form
 * also the number, before Drive runs. Drive fills the window, opens it and polls m_MainExec, which
 * the button handlers set. The form ends after one submission with a message about the result,
 * while the notice keeps running and can open the contact page again and again. The server judges
 * the number, and its reply updates the suspicion level that also selects the sterner wording.
 */
using System.Globalization;

namespace KelvApp;

/// <summary>Has a suspected player type a number back, or tells a suspended one how to reach support.</summary>
public sealed partial class SuspicionDialog : OverlayScreen
{
    public enum Mode
    {
        InputNum,
        AccountSuspend,
    }

    /// <summary>The numbers of the "account_ban" texts.</summary>
    enum Wording
    {
        /// <summary>
        /// Say passes these values on as text numbers, so they must match the master data and
        /// cannot simply be renumbered.
        /// </summary>
        Title = 1,
        Info = 2,
        Placeholder = 3,
        Send = 4,
        Info2 = 5,
        Correct = 7,
        WrongTitle = 8,
        Wrong = 9,
        SternTitle = 10,
        SternInfo = 11,
        SternInfo2 = 12,
        SternWrong = 14,
        SuspendedTitle = 15,
        Suspended = 16,
        Contact = 17,
    }

    enum MainExec
    {
        NONE,
        INPUT_NUM,
        BROWSER,
    }

    /// <summary>One of the two windows: a title, a text and one button.</summary>
    class Dialog(Node window, string buttonPath)
    {
        /// <summary>
        /// The animator sits on the outer node, while the title, the text and the button lie below
        /// its child "window".
        /// </summary>
        public Node Window { get; } = window;
        public Animator Anim { get; } = window.Get<Animator>();
        public Text Title { get; } = window.Get<Text>("window/label/txt_Title");
        public Text Info { get; } = window.Get<Text>("window/txt_Info");
        public QRWCommonButton Button { get; } = window.Get<QRWCommonButton>(buttonPath);

        public void SetActive(bool isActive) => Window.SetActive(isActive);

        public void SetTitle(string text) => Title.Value = text;

        public void SetInfo(string text) => Info.Value = text;

        public void SetButtonText(string text) => Button.SetLabel(text);

        /// <summary>
        /// The second function answers taps on the disabled button; the number form uses it to play
        /// a refusal sound.
        /// </summary>
        public void SetButtonFunc(SimpleFunc onClick, SimpleFunc? onDisableClick = null) =>
            Button.SetOnClick(onClick).SetOnDisableClick(onDisableClick);

        public void SetButtonDisable(bool isDisable) => Button.SetDisable(isDisable);

        /// <summary>
        /// Moves on to "Appear" once "In" is over, just as OutAnim returns to "Default" after
        /// "Out".
        /// </summary>
        public IEnumerator InAnim()
        {
            yield return UIHelper.WaitAnimation(Anim, "In");
            Anim.Play("Appear");
        }

        public IEnumerator OutAnim()
        {
            yield return UIHelper.WaitAnimation(Anim, "Out");
            Anim.Play("Default");
        }
    }

    sealed class AccoutSuspendDialog(Node window) : Dialog(window, "window/Btn_Center/button_103_normal");

    sealed class InputNumDialog(Node window) : Dialog(window, "window/EntryForm/Btn_Send/button_077_normal")
    {
        readonly Text PresentedNum = window.Get<Text>("window/txt_Num");
        readonly InputField NumInputField = window.Get<InputField>("window/EntryForm/label_033_normal/InputField");
        readonly Text Info2 = window.Get<Text>("window/txt_Info_1");

        /// <summary>
        /// Empty until a number has been accepted. It is kept as text, so leading zeros as in
        /// "0042" are not lost on the way to the server.
        /// </summary>
        public string EnteredNum { get; private set; } = "";

        public void SetInfo2(string text) => Info2.Value = text;

        public void SetPlaceholder(string text) => NumInputField.Get<Text>("Placeholder").Value = text;

        public void SetInputField(int digits)
        {
            (NumInputField.Keyboard, NumInputField.CharacterLimit, NumInputField.Value) = (
                KeyboardType.PhonePad,
                0,
                ""
            );
            // Runs when editing ends, not at each key, so the send button changes its state only
            // then. The tidied text is written back first and then tested, which keeps the field
            // and EnteredNum alike.
            NumInputField.EditEnded = typed =>
            {
                NumInputField.Value = UIHelper.InputField_OnEndEdit(typed, digits);
                // This only tests that the text is a number; whether it is the presented one is
                // left to the server.
                bool isNumber =
                    NumInputField.Value != "" && int.TryParse(NumInputField.Value, CultureInfo.InvariantCulture, out _);
                EnteredNum = isNumber ? NumInputField.Value : "";
                SetButtonDisable(!isNumber);
            };
        }

        /// <summary>
        /// Pads with zeros to the full width: 42 is shown as "0042".
        /// </summary>
        public void SetNum(int number) => PresentedNum.Value = number.ToString($"D{NUM_DIGITS}");
    }

    const int NUM_DIGITS = 4;
    /// <summary>
    /// The largest number that fits NUM_DIGITS digits, so the two have to change together.
    /// </summary>
    const int LargestNum = 9999;
    const int SternLevel = 3;

    public Mode m_Mode;
    /// <summary>
    /// Negative means not set, and Drive refuses to open the form in that case.
    /// </summary>
    int m_PresentedNum = -1;
    MainExec m_MainExec;
    InputNumDialog m_InputNumDialog = null!;
    AccoutSuspendDialog m_AccoutSuspendDialog = null!;
    Dialog m_CurrentDialog = null!;

    /// <summary>
    /// Read afresh at each use, so the wording follows the level as it is at that moment.
    /// </summary>
    static bool IsStern => UserData.Get().m_SuspicionLevel == SternLevel;

    public void SetMode(Mode mode) => m_Mode = mode;

    /// <summary>
    /// A number out of range is ignored and the former one kept: 10000 on a new dialog leaves -1,
    /// as if nothing had been set.
    /// </summary>
    public void SetNum(int number)
    {
        if (number is >= 0 and <= LargestNum)
            m_PresentedNum = number;
    }

    protected override void OnOverlayCreate()
    {
        m_AccoutSuspendDialog = new(Get("UICanvas/SimpleVariableDialog"));
        m_InputNumDialog = new(Get("UICanvas/EntryFormDialog"));
    }

    /// <summary>
    /// The window is chosen first because Drive animates m_CurrentDialog. The dialog objects must
    /// already exist, which OnOverlayCreate sees to.
    /// </summary>
    public void InitMain()
    {
        SetActiveWindow();
        SetDialogContents();
    }

    public void SetActiveWindow()
    {
        bool isSuspended = m_Mode == Mode.AccountSuspend;
        m_CurrentDialog = isSuspended ? m_AccoutSuspendDialog : m_InputNumDialog;
        m_AccoutSuspendDialog.SetActive(isSuspended);
        m_InputNumDialog.SetActive(!isSuspended);
    }

    public void SetDialogContents()
    {
        if (m_Mode == Mode.AccountSuspend)
        {
            m_AccoutSuspendDialog.SetTitle(Say(Wording.SuspendedTitle));
            m_AccoutSuspendDialog.SetInfo(Say(Wording.Suspended));
            m_AccoutSuspendDialog.SetButtonText(Say(Wording.Contact));
            m_AccoutSuspendDialog.SetButtonFunc(() => m_MainExec = MainExec.BROWSER);
            return;
        }
        m_InputNumDialog.SetTitle(Say(IsStern ? Wording.SternTitle : Wording.Title));
        m_InputNumDialog.SetInfo(Say(IsStern ? Wording.SternInfo : Wording.Info));
        m_InputNumDialog.SetInfo2(Say(IsStern ? Wording.SternInfo2 : Wording.Info2));
        m_InputNumDialog.SetPlaceholder(Say(Wording.Placeholder));
        m_InputNumDialog.SetButtonText(Say(Wording.Send));
        m_InputNumDialog.SetButtonFunc(() => m_MainExec = MainExec.INPUT_NUM, () => PlaySe(Sound.Se.DISABLE));
        // Nothing has been typed yet; the input field's handler enables the button once it holds a
        // number.
        m_InputNumDialog.SetButtonDisable(true);
        m_InputNumDialog.SetInputField(NUM_DIGITS);
        m_InputNumDialog.SetNum(m_PresentedNum);
    }

    public override IEnumerator Drive()
    {
        // Without a number the player would have nothing to retype, so the form is not opened at
        // all.
        if (m_Mode == Mode.InputNum && m_PresentedNum < 0)
        {
            Util.Err("Authentication number is not set.");
            yield break;
        }
        InitMain();
        PlaySe(Sound.Se.OPEN);
        yield return m_CurrentDialog.InAnim();

        // The buttons are live during the opening animation, so a tap made in that time is dropped
        // here.
        m_MainExec = MainExec.NONE;
        while (true)
        {
            switch (m_MainExec)
            {
                case MainExec.BROWSER:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    // Lets the tap sound finish before the browser takes over.
                    yield return Wait.While(Sound.Get().IsPlayingSe);
                    Util.OpenBrowserContactForm();
                    // The notice stays open, and the cleared request keeps the browser from
                    // opening again in the next frame.
                    m_MainExec = MainExec.NONE;
                    break;
                case MainExec.INPUT_NUM:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    bool isCorrect = false;
                    yield return SendNumber(() => isCorrect = true);
                    yield return m_CurrentDialog.OutAnim();
                    // The reply's level has been stored by now, so the wording for a wrong answer
                    // follows the new level, not the one the form was opened with.
                    var (title, text) = isCorrect
                        ? (Wording.Title, Wording.Correct)
                        : (Wording.WrongTitle, IsStern ? Wording.SternWrong : Wording.Wrong);
                    // The dialog takes its text as separate lines, so "a\nb" is handed over as
                    // two.
                    yield return SimpleDialogStep(new(Say(title), Say(text).Split('\n')));
                    yield break;
                case MainExec.NONE:
                    break;
                default:
                    m_MainExec = MainExec.NONE;
                    break;
            }
            yield return null;
        }
    }

    public IEnumerator SendNumber(SimpleFunc onCorrect)
    {
        var (db, root) = (DBConnect.Get(), Root.Get());
        root.SetConnectingEffect(true);
        yield return db.SendSuspicionAuthCode(m_InputNumDialog.EnteredNum);
        if (!db.IsCompleted)
        {
            yield return m_CurrentDialog.OutAnim();
            yield return ConnectErrorDialogStep(db);
            root.SetConnectingEffect(false);
            yield break;
        }
        // A level of 0 in the reply means that the suspicion is lifted, and only this counts as a
        // correct answer.
        int level = db.m_ResponseJson.getInt("aftersusLv");
        UserData.Get().SetSuspicionLevel(level);
        if (level == 0)
            onCorrect();
        root.SetConnectingEffect(false);
    }

    static string Say(Wording wording) => MasterData.Get().mUtility.Account_ban((int)wording);
}
