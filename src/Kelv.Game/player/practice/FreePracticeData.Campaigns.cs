namespace KelvApp;

public sealed partial class FreePracticeData
{
    public enum CampaignType
    {
        GreatSuccessRateUp = 1,
        ExpUp = 2,
    }

    /// <summary>The types of campaign, in the order of their numbers.</summary>
    public static readonly CampaignType[] CampaignTypes = [CampaignType.GreatSuccessRateUp, CampaignType.ExpUp];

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

    /// <summary>For each type of campaign, whether one is running, in the order of <see cref="CampaignTypes"/>.</summary>
    /// <remarks>
    /// Arrays and loops rather than a map and queries: the framework's maps and queries over the game's enums and
    /// tuples have no code compiled ahead of time, and the screens that ask this compiled some thirty methods for it.
    /// </remarks>
    public (CampaignType Type, bool IsRunning)[] GetCampaignStatus()
    {
        var states = new (CampaignType, bool)[CampaignTypes.Length];
        for (int i = 0; i < states.Length; i++)
            states[i] = (CampaignTypes[i], IsRunning(CampaignTypes[i]));
        return states;
    }

    /// <summary>Whether a campaign of any type is running.</summary>
    public bool IsAnyCampaignRunning()
    {
        foreach (var type in CampaignTypes)
        {
            if (IsRunning(type))
                return true;
        }
        return false;
    }

    bool IsRunning(CampaignType type)
    {
        foreach (var campaign in _campaignList)
        {
            if (campaign.Type == type && campaign.EndDate > Util.JapaneseDate())
                return true;
        }
        return false;
    }

    public bool IsCampaignChara(CampaignType type, int charaId) =>
        Running(type).Any(campaign => campaign.CharaID == 0 || campaign.CharaID == charaId);

    IEnumerable<Campaign> Running(CampaignType type) =>
        _campaignList.Where(campaign => campaign.Type == type && campaign.EndDate > Util.JapaneseDate());
}
