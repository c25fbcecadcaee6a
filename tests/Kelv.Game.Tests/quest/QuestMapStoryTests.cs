namespace KelvApp.Tests;

/// <summary>The stories that the stage map plays on arrival, on the sample's stories.</summary>
public sealed class QuestMapStoryTests : ScriptTest
{
    const int GetStoryList = 20200;
    const int ReadStory = 20201;
    const int GetStoryChoiceReward = 20202;
    const int StartQuest = 20801;
    const int FinishQuest = 20802;
    const string ClearsAMission = "\"missionUpdates\":[{\"miid\":1,\"prg\":3,\"stat\":1}]";

    // A stage's unread start story that a cleared quest has opened as well is in both lists, and plays only once.
    [Fact]
    public void AStartStoryThatAClearedQuestOpenedPlaysOnce()
    {
        var story = Master
            .mMainStory.dict.Values.Where(one => one.open_area > 0)
            .GroupBy(one => one.open_area)
            .First(opened => opened.Count() == 1)
            .Single();
        Player.ClearMap(story.open_area, 0, ScoreRank.S);
        int stage = Master.mMainQuestArea.Get(story.open_area)!.stage_id;
        Master.mMainQuest = MMainQuest.Create(
            Csv("stage_id,type,hard_base_stage,event_id,start_story", $"{stage},{QuestType.Main},0,0,{story.story_id}")
        );
        Assert.Equal([story.story_id], Player.CheckOpendMainStory());
        (Player.m_SelectStage, Player.m_Map2ClearStep) = (stage, Tutorial.OneTimeStep.END);
        Serve(GetStoryChoiceReward);
        Serve(ReadStory);
        Serve(GetStoryList);

        var map = CurrentScene.CreateSubScene<MainQuestTop>();
        var arrival = map.StartRoutine(map.ReadMainScenario());
        StepUntil(() => Commands.Contains(GetStoryChoiceReward));
        Step(10 * App.StepsPerSecond);
        PressBack();
        Tap("スキップする");
        StepUntil(() => arrival.IsDone);

        Assert.Equal([GetStoryChoiceReward, ReadStory, GetStoryList], Commands);
    }

    // The chain's reading is applied as its own step lists; the missions its reply clears are not counted here.
    [Fact]
    public void AChainIsReportedAsOneReadingOfItsTriggerWithoutCountingMissions()
    {
        var story = Master.mMainStory.dict.Values.First();
        Master.mExtraStory = MExtraStory.Create(Csv("group,type,value", $"1,9,{story.story_id}"));
        Serve(ReadStory, ClearsAMission);
        Serve(GetStoryList);
        int before = Player.missionCount;
        Player.m_SelectStage = 1;

        var map = CurrentScene.CreateSubScene<MainQuestTop>();
        var chain = map.StartRoutine(map.CheckStoryStep(StoryType.MAIN, story.story_id, coverOut: true));
        StepUntil(() => chain.IsDone);

        Assert.Equal([ReadStory, GetStoryList], Commands);
        Assert.Equal(before, Player.missionCount);
    }

    // Quest 13 opens main story 14000; a member's story of id 13000 names the same quest, and main story 13000 is
    // opened only by quest 16, so the test run must leave it shut.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOneTimeAreaIsClearedAtRankBCountsItsMissionsAndTheTestRunOpensOnlyMainStories(bool testRun)
    {
        Master.mStorySubEventData = MStorySubEventData.Create(
            Csv(
                "id,open_area",
                $"{MStorySubEventData.FullId(StoryType.MAIN, 14000)},13",
                $"{MStorySubEventData.FullId(StoryType.CHARA, 13000)},13"
            ),
            MMainStory.Create(),
            MCharaStory.Create(),
            MCardStory.Create()
        );
        // The player's list holds a story read in each of the two stories' chapters, as the story list would.
        foreach (int story in new[] { 14000, 13000 })
        {
            var chapter = Master.mMainStory.dict.Values.First(one =>
                one.chapter_id == Master.mMainStory.Get(story)!.chapter_id && one.story_id is not (13000 or 14000)
            );
            Player.openStory.Ensure(StoryType.MAIN).Add(chapter.chapter_id, chapter.story_id, true, 1);
        }
        Serve(StartQuest, "\"key\":77");
        Serve(FinishQuest, ClearsAMission);
        int before = Player.missionCount;
        Player.m_SelectStage = 1;
        App.Host.DebugMode = testRun;
        if (testRun)
            DebugFlag.On(DebugFlag.Type.STAGE9_TEST);
        try
        {
            var map = CurrentScene.CreateSubScene<MainQuestTop>();
            var visit = map.StartRoutine(map.OnceQuestStep(13));
            StepUntil(() => visit.IsDone);
        }
        finally
        {
            DebugFlag.Off(DebugFlag.Type.STAGE9_TEST);
        }

        Assert.Equal([StartQuest, FinishQuest], Commands);
        Assert.Equal((true, ScoreRank.B), (Player.IsClearMap(13), Player.BestQuestClearRank(13)));
        Assert.Equal(before + 1, Player.missionCount);
        Assert.Equal(
            (testRun, false),
            (Player.IsOpenStory(StoryType.MAIN, 14000), Player.IsOpenStory(StoryType.MAIN, 13000))
        );
    }
}
