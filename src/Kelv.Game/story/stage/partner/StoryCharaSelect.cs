/*
 * Runs the picking screen as a coroutine. SetData supplies the texts and character ids and has to
 * come before Drive, which reads them once at its start. Button callbacks only record a command in
 * m_MainExec; the loop in Drive looks at it each frame, runs the matching step and resets it. With
 * duetOne null, the player picks from a grid of figures and confirms in a window; otherwise the
 * duet's own steps take over.
 */
namespace KelvApp;

/// <summary>Lets the player pick one character: a companion for a story, or whom to give an event's duet item to.</summary>
public sealed partial class StoryCharaSelect : OverlayScreen
{
    /// <summary>
    /// The command waiting for Drive. Ask also reports its answer through it, replacing the SELECT
    /// that opened the window.
    /// </summary>
    enum MainExec
    {
        NONE,
        BACK,
        SELECT,
        HOW_TO_PLAY,
        OK,
        CANCEL,
    }

    /// <summary>
    /// Cells in a row. The id list is cut into chunks of this size and the row template has as many
    /// cells, so each id in a chunk finds its cell.
    /// </summary>
    const int CHARA_NUM = 10;
    /// <summary>
    /// Four outline copies and the face. It has to equal the number of offsets in TitleLettering,
    /// where the last index gets the face colour, and Drive writes the title to each copy.
    /// </summary>
    const int TitleLines = 5;

    // Figures are built at their usual height for a scale of 15, as the story's mini figures are.
    const float FigureScale = 11 / StoryMiniChara.UsualScale;
    const int BowingChara = 19;
    const int PleasedFace = 6;
    /// <summary>
    /// Counted in frames, not time: about 2.7 seconds at 60 frames a second. It bounds the wait in
    /// DialogStep if the motion does not report its end.
    /// </summary>
    const int LongestReactionFrames = 160;

    /// <summary>
    /// Heights for exactly three rows. The length is also the limit above which CreateScroll
    /// scrolls, so another entry would need its own case in the switch there.
    /// </summary>
    static readonly float[] linePositionY = [153, -55, -264];

    sealed record Cell(int CharaId, Node Node, SpineControl Figure)
    {
        public KelvSpine Spine => Figure.m_Spine;
    }

    readonly List<Cell> nodeOneList_ = [];
    Node mainUI_;
    string titleStr_ = "";
    string infoStr_ = "";
    List<int> charaIDList_ = [];
    MainExec m_MainExec;

    /// <summary>The character who was tapped last, confirmed or not; 0 for none.</summary>
    public int selectCharaID_ { get; private set; }

    public override bool IsFullScreen() => true;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    /// <summary>
    /// Null texts become empty ones. The list is kept, not copied, so changes the caller makes to
    /// it before Drive runs still count.
    /// </summary>
    public void SetData(string? title, string? info, List<int> charaIds) =>
        (titleStr_, infoStr_, charaIDList_) = (title ?? "", info ?? "", charaIds);

    public int GetSelectCharaID() => selectCharaID_;

    public override IEnumerator Drive()
    {
        mainUI_.Get<Text>("txt_Info").Value =
            infoStr_ == "" ? "" : string.Format(STR_TABLE.EVEST_CHARASEL_FMT_INFO, infoStr_);
        PlaySe(Sound.Se.MENU);
        for (int line = 1; line <= TitleLines; line++)
            mainUI_
                .Get<Text>($"label_title/{(duetOne is null ? "title" : "title_duet")}/txt_title_{line}")
                .SetScaledText(titleStr_);
        // The grid is built before the fade, so the figures are already in place when the screen
        // appears.
        if (duetOne is null)
        {
            CreateScroll();
            yield return Root.Get().FadeIn();
        }
        else
            yield return OpenDuet(duetOne);

        while (true)
        {
            // Polled after the callbacks have written their command, so the back key overrides a
            // tap made before it.
            PollBack();
            if (m_MainExec == MainExec.HOW_TO_PLAY && duetOne is not null)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return HowToPlayStep(duetOne.duet_tutorial, playSe: false);
            }
            else if (m_MainExec == MainExec.SELECT)
            {
                PlaySe(Sound.Se.CHOICE);
                yield return duetOne is null ? DialogStep() : SelectItemStep(duetOne);
            }
            // An OK ends only the companion choice; a cancelled window falls through and the loop
            // goes on.
            if (
                m_StoryExec == StoryExec.STORY
                || m_MainExec == MainExec.BACK
                || (m_MainExec == MainExec.OK && duetOne is null)
            )
                break;
            // Cleared only after the tests above; left standing, the same tap would run its step
            // again in the next frame.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        nodeOneList_.ForEach(cell => cell.Figure.Release());
    }

    protected override void OnOverlayCreate()
    {
        mainUI_ = Get("UICanvas/SafeArea/partner");
    }

