/*
 * Checks how the opening movie and the first movie start, get skipped, fail and hand the sound
 * back. StartOpening publishes an asset with the sounds, starts the music and runs
 * MoviePlay.OpeningMovie as a routine; tests then send input and step frames until that routine is
 * done. MoviePlay keeps its state in static members such as isError and isEnd, which can still be
 * read after the showing has ended.
 */
using System.Diagnostics;

namespace KelvApp.Tests;

public sealed class MovieTests : MediaTest
{
    /// <summary>
    /// Made once, on first use, and shared by the tests; it needs ffmpeg on the path.
    /// GetTempFileName already creates the file, so -y is there to let ffmpeg overwrite it.
    /// </summary>
    static readonly Lazy<byte[]> FourSeconds = new(() =>
    {
        string path = Path.GetTempFileName();
        using var ffmpeg = Process.Start(
            "ffmpeg",
            [.. "-v error -y -f lavfi -i testsrc=d=4:s=64x36 -pix_fmt yuv420p -f mp4".Split(' '), path]
        );
        ffmpeg.WaitForExit();
        byte[] movie = File.ReadAllBytes(path);
        File.Delete(path);
        return movie;
    });

    /// <summary>
    /// Set by the callback given to OpeningMovie; it stays false when there is no movie to show.
    /// </summary>
    bool wasFound;

    [Fact]
    public void ATapAsksAndTheMusicComesBackAfterASkip()
    {
        var showing = StartOpening(AssetFile.Movie(Address.OP_Movie, FourSeconds.Value));
        Assert.False(Sound.Get().IsPlayingBgm());

        Input.Send(new InputEvent.PointerDown(Screen.Size / 2));
        Input.Send(new InputEvent.PointerUp(Screen.Size / 2));
        // The tap halts the movie and asks. Cancelling plays on, and the back button asks again.
        StepUntil(() => !MoviePlay.IsPlay());
        Tap("キャンセル");
        StepUntil(MoviePlay.IsPlay);
        PressBack();
        Tap("OK");
        StepUntil(() => showing.IsDone);

        // isEnd is false because the movie was skipped, not played through.
        Assert.Equal((true, false, true), (wasFound, MoviePlay.isEnd, Sound.Get().IsPlayingBgm("music")));
        Assert.False(Util.IsExistTempFile("movie.mp4"));
    }

    [Fact]
    public void InTheGalleryATapEndsTheMovieAtOnceWithTheCancelSound()
    {
        var showing = StartOpening(AssetFile.Movie(Address.OP_Movie, FourSeconds.Value), fromGallery: true);
        // Loaded ahead, so the tap's sound can start within the two frames stepped below.
        Run(Sound.Get().LoadSeWait(RootAssets, Sound.Se.CANCEL));
        Input.Send(new InputEvent.PointerDown(Screen.Size / 2));
        Input.Send(new InputEvent.PointerUp(Screen.Size / 2));
        // The button takes the tap in the first frame; the showing ends in the frame that sees it.
        Step(2);
        Assert.True(Sound.Get().IsPlayingSe());
        StepUntil(() => showing.IsDone);
        Assert.True(wasFound);
    }

    [Fact]
    public void AnErrorInTheMiddleHoldsTheMovieUntilATapSkipsIt()
    {
        var showing = StartOpening(AssetFile.Movie(Address.OP_Movie, FourSeconds.Value));
        var player = Stage.Find("MoviePlay")!.Get<VideoPlayer>();
        // A file name that does not exist makes the player fail on the next Play.
        player.Url += ".lost";
        player.Play();
        StepUntil(() => MoviePlay.isError);
        Step(150);
        Assert.False(showing.IsDone);

        Input.Send(new InputEvent.PointerDown(Screen.Size / 2));
        Input.Send(new InputEvent.PointerUp(Screen.Size / 2));
        Step(10);
        Tap("OK");
        StepUntil(() => showing.IsDone);
        Assert.True(MoviePlay.isError);
    }

    [Fact]
    public void AnErrorInTheMiddleEndsTheFirstMovieWhichTakesNoTaps()
    {
        var showing = Root.Get().StartRoutine(MoviePlay.FirstMovie());
        StepUntil(MoviePlay.IsPlay);
        Step(20);
        var player = Stage.Find("MoviePlay")!.Get<VideoPlayer>();
        player.Url += ".lost";
        player.Play();
        StepUntil(() => MoviePlay.isError);
        Input.Send(new InputEvent.PointerDown(Screen.Size / 2));
        Input.Send(new InputEvent.PointerUp(Screen.Size / 2));
        // No question is confirmed here, unlike with the opening movie: the showing ends without
        // one.
        StepUntil(() => showing.IsDone);
        Assert.Null(Stage.Find("MoviePlay"));
    }

    [Fact]
    public void AMissingMovieIsPassedOverWhileTheMusicPlaysOn()
    {
        var showing = StartOpening(Picture("other"));
        Assert.Equal((true, false, true), (showing.IsDone, wasFound, Sound.Get().IsPlayingBgm("music")));
    }

    Routine StartOpening(AssetFile asset, bool fromGallery = false)
    {
        Publish(asset, Tone("music", 1000), Tone(Sound.Se.CANCEL, 1000));
        Sound.Get().PlayBgm("music", isLoop: true);
        Step(2);
        var showing = Root.Get()
            .StartRoutine(MoviePlay.OpeningMovie(playBackBgm: true, () => wasFound = true, fromGallery));
        // The second condition lets a missing movie through, which does not start to play and
        // would otherwise be waited for.
        StepUntil(() => MoviePlay.IsPlay() || showing.IsDone);
        Step(20);
        return showing;
    }
}
