/*
 * Groups the reward rows by quest and puts together the list that applies to an area. Get first
 * looks up the area, because a pick-up area draws on two quests: its own and that of the normal
 * area with the same stage and area id. Other areas get their stored group as it is.
 */
namespace KelvApp;

/// <summary>The rewards for an area's first clear and for each clear rank.</summary>
public sealed class MMainQuestFirstReward(byte[]? bytes)
{
    public sealed class One(CsvRow row) : RewardBase(row)
    {
        public int id { get; } = row.Int("id");

        /// <summary>0 for the reward of the first clear.</summary>
        public int rank { get; } = row.Int("rank");
    }

    public sealed class OneQuest
    {
        public List<One> list { get; } = [];

        public void Add(One reward) => list.Add(reward);
    }

    public OrderedDictionary<int, OneQuest> dict { get; } = Group(bytes);

    public static MMainQuestFirstReward Create(byte[]? bytes) => new(bytes);

    /// <summary>A pick-up area pays its own first-clear reward and the rank rewards of its normal twin.</summary>
    public OneQuest? Get(int quest_id)
    {
        var areas = MasterData.Get().mMainQuestArea;
        // An id without an area gives null, even if reward rows exist for it.
        if (areas.Get(quest_id) is not { } area)
            return null;
        // A pick-up area without a normal twin is treated like a normal one and gets all its own
        // rows, rank rewards included.
        if (!area.is_pickup || areas.GetStageArea(area.stage_id, area.area_id, false) is not { } twin)
            return dict.FindOrTrace(quest_id, "quest_id", nameof(MMainQuestFirstReward));

        // A fresh object, so that merging does not add rows to the groups stored in dict.
        var rewards = new OneQuest();
        foreach (var reward in Rewards(quest_id).Where(one => one.rank == 0))
            rewards.Add(reward);
        // If the pick-up area has ranks 0 and 1 and the twin has 0, 2 and 1, the result is the
        // pick-up's 0 followed by the twin's 1 and 2.
        foreach (var reward in Rewards(twin.quest_id).Where(one => one.rank > 0).OrderBy(one => one.rank))
            rewards.Add(reward);
        return rewards;
    }

    /// <summary>
    /// Searches the rows of all quests by the reward's own id, since dict is keyed by quest.
    /// </summary>
    public One? GetOne(int id) => dict.Values.SelectMany(quest => quest.list).FirstOrDefault(one => one.id == id);

    /// <summary>
    /// A quest without rows gives an empty list, so either half of the merge may be missing.
    /// </summary>
    List<One> Rewards(int quest_id) => dict.Find(quest_id)?.list ?? [];

    static OrderedDictionary<int, OneQuest> Group(byte[]? bytes)
    {
        var quests = new OrderedDictionary<int, OneQuest>();
        foreach (var row in CsvRow.All(bytes))
        {
            int questId = row.Int("quest_id");
            if (!quests.TryGetValue(questId, out var quest))
                quests[questId] = quest = new OneQuest();
            quest.Add(new One(row));
        }
        return quests;
    }
}
