namespace Kelv.Engine;

public sealed partial class Node
{
    /// <summary>
    /// A live deep copy with the same local values, at the top of the stage or under <paramref name="parent"/>.
    /// See <see cref="ComponentCopier"/> for what the copied components carry.
    /// </summary>
    public Node Clone(Node? parent = null) => CloneAsDraft().Spawn(parent);

    internal Node CloneAsDraft()
    {
        var copier = new ComponentCopier();
        var copy = CopyTree(copier);
        copier.CopyValues();
        return copy;
    }

    Node CopyTree(ComponentCopier copier)
    {
        var copy = new Node(Name)
        {
            Tag = Tag,
            Layer = Layer,
            ActiveSelf = ActiveSelf,
            TemplatePath = TemplatePath,
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            SizeDelta = SizeDelta,
            AnchoredPosition = AnchoredPosition,
            LocalScale = LocalScale,
            localZ = localZ,
            localAngles = localAngles,
            localRotation = localRotation,
        };
        copier.Pair(this, copy);
        foreach (var component in components)
            copy.Add(copier.Blank(component));
        foreach (var child in children)
        {
            if (!child.IsGenerated)
                child.CopyTree(copier).Spawn(copy);
        }
        return copy;
    }

    /// <summary>Made by a component of an ancestor, whose copy makes its own: left out of copies.</summary>
    public bool IsGenerated { get; init; }
}
