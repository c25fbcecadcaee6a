/*
 * Moves a tab and the panel behind it along x between a closed and an open place. The owner builds
 * the nodes with Template, constructs the object over them, and calls SetSlidePos to work out the
 * closed places before anything opens. A tap runs OpenAnim or CloseAnim as a routine of the
 * screen, while Open and Close jump there at once. All four end in Settle, which records the state
 * and turns the arrow.
 */
namespace KelvApp;

/// <summary>A panel that waits beyond the screen's right edge and slides in when its tab is tapped. See <see cref="Template"/>.</summary>
public sealed class SlideBar2
{
    const string Path = "SlideObj/Slide3";

    readonly Node m_ParentRect;

    /// <summary>The tab.</summary>
    readonly Node m_SlideObj3;

    /// <summary>The panel.</summary>
    readonly Node m_MoveObjParent;
    readonly Animator m_SlideAnim3;
    readonly Animator m_TabAnim3;
    readonly ImageControl m_ArrowImgCtrl;
    /// <summary>
    /// How far tab and panel travel: the width of the panel's MoveWi node, read once in the
    /// constructor.
    /// </summary>
    readonly float m_MoveX;

    /// <summary>The safe area ends before the screen does, so that a gap lies between the closed tab and panel.</summary>
    readonly bool m_SafeMode = Root.Get().kelvSafeArea.getSafeMode;

    // The closed places of the panel and of the tab.
    float m_InitX2;
    float m_InitX3;

    public SlideBar2(Component screen, Node parent)
    {
        var slide = parent.Get(Path);
        (m_ParentRect, m_SlideObj3, m_MoveObjParent) = (
            parent,
            slide.Get("TabSlide/Tab"),
            slide.Get("slide_001_normal")
        );
        (m_SlideAnim3, m_TabAnim3) = (slide.Get<Animator>("SlideAnim"), slide.Get<Animator>("TabAnim"));
        (m_ArrowImgCtrl, m_MoveX) = (m_SlideObj3.Get<ImageControl>("Arrow"), m_MoveObjParent.Get("MoveWi").Width);
        m_SlideObj3.Get<Button>().Clicked = () => OnTab(screen);
    }

    public bool m_IsOpen { get; private set; }
    public bool m_AnimPlay { get; private set; }

    /// <summary>The tab and a panel around the content, for a screen's template.</summary>
    public static Node Template(float width, float height, params IEnumerable<Node?> content)
    {
        // Serves as a timer: the helper nodes move from x 0 to 1 in a quarter of a second, and
        // Slide reads that x as its progress.
        var progress = new Clip("In", Track.X("", (0, 0), (0.25f, 1, Ease.Out)));
        return Kit.Group(
            Path,
            Kit.Box("slide_001_normal", Theme.Plate, [Kit.Group("MoveWi"), .. content])
                .Sized(width, height)
                .Pivoted(0, 0.5f)
                .Catching(),
            Kit.Box("TabSlide/Tab", Theme.Plate, Kit.Switcher("Arrow", 32, 32, "ui/icon/back", "ui/icon/next"))
                .Sized(64, 112)
                .Pivoted(0, 0.5f)
                .Catching()
                .With<Button>(),
            new Node("SlideAnim").With(new Animator(progress)),
            new Node("TabAnim").With(new Animator(progress))
        );
    }

    public static Vector2 GetRectTransFormToLocalPos(Node rect, Vector2 screenPoint, Camera camera) =>
        Util.GetRectTransFormToLocalPos(rect, camera, screenPoint);

    /// <summary>Works out the closed positions and takes them.</summary>
    public void SetSlidePos(Camera camera)
    {
        m_InitX2 = GetRectTransFormToLocalPos(m_ParentRect, Screen.Size, camera).X;
        // The tab ends at the safe area's edge, and the panel starts at the screen's. With those
        // edges at 900 and 960 and a tab 64 wide, the tab closes at 836 and the panel at 960.
        m_InitX3 =
            GetRectTransFormToLocalPos(m_ParentRect, new(Root.Get().kelvSafeArea.xMax, 0), camera).X
            - m_SlideObj3.Width;
        Close();
    }

    public void Open()
    {
        MoveBoth(TabX - m_MoveX);
        Settle(isOpen: true);
    }

    public void Close()
    {
        m_SlideObj3.SetLocalPosX(m_InitX3);
        m_MoveObjParent.SetLocalPosX(m_InitX2);
        Settle(isOpen: false);
    }

    public IEnumerator OpenAnim()
    {
        // Closes the gap first, so that tab and panel then travel as one. In the example of
        // SetSlidePos the panel goes from 960 to 900, and a travel of 500 then takes the tab to
        // 336 and the panel to 400.
        if (m_SafeMode)
            yield return Slide(m_SlideAnim3, m_MoveObjParent.LocalPosition.X, TabX + m_SlideObj3.Width, x =>
                m_MoveObjParent.SetLocalPosX(x)
            );
        float x0 = TabX;
        yield return Slide(m_TabAnim3, x0, x0 - m_MoveX, MoveBoth);
        Settle(isOpen: true);
    }

    public IEnumerator CloseAnim()
    {
        float x0 = TabX;
        yield return Slide(m_TabAnim3, x0, x0 + m_MoveX, MoveBoth);
        // The panel has stopped at the tab's edge and must go on alone to its own closed place.
        if (m_SafeMode)
        {
            yield return Slide(m_SlideAnim3, m_MoveObjParent.LocalPosition.X, m_InitX2, x =>
                m_MoveObjParent.SetLocalPosX(x)
            );
            Close();
        }
        else
            Settle(isOpen: false);
    }

    /// <param name="easing">Its "In" moves its own node's x from 0 to 1.</param>
    static IEnumerator Slide(Animator easing, float from, float to, Action<float> move)
    {
        easing.Play("In");
        while (!easing.HasFinished)
        {
            move(Maths.Lerp(from, to, easing.Node.LocalPosition.X));
            yield return null;
        }
        // The loop ends without applying the last step, so the exact end is set here.
        move(to);
    }

    void OnTab(Component screen)
    {
        // m_AnimPlay stays set until Settle, so a tap during a slide is dropped rather than
        // starting a second one.
        if (m_AnimPlay)
            return;
        (m_IsOpen, m_AnimPlay) = (!m_IsOpen, true);
        Sound.Get().PlaySe(Sound.Se.SLIDE);
        screen.StartRoutine(m_IsOpen ? OpenAnim() : CloseAnim());
    }

    float TabX => m_SlideObj3.LocalPosition.X;

    void MoveBoth(float tabX)
    {
        m_SlideObj3.SetLocalPosX(tabX);
        m_MoveObjParent.SetLocalPosX(tabX + m_SlideObj3.Width);
    }

    void Settle(bool isOpen)
    {
        (m_IsOpen, m_AnimPlay) = (isOpen, false);
        m_ArrowImgCtrl.Change(isOpen);
    }
}
