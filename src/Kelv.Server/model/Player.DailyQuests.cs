namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>The Japanese day that the counts below belong to; they start afresh with the next.</summary>
    public long QuestDay { get; set; }

    /// <summary>Today's plays of each quest that has any.</summary>
    public SortedDictionary<int, int> QuestPlaysToday { get; init; } = [];

    /// <summary>The pick-up quests whose free play of today is used.</summary>
    public SortedSet<int> PickupsPlayedToday { get; init; } = [];

    /// <summary>The pick-up quests cleared today.</summary>
    public SortedSet<int> PickupsClearedToday { get; init; } = [];

    /// <summary>Forgets the counts of an earlier day.</summary>
    public void TurnQuestDay(long now)
    {
        if (QuestDay == JapaneseDay(now))
            return;
        QuestDay = JapaneseDay(now);
        QuestPlaysToday.Clear();
        PickupsPlayedToday.Clear();
        PickupsClearedToday.Clear();
    }

    public int PlaysToday(int questId, long now)
    {
        TurnQuestDay(now);
        return QuestPlaysToday.GetValueOrDefault(questId);
    }

    /// <summary>Counts finished or skipped plays, won or lost; a pick-up quest's free play is then used.</summary>
    public void CountPlays(Row quest, int plays, bool cleared, long now)
    {
        TurnQuestDay(now);
        int id = quest["quest_id"];
        QuestPlaysToday[id] = QuestPlaysToday.GetValueOrDefault(id) + plays;
        if (quest["is_pickup"] == 0)
            return;
        PickupsPlayedToday.Add(id);
        if (cleared)
            PickupsClearedToday.Add(id);
    }

    /// <summary>Today's row of the pick-up table, which takes its rows in turn, one a day; 0 when it has none.</summary>
    public static int PickupOfDay(Tables tables, long now)
    {
        var rows = tables.QuestPickups.Rows;
        return rows.Count == 0 ? 0 : rows[(int)(JapaneseDay(now) % rows.Count)]["id"];
    }

    public static bool IsPickedUpToday(Tables tables, int stageId, long now) =>
        tables.QuestPickups.Find(PickupOfDay(tables, now)) is { } today
        && Enumerable.Range(1, PickupStages).Any(n => today[$"pickup_stage_id{n}"] == stageId);

    /// <summary>A pick-up row names up to this many stages.</summary>
    const int PickupStages = 5;
}
