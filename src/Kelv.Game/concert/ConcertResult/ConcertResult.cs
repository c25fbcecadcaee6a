/*
 * Shows the figures of a finished concert and waits for the player to go on. SetInit must come
 * first: it loads the quest rows, keeps score and reward and picks the voice, which LoadWU and
 * Drive then use. Drive waits for portrait and sounds, fills the page through Init and runs
 * Page1Step, which plays the layout, opens the reward dialogs and ends on Next. UpdateRank and
 * then UpdateMission run beside it as routines of their own; they share the layout's animators,
 * whose speed they set to 0 for a while, and m_ResultSkip, which cuts their waits short.
 */
namespace KelvApp;

/// <summary>What a concert brought: the MVP with a line, the ranks, the money, the audience and the crowns.</summary>
public sealed partial class ConcertResult : StageResult
{
    public enum Mode
    {
        WIN = 0,
        LOSE = 1,
    }

    public enum Result
    {
        NEXT = 0,
        RETRY = 1,
        TICKET_RETRY = 2,
        CARD = 3,
    }

    public enum Page1Exec
    {
        NONE = 0,
        NEXT = 1,
        DEBUG_RETRY_B = 2,
        DEBUG_RETRY_S = 3,
        DEBUG_RETRY_SSS = 4,
    }

    const int Missions = 3;
    const float StampInterval = 0.2f;

    readonly Sound m_Sound = Sound.Get();

    int m_QuestID;
    MMainQuestArea.One? m_MainQuestArea;
    MMainQuest.One? m_MainQuest;
    ConcertScore m_Score = new();
    QuestReward m_Reward = new();
    HaveCard? m_MVPCard;
    MSystemVoice.One? m_Voice;
    int m_PrevMission;
    int m_ClearMission;
    int m_ResultRank = ScoreRank.SSS;
    /// <summary>
    /// SetInit fills these three from the formation's total, the music and the fan rate; the values
    /// here only stand until then.
    /// </summary>
    int m_ResultMelodyRank = ScoreRank.S;
    int m_ResultRhythmRank = ScoreRank.S;
    int m_ResultHarmonyRank = ScoreRank.S;
    int m_ResultStyleBonusRank = ScoreRank.S;
    /// <summary>
    /// Set by a tap through the callback given to InitTalk and read by each WaitSkippable. It stays
    /// set once tapped, so Drive and Page1Step clear it before an entrance.
    /// </summary>
    bool m_ResultSkip;
    bool m_IsMissionUpdated;
    Page1Exec m_Page1Exec;

    /// <summary>The sparks of the rank, on the normal page and on the high-score one.</summary>
    readonly ObjectList m_Page1Effect = new();

    /// <summary>Kept for whoever drives the screen; a lost concert shows the same screen.</summary>
    public Mode m_Mode { get; private set; } = Mode.WIN;

    public Result m_Result { get; set; } = Result.NEXT;
    public int m_Status { get; set; }

    bool m_IsHighScoreConcert => m_MainQuest?.type == QuestType.HighScore;

    /// <summary>
    /// The quest row is reached through the area's stage id; a missing area looks up id 0. The MVP
    /// may be null, and the voice is then sought for character 0. Call this before LoadWU, which
    /// reads the card and the voice.
    /// </summary>
    public void SetInit(int questId, ConcertScore score, QuestReward reward, HaveCard? mvp)
    {
        m_QuestID = questId;
        m_MainQuestArea = m_MasterData.mMainQuestArea.Get(questId);
        m_MainQuest = m_MasterData.mMainQuest.Get(m_MainQuestArea?.stage_id ?? 0);
        SnapshotPlayer();
        (m_Score, m_Reward) = (score, reward);
        SnapshotParty();
        m_MVPCard = mvp;
        m_ResultRank = score.m_TotalRank;
        (m_ResultMelodyRank, m_ResultRhythmRank, m_ResultHarmonyRank, m_ResultStyleBonusRank) = (
            score.m_Total.m_Rank,
            score.m_Music.m_Rank,
            score.m_FanRate.m_Rank,
            score.m_StyleBonus.m_Rank
        );
        (m_PrevMission, m_ClearMission) = (reward.m_PrevMission, reward.m_ClearMission);
        m_Voice = m_MasterData.mSystemVoice.MvpVoice(mvp?.chara_id ?? 0, score.m_TotalRank);
    }

