namespace KelvApp.Tests;

public sealed class QuestMapReleaseDownloadTests : MediaTest
{
    // The download that opens the wider game is tried three times behind the large loading screen while the labels
    // still lack something, and then the time-out dialog leaves for the title.
    [Fact]
    public void AReleaseDownloadThatKeepsFailingEndsInTheTimeOutDialogAfterItsThirdAttempt()
    {
        var assets = ServerAssetManager.Get();
        Publish(Picture("a"));
        Run(assets.CheckCatalog());
        Run(assets.CheckDownload(["label_a"]));
        int requests = 0;
        AssetFiles = _ =>
        {
            Interlocked.Increment(ref requests);
            return null;
        };
        var map = CurrentScene.CreateSubScene<MainQuestTop>();
        map.StartRoutine(map.ReleaseDownload(["label_a"]));
        StepUntil(() => IsShown("時間切れ"));
        Assert.Equal(3 * 4, requests);
        Assert.Single(Stage.All<LoadingScene>());
    }
}
