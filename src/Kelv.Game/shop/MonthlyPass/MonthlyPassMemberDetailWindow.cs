namespace KelvApp;

/// <summary>The questions about the pass's benefits, whose answers fold open and shut.</summary>
public sealed partial class MonthlyPassMemberDetailWindow : OverlayScreen
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        OPEN_CONTENT = 2,
        CLOSE_CONTENT = 3,
    }

    public const int CATEGORY_MONTHLYPASS_ID = 9000;
    const float NODE_OPEN_TIME_MAX = 4f / 15;

    MainExec m_MainExec;
    List<MHelpContens.One> ContentItems = [];
    readonly FlexibleScrollView Questions = new();
    readonly HashSet<int> openNodes = [];
    int? SelectContentIndex;
    bool bOpenContent;

    Node Window => Get("UICanvas/window_011");
    Animator FadeAnimator => Window.Get<Animator>();

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public override void SetActiveThisScene(bool isActive) { }

    public override IEnumerator Drive()
    {
        m_MainExec = MainExec.NONE;
        m_Common?.InitSelect();
        (bOpenContent, SelectContentIndex) = (false, null);
        ContentItems = [.. MasterData.Get().mHelpContens.Get(CATEGORY_MONTHLYPASS_ID)];
        MonthlyPassUtils.FixHelpContentList(ContentItems, -1);
        Questions.Initialize(
            Window.Get("Help/Left/ScrollV/ScrollV"),
            new Template(QuestionTemplate),
            OnNodeUpdate_Left
        );
        Window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.DECISION);
                m_MainExec = MainExec.CLOSE;
            });
        yield return Questions.InitNode(ContentItems.Count);
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(FadeAnimator, "In");
        while (true)
        {
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (ProcCommon() || m_MainExec == MainExec.CLOSE)
                break;
            if (m_MainExec == MainExec.OPEN_CONTENT)
                yield return StepOpenContent();
            else if (m_MainExec == MainExec.CLOSE_CONTENT)
                yield return StepCloseContent();
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        yield return UIHelper.WaitAnimation(FadeAnimator, "Out");
    }

    void OnNodeUpdate_Left(int index)
    {
        var (node, row) = (Questions.Nodes[index], ContentItems[index]);
        bool isOpen = openNodes.Contains(index);
        node.Get("Open").SetActive(isOpen);
        node.Get("Close").SetActive(!isOpen);
        node.Get<Text>("Open/Header/txt_Help").Value = node.Get<Text>("Close/txt_Help").Value = row.title;
        node.Get<Text>("Open/HelpDetail/txt_HelpDetail").Value = (
            row.text_2 is "" ? row.text : row.text_2
        ).WithLineBreaks();
        node.Get("Close/Btn_Info").SetActive(false);
        node.Get("Close/Btn_Open").SetActive(true);
        node.Get<QRWCommonButton>("Open/Header/Btn_Close/button_083_normal")
            .SetOnClick(() => Select(index, MainExec.CLOSE_CONTENT));
        node.Get<QRWCommonButton>("Close/Btn_Open/button_083_normal")
            .SetOnClick(() => Select(index, MainExec.OPEN_CONTENT));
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
        openNodes.Add(index);
        yield return Questions.UpdateNode();
        var content = Questions.ContentRTrns!;
        float top = Questions.Nodes.Take(index).Sum(node => node.Height + Questions.Spacing);
        float view = Questions.ScrollRTrns!.Height;
        float start = content.AnchoredPosition.Y;
        if (view < content.Height - top)
        {
            bOpenContent = true;
            for (float time = 0; time < NODE_OPEN_TIME_MAX; time += App.Time.DeltaTime)
            {
                ScrollTo(start + (top - start) * time / NODE_OPEN_TIME_MAX);
                yield return null;
            }
            ScrollTo(top);
        }
        else
            ScrollTo(content.Height - view);
        bOpenContent = false;
        SelectContentIndex = null;

        void ScrollTo(float y) => content.AnchoredPosition = content.AnchoredPosition with { Y = y };
    }

    IEnumerator StepCloseContent()
    {
        if (SelectContentIndex is { } index)
        {
            PlaySe(Sound.Se.START);
            openNodes.Remove(index);
            yield return Questions.UpdateNode();
        }
        SelectContentIndex = null;
    }
}
