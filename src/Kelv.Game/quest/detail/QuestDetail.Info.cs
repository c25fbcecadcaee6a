/*
 * Runs the mission, audience and prediction windows of the quest detail. BindDialogs must come
 * first: it looks up the nodes, hides the windows and stores the parts in fields that the other
 * methods share. Each public step then refills its window from the current quest and area and
 * hands it to InfoDialogStep, which opens it, waits for OK or Escape and closes it. The Init
 * methods depend on m_MainQuestArea being set, and the prediction also on m_MainQuest.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>One of the three small windows that the info buttons open over the detail.</summary>
    sealed record InfoDialog(Node Window, Animator Anim, QRWCommonButton Ok);

    /// <summary>
    /// Must match the rows numbered 1 to 3 in MissionDialogTemplate, because BindDialogs looks up
    /// every number up to this count.
    /// </summary>
    const int MissionCount = 3;
    /// <summary>
    /// Must match the AudienceBlock calls in AudienceDialogTemplate. Enemies of an area beyond this
    /// count are not shown.
    /// </summary>
    const int AudienceBlocks = 2;

    Node m_MissionDetailWindowObj;
    Animator m_MissionDetailWindowAnim;
    /// <summary>
    /// The six mission lists run in parallel: index i belongs to the node "Line" plus i + 1, so
    /// index 0 is Line1. They have to be filled together and in the same order.
    /// </summary>
    readonly List<ImageControl> m_MissionDetailImageControl = [];
    readonly List<Text> m_MissionDetailInfo = [];
    readonly List<Text> m_MissionDetailRewardCountText = [];
    /// <summary>
    /// Holds the reward icon nodes, not the rows: a mission without a reward loses its icon but
    /// keeps its crown and text.
    /// </summary>
    readonly List<Node> m_MissionDetailObj = [];
    readonly List<RawImage> m_MissionDetailRewardIcon = [];
    readonly List<Node> m_MissionDetailRewardgetStamp = [];
    QRWCommonButton m_MissionDetailOkButton;

    Node m_AudienceDetailWindowObj;
    Animator m_AudienceDetailWindowAnim;
    Text m_AudienceDetailMinText;
    Text m_AudienceDetailMaxText;
    /// <summary>
    /// Parallel with the two lists below; index i belongs to the node "Audience" plus i + 1.
    /// </summary>
    readonly List<Text> m_AudienceDetailAudienceText = [];
    readonly List<Text> m_AudienceDetailLvText = [];
    readonly List<Text> m_AudienceDetailInfoText = [];
    QRWCommonButton m_AudienceDetailOkButton;

    Node m_PreConcertWindowObj;
    Animator m_PreConcertWindowAnim;
    ImageControl m_PreConcertRankImageCtrl;
    Node m_PreConcertSupplementObj;
    Node m_PreConcertSupplementEventObj;
    /// <summary>
    /// The Fever fields belong to the first prediction line, which shows the deck's power from
    /// ConcertDeckPower.
    /// </summary>
    ImageControl m_PreConcertFeverRankImageCtrl;
    Text m_PreConcertFeverText;
    Image m_PreConcertFeverGauge;
    /// <summary>
    /// The small mark on the gauge that shows the rank B threshold. SetPredictionGauge moves it
    /// along its parent.
    /// </summary>
    Node m_PreConcertFeverGaugeTargetRect;
    ImageControl m_PreConcertMusicRateRankImageCtrl;
    Text m_PreConcertMusicNameText;
    Text m_PreConcertMusicRateText;
    Image m_PreConcertMusicRateGauge;
    Node m_PreConcertMusicRateGaugeTargetRect;
    ImageControl m_PreConcertFanRateRankImageCtrl;
    Text m_PreConcertFanRateText;
    Image m_PreConcertFanRateGauge;
    Node m_PreConcertFanRateGaugeTargetRect;
    QRWCommonButton m_PreConcertOkButton;

    /// <summary>
    /// Meant for one run per instance: the lists are appended to, so a second run would leave the
    /// earlier nodes at the indexes that the Init methods use.
    /// </summary>
    void BindDialogs()
    {
        var canvas = Get("DialogCanvas");
        m_DialogBackButton = canvas.Get<QRWCommonButton>("Back");
        m_DialogBackButton.Node.SetActive(false);

        m_MissionDetailWindowObj = BindWindow(
            "mission_detail",
            out m_MissionDetailWindowAnim,
            out m_MissionDetailOkButton
        );
        for (int i = 1; i <= MissionCount; i++)
        {
            // The further lookups start from the row, so a row's parts must stay inside its own
            // "Line" node.
            var line = m_MissionDetailWindowObj.Get($"Line{i}");
            var icon = line.Get($"icon_005_kakinseki{i}");
            m_MissionDetailImageControl.Add(line.Get<ImageControl>($"crawn_{i}"));
            m_MissionDetailInfo.Add(line.Get<Text>($"txt_mission{i}"));
            m_MissionDetailRewardCountText.Add(line.Get<Text>($"txt_num_{i}"));
            m_MissionDetailObj.Add(icon);
            m_MissionDetailRewardIcon.Add(icon.Get<RawImage>("Icon"));
            m_MissionDetailRewardgetStamp.Add(icon.Get("Get"));
        }

        m_AudienceDetailWindowObj = BindWindow(
            "audience_detail",
            out m_AudienceDetailWindowAnim,
            out m_AudienceDetailOkButton
        );
        m_AudienceDetailMinText = m_AudienceDetailWindowObj.Get<Text>("Counts/txt_min_num");
        m_AudienceDetailMaxText = m_AudienceDetailWindowObj.Get<Text>("Counts/txt_max_num");
        for (int i = 1; i <= AudienceBlocks; i++)
        {
            var block = m_AudienceDetailWindowObj.Get($"Audience{i}");
            m_AudienceDetailAudienceText.Add(block.Get<Text>($"txt_Info_audience_{i}"));
            m_AudienceDetailLvText.Add(block.Get<Text>($"txt_Info_LV_{i}"));
            m_AudienceDetailInfoText.Add(block.Get<Text>($"txt_Info_{i}"));
        }

        var window = m_PreConcertWindowObj = BindWindow(
            "Consert_expectation",
            out m_PreConcertWindowAnim,
            out m_PreConcertOkButton
        );
        m_PreConcertRankImageCtrl = window.Get<ImageControl>("Lankicon");
        m_PreConcertSupplementObj = window.Get("txt_supplement");
        m_PreConcertSupplementEventObj = window.Get("txt_supplement_event");
        // Each prediction line is named after its rank mark, and that mark lies inside it under
        // the bare name.
        var deck = window.Get("LineLankicon_mini_1");
        m_PreConcertFeverRankImageCtrl = deck.Get<ImageControl>("Lankicon_mini_1");
        m_PreConcertFeverText = deck.Get<Text>("txt_music_num");
        (m_PreConcertFeverGauge, m_PreConcertFeverGaugeTargetRect) = BindGauge(
            deck.Get("Performance_gauge/gauge_013_bar_02")
        );
        var music = window.Get("LineLankicon_mini_2");
        m_PreConcertMusicRateRankImageCtrl = music.Get<ImageControl>("Lankicon_mini_2");
        m_PreConcertMusicNameText = music.Get<Text>("txt_music");
        m_PreConcertMusicRateText = music.Get<Text>("txt_complete_num");
        (m_PreConcertMusicRateGauge, m_PreConcertMusicRateGaugeTargetRect) = BindGauge(
            music.Get("music_gauge/gauge_bar")
        );
        var fans = window.Get("LineLankicon_mini_3");
        m_PreConcertFanRateRankImageCtrl = fans.Get<ImageControl>("Lankicon_mini_3");
        m_PreConcertFanRateText = fans.Get<Text>("txt_percent");
        (m_PreConcertFanRateGauge, m_PreConcertFanRateGaugeTargetRect) = BindGauge(fans.Get("fan_gauge/gauge_bar"));

        // Hides the window and finds its animator and OK button, so that a dialog stays out of
        // sight until InfoDialogStep activates it.
        Node BindWindow(string name, out Animator anim, out QRWCommonButton ok)
        {
            var dialog = canvas.Get(name);
            dialog.SetActive(false);
            anim = dialog.Get<Animator>();
            ok = dialog.Get<QRWCommonButton>(OverlayDialog.OkPath);
            return dialog;
        }
        // Takes the gauge node and returns its fill picture and its threshold mark, both of which
        // PredictionLine puts below that node.
        static (Image, Node) BindGauge(Node gauge) => (gauge.Get<Image>("Bar"), gauge.Get("gauge_014_base"));
    }

    /// <summary>
    /// Fills the window before opening it, so the opening animation already shows the current clear
    /// state and rewards.
    /// </summary>
    public IEnumerator MissionInfoStep()
    {
        InitMissionInfo();
        yield return InfoDialogStep(new(m_MissionDetailWindowObj, m_MissionDetailWindowAnim, m_MissionDetailOkButton));
    }

    public IEnumerator AudienceInfoStep()
    {
        InitAudienceDetail();
        yield return InfoDialogStep(
            new(m_AudienceDetailWindowObj, m_AudienceDetailWindowAnim, m_AudienceDetailOkButton)
        );
    }

    /// <summary>
    /// The event wording appears when the quest has an event id above 0 and IsConcert holds; in
    /// every other case the normal wording does. The two flags are opposites, so exactly one of the
    /// overlapping captions is active.
    /// </summary>
    public IEnumerator PredictionInfoStep()
    {
        InitPredictionInfo();
        bool isEventConcert = m_MainQuest!.event_id > 0 && IsConcert;
        m_PreConcertSupplementObj.SetActive(!isEventConcert);
        m_PreConcertSupplementEventObj.SetActive(isEventConcert);
        yield return InfoDialogStep(new(m_PreConcertWindowObj, m_PreConcertWindowAnim, m_PreConcertOkButton));
    }

    /// <summary>
    /// Shared course of the three windows. Blur, back button and window are switched on before the
    /// "In" animation and off after "Out", so that both animations play over the blurred detail.
    /// </summary>
    IEnumerator InfoDialogStep(InfoDialog dialog)
    {
        PlaySe(Sound.Se.OPEN);
        m_EffectCameraBlur.Enabled = true;
        m_DialogBackButton.Node.SetActive(true);
        dialog.Window.SetActive(true);
        yield return UIHelper.WaitAnimation(dialog.Anim, "In");

        // A fresh local for each run, connected after the opening animation, so a click made
        // earlier cannot close this run. Escape ends the wait just as OK does.
        bool closed = false;
        dialog.Ok.SetOnClick(() => closed = true);
        yield return Wait.Until(() => closed || Util.IsPressEscape());

        PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(dialog.Anim, "Out");
        m_EffectCameraBlur.Enabled = false;
        m_DialogBackButton.Node.SetActive(false);
        dialog.Window.SetActive(false);
    }

    public void InitMissionInfo()
    {
        var area = m_MainQuestArea!;
        var done = ClearRank.BitToClearRank(m_UserData.GetClearMapMission(area.quest_id));
        // An area without first-clear rewards gives an empty list, and the loop then hides the
        // three icons.
        var rewards = m_MasterData.mMainQuestFirstReward.Get(area.quest_id)?.list ?? [];
        for (int i = 0; i < MissionCount; i++)
        {
            bool isComplete = done.IsCompleteIndex(i);
            m_MissionDetailImageControl[i].Change(isComplete ? 1 : 0);
            m_MissionDetailRewardgetStamp[i].SetActive(isComplete);
            // An area may list fewer than three missions. Where no mission is found, the row gets
            // an empty text, so nothing remains from the quest shown before.
            var mission = m_MasterData.mMainQuestMission.Get(area.mission.ElementAtOrDefault(i));
            m_MissionDetailInfo[i].Value = mission?.Info(area, is1Line: false) ?? "";

            var count = m_MissionDetailRewardCountText[i];
            // Reward ranks count from 1 while i counts from 0, so the first row takes the reward
            // of rank 1. If several match, the first in the list is used.
            if (rewards.FirstOrDefault(row => row.rank == i + 1) is not { } reward)
            {
                m_MissionDetailObj[i].SetActive(false);
                count.Value = "";
                continue;
            }
            // The first kind present decides the number, in the order money, dia, item. With money
            // 0, dia 50 and an item the text is "50". For an item the id tells that there is one,
            // and item_num is printed.
            count.Value =
                reward.money >= 1 ? $"{reward.money}"
                : reward.dia >= 1 ? $"{reward.dia}"
                : reward.item_id >= 1 ? $"{reward.item_num}"
                : "";
            m_MissionDetailObj[i].SetActive(true);
            LoadAddressableRewardIcon(m_QuestSvrAssetMgr, m_MissionDetailRewardIcon[i], reward);
        }
    }

    public void InitAudienceDetail()
    {
        var area = m_MainQuestArea!;
        m_AudienceDetailMinText.Value = $"{area.enemy_count}人";
        m_AudienceDetailMaxText.Value = $"{area.get_fan_max}人";
        for (int i = 0; i < AudienceBlocks; i++)
        {
            // A missing entry blanks the whole block. An entry whose enemy is not in the master
            // data still shows its level, with name and description empty.
            var entry = area.enemy.ElementAtOrDefault(i);
            var enemy = entry is null ? null : m_MasterData.mEnemy.Get(entry.enemy_id);
            m_AudienceDetailAudienceText[i].Value = enemy is null ? "" : $"【{enemy.name}】";
            m_AudienceDetailLvText[i].Value = entry is null ? "" : $"Lv{entry.lv}";
            m_AudienceDetailInfoText[i].Value = enemy?.info.WithLineBreaks() ?? "";
        }
    }

    public void InitPredictionInfo()
    {
        var (quest, area) = (m_MainQuest!, m_MainQuestArea!);
        int questId = area.quest_id;
        m_PreConcertRankImageCtrl.Change(m_UserData.ConcertTotalRank(questId));

        int power = ConcertDeckPower(quest, area);
        m_PreConcertFeverRankImageCtrl.Change(m_UserData.ConcertDeckRank(questId));
        m_PreConcertFeverText.Value = power.ToString();
        // Rank S is the full gauge and rank B the mark. With a power of 1500, S at 2000 and B at
        // 1000, the fill is 0.75 and the mark stands at 0.5.
        SetPredictionGauge(
            m_PreConcertFeverGauge,
            m_PreConcertFeverGaugeTargetRect,
            Ratio(power, area.concert_deck_rank_S),
            Ratio(area.concert_deck_rank_B, area.concert_deck_rank_S)
        );

        var row = m_MainQuestBgm;
        // Without a tune the line shows an empty title and "0/0", and Ratio(0, 0) keeps the gauge
        // empty.
        int exp = row is null ? 0 : m_UserData.GetBattleBgm(row.bgm_id).m_Exp;
        m_PreConcertMusicRateRankImageCtrl.Change(m_UserData.ConcertMusicRank(questId));
        m_PreConcertMusicNameText.Value = row?.Name19 ?? "";
        m_PreConcertMusicRateText.Value = $"{exp}/{row?.max_exp ?? 0}";
        SetPredictionGauge(
            m_PreConcertMusicRateGauge,
            m_PreConcertMusicRateGaugeTargetRect,
            Ratio(exp, row?.max_exp ?? 0),
            m_MasterData.mUtility.concert_music_rate_rank_B / 100f
        );

        float rate = m_UserData.GetStageFanCompleteRate(quest.stage_id);
        m_PreConcertFanRateRankImageCtrl.Change(m_UserData.ConcertFanRank(questId));
        // The rate is a fraction and is rounded down, so 0.996 shows 99％ and 100％ waits for full
        // completion.
        m_PreConcertFanRateText.Value = $"{Util.Floor(100 * rate)}％";
        SetPredictionGauge(
            m_PreConcertFanRateGauge,
            m_PreConcertFanRateGaugeTargetRect,
            rate,
            m_MasterData.mUtility.concert_fan_rate_rank_B / 100f
        );
    }

    // 0 over a threshold of 0 is not a number, which the gauge and its mark would take for a place: they stay empty.
    internal static float Ratio(float value, float whole) => value == 0 && whole == 0 ? 0 : value / whole;

    /// <summary>
    /// Limits the fill to 0 to 1, so a value past its threshold, or a positive one over a threshold
    /// of 0 (infinity), shows a full gauge. The mark's X is the capped target times the parent's
    /// width, as 0.5 × 600 = 300; its Y is kept.
    /// </summary>
    internal static void SetPredictionGauge(Image gauge, Node mark, float fill, float target)
    {
        gauge.FillAmount = Math.Clamp(fill, 0, 1);
        mark.AnchoredPosition = mark.AnchoredPosition with { X = Math.Min(1, target) * mark.Parent!.Width };
    }
}
