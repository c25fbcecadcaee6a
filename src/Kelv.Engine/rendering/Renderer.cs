using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Paints a draw list, camera by camera.</summary>
internal sealed partial class Renderer
{
    readonly DrawContext context = new();
    readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    readonly SKRoundRect roundedClip = new();
    readonly Dictionary<Texture, TargetSurfaces> targets = [];

    /// <summary>Held weakly, so that a screen that goes is not kept by its camera.</summary>
    readonly WeakReference<Camera?> cover = new(null);

    /// <summary>The lowest camera that the last frame drew: everything below it was hidden.</summary>
    public Camera? Cover => cover.TryGetTarget(out var camera) ? camera : null;

    SKCanvas canvas = null!;
    Matrix4x4 worldToDevice;
    Mask? openMask;
    float fullScale;

    /// <summary>How much smaller a blur has things drawn. Pictures are not told, since it hides what mipmaps would smooth.</summary>
    float reduction;

    /// <param name="streamed">
    /// Under GL, the copies of streamed textures in the graphics' memory; also given to a recording that GL is to play.
    /// </param>
    /// <param name="handOver">
    /// Sends what has been drawn so far to be painted; called at most once, part way through the screen's drawing.
    /// </param>
    /// <param name="gpu">
    /// The screen's graphics context, where the caller holds it: asked of the canvas, it is looked up in SkiaSharp's
    /// table of wrapped objects under its lock, some 5 µs of a frame.
    /// </param>
    public void Draw(
        SKCanvas screen,
        DrawList list,
        StreamedTextures? streamed,
        Action? handOver = null,
        GRRecordingContext? gpu = null
    )
    {
        this.handOver = handOver;
        // A hand-over before anything is drawn would send an empty batch.
        int share = (int)(drawnOnScreen * HandOverShare);
        handOverAt = handOver is null || share == 0 ? int.MaxValue : share;
        drawnOnScreen = 0;
        context.Streamed = streamed;
        context.ShadowsInPieces = streamed is not null;
        context.UnturnsCircles = streamed is not null;
        context.TintsGradientsStops = streamed is not null;
        context.SharesPrograms = streamed is not null;
        var first = FindFirstVisible(list);
        // What was left out below the last frame's cover must be walked after all where that cover no longer hides it.
        if (list.HasLeftOut && (first.Camera < list.LeftOutBelow || list.HasMaskInteraction))
        {
            list.Collect(forDrawing: true);
            first = FindFirstVisible(list);
        }
        // A cover that goes shows what lay under it, whose pictures may have lost their copies meanwhile.
        var coverGraphic = first.Item < list.Items.Length ? list.Items[first.Item].Graphic : null;
        if (streamed is { HasUnseen: true } && (list.Cameras[first.Camera] != Cover || !IsLastCover(coverGraphic)))
            DecodeReturning(list, first, streamed);
        else if (streamed is { HasUnseen: true })
        {
            // Pictures hidden for long, not covered, come back where they are drawn: the first of them has the rest
            // of the frame's decoded beside it.
            (drawing, drawingFirst) = (list, first);
            context.DecodeReturning = decodeReturning;
        }
        // Set only when they change: each setting is a call into the runtime.
        if (list.Cameras[first.Camera] != Cover)
            cover.SetTarget(list.Cameras[first.Camera]);
        if (!IsLastCover(coverGraphic))
            lastCover.SetTarget(coverGraphic);
        FindHidden(list, first, screen.TotalMatrix, isForGpu: streamed is not null);
        // Skia writes a text's new glyphs into its atlas as the frame's last flush begins, and the software GL has that
        // write wait until all that a hand-over sent is painted, though none of it reads the atlas: 10 to 18 ms.
        if (ShowsNewGlyphs(list))
            handOverAt = int.MaxValue;
        // Asked once: each ask goes through Skia's table of wrapped objects, under its lock.
        gpu ??= screen.Context;
        if (gpu is not null && targetsAhead.Count > 0)
            MakeTargetAhead(gpu);
        foreach (var camera in list.Cameras)
        {
            if (camera.Target is { } target)
            {
                DrawInto(target, camera, list, gpu, isForGpu: streamed is not null);
                // The flush paints a camera's texture before the screen that shows it, so painting starts there anyway.
                handOverAt = int.MaxValue;
            }
        }
        DrawViews(screen, null, list.Cameras[first.Camera..], first.Item, list);
        ForgetHiders();
        this.handOver = null;
        // A recording for GL keeps the cameras' drawing as recordings and leaves the surfaces to the frames.
        if (gpu is not null || streamed is null)
            DropUnusedTargets();
        Shape.LetGoOfUnseenShadows(Environment.TickCount64);
        context.Streamed = null;
        context.DecodeReturning = null;
        drawing = null;
    }

