namespace KelvApp;

/// <summary>A list built in code that places its own rows: add them all, then commit.</summary>
public abstract class SavingScrollObjectBase<TSelf> : BuiltScroll<TSelf>
    where TSelf : SavingScrollObjectBase<TSelf>
{
    readonly SavingScrollBase savingScroll_;
    Vector2 baseSize;

    protected SavingScrollObjectBase(Node parent, float width, float height, bool isVertical, SavingScrollBase layout)
        : base(parent, width, height, isVertical)
    {
        (savingScroll_, baseSize) = (contentRectTransform_.Add(layout), new(width, height));
        layout.direction = isVertical ? SavingScrollBase.Direction.Vertical : SavingScrollBase.Direction.Horizontal;
        Padding(isVertical ? 0 : DefaultMargin, isVertical ? DefaultMargin : 0).Spacing(DefaultSpacing);
    }

    /// <summary>The margin along the list applies to both of its ends.</summary>
    public TSelf Padding(int left, int top) => Padding(left, isVertical_ ? 0 : left, top, isVertical_ ? top : 0);

    public TSelf Padding(int left, int right, int top, int bottom) =>
        Chain(() => savingScroll_.padding = new(left, top, right, bottom));

    public TSelf Spacing(float space) => Chain(() => savingScroll_.space = space);

    public Vector2 Size() => gameObject.Size;

    public TSelf Size(float width, float height) => Size(new Vector2(width, height));

    public TSelf Size(Vector2 size) => Chain(() => gameObject.Size = baseSize = size);

    /// <summary>Shrinks the list to its content.</summary>
    public TSelf SetFitSize() => Chain(() => gameObject.Size = Vector2.Min(baseSize, contentRectTransform_.Size));

    public Vector2 ContentSize() => contentRectTransform_.Size;

    public Vector2 ContentPosition() => contentRectTransform_.AnchoredPosition;

    public TSelf SetContentPosition(Vector2 position) => Chain(() => contentRectTransform_.AnchoredPosition = position);

    public Vector3 ScrollPosition() => contentRectTransform_.Position;

    public Vector3 ScrollLocalPosition() => contentRectTransform_.LocalPosition;

    public List<Node> getScrollRectTransforms() => items;

    public void OnEable(bool scrolls = true) => scrollRect_.Enabled = scrolls;

    public TSelf AddObject(Node item, float width, float height, SavingScrollItem.SavingScrollItemFunc? onUpdate = null)
    {
        item.Anchored(0, 1)
            .Sized(width, height)
            .Add(new SavingScrollItem { updateFunc = onUpdate, index = items.Count });
        return Chain(() => items.Add(item));
    }

    /// <param name="max_flag">Hides the items that lie before the first row or after the last.</param>
    public TSelf ObjectCommit(int max, bool max_flag = true)
    {
        (savingScroll_.max, savingScroll_.max_flag) = (max, max_flag);
        return Chain(() => savingScroll_.Init(items));
    }

    public virtual TSelf Resize(int max, float normalizedPosition)
    {
        (savingScroll_.max, savingScroll_.max_flag) = (max, true);
        savingScroll_.Realignment();
        savingScroll_.SelfUpdate();
        return NormalizedPosition(normalizedPosition);
    }

    public override TSelf SetScrollBar(Scrollbar bar)
    {
        bar.Node.Parent?.SetActive(true);
        return base.SetScrollBar(bar);
    }

    /// <param name="value">0 at the list's start.</param>
    public TSelf ScrollBarPosition(float value) => Chain(() => AttachedBar?.Value = isVertical_ ? 1 - value : value);

    public void SetActive(bool active)
    {
        gameObject.SetActive(active);
        AttachedBar?.Node.Parent?.SetActive(active);
    }
}

/// <summary>Rows of one pitch, shown by a pool that must cover the view and two more rows.</summary>
public sealed class SavingScrollObject(Node parent, float width, float height, bool isVertical = true)
    : SavingScrollObjectBase<SavingScrollObject>(parent, width, height, isVertical, new SavingScroll())
{
    const float DebugBarWidth = 10;

    Node? tempBarObject_;

    /// <summary>Puts a plain grey bar beside the list.</summary>
    public SavingScrollObject SetDebugScrollBar()
    {
        tempBarObject_ = ScrollBarTemplates.Vertical.Instantiate(gameObject.Parent);
        var bar = tempBarObject_
            .Get("ScrollBar")
            .Sized(DebugBarWidth, Size().Y)
            .At(Size().X - Position().X, Position().Y);
        bar.Get("Sliding Area/Handle").Tinted(Color.Gray);
        bar.Get("ScrollArea").Tinted(new(0.9f, 0.9f, 0.9f));
        return SetScrollBar(bar.Get<Scrollbar>());
    }

    public override void Release()
    {
        tempBarObject_?.Destroy();
        base.Release();
    }
}

/// <summary>Rows of different sizes, each a node of its own that is hidden while out of view.</summary>
public sealed class SavingScrollObject2(Node parent, float width, float height, bool isVertical = true)
    : SavingScrollObjectBase<SavingScrollObject2>(parent, width, height, isVertical, new SavingScroll2())
{
    public override SavingScrollObject2 Resize(int max, float normalizedPosition) =>
        base.Resize(max, normalizedPosition).ScrollBarPosition(0);
}
