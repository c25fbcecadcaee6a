/*
 * Joins a built scroll area to a layout, which places the items, and a controller, which sizes the
 * content and fills them. Rows are collected by `AddObject`; `ObjectCommit` then starts the
 * layout, which calls back into the controller and from then on updates itself each frame.
 * `Resize` changes the row count afterwards. The two sealed classes differ in the pair they pass
 * in: a recycled pool of equal rows, or one node for each row.
 */
namespace KelvApp;

/// <summary>A list built in code that places its own rows: add them all, then commit.</summary>
public abstract class SavingScrollObjectBase<TSelf> : BuiltScroll<TSelf>
    where TSelf : SavingScrollObjectBase<TSelf>
{
    readonly SavingScrollBase savingScroll_;
    readonly SavingScrollController savingScrollController_;
    /// <summary>
    /// One instance shared with the layout and the controller from the commit on, so the setters
    /// must change its fields and not replace it.
    /// </summary>
    readonly SavingScrollBase.Padding padding_ = new();
    /// <summary>
    /// The size last asked for, not the current one. `SetFitSize` measures against it, so a list
    /// shrunk to 250 for short content can grow back to its full 400 later.
    /// </summary>
    float baseWidth_;
    float baseHeight_;

    protected SavingScrollObjectBase(
        Node parent,
        float width,
        float height,
        bool isVertical,
        SavingScrollBase layout,
        SavingScrollController controller
    )
        : base(parent, width, height, isVertical, new Image { Sprite = Util.LoadDefaultSprite() })
    {
        (baseWidth_, baseHeight_) = (width, height);
        // Both must sit on the content node: the layout finds the controller among that node's
        // components, and the controller gets its layout from there by type. The two must
        // therefore be a matching pair.
        savingScroll_ = contentRectTransform_.Add(layout);
        savingScrollController_ = contentRectTransform_.Add(controller);
        // A vertical list gets 15 at top and bottom and 0 at the sides; a horizontal one the
        // reverse.
        Padding(isVertical ? 0 : DefaultMargin, isVertical ? DefaultMargin : 0);
        Spacing(DefaultSpacing);
    }

    /// <summary>The margin along the list applies to both of its ends.</summary>
    public TSelf Padding(int left, int top) => Padding(left, isVertical_ ? 0 : left, top, isVertical_ ? top : 0);

    public TSelf Padding(int left, int right, int top, int bottom) =>
        Chain(() => (padding_.left, padding_.right, padding_.top, padding_.bottom) = (left, right, top, bottom));

    /// <summary>
    /// In a list of equal rows the pitch is computed at the commit, so set the gap before it; a
    /// later change does not alter `itemScale`.
    /// </summary>
    public TSelf Spacing(float space) => Chain(() => padding_.space = space);

    public Vector2 Size() => gameObject.Size;

    public TSelf Size(float width, float height) => Size(new Vector2(width, height));

    public TSelf Size(Vector2 size) => Chain(() => (gameObject.Size, baseWidth_, baseHeight_) = (size, size.X, size.Y));

    /// <summary>Shrinks the list to its content.</summary>
    public TSelf SetFitSize() =>
        Chain(() =>
            gameObject.Size = new(
                MathF.Min(baseWidth_, contentRectTransform_.Width),
                MathF.Min(baseHeight_, contentRectTransform_.Height)
            )
        );

    public Vector2 ContentSize() => contentRectTransform_.Size;

    public Vector2 ContentPosition() => contentRectTransform_.AnchoredPosition;

    public TSelf SetContentPosition(Vector2 position) => Chain(() => contentRectTransform_.AnchoredPosition = position);

    public Vector3 ScrollPosition() => contentRectTransform_.Position;

    public Vector3 ScrollLocalPosition() => contentRectTransform_.LocalPosition;

    public List<Node> getScrollRectTransforms() => items;

    public void OnEable(bool scrolls = true) => scrollRect_.Enabled = scrolls;

    public TSelf AddObject(Node item, float width, float height, SavingScrollItem.SavingScrollItemFunc? onUpdate = null)
    {
        // The top-left anchor matches the offsets that `ItemPos` returns. The index is read before
        // the item joins `items`, so the first gets 0. The item gets its place under the content
        // only at the commit. Without `onUpdate` it is shown but never filled.
        item.Anchored(0, 1)
            .Sized(width, height)
            .Add(new SavingScrollItem { updateFunc = onUpdate, index = items.Count });
        return Chain(() => items.Add(item));
    }

    /// <param name="max_flag">Hides the items that lie before the first row or after the last.</param>
    public TSelf ObjectCommit(int max, bool max_flag)
    {
        // The controller goes first, because the layout's `Init` calls it to fill items and size
        // the content. With 20 rows of 100, a gap of 30 and margins of 15, the length is 130 * 20
        // - 30 + 30 = 2600. Commit once: `Init` appends to the layout's items without clearing
        // them; use `Resize` for a new count.
        savingScrollController_.Init(max, padding_, max_flag);
        var direction = isVertical_ ? SavingScrollBase.Direction.Vertical : SavingScrollBase.Direction.Horizontal;
        return Chain(() => savingScroll_.Init(direction, items, padding_));
    }

    public virtual TSelf Resize(int max, float normalizedPosition)
    {
        // Rows out of range are hidden from here on, whatever the commit chose. `Realignment`
        // sizes the content but lays items out by template index, so `SelfUpdate` must follow to
        // bring recycled ones back to their data index. The position comes last because it is
        // relative to the new length.
        savingScrollController_.Init(max, padding_, true);
        savingScroll_.Realignment();
        savingScroll_.SelfUpdate();
        return NormalizedPosition(normalizedPosition);
    }

    public override TSelf SetScrollBar(Scrollbar bar)
    {
        // Switches on the node around the bar, the same one that `SetActive` toggles.
        bar.Node.Parent?.SetActive(true);
        return base.SetScrollBar(bar);
    }

    /// <param name="value">0 at the list's start.</param>
    public TSelf ScrollBarPosition(float value) => Chain(() => AttachedBar?.Value = isVertical_ ? 1 - value : value);

    public void SetActive(bool active)
    {
        gameObject.SetActive(active);
        // The bar may lie outside the list's node, as the debug bar does, and would otherwise stay
        // visible.
        AttachedBar?.Node.Parent?.SetActive(active);
    }
}

