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
        StepUntil(() => movie!.IsPlaying && !Root.Get().IsFade());
        Input.Send(new InputEvent.PointerDown(new(667, 375)));
        Step();
        Input.Send(new InputEvent.PointerUp(new(667, 375)));
        StepUntil(() => Root.Get().IsFade());

        Assert.True(Root.Get().IsTitleFade() && !Root.Get().IsLoadingFade());
        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.False(movie!.IsPlaying);
    }
}
