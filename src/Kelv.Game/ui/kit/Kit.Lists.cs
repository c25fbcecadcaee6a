namespace KelvApp;

public static partial class Kit
{
    const float ListMargin = 12;

    /// <summary>
    /// A recycling list: <paramref name="name"/> holds "Scroll", with the <see cref="QRWScrollView"/>, and
    /// "Scroll/Content". Place and size it. A row has a size of its own, or is made as wide as the list by <see cref="AsRow"/>.
    /// </summary>
    public static Node List(string name, Func<Node> row, float gap = 8) =>
        Recycling(
                name,
                new ScrollView(),
                new ColumnLayout { Spacing = gap, Padding = Padding.Sides(0, ListMargin) },
                row
            )
            .Wired(list => list.Get("Scroll/Content").Pivoted(0.5f, 1).AcrossTop(0));

    /// <summary>Sets a <see cref="List"/>'s inner margins and the gap between its rows.</summary>
    public static Node Spaced(this Node list, Padding padding, float gap) =>
        list.Set<ColumnLayout>(layout => (layout.Padding, layout.Spacing) = (padding, gap), "Scroll/Content");

    /// <summary>A row as wide as its <see cref="List"/>, clear of the scroll bar.</summary>
    public static Node AsRow(this Node row, float height) => row.AcrossTop(height, sides: 20);

    /// <summary>A <see cref="List"/> of cells, as wide as its columns need.</summary>
    public static Node GridList(string name, int columns, float height, Func<Node> cell, float gap = 12)
    {
        const float side = 20;
        var size = cell().Size;
        var grid = new GridLayout
        {
            Columns = columns,
            CellSize = size,
            Spacing = new(gap),
        };
        return Recycling(name, new ScrollView(), grid, cell)
            .Wired(list => list.Get("Scroll/Content").Pivoted(0.5f, 1).AcrossTop(0).SetPosX(side))
            .Wired(list => list.Get("Scroll").Inset(top: ListMargin))
            .Sized(columns * (size.X + gap) - gap + 2 * side, height);
    }

    /// <summary>A <see cref="List"/> that scrolls sideways.</summary>
    public static Node SideList(string name, Func<Node> column, float gap = 12) =>
        Recycling(
                name,
                new ScrollView(),
                new RowLayout { Spacing = gap, Padding = Padding.Sides(ListMargin, 0) },
                column
            )
            .Wired(list => list.Get("Scroll/Content").Pivoted(0, 0.5f).DownLeft(0));

    /// <summary>A <see cref="List"/> that turns page by page and is as large as one page. Repaint it once after initialising.</summary>
    public static Node SlideList(string name, Func<Node> page, bool loops = false)
    {
        var size = page().Size;
        return Recycling(name, new ScrollRectAdd(), new RowLayout(), page)
            .Wired(list => list.Get("Scroll/Content").Pivoted(0, 0.5f).DownLeft(0))
            .Set<QRWScrollView>(list => (list.isSildeMode, list.isSildeLoop) = (true, loops), "Scroll")
            .Sized(size.X, size.Y);
    }

    /// <summary>Lays a recess behind a list or any other node that has no graphic yet.</summary>
    public static Node Recessed(this Node node) => node.With(new Shape { Style = Theme.Panel });

    /// <summary>
    /// The "Scroll" of a <see cref="List"/> alone, for a holder that carries more beside it, such as a window with its
    /// buttons.
    /// </summary>
    public static Node ListScroll(Func<Node> row, float gap = 8) =>
        RecyclingScroll(
                new ScrollView(),
                new ColumnLayout { Spacing = gap, Padding = Padding.Sides(0, ListMargin) },
                row
            )
            .Wired(scroll => scroll.Get("Content").Pivoted(0.5f, 1).AcrossTop(0));

    static Node Recycling(string name, ScrollView view, LayoutGroup layout, Func<Node> item) =>
        new(name, RecyclingScroll(view, layout, item));

    static Node RecyclingScroll(ScrollView view, LayoutGroup layout, Func<Node> item)
    {
        var template = new Template(() =>
            item().Wired(node => node.Add(new LayoutElement { MinWidth = node.Width, MinHeight = node.Height }))
        );
        return Scroll("Scroll", view, layout).Fill().With(new QRWScrollView { nodeTemplate = template });
    }
}
