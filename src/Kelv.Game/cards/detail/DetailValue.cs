namespace KelvApp;

/// <summary>
/// The value row both card details show: a coloured caption mark, the value and its plus. Each detail gives its own
/// widths, and may add parts of its own after the plus.
/// </summary>
static class DetailValue
{
    public static Node Row(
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
}
