namespace KelvApp.Tests;

/// <summary>The stories that the stage map plays on arrival, on the sample's stories.</summary>
public sealed class QuestMapStoryTests : ScriptTest
{
    const int GetStoryList = 20200;
    const int ReadStory = 20201;
    const int GetStoryChoiceReward = 20202;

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
}
