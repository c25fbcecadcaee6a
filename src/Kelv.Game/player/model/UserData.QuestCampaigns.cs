namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>
    /// A quest campaign names its quest type in param1 and its stage, or for events its event, in param3.
    /// A stage and its hard version count as one.
    /// </summary>
    public bool IsMatchQuestTypeAndStageID(GeneralCampaignList campaign, int questType, int stageId)
    {
        if (questType > 0 && questType != campaign.param1)
            return false;
        if (stageId == 0)
            return true;
        if (Master.mMainQuest.Get(stageId) is not { } stage)
            return false;
        return campaign.param3 == 0
            || (CampaignStage(campaign) is { } target && BaseStageId(target) == BaseStageId(stage));
    }

    /// <summary>The extra coins in percent, summed over the campaigns.</summary>
    public int CheckGeneralCampaignCoinUpRate(int questType, int cardId, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.COINUP, questType, stageId)
            .Where(campaign => IsAnyOr(campaign.param2, cardId))
            .Sum(ExtraCoinPercent);

    public bool CheckGeneralCampaignCoinUpRate(int questType, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.COINUP, questType, stageId).Any();

    public int CheckGeneralCampaignDropPlus(int questType, int cardId, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.DROPPLUS, questType, stageId)
            .Where(campaign => IsAnyOr(campaign.param2, cardId))
            .Sum(ExtraDrops);

    public bool CheckGeneralCampaignDropPlus(int questType, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.DROPPLUS, questType, stageId).Any();

    public int CheckGeneralCampaignDropUpRate(int questType, DROPITEM_TYPE dropType, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.DROPUP, questType, stageId)
            .FirstOrDefault(campaign => IsAnyOr((int)dropType, campaign.param2))
            ?.rate
        ?? 0;

    public int CheckGeneralCampaignExpUpRate(int questType, EXP_TYPE expType, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.EXPUP, questType, stageId)
            .FirstOrDefault(campaign => IsAnyOr((int)expType, campaign.param2))
            ?.rate
        ?? 0;

    public GeneralCampaignList? CheckGeneralCampaignLpDown(int questType, int stageId) =>
        Running(GENERALCAMPAIGN_TYPE.LPDOWN, questType, stageId).FirstOrDefault();

    /// <summary>
    /// The stamina cost in percent for a quest, or for the first discounted quest of a stage or type. The clock is read
    /// once, so that every quest of the walk is asked about the same moment.
    /// </summary>
    public int CheckGeneralCampaignLpDownRate(int questType, int stageId, int questId)
    {
        var running = Running(GENERALCAMPAIGN_TYPE.LPDOWN).ToList();
        return AreasInScope(questType, stageId, questId)
            .Where(area =>
                area.concert_id <= 0
                && Master.mMainQuest.Get(area.stage_id) is { } stage
                && IsStageOpened(BaseStageId(stage))
            )
            .SelectMany(area =>
                running.Where(campaign =>
                    IsMatchQuestTypeAndStageID(campaign, questType, area.stage_id)
                    && campaign.rate < BaseRate
                    && DiscountedPlays(campaign, area.quest_id) > 0
                )
            )
            .FirstOrDefault()
            ?.rate
            ?? BaseRate;
    }

    public int CheckGeneralCampaignLpDownCount(int questId) =>
        generalCampaignQuestLists.Find(entry => entry.questID == questId)?.count ?? 0;

    public bool CheckGeneralCampaignLpDownFirstClear(int questId) => IsClearMap(questId);

    /// <summary>Card id to stage id to extra coins in percent. Stage 0 holds the card's best.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> GetGeneralCampaignCoinUpRateDict(int questType) =>
        CardBonusesByStage(GENERALCAMPAIGN_TYPE.COINUP, questType, ExtraCoinPercent);

    /// <summary>Card id to stage id to extra drops. Stage 0 holds the card's best.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> GetGeneralCampaignDropPlusDict(int questType) =>
        CardBonusesByStage(GENERALCAMPAIGN_TYPE.DROPPLUS, questType, ExtraDrops);

    OrderedDictionary<int, OrderedDictionary<int, int>> CardBonusesByStage(
        GENERALCAMPAIGN_TYPE type,
        int questType,
        Func<GeneralCampaignList, int> bonus
    )
    {
        var cards = new OrderedDictionary<int, OrderedDictionary<int, int>>();
        foreach (var campaign in Running(type, questType, stageId: 0))
        {
            if (Master.mCard.Get(campaign.param2) is null || CampaignStageIds(campaign) is not { } stageIds)
                continue;

            var stages = cards.Ensure(campaign.param2);
            foreach (var stageId in stageIds)
                stages[stageId] = stages.GetValueOrDefault(stageId) + bonus(campaign);
        }
        foreach (var stages in cards.Values)
            stages[0] = stages.Values.DefaultIfEmpty().Max();
        return cards;
    }

    /// <summary>Null when the campaign names a stage that does not exist.</summary>
    static IEnumerable<int>? CampaignStageIds(GeneralCampaignList campaign)
    {
        if (campaign.param3 == 0)
            return Stages.Where(stage => stage.type == campaign.param1).Select(stage => stage.stage_id);
        if (CampaignStage(campaign) is not { } target)
            return null;

        var baseId = BaseStageId(target);
        return Stages.Where(stage => stage.hard_base_stage == baseId).Select(stage => stage.stage_id).Prepend(baseId);
    }

    static MMainQuest.One? CampaignStage(GeneralCampaignList campaign) =>
        campaign.param1 == QuestType.Event
            ? Master.mMainQuest.GetFromEvent(campaign.param3)
            : Master.mMainQuest.Get(campaign.param3);

    static IEnumerable<MMainQuestArea.One> AreasInScope(int questType, int stageId, int questId)
    {
        if (questId > 0)
            return Master.mMainQuestArea.Get(questId) is { } area ? [area] : [];
        if (stageId > 0)
            return StageAreas(stageId);
        return Stages.Where(stage => stage.type == questType).SelectMany(stage => StageAreas(stage.stage_id));
    }

    /// <summary>How many more plays of the quest a stamina campaign makes cheaper.</summary>
    int DiscountedPlays(GeneralCampaignList campaign, int questId) =>
        campaign switch
        {
            { IsFirstLPDown: true } => CheckGeneralCampaignLpDownFirstClear(questId) ? 0 : 1,
            { IsLimitCountLPDown: true } => Math.Max(CheckGeneralCampaignLpDownCount(questId), 0),
            { IsUnlimitCountLPDown: true } => int.MaxValue,
            _ => 0,
        };

    static int ExtraCoinPercent(GeneralCampaignList campaign) => campaign.rate - BaseRate;

    static int ExtraDrops(GeneralCampaignList campaign) => campaign.param5;

    IEnumerable<GeneralCampaignList> Running(GENERALCAMPAIGN_TYPE type, int questType, int stageId) =>
        Running(type).Where(campaign => IsMatchQuestTypeAndStageID(campaign, questType, stageId));
}
