/*
 * Fills and plays the performance report that lies over the result. BindReport finds the window's
 * nodes and leaves it closed, InitReport writes the score into them, and ReportStep is the
 * coroutine that opens the window, waits for the player and closes it again. They must run in that
 * order, since InitReport indexes the lists that BindReport fills. InitReport clones a row for
 * each finale bonus it shows and removes none, so it is meant to run once for a screen.
 */
namespace KelvApp;

// The performance report: how much each card of the deck brought against the best of them, the audience gathered
// and the finale, with the bonuses that made it up.
public sealed partial class BattleResult
{
    /// <summary>
    /// Sets both how many rows the template builds and how many BindReport looks up, so the two
    /// stay in step.
    /// </summary>
    const int ReportRows = 5;

    QRWCommonButton m_FrontBackButton;
    CanvasGroup m_FrontBackCanvasGroup;
    Node m_ReportObj;
    Node m_ReportWindowRect;
    Animator m_ReportAnim;
    QRWCommonButton m_ReportCloseButton;
    Text m_ReportTotalText;
    /// <summary>
    /// The five lists run in parallel: index 0 holds the parts of the nodes numbered 1 in the
    /// template, and ShowReportRow and InitReport use one row index for all of them.
    /// </summary>
    readonly List<RawImage> m_ReportCardIcon = [];
    readonly List<ImageControl> m_ReportCardRarity = [];
    readonly List<Node> m_ReportCardGaugeFrame = [];
    readonly List<Image> m_ReportCardGauge = [];
    readonly List<Text> m_ReportCardText = [];
    Image m_ReportFanGauge;
    ImageControl m_ReportFanGaugeControl;
    Text m_ReportFanRateText;
    Text m_ReportFanText;
    Text m_ReportMaxFanText;
    Image m_ReportFinaleGauge;
    ImageControl m_ReportFinaleGaugeControl;
    Text m_ReportFinaleRateText;
    Node m_ReportScrollContent;
    Node r_NodeReportFinaleObj;

    void BindReport()
    {
        m_FrontBackButton = Get<QRWCommonButton>("FrontCanvas/Back");
        m_FrontBackCanvasGroup = m_FrontBackButton.Node.Get<CanvasGroup>();
        (m_FrontBackCanvasGroup.Alpha, m_FrontBackCanvasGroup.CatchesPointer) = (0, false);
        m_ReportObj = Get("FrontCanvas/success_report");
        m_ReportWindowRect = m_ReportObj.Get("window_029");
        m_ReportAnim = m_ReportWindowRect.Get<Animator>();
        m_ReportCloseButton = m_ReportWindowRect.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        var window = m_ReportWindowRect;
        m_ReportTotalText = window.Get<Text>("txt_performance_num");
        for (int i = 1; i <= ReportRows; i++)
        {
            // Node names count from 1 while the lists count from 0. The lists are appended to and
            // not cleared here, so a second call would leave stale entries behind the first five.
            m_ReportCardIcon.Add(window.Get<RawImage>($"card_icon{i}/card_icon"));
            m_ReportCardRarity.Add(window.Get<ImageControl>($"card_icon{i}/rarity"));
            m_ReportCardGaugeFrame.Add(window.Get($"PersonalPerformance_gauge{i}"));
            m_ReportCardGauge.Add(window.Get<Image>($"PersonalPerformance_gauge{i}/gauge_013_bar_02"));
            m_ReportCardText.Add(window.Get<Text>($"txt_personalperformance_num{i}"));
        }
        m_ReportFanGauge = window.Get<Image>("Fan_gauge/gauge_013_bar_01");
        m_ReportFanGaugeControl = m_ReportFanGauge.Get<ImageControl>();
        m_ReportFanRateText = window.Get<Text>("txt_fan_percent");
        m_ReportFanText = window.Get<Text>("txt_fan_Num1");
        m_ReportMaxFanText = window.Get<Text>("txt_fan_Num2");
        m_ReportFinaleGauge = window.Get<Image>("Finale_gauge/gauge_013_bar_01");
        m_ReportFinaleGaugeControl = m_ReportFinaleGauge.Get<ImageControl>();
        m_ReportFinaleRateText = window.Get<Text>("txt_finale_percent");
        m_ReportScrollContent = window.Get("scroll/ScrollV/ScrollV/Scroll/Content");
        // The hidden pattern row. It stays in the FinaleBonus panel, and AddFinaleBonusRow puts
        // its clones into the scroll content instead.
        r_NodeReportFinaleObj = window.Get("FinaleBonus/NodeReportFinaleObj");
        m_ReportObj.SetActive(false);
    }

