namespace KelvApp.Tests;

public sealed class WalkSceneTests : ScreenTest
{
    // Without placement rows there is no avatar to walk out of the room: the change is dropped, and the walk goes on.
    [Fact]
    public void ARoomChangeWithoutAnAvatarIsDroppedAndTheWalkGoesOn()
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

        walk.Get<QRWCommonButton>("UICanvas/safe/MoveRight").Node.SetActive(true);
        Tap("坂の上");
        Step(10);
        Assert.Equal(WalkScene.MainExec.NONE, walk.mainExec_);
        Assert.Equal(WalkScene.Location.LEFT, walk.LoadLocationType);
        Assert.False(drive.IsDone);
        Assert.True(walk.isUpdate);
    }
}
