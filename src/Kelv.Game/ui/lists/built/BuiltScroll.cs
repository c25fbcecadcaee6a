/*
 * Builds and owns the nodes of a scrolling list: a clipped root with a backdrop and a
 * `SmoothScrollRect`, and inside it the content node on which subclasses place rows. The
 * constructor does this at once, so every setter can work on live nodes. Setters run through
 * `Chain`, which returns the subclass's type so that calls can follow one another. Nodes recorded
 * in `items` are dropped by the remove methods, while `Release` destroys the root.
 */
namespace KelvApp;

/// <summary>A list that makes its own scroll area, "Scroll" with "Content", anchored by its top left. Setters chain.</summary>
public abstract class BuiltScroll<TSelf>
    where TSelf : BuiltScroll<TSelf>
{
    protected const int DefaultMargin = 15;
    protected const int DefaultSpacing = 30;

    protected readonly bool isVertical_;
    protected readonly SmoothScrollRect scrollRect_;
    protected readonly Node contentRectTransform_;
    protected readonly List<Node> items = [];

    protected BuiltScroll(Node parent, float width, float height, bool isVertical, Image backdrop)
    {
        isVertical_ = isVertical;
        backdrop.CatchesPointer = true;
        // The content starts as large as the view; a subclass has to size it to its rows before
        // there is anything to scroll.
        contentRectTransform_ = Kit.Area("Content", width, height).AtTopLeft(0, 0);
        scrollRect_ = new()
        {
            Content = contentRectTransform_,
            Vertical = isVertical,
            Horizontal = !isVertical,
            DecelerationRate = 0.5f,
            ScrollSensitivity = 1.5f,
        };
        gameObject = Kit.Area("Scroll", width, height, contentRectTransform_)
            .AtTopLeft(0, 0)
            .Clipped()
            .With(backdrop, scrollRect_)
            .Spawn(parent);
    }

    public Node gameObject { get; }

    /// <summary>
    /// Null until `SetScrollBar` has filled the slot of the list's own axis.
    /// </summary>
    protected Scrollbar? AttachedBar => isVertical_ ? scrollRect_.VerticalScrollbar : scrollRect_.HorizontalScrollbar;

    /// <summary>
    /// Clears the caller's variable as well, so that no reference to the destroyed list is left in
    /// it. A null list is accepted.
    /// </summary>
    public static void Release(ref TSelf? list)
    {
        list?.Release();
        list = null;
    }

    public virtual void Release() => gameObject.Destroy();

    public Vector2 Position() => gameObject.AnchoredPosition;

    public TSelf Position(Vector2 position) => Position(position.X, position.Y);

    public TSelf Position(float x, float y) => Chain(() => gameObject.At(x, y));

    public TSelf MovementType(ScrollMovement movement) => Chain(() => scrollRect_.Movement = movement);

    public TSelf Elasticity(float elasticity) => Chain(() => scrollRect_.Elasticity = elasticity);

    public TSelf DecelerationRate(float rate) => Chain(() => scrollRect_.DecelerationRate = rate);

    public TSelf ScrollSensitivity(float sensitivity) => Chain(() => scrollRect_.ScrollSensitivity = sensitivity);

    public TSelf StopMovement() => Chain(scrollRect_.StopMovement);

    /// <summary>
    /// `SmoothScrollRect` overrides the three drag handlers with empty bodies because it follows
    /// the finger itself, so these forwarded calls do not move the list.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => scrollRect_.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => scrollRect_.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => scrollRect_.OnEndDrag(pointer);

    public void OnResetDrag() => scrollRect_.ResetDrag();

    /// <summary>Along the list: 1 at the top, or 0 at the left.</summary>
    public float NormalizedPosition() => isVertical_ ? scrollRect_.VerticalPosition : scrollRect_.HorizontalPosition;

    /// <summary>
    /// Replaces only the element along the list and keeps the other: in a vertical list at (0.2,
    /// 1), a position of 0 gives (0.2, 0).
    /// </summary>
    public TSelf NormalizedPosition(float position) =>
        Chain(() =>
            scrollRect_.NormalizedPosition = scrollRect_.NormalizedPosition.WithElement(isVertical_ ? 1 : 0, position)
        );

    public virtual TSelf SetScrollBar(Scrollbar bar) =>
        isVertical_
            ? Chain(() => scrollRect_.VerticalScrollbar = bar)
            : Chain(() => scrollRect_.HorizontalScrollbar = bar);

    public void RemoveAt(int index, bool destroys = true)
    {
        // An index out of range is ignored. With `destroys` false the node lives on and only
        // leaves `items`; later entries move down by one.
        if (index < 0 || index >= items.Count)
            return;
        if (destroys)
            items[index].Destroy();
        items.RemoveAt(index);
    }

    public void RemoveAll(bool destroys = true)
    {
        while (items.Count > 0)
            RemoveAt(items.Count - 1, destroys);
    }

    public void ResetScrollObjects(bool destroys = true)
    {
        RemoveAll(destroys);
        scrollRect_.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>
    /// Runs the change immediately, not later. The cast holds as long as each subclass names itself
    /// as `TSelf`.
    /// </summary>
    protected TSelf Chain(Action change)
    {
        change();
        return (TSelf)this;
    }
}
