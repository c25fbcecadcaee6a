/*
 * Runs the plain message window for the types that have no window of their own. MessageStep trims
 * the text, fills the window, lets ArrangeButtons bind and place the buttons, and then animates
 * around AnswerOrBackKey. The answer arrives through the button handlers in result, which Drive
 * has reset to NONE beforehand.
 */
namespace KelvApp;

public sealed partial class SimpleDialog
{
    /// <summary>
    /// Pairs stand about 237 apart, which leaves a gap of 21 between them; triples stand 204 apart,
    /// which leaves 12.
    /// </summary>
    const float PairButtonWidth = 216;
    const float TripleButtonWidth = 192;

    IEnumerator MessageStep()
    {
        var frame = ShowOnly("dialog_base");
        var window = frame.Get("basewin");
        TrimLines();
        window.Get<Text>("name/dialogTitle").Value = title_;
        window.Get<Text>("thissentence").Value = Body;
        Util.Tr("###text = " + Body);
        ArrangeButtons(window);

        var animator = frame.Get<Animator>();
        yield return UIHelper.WaitAnimation(animator, "In");
        animator.Play("Appear");
        yield return AnswerOrBackKey();
        // Only the back key ends the wait with result still NONE. Without a cancel button the flag
        // stays false and the CHOICE sound plays.
        isOptionSystem_Escape = result == Result.NONE && window.Get("Btn_Cancel").ActiveSelf;
        PlaySe(isOptionSystem_Escape || result is Result.NG or Result.DISABLE ? Sound.Se.CANCEL : Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(animator, "Out");
        animator.Play("Default");
    }

    /// <summary>
    /// Drops at most one blank line from each end: "", "A", "", "" becomes "A", "". A lone blank
    /// line goes in the first test, and the second then matches nothing.
    /// </summary>
    void TrimLines()
    {
        if (texts_ is [var first, ..] && string.IsNullOrWhiteSpace(first))
            texts_.RemoveAt(0);
        if (texts_ is [.., var last] && string.IsNullOrWhiteSpace(last))
            texts_.RemoveAt(texts_.Count - 1);
    }

    void ArrangeButtons(Node window)
    {
        var ok = Answers(window, OkButton, Result.OK);
        // Only CHECK heeds bDisableButton here. A tap on the disabled OK still ends the dialog,
        // with DISABLE.
        ok.SetDisable(dialogType_ == DialogType.CHECK && bDisableButton);
        Relabel(ok, okBtnText_);
        Relabel(Answers(window, CancelButton, Result.NG), noBtnText_);
        Relabel(Answers(window, "CommonButton", Result.COMMON), CommonBtnText_);

        (string Holder, float X)[] places = dialogType_ switch
        {
            DialogType.CHECK => [("Btn_Cancel", -118.07f), ("Btn_OK", 118.9f)],
            DialogType.COMMON => [("CommonButton", -204), ("Btn_Cancel", 0), ("Btn_OK", 204)],
            _ => [("Btn_OK", 0)],
        };
        // Buttons of the standard width would overlap at these places, so pairs and triples are narrowed.
        foreach (var (holder, x) in places)
            window
                .Get(holder)
                .SetPosX(x)
                .SetWidth(places.Length == 3 ? TripleButtonWidth : PairButtonWidth)
                .SetActive(true);
    }
}
