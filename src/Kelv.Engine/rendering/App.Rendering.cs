using SkiaSharp;

namespace Kelv.Engine;

/// <summary>A graphic under a screen point, and the camera through which it is seen.</summary>
public readonly record struct Hit(Graphic Graphic, Camera Camera)
{
    public Node Node => Graphic.Node;
}

/// <summary>A graphic that is drawn, with the part of the screen that its masks leave to its rectangle.</summary>
public readonly record struct Sighting(Graphic Graphic, Camera Camera, Rect ScreenRect, float Alpha)
{
    /// <summary>The part of the screen that its camera and masks leave open.</summary>
    public Rect Window { get; init; }
}

public static partial class App
{
    static readonly DrawList drawList = new();
    static readonly Renderer renderer = new();

    /// <summary>Fills the list with the graphics that catch the pointer at a screen point, topmost first.</summary>
    public static void HitTest(Vector2 screenPoint, List<Hit> hits)
    {
        drawList.Collect();
        HitTest(drawList.Cameras, drawList.Items, screenPoint, hits);
        drawList.Clear();
    }

    /// <summary>
    /// What <see cref="HitTest"/> finds, from one walk of the stage as it stands, for a tool that asks about many points
    /// between two steps: each hit test walks the whole stage. It says nothing true once the stage has changed.
    /// </summary>
    public static HitMap MapHits()
    {
        drawList.Collect();
        List<DrawList.Item> catching = [];
        foreach (ref readonly var item in drawList.Items)
        {
            if (item.Graphic.CatchesPointer && item.Scope.CatchesPointer)
                catching.Add(item);
        }
        HitMap map = new([.. drawList.Cameras], [.. catching]);
        drawList.Clear();
        return map;
    }

    /// <summary>See <see cref="MapHits"/>.</summary>
    public sealed class HitMap
    {
        readonly Camera[] cameras;
        readonly DrawList.Item[] items;

        internal HitMap(Camera[] cameras, DrawList.Item[] items) => (this.cameras, this.items) = (cameras, items);

        public void HitTest(Vector2 screenPoint, List<Hit> hits) => App.HitTest(cameras, items, screenPoint, hits);
    }

    static void HitTest(
        ReadOnlySpan<Camera> cameras,
        ReadOnlySpan<DrawList.Item> items,
        Vector2 screenPoint,
        List<Hit> hits
    )
    {
        hits.Clear();
        foreach (var camera in cameras)
        {
            if (camera.Target is not null || !camera.PixelRect.Contains(screenPoint))
                continue;
            foreach (ref readonly var item in items)
            {
                if (
                    item.Graphic.CatchesPointer
                    && item.Scope.CatchesPointer
                    && item.IsSeenBy(camera)
                    && Covers(item, camera, screenPoint)
                )
                    hits.Add(new Hit(item.Graphic, camera));
            }
        }
        hits.Reverse();
    }

    /// <summary>Every graphic that is drawn or catches the pointer, from back to front, for tools that inspect the screen.</summary>
    public static List<Sighting> Survey()
    {
        drawList.Collect();
        List<Sighting> sightings = new(drawList.Items.Length);
        foreach (var camera in drawList.Cameras)
        {
            if (camera.Target is not null)
                continue;
            var toScreen = camera.WorldToScreenMatrix;
            var view = camera.PixelRect;
            // The graphics under one mask stand together, and each would place the same masks again.
            (Mask? Mask, Rect? Open) last = (null, view);
            foreach (ref readonly var item in drawList.Items)
            {
                if (!item.IsSeenBy(camera) || !(item.IsDrawn || item.Graphic.CatchesPointer))
                    continue;
                if (item.Scope.Mask != last.Mask)
                {
                    Rect? within = view;
                    for (var mask = item.Scope.Mask; mask is not null; mask = mask.Outer)
                        within = within?.Intersect(Camera.ScreenRectOf(mask.Node, toScreen));
                    last = (item.Scope.Mask, within);
                }
                Rect? open = last.Open;
                if (
                    open is { } window
                    && Camera.ScreenRectOf(item.Graphic.Node, toScreen).Intersect(window) is { } rect
                )
                    sightings.Add(new Sighting(item.Graphic, camera, rect, item.Scope.Alpha) { Window = window });
            }
        }
        drawList.Clear();
        return sightings;
    }

