/*
 * Opens a SimpleDialog from a coroutine step, sets it up, and acts on the Result it closes with.
 * Each step chooses a sound, a text and a DialogType and ends in ShowDialog, directly or by way of
 * ShowYesNo or PictureDialogStep. Steps given a title and lines, or a picture, pass no text and
 * fill the dialog in their set-up callback instead. An answer comes back only through the
 * callbacks passed in, so a caller that needs it afterwards sets a local there and reads it once
 * the step is over, as AppExitDialogStep does.
 */
using DialogText = KelvApp.ConstText.DialogText;
using DialogType = KelvApp.SimpleDialog.DialogType;
using Result = KelvApp.SimpleDialog.Result;

namespace KelvApp;

// Steps over the typed common dialog. Their callbacks run while the dialog still exists.
public abstract partial class SubScene
{
    public override IEnumerator SimpleDialogStep(DialogText text, bool playSe = true) =>
        SimpleDialogStep(text, DialogType.NORMAL, playSe);

    /// <summary>
    /// Plays the menu sound, where the overloads with an OK label or a title play the opening one.
    /// </summary>
    public IEnumerator SimpleDialogStep(DialogText text, DialogType type, bool playSe = true) =>
        ShowDialog(playSe ? Sound.Se.MENU : null, text, dialog => dialog.SetType(type));

    /// <summary>
    /// Sets no dialog type; a null or empty okText leaves the button's label alone as well.
    /// </summary>
    public IEnumerator SimpleDialogStep(DialogText text, string? okText, bool playSe = true) =>
        ShowDialog(OpenSe(playSe), text, dialog => ReplaceOkText(dialog, okText));

    public IEnumerator SimpleDialogStep(
        string title,
        List<string> lines,
        string? okText,
        SimpleFunc? onOk,
        bool playSe = true
    ) =>
        ShowDialog(
            OpenSe(playSe),
            null,
            dialog =>
            {
                // ShowDialog was given null for its text, so the title and lines have to be set
                // here.
                dialog.SetText(title, lines);
                dialog.SetType(DialogType.CHECK);
                dialog.FedeType_ = SimpleDialog.FedeType.IN_NORMAL;
                ReplaceOkText(dialog, okText);
            },
            result =>
            {
                // Traces every result, a refusal too, before OnOk's wrapper decides whether onOk
                // runs.
                Util.Tr("SimpleDialogStep_Result_" + result);
                OnOk(onOk)(result);
            }
        );

    /// <param name="height">The window's height; 0 or less keeps the template's.</param>
    public IEnumerator SimpleDialogStep(
        string title,
        List<string> lines,
        DialogType type,
        float height = -1,
        bool important = false,
        string? okText = null,
        string? noText = null,
        string? commonText = null,
        bool playSe = true
    ) => ShowDialog(OpenSe(playSe), null, dialog =>
        {
            dialog.SetText(title, lines);
            dialog.SetType(type);
            if (height > 0)
                dialog.SetWindowHi(height);
            dialog.FedeType_ = important ? SimpleDialog.FedeType.IN_IMPORTANT : SimpleDialog.FedeType.IN_NORMAL;
            // NORMAL takes okText alone, with the standard OK label when it is null or empty;
            // noText and commonText are ignored for it.
            if (type == DialogType.NORMAL)
                dialog.okBtnText_ = string.IsNullOrEmpty(okText) ? STR_TABLE.SYS_TXT_OK : okText;
            if (type == DialogType.COMMON)
                dialog.CommonBtnText_ = commonText ?? "";
            // Other types get no button pair from this step, so their okText and noText have no
            // effect, save for NORMAL's okText above.
            if (type is not (DialogType.CHECK or DialogType.COMMON))
                return;
            // The two labels are replaced as a pair, and one text decides: commonText for COMMON,
            // noText for CHECK. A CHECK with okText "Go" and no noText therefore shows the
            // standard OK and cancel labels, not "Go".
            if (string.IsNullOrEmpty(type == DialogType.COMMON ? commonText : noText))
                dialog.SetYesNoBtnText(STR_TABLE.SYS_TXT_OK, STR_TABLE.SYS_TXT_CANCEL);
            else
                dialog.SetYesNoBtnText(okText, noText);
        });

    public IEnumerator SimpleCardDialogStep(
        SvrAssetManager assets,
        int cardId,
        int imageNo,
        SimpleFunc? onOk,
        bool playSe = true
    ) => PictureDialogStep(DialogType.CARD_ICON, assets, cardId, imageNo, onOk, playSe);

    /// <summary>
    /// A poster is given by its id alone, so 0 goes in as the image number that the shared step
    /// expects.
    /// </summary>
    public IEnumerator SimplePosterDialogStep(
        SvrAssetManager assets,
        int posterId,
        SimpleFunc? onOk,
        bool playSe = true
    ) => PictureDialogStep(DialogType.POSTER, assets, posterId, 0, onOk, playSe);

