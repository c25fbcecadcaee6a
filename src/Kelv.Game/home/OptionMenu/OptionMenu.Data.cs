/*
 * Carries out what OptionSystem requests for the downloaded data. DataStep turns a request into a
 * coroutine: a bulk download, a question about clearing at start, or a cache clear. The download
 * and the cache clear save the options first, and after doing their work they call LeaveForTitle,
 * which itself only raises m_isTitleBack and the connecting effect. The question can put the
 * switch back if the player declines.
 */
namespace KelvApp;

// What the System page does to the downloaded data.
public sealed partial class OptionMenu
{
    /// <summary>
    /// Used for both questions, so it has to hold the longer one, ClearQuestion with its ten lines.
    /// </summary>
    const float QuestionHeight = 620;

    static readonly string[] ClearQuestion =
    [
        "データの保存設定を｢削除する｣にしますか？",
        "",
        "｢削除する｣にすると、ダウンロード済みのボイスとムービーの",
        "データが、アプリ起動時に削除されます。",
        "(｢まとめてDL｣したデータも削除されます)",
        "",
        "ファイルサイズが軽量化され、",
        "アプリで使用するストレージ容量を軽減できます。",
        "ただし、再度ストーリーを読む際などには、必要なデータを",
        "ダウンロードするための通信が発生しますのでご注意ください。",
    ];

    static readonly string[] KeepQuestion =
    [
        "データの保存設定を｢削除しない｣にしますか？",
        "",
        "｢削除しない｣にすると、ダウンロード済みのボイスとムービーの",
        "データが、アプリ起動時に削除されなくなります。",
        "",
        "アプリのデータサイズが大きくなる可能性がありますので、",
        "ストレージの空き容量にはご注意ください。",
    ];

    /// <summary>
    /// Gives null when nothing was requested, so the caller must be ready for it.
    /// LocalCleanUpResource is no iterator and reads the switch as soon as it is called; the other
    /// two do nothing until they are driven.
    /// </summary>
    IEnumerator? DataStep(OptionSystem.BtnCategory request) =>
        request switch
        {
            OptionSystem.BtnCategory.BATCH => DownloadAllResource(),
            OptionSystem.BtnCategory.LOCALCLEAR => LocalCleanUpResource(),
            OptionSystem.BtnCategory.CACHECLEAR => ChacheClearDlg(),
            _ => null,
        };

    /// <summary>Only asks: the setting takes effect at the next start.</summary>
    IEnumerator LocalCleanUpResource()
    {
        // The switch has already moved, so this is the new value. It picks the question, and a
        // cancel goes back from it.
        var state = m_OptionSystem.DataSave;
        return DriveSubScene<SimpleDialog>(
            dialog =>
            {
                dialog.SetText("確認", state == OptionSystem.LocalClear.CLEAR ? ClearQuestion : KeepQuestion);
                dialog.SetWindowHi(QuestionHeight);
                dialog.SetType(SimpleDialog.DialogType.CHECK);
                dialog.SetYesNoBtnText(STR_TABLE.SYS_TXT_OK, STR_TABLE.SYS_TXT_CANCEL);
            },
            dialog =>
                m_OptionSystem.DisplayLocalClearDialog(
                    dialog.result == SimpleDialog.Result.NG || dialog.isOptionSystem_Escape,
                    state
                )
        );
    }

    /// <summary>The blur stays on behind the saving and the cache clear with its dialogs, and goes only after them.</summary>
    IEnumerator ChacheClearDlg()
    {
        PlaySe(Sound.Se.DECISION);
        BlurCamera_DLG.Enabled = true;
        yield return Dialog("DataRepair", blurs: false).Ask();
        if (OverlayDialog.WasConfirmed)
        {
            // Saved before the clear, because a clear that finds something ends at the title.
            yield return SaveOption();
            yield return StartChacheClear();
        }
        BlurCamera_DLG.Enabled = false;
    }

    IEnumerator StartChacheClear()
    {
        // False means that there is nothing to clear: the player is told so and is not sent to the
        // title.
        if (!SetChacheList())
        {
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_NONE);
            yield break;
        }

        yield return CacheClearAsset();
        yield return FadeIn();
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CACHE_CLEAR_TITLE);
        LeaveForTitle();
    }

    IEnumerator DownloadAllResource()
    {
        PlaySe(Sound.Se.DECISION);
        yield return SaveOption();
        bool isDone = false,
            isUpToDate = false;
        // The callbacks report the outcome. If neither runs, this method shows no dialog of its
        // own and does not leave for the title.
        yield return DownloadAllAsset(() => isDone = true, () => isUpToDate = true);
        if (isDone)
        {
            yield return FadeIn();
            yield return DialogStep("完了", ["ダウンロードが完了しました", "タイトル画面へ戻ります"]);
            LeaveForTitle();
        }
        else if (isUpToDate)
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TTLMENU_CONTENT_DOWNLOAD);
    }

    IEnumerator DialogStep(string title, string[] lines) =>
        DriveSubScene<SimpleDialog>(dialog => dialog.SetText(title, lines));

    void LeaveForTitle()
    {
        m_isTitleBack = true;
        Root.Get().SetConnectingEffect(true);
    }
}
