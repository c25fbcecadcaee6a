/*
 * Runs pages two and three of the result. Page2Step and Page3Step each reset their page to the
 * snapshot (m_MusicExp, m_PlayerLv, m_PlayerExp, m_PartyStatus), clear m_ResultSkip, and start the
 * counting routines beside the page's entrance. Those routines animate from the snapshot by the
 * gains in m_Reward, then write the final values, which for the player and the cards come from
 * m_UserData. A skip therefore only shortens the animation and cannot change the figures.
 * InitPage2 and InitPage3 fill in the parts that do not count, and InitPage3 also chooses the
 * links that Page3Step shows.
 */
namespace KelvApp;

// The second and third pages: money, fans, the music and the crowns; then the player and each card count up from
// the snapshot to what the reply left, and the result closes with its offers and Next or Encore.
public sealed partial class BattleResult
{
    const float StampInterval = 0.15f;

    Node PageTwo => UI.Get("Page2");
    Node PageThree => UI.Get("Page3");

    bool IsExistFactorCoinUp() => m_Reward.m_InfMoney > 0;

    bool IsExistFactorMusicExpUp() => m_Reward.m_InfBgmExp > 0;

    bool IsExistFactorCardExpUp() => m_Reward.m_InfCardExp > 0;

    bool IsExistFactorCardTrustUp() => m_Reward.m_InfCardTrust > 0;

    bool IsExistFactorPlayerExpUp() => m_Reward.m_InfPlayerExp > 0;

    /// <summary>
    /// Fills the texts that stay fixed while the page counts. A missing area, mission or song
    /// leaves its text empty instead of stopping the page.
    /// </summary>
    void InitPage2()
    {
        m_MusicNameText.Value = m_MasterData.mMainQuestBgm.Get(m_Temporary.m_SelectQuestBgm)?.Name14 ?? "";
        Text[] texts = [m_Mission1Text, m_Mission2Text, m_Mission3Text];
        for (int i = 0; i < Missions; i++)
        {
            var mission = m_MasterData.mMainQuestMission.Get(m_MainQuestArea?.mission.ElementAtOrDefault(i) ?? 0);
            texts[i].Value = mission?.Info(m_MainQuestArea, is1Line: true) ?? "";
        }
    }

