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
        var before = Home;
        Tap("ホーム");
        StepUntil(() => !before.Node.Exists());

        StepUntil(() => Sees("Effect/white") || Sees(Balloon));
        Assert.True(Sees(Movie) && !Sees(Balloon));
        StepUntil(() => Sees(Balloon));
        Assert.True(!Sees(Movie) && Sees("ef_gacha_SSR_BG/Particle System"));
    }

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

    static string StoredAt(string address) => Util.TempFilePath(Mypage.MovieFileName(address));
}