    DrawList? drawing;
    (int Camera, int Item) drawingFirst;

    /// <summary>
    /// After what share of the graphics that the last frame drew on the screen the frame so far is handed to GL, so
    /// that GL paints it while the rest is drawn. Early, since a frame's backdrops come first and cost GL far more
    /// to paint than the game to issue; a later hand-over leaves little to overlap and costs the second batch all the
    /// same.
    /// </summary>
    internal const float HandOverShare = 0.2f;

    Action? handOver;
    int handOverAt = int.MaxValue;
    int drawnOnScreen;

    /// <summary>The screen canvas's depth of saves with no effect's layer open, or -1 while a texture is drawn.</summary>
    int screenDepth = -1;

    /// <summary>Made once, so that a frame that may need it allocates nothing.</summary>
    readonly Action decodeReturning;

    public Renderer() => decodeReturning = DecodeReturningNow;

    void DecodeReturningNow()
    {
        if (drawing is not null && context.Streamed is { } streamed)
            DecodeReturning(drawing, drawingFirst, streamed);
    }

    /// <summary>What hid everything before it in the last frame, or where its drawing began; held weakly, as the camera is.</summary>
    readonly WeakReference<Graphic?> lastCover = new(null);

    bool IsLastCover(Graphic? graphic) => lastCover.TryGetTarget(out var last) ? last == graphic : graphic is null;

    readonly List<Texture> shown = [];

    /// <summary>Decodes side by side the pictures to be drawn that lost their copies while something covered them.</summary>
    void DecodeReturning(DrawList list, (int Camera, int Item) first, StreamedTextures streamed)
    {
        var cameras = list.Cameras;
        var items = list.Items;
        for (int c = first.Camera; c < cameras.Length; c++)
        {
            for (int i = c == first.Camera ? first.Item : 0; i < items.Length; i++)
            {
                if (items[i].IsDrawn && items[i].IsSeenBy(cameras[c]))
                    items[i].Graphic.AddPictures(shown);
            }
        }
        streamed.DecodeReturning(shown);
        shown.Clear();
    }

    /// <param name="gpu">
    /// The screen's graphics context, if it has one: the texture is then drawn and kept there, and is not sent over
    /// again every frame (a full-screen cut-in cost four times as much drawn apart and uploaded).
    /// </param>
    /// <param name="isForGpu">
    /// Whether what is drawn goes to GL. A recording then keeps the camera's drawing as a recording of its own, which
    /// is played into the texture where the recording is played, as a frame would draw it.
    /// </param>
    void DrawInto(Texture target, Camera camera, DrawList list, GRRecordingContext? gpu, bool isForGpu)
    {
        if (gpu is null && isForGpu)
        {
            using var recorder = new SKPictureRecorder();
            DrawViews(recorder.BeginRecording(SKRect.Create(target.Width, target.Height)), target, [camera], 0, list);
            using var picture = recorder.EndRecording();
            target.Replace(SKImage.FromPicture(picture, new SKSizeI(target.Width, target.Height)));
            return;
        }
        if (!targets.TryGetValue(target, out var surfaces))
            targets[target] = surfaces = new TargetSurfaces();
        var surface = surfaces.Next(gpu, FormatOf(target));
        DrawViews(surface.Canvas, target, [camera], firstItem: 0, list);
        target.Replace(surface.Snapshot());
    }

    /// <summary>Cameras' textures whose surfaces are to be made before the camera first draws, the first asked first.</summary>
    static readonly List<(WeakReference<Camera> Camera, Texture Target)> targetsAhead = [];

    internal static void AskForTarget(Camera camera, Texture target) => targetsAhead.Add((new(camera), target));

    /// <summary>Makes one surface of the first texture asked for whose camera still draws into it.</summary>
    void MakeTargetAhead(GRRecordingContext gpu)
    {
        while (targetsAhead.Count > 0)
        {
            var (waiting, target) = targetsAhead[0];
            if (waiting.TryGetTarget(out var camera) && camera.Target == target)
            {
                if (!targets.TryGetValue(target, out var surfaces))
                    targets[target] = surfaces = new TargetSurfaces();
                if (surfaces.MakeAhead(gpu, FormatOf(target), camera))
                    return;
            }
            targetsAhead.RemoveAt(0);
        }
    }

    static SKImageInfo FormatOf(Texture target) => new(target.Width, target.Height, SKColorType.Rgba8888);

