using SkiaSharp;

namespace Kelv.Engine;

/// <summary>A texture, or a part of one, stretched over the node's rectangle. Without a texture it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The list whose pictures it shows once they are ready; see <see cref="ListPictures.Add"/>.</summary>
    public ListPictures? List { get; internal set; }

    /// <summary>The part shown, as shares of the texture from its bottom left. Beyond 0 to 1 the texture repeats.</summary>
    public Rect Region { get; set; } = Rect.Unit;

    /// <summary>A placeholder shown in its stead hides nothing below it.</summary>
    internal override bool IsSolid => Texture is { IsOpaque: true } texture && List?.IsShown(texture) != false;

    internal override void AddPictures(List<Texture> pictures)
    {
        base.AddPictures(pictures);
        if (Texture is { } texture)
            pictures.Add(texture);
    }

    public void SetNativeSize()
    {
        if (Texture is null)
            return;
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = Texture.Size * Region.Size;
    }

    internal override void Draw(DrawContext context)
    {
        var bounds = context.Bounds;
        if (Material?.Stack is { } stack)
        {
            stack.Draw(context, Material, Color, bounds);
            return;
        }
        if (Texture is null)
            return;
        if (List is { } list && !list.IsReady(Texture, context))
        {
            if (list.Placeholder.A > 0)
                context.Canvas.DrawRect(bounds, context.Paint(Color * list.Placeholder));
            return;
        }
        if (context.ImageOf(Texture) is not { } image)
            return;
        var paint = context.PicturePaint(Color);
        var source = SKRect.Create(
            Region.X * image.Width,
            (1 - Region.YMax) * image.Height,
            Region.Width * image.Width,
            Region.Height * image.Height
        );
        if (Region is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0, XMax: <= 1, YMax: <= 1 })
        {
            context.DrawPicture(Texture, source, bounds, paint);
            return;
        }
        var (x, y) = (bounds.Width / source.Width, bounds.Height / source.Height);
        var onto = SKMatrix.CreateScaleTranslation(x, y, bounds.Left - source.Left * x, bounds.Top - source.Top * y);
        using var tiles = image.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear),
            onto
        );
        paint.Shader = tiles;
        context.Canvas.DrawRect(bounds, paint);
    }
}
