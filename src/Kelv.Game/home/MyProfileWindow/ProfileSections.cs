namespace KelvApp;

/// <summary>The sections a profile page is built of, one's own or a friend's.</summary>
static class ProfileSections
{
    /// <summary>A panel with its caption along the top.</summary>
    public static Node Section(
        string name,
        string caption,
        float width,
        float height,
        params IEnumerable<Node?> content
    ) =>
        Kit.Panel(
                name,
                [Kit.Caption("Caption", caption).Aligned(Alignment.Left).AcrossTop(26, 6, sides: 16), .. content]
            )
            .Sized(width, height);

    /// <summary>A section that shows one value.</summary>
    /// <param name="room">What the value leaves free on its right.</param>
    public static Node Line(string name, string caption, string value, float width, float height, float room) =>
        Section(
            name,
            caption,
            width,
            height,
            Kit.Label(value, size: 26).Bold().Squeezed().Aligned(Alignment.Left).Inset(16, 28, room, 4)
        );

    /// <summary>Puts a plate, or its empty place, in its column and row of the title section.</summary>
    public static Node PlacedPlate(Node node, int column, int row) =>
        node.Sized(280, 56).AtTopLeft(16 + 296 * column, 40 + 68 * row);

    /// <summary>The place of a plate while none is set.</summary>
    public static Node EmptyPlate(string name) =>
        Kit.Box(name + "_Place", Theme.Flat(Theme.Ink.WithAlpha(0.06f), 12), Kit.Caption("Text", "未設定").Fill());
}
