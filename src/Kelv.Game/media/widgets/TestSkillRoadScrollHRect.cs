namespace KelvApp;

/// <summary>A row of pages. It follows the finger itself, so that it also turns when what lies on a page takes the drag.</summary>
public sealed class TestSkillRoadScrollHRect : PagedScrollView
{
    const int NoFinger = -1;

    readonly List<Hit> hits = [];
    int touchFingure = NoFinger;

    public TestSkillRoadScrollHRect()
        : base(-Vector2.UnitX, speed: 10, smallestStep: 0.1f) => (Horizontal, Vertical) = (true, false);

    public bool CheckMove() => !IsSettled;

    public override void OnBeginDrag(PointerEvent pointer) { }

    public override void OnDrag(PointerEvent pointer) { }

    public override void OnEndDrag(PointerEvent pointer) { }

    protected override void OnFixedUpdate() => UpdateTouchInfo();

    void UpdateTouchInfo()
    {
        foreach (var touch in Input.Touches)
        {
            var pointer = new PointerEvent(touch.Position) { IsDragging = true };
            if (touchFingure == NoFinger && touch.Phase == TouchPhase.Began && IsOnPages(touch.Position))
            {
                touchFingure = touch.FingerId;
                base.OnBeginDrag(pointer);
            }
            if (touch.FingerId != touchFingure || touch.Phase == TouchPhase.Ended)
                continue;
            base.OnDrag(pointer);
            return;
        }

        // The finger has lifted or is gone. Without a last movement there is no flick, so the nearest page is taken.
        if (touchFingure != NoFinger)
            base.OnEndDrag(default);
        touchFingure = NoFinger;
    }

    bool IsOnPages(Vector2 point)
    {
        hits.Clear();
        App.HitTest(point, hits);
        return hits is [var topmost, ..] && topmost.Node.IsWithin(Viewport ?? Node);
    }
}
