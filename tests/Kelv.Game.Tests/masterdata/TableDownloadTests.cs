/*
 * Runs the master table download against a server whose files fail, once until they arrive and
 * once up to the error dialog.
 */
namespace KelvApp.Tests;

public sealed class TableDownloadTests : ScreenTest
{
    public TableDownloadTests()
    {
        ServeBuiltCatalog();
        ServerAssetManager.Get().Reset();
        Steps.Run(ServerAssetManager.Get().CheckCatalog());
        // The catalogue had to be served and checked first; from here on file requests fail.
        AssetFiles = _ => null;
    }

    [Fact]
    public void RepeatedFailuresAreReportedUntilTheFilesArrive()
    {
        int reports = 0;
        var download = CurrentScene.StartRoutine(Master.DownloadMasterData(Report));

        StepUntil(() => download.IsDone);
        Assert.Equal((2, true), (reports, Master.LoadComplete));

        IEnumerator Report()
        {
            // Serving the files during the second report lets the next attempt succeed, so the
            // count stays at 2.
            if (++reports == 2)
                ServeBuiltCatalog();
            yield break;
        }
    }

    [Fact]
    public void AMissingRequiredFileStopsTheLoad()
    {
        CurrentScene.StartRoutine(Master.LoadAssetCsv(new SvrAssetManager()));

        StepUntil(() => IsShown("通信エラー"));
        Assert.False(Master.LoadComplete);
    }
}
