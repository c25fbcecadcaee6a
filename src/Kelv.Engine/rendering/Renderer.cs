using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Paints a draw list, camera by camera.</summary>
internal sealed class Renderer
{
    readonly DrawContext context = new();
    readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    readonly SKRoundRect roundedClip = new();

    SKCanvas canvas = null!;
    Matrix4x4 worldToDevice;
    Mask? openMask;

    public void Draw(SKCanvas screen, DrawList list)
    {
        var cameras = list.Cameras;
        int firstVisible = 0;
        for (int i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].Target is { } target)
                DrawInto(target, cameras[i], list);
            else if (cameras[i] is { ClearColor.A: >= 1 } && cameras[i].Viewport == Rect.Unit)
                firstVisible = i;
        }
        foreach (var camera in cameras[firstVisible..])
        {
            if (camera.Target is null)
                DrawView(screen, camera, list);
        }
    }

    void DrawInto(Texture target, Camera camera, DrawList list)
    {
        using var surface = SKSurface.Create(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888));
        DrawView(surface.Canvas, camera, list);
        target.Replace(surface.Snapshot());
    }

    void DrawView(SKCanvas target, Camera camera, DrawList list)
    {
        context.Canvas = canvas = target;
        var (view, height) = (camera.PixelRect, camera.SurfaceSize.Y);
        int saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(view.X, height - view.YMax, view.Width, view.Height));
        if (camera.ClearColor is { } clear)
            canvas.DrawColor(clear.ToSkia(), SKBlendMode.SrcOver);

        var outer = canvas.TotalMatrix;
        var screenToDevice = Matrix4x4.CreateScale(outer.ScaleX, -outer.ScaleY, 1);
        screenToDevice.Translation = new(outer.TransX, outer.TransY + height * outer.ScaleY, 0);
        worldToDevice = camera.WorldToScreenMatrix * screenToDevice;
        foreach (ref readonly var item in list.Items)
        {
            if (item.IsDrawn && item.IsSeenBy(camera))
                DrawItem(item, list);
        }
        SwitchMask(null);

        canvas.SetMatrix(outer);
        var components = camera.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CameraEffect { Enabled: true } effect)
                effect.Apply(canvas);
        }
        canvas.RestoreToCount(saved);
    }

    void DrawItem(in DrawList.Item item, DrawList list)
    {
        var graphic = item.Graphic;
        SwitchMask(item.Scope.Mask);
        if (graphic.MaskInteraction == MaskInteraction.None)
        {
            DrawGraphic(graphic, item.Scope.Alpha);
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

    void DrawGraphic(Graphic graphic, float alpha)
    {
        if (!EnterSpaceOf(graphic.Node) || graphic.Extent is { } extent && canvas.QuickReject(DrawContext.Flip(extent)))
            return;
        context.Bounds = DrawContext.Flip(graphic.Node.Rect);
        context.Alpha = alpha;
        context.Material = graphic.Material;
        context.Tint = graphic.Tint;
        int saved = canvas.Save();
        graphic.Draw(context);
        canvas.RestoreToCount(saved);
    }

    /// <returns>False for a node behind the camera.</returns>
    bool EnterSpaceOf(Node node)
    {
        var m = node.WorldMatrix * worldToDevice;
        if (m.M44 <= 0)
            return false;
        m *= 1 / m.M44;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, 1));
        context.PixelScale = new Vector2(m.M11, m.M12).Length();
        return true;
    }

    // Neighbouring items mostly share their masks, so only those that differ are closed and opened.
    void SwitchMask(Mask? wanted)
    {
        while (openMask is not null && !Encloses(openMask, wanted))
            Close(openMask);
        Open(wanted);
    }

    static bool Encloses(Mask outer, Mask? inner) => inner is not null && (inner == outer || Encloses(outer, inner.Outer));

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
            roundedClip.SetRect(bounds, radius, radius);
            canvas.ClipRoundRect(roundedClip, antialias: true);
        }
        else
            canvas.ClipRect(bounds);
        if (mask.UsesGraphic)
            canvas.SaveLayer();
        openMask = mask;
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
