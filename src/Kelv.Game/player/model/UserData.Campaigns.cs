/*
 * Keeps the campaigns that the server lists and answers whether one is running and at what rate.
 * Loading a reply refills the general campaigns, then their quest counts, then updates the open
 * stories. The questions compare each campaign's end with the server's time on every call, so an
 * ended campaign stays in the list but stops counting. Only an end is stored, so a listed campaign
 * counts from the moment it is loaded.
 */
namespace KelvApp;

public sealed partial class UserData
{
    const int BaseRate = TemporaryData.CAMPAIGN_BASE_RATE;

    /// <summary>Shop and gacha campaigns.</summary>
    public List<CampaignList> campaignLists = [];
    public List<GeneralCampaignList> generalCampaignLists = [];
    public List<GeneralCampaignQuestList> generalCampaignQuestLists = [];
    /// <summary>
    /// Null until a reply has carried one of the two general lists, which makes
    /// m_NeedUpdateGeneralCampaign true at first.
    /// </summary>
    public Date? m_GeneralCampaignLastUpdateDate;

    public bool m_NeedUpdateGeneralCampaign =>
        m_GeneralCampaignLastUpdateDate is not { } last
        || Util.JapaneseDate().SubSecond(last) >= Master.mUtility.update_campaign_span;

    public void LoadGeneralCampaignListDB(JSON2Object reply)
    {
        generalCampaignLists.Refill(reply.objects("generalCampaignList").Select(ReadGeneralCampaign));
        // The time moves only when the reply has the key; a reply without it leaves the next
        // refresh due as before.
        if (reply.has("generalCampaignList"))
            m_GeneralCampaignLastUpdateDate = Util.JapaneseDate();
        LoadGeneralCampaignQuestDB(reply);
        // Comes last, when both lists have been refilled from this reply.
        UpdateOpenStoryByGeneralCampaign();
    }

    public void LoadGeneralCampaignQuestDB(JSON2Object reply)
    {
        generalCampaignQuestLists.Refill(
            reply
                .objects("generalCampaignQuestList")
                .Select(entry => new GeneralCampaignQuestList(entry.getInt("questID"), entry.getInt("count")))
        );
        if (reply.has("generalCampaignQuestList"))
            m_GeneralCampaignLastUpdateDate = Util.JapaneseDate();
    }

    /// <summary>The Unix time from which a shop or gacha campaign counts, or -1 when it is not listed.</summary>
    public int CheckCampaign(int campaignId) => campaignLists.Find(campaign => campaign.cmpid == campaignId)?.dt ?? -1;

    /// <summary>Unlike the rate questions, this still counts a campaign at the very moment it ends.</summary>
    public bool CheckGeneralCampaign(GENERALCAMPAIGN_TYPE type, int param1)
    {
        var now = Util.SvrDate();
        // param1 narrows the answer for COINUP alone; for other types it is ignored.
        return generalCampaignLists.Any(campaign =>
            campaign.type == (int)type
            && now <= new Date(campaign.enddt)
            && (type != GENERALCAMPAIGN_TYPE.COINUP || campaign.param1 == param1)
        );
    }

    /// <summary>
    /// Rates are not combined: the first running campaign in list order decides, and BaseRate
    /// applies when there is none.
    /// </summary>
    public int CheckGeneralCampaignGrowBonusRate() =>
        Running(GENERALCAMPAIGN_TYPE.GROWBONUS).FirstOrDefault()?.rate ?? BaseRate;

    public int CheckGeneralCampaignCoinDownRate(TRAINING_TYPE training, int charaId, int cardId) =>
        Running(GENERALCAMPAIGN_TYPE.COINDOWN)
            .FirstOrDefault(campaign => campaign.param1 == (int)training && CoversTrainee(campaign, charaId, cardId))
            ?.rate
        ?? BaseRate;

    /// <summary>
    /// A training discount names a character in param2, 0 for any, and then may name one of her cards in param3; a
    /// discount for any character covers every card.
    /// </summary>
    static bool CoversTrainee(GeneralCampaignList campaign, int charaId, int cardId)
    {
        // Without a character only a question without a card passes, and param2 is not looked at.
        if (charaId == 0)
            return cardId == 0;
        if (Master.mChara.Get(charaId) is null)
            return false;
        // Returns before the card is looked up, so here the card is not checked against the
        // character.
        if (campaign.param2 == 0)
            return true;
        if (campaign.param2 != charaId)
            return false;
        // With param2 = 7 and param3 = 70, character 7 passes with card 0 or with her card 70, but
        // not with her card 71. A card that belongs to another character fails even when param3 is
        // 0.
        return cardId == 0 || (Master.mCard.Get(cardId)?.chara_id == charaId && IsAnyOr(campaign.param3, cardId));
    }

    static bool IsAnyOr(int filter, int value) => filter == 0 || filter == value;

    IEnumerable<GeneralCampaignList> Running(GENERALCAMPAIGN_TYPE type)
    {
        // Read once per call, so one moment is used for the whole list even though the filter runs
        // later.
        var now = Util.SvrDate();
        return generalCampaignLists.Where(campaign => campaign.type == (int)type && now < new Date(campaign.enddt));
    }

    static GeneralCampaignList ReadGeneralCampaign(JSON2Object entry) =>
        new(
            entry.getInt("type"),
            entry.getInt("enddt"),
            entry.getInt("rate"),
            entry.getInt("param1"),
            entry.getInt("param2"),
            entry.getInt("param3"),
            entry.getInt("param4"),
            entry.getInt("param5")
        );
}
