namespace Kelv.Playtest;

/// <summary>A visible node and the place to tap it, in screen units from the top left.</summary>
sealed record Spot(Node? Node, Vector2 Center)
{
    public bool IsAt(Spot? other) =>
        other is not null && other.Node == Node && Vector2.Distance(other.Center, Center) < 0.5f;

    public override string ToString() => $"{Center.X, 4:0} {Center.Y, 3:0}  {Node?.Path}";
}

/// <summary>What a player can see and reach.</summary>
static class Sight
{
    public const float FaintestAlpha = 0.02f;

    /// <summary>Known by name, because a relaunched game has types of its own.</summary>
    static readonly string[] ScreenBaseClasses = ["SubScene", "SceneBase"];

    /// <summary>Converts between a script's places, which run down from the top, and the engine's.</summary>
    public static Vector2 Flip(Vector2 point) => point with { Y = Screen.Height - point.Y };

    /// <summary>The last survey, and the run and frame it was taken in: every graphic of it, and those visible.</summary>
    static (Host? Host, long Frame, List<Sighting>? All, List<Sighting>? Visible) survey;

    /// <summary>
    /// From back to front. The screen changes only in a step, so one survey answers every question of a frame: a tap
    /// that waits for its goal asks two or three.
    /// </summary>
    public static IEnumerable<Sighting> Visible() => Surveyed().Visible!;

    static (Host? Host, long Frame, List<Sighting>? All, List<Sighting>? Visible) Surveyed()
    {
        if (survey.All is null || survey.Host != App.Host || survey.Frame != App.Time.Frame)
        {
            List<Sighting> all = App.Survey();
            List<Sighting> visible = new(all.Count);
            foreach (Sighting sighting in all)
            {
                if (IsVisible(sighting))
                    visible.Add(sighting);
            }
            survey = (App.Host, App.Time.Frame, all, visible);
        }
        return survey;

        static bool IsVisible(Sighting sighting) =>
            sighting.Alpha > FaintestAlpha && sighting.Graphic.Node.WorldScale is { X: not 0, Y: not 0 };
    }

    /// <summary>Asked every frame of a wait for a screen.</summary>
    public static bool IsOpen(string className) => IsAnyShown(className, HasComponentOf);

