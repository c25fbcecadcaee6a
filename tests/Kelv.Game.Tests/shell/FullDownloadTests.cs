/*
 * Drives the download of all content, first through the dialog that offers it and then as a bare
 * routine on full storage. The constructor publishes the content before it resets the managers and
 * serves the quest list. Accept starts the offer and answers yes, and its routine is what a test
 * waits on.
 */
namespace KelvApp.Tests;

public sealed class FullDownloadTests : MediaTest
{
    const int GetQuestList = 20800;

    public FullDownloadTests()
    {
        PublishSampleContent();
        ServerAssetManager.Get().Reset();
        Master.Reset();
        Master.mUtility = MUtility.Create(Resources.Load<byte[]>("csv_local/utility"));
        Serve(GetQuestList);
    }

    [Fact]
    public void TheOfferDownloadsEverythingAndThenFindsNothingMore()
    {
        var offer = Accept();
        Tap("OK");
        CloseWhenShown(STR_TABLE.TTLMENU_COMPLETE_DOWNLOAD);

        offer = Accept();
        CloseWhenShown(STR_TABLE.TTLMENU_CONTENT_DOWNLOAD);
        Assert.False(Root.Get().IsFade());

        // It captures the variable offer, not its value, so the second call waits for the routine
        // of the second Accept.
        void CloseWhenShown(string text)
        {
            StepUntil(() => IsShown(text));
            Tap("OK");
            StepUntil(() => offer.IsDone);
        }
    }

    [Fact]
    public void FullStorageIsNeitherDoneNorUpToDate()
    {
        Run(ServerAssetManager.Get().CheckCatalog());
        Run(Master.DownloadMasterData(CurrentScene.ConnectTimeOutDialogStep));
        App.Host.FreeSpace = () => ServerAssetManager.TempStockStorageSize;
        // Both callbacks raise the same counter, so zero at the end shows that neither ran.
        var (screen, callbacks) = (ProbeScreen.Open(), 0);
        var step = screen.StartRoutine(screen.DownloadAllAsset(() => callbacks++, () => callbacks++));

        StepUntil(() => Stage.All<CacheClearDialog>().Any());
        Step(30);
        PressBack();
        StepUntil(() => step.IsDone);
        Assert.Equal(0, callbacks);
    }

    Routine Accept()
    {
        var offer = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<StartDLCheck>());
        Tap(STR_TABLE.SYS_TXT_YES);
        return offer;
    }
}
