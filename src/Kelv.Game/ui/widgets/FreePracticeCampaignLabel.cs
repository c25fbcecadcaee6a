using static KelvApp.FreePracticeData;

namespace KelvApp;

/// <summary>Shows which free-practice campaigns are running.</summary>
public sealed class FreePracticeCampaignLabel : Component
{
    static readonly Dictionary<CampaignType, string> Labels = new()
    {
        [CampaignType.GreatSuccessRateUp] = "SuccessCamp",
        [CampaignType.ExpUp] = "ExpCamp",
    };

    /// <summary>The labels, for a screen's template.</summary>
    public static Node Template(string name) =>
        Kit.Column(name, 8, Labels.Values.Select(label => Kit.Badge(label, "", width: 240)))
            .With<FreePracticeCampaignLabel>();

    public void SetActive(CampaignType type, bool isActive) => Get(Labels[type]).SetActive(isActive);

    public void SetActive(IEnumerable<KeyValuePair<CampaignType, bool>> states)
    {
        foreach (var (type, isActive) in states)
            SetActive(type, isActive);
    }

    public void Deactivate() => SetActive(Labels.Keys.Select(type => KeyValuePair.Create(type, false)));

    protected override void OnStart()
    {
        var texts = MasterData.Get().mUtility;
        Get<Text>("SuccessCamp/Text").Value = texts.great_success_probability;
        Get<Text>("ExpCamp/Text").Value = texts.campaign_exp_up;
    }
}
