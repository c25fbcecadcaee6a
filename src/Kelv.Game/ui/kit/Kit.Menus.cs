namespace KelvApp;

public static partial class Kit
{
    /// <summary>The size of a sheet that takes the room between the header and the footer.</summary>
    public const float PageWidth = 1240;

    /// <inheritdoc cref="PageWidth"/>
    public const float PageHeight = 532;

    /// <summary>One of several tabs or values. Disabling the button shows it as the chosen one.</summary>
    public static Node Choice(string name, string label, float width = 200) =>
        Pressable(
                name,
                Motions.Button,
                Face("Normal", ButtonLook.Tile, ink => ButtonLabels("Text", label, ink)),
                Face("Press", ButtonLook.Tile.Pressed, ink => ButtonLabels("Text", label, ink)).Hidden(),
                TabFace("Disable", label, on: true).Hidden()
            )
            .With<QRWCommonButton>()
            .Sized(width, ButtonHeight);

    /// <summary>A <see cref="Window"/> between the header and the footer.</summary>
    public static Node PageWindow(string name, params IEnumerable<Node?> content) =>
        Window(name, PageWidth, PageHeight, content)
            .At(0, (Kelv.Engine.Screen.Height - PageHeight) / 2 - Common.HeaderHeight - 6);

    /// <summary>The full-screen ground of the menus.</summary>
    public static Node Harbour(string name = "Ground") =>
        Picture(name, "ui/ornament/harbour", Kelv.Engine.Screen.Width, Kelv.Engine.Screen.Height).Catching();

    /// <summary>A word on a coloured pill, such as "NEW".</summary>
    public static Node Tag(string name, string text, Color color, float width = 80) =>
        Badge(name, text, width: width)
            .Set<Shape>(pill => pill.Style = Theme.Glossy(color) with { Stroke = Theme.Paper, StrokeWidth = 2 });
}
