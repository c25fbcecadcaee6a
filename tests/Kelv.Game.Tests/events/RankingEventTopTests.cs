namespace KelvApp.Tests;

/// <summary>The ranking event top against the local server, with the sample's lighthouse festival.</summary>
public sealed class RankingEventTopTests : SampleServerTest
{
    [Fact]
    public void AnIdleTopFetchesTheGeneralCampaignsAgainOnceTheyAreDue()
    {
        LogInVeteran();
        // The festival's opening story is behind the player already.
        Send(Db.UpdateIsReadEventStory(1, 1));
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        var run = CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => IsShown(STR_TABLE.BUTTON_REWARED_LIST) && Player.m_GeneralCampaignLastUpdateDate is not null);
        Step(App.StepsPerSecond * 2);

        Player.m_GeneralCampaignLastUpdateDate = null;
        StepUntil(() => Player.m_GeneralCampaignLastUpdateDate is not null);
        Assert.False(run.IsDone);
    }

    [Fact]
    public void TheTotalPointButtonNamesTheTotalOfTheEventShown()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        // The festival under another total's name: the button follows the event's data, not the sample's wording.
        Master.mEventList = MEventList.Create(
            Csv(
                "id,type,banner_id,ticket_id,happiness_id,reward_card,start_story,howto_id,lpitem_id,sphere_id,chara_id,"
                    + "sd_id,sumpoint_bg,sumpoint_bgeffect,sumpoint_title,sumpoint_shorttitle,howto_sumpointid,"
                    + "sumpoint_button_image_name",
                "1,1,3,8003,8002,12000,4000000001,800000,1001,1,1,30,820,,港の合奏,合奏,800050,sumpoint_1"
            )
        );
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => IsShown("港の合奏"));
        Assert.False(IsShown("みんなの\nランタン"));
    }
}
