/*
 * Fills the detail window for the selected stage and area. InitDetail looks up the quest and area,
 * fills what both kinds of quest share, then hands over to InitConcertDetail or InitLiveDetail,
 * which choose the visible rows and the button that moves on. The click handlers set here do no
 * work themselves: they leave a request in m_DetailExec. The song in m_MainQuestBgm is read but
 * not looked up here, so Prepare has to run first.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    const int MusicNameLimit = 19;
    /// <summary>
    /// Added to a reward's row index to number its icon load, so row 3 loads under 2003.
    /// </summary>
    const int RewardKeyBase = 2000;
    const float PagePeriod = 2f;
    const float PageFade = 0.2f;

    public void InitDetail()
    {
        m_MainQuest = m_MasterData.mMainQuest.Get(m_UserData.m_SelectStage);
        // A missing quest compares as not Local, so it gives false without asking IsPickupStage.
        bool isPickup = m_MainQuest?.type == QuestType.Local && m_UserData.IsPickupStage();
        m_MainQuestArea = m_MasterData.mMainQuestArea.GetStageArea(
            m_UserData.m_SelectStage,
            m_UserData.m_SelectArea,
            isPickup
        );
        // From here on both must exist: the ! marks check nothing at run time, and area.quest_id
        // is read at once.
        var (quest, area) = (m_MainQuest!, m_MainQuestArea!);
        m_UserData.m_SelectQuest = area.quest_id;

        m_HighScoreParentObj.SetActive(m_IsHighScoreQuest);
        m_NormalParentObj.SetActive(!m_IsHighScoreQuest);

        var missions = ClearRank.BitToClearRank(m_UserData.GetClearMapMission(area.quest_id));
        bool isCleared = m_UserData.IsClearMapToday(area.quest_id);
        m_Temporary.m_SelectQuestBgm = area.bgm;

        // attr counts from 1 and the images from 0. Without a song attr is taken as 1, which gives
        // image 0.
        m_QuestAttrImgCtrl.Change((m_MainQuestBgm?.attr ?? 1) - 1);
        m_QuestNameText.Value = area.name;
        for (int i = 0; i < m_MissionStarImageControls.Length; i++)
            m_MissionStarImageControls[i].Change(missions.IsCompleteIndex(i) ? 1 : 0);

        FillFirstRewards(area.quest_id, isCleared);
        if (IsConcert)
            InitConcertDetail(quest, area);
        else
            InitLiveDetail(quest, area);

        // Has to follow the branch above, because both branches assign m_NextOrStartButton as
        // their last step.
        m_NextOrStartButton.SetOnClick(() => m_DetailExec = DetailExec.START);
        m_MissionInfoButton.SetOnClick(() => m_DetailExec = DetailExec.MISSION_INFO);
        m_CancelButton.SetOnClick(() => m_DetailExec = DetailExec.CLOSE);
        UpdateMusicTitle();
        UpdateCost();
    }

    /// <summary>
    /// Shows the reward rows whose rank is below 1, six at most, and marks them as received when
    /// the quest is cleared.
    /// </summary>
    void FillFirstRewards(int questId, bool isCleared)
    {
        // A loop over the rows: a query over pairs of a row and its number is code compiled at the first open.
        List<MMainQuestFirstReward.One> rows = m_MasterData.mMainQuestFirstReward.Get(questId)?.list ?? [];
        // slot counts filled icons while index counts rows, so a skipped row leaves no gap: ranks
        // 0, 1, 0 fill slots 0 and 1, with load numbers 2000 and 2002.
        int slot = 0;
        for (int index = 0; index < rows.Count && slot < 6; index++)
        {
            var row = rows[index];
            if (row.rank >= 1)
                continue;
            var icon = m_RewardItemIcon[slot++];
            // The height goes back to 0 first, because a dia reward shown earlier in this slot had
            // moved it to 5.
            icon.SetActive(true).SetPosY(0).SetGet(isCleared);
            LoadAddressableRewardIcon(m_QuestSvrAssetMgr, icon.m_Image, row, RewardKeyBase + index);
            // The first kind that is present wins, in the order item, money, dia; a row with none
            // of them keeps its icon but gets an empty count.
            if (row.item_id >= 1)
                icon.SetCount($"×{row.item_num}");
            else if (row.money >= 1)
                icon.SetCount($"×{row.money}");
            else if (row.dia >= 1)
                icon.SetPosY(5).SetCount($"×{row.dia}");
            else
                icon.SetCount("");
        }
        // Goes on from the first unused slot, so icons left from an earlier fill are hidden.
        for (; slot < m_RewardItemIcon.Length; slot++)
            m_RewardItemIcon[slot].SetActive(false);
    }

    void InitConcertDetail(MMainQuest.One quest, MMainQuestArea.One area)
    {
        m_ChallengeCount = 1;
        m_AudienceObj.SetActive(false);
        m_DropItemRect.SetActive(false);
        m_NextButton.Node.SetActive(false);

        // The picture arrives through a callback, and the image turns white together with it. An
        // area without a concert row starts no load.
        if (m_MasterData.mConcertMainChara.Get(area.concert_id) is { } concert)
            m_QuestSvrAssetMgr.LoadTexture(m_Reserve, Address.ConcertDetailBg(concert.asset), texture =>
            {
                m_ConcertBgImage.Texture = texture;
                m_ConcertBgImage.Color = Color.White;
            });

        m_QuestLabelText.Value = "総合演奏力";
        // At this tutorial step a fixed 5000 stands in for the power of the player's own deck.
        m_QuestTargetText.Value = (
            m_UserData.m_TutorialStep == Tutorial.Step.MAP_1_DETAIL ? 5000 : ConcertDeckPower(quest, area)
        ).ToString();

        if (m_IsHighScoreQuest)
        {
            m_HighScoreFanObj.SetActive(false);
            ShowUnderRows(skip: false, eventCost: false, cost: false);
            m_UnderBaseObj.SetActive(true);
            FillConcertRecord(area);
        }
        else
        {
            // The rate is a fraction and is cut down, so 0.999 shows 99％ and 100％ needs the full
            // rate.
            m_FanRateText.Value = $"{Util.Floor(100 * m_UserData.GetStageFanCompleteRate(quest.stage_id))}％";
            bool isEvent = quest.type == QuestType.Event;
            // The drop row was hidden above, so an event's rewards can take over its place.
            if (isEvent)
                m_RewardItemRect.AnchoredPosition = m_DropItemRect.AnchoredPosition;
            m_UnderBaseObj.SetActive(isEvent);
            ShowUnderRows(skip: false, eventCost: isEvent, cost: !isEvent);
            m_PredictionRankObj.SetActive(!isEvent);
            m_PredictionEventRankObj.SetActive(isEvent);
            // Picks the rank image and its button as a pair, so the lines below serve both
            // layouts.
            var (rank, button) = isEvent
                ? (m_PredictionEventRankImgCtrl, m_PredictionEventButton)
                : (m_PredictionRankImgCtrl, m_PredictionButton);
            rank.Change(m_UserData.ConcertTotalRank(area.quest_id));
            button.SetOnClick(() => m_DetailExec = DetailExec.PREDICTION_INFO);
            if (isEvent)
            {
                BindEventTicketButtons();
                LoadAddressableItemIcon(m_QuestSvrAssetMgr, m_EventCostTicketImage, EventTicketId);
            }
        }
        // The formation was already made before this window opened in ConcertRoad, so the button
        // here starts directly.
        m_NextOrStartButton = m_StartButton;
    }

    /// <summary>
    /// Reads m_SelectQuestBgm for the song's experience, so InitDetail sets that beforehand.
    /// Without a song both the attribute and the buff are 0.
    /// </summary>
    int ConcertDeckPower(MMainQuest.One quest, MMainQuestArea.One area)
    {
        var music = m_MainQuestBgm;
        float buff = music?.BuffRate(m_UserData.GetBattleBgm(m_Temporary.m_SelectQuestBgm).m_Exp, quest) ?? 0;
        return m_UserData
            .GetConcertDeck()
            .GetTotal(quest.type, music?.attr ?? 0, buff, area.ConcertLimitMember, quest.event_id);
    }

    void InitLiveDetail(MMainQuest.One quest, MMainQuestArea.One area)
    {
        // Prepare sets m_UseSkipTicket to 0; a count chosen since then is taken over when the
        // window is filled again.
        m_ChallengeCount = m_Temporary.m_UseSkipTicket;
        m_FanRateObj.SetActive(false);
        m_DropItemRect.SetActive(true);
        ShowUnderRows(skip: true, eventCost: false, cost: true);
        m_PredictionRankObj.SetActive(false);
        m_PredictionEventRankObj.SetActive(false);
        m_StartButton.Node.SetActive(false);

        LoadLiveBackground(quest, area);
        if (area.target_style is CommandType.MELODY or CommandType.RHYTHM or CommandType.HARMONY)
        {
            m_StyleBonusImgCtrl.Change(area.target_style);
            m_StyleBonusRateObj.SetActive(true);
            m_StyleBonusRateText.Value = m_MasterData.mUtility.target_style_effect_text;
        }
        m_QuestLabelText.Value = "目標演奏力";
        m_QuestTargetText.Value = area.ConvertLiveTarget.ToString();
        BindSkipButtons();

        string audience = $"{area.enemy_count}/{area.get_fan_max}人";
        if (m_IsHighScoreQuest)
        {
            m_HighScoreFanObj.SetActive(true);
            m_HighScoreFanCountText.Value = audience;
            m_HighScoreFanInfoButton.SetOnClick(() => m_DetailExec = DetailExec.AUDIENCE_INFO);
            FillLiveRecord(area);
            // Switches off again the skip row that ShowUnderRows turned on above.
            m_SkipObj.SetActive(false);
        }
        else
        {
            m_AudienceText.Value = audience;
            m_AudienceInfoButton.SetOnClick(() => m_DetailExec = DetailExec.AUDIENCE_INFO);
            StartDropPaging(DropPages(area.quest_id));
        }
        // A live goes on to the formation step after this window, hence the next button.
        m_NextOrStartButton = m_NextButton;
    }

    /// <summary>
    /// Sets all three rows on each call, so none keeps its state from an earlier fill.
    /// </summary>
    void ShowUnderRows(bool skip, bool eventCost, bool cost)
    {
        m_SkipObj.SetActive(skip);
        m_EventCostObj.SetActive(eventCost);
        m_CostObj.SetActive(cost);
    }

    /// <summary>
    /// Loads the stage picture and the sky separately but shows them together, so the window never
    /// has one without the other while both are wanted.
    /// </summary>
    void LoadLiveBackground(MMainQuest.One quest, MMainQuestArea.One area)
    {
        var (sky, top, _) = LiveBackdrop.Of(area, quest);

        Sprite? topSprite = null,
            skySprite = null;
        bool hasTop = !string.IsNullOrWhiteSpace(top),
            hasSky = !string.IsNullOrEmpty(sky);
        // Runs after each load and returns until every requested sprite is there. If the sky comes
        // first, topSprite is still null and nothing changes; the top's callback then places both.
        // A blank path is not waited for.
        void Place()
        {
            if ((hasTop && topSprite is null) || (hasSky && skySprite is null))
                return;
            if (topSprite is not null)
            {
                m_LiveBgImage.Sprite = topSprite;
                m_LiveBgImage.Color = Color.White;
                // Not set to its native size: our art is larger than the window, and the template fits it to the frame.
            }
            if (skySprite is not null)
            {
                m_LiveSkyBgImage.Sprite = skySprite;
                m_LiveSkyBgImage.Color = Color.White;
            }
        }
        if (hasTop)
            m_QuestSvrAssetMgr.LoadSprite(m_Reserve, top, sprite =>
            {
                topSprite = sprite;
                Place();
            });
        if (hasSky)
            m_QuestSvrAssetMgr.LoadSprite(m_Reserve, sky, sprite =>
            {
                skySprite = sprite;
                Place();
            });
    }

    public void UpdateMusicTitle()
    {
        var music = m_MainQuestBgm;
        if (m_IsHighScoreQuest)
        {
            // A concert shows the full name, a live the Name19 form. The return below skips the
            // level and gauge, which belong to the normal layout.
            m_HighScoreMusicText.SetScaledText((IsConcert ? music?.name : music?.Name19) ?? "");
            return;
        }
        m_MusicLabelText.Value = m_MainQuestArea?.area_type == AreaType.SMALL ? "自由曲" : "課題曲";
        if (music is null)
        {
            m_MusicTitleText.Value = "";
            m_MusicGaugeImage.FillAmount = 0;
            m_MusicLvMaxObj.SetActive(false);
            m_MusicLvText.Node.SetActive(true);
            m_MusicLvText.Value = "0";
            return;
        }
        m_MusicTitleText.Value = music.Name19;
        int exp = m_UserData.GetBattleBgm(music.bgm_id).m_Exp;
        bool isMax = exp >= music.max_exp;
        // The cast keeps the fraction: 30 of 120 fills 0.25. Testing isMax first also avoids
        // dividing when exp and max_exp are both 0.
        m_MusicGaugeImage.FillAmount = isMax ? 1 : (float)exp / music.max_exp;
        m_MusicLvMaxObj.SetActive(isMax);
        m_MusicLvText.Node.SetActive(!isMax);
        m_MusicLvText.Value = exp.ToString();
    }
}
