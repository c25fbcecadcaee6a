namespace Kelv.Server;

/// <summary>What a mission's progress has reached in one period, and whether its reward was taken then.</summary>
sealed class MissionTally
{
    public long Period { get; set; }
    public int Count { get; set; }
}

sealed partial class Player
{
    /// <summary>By task, the deeds counted for missions, each kind in its own period.</summary>
    public Dictionary<string, Dictionary<string, MissionTally>> MissionTallies { get; init; } = [];

    /// <summary>By mission, the period in which its reward was taken.</summary>
    public SortedDictionary<int, long> MissionRewards { get; init; } = [];

    /// <summary>Counts one deed towards the daily and weekly missions of a task.</summary>
    public void CountForMissions(string task, int times = 1)
    {
        if (!MissionTallies.TryGetValue(task, out var byPeriod))
            MissionTallies[task] = byPeriod = [];
        foreach (var kind in MissionPeriods.Counted)
        {
            long period = MissionPeriods.Of(kind, world.Now);
            if (!byPeriod.TryGetValue(kind, out var tally) || tally.Period != period)
                byPeriod[kind] = tally = new MissionTally { Period = period };
            tally.Count += times;
        }
    }

    /// <summary>The deeds of a task counted in the current period of a kind of mission.</summary>
    public int CountedForMissions(string task, string kind) =>
        MissionTallies.GetValueOrDefault(task)?.GetValueOrDefault(kind) is { } tally
        && tally.Period == MissionPeriods.Of(kind, world.Now)
            ? tally.Count
            : 0;
}

/// <summary>Daily missions start again at 5:00 in Japan, weekly ones on Monday at that hour.</summary>
static class MissionPeriods
{
    public const string Daily = "DAILY";
    public const string Weekly = "WEEKLY";
    public const string Lasting = "";

    public static readonly string[] Counted = [Daily, Weekly, Lasting];

    const long Day = 86400;
    const long Week = 7 * Day;

    /// <summary>Unix day 0 was a Thursday, so Monday 5:00 in Japan is 20:00 UTC on Sunday, three days later.</summary>
    const long DayTurn = 20 * 3600;
    const long WeekTurn = 3 * Day + DayTurn;

    public static long Of(string kind, long now) =>
        kind switch
        {
            Daily => (now - DayTurn) / Day,
            Weekly => (now - WeekTurn) / Week,
            _ => 0,
        };

    /// <summary>Seconds until the period of <paramref name="kind"/> ends, or 0 for one that never does.</summary>
    public static long Rest(string kind, long now) =>
        kind switch
        {
            Daily => (Of(kind, now) + 1) * Day + DayTurn - now,
            Weekly => (Of(kind, now) + 1) * Week + WeekTurn - now,
            _ => 0,
        };
}

sealed partial class Player
{
    /// <summary>Opens a story as a reward. False when it was open already or there is no such story.</summary>
    public bool GiveStory(StoryId story)
    {
        if (Tables.Stories.Find(story.Code) is null)
            return false;
        var record = Stories.GetValueOrDefault(story.Code) ?? (Stories[story.Code] = new StoryRecord());
        if (record.IsGiven)
            return false;
        record.IsGiven = true;
        return true;
    }
}
