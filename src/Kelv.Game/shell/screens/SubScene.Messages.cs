/*
 * Shows the dialogs whose wording comes from the text tables, and checks player text for letters
 * that may not be sent. Refusals go through RefusalStep, which ends the connecting effect before
 * its dialog opens, while plain notices go straight to SimpleDialogStep. Errors that break off the
 * session's flow go to ConnectErrorDialogStep instead.
 */
namespace KelvApp;

// Dialogs with a fixed message.
public abstract partial class SubScene
{
    /// <summary>
    /// Tried in this order, and the first match picks the complaint. A lone "&lt;" passes: "a&lt;b"
    /// is accepted, "a&lt;/b" is not.
    /// </summary>
    static readonly (string Letters, string Complaint)[] NGLetters =
    [
        ("\"", "ダブルクォーテーションが含まれています."),
        ("\\", "バックスラッシュが含まれています."),
        ("</", "タグ（</）が含まれています."),
    ];

    /// <summary>True when the text may be sent as a name or a profile.</summary>
    public static bool CheckNGLetter(string text)
    {
        foreach (var (letters, complaint) in NGLetters)
        {
            if (!text.Contains(letters, StringComparison.Ordinal))
                continue;
            // Reports the first match only and opens no dialog; telling the player is left to the
            // caller.
            Util.Err(complaint);
            return false;
        }
        // Empty text gets here too, so a caller that needs a non-empty name must check that
        // itself.
        return true;
    }

    public IEnumerator NotEnoughMovieCapacityDialogStep() => SimpleDialogStep(ConstText.NotEnoughMovieCapacityError());

    public IEnumerator MaintenanceRestrictionDialog() => SimpleDialogStep(ConstText.MaintenanceRestriction());

    public IEnumerator NGWordErrorDialogStep() => RefusalStep(ConstText.NGWordError());

    /// <summary>
    /// Without the text table there is no message to show: RefusalStep then gets null and merely
    /// ends the connecting effect.
    /// </summary>
    public IEnumerator NGLetterErrorDialogStep() =>
        RefusalStep(
            MasterData.Get().mUtility is { } texts ? new(texts.common_confirmation, texts.profile_retype_1) : null
        );

    public IEnumerator EventEndErrorDialogStep() =>
        RefusalStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_END_ERROR_0, STR_TABLE.EVENT_END_ERROR_1));

    /// <summary>
    /// Differs from the event-end dialog in its first line only; the second is shared.
    /// </summary>
    public IEnumerator EventUpdatedErrorDialogStep() =>
        RefusalStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.LP_ERR_DIALOG_TXT_1, STR_TABLE.EVENT_END_ERROR_1));

    public IEnumerator CampaignStatusChangeErrorStep()
    {
        // Needed for the ConnectErrorDialogStep branch, which does not pass through RefusalStep.
        Root.Get().SetConnectingEffect(false);
        yield return Tutorial.SealTransition
            ? ConnectErrorDialogStep()
            : RefusalStep(new(STR_TABLE.SYS_HEADING_CHECK, MasterData.Get().mUtility.error_campaign_quest));
    }

    public IEnumerator LinkSkillLvupDialog(int skillId, int level)
    {
        // An unknown skill id ends the step without a dialog.
        if (MasterData.Get().mLinkSkill.Get(skillId) is not { } skill)
            yield break;
        yield return SimpleDialogStep(
            new(
                STR_TABLE.SYS_HEADING_CHECK,
                string.Format(STR_TABLE.LINKSKILL_LVUP_NAME, skill.name),
                string.Format(STR_TABLE.LINKSKILL_LVUP_LV, level)
            )
        );
    }

    /// <summary>Ends at the title.</summary>
    public IEnumerator DownloadErrorDialogStep() =>
        ConnectErrorDialogStep(
            new ConstText.DialogText(
                STR_TABLE.CONNECT_ERROR_TITLE,
                STR_TABLE.DATA_DOWNLOAD_ERROR_1,
                STR_TABLE.DATA_DOWNLOAD_ERROR_2,
                STR_TABLE.DATA_DOWNLOAD_ERROR_3,
                STR_TABLE.DATA_DOWNLOAD_ERROR_4
            )
        );

    /// <summary>Tells why the server turned a request down.</summary>
    IEnumerator RefusalStep(ConstText.DialogText? text)
    {
        // Comes before the null check, so the effect ends even when there is no text to show.
        Root.Get().SetConnectingEffect(false);
        if (text is not null)
            yield return SimpleDialogStep(text);
    }
}
