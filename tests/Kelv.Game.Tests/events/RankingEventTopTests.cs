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
    public void TheTotalPointButtonWearsThePicturesNamedByTheEventShown()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        CurrentScene.StartRoutine(top.Drive());
        var button = top.Get("UICanvas/Btn_TotalPointEvent/button/Button");
        StepUntil(() => button.Get<RawImage>("Icon").Texture is not null);
        // The words are the picture's own: the button lays none over it.
        Assert.Equal("sumpoint_1_base", button.Get<RawImage>("Base").Texture?.Name);
        Assert.StartsWith("sumpoint_10", button.Get<RawImage>("Icon").Texture?.Name);
        Assert.Empty(button.AllBelow<Text>());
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
            RecordCommand("20204");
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

    // The quest button's "UP" is there from the start, not first after a step has run.
    [Fact]
    public void TheCampaignMarkerStandsOnTheQuestButtonFromCreation()
    {
        LogInVeteran();
        Player.LoadQuestListDB(Send(Db.GetQuestList()));
        Player.LoadGeneralCampaignListDB(Send(Db.GetGeneralCampaignList()));
        Assert.True(TemporaryData.Get().IsQuestCampaign(QuestType.Event, 0));
        TemporaryData.Get().m_SelectEventSchedule = 1;

        var top = CurrentScene.CreateSubScene<RankingEventTop>();

        Assert.True(top.Get("UICanvas/Btn_EventQuest/Campaign").ActiveSelf);
    }

    // A mission straight into the event's quests still shows the event's second pages once, before the map.
    [Fact]
    public void AMissionJumpIntoTheQuestsShowsTheSecondHowToFirst()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        Master.mEventList = MEventList.Create(
            Csv(
                "id,type,banner_id,ticket_id,happiness_id,reward_card,start_story,howto_id,howto_id2,lpitem_id,sphere_id",
                "1,1,3,8003,8002,0,4000000001,800000,800000,1001,1"
            )
        );
        Player.SetSelectedEventRewardChoice(1, 1);
        JumpData.MissionJump(MMission.Transition.EVENT_NORMAL);
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        CurrentScene.StartRoutine(top.Drive());

        StepUntil(() => IsShown("とじる"));
        Assert.Empty(top.m_SubScenes.OfType<MainQuestTop>());
        Tap("とじる");
        StepUntil(() => top.m_SubScenes.OfType<MainQuestTop>().Any());
        Assert.Equal(Tutorial.OneTimeStep.END, Player.GetOtherOneTimeSteps(Tutorial.EVENT(1)));
    }

    // The box that the player model already holds is previewed as the top comes up, before the sheet is asked again.
    [Fact]
    public void ABoxGachaTopPreviewsTheKnownBoxFromTheStart()
    {
        LogInVeteran();
        Player.LoadBoxGachaEventDB(Send(Db.GetBoxGachaSheetItem(3)));
        TemporaryData.Get().m_SelectEventSchedule = 3;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();

        top.Drive();

        // The first box's featured prize is a card of the third rarity.
        var preview = top.Get("UICanvas/All/EventTop/PointTicket_boxgacha/Reward");
        Assert.True(preview.Get("Card").ActiveSelf);
        Assert.Equal(2, preview.Get<ImageControl>("Card/Frame").m_Index);
    }

    // Once the jump that led past the top is spent, coming back from the map shows the top whole: its logo and
    // buttons are loaded there, since the first pass put up only placeholders.
    [Fact]
    public void BackFromTheMapAfterAMissionJumpTheTopsButtonsWork()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        Player.SetSelectedEventRewardChoice(1, 1);
        JumpData.MissionJump(MMission.Transition.EVENT_NORMAL);
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        top.m_Common = new Common(Show());
        var run = CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => top.m_SubScenes.OfType<MainQuestTop>().Any());
        Assert.Null(top.Get<RawImage>("UICanvas/window_049/logo").Texture);
        Step(App.StepsPerSecond * 3);

        JumpData.ResetMission();
        PressBack();
        StepUntil(() => !top.m_SubScenes.OfType<MainQuestTop>().Any(static map => map.Exists()));
        StepUntil(() => top.Get<RawImage>("UICanvas/window_049/logo").Texture is not null);
        Tap(STR_TABLE.BUTTON_REWARED_LIST);
        StepUntil(() => top.m_SubScenes.OfType<EventPointRewardDialog>().Any());
        Assert.False(run.IsDone);
    }

    // Declining the choice that a mission jump met keeps the top, which still counts as entered by the jump: going
    // back leaves it at once, without its closing motion.
    [Fact]
    public void DecliningTheChoiceOnAMissionJumpKeepsTheTopAndBackLeavesAtOnce()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        JumpData.MissionJump(MMission.Transition.EVENT_NORMAL);
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        top.m_Common = new Common(Show());
        var run = CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => top.m_SubScenes.OfType<RewardCardDialog>().Any(static dialog => dialog.Exists()));
        Step(App.StepsPerSecond);
        PressBack();
        Tap("OK");
        var ui = top.Get<CanvasGroup>("UICanvas");
        StepUntil(() => ui.Alpha == 1 && IsShown(STR_TABLE.BUTTON_REWARED_LIST));
        Step(App.StepsPerSecond);
        Assert.False(JumpData.IsValidMission());
        Assert.Empty(top.m_SubScenes.OfType<MainQuestTop>());

        PressBack();
        Step(3);
        Assert.True(run.IsDone);
        Assert.Equal(1, ui.Alpha);
    }

    // Back from the quest map the top picks its picture anew and comes in only once that picture stands: a layered
    // background is loaded by then, and one left from the earlier pick does not stand over a card picked now.
    [Theory]
    [InlineData("1,320,72000,0,0", "1,820,0,0,0", true)]
    [InlineData("1,820,0,0,0", "1,320,72000,0,0", false)]
    public void BackFromTheMapTheTopComesInWithItsNewPicture(string first, string second, bool layered)
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        static MEventTopBg Pictures(string row) =>
            MEventTopBg.Create(Csv("event_id,bg_id,card_id,card_id2,still_id", row));
        Master.mEventTopBg = Pictures(first);
        Player.SetSelectedEventRewardChoice(1, 1);
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        top.m_Common = new Common(Show());
        CurrentScene.StartRoutine(top.Drive());
        var ui = top.Get<CanvasGroup>("UICanvas");
        var storyBg = top.Get("CharaCanvas/StoryBG");
        StepUntil(() => ui.Alpha == 1);
        Assert.Equal(!layered, storyBg.ActiveSelf);

        Master.mEventTopBg = Pictures(second);
        Touch(top.Get("UICanvas/Btn_EventQuest/button"));
        StepUntil(() => top.m_SubScenes.OfType<MainQuestTop>().Any() && ui.Alpha == 0);
        Step(App.StepsPerSecond * 3);
        PressBack();
        StepUntil(() => ui.Alpha > 0);
        Assert.Equal(layered, storyBg.ActiveSelf);
    }

    // Back from the event's stories the header wears the top's title again.
    [Fact]
    public void BackFromTheStoriesTheHeaderShowsTheTopsTitle()
    {
        LogInVeteran();
        Send(Db.UpdateIsReadEventStory(1, 1));
        TemporaryData.Get().m_SelectEventSchedule = 1;
        var top = CurrentScene.CreateSubScene<RankingEventTop>();
        top.m_Common = new Common(Show());
        var run = CurrentScene.StartRoutine(top.Drive());
        var ui = top.Get<CanvasGroup>("UICanvas");
        StepUntil(() => ui.Alpha == 1);
        bool TitleShown() =>
            App.Survey()
                .Any(seen =>
                    seen is { Alpha: > 0.5f, Graphic: Text { Value: var title } label }
                    && title == STR_TABLE.QUEST_TXT_EVENT_QUEST
                    && label.Node.Parent?.Name == "TextMask"
                );
        Assert.True(TitleShown());

        Touch(top.Get("UICanvas/Btn_EventStory/button"));
        StepUntil(() => ui.Alpha == 0);
        Step(App.StepsPerSecond * 3);
        PressBack();
        StepUntil(() => ui.Alpha == 1);
        Step(App.StepsPerSecond * 2);
        Assert.True(TitleShown());
        Assert.False(run.IsDone);
    }
}
