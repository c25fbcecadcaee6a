namespace KelvApp;

/// <summary>
/// A reward that flies across the canvas in a straight line to its gauge and reports its landing once: the fan ticket
/// of a won audience member, and its twin for item drops.
/// </summary>
public abstract class MoveCanvasEffect : BattleBaseObject
{
    public enum Step
    {
        GET,
        MOVE,
        ADD,
    }

    const float Scatter = 10;

    public Step m_Step = Step.GET;
    public Node m_Rect;
    public Animator? m_Anim;
    public Vector2 m_StartPos;
    public Vector2 m_TargetPos;
    public SimpleFunc? m_EffectFunc;
    public float m_PastTime;

    protected MoveCanvasEffect(Node obj, Vector2 targetPos, SimpleFunc? func)
        : base(obj)
    {
        m_Rect = obj;
        m_Anim = obj.Find<Animator>();
        m_Anim?.Play("Get");
        m_StartPos = obj.AnchoredPosition;
        m_TargetPos = targetPos + new Vector2(Util.RandFloat(-Scatter, Scatter), Util.RandFloat(-Scatter, Scatter));
        m_EffectFunc = func;
    }

    protected abstract float FlightTime { get; }

    /// <summary>Lower effects sort later.</summary>
    public float RenderOrder => -m_Rect.AnchoredPosition.Y;

    public void SetSiblingIndex(int index)
    {
        if (!m_IsRelease)
            m_Rect.SiblingIndex = index;
    }

    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        m_Anim?.Speed = AnimSpeed(speedScale, updateAnim);
        if (!updateAnim)
            return;
        switch (m_Step)
        {
            case Step.GET when m_Anim is null || m_Anim.NormalizedTime >= 1:
                m_Step = Step.MOVE;
                m_Anim?.Play("Move");
                m_PastTime = 0;
                m_StartPos = m_Rect.AnchoredPosition;
                break;
            case Step.MOVE:
                m_PastTime += deltaTime;
                if (m_PastTime < FlightTime)
                {
                    m_Rect.AnchoredPosition = m_StartPos + (m_TargetPos - m_StartPos) * (m_PastTime / FlightTime);
                    break;
                }
                m_Step = Step.ADD;
                m_Rect.AnchoredPosition = m_TargetPos;
                m_Anim?.Play("Add");
                m_EffectFunc?.Invoke();
                break;
            case Step.ADD when m_Anim is null || m_Anim.NormalizedTime >= 1:
                Release();
                break;
        }
    }
}

/// <summary>The ticket of a won audience member; its landing adds the member's fans.</summary>
public sealed class MoveTicket : MoveCanvasEffect
{
    /// <summary>Drawn for each ticket, so that tickets made together land apart.</summary>
    public readonly float MOVE_SEC;

    public MoveTicket(Node obj, Vector2 targetPos, SimpleFunc? func)
        : base(obj, targetPos, func) => MOVE_SEC = Util.RandFloat(0.25f, 0.5f);

    protected override float FlightTime => MOVE_SEC;
}

/// <summary>An item drop flying to its place, showing its rarity.</summary>
public sealed class MoveDrop : MoveCanvasEffect
{
    const float Flight = 0.5f;

    public MoveDrop(Node obj, Vector2 targetPos, int rarity, SimpleFunc? func)
        : base(obj, targetPos, func) => obj.Get<ImageControl>("Drop").Change(rarity);

    protected override float FlightTime => Flight;
}
