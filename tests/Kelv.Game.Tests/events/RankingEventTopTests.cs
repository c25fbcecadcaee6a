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
}
