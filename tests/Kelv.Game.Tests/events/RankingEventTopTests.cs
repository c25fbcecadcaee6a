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

    // The duet picture needs both the event's art number and its duet row; either alone keeps the plain button.
    [Theory]
    [InlineData(1, true, "btn_quest_topmenu01")]
    [InlineData(1, false, null)]
    [InlineData(0, true, null)]
    public void TheStoryButtonWearsTheDuetPictureOfADuetEvent(int duetIcon, bool duetRow, string? picture)
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        Master.mEventList = MEventList.Create(
            Csv(
                "id,type,banner_id,ticket_id,happiness_id,reward_card,start_story,howto_id,lpitem_id,sphere_id,duet_icon",
                $"1,1,3,8003,8002,12000,4000000001,800000,1001,1,{duetIcon}"
            )
        );
        Master.mEventDuet = MEventDuet.Create(
            Csv("id,event_schedule_id,duet_item_1,duet_item_name", duetRow ? "1,1,8003,潮風のリボン" : "")
        );
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => IsShown(STR_TABLE.BUTTON_REWARED_LIST));
        Step(App.StepsPerSecond);

        var image = top.Get<RawImage>("UICanvas/Btn_EventStory/button/Picture");
        Assert.Equal(picture is not null, image.Node.ActiveInTree);
        Assert.Equal(picture, picture is null ? null : image.Texture?.Name);
    }

    // A destination chosen inside a step (a child screen's footer, a back press on the quest map while a mission
    // waits) ends the top with it, although the next poll of the header starts again from none.
    [Fact]
    public void ADestinationChosenDuringAStepEndsTheTop()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        var run = CurrentScene.StartRoutine(top.Drive());
        Tap(STR_TABLE.BUTTON_HOW_TO_PLAY);
        StepUntil(() => IsShown("とじる"));
        top.m_CommonStatus = Common.Status.JUMP_MISSION;
        Tap("とじる");
        StepUntil(() => run.IsDone);
        Assert.Equal(Common.Status.JUMP_MISSION, top.m_CommonStatus);
    }

    // The read mark of the opening story is sent without reading its reply; the refresh after it brings the marks.
    [Fact]
    public void AFailedReadMarkOfTheOpeningStoryLeavesThePlayerOnTheTop()
    {
        LogInVeteran();
        App.Host.Http.Interceptor = (request, send) =>
        {
            if (!request.RequestUri!.Query.EndsWith("prot=20204"))
                return send();
            Commands.Add(20204);
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent("""{"code":1}""") });
        };
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        var run = CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => IsShown("スキップ"));
        Pass(5);
        Tap("スキップ");
        Tap("スキップする");
        StepUntil(() => IsShown(STR_TABLE.BUTTON_REWARED_LIST));
        Step(App.StepsPerSecond * 2);

        Assert.Equal([20204], Commands);
        Assert.False(Root.Get().IsTitleFade());
        Assert.False(run.IsDone);
    }
}