    IEnumerator Page2Step()
    {
        if (m_Page2Voice is { } voice)
            yield return LoadWUAsync(m_MVPCard, voice);
        ResetPage2();
        // The counting routines read this flag, so it must be cleared before they start; a skip
        // left over from an earlier page would end their loops at once.
        m_ResultSkip = false;
        StartRoutine(UpdateMusic());
        StartRoutine(UpdateMission());
        yield return ShowPage(PageTwo);

        var exec = Page2Exec.NONE;
        if (Tutorial_Navigation_Page2() is { } guide)
        {
            yield return guide;
            // The guide stands in for the press of Next, so the wait below ends at once.
            exec = Page2Exec.NEXT;
        }
        m_Page2NextButton.Get<QRWCommonButton>().SetOnClick(() => exec = Page2Exec.NEXT);
        yield return Wait.Until(() => exec == Page2Exec.NEXT || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        yield return HidePage(PageTwo);
    }

    void ResetPage2()
    {
        m_GetMoneyText.Value = $"{m_Reward.m_Money}";
        // The bonus is what was earned above the area's base money: 1200 earned on a base of 1000
        // shows 200. Without an area the base is 0 and the whole sum counts as bonus.
        int extra = m_Reward.m_Money - (m_MainQuestArea?.money ?? 0);
        m_GetMoneyBonusObj.SetActive(extra > 0);
        m_GetMoneyBonusText.Value = string.Format(m_MasterData.mUtility.coin_up_extra, extra);
        var upIcon = m_GetMoneyUpIcon;
        upIcon.SetActive(m_Reward.m_Money >= 1 && IsExistFactorCoinUp());
        // Before the figure's first digit: at 19 × digits + 334 the mark would lie under the fans panel, out of sight.
        upIcon.SetPosX(149 - 16 * Util.DigitNumber(m_Reward.m_Money) - 34);

        m_GetFanText.Value = $"{m_Reward.m_Fan}人";
        m_AddFanLabelObj.SetActive(m_Reward.m_AddFan >= 1);
        m_AddFanText.Node.SetActive(m_Reward.m_AddFan >= 1);
        m_AddFanText.Value = $"{m_Reward.m_AddFan}人";
        m_GetFanRateText.Value = $"{Util.Floor(100 * m_UserData.GetQuestFanCompleteRate(m_QuestID))}%";

        int maxExp = m_MasterData.mMainQuestBgm.Get(m_Temporary.m_SelectQuestBgm)?.max_exp ?? 0;
        int musicExp = m_DebugMusicLvupCheck ? 0 : m_MusicExp;
        ShowMusic(musicExp, maxExp);
        m_MusicExpUpIcon.SetActive(false);
        m_MusicLvupAnim.Play(musicExp < maxExp ? "Default" : "Max");

        // Bit i of m_PrevMission stands for crown i, so a mask of 5 shows the first and third
        // stamps as already won. UpdateMission adds the new ones later.
        for (int i = 0; i < Missions; i++)
            ResultStage.ShowStampAtRest(MissionSpines[i], (m_PrevMission >> i & 1) == 1);
        if (m_Page2Voice is not null)
            Say(m_Page2Voice);
    }

    /// <summary>
    /// The figure is rounded down while the gauge keeps the fraction, so the bar moves smoothly
    /// between whole points. A song without a maximum shows an empty gauge and avoids a division by
    /// zero.
    /// </summary>
    void ShowMusic(float exp, int maxExp)
    {
        m_MusicExpText.Value = $"{Util.Floor(exp)}";
        m_MusicExpGauge.FillAmount = maxExp > 0 ? Math.Min(1, exp / maxExp) : 0;
    }

    /// <summary>The music's exp counts up to what the reply left, and reaching its mastery is marked.</summary>
    IEnumerator UpdateMusic()
    {
        yield return WaitSkippable(0.8f);
        int maxExp = m_MasterData.mMainQuestBgm.Get(m_Temporary.m_SelectQuestBgm)?.max_exp ?? 0;
        // The tester's switch replaces all three figures, running the count from 0 to the maximum,
        // to match the 0 that ResetPage2 shows under the same switch.
        var (before, add, after) = m_DebugMusicLvupCheck
            ? (0, maxExp, maxExp)
            : (m_MusicExp, m_Reward.m_BgmExp, OwnedMusicExp());
        // A song that gains nothing or is already mastered is not entered in m_AddExpIndex. The
        // same condition guards the removal, so the two stay paired.
        bool counts = add > 0 && before < maxExp;
        if (counts)
            m_AddExpIndex.Add(SharedCounterId);
        var count = new MusicCountUp(before, add, after, maxExp);
        for (float t = 0; t < ExpCountUp.UPDATE_SEC && !m_ResultSkip; t += App.Time.DeltaTime)
        {
            var (exp, mastered) = count.Shown(t);
            if (mastered)
                MarkMusicMastered();
            ShowMusic(exp, maxExp);
            yield return null;
        }
        if (counts)
            m_AddExpIndex.Remove(SharedCounterId);
        // Writes the final figure after the loop, because a skip or the last frame's time step can
        // leave the display short of it.
        ShowMusic(after, maxExp);
        if (count.MarksAtSnap)
            MarkMusicMastered();
        if (IsExistFactorMusicExpUp())
            m_MusicExpUpIcon.SetActive(true);
    }

    /// <summary>
    /// Uses channel 1, as PlayerLevelUp does on the next page; the crowns and the cards start from
    /// channel 2.
    /// </summary>
    void MarkMusicMastered()
    {
        m_MusicLvupAnim.Play("LvupMax");
        m_Sound.PlaySeChannel(Sound.Se.LVUP, 1);
    }

    /// <summary>
    /// Stamps the crowns that this play won first, one after another, on channels 2 to 4, once the page that holds
    /// them has come in.
    /// </summary>
    IEnumerator UpdateMission()
    {
        // Stays false until the last stamp has been started, so other code can tell when the
        // crowns are done.
        m_IsMissionUpdated = false;
        bool high = m_IsHighScoreQuest;
        float interval = high ? 0.2f : StampInterval;
        var anim = high ? m_HighScoreAnim : m_Page2Anim;
        Node[] stamps = high ? HighScoreMissionSpines : MissionSpines;
        yield return WaitSkippable(1.2f);
        var panel = m_HighScoreMission1Text.Node.Parent!.Parent!.Get<CanvasGroup>();
        yield return Wait.Until(() => panel.Alpha >= 1 || m_ResultSkip);
        // Holds the page's animator still while the stamps are started, and lets it run again
        // after the loop. A new early exit in between would leave the page frozen.
        anim.Speed = 0;
        for (int i = 0; i < Missions; i++)
            if ((m_ClearMission >> i & 1) == 1)
            {
                // Each stamp runs as its own routine, so the next can start before it ends. A mask
                // of 6 stamps the second and third crowns, with sounds on channels 3 and 4.
                StartRoutine(MissionStamp(stamps[i]));
                m_Sound.PlaySeChannel(Sound.Se.GET, i + 2);
                yield return WaitSkippable(interval);
            }
        anim.Speed = 1;
        m_IsMissionUpdated = true;
    }

    void InitPage3()
    {
        // The gain shown is capped at what NextMaxLv returns, and never falls below 0: a reward of
        // 500 with 120 left shows 120. UpdatePlayer still counts with the uncapped reward.
        int gained = Math.Min(m_Reward.m_PlayerExp, Math.Max(0, m_MasterData.mExp.NextMaxLv(m_PlayerLv, m_PlayerExp)));
        m_ExpText.Value = $"{gained}";
        var upIcon = m_PlayerExpUpIcon;
        upIcon.SetActive(gained >= 1 && IsExistFactorPlayerExpUp());
        // After the gain's last digit in our font: at 19 × digits + 121 it would cover the rank-up tag beside the number.
        upIcon.SetPosX(-110 + 15 * (Util.DigitNumber(gained) + 1) + 34);
        // Visits every row, not just the party's size, so that rows beyond a short party, or whose
        // slot holds no owned card, are hidden.
        for (int i = 0; i < PartyRows; i++)
        {
            var row = m_CardExp[i];
            if (i >= m_PartyStatus.Count || m_UserData.GetHaveCard_Slot(m_PartyStatus[i].m_Slot) is not { } card)
            {
                row.m_Obj.SetActive(false);
                continue;
            }
            row.m_Obj.SetActive(true);
            LoadAddressableCard(m_SvrAssetMgr, row.m_CardImage, card.card_id, card.imageNo, i + 1);
            row.m_CardRarity.ShowRarity(card.master.rarity);
            // The master's numbers start at 1 and the image controls are given an index from 0, so
            // attribute 1 becomes image 0. The instrument works the same way.
            row.m_CardAttr.Change(card.master.attr - 1);
            row.m_CardInst.Change(card.master.instruments - 1);
            // The pattern also matches a character with no master row, so an unknown character
            // loses the trust gauge just like one marked sort_other.
            if (m_MasterData.mChara.Get(card.chara_id) is not { sort_other: false })
                row.SetSortOtherChara();
        }
        // Must run before Page3Step reaches CampaignLinks.Show, which reads the link and the
        // missions chosen here.
        ChooseLinks();
    }

    IEnumerator Page3Step()
    {
        // The card bursts are placed in this flat view, 3.5 units apart; changing the size or the
        // projection shifts them against the rows.
        m_EffectCamera2.IsOrthographic = true;
        m_EffectCamera2.OrthographicSize = 7;
        if (m_Page3Voice is { } voice)
            yield return LoadWUAsync(m_MVPCard, voice);
        ResetPage3();
        m_ResultSkip = false;
        StartRoutine(UpdatePlayer());
        StartRoutine(UpdateCard());
        yield return ShowPage(PageThree);
        yield return RankupStep();

        var exec = Page3Exec.NONE;
        // A guided result leaves through Next without waiting for a press. Otherwise the fourth
        // battle's tutorial takes the place of the friend offer, so the two never appear together.
        if (IsGuidedResult)
        {
            yield return Tutorial_Navigation_Page3();
            exec = Page3Exec.NEXT;
        }
        else if (m_UserData.m_TutorialStep == Tutorial.Step.BATTLE_4_RESULT)
            yield return Tutorial_Navigation_4_3();
        else
            yield return FriendStep();

        if (m_MasterData.mPaymentItem?.CheckGuideToShop(m_PlayerLv, m_UserData.playerLv) is { } item)
        {
            yield return ShopGuideToShopStep(item);
            // A status above 0 after the shop's guide ends the page here, before the buttons are
            // wired and before m_Result is set. The story check below leaves in the same way.
            if (m_CommonStatus > 0)
                yield break;
        }
        yield return StoryUnlockDialog(true);
        if (StoryUnlock.IsKeepStatus())
            yield break;
        yield return CampaignLinks.Show(this, m_CampaignQuestLink, m_AlignmentMissions);

        // The buttons are wired only after the offers and dialogs are through, so that a choice is
        // taken once nothing else is waiting for an answer.
        m_FriendButton.Get<QRWCommonButton>().SetOnClick(() => exec = Page3Exec.FRIEND);
        m_EncoreButton.Get<QRWCommonButton>().SetOnClick(() => exec = Page3Exec.RETRY);
        m_Page3NextButton.Get<QRWCommonButton>().SetOnClick(() => exec = Page3Exec.NEXT);
        while (true)
        {
            // Escape counts as Next and overrides a button pressed in the same frame.
            if (Util.IsPressEscape())
                exec = Page3Exec.NEXT;
            if (exec == Page3Exec.NEXT)
            {
                PlaySe(Sound.Se.CHOICE);
                m_Result = Result.NORMAL;
                break;
            }
            if (exec == Page3Exec.RETRY)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                // The result tester stays on the page to check it again.
                if (!DebugFlag.Value(DebugFlag.Type.RESULT_CHECK))
                {
                    m_Result = Result.RETRY;
                    break;
                }
            }
            // Clears the choice so that one press is handled once. Without this, a retry under the
            // tester's flag would play its sound again each frame.
            exec = Page3Exec.NONE;
            yield return null;
        }
        PageThree.Get<Animator>().Play("End");
        // The bursts are stopped first and released only after the closing animation has had its
        // 0.3 seconds.
        m_Page3Effect.Stop();
        yield return Wait.Seconds(0.3f);
        m_Page3Effect.Release();
    }

