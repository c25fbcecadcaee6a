namespace Kelv.Engine;

/// <summary>The words that templates are written in. Each changes the node and returns it.</summary>
public static class NodeBuilding
{
    /// <summary>
    /// Adds children, skipping nulls. A child named by a path, "Header/Name", becomes "Name" inside "Header"; a group
    /// on the way that is not there yet is made, and fills its parent.
    /// </summary>
    public static Node Holding(this Node node, params IEnumerable<Node?> children)
    {
        // Every node of every template comes through here: a plain name is spawned as it is, without a query over the
        // children or a split of the name.
        foreach (var child in children)
        {
            if (child is null)
                continue;
            if (!child.Name.Contains('/'))
            {
                child.Spawn(node);
                continue;
            }
            string[] names = child.Name.Split('/');
            var parent = node;
            foreach (string group in names.AsSpan(..^1))
                parent = parent.Find(group) ?? new Node(group).Fill().Spawn(parent);
            child.Name = names[^1];
            child.Spawn(parent);
        }
        return node;
    }

    public static Node With<T>(this Node node)
        where T : Component, new() => node.With(new T());

    public static Node With(this Node node, params IEnumerable<Component> components)
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    /// <summary>Adjusts a component that the node, or the descendant at <paramref name="path"/>, has already.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust, string path = "")
        where T : class
    {
        adjust(node.Get<T>(path));
        return node;
    }

    /// <summary>For what the other words cannot say, such as references between parts.</summary>
    public static Node Wired(this Node node, Action<Node> wire)
    {
        wire(node);
        return node;
    }

    public static Node Named(this Node node, string name) => node.Wired(it => it.Name = name);

    public static Node Tagged(this Node node, string tag) => node.Wired(it => it.Tag = tag);

    public static Node Hidden(this Node node) => node.Wired(it => it.SetActive(false));
}
