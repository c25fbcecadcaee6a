/*
 * Drive runs the whole scene as one coroutine: set-up, phase 1, the finale if m_CanActivePhase2 is
 * set, a boss's parting words and ResultStep. OnLateUpdate works beside it on the frame clock and
 * picks the phase's own update by m_Phase. The two share m_SpeedScale, which the skip button and
 * the back key change through SetSkipButton. Waits go through WaitForSeconds, so they follow the
 * battle's DeltaTime and can stand still with m_StopTime. Release takes the stage objects down and
 * drops the helpers made with the scene.
 */
namespace KelvApp;

/// <summary>
/// A live battle: three turns of style orders before an audience, then the finale when it was earned, the finish
/// request and the result. The opener reads <see cref="m_Result"/>, <see cref="m_Status"/> and
/// <see cref="m_EndStatus"/> once <see cref="Drive"/> has ended.
/// </summary>
public sealed partial class Battle : SubScene, IF_Battle
{
    /// <summary>
    /// CONTINUE is the starting value. RETIRE makes Drive leave before the finale and the result,
    /// and EVENT_END keeps BattleStart.Play from starting another round.
    /// </summary>
    public enum Result
    {
        CONTINUE,
        WIN,
        LOSE,
        RETIRE,
        EVENT_END,
    }

    /// <summary>
    /// RETRY makes BattleStart.Play request and play the quest again, unless m_Result is EVENT_END.
    /// </summary>
    public enum EndStatus
    {
        NORMAL,
        RETRY,
    }

    public enum Phase2Exec
    {
        NONE,
        MENU,
    }

    public enum MainExec
    {
        NONE,
    }

    public const float SUCCESS_DELAY_TIME = 0.7f;
    public const float SUCCESS_MAX_DELAY_TIME = 0.35f;
    const float FastSpeed = 3;
    /// <summary>
    /// Degrees per second, despite the name: at a speed scale of 1 the road needs 180 seconds for a
    /// full circle, and 60 at FastSpeed.
    /// </summary>
    const float RoadTurnPerSecond = 2;

    public static readonly SkillFactor SKILL_MELODY = new("Melody UP", ConstData.COLOR_MELODY);
    public static readonly SkillFactor SKILL_RHYTHM = new("Rhythm UP", ConstData.COLOR_RHYTHM);
    public static readonly SkillFactor SKILL_HARMONY = new("Harmony UP", ConstData.COLOR_HARMONY);

    /// <summary>
    /// Kept so that Release can stop the running watcher; null as long as none has been stored.
    /// </summary>
    Routine? escapeWatcher;

    public MasterData m_MasterData => MasterData.Get();
    public UserData m_UserData => UserData.Get();
    public TemporaryData m_Temporary => TemporaryData.Get();
    public MUtility m_Utility => m_MasterData.mUtility;
    /// <summary>
    /// Made with the scene and null after Release, so late users must check it.
    /// </summary>
    public SvrAssetManager? m_SvrAssetMgr { get; private set; } = new();

    public int m_Status { get; set; }
    public Result m_Result { get; set; } = Result.CONTINUE;
    public EndStatus m_EndStatus { get; set; } = EndStatus.NORMAL;
    public bool m_AutoMode { get; set; }
    public bool m_IsSkipButtonVisible { get; set; }
    /// <summary>
    /// Needs both the flag and an active button; WatchPressEscape uses it to choose between
    /// changing speed and skipping a cut-in.
    /// </summary>
    public bool m_IsSkipEnabled => m_IsSkipButtonVisible && m_SkipButton.m_IsActive;

    public int m_SelectQuest { get; private set; }
    public MMainQuest.One? m_MainQuest { get; private set; }
    public MMainQuestArea.One? m_MainQuestArea { get; private set; }
    public QuestScore m_Score { get; } = new();
    public QuestReward m_Reward { get; } = new();
    public bool m_IsIPad { get; private set; }
    public int m_PrePlayerLv { get; private set; }
    public MenuExec m_MenuExec { get; set; }
    public HarmonyMake? m_HarmonyMake { get; private set; } = new();
    public List<int> m_BackupInstList { get; private set; } = [];
    public Sprite? m_ClearSprite { get; private set; }
    public Dictionary<int, Sprite> m_BonusCutinCharaBg { get; } = [];
    public Dictionary<int, Sprite> m_BonusCutinChara { get; } = [];
    public Dictionary<int, Sprite> m_BonusCutinCharaFront { get; } = [];

