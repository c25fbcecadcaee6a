namespace Kelv.Engine;

/// <summary>A view along its node's z axis. Cameras draw over one another by depth, and the topmost takes taps first.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> running = [];

    /// <summary>The view of canvases that have no camera. Its world units are screen points.</summary>
    public static Camera Overlay { get; } =
        new Node("Overlay").At(Screen.Width / 2f, Screen.Height / 2f).AtZ(-100).Add<Camera>();

    /// <summary>The enabled cameras on shown nodes.</summary>
    public static IReadOnlyList<Camera> Running => running;

    public static Camera? Main => running.Find(camera => camera.Node.Tag == "MainCamera");

    public float Depth { get; set; }

    /// <summary>The layers of world graphics that it draws; none by default. Its own canvases are always drawn.</summary>
    public int LayerMask { get; set; } = Layers.None;

    /// <summary>Painted over the viewport first; null leaves what lower cameras drew.</summary>
    public Color? ClearColor { get; set; }

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the view's height in world units. By default a world unit is a screen unit.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>As shares of the screen, or of the target.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>
    /// Under GL, has the next frames make, one a frame, the two surfaces that <see cref="Target"/> is drawn into by
    /// turns, for a camera that is turned on later: the software GL pays for a new surface in the frame that first
    /// paints it, some 4 to 6 ms for one of the screen's size. They stay while the camera keeps that target.
    /// </summary>
    public void MakeTargetAhead()
    {
        if (Target is { } target)
            Renderer.AskForTarget(this, target);
    }

    public Rect PixelRect => new(Viewport.Min * SurfaceSize, Viewport.Size * SurfaceSize);
    public Vector2 PixelSize => PixelRect.Size;
    public float Aspect => PixelSize.X / PixelSize.Y;

    internal Vector2 SurfaceSize => Target?.Size ?? Screen.Size;

    /// <summary>From world points to homogeneous screen points.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var centre = PixelRect.Center;
            float scale = PixelSize.Y / ViewHeightAt(1);
            var projection = IsOrthographic
                ? new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, 0, 0, 1, 0, centre.X, centre.Y, 0, 1)
                : new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, centre.X, centre.Y, 1, 1, 0, 0, 0, 0);
            return WorldToView * projection;
        }
    }

    Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>The view's height in world units at a distance from the camera.</summary>
    public float ViewHeightAt(float distance) =>
        2 * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians));

    /// <summary>The screen point, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var point = Vector4.Transform(world, WorldToScreenMatrix);
        return new(point.X / point.W, point.Y / point.W, point.Z);
    }

    /// <inheritdoc cref="WorldToScreen"/>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var offset = (screen.AsVector2() - PixelRect.Center) * ViewHeightAt(screen.Z) / PixelSize.Y;
        return Node.Position + Vector3.Transform(new Vector3(offset, screen.Z), Node.Rotation);
    }

    public Vector2 ScreenToViewport(Vector2 screen) => (screen - PixelRect.Min) / PixelSize;

    public Vector2 ViewportToScreen(Vector2 viewport) => PixelRect.Min + viewport * PixelSize;

    /// <summary>Where a screen point meets the node's plane, in the node's space; null when the plane is seen edge-on.</summary>
    public Vector2? ScreenToLocal(Node node, Vector2 screen) =>
        ScreenToLocal(node.WorldMatrix * WorldToScreenMatrix, screen);

    /// <param name="m">From the node's space to homogeneous screen points.</param>
    internal static Vector2? ScreenToLocal(in Matrix4x4 m, Vector2 screen)
    {
        var (x, y) = (screen.X, screen.Y);
        var (a, b, c) = (m.M11 - x * m.M14, m.M21 - x * m.M24, x * m.M44 - m.M41);
        var (d, e, f) = (m.M12 - y * m.M14, m.M22 - y * m.M24, y * m.M44 - m.M42);
        float determinant = a * e - b * d;
        return MathF.Abs(determinant) < 1e-12f ? null : new Vector2(c * e - b * f, a * f - c * d) / determinant;
    }

    /// <summary>The screen rectangle around the node's rectangle.</summary>
    public Rect ScreenRectOf(Node node) => ScreenRectOf(node, WorldToScreenMatrix);

    internal static Rect ScreenRectOf(Node node, in Matrix4x4 worldToScreen)
    {
        var (rect, toScreen) = (node.Rect, node.WorldMatrix * worldToScreen);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)[rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)]
        )
        {
            var point = Vector4.Transform(corner, toScreen);
            (min, max) = (Vector2.Min(min, point.AsVector2() / point.W), Vector2.Max(max, point.AsVector2() / point.W));
        }
        return Rect.Between(min, max);
    }

    /// <summary>The camera that draws a node: its canvas's, or else the topmost that sees its layer.</summary>
    public static Camera Of(Node node) =>
        node.FindAbove<Canvas>() is { } canvas
        && !(canvas.IsInWorld && canvas.Outermost != canvas)
        && canvas.Outermost is { IsInWorld: false } or { Camera: not null }
            ? canvas.View
            : running.Where(camera => camera.Sees(node)).MaxBy(camera => camera.Depth) ?? Overlay;

    internal bool Sees(Node node) => (LayerMask & 1 << node.Layer) != 0;

    protected internal override void OnEnable() => running.Add(this);

    protected internal override void OnDisable() => running.Remove(this);
}