    void ResetPage3()
    {
        if (m_DebugPlayerLvupCheck)
            ShowPlayer(1, 0);
        else
            ShowPlayer(m_PlayerLv, m_PlayerExp);
        m_PlayerLvupAnim.Play("Default");
        for (int i = 0; i < m_PartyStatus.Count && i < PartyRows; i++)
        {
            // InitPage3 has hidden the row of such a member, so there is nothing to reset.
            if (m_UserData.GetHaveCard_Slot(m_PartyStatus[i].m_Slot) is not { } card)
                continue;
            var before = CardBefore(i);
            var row = m_CardExp[i];
            ShowCardExp(row, card, before.m_Lv, before.m_Exp);
            ShowCardTrust(row, card, before.m_TrustLv, before.m_TrustExp);
            row.m_ExpUpIcon.SetActive(false);
            row.m_HeartUpIcon.SetActive(false);
            row.m_ExpGaugeAnim.Play("Default");
            row.m_HeartGaugeAnim.Play("Default");
        }
        if (m_Page3Voice is not null)
            Say(m_Page3Voice);
        // The report of the first page is offered only once the retry is open to the player.
        m_ReportButton.Node.SetActive(!Tutorial.SealRetry);
    }

    /// <summary>Page 3 as things stand now: the player's and each card's current values, and a skip's total exp.</summary>
    void UpdateRetry()
    {
        m_ExpText.Value = $"{m_Temporary.m_QuestSkipReward.m_TotalPlayerExp}";
        ShowPlayer(m_UserData.playerLv, m_UserData.playerExp);
        for (int i = 0; i < m_PartyStatus.Count && i < PartyRows; i++)
        {
            if (m_UserData.GetHaveCard_Slot(m_PartyStatus[i].m_Slot) is not { } card)
                continue;
            ShowCardExp(m_CardExp[i], card, card.Level, card.Exp);
            ShowCardTrust(m_CardExp[i], card, card.TrustLv, card.TrustExp);
        }
    }