    /// <summary>Starts the MVP's portrait, which needs the line's face.</summary>
    public void LoadWU() => StartRoutine(LoadWUAsync(m_MVPCard, m_Voice));

    public void SetLoseMode() => m_Mode = Mode.LOSE;

    public override IEnumerator Drive()
    {
        yield return WaitPortrait(m_MVPCard, m_Voice);
        m_CameraObj.SetActive(true);
        Init();
        yield return Wait.While(() => m_Reserve.Any());
        yield return m_Sound.LoadWait();
        // Init has already wired the tap, so one made while things were loading is forgotten here
        // and does not skip the entrance.
        m_ResultSkip = false;
        yield return InitStep(() => m_ResultSkip);
        yield return Page1Step();
    }

    void Init()
    {
        Get("DebugBgCanvas").SetActive(DebugFlag.Value(DebugFlag.Type.RESULT_CHECK));
        // All four are set, also those of the layout not in use, since the last wait of Page1Step
        // looks at the normal page's animator in both cases.
        foreach (var anim in (Animator[])[m_Page1Anim, m_Page1Anim2, m_HighScoreAnim, m_HighScoreAnim2])
            anim.Play("Default");
        InitTalk(m_MVPCard, m_Voice, () => m_ResultSkip = true);
        m_Sound.LoadSe(m_SvrAssetMgr, RankSe(m_ResultRank));
        if (m_IsHighScoreConcert)
            InitHighScore();
        else
            InitPage1();
    }

    /// <summary>The fixed texts of the normal page: the three figures and the crowns.</summary>
    void InitPage1()
    {
        m_MelodyStatusText.Value = $"{m_Score.m_Total.m_Total}";
        m_RhythmStatusText.Value = $"{m_Score.m_Music.m_Total}％";
        m_HarmonyStatusText.Value = $"{m_Score.m_FanRate.m_Total}％";
        SetMissionTexts();
    }

    void SetMissionTexts()
    {
        var texts = MissionTexts;
        for (int i = 0; i < Missions; i++)
        {
            // A missing area or a list shorter than three gives id 0, and a mission that isn't
            // found leaves its line blank.
            var mission = m_MasterData.mMainQuestMission.Get(m_MainQuestArea?.mission.ElementAtOrDefault(i) ?? 0);
            texts[i].Value = mission?.Info(m_MainQuestArea, is1Line: true) ?? "";
        }
    }

