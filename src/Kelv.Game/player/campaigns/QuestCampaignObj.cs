/*
 * Drives a row of campaign badges from one static table that pairs a node name with a caption and
 * the campaign it stands for. The public Update for a quest type and stage wraps IsLive in a
 * delegate and hands it to the other Update, which walks the table and sets each badge's
 * visibility and text. IsLive asks the session data afresh on each call, so badges change only
 * when Update runs again.
 */
using static KelvApp.UserData;

namespace KelvApp;

/// <summary>Switches a stage's campaign badges on and off and writes their captions.</summary>
public sealed class QuestCampaignObj
{
    public delegate bool CheckUpdate(GENERALCAMPAIGN_TYPE type, DROPITEM_TYPE dropType, EXP_TYPE expType);

    /// <summary>
    /// Caption is a function rather than a string, so building the static table reads no master
    /// data; the text is fetched at each Update.
    /// </summary>
    sealed record Badge(
        string Name,
        Func<MUtility, string> Caption,
        GENERALCAMPAIGN_TYPE Type,
        DROPITEM_TYPE DropType = DROPITEM_TYPE.NONE
    );

    /// <summary>
    /// Three rows share DROPUP and differ only in drop type, so a check must look at both values to
    /// tell them apart. Each name must match a child of the parent node, because Update finds the
    /// badge by it.
    /// </summary>
    static readonly Badge[] Badges =
    [
        new("LpCamp", texts => texts.campaign_lp_half, GENERALCAMPAIGN_TYPE.LPDOWN),
        new("DropCamp", texts => texts.campaign_drop_up, GENERALCAMPAIGN_TYPE.DROPUP, DROPITEM_TYPE.BOTH),
        new(
            "DropPracticeCamp",
            texts => texts.campaign_drop_up_practice,
            GENERALCAMPAIGN_TYPE.DROPUP,
            DROPITEM_TYPE.PRACTICE
        ),
        new(
            "DropSkillRoadCamp",
            texts => texts.campaign_drop_up_skillroad,
            GENERALCAMPAIGN_TYPE.DROPUP,
            DROPITEM_TYPE.SKILLROAD
        ),
        new("DropPlusCamp", texts => texts.campaign_drop_plus, GENERALCAMPAIGN_TYPE.DROPPLUS),
        new("CoinCamp", texts => texts.campaign_coin_up, GENERALCAMPAIGN_TYPE.COINUP),
        new("ExpCamp", texts => texts.campaign_exp_up, GENERALCAMPAIGN_TYPE.EXPUP),
    ];

    /// <summary>The names of the badges, in the order they stand; a screen's template makes one node of each.</summary>
    public static IEnumerable<string> BadgeNames => Badges.Select(badge => badge.Name);

    readonly Node m_AreaStageCampObj;

    public QuestCampaignObj(Node parent)
    {
        m_AreaStageCampObj = parent;
        parent.SetActive(true);
    }

    public void Update(int questType, int stageId) =>
        Update((type, dropType, expType) => IsLive(questType, stageId, type, dropType, expType));

    /// <summary>Whether a campaign of that kind runs now for the stage of that quest type.</summary>
    public static bool IsLive(
        int questType,
        int stageId,
        GENERALCAMPAIGN_TYPE type,
        DROPITEM_TYPE dropType,
        EXP_TYPE expType
    )
    {
        var session = TemporaryData.Get();
        // Only DROPUP uses dropType and only EXPUP uses expType; a campaign type without a case
        // here counts as not running.
        return type switch
        {
            GENERALCAMPAIGN_TYPE.COINUP => session.IsLiveCoinCampaignRate(questType, stageId),
            GENERALCAMPAIGN_TYPE.LPDOWN => session.IsLiveLpCampaignRate(questType, stageId),
            GENERALCAMPAIGN_TYPE.DROPUP => session.IsLiveDropCampaignRate(questType, dropType, stageId),
            GENERALCAMPAIGN_TYPE.DROPPLUS => session.IsLiveDropCampaignPlus(questType, stageId),
            GENERALCAMPAIGN_TYPE.EXPUP => session.IsLiveExpCampaignRate(questType, expType, stageId),
            _ => false,
        };
    }

    /// <summary>Without a check, every badge is hidden.</summary>
    public void Update(CheckUpdate? check)
    {
        foreach (var badge in Badges)
        {
            var node = m_AreaStageCampObj.Get(badge.Name);
            node.SetActive(check?.Invoke(badge.Type, badge.DropType, EXP_TYPE.NONE) ?? false);
            // The caption is written for hidden badges too, so each badge node needs a Text child
            // whatever the check answers.
            node.Get<Text>("Text").Value = badge.Caption(MasterData.Get().mUtility);
        }
    }
}
