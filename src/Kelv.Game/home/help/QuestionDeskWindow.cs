/*
 * Supplies the shared question list with questions and answers from master data, and lets its side
 * button open the contact form in the browser. InitMain adapts the window when it is opened from
 * the title.
 */
namespace KelvApp;

/// <summary>Frequently asked questions, and a way to the support form for all others.</summary>
public sealed class QuestionDeskWindow() : QuestionListWindow(Parts)
{
    static readonly PartNames Parts = new(
        "QuestionDesk",
        "Btn_OtherQuestion",
        "txt_Question",
        "QuestionDetail/txt_QuestionDetail"
    );

    /// <summary>Opened from the title, where it has no footer and no blur.</summary>
    public bool bTitleMenu;

    protected override string SceneName => STR_TABLE.QUSTNDSK_TXT_NAME;

    protected override void InitMain()
    {
        base.InitMain();
        // Read once as Drive begins, so bTitleMenu must be set before that. The base call comes
        // first, and the title's changes are laid over its setup.
        if (!bTitleMenu)
            return;
        m_Common?.SetActiveFooter(false);
        m_BlurCamera?.Node.SetActive(false);
    }

    protected override IEnumerable<Category> Categories() =>
        Master.mQuestionDeskTitle.Get().Select(row => new Category(row.category_id, row.title));

    protected override IEnumerable<Entry> Entries(int categoryId) =>
        Master.mQuestionDeskContents.Get(categoryId).Select(row => new Entry(row.id, row.title, row.text));

    /// <summary>
    /// Has the same value as JUMP_RULE, so the base class handles both side buttons in one branch.
    /// </summary>
    protected override MainExec JumpRequest => MainExec.JUMP_DESK;

    protected override void OnSideButtonTap() => PlaySe(Sound.Se.CATEGORY_OK);

    protected override IEnumerator SideButtonStep()
    {
        // There is nothing to wait for: the step ends at once and the list stays open behind the
        // browser.
        Util.OpenBrowserContactForm();
        yield break;
    }

    [ScreenTemplate]
    static Node Template() => Page(WindowTemplate(Parts, "その他のお問い合わせ"));
}
