namespace Kelv.Engine;

/// <summary>
/// The root of a piece of user interface. An outermost canvas fills its camera's view or, without a camera, lies over
/// everything. An inner canvas only changes the sorting, hides its subtree while disabled, or hands its subtree over
/// to the world.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> running = [];

    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    /// <summary>
    /// Stands in the world like any node instead of filling a view. An outermost canvas so marked keeps its own place
    /// and scale and is drawn by its camera when it has one, else by every camera whose mask has its layer; an inner one
    /// keeps its place in the outer one's layout, but only the cameras whose mask has its layer draw what is below it.
    /// </summary>
    public bool IsInWorld { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>For an inner canvas: sort by its own order instead of by its place in the tree.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>How far in front of the camera the canvas stands.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>The scaler: the canvas is scaled so that at least this many units fit into the view.</summary>
    public Vector2 ReferenceSize { get; set; } = Screen.Size;

    /// <summary>Whether the scaler fills the view with the reference size, cropping it, instead of fitting it all in.</summary>
    public bool Shrinks { get; set; }

    /// <summary>Whether its graphics take taps.</summary>
    public bool CatchesPointer { get; set; } = true;

    public Canvas Outermost
    {
        get
        {
            // Looked up along the ancestors, at every step for every canvas, so kept while the tree keeps its shape.
            if (outermost is null || outermostAt != Node.Shape)
                (outermost, outermostAt) = (Node.Parent?.FindAbove<Canvas>()?.Outermost ?? this, Node.Shape);
            return outermost;
        }
    }

    Canvas? outermost;
    long outermostAt;

    /// <summary>The camera that draws it; <see cref="Camera.Overlay"/> when it has none.</summary>
    public Camera View => Outermost.Camera ?? Camera.Overlay;

    /// <summary>Screen units to a canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = View.PixelSize / Outermost.ReferenceSize;
            return Outermost.Shrinks ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        }
    }

    protected internal override void OnEnable() => running.Add(this);

    protected internal override void OnDisable() => running.Remove(this);

    internal override void OnShowing() => Fit();

    internal static void FitAll()
    {
        for (int i = 0; i < running.Count; i++)
            running[i].Fit(unlessAsLeft: true);
    }

    /// <summary>
    /// What the last fit read and left: the camera, its view in pixels and its height at the canvas, the canvas's own
    /// settings and parent, and the world stamps of the camera's node and of the canvas, each of which changes
    /// whenever that node or any of its ancestors is moved, turned, scaled, resized or reparented. While all read as
    /// they were, a fit would write each value as it stands.
    /// </summary>
    (Camera View, Vector2 Pixels, float Height, float Distance, Vector2 Reference, bool Shrinks, Node? Parent)? fitted;

    (long View, long Own) fittedStamps;

    // Run for every canvas at every step: an inner one looks up its outermost once and is done, and an outermost one
    // whose camera, settings and place have not changed since it was last fitted stands as that fit left it.
    void Fit(bool unlessAsLeft = false)
    {
        if (IsInWorld || Outermost != this)
        {
            fitted = null;
            return;
        }
        var view = Camera ?? Camera.Overlay;
        if (view.IsGone)
        {
            fitted = null;
            return;
        }
        var parent = Node.Parent;
        (Camera, Vector2, float, float, Vector2, bool, Node?) reads = (
            view,
            view.PixelSize,
            view.ViewHeightAt(PlaneDistance),
            PlaneDistance,
            ReferenceSize,
            Shrinks,
            parent
        );
        if (unlessAsLeft && fitted == reads && fittedStamps == Stamps(view))
            return;
        var size = view.PixelSize / ScaleFactor;
        float scale = view.ViewHeightAt(PlaneDistance) / size.Y;
        var outer = parent?.WorldScale ?? Vector3.One;
        Node.Anchored(0.5f, 0.5f).Sized(size.X, size.Y);
        if (outer.X != 0 && outer.Y != 0)
            Node.LocalScale = new Vector3(scale) / outer with { Z = outer.Z == 0 ? 1 : outer.Z };
        Node.Rotation = view.Node.Rotation;
        Node.Position = view.Node.Position + view.Node.Forward * PlaneDistance;
        (fitted, fittedStamps) = (reads, Stamps(view));
    }

    (long, long) Stamps(Camera view) => (view.Node.WorldStamp, Node.WorldStamp);
}
