namespace KelvApp;

/// <summary>
/// A side menu that slides in from the right edge: a tab with an arrow, and a panel of up to four buttons that
/// follows it. Its owner runs <see cref="PlayWindow"/> whenever <see cref="PlayFlag"/> is true, then shows the wall
/// behind the menu while <see cref="BlockFlag"/> is. Two animators pace the
/// motion: "SlideAnim" the panel's way up to the tab where the safe area ends short of the screen, "TabAnim" the
/// tab's way in; each moves its own node's x from 0 to 1 as it plays "In". <see cref="Template"/> builds it for a
/// screen; an owner that lays it out itself calls <see cref="SetSide"/> once it is on screen.
/// </summary>
public sealed class SlideBar
{
    const float step1time = 0.15f;

    /// <summary>The panel's width, which is also how far the tab travels.</summary>
    public const float MenuWidth = 248;
    const float TabWidth = 56;

    /// <summary>From one menu button to the next.</summary>
    public const float ButtonPitch = 76;

    readonly Sound m_Sound = Sound.Get();
    readonly Node SlideObj;
    readonly Node SlideObj3;
    readonly QRWCommonButton? SlideButton3;
    readonly Node MoveObjParent;

    /// <summary>Its width is how far the tab travels.</summary>
    readonly Node MoveObj;
    readonly Animator SlideAnim3;
    readonly Animator TabAnim3;
    readonly List<CanvasGroup> slideButton1CVG;
    readonly Node Arrow;

    /// <summary>The safe area's size, as the slide area was last fitted to it.</summary>
    Rect SlideSafeRect;
    readonly Node? Wallobject;
    readonly BlurEffect? BackBlur;
    float init_x2;
    float init_x3;

    /// <summary>The menu is open, or about to open.</summary>
    public bool SlideMode { get; set; }

    /// <summary>A slide is requested or running.</summary>
    bool Play;

    /// <summary>The open menu wants the wall behind it shown.</summary>
    bool screenBlock;

    public bool PlayFlag() => Play;

    public bool BlockFlag() => screenBlock;

    /// <summary>The safe area ends short of the screen: the closed panel waits at the screen's edge, beyond the tab.</summary>
    public bool SafeMode { get; } = Root.Get().kelvSafeArea.getSafeMode;

    /// <summary>Cleared by the owner while a dialog or another step runs.</summary>
    public bool isActive { get; set; } = true;

    /// <param name="blur">Blurs what lies below the menu's own camera while the menu is open; the owner gives it switched off.</param>
    public SlideBar(Node menu, Node? wall, BlurEffect? blur = null)
    {
        SlideObj = menu.Get("SlideObj");
        SlideObj3 = menu.Get("SlideObj/Slide3/TabSlide/Tab");
        SlideButton3 = menu.Find<QRWCommonButton>("SlideObj/Slide3/TabSlide/Tab");
        MoveObjParent = menu.Get("SlideObj/Slide3/slide_001_normal");
        MoveObj = MoveObjParent.Get("MoveWi");
        SlideAnim3 = menu.Get<Animator>("SlideObj/Slide3/SlideAnim");
        TabAnim3 = menu.Get<Animator>("SlideObj/Slide3/TabAnim");
        slideButton1CVG =
        [
            .. Enumerable.Range(1, 4).Select(index => MoveObjParent.Get<CanvasGroup>($"slideButton{index}")),
        ];
        Arrow = menu.Get("SlideObj/Slide3/TabSlide/Tab/Arrow");
        Wallobject = wall;
        BackBlur = blur;
        var safe = Root.Get().kelvSafeArea;
        Util.Tr($"SCREEN___{Screen.Size.X}_{Screen.Size.Y}");
        Util.Tr($"x_y___{safe.x}_{safe.y}__{safe.wi}__{safe.hi}_");
    }

