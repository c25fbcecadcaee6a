/*
 * Keeps a record for each quest with its clear flag, stars, best rank and fans. LoadDB empties the
 * map and refills it from a reply, while UpdateClearMission merges a result into it, so that a
 * worse run takes nothing away. Fans can also be changed alone, by adding with UpdateFan or
 * replacing with SetFan. Reading a quest without a record gives false or 0 and creates nothing.
 */
namespace KelvApp;

/// <summary>What the player has achieved on each quest.</summary>
public sealed class ClearMapInfo
{
    public sealed class One(int questId)
    {
        public int m_QuestID = questId;
        public bool m_IsClear;

        /// <summary>The three stars, as the bits of a <see cref="ClearRank"/>.</summary>
        public int m_ClearMission;
        public int m_BestRank;
        public int m_Fan;

        /// <summary>
        /// Stars from different runs add up: an old 1 joined with a new 4 gives 5, the first and
        /// third stars. A failed run doesn't undo an earlier clear.
        /// </summary>
        public void UpdateMission(int missions, bool isClear)
        {
            m_ClearMission |= missions;
            m_IsClear |= isClear;
        }

        public void UpdateRank(int rank) => m_BestRank = Math.Max(m_BestRank, rank);

        public void UpdateFan(int fans) => SetFan(m_Fan + fans);

        /// <summary>
        /// Caps the count at the area's limit: with a limit of 1000, 950 plus 100 gives 1000. A
        /// quest without an area keeps its old count.
        /// </summary>
        public void SetFan(int fans)
        {
            if (Areas.Get(m_QuestID) is { } area)
                m_Fan = Math.Min(fans, area.max_fan);
        }
    }

    public readonly OrderedDictionary<int, One> m_ClearMap = [];

    static MMainQuestArea Areas => MasterData.Get().mMainQuestArea;

    public bool IsClear(int questId) => Find(questId)?.m_IsClear ?? false;

    public int GetClearMission(int questId) => Find(questId)?.m_ClearMission ?? 0;

    public int AllFan(int questId) => Find(questId)?.m_Fan ?? 0;

    public void Reset() => m_ClearMap.Clear();

    public void LoadDB(JSON2Array? quests)
    {
        Reset();
        foreach (var quest in quests?.objects() ?? [])
        {
            int id = quest.getInt("quid");
            // Starts from a fresh record, since the call below adds fans; a quest listed twice
            // ends with its last entry rather than a sum.
            m_ClearMap[id] = new One(id);
            UpdateClearMission(
                id,
                ClearRank.ReadStars(quest),
                quest.getInt("scrrnk"),
                quest.getInt("fancnt"),
                quest.getInt("cl") > 0
            );
        }
    }

    /// <summary>
    /// The fans are an amount to add, not a new total, and go to the record of this very quest
    /// without passing through FanRecord.
    /// </summary>
    public void UpdateClearMission(int questId, int missions, int rank, int fans, bool isClear)
    {
        var record = FindOrAdd(questId);
        record.UpdateMission(missions, isClear);
        record.UpdateRank(rank);
        record.UpdateFan(fans);
    }

    public void UpdateFan(int questId, int fans) => FanRecord(questId)?.UpdateFan(fans);

    public void SetFan(int questId, int fans) => FanRecord(questId)?.SetFan(fans);

    /// <summary>The quest that the map opens on: the furthest one met, or the next stage's first once a stage is done.</summary>
    public int LatestQuest()
    {
        var stages = MasterData.Get().mMainQuest;
        // A record is enough to be considered, cleared or not; the highest quest id counts as the
        // furthest.
        var latest = m_ClearMap
            .Keys.Select(id => Areas.Get(id))
            .Where(area => area is { IsImplementation: true } && stages.IsMainNormalQuest(area.stage_id))
            .MaxBy(area => area!.quest_id);
        if (latest is null)
            return 0;
        // A stage is done when its furthest quest is cleared and no area has the next number.
        bool isStageDone =
            IsClear(latest.quest_id) && Areas.GetStageArea(latest.stage_id, latest.area_id + 1, false) is null;
        // If stage 3 ends with area 5 and that is cleared, the map opens on area 1 of stage 4; if
        // that is absent or not implemented, it stays on the last quest.
        return isStageDone && Areas.GetStageArea(latest.stage_id + 1, 1, false) is { IsImplementation: true } next
            ? next.quest_id
            : latest.quest_id;
    }

    One? Find(int questId) => m_ClearMap.GetValueOrDefault(questId);

    One FindOrAdd(int questId) => Find(questId) ?? (m_ClearMap[questId] = new One(questId));

    // The fans of a pick-up quest go to the regular quest of the same area.
    One? FanRecord(int questId) => Areas.GetNoPickup(questId) is { } area ? FindOrAdd(area.quest_id) : null;
}
