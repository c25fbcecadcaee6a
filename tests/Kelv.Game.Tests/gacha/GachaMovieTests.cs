namespace KelvApp.Tests;

public sealed class GachaMovieTests : ScreenTest
{
    // A movie that cannot be fetched, or that is on the device but cannot be opened, is skipped: the screen still ends.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovieThatCannotBePlayedIsSkippedAndTheScreenEnds(bool isOnDevice)
    {
        if (isOnDevice)
        {
            string path = Util.TempFilePath($"{Address.GachaLotMovie(2)}.mp4");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [1, 2, 3, 4]);
        }
        var movie = CurrentScene.CreateSubScene<GachaMovie>();
        movie.movie_ids = [2, 3];
        var run = movie.StartRoutine(movie.Drive());

        StepUntil(() => run.IsDone);
    }
}
