namespace KelvApp.Tests;

public sealed class BingoPlaySceneTests : ScreenTest
{
    // A destination chosen inside a step (as the gem shop's lucky bag does) ends the screen with it, although the next
    // poll of the header starts again from none.
    [Fact]
    public void ADestinationChosenDuringAStepEndsTheScreen()
    {
        var play = CurrentScene.CreateSubScene<BingoPlayScene>();
        var drive = play.StartRoutine(play.Drive());
        // Without a schedule the play button gets the event's closing message, a step with a dialog.
        Tap("ルーレットを回す");
        StepUntil(() => IsShown("OK"));
        play.m_CommonStatus = Common.Status.JUMP_MENU;
        Tap("OK");
        StepUntil(() => drive.IsDone);
        Assert.Equal(Common.Status.JUMP_MENU, play.m_CommonStatus);
    }
}
