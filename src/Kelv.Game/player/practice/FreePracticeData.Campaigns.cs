namespace KelvApp;

public sealed partial class FreePracticeData
{
    public enum CampaignType
    {
        GreatSuccessRateUp = 1,
        ExpUp = 2,
    }

    /// <summary>A practice campaign, for one character or, with character 0, for all.</summary>
    // Of the server's two parameters only the character is kept: the rate is shown and used nowhere in the client.
    public sealed record Campaign(CampaignType Type, Date EndDate, int CharaID);

    List<Campaign> _campaignList = [];
    Date? _lastCampaignUpdateDate;

    public bool IsNeededUpdateCampaignList =>
        _lastCampaignUpdateDate is null
        || Seconds(_lastCampaignUpdateDate, Util.JapaneseDate()) >= Tables.mUtility.update_campaign_span;

    public void LoadFreePracticeCampaignDB(JSON2Object json)
    {
        _campaignList =
        [
            .. json.objects("practiceCampaignList")
                .Select(entry => new Campaign(
                    (CampaignType)entry.getInt("type"),
                    // Unix seconds outgrow 32 bits in 2038.
                    Date.InJapan(entry.getLong("enddt")),
                    entry.getInt("charaID")
                )),
        ];
        _lastCampaignUpdateDate = Util.JapaneseDate();
    }

    /// <summary>For each type of campaign, whether one is running.</summary>
    public OrderedDictionary<CampaignType, bool> GetCampaignStatus() =>
        new(Enum.GetValues<CampaignType>().Select(type => KeyValuePair.Create(type, Running(type).Any())));

    public bool IsCampaignChara(CampaignType type, int charaId) =>
        Running(type).Any(campaign => campaign.CharaID == 0 || campaign.CharaID == charaId);

    IEnumerable<Campaign> Running(CampaignType type) =>
        _campaignList.Where(campaign => campaign.Type == type && campaign.EndDate > Util.JapaneseDate());
}
