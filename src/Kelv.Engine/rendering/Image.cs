/*
 * Paints a sprite into the bounds the context gives, whole, fitted, sliced or partly filled. Draw
 * fixes the order: the fill's clip goes onto the canvas first, so that it cuts whatever is painted
 * next, then one of three paints: the material's stack, the sprite, or DrawWithoutSprite. Draw is
 * sealed, so a subclass changes what is painted through that last hook alone.
 */
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>How a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>
/// A sprite stretched over the node's rectangle, sliced when the sprite has a border. Without a sprite it draws
/// nothing, so that a picture that is still loading does not flash; a plain box is a <see cref="Shape"/>.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    internal override void AddPictures(List<Texture> pictures)
    {
        base.AddPictures(pictures);
        if (Sprite is { } sprite)
            pictures.Add(sprite.Texture);
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        // The clamp turns anything past either end into exactly 0 or 1, which the equality tests
        // in IsSolid and Draw count on.
        set => field = Maths.Clamp01(value);
    } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>
    /// A partial fill or a fitted sprite may leave some of the rectangle bare, and without a sprite
    /// the pattern fails, so each of these gives false.
    /// </summary>
    internal override bool IsSolid => FillAmount == 1 && !KeepsAspect && Sprite is { Texture.IsOpaque: true };

    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        // With both anchors at one point, SizeDelta alone gives the size.
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = Sprite.Size;
    }

    internal sealed override void Draw(DrawContext context)
    {
        if (FillAmount == 0)
            return;
        if (FillAmount < 1)
            ClipToFill(context.Canvas, context.Bounds);
        if (Material?.Stack is { } stack)
            stack.Draw(context, Material, Color, context.Bounds);
        // Asking for the picture itself would decode again one that lives in the graphics' memory alone.
        else if (Sprite is { Texture: var texture } && (texture.HasPicture || texture.Image is not null))
            DrawSprite(context, Sprite);
        else
            DrawWithoutSprite(context);
    }

    /// <summary>
    /// Runs also when a sprite is set but its texture has no picture to give yet.
    /// </summary>
    internal virtual void DrawWithoutSprite(DrawContext context) { }

    void DrawSprite(DrawContext context, Sprite sprite)
    {
        var bounds = context.Bounds;
        var paint = context.PicturePaint(Color);
        if (sprite.Border == default)
        {
            var place = KeepsAspect ? bounds.AspectFit(sprite.Source.Size) : bounds;
            context.DrawPicture(sprite.Texture, sprite.Source, place, paint);
            return;
        }

        var (source, border) = (sprite.Source, sprite.Border);
        // A border is drawn at the sprite's own scale unless the two sides together are wider than
        // the bounds. With 1 pixel per unit, a Horizontal of 40 and a width of 30, the scale falls
        // from 1 to 0.75, and the middle column shrinks to nothing instead of the sides
        // overlapping. A Horizontal of 0 divides to infinity, so the first term wins.
        float scaleX = MathF.Min(1 / sprite.PixelsPerUnit, bounds.Width / border.Horizontal);
        float scaleY = MathF.Min(1 / sprite.PixelsPerUnit, bounds.Height / border.Vertical);
        ReadOnlySpan<float> fromX = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        ReadOnlySpan<float> fromY = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        ReadOnlySpan<float> toX =
        [
            bounds.Left,
            bounds.Left + border.Left * scaleX,
            bounds.Right - border.Right * scaleX,
            bounds.Right,
        ];
        ReadOnlySpan<float> toY =
        [
            bounds.Top,
            bounds.Top + border.Top * scaleY,
            bounds.Bottom - border.Bottom * scaleY,
            bounds.Bottom,
        ];
        // Corners keep the border's scale, the edges between them stretch one way and the middle
        // both ways.
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                context.DrawPicture(sprite.Texture, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), paint);
            }
        }
    }

    /// <summary>
    /// Draw calls this only for a share strictly between 0 and 1, so the sweep is never empty or a
    /// full turn.
    /// </summary>
    void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            const float twelveOClock = -90;
            // Three times the bounds' size, so the arc lies outside the corners and only the
            // sector's straight sides cut the picture.
            var circle = SKRect.Inflate(bounds, bounds.Width, bounds.Height);
            using var sector = new SKPathBuilder();
            sector.MoveTo(bounds.MidX, bounds.MidY);
            sector.ArcTo(
                circle,
                twelveOClock,
                FillAmount * (FillDirection == FillDirection.Clockwise ? 360 : -360),
                false
            );
            using var path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }
        float width = bounds.Width * FillAmount;
        float height = bounds.Height * FillAmount;
        // Y grows downwards: from 0 to 200, a quarter filled Up moves Top to 150. The last arm is
        // Down, the round directions having returned above.
        canvas.ClipRect(
            FillDirection switch
            {
                FillDirection.Right => bounds with { Right = bounds.Left + width },
                FillDirection.Left => bounds with { Left = bounds.Right - width },
                FillDirection.Up => bounds with { Top = bounds.Bottom - height },
                _ => bounds with { Bottom = bounds.Top + height },
            }
        );
    }
}