    /// <summary>Lets go of the surfaces of textures that no camera drew into in this frame, unless made for a camera to come.</summary>
    void DropUnusedTargets()
    {
        foreach (var (texture, surfaces) in targets)
        {
            if (surfaces.TakeUse() || surfaces.IsAwaited(texture))
                continue;
            surfaces.Dispose();
            targets.Remove(texture);
        }
    }

    /// <summary>
    /// A camera's texture is drawn into two surfaces by turns, kept from frame to frame: a new surface for every frame
    /// cost a new render target in the graphics' memory each time. Two, since the texture still holds the picture of
    /// the last one while the next is drawn, and Skia copies a surface that is drawn over while its picture is held.
    /// </summary>
    sealed class TargetSurfaces : IDisposable
    {
        readonly SKSurface?[] pair = new SKSurface?[2];
        GRRecordingContext? gpu;
        SKImageInfo format;
        int next;
        bool isUsed;

        public SKSurface Next(GRRecordingContext? onGpu, SKImageInfo wanted)
        {
            if (onGpu != gpu || wanted != format)
            {
                Dispose();
                (gpu, format) = (onGpu, wanted);
            }
            isUsed = true;
            awaitedBy = null;
            next ^= 1;
            var surface = pair[next] ??= (gpu is null ? null : SKSurface.Create(gpu, budgeted: true, format))
                ?? SKSurface.Create(format);
            // As a new surface would be: a camera without a clear colour would leave what it drew two frames ago.
            surface.Canvas.Clear(SKColors.Transparent);
            return surface;
        }

        /// <summary>The camera that the surfaces were made ahead for, until it first draws.</summary>
        WeakReference<Camera>? awaitedBy;

        /// <summary>
        /// Makes and clears the surface that <see cref="Next"/> hands out first of those not made yet, for the camera
        /// to come; false once both are made.
        /// </summary>
        public bool MakeAhead(GRRecordingContext onGpu, SKImageInfo wanted, Camera camera)
        {
            if (onGpu != gpu || wanted != format)
            {
                Dispose();
                (gpu, format) = (onGpu, wanted);
            }
            int free =
                pair[next ^ 1] is null ? next ^ 1
                : pair[next] is null ? next
                : -1;
            if (free < 0 || SKSurface.Create(onGpu, budgeted: true, format) is not { } surface)
                return false;
            // The clear is what has GL give the surface its memory, in this frame rather than the camera's first.
            surface.Canvas.Clear(SKColors.Transparent);
            pair[free] = surface;
            awaitedBy = new(camera);
            return true;
        }

        /// <summary>Whether the camera that they were made for is still to draw into the texture.</summary>
        public bool IsAwaited(Texture texture) =>
            awaitedBy is not null && awaitedBy.TryGetTarget(out var camera) && camera.Target == texture;

        /// <summary>Whether it was drawn into since the last call.</summary>
        public bool TakeUse()
        {
            bool wasUsed = isUsed;
            isUsed = false;
            return wasUsed;
        }

        public void Dispose()
        {
            for (int i = 0; i < pair.Length; i++)
            {
                pair[i]?.Dispose();
                pair[i] = null;
            }
        }
    }

