/*
 * Gives a result short-lived visual effects, each a clone of a template that is placed under a
 * parent and started by one of the two factory methods. The owner must then call Update each
 * frame, as UpdateAnimEffect does for its list, since only that runs the countdown. When the time
 * is up the node is destroyed and m_IsRelease tells the owner to drop the entry.
 */
namespace KelvApp;

public abstract partial class StageResult
{
    /// <summary>An effect that plays where it is put and destroys itself when its time is up.</summary>
    public sealed class AnimEffect
    {
        readonly Node m_Obj;
        readonly Skeleton? m_Spine;
        readonly Animator? m_Anim;
        float m_Time;

        public bool m_IsRelease { get; private set; }

        AnimEffect(Node obj, Node parent, float time, float x, float y)
        {
            m_Obj = obj;
            obj.SetParent(parent);
            obj.SetActive(true);
            // Set after the parenting, so x and y are offsets within the parent.
            obj.LocalPosition = new(x, y, 0);
            m_Time = time;
            m_Spine = obj.Find<Skeleton>();
            m_Anim = obj.Find<Animator>();
        }

        /// <summary>A copy of a skeleton's template, playing its first animation.</summary>
        public static AnimEffect CreateSpine(Node template, Node parent, float time, float x, float y)
        {
            var effect = new AnimEffect(template.Clone(), parent, time, x, y);
            // A template with no skeleton or no animations plays nothing here, yet still lives out
            // its time.
            if (effect.m_Spine is { Data.Animations: [var first, ..] } spine)
            {
                spine.Play(0, first.Name, loop: false);
                spine.Advance(0);
            }
            return effect;
        }

        /// <summary>A copy of an animated template, playing its state "Play".</summary>
        public static AnimEffect CreateAnimation(Node template, Node parent, float time, float x, float y)
        {
            var effect = new AnimEffect(template.Clone(), parent, time, x, y);
            effect.m_Anim?.Play("Play");
            return effect;
        }

        public void Update(float deltaTime, float timeScale)
        {
            if (m_IsRelease)
                return;
            // The lifetime ignores timeScale, which changes only playback speed: 1 second at steps
            // of 0.4 leaves 0.6, 0.2, then -0.2, and ends on the third call.
            m_Time -= deltaTime;
            if (m_Spine is { } spine)
                spine.TimeScale = timeScale;
            if (m_Anim is { } anim)
                anim.Speed = timeScale;
            if (m_Time > 0)
                return;
            m_IsRelease = true;
            m_Obj.Destroy();
        }
    }
}
