namespace KelvApp;

/// <summary>
/// Which map points the belt of a stage shows, and how: every cleared area, then the reached one, then at most one
/// more, which is a locked concert, an unreleased area or an empty placeholder.
/// </summary>
public static class MapBelt
{
    /// <summary>Fewer points than this get no placeholder after the reached one.</summary>
    public const int PlaceholderFrom = 4;

    /// <summary>A concert after the reached area may be both: greyed as locked, and reacting as sealed.</summary>
    [Flags]
    public enum Look
    {
        Open = 0,

        /// <summary>A concert right after the reached area: shown, but not yet playable.</summary>
        Locked = 1,

        /// <summary>Not released yet: shows its lock and tells that the story ends here for now.</summary>
        Sealed = 2,
    }

    /// <param name="ArrowLit">The arrow that leads on from this point shows the way as taken.</param>
    /// <param name="ArrowPlays">The arrow moves, for it leads to a released area not yet cleared.</param>
    public sealed record Point(
        MMainQuestArea.One Area,
        Look Look,
        bool IsCleared,
        bool HasArrow,
        bool ArrowLit,
        bool ArrowPlays
    );

    public sealed record Layout(List<Point> Points, bool HasPlaceholder);

    /// <summary>The areas to show, in the order of their quests: one-time areas only while they wait to be visited.</summary>
    public static List<MMainQuestArea.One> Shown(IEnumerable<MMainQuestArea.One> areas, Func<int, bool> isCleared) =>
        [.. areas.Where(area => !area.is_one_time || !isCleared(area.quest_id)).OrderBy(area => area.quest_id)];

    public static Layout Build(
        IReadOnlyList<MMainQuestArea.One> areas,
        Func<int, bool> isCleared,
        Func<MMainQuestArea.One, bool> isReleased
    )
    {
        var points = new List<Point>();
        bool locked = false,
            sealedNext = false;
        for (int i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            bool cleared = isCleared(area.quest_id);
            var look = (sealedNext ? Look.Sealed : Look.Open) | (locked ? Look.Locked : Look.Open);
            if (look != Look.Open)
            {
                points.Add(new(area, look, cleared, false, false, false));
                break;
            }

            var next = i + 1 < areas.Count ? areas[i + 1] : null;
            if (cleared)
                locked = false;
            else if (next is null)
            {
                points.Add(new(area, look, cleared, false, false, false));
                break;
            }
            else if (next.area_type != AreaType.CONCERT)
            {
                points.Add(new(area, look, cleared, false, false, false));
                return new(points, points.Count >= PlaceholderFrom);
            }
            else
                locked = true;

            if (next is null)
            {
                points.Add(new(area, look, cleared, false, false, false));
                break;
            }
            bool released = isReleased(next);
            sealedNext = !released;
            points.Add(new(area, look, cleared, true, cleared, released && !isCleared(next.quest_id)));
        }
        return new(points, false);
    }
}
