namespace Kelv.Server;

/// <summary>
/// Which quests the player has opened, by the rule the game opens them on its maps: the first area of a stage once the
/// stage is open, any other once the area numbered before it is cleared; a high-score festival's concerts each on its
/// own day, which its map shows open whatever was cleared before it. The game holds its own reading of the rule; the
/// server shares no code with it.
/// </summary>
sealed partial class Player
{
    /// <summary>The quest that the tutorial plays before anything is cleared.</summary>
    const int FirstQuest = 1;

    const int MainStageType = 1;
    const int EventStageType = 3;
    const int HighScoreStageType = 5;

    /// <summary>The main story's hard stages stay shut until this stage is cleared.</summary>
    const int HardOpensAfterStage = 3;

    public bool HasOpened(Row quest, long now)
    {
        if (quest["quest_id"] == FirstQuest)
            return true;
        if (Tables.Stages.Find(quest["stage_id"]) is not { } stage)
            return false;
        if (!Tables.IsReleased(stage, now) || !Tables.IsReleased(quest, now))
            return false;
        bool isStageOpen = stage["hard_base_stage"] > 0 ? IsHardStageOpen(stage) : IsAfterItsStageBefore(stage);
        if (stage["type"] == HighScoreStageType)
            return isStageOpen;
        return isStageOpen
            && (NormalArea(stage["stage_id"], quest["area_id"] - 1) is not { } before || IsCleared(before));
    }

    /// <summary>A hard stage opens once its normal stage and the stage numbered before it are cleared.</summary>
    bool IsHardStageOpen(Row stage)
    {
        // An event's hard stage is opened by its row alone.
        if (stage["type"] == EventStageType)
            return stage["hard_release_flag"] > 0;
        return Tables.Stages.Find(HardOpensAfterStage) is { } gate
            && IsStageCleared(gate)
            && Tables.Stages.Find(stage["hard_base_stage"]) is { } normal
            && IsStageCleared(normal)
            && (Tables.Stages.Find(stage["stage_id"] - 1) is not { } before || IsStageCleared(before));
    }

    /// <summary>A main stage waits for the stage before it, when that has areas; other stages wait for none.</summary>
    bool IsAfterItsStageBefore(Row stage) =>
        stage["type"] != MainStageType
        || Tables.Stages.Find(stage["stage_id"] - 1) is not { } before
        || Areas(before["stage_id"]).Count == 0
        || IsStageCleared(before);

    bool IsStageCleared(Row stage) => Areas(stage["stage_id"]) is [.., var last] && IsCleared(last);

    /// <summary>A pick-up twin's clear is kept in the record of its area's normal quest.</summary>
    bool IsCleared(Row area) => HasCleared(area["quest_id"]);

    Row? NormalArea(int stageId, int areaId) => Areas(stageId).FirstOrDefault(area => area["area_id"] == areaId);

    List<Row> Areas(int stageId) =>
        [
            .. Tables
                .Quests.Rows.Where(area => area["stage_id"] == stageId && area["is_pickup"] == 0)
                .OrderBy(area => area["area_id"]),
        ];
}
