/*
 * Builds the node tree of the roulette dialog. Template spreads the content over several canvases,
 * each drawn by its own camera, and calls helpers for the parts: Wheel for the turning wheel,
 * ItemBox for the panel beside it, Layer and Effect for what lies over the wheel. Pieces on
 * different canvases share no parent, so they line up only because they use the same WheelX,
 * WheelY and window size. Node names form lookup paths such as the Window constant, so a renamed
 * or moved node needs its paths changed too.
 */
namespace KelvApp;

public sealed partial class RouletteDialog
{
    /// <summary>
    /// Measured from the window's centre, its sides lie at -600 and 600. The rim, 488 wide, spans
    /// -474 to 14 and the panel, 414 wide, spans 157 to 571, which leaves 143 between them and 29
    /// at the right side.
    /// </summary>
    const float WindowWidth = 1200;
    const float WindowHeight = 680;
    /// <summary>
    /// Wheel, Layer and Effect all use this pair, so moving the wheel here moves the prize, the
    /// stop button and the sparks with it.
    /// </summary>
    const float WheelX = -230;
    const float WheelY = 10;
    /// <summary>
    /// Segment derives its distances from this: the picture runs from the centre to 232, the prize
    /// sits at 160 and the count at 102. The picture's width of 180 is fixed, though; a slice of 45
    /// degrees is about 178 wide at 232, so a larger radius needs a wider picture.
    /// </summary>
    const float WheelRadius = 230;
    /// <summary>
    /// The play buttons have this diameter and the Hub disc is 16 larger, which leaves a ring of 8
    /// around them. The disc's radius is 83 and the segments' counts begin at 88, so adding more
    /// than 10 here would make it reach them.
    /// </summary>
    const float HubSize = 150;
    const float PanelX = 364;
    /// <summary>
    /// Has to match the group and window names in Template. Layer repeats both names, so the same
    /// path also works below UICanvas2 and UICanvas3.
    /// </summary>
    const string Window = "RouletteDialog/window";

    /// <summary>The segments in the order of the table of entries; each stands where its prize's position puts it.</summary>
    static readonly string[] SegmentNames =
    [
        "RouletteParts_2_1",
        "RouletteParts_1_2",
        "RouletteParts_2_2",
        "RouletteParts_1_3",
        "RouletteParts_2_3",
        "RouletteParts_1_4",
        "RouletteParts_2_4",
        "RouletteParts_1_1",
    ];

    /// <summary>
    /// Play knocks the pointer to -14 degrees and back within 0.1 seconds, ten times a second while
    /// it loops. It begins and ends at 0, so the loop does not jump.
    /// </summary>
    static readonly Clip[] PointerMotions =
    [
        new("Default", Track.Turn("", (0, 0))),
        new("Play", Track.Turn("", (0, 0), (0.05f, -14, Ease.Out), (0.1f, 0, Ease.In))) { Loops = true },
    ];

    /// <summary>
    /// Play grows the prize from 0.2 past full size to 1.15 and settles at 1, the scale Default
    /// holds. The three GetItem nodes share these clips, so started together they grow as one
    /// prize.
    /// </summary>
    static readonly Clip[] PrizeMotions =
    [
        new("Default", Track.Scale("", (0, 1))),
        new("Play", Track.Scale("", (0, 0.2f), (0.3f, 1.15f, Ease.OutBack), (0.5f, 1, Ease.InOut))),
    ];

