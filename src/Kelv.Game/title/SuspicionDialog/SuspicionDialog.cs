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

    const int NUM_DIGITS = 4;
    const int LargestNum = 9999;
    const int SternLevel = 3;

    Mode m_Mode;
    int m_PresentedNum = -1;
    string EnteredNum = "";

    static bool IsStern => UserData.Get().m_SuspicionLevel == SternLevel;

    public void SetMode(Mode mode) => m_Mode = mode;

    public void SetNum(int number)
    {
        if (number is >= 0 and <= LargestNum)
            m_PresentedNum = number;
    }

    public override IEnumerator Drive()
    {
        if (m_Mode == Mode.AccountSuspend)
            yield return SuspensionStep(Get("UICanvas/SimpleVariableDialog"));
        else if (m_PresentedNum < 0)
            Util.Err("Authentication number is not set.");
        else
            yield return InputNumStep(Get("UICanvas/EntryFormDialog"));
    }

    static string Say(Wording wording) => MasterData.Get().mUtility.Account_ban((int)wording);

    static IEnumerator Open(Node dialog, Wording title, Wording info)
    {
        dialog.Get<Text>("window/label/txt_Title").Value = Say(title);
        dialog.Get<Text>("window/txt_Info").Value = Say(info);
        dialog.SetActive(true);
        PlaySe(Sound.Se.OPEN);
        return UIHelper.WaitAnimation(dialog.Get<Animator>(), "In");
    }

    static IEnumerator WaitForTap(QRWCommonButton button)
    {
        bool isTapped = false;
        button.SetOnClick(() => isTapped = true);
        yield return Wait.Until(() => isTapped);
        PlaySe(Sound.Se.CATEGORY_OK);
    }

    static IEnumerator SuspensionStep(Node dialog)
    {
        var contact = dialog.Get<QRWCommonButton>("window/Btn_Center/button_103_normal").SetLabel(Say(Wording.Contact));
        yield return Open(dialog, Wording.SuspendedTitle, Wording.Suspended);
        while (true)
        {
            yield return WaitForTap(contact);
            yield return Wait.While(Sound.Get().IsPlayingSe);
            Util.OpenBrowserContactForm();
        }
    }

    IEnumerator InputNumStep(Node dialog)
    {
        var send = dialog.Get<QRWCommonButton>("window/EntryForm/Btn_Send/button_077_normal");
        send.SetLabel(Say(Wording.Send)).SetOnDisableClick(() => PlaySe(Sound.Se.DISABLE)).SetDisable(true);
        SetInputField(dialog.Get<InputField>("window/EntryForm/label_033_normal/InputField"), send);
        dialog.Get<Text>("window/txt_Num").Value = m_PresentedNum.ToString($"D{NUM_DIGITS}");
        dialog.Get<Text>("window/txt_Info_1").Value = Say(IsStern ? Wording.SternInfo2 : Wording.Info2);
        yield return IsStern
            ? Open(dialog, Wording.SternTitle, Wording.SternInfo)
            : Open(dialog, Wording.Title, Wording.Info);
        yield return WaitForTap(send);

        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.SendSuspicionAuthCode(EnteredNum));
        yield return UIHelper.WaitAnimation(dialog.Get<Animator>(), "Out");
        if (!db.IsCompleted)
            yield return ConnectErrorDialogStep(db);

        int level = db.m_ResponseJson.getInt("aftersusLv");
        UserData.Get().SetSuspicionLevel(level);
        var (title, text) =
            level == 0
                ? (Wording.Title, Wording.Correct)
                : (Wording.WrongTitle, IsStern ? Wording.SternWrong : Wording.Wrong);
        yield return SimpleDialogStep(new(Say(title), Say(text).Split('\n')));
    }

    void SetInputField(InputField field, QRWCommonButton send)
    {
        field.Keyboard = KeyboardType.PhonePad;
        field.Get<Text>("Placeholder").Value = Say(Wording.Placeholder);
        field.EditEnded = typed =>
        {
            field.Value = UIHelper.InputField_OnEndEdit(typed, NUM_DIGITS);
            EnteredNum = int.TryParse(field.Value, CultureInfo.InvariantCulture, out _) ? field.Value : "";
            send.SetDisable(EnteredNum == "");
        };
    }
}
