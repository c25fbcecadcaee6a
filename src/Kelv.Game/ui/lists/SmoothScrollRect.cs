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

    readonly FingerFollower finger = new();

    public void ResetDrag() => finger.Forget();

    public static bool IsAncestorOrSelf(Node ancestor, Node descendant) => descendant.IsWithin(ancestor);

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

    void FollowTouches() =>
        finger.UpdateTouchInfo(Viewport ?? Node, IsAncestorOrSelf, base.OnBeginDrag, base.OnDrag, base.OnEndDrag);
}
