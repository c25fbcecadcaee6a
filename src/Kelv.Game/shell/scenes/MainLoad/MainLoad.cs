/*
 * Prepares everything the game needs between login and the home scene. MainStep works in a fixed
 * order: old cache, catalogue, master data, then the player's assets. A player still in the
 * prologue leaves for the home scene before the asset download, while others go on through it to
 * the INIT scene. The loading fade normally covers the screen; a dialog is preceded by FadeIn, and
 * FadeOut puts the cover back.
 */
using static KelvApp.ServerAssetManager;

namespace KelvApp;

/// <summary>Brings the catalogue, the master data and the player's assets up to date after the login.</summary>
public sealed partial class MainLoad : SceneBase
{
    const int DownloadAttempts = 3;

    protected override void OnStart() => StartRoutine(MainStep());

    /// <summary>Clears the screen for a dialog.</summary>
    static IEnumerator FadeIn()
    {
        Root.Get().SetConnectingEffect(false);
        yield return Root.Get().FadeIn();
    }

    /// <summary>Back under the loading fade.</summary>
    static IEnumerator FadeOut() => Root.Get().FadeOut();

    IEnumerator MainStep()
    {
        var (master, user) = (MasterData.Get(), UserData.Get());
        SpineControl.Reset();
        master.Reset();
        yield return CheckOldAssetVersion(FadeIn, () => LocalClean(removeAllFiles: true));
        Root.Get().SetConnectingEffect(true);
        yield return ServerAssetManager.Get().CheckCatalog();
        yield return master.DownloadMasterData(ConnectTimeOutDialogStep);

        // Players up to OP_MOVIE skip the asset download. LeaveFor never returns, so the rest of
        // the routine is for later steps only.
        if (user.m_TutorialStep <= Tutorial.Step.OP_MOVIE)
        {
            yield return GetTutorialUserInfo();
            Root.Get().SetConnectingEffect(false);
            yield return LeaveFor(Scene.MAIN);
        }

        // Runs before DownloadResource, so that its check sees the cache as the clean left it.
        // Without cached story media there is nothing to delete and no progress screen.
        if (user.config.cache_clear && SetCacheList())
            yield return LocalClean(removeAllFiles: false);
        yield return DownloadResource();
        // The home scene sends a player at OP_AFTER_DL here for the first download, and the step
        // may advance only when that is done. The next check reads the step again and so sees the
        // new value.
        if (user.m_TutorialStep == Tutorial.Step.OP_AFTER_DL)
            yield return AdvanceTutorial();
        if (user.m_TutorialStep == Tutorial.Step.HOME_FIRST && !Tutorial.SealTutorialSkip)
            yield return OfferTutorialSkip();
        yield return SpineControl.InitLoad();
        RequestScene(Scene.INIT);
    }

    IEnumerator GetTutorialUserInfo()
    {
        yield return Fetch(DBConnect.Get().GetHomeInfo(), UserData.Get().LoadHomeInfoTutorialDB);
        yield return GetStoryList();
    }

    /// <summary>Returns with every asset on the device, or after the storage dialog. When the player declines, it leaves for the title.</summary>
    IEnumerator DownloadResource()
    {
        var (root, assets) = (Root.Get(), ServerAssetManager.Get());
        var labels = UserData.Get().DownloadLabels();
        yield return assets.CheckDownload(labels);
        // CheckDownload leaves its result in DownloadStatus; anything but UPDATE means that there
        // is nothing to fetch.
        if (DownloadStatus != RequestStatus.UPDATE)
            yield break;
        yield return FadeIn();
        bool agrees = false;
        yield return DownloadDialogStep(assets.DLRequestSize(), () => agrees = true);
        if (!agrees)
        {
            yield return FadeOut();
            // Never returns, so the download below starts only with the player's consent.
            yield return LeaveFor(Scene.TITLE);
        }
        yield return root.FadeToBlack();
        var loading = CreateSubScene<LoadingScene>();
        yield return loading.InitLargeLoading();
        // Each round downloads, then checks the same labels again. A check that still says UPDATE
        // counts as an error: the first two lead to another round, and the third brings up the
        // time-out dialog.
        for (int errors = 0; ; )
        {
            StartRoutine(assets.Download());
            while (DownloadStatus != RequestStatus.FINISH)
            {
                loading.UpdateLargeDownloading(assets.Progress());
                yield return null;
            }
            // The last polled value may fall short of the end, so the bar is filled by hand.
            loading.UpdateLargeDownloading(1);
            yield return assets.CheckDownload(labels);
            if (DownloadStatus != RequestStatus.UPDATE)
                break;
            if (++errors == DownloadAttempts)
                yield return ConnectTimeOutDialogStep();
        }
        yield return Wait.Seconds(FinishPauseSeconds);
        yield return FadeOut();
        ReleaseSubScene(loading);
        // FadeIn switched the effect off for the dialog.
        root.SetConnectingEffect(true);
    }

    IEnumerator DownloadDialogStep(long size, SimpleFunc onOk)
    {
        Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return DriveSubScene<NormalDialog>(
            dialog =>
            {
                dialog.DialogType = NormalDialog.TYPE.CHECK;
                dialog.Heading = "ダウンロード確認";
                dialog.Content = $"合計 {SizeUnit.Describe(size)} の\nデータをダウンロードします。\nよろしいですか？";
                dialog.isBlurActive = false;
            },
            dialog =>
            {
                // Closing the dialog any other way leaves onOk uncalled, which the caller takes as
                // a refusal.
                if (dialog.LastPressState == PRESS_STATE.DECISION)
                    onOk();
            }
        );
    }

    IEnumerator OfferTutorialSkip()
    {
        var texts = MasterData.Get().mUtility;
        // Skipping takes two yes answers. The second question is asked only after a yes to the
        // first, and a no to either one leaves the tutorial as it is.
        var (wants, isSure) = (false, false);
        IEnumerator Ask(string title, string question, SimpleFunc onYes) =>
            DialogStepYesNo(new(title, question), onYes, STR_TABLE.SYS_TXT_YES, STR_TABLE.SYS_TXT_NO);

        yield return FadeIn();
        yield return Ask(texts.common_confirmation, texts.skip_op2, () => wants = true);
        if (wants)
            yield return Ask(texts.common_confirmation_re, texts.skip_op2_re, () => isSure = true);
        if (isSure)
            yield return SkipMainTutorial();
        yield return FadeOut();
        Root.Get().SetConnectingEffect(true);
    }

    [SceneTemplate]
    static Node Template() => Kit.Page(Kit.Night("Back"));
}
