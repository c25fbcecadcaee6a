namespace KelvApp.Tests;

public sealed class StoryRewardDialogTests : ScreenTest
{
    [Fact]
    public void TheDialogRisesAboveWhatCameUpAfterItWasMadeAndClosesWithTheBackKey()
    {
        var dialog = CurrentScene.CreateSubScene<StoryRewardDialog>();
        dialog.Set(20);
        // What the framework lifts over a new child, the header and footer, comes up between its creation and its run.
        Node.Create("Raised").Add(new Camera { Depth = 40 });

        var run = dialog.StartRoutine(dialog.Drive());
        Step();
        Assert.True(dialog.Get<Camera>(Kit.UICamera).Depth > 40);
        Assert.True(dialog.Get<Camera>("Camera/BlurCamera").Depth > 40);

        StepUntil(() => dialog.Get<Animator>("UICanvas/Safe/SingleGet_Reward1").HasFinished);
        PressBack();
        StepUntil(() => run.IsDone);
        Assert.Equal(StoryRewardDialog.SELECT_RESULT.SELECT_NONE, dialog.selectResult_);
    }
}
