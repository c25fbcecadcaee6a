namespace KelvApp;

public sealed partial class QuestDetail
{
    sealed record InfoDialog(Node Window, Animator Anim, QRWCommonButton Ok);

    InfoDialog m_MissionDetail;
    InfoDialog m_AudienceDetail;
    InfoDialog m_PreConcert;

    void BindDialogs()
    {
        var canvas = Get("DialogCanvas");
        m_DialogBackButton = canvas.Get<QRWCommonButton>("Back");
        m_DialogBackButton.Node.SetActive(false);
        InfoDialog Dialog(string name)
        {
            var window = canvas.Get(name);
            window.SetActive(false);
            return new(window, window.Get<Animator>(), window.Get<QRWCommonButton>(OverlayDialog.OkPath));
        }
        m_MissionDetail = Dialog("mission_detail");
        m_AudienceDetail = Dialog("audience_detail");
        m_PreConcert = Dialog("Consert_expectation");
    }

    public IEnumerator MissionInfoStep()
    {
        InitMissionInfo();
        yield return InfoDialogStep(m_MissionDetail);
    }

    public IEnumerator AudienceInfoStep()
    {
        InitAudienceDetail();
        yield return InfoDialogStep(m_AudienceDetail);
    }

    public IEnumerator PredictionInfoStep()
    {
        InitPredictionInfo();
        bool isEventConcert = m_MainQuest!.event_id > 0 && IsConcert;
        m_PreConcert.Window.Get("txt_supplement").SetActive(!isEventConcert);
        m_PreConcert.Window.Get("txt_supplement_event").SetActive(isEventConcert);
        yield return InfoDialogStep(m_PreConcert);
    }

    IEnumerator InfoDialogStep(InfoDialog dialog)
    {
        PlaySe(Sound.Se.OPEN);
        m_EffectCameraBlur.Enabled = true;
        m_DialogBackButton.Node.SetActive(true);
        dialog.Window.SetActive(true);
        yield return UIHelper.WaitAnimation(dialog.Anim, "In");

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
        var window = m_MissionDetail.Window;
        var done = ClearRank.BitToClearRank(m_UserData.GetClearMapMission(area.quest_id));
        var rewards = m_MasterData.mMainQuestFirstReward.Get(area.quest_id)?.list ?? [];
        for (int i = 0; i < 3; i++)
        {
            var line = window.Get($"Line{i + 1}");
            bool isComplete = done.IsCompleteIndex(i);
            line.Get<ImageControl>($"crawn_{i + 1}").Change(isComplete ? 1 : 0);
            var icon = line.Get($"icon_005_kakinseki{i + 1}");
            icon.Get("Get").SetActive(isComplete);
            var mission = m_MasterData.mMainQuestMission.Get(area.mission.ElementAtOrDefault(i));
            line.Get<Text>($"txt_mission{i + 1}").Value = mission?.Info(area, is1Line: false) ?? "";

            var count = line.Get<Text>($"txt_num_{i + 1}");
            if (rewards.FirstOrDefault(row => row.rank == i + 1) is not { } reward)
            {
                icon.SetActive(false);
                count.Value = "";
                continue;
            }
            count.Value =
                reward.money >= 1 ? $"{reward.money}"
                : reward.dia >= 1 ? $"{reward.dia}"
                : reward.item_id >= 1 ? $"{reward.item_num}"
                : "";
            icon.SetActive(true);
            LoadAddressableRewardIcon(m_QuestSvrAssetMgr, icon.Get<RawImage>("Icon"), reward);
        }
    }

    public void InitAudienceDetail()
    {
        var area = m_MainQuestArea!;
        var window = m_AudienceDetail.Window;
        window.Get<Text>("Counts/txt_min_num").Value = $"{area.enemy_count}人";
        window.Get<Text>("Counts/txt_max_num").Value = $"{area.get_fan_max}人";
        for (int i = 1; i <= 2; i++)
        {
            var block = window.Get($"Audience{i}");
            var entry = area.enemy.ElementAtOrDefault(i - 1);
            var enemy = entry is null ? null : m_MasterData.mEnemy.Get(entry.enemy_id);
            block.Get<Text>($"txt_Info_audience_{i}").Value = enemy is null ? "" : $"【{enemy.name}】";
            block.Get<Text>($"txt_Info_LV_{i}").Value = entry is null ? "" : $"Lv{entry.lv}";
            block.Get<Text>($"txt_Info_{i}").Value = enemy?.info.WithLineBreaks() ?? "";
        }
    }

    public void InitPredictionInfo()
    {
        var (quest, area) = (m_MainQuest!, m_MainQuestArea!);
        var window = m_PreConcert.Window;
        int questId = area.quest_id;
        window.Get<ImageControl>("Lankicon").Change(m_UserData.ConcertTotalRank(questId));

        int power = ConcertDeckPower(quest, area);
        var deck = window.Get("LineLankicon_mini_1");
        deck.Get<ImageControl>("Lankicon_mini_1").Change(m_UserData.ConcertDeckRank(questId));
        deck.Get<Text>("txt_music_num").Value = power.ToString();
        SetPredictionGauge(
            deck.Get("Performance_gauge/gauge_013_bar_02"),
            Ratio(power, area.concert_deck_rank_S),
            Ratio(area.concert_deck_rank_B, area.concert_deck_rank_S)
        );

        var music = window.Get("LineLankicon_mini_2");
        var row = m_MainQuestBgm;
        int exp = row is null ? 0 : m_UserData.GetBattleBgm(row.bgm_id).m_Exp;
        music.Get<ImageControl>("Lankicon_mini_2").Change(m_UserData.ConcertMusicRank(questId));
        music.Get<Text>("txt_music").Value = row?.Name19 ?? "";
        music.Get<Text>("txt_complete_num").Value = $"{exp}/{row?.max_exp ?? 0}";
        SetPredictionGauge(
            music.Get("music_gauge/gauge_bar"),
            Ratio(exp, row?.max_exp ?? 0),
            m_MasterData.mUtility.concert_music_rate_rank_B / 100f
        );

        var fans = window.Get("LineLankicon_mini_3");
        float rate = m_UserData.GetStageFanCompleteRate(quest.stage_id);
        fans.Get<ImageControl>("Lankicon_mini_3").Change(m_UserData.ConcertFanRank(questId));
        fans.Get<Text>("txt_percent").Value = $"{Util.Floor(100 * rate)}％";
        SetPredictionGauge(fans.Get("fan_gauge/gauge_bar"), rate, m_MasterData.mUtility.concert_fan_rate_rank_B / 100f);
    }

    static float Ratio(float value, float whole) => whole > 0 ? value / whole : 0;

    static void SetPredictionGauge(Node gauge, float fill, float mark)
    {
        gauge.Get<Image>("Bar").FillAmount = Math.Clamp(fill, 0, 1);
        gauge.Get("gauge_014_base").AnchoredPosition = new(Math.Min(1, mark) * gauge.Width, 0);
    }
}
