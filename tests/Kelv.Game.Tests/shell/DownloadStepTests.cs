/*
 * Runs a probe screen's download and cache-clear routines against a small catalog. The constructor
 * writes one asset tagged "music" into a temp folder, points AssetFiles at it and only then runs
 * CheckCatalog, which needs those files. Download starts the routine under test, and only its
 * success callback sets isOk, so a test can tell a success from a routine that merely ended. xUnit
 * builds a new instance for each case, so isOk starts false.
 */
namespace KelvApp.Tests;

public sealed class DownloadStepTests : ScreenTest
{
    readonly ProbeScreen screen;
    bool isOk;

    public DownloadStepTests()
    {
        screen = ProbeScreen.Open();
        string catalog = Path.Combine(App.Host.TempFolder, "catalog");
        var writer = new CatalogWriter(catalog);
        writer.Add(AssetFile.Text("score", "do re mi"), "music");
        writer.Finish();
        AssetFiles = name => File.ReadAllBytes(Path.Combine(catalog, name));
        ServerAssetManager.Get().Reset();
        Steps.Run(ServerAssetManager.Get().CheckCatalog());
    }

    [Fact]
    public void ADownloadIsConfirmedOnceAndCanBeClearedAgain()
    {
        var declined = Download();
        Tap("キャンセル");
        StepUntil(() => declined.IsDone);
        Assert.False(isOk);

        Download();
        Tap("OK");
        StepUntil(() => isOk);
        Assert.False(IsShown("ダウンロード中"));

        // Without this reset the wait below would pass at once on the earlier success. No button
        // is tapped this time, so a second question would leave the wait hanging.
        isOk = false;
        Download();
        StepUntil(() => isOk);

        Steps.Run(screen.CacheClearAsset());
        Assert.Empty(Directory.GetDirectories(App.Assets.CacheFolder));
    }

    [Fact]
    public void ACacheNotMadeYetIsReportedAndNothingIsCounted()
    {
        App.Host.DebugMode = true;
        using var log = new CapturedLog();
        Steps.Run(screen.CacheClearAsset());

        Assert.Contains("not find caching File: ", log.Text);
        Assert.DoesNotContain("削除ファイル数", log.Text);
    }

    [Fact]
    public void ADownloadThatNeverCompletesTimesOut()
    {
        // Each name now yields null, so the download can end only by running out of time.
        AssetFiles = _ => null;
        Download(check: false);

        StepUntil(() => IsShown("時間切れ"));
        Assert.False(isOk);
    }

    [Fact]
    public void FullStorageIsNotASuccess()
    {
        App.Host.FreeSpace = () => 0;
        var step = Download(check: false);
        StepUntil(() => Stage.All<CacheClearDialog>().Any());
        Step(30);
        PressBack();

        StepUntil(() => step.IsDone);
        Assert.False(isOk);
    }

    [Fact]
    public void TheFullListFollowsThePlayersProgressAndSettings()
    {
        LoadTables(
            new() { ["story_csv_story_sub_event_data"] = "id,event_id\n2000000001,0\n2000000002,5\n9000000003,0" }
        );
        // Row 1 gives the voice label, which drops out when cache_clear is true; row 2 gives both
        // background labels. Rows 3 and 4 add nothing under either setting.
        var materials = MStoryMaterialData.CreateAll(
            Csv("id,story_id,category,label,file_name", "1,1,9,11,v", "2,1,4,12,34", "3,2,3,13,b", "4,3,3,14,b")
        );
        // Taking away the labels listed for null leaves only those that the story rows bring in.
        IEnumerable<string> StoryLabels() => ReachableLabels.All(materials).Except(ReachableLabels.All(null));

        Player.config.cache_clear = false;
        Assert.Equal(["story_voice_0000000011", "story_bg_ev_0000012", "bg_ev_000000034"], StoryLabels());
        Player.config.cache_clear = true;
        Assert.Equal(["story_bg_ev_0000012", "bg_ev_000000034"], StoryLabels());
    }

    Routine Download(bool check = true) => screen.StartRoutine(screen.DownloadAsset("music", () => isOk = true, check));
}
