/*
 * Runs the transfer screen as one coroutine. Drive enters MainStep, which fetches the link status,
 * fills the screen through InitMain and plays the opening animation, then loops until ProcCommon
 * ends it. Button handlers do no work themselves: they store a request in m_MainExec, and the loop
 * runs the matching step, refreshes the texts and clears the request. The steps share
 * DataShiftCode and hasPassword, which UpdateState turns into what the player sees. The password
 * dialogs share one backdrop and one blur.
 */
namespace KelvApp;

/// <summary>Issues the transfer code, and links the player to outside accounts, so that another device can take over.</summary>
public sealed partial class DataShiftWindow : OverlayScreen
{
    enum MainExec
    {
        NONE,
        SHIFTCODE_COPY,
        INPUT_PASSWORD,
        ACCOUNT_STORE,
        ACCOUNT_TWITTER,
        ACCOUNT_FACEBOOK,
    }

    public const int LINK_ON = 1;

    /// <summary>
    /// The lower bound of a password's length; the upper one is OverlayDialog.EntryLimit, and both
    /// are inclusive.
    /// </summary>
    const int ShortestPassword = 4;
    const string CodePath = "GameAccount/ShiftCode";
    const string PasswordPath = "GameAccount/Composer";

    /// <summary>
    /// Holds a single request, so a later tap replaces an earlier one that the loop has not yet
    /// picked up.
    /// </summary>
    MainExec m_MainExec;
    Node content;
    BlurEffect DLGBlur;
    /// <summary>
    /// Empty means that no code has been issued: the screen then shows the "not set" text and hides
    /// the copy button.
    /// </summary>
    string DataShiftCode = "";
    /// <summary>
    /// Starts out as true exactly when the server already holds a code, since a code is issued
    /// together with a password.
    /// </summary>
    bool hasPassword;

    static DBConnect Db => DBConnect.Get();

    public override bool IsCommonHeaderActive() => false;

    public override bool IsFullScreen() => true;

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        // InitMain runs inside the reply, before the "In" animation, so the screen slides in with
        // its texts and buttons already filled.
        yield return Fetch(Db.SendLinkStatus(), reply =>
        {
            DBConnect.GetLinkStatusReceive(reply, out var status);
            InitMain(status!);
        });
        var screen = Get<Animator>("UICanvas/DataShiftTop");
        PlaySe(Sound.Se.MENU);
        m_Common?.HeaderLeftAnimIN(false);
        yield return UIHelper.WaitAnimation(screen, "In");

