/*
 * Tells whether a general campaign changes the coins, drops, stamina cost or experience of play
 * and training, and by how much. Nothing is stored: each call asks Player's campaign checks
 * afresh. The yes/no members compare a rate with CAMPAIGN_BASE_RATE, except for live coins and
 * added drops, where an overload without a card answers directly. IsQuestCampaign joins the live
 * checks into one answer.
 */
using static KelvApp.UserData;

namespace KelvApp;

public sealed partial class TemporaryData
{
    /// <summary>Campaign rates are percentages: above this a bonus, below it a discount.</summary>
    public const int CAMPAIGN_BASE_RATE = 100;

    public int m_CardPracticeCampaignRate => Player.CheckGeneralCampaignGrowBonusRate();

    /// <summary>
    /// The comparison is strict: a rate of 100 means no campaign, 150 means a bonus.
    /// </summary>
    public bool IsCardPracticeCampaign => m_CardPracticeCampaignRate > CAMPAIGN_BASE_RATE;

    public int m_TrainingCoinDownRate(TRAINING_TYPE training, int charaId, int cardId) =>
        Player.CheckGeneralCampaignCoinDownRate(training, charaId, cardId);

    /// <summary>
    /// Here a lower rate is the better one: 80 counts as a campaign, 100 does not.
    /// </summary>
    public bool IsTrainingCoinDownRate(TRAINING_TYPE training, int charaId, int cardId) =>
        m_TrainingCoinDownRate(training, charaId, cardId) < CAMPAIGN_BASE_RATE;

    public int m_LiveCoinCampaignRate(int questType, int cardId, int stageId) =>
        Player.CheckGeneralCampaignCoinUpRate(questType, cardId, stageId);

    public bool IsLiveCoinCampaignRate(int questType, int stageId) =>
        Player.CheckGeneralCampaignCoinUpRate(questType, stageId);

    public int m_LiveDropCampaignRate(int questType, DROPITEM_TYPE dropType, int stageId) =>
        Player.CheckGeneralCampaignDropUpRate(questType, dropType, stageId);

    public bool IsLiveDropCampaignRate(int questType, DROPITEM_TYPE dropType, int stageId) =>
        m_LiveDropCampaignRate(questType, dropType, stageId) > CAMPAIGN_BASE_RATE;

    public int m_LiveLpCampaignRate(int questType, int stageId, int questId) =>
        Player.CheckGeneralCampaignLpDownRate(questType, stageId, questId);

    /// <summary>
    /// The caller names no quest, so 0 stands in for its id; a given quest's own rate comes from
    /// m_LiveLpCampaignRate with the real id.
    /// </summary>
    public bool IsLiveLpCampaignRate(int questType, int stageId) =>
        m_LiveLpCampaignRate(questType, stageId, questId: 0) < CAMPAIGN_BASE_RATE;

    public int m_LiveDropCampaignPlus(int questType, int cardId, int stageId) =>
        Player.CheckGeneralCampaignDropPlus(questType, cardId, stageId);

    public bool IsLiveDropCampaignPlus(int questType, int stageId) =>
        Player.CheckGeneralCampaignDropPlus(questType, stageId);

    public int m_LiveExpCampaignRate(int questType, EXP_TYPE expType, int stageId) =>
        Player.CheckGeneralCampaignExpUpRate(questType, expType, stageId);

    public bool IsLiveExpCampaignRate(int questType, EXP_TYPE expType, int stageId) =>
        m_LiveExpCampaignRate(questType, expType, stageId) > CAMPAIGN_BASE_RATE;

    /// <summary>
    /// Stops at the first check that holds. NONE is passed where a kind of drop or experience is
    /// asked for, since no particular kind is meant.
    /// </summary>
    public bool IsQuestCampaign(int questType, int stageId) =>
        IsLiveCoinCampaignRate(questType, stageId)
        || IsLiveDropCampaignRate(questType, DROPITEM_TYPE.NONE, stageId)
        || IsLiveDropCampaignPlus(questType, stageId)
        || IsLiveLpCampaignRate(questType, stageId)
        || IsLiveExpCampaignRate(questType, EXP_TYPE.NONE, stageId);
}
