namespace KelvApp;

/// <summary>The characters and objects that can appear in a walk.</summary>
public sealed class MWalkCharaSet(byte[]? bytes)
{
    public sealed class One(CsvRow row, IReadOnlyList<(int StageId, bool HasColumn)> stages)
    {
        const int MotionSlots = 2;

        public int id { get; } = row.Int("id");
        public int spine_id { get; } = row.Int("spine_id");
        public int fan { get; } = row.Int("fan");
        public int item_id { get; } = row.Int("item_id");
        public int num { get; } = row.Int("num");
        public int quest_stage_id { get; } = row.Int("quest_stage_id");
        public int costume { get; } = row.Int("costume");
        public int instrument { get; } = row.Int("instrument");
        public List<int> motion { get; } = ReadUsedSlots(row, "motion_");
        public List<int> repeat { get; } = ReadUsedSlots(row, "repeat_");

        /// <summary>For every main-quest stage, whether this one may appear in its walk; false without a column.</summary>
        public OrderedDictionary<int, bool> map { get; } =
            stages.ToIdMap(
                stage => stage.StageId,
                stage => stage.HasColumn && row.Positive($"{MapColumn}{stage.StageId}")
            );

        static List<int> ReadUsedSlots(CsvRow row, string prefix) =>
            [
                .. Enumerable
                    .Range(1, MotionSlots)
                    .Where(slot => row.Positive($"motion_{slot}"))
                    .Select(slot => row.Int(prefix + slot)),
            ];
    }

    const string MapColumn = "map_";

    public OrderedDictionary<int, One> dict_ { get; } = Read(bytes);

    /// <summary>
    /// Which stages have a column is found once for the file: a row that looked up a column for every stage of the game
    /// took as long as rows times stages.
    /// </summary>
    static OrderedDictionary<int, One> Read(byte[]? bytes)
    {
        var rows = CsvRow.All(bytes).ToList();
        if (rows is [])
            return [];
        var columns = rows[0].Csv.GetKeys().ToHashSet();
        List<(int, bool)> stages =
        [
            .. MasterData
                .Get()
                .mMainQuest.dict.Keys.Select(stageId => (stageId, columns.Contains($"{MapColumn}{stageId}"))),
        ];
        return rows.Select(row => new One(row, stages)).ToIdMap(one => one.id);
    }

    public static MWalkCharaSet Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict_.Find(id);

    public List<One> GetCharaSet(int stageId) =>
        stageId <= 0
            ? []
            :
            [
                .. dict_.Values.Where(one =>
                    one.map.GetValueOrDefault(stageId) && UserData.Get().CheckWalkCondition(stageId, one.spine_id)
                ),
            ];
}
