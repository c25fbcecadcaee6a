namespace KelvApp;

public sealed partial class CardScene
{
    const float PanelSize = 128;
    const float PanelIcon = 74;
    const float AmountTop = 84;
    const float LineWidth = 6;

    static Node SkillRoadPanel() =>
        Kit.Box(
                "SkillRoad",
                Theme.Band with
                {
                    Radius = 16,
                },
                Kit.Scroll(
                        "ScrollH/Scroll",
                        new ScrollView(),
                        new RowLayout { Spacing = 0, Padding = Padding.Sides(12, 0) }
                    )
                    .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsWidth = true }))
                    .Inset(8, 8, 8, 104),
                OpenEffects(),
                PageButton("btn_SendLeft", "button_006_normal", "back").AtTopLeft(186, -18),
                PageButton("btn_SendRight", "button_007_normal", "next").AtTopLeft(246, -18),
                Kit.Box(
                        "PanellNum",
                        Theme.Pill,
                        Kit.Caption("Label", "解放")
                            .Bold()
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Left)
                            .Inset(16, 0, 0, 0),
                        CountLayers("PanellNum", "txt_PnellNum_", 18, Theme.GoldLight, Alignment.Right)
                            .Inset(0, 0, 70, 0),
                        Kit.Caption("Slash", "/").Bold().Tinted(Theme.Paper).Inset(78, 0, 56, 0),
                        CountLayers("PnellTotalNum", "txt_PnellTotalNum_", 0, Theme.Paper, Alignment.Left)
                            .Inset(96, 0, 8, 0)
                    )
                    .Sized(150, 30)
                    .AtTopLeft(24, -12),
                ItemSlot(1),
                ItemSlot(2),
                ItemSlot(3),
                Kit.Box(
                        "NeedBP",
                        Theme.Pill,
                        Kit.Picture("Coin", "ui/currency/coin", 32, 32).AtLeft(16),
                        Kit.Label("txt_NeedBpNum", "", 24)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Right)
                            .Inset(56, 0, 20, 0),
                        Kit.Tag("parts_txt_cphangen02", "割引中", Theme.Warning, 88).AtTopRight(-8, -14)
                    )
                    .Sized(196, 64)
                    .AtBottomLeft(536, 20),
                Kit.ButtonArea("Btn_Reset", 120, Kit.ButtonHeight, "button_036_normal", "クリア", ButtonLook.Quiet)
                    .AtBottomRight(150, 20),
                Kit.ButtonArea(
                        "btn_Open",
                        130,
                        Kit.ButtonHeight + 8,
                        "button_001_normal",
                        "解放する",
                        ButtonLook.Primary
                    )
                    .AtBottomRight(12, 16)
            )
            .Sized(PanelWidth, 396)
            .AtTopLeft(PanelLeft, Top + 162)
            .With(new CanvasGroup(), new Animator(ModeSlideMotions));

    /// <summary>
    /// A mode's panel slides in from the right as the one it replaces slides out to the left; "DefaultOpen" puts it
    /// back at rest.
    /// </summary>
    static readonly Clip[] ModeSlideMotions =
    [
        new(
            "In",
            Track.Alpha("", (0, 0), (0.3f, 1, Ease.Out)),
            Track.X("", (0, PanelLeft + 160), (0.3f, PanelLeft, Ease.Out))
        ),
        new(
            "Out",
            Track.Alpha("", (0, 1), (0.3f, 0, Ease.In)),
            Track.X("", (0, PanelLeft), (0.3f, PanelLeft - 160, Ease.In))
        ),
        new("DefaultOpen", Track.Alpha("", (0, 1)), Track.X("", (0, PanelLeft))),
        new("FadeOut", Track.Alpha("", (0, 1), (0.14f, 0)), Track.X("", (0, PanelLeft))),
    ];

    /// <summary>
    /// A count lettered in five layers, each given the same figures: four shadows stepping down to the right under the
    /// face on top. A size of 0 is that of a caption.
    /// </summary>
    static Node CountLayers(string name, string prefix, float size, Color face, Alignment alignment) =>
        Kit.Group(
            name,
            Enumerable
                .Range(1, CountLayerNum)
                .Select(n =>
                {
                    var text = size > 0 ? Kit.Label($"{prefix}{n}", "", size) : Kit.Caption($"{prefix}{n}");
                    float shadow = CountLayerNum - n;
                    return text.Bold()
                        .Tinted(n == CountLayerNum ? face : Theme.Ink.WithAlpha(0.15f * shadow))
                        .Aligned(alignment)
                        .Inset(shadow * 0.5f, shadow * 0.5f, -shadow * 0.5f, -shadow * 0.5f);
                })
        );

    const int CountLayerNum = 5;

    /// <summary>A round arrow at the board's edge that moves the road by a page.</summary>
    static Node PageButton(string name, string button, string symbol) =>
        Kit.Area(name, 52, 40, Kit.IconButton(button, symbol, ButtonLook.Quiet).Fill());

    /// <summary>
    /// A column of the board, copied for each column of a road: its top and middle panel, the sheet mark that stays
    /// hidden and the area that the first column stretches over the whole board.
    /// </summary>
    static Node RoadColumn() =>
        Kit.Area(
            "Node_SkillRoad",
            ColumnPitch,
            280,
            Kit.Area("ClearButton", ColumnPitch, 280).AtTopLeft(0, 0),
            RoadPanel("TopPanel").AtTopLeft(18, 16),
            RoadPanel("MiddlePanel").AtTopLeft(18, 16 + PanelSize + 24),
            new Node("window_034").Hidden()
        );

    /// <summary>A line between two panels, copied for each line that a column draws; it starts at its left end.</summary>
    static Node PanelLine() => Kit.Photo("PanelLine", 0, LineWidth);

    /// <summary>
    /// One place of the board: the panel's picture, which tells its kind, the amount it raises (one of four labels, by
    /// what it raises), its lock and what it waits for, the blink while chosen, and the mark of what it gave once opened.
    /// </summary>
    static Node RoadPanel(string name) =>
        Kit.Area(
            name,
            PanelSize,
            PanelSize - 16,
            Kit.PlainButton(
                    "PanelButton",
                    Kit.Box(
                            "Face",
                            Theme.Window with
                            {
                                Radius = 14,
                            },
                            Enumerable
                                .Range(1, CardBase.BottomUi.SkillRoadUi.PanelScroll.PanelGroup.PanelButton.UP_TXT_NUM)
                                .Select(n => Kit.Label($"txt_UpNum_{n}", "", 20).Bold().Inset(6, AmountTop, 6, 4))
                        )
                        .Fill(),
                    // The icon as the button shows it at rest, held down and disabled.
                    Kit.Photo("Normal", PanelIcon, PanelIcon).AtTop(6),
                    Kit.Photo("Press", PanelIcon, PanelIcon).AtTop(6).Hidden(),
                    Kit.Photo("Disable", PanelIcon, PanelIcon).AtTop(6).Hidden()
                )
                .Fill(),
            Kit.Photo("SelectImg", 0, 0).Fill(-4).With(new PanelBlink(), new Animator(BlinkMotions)),
            // Over the icon only, so that what it needs and the amount below it never overlap.
            Kit.Box(
                    "Lock",
                    Theme.Flat(Theme.Ink.WithAlpha(0.88f), 14),
                    Kit.Icon("Mark", "lock", 24).Tinted(Theme.Paper).AtTop(4),
                    Kit.Caption("txt_Lock").Bold().Squeezed().Tinted(Theme.Paper).Inset(4, 28, 4, 2)
                )
                .Inset(0, 0, 0, PanelSize - 16 - AmountTop),
            Kit.Area(
                    "GetIcon",
                    PanelSize,
                    PanelSize - 16,
                    Kit.Photo("Picture", PanelIcon, PanelIcon).AtTop(6),
                    Kit.Label("txt_UpNum", "", 20).Bold().Inset(6, AmountTop, 6, 4),
                    Kit.Photo("Unlock", PanelIcon, PanelIcon).AtTop(6).With(new Animator(UnlockMotions))
                )
                .With(new Animator(GetMotions)),
            Kit.Icon("ef_sy_011", "sparkle", 32).Tinted(Theme.Gold).AtTopLeft(-8, -8)
        );

    /// <summary>The panel's lit picture swells and fades over the mark of what it gave.</summary>
    static readonly Clip[] UnlockMotions =
    [
        new("Unlock", Track.Scale("", (0, 1), (0.5f, 1.6f, Ease.Out)), Track.Alpha("", (0, 1), (0.5f, 0))),
    ];

    static readonly Clip[] GetMotions = [new("Get", Track.Scale("txt_UpNum", (0, 1.6f), (0.3f, 1, Ease.OutBack)))];

    /// <summary>A chosen panel's frame breathes, every one in step with the others.</summary>
    static readonly Clip[] BlinkMotions =
    [
        new("AlphaBlink", Track.Alpha("", (0, 1), (0.6f, 0.35f), (1.2f, 1))) { Loops = true },
    ];

    static readonly Clip[] FlashMotions =
    [
        new(
            "Flash",
            Track.Alpha("", (0, 0), (0.1f, 0.85f), (0.9f, 0)),
            Track.Scale("", (0, 0.6f), (0.4f, 1.25f, Ease.Out))
        ),
    ];

    /// <summary>
    /// The sparks that the opening lays over each panel it opens, by what the panel gives: "ef_sy_014" raised values,
    /// "ef_sy_013" a step of the maestro road, wider and warmer, "ef_sy_015" anything else.
    /// </summary>
    static Node OpenEffects() =>
        Kit.Group(
            "System",
            OpenEffect("ef_sy_014", Theme.GoldLight, 16, new Kit.Burst("burst", 1.1f, new(150, 110))),
            OpenEffect(
                "ef_sy_013",
                Theme.Warning,
                40,
                new Kit.Burst("burst", 1.1f, new(150, 110)),
                new Kit.Burst("burst", 1.6f, new(260, 200))
            ),
            OpenEffect("ef_sy_015", Theme.Accent, 16, new Kit.Burst("burst", 1.1f, new(150, 110)))
        );

    static Node OpenEffect(string name, Color glow, float spread, params Kit.Burst[] bursts) =>
        Kit.Group(
                name,
                [
                    Kit.Box("Glow", Theme.Flat(glow, PanelSize / 2))
                        .Sized(PanelSize + spread, PanelSize + spread)
                        .With(new CanvasGroup { Alpha = 0 }, new Animator(FlashMotions)),
                    .. bursts.Select((burst, index) => Kit.Sparks($"Sparks{index + 1}", burst)),
                ]
            )
            .Hidden();

    /// <summary>One of the board's three item slots, side by side under the road.</summary>
    static Node ItemSlot(int slot) =>
        Kit.Box(
                $"localItem_{slot}",
                Theme.Window with
                {
                    Radius = 12,
                },
                // The item's icon as the slot's button shows it at rest, held down and disabled.
                Kit.PlainButton(
                        "Btn",
                        Kit.Photo("Normal", 48, 48).AtLeft(12),
                        Kit.Photo("Press", 48, 48).AtLeft(12).Hidden(),
                        Kit.Photo("Disable", 48, 48).AtLeft(12).Hidden()
                    )
                    .Fill(),
                Kit.Label("ItemNum", "", 20).Bold().Aligned(Alignment.Right).Inset(70, 6, 10, 36),
                Kit.Label("ItemAfterNum_1", "", 18)
                    .Bold()
                    .Tinted(Theme.Warning)
                    .Aligned(Alignment.Right)
                    .Inset(110, 38, 10, 6),
                Kit.Label("ItemAfterNum_2", "", 18)
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Right)
                    .Inset(110, 38, 10, 6)
            )
            .Sized(164, 72)
            .AtBottomLeft(16 + (slot - 1) * 172, 16);

    internal static Node BloomingPanel() =>
        Kit.Box(
                "Blooming",
                Theme.Band with
                {
                    Radius = 16,
                },
                Kit.Caption("Hint", "開花させる段階を選んでください")
                    .Tinted(Theme.GoldLight)
                    .Sized(400, 28)
                    .AtTopLeft(24, 16),
                Kit.Group(
                    "ItemDev_Blooming",
                    Kit.Group("AwakeSetting1/AwakeSetting", AwakeSetting()),
                    AwakeItem("AwakeItem").AtTopLeft(24, 140),
                    AwakeItem("AwakeRareItem").AtTopLeft(508, 140)
                ),
                CoinCost(),
                ActionButton("btn_Awake", "開花する", ButtonLook.Primary),
                ActionButton("btn_AwakeGray", "開花する", ButtonLook.Quiet)
            )
            .Sized(PanelWidth, 396)
            .AtTopLeft(PanelLeft, Top + 162)
            .With(new CanvasGroup(), new Animator(ModeSlideMotions));

    /// <summary>The stars the card has and those the chosen stages add, with minus, the count and plus.</summary>
    static IEnumerable<Node> AwakeSetting() =>
        [
            Kit.Row(
                    "AwakingStar",
                    10,
                    Enumerable
                        .Range(1, MaxStars)
                        .Select(star =>
                            Kit.Switcher($"icon_00{star}_on", 48, 48, "ui/card/star_lit", "ui/card/star_unlit")
                                .Wired(mark => StarFlash().Spawn(mark))
                        )
                )
                .Sized(420, 60)
                .AtTopLeft(24, 56),
            Kit.Area(
                    "btn_minus",
                    64,
                    Kit.ButtonHeight,
                    Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet).Fill()
                )
                .AtTopLeft(470, 54),
            Kit.Area(
                    "btn_plus",
                    64,
                    Kit.ButtonHeight,
                    Kit.IconButton("button_034_normal", "plus", ButtonLook.Quiet).Fill()
                )
                .AtTopLeft(546, 54),
        ];

    /// <summary>The glow over a star that the chosen stages would light.</summary>
    static Node StarFlash() =>
        Kit.Icon("star_001_1", "sparkle", 48).Tinted(Theme.GoldLight).Hidden().With(new Animator(StarFlashMotions));

    static readonly Clip[] StarFlashMotions =
    [
        new("Flash", Track.Alpha("", (0, 0.15f), (0.35f, 1), (0.7f, 0.15f))) { Loops = true },
    ];

    /// <summary>
    /// What the stages need of a bud, in gold-edged figures: four gold copies a unit aside, the ink one over them.
    /// </summary>
    static Node NeedNumber()
    {
        float[] xs = [-1, 1, 0, 0, 0],
            ys = [0, 0, -1, 1, 0];
        var copies = new Node[xs.Length];
        for (int index = 0; index < copies.Length; index++)
            copies[index] = Kit.Label($"txt_NeedNum_{index + 1}", "", 20)
                .Bold()
                .Tinted(index < 4 ? Theme.GoldLight : Theme.Ink)
                .Aligned(Alignment.Left)
                .Fill()
                .At(xs[index], ys[index]);
        return Kit.Area("NeedNum", 72, 30, copies);
    }

    static Node AwakeItem(string name) =>
        Kit.Box(
                name,
                Theme.Window with
                {
                    Radius = 12,
                },
                // The petals set out from the icon's middle.
                Kit.ItemIcon("icon_001_devitem", "Icon", null, 72).AtLeft(12).Pivoted(0.5f, 0.5f).At(48, 0),
                Kit.Label("Name", "", 22).Bold().Squeezed().Aligned(Alignment.Left).Inset(100, 12, 12, 60),
                Kit.Caption("NeedLabel", "必要").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(100, 52, 330, 12),
                NeedNumber().AtTopLeft(146, 50),
                Kit.Caption("HeldLabel", "所持").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(230, 52, 150, 12),
                Kit.Label("txt_ItemNum_1", "", 20).Bold().Aligned(Alignment.Left).Inset(276, 50, 100, 12),
                Kit.Label("Arrow", "▶", 14).Tinted(Theme.Gold).Inset(340, 50, 90, 12),
                Kit.Box("AfterBox", Theme.Pill, Kit.Label("After", "", 20).Bold().Fill())
                    .Sized(84, 30)
                    .AtBottomRight(12, 12)
            )
            .Sized(476, 96);
}
