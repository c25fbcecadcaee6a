/*
 * Asks whether to download all assets, does so if the player agrees, and reports how it went.
 * Drive runs these as consecutive steps of one routine, and the callbacks it passes set local
 * flags that choose the next step. The screen itself is empty, as the dialogs are all there is to
 * see.
 */
namespace KelvApp;

/// <summary>Offers to download everything at once, so that later screens need not stop for it.</summary>
public sealed class StartDLCheck : SubScene
{
    Root m_Root = null!;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        // Set only when the root has booted; Drive relies on it for the fade.
        m_Root = Root.Get();
    }

    public override IEnumerator Drive()
    {
        bool agrees = false;
        yield return ShowDialog(
            se: null,
            new(
                STR_TABLE.DWNLD_HEADER_ALL,
                STR_TABLE.DWNLD_TXT_ALL_LINE01,
                STR_TABLE.DWNLD_TXT_ALL_LINE02,
                STR_TABLE.DWNLD_TXT_ALL_LINE03,
                STR_TABLE.DWNLD_TXT_ALL_LINE04,
                STR_TABLE.DWNLD_TXT_ALL_LINE05
            ),
            dialog =>
            {
                dialog.SetType(SimpleDialog.DialogType.CHECK);
                dialog.SetYesNoBtnText(STR_TABLE.SYS_TXT_YES, STR_TABLE.SYS_TXT_NO);
            },
            OnOk(() => agrees = true)
        );
        // The flag is set only by OK, so any other answer ends the routine here.
        if (!agrees)
            yield break;

        // Two flags, as there are three outcomes: something was downloaded, nothing was left to
        // download, or neither callback ran, in which case no closing dialog appears.
        var (hasDownloaded, wasComplete) = (false, false);
        yield return DownloadAllAsset(() => hasDownloaded = true, () => wasComplete = true);
        if (hasDownloaded)
        {
            yield return m_Root.FadeIn();
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_SUCCESS, STR_TABLE.TTLMENU_COMPLETE_DOWNLOAD);
        }
        else if (wasComplete)
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TTLMENU_CONTENT_DOWNLOAD);
    }

    [ScreenTemplate]
    static Node Template() => Kit.Screen();
}
