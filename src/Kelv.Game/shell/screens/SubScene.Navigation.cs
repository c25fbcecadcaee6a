namespace KelvApp;

// The tutorial's overlay: it dims the screen but for the parts moved into it, and may point at or frame others.
public abstract partial class SubScene
{
    /// <summary>Receives the bright copies of the highlighted parts.</summary>
    public delegate void NaviFunc(List<Node> copies);

    const string NavigationTemplate = "Prefab/Navigation/Navigation";
    const string NavigationAreaTemplate = "Prefab/Navigation/NavigationArea";

    Node? m_NavigationObj;
    bool m_NavigationCameraSet;

    Node Navigation => m_NavigationObj ??= Templates.Get(NavigationTemplate).Instantiate();

    /// <summary>The overlay's layer above its dimming, where the parts that stay lit stand.</summary>
    protected Node NavigationCopyLayer => Navigation.Get("Canvas/Copy");

    public void CreateNavigation(Node part, bool worldPositionStays = true, bool existMask = true) =>
        CreateNavigation(null, [part], worldPositionStays, existMask);

    public void CreateNavigation(List<Node> parts, bool worldPositionStays = true, bool existMask = true) =>
        CreateNavigation(null, parts, worldPositionStays, existMask);

    public void CreateNavigation(
        Camera? canvasCamera,
        Node part,
        bool worldPositionStays = true,
        bool existMask = true
    ) => CreateNavigation(canvasCamera, [part], worldPositionStays, existMask);

    /// <summary>Starts a fresh overlay. The parts move into it, and are destroyed with it.</summary>
    public void CreateNavigation(
        Camera? canvasCamera,
        List<Node> parts,
        bool worldPositionStays = true,
        bool existMask = true
    )
    {
        ReleaseNavigation();
        var camera = RaiseNavigationCamera();
        // Without a canvas camera ours stays at the kit's camera distance, where our canvases are drawn, not at (0, 0, -10).
        if (canvasCamera is not null)
        {
            (camera.Node.Position, camera.Node.Rotation) = (canvasCamera.Node.Position, canvasCamera.Node.Rotation);
            // Fits the canvas to the moved camera now, before parts are placed by their world positions.
            Navigation.Get<Canvas>("Canvas").Camera = camera;
        }
        foreach (var part in parts)
            part.SetParent(Navigation.Get("Canvas/Copy"), worldPositionStays);
        SetNavigationMask(existMask);
    }

    public void SetNavigationMask(bool existMask) => m_NavigationObj?.Get("Canvas/Mask").SetActive(existMask);

    /// <summary>The arrow points at the position from a little way off; unturned, from below.</summary>
    public void SetNavigationArrow(float pos_x, float pos_y, float ang_x = 0, float ang_y = 0, float ang_z = 0)
    {
        var arrow = Navigation.Get("Canvas/Arrow").At(pos_x, pos_y);
        arrow.LocalAngles = new(ang_x, ang_y, ang_z);
        arrow.SetActive(true);
    }

    /// <summary>
    /// The arrow at an offset from a part's centre. A copy keeps the anchors of the part it was made from, which are
    /// not the arrow's, so its anchored position would put the arrow elsewhere on the screen.
    /// </summary>
    public void SetNavigationArrowAt(
        Node part,
        float dx = 0,
        float dy = 0,
        float ang_x = 0,
        float ang_y = 0,
        float ang_z = 0
    )
    {
        SetNavigationArrow(0, 0, ang_x, ang_y, ang_z);
        var arrow = Navigation.Get("Canvas/Arrow");
        arrow.Position = part.ToWorld(new(part.Rect.Center, 0));
        arrow.AnchoredPosition += new Vector2(dx, dy);
    }

    /// <summary>
    /// The arrow just off one side of a part, pointing at it, the whole arrow outside the part: its tip is
    /// <paramref name="gap"/> units from the part's edge.
    /// </summary>
    public void SetNavigationArrowBeside(Node part, ArrowSide side, float gap = 12)
    {
        var half = part.Rect.Size / 2;
        // Aslant, the arrow points at the middle of a rounded end, from the upper left or the lower right.
        float aslant = (half.Y + gap - ArrowReach) * MathF.Sqrt(0.5f);
        var (dx, dy, turn) = side switch
        {
            ArrowSide.UpperLeft => (half.Y - half.X - aslant, aslant, -135),
            ArrowSide.LowerRight => (half.X - half.Y + aslant, -aslant, 45),
            ArrowSide.Below => (0, ArrowReach - half.Y - gap, 0),
            ArrowSide.Above => (0, half.Y + gap - ArrowReach, 180),
            ArrowSide.Left => (ArrowReach - half.X - gap, 0, -90),
            _ => (half.X + gap - ArrowReach, 0f, 90f),
        };
        SetNavigationArrowAt(part, dx, dy, 0, 0, turn);
    }

    /// <summary>How far the arrow's tip stands from the arrow's position, towards it.</summary>
    const float ArrowReach = 52;

    public void CreateNavigationNoticeArea(Node rect, float addWidth = 0, float addHeight = 0) =>
        CreateNavigationNoticeArea(rect, addWidth / 2, addHeight / 2, addWidth / 2, addHeight / 2);

    public void CreateNavigationNoticeArea(Node rect, float leftMgn, float topMgn, float rightMgn, float bottumMgn)
    {
        var area = AddNoticeArea();
        area.Position = rect.ToWorld(new(rect.Rect.Center, 0));
        area.AnchoredPosition += new Vector2(rightMgn - leftMgn, topMgn - bottumMgn) / 2;
        area.Size = rect.Size + new Vector2(leftMgn + rightMgn, topMgn + bottumMgn);
    }

