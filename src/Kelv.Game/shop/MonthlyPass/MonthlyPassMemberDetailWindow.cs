/*
 * Shows the help rows of one category as a list of folding entries. Drive builds the list and then
 * loops once a frame; button taps merely leave a request in m_MainExec, which the loop carries out
 * and clears. Opening or closing sets the entry's bOpen and then updates the list, which draws
 * each entry through OnNodeUpdate_Left. ContentItems and Content.Nodes share one index, so their
 * order must match.
 */
namespace KelvApp;

/// <summary>The questions about the pass's benefits, whose answers fold open and shut.</summary>
public sealed partial class MonthlyPassMemberDetailWindow : OverlayScreen
{
    /// <summary>
    /// Holds one request at a time; a later tap replaces an earlier one that the loop has not yet
    /// taken up.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        OPEN_CONTENT = 2,
        CLOSE_CONTENT = 3,
    }

    public const int CATEGORY_MONTHLYPASS_ID = 9000;
    /// <summary>
    /// In seconds, about 0.267, or 16 frames at 60 a second. The f matters: 4 / 15 in whole numbers
    /// would be 0.
    /// </summary>
    const float NODE_OPEN_TIME_MAX = 4f / 15;

    MainExec m_MainExec;
    List<MHelpContens.One> ContentItems = [];
    readonly LeftList Content = new();
    /// <summary>
    /// Index into both ContentItems and Content.Nodes; null when no question is being handled.
    /// </summary>
    int? SelectContentIndex;
    /// <summary>
    /// True while an opened answer scrolls into place. Select ignores taps meanwhile, and
    /// ScrollContent clears it at the end.
    /// </summary>
    bool bOpenContent;
    float ScrollTime = NODE_OPEN_TIME_MAX;
    /// <summary>
    /// Content positions at the start and end of the scroll; ScrollTime counts the seconds between
    /// them.
    /// </summary>
    float ScrollStart;
    float ScrollGoal;

    /// <summary>The list of questions, with one node for each.</summary>
    sealed class LeftList
    {
        public Node? ScrollObj;
        public FlexibleScrollView Questions { get; } = new();
        public List<NodeContents> Nodes { get; } = [];
    }

    /// <summary>One question: open with its answer and a close button, or closed with an open button.</summary>
    sealed class NodeContents(Node node)
    {
        /// <summary>
        /// The record of whether the entry is folded. It starts false, so questions begin closed,
        /// and a change shows once the list is updated.
        /// </summary>
        public bool bOpen;
        public Node NodeRTrn { get; } = node;
        public OpenItem Open { get; } = new(node.Get("Open"));
        public CloseItem Close { get; } = new(node.Get("Close"));
    }

    /// <summary>
    /// The paths are relative to the "Open" node and must match the names in QuestionTemplate.
    /// </summary>
    sealed class OpenItem(Node open)
    {
        public Node OpenObj { get; } = open;
        public Text Question { get; } = open.Get<Text>("Header/txt_Help");
        public Text Answer { get; } = open.Get<Text>("HelpDetail/txt_HelpDetail");
        public QRWCommonButton CloseButton { get; } = open.Get<QRWCommonButton>("Header/Btn_Close/button_083_normal");
    }

    sealed class CloseItem(Node close)
    {
        public Node CloseObj { get; } = close;
        public Text Question { get; } = close.Get<Text>("txt_Help");
        public QRWCommonButton OpenButton { get; } = close.Get<QRWCommonButton>("Btn_Open/button_083_normal");
        public Node InfoButton { get; } = close.Get("Btn_Info");
    }

    Node Window => Get("UICanvas/window_011");
    Animator FadeAnimator => Window.Get<Animator>();

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    /// <summary>
    /// Does nothing, so a call to show or hide this scene leaves the window as it is.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    public override IEnumerator Drive()
    {
        m_MainExec = MainExec.NONE;
        m_Common?.InitSelect();
        (bOpenContent, SelectContentIndex) = (false, null);
        ContentItems = [.. MasterData.Get().mHelpContens.Get(CATEGORY_MONTHLYPASS_ID)];
        // Works on the new list made above, so rows added or dropped there leave the master
        // table's own collection alone. It must run before InitNode, which takes the final count.
        MonthlyPassUtils.FixHelpContentList(ContentItems, -1);
        InitLeftList();
        Window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.DECISION);
                m_MainExec = MainExec.CLOSE;
            });
        // Needs InitLeftList first, which hands over the template and the callbacks.
        yield return Content.Questions.InitNode(ContentItems.Count);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            // ProcCommon can also end the window. Every way out leaves the loop by a break, so the
            // closing animation still plays.
            if (ProcCommon() || m_MainExec == MainExec.CLOSE)
                break;
            if (m_MainExec == MainExec.OPEN_CONTENT)
                yield return StepOpenContent();
            else if (m_MainExec == MainExec.CLOSE_CONTENT)
                yield return StepCloseContent();
            // Without this the finished request would be taken up again in the next frame.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
    }

    /// <summary>
    /// Clearing the wrappers when the list is initialized, then adding one per node as it is made,
    /// keeps wrapper i in step with question i. Leftovers from an earlier build would shift the
    /// indexes.
    /// </summary>
    void InitLeftList()
    {
        Content.ScrollObj = Window.Get("Help/Left/ScrollV/ScrollV");
        Content.Questions.Initialize(
            Content.ScrollObj,
            new Template(QuestionTemplate),
            OnNodeUpdate_Left,
            onInitialize: _ => Content.Nodes.Clear(),
            onNodeInitialize: (_, node) => Content.Nodes.Add(new NodeContents(node))
        );
    }

    /// <summary>
    /// Sets everything an entry shows from bOpen and its row, so it can run any number of times. An
    /// index beyond either list is skipped.
    /// </summary>
    void OnNodeUpdate_Left(int index)
    {
        if (index >= Content.Nodes.Count || index >= ContentItems.Count)
            return;
        var (node, row) = (Content.Nodes[index], ContentItems[index]);
        node.Open.OpenObj.SetActive(node.bOpen);
        node.Close.CloseObj.SetActive(!node.bOpen);
        node.Open.Question.Value = node.Close.Question.Value = row.title;
        // text_2 takes precedence, and text is used when text_2 is the empty string.
        node.Open.Answer.Value = (row.text_2 is "" ? row.text : row.text_2).WithLineBreaks();
        node.Close.InfoButton.SetActive(false);
        node.Close.OpenButton.Node.SetActive(true);
        node.Open.CloseButton.SetOnClick(() => Select(index, MainExec.CLOSE_CONTENT));
        node.Close.OpenButton.SetOnClick(() => Select(index, MainExec.OPEN_CONTENT));
    }

    /// <summary>Taps wait while an answer is scrolled into view.</summary>
    void Select(int index, MainExec request)
    {
        if (!bOpenContent)
            (SelectContentIndex, m_MainExec) = (index, request);
    }

    IEnumerator StepOpenContent()
    {
        if (SelectContentIndex is not { } index)
        {
            (bOpenContent, SelectContentIndex) = (false, null);
            yield break;
        }
        PlaySe(Sound.Se.START);
        // Must come before UpdateNode, so that the heights read below include the opened answer.
        Content.Nodes[index].bOpen = true;
        var questions = Content.Questions;
        yield return questions.UpdateNode();
        var content = questions.ContentRTrns!;
        // Distance from the list's start to the opened question. With two closed entries of 68
        // above it and a spacing of 8, that is 2 × 76 = 152; for the first question it is 0.
        float top = questions.Nodes.Take(index).Sum(node => node.Height + questions.Spacing);
        // Compared with what is left from the question to the list's end. With a content height of
        // 900 and a view of 400, a top of 300 leaves 600, so the list scrolls to 300; a top of 600
        // leaves 300, so it jumps to 900 - 400 = 500.
        float view = questions.ScrollRTrns!.Height;
        // Our content's position counts from the top of the view, so the view's own place on screen is not added.
        if (view < content.Height - top)
            (ScrollTime, ScrollStart, ScrollGoal, bOpenContent) = (0, content.AnchoredPosition.Y, top, true);
        else
        {
            // The rest of the list is shorter than the view: it goes to its end at once.
            content.AnchoredPosition = content.AnchoredPosition with { Y = content.Height - view };
            bOpenContent = false;
        }
        // Runs one scroll step a frame until ScrollContent clears the flag; after a jump it is
        // already false.
        while (bOpenContent)
        {
            ScrollContent();
            yield return null;
        }
        SelectContentIndex = null;
    }

    /// <summary>One frame of the scroll that brings an opened answer to the top of the view.</summary>
    void ScrollContent()
    {
        var content = Content.Questions.ContentRTrns!;
        float t = ScrollTime;
        // The position uses the time before this frame's share is added, so the first frame stays
        // at the start. From 100 to 300, a time of 2/15 second gives 200. Once the time passes the
        // limit, the goal is set exactly, with no overshoot.
        ScrollTime = t + App.Time.DeltaTime;
        float y;
        if (ScrollTime > NODE_OPEN_TIME_MAX)
            (y, bOpenContent) = (ScrollGoal, false);
        else
            y = ScrollStart + (ScrollGoal - ScrollStart) * t / NODE_OPEN_TIME_MAX;
        content.AnchoredPosition = content.AnchoredPosition with { Y = y };
    }

    /// <summary>
    /// Folds the entry without moving the list itself; with no question selected, nothing changes.
    /// </summary>
    IEnumerator StepCloseContent()
    {
        if (SelectContentIndex is { } index)
        {
            PlaySe(Sound.Se.START);
            Content.Nodes[index].bOpen = false;
            yield return Content.Questions.UpdateNode();
        }
        SelectContentIndex = null;
    }
}
