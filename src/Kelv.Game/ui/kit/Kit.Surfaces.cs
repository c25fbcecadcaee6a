namespace KelvApp;

public static partial class Kit
{
    /// <summary>The room that <see cref="Title"/> takes at the top of a window.</summary>
    public const float TitleHeight = 72;

    /// <summary>The room that <see cref="AsOk"/> and its kin take at the bottom of a window.</summary>
    public const float ButtonBarHeight = 112;

    const float WindowRim = 7;

    public static Node Box(string name, ShapeStyle style, params IEnumerable<Node?> content) =>
        new Node(name, content).With(new Shape { Style = style });

    /// <summary>A plain rectangle whose colour code may change through its image.</summary>
    public static Node Solid(string name, Color color) => new Node(name).With(new Shape { Color = color });

    public static Node Panel(string name, params IEnumerable<Node?> content) => Box(name, Theme.Panel, content);

    public static Node Card(string name, params IEnumerable<Node?> content) => Box(name, Theme.Card, content);

    /// <summary>A framed sheet of paper that is always shown.</summary>
    public static Node Sheet(string name, float width, float height, params IEnumerable<Node?> content) =>
        Box(name, Theme.Window, [Frame(), .. content]).Sized(width, height).Catching();

    /// <summary>A <see cref="Sheet"/> that is unseen until its animator plays "In".</summary>
    public static Node Window(string name, float width, float height, params IEnumerable<Node?> content) =>
        Sheet(name, width, height, content).Opening();

    /// <summary>Gives a node the states "Default", "In" and "Out" of a window, or other states of that kind.</summary>
    public static Node Opening(this Node node, Clip[]? states = null)
    {
        node.GetOrAdd<CanvasGroup>();
        return node.With(new Animator(states ?? Motions.Window));
    }

    /// <summary>A window's title bar. The node itself is the text.</summary>
    public static Node Title(string name, string text = "") =>
        Box(
                name,
                Theme.Band with
                {
                    Radius = 14,
                    SquareBottom = true,
                },
                Picture("StaffLeft", "ui/ornament/staff", 150, 56).AtLeft(0),
                Picture("StaffRight", "ui/ornament/staff", 150, 56).AtRight(150).Scaled(-1, 1),
                Solid("Rule", Theme.Gold).AcrossBottom(2)
            )
            .AcrossTop(TitleHeight - WindowRim, WindowRim, WindowRim)
            .With(
                new Text
                {
                    Value = text,
                    FontSize = 30,
                    Bold = true,
                    LetterSpacing = 2,
                    Fit = TextFit.Squeeze,
                    Color = Theme.Paper,
                }
            );

    /// <summary>A thin gold line with a diamond in its middle.</summary>
    public static Node Rule(float width) =>
        Solid("Rule", Theme.Gold.WithAlpha(0.7f))
            .Sized(width, 1.5f)
            .Holding(Solid("Diamond", Theme.Gold).Sized(8, 8).Turned(45));

    /// <summary>A packaged picture. Without a resource, it is an image for code to fill.</summary>
    public static Node Picture(string name, string? resource, float width, float height) =>
        new Node(name)
            .Sized(width, height)
            .With(new Image { Sprite = resource is null ? null : Resources.Load<Sprite>(resource) });

    /// <summary>A raw image for code to fill with a texture.</summary>
    public static Node Photo(string name, float width, float height) =>
        new Node(name).Sized(width, height).With<RawImage>();

    /// <summary>One of the one-colour symbols in content/packaged/ui/icon; white unless tinted.</summary>
    public static Node Icon(string name, string symbol, float size = 32) =>
        Picture(name, "ui/icon/" + symbol, size, size);

    /// <summary>One of the symbols of <see cref="Icon"/> as a still figure, for a part that a screen shows as a skeleton.</summary>
    public static Node IconFigure(string name, string symbol, float size = 32)
    {
        var data = new SkeletonData(
            [new("symbol", size, size)],
            [new("root", null)],
            [new("symbol", "root", [new(0, 0, 0, size, size)])],
            []
        )
        {
            Atlas = Resources.Load<Texture>("ui/icon/" + symbol),
        };
        return new Node(name).Sized(size, size).With(new Skeleton { Data = data });
    }

    public static Node Tinted(this Node node, Color color)
    {
        (node.Find<Text>() ?? node.Get<Graphic>()).Color = color;
        return node;
    }

    /// <summary>Clips the node's children to its rectangle.</summary>
    public static Node Clipped(this Node node, float radius = 0) => node.With(new Mask { Radius = radius });

    /// <summary>A red mark for a corner, with a count or a word in its text.</summary>
    public static Node Badge(string name, string text = "!", string textName = "Text", float width = 32) =>
        Box(
                name,
                Theme.Glossy(Theme.Warning) with
                {
                    Stroke = Theme.Paper,
                    StrokeWidth = 2,
                },
                Caption(textName, text).Bold().Squeezed().Tinted(Color.White).Inset(left: 4, right: 4)
            )
            .Sized(width, 32);

    /// <summary>A bar whose image at <paramref name="fillName"/> shows its fill amount.</summary>
    public static Node Gauge(string name, float width, float height, string fillName = "Fill", Color? color = null) =>
        GaugeTrack(name, width, height)
            .Holding(
                Box(fillName, Theme.Glossy(color ?? Theme.Accent)).Fill(2).Set<Image>(fill => fill.FillAmount = 0)
            );

    /// <summary>The ground of a gauge whose filled bar, <see cref="GaugeBar"/>, stands beside it as its sibling.</summary>
    public static Node GaugeTrack(string name, float width, float height) =>
        Box(name, Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round)).Sized(width, height);

    /// <summary>The filled bar of a <see cref="GaugeTrack"/> of the given size, to stand 2 points inside it.</summary>
    public static Node GaugeBar(string name, float width, float height, Color? color = null) =>
        Box(name, Theme.Glossy(color ?? Theme.Accent))
            .Sized(width - 4, height - 4)
            .Set<Image>(bar => bar.FillAmount = 0);

    static Node Frame() =>
        Box(
                "Frame",
                Theme.GoldRule(14),
                Picture("CornerLeft", "ui/ornament/corner", 56, 56).AtBottomLeft(4, 4),
                Picture("CornerRight", "ui/ornament/corner", 56, 56).AtBottomRight(60, 4).Scaled(-1, 1)
            )
            .Fill(WindowRim);
}