    IEnumerator Page1Step()
    {
        bool isNewHighScore = false;
        if (m_IsHighScoreConcert && m_MainQuestArea is { } area)
        {
            // Compared before the new result is stored, or the score would be measured against
            // itself. The test is strict: with 12000 on record, 12000 is no new record and 12001
            // is.
            isNewHighScore = m_UserData.GetHighScore(area.quest_id) < m_Score.m_Score;
            // The crowns are the union of old and new: 1 held before and 4 won now store 5, the
            // first and the third. The second argument is true only for a total rank above C.
            m_UserData.SetHighScoreConcertResult(
                area.quest_id,
                m_Score.m_TotalRank > ScoreRank.C,
                m_PrevMission | m_ClearMission,
                m_Score.m_Score,
                m_Score.m_TotalRank,
                m_Score.m_Total.m_Total,
                m_Score.m_StyleBonus.m_Total
            );
        }

        m_EffectCamera2.IsOrthographic = false;
        m_EffectCamera2.FieldOfView = 60;
        bool isReplay;
        do
        {
            isReplay = false;
            if (m_IsHighScoreConcert)
                ResetHighScore();
            else
                ResetPage1();
            m_ResultSkip = false;
            var (anim, anim2) = (LayoutAnim, LayoutAnim2);
            anim.Play("Play");
            anim2.Play("Play");
            Page1Debug?.SetActive(false);
            // Runs beside the loop below, which only watches the entrance; the ranks may still be
            // coming up when that loop has ended.
            StartRoutine(UpdateRank());
            yield return null;
            // Can last longer than the clip, because UpdateRank and UpdateMission hold the
            // animator at speed 0 for a time. A skip jumps both layers to the end of Play, so that
            // they stay in step.
            while (!anim.HasFinished)
            {
                if (m_ResultSkip)
                {
                    anim.Play("Play", 1);
                    anim2.Play("Play", 1);
                    break;
                }
                yield return null;
            }
            if (isNewHighScore)
                yield return HighScoreIconSpine();
            // The buttons stand at once, at the end of their entrance.
            if (m_IsHighScoreConcert)
                m_HighScoreAnim.Play("ButtonIn", 1);

            // Event points, event rewards, then high-score rewards: each dialog is waited for
            // before the next opens, and an empty list opens none.
            if (m_Reward.m_EventPoint.Count > 0)
                yield return EventPointGetStep();
            if (m_Reward.m_EventReward.Count > 0)
                yield return EventPointRewardStep();
            if (m_IsHighScoreConcert)
            {
                yield return HighScoreDailyRewardStep();
                yield return HighScoreAreaRewardStep();
            }
            // The version test lets 1_07_00 itself pass as well as later ones.
            if (ConstData.ServerVersion > ConstData.Version_1_07_00 - 1 && m_Reward.m_EvtPtUpBoss >= 1)
                yield return SimpleDialogStep(
                    new(STR_TABLE.SYS_HEADING_CHECK, m_MasterData.mUtility.event_concert_reviewer_cooltime)
                );

            // Next is wired only now, so that a tap before the dialogs are over is not taken for it.
            m_Page1Exec = Page1Exec.NONE;
            m_Page1NextButton.SetOnClick(() => m_Page1Exec = Page1Exec.NEXT);
            m_HighScoreNextButton.SetOnClick(() => m_Page1Exec = Page1Exec.NEXT);
            // Adding 0, 1 or 2 to DEBUG_RETRY_B, which is 2, gives the retries for B, S and SSS,
            // so those enum values must stay consecutive and in this order.
            BindPage1Debug(Page1Debug, rank => m_Page1Exec = Page1Exec.DEBUG_RETRY_B + rank);
            while (true)
            {
                if (Util.IsPressEscape())
                    m_Page1Exec = Page1Exec.NEXT;
                if (m_Page1Exec is not Page1Exec.NONE)
                    break;
                yield return null;
            }

            if (m_Page1Exec is Page1Exec.DEBUG_RETRY_B or Page1Exec.DEBUG_RETRY_S or Page1Exec.DEBUG_RETRY_SSS)
            {
                m_ResultRank = m_Page1Exec switch
                {
                    Page1Exec.DEBUG_RETRY_B => ScoreRank.B,
                    Page1Exec.DEBUG_RETRY_S => ScoreRank.S,
                    _ => ScoreRank.SSS,
                };
                // The sparks are stopped first and released after 0.3 seconds, while the rank
                // fades; the rank's objects go last, once the animator is done.
                m_Page1Effect.Stop();
                StartRoutine(FadeOutRank());
                yield return Wait.Seconds(0.3f);
                m_Page1Effect.Release();
                yield return Wait.Until(() => anim.HasFinished);
                RemoveRankObj();
                // In a do loop, continue jumps to the condition and not to the top, so the flag
                // must be true by then or the page would close instead of playing again.
                isReplay = true;
                continue;
            }

            PlaySe(Sound.Se.START);
            Page1Debug?.SetActive(false);
            m_Page1Effect.Stop();
            anim.Play("End");
            anim2.Play("End");
            StartRoutine(FadeOutRank());
            yield return Wait.Seconds(0.3f);
            m_Page1Effect.Release();
            // The normal page's machine in both layouts: on a high-score concert it has long finished its "Default".
            yield return Wait.Until(() => m_Page1Anim.HasFinished);
            RemoveRankObj();
            m_Sound.StopSe(Sound.Se.PRACTICE_2);
        } while (isReplay);
    }

    /// <summary>The testers' buttons that play the page again at another rank; absent or hidden elsewhere.</summary>
    Node? Page1Debug => Find("UICanvas2/Page1/Debug");