    /// <param name="disable">Shows the OK button disabled; pressing it then runs <paramref name="onDisabled"/>.</param>
    public IEnumerator YesNoDialogStep(
        DialogText text,
        SimpleFunc? onOk,
        bool disable = false,
        SimpleFunc? onDisabled = null
    ) =>
        ShowDialog(
            Sound.Se.OPEN,
            text,
            dialog =>
            {
                dialog.SetType(DialogType.CHECK);
                // A press on the disabled button arrives as Result.DISABLE, not OK, so onOk stays
                // uncalled; a result other than these two runs nothing.
                dialog.bDisableButton = disable;
            },
            result =>
                (
                    result switch
                    {
                        Result.OK => onOk,
                        Result.DISABLE => onDisabled,
                        _ => null,
                    }
                )?.Invoke()
        );

    /// <summary>
    /// A string as third argument selects this overload; a bool there selects the one that can
    /// disable the OK button.
    /// </summary>
    public IEnumerator YesNoDialogStep(DialogText text, SimpleFunc? onOk, string yesText, string noText) =>
        ShowYesNo(text, onOk, yesText, noText);

    public IEnumerator YesNoDialogStep2(DialogText text, SimpleFunc? onOk) =>
        ShowDialog(Sound.Se.OPEN, text, dialog => dialog.SetType(DialogType.CHECK2), OnOk(onOk));

    public IEnumerator OpenDialogStep(DialogText text, SimpleFunc? onOk) =>
        ShowDialog(Sound.Se.OPEN, text, dialog => dialog.SetType(DialogType.NORMAL2), OnOk(onOk));

    /// <summary>Asks whether to unlock a story. A button that is shown disabled still runs its callback.</summary>
    public IEnumerator ReleaseDialogStep(
        DialogText text,
        bool disable,
        SimpleFunc? onOk,
        string? okText,
        bool commonDisable = false,
        SimpleFunc? onCommon = null,
        string? commonText = null
    ) =>
        ShowDialog(
            Sound.Se.OPEN,
            text,
            dialog =>
            {
                dialog.SetType(DialogType.NORMAL4);
                // OK and DISABLE both lead to onOk below, so the callback itself has to tell
                // whether the unlock is possible.
                dialog.bDisableButton = disable;
                dialog.bCommonButtonDisable = commonDisable;
                // Assigned as it is, null included, unlike in ReplaceOkText, which keeps the label
                // it finds.
                dialog.okBtnText_ = okText;
                // The label needs both the callback and the text; with only one of them the
                // dialog's own stays.
                if (onCommon is not null && commonText is not null)
                    dialog.CommonBtnText_ = commonText;
            },
            result =>
                (
                    result switch
                    {
                        Result.OK or Result.DISABLE => onOk,
                        Result.COMMON or Result.COMMON_DISABLE => onCommon,
                        _ => null,
                    }
                )?.Invoke()
        );

    /// <summary>
    /// Has no callback for a refusal: DownloadAsset and DownloadAllAsset notice one by their flag
    /// still being false after the step.
    /// </summary>
    public IEnumerator DownloadDialogStep(long size, SimpleFunc? onOk) =>
        ShowYesNo(
            new(
                "ダウンロード確認",
                $"追加データが {SizeUnit.Describe(size)}あります。",
                "ダウンロードしますか？",
                "",
                "<color=#FFFF00FF>※安定した環境下で行う事を推奨します。</color>"
            ),
            onOk,
            STR_TABLE.SYS_TXT_OK,
            STR_TABLE.SYS_TXT_CANCEL
        );

    public IEnumerator AppExitDialogStep()
    {
        // The callback only notes the answer, since it runs while the dialog still exists; the
        // fade and the quit wait until the step has ended.
        bool quits = false;
        yield return YesNoDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_APP_QUIT), () =>
            quits = true
        );
        if (!quits)
            yield break;
        // Yielded so that the fade runs to its end before the application quits.
        yield return Root.Get().FadeToBlack();
        Util.ApplicationQuit();
    }

    /// <summary>Waits while the condition holds; meanwhile the back key offers to quit.</summary>
    public IEnumerator AppExitDialogWaitWhileStep(BoolFunc condition)
    {
        // Not tested while the quit dialog is open, so this wait can outlast the condition until
        // the player answers.
        while (condition())
        {
            if (Util.IsPressEscape())
                yield return AppExitDialogStep();
            // Gives up the frame on each pass; without it the loop would never return control
            // while the condition holds. It also puts a frame between a declined dialog and the
            // next look at the back key.
            yield return null;
        }
    }

    /// <summary>
    /// A null sound name is how the steps ask ShowDialog for silence.
    /// </summary>
    static string? OpenSe(bool playSe) => playSe ? Sound.Se.OPEN : null;

    static void ReplaceOkText(SimpleDialog dialog, string? okText)
    {
        if (!string.IsNullOrEmpty(okText))
            dialog.okBtnText_ = okText;
    }

    IEnumerator PictureDialogStep(
        DialogType type,
        SvrAssetManager assets,
        int id,
        int imageNo,
        SimpleFunc? onOk,
        bool playSe
    ) =>
        ShowDialog(
            OpenSe(playSe),
            null,
            dialog =>
            {
                dialog.SetType(type);
                dialog.svrAssetManager = assets;
                // Takes the poster's id as well as a card's; the type set above is what tells the
                // two apart.
                dialog.SetCardId(id, imageNo);
            },
            OnOk(onOk)
        );
}
