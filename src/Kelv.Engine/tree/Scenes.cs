namespace Kelv.Engine;

/// <summary>Named scenes. A scene is the template "Scene/" followed by its name.</summary>
public static class Scenes
{
    static readonly HashSet<Node> survivors = [];
    static readonly Dictionary<string, Node> additions = [];
    static string? requested;
    static (string Name, Node Draft)? builtAhead;

    public static string? Current { get; private set; }

    /// <summary>At the end of the frame, replaces all that is on the stage, except what was told to survive.</summary>
    public static void Load(string name) => requested = name;

    /// <summary>Adds a scene to the current one at once.</summary>
    public static void Add(string name) => additions[name] = TemplateOf(name).Instantiate();

    /// <summary>Takes away a scene that was added.</summary>
    public static void Remove(string name)
    {
        if (additions.Remove(name, out var root))
            root.Destroy();
    }

    /// <summary>Makes the node a top node that outlives scene loads.</summary>
    public static void KeepAcrossLoads(Node node)
    {
        node.SetParent(null, keepWorld: true);
        survivors.Add(node);
    }

    /// <summary>
    /// Builds the draft of the scene asked for now, for the load at the end of the next step to bring it to life: as the
    /// game starts, beside its window. Nothing else may touch the stage meanwhile. A draft that fails is left for the
    /// load, which builds it again and tells why.
    /// </summary>
    public static void BuildAhead()
    {
        if (requested is not { } name)
            return;
        try
        {
            builtAhead = (name, TemplateOf(name).Build());
        }
        catch (Exception) { }
    }

    internal static void LoadRequested()
    {
        if (requested is not { } name)
            return;
        requested = null;
        survivors.RemoveWhere(node => node.IsGone);
        additions.Clear();
        foreach (var root in Stage.Roots.Except(survivors).ToList())
            root.DestroyNow();
        Stage.DestroyDoomed();
        Current = name;
        var draft = builtAhead is { } built && built.Name == name ? built.Draft : null;
        builtAhead = null;
        try
        {
            (draft ?? TemplateOf(name).Build()).Spawn();
        }
        catch (Exception exception)
        {
            Diagnostics.Fail(exception, $"loading the scene {name}");
        }
    }

    internal static void Clear()
    {
        survivors.Clear();
        additions.Clear();
        builtAhead = null;
        requested = Current = null;
    }

    static Template TemplateOf(string name) => Templates.Get($"Scene/{name}");
}
