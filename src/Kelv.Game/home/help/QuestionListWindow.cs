namespace KelvApp;

/// <summary>What the help and the questions desk share: categories on the right, entries that open in place on the left.</summary>
public abstract partial class QuestionListWindow(QuestionListWindow.PartNames parts) : MenuScreen
{
    const float NODE_OPEN_TIME_MAX = 0.26666668f;
    const int NODE_NUM = 10;

    /// <summary>The names in which the two templates differ.</summary>
    public sealed record PartNames(string Window, string SideButton, string Question, string Answer);

    protected sealed record Category(int Id, string Title);

    protected sealed record Entry(int Id, string Question, string Answer);

    /// <summary>The side button's request is the rules in the help and the support form at the desk.</summary>
    protected enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        JUMP_RULE = 2,
        JUMP_DESK = JUMP_RULE,
        DECIDE_TITILE = 3,
        OPEN_CONTENT = 4,
        CLOSE_CONTENT = 5,
        OPEN_HOW_TO_PLAY = 6,
    }

    readonly FlexibleScrollView Content = new();
    readonly QRWScrollViewWrapper Title = new();
    readonly HashSet<int> openEntries = [];
    List<Category> TitelItems = [];
    List<Entry> ContentItems = [];
    MainExec m_MainExec;
    int SelectTitleIndex;
    int SelectContentIndex;
    bool bOpenContent;
    float ScrollTime = NODE_OPEN_TIME_MAX,
        ScrollStart,
        ScrollGoal;

    protected abstract string SceneName { get; }

    protected Node Window => Get("UICanvas/" + parts.Window);

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        yield return ShowCategory();
        PlaySe(Sound.Se.MENU);
        m_Common?.HeaderLeftAnimIN();
        yield return SetAnimFadeIn(Window.Get<Animator>());

        while (!ProcCommon() && m_MainExec != MainExec.CLOSE)
        {
            if (m_MainExec != MainExec.NONE)
                yield return Carry(m_MainExec);
            m_MainExec = MainExec.NONE;
            yield return null;
        }

        m_Common?.HeaderLeftAnimOUT();
        yield return SetAnimFadeOut(Window.Get<Animator>());
    }

    protected abstract IEnumerable<Category> Categories();

    protected abstract IEnumerable<Entry> Entries(int categoryId);

    /// <summary>What the button beside the categories asks for; <see cref="SideButtonStep"/> carries it out.</summary>
    protected abstract MainExec JumpRequest { get; }

    /// <summary>What the side button's tap does itself, before its request is carried out.</summary>
    protected virtual void OnSideButtonTap() { }

    protected abstract IEnumerator SideButtonStep();

    /// <summary>Whether open and close taps wait until an opened entry has scrolled into view.</summary>
    protected virtual bool WaitsForScroll => false;

    /// <summary>The entries of such a category lead to <see cref="HowToPlayPagesStep"/> instead of opening.</summary>
    protected virtual bool ShowsPages(int categoryId) => false;

    protected virtual IEnumerator? HowToPlayPagesStep(int entryId) => null;

    protected virtual void InitMain()
    {
        m_Common?.SetSceneName(SceneName);
        m_Common?.HeaderLeftAnimDefaultOUT();
        m_Common?.InitSelect();
        Window
            .Get<QRWCommonButton>($"Right/{parts.SideButton}/button_005_normal")
            .SetOnClick(() =>
            {
                OnSideButtonTap();
                m_MainExec = JumpRequest;
            });

        TitelItems = [.. Categories()];
        Content.Initialize(Window.Get("Left/ScrollV/ScrollV"), new Template(() => EntryTemplate(parts)), UpdateEntry);
        var list = Window.Get("Right/ScrollV/ScrollV");
        Title.mQRWScrollView = list.Get<QRWScrollView>("Scroll");
        Title.Initialize(list, TitelItems.Count, (_, index, row) => UpdateCategory(index, row), NodeCnt: NODE_NUM);
    }

    IEnumerator? Carry(MainExec request)
    {
        if (request == JumpRequest)
            return SideButtonStep();
        PlaySe(Sound.Se.START);
        return request switch
        {
            MainExec.DECIDE_TITILE => ShowCategory(),
            MainExec.OPEN_CONTENT => OpenEntry(SelectContentIndex),
            MainExec.CLOSE_CONTENT => CloseEntry(SelectContentIndex),
            _ => HowToPlayPagesStep(ContentItems[SelectContentIndex].Id),
        };
    }

    /// <summary>A tap during a step is dropped whole, so that a category is never marked without being shown.</summary>
    void OnTap(QRWCommonButton button, MainExec request, SimpleFunc select, Func<bool>? isHeld = null) =>
        button.SetOnClick(() =>
        {
            if (m_MainExec != MainExec.NONE || isHeld?.Invoke() == true)
                return;
            m_MainExec = request;
            select();
        });

    void UpdateCategory(int index, Node row)
    {
        var button = row.Get<QRWCommonButton>("window").SetLabel(TitelItems[index].Title).SetDragDistance(true);
        button.SetDisable(index == SelectTitleIndex);
        OnTap(button, MainExec.DECIDE_TITILE, () => SelectTitleIndex = index);
    }

    void UpdateEntry(int index)
    {
        var (row, entry) = (Content.Nodes[index], ContentItems[index]);
        bool showsPages = ShowsPages(TitelItems[SelectTitleIndex].Id);
        row.Get("Open").SetActive(openEntries.Contains(index));
        row.Get("Close").SetActive(!openEntries.Contains(index));
        row.Get<Text>("Open/Header/" + parts.Question).Value = row.Get<Text>("Close/" + parts.Question).Value =
            entry.Question;
        row.Get<Text>("Open/" + parts.Answer).Value = entry.Answer.WithLineBreaks();
        Bind(CloseButton, MainExec.CLOSE_CONTENT, isShown: true, WaitsForScroll);
        Bind(OpenButton, MainExec.OPEN_CONTENT, !showsPages, WaitsForScroll);
        Bind(InfoButton, MainExec.OPEN_HOW_TO_PLAY, showsPages, waits: false);

        void Bind(string path, MainExec request, bool isShown, bool waits)
        {
            row.Get(path).SetActive(isShown);
            // A bar is carried along under a finger that scrolls the list, so letting go there would toggle it.
            OnTap(
                row.Get<QRWCommonButton>(path).SetDragDistance(true),
                request,
                () => SelectContentIndex = index,
                () => waits && bOpenContent
            );
        }
    }

    IEnumerator ShowCategory()
    {
        Title.Repaint();
        ContentItems = TitelItems.Count > 0 ? [.. Entries(TitelItems[SelectTitleIndex].Id)] : [];
        openEntries.Clear();
        return Content.InitNode(ContentItems.Count);
    }

    IEnumerator CloseEntry(int index)
    {
        openEntries.Remove(index);
        return Content.UpdateNode();
    }

    /// <summary>Brings the opened entry to the top, or jumps to the list's end when it is too near to it. Taps made
    /// while it scrolls are dropped with the step.</summary>
    IEnumerator OpenEntry(int index)
    {
        openEntries.Add(index);
        yield return Content.UpdateNode();

        var content = Content.ContentRTrns!;
        // Counted from the view's top, where the content hangs: the view's own middle-pivoted rectangle adds nothing.
        float goal = Content.Nodes.Take(index).Sum(row => row.Height + Content.Spacing);
        float end = content.Height - Content.ScrollRTrns!.Height;
        bOpenContent = goal < end;
        if (bOpenContent)
        {
            (ScrollTime, ScrollStart, ScrollGoal) = (0, content.AnchoredPosition.Y, goal);
            yield return Wait.While(() => bOpenContent);
        }
        else
            ScrollTo(end);
        bOpenContent = false;
    }

    /// <summary>Also while a step runs, such as the how-to-play pages opened over the list.</summary>
    protected override void OnUpdate() => ScrollOpenedEntry();

    void ScrollOpenedEntry()
    {
        if (!bOpenContent)
            return;
        float before = ScrollTime;
        ScrollTime += App.Time.DeltaTime;
        bOpenContent = ScrollTime <= NODE_OPEN_TIME_MAX;
        ScrollTo(bOpenContent ? Maths.Lerp(ScrollStart, ScrollGoal, before / NODE_OPEN_TIME_MAX) : ScrollGoal);
    }

    void ScrollTo(float y)
    {
        var content = Content.ContentRTrns!;
        content.AnchoredPosition = content.AnchoredPosition with { Y = y };
    }
}
