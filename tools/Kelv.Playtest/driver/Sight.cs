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

    /// <summary>The last survey, and the run and frame it was taken in.</summary>
    static (Host? Host, long Frame, List<Sighting>? Sightings) survey;

    /// <summary>
    /// From back to front. The screen changes only in a step, so one survey answers every question of a frame: a tap
    /// that waits for its goal asks two or three.
    /// </summary>
    public static IEnumerable<Sighting> Visible()
    {
        if (survey.Sightings is null || survey.Host != App.Host || survey.Frame != App.Time.Frame)
            survey = (App.Host, App.Time.Frame, [.. App.Survey().Where(IsVisible)]);
        return survey.Sightings;

        static bool IsVisible(Sighting sighting) =>
            sighting.Alpha > FaintestAlpha && sighting.Graphic.Node.WorldScale is { X: not 0, Y: not 0 };
    }

    public static bool IsOpen(string className) => Stage.All<Component>().Any(component => IsA(component, className));

    public static IEnumerable<string> OpenScreens() =>
        Stage
            .All<Component>()
            .Where(component => ScreenBaseClasses.Any(name => IsA(component, name)))
            .Select(component => component.GetType().Name);

    /// <summary>The frontmost first. A node is seen through the graphics of its subtree, and tapped where they take taps.</summary>
    public static IEnumerable<Spot> NodesEndingIn(string tail)
    {
        string[] names = tail.Trim('/').Split('/');
        return Visible()
            .SelectMany(
                sighting => AndAncestors(sighting.Graphic.Node).Where(node => EndsIn(node, names)),
                (sighting, node) => (sighting, node)
            )
            .GroupBy(pair => pair.node, pair => pair.sighting)
            .Select(group => SpotOf(group.Key, group.OrderBy(sighting => !sighting.Graphic.CatchesPointer).First()))
            .Reverse();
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

    static bool IsBehind(Node other, Node node) =>
        App.Survey()
            .Select(sighting => sighting.Graphic.Node)
            .Last(seen => seen == other || seen.IsWithin(node))
            .IsWithin(node);

    static bool IsA(Component component, string className)
    {
        for (Type? type = component.GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == className)
                return true;
        }
        return false;
    }

    static bool EndsIn(Node? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node?.Name == names[^1] && EndsIn(node.Parent, names[..^1]));

    static IEnumerable<Node> AndAncestors(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }
}
