namespace KelvApp;

// The terms, the rights notation and the questions desk.
public sealed partial class TitleMenuWindow
{
    const string ConventionButton = "Btn_Convention/button_038_normal";
    const string TransmissionButton = "Btn_Transmission/button_038_normal";
    const string RightButton = "Btn_Right/button_038_normal";

    IEnumerator StepRule()
    {
        var dialog = Overlay("Convention_and_Right_Dialog");
        IEnumerator? choice;
        dialog.OnChoice(ConventionButton, () =>
            choice = WebPageStep(STR_TABLE.SYS_HEADING_RULE, STR_TABLE.SYS_URL_LICENSE)
        );
        dialog
            .OnChoice(TransmissionButton, () =>
                choice = WebPageStep(Texts.external_transmission1, Texts.external_transmission2)
            )
            .SetLabel(Texts.external_transmission1);
        dialog.OnChoice(RightButton, () => choice = RightsNotationDlg());
        while (true)
        {
            choice = null;
            yield return dialog.Tell();
            if (choice is null)
                yield break;
            yield return choice;
        }
    }

    IEnumerator WebPageStep(string title, string url)
    {
        PlaySe(Sound.Se.MENU);
        yield return WebPage.Show(this, title, url);
    }

    IEnumerator RightsNotationDlg()
    {
        var dialog = Overlay("rights_notation");
        var list = dialog.Window.Get("ScrollV/ScrollV/Scroll/Content");
        // Five fixed rows are built once straight into the scroll area, whose bar hides itself while they fit.
        if (list.Children is [])
        {
            string[] rights =
            [
                Texts.copyright_font,
                Texts.copyright_spine1,
                Texts.copyright_spine2,
                Texts.copyright_pictures,
                Texts.copyright_other,
            ];
            foreach (var (index, notice) in rights.Index())
                list.Holding(
                    index > 0 ? RightsSeparator() : null,
                    Kit.Paragraph("txt_Detail", notice.WithLineBreaks(), 22)
                );
        }
        list.SetPosY(0);
        yield return dialog.Tell();
    }

    /// <summary>The desk is one of the home's screens, so it is lent a header for as long as it runs.</summary>
    IEnumerator StepQuestionDesk()
    {
        var common = m_Common = new Common(Get("HeaderCanvas/SafeArea"));
        common.SetSceneName("");
        common.InitSelect();
        common.isUpdateFlag = common.GageUpdateFlag = false;

        var desk = CreateSubScene<QuestionDeskWindow>();
        Get<Camera>("Camera/HeaderCamera").Depth = Util.LargestCameraDepth();
        desk.bTitleMenu = true;
        yield return desk.Drive();

        common.Dispose();
        m_Common = null;
        ReleaseSubScene(desk);
    }
}
