namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Shop and gacha campaigns.</summary>
    public List<CampaignList> campaignLists = [];
    public List<GeneralCampaignList> generalCampaignLists = [];
    public List<GeneralCampaignQuestList> generalCampaignQuestLists = [];
    public Date? m_GeneralCampaignLastUpdateDate;
}
