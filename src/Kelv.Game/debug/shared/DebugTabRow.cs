namespace KelvApp;

/// <summary>A row of tab buttons laid out from the top left, one pitch apart.</summary>
static class DebugTabRow
{
    public static IEnumerable<Node> Buttons(
        IEnumerable<(string Name, string Label)> tabs,
        float width,
        float height,
        float left,
        float top,
        float gap
    ) =>
        tabs.Index()
            .Select(tab =>
                Kit.Button(tab.Item.Name, tab.Item.Label, ButtonLook.Tile)
                    .Sized(width, height)
                    .AtTopLeft(left + tab.Index * (width + gap), top)
            );
}