    /// <summary>
    /// Shows the exp as a share of what this level needs: 45 of 180 gives 25% and a quarter of the
    /// gauge. A level that needs nothing shows 0% and an empty gauge.
    /// </summary>
    void ShowPlayer(int level, float exp)
    {
        int need = m_MasterData.mExp.Next(level);
        m_PlayerLvText.Value = $"{level}";
        m_PlayerLvupText.Value = $"{level}";
        m_PlayerNextText.Value = need >= 1 ? $"{Util.Floor(100 * exp / need)}%" : "0%";
        m_PlayerExpGauge.FillAmount = need >= 1 ? Math.Min(1, exp / need) : 0;
    }

    /// <summary>The player's exp counts up over a second, rolling over each rank on the way.</summary>
    IEnumerator UpdatePlayer()
    {
        var (baseLv, baseExp, add) = (m_PlayerLv, m_PlayerExp, m_Reward.m_PlayerExp);
        var (afterLv, afterExp) = (m_UserData.playerLv, m_UserData.playerExp);
        if (m_DebugPlayerLvupCheck)
            ((baseLv, baseExp, add), (afterLv, afterExp)) = ((1, 0, m_MasterData.mExp.Next(1)), (2, 0));
        yield return WaitSkippable(0.9f);
        // Compares the stored values as well as the gain, because a reward can arrive without
        // moving a player who has no room left to grow.
        bool counts = add > 0 && (afterLv > baseLv || (afterLv == baseLv && afterExp > baseExp));
        if (counts)
            m_AddExpIndex.Add(SharedCounterId);
        var count = new ExpCountUp(baseLv, baseExp, add, m_MasterData.mExp.Next);
        int shownLevel = baseLv;
        for (float t = 0; t < ExpCountUp.UPDATE_SEC && !m_ResultSkip; t += App.Time.DeltaTime)
        {
            float exp = count.Shown(t);
            // One frame can pass several ranks, and each gets its own call: going from 3 to 5
            // marks 4 and then 5. Level is read after Shown(t) has been called for this frame.
            while (shownLevel < count.Level)
                PlayerLevelUp(++shownLevel);
            ShowPlayer(count.Level, exp);
            yield return null;
        }
        if (counts)
            m_AddExpIndex.Remove(SharedCounterId);
        ShowPlayer(afterLv, afterExp);
        // Ranks that the loop did not reach are marked with a single effect: a skip at rank 3 on
        // the way to 6 marks only 6.
        if (afterLv > shownLevel)
            PlayerLevelUp(afterLv);
    }

