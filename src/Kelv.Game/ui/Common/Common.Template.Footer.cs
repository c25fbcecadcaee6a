/*
 * Builds the node tree of the footer: a bar, seven tabs side by side and the effect played on a
 * tapped tab. Tab and QuestTab make the lit, unlit and pressed looks, and TabButton puts them into
 * one button with a badge and an optional notice. The footer's binding code finds these nodes by
 * name, so the names are a contract with it. Covers, badges, notices, dimming and lit faces start
 * hidden and are switched on later.
 */
namespace KelvApp;

public sealed partial class Common
{
    const float BarHeight = 92;
    /// <summary>
    /// The unit of the layout: a tab's place times this width is its distance from the middle.
    /// Places run from -3 to 3, so the outermost tabs are centred at -504 and 504.
    /// </summary>
    const float TabWidth = 168;

    static Node FooterTemplate() =>
        Kit.Group(
                FooterBlock,
                Kit.Box(
                        "Bar",
                        Theme.Band with
                        {
                            Shadow = Theme.Ink.WithAlpha(0.35f),
                            ShadowBlur = 10,
                            ShadowDrop = -2,
                        },
                        Kit.Solid("Rule", Theme.Gold).AcrossTop(2),
                        Kit.Solid("InnerRule", Theme.Gold.WithAlpha(0.35f)).AcrossTop(1, 5),
                        Kit.Picture("StaffLeft", "ui/ornament/staff", 120, 48).AtLeft(-16, y: -4),
                        Kit.Picture("StaffRight", "ui/ornament/staff", 120, 48).AtRight(104, y: -4).Scaled(-1, 1)
                    )
                    .Fill()
                    .Catching()
                    .Holding(new[] { -2.5f, -1.5f, 1.5f, 2.5f }.Select(Divider)),
                Tab(FooterName.HOME, -3, "home", "ホーム"),
                Tab(FooterName.CARD, -2, "cards", "メンバー", Notice("Practice", "", Theme.Accent, 208).AtTop(-36)),
                Tab(FooterName.STORY, -1, "book", "ストーリー"),
                QuestTab(),
                Tab(FooterName.GACHA, 1, "sparkle", "スカウト"),
                Tab(FooterName.SHOP, 2, "shop", "ショップ"),
                Tab(FooterName.MENU, 3, "menu", "メニュー")
            )
            .AcrossBottom(BarHeight);

    /// <summary>
    /// BindFooter asks for the template by this key, and TapFooter plays the two effects by the
    /// names given here. "spi_footer_B" is the one for the quest tab.
    /// </summary>
    [Template("Common/FooterSpine")]
    static Node TapEffect() =>
        Kit.Sparks("FooterSpine", new("spi_footer_A", 0.7f, new(76, 56)), new("spi_footer_B", 0.9f, new(112, 100)));

    /// <summary>
    /// The place is counted in tab widths, so a half lies on the border between two tabs: 1.5 gives
    /// 252. The bar asks for 1.5 and 2.5 on both sides but not 0.5, leaving the edges of the quest
    /// tab bare. A quarter of a right angle's double, 45 degrees, turns the square into a diamond.
    /// </summary>
    static Node Divider(float place) =>
        Kit.Solid("Divider", Theme.Gold.WithAlpha(0.55f)).Sized(6, 6).Turned(45).At(place * TabWidth, -4);

    /// <summary>
    /// The extra node is a notice for this tab alone, or null for none. It ends up inside the
    /// button, where BindFooter looks for "Practice" under the card tab.
    /// </summary>
    static Node Tab(string name, int place, string symbol, string label, Node? extra = null)
    {
        var glow = new ShapeStyle
        {
            Fill = Theme.Gold.WithAlpha(0.04f),
            FillEnd = Theme.Gold.WithAlpha(0.42f),
            Radius = 12,
            SquareBottom = true,
        };
        // The lit face and the press cover share one glow and the same insets, so they coincide.
        // The dimming is a child of the unlit face, so hiding that face hides the dimming with it.
        return TabButton(
                name,
                Kit.Box(
                        "OnButton",
                        glow,
                        [
                            Kit.Solid("Underline", Theme.GoldLight).AcrossBottom(4),
                            .. TabFace(symbol, label, Theme.GoldLight, Color.White),
                        ]
                    )
                    .Inset(left: 12, right: 12),
                Kit.Group(
                    "OffButton",
                    [.. TabFace(symbol, label, Theme.Paper, Theme.Paper), Dimming(radius: 0).Inset(8, 8, 8, 0)]
                ),
                Kit.Box("PressCover", glow).Inset(left: 12, right: 12),
                extra
            )
            .At(place * TabWidth, 0);
    }