    /// <summary>The total rank fades with the layout it stands on.</summary>
    IEnumerator FadeOutRank()
    {
        // Does nothing while no rank has been made. The normal page passes the figures' group,
        // whose alpha the End clip brings to 0; the high-score page passes the group around the
        // rank itself, on the second layer.
        if (m_Rank is { } shown)
            yield return shown.FadeOutRank(
                m_IsHighScoreConcert ? m_HighScoreRankSpineParentRect.Parent!.Get<CanvasGroup>() : m_ScoreCanvasGroup
            );
    }

    void ResetPage1()
    {
        foreach (var rank in (ImageControl[])[m_MelodyRankImageCtrl, m_RhythmRankImageCtrl, m_HarmonyRankImageCtrl])
            rank.Change(0);
        m_GetMoneyText.SetScaledText($"{m_Reward.m_Money}");
        m_AudienceText.Value = $"{m_Reward.m_Fan}人";
        ResetMissions();
        SayLine();
    }

    /// <summary>The crowns won before stand stamped from the start; the others wait for theirs.</summary>
    void ResetMissions()
    {
        // Bit i belongs to crown i, and the shift binds before the &. With m_PrevMission at 5 the
        // results are 1, 0 and 1, so the first and third crowns stand stamped.
        var stamps = MissionSpines;
        for (int i = 0; i < Missions; i++)
            ResultStage.ShowStampAtRest(stamps[i], (m_PrevMission >> i & 1) == 1);
    }

    void SayLine()
    {
        if (m_Voice is { } voice)
            PlayLine(voice);
    }

    IEnumerator WaitSkippable(float sec) => WaitForSeconds(sec, () => m_ResultSkip);

    /// <summary>The part ranks, then the total rank with its sound, then the crowns won now.</summary>
    IEnumerator UpdateRank()
    {
        bool high = m_IsHighScoreConcert;
        if (!high)
        {
            m_MelodyRankImageCtrl.Change(m_ResultMelodyRank);
            m_RhythmRankImageCtrl.Change(m_ResultRhythmRank);
            m_HarmonyRankImageCtrl.Change(m_ResultHarmonyRank);
        }
        yield return WaitSkippable(high ? 0.9f : 0.6f);

        var display = m_Rank = new RankDisplay(
            Get("UICanvas/RankTemplates"),
            high ? m_HighScoreRankSpineParentRect : m_RankSpineParentRect
        );
        Animator[] layers = [LayoutAnim, LayoutAnim2];
        var (x, y) = high ? (-1.02f, -0.68f) : (0.15f, 0.3f);
        var (intro, loop) = display.MakeRank(m_ResultRank);
        if (loop is not null)
        {
            // The page holds still while SSS is stamped, and the stamp then gives way to its loop.
            foreach (var layer in layers)
                layer.Speed = 0;
            yield return WaitSkippable(0.4f);
            foreach (var layer in layers)
                layer.Speed = 1;
            yield return WaitSkippable(0.05f);
            m_Sound.LoadAndPlaySe(m_SvrAssetMgr, Sound.Se.RANK_SSS);
            m_Page1Effect.Add(CreateEffect(display.SSSEffect(high), x, y, 0));
            yield return WaitSkippable(high ? 0.25f : 0.35f);
            loop.SetActive(true);
            intro.SetActive(false);
            yield return WaitSkippable(high ? 0.9f : 1.15f);
        }
        else
        {
            // B and A get their sparks at once, S and SS after the wait and together with their
            // sound. A rank in neither pair, such as C, gets no sparks but still the RANK_B sound.
            if (m_ResultRank is ScoreRank.B or ScoreRank.A)
                m_Page1Effect.Add(CreateEffect(display.BEffect(high), x, y, 0));
            yield return WaitSkippable(high ? 0.3f : 0.4f);
            if (m_ResultRank is ScoreRank.S or ScoreRank.SS)
            {
                m_Page1Effect.Add(CreateEffect(display.SEffect(high), x, y, 0));
                m_Sound.LoadAndPlaySe(m_SvrAssetMgr, Sound.Se.RANK_S);
            }
            else
                m_Sound.LoadAndPlaySe(m_SvrAssetMgr, Sound.Se.RANK_B);
            yield return WaitSkippable(high ? 0.9f : 1.15f);
        }
        // Only a part ranked exactly S gets its mark; the high-score page marks its score's rank.
        if (m_ResultMelodyRank == ScoreRank.S && !m_ResultSkip)
            display.MarkPart(high ? m_HighScoreScoreEvaluation.m_Rank.Node : m_MelodyRankImageCtrl.Node);
        yield return WaitSkippable(high ? 0.15f : 0.33f);
        // The high-score page has no rhythm or harmony row, so it goes straight on to the crowns.
        if (!high)
        {
            if (m_ResultRhythmRank == ScoreRank.S && !m_ResultSkip)
                display.MarkPart(m_RhythmRankImageCtrl.Node);
            yield return WaitSkippable(0.33f);
            if (m_ResultHarmonyRank == ScoreRank.S && !m_ResultSkip)
                display.MarkPart(m_HarmonyRankImageCtrl.Node);
        }
        StartRoutine(UpdateMission());
    }

