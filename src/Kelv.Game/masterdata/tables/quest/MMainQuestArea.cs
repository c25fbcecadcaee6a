namespace KelvApp;

/// <summary>The areas of the stages: the quests that are actually played.</summary>
public sealed partial class MMainQuestArea(byte[]? bytes)
{
    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.quest_id);

    public static MMainQuestArea Create(byte[]? bytes) => new(bytes);

    public One? Get(int quest_id) => dict.FindOrTrace(quest_id, "quest_id", nameof(MMainQuestArea));

    /// <summary>The area itself, or the normal twin of a pick-up area.</summary>
    public One? GetNoPickup(int quest_id)
    {
        var area = Get(quest_id);
        return area is { is_pickup: true } ? GetStageArea(area.stage_id, area.area_id, false) : area;
    }

    public One? GetStageArea(int stage_id, int area_id, bool is_pickup) =>
        AreasOf(stage_id, is_pickup).Find(one => one.area_id == area_id)
        ?? TableMaps.Missing<One>(
            $"stage_id = {stage_id} && area_id = {area_id} && is_pickup = {is_pickup}",
            nameof(MMainQuestArea)
        );

    public List<One> GetStageAreaList(int stage_id, bool is_pickup) => [.. AreasOf(stage_id, is_pickup)];

    Dictionary<(int Stage, bool IsPickup), List<One>>? areasByStage;

    /// <summary>
    /// A stage's areas in the order of their ids, found by key: the quest hub asks for the areas of every stage, and
    /// a scan of all areas for each made its opening grow with stages times areas.
    /// </summary>
    List<One> AreasOf(int stage_id, bool is_pickup) =>
        (
            areasByStage ??= dict
                .Values.GroupBy(one => (one.stage_id, one.is_pickup))
                .ToDictionary(group => group.Key, group => group.OrderBy(one => one.area_id).ToList())
        ).GetValueOrDefault((stage_id, is_pickup)) ?? [];

    public int GetHighScoreQuestCount(int stage_id) =>
        Concerts(stage_id).Count(one => one.daily1_start_date > 0 || one.daily2_start_date > 0);

    public One? GetHighScoreConcertArea(int stage_id, int day) =>
        Concerts(stage_id).FirstOrDefault(one => one.daily1_start_date == day || one.daily2_start_date == day);

    /// <summary>No battle area is tied to a day: the event's map leaves those points empty.</summary>
    public One? GetHighScoreBattleArea(int stage_id, int day) => null;

    IEnumerable<One> Concerts(int stage_id) =>
        GetStageAreaList(stage_id, false).Where(one => one.area_type == AreaType.CONCERT);
}
