/*
 * Keeps the list of top nodes, from which searches and broadcasts walk down, and two queues of
 * nodes and components waiting to be destroyed. SetRoot alone adds to the list or removes from it.
 * Doom only queues; DestroyDoomed, which a scene load and Clear both call, does the destroying.
 */
namespace Kelv.Engine;

/// <summary>Holds the top nodes of everything that is alive.</summary>
public static class Stage
{
    static readonly List<Node> roots = [];
    static readonly Queue<Node> doomedNodes = [];
    static readonly Queue<Component> doomedComponents = [];

    public static IReadOnlyList<Node> Roots => roots;

    /// <summary>The first shown node of that name; a path continues below it.</summary>
    public static Node? Find(string path)
    {
        // For "A/B/C", seeks "A" here and hands "B/C" to that node; if this yields no active node,
        // the next "A" is tried.
        string[] parts = path.Split('/', 2);
        return roots
            .SelectMany(root => root.Subtree(includeHidden: false))
            .Where(node => node.Name == parts[0])
            .Select(node => parts is [_, var rest] ? node.Find(rest) : node)
            .FirstOrDefault(node => node is { ActiveInTree: true });
    }

    /// <summary>Every such component on a shown node.</summary>
    public static IEnumerable<T> All<T>()
        where T : class => All<T>(includeHidden: false);

    /// <summary>Every such component, on hidden nodes too when asked.</summary>
    public static IEnumerable<T> All<T>(bool includeHidden)
        where T : class => roots.SelectMany(root => root.AllBelow<T>(includeHidden));

    internal static void SetRoot(Node node, bool isRoot)
    {
        // Without this, a repeated call would list the node twice.
        if (node.IsStageRoot == isRoot)
            return;
        node.IsStageRoot = isRoot;
        if (isRoot)
            roots.Add(node);
        else
            roots.Remove(node);
    }

    internal static void Doom(Node node) => doomedNodes.Enqueue(node);

    internal static void Doom(Component component) => doomedComponents.Enqueue(component);

    internal static void DestroyDoomed()
    {
        // Destroying one may doom others, so both queues are rechecked until empty.
        while (doomedNodes.Count + doomedComponents.Count > 0)
        {
            while (doomedComponents.TryDequeue(out var component))
                component.Node.Remove(component);
            while (doomedNodes.TryDequeue(out var node))
                node.DestroyNow();
        }
    }

    internal static void Broadcast(Action<Component> hook)
    {
        // The copy lets a hook change the tree without breaking the walk.
        foreach (var component in All<Component>().ToList())
            component.Guarded(hook);
    }

    internal static void Clear()
    {
        // Relies on DestroyNow taking the node off the list, or this would never end.
        while (roots.Count > 0)
            roots[^1].DestroyNow();
        DestroyDoomed();
    }
}
