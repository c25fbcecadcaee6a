namespace KelvApp;

/// <summary>Walks over the panels of a board. Every walk ends even if parent links loop.</summary>
internal static class SkillRoadTree
{
    /// <summary>Marks the main road, from the goal up, and extends the master road, from the start down.</summary>
    public static void MarkRoads<TPanel>(this OrderedDictionary<int, TPanel> board)
        where TPanel : MSkillRoadOneBase
    {
        if (board.Values.LastOrDefault(panel => panel.main_goal) is { panel_id: > 0 } goal)
            board.MainParent(goal);
        if (board.Values.LastOrDefault(panel => panel.main_start) is { panel_id: > 0 } start)
            MasterParent(start, forced: false, board.Values.ToLookup(panel => panel.parent), visited: []);
    }

    /// <summary>The panel, its parent, and so on for as long as the parent is on the board.</summary>
    public static List<TPanel> PathToRoot<TPanel>(this OrderedDictionary<int, TPanel> board, TPanel panel)
        where TPanel : MSkillRoadOneBase
    {
        List<TPanel> path = [panel];
        while (path[^1].parent > 0 && board.Find(path[^1].parent) is { } parent && !path.Contains(parent))
            path.Add(parent);
        return path;
    }

    static void MainParent<TPanel>(this OrderedDictionary<int, TPanel> board, TPanel goal)
        where TPanel : MSkillRoadOneBase
    {
        foreach (var (distance, panel) in board.PathToRoot(goal).Index())
            panel.SetMainFlag(true, distance + 1);
    }

    static void MasterParent<TPanel>(TPanel panel, bool forced, ILookup<int, TPanel> children, HashSet<TPanel> visited)
        where TPanel : MSkillRoadOneBase
    {
        if (!visited.Add(panel))
            return;
        if (forced)
            panel.SetMasterFlag(true);
        foreach (var child in children[panel.panel_id])
            MasterParent(child, panel.master_road_flag, children, visited);
    }
}
