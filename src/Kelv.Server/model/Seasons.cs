namespace Kelv.Server;

/// <summary>
/// The seasons of a ranking event: a schedule whose "exist_ranking" is 2 or 3 ranks each part of its run apart. The
/// first season starts with the run, and each later one a second after the end of the one before.
/// </summary>
static class Seasons
{
    public sealed record Season(int Number, long Start, long End);

    public static List<Season> Of(Tables tables, Row schedule)
    {
        int count = Math.Min(schedule["exist_ranking"], 3);
        if (count < 2 || tables.EventRankingSeasons.Find(schedule["event_id"]) is not { } row)
            return [];
        List<Season> seasons = [];
        long start = schedule.Time("event_start") ?? 0;
        for (int number = 1; number <= count; number++)
        {
            if (row.Time($"ranking{number}_end") is not { } end)
                break;
            seasons.Add(new(number, start, end));
            start = end + 1;
        }
        return seasons;
    }

    /// <summary>The season that holds the time, or null between and after them.</summary>
    public static Season? At(List<Season> seasons, long now) =>
        seasons.Find(season => season.Start <= now && now < season.End);

    /// <summary>A season's own table; its rivals play to their own paces in it.</summary>
    public static List<Rivals.Entry> Standings(
        Tables tables,
        int schedule,
        Season season,
        long runOffset,
        long now,
        Player player,
        long points
    ) =>
        Rivals.Table(
            tables,
            schedule * 10 + season.Number,
            season.Start + runOffset,
            season.End + runOffset,
            now,
            player,
            points
        );
}
