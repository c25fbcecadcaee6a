/*
 * Drives a star or heart pickup through its steps, from the fall to the fade, using the frame time
 * passed to Update. The constructors of the two kinds set the start place and the throwing speed,
 * and Fall moves the pickup until its second touch of the floor. After a rest, TargetPosition
 * supplies the end of the flight, and the callback runs on arrival. The pickup then grows, fades
 * and releases itself.
 */
namespace KelvApp;

/// <summary>A pickup that falls on the stage floor, bounces once, rests, and flies to the fan heart of the HUD.</summary>
public abstract class MoveEffect : BattleBaseObject
{
    public enum Type
    {
        STAR,
        HEART,
    }

    public enum Step
    {
        FALL,
        WAIT,
        MOVE,
        DISAPPEAR,
    }

    const float Gravity = 20;
    const float RestTime = 0.5f;
    const float FlightTime = 0.5f;
    const float FadeTime = 0.5f;

    public Type m_Type;
    public Step m_Step = Step.FALL;
    public float m_MoveX;
    public float m_MoveY;
    public float m_PastTime;
    /// <summary>
    /// False until the first touch of the floor, which bounces the pickup; the next touch ends the
    /// fall.
    /// </summary>
    public bool m_Bound;
    public Vector3 m_StartPos;
    public Vector3 m_TargetPos;
    public SimpleFunc? m_EffectFunc;
    public Node m_SpriteTf;
    public SpriteRenderer m_Sprite;

    /// <summary>Not consulted: the flight always takes half a second.</summary>
    public float MOVE_SEC = FlightTime;

    protected MoveEffect(Node obj, Type type, string spriteName, SimpleFunc? func)
        : base(obj)
    {
        m_Type = type;
        m_SpriteTf = obj.Get(spriteName);
        m_Sprite = m_SpriteTf.Get<SpriteRenderer>();
        m_EffectFunc = func;
    }

    public virtual Vector3 TargetPosition() => Vector3.Zero;

    public override void Release() => base.Release();

    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        // Nothing moves and no step's clock advances while animation is off, so a paused pickup
        // resumes where it stopped.
        if (!updateAnim || m_Transform is null)
            return;
        switch (m_Step)
        {
            case Step.FALL:
                Fall(deltaTime);
                break;
            case Step.WAIT:
                if ((m_PastTime += deltaTime) < RestTime)
                    break;
                (m_Step, m_PastTime, m_StartPos) = (Step.MOVE, 0, m_Transform.Position);
                m_Obj.SetLayer(ConstData.Layer_Effect);
                m_Transform.LocalScale = new(0.8f);
                m_Sprite.Alpha = 0.5f;
                // Asked once as the flight starts, so the random offset stays the same throughout
                // and the lerp has a fixed end.
                m_TargetPos = TargetPosition();
                break;
            case Step.MOVE:
                m_PastTime += deltaTime;
                if (m_PastTime < FlightTime)
                {
                    m_Transform.Position = Vector3.Lerp(m_StartPos, m_TargetPos, m_PastTime / FlightTime);
                    break;
                }
                (m_Step, m_PastTime) = (Step.DISAPPEAR, 0);
                m_Transform.Position = m_TargetPos;
                // Runs once per pickup, because the step has already changed to DISAPPEAR.
                m_EffectFunc?.Invoke();
                break;
            case Step.DISAPPEAR:
                m_PastTime += deltaTime;
                // Over half a second the scale goes from 1 to 2 and the alpha from 1 to 0; at 0.25
                // seconds they are 1.5 and 0.5.
                m_Transform.LocalScale = new(1 + 2 * m_PastTime);
                m_Sprite.Alpha = 1 - 2 * m_PastTime;
                if (m_PastTime >= FadeTime)
                    Release();
                break;
        }
    }

    /// <summary>
    /// The floor is height 0, and clamping to it makes the touch test below exact. The sideways
    /// speed shrinks by a share equal to the frame's seconds, and gravity acts after the move.
    /// </summary>
    void Fall(float deltaTime)
    {
        var position = m_Transform!.Position + new Vector3(m_MoveX, m_MoveY, 0) * deltaTime;
        position.Y = MathF.Max(0, position.Y);
        m_Transform.Position = position;
        m_MoveX *= 1 - deltaTime;
        m_MoveY -= Gravity * deltaTime;
        // A star rolls one full turn per unit travelled sideways, against the sign of its
        // movement.
        if (m_Type == Type.STAR)
            m_SpriteTf.LocalAngles += new Vector3(0, 0, m_MoveX * -360 * deltaTime);
        if (position.Y > 0)
            return;
        // A bounce speed of 3 to 4 against a gravity of 20 keeps the pickup in the air for about
        // 0.3 to 0.4 seconds.
        if (!m_Bound)
            (m_Bound, m_MoveY) = (true, Util.RandFloat(3, 4));
        else
            (m_Step, m_PastTime) = (Step.WAIT, 0);
    }

    /// <summary>
    /// Scatters arrivals by up to 0.3 units each way, so that several pickups do not meet in one
    /// point.
    /// </summary>
    protected Vector3 NearHeart(IF_Battle battle) =>
        battle.CanvasToWorldHeartPos() + new Vector3(Util.RandFloat(-0.3f, 0.3f), Util.RandFloat(-0.3f, 0.3f), 0);
}

public sealed class MoveStar : MoveEffect
{
    public IF_Battle m_IF_Battle;

    public MoveStar(IF_Battle if_battle, Node obj, SimpleFunc? func)
        : base(obj, Type.STAR, "Star", func)
    {
        m_IF_Battle = if_battle;
        // Starts about half a unit higher, so the throw begins clear of the floor when the object
        // was placed on it.
        obj.Position += new Vector3(0, 0.5f + Util.RandFloat(-0.1f, 0.1f), Util.RandFloat(-0.2f, -0.01f));
        m_SpriteTf.LocalAngles = new(0, 0, Util.RandFloat(0, 360));
        (m_MoveX, m_MoveY) = (Util.RandFloat(-1, 1), Util.RandFloat(4, 5));
    }

    public override Vector3 TargetPosition() => NearHeart(m_IF_Battle);
}

/// <summary>
/// Thrown more gently than a star, at 2.5 to 4 upward instead of 4 to 5, and never turned by Fall.
/// </summary>
public sealed class MoveHeart : MoveEffect
{
    public IF_Battle m_IF_Battle;

    public MoveHeart(IF_Battle if_battle, Node obj, SimpleFunc? func)
        : base(obj, Type.HEART, "Heart", func)
    {
        m_IF_Battle = if_battle;
        obj.Position += new Vector3(0, 0.5f + Util.RandFloat(-0.1f, 0.1f), -0.01f);
        (m_MoveX, m_MoveY) = (Util.RandFloat(-1, 1), Util.RandFloat(2.5f, 4));
    }

    public override Vector3 TargetPosition() => NearHeart(m_IF_Battle);
}
