/*
 * Starts the spoiler warning as a sub scene and shows that only its two buttons end it. The back
 * key leaves it running with its result still NONE; a tap then ends the routine with that button's
 * own result.
 */
namespace KelvApp.Tests;

public sealed class SpoilerCheckTests : WidgetTest
{
    [Theory]
    [InlineData("読む", SpoilerCheck.MainScene.OK)]
    [InlineData("キャンセル", SpoilerCheck.MainScene.CANCEL)]
    public void Only_a_button_answers_the_warning(string button, SpoilerCheck.MainScene expected)
    {
        SpoilerCheck? dialog = null;
        var run = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<SpoilerCheck>(created => dialog = created));
        StepUntil(() => IsShown("ネタバレ注意"));

        // The back key is no answer: the player has to say whether she minds.
        PressBack();
        Pass(1);
        Assert.False(run.IsDone);
        Assert.Equal(SpoilerCheck.MainScene.NONE, dialog!.Result);

        Tap(button);
        StepUntil(() => run.IsDone);
        Assert.Equal(expected, dialog.Result);
    }
}