    static SpineControl CreateFigure(Node parent, int charaId)
    {
        parent.Scaled(FigureScale);
        return SpineControl.Create(parent, charaId);
    }

    // A story makes this screen without the common header, which is what hears the back key elsewhere.
    void PollBack()
    {
        ProcCommon();
        if (m_CommonLocalState == Common.LocalState.BACK || (m_Common is null && Util.IsPressEscape()))
            m_MainExec = MainExec.BACK;
    }

    void CreateScroll()
    {
        // For example, 25 ids give rows of 10, 10 and 5, which fit without scrolling, while 31 ids
        // give four rows and scroll.
        var rows = charaIDList_.Chunk(CHARA_NUM).ToList();
        bool scrolls = rows.Count > linePositionY.Length;
        mainUI_.Get("ScrollV").SetActive(scrolls);
        var area = mainUI_.Get("FixScroll").Scaled(rows.Count == 3 ? 0.9f : 1);
        area.SetActive(!scrolls);
        foreach (var (index, charaIds) in rows.Index())
        {
            var row = Templates.Get(RowTemplatePath).Instantiate(scrolls ? mainUI_.Get("ScrollV/Content") : area);
            // Rows are placed by hand only in the fixed area: two rows go to 120 and -120, a
            // single one to 0.
            if (!scrolls)
                row.At(
                    0,
                    rows.Count switch
                    {
                        3 => linePositionY[index],
                        2 => 120 - 240 * index,
                        _ => 0,
                    }
                );
            foreach (var (place, charaId) in charaIds.Index())
                AddCell(row.Get($"chara_{place + 1}"), charaId);
        }
    }

    void AddCell(Node node, int charaId)
    {
        node.SetActive(true);
        // Command and id are set together, so the step that handles SELECT finds the matching
        // character.
        var button = node.Get<QRWCommonButton>("CharaButton")
            .SetOnClick(() => (m_MainExec, selectCharaID_) = (MainExec.SELECT, charaId));
        button.SetScrollRect(node.FindAbove<ScrollView>());
        nodeOneList_.Add(new(charaId, node, CreateFigure(node.Get("CharaSpine"), charaId)));
    }

    /// <summary>
    /// Confirms the tapped character. The answer stays in m_MainExec after the window closes, and
    /// Drive uses it to leave or go on.
    /// </summary>
    IEnumerator DialogStep()
    {
        var master = MasterData.Get();
        var window = Get("DialogCanvas/SafeArea/partner_check");
        if (master.mChara.Get(selectCharaID_) is { } chara)
            window.Get<Text>("txt_Info").Value = string.Format(STR_TABLE.EVEST_CHARASEL_FMT_DECISION, chara.name);
        // Each opening makes a new figure, which is why it is released below after either answer.
        var figure = CreateFigure(window.Get("MiniChara"), selectCharaID_);
        yield return Ask(window, "");

        if (m_MainExec == MainExec.OK)
        {
            figure
                .m_Spine.Play(master.mSpineBodyMotion.GetMotionName(selectCharaID_ == BowingChara ? 2 : 1), loop: false)
                .SetFace(master.mSpineFaceMotion.GetMotionName(PleasedFace));
            for (int frame = 0; frame < LongestReactionFrames && !figure.m_Spine.IsPlayEnd(); frame++)
                yield return null;
        }
        figure.Release();
        yield return Dismiss(window);
    }

    /// <summary>Opens a window and leaves the answer, OK or CANCEL, in <see cref="m_MainExec"/>.</summary>
    IEnumerator Ask(Node window, string buttonsPath)
    {
        // The first tap wins: ??= ignores a second button pressed before the coroutine resumes.
        MainExec? answer = null;
        window.Get<QRWCommonButton>(buttonsPath + "Btn_OK/button_036_normal").SetOnClick(() => answer ??= MainExec.OK);
        window
            .Get<QRWCommonButton>(buttonsPath + "Btn_Cancel/button_038_normal")
            .SetOnClick(() => answer ??= MainExec.CANCEL);
        Present(window, true);
        PlaySe(Sound.Se.MENU);
        window.Get<Animator>().Play("In");
        yield return Wait.Until(() => answer is not null);
        m_MainExec = answer!.Value;
        PlaySe(m_MainExec == MainExec.OK ? Sound.Se.CHOICE : Sound.Se.CANCEL);
    }

    IEnumerator Dismiss(Node window)
    {
        // The window is hidden only after "Out" has played, or the animation would be cut off.
        yield return window.Get<Animator>().PlayToEnd("Out");
        Present(window, false);
    }

    void Present(Node window, bool shown)
    {
        Get<Camera>("Camera/FrontBGCamera").Enabled = shown;
        window.SetActive(shown);
    }
}
