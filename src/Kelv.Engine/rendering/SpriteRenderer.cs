namespace Kelv.Engine;

/// <summary>A sprite at its native size about the node's origin; the node's rectangle plays no part.</summary>
public class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set; }

    internal override void AddPictures(List<Texture> pictures)
    {
        base.AddPictures(pictures);
        if (Sprite is { } sprite)
            pictures.Add(sprite.Texture);
    }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Without a sprite, the unit square that a material's texture stack is drawn on.</summary>
    public Rect Bounds => Sprite is null ? new(-0.5f, -0.5f, 1, 1) : new(-Sprite.Size * Sprite.Pivot, Sprite.Size);

    internal override Rect? Extent => FlipX || FlipY ? null : Bounds;

    /// <summary>A layer of a background is such a sprite, and hides the screens below when it spans the screen.</summary>
    internal override bool IsSolid => !FlipX && !FlipY && Sprite is { Texture.IsOpaque: true };

    internal override Rect SolidRect => Bounds;

    internal override void Draw(DrawContext context)
    {
        context.Canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1);
        var place = DrawContext.Flip(Bounds);
        if (Material?.Stack is { } stack)
            stack.Draw(context, Material, Color, place);
        else if (Sprite is not null)
            context.DrawPicture(Sprite.Texture, Sprite.Source, place, context.PicturePaint(Color));
    }
}

public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}

/// <summary>An unseen sprite that shows or hides the graphics of its layer that ask for a <see cref="MaskInteraction"/>.</summary>
public sealed class SpriteMask : SpriteRenderer
{
    /// <summary>How many sprite masks are running, which mask other graphics however transparent their own node is.</summary>
    internal static int Running { get; private set; }

    protected internal override void OnEnable() => Running++;

    protected internal override void OnDisable() => Running--;
}
