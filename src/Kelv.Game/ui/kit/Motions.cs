namespace KelvApp;

/// <summary>The animator states that many templates share.</summary>
public static class Motions
{
    /// <summary>The state of <see cref="Toast"/> that shows the notice.</summary>
    public const string ToastState = "up_1";

    const float InSeconds = 0.22f;
    const float OutSeconds = 0.14f;
    const float PressedScale = 0.96f;

    public static readonly Clip FadeIn = new("In", Track.Alpha("", (0, 0), (InSeconds, 1, Ease.Out)));

    /// <summary>Unseen in "Default"; grows into place with "In" and fades with "Out". Needs a canvas group.</summary>
    public static readonly Clip[] Window =
    [
        new("Default", Presence((0, 0))) { Length = 1 },
        new(
            "In",
            Presence((0, 0), (InSeconds, 1, Ease.Out)),
            Track.Scale("", (0, 0.92f), (InSeconds, 1, Ease.OutBack))
        ),
        new("Out", Presence((0, 1), (OutSeconds, 0)), Track.Scale("", (0, 1), (OutSeconds, 0.95f, Ease.In))),
    ];

    /// <summary>Like <see cref="Window"/> without the change of size, for whole pages.</summary>
    public static readonly Clip[] Fade = [.. Window.Select(state => state with { Tracks = [state.Tracks[0]] })];

    /// <summary>A notice that rises into view, stays a while and fades. Needs a canvas group.</summary>
    public static readonly Clip[] Toast =
    [
        new("Default", Track.Alpha("", (0, 0))),
        new(
            ToastState,
            Track.Alpha("", (0, 0), (InSeconds, 1), (2.6f, 1), (3, 0)),
            Track.Y("", (0, -16), (InSeconds, 0, Ease.Out))
        ),
    ];

    public static readonly Clip[] Button = Pressing(QRWCommonButton.NORMAL_ANIM, QRWCommonButton.PRESS_ANIM);

    /// <summary>A button that is its own face, such as a card whose picture takes the taps.</summary>
    public static readonly Clip[] Face = Pressing(QRWCommonButton.NORMAL_ANIM, QRWCommonButton.PRESS_ANIM, "");
    public static readonly Clip[] Switch = Pressing(
        QRWCommonSwitchButton.NORMAL_ANIM,
        QRWCommonSwitchButton.PRESS_ANIM
    );

    /// <summary>A slow breathing of the alpha, for prompts.</summary>
    public static readonly Clip Pulse = new(
        "Loop",
        Track.Alpha("", (0, 1), (0.9f, 0.35f, Ease.InOut), (1.8f, 1, Ease.InOut))
    )
    {
        Loops = true,
    };

    /// <summary>A gentle rise and fall about the node's anchors.</summary>
    public static readonly Clip Bob = new("Loop", Track.Y("", (0, 0), (0.5f, 8, Ease.InOut), (1, 0, Ease.InOut)))
    {
        Loops = true,
    };

    /// <summary>The alpha of the node's canvas group; at 0 taps pass through.</summary>
    public static Track Presence(params Key[] keys) => new("", ShowBy, keys);

    static void ShowBy(Node node, float alpha)
    {
        var group = node.Get<CanvasGroup>();
        (group.Alpha, group.CatchesPointer) = (alpha, alpha > 0);
    }

    static Clip[] Pressing(string normal, string pressed, string face = "Button") =>
        [
            new(normal, Track.Scale(face, (0, 1))) { When = normal },
            new(pressed, Track.Scale(face, (0, PressedScale))) { When = pressed },
        ];
}
