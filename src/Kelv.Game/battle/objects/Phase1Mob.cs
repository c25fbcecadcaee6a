/*
 * Runs the figures of the hall in phase 1: audience members that may walk in, and one larger
 * figure that always does. Each constructor reads WorldPosition as the final place, so the node
 * must already stand there when the object is made. Update then moves the figure while m_Mode is
 * APPER; on arrival it switches to an idle motion and to WAIT, which ends the movement for good.
 * The animation speed is set before that check, so waiting figures follow the battle's speed too.
 */
namespace KelvApp;

/// <summary>An audience member of phase 1: it stands in the hall or walks in, and is won over by the performance.</summary>
public sealed class Phase1Mob : LiveMob
{
    public readonly MEnemy.One m_Enemy;
    public readonly Skeleton m_Spine;
    public Vector3 m_TargetPos;
    public Vector3 m_MoveVec;

    /// <param name="targetStyle">The quest's style, which hardens every mob of the hall.</param>
    public Phase1Mob(IF_Battle battle, Node obj, int index, MEnemy.One enemy, int lv, Mode mode, int targetStyle)
        : base(battle, obj, index, lv, mode)
    {
        m_Spine = obj.Get<Skeleton>(SpineChild);
        m_Spine.ReloadShader();
        m_Enemy = enemy;
        m_Type = enemy.type;
        m_SDType = MasterData.Get().mLiveMobSD.GetType(enemy.sd);
        m_Hp = m_BaseHp = enemy.Hp(lv);
        m_BaseDef = enemy.Def(lv);
        var tuning = MasterData.Get().mUtility;
        // A rhythm quest raises defense, a harmony quest raises HP, and another style leaves both
        // alone. The buff is a percentage, rounded down: a buff of 25 on 50 gives 125 * 50 / 100 =
        // 62.
        if (targetStyle == CommandType.RHYTHM)
            m_BaseDef = Util.Floor((tuning.target_style_rhythm_buff + 100) * m_BaseDef / 100);
        else if (targetStyle == CommandType.HARMONY)
            m_Hp = m_BaseHp = Util.Floor((tuning.target_style_harmony_buff + 100) * m_BaseHp / 100);

        if (mode == Mode.APPER)
        {
            // The start lies 1.5 to 3 times as far from the middle as the target. With target X 4,
            // a factor of 2 gives 8, which is not yet far, so the depth is 8.5 to 8.75; a factor
            // of 2.5 gives 10, which is far, and the depth is 6 to 8.5.
            SetAnimation(Motion.WALK, true, false);
            m_TargetPos = WorldPosition;
            float d = Util.RandFloat(1.5f, 3);
            float startX = m_TargetPos.X * d;
            bool isFar = m_TargetPos.X > 0 && startX > 8 || m_TargetPos.X <= 0 && startX < -8;
            float g = isFar ? Util.RandFloat(6, 8.5f) : Util.RandFloat(8.5f, 8.75f);
            var start = new Vector3(startX, 0, -g);
            m_Transform!.Position = start;
            var way = m_TargetPos - start;
            // A way of almost no length is not normalized, as dividing by zero would put NaN into
            // the position.
            m_MoveVec = (way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way)) * Util.RandFloat(6.5f, 7.5f);
        }
        else
            SetAnimation(Motion.IDLE, true, false);
    }

    public override int GetFan() => 1;

    public override void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec)
    {
        m_Spine.TimeScale = m_TimeScale * speedScale;
        if (m_Mode != Mode.APPER || m_Transform is null)
            return;
        // The start lies further out than the target, so X moves inward and is held at the target
        // from either side: with target 4, a step from 4.2 by -0.3 gives 3.9 and is set to 4. Z
        // starts at a negative depth and climbs, so Min holds it.
        var p = m_Transform.Position;
        float x = p.X + m_MoveVec.X * deltaTime;
        x = m_TargetPos.X > 0 ? MathF.Max(m_TargetPos.X, x) : MathF.Min(m_TargetPos.X, x);
        float z = MathF.Min(m_TargetPos.Z, p.Z + m_MoveVec.Z * deltaTime);
        float y = p.Y + m_MoveVec.Y * deltaTime;
        m_Transform.Position = new(x, y, z);
        // Exact comparison works because the clamps return the target's own value once it is
        // reached or passed.
        if (x == m_TargetPos.X && z == m_TargetPos.Z)
        {
            SetAnimation(Motion.IDLE, true, false);
            m_Mode = Mode.WAIT;
        }
    }

    public override void SetAnimation(string anim, bool loop, bool rand)
    {
        m_Spine.Play(0, anim, loop);
        // A random lead keeps figures with the same motion from moving in step. Idle cats get it
        // even when the caller asks for none.
        if (rand || m_SDType == MLiveMobSD.Type.CAT && anim == Motion.IDLE)
            m_Spine.Advance(Util.RandFloat(0, 2));
        // The scale is set again with each motion; a type without a scale, or a skeleton without
        // the bone, is left as it is.
        if (MLiveMobSD.BodyScale(m_SDType) is { } body && m_Spine.FindBone(body.Bone) is { } found)
            found.ScaleX = found.ScaleY = body.Scale;
    }

    /// <summary>Darkens the figure while the command panel's cover is up.</summary>
    public override void SetCoverColor(float alpha) =>
        m_Spine.Color = new Color(1 - alpha, 1 - alpha, 1 - alpha, m_Spine.Color.A);
}