    void PlayerLevelUp(int level)
    {
        m_PlayerLvText.Value = $"{level}";
        m_PlayerLvupText.Value = $"{level}";
        m_PlayerLvupAnim.Play("Play");
        m_Sound.PlaySeChannel(Sound.Se.LVUP, 1);
    }

    /// <summary>
    /// Starts the cards 0.2 seconds apart, so three cards begin at about 0.5, 0.7 and 0.9 seconds.
    /// The last is waited for rather than started apart, and an empty party starts none.
    /// </summary>
    IEnumerator UpdateCard()
    {
        yield return WaitSkippable(0.5f);
        int n = Math.Min(m_PartyStatus.Count, PartyRows);
        for (int i = 0; i < n - 1; i++)
        {
            StartRoutine(CardStepOne(i));
            yield return WaitSkippable(0.2f);
        }
        if (n >= 1)
            yield return CardStepOne(n - 1);
    }

    /// <summary>One card's exp and trust count up together, each stopping at its top level.</summary>
    IEnumerator CardStepOne(int index)
    {
        if (m_UserData.GetHaveCard_Slot(m_PartyStatus[index].m_Slot) is not { } card)
            yield break;
        var before = CardBefore(index);
        var row = m_CardExp[index];
        int maxLv = card.MaxLevel();
        int trustMax = card.MaxTrustLevel();
        var (afterLv, afterExp) = (card.Level, card.Exp);
        var (afterTrustLv, afterTrustExp) = (card.TrustLv, card.TrustExp);
        var (addExp, addTrust) = (m_Reward.m_CardExp, m_Reward.m_CardTrust);
        // The tester's figures take the card from level 1 to 2 and its trust from 0 to 1, matching
        // the start that CardBefore gives under the same switch.
        if (m_DebugCardLvupCheck)
            ((afterLv, afterExp, addExp), (afterTrustLv, afterTrustExp, addTrust)) = (
                (2, 0, card.GetNextExp(1)),
                (1, 0, TrustStep(card, 0))
            );
        bool countsExp = addExp > 0 && (afterLv > before.m_Lv || (afterLv == before.m_Lv && afterExp > before.m_Exp));
        bool countsTrust =
            addTrust > 0
            && (
                afterTrustLv > before.m_TrustLv
                || (afterTrustLv == before.m_TrustLv && afterTrustExp > before.m_TrustExp)
            );
        // Exp and trust share one entry under the card's index, so it is added once if either
        // moves and removed once when both are done.
        if (countsExp || countsTrust)
            m_AddExpIndex.Add(index);

        // The need is given as 0 from the top level on, which tells the counter that there is no
        // further level to roll into. Trust follows the same rule.
        var exp = new ExpCountUp(before.m_Lv, before.m_Exp, addExp, lv => lv < maxLv ? card.GetNextExp(lv) : 0);
        var trust = new ExpCountUp(before.m_TrustLv, before.m_TrustExp, addTrust, lv =>
            lv < trustMax ? TrustStep(card, lv) : 0
        );
        var (shownLv, shownTrustLv) = (before.m_Lv, before.m_TrustLv);
        for (float t = 0; t < ExpCountUp.UPDATE_SEC && !m_ResultSkip; t += App.Time.DeltaTime)
        {
            float v = exp.Shown(t);
            for (; shownLv < exp.Level; shownLv++)
                CardLevelUp(row, index);
            ShowCardExp(row, card, exp.Level, v);
            float c = trust.Shown(t);
            for (; shownTrustLv < trust.Level; shownTrustLv++)
                TrustUp(row, index);
            ShowCardTrust(row, card, trust.Level, c);
            yield return null;
        }
        if (countsExp || countsTrust)
            m_AddExpIndex.Remove(index);
        ShowCardExp(row, card, afterLv, afterExp);
        // After a skip, the levels not yet shown share one burst, however many there were.
        if (afterLv > shownLv)
            CardLevelUp(row, index);
        // The mark appears once the count has ended, and depends only on the bonus, not on whether
        // this card could still gain.
        if (IsExistFactorCardExpUp())
            row.m_ExpUpIcon.SetActive(true);
        ShowCardTrust(row, card, afterTrustLv, afterTrustExp);
        if (afterTrustLv > shownTrustLv)
            TrustUp(row, index);
        if (IsExistFactorCardTrustUp())
            row.m_HeartUpIcon.SetActive(true);
    }

