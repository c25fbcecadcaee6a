/*
 * Takes the main load scene through its outcomes: a full download after the prologue, a first
 * start without a cache, and a stale cache followed by a declined download. The constructor serves
 * the catalog and answers command 21900, and each test then requests MAIN_LOAD. The Commands list
 * shows which requests went out.
 */
namespace KelvApp.Tests;

public sealed class MainLoadTests : ScreenTest
{
    public MainLoadTests()
    {
        ServeBuiltCatalog();
        ServerAssetManager.Get().Reset();
        Master.mUtility = MUtility.Create(Resources.Load<byte[]>("csv_local/utility"));
        Player.SetTutorial(Tutorial.Step.OP_AFTER_DL);
        Serve(21900);
    }

    [Fact]
    public void AfterThePrologueTheAssetsComeAndTheSkipIsOffered()
    {
        CurrentScene.RequestScene(Scene.MAIN_LOAD);
        Tap("OK");
        StepUntil(() => IsShown("100%"));
        Tap(STR_TABLE.SYS_TXT_NO);
        StepUntil(() => Scenes.Current == "Init");

        Assert.Equal(Tutorial.Step.HOME_FIRST, Player.m_TutorialStep);
        Assert.Equal([21900], Commands);
    }

    [Fact]
    public void AFirstStartWithNoCacheFolderYetLogsTheFailedListingAndWritesTheMarkerUnasked()
    {
        // The folder must be absent for the listing to throw DirectoryNotFoundException, whose log
        // entry is asserted below.
        if (Directory.Exists(App.Assets.CacheFolder))
            Directory.Delete(App.Assets.CacheFolder, recursive: true);
        using var log = new CapturedLog();
        App.Host.DebugMode = true;
        CurrentScene.RequestScene(Scene.MAIN_LOAD);
        // The version marker is the sign that the start got past the failed listing; no button is
        // tapped on the way.
        StepUntil(() => Util.LoadGameFile(Util.ENGINE_CURRENT_VERSION) is not null);

        Assert.Contains("AppLogError\n\n##########>>>>>>>>>>\nDirectoryNotFoundException\n", log.Text);
        Assert.False(IsShown(STR_TABLE.CACHE_CLEAR_OLD_VERSION));
    }

    [Fact]
    public void AnOlderAppsCacheGoesAndADeclinedDownloadLeadsToTheTitle()
    {
        var stale = Directory.CreateDirectory(Path.Combine(App.Assets.CacheFolder, "stale"));
        App.Host.DebugMode = true;
        // Capturing starts before the scene is requested, so the missing traces below mean that
        // none were written, not that they came too early.
        using var log = new CapturedLog();
        CurrentScene.RequestScene(Scene.MAIN_LOAD);
        Tap("OK");
        Tap("キャンセル");
        StepUntil(() => Scenes.Current == "Title");

        Assert.False(Directory.Exists(stale.FullName));
        // The title's own clean traces its steps; this one does not.
        Assert.DoesNotContain("削除ファイル数", log.Text);
        Assert.DoesNotContain("キャッシュ削除完了", log.Text);
        Assert.NotNull(Util.LoadGameFile(Util.ENGINE_CURRENT_VERSION));
        Assert.Empty(Commands);
    }
}