        while (!ProcCommon())
        {
            if (m_MainExec != MainExec.NONE)
            {
                // The last arm takes ACCOUNT_FACEBOOK and whatever else is left, so a new request
                // needs its own arm above it or it would open the Facebook step.
                yield return m_MainExec switch
                {
                    MainExec.SHIFTCODE_COPY => StepDataShiftCodeCopy(),
                    MainExec.INPUT_PASSWORD => StepPassword(),
                    MainExec.ACCOUNT_STORE => StepLinkStore(),
                    MainExec.ACCOUNT_TWITTER => StepLinkTwitter(),
                    _ => StepLinkFaceBook(),
                };
                // The password step may have changed the code, so the texts are redrawn. The
                // request is cleared only after the step, which drops a tap that set another
                // request meanwhile.
                UpdateState();
                m_MainExec = MainExec.NONE;
            }
            yield return null;
        }
        m_Common?.HeaderLeftAnimOUT(false);
        yield return UIHelper.WaitAnimation(screen, "Out");
    }

    protected override void OnOverlayCreate()
    {
        // InitMain, CopyButton and UpdateState look their nodes up below this one, so it has to be
        // set before the status reply arrives.
        content = Get("UICanvas/DataShiftTop/ScrollV/ScrollV/Scroll/Content/Node_DataShiftTop");
        DLGBlur = Get<BlurEffect>("Camera/DLGBlurCamera");
        DLGBlur.Enabled = false;
    }

    void InitMain(DBConnect.LinkData status)
    {
        m_Common?.SetSceneName(STR_TABLE.DATASHFIT_TXT_NAME);
        m_Common?.HeaderLeftAnimDefaultOUT();
        m_Common?.InitSelect();

        var scroll = Get<ScrollView>("UICanvas/DataShiftTop/ScrollV/ScrollV/Scroll");
        var password = content.Get<QRWCommonButton>(PasswordPath + "/Btn_Input/button_104_normal");
        foreach (var button in new[] { CopyButton, password })
        {
            button.SetDragDistance(true);
            button.SetScrollRect(scroll);
        }
        CopyButton.SetOnClick(() => m_MainExec = MainExec.SHIFTCODE_COPY);
        password.SetOnClick(() => m_MainExec = MainExec.INPUT_PASSWORD);
        var store = content.Get("SocialAccount/GameCenter_GooglePlay");
        store.Get("btn_Apple").SetActive(false);
        store.Get("btn_Google").SetActive(true);
        InitLinks(status, scroll);
        (DataShiftCode, hasPassword) = (status.migrationCode, status.migrationCode != "");

        InitDialog();
        // Reads the code and the flag that were taken from the status above, so it has to come
        // after them.
        UpdateState();
    }

    void InitDialog()
    {
        // The header and footer have come in front of the screen by now, and the dialogs go in front of them.
        if (SceneBase.m_CurrentScene != null)
        {
            // The blur goes between the screen and the dialogs: with a largest depth of 10 it gets
            // 11 and the dialogs 12, so the dialogs themselves stay sharp.
            float front = Util.LargestCameraDepth();
            Get<Camera>("Camera/DLGBlurCamera").Depth = front + 1;
            Get<Camera>("Camera/DLGCamera").Depth = front + 2;
        }
        var backdrop = Get<Image>("DLGCanvas/Background");
        backdrop.Color = UIHelper.INIT_COLOR;
        backdrop.Node.SetActive(false);
    }

    IEnumerator PasswordErrorDlg(string complaint) => NormalDialogStep(STR_TABLE.DATASHFIT_HEADING_SETTING, complaint);

    /// <summary>
    /// Shows the code from the field, so it may run only after the reply has stored the new one.
    /// The password is not repeated, merely reported as configured.
    /// </summary>
    IEnumerator PassCompleteDlg() =>
        Overlay("Pass_complete")
            .Write("Code/txt_Code", DataShiftCode)
            .Write("Password/txt_Password", STR_TABLE.DATASHFIT_TXT_CONFIGURED)
            .Tell();

    QRWCommonButton CopyButton => content.Get<QRWCommonButton>(CodePath + "/Btn_Copy/button_090_normal");

    OverlayDialog Overlay(string name) => new(Get("DLGCanvas/" + name), Get<Image>("DLGCanvas/Background"), DLGBlur);

    void UpdateState()
    {
        content.Get<Text>(CodePath + "/txt_ShiftCode").Value =
            DataShiftCode == "" ? STR_TABLE.DATASHFIT_TXT_NOTSET : DataShiftCode;
        content.Get<Text>(PasswordPath + "/txt_Password").Value = hasPassword
            ? STR_TABLE.DATASHFIT_TXT_CONFIGURED
            : STR_TABLE.DATASHFIT_TXT_NOTSET;
        CopyButton.Node.SetActive(DataShiftCode != "");
    }

    IEnumerator StepDataShiftCodeCopy()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        // The toast is started but not waited for, so the step ends at once and the loop can take
        // the next tap.
        Get<Animator>("DLGCanvas/copy_dialog").Play(Motions.ToastState);
        Util.CopyString(DataShiftCode);
        yield break;
    }

    /// <summary>
    /// Asks until the player cancels or has typed a valid password twice; the server then issues a new code. The form
    /// stays open behind a complaint and the request, and closes only when cancelled or once the new code is shown.
    /// </summary>
    IEnumerator StepPassword()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return PasswordDlg();
    }

    IEnumerator PasswordDlg()
    {
        var form = Overlay("Pass_Setting");
        var (backdrop, fade) = (Get<Image>("DLGCanvas/Background"), form.Window.Get<Animator>());
        form.BindOkAndCancel();
        backdrop.Color = UIHelper.INIT_COLOR;
        ShowPasswordForm(true);
        while (true)
        {
            var (first, second) = (form.Entry("Password_1"), form.Entry("Password_2"));
            PlaySe(Sound.Se.MENU);
            fade.Play("In");
            yield return UIHelper.WaitAnimation(fade, backdrop);

            // Clears the previous answer; otherwise the OK that led to a retry would end the wait
            // below at once. As it follows the animation, a press made while the form was still
            // opening does not count either.
            DialogBehavior.Reset();
            while (LastPressState == PRESS_STATE.NONE)
            {
                // The escape key takes the same path as the cancel button.
                if (Util.IsPressEscape())
                    LastPressState = PRESS_STATE.CANCEL;
                yield return null;
            }
            if (LastPressState == PRESS_STATE.CANCEL)
            {
                PlaySe(Sound.Se.CANCEL);
                fade.Play("Out");
                yield return UIHelper.WaitAnimation(fade, backdrop);
                ShowPasswordForm(false);
                yield break;
            }

            PlaySe(Sound.Se.CHOICE);
            if (PasswordComplaint(first.Value, second.Value) is { } complaint)
            {
                // The form fades out but stays active, as do the backdrop and the blur, so the
                // next round can play "In" again without reopening anything.
                fade.Play("Out");
                yield return PasswordErrorDlg(complaint);
                continue;
            }

            // Both entries are equal by now, so either could be sent. The reply writes straight
            // into DataShiftCode, replacing the former code.
            yield return Fetch(Db.SendMigrationGenerateCode(first.Value), reply =>
                DBConnect.GetMigrationGenerateCodeReceive(reply, out DataShiftCode)
            );
            // The status is fetched only when the screen opens, so the flag has to be raised here
            // for UpdateState to show the password as configured.
            hasPassword = true;
            fade.Play("Out");
            yield return PassCompleteDlg();
            ShowPasswordForm(false);
            yield break;
        }

        // Switches the backdrop, the window and the blur together, so that none of them is left
        // behind when the form closes.
        void ShowPasswordForm(bool isOpen)
        {
            backdrop.Node.SetActive(isOpen);
            form.Window.SetActive(isOpen);
            DLGBlur.Enabled = isOpen;
        }
    }

    /// <summary>
    /// Returns null when the password is acceptable. It is enough to complain about length when
    /// both entries miss the range: if just one does, the lengths differ and the mismatch test
    /// catches it. So "abc" twice gives the length complaint, "abc" with "abcd" gives the mismatch,
    /// and "abcd" twice passes.
    /// </summary>
    static string? PasswordComplaint(string first, string second)
    {
        static bool Fits(string entry) => entry.Length is >= ShortestPassword and <= OverlayDialog.EntryLimit;

        return !Fits(first) && !Fits(second) ? STR_TABLE.DATASHFIT_CONTENT_PASSWORD00
            : first != second ? STR_TABLE.DATASHFIT_CONTENT_PASSWORD01
            : null;
    }
}