    /// <summary>What a party card counts up from: its snapshot, or the first level under the tester's switch.</summary>
    PartyStatus CardBefore(int index) =>
        m_DebugCardLvupCheck
            ? m_PartyStatus[index] with
            {
                m_Lv = 1,
                m_Exp = 0,
                m_TrustLv = 0,
                m_TrustExp = 0,
            }
            : m_PartyStatus[index];

    /// <summary>
    /// GetNextVal is read as a running total, so the need of one level is the difference of two:
    /// totals of 100 and 250 give a step of 150.
    /// </summary>
    static int TrustStep(HaveCard card, int lv) => card.GetNextVal(lv + 1) - card.GetNextVal(lv);

    /// <summary>
    /// With 200 needed and 50.5 held, the row shows 150 to go and a gauge just over a quarter full.
    /// At the top level, or where nothing is needed, it shows 0 to go and a full gauge.
    /// </summary>
    static void ShowCardExp(CardExp row, HaveCard card, int level, float exp)
    {
        int maxLv = card.MaxLevel();
        int need = level < maxLv ? card.GetNextExp(level) : 0;
        row.Lv(level, maxLv);
        bool counting = need > 0 && level < maxLv;
        row.Next(counting ? Math.Max(0, need - Util.Floor(exp)) : 0);
        row.m_ExpGaugeImage.FillAmount = counting ? Math.Min(1, exp / need) : 1;
    }

