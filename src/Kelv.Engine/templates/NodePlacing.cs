namespace Kelv.Engine;

/// <summary>Places a node within its parent. Margins count inwards from the named edges; offsets go right and up.</summary>
public static class NodePlacing
{
    public static Node Sized(this Node node, float width, float height)
    {
        node.SizeDelta = new(width, height);
        return node;
    }

    /// <summary>The offset from the anchors, which are the parent's centre unless changed.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new(x, y);
        return node;
    }

    public static Node AtZ(this Node node, float z)
    {
        node.LocalPosition = node.LocalPosition with { Z = z };
        return node;
    }

    public static Node Pivoted(this Node node, float x, float y)
    {
        node.Pivot = new(x, y);
        return node;
    }

    /// <summary>Pins the anchors and the pivot to one point, given as a share of the parent.</summary>
    public static Node Anchored(this Node node, float x, float y)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new(x, y);
        return node;
    }

    public static Node AtTop(this Node node, float margin, float x = 0) => node.Anchored(0.5f, 1).At(x, -margin);

    public static Node AtBottom(this Node node, float margin, float x = 0) => node.Anchored(0.5f, 0).At(x, margin);

    public static Node AtLeft(this Node node, float margin, float y = 0) => node.Anchored(0, 0.5f).At(margin, y);

    public static Node AtRight(this Node node, float margin, float y = 0) => node.Anchored(1, 0.5f).At(-margin, y);

    public static Node AtTopLeft(this Node node, float left, float top) => node.Anchored(0, 1).At(left, -top);

    public static Node AtTopRight(this Node node, float right, float top) => node.Anchored(1, 1).At(-right, -top);

    public static Node AtBottomLeft(this Node node, float left, float bottom) => node.Anchored(0, 0).At(left, bottom);

    public static Node AtBottomRight(this Node node, float right, float bottom) =>
        node.Anchored(1, 0).At(-right, bottom);

    public static Node Fill(this Node node, float margin = 0) => node.Inset(margin, margin, margin, margin);

    /// <summary>Fills the parent but for a margin on each side.</summary>
    public static Node Inset(this Node node, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        node.Stretch(Vector2.Zero, Vector2.One, new(left, bottom), new(-right, -top));

    /// <summary>A band as wide as the parent, less <paramref name="sides"/> at both ends.</summary>
    public static Node AcrossTop(this Node node, float height, float margin = 0, float sides = 0) =>
        node.Stretch(Vector2.UnitY, Vector2.One, new(sides, -margin - height), new(-sides, -margin));

    /// <inheritdoc cref="AcrossTop"/>
    public static Node AcrossBottom(this Node node, float height, float margin = 0, float sides = 0) =>
        node.Stretch(Vector2.Zero, Vector2.UnitX, new(sides, margin), new(-sides, margin + height));

    /// <summary>A band as tall as the parent, less <paramref name="ends"/> at top and bottom.</summary>
    public static Node DownLeft(this Node node, float width, float margin = 0, float ends = 0) =>
        node.Stretch(Vector2.Zero, Vector2.UnitY, new(margin, ends), new(margin + width, -ends));

    /// <inheritdoc cref="DownLeft"/>
    public static Node DownRight(this Node node, float width, float margin = 0, float ends = 0) =>
        node.Stretch(Vector2.UnitX, Vector2.One, new(-margin - width, ends), new(-margin, -ends));

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y)
    {
        node.LocalScale = new(x, y, 1);
        return node;
    }

    /// <summary>Turns the node anticlockwise.</summary>
    public static Node Turned(this Node node, float degrees)
    {
        node.LocalAngles = node.LocalAngles with { Z = degrees };
        return node;
    }

    static Node Stretch(this Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        (node.AnchorMin, node.AnchorMax) = (anchorMin, anchorMax);
        node.SetOffsets(offsetMin, offsetMax);
        return node;
    }
}
