namespace KelvApp;

/// <summary>The scroll view of a slide list: after each drag it glides to a page that is one viewport wide.</summary>
public sealed class ScrollRectAdd : ScrollView
{
    const float ArrivalDistance = 5;

    /// <summary>The glide's rate per second.</summary>
    public float smoothness = 10;

    /// <summary>The share of a page that a drag must cover to turn it.</summary>
    public float scrollWeight = 0.1f;

    /// <summary>The share of the screen's width beyond which a drag is no tap.</summary>
    public float MOVE_VALUE = 0.0125f;

    Node? ContentObj;
    Vector3 InitPos;
    int MaxNodeSize;
    bool isLoop;
    Vector3 targetPosition;

    /// <summary>A glide is under way.</summary>
    bool update;
    bool forcePositionUpdate;
    float begin_x;
    float end_x;
    bool cliccheck;

    /// <summary>Page counters, kept for <see cref="ScrollTo"/> and the page-count setters; nothing reads them.</summary>
    public int hIndex { get; private set; }
    public int vIndex { get; private set; }
    public int hPageNum { get; private set; } = 3;
    public int vPageNum { get; private set; }

    /// <summary>Set by <see cref="setDragFlag"/>; nothing reads it.</summary>
    public bool isDragFlag { get; private set; } = true;

    /// <summary>The current page. Pages to the right count down from 0.</summary>
    public int SlideIndex { get; private set; }

    [NotCopied]
    public Vector2 movePos { get; set; }

    float PageWidth => Node.Width;

    public void SetContentObject(QRWScrollView.ListState list, Vector3 initPos, int pageCount, bool loops)
    {
        (ContentObj, InitPos, MaxNodeSize, isLoop, Inertia) = (list.ContentObj, initPos, pageCount, loops, false);
        // A repaint makes the resting place page 0, so the count starts again there: else a short drag would glide on.
        if (!IsDragging && !IsGliding && PageWidth > 0)
            SlideIndex = (int)MathF.Round((ContentObj.LocalPosition.X - InitPos.X) / PageWidth);
    }

    /// <summary>Chooses the page from the last drag.</summary>
    public Vector3 GetSnapPosition()
    {
        if (ContentObj is null)
            return Vector3.Zero;
        int lower = (int)MathF.Floor((ContentObj.LocalPosition.X - InitPos.X) / PageWidth);
        float dragged = getNormalizedSize();
        if (!isLoop && (lower <= -MaxNodeSize || lower >= 0))
            SlideIndex = lower >= 0 ? 0 : 1 - MaxNodeSize;
        else if (MathF.Abs(dragged) >= scrollWeight)
            SlideIndex = dragged > 0 ? lower : lower + 1;
        Util.Tr($"snap lower:{lower} dragged:{dragged} weight:{scrollWeight} pages:{MaxNodeSize} index:{SlideIndex}");
        return PagePosition(ContentObj);
    }

    /// <summary>The last drag's length to the left, in pages.</summary>
    public float getNormalizedSize() => ContentObj is null ? 0 : Util.mNormalizeValue(begin_x - end_x, PageWidth);

    /// <summary>Whether the drag still counts as a tap.</summary>
    public bool getUpdate() => cliccheck;

    public bool SlideLeft() => cliccheck && movePos.X > MOVE_VALUE;

    public bool SlideRight() => cliccheck && movePos.X < -MOVE_VALUE;

    public void setInertia(bool on) => Inertia = on;

    /// <summary>Has the page chosen anew in the next frame.</summary>
    public void ScrollTo(int x, int y) => (hIndex, vIndex, forcePositionUpdate) = (x, y, true);

    public void hSetPrePage(int n) => (hPageNum, vPageNum) = (n, 0);

    public void vSetPrePage(int n) => (hPageNum, vPageNum) = (0, n);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (ContentObj is not null)
            (update, cliccheck, begin_x) = (true, true, ContentObj.LocalPosition.X);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (cliccheck)
        {
            movePos = (pointer.PressPosition - pointer.Position) / Screen.Width;
            cliccheck = MathF.Abs(movePos.X) <= MOVE_VALUE;
            if (!cliccheck)
                Util.Tr("スライド判定");
        }
        base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (ContentObj is null)
            return;
        end_x = ContentObj.LocalPosition.X;
        targetPosition = GetSnapPosition();
        PassTapOn(pointer);
    }

    // The wheel would leave the list between two pages.
    public override void OnWheel(Vector2 notches) { }

    protected override void OnStart() => targetPosition = GetSnapPosition();

    protected override void OnUpdate()
    {
        if (ContentObj is null)
            return;
        if (IsGliding && !IsDragging)
            Glide(ContentObj);
        if (forcePositionUpdate)
            (forcePositionUpdate, targetPosition) = (false, GetSnapPosition());
    }

    /// <summary>A glide that has not come to stand on its page, to the whole unit.</summary>
    bool IsGliding => update && ContentObj is { } content && (int)content.LocalPosition.X != (int)targetPosition.X;

    Vector3 PagePosition(Node content) => content.LocalPosition.SetX(InitPos.X + PageWidth * SlideIndex);

    void Glide(Node content)
    {
        content.SetLocalPosX(Maths.Lerp(content.LocalPosition.X, targetPosition.X, smoothness * App.Time.DeltaTime));
        float remaining = MathF.Abs(content.LocalPosition.X - targetPosition.X);
        Util.Tr($"glide remaining:{remaining}");
        if (remaining >= ArrivalDistance)
            return;
        // An empty list has no page to fold into.
        SlideIndex %= Math.Max(MaxNodeSize, 1);
        content.LocalPosition = targetPosition = PagePosition(content);
        update = false;
    }

    /// <summary>Whether a drag's end may pass its tap on. The mouse is the finger, so every press is the left button's.</summary>
    public bool checkValidEvent(PointerEvent pointer) => IsRunning;

    /// <summary>A new event like the drag's, to hand to a button.</summary>
    public static PointerEvent copyEventData(PointerEvent pointer) => pointer with { };

    public static Hit? getFirstRaycast(List<Hit> results) => results is [var first, ..] ? first : null;

    public void setDragFlag(bool on) => isDragFlag = on;

    public void OnTest() { }

    public void setContentPos() { }

    /// <summary>Gives the button under the finger the tap that the drag has taken from it.</summary>
    void PassTapOn(PointerEvent pointer)
    {
        if (!checkValidEvent(pointer))
            return;
        List<Hit> hits = [];
        App.HitTest(pointer.Position, hits);
        // Only this list's own buttons: a button of a layer beneath the list, hidden by it, would be pressed.
        Hit? pressed = null;
        foreach (var hit in hits)
            if (hit.Node.IsWithin(Node) && hit.Node.Find<Button>() is not null)
                pressed = hit;
        if (pressed is { } found)
            notifyClickEvent(found, pointer);
    }

    public static void notifyClickEvent(Hit hit, PointerEvent pointer)
    {
        if (hit.Node.FindAbove<Button>() is { } button)
            button.OnPointerClick(copyEventData(pointer) with { Target = hit.Node });
    }
}
