namespace Kelv.Engine;

public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;

    /// <summary>The point that the node is placed by and turns about, as a share of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;

    /// <summary>The size beyond the span between the anchors; simply the size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>
    /// How far beyond its rectangle, in its own units, the node and everything below it draw, where whoever fills it
    /// knows: a list's row, or a page laid beside its mask until it slides in. The drawing then leaves it out while its
    /// rectangle so grown lies wholly outside the mask that clips it, as a row scrolled out of view does; hit tests and
    /// surveys still walk it. Null where it is not known.
    /// </summary>
    public float? DrawsWithin { get; set; }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    Rect ParentRect => Parent?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners() =>
        [
            ToWorld(new(Rect.X, Rect.Y, 0)),
            ToWorld(new(Rect.X, Rect.YMax, 0)),
            ToWorld(new(Rect.XMax, Rect.YMax, 0)),
            ToWorld(new(Rect.XMax, Rect.Y, 0)),
        ];

    void Reshape(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;
        current = value;
        RefreshRect();
    }

    void RefreshRect()
    {
        InvalidateWorld();
        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        Layout.Invalidate(this);
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshRect();
        for (int i = 0; i < components.Count; i++)
            components[i].OnRectChanged();
    }
}
