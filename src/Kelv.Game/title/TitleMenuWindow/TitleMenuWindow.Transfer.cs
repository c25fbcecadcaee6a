/*
 * Drives the transfer dialogs as coroutines. StepDataShift shows the choice of ways and polls
 * DataShiftStep, which the buttons set, then runs the chosen way. The code way and the outside
 * accounts both first ask the server which account is meant and then meet in TakeOver, which reads
 * that last reply, asks the player, restores the account and stores it. A success sets
 * bReturnToTitle, which ends the choice loop here and then the menu's own loop; other outcomes
 * come back to the choice.
 */
using System.Runtime.CompilerServices;

namespace KelvApp;

// Moves an existing account onto this device, by transfer code or through a linked outside account.
public sealed partial class TitleMenuWindow
{
    /// <summary>
    /// What the choice dialog is asked to do. NONE means that nothing was tapped; the values after
    /// CLOSE are ways that have a step of their own.
    /// </summary>
    enum DATA_SHIFT_STEP
    {
        NONE,
        CLOSE,
        CODE,
        STORE,
        FACEBOOK,
        TWITTER,
    }

    /// <summary>
    /// The numeric value is the position of the message under "Info" in DataShift_Error, so the
    /// members and those texts must be reordered together.
    /// </summary>
    enum DATASHIFT_ERROR
    {
        NO_INPUT,
        CODE_INCORRECT,
        ACCOUNT_INCORRECT,
        ACCOUNT_NOT_EXIST,
    }

    /// <summary>
    /// The result code that counts as a wrong entry by the player rather than as a failed request.
    /// </summary>
    const int WrongCodeOrPassword = 18000;
    const string NoticeOkPath = "Btn_OK/button_019_normal";

    /// <summary>
    /// Read twice: the template lays out a tile per row, and InitDataShiftDlg finds the buttons
    /// again by the same paths.
    /// </summary>
    static readonly (DATA_SHIFT_STEP Way, string Path, string Symbol, string Label)[] TransferWays =
    [
        (DATA_SHIFT_STEP.CODE, "Btn_DataShift_1/button_038_normal", "lock", "引き継ぎコード"),
        (DATA_SHIFT_STEP.STORE, "Btn_DataShift_2_android/btn_Google", "play", "ゲームサービス"),
        (DATA_SHIFT_STEP.FACEBOOK, "Btn_DataShift_4/btn_Facebook", "friends", "SNSアカウント"),
        (DATA_SHIFT_STEP.TWITTER, "Btn_DataShift_3/btn_Twitter", "chat", "ミニブログ"),
    ];

    /// <summary>
    /// Keeps the chosen way while its step runs, not just until it is read, because OnPause needs
    /// to know which login is under way.
    /// </summary>
    DATA_SHIFT_STEP DataShiftStep;