/// <summary>Rows of one pitch, shown by a pool that must cover the view and two more rows.</summary>
public sealed class SavingScrollObject : SavingScrollObjectBase<SavingScrollObject>
{
    const float DebugBarWidth = 10;
    static readonly Color DebugBarColor = new(0.5f, 0.5f, 0.5f, 1);
    static readonly Color DebugTrackColor = new(0.9f, 0.9f, 0.9f, 1);
    /// <summary>
    /// These are node names in the template and must match it, spelling included. Both arrays run
    /// from top to bottom, since the pieces are paired by position.
    /// </summary>
    static readonly string[] DebugHandlePieces = ["BarTop", "BarMiddle", "BarButtom"];
    static readonly string[] DebugTrackPieces = ["Top", "Middle", "Buttom"];

    Node? tempBarObject_;

    public SavingScrollObject(Node parent, float width, float height, bool isVertical = true)
        : base(parent, width, height, isVertical, new SavingScroll(), new SavingScrollController()) { }

    /// <summary>Puts a plain grey bar beside the list.</summary>
    public SavingScrollObject SetDebugScrollBar() => SetTempScrollBar(DebugBarWidth, DebugBarColor, DebugTrackColor);

    SavingScrollObject SetTempScrollBar(float width, Color barColor, Color trackColor)
    {
        var (listWidth, listHeight) = (Size().X, Size().Y);
        // Made beside the list, not inside it, so destroying the list's node does not remove it.
        tempBarObject_ = ScrollBarTemplates.Vertical.Instantiate(gameObject.Parent);
        var bar = tempBarObject_.Get("ScrollBar");
        var handle = DebugHandlePieces.Select(piece => bar.Get<RawImage>($"Sliding Area/Handle/{piece}")).ToArray();
        foreach (var piece in handle)
            (piece.Node.AnchoredPosition, piece.Color) = (Vector2.Zero, barColor);
        bar.At(listWidth - Position().X, Position().Y).Sized(width, listHeight);
        foreach (var (piece, height) in handle.Zip([5f, -10f, 5f]))
            piece.Node.SizeDelta = piece.Node.SizeDelta with { Y = height };
        var track = DebugTrackPieces.Select(piece => bar.Get<RawImage>($"ScrollArea/{piece}")).ToArray();
        // The track borrows each handle piece's texture and region and differs only in colour.
        foreach (var (piece, match) in track.Zip(handle))
            (piece.Color, piece.Texture, piece.Region) = (trackColor, match.Texture, match.Region);
        // Two ends of 7 and a middle that takes the rest: for a height of 400 the pieces are 7,
        // 386 and 7, the last starting at -393.
        track[0].Node.At(0, 0).Sized(width, 7);
        track[1].Node.At(0, -7).Sized(width, listHeight - 14);
        track[2].Node.At(0, 7 - listHeight).Sized(width, 7);
        return SetScrollBar(bar.Get<Scrollbar>());
    }

    public override void Release()
    {
        // Null unless a debug bar was made. Clearing the field keeps a second call from destroying
        // the bar again.
        Util.DestroyAny(tempBarObject_);
        tempBarObject_ = null;
        base.Release();
    }
}

/// <summary>Rows of different sizes, each a node of its own that is switched off while out of view.</summary>
public sealed class SavingScrollObject2 : SavingScrollObjectBase<SavingScrollObject2>
{
    /// <summary>
    /// Here the content's length is the sum of the items' sizes, not pitch times `max`, and rows
    /// are filled at the commit and on `Resize`, not every frame.
    /// </summary>
    public SavingScrollObject2(Node parent, float width, float height, bool isVertical = true)
        : base(parent, width, height, isVertical, new SavingScroll2(), new SavingScrollController2()) { }

    /// <summary>
    /// After the position is applied, an attached bar is set to the list's start: value 1 if
    /// vertical, 0 if horizontal.
    /// </summary>
    public override SavingScrollObject2 Resize(int max, float normalizedPosition) =>
        base.Resize(max, normalizedPosition).ScrollBarPosition(0);
}
