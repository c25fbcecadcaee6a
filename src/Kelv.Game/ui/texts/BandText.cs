/*
 * Shows an announcement that slides in over a dark band, drifts slowly and slides out, with sparks
 * on both sides. Create builds the banner from the template, and Play only records a speed and a
 * start flag. OnUpdate picks the flag up, sets the animator and both skeletons going and counts
 * the time until the banner is finished. The node paths and the animation name "burst" used by the
 * methods must match those in the template.
 */
namespace KelvApp;

/// <summary>A banner that sweeps a short announcement across the screen. It stands still, unseen, until it is played.</summary>
public sealed class BandText : Component
{
    const string TemplatePath = "BandText/BandText";
    const float PlaySeconds = 2.5f;
    const float AnnouncementSpeed = 0.75f;

    // The banner ends after PlaySeconds times its speed, so at the usual speed only this much of its animation is seen.
    const float SweepSeconds = PlaySeconds * AnnouncementSpeed * AnnouncementSpeed;

    /// <summary>
    /// Zero until Play sets it, and a zero speed is what holds a new banner on its first,
    /// transparent frame.
    /// </summary>
    float m_Speed;
    float m_Time;
    bool m_IsStart;
    bool m_IsPlay;
    bool m_AutoDestroy;

    public bool m_IsFinished { get; private set; }

    /// <summary>
    /// The shadow is a second label with the same words, so the setters write to both; changing one
    /// alone would make them come apart.
    /// </summary>
    Text[] Texts => [Get<Text>("Text/Shadow"), Get<Text>("Text/Text")];

    // Our canvas is always 1334 by 750, never narrower than the banner's own shape, so it is never scaled down.
    public static BandText Create(Node parent) => Templates.Get(TemplatePath).Instantiate(parent).Get<BandText>();

    /// <summary>Plays a banner that removes itself.</summary>
    public static void CreatePlay(Node parent, string text)
    {
        var band = Create(parent);
        band.SetText(text);
        band.AutoDestroy(true);
        band.Play(AnnouncementSpeed);
    }

    public void SetText(string value) => Array.ForEach(Texts, text => text.Value = value);

    public void SetFontSize(float size) => Array.ForEach(Texts, text => text.FontSize = size);

    public void SetFontSpacing(float spacing) => Array.ForEach(Texts, text => text.LetterSpacing = spacing);

    public void AutoDestroy(bool flag) => m_AutoDestroy = flag;

    /// <summary>Starts at the next frame.</summary>
    public void Play(float speed = 1) => (m_Speed, m_IsStart) = (speed, true);

    protected override void OnCreate()
    {
        // The sparks are started below while their time scale is still zero, so they wait and set
        // off together with the sweep.
        SetSpeed(m_Speed);
        foreach (var sparks in Node.AllBelow<Skeleton>())
            sparks.Play(0, "burst");
    }

    protected override void OnUpdate()
    {
        if (!m_IsPlay && m_IsStart)
        {
            SetSpeed(m_Speed);
            (m_Time, m_IsPlay) = (0, true);
        }
        if (!m_IsPlay)
            return;
        // Time is counted in real seconds, while the limit scales with the speed. At 0.75 the
        // banner ends after 2.5 * 0.75 = 1.875 seconds, in which the animation advances 1.875 *
        // 0.75 = 1.40625 seconds, exactly SweepSeconds.
        if (m_Time >= PlaySeconds * m_Speed)
        {
            (m_IsPlay, m_IsFinished) = (false, true);
            if (m_AutoDestroy)
                Node.Destroy();
        }
        m_Time += App.Time.DeltaTime;
    }

    void SetSpeed(float speed) =>
        Get<Animator>().Speed = Get<Skeleton>("Spine1").TimeScale = Get<Skeleton>("Spine2").TimeScale = speed;

    [Template(TemplatePath)]
    static Node Template()
    {
        // These are animation seconds. The text arrives by 0.25, drifts from 12 to -12 until
        // 1.40625 - 0.25 = 1.15625, then leaves while the whole banner fades. Changing PlaySeconds
        // or AnnouncementSpeed moves the exit along with the end.
        const float arrived = 0.25f;
        const float leaving = SweepSeconds - arrived;
        var sweep = new Clip(
            "Play",
            Track.Alpha("", (0, 0), (arrived, 1), (leaving, 1), (SweepSeconds, 0)),
            Track.ScaleY("Band", (0, 0.2f), (arrived, 1, Ease.Out)),
            Track.X("Text", (0, 320), (arrived, 12, Ease.Out), (leaving, -12), (SweepSeconds, -320, Ease.In))
        );
        var burst = new Kit.Burst("burst", 1.1f, new(220, 120));
        return Kit.Area(
                nameof(BandText),
                Screen.Width,
                136,
                Kit.Solid("Band", Theme.Ink.WithAlpha(0.85f))
                    .Fill()
                    .Holding(
                        Kit.Solid("Top", Theme.Gold).AcrossTop(2, 6),
                        Kit.Solid("Bottom", Theme.Gold).AcrossBottom(2, 6)
                    ),
                Kit.Sparks("Spine1", burst).At(-380, 0),
                Kit.Sparks("Spine2", burst).At(380, 0),
                Kit.Group("Text", Line("Shadow", Color.Black).At(3, -3), Line("Text", Theme.GoldLight))
            )
            .With(new CanvasGroup(), new Animator(sweep), new BandText());

        static Node Line(string name, Color color) =>
            Kit.Label(name, size: 60).Bold().Squeezed().Tinted(color).Sized(1100, 100);
    }
}
