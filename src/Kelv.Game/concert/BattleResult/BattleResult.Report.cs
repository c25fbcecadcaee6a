namespace KelvApp;

// The performance report: how much each card of the deck brought, against the best of them.
public sealed partial class BattleResult
{
    const int ReportRows = 5;

    Node Report => Get("FrontCanvas/success_report");

    void InitReport()
    {
        var window = Report.Get("window_029");
        int top = m_Score.m_DamageHistory.Values.Select(history => history.Total).DefaultIfEmpty(0).Max();
        // In the scale that the first page, the detail and the formation show, so that the figures agree.
        window.Get<Text>("txt_performance_num").Value =
            $"{Util.Floor(MMainQuestArea.One.ConvertLiveRate * m_Score.m_Fever.m_Total)}/{m_MainQuestArea?.ConvertLiveTarget ?? 0}";
        int row = 0;
        foreach (var member in m_UserData.GetBattleDeck().m_CardSlot.Take(ReportRows))
        {
            if (member.m_SlotID <= 0 || m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
                continue;
            int total = m_Score.m_DamageHistory.GetValueOrDefault(card.slot_)?.Total ?? 0;
            var line = window.Get($"Cards/Card{row + 1}");
            line.SetActive(true);
            LoadAddressableCardIcon(m_SvrAssetMgr, line.Get<RawImage>("card_icon"), card.card_id, card.imageNo);
            line.Get<Text>("Name").Value = card.master.name;
            line.Get<Image>("Gauge/Fill").FillAmount = top >= 1 ? (float)total / top : 0;
            line.Get<Text>("Text").Value = $"{total}";
            row++;
        }
        for (; row < ReportRows; row++)
            window.Get($"Cards/Card{row + 1}").SetActive(false);
        Report.SetActive(false);
    }

    IEnumerator ReportStep()
    {
        PlaySe(Sound.Se.OPEN);
        bool closed = false;
        Report.Get<QRWCommonButton>("window_029/CloseButton").SetOnClick(() => closed = true);
        m_CameraBlur.Enabled = true;
        Report.SetActive(true);
        var anim = Report.Get<Animator>("window_029");
        yield return anim.PlayToEnd("In");
        yield return Wait.Until(() => closed || Util.IsPressEscape());
        PlaySe(Sound.Se.CHOICE);
        yield return anim.PlayToEnd("Out");
        m_CameraBlur.Enabled = false;
        Report.SetActive(false);
    }
}