    /// <summary>Draws the stage as it stands into a new texture.</summary>
    public static Texture Screenshot(float scale = 1)
    {
        DecodeWaitingPictures();
        var size = Screen.Size * scale;
        var format = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888);
        using var pixels = SKData.Create(format.BytesSize);
        CpuPresenter.Draw(format, pixels.Data, format.RowBytes);
        return new Texture(SKImage.FromPixels(format, pixels));
    }

    /// <summary>
    /// Decodes side by side the pictures of the stage's graphics that wait until they are drawn (see
    /// <see cref="Host.DecodesPicturesWhenDrawn"/>), rather than one after another as the drawing comes to them. Those
    /// behind a cover are decoded too: which graphic covers the screen is known only from the pixels.
    /// </summary>
    static void DecodeWaitingPictures()
    {
        if (!Host.DecodesPicturesWhenDrawn)
            return;
        List<Texture> pictures = [];
        drawList.Collect();
        foreach (ref readonly var item in drawList.Items)
        {
            if (item.IsDrawn)
                item.Graphic.AddPictures(pictures);
        }
        drawList.Clear();
        Texture.DecodeWaiting(pictures);
    }

    /// <summary>
    /// Called once the frame drawn is on the screen, before the wait for the next: the work that the frame set going
    /// beside it, such as a movie's decoding of its next picture, is better done now than while the frame is painted.
    /// </summary>
    public static void FrameShown() => FrameStream.FrameShown();

    /// <summary>What <see cref="Render"/> would draw, to be played back on any thread.</summary>
    /// <param name="streamed">Given when the recording is to be played back under the GL that holds these copies.</param>
    internal static SKPicture Record(Vector2 size, StreamedTextures? streamed = null)
    {
        using var recorder = new SKPictureRecorder();
        Render(recorder.BeginRecording(SKRect.Create(size.X, size.Y)), size, streamed);
        streamed?.AwaitWrites();
        return recorder.EndRecording();
    }

    /// <summary>Draws the stage, letterboxed, on a canvas of the given size in pixels.</summary>
    /// <param name="streamed">Under GL, the copies of streamed textures in the graphics' memory.</param>
    /// <param name="handOver">Under GL, sends what the frame has drawn so far, so that GL paints it while the rest is drawn.</param>
    /// <param name="gpu">The canvas's graphics context, where the caller holds it; otherwise the canvas is asked.</param>
    internal static void Render(
        SKCanvas canvas,
        Vector2 size,
        StreamedTextures? streamed = null,
        Action? handOver = null,
        GRRecordingContext? gpu = null
    )
    {
        var place = Screen.FitInto(size);
        int saved = canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.Translate(MathF.Round(place.X), MathF.Round(place.Y));
        canvas.Scale(place.Width / Screen.Width);
        if (FrozenFrame.Picture is { } frozen)
            canvas.DrawPicture(frozen);
        else
        {
            drawList.Collect(cover: renderer.Cover, forDrawing: true);
            renderer.Draw(canvas, drawList, streamed, handOver, gpu);
            drawList.Clear();
        }
        canvas.RestoreToCount(saved);
    }

    static bool Covers(in DrawList.Item item, Camera camera, Vector2 screenPoint)
    {
        bool IsInside(Node node) => camera.ScreenToLocal(node, screenPoint) is { } local && node.Rect.Contains(local);

        bool covers = IsInside(item.Graphic.Node);
        for (var mask = item.Scope.Mask; covers && mask is not null; mask = mask.Outer)
            covers = IsInside(mask.Node);
        return covers;
    }
}
