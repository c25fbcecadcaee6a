/*
 * Ends a battle: decides win or loss, reports it to the server and hands the figures to the result
 * scene. ResultStep runs the sequence and waits for FinishQuest or, in a high score quest,
 * FinishHighScoreQuest; it goes on only if that coroutine called back success. It then plays the
 * closing effect, drives the result scene and turns its answer into the battle's own end state.
 * These coroutines share m_Result, m_Reward and m_Score, so outcome, fans and score must be
 * settled before the report is sent.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const float FailedDelay = 0.65f;

    /// <summary>The tutorial battles whose win is reported with the tutorial's next step.</summary>
    static readonly (Tutorial.Step Step, int Quest)[] TutorialFinishes =
    [
        (Tutorial.Step.BATTLE_1_END, Tutorial.QUEST_1),
        (Tutorial.Step.BATTLE_2_END, Tutorial.QUEST_2),
        (Tutorial.Step.BATTLE_3_END, Tutorial.QUEST_3),
        (Tutorial.Step.BATTLE_4_END, Tutorial.QUEST_4),
        (Tutorial.Step.BATTLE_5_END, Tutorial.QUEST_5),
        (Tutorial.Step.BATTLE_6_END, Tutorial.QUEST_6),
        (Tutorial.Step.BATTLE_7_END, Tutorial.QUEST_7),
        (Tutorial.Step.BATTLE_8_END, Tutorial.QUEST_8),
        (Tutorial.Step.BATTLE_9_END, Tutorial.QUEST_9),
        (Tutorial.Step.BATTLE_10_END, Tutorial.QUEST_10),
        (Tutorial.Step.BATTLE_101_END, Tutorial.QUEST_101),
    ];

    /// <summary>Decides the outcome, reports it once to the server and hands over to the result.</summary>
    public IEnumerator ResultStep()
    {
        LocalSave.SaveConfig();
        // With this debug flag on, quests 813 and 814 are won whatever was gathered, as the fever
        // is lifted to at least the clear value.
        if (DebugFlag.Value(DebugFlag.Type.STAGE9_TEST) && m_SelectQuest is 813 or 814)
            m_GetFever = Math.Max(m_GetFever, m_ClearFever);
        // Reaching the clear value exactly is a win: with m_ClearFever at 100, a fever of 100 wins
        // and 99 loses.
        bool isWin = m_GetFever >= m_ClearFever;
        m_Result = isWin ? Result.WIN : Result.LOSE;
        // Must come before UpdateFan, the reward and the report, which all read m_GetFan; a lost
        // battle gains no fans of its own.
        if (!isWin)
            m_GetFan = 0;
        var area = m_MainQuestArea;
        // Ids without master data stay in the list as null, so that each mission keeps its
        // position, which is also its bit number in MissionBits.
        var missions = (area?.mission ?? [])
            .Select(id => m_MasterData.mMainQuestMission.dict.GetValueOrDefault(id))
            .ToList();
        ScoreCalculation();
        int rank = m_Score.m_TotalRank;
        // Rank bonus on top of the fans gathered: with m_GetFan 120 and a bonus of 30, UpdateFan
        // and FinishQuest are both given 150, while m_Reward.m_Fan keeps the 120.
        m_Reward.m_AddFan = rank switch
        {
            ScoreRank.SSS => area?.rank_SSS_add_fan ?? 0,
            ScoreRank.SS => area?.rank_SS_add_fan ?? 0,
            ScoreRank.S => area?.rank_S_add_fan ?? 0,
            _ => 0,
        };
        bool aloneMode = DebugFlag.Value(DebugFlag.Type.QUEST_ALONE_MODE);
        // Comes before the completion rate is read, so that a MAP_FAN_RATE mission counts this
        // battle's fans too. In alone mode this update and the two mission updates further down
        // are left out.
        if (!aloneMode)
            m_UserData.UpdateFan(m_SelectQuest, m_GetFan + m_Reward.m_AddFan);
        // Whole percent, rounded down: a rate of 0.509 gives 50, which does not yet meet a mission
        // asking for 51.
        int completion = Util.Floor(m_UserData.GetQuestFanCompleteRate(m_SelectQuest) * 100);
        // Read before ClearMap or UpdateClearMission is called, so the reward can tell new
        // missions from old ones: previous 0b001 and cleared 0b011 leave 0b010 as newly cleared.
        int previous = m_UserData.GetClearMapMission(m_SelectQuest);
        int cleared = isWin ? MissionBits(missions, rank, completion) : 0;

        (m_Reward.m_PrevMission, m_Reward.m_ClearMission, m_Reward.m_Fan) = (previous, cleared & ~previous, m_GetFan);
        // Trust levels before the report, by member index, for ChooseMvp to compare with the
        // levels after it. Members without an own card, such as a supporter, are left out.
        var trust = m_CharaObj
            .Where(chara => chara.m_HaveCard is not null)
            .ToDictionary(chara => chara.m_Index, chara => chara.m_HaveCard!.TrustLv);

        // The result keeps what the player had before the reply, to count up from it.
        var result = CreateSubScene<BattleResult>();
        result.SetInit(m_SelectQuest, m_Score, m_Reward);
        // An iterator cannot return a value, so the finish coroutines answer through callbacks
        // that set these. Both stay false when the report ended in a connection error.
        bool isOk = false,
            isEventEnd = false;
        if (m_IsHighScoreQuest)
        {
            CalculateScoreInHighScoreEvent();
            yield return FinishHighScoreQuest(rank, cleared, () => isOk = true, () => isEventEnd = true);
        }
        else
            yield return FinishQuest(
                rank,
                cleared,
                m_GetFan + m_Reward.m_AddFan,
                () => isOk = true,
                () => isEventEnd = true
            );
        // The result scene is not driven here: the battle fades out and its win or loss is
        // replaced by EVENT_END.
        if (isEventEnd)
        {
            yield return FadeOut();
            m_Result = Result.EVENT_END;
            yield break;
        }
        // Without a completed report the step ends here, before a closing effect is played or a
        // clear is recorded in the player's data.
        if (!isOk)
            yield break;

        // Has to wait for the reply, since the trust levels are compared with those taken before
        // it was applied.
        var mvp = ChooseMvp(trust);
        result.SetMVP(mvp);
        result.LoadWU();
        // Started and not awaited, so the music sinks to 60 percent within a second while the UI
        // groups fade and the closing effect plays.
        StartRoutine(HarmonyMakeQuiet(0.6f, 1));
        var fadeOuts = new List<CanvasGroup>
        {
            m_UICanvasGroup,
            m_FrontCanvasGroup,
            m_HpCanvasGroup,
            m_AutoSkipCanvasGroup,
        };
        if (!Tutorial.SealBattleAttract)
            fadeOuts.Add(m_FanCanvasGroup);
        fadeOuts.ForEach(group => StartRoutine(UIHelper.CanvasGroupFadeOut(group, 3)));
        if (isWin)
        {
            if (!aloneMode)
                m_UserData.ClearMap(m_SelectQuest, cleared, rank);
            bool isGreat = rank >= ScoreRank.SS;
            PlaySe(isGreat ? Sound.Se.BRAVO_L : Sound.Se.BRAVO_M);
            yield return QuestSuccessEffect(
                isGreat ? r_QuestSuccessMaxBaseObj : r_QuestSuccessBaseObj,
                isGreat ? SUCCESS_MAX_DELAY_TIME : SUCCESS_DELAY_TIME
            );
        }
        else
        {
            if (!aloneMode)
                m_UserData.UpdateClearMission(m_SelectQuest, cleared);
            yield return QuestFailedEffect(r_QuestFailedBaseObj);
        }
        if (!isWin)
            result.SetLoseMode();
        (m_EffectBgCamera.Enabled, m_Effect3DCamera.Enabled) = (false, false);
        yield return result.Drive();
        // A status above 0 from the result scene goes first; a wish to retry counts only without
        // one.
        if (result.m_CommonStatus > 0)
            m_Status = result.m_CommonStatus;
        else if (result.m_Result == BattleResult.Result.RETRY)
            m_EndStatus = EndStatus.RETRY;
        m_HarmonyMake?.FadeOut(this, 1);
        if (!Root.Get().IsFade())
            yield return FadeOut();
    }

    /// <summary>
    /// Bit i stands for the mission at position i of the first three, so missions 0 and 2 met give
    /// 0b101, or 5. A null mission leaves its bit at 0 without moving the later ones. ResultStep
    /// calls this only for a win and uses 0 for a loss.
    /// </summary>
    int MissionBits(List<MMainQuestMission.One?> missions, int rank, int completion)
    {
        int bits = 0;
        foreach (var (i, mission) in missions.Take(3).Index())
        {
            if (mission is null)
                continue;
            int n = mission.IntValue;
            // TURN_BONUS ignores n and asks for a bonus count of at least m_MaxTurn. CHARA_NUM
            // needs rank B or better and at least n valid deck slots with the mission's character.
            // A type without a case here is not met.
            bool met = mission.mission_type switch
            {
                MMainQuestMission.Type.CLEAR_RANK => rank >= n,
                MMainQuestMission.Type.ATTRACT => m_GetFan >= n,
                MMainQuestMission.Type.MAP_FAN_RATE => completion >= n,
                MMainQuestMission.Type.TURN_BONUS => m_BonusCount >= m_MaxTurn,
                MMainQuestMission.Type.CHARA_NUM => rank >= ScoreRank.B
                    && m_UserData
                        .GetBattleDeck()
                        .m_CardSlot.Count(member => member.IsValid && member.GetCharaID() == mission.chara_id) >= n,
                _ => false,
            };
            if (met)
                bits |= 1 << i;
        }
        return bits;
    }

    /// <summary>The first member whose bond grew; otherwise the one ordered most often, a tie drawn by lot.</summary>
    internal HaveCard? ChooseMvp(Dictionary<int, int> trustBefore)
    {
        // The keys are m_Index values and are used as positions in m_CharaObj, so the two must
        // agree.
        foreach (var (index, level) in trustBefore)
        {
            if (m_CharaObj[index].m_HaveCard is { } card && card.TrustLv > level)
                return card;
        }
        var own = m_CharaObj.Where(chara => chara.m_HaveCard is not null).ToList();
        // With no own card in the battle there is nobody to choose, and the result scene is given
        // null.
        if (own.Count == 0)
            return null;
        int most = own.Max(chara => chara.m_StyleCount);
        var best = own.Where(chara => chara.m_StyleCount == most).ToList();
        // The upper bound is the last position, so RandInt is relied on to include both ends; a
        // single best member gives the range 0 to 0.
        return best[Util.RandInt(0, best.Count - 1)].m_HaveCard;
    }

    /// <summary>
    /// Reports a normal quest and, on a completed reply, takes it over into the player's data. The
    /// caller learns the end by callback: onSuccess, onEventEnd, or neither after a connection
    /// error dialog.
    /// </summary>
    public IEnumerator FinishQuest(int rank, int missions, int fans, SimpleFunc onSuccess, SimpleFunc onEventEnd)
    {
        var root = Root.Get();
        // Turned off again only at the last line, so each branch has to run down to it; a yield
        // break added in between would leave the effect on.
        root.SetConnectingEffect(true);
        var db = DBConnect.Get();
        // NPC and high score supporters are not reported here; null is sent for them, as when no
        // supporter was chosen.
        var supporter = m_Temporary.m_SelectSupportUser
            is { m_Type: not (SupportUser.Type.NPC or SupportUser.Type.HIGHSCORE) } user
            ? user
            : null;
        bool isWin = m_Result == Result.WIN;
        var step = m_UserData.m_TutorialStep;
        // Step and quest must match in the same row. Replaying an old tutorial quest at a later
        // step, or losing one, therefore takes the ordinary call.
        bool isTutorial = isWin && TutorialFinishes.Any(one => one.Step == step && one.Quest == m_SelectQuest);
        int key = m_Temporary.m_QuestStartKey;
        int finale = Util.Floor(m_FinaleGauge);
        if (isTutorial)
            yield return db.TutorialFinishQuest(
                m_SelectQuest,
                key,
                true,
                missions,
                fans,
                finale,
                m_BossDead,
                rank,
                supporter,
                Tutorial.CHANNEL_MAIN,
                (int)m_UserData.CheckTutorialNext()
            );
        else
            yield return db.FinishQuest(m_SelectQuest, key, isWin, missions, fans, finale, m_BossDead, rank, supporter);

        // The local step moves on only after the exchange succeeded; a failed one leaves the
        // tutorial where it was.
        if (isTutorial && db.m_Status == DBConnect.Status.SUCCESSED)
            m_UserData.TutorialNext();
        if (db.IsCompleted)
        {
            // Kept before FinishQuestDB applies the reply, because SetAppsFlyer compares it with
            // the level afterwards.
            m_PrePlayerLv = m_UserData.playerLv;
            var reply = db.m_ResponseJson;
            m_Reward.LoadDB(reply);
            m_UserData.FinishQuestDB(m_SelectQuest, reply);
            if (m_MainQuestArea is { is_pickup: true } pickup)
                m_UserData.PlayPickup(pickup.quest_id);
            // A reply without this key leaves the flag at its earlier value.
            if (reply.has("isOrderableFriend"))
                m_Temporary.m_IsOrderableFriend = reply.getInt("isOrderableFriend") == 1;
            if (m_BossDead && m_BossEnemy is { } boss)
                m_UserData.UpdateBossLv(boss.boss_enemy_id, m_BossLv);
            SendAchievement(reply);
            m_UserData.CountClearedMissions();
            SetAppsFlyer();
            onSuccess();
        }
        else if (db.m_Status == DBConnect.Status.SUCCESSED && db.m_ResultCode == DBConnect.ResultCode.EventEnd)
        {
            // The exchange itself worked, but the server answered that the event is over. The
            // player closes the dialog before the caller is told.
            yield return EventEndErrorDialogStep();
            onEventEnd();
        }
        else
            yield return ConnectErrorDialogStep(db);
        root.SetConnectingEffect(false);
    }

    /// <summary>
    /// Follows the course of FinishQuest, but sends the whole m_Score where that one sends fans,
    /// finale gauge and rank, and brings back the daily list for the reward.
    /// </summary>
    public IEnumerator FinishHighScoreQuest(int rank, int missions, SimpleFunc onSuccess, SimpleFunc onEventEnd)
    {
        var root = Root.Get();
        root.SetConnectingEffect(true);
        var db = DBConnect.Get();
        // Only a HIGHSCORE supporter is reported, by the number in its shown ID; another kind, or
        // none, is sent as 0.
        int supporterId = m_Temporary.m_SelectSupportUser is { m_Type: SupportUser.Type.HIGHSCORE } user
            ? Util.ParseInt(user.m_ShowID)
            : 0;
        yield return db.FinishHighScoreQuest(
            m_SelectQuest,
            m_Temporary.m_QuestStartKey,
            m_Result == Result.WIN,
            missions,
            m_Score,
            supporterId
        );
        if (db.IsCompleted)
        {
            m_PrePlayerLv = m_UserData.playerLv;
            var reply = db.m_ResponseJson;
            m_Reward.LoadDB(reply);
            List<int> daily = [];
            m_UserData.FinishHighScoreQuestDB(m_SelectQuest, reply, daily);
            m_Reward.m_HighScoreDaily = daily;
            SendAchievement(reply);
            m_UserData.CountClearedMissions();
            SetAppsFlyer();
            onSuccess();
        }
        else if (db.m_Status == DBConnect.Status.SUCCESSED && db.m_ResultCode == DBConnect.ResultCode.EventEnd)
        {
            // One result code covers two cases: past event_end in Japanese time the player is told
            // that the event has ended, otherwise, also when no schedule is found, that it was
            // updated. Both go on to onEventEnd.
            var schedule = m_MasterData.mEventSchedule?.Get(m_MainQuest?.event_id ?? 0);
            if (schedule?.event_end is { } end && Util.JapaneseDate() > end)
                yield return EventEndErrorDialogStep();
            else
                yield return EventUpdatedErrorDialogStep();
            onEventEnd();
        }
        else
            yield return ConnectErrorDialogStep(db);
        root.SetConnectingEffect(false);
    }

    /// <summary>
    /// An event entry is reported only for winning area 1 of an event quest, and a level only when
    /// it rose above m_PrePlayerLv. The caller must have applied the reply and have m_Result set.
    /// </summary>
    public void SetAppsFlyer()
    {
        if (m_MainQuest is { type: QuestType.Event } stage && m_MainQuestArea?.area_id == 1 && m_Result == Result.WIN)
            AppsFlyerManager.EventEntry(stage.event_id, stage.hard_base_stage > 0);
        if (m_UserData.playerLv > m_PrePlayerLv)
            AppsFlyerManager.LevelAchieved(m_UserData.playerLv);
    }

    /// <summary>
    /// Plays one closing effect to its end and destroys it. The sparkles stay off until the delay
    /// has passed, and the main motion alone decides when the effect is over.
    /// </summary>
    public IEnumerator QuestSuccessEffect(Template baseObj, float delay)
    {
        var effect = baseObj.Instantiate(m_UIEffectLayer);
        float aspect = Screen.Width / (float)Screen.Height;
        // On a screen narrower than BaseAspect the effect shrinks in proportion: were the base 2,
        // an aspect of 1.5 would give a scale of 0.75. Wider screens leave the scale alone.
        if (aspect < BaseAspect)
            effect.LocalScale = new(aspect / BaseAspect, aspect / BaseAspect, 1);
        var motion = effect.Get<Animator>("Spine");
        var back = effect.Find<Animator>("SpineBack");
        foreach (var one in (Animator?[])[motion, back])
        {
            one?.Play("spi_start");
            one?.Advance(0);
        }
        var sparkle = effect.Get("Effect");
        sparkle.SetActive(false);
        var particles = sparkle.AllBelow<ParticleEmitter>().ToList();
        // Moved by hand alone, at the battle's speed; running by themselves too they would go twice as fast.
        particles.ForEach(emitter => emitter.TimeScale = 0);
        // Sets the speed anew on each call, so a change of m_SpeedScale in the middle of the
        // effect takes hold.
        void Step()
        {
            motion.Speed = m_SpeedScale;
            back?.Speed = m_SpeedScale;
            if (sparkle.ActiveSelf)
                particles.ForEach(emitter => emitter.Advance(App.Time.DeltaTime * m_SpeedScale));
        }
        m_UpdateFuncs.Add(Step);
        yield return WaitForSeconds(delay, false);
        sparkle.SetActive(true);
        yield return Wait.Until(() => motion.HasFinished);
        // Step works on nodes of the effect, so it has to leave the update list before the effect
        // is destroyed.
        m_UpdateFuncs.Remove(Step);
        effect.Destroy();
    }

    /// <summary>As the success effect, with no band behind its words and its sparkles after a fixed delay.</summary>
    public IEnumerator QuestFailedEffect(Template baseObj) => QuestSuccessEffect(baseObj, FailedDelay);

    /// <summary>Lowers the music to a share of its volume over real seconds.</summary>
    public IEnumerator HarmonyMakeQuiet(float rate, float seconds)
    {
        // With a configured volume of 0.8 and a rate of 0.6 the music goes from 0.8 to 0.48 and
        // stands at 0.64 halfway.
        float top = m_UserData.config.bgm_volume_rate;
        float bottom = top * rate;
        for (float t = 0; ; )
        {
            // The cap makes the last pass land exactly on the bottom volume before the loop ends.
            // The time also divides below, so seconds must be above 0.
            t = MathF.Min(seconds, t + App.Time.DeltaTime);
            float volume = MathF.Max(0, top - t * (top - bottom) / seconds);
            if (m_UserData.config.enable_harmony_make)
                m_HarmonyMake?.VolumeSelect(this, m_BackupInstList, volume);
            else
                m_HarmonyMake?.Volume(volume);
            if (t >= seconds)
                yield break;
            yield return null;
        }
    }
}
