namespace Kelv.Server;

/// <summary>
/// The player's part in one run of an event. Sample events repeat, so a run is known by its start: a new run begins
/// with no points, a full first box and no choice.
/// </summary>
sealed class EventRun
{
    public long Start { get; set; }

    /// <summary>Earned in this run; spending the point item does not lower them.</summary>
    public long Points { get; set; }

    /// <summary>Earned in each season of a run that ranks its seasons apart, by season number.</summary>
    public Dictionary<int, long> SeasonPoints { get; init; } = [];

    public HashSet<int> PointRewards { get; init; } = [];
    public HashSet<int> TotalPointRewards { get; init; } = [];

    /// <summary>0 while nothing is chosen.</summary>
    public int Choice { get; set; }

    public int Box { get; set; } = 1;

    /// <summary>How many of each prize have left the current box.</summary>
    public Dictionary<int, int> Drawn { get; init; } = [];

    // The bingo: the current sheet, and how often each of its prizes was hit.
    public int BingoSheet { get; set; } = 1;
    public Dictionary<int, int> BingoHits { get; init; } = [];
}

/// <summary>A run that is over, with the player's points at its end; times in Unix seconds.</summary>
sealed record EndedRun(int Schedule, long Start, long End, long Points, Dictionary<int, long>? SeasonPoints = null);

sealed partial class Player
{
    /// <summary>By schedule id, which is the event's id too.</summary>
    public Dictionary<int, EventRun> EventRuns { get; init; } = [];

    /// <summary>Runs that ended with points, by schedule id, until their ranking rewards are settled.</summary>
    public List<EndedRun> EndedRuns { get; init; } = [];

    /// <summary>The run of the schedule that the tables place around now, begun afresh when a new run has started.</summary>
    public EventRun RunOf(Row schedule)
    {
        long start = schedule.Time("event_start") ?? 0;
        if (EventRuns.TryGetValue(schedule["id"], out var run) && run.Start == start)
            return run;
        if (run is { Points: > 0 } && run.Start < start)
        {
            long length = (schedule.Time("event_end") ?? start) - start;
            EndedRuns.Add(new(schedule["id"], run.Start, run.Start + length, run.Points, run.SeasonPoints));
        }
        return EventRuns[schedule["id"]] = new EventRun { Start = start };
    }
}