    void InitReport()
    {
        // The best total over the whole damage history, which is the full length of a card's bar.
        // DefaultIfEmpty gives 0 for a play without history, where Max would otherwise throw.
        int top = m_Score.m_DamageHistory.Values.Select(history => history.Total).DefaultIfEmpty(0).Max();
        m_ReportTotalText.Value = $"{m_Score.m_Fever.m_Total}/{m_MainQuestArea?.clear_rank_B ?? 0}";
        int row = 0;
        // Take counts slots before the empty ones are skipped, and row moves on only for a card
        // that is shown. With slots 1, 2 and 4 filled, the cards fill rows 0 to 2 without a gap
        // and rows 3 and 4 are hidden below.
        foreach (var member in m_UserData.GetBattleDeck().m_CardSlot.Take(ReportRows))
        {
            // A slot whose card the player no longer holds has no icon or rarity to show: it is passed as an empty one.
            if (member.m_SlotID <= 0 || m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
                continue;
            int total = m_Score.m_DamageHistory.GetValueOrDefault(card.slot_)?.Total ?? 0;
            ShowReportRow(row, true);
            LoadAddressableCardIcon(m_SvrAssetMgr, m_ReportCardIcon[row], card.card_id, card.imageNo);
            m_ReportCardRarity[row].ShowRarity(card.master.rarity);
            // The cast keeps this from being an integer division, which would give 0 for all but
            // the best: 300 against a best of 400 fills 0.75. A best of 0 leaves the bar empty
            // instead of dividing by zero.
            m_ReportCardGauge[row].FillAmount = top >= 1 ? (float)total / top : 0;
            m_ReportCardText[row].Value = $"{total}";
            row++;
        }
        for (; row < ReportRows; row++)
            ShowReportRow(row, false);

        int fanRate = m_Score.m_FanRate.m_Total;
        m_ReportFanGauge.FillAmount = fanRate / 100f;
        m_ReportFanGaugeControl.Change(fanRate > 99 ? 1 : 0);
        m_ReportFanRateText.Value = $"{fanRate}％";
        m_ReportFanText.Value = $"{m_Score.m_FanCount}";
        m_ReportMaxFanText.Value = $"/{m_MainQuestArea?.get_fan_max ?? 0}人";
        int finale = m_Score.m_FinaleGauge.m_Total;
        // The finale's bar is full at 200, not at 100: a finale of 150 fills 0.75 while its text
        // reads 150％. The full picture comes in at 200.
        m_ReportFinaleGauge.FillAmount = finale / 200f;
        m_ReportFinaleGaugeControl.Change(finale > 199 ? 1 : 0);
        m_ReportFinaleRateText.Value = $"{finale}％";
        InitFinaleBonusList(finale);
    }

    void ShowReportRow(int row, bool isShown)
    {
        m_ReportCardIcon[row].Node.SetActive(isShown);
        m_ReportCardRarity[row].Node.SetActive(isShown);
        m_ReportCardGaugeFrame[row].SetActive(isShown);
        m_ReportCardText[row].Node.SetActive(isShown);
    }

    /// <summary>
    /// The finale's share that each bonus of the play gave, at its first level; what the bonuses leave of the finale
    /// came from the cards' live skills.
    /// </summary>
    void InitFinaleBonusList(int finale)
    {
        int sum = 0;
        foreach (int id in m_Score.m_StyleFactor)
        {
            string? name = id switch
            {
                StyleFactor.MELODY_BONUS => "メロディボーナス",
                StyleFactor.RHYTHM_BONUS => "リズムボーナス",
                StyleFactor.HARMONY_BONUS => "ハーモニーボーナス",
                StyleFactor.SOLO_BONUS => "ソロボーナス",
                _ => null,
            };
            // A factor without a name here, or without master data, adds no row and no share, so
            // what it gave ends up in the live skill row.
            if (name is null || m_MasterData.mSkillFactor.Get(id) is not { } factor)
                continue;
            // Each share is rounded down before it is summed, so the rows add up to the finale
            // shown: with 120 and bonuses of 30 and 25, the live skill row gets 65. If the bonuses
            // reach the finale alone, that row is left out.
            int percent = Util.Floor(factor.FinaleRate(1));
            AddFinaleBonusRow(name, percent);
            sum += percent;
        }
        if (sum < finale)
            AddFinaleBonusRow("ライブスキル", finale - sum);
    }

    void AddFinaleBonusRow(string name, int percent)
    {
        var row = r_NodeReportFinaleObj.Clone(m_ReportScrollContent);
        row.SetActive(true);
        row.Get<Text>("txt_FinaleBonusName").Value = name;
        row.Get<Text>("txt_PercentNum").Value = $"{percent}％";
    }

    IEnumerator ReportStep()
    {
        PlaySe(Sound.Se.OPEN);
        m_FrontBackButton.SetOnClick(null);
        bool closed = false;
        m_ReportCloseButton.SetOnClick(() => closed = true);
        m_CameraBlur.Enabled = true;
        // Taps are caught before the opening animation starts, so the page beneath can't be
        // pressed while the window comes in.
        m_FrontBackCanvasGroup.CatchesPointer = true;
        m_ReportObj.SetActive(true);
        yield return m_ReportAnim.PlayToEnd("In");
        // A tap on the close button during the opening animation has already set the flag, so this
        // wait then ends at once. Escape is looked at only from here on.
        yield return Wait.Until(() => closed || Util.IsPressEscape());
        PlaySe(Sound.Se.CHOICE);
        m_FrontBackButton.SetOnClick(null);
        yield return m_ReportAnim.PlayToEnd("Out");
        // The blur and the catch last until the closing animation has ended, and only then does
        // the page beneath take taps again.
        m_CameraBlur.Enabled = false;
        m_FrontBackCanvasGroup.CatchesPointer = false;
        m_ReportObj.SetActive(false);
    }
}
