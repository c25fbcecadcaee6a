namespace KelvApp;

// What the server may hold against starting. A step that fails leaves for the title and never returns.
public sealed partial class Title
{
    string m_ATTDetailURL = "";

    public IEnumerator DLCheckStep()
    {
        Root.Get().SetConnectingEffect(false);
        yield return DriveSubScene<StartDLCheck>();
    }

    public enum PUSH_BUTTON
    {
        DECISION = 0,
        CANCEL = 1,
        NUM = 2,
        NONE = 2,
    }

    /// <summary>The button last pressed in the scene's own dialog; NONE while none has been.</summary>
    public PUSH_BUTTON LastPushButton { get; private set; } = PUSH_BUTTON.NONE;

    Node? StartErrorDlgObj;
    Animator? StartErrorDlgAnim;
    QRWCommonButton? StartErrorDlgOK;
    QRWCommonButton? StartErrorDlgCancel;

    /// <summary>Asks whether to try the start again. The answer is <see cref="LastPushButton"/>.</summary>
    public IEnumerator StartErrorDlg()
    {
        if (StartErrorDlgObj is null)
        {
            StartErrorDlgObj = Get("DLGCanvas/Start_Error");
            StartErrorDlgAnim = StartErrorDlgObj.Get<Animator>();
            StartErrorDlgOK = Get<QRWCommonButton>("DLGCanvas/Start_Error/" + OverlayDialog.OkPath);
            StartErrorDlgCancel = Get<QRWCommonButton>("DLGCanvas/Start_Error/" + OverlayDialog.CancelPath);
            StartErrorDlgOK.SetOnClick(OnClickOK);
            StartErrorDlgCancel.SetOnClick(OnClickCancel);
        }
        yield return DialogProcessingCore(StartErrorDlgObj, StartErrorDlgAnim!, null, "");
    }

    /// <summary>Opens a dialog of the scene over its backdrop and waits for one of its buttons.</summary>
    IEnumerator DialogProcessingCore(Node dialog, Animator animator, Text? infoText, string content)
    {
        var backdrop = Get(DLGBackgroundPath);
        backdrop.SetActive(true);
        dialog.SetActive(true);
        infoText?.Value = content;
        yield return UIHelper.WaitAnimation(animator, "In");
        LastPushButton = PUSH_BUTTON.NONE;
        while (LastPushButton == PUSH_BUTTON.NONE)
            yield return null;
        yield return UIHelper.WaitAnimation(animator, "Out");
        backdrop.SetActive(false);
        dialog.SetActive(false);
    }

    void OnClickOK()
    {
        Sound.Get().PlaySe(Sound.Se.DECISION);
        LastPushButton = PUSH_BUTTON.DECISION;
    }

    void OnClickCancel()
    {
        Sound.Get().PlaySe(Sound.Se.CLOSE);
        LastPushButton = PUSH_BUTTON.CANCEL;
    }

    /// <summary>After a maintenance notice it asks once more and then goes on, leaving the refusal to the login.</summary>
    IEnumerator GetServiceInfo()
    {
        yield return AskServiceInfo();
        var info = new DBConnect.Result_GetServiceInfo(Db.m_ResponseJson);
        m_ATTDetailURL = info.attUrl;
        if (Db.m_ResultCode != DBConnect.ResultCode.Maintenance)
            yield break;
        yield return MaintenanceInfo(info);
        yield return GetServiceInfo2();
    }

    /// <summary>Asks again once the maintenance notice has been read; maintenance then lets the start go on.</summary>
    IEnumerator GetServiceInfo2() => AskServiceInfo();

    /// <summary>Returns only when this version may run and the result is OK or maintenance.</summary>
    IEnumerator AskServiceInfo()
    {
        yield return Root.Get().Connecting(Db.GetServiceInfo());
        // Without an answer the result code is still an earlier request's, and would choose the wrong message.
        if (Db.m_Status != DBConnect.Status.SUCCESSED)
            yield return ConnectErrorDialogStep();

        var info = new DBConnect.Result_GetServiceInfo(Db.m_ResponseJson);
        if (ConstData.AppVersion < info.minappver)
            yield return AppUpdate(info);
        else if (Db.m_ResultCode is not (DBConnect.ResultCode.OK or DBConnect.ResultCode.Maintenance))
            yield return ConnectErrorDialogStep(Db);
    }

    /// <summary>The version-up notice, which never closes.</summary>
    IEnumerator AppUpdate(DBConnect.Result_GetServiceInfo info) =>
        DriveSubScene<Maintenance>(notice => notice.AppUpdate(info));

    IEnumerator MaintenanceInfo(DBConnect.Result_GetServiceInfo info) =>
        DriveSubScene<Maintenance>(notice => notice.MaintenanceInfo(info));

    IEnumerator ATTDialogStep()
    {
        if (!AppsFlyerManager.isStartedSDK() && AppsFlyerManager.isATTNotDetermined())
            yield return DriveSubScene<ATTDialog>(dialog => dialog.SetDetailURL(m_ATTDetailURL));
    }

    IEnumerator CheckSuspicionLevel()
    {
        yield return FetchConnecting(Db.GetSuspicionLevel());
        int level = Db.m_ResponseJson.getInt("susLv");
        int number = Util.ParseInt(Db.m_ResponseJson.getString("pass"));
        Player.SetSuspicionLevel(level);

        if (level >= UserData.SUSPICION_LV_ACCOUNT_SUSPEND)
            yield return DriveSubScene<SuspicionDialog>(dialog => dialog.m_Mode = SuspicionDialog.Mode.AccountSuspend);
        else if (level >= UserData.SUSPICION_LV_CANNOT_ENTER)
            yield return DriveSubScene<SuspicionDialog>(dialog =>
            {
                dialog.m_Mode = SuspicionDialog.Mode.InputNum;
                dialog.SetNum(number);
            });
    }

    /// <summary>A device without a push token may still play.</summary>
    IEnumerator SetNotifyTokenStep()
    {
        if (FirebaseIF.registrationToken is null)
        {
            Util.Err("Firebase token is NULL!");
            yield return FirebaseIF.GetTokenAsync();
        }
        if (FirebaseIF.registrationToken is { } token)
            yield return Fetch(Db.SetNotifyToken(new() { token = token }));
        else
            Util.Err("Firebase token is still NULL!!!!");
    }
}
