namespace KelvApp;

/// <summary>A row of pages. It follows the finger itself, so that it also turns when what lies on a page takes the drag.</summary>
public sealed class TestSkillRoadScrollHRect : PagedScrollView
{
    readonly FingerFollower finger = new();

    public TestSkillRoadScrollHRect()
        : base(-Vector2.UnitX, speed: 10, smallestStep: 0.1f) => (Horizontal, Vertical) = (true, false);

    public bool CheckMove() => !IsSettled;

    public static bool IsAncestorOrSelf(Node ancestor, Node descendant) => descendant.IsWithin(ancestor);

    public override void OnBeginDrag(PointerEvent pointer) { }

    public override void OnDrag(PointerEvent pointer) { }

    public override void OnEndDrag(PointerEvent pointer) { }

    public void OnBeginDrag1(PointerEvent pointer) => base.OnBeginDrag(pointer);

    public void OnDrag1(PointerEvent pointer) => base.OnDrag(pointer);

    public void OnEndDrag1(PointerEvent pointer) => base.OnEndDrag(pointer);

    protected override void OnFixedUpdate() => UpdateTouchInfo();

    /// <summary>Drags the pages with a finger that landed on the viewport, or on the view itself without one.</summary>
    public void UpdateTouchInfo() =>
        finger.UpdateTouchInfo(Viewport ?? Node, IsAncestorOrSelf, OnBeginDrag1, OnDrag1, OnEndDrag1);
}
