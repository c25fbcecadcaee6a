namespace KelvApp;

/// <summary>The parts both card details are built of.</summary>
static class DetailParts
{
    /// <summary>
    /// A value row: a coloured caption mark, the value and its plus. Each detail gives its own widths, and may add
    /// parts of its own after the plus.
    /// </summary>
    public static Node ValueRow(
        string name,
        string caption,
        Color color,
        float markWidth,
        (float Left, float Width) value,
        (float Left, float Width) plus,
        params IEnumerable<Node?> extra
    ) =>
        Kit.Box(
            name,
            Theme.Card with
            {
                Radius = 10,
            },
            [
                Kit.Box(
                        "Mark",
                        Theme.Glossy(color, 8),
                        Kit.Label("Text", caption, 16).Bold().Squeezed().Tinted(Color.White).Inset(left: 4, right: 4)
                    )
                    .Sized(markWidth, 36)
                    .AtLeft(10),
                Kit.Label("txt_Value", "0", 20)
                    .Bold()
                    .Aligned(Alignment.Right)
                    .Sized(value.Width, 40)
                    .AtLeft(value.Left),
                Kit.Label("txt_Plus", "", 20)
                    .Bold()
                    .Tinted(color)
                    .Aligned(Alignment.Left)
                    .Sized(plus.Width, 40)
                    .AtLeft(plus.Left),
                .. extra,
            ]
        );

    /// <summary>A value row's base value, in digits with commas and smaller past four digits, and its bonus with a plus.</summary>
    public static void ShowValue(Text value, Text plus, int baseValue, int bonus)
    {
        value.Value = Util.CammaText(baseValue);
        value.FontSize = $"{baseValue}".Length > 4 ? 18 : 20;
        plus.Value = "+" + Util.CammaText(bonus);
    }

    /// <summary>A tab of the detail's window; the one whose page shows is disabled and drawn lit.</summary>
    public static Node Tab(string name, string label = "") =>
        Kit.Button(name, ButtonLook.Tile, ink => [Kit.Label("Text", label).Bold().Tinted(ink).Fill()])
            .Sized(250, 56)
            .Set<Shape>(face => face.Style = ButtonLook.ChosenTile.Face, "Button/Disable")
            .Set<Text>(text => text.Color = ButtonLook.ChosenTile.Ink, "Button/Disable/Text");
}