    /// <summary>
    /// The won prize is split over three nodes named GetItem: the plate with its frame on UICanvas,
    /// the icon on UICanvas2, the count and "GET!" on UICanvas3, with an effect canvas between each
    /// pair. Showing or animating a prize therefore means handling all three, each of which starts
    /// hidden. The camera paths given to the canvases must match the names in the Camera group.
    /// Btn_Provide and Btn_Cancel both hold a button_089_normal, so a lookup has to go through the
    /// area's name.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Group(
                "Camera",
                Kit.BlurCamera("BlurCamera", 0),
                Kit.Camera("UICamera", 1),
                Kit.Camera("EffectCamera", 2),
                Kit.Camera("UICamera2", 3),
                Kit.Camera("EffectCamera2", 4),
                Kit.Camera("SDCamera", 5),
                Kit.Camera("UICamera3", 6)
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop(),
                Kit.Group(
                    "RouletteDialog",
                    Kit.Window(
                        "window",
                        WindowWidth,
                        WindowHeight,
                        Kit.Photo("window_base", WindowWidth - 16, WindowHeight - 16).Clipped(20),
                        Kit.Title("Title", "福引き"),
                        Wheel(),
                        ItemBox(),
                        Kit.ButtonArea(
                                "Btn_HowtoPlay",
                                180,
                                56,
                                "button_042_normal",
                                "",
                                ButtonLook.Quiet,
                                labelName: "txt_HowtoPlay"
                            )
                            .AtTopRight(28, 28),
                        Kit.ButtonArea(
                                "Btn_Provide",
                                Kit.ButtonWidth,
                                Kit.ButtonHeight,
                                "button_089_normal",
                                "",
                                ButtonLook.Quiet,
                                labelName: "txt_Provide"
                            )
                            .AtBottomRight(Kit.ButtonWidth + 56, 28),
                        Kit.ButtonArea(
                                "Btn_Cancel",
                                Kit.ButtonWidth,
                                Kit.ButtonHeight,
                                "button_089_normal",
                                "",
                                ButtonLook.Quiet,
                                labelName: "txt_Cancel"
                            )
                            .AtBottomRight(36, 28)
                    )
                )
            ),
            Kit.Canvas("EffectLayer", "Camera/EffectCamera", Effect()),
            Kit.Canvas(
                "UICanvas2",
                "Camera/UICamera2",
                Layer(
                    PlayButton("PlayButton", "とめる", "skip", withUse: false).Hidden(),
                    Kit.Area("GetItem", 200, 200, Kit.Photo("ItemIcon", 150, 150))
                        .At(0, 10)
                        .With(new Animator(PrizeMotions))
                        .Hidden()
                ),
                Kit.TouchArea("Cover")
            ),
            Kit.Canvas("EffectLayer2", "Camera/EffectCamera2", Effect()),
            Kit.Canvas(
                "UICanvas3",
                "Camera/UICamera3",
                Layer(
                    Kit.Area(
                            "GetItem",
                            260,
                            260,
                            OutlineNumber("ItemNum", 34).Sized(220, 52).At(0, -78),
                            Kit.Sparks("GetText", new Kit.Burst(GetTextAnimation, 1, new(240, 200)))
                                .Holding(
                                    Kit.Label("Text", "GET!", 44)
                                        .Bold()
                                        .Outlined(Theme.Ink)
                                        .Tinted(Theme.GoldLight)
                                        .Sized(240, 60)
                                        .At(0, 112)
                                )
                                .Hidden()
                        )
                        .With(new Animator(PrizeMotions))
                        .Hidden()
                ),
                Kit.PlainButton("FullScreen").Fill().Hidden()
            )
        );

    /// <summary>A window of the same size and place as the dialog's, holding a layer laid over the wheel.</summary>
    static Node Layer(params Node[] content) =>
        Kit.Group(
            "RouletteDialog",
            Kit.Area("window", WindowWidth, WindowHeight, Kit.Area("Roulette", 520, 520, content).At(WheelX, WheelY))
        );

    /// <summary>
    /// Called once for each effect canvas, so there are two separate trees to show and hide. It has
    /// no window node above it and takes the wheel's position directly, which fits as long as the
    /// window stays centred on its canvas.
    /// </summary>
    static Node Effect() =>
        Kit.Group(
                "GetItemEffect",
                Kit.Sparks("Burst", new Kit.Burst("spi_start", 1.2f, new(340, 300))),
                Kit.Icon("Glow", "sparkle", 300).Tinted(Theme.GoldLight.WithAlpha(0.55f))
            )
            .Sized(520, 520)
            .At(WheelX, WheelY)
            .Hidden();

    /// <summary>
    /// Only RouletteRotate turns; rim, hub, pointer and button are its siblings and stand still. It
    /// has no size, so it turns about the wheel's centre. Select hands Segment the index in
    /// SegmentNames, and each entry is turned by 45 degrees more: entry 0 to -22.5, entry 7 to
    /// -337.5. At rotation 0 the pointer at the top thus stands on the border between entries 7 and
    /// 0, not on a prize.
    /// </summary>
    static Node Wheel() =>
        Kit.Area(
                "Roulette",
                520,
                520,
                Kit.Box("Rim", Theme.Glossy(Theme.Gold), []).Sized(2 * WheelRadius + 28, 2 * WheelRadius + 28),
                new Node("RouletteRotate", new Node("RouletteParts", SegmentNames.Select(Segment))).Sized(0, 0),
                Kit.Box("Hub", Theme.Glossy(Theme.Paper), []).Sized(HubSize + 16, HubSize + 16),
                Kit.Icon("parts_pve_yajirushi", "down", 64)
                    .Tinted(Theme.Warning)
                    .At(0, WheelRadius + 18)
                    .With(new Animator(PointerMotions)),
                PlayButton("PlayButton", "まわす", "play"),
                Kit.Area(
                        "GetItem",
                        200,
                        200,
                        Kit.Box("Plate", Theme.Glossy(Theme.Paper, 24), []).Fill(),
                        Kit.RarityFrame("Base")
                    )
                    .At(0, 10)
                    .With(new Animator(PrizeMotions))
                    .Hidden()
            )
            .At(WheelX, WheelY);

    /// <summary>One segment: its picture stands on the wheel's centre and points outwards, the prize near the rim.</summary>
    static Node Segment(string name, int entry) =>
        new Node(
            name,
            Kit.Photo("Base/PartsBase", 180, WheelRadius + 2).At(0, (WheelRadius + 2) / 2),
            Kit.RarityFrame("ItemBase").Anchored(0.5f, 0.5f).Sized(84, 84).At(0, WheelRadius - 70),
            Kit.Photo("ItemIcon", 72, 72).At(0, WheelRadius - 70),
            OutlineNumber("ItemNum", 20).Sized(90, 28).At(0, WheelRadius - 128)
        )
            .Sized(0, 0)
            .Turned(-(entry * 45 + 22.5f));

    /// <summary>
    /// Without withUse the Use group is left out, and symbol and label move down from 46 and 16 to
    /// 24 and -12 to fill the space. The play count is at Tap/Use/PlayNum and the cost at
    /// Tap/Use/Use. Each holds five labels named "1" to "5", all of which need the same text:
    /// copies 1 to 4 sit 1.5 off towards the four corners, for example copy 1 at (1.5, -1.5), and
    /// copy 5 is in the middle.
    /// </summary>
    static Node PlayButton(string name, string label, string symbol, bool withUse = true) =>
        Kit.Button(
                name,
                ButtonLook.Primary with
                {
                    Face = ButtonLook.Primary.Face with { Radius = ShapeStyle.Round },
                },
                ink =>
                    [
                        Kit.Sparks("LightSpine", new Kit.Burst("spi_loop", 1.6f, new(110, 110))),
                        Kit.Group(
                            "Tap",
                            Kit.Icon("Symbol", symbol, 30).Tinted(ink).At(0, withUse ? 46 : 24),
                            Kit.Label("Label", label, 26).Bold().Tinted(ink).Sized(130, 34).At(0, withUse ? 16 : -12),
                            withUse
                                ? Kit.Group(
                                    "Use",
                                    Kit.Area("PlayNum", 80, 28, Copies(22, ink)).At(-6, -14),
                                    Kit.Label("Times", "回", 18).Tinted(ink).Sized(24, 24).At(30, -16),
                                    Kit.Photo("PointIcon", 28, 28).At(-32, -44),
                                    Kit.Area("Use", 80, 28, Copies(18, ink)).At(14, -44)
                                )
                                : null
                        ),
                    ]
            )
            .Sized(HubSize, HubSize);

    /// <summary>Five copies of one text: four offset and dark behind the fifth, so that it reads on any picture.</summary>
    static IEnumerable<Node> Copies(float size, Color ink) =>
        Enumerable
            .Range(1, 5)
            .Select(copy =>
                Kit.Label($"{copy}", "", size)
                    .Bold()
                    .Tinted(copy == 5 ? ink : Theme.Ink.WithAlpha(0.6f))
                    .Sized(80, 28)
                    .At(copy == 5 ? 0 : (copy % 2 * 2 - 1) * 1.5f, copy == 5 ? 0 : (copy / 3 * 2 - 1) * 1.5f)
            );

    /// <summary>A count with a thick border: the body "5" over four copies "1" to "4".</summary>
    static Node OutlineNumber(string name, float size) =>
        new Node(
            name,
            [
                .. Enumerable
                    .Range(1, 4)
                    .Select(copy =>
                        Kit.Label($"{copy}", "", size)
                            .Bold()
                            .Inset(
                                (copy % 2 * 2 - 1) * 2f,
                                (copy / 3 * 2 - 1) * 2f,
                                -(copy % 2 * 2 - 1) * 2f,
                                -(copy / 3 * 2 - 1) * 2f
                            )
                    ),
                Kit.Label("5", "", size).Bold().Outlined().Fill(),
            ]
        );

    /// <summary>
    /// The counter row is fitted to the width of 414: minus from 20 to 84, the number from 94 to
    /// 214, plus from 224 to 288 and the maximum button from 298 to 394. That leaves gaps of 10 and
    /// a margin of 20 on both sides, so widening one means moving the rest. ItemNum here wraps the
    /// single label txt_ItemNum, unlike the ItemNum of a segment with its five copies.
    /// </summary>
    static Node ItemBox() =>
        Kit.Box(
                "Item",
                Theme.Card,
                Kit.Box("IconBase", Theme.Glossy(Theme.Inset, 16)).Sized(116, 116).AtTopLeft(28, 28),
                Kit.Photo("ItemIcon", 96, 96).AtTopLeft(38, 38),
                Kit.Caption("PtLabel", "使う福袋").Aligned(Alignment.Left).Sized(150, 28).AtTopLeft(150, 34),
                Kit.Group(
                        "txt_Pt",
                        Kit.Label("txt_PtNum", size: 24).Bold().Aligned(Alignment.Right).Sized(90, 32).AtTopRight(0, 0)
                    )
                    .Sized(240, 32)
                    .AtTopLeft(150, 34),
                Kit.Box(
                        "changeItemNum",
                        Theme.Pill,
                        Kit.Caption("Label", "所持数")
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Left)
                            .Sized(70, 28)
                            .AtLeft(14),
                        Kit.Label("txt_HoldItemNum", size: 24)
                            .OneLine()
                            .Bold()
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Right)
                            .Sized(70, 32)
                            .AtLeft(80),
                        Kit.Icon("Arrow", "next", 22).Tinted(Theme.GoldLight).AtLeft(156),
                        Kit.Label("txt_AfterItemNum", size: 24)
                            .OneLine()
                            .Bold()
                            .Aligned(Alignment.Right)
                            .Sized(56, 32)
                            .AtRight(14)
                    )
                    .Sized(240, 44)
                    .AtTopLeft(150, 80),
                Kit.Rule(340).AtTop(168),
                Kit.Caption("PlayLabel", "まわす回数").AtTop(188).Sized(300, 28),
                Kit.Area("btn_ItemMinus", 64, 60, Kit.IconButton("button_035_normal", "down", ButtonLook.Quiet, 60))
                    .AtTopLeft(20, 232),
                Kit.Box("ItemNum", Theme.Panel, Kit.Label("txt_ItemNum", "1", 30).Bold().Fill())
                    .Sized(120, 60)
                    .AtTopLeft(94, 232),
                Kit.Area("btn_ItemPlus", 64, 60, Kit.IconButton("button_034_normal", "up", ButtonLook.Quiet, 60))
                    .AtTopLeft(224, 232),
                Kit.ButtonArea("btn_ItemMax", 96, 60, "button_059_normal", "最大", ButtonLook.Quiet)
                    .AtTopLeft(298, 232),
                Kit.Caption("Hint", "ルーレットの中央をタップしてまわそう")
                    .Tinted(Theme.Quiet)
                    .Sized(370, 28)
                    .AtBottom(24)
            )
            .Sized(414, 360)
            .At(PanelX, 30);
}
