namespace KelvApp;

/// <summary>A scroll view that follows a finger from the moment it touches down inside, whoever takes the finger's events.</summary>
public sealed class SmoothScrollRect : ScrollView
{
    public enum UpdateMode
    {
        Update,
        FixedUpdate,
    }

    public UpdateMode updateMode = UpdateMode.FixedUpdate;

    int? touchFingure;

    public void ResetDrag() => touchFingure = null;

    public override void OnBeginDrag(PointerEvent pointer) { }

    public override void OnDrag(PointerEvent pointer) { }

    public override void OnEndDrag(PointerEvent pointer) { }

    protected override void OnUpdate()
    {
        if (updateMode == UpdateMode.Update)
            FollowTouches();
    }

    protected override void OnFixedUpdate()
    {
        if (updateMode == UpdateMode.FixedUpdate)
            FollowTouches();
    }

    // A view that is hidden under the finger never sees it lift.
    protected override void OnDisable()
    {
        base.OnDisable();
        ResetDrag();
    }

    void FollowTouches()
    {
        foreach (var touch in Input.Touches)
        {
            var pointer = new PointerEvent(touch.Position) { IsDragging = touch.Phase != TouchPhase.Ended };
            if (touchFingure is null && touch.Phase == TouchPhase.Began && IsInside(touch.Position))
            {
                touchFingure = touch.FingerId;
                base.OnBeginDrag(pointer);
            }
            else if (touchFingure == touch.FingerId && pointer.IsDragging)
                base.OnDrag(pointer);
            else if (touchFingure == touch.FingerId)
            {
                base.OnEndDrag(pointer);
                ResetDrag();
            }
        }
    }

    bool IsInside(Vector2 position)
    {
        List<Hit> hits = [];
        App.HitTest(position, hits);
        return hits is [var topmost, ..] && topmost.Node.IsWithin(Viewport ?? Node);
    }
}
