namespace KelvApp.Tests;

public sealed class QuestMapWalkTests : GameTest
{
    // Stages: 1 and 2 main, 1001 the hard stage of 1, 3001 an event stage whose event has a street, 3002 an event
    // stage whose event has none, 3101 a hard stage of the walking event. Streets exist for 1, 1001, 3001, 3002, 3101.
    public QuestMapWalkTests()
    {
        Master.mMainQuest = MMainQuest.Create(
            Csv(
                "stage_id,type,hard_base_stage,event_id",
                "1,1,0,0",
                "2,1,0,0",
                "1001,1,1,0",
                "3001,3,0,1",
                "3002,3,0,2",
                "3101,3,3001,1"
            )
        );
        Master.mEventList = MEventList.Create(Csv("id,type,exist_walk", "1,1,1", "2,1,0"));
        Master.mWalkMap = MWalkMapInit.Create(
            Csv("id,chapter,index", "1,1,0", "2,1,1", "3,1001,0", "4,3001,0", "5,3002,0", "6,3101,0")
        );
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(1001, false)]
    [InlineData(3001, true)]
    [InlineData(3002, false)]
    [InlineData(3101, true)]
    public void AStageHasAWalkWhereItsStreetHasRoomsAndAHardOneOnlyAsAnEventsStage(int stage, bool hasWalk)
    {
        Player.SetTutorial(Tutorial.Step.END);
        Assert.Equal(hasWalk, MainQuestTop.IsExistWalk(Master.mMainQuest.Get(stage)!, stage));
    }

    [Fact]
    public void NoStageHasAWalkBeforeTheLessonThatOpensIt()
    {
        Player.SetTutorial(Tutorial.Step.MAP_5_TOP - 1);
        Assert.False(MainQuestTop.IsExistWalk(Master.mMainQuest.Get(1)!, 1));
        Player.SetTutorial(Tutorial.Step.MAP_5_TOP);
        Assert.True(MainQuestTop.IsExistWalk(Master.mMainQuest.Get(1)!, 1));
    }
}