    /// <summary>Each character's still offset in the bonus cut-in, from its card's row.</summary>
    public Dictionary<int, int> m_BonusCutinStillShift { get; } = [];
    public int m_MaxTurn { get; } = 3;
    /// <summary>
    /// Counted from 1, so with m_MaxTurn at 3 the turns are 1, 2 and 3.
    /// </summary>
    public int m_Turn { get; private set; } = 1;
    public int m_PlayerSkillCount { get; set; } = 1;
    public bool m_OnceDayCutinActive { get; set; } = true;

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    public override bool IsCommonUpdateDepth() => false;

    public override bool IsCommonTitleActive() => false;

    protected override bool CoversForLong => true;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public override IEnumerator Drive()
    {
        // Under the live's cover, so that the finale's cut-in does not wait for GL to compile its camera's first draws,
        // nor the front camera's blur for the fans' hearts, nor the commands' return for their buttons.
        FirstDraws.AskForCameraPictures();
        FirstDraws.AskForPicturesUnderBlur();
        FirstDraws.AskForScreenPictures();
        yield return InitBattle();
        yield return Wait.Seconds(0.1f);
        yield return Sound.Get().LoadWait();
        // Holds the first phase back until m_Reserve has no entries left.
        yield return Wait.While(m_Reserve.Any);
        yield return Phase1Step();
        // A retire ends here: the settings are saved, and the finale, the boss's words and
        // ResultStep do not run.
        if (m_Result == Result.RETIRE)
        {
            LocalSave.SaveConfig();
            yield break;
        }
        m_DebugObj.SetActive(false);
        // Phase 1 is taken down before the finale begins. Phase1Release runs again at the end of
        // Drive, so it must bear a second call.
        if (m_CanActivePhase2)
        {
            m_Phase1Update = false;
            Phase1Release();
            yield return Phase2Step();
        }
        // Skipped when there is no boss or m_BossDead is already set, so a boss marked dead
        // earlier does not speak again here.
        if (m_BossEnemy is { } boss && !m_BossDead)
        {
            // Health below 1 counts as beaten: 0 gives win_text and the clear message, 1 gives
            // lose_text. A null m_BossObj fails the pattern and also gives lose_text.
            if (m_BossObj is { m_Hp: < 1 })
            {
                yield return BossBalloonStep(boss.name, boss.win_text);
                m_BossDead = true;
                yield return SetBandText(STR_TABLE.QUEST_REVIEW_CLEAR, 3);
            }
            else
                yield return BossBalloonStep(boss.name, boss.lose_text);
        }
        // The three canvas groups stop catching the pointer before the closing pause and the
        // result.
        m_UICanvasGroup.CatchesPointer = false;
        m_FrontCanvasGroup.CatchesPointer = false;
        m_AutoSkipCanvasGroup.CatchesPointer = false;
        // Sets the scale directly instead of calling SetSkipButton, so the pause and result run at
        // normal speed while config.battle_speed keeps the player's choice.
        m_SpeedScale = 1;
        yield return WaitForSeconds(1, false);
        yield return ResultStep();
        // Reached with or without a finale, so Phase2Release must cope with Phase2Step never
        // having run.
        m_Phase1Update = false;
        m_Phase2Update = false;
        Phase1Release();
        Phase2Release();
    }

    /// <summary>Counts down on the battle clock; with <paramref name="stop"/> it stands still while time is stopped.</summary>
    /// <remarks>A wait that this frame already covers ends without yielding.</remarks>
    public IEnumerator WaitForSeconds(float seconds, bool stop)
    {
        while (true)
        {
            // The current frame is subtracted before the test. With 0.05 seconds and frames of
            // 0.02 the rest goes 0.03, 0.01, -0.01, so the wait yields twice.
            seconds -= DeltaTime(stop && m_StopTime);
            if (seconds <= 0)
                yield break;
            yield return null;
        }
    }

    /// <summary>As <see cref="WaitForSeconds(float, bool)"/>, but only while the condition holds.</summary>
    public IEnumerator WaitForSeconds(float seconds, BoolFunc condition, bool stop)
    {
        // Tested before each subtraction; once false, the wait ends at once, and the caller cannot
        // tell this from time running out.
        while (condition())
        {
            seconds -= DeltaTime(stop && m_StopTime);
            if (seconds <= 0)
                yield break;
            yield return null;
        }
    }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    public IEnumerator FadeOut(float seconds) => Root.Get().FadeOut(seconds);

    public IEnumerator SceneChangeFadeOut()
    {
        // The cover must be active before its wipe plays, and it stays up afterwards until
        // SceneChangeFadeIn hides it.
        m_FinaleCoverObj.SetActive(true);
        yield return m_FinaleWipeAnim.PlayToEnd("WipeIn");
    }

