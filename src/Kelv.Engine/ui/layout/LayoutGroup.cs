namespace Kelv.Engine;

/// <summary>Places the active children of its node, and anchors them to its top left corner.</summary>
public abstract class LayoutGroup : LayoutSetting
{
    readonly List<Node> members = [];

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children lie when they do not fill the rectangle.</summary>
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override void OnChildrenChanged() => Layout.Invalidate(Node);

    /// <summary>The length that the children and the padding need.</summary>
    internal abstract float Measure(int axis);

    internal abstract void Arrange(int axis);

    private protected List<Node> CollectMembers()
    {
        members.Clear();
        foreach (Node child in Node.Children)
        {
            if (child.ActiveSelf && child.Find<LayoutElement>() is not { Enabled: true, Ignored: true })
                members.Add(child);
        }
        return members;
    }

    private protected float Room(int axis) => Node.Rect.Size[axis] - Padding.Total[axis];

    /// <summary>The distance from the left or top edge at which something of this length starts.</summary>
    private protected float Start(int axis, float length) =>
        Padding.TopLeft[axis] + (Room(axis) - length) * Alignment.Shares()[axis];

    private protected static void Place(Node child, int axis, float start, float length)
    {
        Vector2 size = child.Rect.Size.WithElement(axis, length);
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.Size = size;
        float position = axis == 0 ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.WithElement(axis, position);
    }
}
