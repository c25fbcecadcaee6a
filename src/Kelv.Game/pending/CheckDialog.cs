/*
 * Declares a confirmation dialog's texts and its result, which starts as NONE; running Drive
 * throws NotSupportedException.
 */
namespace KelvApp;

// PENDING
public sealed class CheckDialog : SubScene
{
    public enum RESULT { NONE, OK, CANCEL }

    public RESULT Result;
    public string Heading, Content, CheckTextStr, OKButtonStr, CancelButtonStr;
    public ConstText.DialogText? DisableDialogText;
    public override IEnumerator Drive() => throw new NotSupportedException();
}
