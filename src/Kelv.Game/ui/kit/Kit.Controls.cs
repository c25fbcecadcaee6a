namespace KelvApp;

public static partial class Kit
{
    const float ScrollbarWidth = 8;

    /// <summary>Lines its shown children up about its centre; they keep their own sizes.</summary>
    public static Node Row(string name, float gap, params IEnumerable<Node?> content) =>
        new Node(name, content).With(new RowLayout { Spacing = gap, Alignment = Alignment.Center });

    /// <inheritdoc cref="Row"/>
    public static Node Column(string name, float gap, params IEnumerable<Node?> content) =>
        new Node(name, content).With(new ColumnLayout { Spacing = gap, Alignment = Alignment.Center });

    /// <summary>A column that is as tall as its children, which are made as wide as it is.</summary>
    public static Node Stack(string name, float gap, params IEnumerable<Node?> content) =>
        new Node(name, content).With(
            new ColumnLayout { Spacing = gap, StretchesChildren = true },
            new SizeFitter { FitsHeight = true }
        );

    public static Node Grid(string name, int columns, Vector2 cell, float gap, params IEnumerable<Node?> content) =>
        new Node(name, content).With(
            new GridLayout
            {
                Columns = columns,
                CellSize = cell,
                Spacing = new(gap),
                Alignment = Alignment.Center,
            }
        );

    /// <summary>A column as wide as the area that scrolls when it is too long. The content lies under "Content".</summary>
    public static Node ScrollArea(string name, float gap, params IEnumerable<Node?> content) =>
        Scroll(
                name,
                new ScrollView(),
                new ColumnLayout
                {
                    Spacing = gap,
                    StretchesChildren = true,
                    Padding = Padding.Sides(24, 16),
                },
                content
            )
            .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }));

    /// <summary>A clipped scroll view over "Content", which the layout arranges; a row layout scrolls sideways and has no bar.</summary>
    public static Node Scroll(string name, ScrollView view, LayoutGroup layout, params IEnumerable<Node?> content)
    {
        bool isSideways = layout is RowLayout;
        var inside = new Node("Content", content).With(layout);
        view.Content = isSideways ? inside.Pivoted(0, 1).DownLeft(0) : inside.Pivoted(0, 1).AcrossTop(0);
        (view.Horizontal, view.Vertical) = (isSideways, !isSideways);
        var bar = isSideways ? null : Scrollbar();
        view.VerticalScrollbar = bar?.Get<Scrollbar>();
        return new Node(name, inside, bar).Clipped().With(new Image { CatchesPointer = true }, view);
    }

    public static Node Slider(string name, float width)
    {
        var fill = Box("Fill", Theme.Glossy(Theme.Accent)).Fill();
        var handle = new Node("Handle", Box("Knob", ButtonLook.Quiet.Face).Sized(36, 36));
        return Area(
                name,
                width,
                ButtonHeight,
                Box("Track", Theme.Flat(Theme.Ink.WithAlpha(0.2f), ShapeStyle.Round), fill, handle)
                    .Sized(width - 36, 12)
            )
            .With(new Image { CatchesPointer = true }, new Slider { Fill = fill, Handle = handle });
    }

    /// <summary>An input field with the children "Placeholder" and "Text".</summary>
    public static Node Field(string name, float width, string placeholder = "")
    {
        var hint = Label("Placeholder", placeholder).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(20, 8, 20, 8);
        var text = Label("Text").Aligned(Alignment.Left).Inset(20, 8, 20, 8);
        return Box(name, Theme.Card with { Stroke = Theme.Gold, StrokeWidth = 2 }, hint, text)
            .Sized(width, ButtonHeight)
            .Catching()
            .With(new InputField { Label = text.Get<Text>(), Placeholder = hint });
    }

    static Node Scrollbar()
    {
        var handle = Box("Handle", Theme.Flat(Theme.Gold, ShapeStyle.Round)).Fill();
        return Box("Scrollbar", Theme.Flat(Theme.Ink.WithAlpha(0.1f), ShapeStyle.Round), handle)
            .DownRight(ScrollbarWidth, margin: 4, ends: 8)
            .Catching()
            .With(new Scrollbar { Handle = handle, Direction = TrackDirection.BottomToTop });
    }
}