    /// <summary>An effect takes in the cameras below its own, so its layer is opened before the first of them draws.</summary>
    void DrawViews(SKCanvas onto, Texture? target, ReadOnlySpan<Camera> cameras, int firstItem, DrawList list)
    {
        context.Canvas = canvas = onto;
        fullScale = canvas.TotalMatrix.ScaleX;
        var size = target?.Size ?? Screen.Size;
        int saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        screenDepth = target is null ? canvas.SaveCount : -1;

        Span<int> depthAfter = stackalloc int[cameras.Length];
        Span<int> apartAfter = stackalloc int[cameras.Length];
        bool isInLayer = false;
        for (int i = cameras.Length - 1; i >= 0; i--)
        {
            depthAfter[i] = canvas.SaveCount;
            apartAfter[i] = apart.Count;
            if (cameras[i].Target == target)
                isInLayer |= OpenEffects(cameras[i].Node.Components, size);
        }
        if (isInLayer && target is null)
        {
            canvas.Clear(SKColors.Black);
            // So does an effect's layer; a cut inside the layer would also move its pixels.
            handOverAt = int.MaxValue;
        }

        // What lies under an effect's layer shows through its blur beside the box that hides it.
        isHiding = target is null && !isInLayer && hiderCount > 0;
        for (int i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].Target == target)
                DrawView(cameras[i], list.Items, i == 0 ? firstItem : 0, list);
            CloseApart(apartAfter[i]);
            canvas.RestoreToCount(depthAfter[i]);
        }
        canvas.RestoreToCount(saved);
        screenDepth = -1;
        isHiding = false;
        context.Hidden = SKRectI.Empty;
    }

    bool OpenEffects(IReadOnlyList<Component> components, Vector2 size)
    {
        bool hasOpened = false;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not CameraEffect { Enabled: true } effect)
                continue;
            // Only for GL, whose painting waits at each pass: the software pictures keep Skia's blur of a layer.
            if (
                effect is BlurEffect blur
                && (canvas.Context is not null || context.SharesPrograms)
                && blur.OpenApart(canvas, size, canvas.Context, context.SharesPrograms) is { } inner
            )
            {
                apart.Add((blur, canvas));
                context.Canvas = canvas = inner;
                hasOpened = true;
            }
            else
                hasOpened |= effect.Open(canvas, size, context.SharesPrograms);
        }
        return hasOpened;
    }

    /// <summary>The blurs drawn apart that are open, innermost last, each with the canvas it was opened on.</summary>
    readonly List<(BlurEffect Blur, SKCanvas Onto)> apart = [];

    /// <summary>Closes the blurs drawn apart beyond the first ones given, which the layers opened inside them close before.</summary>
    void CloseApart(int kept)
    {
        while (apart.Count > kept)
        {
            var (blur, onto) = apart[^1];
            apart.RemoveAt(apart.Count - 1);
            canvas.RestoreToCount(1);
            blur.CloseApart();
            context.Canvas = canvas = onto;
        }
    }

    void DrawView(Camera camera, ReadOnlySpan<DrawList.Item> items, int start, DrawList list)
    {
        // A camera that clears nothing and sees nothing drawn leaves the canvas as it was: its clip, set and restored
        // round no draw, and the matrix read back cost calls into Skia, and half the cameras of some screens see nothing.
        if (camera.ClearColor is null)
        {
            while (start < items.Length && !(items[start].IsDrawn && items[start].IsSeenBy(camera)))
                start++;
            if (start == items.Length)
            {
                PassHiders(camera);
                return;
            }
        }
        var (view, height) = (camera.PixelRect, camera.SurfaceSize.Y);
        bool isOnScreen = canvas.SaveCount == screenDepth && apart.Count == 0;
        int saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(view.X, height - view.YMax, view.Width, view.Height));
        if (camera.ClearColor is { } clear)
            canvas.DrawColor(clear.ToSkia(), SKBlendMode.SrcOver);

        var outer = canvas.TotalMatrix;
        reduction = fullScale / outer.ScaleX;
        context.IsUnderBlur = reduction > 2;
        worldToDevice = camera.WorldToScreenMatrix * ScreenToDevice(outer, height);
        for (int i = start; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.IsDrawn || !item.IsSeenBy(camera))
                continue;
            context.Hidden = HiddenAt(camera, i);
            if (isOnScreen && ++drawnOnScreen > handOverAt && !IsInMaskLayer(item.Scope.Mask))
                HandOver();
            DrawItem(item, list);
        }
        PassHiders(camera);
        SwitchMask(null);
        canvas.RestoreToCount(saved);
    }

    static Matrix4x4 ScreenToDevice(SKMatrix outer, float height)
    {
        var screenToDevice = Matrix4x4.CreateScale(outer.ScaleX, -outer.ScaleY, 1);
        screenToDevice.Translation = new(outer.TransX, outer.TransY + height * outer.ScaleY, 0);
        return screenToDevice;
    }

    /// <summary>Counts the drawings, so that a text can tell whether the one before showed it.</summary>
    int drawings;

    /// <summary>Whether any text that the list draws may show glyphs that Skia has not drawn before.</summary>
    bool ShowsNewGlyphs(DrawList list)
    {
        drawings++;
        bool shows = false;
        foreach (ref readonly var item in list.Items)
        {
            if (item is { IsDrawn: true, Graphic: Text text })
                shows |= text.MayShowNewGlyphs(drawings, item.Scope.Mask);
        }
        return shows;
    }

    void HandOver()
    {
        handOverAt = int.MaxValue;
        handOver?.Invoke();
    }

    /// <summary>Whether the open mask or the next item's draws into a layer of its own, which a hand-over must not cut.</summary>
    bool IsInMaskLayer(Mask? next) => HasLayer(openMask) || HasLayer(next);

    static bool HasLayer(Mask? mask) => mask is not null && (mask.UsesGraphic || HasLayer(mask.Outer));

    void DrawItem(in DrawList.Item item, DrawList list)
    {
        var graphic = item.Graphic;
        SwitchMask(item.Scope.Mask);
        if (graphic.MaskInteraction == MaskInteraction.None)
        {
            DrawGraphic(graphic, item.Scope.Alpha, mayBeHidden: true);
            return;
        }
        int saved = canvas.SaveLayer();
        DrawGraphic(graphic, item.Scope.Alpha);
        canvas.SaveLayer(graphic.MaskInteraction == MaskInteraction.VisibleInside ? keepInside : keepOutside);
        foreach (var mask in list.SpriteMasks)
        {
            if (mask.Node.Layer == graphic.Node.Layer)
                DrawGraphic(mask, 1);
        }
        canvas.RestoreToCount(saved);
    }

    void DrawGraphic(Graphic graphic, float alpha, bool mayBeHidden = false)
    {
        if (!EnterSpaceOf(graphic.Node) || graphic.Extent is { } extent && canvas.QuickReject(DrawContext.Flip(extent)))
            return;
        if (mayBeHidden && !context.Hidden.IsEmpty && IsHidden(graphic))
            return;
        context.Bounds = DrawContext.Flip(graphic.Node.Rect);
        context.Alpha = alpha;
        context.Material = graphic.Material;
        context.Tint = graphic.Tint;
        context.IsUnderRoundedClip = IsRounded(openMask);
        int saved = canvas.Save();
        if (!mayBeHidden || !DrawPictureAround(graphic))
            graphic.Draw(context);
        canvas.RestoreToCount(saved);
    }

    /// <returns>False for a node behind the camera.</returns>
    bool EnterSpaceOf(Node node)
    {
        if (DeviceMatrixOf(node, worldToDevice) is not { } m)
            return false;
        canvas.SetMatrix(m);
        context.PixelScale = new Vector2(m.ScaleX, m.SkewY).Length() * reduction;
        return true;
    }

    // Neighbouring items mostly share their masks, so only those that differ are closed and opened.
    void SwitchMask(Mask? wanted)
    {
        while (openMask is not null && !Encloses(openMask, wanted))
            Close(openMask);
        Open(wanted);
    }

    static bool IsRounded(Mask? mask) => mask is not null && (mask.Radius > 0 || IsRounded(mask.Outer));

    static bool Encloses(Mask outer, Mask? inner) =>
        inner is not null && (inner == outer || Encloses(outer, inner.Outer));

    void Open(Mask? mask)
    {
        if (mask is null || mask == openMask)
            return;
        Open(mask.Outer);
        canvas.Save();
        EnterSpaceOf(mask.Node);
        var bounds = DrawContext.Flip(mask.Node.Rect);
        if (mask.Radius > 0)
        {
            float radius = MathF.Min(mask.Radius, MathF.Min(bounds.Width, bounds.Height) / 2);
            if (context.SharesPrograms && EvenScaleOf(canvas.TotalMatrix) is { } scale)
                ClipOnScreen(bounds, radius * scale);
            else
            {
                roundedClip.SetRect(bounds, radius, radius);
                canvas.ClipRoundRect(roundedClip, antialias: true);
            }
        }
        else
            canvas.ClipRect(bounds);
        if (mask.UsesGraphic)
            canvas.SaveLayer();
        openMask = mask;
    }

    /// <summary>
    /// Clips to a box with round corners of the radius given, both on the screen. GL links a program apart for the
    /// clip of a box whose corners are ellipses, as a scale a hair uneven makes them (a window growing as it opens).
    /// </summary>
    void ClipOnScreen(SKRect bounds, float radius)
    {
        var matrix = canvas.TotalMatrix;
        var onScreen = matrix.MapRect(bounds);
        radius = MathF.Min(radius, MathF.Min(onScreen.Width, onScreen.Height) / 2);
        roundedClip.SetRect(onScreen, radius, radius);
        canvas.ResetMatrix();
        canvas.ClipRoundRect(roundedClip, antialias: true);
        canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// The mean of a matrix's scales where it only moves and scales, by nearly the same in both directions; null
    /// elsewhere. A hundredth apart moves a corner of 20 pixels by a tenth of one.
    /// </summary>
    internal static float? EvenScaleOf(SKMatrix matrix)
    {
        const float Uneven = 0.01f;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return null;
        float x = MathF.Abs(matrix.ScaleX),
            y = MathF.Abs(matrix.ScaleY);
        if (x == 0 || y == 0 || MathF.Abs(x - y) > Uneven * MathF.Max(x, y))
            return null;
        return (x + y) / 2;
    }

    void Close(Mask mask)
    {
        if (mask.UsesGraphic)
        {
            canvas.SaveLayer(keepInside);
            DrawGraphic(mask.Get<Graphic>(), 1);
            canvas.Restore();
            canvas.Restore();
        }
        canvas.Restore();
        openMask = mask.Outer;
    }
}