    static void ShowCardTrust(CardExp row, HaveCard card, int level, float exp)
    {
        int trustMax = card.MaxTrustLevel();
        int step = TrustStep(card, level);
        row.TrustLv(level, trustMax);
        row.m_HeartGaugeImage.FillAmount = step > 0 && level < trustMax ? Math.Min(1, exp / step) : 1;
    }

    void CardLevelUp(CardExp row, int index)
    {
        row.m_ExpGaugeAnim.Play("Play");
        CreateCardLvupFlash(row.m_CardLvupRect);
        CreateCardLvup(row.m_ExpGaugeRect);
        // Rows 0, 1 and 2 put their burst at x = -3.5, 0 and 3.5. It is added to m_Page3Effect so
        // that the end of the page can stop and release it.
        m_Page3Effect.Add(CreateEffect(r_CardLvup_Effect, index * 3.5f - 3.5f, 0, 0));
        m_Sound.PlaySeChannel(Sound.Se.LVUP, index + 2);
    }

    /// <summary>
    /// Lighter than a card level: no flash and no burst from m_Page3Effect. The sound uses the same
    /// channel as this card's level-up.
    /// </summary>
    void TrustUp(CardExp row, int index)
    {
        row.m_HeartGaugeAnim.Play("Play");
        CreateCardLvup(row.m_HeartGaugeRect);
        m_Sound.PlaySeChannel(Sound.Se.LVUP, index + 2);
    }

    Node r_CardLvup_Effect => CardLvupTemplateGroup.Get("CardLvupEffect");

    /// <summary>The bursts of the cards that gained a level, which end with page 3.</summary>
    readonly ObjectList m_Page3Effect = new();

    /// <summary>
    /// Compares the snapshot's rank with the current one, so several ranks gained at once are told
    /// in one dialog. The tester's flag opens it even without a gain.
    /// </summary>
    IEnumerator RankupStep()
    {
        if (m_PlayerLv < m_UserData.playerLv || DebugFlag.Value(DebugFlag.Type.RESULT_CHECK))
            yield return DriveSubScene<PlayerRankUpDialog>(dialog =>
                dialog.SetPlayerRank(m_PlayerLv, m_UserData.playerLv)
            );
    }
}
