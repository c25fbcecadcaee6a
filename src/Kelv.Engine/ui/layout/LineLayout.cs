namespace Kelv.Engine;

/// <summary>Lines children up from left to right.</summary>
public class RowLayout() : LineLayout(along: 0);

/// <summary>Lines children up from top to bottom.</summary>
public class ColumnLayout() : LineLayout(along: 1);

/// <summary>
/// Lines children up. A child keeps its own size, unless it has a <see cref="SizeFitter"/> or a
/// <see cref="LayoutElement"/> or the group says otherwise.
/// </summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Gives every child the length along the line that its content asks for.</summary>
    public bool FitsChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Makes every child as tall as a row, or as wide as a column.</summary>
    public bool StretchesChildren
    {
        get;
        set => Change(ref field, value);
    }

    internal override float Measure(int axis)
    {
        List<Node> members = CollectMembers();
        float length = axis == along ? Spacing * Math.Max(0, members.Count - 1) : 0;
        foreach (Node child in members)
            length = axis == along ? length + Length(child, axis) : MathF.Max(length, Length(child, axis));
        return length + Padding.Total[axis];
    }

    internal override void Arrange(int axis)
    {
        if (axis == along)
        {
            LineUp();
            return;
        }
        foreach (Node child in CollectMembers())
        {
            float length = StretchesChildren ? Room(axis) : Length(child, axis);
            Place(child, axis, Start(axis, length), length);
        }
    }

    void LineUp()
    {
        float needed = Measure(along) - Padding.Total[along];
        List<Node> members = CollectMembers();
        float weights = members.Sum(Grow);
        float spare = weights > 0 ? MathF.Max(0, Room(along) - needed) : 0;
        float position = Start(along, needed + spare);
        foreach (Node child in members)
        {
            float length = Length(child, along) + (spare > 0 ? spare * Grow(child) / weights : 0);
            Place(child, along, position, length);
            position += length + Spacing;
        }
    }

    float Length(Node child, int axis)
    {
        LayoutElement? element = child.Find<LayoutElement>() is { Enabled: true } found ? found : null;
        if (axis == along && element is { Grow: > 0 })
            return MathF.Max(element.Preferred(axis) ?? 0, element.Min(axis));
        bool fits =
            (axis == along && FitsChildren)
            || element?.Preferred(axis) is not null
            || (child.Find<SizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis));
        return fits ? Layout.PreferredLength(child, axis) : MathF.Max(child.Rect.Size[axis], element?.Min(axis) ?? 0);
    }

    static float Grow(Node child) => child.Find<LayoutElement>() is { Enabled: true } element ? element.Grow : 0;
}
