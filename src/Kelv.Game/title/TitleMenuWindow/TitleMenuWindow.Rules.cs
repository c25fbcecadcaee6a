/*
 * Runs three of the menu's errands: the terms shown in a web dialog, the scrolling list of rights
 * texts, and the question desk. The rules dialog works as a loop: a button only stores a
 * coroutine, and the loop runs it after the dialog has returned, then shows the dialog again. The
 * rights rows are built at the first opening and kept in fields, so a later opening only scrolls
 * back. The desk is driven as a sub-scene between the creation and the disposal of its header.
 */
namespace KelvApp;

// The terms, the rights notation and the questions desk.
public sealed partial class TitleMenuWindow
{
    const string ConventionButton = "Btn_Convention/button_038_normal";
    const string TransmissionButton = "Btn_Transmission/button_038_normal";
    const string RightButton = "Btn_Right/button_038_normal";
    const string ChoiceLabel = "/Button/txt_Name";

    IEnumerator StepRule() => ConventionAndRightDlg();

    IEnumerator ConventionAndRightDlg()
    {
        var dialog = Overlay("Convention_and_Right_Dialog");
        IEnumerator? choice;
        dialog.OnChoice(ConventionButton, () =>
            choice = WebPageStep(STR_TABLE.SYS_HEADING_RULE, STR_TABLE.SYS_URL_LICENSE)
        );
        dialog.OnChoice(TransmissionButton, () =>
            choice = WebPageStep(Texts.external_transmission1, Texts.external_transmission2)
        );
        dialog.Write(TransmissionButton + ChoiceLabel, Texts.external_transmission1);
        dialog.OnChoice(RightButton, () => choice = RightsNotationDlg());
        while (true)
        {
            // Cleared before each showing; otherwise closing the dialog after a visit would find
            // the old coroutine and show the dialog again instead of leaving.
            choice = null;
            yield return dialog.Tell();
            if (choice is null)
                yield break;
            yield return choice;
        }
    }

    /// <summary>
    /// Being an iterator, it does nothing when a button handler creates it; the sound and the page
    /// start when the dialog's loop yields it.
    /// </summary>
    IEnumerator WebPageStep(string title, string url)
    {
        PlaySe(Sound.Se.MENU);
        yield return DriveSubScene<SimpleWebDialog>(dialog =>
        {
            dialog.SetTitle(title);
            dialog.SetFlag(false);
            dialog.url = ConstData.OnWebSite(url);
        });
    }

    sealed class RightsNode(Node row)
    {
        readonly Node LineObj = row.Get("line");
        readonly Text DetailText = row.Get<Text>("Detail/txt_Detail");

        public void SetLineActive(bool isActive) => LineObj.SetActive(isActive);

        public void SetText(string text) => DetailText.Value = text;
    }

    readonly FlexibleScrollView RightsScrollView = new();
    readonly List<RightsNode> RightsNodes = [];
    readonly List<string> RightsItems = [];
    Node? RightsScrollObj;

    IEnumerator RightsNotationDlg()
    {
        var dialog = Overlay("rights_notation");
        // A null field means the rows have not been built yet, since the scroll node is stored
        // just before they are.
        if (RightsScrollObj is null)
        {
            RightsScrollObj = dialog.Window.Get("ScrollV/ScrollV");
            yield return CreateRightsScroll(dialog.Window, RightsScrollObj.Get<QRWScrollView>("Scroll").nodeTemplate);
        }
        else
            ResetRightsScrollPosition();
        yield return dialog.Tell();
    }

    /// <param name="dialog">Shown while the rows are built, so that they are laid out when the bar is decided on.</param>
    IEnumerator CreateRightsScroll(Node dialog, Template? rowTemplate)
    {
        // The texts must be in place first: their count sets the number of rows, and the update
        // callback reads them by index.
        SetRightsNodeItems();
        RightsScrollView.Initialize(
            RightsScrollObj!,
            rowTemplate,
            OnRightsNodeUpdate,
            OnRightsInitialize,
            OnRightsNodeInitialize
        );
        dialog.SetActive(true);
        yield return RightsScrollView.InitNode(RightsItems.Count);
    }

    void SetRightsNodeItems()
    {
        RightsItems.Clear();
        RightsItems.AddRange([
            Texts.copyright_font,
            Texts.copyright_spine1,
            Texts.copyright_spine2,
            Texts.copyright_pictures,
            Texts.copyright_other,
        ]);
    }

    void OnRightsInitialize(int count) => RightsNodes.Clear();

    /// <summary>
    /// Appends without looking at the index, so RightsNodes[index] is the right row only while rows
    /// arrive in order from 0 into a cleared list.
    /// </summary>
    void OnRightsNodeInitialize(int index, Node row) => RightsNodes.Add(new RightsNode(row));

    void OnRightsNodeUpdate(int index)
    {
        // The line separates a row from the one above, so row 0 has none: five texts show four
        // lines.
        RightsNodes[index].SetLineActive(index > 0);
        RightsNodes[index].SetText(RightsItems[index].WithLineBreaks());
    }

    void ResetRightsScrollPosition() => RightsScrollView.ContentRTrns?.SetPosY(0);

    /// <summary>The desk is one of the home's screens, so it is lent a header for as long as it runs.</summary>
    IEnumerator StepQuestionDesk()
    {
        var common = m_Common = new Common(Get("HeaderCanvas/SafeArea"));
        common.SetSceneName("");
        common.InitSelect();
        common.isUpdateFlag = common.GageUpdateFlag = false;

        var desk = CreateSubScene<QuestionDeskWindow>();
        // Asked for after the desk is created, because an earlier answer could not take the desk's
        // screen into account.
        Get<Camera>("Camera/HeaderCamera").Depth = Util.LargestCameraDepth();
        desk.bTitleMenu = true;
        yield return desk.Drive();

        common.Dispose();
        m_Common = null;
        ReleaseSubScene(desk);
    }
}
