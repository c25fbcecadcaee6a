namespace KelvApp;

/// <summary>Scroll bars for the lists that are built in code. The bar itself is the child "ScrollBar".</summary>
public static class ScrollBarTemplates
{
    const string VerticalPath = "Scroll/VerticalScrollBar";
    const string HorizontalPath = "Scroll/HorizontalScrollBar";
    const float HandleEnd = 5;

    public static Template Vertical => Templates.Get(VerticalPath);
    public static Template Horizontal => Templates.Get(HorizontalPath);

    [Template(VerticalPath)]
    static Node VerticalTemplate() => Bar(TrackDirection.BottomToTop, 10, 400);

    [Template(HorizontalPath)]
    static Node HorizontalTemplate() => Bar(TrackDirection.LeftToRight, 400, 10);

    static Node Bar(TrackDirection direction, float width, float height)
    {
        var round = Theme.Flat(Color.White, ShapeStyle.Round);
        // The handle's top, middle and bottom parts stay clear until a list gives them a colour of its own.
        var handle = Kit.Box(
                "Sliding Area/Handle",
                round,
                Piece("BarTop").Pivoted(0.5f, 1).AcrossTop(HandleEnd),
                Piece("BarMiddle").Inset(top: HandleEnd, bottom: HandleEnd),
                Piece("BarButtom").Pivoted(0.5f, 0).AcrossBottom(HandleEnd)
            )
            .Tinted(Theme.Gold)
            .Fill();
        // The track's parts take their picture and size from whoever dresses the bar.
        var track = Kit.Box(
                "ScrollArea",
                round,
                new Node("Top").With(new RawImage { Color = Color.Clear }).Anchored(0, 1),
                new Node("Middle").With(new RawImage { Color = Color.Clear }).Anchored(0, 1),
                new Node("Buttom").With(new RawImage { Color = Color.Clear }).Anchored(0, 1)
            )
            .Tinted(Theme.Inset)
            .Fill()
            .Catching();
        return Kit.Group(
            "ScrollBarHolder",
            Kit.Area("ScrollBar", width, height, track, handle)
                .AtTopLeft(0, 0)
                .With(new Scrollbar { Handle = handle, Direction = direction })
        );
    }

    static Node Piece(string name) =>
        new Node(name).With(new RawImage { Texture = Util.LoadWhiteSprite().Texture, Color = Color.Clear });
}
