namespace KelvApp;

/// <summary>
/// A thing on the battle stage that owns one displayed object. It moves only by the time that its scene hands it, so
/// that stopped time and fast play reach every animation, skeleton, particle and timer alike.
/// </summary>
public abstract class BattleBaseObject
{
    public Node? m_Obj;
    public Node? m_Transform;
    public float m_TimeScale = 1;
    public bool m_IsRelease;

    protected BattleBaseObject(Node? obj)
    {
        m_Obj = obj;
        m_Transform = obj;
    }

    public Vector3 WorldPosition => m_Transform?.Position ?? Vector3.Zero;

    public Vector3 LocalPosition => m_Transform?.LocalPosition ?? Vector3.Zero;

    public void TimeScale(float timeScale) => m_TimeScale = timeScale;

    /// <summary>Harmless twice.</summary>
    public virtual void Release()
    {
        if (m_IsRelease)
            return;
        if (m_Obj.Exists())
            m_Obj.Destroy();
        m_Obj = null;
        m_IsRelease = true;
    }

    /// <param name="deltaTime">The frame's seconds times the battle's speed, 0 while time stands still.</param>
    /// <param name="speedScale">1 or 3, 0 while time stands still.</param>
    public abstract void Update(float deltaTime, float speedScale, bool updateAnim);

    /// <summary>The speed of an animator, a skeleton or a particle system while the battle runs at this pace.</summary>
    protected float AnimSpeed(float speedScale, bool updateAnim) => updateAnim ? m_TimeScale * speedScale : 0;
}

/// <summary>A stage object moved by an animator on its displayed object.</summary>
public abstract class AnimBaseObject : BattleBaseObject
{
    public Animator? m_Anim;

    protected AnimBaseObject(Node? obj)
        : base(obj) => m_Anim = obj?.Find<Animator>();

    public void Play(string anim) => m_Anim?.Play(anim);

    public void Play(string anim, float time) => m_Anim?.Play(anim, time);

    public bool IsPlayEnd => m_Anim is null || m_Anim.NormalizedTime >= 1;
}

/// <summary>The shape shared by units that an animator drives and that the battle reaches through its interface.</summary>
public abstract class BattleUnit : AnimBaseObject
{
    public static readonly Vector3 TEXT_POS = new(0, 1, 0);

    public int m_Index;
    public int m_Attr;
    public int m_Type;
    public IF_Battle m_IF_Battle;

    protected BattleUnit(IF_Battle if_battle, Node? obj, int index)
        : base(obj) => (m_IF_Battle, m_Index) = (if_battle, index);

    public override void Update(float deltaTime, float speedScale, bool updateAnim) { }

    public virtual void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec)
    {
        if (m_Anim is not null)
            m_Anim.Speed = AnimSpeed(speedScale, updateAnim);
    }
}

/// <summary>What stage objects may ask of the battle scene.</summary>
public interface IF_Battle
{
    /// <summary>The world point, under the battle's 3D camera, of the fan heart on the HUD.</summary>
    Vector3 CanvasToWorldHeartPos();
}