    /// <summary>Binds the tab: a tap opens the menu, or closes the open one.</summary>
    public void InitButton() =>
        SlideButton3?.SetOnClick(() =>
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

    /// <summary>Moves the menu in or out; the owner then shows the wall as <see cref="BlockFlag"/> says.</summary>
    public IEnumerator PlayWindow(bool bMute)
    {
        if (SlideMode)
        {
            if (!bMute)
                m_Sound.PlaySe(Sound.Se.CATEGORY_OK);
            yield return InAnim2(step1time);
            ArrowChange(0);
            BackBlur?.Enabled = true;
        }
        else
        {
            BackBlur?.Enabled = false;
            yield return OutAnim2(step1time);
            ArrowChange(180);
        }
        Play = false;
        screenBlock = SlideMode;
    }

    /// <summary>Fits the slide area to the safe area's size.</summary>
    public void SetRect(float wi, float hi)
    {
        SlideSafeRect = SlideSafeRect with { Width = wi, Height = hi };
        Util.Tr("SetRect_" + SlideSafeRect);
        SlideObj.Size = new(wi, hi);
    }

    /// <summary>
    /// Places the closed menu, from points of the slide area's parent: the panel starts at the screen's edge
    /// <paramref name="x"/>, the tab ends at the safe area's edge <paramref name="tab_x"/>, and the slide area moves
    /// right by <paramref name="offset_x"/>, the safe area's centre.
    /// </summary>
    public void SetSlidePos(float x, float tab_x, float offset_x)
    {
        SlideObj.SetLocalPosX(SlideObj.LocalPosition.X + offset_x);
        PlaceLeftEdge(MoveObjParent, x - offset_x);
        PlaceLeftEdge(SlideObj3, tab_x - SlideObj3.Width - offset_x);
        (init_x2, init_x3) = (MoveObjParent.AnchoredPosition.X, SlideObj3.AnchoredPosition.X);
        ArrowChange(180);
    }

    /// <summary>Lays the closed menu out from the screen and the safe area, as <paramref name="camera"/> shows
    /// <paramref name="rectTf"/>.</summary>
    public void SetSide(Node rectTf, Camera camera)
    {
        var safe = Root.Get().kelvSafeArea;
        Vector2 Local(float x, float y) => GetRectTransFormToLocalPos(rectTf, new(x, y), camera);
        float right = Local(Screen.Size.X, Screen.Size.Y).X;
        float tab_x = Local(safe.xMax, 0).X;
        var topRight = Local(safe.xMax, safe.yMax);
        var bottomLeft = Local(safe.x, safe.y);
        float offset_x = Local(safe.center_x, safe.center_y).X;
        SetRect(topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
        SetSlidePos(right, tab_x, offset_x);
    }

    /// <summary>A screen point as a local point of <paramref name="rectTf"/>; (0, 0) where its plane takes no point.</summary>
    public static Vector2 GetRectTransFormToLocalPos(Node rectTf, Vector2 point, Camera camera) =>
        Util.GetRectTransFormToLocalPos(rectTf, camera, point);

    static void PlaceLeftEdge(Node node, float x) => node.SetLocalPosX(x + node.Width * node.Pivot.X);

    public void ArrowChange(float ang) => Arrow.LocalAngles = Arrow.LocalAngles with { Y = ang };

    IEnumerator InAnim2(float step1time)
    {
        if (step1time <= 0)
            yield break;
        if (SafeMode)
        {
            float x0 = MoveObjParent.AnchoredPosition.X;
            float to = init_x3 + MoveObj.Width;
            yield return Phase(SlideAnim3, p => MoveObjParent.SetPosX(x0 + p * (to - x0)));
        }
        float travel = MoveObj.Width;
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
        float travel = MoveObj.Width;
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

    /// <summary>The tab, and the panel that follows it; both hang by their right edges, a panel's width apart.</summary>
    void PlaceTab(float x)
    {
        SlideObj3.SetPosX(x);
        MoveObjParent.SetPosX(x + MoveObj.Width);
    }

    void SetButtonsAlpha(float alpha) => slideButton1CVG.ForEach(group => group.Alpha = alpha);

    /// <summary>
    /// The menu under "SlideObj/Slide3": the two pacers, the tab on the right edge, and the panel beyond it with
    /// "slideButton1" to "slideButton4", each holding a button named <paramref name="buttonName"/> with the owner's
    /// label, where it gives one, and, when given, the owner's <paramref name="mark"/>. It is built shut: the panel
    /// beyond the edge, its buttons unseen and the arrow turned back.
    /// </summary>
    public static Node Template(string buttonName, string[] labels, Func<Node>? mark = null) =>
        Kit.Group(
            "SlideObj/Slide3",
            Pacer("SlideAnim"),
            Pacer("TabAnim"),
            Kit.Group(
                "TabSlide",
                Kit.PlainButton(
                        "Tab",
                        Kit.Box("Face", Theme.Band with { Radius = 14, Stroke = Theme.Gold, StrokeWidth = 2 }).Fill()
                    )
                    .Holding(TurnedBack(Kit.Icon("Arrow", "next", 28).Tinted(Theme.GoldLight).Anchored(0.5f, 0.5f)))
                    .Sized(TabWidth, 132)
                    .AtRight(0, y: 160)
            ),
            Kit.Box(
                    "slide_001_normal",
                    Theme.Window,
                    [
                        Kit.Area("MoveWi", MenuWidth, 1).AtTop(0),
                        .. Enumerable
                            .Range(0, 4)
                            .Select(index =>
                                Kit.Area(
                                        $"slideButton{index + 1}",
                                        MenuWidth - 40,
                                        Kit.ButtonHeight + 8,
                                        Kit.Button(buttonName, labels.ElementAtOrDefault(index) ?? "", ButtonLook.Quiet)
                                            .Fill(),
                                        mark?.Invoke()
                                    )
                                    .With(new CanvasGroup { Alpha = 0 })
                                    .AtTop(20 + index * ButtonPitch)
                            ),
                    ]
                )
                .Sized(MenuWidth, 336)
                .AtRight(-MenuWidth, y: 120)
        );

    /// <summary>The arrow of the shut menu, which points the way the menu comes in.</summary>
    static Node TurnedBack(Node arrow)
    {
        arrow.LocalAngles = arrow.LocalAngles with { Y = 180 };
        return arrow;
    }

    /// <summary>One of the two pacers, "SlideAnim" or "TabAnim".</summary>
    static Node Pacer(string name) =>
        new Node(name).With(new Animator(new Clip("In", Track.X("", (0, 0), (step1time, 1, Ease.Out)))));
}
