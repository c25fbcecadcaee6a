namespace KelvApp;

/// <summary>Tells the player that the service is under maintenance, or that this version of the app is too old.</summary>
public sealed partial class Maintenance : OverlayScreen
{
    enum Mode
    {
        NONE,
        MAINTENANCE_INFO,
        APP_UPDATE,
    }

    Mode m_Mode;
    DBConnect.Result_GetServiceInfo m_ServiceInfo;

    public void MaintenanceInfo(DBConnect.Result_GetServiceInfo info) =>
        (m_Mode, m_ServiceInfo) = (Mode.MAINTENANCE_INFO, info);

    /// <summary>This dialog never closes: its only button leads to the store.</summary>
    public void AppUpdate(DBConnect.Result_GetServiceInfo info) => (m_Mode, m_ServiceInfo) = (Mode.APP_UPDATE, info);

    public override IEnumerator Drive()
    {
        if (m_Mode != Mode.NONE)
            yield return m_Mode == Mode.APP_UPDATE ? AppUpdateStep() : MaintenanceInfoStep();
    }

    /// <summary>How many line breaks the text holds.</summary>
    public static int GetLine(string text) => text.Length - text.Replace("\n", "").Length;

    static IEnumerator Open(Node dialog)
    {
        Root.Get().SetConnectingEffect(false);
        return UIHelper.WaitAnimation(dialog.Get<Animator>(), "In");
    }

    IEnumerator MaintenanceInfoStep()
    {
        var dialog = Get("UICanvas/MaintenanceDialog");
        string info = m_ServiceInfo.newsTitle.WithLineBreaks();
        dialog.Get<Text>("txt_Info").Value = info;
        dialog.Get<Text>("txt_ScheduledTime_num").Value = new string('\n', GetLine(info)) + m_ServiceInfo.newsTime;
        yield return Open(dialog);

        bool isClosed = false;
        // Once it is closing, the notice takes no more taps.
        void Visit(string url)
        {
            if (!isClosed)
                Util.OpenURL(url);
        }
        dialog.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => isClosed = true);
        dialog.Get<QRWCommonButton>("OfficialSite").SetOnClick(() => Visit(m_ServiceInfo.siteUrl));
        dialog.Get<QRWCommonButton>("OfficialTwitter").SetOnClick(() => Visit(m_ServiceInfo.twitterUrl));
        yield return Wait.Until(() => isClosed);
        yield return UIHelper.WaitAnimation(dialog.Get<Animator>(), "Out");
    }

    IEnumerator AppUpdateStep()
    {
        var dialog = Get("UICanvas/VersionConfiemationDialog");
        yield return Open(dialog);
        dialog.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => Util.OpenURL(m_ServiceInfo.playStoreUrl));
        yield return Wait.Until(() => false);
    }
}
