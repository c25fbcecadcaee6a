/*
 * Builds a scrolling list whose content node carries a column or row layout and is fitted to its
 * rows along the scrolling axis. The constructor sets up that layout, then applies the defaults
 * through the same chained setters that a caller can use afterwards to override them. AddObject
 * gives a row its minimum size, hangs it under the content and records it in items.
 */
namespace KelvApp;

/// <summary>A list built in code whose rows are placed by a layout group.</summary>
public sealed class ScrollObject : BuiltScroll<ScrollObject>
{
    readonly LineLayout layout;

    public ScrollObject(Node parent, float width, float height, bool isVertical = true)
        : base(parent, width, height, isVertical, new Image { Color = Color.Clear })
    {
        layout = contentRectTransform_.Add<LineLayout>(isVertical ? new ColumnLayout() : new RowLayout());
        contentRectTransform_.Add(new SizeFitter { FitsHeight = isVertical, FitsWidth = !isVertical });
        contentRectTransform_.Anchored(isVertical ? 0.5f : 0, isVertical ? 1 : 0.5f);
        Padding(isVertical ? 0 : DefaultMargin, isVertical ? DefaultMargin : 0)
            .Spacing(DefaultSpacing)
            .Anchor(Alignment.TopLeft);
    }

    public ScrollObject Padding(int left, int top) => Padding(left, 0, top, 0);

    /// <summary>
    /// The layout's padding value takes left, top, right, bottom, so the middle two arguments swap
    /// places here.
    /// </summary>
    public ScrollObject Padding(int left, int right, int top, int bottom) =>
        Chain(() => layout.Padding = new(left, top, right, bottom));

    public ScrollObject Spacing(float spacing) => Chain(() => layout.Spacing = spacing);

    public ScrollObject Anchor(Alignment alignment) => Chain(() => layout.Alignment = alignment);

    public ScrollObject Pivot(Vector2 pivot) => Chain(() => contentRectTransform_.Pivot = pivot);

    public ScrollObject AddObject(Node row, Vector2 size) => AddObject(row, size.X, size.Y);

    public ScrollObject AddObject(Node row, float width, float height)
    {
        // A row that already has a LayoutElement keeps it, and its old minimum size is
        // overwritten.
        var element = row.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.MinHeight) = (width, height);
        row.SetParent(contentRectTransform_);
        items.Add(row);
        return this;
    }
}
