namespace Kelv.Content;

/// <summary>
/// A high-score event plays one concert a day: its stage's concerts, in area order, are days 1, 2, 3 and on, and
/// each stays open for a week from its day, so that something is always open whenever the event is joined. Its mini
/// character plays its own instrument now and then, to a part of the day's piece.
/// </summary>
static class HighScoreTables
{
    const int HighScoreEvent = 5;
    const int HighScoreStage = 5;
    const int ConcertArea = 2;
    const int OpenDays = 8;
    const int InstrumentMotions = 1000;
    const int InstrumentPlays = 2;

    public static void AddTo(TableSet tables)
    {
        var events = tables["event_list"].Rows.Where(row => row.Int("type") == HighScoreEvent).ToList();
        var eventIds = events.Select(row => row.Int("id")).ToHashSet();
        var stages = tables["main_quest"]
            .Rows.Where(stage => eventIds.Contains(stage.Int("event_id")))
            .Select(stage => stage.Int("stage_id"))
            .ToHashSet();
        tables.Set(
            "main_quest",
            tables["main_quest"]
                .Rows.Select(stage =>
                    stages.Contains(stage.Int("stage_id")) ? stage.With(new { type = HighScoreStage }) : stage
                )
        );
        var days = tables["main_quest_area"]
            .Rows.Where(area => stages.Contains(area.Int("stage_id")) && area.Int("area_type") == ConcertArea)
            .GroupBy(area => area.Int("stage_id"))
            .SelectMany(stage => stage.OrderBy(area => area.Int("area_id")).Select((area, i) => (area, Day: i + 1)))
            .ToDictionary(entry => entry.area.Int("quest_id"), entry => entry.Day);
        tables.Set(
            "main_quest_area",
            tables["main_quest_area"]
                .Rows.Select(area =>
                    days.TryGetValue(area.Int("quest_id"), out int day)
                        ? area.With(new { daily1_start_date = day, daily1_end_date = OpenDays })
                        : area
                )
        );

        var players = events.ToDictionary(row => row.Int("chara_id"));
        var people = tables.Cast.People;
        tables.Set(
            "walk_chara_set",
            tables["walk_chara_set"]
                .Rows.Select(row =>
                    players.ContainsKey(row.Int("spine_id"))
                    && people.GetValueOrDefault(row.Int("spine_id")) is { Instrument: not Instrument.None } person
                        ? row.With(
                            new
                            {
                                instrument = (int)person.Instrument,
                                // The right-handed playing motion of the instrument.
                                motion_2 = InstrumentMotions + 10 * (int)person.Instrument,
                                repeat_2 = InstrumentPlays,
                            }
                        )
                        : row
                )
        );
    }
}
