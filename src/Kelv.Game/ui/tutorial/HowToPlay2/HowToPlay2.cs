/*
 * Runs the help window from loading to closing. Drive reads the page list, waits unseen for the
 * first picture and then hands over to MainStep, which shows the window and loops once a frame.
 * The buttons only record a request in m_MainExec, and the loop carries it out through TurnTo and
 * UpdatePage. SetHelpData or SetPatternID has to be called before Drive, since the list is read
 * once at its start.
 */
namespace KelvApp;

/// <summary>A window that pages through illustrated help, chosen by pattern or by a range of page ids.</summary>
public sealed partial class HowToPlay2 : OverlayScreen
{
    const string PictureKey = "1";
    const float DotPitch = 32;

    enum MainExec
    {
        NONE,
        CLOSE,
        PREV,
        NEXT,
    }

    /// <summary>
    /// Used only when no page range is set; a range wins whichever setter was called last.
    /// </summary>
    public int m_PatternID;

    readonly SvrAssetManager m_SvrAssetyMgr = new();
    readonly List<ImageControl> m_Carousels = [];
    (int First, int Last)? pageRange;
    List<MHowToPlayData.One> m_List = [];
    int m_Page;
    MainExec m_MainExec;

    int m_MaxPage => m_List.Count;
    Node Window => Get("UICanvas/SafeArea/Window");

    public void SetHelpData(int firstId, int lastId) => pageRange = (firstId, lastId);

    public void SetPatternID(int patternId) => m_PatternID = patternId;

    /// <summary>Ends at once, unseen, when there are no pages.</summary>
    public override IEnumerator Drive()
    {
        InitLoad();
        if (m_MaxPage == 0)
            yield break;
        // The canvas stays transparent until the first picture has arrived or been replaced by the
        // default one, so the window does not open on an empty frame.
        yield return Wait.While(() => m_Reserve.Any());
        yield return MainStep();
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetyMgr.Release();
    }

    protected override void OnOverlayCreate()
    {
        m_BlurCamera?.Enabled = false;
        Get<CanvasGroup>("UICanvas").Alpha = 0;
    }

    void InitLoad()
    {
        var table = MasterData.Get().mHowToPlayData;
        // The pattern fails to match when pageRange is null, which leads to the lookup by pattern.
        m_List = pageRange is var (first, last) ? table.Get_Pattern(first, last) : table.Get_Pattern(m_PatternID);
        MonthlyPassUtils.FixHowToPlayList(m_List, -1);
        // LoadPicture indexes the list with m_Page, so an empty list must not reach it.
        if (m_MaxPage > 0)
            LoadPicture();
        // Centres the row of dots on the carousel: four pages give -48, -16, 16 and 48, and a
        // single page gives 0.
        for (int page = 0; page < m_MaxPage; page++)
            m_Carousels.Add(
                Dot().At(DotPitch * (page - (m_MaxPage - 1) / 2f), 0).Spawn(Window.Get("Carousel")).Get<ImageControl>()
            );
    }

    IEnumerator MainStep()
    {
        Window.Get<QRWCommonButton>("PrevButton").SetOnClick(() => m_MainExec = MainExec.PREV);
        Window.Get<QRWCommonButton>("SkipButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        Window
            .Get<QRWCommonButton>("NextButton")
            .SetOnClick(() => m_MainExec = MainExec.CLOSE)
            .SetOnDisableClick(() => m_MainExec = MainExec.NEXT);
        Get<CanvasGroup>("UICanvas").Alpha = 1;
        // The first picture is already loaded by now, so the others are requested ahead of the
        // reader turning to them.
        foreach (var page in m_List.Skip(1))
            m_SvrAssetyMgr.RequestTexture(Address.HowToPlay(page.imageID_));
        UpdatePage();

        m_BlurCamera?.Enabled = true;
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "In");
        // A request made during the opening animation is kept and handled here, so a close pressed
        // that early skips the loop.
        while (m_MainExec != MainExec.CLOSE && !Util.IsPressEscape())
        {
            if (m_MainExec != MainExec.NONE)
                TurnTo(m_MainExec == MainExec.NEXT ? m_Page + 1 : m_Page - 1);
            // Cleared after the turn, or one press would go on turning a page each frame.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        PlaySe(Sound.Se.CLOSE);
        yield return UIHelper.WaitAnimation(Window.Get<Animator>(), "Out");
    }

    void TurnTo(int page)
    {
        // A turn past either end is ignored without a sound, which keeps m_Page a valid index.
        if (page < 0 || page >= m_MaxPage)
            return;
        m_Page = page;
        PlaySe(Sound.Se.CATEGORY_OK);
        UpdatePage();
    }

    void UpdatePage()
    {
        var page = m_List[m_Page];
        var text = Window.Get<Text>("Text1");
        Window.Get<Text>("Title/TitleText").Value = page.title_;
        Window.Get<Text>("Title/PageText").Value = $"{m_Page + 1}/{m_MaxPage}";
        if (page.text_.Count('|') >= 2)
            text.LineSpacing = 1.2f;
        text.Value = page.text_.WithLineBreaks();
        Window.Get<Text>("Text2").Value = page.under_text_.WithLineBreaks();
        foreach (var (index, dot) in m_Carousels.Index())
            dot.Change(index == m_Page);
        Window.Get("PrevButton").SetActive(m_Page > 0);
        // Its disabled look says "next", and its normal look "close".
        Window.Get<QRWCommonButton>("NextButton").SetDisable(m_Page < m_MaxPage - 1);
        LoadPicture();
    }

    void LoadPicture()
    {
        var picture = Window.Get<RawImage>("Image");
        // A cached picture arrives at once and queues nothing, so it would not replace an older load by itself.
        m_Reserve.RemoveKey(PictureKey);
        // The shared key leaves only the current page's load in the queue, so a slow picture from
        // a page already left cannot land on this one.
        m_Reserve.Add(
            PictureKey,
            m_SvrAssetyMgr.ReserveLoadTexture(
                Address.HowToPlay(m_List[m_Page].imageID_),
                texture => picture.Texture = texture,
                () => picture.Texture = Util.LoadDefaultSprite().Texture
            )
        );
    }
}
