namespace KelvApp;

public sealed partial class IconBonusValue
{
    const float BadgeWidth = 124;
    const float BadgeHeight = 30;

    /// <summary>
    /// The badge, one pill per kind laid over one another. A pill is built when its kind first has a value: most
    /// tiles of a list show none, and four pills of six texts each were most of what a tile cost to open.
    /// </summary>
    public static Node Template(string name = "IconBonusValue") =>
        Kit.Area(name, BadgeWidth, BadgeHeight).With<IconBonusValue>();

    static Node Pill(BonusType type) =>
        type switch
        {
            BonusType.SpecialAttack => Pill(type, "特効", Theme.Warning),
            BonusType.DropPlus => Pill(type, "ドロップ", Theme.Accent),
            BonusType.CoinUp => Pill(type, "コイン", Theme.Gold),
            _ => Pill(type, "能力", Theme.InkLight),
        };

    static Node Pill(BonusType type, string caption, Color color) =>
        Kit.Box(
                type.ToString(),
                Theme.Glossy(color) with
                {
                    Stroke = Theme.Paper,
                    StrokeWidth = 1.5f,
                },
                Kit.Label("Caption", caption, 14).Bold().Squeezed().Tinted(Color.White).Inset(left: 8, right: 56),
                Kit.Group(
                        "Value",
                        Enumerable
                            .Range(1, TextCount)
                            .Select(number =>
                                Kit.Label($"Text{number}", "0", 18)
                                    .Bold()
                                    .Squeezed()
                                    .Tinted(Color.White)
                                    .Aligned(Alignment.Right)
                                    .Fill()
                                    .Set<Text>(text => text.Enabled = number == TextCount)
                            )
                    )
                    .Inset(left: 62, right: 10)
            )
            .Fill()
            .With(new CanvasGroup { Alpha = 0 });
}
