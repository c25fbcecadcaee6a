namespace KelvApp.Tests;

public sealed class WalkSceneTests : ScreenTest
{
    /// <summary>The walk over a chapter that the walk tables give no rows, driven until it takes input.</summary>
    (WalkScene Walk, Routine Drive) OpenWalkOverAChapterWithoutRows()
    {
        LoadTables(new() { ["csv/main_quest"] = "stage_id,type\n1,1" });
        var walk = CurrentScene.CreateSubScene<WalkScene>();
        walk.chapter_id = 1;
        walk.SetList(
            [
                [],
                [],
            ],
            null
        );
        var drive = walk.StartRoutine(walk.Drive());
        StepUntil(() => walk.isUpdate);
        return (walk, drive);
    }

    // The street is the live background with more layers: its own camera takes the street camera's depth, its sky
    // drifts with one strip a width beside the other, and a release empties the base's sky, top and grounds as well
    // as the street's own.
    [Fact]
    public void TheStreetBackgroundStandsAtTheStreetCamerasDepthDriftsItsSkyAndAReleaseEmptiesEveryLayer()
    {
        var walk = CurrentScene.CreateSubScene<WalkScene>();
        var street = walk.Get("Bg/WalkSeparateBg1");
        Assert.Equal(walk.Get<Camera>("Camera/BGCamera").Depth, street.Get<Camera>("BgCamera").Depth);

        var sky = street.Get("Bg/Sky");
        Assert.Equal(-Screen.Width, sky.Get("2").LocalPosition.X - sky.Get("1").LocalPosition.X);
        float start = sky.LocalPosition.X;
        Step(30);
        Assert.True(sky.LocalPosition.X > start);

        string[] layers = ["Sky/1", "Sky/2", "Top", "Top/Top2", "Bot/1", "Bot/2", "Bot/3", "Bot/4"];
        using var picture = new Texture(4, 4);
        foreach (var layer in layers)
            street.Get<RawImage>("Bg/" + layer).Texture = picture;
        walk.ReleasemBgAssetMgr();
        Assert.All(layers, layer => Assert.Null(street.Get<RawImage>("Bg/" + layer).Texture));
    }

    // Without placement rows there is no avatar to walk out of the room: the change is dropped, and the walk goes on.
    [Fact]
    public void ARoomChangeWithoutAnAvatarIsDroppedAndTheWalkGoesOn()
    {
        var (walk, drive) = OpenWalkOverAChapterWithoutRows();

        walk.Get<QRWCommonButton>("UICanvas/safe/MoveRight").Node.SetActive(true);
        Tap("▶");
        Step(10);
        Assert.Equal(WalkScene.MainExec.NONE, walk.mainExec_);
        Assert.Equal(WalkScene.Location.LEFT, walk.LoadLocationType);
        Assert.False(drive.IsDone);
        Assert.True(walk.isUpdate);
    }

    [Fact]
    public void ATalkSelectsItsStoryAndKeepsItsVariables()
    {
        LoadTables(new() { ["csv/main_quest"] = "stage_id,type\n1,1" });
        var walk = CurrentScene.CreateSubScene<WalkScene>();

        walk.SetStory(60, 1234567, "0", "5", true, true, true, false, false);
        Assert.Equal(60000 + 12, walk.divisionID_);
        Assert.Equal(("", ""), (walk.firstStoryData_.fileName_, walk.firstStoryData_.eventName_));
        Assert.Equal(["0", "5"], walk.firstStoryData_.argsments_);

        walk.storyList_.Add(new WalkScene.TrggerDrive());
        Assert.False(walk.ReleaseStory(-1));
        Assert.False(walk.ReleaseStory(1));
        Assert.True(walk.ReleaseStory(0));
        Assert.Empty(walk.storyList_);

        walk.SetTempDict("会った", "はい");
        walk.SetTempDict("会った", 2);
        walk.SetTempCharaDict(7, "好物", "クッキー");
        Assert.Equal("2", walk.tempDict_["会った"]);
        Assert.Equal("クッキー", walk.tempCharaDict_[7]["好物"]);
    }