    /// <summary>
    /// Has the same parts under the same names as the other tabs, so the binding code needs no
    /// special case for it. The round faces are 112 across while the bar is 92 high, so the tab
    /// stands out from the footer.
    /// </summary>
    static Node QuestTab() =>
        TabButton(
            FooterName.QUEST,
            Medallion("OnButton", Theme.Gold, Theme.Ink),
            Medallion("OffButton", Theme.Accent, Color.White).Holding(Dimming(ShapeStyle.Round).Fill()),
            Kit.Box("PressCover", Theme.Flat(Color.White.WithAlpha(0.2f), ShapeStyle.Round)).Sized(112, 112).At(0, 14),
            Notice("Visit", "来訪中", Theme.Warning, 96).AtTop(-46)
        );

    /// <summary>
    /// Both faces of the quest tab come from here and differ only in colours and the dimming added
    /// to the unlit one. The with expression copies Lacquer, so the thicker stroke does not reach
    /// the other boxes that use it.
    /// </summary>
    static Node Medallion(string name, Color fill, Color ink) =>
        Kit.Box(
                name,
                Lacquer with
                {
                    StrokeWidth = 2,
                },
                Kit.Box("Face", Theme.Glossy(fill) with { Stroke = Theme.GoldLight, StrokeWidth = 1.5f }).Fill(6),
                Kit.Icon("Icon", "note", 46).Tinted(ink).At(0, 16),
                Kit.Caption("Label", "クエスト").Bold().Squeezed().Tinted(ink).Sized(76, 24).At(0, -22)
            )
            .Sized(112, 112)
            .At(0, 14)
            .Catching();

    /// <summary>
    /// The suffix "Button" completes the name that Bind looks up. The unlit face is the only state
    /// visible at first; setFooterScene lights a tab at the end of binding.
    /// </summary>
    static Node TabButton(string name, Node lit, Node unlit, Node pressCover, Node? extra) =>
        Kit.PlainButton(
                name + "Button",
                Kit.Group("Normal", lit.Hidden(), unlit),
                pressCover.Hidden(),
                Kit.Badge("Badge", width: 28).Sized(28, 28).At(40, 30).Hidden(),
                extra
            )
            .Sized(TabWidth, BarHeight);

    /// <summary>
    /// Called once for each face, so the lit and unlit looks own separate icons and labels. The
    /// label's 136 fits within the 144 left by the lit face's insets of 12 on both sides of 168.
    /// </summary>
    static Node[] TabFace(string symbol, string label, Color iconColor, Color ink) =>
        [
            Kit.Icon("Icon", symbol, 40).Tinted(iconColor).At(0, 12),
            Kit.Caption("Label", label).Bold().Tinted(ink).Sized(136, 26).At(0, -24),
        ];

    /// <summary>
    /// Carries a Button of its own, which BindFooter connects to OnTab. Without it a tap on a
    /// dimmed tab would give no sound. The radius follows the face beneath: 0 for a plain tab,
    /// round for the medallion.
    /// </summary>
    static Node Dimming(float radius) =>
        Kit.Box(
                "Filter",
                Theme.Band with
                {
                    Fill = Theme.InkLight.WithAlpha(0.72f),
                    FillEnd = Theme.Ink.WithAlpha(0.72f),
                    Radius = radius,
                }
            )
            .Holding(Kit.Icon("Lock", "lock", 24).Tinted(Theme.GoldLight).At(28, 18))
            .Catching()
            .With<Button>()
            .Hidden();

    /// <summary>
    /// The badge's shape is restyled after it is built, which gives each notice its own fill
    /// colour.
    /// </summary>
    static Node Notice(string name, string text, Color fill, float width) =>
        Kit.Badge(name, text, width: width)
            .Set<Shape>(shape => shape.Style = Theme.Glossy(fill) with { Stroke = Theme.Paper, StrokeWidth = 2 })
            .Hidden();
}
