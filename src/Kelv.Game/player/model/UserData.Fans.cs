/*
 * Turns the fan counts that m_ClearMapInfo keeps per quest into completion rates from 0 to 1, for
 * one area or a whole stage. Whole percentages of the stage rates go to AppsFlyerManager:
 * SetAppsFlyerData reports the implemented main stages together, while
 * SendAppsFlyerEventForFinishQuest updates only the stage of m_SelectQuest, and only if it is a
 * hard one.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public void UpdateFan(int questId, int fans) => m_ClearMapInfo.UpdateFan(questId, fans);

    public void SetFan(int questId, int fans) => m_ClearMapInfo.SetFan(questId, fans);

    public float GetStageFanCompleteRate(int stageId)
    {
        // Fans and room are summed before dividing, so large areas weigh more: 50 of 100 and 300
        // of 300 give 350 / 400 = 0.875, not the mean of 0.75.
        var areas = StageAreas(stageId).Where(area => area.area_type != AreaType.CONCERT).ToList();
        return FanRate(areas.Sum(FansOf), areas.Sum(area => area.max_fan));
    }

    public float GetQuestFanCompleteRate(MMainQuestArea.One? area) =>
        area is null ? 0 : FanRate(FansOf(area), area.max_fan);

    public float GetQuestFanCompleteRate(int questId) =>
        GetQuestFanCompleteRate(Master.mMainQuestArea.GetNoPickup(questId));

    public float GetQuestFanCompleteRate(int stageId, int areaId) =>
        GetQuestFanCompleteRate(NormalArea(stageId, areaId));

    public int GetAllFan(int fanArea) =>
        Master.mMainQuestArea.dict.Values.Where(area => area.fan_area == fanArea).Sum(FansOf);

    /// <summary>Tells the attribution service which concert ranks and hard-stage fan rates are already reached.</summary>
    public void SetAppsFlyerData()
    {
        var stages = Stages
            .Where(stage => stage is { type: QuestType.Main, IsImplementation: true })
            .OrderBy(stage => stage.stage_id)
            .ToList();
        var normalIds = stages.Where(stage => stage.hard_base_stage < 1).Select(stage => stage.stage_id).ToHashSet();
        AppsFlyerManager.SetConcertRank(
            Master
                .mMainQuestArea.dict.Values.Where(area =>
                    area is { area_type: AreaType.CONCERT, is_one_time: false } && normalIds.Contains(area.stage_id)
                )
                .ToIdMap(area => area.concert_id, area => (area.stage_id, BestQuestClearRank(area.quest_id)))
        );
        // The key is the base stage's id, but the percentage is that of the hard stage built on
        // it.
        AppsFlyerManager.SetFanRate(
            stages
                .Where(stage => stage.hard_base_stage > 0)
                .ToIdMap(stage => stage.hard_base_stage, stage => StageFanPercent(stage.stage_id))
        );
    }

    public void SendAppsFlyerEventForFinishQuest()
    {
        if (StageOfQuest(m_SelectQuest) is { type: QuestType.Main, hard_base_stage: > 0 } stage)
            AppsFlyerManager.UpdateFanRate(stage.hard_base_stage, StageFanPercent(stage.stage_id));
    }

    int FansOf(MMainQuestArea.One area) => m_ClearMapInfo.AllFan(area.quest_id);

    int StageFanPercent(int stageId) => WholePercent(GetStageFanCompleteRate(stageId));

    /// <summary>
    /// Rounds down, so that 0.996 reports 99 and not a finished 100.
    /// </summary>
    static int WholePercent(float rate) => (int)MathF.Floor(rate * 100);

    /// <summary>
    /// An area without room yields 0 instead of a division by zero, and 120 fans for 100 places are
    /// capped at 1. The cast prevents integer division.
    /// </summary>
    static float FanRate(int fans, int room) => room > 0 ? Math.Min((float)fans / room, 1) : 0;
}