    /// <param name="safeArea">Fits the notice areas' container to the screen's safe area first.</param>
    public void CreateNavigationNoticeArea(float x, float y, float width, float height, bool safeArea = false)
    {
        if (safeArea)
            FitNoticeAreasToSafeArea();
        AddNoticeArea().At(x, y).Sized(width, height);
    }

    void FitNoticeAreasToSafeArea()
    {
        var areas = Navigation.Get("Canvas/NoticeArea");
        if (areas.Find<SafeAreaProc>() is null)
            areas.Add<SafeAreaProc>().panel = areas;
    }

    public IEnumerator Tutorial_NavigationParts(
        int pattern_id,
        Camera canvasCamera,
        Node part,
        NaviFunc? prepare = null
    ) => Tutorial_NavigationParts(pattern_id, canvasCamera, [part], prepare);

    public IEnumerator Tutorial_NavigationParts(
        int pattern_id,
        Camera canvasCamera,
        List<Node> parts,
        NaviFunc? prepare = null
    ) => Tutorial_NavigationParts([pattern_id], canvasCamera, parts, prepare);

    /// <summary>Highlights copies of the parts while each tutorial message in turn is shown.</summary>
    public IEnumerator Tutorial_NavigationParts(
        List<int> pattern_ids,
        Camera canvasCamera,
        List<Node> baseObjs,
        NaviFunc? prepare = null
    )
    {
        var copies = baseObjs.ConvertAll(part => part.Clone(part.Parent));
        var veils = baseObjs
            .Where(part => part.Find<CanvasGroup>() is null)
            .Select(part => part.Add(new CanvasGroup { Alpha = 0 }))
            .ToList();
        CreateNavigation(canvasCamera, copies);
        foreach (var (part, copy) in baseObjs.Zip(copies))
            KeepPoses(part, copy);
        prepare?.Invoke(copies);

        foreach (int pattern_id in pattern_ids)
        {
            var message = FacialMessage.Create(pattern_id);
            message.SetBgColorAlpha(0);
            yield return message.WaitPushAll(this);
            message.Release();
        }
        ReleaseNavigation();
        veils.ForEach(veil => veil.Destroy());
    }

    /// <summary>
    /// Poses a copy's animators as the part's stand: a copy starts each in its first state, which hid what a state
    /// had shown, as a card's bonus figures. A copied figure stands still in the pose it had, so one caught while it
    /// moves, as a rank still landing, goes on from there as the part does.
    /// </summary>
    static void KeepPoses(Node part, Node copy)
    {
        foreach (var (original, copied) in part.AllBelow<Animator>().Zip(copy.AllBelow<Animator>()))
        {
            if (original.State is { } state && copied.Has(state))
                copied.Play(state, original.NormalizedTime);
        }
        foreach (var (original, copied) in part.AllBelow<Skeleton>().Zip(copy.AllBelow<Skeleton>()))
        {
            for (int track = 0; track < Skeleton.TrackCount; track++)
            {
                if (original.Current(track) is not { HasEnded: false } playing)
                    continue;
                if (copied.Play(track, playing.Animation.Name, playing.Loops) is { } resumed)
                    resumed.TrackTime = playing.TrackTime;
            }
        }
    }

    public void ReleaseNavigation()
    {
        m_NavigationCameraSet = false;
        m_NavigationObj?.Destroy();
        m_NavigationObj = null;
    }

    Camera RaiseNavigationCamera()
    {
        var camera = Navigation.Get<Camera>("Camera");
        if (!m_NavigationCameraSet)
            camera.Depth = Util.LargestCameraDepth() + 1;
        m_NavigationCameraSet = true;
        return camera;
    }

    Node AddNoticeArea()
    {
        RaiseNavigationCamera();
        return Templates.Get(NavigationAreaTemplate).Instantiate(Navigation.Get("Canvas/NoticeArea"));
    }

    [Template(NavigationTemplate)]
    static Node NavigationOverlay() =>
        new(
            "Navigation",
            Kit.Camera("Camera", 0),
            Kit.Canvas(
                "Canvas",
                "Camera",
                Kit.Backdrop("Mask").Hidden(),
                Kit.Area("Copy", Screen.Width, Screen.Height),
                Kit.Group("NoticeArea"),
                TutorialArrow("Arrow")
            )
        );

    /// <summary>The tutorial's bobbing pointer, hidden; placed at a point, it points there from below.</summary>
    internal static Node TutorialArrow(string name) =>
        new Node(
            name,
            new Node("Below", Kit.Picture("Pointer", "ui/ornament/pointer", 80, 88).With(new Animator(Motions.Bob)))
                .At(0, -96)
                .Turned(180)
        ).Hidden();

    [Template(NavigationAreaTemplate)]
    static Node NavigationArea() =>
        Kit.Box(
                "NavigationArea",
                new ShapeStyle
                {
                    Fill = Theme.GoldLight.WithAlpha(0.12f),
                    Radius = 14,
                    Stroke = Theme.GoldLight,
                    StrokeWidth = 5,
                }
            )
            .With(new Animator(Motions.Pulse));
}

/// <summary>The side of a part that the tutorial's arrow comes from.</summary>
public enum ArrowSide
{
    Below,
    Above,
    Left,
    Right,

    /// <summary>Aslant, at the left end of a pill-shaped button.</summary>
    UpperLeft,

    /// <summary>Aslant, at the right end of a pill-shaped or round button.</summary>
    LowerRight,
}
