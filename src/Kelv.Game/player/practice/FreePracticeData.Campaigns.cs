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

    /// <summary>
    /// A practice campaign. <see cref="Param"/> holds the rate and then the character it is limited to; with fewer
    /// parameters, or character 0, it is for every character.
    /// </summary>
    public sealed record Campaign(CampaignType Type, Date EndDate, int[] Param);

    /// <summary>The number of parameters of a campaign limited to one character.</summary>
    public const int SpecificParamCount = 2;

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
                    [entry.getInt("rate"), entry.getInt("charaID")]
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
        Running(type)
            .Any(campaign =>
                campaign.Param.Length < SpecificParamCount || campaign.Param[1] == 0 || campaign.Param[1] == charaId
            );

    IEnumerable<Campaign> Running(CampaignType type) =>
        _campaignList.Where(campaign => campaign.Type == type && campaign.EndDate > Util.JapaneseDate());
}
