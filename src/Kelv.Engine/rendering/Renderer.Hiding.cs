using SkiaSharp;

namespace Kelv.Engine;

// Without a graphics card every pixel painted costs, and a large opaque window hides most of what the screens below it
// draw: the card list's window lies over five layers that fill the screen.
sealed partial class Renderer
{
    /// <summary>Boxes smaller than this, in device pixels, hide too little to be worth the look.</summary>
    const int LeastHidingArea = 256 * 256;

    /// <summary>A graphic smaller than this is drawn whole rather than in parts around a box that hides some of it.</summary>
    const int LeastPartedArea = 128 * 128;

    /// <summary>Off only to compare a frame with the same frame drawn whole.</summary>
    internal static bool LeavesOutHidden { get; set; } = true;

    /// <summary>The boxes that hide what is drawn before them, and the place in the frame's order where each is drawn.</summary>
    readonly List<(int Order, SKRectI Hidden)> hiders = [];

    /// <summary>The place of the item being drawn among those that the screen's cameras draw.</summary>
    int order;

    /// <summary>
    /// Finds the opaque boxes of the screen's cameras, each by the pixels that its fill paints whole. Not where the
    /// cameras draw into a layer: an effect such as a blur reads the pixels round those that a box hides.
    /// </summary>
    void FindHiders(ReadOnlySpan<Camera> cameras, int firstItem, DrawList list)
    {
        hiders.Clear();
        order = 0;
        var outer = canvas.TotalMatrix;
        int place = 0;
        for (int c = 0; c < cameras.Length; c++)
        {
            var camera = cameras[c];
            if (camera.Target is not null)
                continue;
            var toDevice = WorldToDevice(camera, outer);
            foreach (ref readonly var item in list.Items[(c == 0 ? firstItem : 0)..])
            {
                if (!item.IsDrawn || !item.IsSeenBy(camera))
                    continue;
                int at = place++;
                if (
                    camera.Viewport != Rect.Unit
                    || item.Scope.Mask is not null
                    || item.Graphic is not Shape { MaskInteraction: MaskInteraction.None } shape
                    || shape.OpaqueInterior(item.Scope.Alpha) is not { } interior
                    || DeviceMatrix(shape.Node, toDevice) is not { } matrix
                )
                    continue;
                var rect = matrix.MapRect(DrawContext.Flip(interior));
                // A pixel on the edge may be painted in part, so one more is left on each side.
                var hidden = new SKRectI(
                    (int)MathF.Ceiling(rect.Left) + 1,
                    (int)MathF.Ceiling(rect.Top) + 1,
                    (int)MathF.Floor(rect.Right) - 1,
                    (int)MathF.Floor(rect.Bottom) - 1
                );
                if ((long)hidden.Width * hidden.Height >= LeastHidingArea)
                    hiders.Add((at, hidden));
            }
        }
    }

    Matrix4x4 WorldToDevice(Camera camera, SKMatrix outer)
    {
        float height = camera.SurfaceSize.Y;
        var screenToDevice = Matrix4x4.CreateScale(outer.ScaleX, -outer.ScaleY, 1);
        screenToDevice.Translation = new(outer.TransX, outer.TransY + height * outer.ScaleY, 0);
        return camera.WorldToScreenMatrix * screenToDevice;
    }

    /// <summary>The matrix that <see cref="EnterSpaceOf"/> sets, where it keeps a box a box; otherwise null.</summary>
    static SKMatrix? DeviceMatrix(Node node, in Matrix4x4 toDevice)
    {
        var m = node.WorldMatrix * toDevice;
        if (m.M44 <= 0)
            return null;
        m *= 1 / m.M44;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, 1);
        return IsUpright(matrix) ? matrix : null;
    }

    static bool IsUpright(in SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } && matrix.ScaleX > 0 && matrix.ScaleY > 0;

    /// <summary>
    /// Draws a graphic but where a box drawn after it hides it: not at all where one box hides all of it, and otherwise,
    /// for a large box of one colour, in the parts that lie round the box that hides the most of it, each clipped to
    /// whole pixels, so that each pixel drawn is painted as it would be anyway.
    /// </summary>
    void DrawUnhidden(Graphic graphic, float alpha, int at)
    {
        if (!EnterSpaceOf(graphic.Node) || graphic.Extent is not { } extent || !IsUpright(canvas.TotalMatrix))
        {
            DrawGraphic(graphic, alpha);
            return;
        }
        var bounds = canvas.TotalMatrix.MapRect(DrawContext.Flip(extent));
        var drawn = SKRectI.Ceiling(bounds, outwards: true);
        SKRectI most = SKRectI.Empty;
        long mostArea = 0;
        foreach (var (after, hidden) in hiders)
        {
            if (after <= at)
                continue;
            if (hidden.Contains(drawn))
                return;
            var overlap = SKRectI.Intersect(hidden, drawn);
            long area = overlap.IsEmpty ? 0 : (long)overlap.Width * overlap.Height;
            if (area > mostArea)
                (most, mostArea) = (hidden, area);
        }
        if (mostArea == 0 || (long)drawn.Width * drawn.Height < LeastPartedArea || !CanBeDrawnInParts(graphic))
        {
            DrawGraphic(graphic, alpha);
            return;
        }
        var overlapping = SKRectI.Intersect(most, drawn);
        Span<SKRectI> parts =
        [
            new(drawn.Left, drawn.Top, drawn.Right, overlapping.Top),
            new(drawn.Left, overlapping.Bottom, drawn.Right, drawn.Bottom),
            new(drawn.Left, overlapping.Top, overlapping.Left, overlapping.Bottom),
            new(overlapping.Right, overlapping.Top, drawn.Right, overlapping.Bottom),
        ];
        foreach (var part in parts)
        {
            if (part.Width <= 0 || part.Height <= 0)
                continue;
            int saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(part);
            DrawGraphic(graphic, alpha);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Boxes of one plain colour. Skia cuts a picture or a gradient drawn under a clip of whole pixels to the clip, and
    /// the smaller quad interpolates its coordinates a little apart, which made pixels round the parts differ by one.
    /// </summary>
    static bool CanBeDrawnInParts(Graphic graphic) =>
        graphic is Shape { Sprite: null, Material: null } shape && shape.Style is { FillEnd: null, Shadow.A: <= 0 };
}
