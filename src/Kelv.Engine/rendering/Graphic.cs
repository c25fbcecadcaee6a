namespace Kelv.Engine;

/// <summary>
/// Something drawn. Under a <see cref="Canvas"/> it is drawn by that canvas's camera, in tree order; elsewhere it
/// stands in the world, for every camera whose mask has its layer.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether its rectangle takes taps, however transparent it is. Off unless a template asks for it.</summary>
    public bool CatchesPointer { get; set; }

    public Material? Material { get; set; }

    /// <summary>When set, the graphic leaves its canvas's tree order and is sorted by this, then by depth.</summary>
    public int? SortingOrder { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Multiplies the colour; a control shows its state with it.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>What it may paint, in the node's space, so that it can be skipped out of view; null when unknown.</summary>
    internal virtual Rect? Extent => Node.Rect;

    /// <summary>Whether it paints every point of its <see cref="SolidRect"/> opaquely, its colour and material aside.</summary>
    internal virtual bool IsSolid => false;

    /// <summary>Where a solid graphic paints, in the node's space: its rectangle, unless it is drawn elsewhere.</summary>
    internal virtual Rect SolidRect => Node.Rect;

    internal abstract void Draw(DrawContext context);

    /// <summary>Adds the pictures that drawing it would ask for, where they are known without drawing it.</summary>
    internal virtual void AddPictures(List<Texture> pictures)
    {
        if (Material is { Stack: { } stack } material)
            stack.AddPictures(material, pictures);
    }
}
