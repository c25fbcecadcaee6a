namespace KelvApp;

/// <summary>
/// A side menu that slides in from the right edge: a tab with an arrow, and a panel of up to four buttons that
/// follows it. Its owner runs <see cref="PlayWindow"/> whenever <see cref="Play"/> is set. Two animators pace the
/// motion: "SlideAnim" the panel's way up to the tab where the safe area ends short of the screen, "TabAnim" the
/// tab's way in; each moves its own node's x from 0 to 1 as it plays "In".
/// </summary>
public sealed class SlideBar
{
    const float step1time = 0.15f;

    readonly Sound m_Sound = Sound.Get();
    readonly Node tf;
    readonly Node SlideObj3;
    readonly Node MoveObjParent;
    readonly Animator SlideAnim3;
    readonly Animator TabAnim3;
    readonly List<CanvasGroup> slideButton1CVG;
    readonly Node Arrow;
    readonly Node? Wallobject;
    readonly float init_x2;
    readonly float init_x3;
    readonly float travel;

    /// <summary>The menu is open, or about to open.</summary>
    public bool SlideMode { get; set; }

    /// <summary>A slide is requested or running.</summary>
    public bool Play { get; private set; }

    /// <summary>The open menu wants the wall behind it shown.</summary>
    public bool screenBlock { get; private set; }

    /// <summary>The safe area ends short of the screen: the closed panel waits at the screen's edge, beyond the tab.</summary>
    public bool SafeMode { get; } = Root.Get().kelvSafeArea.getSafeMode;

    /// <summary>Cleared by the owner while a dialog or another step runs.</summary>
    public bool isActive { get; set; } = true;

    /// <param name="travel">How far the tab moves in: the panel's width.</param>
    public SlideBar(Node menu, Node? wall, float travel)
    {
        tf = menu;
        SlideObj3 = menu.Get("SlideObj/Slide3/TabSlide");
        MoveObjParent = menu.Get("SlideObj/Slide3/slide_001_normal");
        SlideAnim3 = menu.Get<Animator>("SlideObj/Slide3/SlideAnim");
        TabAnim3 = menu.Get<Animator>("SlideObj/Slide3/TabAnim");
        slideButton1CVG =
        [
            .. Enumerable.Range(1, 4).Select(index => MoveObjParent.Get<CanvasGroup>($"slideButton{index}")),
        ];
        Arrow = menu.Get("SlideObj/Slide3/TabSlide/Tab/Button/Arrow");
        Wallobject = wall;
        this.travel = travel;
        var safe = Root.Get().kelvSafeArea;
        Util.Tr($"SCREEN___{Screen.Size.X}_{Screen.Size.Y}");
        Util.Tr($"x_y___{safe.x}_{safe.y}__{safe.wi}__{safe.hi}_");
        // Both hang from the right edge by their own right edges. Where the safe area ends short of the screen the
        // tab waits at its edge and the panel beyond, at the screen's edge.
        float gap = SafeMode ? Screen.Size.X - safe.xMax : 0;
        init_x3 = SlideObj3.AnchoredPosition.X - gap;
        init_x2 = init_x3 + travel + gap;
        SlideObj3.SetPosX(init_x3);
        MoveObjParent.SetPosX(init_x2);
        SetButtonsAlpha(0);
        ArrowChange(180);
        Wallobject?.SetActive(false);
    }

    /// <summary>Binds the tab: a tap opens the menu, or closes the open one.</summary>
    public void InitButton() =>
        tf.Find<QRWCommonButton>("SlideObj/Slide3/TabSlide/Tab")
            ?.SetOnClick(() =>
            {
                if (!isActive || Play)
                    return;
                if (SlideMode)
                {
                    m_Sound.PlaySe(Sound.Se.CANCEL);
                    (Play, screenBlock, SlideMode) = (true, false, false);
                }
                else
                {
                    (SlideMode, Play, screenBlock) = (true, true, false);
                    Wallobject?.SetActive(true);
                }
            });

    /// <summary>A request to close, honoured only while the menu takes input and stands still.</summary>
    public void SetSlideMode()
    {
        if (isActive && !Play)
            (SlideMode, Play, screenBlock) = (false, true, false);
    }

    /// <summary>Moves the menu in or out, then shows the wall while it is open.</summary>
    public IEnumerator PlayWindow(bool bMute)
    {
        if (SlideMode)
        {
            if (!bMute)
                m_Sound.PlaySe(Sound.Se.CATEGORY_OK);
            yield return InAnim2(step1time);
            ArrowChange(0);
        }
        else
        {
            yield return OutAnim2(step1time);
            ArrowChange(180);
        }
        Play = false;
        screenBlock = SlideMode;
        Wallobject?.SetActive(SlideMode);
    }

    public void ArrowChange(float ang) => Arrow.LocalAngles = Arrow.LocalAngles with { Y = ang };

    IEnumerator InAnim2(float step1time)
    {
        if (step1time <= 0)
            yield break;
        if (SafeMode)
        {
            float x0 = MoveObjParent.AnchoredPosition.X;
            yield return Phase(SlideAnim3, p => MoveObjParent.SetPosX(x0 + p * (init_x3 + travel - x0)));
        }
        float x1 = SlideObj3.AnchoredPosition.X;
        yield return Phase(TabAnim3, p =>
        {
            SetButtonsAlpha(p);
            PlaceTab(x1 - p * travel);
        });
    }

    IEnumerator OutAnim2(float step1time)
    {
        if (step1time <= 0)
            yield break;
        float x1 = SlideObj3.AnchoredPosition.X;
        yield return Phase(TabAnim3, p =>
        {
            SetButtonsAlpha(1 - p);
            PlaceTab(x1 + p * travel);
        });
        if (!SafeMode)
            yield break;
        float x0 = MoveObjParent.AnchoredPosition.X;
        yield return Phase(SlideAnim3, p => MoveObjParent.SetPosX(x0 + p * (init_x2 - x0)));
        SlideObj3.SetPosX(init_x3);
        MoveObjParent.SetPosX(init_x2);
    }

    /// <summary>Plays the pacer's "In" and hands the progress on each frame, ending with it at 1.</summary>
    static IEnumerator Phase(Animator pacer, Action<float> move)
    {
        pacer.Play("In");
        while (!pacer.HasFinished)
        {
            move(Math.Clamp(pacer.Node.LocalPosition.X, 0, 1));
            yield return null;
        }
        move(1);
        yield return null;
    }

    /// <summary>The tab, and the panel that follows it.</summary>
    void PlaceTab(float x)
    {
        SlideObj3.SetPosX(x);
        MoveObjParent.SetPosX(x + travel);
    }

    void SetButtonsAlpha(float alpha) => slideButton1CVG.ForEach(group => group.Alpha = alpha);

    /// <summary>One of the two pacers, "SlideAnim" or "TabAnim", for the menu's template.</summary>
    public static Node Pacer(string name) =>
        new Node(name).With(new Animator(new Clip("In", Track.X("", (0, 0), (step1time, 1, Ease.Out)))));
}
