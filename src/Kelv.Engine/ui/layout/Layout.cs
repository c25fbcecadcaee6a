namespace Kelv.Engine;

/// <summary>Runs layout groups and size fitters, but only those whose input has changed.</summary>
public static class Layout
{
    static readonly List<Node> Stale = [];
    static bool isArranging;

    /// <summary>Brings every layout up to date now, as the frame does before it draws.</summary>
    public static void Update()
    {
        while (!isArranging && Stale is [.., Node node])
        {
            Stale.RemoveAt(Stale.Count - 1);
            if (node.ActiveInTree)
                Rebuild(node);
        }
    }

    /// <summary>Lays out a node and all that is shown below it now, even while the node itself is hidden.</summary>
    public static void Rebuild(Node node)
    {
        isArranging = true;
        try
        {
            // Widths come first, because the height of a wrapped text depends on its width.
            Arrange(node, axis: 0);
            Arrange(node, axis: 1);
        }
        finally
        {
            isArranging = false;
        }
    }

    /// <summary>Notes that the node's size, content or children have changed.</summary>
    internal static void Invalidate(Node? node)
    {
        if (isArranging || node is not { ActiveInTree: true })
            return;
        while (node.Parent?.Find<LayoutGroup>() is { Enabled: true })
            node = node.Parent;
        bool hasRule = node.Find<LayoutGroup>() is not null || node.Find<SizeFitter>() is not null;
        if (hasRule && !Stale.Contains(node))
            Stale.Add(node);
    }

    /// <summary>The length that a node's content asks for, or its present one if it has no such content.</summary>
    internal static float PreferredLength(Node node, int axis)
    {
        LayoutElement? element = node.Find<LayoutElement>() is { Enabled: true } found ? found : null;
        float length =
            element?.Preferred(axis) is { } preferred ? preferred
            : node.Find<LayoutGroup>() is { Enabled: true } group ? group.Measure(axis)
            : node.Find<Text>() is { } text ? (axis == 0 ? text.PreferredWidth : text.PreferredHeight)
            : node.Rect.Size[axis];
        return MathF.Max(length, element?.Min(axis) ?? 0);
    }

    static void Arrange(Node node, int axis)
    {
        // One walk over the components: the arrangement visits every shown node of a screen, twice.
        SizeFitter? fitter = null;
        LayoutGroup? group = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is SizeFitter isFitter)
                fitter ??= isFitter;
            else if (component is LayoutGroup isGroup)
                group ??= isGroup;
        }
        if (fitter is { Enabled: true } && fitter.Fits(axis))
            node.Size = node.Size.WithElement(axis, PreferredLength(node, axis));
        if (group is { Enabled: true })
            group.Arrange(axis);

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Arrange(children[i], axis);
        }
    }
}
