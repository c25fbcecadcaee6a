using SkiaSharp;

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

    /// <summary>
    /// The least share of the screen that a box must hide for what lies under it to be cut: a smaller one saves GL
    /// less painting than the tests of the graphics under it cost the game.
    /// </summary>
    const float LeastHiddenShare = 0.25f;

    /// <summary>
    /// Device pixels by which a graphic's extent is grown before it counts as hidden, for the smoothing of its edges.
    /// </summary>
    const float SmoothedEdge = 1;

    /// <summary>How many of the largest opaque boxes of a frame are sought, each hiding what is drawn before it.</summary>
    const int MostHiders = 4;

    /// <summary>
    /// Under GL, the largest opaque boxes on the screen in the order drawn, with the whole pixels that each paints over:
    /// what is drawn before one does not show there, so it is left out, or drawn round them.
    /// </summary>
    readonly (Camera Camera, int Item, SKRectI Whole)[] hiders = new (Camera, int, SKRectI)[MostHiders];

    /// <summary>For each of <see cref="hiders"/>, the largest of the pixels that it and those after it paint over.</summary>
    readonly SKRectI[] hiddenFrom = new SKRectI[MostHiders];

    int hiderCount,
        nextHider;
    bool isHiding;

    void FindHidden(DrawList list, (int Camera, int Item) first, SKMatrix outer, bool isForGpu)
    {
        ForgetHiders();
        if (!isForGpu)
            return;
        var items = list.Items;
        var size = Screen.Size;
        float least = LeastHiddenShare * size.X * size.Y * outer.ScaleX * outer.ScaleY;
        // Only what a box hides on the screen counts: a drifting sky's half beside it hides nothing.
        var onScreen = SKRectI.Floor(outer.MapRect(SKRect.Create(size.X, size.Y)), inwards: true);
        for (int c = first.Camera; c < list.Cameras.Length; c++)
        {
            var camera = list.Cameras[c];
            if (camera.Target is not null || camera.Viewport != Rect.Unit)
                continue;
            var toDevice = camera.WorldToScreenMatrix * ScreenToDevice(outer, camera.SurfaceSize.Y);
            // The cover itself has nothing under it to hide.
            for (int i = c == first.Camera ? first.Item + 1 : 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                if (!item.IsDrawn || !item.IsSeenBy(camera))
                    continue;
                var found = item.Graphic is Shape shape
                    ? PaintsWhole(shape, item.Scope, toDevice)
                    : HidesWhole(item.Graphic, item.Scope, toDevice, least);
                if (found is { } whole && AreaOf(SKRectI.Intersect(whole, onScreen)) >= least)
                    AddHider(camera, i, whole);
            }
        }
        for (int k = hiderCount - 1; k >= 0; k--)
        {
            var whole = hiders[k].Whole;
            hiddenFrom[k] = k + 1 < hiderCount && AreaOf(hiddenFrom[k + 1]) > AreaOf(whole) ? hiddenFrom[k + 1] : whole;
        }
    }

    /// <summary>Lets go of the boxes, so that a screen that goes is not kept by its camera.</summary>
    void ForgetHiders()
    {
        Array.Clear(hiders);
        (hiderCount, nextHider) = (0, 0);
    }

    static float AreaOf(SKRectI rect) => (float)rect.Width * rect.Height;

    /// <summary>Adds a box in the order drawn; past the most sought, the smallest goes.</summary>
    void AddHider(Camera camera, int item, SKRectI whole)
    {
        if (hiderCount == MostHiders)
        {
            int smallest = 0;
            for (int k = 1; k < hiderCount; k++)
            {
                if (AreaOf(hiders[k].Whole) < AreaOf(hiders[smallest].Whole))
                    smallest = k;
            }
            if (AreaOf(hiders[smallest].Whole) >= AreaOf(whole))
                return;
            Array.Copy(hiders, smallest + 1, hiders, smallest, hiderCount - smallest - 1);
            hiderCount--;
        }
        hiders[hiderCount++] = (camera, item, whole);
    }

    /// <summary>What the boxes still to be drawn hide, as the item of a camera is drawn.</summary>
    SKRectI HiddenAt(Camera camera, int item)
    {
        if (!isHiding)
            return SKRectI.Empty;
        if (nextHider < hiderCount && hiders[nextHider].Camera == camera && hiders[nextHider].Item == item)
            nextHider++;
        return nextHider < hiderCount ? hiddenFrom[nextHider] : SKRectI.Empty;
    }

    /// <summary>Passes the boxes of a camera whose drawing is done.</summary>
    void PassHiders(Camera camera)
    {
        while (nextHider < hiderCount && hiders[nextHider].Camera == camera)
            nextHider++;
    }

    /// <summary>
    /// The whole device pixels that a box of an opaque plain colour paints over, standing square to the screen and cut
    /// by no mask: its straight parts a pixel inside its edges, the larger way across. Null for any other graphic.
    /// </summary>
    static SKRectI? PaintsWhole(Shape shape, in DrawList.Scope scope, in Matrix4x4 toDevice)
    {
        var style = shape.Style;
        if (
            shape is not { Sprite: null, Material: null, MaskInteraction: MaskInteraction.None, FillAmount: 1 }
            || style.FillEnd is not null
            || scope.Mask is not null
        )
            return null;
        var fill = style.Fill * shape.Color * shape.Tint;
        if (fill.WithAlpha(fill.A * scope.Alpha).ToSkia().Alpha != 255)
            return null;
        if (DeviceMatrixOf(shape.Node, toDevice) is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } matrix)
            return null;
        var box = matrix.MapRect(DrawContext.Flip(shape.Node.Rect));
        float radius = style.Radius * MathF.Min(MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY));
        float corner = MathF.Max(0, MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2));
        box.Inflate(-1, -1);
        var across = new SKRect(box.Left + corner, box.Top, box.Right - corner, box.Bottom);
        var down = new SKRect(box.Left, box.Top + corner, box.Right, box.Bottom - corner);
        return WholePixelsIn(across.Width * across.Height >= down.Width * down.Height ? across : down);
    }

    /// <summary>The whole device pixels within a box; null where none is.</summary>
    static SKRectI? WholePixelsIn(SKRect box)
    {
        var whole = new SKRectI(
            (int)MathF.Ceiling(box.Left),
            (int)MathF.Ceiling(box.Top),
            (int)MathF.Floor(box.Right),
            (int)MathF.Floor(box.Bottom)
        );
        return whole.Width > 0 && whole.Height > 0 ? whole : null;
    }

    /// <summary>
    /// Draws a large picture round the pixels that the boxes still to be drawn hide, in up to four pieces, each under
    /// a clip of whole pixels: a menu's full-screen ground under a window is otherwise painted whole for the rim that
    /// shows. The picture is drawn whole under each clip, so every pixel that shows is painted as before. False where
    /// it is not such a picture, is turned, or the boxes hide too little of it to pay for the draws.
    /// </summary>
    bool DrawPictureAround(Graphic graphic)
    {
        var hidden = context.Hidden;
        if (
            hidden.IsEmpty
            || graphic is not (Image or RawImage { List: null } or SpriteRenderer)
            || graphic.Material is not null
            || graphic.Extent is not { } extent
        )
            return false;
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            return false;
        var painted = matrix.MapRect(DrawContext.Flip(extent));
        painted.Inflate(SmoothedEdge, SmoothedEdge);
        var reach = SKRectI.Ceiling(painted, outwards: true);
        var cut = SKRectI.Intersect(reach, hidden);
        var size = Screen.Size;
        float least = LeastHiddenShare * size.X * size.Y * fullScale * fullScale;
        if (cut.IsEmpty || AreaOf(cut) < least)
            return false;
        Span<SKRectI> pieces = stackalloc SKRectI[4];
        foreach (var piece in pieces[..PiecesRound(reach, cut, pieces)])
        {
            ClipToPiece(canvas, piece, matrix);
            graphic.Draw(context);
            canvas.Restore();
        }
        return true;
    }

    /// <summary>
    /// The parts of <paramref name="reach"/> that lie round <paramref name="cut"/>, a rectangle within it: above, below,
    /// to its left and to its right, those that hold a pixel; how many were written to <paramref name="pieces"/>.
    /// </summary>
    internal static int PiecesRound(SKRectI reach, SKRectI cut, Span<SKRectI> pieces)
    {
        int count = 0;
        Add(pieces, ref count, new(reach.Left, reach.Top, reach.Right, cut.Top));
        Add(pieces, ref count, new(reach.Left, cut.Bottom, reach.Right, reach.Bottom));
        Add(pieces, ref count, new(reach.Left, cut.Top, cut.Left, cut.Bottom));
        Add(pieces, ref count, new(cut.Right, cut.Top, reach.Right, cut.Bottom));
        return count;

        static void Add(Span<SKRectI> pieces, ref int count, SKRectI piece)
        {
            if (piece.Width > 0 && piece.Height > 0)
                pieces[count++] = piece;
        }
    }

    /// <summary>Saves the canvas and clips it to a piece of whole device pixels, to draw under the matrix given.</summary>
    internal static void ClipToPiece(SKCanvas canvas, SKRectI piece, in SKMatrix matrix)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(piece);
        canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// Texels by which a picture's opaque band is narrowed before it counts as hiding: what the smoothing of a picture
    /// drawn larger or smaller reads beside a pixel.
    /// </summary>
    const int BandMargin = 8;

    /// <summary>
    /// Device pixels to a texel, below which a picture's band is not trusted to hide: a picture drawn smaller is read
    /// through its mipmaps, whose texels reach beyond the margin.
    /// </summary>
    const float LeastBandScale = 0.5f;

    /// <summary>
    /// The whole device pixels that a picture paints opaquely, from the band of its pixels that are all opaque, when it
    /// stands square to the screen, whole, unmirrored and unmasked, at full alpha, and is drawn over at least the least
    /// area given. Null for any other graphic.
    /// </summary>
    static SKRectI? HidesWhole(Graphic graphic, in DrawList.Scope scope, in Matrix4x4 toDevice, float least)
    {
        SKRect place;
        Sprite? sprite;
        switch (graphic)
        {
            case SpriteRenderer { FlipX: false, FlipY: false } drawn and not SpriteMask:
                (sprite, place) = (drawn.Sprite, DrawContext.Flip(drawn.Bounds));
                break;
            case Image { FillAmount: 1, KeepsAspect: false, Sprite: { Border: var border } } image
                when border == default:
                (sprite, place) = (image.Sprite, DrawContext.Flip(image.Node.Rect));
                break;
            default:
                return null;
        }
        if (
            sprite is null
            || graphic.MaskInteraction != MaskInteraction.None
            || !PaintsAsDrawn(graphic.Material)
            || scope.Mask is not null
            || Color.White.WithAlpha(Opacity(graphic) * scope.Alpha).ToSkia().Alpha != 255
        )
            return null;
        if (DeviceMatrixOf(graphic.Node, toDevice) is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } matrix)
            return null;
        // The small pictures of a frame, most of them, are let be before their pixels are asked after.
        var drawnAt = matrix.MapRect(place);
        if (drawnAt.Width * drawnAt.Height < least || sprite.Texture is not { HasPicture: true } texture)
            return null;
        var source = sprite.Source;
        var band = SKRect.Intersect(texture.OpaqueBand, source);
        band.Inflate(-BandMargin, -BandMargin);
        if (band.Width <= 0 || band.Height <= 0)
            return null;
        var (x, y) = (place.Width / source.Width, place.Height / source.Height);
        if (MathF.Abs(matrix.ScaleX * x) < LeastBandScale || MathF.Abs(matrix.ScaleY * y) < LeastBandScale)
            return null;
        var box = matrix.MapRect(
            new SKRect(
                place.Left + (band.Left - source.Left) * x,
                place.Top + (band.Top - source.Top) * y,
                place.Left + (band.Right - source.Left) * x,
                place.Top + (band.Bottom - source.Top) * y
            )
        );
        box.Inflate(-1, -1);
        return WholePixelsIn(box);
    }

    /// <summary>
    /// Whether a material leaves a picture's pixels as they are but for its tint: a backdrop that has faded in keeps
    /// the material it faded through.
    /// </summary>
    static bool PaintsAsDrawn(Material? material) =>
        material is null or { Blend: Blend.Normal, Tone: ColorTone.Natural, Stack: null };

    static float Opacity(Graphic graphic) => graphic.Color.A * graphic.Tint.A * (graphic.Material?.Color.A ?? 1);

    /// <summary>Null for a node behind the camera.</summary>
    static SKMatrix? DeviceMatrixOf(Node node, in Matrix4x4 worldToDevice)
    {
        var m = node.WorldMatrix * worldToDevice;
        if (m.M44 <= 0)
            return null;
        m *= 1 / m.M44;
        return new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, 1);
    }

    /// <summary>
    /// Whether all that a graphic may paint lies where the box found hides it; its pictures are then kept as if drawn,
    /// so that their copies are there when the box goes.
    /// </summary>
    bool IsHidden(Graphic graphic)
    {
        // A rectangle in perspective may reach behind the camera, where its corners tell nothing of where it paints.
        var matrix = canvas.TotalMatrix;
        if (graphic.Extent is not { } extent || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return false;
        var painted = matrix.MapRect(DrawContext.Flip(extent));
        painted.Inflate(SmoothedEdge, SmoothedEdge);
        var whole = context.Hidden;
        if (
            painted.Left < whole.Left
            || painted.Top < whole.Top
            || painted.Right > whole.Right
            || painted.Bottom > whole.Bottom
        )
            return false;
        if (context.Streamed is { } streamed)
        {
            graphic.AddPictures(shown);
            long now = Environment.TickCount64;
            foreach (var texture in shown)
            {
                if (texture.IsStreamed || texture.KeepsFile)
                    streamed.KeepNear(texture, now);
            }
            shown.Clear();
        }
        return true;
    }
}
