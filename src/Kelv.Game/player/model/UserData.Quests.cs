/*
 * Holds the player's quest state: the current selection, clear records, today's pick-up clears and
 * free plays, daily play counts and boss levels. LoadQuestListDB rebuilds most of it from one
 * reply and stamps the Japanese date, by which m_IsLoadQuestList tells whether it is still of
 * today. Between loads, ClearMap, PlayPickup and UpdateBossLv keep it current. Pick-up clears are
 * recorded under the normal twin's id, so ClearMap and BestQuestClearRank translate the id first.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public int m_LastStage;
    public int m_LastArea;
    public int m_LastEventStage;
    public int m_LastEventArea;
    public int m_SelectStage;
    public int m_SelectArea;
    public int m_SelectQuest;
    public Date? m_QuestLastUpdateDate;

    /// <summary>Clear records. A pick-up quest has none of its own and uses that of its normal twin.</summary>
    public ClearMapInfo m_ClearMapInfo { get; set; } = new();

    /// <summary>Pick-up quests cleared today.</summary>
    public List<int> m_ClearLocalQuest { get; set; } = [];
    public List<int> m_PickupStageID { get; set; } = [];

    /// <summary>Pick-up quests whose free play of today is used up.</summary>
    public List<int> m_PickupRemissions { get; set; } = [];
    /// <summary>
    /// Plays made today by quest id. A quest without an entry counts as 0, and a quest result
    /// overwrites the count with the server's figure.
    /// </summary>
    public Dictionary<int, int> m_DailyQuestCount { get; set; } = [];
    public OrderedDictionary<int, ReviewerInfo> m_ReviewerInfo = [];

    /// <summary>The quest list goes stale at midnight Japan time.</summary>
    public bool m_IsLoadQuestList => IsToday(m_QuestLastUpdateDate);

    public void LoadQuestListDB(JSON2Object reply)
    {
        if (reply.getJSON2Array("questList") is { } quests)
        {
            m_ClearMapInfo.LoadDB(quests);
            // Falls back to stage 1, area 1 when the latest quest is not in the master table.
            var latest = Master.mMainQuestArea.Get(m_ClearMapInfo.LatestQuest());
            (m_LastStage, m_LastArea) = (latest?.stage_id ?? 1, latest?.area_id ?? 1);
        }
        else
        {
            // A reply without the list means no clears at all, so old records are wiped rather
            // than kept.
            m_ClearMapInfo.Reset();
            (m_LastStage, m_LastArea) = (1, 1);
        }

        // Only entries with a cl of 1 are taken. Distinct keeps each id once, as AddOnce does when
        // ClearMap adds to the same list.
        m_ClearLocalQuest.Refill(
            reply.objects("dailyQuestRewards").Where(entry => entry.getInt("cl") == 1).Select(QuestId).Distinct()
        );
        // An unknown pick-up id gives an empty list, and IsPickupStage is then false for every
        // stage.
        m_PickupStageID.Refill(Master.mMainQuestPickup.Get(reply.getInt("dailyQuestPickupID")) ?? []);
        m_PickupRemissions.Refill(
            reply.objects("pickupQuestRemissions").Where(entry => entry.getInt("remission") != 0).Select(QuestId)
        );
        m_Walk_ItemGetId.Clear();
        foreach (var id in reply.ints("wlkcrids"))
            AddWalkItemGet(id);
        // Emptied first, so that a quest missing from the reply goes back to 0 plays.
        m_DailyQuestCount.Clear();
        foreach (var entry in reply.objects("dailyCountList"))
            m_DailyQuestCount[QuestId(entry)] = entry.getInt("cnt");

        LoadEventServiceTimeArrayDB(reply);
        // Must follow the array load, which turns the hint on for periods still running. Periods
        // that merely arrive with the quest list therefore do not make the map point at a boss.
        EventServiceTimeNavigationOff();
        LoadReviewerInfoDB(reply);
        // Stamped after the lists are filled, so an exception on the way leaves the old date
        // standing and the list is not taken for fresh.
        m_QuestLastUpdateDate = Util.JapaneseDate();
        SetAppsFlyerData();
        AppsFlyerManager.CheckChapter4ConcertStatus();

        static int QuestId(JSON2Object entry) => entry.getInt("quid");
    }

    public void ClearMap(int questId, int clearMission, int rank, int fans = 0, bool cleared = true)
    {
        if (Master.mMainQuestArea.GetNoPickup(questId) is not { } normal)
            return;

        m_ClearMapInfo.UpdateClearMission(normal.quest_id, clearMission, rank, fans, cleared);
        // A changed id means the quest was a pick-up. Its clear is noted for today under its own
        // id, besides the lasting record of the twin.
        if (normal.quest_id != questId)
            m_ClearLocalQuest.AddOnce(questId);
    }

    public void UpdateClearMission(int questId, int clearMission)
    {
        // Passes rank 0, 0 fans and not cleared, so that this call reports missions without
        // claiming a clear. Ids not in the master table are ignored.
        if (Master.mMainQuestArea.Get(questId) is not null)
            m_ClearMapInfo.UpdateClearMission(questId, clearMission, 0, 0, false);
    }

    public ClearMapInfo.One? GetClearMapInfo(int questId) => m_ClearMapInfo.m_ClearMap.GetValueOrDefault(questId);

    public ClearMapInfo.One? GetClearMapInfo(int stageId, int areaId) =>
        NormalArea(stageId, areaId) is { } area ? GetClearMapInfo(area.quest_id) : null;

    /// <summary>The missions met, as bits.</summary>
    public int GetClearMapRank(int stageId, int areaId) =>
        Master.mMainQuest.Get(stageId) is { } stage && NormalArea(stageId, areaId) is { } area
            ? HighScoreRecord(stage, area.quest_id)?.ClearMission ?? m_ClearMapInfo.GetClearMission(area.quest_id)
            : 0;

    /// <summary>
    /// The way through stage and area leads to the normal area, so a pick-up quest shows the
    /// missions of its twin.
    /// </summary>
    public int GetClearMapMission(int questId) =>
        Master.mMainQuestArea.Get(questId) is { } area ? GetClearMapRank(area.stage_id, area.area_id) : 0;

    public bool[] GetClearMapMissionBoolArray(int questId) => ClearRank.IntToBoolArray(GetClearMapMission(questId));

    public int BestQuestClearRank(int questId) =>
        Master.mMainQuestArea.Get(questId) is { } area
            ? GetClearMapInfo((Master.mMainQuestArea.GetNoPickup(questId) ?? area).quest_id)?.m_BestRank ?? 0
            : 0;

    public int QuestPlayCount(int questId) => m_DailyQuestCount.GetValueOrDefault(questId);

    /// <summary>
    /// The day matters for pick-up quests alone. A normal quest is looked up in the lasting
    /// records, so a clear from an earlier day also gives true.
    /// </summary>
    public bool IsClearMapToday(int questId) =>
        Master.mMainQuestArea.Get(questId) is { } area
        && (area.is_pickup ? m_ClearLocalQuest.Contains(questId) : m_ClearMapInfo.IsClear(questId));

    public bool IsPlayedPickupToday(int questId) => m_PickupRemissions.Contains(questId);

    public void PlayPickup(int questId) => m_PickupRemissions.AddOnce(questId);

    public bool IsPickupStage() => IsPickupStage(m_SelectStage);

    public bool IsPickupStage(int stageId) => m_PickupStageID.Contains(stageId);

    public void LoadReviewerInfoDB(JSON2Object reply)
    {
        ResetReviewerInfo();
        // While sealed, the table stays empty after a load and GetBossLv answers 0 for bosses not
        // added since by UpdateBossLv.
        if (Tutorial.SealBossLv)
            return;

        foreach (var reviewer in reply.objects("bosslv").Select(entry => new ReviewerInfo(entry)))
            m_ReviewerInfo[reviewer.m_BossID] = reviewer;
    }

    public void ResetReviewerInfo() => m_ReviewerInfo.Clear();

    public void UpdateBossLv(int bossId, int level)
    {
        // A boss missing from the last reply gets a new entry, so the level is not lost before the
        // next load.
        if (m_ReviewerInfo.Find(bossId) is { } reviewer)
            reviewer.UpdateLv(level);
        else
            m_ReviewerInfo[bossId] = new ReviewerInfo(bossId, level);
    }

    public int GetBossLv(int bossId) => m_ReviewerInfo.Find(bossId)?.m_CompleteLv ?? 0;
}
