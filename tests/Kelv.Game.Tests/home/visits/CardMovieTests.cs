/*
 * Checks how the home screen plays the movie of the displayed card, and what it shows when the
 * movie is missing, damaged or covered. Movies are stored as files in the temp folder, so tests
 * that tamper with one first call Arrive, which leaves the loop's file there. They then tap home
 * again to build a new home screen, and wait for the old one's node to go before looking at the
 * result.
 */
namespace KelvApp.Tests;

public sealed class CardMovieTests : VisitTest
{
    const int FirstCard = 13000;
    const string Movie = "Video/movie";

    [Fact]
    public void AMovieThatPlaysOnceEndsInAFlashAndOnlyThenDoesTheMemberSpeak()
    {
        // The sample has loops only, so one of them is put where the other kind is looked for.
        Arrive();
        File.Copy(StoredAt(Address.CardMovieLoop(FirstCard)), StoredAt(Address.CardMovie(FirstCard)));
        var row = Master.mCard.Get(FirstCard)!;
        Alter(row, nameof(row.loop_movie), 0);
        Alter(row, nameof(row.movie_id), 1);
        // Kept before the tap, because Home is read anew afterwards and the old screen's removal
        // marks the start of the new visit.
        var before = Home;
        Tap("ホーム");
        StepUntil(() => !before.Node.Exists());

        // Waits for whichever comes first, so a balloon that shows too early fails the next check
        // at once. At the flash the movie must still be up; once the balloon shows, it must be
        // gone.
        StepUntil(() => Sees("Effect/white") || Sees(Balloon));
        Assert.True(Sees(Movie) && !Sees(Balloon));
        StepUntil(() => Sees(Balloon));
        Assert.True(!Sees(Movie) && Sees("ef_gacha_SSR_BG/Particle System"));
    }

    /// <summary>
    /// The error is reported in one dialog. After it is closed no second one may follow, and the
    /// still background must have its picture.
    /// </summary>
    [Fact]
    public void AMovieThatCannotBeStoredIsReportedOnceAndTheStillsShow()
    {
        Root.Get().AllDLMovieError = true;
        SetOut();
        StepUntil(() => IsShown("OK"));
        Tap("OK");
        AwaitControls();

        Assert.True(Sees(Balloon) && !Sees(Movie) && !IsShown("OK"));
        Assert.NotNull(Stage.Find("Canvas2/SSRCanvas/Chara/Bg")!.Get<RawImage>().Texture);
    }

    [Fact]
    public void ADamagedMovieGivesWayToTheStillsAndIsFetchedAnew()
    {
        Arrive();
        string file = StoredAt(Address.CardMovieLoop(FirstCard));
        File.Delete(file);
        File.WriteAllText(file, "not a movie");

        // The two visits run in the order written. The first finds the damaged file and shows
        // stills; the second shows the movie again, which proves that the file was replaced in
        // between.
        Assert.Equal([false, true], [ShowsMovieAtNextVisit(), ShowsMovieAtNextVisit()]);

        bool ShowsMovieAtNextVisit()
        {
            var before = Home;
            Tap("ホーム");
            StepUntil(() => !before.Node.Exists());
            AwaitControls();
            return Sees(Movie);
        }
    }

    [Fact]
    public void ALoopUnderALiveGoesWithItsPictureAndComesBackWhereItStood()
    {
        Arrive();
        var player = Stage.Find(Movie)!.Get<VideoPlayer>();
        Pass(1);
        Assert.True(player.IsPlaying);

        double stood = player.Time;
        // A position above zero is needed for the last check, as otherwise a loop that starts over
        // could not be told from one that resumes.
        Assert.True(stood > 0);
        var live = ProbeScreen.Open<CoverTests.Live>(Home);
        Assert.False(Sees(Movie));
        Assert.Null(player.Target);
        Assert.False(player.IsPrepared);
        // These two seconds must not count for the loop. Had it run on underneath, its time would
        // lie outside the half second allowed at the end.
        Pass(2);

        Home.ReleaseSubScene(live);
        StepUntil(() => player.IsPlaying);
        Assert.True(Sees(Movie));
        Assert.NotNull(player.Target);
        Assert.InRange(player.Time, stood, stood + 0.5);
    }

    static string StoredAt(string address) => Util.TempFilePath(TempFile.CardMovie(address));
}
