/*
 * Works out which stages and quests the player may enter and which count as cleared. The opening
 * checks rest on the clear checks: a later area asks for the area before it, and a first area asks
 * for the last area of an earlier stage. Clear checks by stage and area end in _IsClearMap, which
 * reads the clear records. No state is written here, so the master tables and those records must
 * be loaded before an answer means anything.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public bool IsOpenedQuest(int questId)
    {
        if (questId == Tutorial.QUEST_1)
            return true;
        if (Master.mMainQuestArea.Get(questId) is not { } area)
            return false;
        // Area 3 asks for normal area 2 of the same stage. If that area is not in the table the
        // quest stays shut, whereas IsAreaOpened falls back to the test for the stage itself.
        if (area.area_id > 1)
            return NormalArea(area.stage_id, area.area_id - 1) is { } previous && IsClearMap(previous.quest_id);

        if (Master.mMainQuest.Get(area.stage_id) is { hard_base_stage: > 0 } hard)
        {
            // The flag can only open the stage early. When it is off, the clear checks below still
            // decide.
            if (FollowsReleaseFlag(hard) && hard.hard_release_flag)
                return true;
            if (IsHardSealed(hard) || !IsStageBehind(hard.hard_base_stage))
                return false;
        }
        // IsClearStage is false for a stage without areas, unlike IsStageBehind, so the two cannot
        // be swapped freely. A hard stage that gets here needs this as well as its base stage.
        return IsClearStage(area.stage_id - 1);
    }

    /// <summary>
    /// Main stage 5 needs the last area of stage 4 cleared. The other types need nothing beyond
    /// their release.
    /// </summary>
    public bool IsStageOpened(int stageId) =>
        ReleasedStage(stageId) is { } stage && (stage.type != QuestType.Main || IsStageBehind(stageId - 1));

    public bool IsAreaOpened(int stageId, int areaId)
    {
        if (ReleasedStage(stageId) is null)
            return false;
        return areaId > 1 && NormalArea(stageId, areaId - 1) is not null
            ? IsClearMap(stageId, areaId - 1)
            : IsStageOpened(stageId);
    }

    /// <summary>A hard stage opens once its normal stage and the stage numbered just before the hard stage are cleared.</summary>
    public bool IsOpenHardStage(int stageId)
    {
        var stages = Master.mMainQuest;
        if (ReleasedStage(stageId) is not { } stage)
            return false;
        // The id may name either the normal or the hard stage. For a hard stage the flag is the
        // final answer, while for a normal one a flag that is off leads on to the clear checks.
        if (FollowsReleaseFlag(stage))
        {
            if (stage.hard_base_stage > 0)
                return stage.hard_release_flag;
            if (stages.Get(stages.ChangeHardStage(stageId)) is { hard_release_flag: true })
                return true;
        }
        if (IsHardSealed(stage) || !IsClearStage(BaseStageId(stage)))
            return false;

        // If the hard stage has id 105, stage 104 must be cleared. When 104 is not in the table
        // there is no predecessor and the stage opens.
        var previous = stages.ChangeHardStage(BaseStageId(stage)) - 1;
        return stages.Get(previous) is null || IsClearStage(previous);
    }

    /// <summary>
    /// Goes by stage and area instead of asking for the quest's own record, so that a pick-up quest
    /// and its normal twin can answer for each other.
    /// </summary>
    public bool IsClearMap(int questId) =>
        Master.mMainQuestArea.Get(questId) is { IsImplementation: true } area
        && IsClearMap(area.stage_id, area.area_id);

    public bool IsClearMap(int stageId, int areaId)
    {
        if (ReleasedStage(stageId) is not { } stage)
            return false;

        // Only Local stages have a pick-up area looked up, and a clear of either twin is then
        // enough.
        var pickup = stage.type == QuestType.Local ? Master.mMainQuestArea.GetStageArea(stageId, areaId, true) : null;
        return (pickup is not null && _IsClearMap(pickup.quest_id))
            || (NormalArea(stageId, areaId) is { } normal && _IsClearMap(normal.quest_id));
    }

    /// <summary>The quest's own record, without regard to release dates or its twin.</summary>
    public bool _IsClearMap(int questId) =>
        StageOfQuest(questId) is { } stage
        && (HighScoreRecord(stage, questId)?.IsClear ?? m_ClearMapInfo.IsClear(questId));

    /// <summary>
    /// The last area in the list stands for the whole stage, so the result depends on the order in
    /// which GetStageAreaList returns the areas.
    /// </summary>
    public bool IsClearStage(int stageId) => StageAreas(stageId) is [.., var last] && IsClearMap(last.quest_id);

    /// <summary>The furthest main stage whose predecessor is cleared, and at least the first.</summary>
    /// <remarks>A loop: the framework's query over integers is compiled at the first screen that asks.</remarks>
    public int GetProgressStage()
    {
        int furthest = 1;
        foreach (var stage in Stages)
        {
            if (stage is { type: QuestType.Main, hard_base_stage: < 1 } && IsStageBehind(stage.stage_id - 1))
                furthest = Math.Max(furthest, stage.stage_id);
        }
        return furthest;
    }

    /// <summary>A stage without areas holds nobody up.</summary>
    bool IsStageBehind(int stageId) => StageAreas(stageId) is not [.., var last] || IsClearMap(last.quest_id);

    /// <summary>
    /// Null sends the caller to the ordinary clear records. That happens for other stage types and
    /// for a high-score quest that has no entry.
    /// </summary>
    ClearHighScoreMapInfo? HighScoreRecord(MMainQuest.One stage, int questId) =>
        stage.type == QuestType.HighScore ? m_ClearHighScoreMapInfo.GetValueOrDefault(questId) : null;

    static bool FollowsReleaseFlag(MMainQuest.One stage) =>
        stage.type == QuestType.Event && !Tutorial.SealDualRevivalEvent;

    static bool IsHardSealed(MMainQuest.One stage) => stage.type != QuestType.Event && Tutorial.SealHard;

    static IEnumerable<MMainQuest.One> Stages => Master.mMainQuest.dict.Values;

    static int BaseStageId(MMainQuest.One stage) => Master.mMainQuest.ConvertNormalStage(stage.stage_id);

    static MMainQuest.One? ReleasedStage(int stageId) =>
        Master.mMainQuest.Get(stageId) is { IsImplementation: true } stage ? stage : null;

    internal static MMainQuest.One? StageOfQuest(int questId) =>
        Master.mMainQuestArea.Get(questId) is { } area ? Master.mMainQuest.Get(area.stage_id) : null;

    static List<MMainQuestArea.One> StageAreas(int stageId) => Master.mMainQuestArea.GetStageAreaList(stageId, false);

    static MMainQuestArea.One? NormalArea(int stageId, int areaId) =>
        Master.mMainQuestArea.GetStageArea(stageId, areaId, false);
}
