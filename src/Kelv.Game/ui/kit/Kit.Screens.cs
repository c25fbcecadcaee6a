namespace KelvApp;

/// <summary>
/// The pieces that templates are made of. A name may be a path, "label/txt_Title": the groups on the way are made as
/// needed. Every piece can be placed and sized further with <see cref="NodePlacing"/>.
/// </summary>
public static partial class Kit
{
    public const string UICamera = "Camera/UICamera";

    const float CameraZ = -10;

    /// <summary>The root of a screen that lists its own cameras and canvases.</summary>
    public static Node Screen(params IEnumerable<Node?> parts) => new("Screen", parts);

    /// <summary>A screen with "Camera/UICamera" and "UICanvas", which holds the content.</summary>
    public static Node Page(params IEnumerable<Node?> content) =>
        Screen(Camera(UICamera, 1), Canvas("UICanvas", UICamera, content));

    /// <summary>A <see cref="Page"/> with "Camera/BlurCamera" behind it. Its content starts with a <see cref="Backdrop"/>.</summary>
    public static Node Dialog(params IEnumerable<Node?> content) =>
        Screen(BlurCamera("Camera/BlurCamera", 0), Camera(UICamera, 1), Canvas("UICanvas", UICamera, content));

    public static Node Camera(string name, float depth) =>
        new Node(name).AtZ(CameraZ).With(new Camera { Depth = depth });

    /// <summary>Blurs what lies below its depth while the camera is enabled.</summary>
    public static Node BlurCamera(string name, float depth) => Camera(name, depth).With<BlurEffect>();

    /// <param name="camera">The path of its camera, from the nearest ancestor that has it.</param>
    public static Node Canvas(string name, string camera, params IEnumerable<Node?> content) =>
        Group(name, content).With(new Canvas(), new CameraLink { Path = camera }, new CanvasGroup());

    /// <summary>
    /// A canvas that its camera alone draws, standing in the world where a canvas would fill the camera's view of the
    /// screen: its own place and scale hold where a canvas's would be refitted to the view at every step.
    /// </summary>
    public static Node WorldCanvas(string name, string camera, params IEnumerable<Node?> content) =>
        new Node(name, content)
            .Sized(Kelv.Engine.Screen.Width, Kelv.Engine.Screen.Height)
            .With(new Canvas { IsInWorld = true }, new CameraLink { Path = camera }, new CanvasGroup());

    /// <summary>An unseen holder that fills its parent. To place it instead, use <see cref="Area"/>.</summary>
    public static Node Group(string name, params IEnumerable<Node?> content) => new Node(name, content).Fill();

    /// <summary>An unseen holder of a given size.</summary>
    public static Node Area(string name, float width, float height, params IEnumerable<Node?> content) =>
        new Node(name, content).Sized(width, height);

    /// <summary>Dims what lies behind and takes its taps.</summary>
    public static Node Backdrop(string name = "BackGround") =>
        Box(name, Theme.Flat(Theme.Ink.WithAlpha(0.55f)))
            .Fill()
            .Catching()
            .With(new CanvasGroup(), new Animator(Motions.FadeIn));

    /// <summary>A dark, full-screen ground with a faint staff, for the moments between two places.</summary>
    public static Node Night(string name, params IEnumerable<Node?> content) =>
        Box(name, Theme.Band, [Picture("Staff", "ui/ornament/night", 1334, 750), .. content]).Fill();

    /// <summary>Takes taps over its parent without being seen.</summary>
    public static Node TouchArea(string name) => new Node(name).Fill().With(new Image { CatchesPointer = true });

    /// <summary>Lets the node's graphic take taps, so that they do not reach what lies behind.</summary>
    public static Node Catching(this Node node) => node.Set<Graphic>(graphic => graphic.CatchesPointer = true);
}

/// <summary>Gives the canvas on its node the camera at a path.</summary>
public sealed class CameraLink : Component
{
    public string Path = "";

    protected override void OnCreate()
    {
        var owner = Node;
        while (owner.Find(Path) is null && owner.Parent is { } parent)
            owner = parent;
        Get<Canvas>().Camera = owner.Get<Camera>(Path);
    }
}
