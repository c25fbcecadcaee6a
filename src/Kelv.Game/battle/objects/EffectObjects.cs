namespace KelvApp;

/// <summary>A hit that flies across the canvas; the battle keeps the kind but no step makes one.</summary>
public sealed class AttackObject : BattleBaseObject
{
    public int m_Index;
    public Node m_Rect;
    public Animator? m_Anim;
    public int m_Attr;
    public int m_Atk;
    public Vector2 m_StartPos;
    public Vector2 m_TargetPos;
    public float m_HitTime;
    public float m_HitTimeLast;

    public AttackObject(Node obj, int index, int attr, int atk, Vector2 targetPos, float hitTime)
        : base(obj)
    {
        (m_Rect, m_Anim) = (obj, obj.Find<Animator>());
        (m_Index, m_Attr, m_Atk) = (index, attr, atk);
        (m_StartPos, m_TargetPos) = (obj.AnchoredPosition, targetPos);
        m_HitTime = m_HitTimeLast = hitTime;
    }

    public override void Update(float deltaTime, float speedScale, bool updateAnim) =>
        m_Anim?.Speed = AnimSpeed(speedScale, updateAnim);
}

/// <summary>A character's shot at an audience member, moving in the world.</summary>
public sealed class CharaAttackObject : BattleBaseObject
{
    public int m_Index;
    public SpineChara m_Chara;
    public int m_Style;
    public float m_DamageRate;
    public ParticleTimer? m_ParticleTimer;
    public Vector3 m_StartPos;
    public Vector3 m_TargetPos;
    public float m_HitTime;
    public float m_HitTimeLast;
    public float m_AttackTime;
    public bool m_IsAttack;
    public int m_DamageHeight;

    public CharaAttackObject(
        Node obj,
        SpineChara chara,
        int index,
        int style,
        Vector3 targetPos,
        float hitTime,
        int damageHeight
    )
        : base(obj)
    {
        m_ParticleTimer = obj.Find<ParticleTimer>();
        (m_Chara, m_Index, m_Style) = (chara, index, style);
        (m_StartPos, m_TargetPos) = (obj.Position, targetPos);
        m_HitTime = m_HitTimeLast = hitTime;
        m_DamageHeight = damageHeight;
    }

    public bool IsAtttackTime => !m_IsAttack && m_AttackTime <= 0;

    public void AtttackHit() => m_IsAttack = true;

    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        m_ParticleTimer?.UpdateParam(deltaTime, updateAnim);
        if (!updateAnim || m_Transform is null)
            return;
        float step = MathF.Min(m_HitTimeLast, deltaTime);
        m_HitTimeLast -= step;
        m_AttackTime -= step;
        if (m_HitTimeLast <= 0)
            m_Transform.Position = m_TargetPos;
        else
            m_Transform.Position += step * (m_TargetPos - m_Transform.Position) / m_HitTimeLast;
    }
}

/// <summary>Animators that live for a given time of battle; the owner releases it when the time is up.</summary>
public class AnimationTimerObj : BattleBaseObject
{
    public Animator[] m_Anim;

    /// <summary>Seconds of battle time left.</summary>
    public float m_Timer;

    public AnimationTimerObj(Node obj, float timer)
        : base(obj)
    {
        m_Anim = [.. obj.AllBelow<Animator>()];
        m_Timer = timer;
    }

    public override void Release() => base.Release();

    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        float speed = AnimSpeed(speedScale, updateAnim);
        foreach (var anim in m_Anim)
            anim.Speed = speed;
        if (updateAnim)
            m_Timer = MathF.Max(0, m_Timer - deltaTime);
    }
}

/// <summary>A timed effect that shows a fan count in three digit pictures, left-aligned.</summary>
public sealed class AddFanObject : AnimationTimerObj
{
    const int Blank = 10;

    public AddFanObject(Node obj, float timer, int fan)
        : base(obj, timer)
    {
        var (first, second, third) = Digits(fan);
        obj.Get<ImageControl>("Base/1").Change(first);
        obj.Get<ImageControl>("Base/2").Change(second);
        obj.Get<ImageControl>("Base/3").Change(third);
    }

    /// <summary>The picture numbers of the three places, 10 standing for a blank.</summary>
    public static (int, int, int) Digits(int fan)
    {
        int shown = Math.Min(999, fan);
        return shown switch
        {
            >= 100 => (shown / 100, shown / 10 % 10, shown % 10),
            >= 10 => (shown / 10, shown % 10, Blank),
            _ => (shown, Blank, Blank),
        };
    }
}

/// <summary>A particle effect that ends itself once its particle timer says so.</summary>
public sealed class ParadeParticle : BattleBaseObject
{
    const float Afterglow = 1;

    public ParticleTimer m_Particle;
    public Animator[] m_Anim;

    public ParadeParticle(Node obj)
        : base(obj)
    {
        m_Particle = obj.Get<ParticleTimer>();
        m_Anim = [.. obj.AllBelow<Animator>()];
    }

    public ParadeParticle(Node obj, float emissionTimer, float releaseTimer)
        : this(obj) => m_Particle.SetEmissionTimer(emissionTimer).SetReleaseTimer(releaseTimer);

    /// <summary>Emission stops after that time and the effect goes a second later.</summary>
    public void SetTimer(float sec) => m_Particle.SetEmissionTimer(sec).SetReleaseTimer(sec + Afterglow);

    public override void Release() => base.Release();

    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        m_Particle.UpdateParam(deltaTime, updateAnim);
        float speed = AnimSpeed(speedScale, updateAnim);
        foreach (var anim in m_Anim)
            anim.Speed = speed;
        if (!m_IsRelease && m_Particle.IsReleaseTime)
            Release();
    }
}

/// <summary>One animator that ends itself after a time.</summary>
public sealed class AnimationObject : BattleBaseObject
{
    public Animator? m_Anim;
    public float m_Timer;

    public AnimationObject(Node obj, Animator? anim, float timer)
        : base(obj) => (m_Anim, m_Timer) = (anim, timer);

    /// <summary>Time stands still through a speed of 0, not through the animation flag.</summary>
    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        m_Anim?.Speed = m_TimeScale * speedScale;
        m_Timer -= deltaTime;
        if (m_Timer <= 0)
            Release();
    }
}
