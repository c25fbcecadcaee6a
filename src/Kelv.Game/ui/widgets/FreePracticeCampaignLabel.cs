/*
 * Shows or hides one badge for each of two campaign types. Template names the badges with LabelOf
 * and SetActive finds them by the same names, so no references to them are stored. OnStart fills
 * in their texts from the master data.
 */
using static KelvApp.FreePracticeData;

namespace KelvApp;

/// <summary>Shows which free-practice campaigns are running.</summary>
public sealed class FreePracticeCampaignLabel : Component
{
    /// <summary>The labels, for a screen's template.</summary>
    public static Node Template(string name) =>
        Kit.Column(
                name,
                8,
                Kit.Badge(LabelOf(CampaignType.GreatSuccessRateUp), "", width: 240),
                Kit.Badge(LabelOf(CampaignType.ExpUp), "", width: 240)
            )
            .With<FreePracticeCampaignLabel>();

    /// <summary>
    /// A new campaign type needs a name here and a badge in Template; without the name it throws.
    /// </summary>
    static string LabelOf(CampaignType type) =>
        type switch
        {
            CampaignType.GreatSuccessRateUp => "SuccessCamp",
            CampaignType.ExpUp => "ExpCamp",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public void SetActive(CampaignType type, bool isActive) => Get(LabelOf(type)).SetActive(isActive);

    public void SetActive((CampaignType Type, bool IsRunning)[] states)
    {
        // A type missing from the array keeps its present state; call Deactivate first to start
        // from none.
        foreach (var (type, isActive) in states)
            SetActive(type, isActive);
    }

    public void Deactivate()
    {
        foreach (var type in CampaignTypes)
            SetActive(type, false);
    }

    protected override void OnStart()
    {
        var texts = MasterData.Get().mUtility;
        Get<Text>("SuccessCamp/Text").Value = texts.great_success_probability;
        Get<Text>("ExpCamp/Text").Value = texts.campaign_exp_up;
    }
}