    public IEnumerator SceneChangeFadeIn()
    {
        yield return m_FinaleWipeAnim.PlayToEnd("WipeOut");
        // Puts the animation back to its default state while the cover is still active, ready for
        // the next WipeIn.
        m_FinaleWipeAnim.Play("Default");
        m_FinaleCoverObj.SetActive(false);
    }

    public void SetSkipButton(bool fast)
    {
        // Speed, stored setting and button picture change together; setting only one would let
        // them disagree. The setting is changed in memory here, not saved.
        m_SpeedScale = fast ? FastSpeed : 1;
        m_UserData.config.battle_speed = fast ? 1 : 0;
        m_SkipButtonControl.Change(fast ? 1 : 0);
    }

    public void SetAutoButton(bool auto)
    {
        m_AutoMode = m_UserData.config.battle_auto = auto;
        m_AutoButtonControl.Change(auto ? 1 : 0);
    }

    /// <summary>The back key speeds the play-out up or down, or skips a cut-in that can be skipped.</summary>
    public IEnumerator WatchPressEscape()
    {
        while (true)
        {
            if (Util.IsPressEscape())
            {
                if (m_IsSkipEnabled)
                {
                    PlaySe(Sound.Se.TAB);
                    // A scale of 1 or less switches to fast and anything above returns to normal,
                    // so presses alternate between 1 and 3.
                    SetSkipButton(m_SpeedScale <= 1);
                }
                else if (m_CutinSkipButton.ActiveInTree && !m_CutinSkip)
                    m_CutinSkip = true;
            }
            yield return null;
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var road = m_RotationRoadRect;
        // Only Z changes. The remainder keeps the angle below 360, so it does not grow over a long
        // battle: 359.5 plus 1 becomes 0.5.
        road.LocalAngles = road.LocalAngles with
        {
            Z = (road.LocalAngles.Z + App.Time.DeltaTime * m_SpeedScale * RoadTurnPerSecond) % 360,
        };
        // At most one phase updates per frame, and other values of m_Phase update neither;
        // RunUpdateFuncs follows in every case.
        if (m_Phase == 2)
            Phase2LateUpdate();
        else if (m_Phase == 1)
            Phase1LateUpdate();
        RunUpdateFuncs();
    }

    /// <summary>Lets go of what the stage shows: players, characters, mobs, attacks, effects and bars.</summary>
    void ReleaseStageObjects()
    {
        ReleasePlayer();
        ReleaseChara();
        ReleaseMob();
        ReleaseAttack();
        ReleaseDamage();
        ReleaseEffect();
        ReleaseMoveEffect();
        ReleaseHpBar();
    }

    public override void Release()
    {
        base.Release();
        // Also turns m_IsSkipEnabled off, as that property depends on this flag.
        m_IsSkipButtonVisible = false;
        escapeWatcher?.Stop();
        ReleaseStageObjects();
        m_HarmonyMake?.Release();
        // Cleared after release, as is m_SvrAssetMgr, so a repeated call passes over both.
        m_HarmonyMake = null;
        m_SvrAssetMgr?.Release();
        m_SvrAssetMgr = null;
    }

    public void ReleasePlayer()
    {
        m_PlayerObj?.Release();
        m_PlayerObj = null;
    }

    public void ReleaseChara() => ReleaseAll(m_CharaObj);

    public void ReleaseMob()
    {
        ReleaseAll(m_MobObj);
        // Both counts describe the list just emptied, so they must return to zero with it.
        m_MobCount = m_AttractMobCount = 0;
    }

    public void ReleaseAttack() => ReleaseAll(m_CharaAttack);

    public void ReleaseDamage() => ReleaseAll(m_DamageObj);

    public void ReleaseEffect() => ReleaseAll(m_Effect);

    public void ReleaseMoveEffect() => ReleaseAll(m_MoveTicketObj);

    public void ReleaseHpBar()
    {
        m_EnemyHpBar.ForEach(bar => bar.Release());
        m_EnemyHpBar.Clear();
    }

    public void ReleaseMaterial() { }

    static void ReleaseAll<T>(List<T> objects)
        where T : BattleBaseObject
    {
        // An object's Release must not add to or remove from this list, because List.ForEach
        // throws when the list changes during the loop. The list itself is kept for refilling.
        objects.ForEach(one => one.Release());
        objects.Clear();
    }

    /// <summary>A floating text over a character when a skill raises it.</summary>
    public sealed record SkillFactor(string m_Text, Color m_Color);
}
