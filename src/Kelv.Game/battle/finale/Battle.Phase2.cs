/*
 * Runs the battle's finale as coroutines beside a per-frame update. Phase2Step prepares the stage,
 * plays the start banner and then starts Phase2LiveStep as a routine of its own, which signals its
 * end through m_IsLiveEnd. Phase2LateUpdate meanwhile moves the stage objects at the pace of
 * m_SpeedScale and m_StopTime and drops released ones from their lists. The two halves depend on
 * each other: the closing wait for the tickets ends only because the clean-up empties that list.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

public partial class Battle
{
    public bool m_Phase2Update;
    public Phase2Exec m_Phase2Exec;

    /// <summary>Set once the performance and the attack have played.</summary>
    public bool m_IsLiveEnd;

    /// <summary>The finale: the whole deck plays, the leader's cut-in, one attack on every member, the tickets land.</summary>
    public IEnumerator Phase2Step()
    {
        InitPhase2();
        // Opens the gate in Phase2LateUpdate, so it follows InitPhase2: the stage is not updated
        // before the figures are placed.
        m_Phase2Update = true;
        // Requested this early so that loading overlaps the fade-in and the banner; Phase2Start
        // holds its pose for whatever is left.
        LoadFinaleCutin(m_CharaObj[0].m_Card.chara_id);
        yield return WaitForSeconds(0.5f, false);

        m_StopTime = false;
        yield return SceneChangeFadeIn();

        m_CutinSkipButton.SetActive(true);
        yield return Phase2Start();

        // Started beside this coroutine rather than yielded, so the end of the performance is
        // learned by polling m_IsLiveEnd.
        StartRoutine(Phase2LiveStep());
        m_Phase2Exec = Phase2Exec.NONE;
        while (!m_IsLiveEnd)
            yield return null;
        // Tickets may still be in flight after the attack. Phase2CleanUp takes each one out once
        // it is released, so Phase2LateUpdate must keep running here.
        while (m_MoveTicketObj.Count > 0)
            yield return null;

        // The next cut-in date was moved on when the finale began.
        if (UserData.Get().config.cutin == UserData.Config.Cutin.ONCE_A_DAY && m_OnceDayCutinActive)
            LocalSave.SaveConfig();
    }

    public void InitPhase2()
    {
        m_Phase = 2;
        m_StopTime = false;
        m_UIPhase1Obj.SetActive(false);

        var config = UserData.Get().config;
        switch (config.cutin)
        {
            case UserData.Config.Cutin.ONCE_A_DAY:
                // The answer is taken before the date moves on, and kept, because Phase2Step needs
                // it at the end to decide whether the config must be saved.
                m_OnceDayCutinActive = config.IsCutinActive();
                if (m_OnceDayCutinActive)
                    config.UpdateCutinDate();
                break;
            case UserData.Config.Cutin.OFF:
            case UserData.Config.Cutin.ON:
                m_OnceDayCutinActive = true;
                break;
        }

        Sound.Get().LoadSe(m_SvrAssetMgr!, Sound.Se.FINALE_ATTACK);
        Phase2SetCharaPosition();
        foreach (var mob in m_MobObj)
            mob.SetAnimation(LiveMob.Motion.IDLE, loop: true, rand: false);
        // The audience's gauges stay invisible until the attack lands; Phase2CharaAttack shows
        // them again after the damage is dealt.
        m_HpCanvasGroup.Alpha = 0;
        if (!Tutorial.SealBattleAttract)
            m_FanCanvasGroup.Alpha = 1;
    }

    /// <summary>The avatar at the side and the deck in a row before the audience, each holding the instrument.</summary>
    public void Phase2SetCharaPosition()
    {
        var camera = m_3DCameraTf.Angles;
        if (m_PlayerObj is { m_Transform: { } avatar } player)
        {
            avatar.LocalPosition = new(-4.5f, 0, 0.5f);
            // The avatar is turned half round, which reverses the X and Z axes, hence the changed
            // signs: camera angles (10, 0, 0) give (-10, 180, 0).
            avatar.Angles = new(-camera.X, 180 - camera.Y, -camera.Z);
            player.ChangeLayer();
            player
                .SetBody(Body.InstrumentsIdle(Body.violin_L), loop: true, 0.2f)
                .SetFace(Face.f_default)
                .SetEyeAnim(true);
        }
        foreach (var (i, chara) in m_CharaObj.Index())
        {
            if (chara.m_Transform is { } figure)
            {
                // Steps of 1.5 centre a deck of five on zero: X runs -3, -1.5, 0, 1.5, 3. Odd
                // places stand 0.2 further along Z, so neighbours do not share a depth.
                figure.LocalPosition = new(1.5f * i - 3, 0, i % 2 == 1 ? 0.5f : 0.3f);
                figure.Angles = camera;
            }
            chara.ChangeLayer();
            // PlayingMotion counts m_Instruments from 1, so a value of 0 would index row -1 and
            // throw.
            chara
                .SetBody(Body.InstrumentsIdle(PlayingMotion(chara)), loop: true, 0.2f)
                .SetFace(Face.f_default)
                .SetEyeAnim(true);
        }
    }

    /// <summary>The first motion of the character's instrument, the one it plays the finale with.</summary>
    static string PlayingMotion(SpineChara chara) => Body.InstrumentsList[chara.m_Instruments - 1, 0];

    /// <summary>The start banner; it holds its pose while the cut-in and the sounds are still loading.</summary>
    public IEnumerator Phase2Start()
    {
        // Cleared so that a skip left from earlier does not cut this banner short.
        m_CutinSkip = false;
        m_FrontCameraBlur.Enabled = true;
        var banner = r_FinaleObj.Instantiate(m_UIEffectLayer);
        var spine = banner.Get<Skeleton>("Spine");

        PlaySe(Sound.Se.STYLE_BONUS);
        // The banner goes by m_SPFinaleBorder, while the damage rate goes by m_FinaleMax and the
        // attack effect by m_FinaleRate, so changing one threshold does not move the others. With
        // a border of 200, a gauge of 199 plays the ordinary start.
        spine.Play(0, m_FinaleGauge < m_SPFinaleBorder ? "spi_start" : "spi_start2");
        // Applies the first pose at once, without moving the animation on.
        spine.Advance(0);
        // The cast keeps the division from truncating. Screens narrower than BaseAspect shrink the
        // banner in proportion, to 0.9 at nine tenths of it; wider ones leave its scale alone.
        float aspect = (float)Screen.Width / Screen.Height;
        if (aspect < BaseAspect)
            banner.LocalScale = new(aspect / BaseAspect, aspect / BaseAspect, 1);
        PlayVoice(135);

        float speed = 1;
        // The closure reads the local speed each time it runs, so setting that to 0 or 1 below
        // freezes or resumes the banner while it still follows m_SpeedScale.
        void keepPace() => spine.TimeScale = speed * m_SpeedScale;
        m_UpdateFuncs.Add(keepPace);
        yield return WaitForSeconds(1.5f, false);

        speed = 0;
        while (m_Reserve.Any())
            yield return null;
        yield return Sound.Get().LoadWait();

        speed = 1;
        // The condition turns false once the cut-in is skipped; the first 1.5 seconds take no such
        // condition.
        yield return WaitForSeconds(1, () => !m_CutinSkip, false);
        // Removed before the banner is destroyed, or the callback would go on setting the pace of
        // a skeleton that is gone.
        m_UpdateFuncs.Remove(keepPace);
        banner.Destroy();
        m_FrontCameraBlur.Enabled = false;
    }

    public IEnumerator Phase2LiveStep()
    {
        // The flag below may be set only after the whole attack, since Phase2Step moves on as soon
        // as it sees it.
        yield return Phase2CharaAttack();
        m_IsLiveEnd = true;
    }

    /// <summary>The whole deck plays to the stems, the leader's cut-in, and one attack on every audience member.</summary>
    public IEnumerator Phase2CharaAttack()
    {
        // Runs alongside what follows and counts plain frame time, so fast speed does not shorten
        // its two seconds.
        StartRoutine(FadeCanvasGroup(m_MFCanvasGroup, 0, 2));
        m_HarmonyMake?.Stop();
        yield return null;

        m_HarmonyMake?.Volume(UserData.Get().config.bgm_volume_rate);
        m_HarmonyMake?.Play(0.2f);
        yield return WaitForSeconds(0.2f, false);

        m_PlayerObj?.SetBody(Body.violin_L, loop: true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
        foreach (var chara in m_CharaObj)
            chara.SetBody(PlayingMotion(chara), loop: true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
        SetCutinSkip();
        // Decoding is spared when the cut-in will not be shown; otherwise the half second below
        // gives it a head start.
        if (!m_CutinSkip)
            DecodeFinaleCutinAhead();
        yield return WaitForSeconds(0.5f, () => !m_CutinSkip, false);

        SetCutinSkip();
        var leader = m_CharaObj[0];
        yield return Phase2Cutin();

        // Phase2Cutin clears m_CutinSkip when it runs to its end, so skipping the cut-in does not
        // also shorten the waits below. Without a cut-in object it returns at once and leaves the
        // flag as it was.
        CreateFinaleAttackEffect(FinaleAttackTemplate(leader.m_Attr, IsSpecialFinale));
        yield return WaitForSeconds(1.5f, () => !m_CutinSkip, false);

        PlaySe(Sound.Se.ATTACK);
        yield return WaitForSeconds(1, () => !m_CutinSkip, false);

        foreach (var mob in m_MobObj)
        {
            // Only the leader's total counts, but each member gets its own call and so its own
            // random spread, type rate and defence.
            int damage = Phase2Damage(leader.m_Total, leader, mob);
            CreateDamageHp(mob.TextPosition(0), damage, false);
            mob.SubHpAttract(damage);
            mob.SetAnimation(LiveMob.Motion.HARMONY, loop: true, rand: true);
        }
        PlaySe(Sound.Se.DAMAGE);
        m_HpCanvasGroup.Alpha = 1;
        m_MFSkillMovie.Hide();
        yield return WaitForSeconds(2, () => !m_CutinSkip, false);
    }

    /// <summary>The special attack belongs to a quest whose opening threshold is not below the gauge's cap.</summary>
    internal bool IsSpecialFinale => m_FinaleRate >= m_FinaleMax;

    /// <summary>
    /// Attributes 1 and 2 have their own templates; any other value falls to the third, so an
    /// unknown attribute still yields an effect.
    /// </summary>
    internal Template FinaleAttackTemplate(int attr, bool isSpecial) =>
        (attr, isSpecial) switch
        {
            (1, false) => r_FinaleAttackAttr1BaseObj,
            (2, false) => r_FinaleAttackAttr2BaseObj,
            (_, false) => r_FinaleAttackAttr3BaseObj,
            (1, true) => r_SpFinaleAttackAttr1BaseObj,
            (2, true) => r_SpFinaleAttackAttr2BaseObj,
            (_, true) => r_SpFinaleAttackAttr3BaseObj,
        };

    /// <summary>The finale's damage by a character to an audience member, with its own random spread.</summary>
    public int Phase2Damage(int atkBase, SpineChara offense, LiveMob defense)
    {
        var tuning = MasterData.Get().mUtility;
        // The higher rate needs a full gauge: with a cap of 200, 199 still takes
        // finale_damage_rate_100.
        float rate = m_FinaleGauge < m_FinaleMax ? tuning.finale_damage_rate_100 : tuning.finale_damage_rate_200;
        // A defence of 100 halves the damage: rate 2, type rate 1.5 and attack 1000 give 3000 / 2
        // = 1500, which the spread turns into roughly 1425 to 1575.
        return FinaleDamage(
            rate,
            offense.DamageRate(defense.m_Type),
            atkBase,
            defense.m_Def,
            Util.RandFloat(0.95f, 1.05f)
        );
    }

    /// <summary>In single precision, in the order written.</summary>
    public static int FinaleDamage(float rate, float typeRate, int atkBase, int def, float spread) =>
        Util.Floor(rate * typeRate * atkBase / (def / 100f + 1) * spread);

    /// <summary>Each frame of the finale: everything on stage at the battle's pace, then the clean-up.</summary>
    public void Phase2LateUpdate()
    {
        if (!m_Phase2Update)
            return;
        // These play on clocks of their own, so the pace is handed to them every frame. They take
        // m_SpeedScale alone; m_StopTime does not reach them here.
        foreach (var anim in m_StepEffectAnim)
            anim.Speed = m_SpeedScale;
        m_FinaleWipeAnim.Speed = m_SpeedScale;
        m_MFSkillMovie.playbackSpeed = m_SpeedScale;

        bool runs = !m_StopTime;
        // At speed 3 a frame of 0.02 s counts as 0.06 s; when stopped, both dt and speed are 0.
        float dt = DeltaTime(m_StopTime);
        float speed = runs ? m_SpeedScale : 0;
        m_PlayerObj?.Update(dt, speed, runs, runs);
        foreach (var chara in m_CharaObj)
            chara.Update(dt, speed, runs, runs);
        UpdateMob();
        UpdateDamage();
        UpdateMoveEffect();
        UpdateEffect();
        UpdateCutin();
        UpdateParameterUI();
        // Comes last so that objects released during the updates above leave their lists in the
        // same frame, when no loop is walking them.
        Phase2CleanUp();
    }

    public void Phase2CleanUp()
    {
        m_MobObj.RemoveAll(static one => one.m_IsRelease);
        m_CharaAttack.RemoveAll(static one => one.m_IsRelease);
        m_DamageObj.RemoveAll(static one => one.m_IsRelease);
        m_MoveTicketObj.RemoveAll(static one => one.m_IsRelease);
        m_Effect.RemoveAll(static one => one.m_IsRelease);
    }

    public void Phase2Release()
    {
        ReleaseStageObjects();
        // Phase2Cutin calls these two as well, so both must bear being called again after their
        // resources are gone.
        ReleaseFinaleTexture();
        ReleaseFinaleCutin();
    }

    IEnumerator FadeCanvasGroup(CanvasGroup group, float to, float seconds)
    {
        float from = group.Alpha;
        for (float time = 0; time < seconds; time += App.Time.DeltaTime)
        {
            group.Alpha = Maths.Lerp(from, to, time / seconds);
            yield return null;
        }
        // The loop ends before the exact target is reached, so it is set here. A duration of 0
        // skips the loop, and with it the division, and lands here directly.
        group.Alpha = to;
    }
}
