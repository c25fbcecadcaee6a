/*
 * Sets the figure up and runs its frame loop over the skeleton that body, face and costume share.
 * Init has to come first, because the other methods work on the Skeleton it fetches. After that
 * OnUpdate runs talking, blinking and the queue of motions on each frame, and OnLateUpdate hides
 * the shadow again.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

/// <summary>Drives one mini character: its body, face, blinking and talking. Made by <see cref="SpineControl"/>.</summary>
public sealed partial class KelvSpine : Component
{
    public enum BaseType
    {
        DEFAULT,
        CRUTCH,
        FURISODE,
        CHILD,
        CAT,
        STANDALONE,
    }

    public static class MotionTrack
    {
        public const int Body = 0;
        public const int Face = 1;
        public const int Mouth = 2;
        public const int Eye = 3;
    }

    public const int CRUTCH_CHARA = 9;
    public const int FURISODE_CHARA = 17;
    public const int DEFAULT_BODY_ID = 2000;

    const float ChildScale = 0.7f;

    string m_BaseAddress = "";
    float m_TimeScale = 1;
    float m_BaseAlpha = 1;
    float m_TargeAlpha = 1;
    Slot? m_ShadowSlot;
    bool m_IsShadowActive = true;

    public Skeleton m_SkeletonAnimation { get; private set; }
    public int m_SDID { get; private set; }
    public BaseType m_BaseType { get; private set; }

    bool IsCat => m_BaseType == BaseType.CAT;

    public void Init(int sdId, BaseType baseType, string baseAddress)
    {
        (m_SDID, m_BaseType, m_BaseAddress) = (sdId, baseType, baseAddress);
        m_SkeletonAnimation = Get<Skeleton>();
        // Needs the base address and the skeleton set above; a cat has no separate expressions to
        // register.
        if (!IsCat)
            RegisterFacialSlots();
        // On a new figure that is no cat, Play only queues idle through LoopEnd, which sets no
        // expression, so SetFace gives the first one.
        Play(Body.idle, loop: true).SetFace(Face.f_default);
    }

    public bool IsGirl() => IsGirlFigure(m_SDID);

    public static bool IsGirlFigure(int sdId) => sdId is 0 or 19 or 200 or 300;

    /// <summary>Also the speed of blinking and talking.</summary>
    public KelvSpine TimeScale(float speed)
    {
        m_SkeletonAnimation.TimeScale = m_TimeScale = speed;
        return this;
    }

    /// <summary>Takes effect once the costume has arrived; until then the figure is unseen.</summary>
    public KelvSpine SetAlpha(float alpha)
    {
        m_TargeAlpha = alpha;
        // The base alpha is 0 while a costume loads: 0.5 asked for then shows as 0, and Reveal
        // applies the stored 0.5 later.
        m_SkeletonAnimation.Alpha = m_BaseAlpha * alpha;
        return this;
    }

    public void SetShadowActive(bool shown)
    {
        m_IsShadowActive = shown;
        m_ShadowSlot ??= m_SkeletonAnimation.FindSlot("09_shadow");
        m_ShadowSlot?.Color = Color.White.WithAlpha(shown ? 1 : 0);
    }

    /// <summary>Has no effect: a figure's materials need no reloading.</summary>
    public void ReloadShader() { }

    /// <summary>Poses the figure afresh from what its tracks play now.</summary>
    public void UpdateMotion()
    {
        m_SkeletonAnimation.SetToSetupPose();
        // The setup pose undoes the scale, so it is set again after the reset and before the
        // tracks are applied, which Advance(0) does without moving time.
        if (m_BaseType == BaseType.CHILD && m_SkeletonAnimation.FindBone("00_ALL") is { } whole)
            whole.ScaleX = whole.ScaleY = ChildScale;
        m_SkeletonAnimation.Advance(0);
    }

    protected override void OnUpdate()
    {
        float elapsed = App.Time.DeltaTime * m_TimeScale;
        Talk(elapsed);
        Blink(elapsed);
        // Comes last, so the blink wait of a step started here first counts down in the next
        // frame.
        StartNextMotion();
    }

    protected override void OnLateUpdate() => KeepShadowHidden();

    void KeepShadowHidden()
    {
        // Posing afresh can bring the slot's colour back, so hiding is repeated; a shown shadow is
        // left as posed.
        if (!m_IsShadowActive)
            SetShadowActive(false);
    }
}