    /// <summary>
    /// Hands a pause or resume on to the outside login in progress. With any other way, or with
    /// none chosen, nothing is forwarded.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (DataShiftStep == DATA_SHIFT_STEP.FACEBOOK)
            FacebookIF.ApplicationPause(paused);
        else if (DataShiftStep == DATA_SHIFT_STEP.TWITTER)
            TwitterIF.ApplicationPause(paused);
    }

    void InitDataShiftDlg()
    {
        var dialog = Get("DLGCanvas/DataShift_dialog");
        foreach (var (way, path, _, _) in TransferWays)
            dialog.Get<QRWCommonButton>(path).SetOnClick(() => DataShiftStep = way);
        dialog.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => DataShiftStep = DATA_SHIFT_STEP.CLOSE);
    }

    IEnumerator StepDataShift()
    {
        var dialog = Get("DLGCanvas/DataShift_dialog");

        var animator = dialog.Get<Animator>();
        // A tap left over from an earlier visit would otherwise start a way as soon as the dialog
        // has opened.
        DataShiftStep = DATA_SHIFT_STEP.NONE;
        dialog.SetActive(true);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(animator, "In");
        while (true)
        {
            // Checked before the step is read, so the back key wins over a tap of the same frame.
            if (Util.IsPressEscape())
                DataShiftStep = DATA_SHIFT_STEP.CLOSE;
            var way = DataShiftStep;
            if (way == DATA_SHIFT_STEP.NONE)
            {
                yield return null;
                continue;
            }
            if (way == DATA_SHIFT_STEP.CLOSE)
            {
                PlaySe(Sound.Se.CHOICE);
                yield return UIHelper.WaitAnimation(animator, "Out");
                break;
            }
            yield return UIHelper.WaitAnimation(animator, "Out");
            // Lowered before the way runs, so that a true value afterwards can only come from this
            // run.
            bReturnToTitle = false;
            // The last arm stands for TWITTER alone, as NONE and CLOSE have been dealt with above.
            // A new way needs its own arm or it would end up there.
            yield return way switch
            {
                DATA_SHIFT_STEP.CODE => StepDataShiftCode(),
                DATA_SHIFT_STEP.STORE => StepDataShiftStore(),
                DATA_SHIFT_STEP.FACEBOOK => StepDataShiftFacebook(),
                _ => StepDataShiftTwitter(),
            };
            // Drops taps made during the step and stops OnPause from forwarding to a login that is
            // over.
            DataShiftStep = DATA_SHIFT_STEP.NONE;
            if (bReturnToTitle)
            {
                yield return UIHelper.WaitAnimation(animator, "Out");
                break;
            }
            PlaySe(Sound.Se.MENU);
            yield return UIHelper.WaitAnimation(animator, "In");
            yield return null;
        }
        dialog.SetActive(false);
    }

    IEnumerator StepDataShiftStore()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return StepDataShiftGooglePlay();
    }

    IEnumerator StepDataShiftGooglePlay() => StepDataShiftPlatform(PlatformAccount.GooglePlay);

    IEnumerator StepDataShiftGameCenter() => StepDataShiftPlatform(PlatformAccount.GameCenter);

    IEnumerator StepDataShiftSignInWithApple() => StepDataShiftPlatform(PlatformAccount.SignInWithApple);

    IEnumerator StepDataShiftTwitter()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return StepDataShiftPlatform(PlatformAccount.Twitter);
    }

    /// <summary>
    /// A failed login here returns to the choice without a message, unlike the other outside
    /// accounts.
    /// </summary>
    IEnumerator StepDataShiftFacebook()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return StepDataShiftPlatform(PlatformAccount.Facebook, reportsFailedLogin: false);
    }

    IEnumerator StepDataShiftCode()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        // An iterator cannot have ref or out parameters, so the dialog hands its two entries back
        // through boxes.
        var (codeField, passwordField) = (new StrongBox<string>(""), new StrongBox<string>(""));
        yield return DataShiftInputDlg(codeField, passwordField);
        if (!OverlayDialog.WasConfirmed)
            yield break;

        var (code, password) = (codeField.Value!, passwordField.Value!);
        yield return Db.SendInfoMigrationCode(code, password);
        // Without an answer the result code is still an earlier request's.
        if (Db.m_Status != DBConnect.Status.SUCCESSED)
            yield return ConnectErrorDialogStep();
        // With WrongCodeOrPassword no connection error is shown. TakeOver then finds the request
        // not completed and shows CODE_INCORRECT instead.
        if (!Db.IsCompleted && Db.m_ResultCode != WrongCodeOrPassword)
            yield return ConnectErrorDialogStep(Db);
        // The code and password are bound here, so TakeOver only has to supply the public key and
        // can treat both kinds of transfer alike.
        yield return TakeOver(DATASHIFT_ERROR.CODE_INCORRECT, publicKey =>
            Db.SendMigrationExecute(code, password, publicKey)
        );
    }

    IEnumerator StepDataShiftPlatform(PlatformAccount service, bool reportsFailedLogin = true)
    {
        yield return service.Login();
        if (service.Succeeded)
        {
            yield return Fetch(service.SendInfo());
            yield return TakeOver(DATASHIFT_ERROR.ACCOUNT_NOT_EXIST, service.SendRestore);
        }
        else if (reportsFailedLogin)
            yield return DataShiftErrorDlg(DATASHIFT_ERROR.ACCOUNT_INCORRECT);
    }

    /// <summary>Offers the account that the last reply names. Nothing on the device changes before the restore has succeeded.</summary>
    IEnumerator TakeOver(DATASHIFT_ERROR whenUnknown, Func<string, IEnumerator> sendRestore)
    {
        // Reads the shared last reply, so no other request may be sent between the account query
        // and this call.
        var account = new DBConnect.AccountData(Db.m_ResponseJson);
        if (!Db.IsCompleted || account.linked != DataShiftWindow.LINK_ON)
        {
            yield return DataShiftErrorDlg(whenUnknown);
            yield break;
        }
        yield return DataShiftCheckDlg(account);
        if (!OverlayDialog.WasConfirmed)
            yield break;

        // Made only after the player has agreed. The public half goes out with the restore, and
        // this same object must then be stored with the reply, as another key would not match the
        // one sent.
        var clientKey = new Security.ClientKey();
        yield return Fetch(sendRestore(clientKey.STR_PUB_KEY));
        if (DataShift(clientKey, new(Db.m_ResponseJson)) is { } failure)
        {
            yield return ConnectErrorDialogStep(failure);
            yield break;
        }
        yield return DataShiftCompleteDlg();
        // Set last, so a refusal or a failure on the way leaves both flags as they were.
        bUserLogin = bReturnToTitle = true;
    }

    /// <summary>Stores the taken-over account on this device: what to tell the player when it could not be, else null.</summary>
    static ConstText.DialogText? DataShift(Security.ClientKey clientKey, DBConnect.MigrationData record) =>
        AccountFile.Store(clientKey, record);

    /// <summary>Asks for a transfer code and its password; they are in the two boxes once the dialog has closed.</summary>
    IEnumerator DataShiftInputDlg(StrongBox<string> code, StrongBox<string> password)
    {
        var form = Overlay("DataShift_Input");
        var (codeField, passwordField) = (form.Entry("Shift_Code"), form.Entry("Password"));
        // The fields are read back even after a cancel; it is the caller that must check
        // WasConfirmed before using them.
        yield return form.Ask();
        (code.Value, password.Value) = (codeField.Value, passwordField.Value);
    }

    IEnumerator DataShiftCheckDlg(DBConnect.AccountData account) => Overlay("DataShift_Check").Describe(account).Ask();

    IEnumerator DataShiftCompleteDlg() => Overlay("DataShift_Complete").Tell(NoticeOkPath);

    /// <summary>
    /// Leaves exactly the message at the error's position visible: CODE_INCORRECT is 1, so
    /// txt_Info_2 shows and its three siblings are hidden. As this is no iterator, the switching is
    /// done at the call, before the returned coroutine runs.
    /// </summary>
    IEnumerator DataShiftErrorDlg(DATASHIFT_ERROR error)
    {
        var dialog = Overlay("DataShift_Error").Write("Info/txt_Info_2", Texts.impossible_data_shift1);
        foreach (var text in dialog.Window.Get("Info").Children)
            text.SetActive(text.SiblingIndex == (int)error);
        return dialog.Tell(NoticeOkPath);
    }
}
