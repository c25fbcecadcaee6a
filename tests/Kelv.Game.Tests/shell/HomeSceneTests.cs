/*
 * Checks two ways in which the home scene could get stuck: an opening movie that failed to
 * download while the loading fade is up, and a footer tab held back by a screen that no longer
 * exists. Each test sets up the state, then steps frames until the flow moves on.
 */
namespace KelvApp.Tests;

public sealed class HomeSceneTests : VisitTest
{
    [Fact]
    public void AnOpeningMovieThatCannotBeStoredIsReportedAboveTheFadeThatTheTitleLeftUp()
    {
        // The title leaves the loading fade up, and the load scene does not lift it on the way to the prologue.
        Player.SetTutorial(Tutorial.Step.OP_MOVIE);
        Root.Get().AllDLMovieError = true;
        Root.Get().FadeActive(true);
        Answer(21900, "\"tutstep\":320");
        SetOut();
        StepUntil(() => Reads("ムービーをスキップします。"));
        Tap("OK");
        StepUntil(() => Commands.Contains(21900));

        Assert.Equal(Tutorial.Step.OP_AFTER_DL, Player.m_TutorialStep);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasingAScreenThatIsGoneStillFreesTheFooterTabThatItHeldBack(bool isForgotten)
    {
        Arrive();
        var scene = CurrentScene;
        var dialog = scene.CreateSubScene<SimpleDialog>();
        // The dialog is removed without the scene's release, and a frame passes, so the release
        // below gets a dead screen or null.
        SubScene.RemoveSubScene(dialog);
        Step();
        scene.m_Common!.setSkipScenes(Common.Status.JUMP_MENU);
        scene.ReleaseSubScene(isForgotten ? null : dialog);
        Tap("メニュー");

        StepUntil(() => Main.step_ == Main.Step.MENU);
    }
}