/// <summary>The reviewer: a larger figure that walks in at the start and speaks in a balloon.</summary>
public sealed class Phase1Boss : LiveMob
{
    public const float MOVE_TIME = 3;
    public const float ALPHA_TIME = 0.5f;

    public readonly MBossEnemy.One m_Enemy;
    public readonly Skeleton m_Spine;
    /// <summary>
    /// Counts from the start of the walk and stops at arrival; both the fade and the position are
    /// derived from it.
    /// </summary>
    public float m_Timer;
    public readonly float m_StartX;
    public readonly float m_TargetX;

    public Phase1Boss(IF_Battle battle, Node obj, int index, MBossEnemy.One enemy, int lv)
        : base(battle, obj, index, lv, Mode.APPER)
    {
        m_Enemy = enemy;
        m_Spine = obj.Get<Skeleton>(SpineChild);
        m_Spine.ReloadShader();
        m_Type = enemy.type;
        m_Hp = m_BaseHp = enemy.hp;
        m_BaseDef = enemy.def;
        // The walk begins 10 units to the left, and the first Update puts the figure there.
        m_TargetX = WorldPosition.X;
        m_StartX = m_TargetX - 10;
        SetReviewerAnimation(Motion.WALK, 0.2f);
    }

    public override int GetFan() => 1;

    public void SetReviewerAnimation(string anim, float mixDuration) =>
        m_Spine.Play(0, anim, true)?.MixDuration = mixDuration;

    public override void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec)
    {
        m_Spine.TimeScale = m_TimeScale * speedScale;
        // Once in place it is not sent back to its back pose each frame: that would freeze it and undo the balloon's.
        if (m_Mode != Mode.APPER || m_Transform is null)
            return;
        m_Timer += deltaTime;
        // The factor 2 is 1 / ALPHA_TIME, so the two must change together: at 0.25 the alpha is
        // 0.5.
        m_Spine.Alpha = m_Timer >= ALPHA_TIME ? 1 : m_Timer * 2;
        // X follows from the total time and not from steps, so it ends exactly on the target. With
        // a target of 2 and a start of -8, a timer of 1.5 gives -8 + 0.5 * 10 = -3.
        float x;
        if (m_Timer >= MOVE_TIME)
        {
            m_Mode = Mode.WAIT;
            x = m_TargetX;
            SetReviewerAnimation(Motion.IDLE_BACK, 0.2f);
        }
        else
            x = m_StartX + m_Timer / MOVE_TIME * (m_TargetX - m_StartX);
        m_Transform.Position = m_Transform.Position with { X = x };
    }

    public override void SetCoverColor(float alpha) =>
        m_Spine.Color = new Color(1 - alpha, 1 - alpha, 1 - alpha, m_Spine.Color.A);
}
