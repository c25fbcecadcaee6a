/*
 * Drives the training screen of the veteran's first card and leaves it for the member page through
 * the slide menu. The screen runs as a routine that the test keeps hold of, so the end of the
 * routine marks the end of the leave. The test reads the panels' alphas before, during and after
 * it.
 */
namespace KelvApp.Tests;

/// <summary>The veteran leaves the training screen of one of their cards through its slide menu.</summary>
public sealed class TrainingLeaveTests : SampleServerTest
{
    public TrainingLeaveTests() => LogInVeteran();

    [Fact]
    public void LeavingFadesTheThumbnailThePlateAndTheModesPanelWhileTheMiniCharactersAreGone()
    {
        var screen = CurrentScene.CreateSubScene<CardScene>();
        screen.SetInitCardScene(CardScene.CardMode.PRACTICE);
        screen.SetSelectPracticeCardSlot_(Player.haveCard.Keys.First(), false);
        var run = CurrentScene.StartRoutine(screen.Drive());
        StepUntil(() => IsShown("練習する"));
        // The caption can show before the panels have faded in, so a further second passes before
        // their alphas are expected to be 1.
        Step(App.StepsPerSecond);
        var thumbnail = screen.Get<CanvasGroup>("UICanvas/CardBase/LeftUi/CardDetail");
        var plate = screen.Get<CanvasGroup>("UICanvas/CardBase/SafeLeft");
        Assert.Equal((1f, 1f), (thumbnail.Alpha, plate.Alpha));

        TapNode(screen.Get("FrontCanvas/SlideObj/Slide3/TabSlide/Tab"));
        Tap("メンバー");
        StepUntil(() => thumbnail.Alpha < 1);
        // The mini characters go before the panels fade; the panel of the mode fades with them.
        Assert.False(screen.Get("UICanvas/CardBase/MiniCharaZone/RightChara/Chara").ActiveSelf);
        StepUntil(() => run.IsDone);
        var panel = screen.Get<CanvasGroup>("UICanvas/CardBase/underUi/Base/PersonalPractice");
        Assert.Equal((0f, 0f, 0f), (thumbnail.Alpha, plate.Alpha, panel.Alpha));
        Assert.Equal(CardTopSub.SlideTypeMember, screen.m_Slide_Status);
    }

    /// <summary>
    /// Taps a node found by its path, where Tap goes by a caption. The frame between press and
    /// release lets the press be handled on its own.
    /// </summary>
    static void TapNode(Node node)
    {
        var point = Camera.Of(node).ScreenRectOf(node).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(App.StepsPerSecond / 2);
    }
}
