namespace Kelv.Engine;

public sealed partial class Node
{
    /// <summary>The descendant at a path such as "Header/Name", hidden or not; null when there is none.</summary>
    public Node? Find(string path) => Follow(path.AsSpan().TrimEnd('/'));

    /// <summary>The descendant at the path, which must exist.</summary>
    public Node Get(string path) => Find(path) ?? throw Missing($"\"{path}\"");

    /// <summary>The first component of a type on the node at the path (this node by default), or null.</summary>
    public T? Find<T>(string path = "")
        where T : class
    {
        if (Find(path) is not { } node)
            return null;
        foreach (var component in node.components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of a type on the node at the path (this node by default), which must exist.</summary>
    public T Get<T>(string path = "")
        where T : class => Get(path).Find<T>() ?? throw Missing($"{typeof(T).Name} at \"{path}\"");

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component in the subtree, this node included.</summary>
    public T? FindBelow<T>(bool includeHidden = true)
        where T : class
    {
        // Walked in place, as the lists that refill their rows every frame look their parts up with it.
        if (!includeHidden && !ActiveSelf)
            return null;
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        foreach (var child in children)
        {
            if (child.FindBelow<T>(includeHidden) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Adds to <paramref name="found"/> what <see cref="AllBelow{T}"/> lists, in its order, without making anything:
    /// for code of every frame that keeps a list of its own to reuse.
    /// </summary>
    public void AddAllBelow<T>(List<T> found, bool includeHidden = true)
        where T : class
    {
        if (!includeHidden && !ActiveSelf)
            return;
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
            child.AddAllBelow(found, includeHidden);
    }

    /// <summary>Every such component in the subtree, this node included, depth first.</summary>
    public IEnumerable<T> AllBelow<T>(bool includeHidden = true)
        where T : class => Subtree(includeHidden).SelectMany(node => node.components).OfType<T>();

    /// <summary>This node and its descendants, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeHidden = true)
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            if (!includeHidden && !node.ActiveSelf)
                continue;
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    Node? Follow(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && child.Follow(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    MissingPartException Missing(string what)
    {
        var owner = this;
        while (owner is { TemplatePath: null, Parent: { } parent })
            owner = parent;
        return new($"No {what} under {Path} (template {owner.TemplatePath ?? "unnamed"}).");
    }
}

/// <summary>Code asked for a template, node or component that is not there.</summary>
public sealed class MissingPartException(string message) : Exception(message);