    static bool HasComponentOf(Node node, string className)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (IsA(components[i], className))
                return true;
        }
        return false;
    }

    /// <summary>Whether a shown node passes the test: the tree is walked without an iterator for each node.</summary>
    static bool IsAnyShown<T>(T wanted, Func<Node, T, bool> passes)
    {
        IReadOnlyList<Node> roots = Stage.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (IsShownBelow(roots[i]))
                return true;
        }
        return false;

        bool IsShownBelow(Node node)
        {
            if (!node.ActiveSelf)
                return false;
            if (passes(node, wanted))
                return true;
            IReadOnlyList<Node> children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (IsShownBelow(children[i]))
                    return true;
            }
            return false;
        }
    }

    public static IEnumerable<string> OpenScreens() => Screens().Select(component => component.GetType().Name);

    /// <summary>The screen, dialog and scene controllers on shown nodes.</summary>
    public static IEnumerable<Component> Screens() =>
        Stage.All<Component>().Where(component => ScreenBaseClasses.Any(name => IsA(component, name)));

    /// <summary>The frontmost first. A node is seen through the graphics of its subtree, and tapped where they take taps.</summary>
    public static IEnumerable<Spot> NodesEndingIn(string tail)
    {
        string[] names = tail.Trim('/').Split('/');
        // Most frames of a wait for a node show none of that name, and need no survey to say so.
        if (!IsAnyShown(names, static (node, names) => node.Name == names[^1] && EndsIn(node, names)))
            return [];
        // Each node in the order of the first graphic that shows it, from back to front, with that graphic and the
        // first of them that takes taps.
        List<Node> found = [];
        Dictionary<Node, (Sighting First, Sighting? Catching)> seenThrough = [];
        foreach (Sighting sighting in Surveyed().Visible!)
        {
            for (Node? node = sighting.Graphic.Node; node is not null; node = node.Parent)
            {
                if (!EndsIn(node, names))
                    continue;
                Sighting? catching = sighting.Graphic.CatchesPointer ? sighting : null;
                if (!seenThrough.TryGetValue(node, out var seen))
                {
                    found.Add(node);
                    seenThrough[node] = (sighting, catching);
                }
                else if (seen.Catching is null && catching is not null)
                    seenThrough[node] = seen with { Catching = catching };
            }
        }
        Spot[] spots = new Spot[found.Count];
        for (int i = 0; i < found.Count; i++)
        {
            var (first, catching) = seenThrough[found[i]];
            spots[found.Count - 1 - i] = SpotOf(found[i], catching ?? first);
        }
        return spots;
    }

    public static IEnumerable<Spot> Controls() =>
        Visible()
            .Where(sighting => sighting.Graphic.CatchesPointer)
            .Select(sighting => SpotOf(ControlOf(sighting.Graphic.Node), sighting))
            .Where(spot => spot.Node is not null)
            .DistinctBy(spot => spot.Node);

    /// <summary>The node that would take a press on this one.</summary>
    public static Node? ControlOf(Node node) => (node.FindAbove<IPointerHandler>() as Component)?.Node;

    /// <summary>The hits of the last frame asked about: the autopilot asks whether each control on the screen can be reached.</summary>
    static (Host? Host, long Frame, App.HitMap? Map) hitMap;

    public static Node? TopmostAt(Vector2 place)
    {
        if (hitMap.Map is null || hitMap.Host != App.Host || hitMap.Frame != App.Time.Frame)
            hitMap = (App.Host, App.Time.Frame, App.MapHits());
        List<Hit> hits = [];
        hitMap.Map.HitTest(Flip(place), hits);
        return hits is [Hit topmost, ..] ? topmost.Node : null;
    }

    /// <summary>Whether a tap on the spot would go to its own control or, if it has none, to its own screen.</summary>
    public static bool CanReach(Spot spot)
    {
        if (spot.Node is not { } node)
            return true;
        Node? topmost = TopmostAt(spot.Center);
        if (ControlOf(node) is { } control)
            return topmost?.IsWithin(control) == true;
        return topmost is null || CanvasOf(topmost) == CanvasOf(node) || IsBehind(topmost, node);
    }

    static Spot SpotOf(Node? node, Sighting sighting) => new(node, Flip(sighting.ScreenRect.Center));

    static Canvas? CanvasOf(Node node) => node.FindAbove<Canvas>()?.Outermost;

    static bool IsBehind(Node other, Node node)
    {
        List<Sighting> all = Surveyed().All!;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            Node seen = all[i].Graphic.Node;
            if (seen == other || seen.IsWithin(node))
                return seen.IsWithin(node);
        }
        throw new InvalidOperationException($"{other.Path} is not on the screen");
    }

    /// <summary>
    /// The names of each type and of the types it derives from, which a wait for a screen asks of every component of
    /// every frame; kept for one run, as a relaunched game has types of its own.
    /// </summary>
    static (Host? Host, Dictionary<Type, string[]> Names) lineages = (null, []);

    static bool IsA(Component component, string className)
    {
        if (lineages.Host != App.Host)
            lineages = (App.Host, []);
        Type type = component.GetType();
        if (!lineages.Names.TryGetValue(type, out string[]? names))
            lineages.Names[type] = names = LineageOf(type);
        return Array.IndexOf(names, className) >= 0;
    }

    static string[] LineageOf(Type type)
    {
        List<string> names = [];
        for (Type? each = type; each is not null; each = each.BaseType)
            names.Add(each.Name);
        return [.. names];
    }

    static bool EndsIn(Node? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node?.Name == names[^1] && EndsIn(node.Parent, names[..^1]));
}
