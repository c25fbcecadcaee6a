/*
 * Follows the new-picture dialog from its movie or picture through a fade to the closing panel.
 * Each test alters the card's table row to choose what is presented, then runs the dialog as a sub
 * scene of Home while stepping frames and touching the screen. The waits on Root's fade keep the
 * touches in step with the dialog.
 */
namespace KelvApp.Tests;

public sealed class PictureReleaseTests : VisitTest
{
    const int LoopCard = 13000;

    [Fact]
    public void ATapOnALoopMovieLeavesItThroughBlackForTheClosingPanel()
    {
        Arrive();
        // A loop movie alone: with a long one as well the notice follows at once.
        var row = Master.mCard.Get(LoopCard)!;
        Alter(row, nameof(row.movie_id), 0);

        VideoPlayer? movie = null;
        var run = Steps.Start(
            Home.DriveSubScene<PictureReleaseDialog>(dialog =>
            {
                dialog.PictureCardID = LoopCard;
                movie = dialog.Get<VideoPlayer>("UICanvas/Movie");
            })
        );
        // Waits out the opening fade as well. Otherwise the next wait could be met by that fade
        // and not by the one the touch starts.
        StepUntil(() => movie!.IsPlaying && !Root.Get().IsFade());
        TouchAt(new(667, 375));
        StepUntil(() => Root.Get().IsFade());

        Assert.True(Root.Get().IsTitleFade() && !Root.Get().IsLoadingFade());
        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.False(movie!.IsPlaying);
    }

    [Fact]
    public void TheNewPictureLeavesThroughBlackAndThePanelDropsItsDimBeforeItFadesOut()
    {
        Arrive();
        var row = Master.mCard.Get(LoopCard)!;
        Alter(row, nameof(row.movie_id), 0);
        // With neither a long nor a loop movie the dialog shows the still picture.
        Alter(row, nameof(row.loop_movie), 0);

        PictureReleaseDialog dialog = null!;
        var run = Steps.Start(
            Home.DriveSubScene<PictureReleaseDialog>(made => (dialog = made).PictureCardID = LoopCard)
        );
        var after = dialog.Get("CardCanvas/AfterCard");
        StepUntil(() => after.ActiveSelf && !Root.Get().IsFade());
        TouchAt(new(667, 375));
        StepUntil(() => Root.Get().IsFade());
        Assert.True(Root.Get().IsTitleFade() && !Root.Get().IsLoadingFade());

        var dim = dialog.Get("UICanvas/Panel/BackGround");
        StepUntil(() => dim.ActiveSelf && !Root.Get().IsFade());
        Assert.True(dialog.Get<CanvasGroup>("UICanvas/Panel").CatchesPointer);
        // Gives the panel half a second to settle before the button's position is read.
        Step(App.StepsPerSecond / 2);
        var ok = dialog.Get("UICanvas/Panel/Window/Btn_OK/button_036_normal");
        TouchAt(Camera.Of(ok).ScreenRectOf(ok).Center);
        // Directly after the touch the dialog is still running, yet the dim and the pointer block
        // are already gone; both must go before the panel has faded out.
        Assert.False(run.IsDone);
        Assert.False(dim.ActiveSelf);
        Assert.False(dialog.Get<CanvasGroup>("UICanvas/Panel").CatchesPointer);
        StepUntil(() => run.IsDone);
    }

    [Fact]
    public void AMovieFileThatWillNotOpenCountsAsMissingAndBringsTheStorageNotice()
    {
        Arrive();
        var row = Master.mCard.Get(LoopCard)!;
        Alter(row, nameof(row.movie_id), 0);
        // A download cut short: the file is there, but no movie can be read from it.
        File.WriteAllBytes(Util.TempFilePath(TempFile.CardMovie(Address.CardMovieLoop(LoopCard))), [0, 1, 2, 3]);

        VideoPlayer? movie = null;
        var run = Steps.Start(
            Home.DriveSubScene<PictureReleaseDialog>(dialog =>
            {
                dialog.PictureCardID = LoopCard;
                movie = dialog.Get<VideoPlayer>("UICanvas/Movie");
            })
        );
        StepUntil(() => IsShown("確認"));
        Assert.False(movie!.IsPlaying);
        // One OK answers the notice, and another is needed before the dialog ends.
        Tap("OK");
        Tap("OK");
        StepUntil(() => run.IsDone);
    }

    static void TouchAt(Vector2 point)
    {
        // Press and release fall in separate frames, so the dialog sees the finger down before it
        // is lifted.
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step();
    }
}
