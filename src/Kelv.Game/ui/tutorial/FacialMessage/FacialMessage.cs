namespace KelvApp;

/// <summary>A member's face and a line of advice above everything else; a tap anywhere turns the page.</summary>
public sealed partial class FacialMessage
{
    const string TemplatePath = "Tutorial/FacialMessage";
    const string Faces = "2D/AtlasImage/TutorialAtlas";

    readonly Node m_Obj;
    readonly Image m_Bg;
    readonly int m_PatternID;
    readonly List<MFacialMessage.One> m_List;

    /// <summary>False when the pattern has no pages and those of pattern 0 stand in.</summary>
    readonly bool m_ExistList;
    int m_Page;

    FacialMessage(int patternId)
    {
        float depth = Util.LargestCameraDepth();
        m_Obj = Templates.Get(TemplatePath).Instantiate();
        m_Bg = m_Obj.Get<Image>("UICanvas/BgButton");
        SetDepth(depth + 1);
        var table = MasterData.Get().mFacialMessage;
        (m_PatternID, m_List) = (patternId, table.Get(patternId));
        m_ExistList = m_List.Count > 0;
        if (!m_ExistList)
            m_List = table.Get(0);
        ShowPage();
    }

    public static FacialMessage Create(int patternId) => new(patternId);

    public static IEnumerator CreateAndWait(int patternId, SubScene? screen = null) =>
        Converse(patternId, null, screen);

    public static IEnumerator CreateAndWait(int patternId, float alpha, SubScene? screen = null) =>
        Converse(patternId, alpha, screen);

    public void Release() => m_Obj.Destroy();

    /// <returns>False when there is no next page; the last one stays in view.</returns>
    public bool Next()
    {
        m_Page++;
        ShowPage();
        return m_Page < m_List.Count;
    }

    /// <param name="screen">Asks whether to quit when the back key is pressed.</param>
    public IEnumerator WaitPush(SubScene? screen = null)
    {
        if (m_Page >= m_List.Count)
            yield break;
        bool isPushed = false;
        var button = m_Bg.Get<Button>();
        button.Clicked = () => isPushed = true;
        while (!isPushed)
        {
            if (screen is not null && Util.IsPressEscape())
                yield return screen.AppExitDialogStep();
            yield return null;
        }
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        button.Clicked = null;
    }

    public IEnumerator WaitPushAll(SubScene? screen = null) => TurnPagesUpTo(m_List.Count, screen);

    /// <summary>Ends as soon as the last page is shown.</summary>
    public IEnumerator WaitPushLast(SubScene? screen = null) => TurnPagesUpTo(m_List.Count - 1, screen);

    public void SetBgColorAlpha(float alpha) => m_Bg.Alpha = alpha;

    public void SetBgColor(Color color) => m_Bg.Color = color;

    /// <summary>When off, taps reach the screen below instead of turning the page.</summary>
    public void SetActiveRaycast(bool isActive) => m_Bg.CatchesPointer = isActive;

    public void SetDepth(float depth) => m_Obj.Get<Camera>("UICamera").Depth = depth;

    static IEnumerator Converse(int patternId, float? alpha, SubScene? screen)
    {
        var box = Create(patternId);
        box.SetBgColorAlpha(alpha ?? box.m_Bg.Alpha);
        yield return box.WaitPushAll(screen);
        box.Release();
    }

    IEnumerator TurnPagesUpTo(int page, SubScene? screen)
    {
        while (m_Page < page)
        {
            yield return WaitPush(screen);
            if (Next())
                yield return null;
        }
    }

    void ShowPage()
    {
        if (m_Page >= m_List.Count)
            return;
        var page = m_List[m_Page];
        var window = m_Obj.Get("UICanvas/Base").At(page.pos_x, page.pos_y);
        var side = window.Get(page.vector == 0 ? "Left" : "Right");
        foreach (var layout in window.Children)
            layout.SetActive(layout == side);
        side.Get<Image>("FaceImage").Sprite = Resources.Find<Sprite>(
            $"{Faces}/tutorial_cha{page.chara_id:00}_{page.emotion_id:00}"
        );
        side.Get<Text>("Window/Text").Value = m_ExistList ? page.text : $"{page.text}\n指定した番号={m_PatternID}";
    }
}