    // The back key ends the walk, and the header forgets the press, so the next screen's back sounds again.
    [Fact]
    public void BackEndsTheWalkAndClearsTheHeadersPress()
    {
        LoadTables(new() { ["csv/main_quest"] = "stage_id,type\n1,1" });
        var walk = CurrentScene.CreateSubScene<WalkScene>();
        var common = new Common(walk.Get("UICanvas"));
        walk.SetCommon(common);
        walk.chapter_id = 1;
        walk.SetList(
            [
                [],
                [],
            ],
            null
        );
        var drive = walk.StartRoutine(walk.Drive());
        StepUntil(() => walk.isUpdate);

        common.SetPushState();
        PressBack();
        StepUntil(() => drive.IsDone);
        Assert.False(common.bPushBackButton);
    }

    // Only a draw for a motion counts the first stroll; a plain stroll leaves the next motion draw to stroll too.
    [Theory]
    [InlineData(new[] { 90 }, false)]
    [InlineData(new[] { 40 }, false)]
    [InlineData(new[] { 10 }, false)]
    [InlineData(new[] { 90, 60 }, true)]
    public void TheFirstStrollIsCountedByTheMotionDrawAlone(int[] draws, bool counted)
    {
        LoadTables(new() { ["csv/main_quest"] = "stage_id,type\n1,1" });
        var walk = CurrentScene.CreateSubScene<WalkScene>();
        var slot = walk.CharaLists[1];
        foreach (int r in draws)
            Steps.Run(walk.Act(1, slot, r));
        Assert.Equal(counted, slot.isInitMtn);
    }

    // The idle routine strolls or re-motions a free character at once, and leaves alone one that a talk script put
    // into an action that loops for good, though no rounds of it are counted.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheIdleRoutineLeavesACharacterInAContinuousActionAlone(bool continuous)
    {
        const int Wave = 2003;
        var (walk, _) = OpenWalkOverAChapterWithoutRows();

        walk.AddChara(1, 1, 1, 0, 0, 0, StoryMiniChara.MC_DIRECTION_S);
        var slot = walk.CharaLists[1];
        var figure = slot.charaSpine!;
        if (continuous)
            walk.SetCharaContinuationAction(1, Wave);
        var start = figure.nowPosition_;
        Step(5);

        if (continuous)
            Assert.Equal((Wave, start, 0f), (figure.nowMotionID_, figure.nowPosition_, slot.wait_time));
        else
            Assert.True(slot.wait_time > 0);
    }

    // A sound channel counts as taken only while a shown character plays its action sound on it.
    [Fact]
    public void AChannelIsTakenOnlyByACharacterPlayingItsActionSound()
    {
        var (walk, _) = OpenWalkOverAChapterWithoutRows();
        walk.AddChara(1, 1, 1, 0, 0, 0, StoryMiniChara.MC_DIRECTION_S);
        var figure = walk.CharaLists[1].charaSpine!;

        Assert.False(walk.CheckSeCahnel(0));
        figure.isActionSeFlag_ = true;
        Assert.True(walk.CheckSeCahnel(0));
        Assert.False(walk.CheckSeCahnel(1));
    }

    // The claim goes out without the connecting mark; its box names the item and the count, and the back key closes
    // it as the close button does.
    [Fact]
    public void ARewardIsClaimedWithoutTheConnectingMarkAndItsBoxClosesOnTheBackKey()
    {
        LoadTables(
            new()
            {
                ["csv/walk_chara_set"] = "id,spine_id,fan,item_id,num\n1,1,0,1001,3",
                ["csv/item"] = "id,name\n1001,潮風ラムネ",
            }
        );
        var markWhenSent = RecordMarkWhenSent();
        Serve(20807, """ "items":[{"id":1001,"qty":3}] """);
        var walk = CurrentScene.CreateSubScene<WalkScene>();
        walk.AddChara(1, 1, 1, 0, 0, 0, StoryMiniChara.MC_DIRECTION_S);
        var partner = walk.CharaLists[1];
        partner.isFanFlag = true;

        var claim = walk.StartRoutine(walk.ReceiveWalkReward(partner));
        StepUntil(() => IsShown("潮風ラムネを入手しました"));
        Assert.Equal(("x3", false), (walk.ItemGetBox.texts[0].Value, markWhenSent[20807]));
        Step(App.StepsPerSecond);
        PressBack();
        StepUntil(() => claim.IsDone);
        Assert.Equal((false, true, false), (walk.ItemGetBox.IsActive(), Player.ChackWalkItemGet(1), partner.isFanFlag));
    }
}
