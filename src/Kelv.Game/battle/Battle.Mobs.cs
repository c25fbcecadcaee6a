/*
 * Puts the mobs and the boss on the live stage and pairs each with an HP bar through a shared
 * running number taken from m_MobCount. The spawn methods pick a kind from the quest area's enemy
 * list and hand it to CreatePhase1Mob, which queues a figure load in m_Reserve; mob and bar join
 * their lists when that load completes. Code that needs the figures must therefore wait for
 * m_Reserve first. UpdateMob then drives the mobs and places their bars on the canvas each frame.
 * BossEncountCheck settles whether there is a boss before CreatePhase1Boss loads its figure.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const float MobScale = 0.15f;
    const float CatHeight = 1.7f;
    const float MobHeight = 2.6f;
    static readonly Vector3 ReviewerPlace = new(0, 0, -5);

    public int m_AttractMobCount;
    public MobPositionSlot m_MobPositionSlot { get; } = new();
    public MBossEnemy.One? m_BossEnemy;
    public int m_BossLv = 1;
    /// <summary>
    /// Null from BossEncountCheck until the figure has loaded, whereas m_BossEnemy is set as soon
    /// as the encounter is known.
    /// </summary>
    public Phase1Boss? m_BossObj;
    public bool m_BossDead;

    public void CreatePhase1MobFisrt()
    {
        // Without a quest area or list no mob is made. Numbers run on across kinds: from
        // m_MobCount 0, counts of 2 and 3 take numbers 0 to 1 and 2 to 4.
        foreach (var kind in m_MainQuestArea?.enemy ?? [])
        {
            for (int i = 0; i < kind.cnt; i++)
                CreatePhase1Mob(kind.enemy_id, kind.lv, LiveMob.Mode.WAIT);
        }
    }

    /// <summary>Newcomers follow the enemy list round by their running number.</summary>
    public void CreatePhase1MobAtract()
    {
        var kinds = m_MainQuestArea?.enemy ?? [];
        // An empty list would make the remainder below divide by zero.
        if (kinds.Count == 0)
            return;
        // With three kinds and m_MobCount 7, 7 % 3 picks index 1. CreatePhase1Mob raises the count
        // at once, so the next call moves on to index 2 even while this figure is loading.
        var kind = kinds[m_MobCount % kinds.Count];
        CreatePhase1Mob(kind.enemy_id, kind.lv, LiveMob.Mode.APPER);
        m_AttractMobCount++;
        PlaySe(Sound.Se.FAN_GAUGE);
    }

    /// <summary>
    /// Picks the kind at random instead of by number, and leaves m_AttractMobCount as it is.
    /// </summary>
    public void CreatePhase1MobSkill(bool bPlaySe)
    {
        var kinds = m_MainQuestArea?.enemy ?? [];
        if (kinds.Count == 0)
            return;
        var kind = kinds[Util.RandInt(0, kinds.Count - 1)];
        CreatePhase1Mob(kind.enemy_id, kind.lv, LiveMob.Mode.APPER);
        if (bPlaySe)
            PlaySe(Sound.Se.FAN_GAUGE);
    }

    /// <summary>
    /// The mob takes its number now and stands once its figure has loaded; a full group of seats leaves that number
    /// unused.
    /// </summary>
    public void CreatePhase1Mob(int mob_id, int lv, LiveMob.Mode mode)
    {
        if (m_MasterData.mEnemy.Get(mob_id) is not { } enemy || m_SvrAssetMgr is not { } assets)
            return;
        // Captured outside the callback, so the number does not depend on the order in which loads
        // finish.
        int n = m_MobCount++;
        int targetStyle = m_MainQuestArea?.target_style ?? 0;
        m_Reserve.Add(assets.ReserveLoadTemplate(Address.SpineLiveMob(enemy.sd), template =>
            {
                // The number also chooses the seat group: mobs 0 to 4 ask for groups 0, 1, 2, 0,
                // 1. Without a seat neither mob nor bar is made.
                if (m_MobPositionSlot.NextPosition(n % 3) is not { } seat)
                    return;
                var figure = template.Instantiate(m_MobLayer);
                figure.Name = $"Mob{mob_id}";
                figure.LocalPosition = seat.m_Position;
                figure.LocalScale = new(MobScale * FigureUnit);
                figure.LocalAngles = FacingCamera(seat.m_Position.X > 0);
                var mob = new Phase1Mob(this, figure, n, enemy, lv, mode, targetStyle);
                m_MobObj.Add(mob);
                AddHpBar(n, mob.m_MaxHp);
            }));
    }

    /// <summary>A figure on the right turns as the camera does; one on the left or in the middle turns round.</summary>
    Vector3 FacingCamera(bool asCamera)
    {
        var camera = m_3DCameraTf.Angles;
        // With camera angles (10, 30, 0), the left and middle get (-10, 150, 0).
        return asCamera ? camera : new(-camera.X, 180 - camera.Y, -camera.Z);
    }

    void AddHpBar(int index, int maxHp)
    {
        var bar = new HpBar(r_HpBarBase.Instantiate(m_HpRect), index, maxHp);
        bar.FixHp(maxHp);
        bar.DebugMode(m_DebugParam);
        m_EnemyHpBar.Add(bar);
    }

    /// <summary>
    /// Sees just the mobs already in m_MobObj; one whose figure is still loading is not waited for.
    /// </summary>
    public IEnumerator WaitAppearMob()
    {
        while (m_MobObj.Exists(mob => mob.m_Mode == LiveMob.Mode.APPER))
            yield return null;
    }

    public void UpdateMob()
    {
        // Stopped time passes zero time and speed but does not skip the loop, so cover colour and
        // bar positions still follow the screen.
        bool runs = !m_StopTime;
        float deltaTime = runs ? App.Time.DeltaTime * m_SpeedScale : 0;
        float speed = runs ? m_SpeedScale : 0;
        // The two alphas multiply: 0.5 and 0.8 darken the mobs by 0.4.
        float cover = m_CoverCanvas.Enabled ? m_CommandOrderCoverCanvasGroup.Alpha * m_CommandOrderCoverImg.Alpha : 0;
        foreach (var mob in m_MobObj)
        {
            // Released mobs stay listed until Phase1CleanUp runs at the end of the same late
            // update.
            if (mob.m_IsRelease)
                continue;
            mob.Update(deltaTime, speed, runs, runs);
            mob.SetCoverColor(cover);
            if (HpBarOf(mob.m_Index) is not { } bar)
                continue;
            var head = StageToCanvas(Above(mob, HeadHeight(mob)), m_UICanvasRect);
            bar.Hp(mob.m_Hp);
            bar.Update(head, deltaTime);
            if (!bar.Update(head, deltaTime))
                continue;
            bar.Hide();
            if (mob.GetFan() is > 0 and var fans)
                CreateGetFanEffect(mob, fans);
        }
    }

    static float HeadHeight(LiveMob mob) => mob.m_SDType == MLiveMobSD.Type.CAT ? CatHeight : MobHeight;

    static Vector3 Above(LiveMob mob, float height) => mob.WorldPosition + new Vector3(0, height, 0);

    // Looked up every frame for every mob, so without a closure.
    HpBar? HpBarOf(int index)
    {
        foreach (var bar in m_EnemyHpBar)
            if (bar.m_Index == index)
                return bar;
        return null;
    }

    /// <summary>Where a point of the world, seen by the stage's camera, appears on a canvas, in its anchored units.</summary>
    Vector2 StageToCanvas(Vector3 world, Node canvasRect)
    {
        // Goes through screen coordinates because stage and canvas may have different cameras. A
        // point that cannot be mapped falls back to zero.
        var screen = m_3DCamera.WorldToScreen(world);
        return Camera.Of(canvasRect).ScreenToLocal(canvasRect, screen.AsVector2()) ?? Vector2.Zero;
    }

    /// <summary>
    /// Clears the previous boss first, so the early return leaves none. The ID and level are read
    /// before ResetBoss, which makes the encounter count for one battle.
    /// </summary>
    public void BossEncountCheck()
    {
        (m_BossEnemy, m_BossObj, m_BossDead) = (null, null, false);
        if (Tutorial.SealBoss || m_Temporary.m_EncountBossID <= 0)
            return;
        m_BossLv = m_Temporary.m_EncountBossLv;
        m_BossEnemy = m_MasterData.mBossEnemy.Get(m_Temporary.m_EncountBossID, m_BossLv);
        if (m_BossEnemy is { } boss)
            Util.Tr($"Boss出現 : {boss.name} Lv{m_BossLv}");
        m_Temporary.ResetBoss();
    }

    /// <summary>The reviewer takes its number when its figure has loaded.</summary>
    public void CreatePhase1Boss(int boss_id, int lv)
    {
        if (m_MasterData.mBossEnemy.Get(boss_id, lv) is not { } boss || m_SvrAssetMgr is not { } assets)
            return;
        m_Reserve.Add(assets.ReserveLoadTemplate(Address.SpineLiveReviewer(boss.sd), template =>
            {
                var figure = template.Instantiate(m_MobLayer);
                figure.Name = $"Reviewer{boss_id}_Lv{lv}";
                figure.LocalPosition = ReviewerPlace;
                figure.LocalScale = new(MobScale * FigureUnit);
                figure.LocalAngles = FacingCamera(false);
                // The row chosen by BossEncountCheck wins over the one looked up here.
                m_BossObj = new Phase1Boss(this, figure, m_MobCount, m_BossEnemy ?? boss, lv);
                m_MobObj.Add(m_BossObj);
                AddHpBar(m_MobCount, m_BossObj.m_MaxHp);
                // Raised last, so that the boss and its bar share one number.
                m_MobCount++;
            }));
    }

    public IEnumerator BossBalloonStep(string name, string text)
    {
        var balloon = r_BossBalloonBaseObj.Instantiate(m_BalloonRect);
        balloon.AnchoredPosition = new(0, -70);
        balloon.Get<Text>("NameFrame/Name").Value = name;
        // The text marks line breaks with '|': "A|B" shows as two lines.
        balloon.Get<Text>("Text").Value = text.Replace('|', '\n');
        var group = balloon.Get<CanvasGroup>();
        group.Alpha = 0;
        m_BossObj?.SetReviewerAnimation(LiveMob.Motion.IDLE_FRONT, 0);
        yield return UIHelper.CanvasGroupFadeIn(group, 3);
        yield return WaitForSeconds(3, true);
        yield return UIHelper.CanvasGroupFadeOut(group, 3);
        m_BossObj?.SetReviewerAnimation(LiveMob.Motion.IDLE_BACK, 0);
        balloon.Destroy();
    }

    /// <summary>A banner across the screen; its waits follow the clock of the screen, not the battle's.</summary>
    public IEnumerator SetBandText(string text, float wait)
    {
        yield return Wait.Seconds(0.5f);
        BandText.CreatePlay(m_FrontCanvasRect, text);
        // The caller is held for half a second plus wait, so 3 gives 3.5 seconds.
        yield return Wait.Seconds(wait);
    }
}
