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
                Kit.Solid("BarTop", Color.Clear).AcrossTop(HandleEnd),
                Kit.Solid("BarMiddle", Color.Clear).Inset(top: HandleEnd, bottom: HandleEnd),
                Kit.Solid("BarButtom", Color.Clear).AcrossBottom(HandleEnd)
            )
            .Tinted(Theme.Gold)
            .Fill();
        return Kit.Group(
            "ScrollBarHolder",
            Kit.Area(
                    "ScrollBar",
                    width,
                    height,
                    Kit.Box("ScrollArea", round).Tinted(Theme.Inset).Fill().Catching(),
                    handle
                )
                .AtTopLeft(0, 0)
                .With(new Scrollbar { Handle = handle, Direction = direction })
        );
    }
}
