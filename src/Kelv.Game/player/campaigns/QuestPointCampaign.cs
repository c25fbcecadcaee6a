/*
 * Writes the stamina cost of a map point and, for campaigns limited to a first clear or to a
 * number of plays, a plate with the reduced cost. The nodes are looked up once at construction,
 * and each Update first hides the three plates and then shows one at most. A campaign without such
 * a limit puts the reduced cost straight into the main text instead.
 */
using System.Globalization;

namespace KelvApp;

/// <summary>Shows the stamina cost of one map point, and what a campaign takes off it.</summary>
public sealed class QuestPointCampaign(Node point, int questType, MMainQuestArea.One area)
{
    readonly Text LP_Text = point.Get<Text>("Lp/LpText");
    readonly Node LPFirst_Obj = point.Get("Lp_First");

    // A narrow plate for one digit of remaining plays, a wide one for more.
    readonly Node LPSLimit_Obj = point.Get("Lp_Limit_1");
    readonly Node LPLLimit_Obj = point.Get("Lp_Limit_2");

    public void Update(int lpRate)
    {
        var player = UserData.Get();
        var texts = MasterData.Get().mUtility;
        // Multiplying before the integer division keeps the precision, and the remainder is
        // dropped: at half the base rate a stamina of 15 gives 7.
        var reduced = lpRate * area.stamina / TemporaryData.CAMPAIGN_BASE_RATE;
        LPFirst_Obj.SetActive(false);
        LPSLimit_Obj.SetActive(false);
        LPLLimit_Obj.SetActive(false);

        // The campaign is looked up by stage id, but the first-clear and play-count checks below
        // go by quest id.
        var campaign = player.CheckGeneralCampaignLpDown(questType, area.stage_id);
        if (
            campaign
            is not (
                { rate: < TemporaryData.CAMPAIGN_BASE_RATE }
                and ({ IsFirstLPDown: true } or { IsLimitCountLPDown: true })
            )
        )
        {
            // Reached without a campaign, with a rate at or above the base, or with neither limit
            // flag set.
            LP_Text.Value = $"{reduced}";
            return;
        }

        // Under a limited campaign the main text keeps the full cost, and the reduced one goes on
        // the plate. Once the first clear or the counted plays are used up, no plate shows and the
        // full cost stands alone.
        LP_Text.Value = $"{area.stamina}";
        // The first-clear flag is tested first, so a campaign with both flags never shows its play
        // count.
        if (campaign.IsFirstLPDown)
        {
            if (!player.CheckGeneralCampaignLpDownFirstClear(area.quest_id))
                ShowPlate(LPFirst_Obj, "FirstText", texts.first_time, reduced);
        }
        else if (player.CheckGeneralCampaignLpDownCount(area.quest_id) is > 0 and var left)
        {
            var caption = string.Format(
                CultureInfo.InvariantCulture,
                texts.remaining_pass_count,
                Util.HanToZenNum($"{left}")
            );
            // 9 plays left take the narrow plate, 10 the wide one.
            ShowPlate(left < 10 ? LPSLimit_Obj : LPLLimit_Obj, "LimitText", caption, reduced);
        }
    }

    static void ShowPlate(Node plate, string captionName, string caption, int cost)
    {
        plate.SetActive(true);
        plate.Get<Text>(captionName).Value = caption;
        plate.Get<Text>("LpText").Value = $"{cost}";
    }
}
