/*
 * Runs the first phase of a battle as one coroutine, Phase1Step, turn by turn until m_MaxTurn is
 * reached or the player retires. Phase1Awake must have bound the nodes before; InitPhase1 then
 * resets the state and queues loads in m_Reserve, which are awaited before the fade-in. A turn
 * goes through Phase1Start, the reviewer's entrance if a boss was met, and CommandOrderStep.
 * Several buttons do not act themselves but leave a request in m_Phase1Exec. Alongside the
 * coroutine, Phase1LateUpdate advances the objects on stage each frame and finally drops the
 * released ones.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

public sealed partial class Battle
{
    /// <summary>
    /// Requests left by button handlers. The field holds one value, so a later tap replaces an
    /// earlier request that has not been taken up yet.
    /// </summary>
    public enum Phase1Exec
    {
        NONE,
        MENU,
        START,
        RECOMMEND,
        CARD_SHUFFLE,
        CARD_DETAIL,
        DEBUG_CARD_SHUFFLE,
        DEBUG_MELODY,
        DEBUG_RHYTHM,
        DEBUG_HARMONY,
        DEBUG_SOLO,
        DEBUG_FAILED,
        DEBUG_SUCCESS,
        DEBUG_SUCCESS_MAX,
        DEBUG_FINALE,
        DEBUG_FINALE_CUTIN,
        DEBUG_LINK_SKILL,
    }

    /// <summary>
    /// Gate for Phase1LateUpdate; Phase1Step opens it once InitPhase1 has set up what the updates
    /// read.
    /// </summary>
    public bool m_Phase1Update;
    public Phase1Exec m_Phase1Exec;
    /// <summary>
    /// While false, taps on hand cards are ignored.
    /// </summary>
    public bool m_StartTurn;
    /// <summary>
    /// Index of the member behind the held card, not the card's place in the hand.
    /// </summary>
    public int m_DetailCardIndex;
    public Node m_UIPhase1Obj;
    Text m_TurnNumberImgCtrl;
    public Node m_AutoSkipObj;
    public CanvasGroup m_AutoSkipCanvasGroup;
    public QRWCommonButton m_SkipButton;
    ImageControl m_SkipButtonControl;
    public QRWCommonButton m_AutoButton;
    ImageControl m_AutoButtonControl;
    public QRWCommonButton m_MenuButton;
    public MainExec m_MainExec;
    public CanvasGroup m_CommandOrderCoverCanvasGroup;
    public Graphic m_CommandOrderCoverImg;
    public Animator m_CommandOrderCoverAnim;
    public Animator m_CommandOrderAnim;
    public List<SelectSkillCard> m_SelectSkillCard { get; } = [];
    public List<OrderSkillCard> m_SkillCardList { get; } = [];
    public List<NextOrderCard> m_NextStyles { get; } = [];
    public Node m_SpotLightBaseRect;
    public Node m_CommandFeverGaugeObj;
    Node m_CommandFeverGaugeFrameRect;
    public Node m_CommandFeverTargetRect;
    public Node m_DebugFeverObj;
    public List<Animator> m_CommandRoleSkillPlanAnim { get; } = [];
    public List<Text> m_CommandRoleSkillPlanText { get; } = [];
    public Text m_CommandOrderSelectMemberText;
    public QRWCommonButton m_CommandOrderRecommendButton;
    public QRWCommonButton m_CommandOrderCardShuffleButton;
    public Node m_NextStyleObj;
    public QRWCommonButton m_CommandOrderStartButton;
    Graphic m_CommandOrderStartButtonAddSpine;
    public Node m_NavigationCardAreaObj;
    public Node m_NavigationAttrAreaObj;
    public CanvasGroup m_CommandUICanvasGroup;
    public List<Animator> m_StepEffectAnim { get; } = [];

    /// <summary>
    /// Must run once, since it appends to the card, plan and next-style lists without clearing
    /// them. BindHud and Phase2Awake come last, after the nodes here are bound.
    /// </summary>
    void Phase1Awake()
    {
        m_AllCanvasGroup = m_UICanvasGroup;
        m_CommandOrderCoverCanvasGroup = Get<CanvasGroup>("CoverCanvas/Cover");
        m_CommandOrderCoverImg = Get<Graphic>("CoverCanvas/Cover");
        m_CommandOrderCoverAnim = Get("CoverCanvas/Cover").GetOrAdd<Animator>();
        m_CommandOrderCoverAnim.States = [Fading("Apper", 0, 1), Fading("Hide", 1, 0)];
        m_UIPhase1Obj = Get(Panel);
        m_CommandOrderAnim = m_UIPhase1Obj.Get<Animator>();
        m_CommandOrderCanvasGroup = m_UIPhase1Obj.Get<CanvasGroup>();
        for (int i = 1; i <= 3; i++)
            m_SelectSkillCard.Add(new SelectSkillCard());
        for (int i = 0; i < 5; i++)
        {
            // A for variable is shared by the lambdas made in its loop; without this copy each
            // handler would see 5 after the loop ends.
            int index = i;
            m_SkillCardList.Add(
                new OrderSkillCard(
                    m_UIPhase1Obj.Get($"SkillCard{i + 1}"),
                    i,
                    () => OnTapHandCard(index),
                    () => OnHoldHandCard(index)
                )
            );
        }
        m_SpotLightBaseRect = Get("CoverCanvas/SpotLightBase");
        m_CommandFeverGaugeObj = m_UIPhase1Obj.Get("FeverGauge");
        m_CommandFeverGaugeFrameRect = m_CommandFeverGaugeObj.Get("GaugeFrame");
        m_CommandFeverGaugeRect = m_CommandFeverGaugeFrameRect.Get("Gauge");
        m_CommandFeverGaugePreRect = m_CommandFeverGaugeFrameRect.Get("Gauge/Prediction");
        m_CommandFeverTargetRect = m_CommandFeverGaugeFrameRect.Get("Target");
        m_CommandFeverMAXGaugeRect = m_CommandFeverGaugeFrameRect.Get("MaxGauge");
        m_CommandFeverMAXGaugePreRect = m_CommandFeverGaugeFrameRect.Get("MaxGauge/Prediction");
        // Provisional values: InitPhase1 reads position and width again.
        m_CommandFeverGaugeDefaultX = m_CommandFeverGaugeRect.AnchoredPosition.X;
        m_CommandFeverGaugeDefaultWidth = m_CommandFeverGaugeRect.SizeDelta.X;
        m_DebugFeverObj = m_CommandFeverGaugeObj.Get("Debug");
        m_DebugFeverObj.SetActive(false);
        m_DebugFeverText = m_DebugFeverObj.Get<Text>("FeverText");
        m_TurnNumberImgCtrl = m_UIPhase1Obj.Get<Text>("TurnNumber/TurnNum");
        // Node names count from 1 but the lists from 0, so RollSkill_1 is at index 0. The
        // SkillCardNext nodes below follow the same rule.
        for (int i = 1; i <= 2; i++)
        {
            var plan = m_UIPhase1Obj.Get($"RoleSkillPlan/RollSkill_{i}");
            m_CommandRoleSkillPlanAnim.Add(plan.Get<Animator>());
            m_CommandRoleSkillPlanText.Add(plan.Get<Text>("Text"));
        }
        m_CommandOrderSelectMemberText = Get<Text>(Under + "/Select/Text");
        m_CommandOrderRecommendButton = Get<QRWCommonButton>(Under + "/RecommendButton")
            .SetOnClick(() => m_Phase1Exec = Phase1Exec.RECOMMEND);
        m_CommandOrderCardShuffleButton = Get<QRWCommonButton>(Under + "/ShuffleButton")
            .SetOnClick(() => m_Phase1Exec = Phase1Exec.CARD_SHUFFLE);
        m_MenuButton = Get<QRWCommonButton>(Under + "/MenuButton");
        m_AutoSkipObj = Get(Under + "/AutoSkip");
        m_AutoSkipCanvasGroup = m_AutoSkipObj.Get<CanvasGroup>();
        m_AutoButton = m_AutoSkipObj.Get<QRWCommonButton>("AutoButton");
        m_AutoButtonControl = m_AutoSkipObj.Get<ImageControl>("AutoButton/Button/Normal");
        m_SkipButton = m_AutoSkipObj.Get<QRWCommonButton>("SkipButton");
        m_SkipButtonControl = m_AutoSkipObj.Get<ImageControl>("SkipButton/Button/Normal");
        m_NextStyleObj = m_UIPhase1Obj.Get("NextStyle");
        for (int i = 1; i <= 3; i++)
            m_NextStyles.Add(new NextOrderCard(m_NextStyleObj.Get($"SkillCardNext{i}")));
        m_CommandOrderStartButton = m_UIPhase1Obj
            .Get<QRWCommonButton>("StartButton")
            .SetOnClick(() => m_Phase1Exec = Phase1Exec.START);
        m_CommandOrderStartButtonAddSpine = m_UIPhase1Obj.Get<Graphic>("StartButton/Button/Normal/Add");
        m_NavigationCardAreaObj = m_UIPhase1Obj.Get("NavigationCardArea");
        m_NavigationAttrAreaObj = m_UIPhase1Obj.Get("NavigationAttrArea");
        m_CommandUICanvasGroup = Get<CanvasGroup>("FrontCanvas/CommandUI");
        m_CommandUIDoubleTripleRect = Get("FrontCanvas/CommandUI/DoubleTriple");
        m_CommandUIDoubleTripleRect.GetOrAdd<Animator>().States = BadgeMotions;
        m_CommandUIDoubleTripleSpine = m_CommandUIDoubleTripleRect.Get<Text>();
        // Transparent from the start, so the badge is unseen until its alpha is raised.
        m_CommandUIDoubleTripleSpine.Color = Color.White.WithAlpha(0);
        BindHud();
        Phase2Awake();
    }

    static Clip Fading(string name, float from, float to) => new(name, Track.Alpha("", (0, from), (0.25f, to)));

    /// <summary>
    /// The start clips end at scale 1, where the loops begin and end, so neither the change of clip
    /// nor the repeat jumps. The triple badge starts larger, 1.9 against 1.6, and pulses in 0.8
    /// seconds instead of 1.
    /// </summary>
    static readonly Clip[] BadgeMotions =
    [
        new("spi_start_double", Track.Scale("", (0, 1.6f), (0.25f, 1, Ease.Out))),
        new("spi_loop_double", Track.Scale("", (0, 1), (0.5f, 1.06f), (1, 1))) { Loops = true },
        new("spi_start_triple", Track.Scale("", (0, 1.9f), (0.3f, 1, Ease.Out))),
        new("spi_loop_triple", Track.Scale("", (0, 1), (0.4f, 1.1f), (0.8f, 1))) { Loops = true },
    ];

    /// <summary>
    /// A tap that is accepted cheers. One that is not leaves everything alone when three orders
    /// stand; with fewer, it puts the player back to idle and the selection positions are still
    /// refreshed.
    /// </summary>
    void OnTapHandCard(int i)
    {
        if (!m_StartTurn)
            return;
        if (SelectCommandOrderSkill(i, true))
            CheerOrdered();
        else if (m_CommandOrderSkillCount >= 3)
            return;
        else
            m_PlayerObj?.SetBody(Body.idle, true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
        SetSelectCommandPosition();
    }

    void CheerOrdered()
    {
        if (m_PlayerObj is not { } player)
            return;
        player.SetBody(Body.win_girl, false, 0.2f).SetFace(Face.egao).SetEyeAnim(false);
        // Read after the tap has been handled: with two orders the player goes on to plain idle,
        // with three to the violin's idle.
        string next = m_CommandOrderSkillCount < 3 ? Body.idle : Body.InstrumentsIdle(Body.violin_L);
        player.SetNextMotion(next, Face.f_default, true, true);
    }

    void OnHoldHandCard(int i)
    {
        // Stored before the request is raised, so whoever sees CARD_DETAIL finds the right member.
        m_DetailCardIndex = m_SkillCardList[i].m_CharaIndex;
        m_Phase1Exec = Phase1Exec.CARD_DETAIL;
    }

    /// <summary>The id of the first member's character, whose lines lead the battle; 0 without members.</summary>
    public int LeaderCharaID => m_CharaObj.Count > 0 ? m_CharaObj[0].m_Card.chara_id : 0;

    /// <summary>
    /// Resets the phase and queues its pictures and mobs without waiting for them; Phase1Step does
    /// the waiting. The boss check comes early so that Phase1Step can rely on m_BossEnemy.
    /// </summary>
    public void InitPhase1()
    {
        (m_Phase, m_Turn) = (1, 1);
        BossEncountCheck();
        m_GetFanTargetPos = StageCanvasPoint(m_FanHeartTargetRect, m_DropRect);

        foreach (var chara in m_CharaObj)
        {
            // Requires m_SvrAssetMgr to be set whenever there are members; unlike CreatePhase1Mob,
            // there is no quiet return here.
            m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTexture(Address.CardMiddle(chara.m_Card.card_id, chara.m_ImageNo)));
            if (ActiveRowOf(chara) is { } active)
            {
                // An icon of zero or less means no picture: 12, 0, 7 queues just 12 and 7.
                foreach (int icon in new[] { active.icon, active.icon_2, active.icon_3 }.Where(icon => icon > 0))
                    m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTexture(Address.SkillIconID(icon)));
            }
            if (RentalRowOf(chara) is { active_skill: true, icon: > 0 } rental)
                m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTexture(Address.SkillIconID(rental.icon)));
        }

        m_UIPhase1Obj.SetActive(true);
        m_SkipButton.SetOnClick(() =>
        {
            PlaySe(Sound.Se.TAB);
            // Works as a speed switch that takes its direction from the present scale: at 1 a tap
            // passes true, at 1.5 it passes false.
            SetSkipButton(m_SpeedScale <= 1);
        });
        // Brings the button into line with the speed the battle starts with, without a tap or its
        // sound.
        SetSkipButton(m_SpeedScale > 1);
        if (m_UserData.m_TutorialStep == Tutorial.Step.BATTLE_1_1)
            m_CommandOrderRecommendButton.SetActive(false);
        if (Tutorial.SealTransition)
        {
            m_MenuButton.SetActive(false);
            m_AutoButton.SetActive(false);
            // With the button hidden, an auto mode carried into the battle could not be tapped
            // off, so it is set off here.
            SetAutoButton(false);
        }
        else
        {
            m_MenuButton.SetOnClick(() => m_Phase1Exec = Phase1Exec.MENU);
            m_AutoButton.SetOnClick(() =>
            {
                PlaySe(Sound.Se.TAB);
                SetAutoButton(!m_AutoMode);
            });
            SetAutoButton(m_AutoMode);
        }
        if (!Tutorial.SealLinkSkill)
        {
            var deck = m_UserData.GetBattleDeck();
            var links = m_MasterData.mLinkSkill.EffectiveSkillByChara(deck.ToCharaList());
            // The card icons are queued along with the link icons, and neither when the deck has
            // no effective link.
            if (links.Count > 0)
            {
                foreach (var link in links)
                    m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTexture(Address.SkillIconID(link.icon)));
                foreach (var card in deck.ToHaveCardList())
                    m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTexture(Address.CardIcon(card.card_id, card.imageNo)));
            }
        }

        InitTurn();
        (m_MobCount, m_AttractMobCount) = (0, 0);
        // Seats and mob numbers must be reset before the first mobs are made, because a mob's
        // number chooses its seat group.
        m_MobPositionSlot.ResetPhase1();
        CreatePhase1MobFisrt();
        ActivatePassiveSkill();
        InitStyleOrder();

        // The sizes are known only once the screen has been laid out.
        m_CommandFeverGaugeDefaultX = m_CommandFeverGaugeRect.AnchoredPosition.X;
        m_CommandFeverGaugeDefaultWidth = m_CommandFeverGaugeRect.Width;
        m_CommandFeverClearSpine.Color = Color.White.WithAlpha(0);
        // Places the target at rank B's share of rank S: with a frame 600 wide, B 300 and S 500,
        // it is 360 wide. Requiring S to be at least 1 avoids a division by zero; otherwise the
        // target keeps its width.
        if (m_MainQuestArea is { clear_rank_S: >= 1 } area)
            m_CommandFeverTargetRect.Width =
                m_CommandFeverGaugeFrameRect.Width * area.clear_rank_B / (float)area.clear_rank_S;
        UpdateParameterUI();
        // Battle time is released once the setup above is done.
        m_StopTime = false;
        m_MainExec = MainExec.NONE;
    }

    /// <summary>Where a node of one canvas shows on another, in the other's anchored units.</summary>
    static Vector2 StageCanvasPoint(Node from, Node onto)
    {
        // Takes the centre of the node on screen, then maps it with the other canvas's camera; a
        // point that cannot be mapped gives zero.
        var screen = Camera.Of(from).ScreenRectOf(from).Center;
        return Camera.Of(onto).ScreenToLocal(onto, screen) ?? Vector2.Zero;
    }

    public void InitTurn()
    {
        m_StyleOrder.Reset();
        ResetTempFever();
    }

    public IEnumerator Phase1Step()
    {
        InitPhase1();
        m_Phase1Update = true;
        // Covers the pictures and the first mobs, so the fade-in does not reveal a half-loaded
        // stage.
        yield return Wait.While(m_Reserve.Any);
        yield return FadeIn();
        // Started as a routine of its own and not awaited, so the battle does not wait for the
        // music to load.
        if (m_MainQuestBgm is { } bgm && m_HarmonyMake is { } music)
            StartRoutine(music.LoadBattle(bgm.hms_id));
        yield return WaitForSeconds(0.5f, true);
        m_IsSkipButtonVisible = true;
        if (!Tutorial.SealLinkSkill)
            yield return LinkSkillStep();

        while (true)
        {
            yield return Phase1Start();
            // Comes after the turn's opening and on turn 1 alone, so the reviewer enters once per
            // battle.
            if (m_BossEnemy is { } boss && m_Turn == 1)
                yield return ReviewerEntrance(boss);
            yield return CommandOrderStep();
            // Retiring leaves at once: the turn is not counted and there is no closing scene or
            // fade-out.
            if (m_Result == Result.RETIRE)
                yield break;
            // Passes straight away when no tickets are moving; otherwise it holds the boss check
            // and the end of the turn until they are released.
            yield return Wait.While(() => m_MoveTicketObj.Exists(ticket => !ticket.m_IsRelease));
            // m_BossDead keeps the clear scene from playing again on later turns, when the HP is
            // still at or below zero. A boss whose figure never loaded does not match.
            if (m_BossEnemy is { } reviewer && !m_BossDead && m_BossObj is { m_Hp: <= 0 })
            {
                yield return BossBalloonStep(reviewer.name, reviewer.win_text);
                m_BossDead = true;
                yield return SetBandText(STR_TABLE.QUEST_REVIEW_CLEAR, 3);
            }
            m_CharaObj.ForEach(chara => chara.PastTurn());
            // t is the turn just played. With m_MaxTurn 3, turns 1 and 2 go round again; after
            // turn 3 the loop ends with m_Turn at 4.
            int t = m_Turn++;
            if (t < m_MaxTurn)
            {
                m_MobObj.ForEach(mob => mob.SetAnimation(LiveMob.Motion.IDLE, true, false));
                continue;
            }
            m_IsSkipButtonVisible = false;
            // The fade-out belongs to the change to phase 2; without that phase the routine simply
            // ends.
            if (m_CanActivePhase2)
            {
                yield return WaitForSeconds(1, true);
                yield return SceneChangeFadeOut();
            }
            yield break;
        }
    }

    IEnumerator ReviewerEntrance(MBossEnemy.One boss)
    {
        yield return SetBandText(STR_TABLE.QUEST_REVIEW_START, 1);
        CreatePhase1Boss(boss.boss_enemy_id, boss.lv);
        // m_BossObj is null until the load completes, and the next wait would pass at once on
        // null.
        yield return Wait.While(m_Reserve.Any);
        yield return Wait.While(() => m_BossObj is { m_Mode: LiveMob.Mode.APPER });
        yield return BossBalloonStep(boss.name, boss.start_text);

        bool isEvent = m_MainQuest is { type: QuestType.Event };
        // The guide is shown only while its step is still START; later battles stop here.
        if (ReviewerGuideStep(isEvent) != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(isEvent ? Tutorial.HowTo.EVENT_REVIEWER : Tutorial.HowTo.REVIEWER, true);
        // Passed by ref so that the chosen field of m_UserData itself can be advanced, not a copy.
        var next = m_UserData.CheckOneTimeTutorialNext(ref ReviewerGuideStep(isEvent));
        yield return SetTutorialStep(isEvent ? Tutorial.EVENT_REVIEWER : Tutorial.REVIEWER, (int)next);
    }

    /// <summary>The one-time reviewer guide of an event quest is kept apart from that of the other quests.</summary>
    ref Tutorial.OneTimeStep ReviewerGuideStep(bool isEvent) =>
        ref isEvent ? ref m_UserData.m_OneTimeEventReviewerStep : ref m_UserData.m_OneTimeReviewerStep;

    public IEnumerator Phase1Start()
    {
        // The turn pictures are the turn numbers drawn as text: the first one reads "1".
        m_TurnNumberImgCtrl.Value = m_Turn.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_CutinSkipButton.SetActive(true);
        m_CutinSkip = false;
        var opening = r_StartTurnObj.Instantiate(m_UIEffectLayer);
        var motion = opening.Get<Animator>();
        // The clip is named after the turn, so turn 2 plays spi_start_2; the opening needs a state
        // for each turn that can be played.
        motion.Play($"spi_start_{m_Turn}");
        motion.Advance(0);
        m_FrontCameraBlur.Enabled = true;
        void KeepSpeed() => motion.Speed = m_SpeedScale;
        // Run with the other update functions, so a speed change during the opening takes effect
        // at once.
        m_UpdateFuncs.Add(KeepSpeed);
        yield return WaitForSeconds(0.6f, () => !m_CutinSkip, true);
        // Turn 2 is voiced by the second member, at index 1. Turn 1 has no line here, nor has a
        // turn beyond the number of members, such as turn 6 with five.
        if (m_Turn > 1 && m_CharaObj.Count >= m_Turn)
            PlayVoice(m_CharaObj[m_Turn - 1].m_Card.chara_id, MSystemVoice.Type.StartTurn);
        foreach (var chara in m_CharaObj)
        {
            // Members without a transform are passed over, but their pose is still reset.
            chara.m_Transform?.LocalPosition = OffStage;
            chara.SetBody(Body.idle, true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
        }
        m_PlayerObj?.SetBody(Body.idle, true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
        // These two waits last 2.6 seconds of screen time whatever the battle speed; a skip ends
        // both.
        yield return EngineWait(2.3f, () => !m_CutinSkip);
        yield return EngineWait(0.3f, () => !m_CutinSkip);
        m_FrontCameraBlur.Enabled = false;
        // Delegates compare by target and method, so this finds the entry added above. It goes
        // before the destroy, so that nothing sets the speed of a destroyed animator.
        m_UpdateFuncs.Remove(KeepSpeed);
        opening.Destroy();
        m_CutinSkipButton.SetActive(false);
        // Cleared so that a skip of this opening does not carry over to a later cut-in.
        m_CutinSkip = false;
    }

    public void Phase1Update() { }

    /// <summary>Waits on the screen's clock, not the battle's, while the condition holds.</summary>
    static IEnumerator EngineWait(float seconds, BoolFunc condition)
    {
        // The condition is checked again each frame, and zero seconds ends without waiting a
        // frame. At 0.125 seconds a frame, 0.3 seconds takes three frames.
        for (float left = seconds; left > 0 && condition(); left -= App.Time.DeltaTime)
            yield return null;
    }

    void Phase1LateUpdate()
    {
        if (!m_Phase1Update)
            return;
        foreach (var anim in m_StepEffectAnim)
            anim.Speed = m_SpeedScale;
        m_FinaleWipeAnim.Speed = m_SpeedScale;
        // Two group alphas of 0.5 give 0.25. Rewritten each frame, so an alpha set elsewhere does
        // not last.
        m_CommandOrderStartButtonAddSpine.Alpha = m_AllCanvasGroup.Alpha * m_CommandOrderCanvasGroup.Alpha;
        UpdatePlayer();
        UpdateChara();
        UpdateMob();
        UpdatePhase1Attack();
        UpdateDamage();
        UpdateMoveEffect();
        UpdateEffect();
        UpdateAttrParticle();
        UpdateParameterUI();
        // Kept last: the updates above release objects while looping over these lists, and
        // removing from a list inside its own foreach would throw.
        Phase1CleanUp();
    }

    public void UpdatePlayer()
    {
        bool runs = !m_StopTime;
        // When time is stopped the player is still updated, but with speed 0 and both flags false.
        m_PlayerObj?.Update(DeltaTime(m_StopTime), runs ? m_SpeedScale : 0, runs, runs);
    }

    public void UpdateChara()
    {
        bool runs = !m_StopTime;
        foreach (var chara in m_CharaObj)
            if (!chara.m_IsRelease)
                chara.Update(DeltaTime(m_StopTime), runs ? m_SpeedScale : 0, runs, runs);
    }

    public void UpdatePhase1Attack()
    {
        bool runs = !m_StopTime;
        foreach (var attack in m_CharaAttack)
        {
            if (attack.m_IsRelease)
                continue;
            // Unlike the player and members, an attack gets the unchanged speed scale even in
            // stopped time; the runs flag tells it to hold.
            attack.Update(DeltaTime(m_StopTime), m_SpeedScale, runs);
            // Releasing only marks the attack; Phase1CleanUp takes it off the list later in the
            // frame.
            if (attack.m_HitTimeLast <= 0)
                attack.Release();
        }
    }

    /// <summary>
    /// m_CharaObj is left out: released members are skipped in UpdateChara but keep their place, so
    /// lookups by index, such as the turn's voice, still hit the right one.
    /// </summary>
    public void Phase1CleanUp()
    {
        m_MobObj.RemoveAll(one => one.m_IsRelease);
        m_CharaAttack.RemoveAll(one => one.m_IsRelease);
        m_DamageObj.RemoveAll(one => one.m_IsRelease);
        m_MoveTicketObj.RemoveAll(one => one.m_IsRelease);
        m_Effect.RemoveAll(one => one.m_IsRelease);
    }

    public void Phase1Release()
    {
        ReleaseEffect();
        ReleaseMoveEffect();
    }

    /// <summary>
    /// Clears the mobs as well, which Phase1Release leaves standing.
    /// </summary>
    public void ReleaseTurn()
    {
        ReleaseMob();
        ReleaseEffect();
        ReleaseMoveEffect();
    }
}
