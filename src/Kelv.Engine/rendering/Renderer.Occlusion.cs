namespace Kelv.Engine;

sealed partial class Renderer
{
    /// <summary>Screen units by which a cover may fall short through rounding.</summary>
    const float CoverSlack = 0.05f;

    /// <summary>
    /// Screen units by which pieces that meet, as a drifting sky's two halves do, may fall apart through rounding: far
    /// less than the finest step at which GL places an edge.
    /// </summary>
    const float SeamSlack = 0.001f;

    /// <summary>How many opaque pieces of a camera a cover is sought among, the topmost first.</summary>
    const int MostPieces = 4;

    /// <summary>
    /// The topmost camera that hides the whole screen, and the item from which it does: one graphic, or a few opaque
    /// pieces side by side. Nothing before them shows.
    /// </summary>
    static (int Camera, int Item) FindFirstVisible(DrawList list)
    {
        var items = list.Items;
        Span<Rect> pieces = stackalloc Rect[MostPieces];
        for (int c = list.Cameras.Length - 1; c >= 0; c--)
        {
            var camera = list.Cameras[c];
            if (camera.Target is not null || camera.Viewport != Rect.Unit)
                continue;
            // Only an orthographic view is tried, and its matrix is worked out once rather than for each graphic.
            var toScreen = camera.IsOrthographic ? camera.WorldToScreenMatrix : default;
            int count = 0;
            for (int i = camera.IsOrthographic ? items.Length - 1 : -1; i >= 0; i--)
            {
                if (!items[i].IsDrawn || !items[i].IsSeenBy(camera) || !IsOpaque(items[i], toScreen))
                    continue;
                var graphic = items[i].Graphic;
                if (Spans(graphic.Node, graphic.SolidRect, toScreen))
                    return (c, i);
                if (count < MostPieces && ScreenRectOf(graphic, toScreen) is { } piece)
                {
                    pieces[count++] = piece;
                    if (count > 1 && PiecesHoldScreen(pieces[..count]))
                        return (c, i);
                }
            }
            if (camera.ClearColor is { A: >= 1 })
                return (c, 0);
        }
        return (0, 0);
    }

    /// <summary>Whether it paints its solid rectangle opaquely, and no mask but one over the whole screen cuts it.</summary>
    static bool IsOpaque(in DrawList.Item item, in Matrix4x4 toScreen)
    {
        var graphic = item.Graphic;
        if (
            item.Scope.Alpha * graphic.Alpha * graphic.Tint.A < 1
            || graphic is not { Material: null, MaskInteraction: MaskInteraction.None }
            || !graphic.IsSolid
        )
            return false;
        for (var mask = item.Scope.Mask; mask is not null; mask = mask.Outer)
        {
            if (mask.UsesGraphic || mask.Radius > 0 || !Spans(mask.Node, mask.Node.Rect, toScreen))
                return false;
        }
        return true;
    }

    static bool Spans(Node node, Rect rect, in Matrix4x4 toScreen)
    {
        var screen = Screen.SafeArea.Inflate(-CoverSlack);
        var toLocal = node.WorldMatrix * toScreen;
        return Holds(screen.Min)
            && Holds(screen.Max)
            && Holds(new(screen.X, screen.YMax))
            && Holds(new(screen.XMax, screen.Y));

        bool Holds(Vector2 corner) => Camera.ScreenToLocal(toLocal, corner) is { } local && rect.Contains(local);
    }

    /// <summary>Where a solid graphic paints on the screen, if it stands square to it; null when turned or slanted.</summary>
    static Rect? ScreenRectOf(Graphic graphic, in Matrix4x4 toScreen)
    {
        var m = graphic.Node.WorldMatrix * toScreen;
        if (m.M12 != 0 || m.M21 != 0 || m.M14 != 0 || m.M24 != 0 || m.M44 <= 0)
            return null;
        var rect = graphic.SolidRect;
        var a = Vector2.Transform(rect.Min, m) / m.M44;
        var b = Vector2.Transform(rect.Max, m) / m.M44;
        return Rect.Between(a, b);
    }

    /// <summary>
    /// Whether the pieces together hold the screen: each strip between their left and right edges is spanned from
    /// bottom to top by the pieces that reach across it.
    /// </summary>
    static bool PiecesHoldScreen(ReadOnlySpan<Rect> pieces)
    {
        var screen = Screen.SafeArea.Inflate(-CoverSlack);
        Span<float> edges = stackalloc float[2 * MostPieces + 2];
        int count = 0;
        edges[count++] = screen.X;
        edges[count++] = screen.XMax;
        foreach (var piece in pieces)
        {
            if (piece.X > screen.X && piece.X < screen.XMax)
                edges[count++] = piece.X;
            if (piece.XMax > screen.X && piece.XMax < screen.XMax)
                edges[count++] = piece.XMax;
        }
        edges = edges[..count];
        edges.Sort();
        for (int e = 0; e + 1 < edges.Length; e++)
        {
            var (left, right) = (edges[e], edges[e + 1]);
            if (right - left > SeamSlack && !SpansUpward(pieces, left + SeamSlack, right - SeamSlack, screen))
                return false;
        }
        return true;
    }

    static bool SpansUpward(ReadOnlySpan<Rect> pieces, float left, float right, Rect screen)
    {
        float reached = screen.Y;
        for (bool grew = true; grew && reached < screen.YMax; )
        {
            grew = false;
            foreach (var piece in pieces)
            {
                if (piece.X <= left && piece.XMax >= right && piece.Y <= reached + SeamSlack && piece.YMax > reached)
                    (reached, grew) = (piece.YMax, true);
            }
        }
        return reached >= screen.YMax;
    }
}