    /// <summary>Stamps the crowns that this play won first, one after another, on channels 2 to 4.</summary>
    IEnumerator UpdateMission()
    {
        m_IsMissionUpdated = false;
        var anim = LayoutAnim;
        var stamps = MissionSpines;
        yield return WaitSkippable(m_IsHighScoreConcert ? 1.6f : 1.33f);
        // Holds the page while the crowns land. The speed has to come back to 1 below, or
        // Page1Step could wait for ever on HasFinished.
        anim.Speed = 0;
        for (int i = 0; i < Missions; i++)
        {
            // With m_ClearMission at 6 the first crown is passed over without a pause, and the
            // second and third are stamped 0.2 seconds apart on channels 3 and 4.
            if ((m_ClearMission >> i & 1) == 0)
                continue;
            StartRoutine(MissionStamp(stamps[i]));
            m_Sound.PlaySeChannel(Sound.Se.GET, i + 2);
            yield return WaitSkippable(StampInterval);
        }
        anim.Speed = 1;
        m_IsMissionUpdated = true;
    }

    /// <summary>
    /// Gives 0 when there is no schedule table or no row for the selected schedule, and the dialogs
    /// get that 0.
    /// </summary>
    int SelectedEventId => m_MasterData.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule)?.event_id ?? 0;

    IEnumerator EventPointGetStep() =>
        DriveSubScene<EventRewardDialog>(dialog =>
            dialog.SetEventPoint(SelectedEventId, m_MainQuestArea, m_Score, m_Reward)
        );

    IEnumerator EventPointRewardStep() =>
        DriveSubScene<EventRewardDialog>(dialog => dialog.SetEventReward(SelectedEventId, m_Reward));

    IEnumerator HighScoreDailyRewardStep()
    {
        if (m_Reward.m_HighScoreDaily.Count == 0)
            yield break;
        List<int> daily = [.. m_Reward.m_HighScoreDaily];
        yield return DriveSubScene<EventRewardDialog>(dialog => dialog.SetHighScoreDailyReward(SelectedEventId, daily));
    }

    IEnumerator HighScoreAreaRewardStep()
    {
        var ids = BattleResult.HighScoreAreaRewards(
            m_Reward,
            m_MasterData.mMainQuestFirstReward.Get(m_MainQuestArea?.quest_id ?? 0)
        );
        if (ids.Count == 0)
            yield break;
        yield return DriveSubScene<EventRewardDialog>(dialog => dialog.SetHighScoreAreaReward(SelectedEventId, ids));
    }

    /// <summary>
    /// The cases are tried from the top, so SSS is taken first and the second case is left with S
    /// and SS. This relies on the rank numbers rising with the rank.
    /// </summary>
    static string RankSe(int rank) =>
        rank switch
        {
            >= ScoreRank.SSS => Sound.Se.RANK_SSS,
            >= ScoreRank.S => Sound.Se.RANK_S,
            _ => Sound.Se.RANK_B,
        };
}
