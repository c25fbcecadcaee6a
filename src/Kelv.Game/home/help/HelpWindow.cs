/*
 * Supplies the shared question list with the manual: categories and entries come from master data,
 * and the side button opens the rules as a web page. Entries of the tutorial category lead to
 * how-to-play pages instead of opening in place.
 */
namespace KelvApp;

/// <summary>The game's manual, with the how-to-play pages and a way to the rules.</summary>
public sealed class HelpWindow() : QuestionListWindow(Parts)
{
    const int CATEGORY_TUTORIAL_ID = 2000;

    static readonly PartNames Parts = new("Help", "Btn_Rule", "txt_Help", "HelpDetail/txt_HelpDetail");

    protected override string SceneName => STR_TABLE.HELP_TXT_NAME;

    public static List<MHelpContens.One> GetHelpContentItems(int categoryId)
    {
        var items = Master.mHelpContens.Get(categoryId);
        // Works on the list in place; its outcome reaches the caller through the same variable.
        MonthlyPassUtils.FixHelpContentList(items);
        return items;
    }

    protected override IEnumerable<Category> Categories() =>
        Master.mHelpTitle.Get().Select(row => new Category(row.category_id, row.title));

    /// <summary>
    /// A filled text_2 takes the place of text; an empty one falls back to it.
    /// </summary>
    protected override IEnumerable<Entry> Entries(int categoryId) =>
        GetHelpContentItems(categoryId)
            .Select(row => new Entry(row.id, row.title, row.text_2 == "" ? row.text : row.text_2));

    protected override bool WaitsForScroll => true;

    protected override bool ShowsPages(int categoryId) => categoryId == CATEGORY_TUTORIAL_ID;

    protected override IEnumerator HowToPlayPagesStep(int entryId)
    {
        PlaySe(Sound.Se.MENU);
        // An entry without a page range opens nothing, and the list carries on.
        if (Master.mHelpTutorial.Get(entryId) is { } range)
            yield return DriveSubScene<HowToPlay2>(pages => pages.SetHelpData(range.start_id, range.end_id));
    }

    protected override MainExec JumpRequest => MainExec.JUMP_RULE;

    protected override IEnumerator SideButtonStep()
    {
        // Carry returns the side button's step before it plays its own START, so the sound is
        // played here.
        PlaySe(Sound.Se.START);
        PlaySe(Sound.Se.MENU);
        return WebPage.Show(this, STR_TABLE.SYS_HEADING_RULE, ConstData.GetWebInfoUrl(ConstData.URL_TYPE.LICENSE));
    }

    [ScreenTemplate]
    static Node Template() => Page(WindowTemplate(Parts, "利用規約"));
}
