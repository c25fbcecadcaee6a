/*
 * Shows a short burst where a touch begins. Root's late update calls UpdateTapEffect, which builds
 * the effect from the template below and starts a routine that destroys it. SetSwipeActive
 * switches this on and off, and Root switches it off while it is being created.
 */
namespace KelvApp;

public sealed partial class Root
{
    const string TapEffectTemplate = "Root/TapEffect";
    const float TapEffectDistance = 500;
    const float TapEffectSeconds = 0.45f;

    bool m_SwipeEffectActive = true;
    bool m_SwipeTap;

    Node m_TapEffectLayer => Get("TapEffect");

    public void SetSwipeActive(bool on)
    {
        if (m_SwipeEffectActive && !on)
            m_TapEffectLayer.DestroyChildren();
        m_SwipeEffectActive = on;
        m_TapEffectLayer.SetActive(on);
    }

    void UpdateTapEffect()
    {
        // Only the step from untouched to touched makes an effect, so a held finger gives one. The
        // touch is recorded even while effects are off, so a finger already down when they are
        // switched on gives none.
        bool wasTouched = m_SwipeTap;
        m_SwipeTap = Util.IsTouch();
        if (!m_SwipeTap || wasTouched || !m_SwipeEffectActive)
            return;
        var effect = Templates.Get(TapEffectTemplate).Instantiate(m_TapEffectLayer);
        effect.Position = Get<Camera>("SwipeCamera").ScreenToWorld(new(Input.PointerPosition, TapEffectDistance));
        effect.AtZ(0);
        StartRoutine(Expire(effect));

        static IEnumerator Expire(Node effect)
        {
            yield return Wait.Seconds(TapEffectSeconds);
            effect.Destroy();
        }
    }

    [Template(TapEffectTemplate)]
    static Node TapEffect()
    {
        const int sparks = 5;
        var ring = new ShapeStyle
        {
            Fill = Color.White.WithAlpha(0.18f),
            Radius = ShapeStyle.Round,
            Stroke = Theme.GoldLight,
            StrokeWidth = 3,
        };
        // The clip lasts as long as Expire waits, so the node is destroyed once it has faded out.
        // Change both through TapEffectSeconds.
        var burst = new Clip(
            "Default",
            Track.Scale("", (0, 0.3f), (TapEffectSeconds, 1, Ease.Out)),
            Track.Alpha("", (0, 1), (TapEffectSeconds, 0, Ease.In))
        );
        // Each spark sits 52 units from the centre of its own turned node, which spreads the five
        // at 0, 72, 144, 216 and 288 degrees.
        return new Node("Tap", Kit.Box("Ring", ring).Sized(72, 72))
            .Holding(
                Enumerable
                    .Range(0, sparks)
                    .Select(i =>
                        new Node("Ray", Kit.Icon("Spark", "sparkle", 18).Tinted(Theme.GoldLight).At(0, 52)).Turned(
                            360f * i / sparks
                        )
                    )
            )
            .With(new CanvasGroup(), new Animator(burst));
    }
}
