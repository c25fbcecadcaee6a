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

public sealed class QuestMapWalkItemTests : ModelTest
{
    // Stage 1 stands at a fan rate of 25%.
    public QuestMapWalkItemTests() => Player.LoadQuestListDB(Reply("{'questList':[{'quid':1,'cl':1,'fancnt':500}]}"));

    // The walk's character row 5 holds an item (or none) for the given fan rate; it may have been picked up.
    [Theory]
    [InlineData(5, 7001, 25, false, true)]
    [InlineData(5, 7001, 26, false, false)]
    [InlineData(5, 7001, 10, true, false)]
    [InlineData(5, 0, 10, false, false)]
    [InlineData(0, 7001, 10, false, false)]
    public void TheNewMarkShowsWhileSomeoneHoldsAnItemTheFansHaveEarned(
        int placement,
        int item,
        int fan,
        bool picked,
        bool shows
    )
    {
        Assert.Equal(0.25f, Player.GetStageFanCompleteRate(1));
        Master.mWalkCharaSet = MWalkCharaSet.Create(Csv("id,spine_id,item_id,num,fan", $"5,1,{item},1,{fan}"));
        if (picked)
            Player.AddWalkItemGet(5);
        List<List<WalkScene.SetCharaOne>> street =
        [
            [new(1, placement, 0)],
            [],
        ];
        Assert.Equal(shows, MainQuestTop.CheckWalkItem(street, 1));
    }
}
