namespace KelvApp;

/// <summary>The scrolled panes of the debug tools: a long text, or a column of rows filled in code.</summary>
static class DebugScrolls
{
    /// <summary>A recessed pane whose "Viewport/Content" label grows with its text.</summary>
    public static Node TextPane(string name, float width, float height, float size) =>
        Pane(
            name,
            width,
            height,
            Kit.Label("Content", size: size)
                .Aligned(Alignment.Left)
                .Pivoted(0.5f, 1)
                .AcrossTop(0)
                .With(new SizeFitter { FitsHeight = true })
        );

    /// <summary>A recessed pane whose "Viewport/Content" stacks rows; the row templates lie beside the viewport.</summary>
    public static Node ListPane(
        string name,
        float width,
        float height,
        float spacing,
        float padding,
        params IEnumerable<Node> rows
    ) =>
        Pane(
            name,
            width,
            height,
            new Node("Content")
                .Pivoted(0.5f, 1)
                .AcrossTop(0)
                .With(
                    new ColumnLayout { Spacing = spacing, Padding = Padding.Sides(padding, padding) },
                    new SizeFitter { FitsHeight = true }
                ),
            rows
        );

    static Node Pane(string name, float width, float height, Node content, IEnumerable<Node>? beside = null)
    {
        var viewport = Kit.Group("Viewport", content);
        return Kit.Area(name, width, height, [viewport, .. beside ?? []])
            .Recessed()
            .Clipped(12)
            .With(new ScrollView { Content = content, Viewport = viewport });
    }
}
