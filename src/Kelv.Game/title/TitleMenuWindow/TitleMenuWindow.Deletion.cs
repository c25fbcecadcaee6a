/*
 * Offers two choices in one dialog: deleting the account or resetting the personal data in it.
 * Both ask twice before the server is called, and both set bReturnToTitle when done, which ends
 * DeleteDlg's loop. A declined question only returns, and the dialog opens again.
 */
namespace KelvApp;

// Deletes the account, or resets the personal data in it.
public sealed partial class TitleMenuWindow
{
    IEnumerator StepDeleteUser()
    {
        yield return DeleteDlg();
    }

    IEnumerator DeleteDlg()
    {
        var dialog = Overlay("AccountDelete_Dialog")
            .Write("label/txt_Title", Texts.delete_account_00_title)
            .Write(ConventionButton + ChoiceLabel, Texts.delete_account_00_button0)
            .Write(RightButton + ChoiceLabel, Texts.delete_account_00_button1);
        // The handlers only store the chosen step. An iterator runs nothing until it is yielded,
        // so the step starts after the dialog has closed.
        IEnumerator? choice;
        // While SealDeleteAccount disables the button, a click on it stores the substitute notice
        // and closes the dialog itself through OnClickCancel.
        dialog
            .OnChoice(ConventionButton, () => choice = StepDeleteAccount())
            .SetOnDisableClick(() =>
            {
                choice = NotImplementDialog(Texts.delete_account_10_title);
                DialogBehavior.OnClickCancel();
            })
            .SetDisable(Tutorial.SealDeleteAccount);
        dialog.OnChoice(RightButton, () => choice = StepInitPinfo());
        dialog.Window.Get<QRWCommonButton>(OverlayDialog.OkPath).SetLabel(Texts.common_cancel);

        while (!bReturnToTitle)
        {
            // Cleared on each pass, so closing with the button labelled cancel leaves null and
            // ends the loop instead of repeating the previous choice.
            choice = null;
            yield return dialog.Tell();
            if (choice is null)
                yield break;
            yield return choice;
        }
    }

    IEnumerator StepDeleteAccount()
    {
        yield return FetchConnecting(Db.GetSubscriptionStatus());
        // One subscription that still renews is enough to stop the deletion; the player gets a
        // notice and goes back to the title.
        if (new DBConnect.SubscriptionStatusList(Db.m_ResponseJson).sbscstatList.Exists(pass => pass.renew))
        {
            yield return Notice(Texts.delete_account_20_title, Texts.delete_account_20_text);
            bReturnToTitle = true;
            yield break;
        }

        var (wants, isSure) = (false, false);
        yield return Question(
            Texts.delete_account_10_title,
            Texts.delete_account_10_text,
            Texts.delete_account_button10,
            () => wants = true
        );
        if (!wants)
            yield break;
        yield return CheckDialogStep(
            Texts.delete_account_11_title,
            Texts.delete_account_11_text,
            Texts.delete_account_no_problem,
            () => isSure = true,
            Texts.delete_account_button11,
            Texts.common_cancel,
            new(Texts.common_confirmation, Texts.delete_account_problem)
        );
        if (!isSure)
            yield break;

        // The server goes first: if this request does not return, the local data is still there.
        yield return FetchConnecting(Db.DeleteUserData());
        LocalSave.ClearAllLocalUserData();
        UserData.Get().InitAccount();
        // Tells Title.MenuOpen to run the login again, as the account held so far is gone.
        bUserLogin = true;
        yield return Notice(Texts.delete_account_12_title, Texts.delete_account_12_text);
        bReturnToTitle = true;
    }

    IEnumerator StepInitPinfo()
    {
        var (wants, isSure) = (false, false);
        yield return Question(
            Texts.delete_account_30_title,
            Texts.delete_account_30_text,
            Texts.delete_account_button20,
            () => wants = true
        );
        if (wants)
            yield return Question(
                Texts.delete_account_31_title,
                Texts.delete_account_31_text,
                Texts.delete_account_button21,
                () => isSure = true
            );
        // One test covers both questions, because isSure can only become true after the first was
        // accepted.
        if (!isSure)
            yield break;

        // Unlike a deletion, this leaves the local save and bUserLogin alone, so it does not
        // itself cause a new login.
        yield return FetchConnecting(Db.ResetUserData());
        yield return Notice(Texts.delete_account_32_title, Texts.delete_account_32_text);
        bReturnToTitle = true;
    }

    IEnumerator NotImplementDialog(string title) => Notice(title, Texts.delete_account_button_close);

    /// <summary>
    /// Cancelling calls nothing, so callers start with a false flag and let onYes set it.
    /// </summary>
    IEnumerator Question(string title, string text, string yes, SimpleFunc onYes) =>
        YesNoDialogStep(new(title, text), onYes, yes, Texts.common_cancel);

    IEnumerator Notice(string title, string text) =>
        SimpleDialogStep(new ConstText.DialogText(title, text), Texts.common_confirmation);
}
