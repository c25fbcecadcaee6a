namespace KelvApp.Tests;

/// <summary>The movie tester over the sample's movie table.</summary>
public sealed class DebugMovieScreenTests : ScreenTest
{
    // A download cut short leaves a saved file that no movie can be read from: the player never becomes prepared, so
    // the play ends on its failure and the list comes back with the missing-file notice.
    [Fact]
    public void ASavedFileThatWillNotOpenCountsAsMissingAndTheListComesBack()
    {
        UseTheSample();
        string saved = Util.TempFilePath(Address.Label.StoryMovie(2) + ".mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(saved)!);
        File.WriteAllBytes(saved, [0, 1, 2, 3]);
        var tool = CurrentScene.CreateSubScene<DebugMovie>();
        tool.StartRoutine(tool.Drive());
        StepUntil(() => IsShown("ファイル名 : mv_ev_0000000001"));
        Tap("+1");
        StepUntil(() => IsShown("ファイル名 : mv_ev_0000000002"));

        Tap("再生");
        StepUntil(() => IsShown("ファイルが存在しません。"));
        Tap("OK");
        StepUntil(() => !IsShown("ファイルが存在しません。"));
        Assert.True(tool.Get("UICanvas/UI").ActiveSelf);
        Assert.False(tool.Get("MovieCanvas/RectMask/MovieObj/Movie").ActiveSelf);
    }
}
