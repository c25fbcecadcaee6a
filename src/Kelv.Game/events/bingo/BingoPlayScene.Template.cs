/*
 * Builds the node tree of the bingo screen and holds the animation clips that its nodes carry.
 * Template joins the pieces made by the helper methods into canvases stacked one above another
 * through their cameras, so that taps, effects, banners and pop-ups lie in a fixed order over the
 * wheel and the sheet. Node names matter as much as layout, because OnCreate finds its parts by
 * path, and a renamed or moved node has to be changed in both places. Some elements are repeated
 * in several canvases under the same names and offsets, and these must stay equal for the layers
 * to line up.
 */
namespace KelvApp;

public sealed partial class BingoPlayScene
{
    /// <summary>
    /// The disc fills this square with a radius of 170. Segment centres lie 114 from the middle and
    /// segments reach 40 further, to 154, which leaves 16 inside the rim for the stroke. WheelSize
    /// is also used for the wheel areas of UICanvas2 and SDCanvas, so a change moves those layers
    /// along with the wheel.
    /// </summary>
    const float WheelSize = 340;
    const float SegmentRadius = 114;
    /// <summary>
    /// Neighbouring segments are 45 degrees apart, so at radius 114 their centres are 2 * 114 *
    /// sin(22.5°), about 87, from each other. A size of 80 leaves a gap of about 7; anything above
    /// 87 would make the round segments overlap.
    /// </summary>
    const float SegmentSize = 80;
    /// <summary>
    /// Three cells and two gaps make the grid 3 * 100 + 2 * 8 = 316 wide and high. Cells, glows and
    /// the line light take their sizes and places from these two values.
    /// </summary>
    const float CellSize = 100;
    const float CellGap = 8;
    /// <summary>
    /// The panel is built from three layers of this same size. The icon takes 24 to 174 from the
    /// top and the 64 high text sits 20 above the bottom, from 186 to 250, so the two clear each
    /// other by 12 although they lie in different canvases.
    /// </summary>
    const float GetItemWidth = 300;
    const float GetItemHeight = 270;
    const float SheetWidth = 560;
    /// <summary>
    /// The sheet's place is used twice: by Template for the sheet itself and by LineLight, which
    /// lies in another canvas and has to work out the grid's place again from the screen's edge.
    /// </summary>
    const float SheetRight = 30;
    const float SheetTop = 150;
    /// <summary>
    /// The grid's corner inside the sheet. LineLight measures from the right edge, so it takes 30 +
    /// 560 - 24 - 316 = 250 from the right and 150 + 112 = 262 from the top, exactly where the grid
    /// ends up.
    /// </summary>
    const float CellsLeft = 24;
    const float CellsTop = 112;

    /// <summary>The template elements of the segments, by segment; the wheel positions are <see cref="m_PrizePosition"/>.</summary>
    static readonly string[] SegmentNames =
    [
        "RouletteParts_light_1",
        "RouletteParts_light_4",
        "RouletteParts_light_3",
        "RouletteParts_light_2",
        "RouletteParts_dark_2",
        "RouletteParts_dark_1",
        "RouletteParts_dark_4",
        "RouletteParts_dark_3",
    ];

    /// <summary>The template elements of the cells, by cell; the last is the free centre.</summary>
    static readonly string[] CellNames =
    [
        "Item_2",
        "Item_1",
        "Item_3",
        "Item_7",
        "Item_8",
        "Item_6",
        "Item_5",
        "Item_4",
        "CenterFree",
    ];

    /// <summary>Where each cell sits in the grid: column and row, 0 to 2.</summary>
    static readonly (int Column, int Row)[] CellPlaces =
    [
        (1, 0),
        (0, 0),
        (2, 0),
        (1, 2),
        (2, 2),
        (0, 2),
        (2, 1),
        (0, 1),
        (1, 1),
    ];

    /// <summary>
    /// "Bingo" swells the cell to 1.12 and is back at 1 after 0.3 seconds, the scale that "Default"
    /// holds, so going from one state to the other shows no jump.
    /// </summary>
    static readonly Clip[] CellStates =
    [
        new("Default", Track.Scale("", (0, 1))),
        new("Bingo", Track.Scale("", (0, 1), (0.12f, 1.12f, Ease.Out), (0.3f, 1, Ease.In))),
    ];

    /// <summary>
    /// The looping pulse begins and ends at scale 1, which hides the seam between one 0.3 second
    /// round and the next.
    /// </summary>
    static readonly Clip[] ArrowStates =
    [
        new("Default", Track.Scale("", (0, 1))),
        new("Play", Track.Scale("", (0, 1), (0.15f, 1.15f), (0.3f, 1))) { Loops = true },
    ];

    /// <summary>
    /// The three layers of the get-item panel share these states. They look like one panel only
    /// while the same state is played on them at the same moment; a different timing in one would
    /// pull the icon or the text off the plate. The alpha is full at 0.2 seconds, before the
    /// overshoot to 1.1 at 0.25.
    /// </summary>
    static readonly Clip[] GetItemStates =
    [
        new("Default", Track.Alpha("", (0, 1))),
        new("Play", Track.Scale("", (0, 0.4f), (0.25f, 1.1f, Ease.Out), (0.4f, 1)), Track.Alpha("", (0, 0), (0.2f, 1))),
    ];

    /// <summary>
    /// There is no resting state here: the text starts hidden in the template, and "spi_start"
    /// brings it from double size down to 1 while it fades in.
    /// </summary>
    static readonly Clip[] GetTextStates =
    [
        new("spi_start", Track.Scale("", (0, 2), (0.3f, 1, Ease.Out)), Track.Alpha("", (0, 0), (0.2f, 1))),
    ];

    /// <summary>
    /// The stamp shrinks from 1.6 to 1 as if pressed onto the cell, and is fully visible halfway
    /// through, at 0.15 seconds.
    /// </summary>
    static readonly Clip[] StampStates =
    [
        new("spi_start", Track.Scale("", (0, 1.6f), (0.3f, 1, Ease.Out)), Track.Alpha("", (0, 0), (0.15f, 1))),
    ];

    /// <summary>
    /// The three clips are cut to follow one another: "spi_start" ends at scale 1, "spi_loop"
    /// begins and ends there, and "spi_end" grows from 1 to 1.2 while fading out. Changing an end
    /// value in one means changing the start of the next. Only the first and the last have an alpha
    /// track.
    /// </summary>
    static readonly Clip[] CompleteStates =
    [
        new("spi_start", Track.Scale("", (0, 2), (0.4f, 1, Ease.Out)), Track.Alpha("", (0, 0), (0.25f, 1))),
        new("spi_loop", Track.Scale("", (0, 1), (0.4f, 1.06f), (0.8f, 1))) { Loops = true },
        new("spi_end", Track.Scale("", (0, 1), (0.4f, 1.2f)), Track.Alpha("", (0, 1), (0.4f, 0))),
    ];

    /// <summary>The banner's animations by the lines a spin added, each showing its own label.</summary>
    static readonly (string Animation, string Label, string Text)[] BannerLabels =
    [
        ("spi_BINGO", "BINGO", "BINGO!"),
        ("spi_2BINGO", "2BINGO", "2 BINGO!"),
        ("spi_3BINGO", "3BINGO", "3 BINGO!"),
    ];

    /// <summary>
    /// Every banner clip sets the alpha of all three labels, so no label is left over from the
    /// banner before: "spi_2BINGO" gives "2BINGO" 1 and the other two 0. The labels are compared as
    /// whole tuples, by value, so two equal rows in BannerLabels would both light up. BannerLabels
    /// must stay declared above this field, since static initialisers run in textual order and it
    /// would still be null here otherwise.
    /// </summary>
    static readonly Clip[] BannerStates =
    [
        new("Default", Track.Alpha("", (0, 0))),
        .. BannerLabels.Select(banner => new Clip(
            banner.Animation,
            [
                Track.Scale("", (0, 2), (0.3f, 1, Ease.Out)),
                Track.Alpha("", (0, 0), (0.2f, 1)),
                .. BannerLabels.Select(other => Track.Alpha(other.Label, (0, other == banner ? 1 : 0))),
            ]
        )),
    ];

    /// <summary>
    /// "In" and "Out" only hold the alpha at 1; the visible fade comes from the canvas groups that
    /// Fade drives. "ChangeOut" and "ChangeIn" meet at scale 0.96, so the sheet change shrinks the
    /// window and grows it back from the same size. The path starts at UICanvas, which holds this
    /// animator, so the nodes named window in the other canvases keep their scale.
    /// </summary>
    static readonly Clip[] ScreenStates =
    [
        new("In", Track.Alpha("", (0, 1))),
        new("Out", Track.Alpha("", (0, 1))),
        new("ChangeOut", Track.Scale("All/RouletteBingoTop/window", (0, 1), (0.3f, 0.96f, Ease.In))),
        new("ChangeIn", Track.Scale("All/RouletteBingoTop/window", (0, 0.96f), (0.3f, 1, Ease.Out))),
    ];

    /// <summary>
    /// The cameras are listed from back to front, and Drive sets the depths of those from
    /// EffectCamera on in this same order, so a new layer has to be added to both lists. The offset
    /// (80, 96) of Roulette appears in UICanvas, UICanvas2 and SDCanvas and must stay the same in
    /// the three, or the skip button and the figure drift off the wheel. SDCanvas does not catch
    /// the pointer, because it lies over UICanvas2 and would otherwise cover the skip button.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/EffectCamera", 2),
            Kit.Camera("Camera/UICamera2", 3),
            Kit.Camera("Camera/EffectCamera2", 4),
            Kit.Camera("Camera/SDCamera", 5),
            Kit.Camera("Camera/UICamera3", 6),
            Kit.BlurCamera("Camera/BlurCamera2", 7),
            Kit.Camera("Camera/FrontCamera", 8),
            Kit.Canvas(
                    "UICanvas",
                    Kit.UICamera,
                    Kit.Harbour(),
                    Kit.Group(
                        "All",
                        Kit.Group(
                            "RouletteBingoTop",
                            Kit.Group("window", Roulette().AtTopLeft(80, 96), Sheet().AtTopRight(SheetRight, SheetTop))
                        ),
                        GetItem()
                    ),
                    Kit.Group(
                        "SafeArea",
                        Kit.ButtonArea("Btn_HowtoPlay", 200, 56, "button_042_normal", "", ButtonLook.Quiet)
                            .AtTopRight(30, 90),
                        AutoButton().AtTopLeft(440, 470)
                    ),
                    Kit.Group(
                        "SafeArea2",
                        PointPanel("PointTicket_system_nocenter/Point", "button_040_normal")
                            .Sized(540, 84)
                            .AtBottomLeft(24, 100)
                    )
                )
                .With(new Animator(ScreenStates)),
            Kit.Canvas(
                "EffectLayer",
                "Camera/EffectCamera",
                GetItemEffect(Kit.Icon("Glow", "sparkle", 300).Tinted(Theme.GoldLight.WithAlpha(0.55f)))
            ),
            Kit.Canvas(
                "UICanvas2",
                "Camera/UICamera2",
                Kit.TouchArea("Cover"),
                // The skip button lies above the cover, in the play button's place, so the turning wheel can
                // be stopped while the rest of the screen is closed to taps.
                Kit.Group(
                    "SafeArea",
                    GetItemLayer(Kit.Photo("ItemIcon", 150, 150).AtTop(24)),
                    Kit.Group(
                        "RouletteBingoTop",
                        Kit.Group(
                            "window",
                            Kit.Area("Roulette", WheelSize, WheelSize + 100, SkipButton().AtBottom(0)).AtTopLeft(80, 96)
                        ),
                        LineLight()
                    )
                )
            ),
            Kit.Canvas(
                "EffectLayer2",
                "Camera/EffectCamera2",
                GetItemEffect(Kit.Sparks("Burst", new Kit.Burst("spi_start", 1.2f, new(340, 300)))),
                Kit.Box("BingoEffect", Theme.Flat(Theme.GoldLight.WithAlpha(0.18f))).Fill().Hidden(),
                Kit.Box("BingoCompleteEffect", Theme.Flat(Theme.Warning.WithAlpha(0.12f))).Fill().Hidden(),
                Kit.Label("BingoCompleteEffect2", "♪　♫　♪　♫　♪", 64)
                    .Tinted(Theme.GoldLight)
                    .Outlined()
                    .Sized(900, 90)
                    .AtTop(150)
                    .Hidden()
            ),
            // The mini character's camera: the figure stands over the wheel's layers and under the prize banners.
            Kit.Canvas(
                    "SDCanvas",
                    "Camera/SDCamera",
                    Kit.Group(
                        "RouletteBingoTop",
                        Kit.Group("window", Kit.Area("Roulette", WheelSize, WheelSize + 100).AtTopLeft(80, 96))
                    )
                )
                .Set<Canvas>(canvas => canvas.CatchesPointer = false),
            Kit.Canvas(
                "UICanvas3",
                "Camera/UICamera3",
                Kit.Group(
                    "SafeArea",
                    GetItemLayer(
                        Kit.Label("GetText", "GET!", 48)
                            .Bold()
                            .Tinted(Theme.Warning)
                            .Outlined()
                            .Sized(300, 64)
                            .AtBottom(20)
                            .With(new CanvasGroup(), new Animator(GetTextStates))
                            .Hidden()
                    ),
                    // The banner is centred on the screen, over the sheet and the wheel alike.
                    Kit.Group(
                        "RouletteBingoTop",
                        Kit.Group(
                            "window",
                            Kit.Group(
                                "win_var9_roulette_ligt",
                                Kit.Group(
                                    "BingoSheet",
                                    Kit.Area(
                                            "BingoSpine",
                                            900,
                                            160,
                                            BannerLabels.Select(banner =>
                                                Kit.Label(banner.Label, banner.Text, 110)
                                                    .Bold()
                                                    .Outlined()
                                                    .Tinted(Theme.GoldLight)
                                                    .Fill()
                                            )
                                        )
                                        .With(new CanvasGroup(), new Animator(BannerStates))
                                )
                            )
                        )
                    ),
                    Kit.Label("BingoCompleteSpine", "COMPLETE!", 110)
                        .Bold()
                        .Outlined()
                        .Tinted(Theme.GoldLight)
                        .Sized(900, 160)
                        .With(new CanvasGroup(), new Animator(CompleteStates))
                        .Hidden()
                )
            ),
            Kit.Canvas(
                "FrontCanvas",
                "Camera/FrontCamera",
                Kit.TouchArea("Fore").With<QRWCommonButton>(),
                Kit.TouchArea("BackButton").With<QRWCommonButton>(),
                RewardPopup("SystemEventreward_item", card: false),
                RewardPopup("SystemEventreward_card", card: true)
            )
        );

    /// <summary>
    /// The area is 340 wide and 440 high. The turning part, a 340 square centred 50 above the
    /// middle, reaches from 220 down to -120, so it touches the top edge and leaves 100 at the
    /// bottom for the 84 high button. The arrow and the play button are siblings of RouletteRotate
    /// and not its children, which keeps them still while the wheel turns.
    /// </summary>
    static Node Roulette() =>
        Kit.Area(
            "Roulette",
            WheelSize,
            WheelSize + 100,
            Kit.Area(
                    "RouletteRotate",
                    WheelSize,
                    WheelSize,
                    [
                        Kit.Box(
                                "Disc",
                                Theme.Glossy(Theme.InkLight) with
                                {
                                    Radius = WheelSize / 2,
                                    Stroke = Theme.Gold,
                                    StrokeWidth = 6,
                                }
                            )
                            .Fill(),
                        Kit.Group("RouletteParts", Enumerable.Range(0, SegmentNames.Length).Select(k => Segment(k))),
                        Kit.Box("Hub", Theme.Glossy(Theme.Gold) with { Radius = 36 }).Sized(72, 72),
                    ]
                )
                // Centred, so that the wheel turns about its middle.
                .At(0, 50),
            Kit.Label("parts_pve_yajirushi", "▼", 54)
                .Tinted(Theme.Warning)
                .Outlined()
                .Sized(80, 60)
                .AtTop(-26)
                .With(new Animator(ArrowStates)),
            PlayButton().AtBottom(0)
        );

    /// <summary>A segment at its wheel position, turned so that its prize faces outwards.</summary>
    static Node Segment(int k)
    {
        // Angles run clockwise from the top, and the half step of 22.5 puts a border between
        // segments, not a segment's middle, straight up. Position 0 lies at 22.5 degrees and
        // position 2 at 112.5, which gives x = 0.924 * 114 = 105 and y = -0.383 * 114 = -44, to
        // the right and a little below the centre. Sine goes with x and cosine with y because the
        // angle starts at the top.
        float angle = m_PrizePosition[k] * 45 + 22.5f;
        float radians = angle * MathF.PI / 180;
        // The shade is read from the element's name, so renaming an entry of SegmentNames can
        // change its colour as well as its path.
        bool light = SegmentNames[k].Contains("light", StringComparison.Ordinal);
        // Both bases have the full size and the yellow one is later in the group, so showing it
        // covers the green one without hiding that. The negative turn is clockwise, matching the
        // direction in which the positions are counted.
        return Kit.Area(
                SegmentNames[k],
                SegmentSize,
                SegmentSize,
                Kit.Group(
                    "Base",
                    Kit.Box(
                            "PartsBase_Green",
                            Theme.Glossy(light ? Theme.Accent : Theme.Accent.WithAlpha(0.75f)) with
                            {
                                Radius = SegmentSize / 2,
                                Stroke = Theme.Paper,
                                StrokeWidth = 3,
                            }
                        )
                        .Fill(),
                    Kit.Box(
                            "PartsBase_yellow",
                            Theme.Glossy(Theme.GoldLight) with
                            {
                                Radius = SegmentSize / 2,
                                Stroke = Theme.Paper,
                                StrokeWidth = 3,
                            }
                        )
                        .Fill()
                        .Hidden()
                ),
                Kit.Photo("ItemIcon", SegmentSize - 28, SegmentSize - 28)
            )
            .At(MathF.Sin(radians) * SegmentRadius, MathF.Cos(radians) * SegmentRadius)
            .Turned(-angle);
    }

    /// <summary>
    /// The content is looked up under "Button/Normal", as OnCreate does for LightSpine. Row and
    /// label are both called UsePoint, so the label's path ends in "UsePoint/UsePoint" while the
    /// icon is at "UsePoint/PointIcon". The cost label starts empty and the glow starts hidden.
    /// </summary>
    static Node PlayButton() =>
        Kit.Button("PlayButton", ButtonLook.Primary, ink =>
                [
                    Kit.Label("Label", "ルーレットを回す", 24).Bold().Tinted(ink).AtTop(8).Sized(280, 34),
                    Kit.Group(
                        "Tap",
                        Kit.Row(
                                "UsePoint",
                                6,
                                Kit.Photo("PointIcon", 34, 34),
                                Kit.Label("UsePoint", "", 22).Tinted(ink).Sized(90, 30)
                            )
                            .AtBottom(8)
                    ),
                    Kit.Box("LightSpine", Theme.Flat(Theme.GoldLight.WithAlpha(0.25f), 20)).Fill().Hidden(),
                ]
            )
            .Sized(300, 84);

    /// <summary>
    /// It has the name, the size and the bottom position of the real play button, but lives in
    /// UICanvas2, so only the full path tells the two apart. Keep the sizes equal, as this one has
    /// to cover the other when it is shown.
    /// </summary>
    static Node SkipButton() =>
        Kit.Button("PlayButton", ButtonLook.Primary, ink =>
                [Kit.Label("Label", "とめる", 28).Bold().Tinted(ink).Sized(280, 40)]
            )
            .Sized(300, 84)
            .Hidden();

    /// <summary>
    /// The visible button fills a plain area, which is why its path is "Btn_Auto/button". The label
    /// begins 64 from the left: 16 of margin, 40 for the mode image and 8 of space.
    /// </summary>
    static Node AutoButton() =>
        Kit.Area(
            "Btn_Auto",
            220,
            64,
            Kit.Button("button", ButtonLook.Tile, ink =>
                    [
                        Kit.Switcher("Mode", 40, 40, "ui/icon/play", "ui/icon/skip").AtLeft(16),
                        Kit.Label("Text", "おまかせ", 24).Bold().Tinted(ink).Inset(64, 0, 12, 0),
                    ]
                )
                .Fill()
        );

    /// <summary>
    /// The grid takes x from 24 to 340 and y from 112 to 428, which leaves a column 220 wide for
    /// the reward and the two buttons. CellGlows comes after the cells in the child list so that
    /// the glows are laid over them. The item icon and the card icon occupy the same spot and both
    /// start hidden, so at most one of them should be shown at a time. The lower button ends at 24
    /// + 56 = 80, 8 under the upper one.
    /// </summary>
    static Node Sheet() =>
        Kit.Sheet(
            "win_var9_roulette_ligt",
            SheetWidth,
            500,
            Kit.Title("SheetNum/txt_SheetNum"),
            Kit.Group(
                "RunCount",
                Kit.Caption("txt_RunCount").Aligned(Alignment.Left).Sized(170, 30).AtTopLeft(24, 76),
                Kit.Heading("txt_Count").Aligned(Alignment.Left).Sized(80, 30).AtTopLeft(170, 76)
            ),
            Kit.Group(
                "BingoSheet",
                Kit.Caption("txt_EventDay").Aligned(Alignment.Right).Sized(100, 30).AtTopRight(150, 76),
                Kit.Caption("txt_EventTime").Aligned(Alignment.Right).Sized(130, 30).AtTopRight(20, 76),
                Kit.Area(
                        "RewardItem",
                        3 * CellSize + 2 * CellGap,
                        3 * CellSize + 2 * CellGap,
                        [.. Enumerable.Range(0, CellNames.Length).Select(Cell), CellGlows()]
                    )
                    .AtTopLeft(CellsLeft, CellsTop)
            ),
            Kit.Group(
                "Reward",
                Kit.Caption("txt_Reward").Sized(170, 30).AtTopRight(20, 114),
                Kit.ItemIcon("item_icon", "Icon", null, 104).AtTopRight(54, 150).Hidden(),
                Kit.CardIcon("card_icon", "card_icon", "rarity", 104).AtTopRight(54, 150).Hidden(),
                Kit.IconButton("ZoomButton", "expand", ButtonLook.Quiet, 48).AtTopRight(82, 262).Hidden()
            ),
            Kit.ButtonArea("Btn_RewardList", 170, 56, "button_042_normal", "", ButtonLook.Quiet).AtBottomRight(20, 88),
            Kit.ButtonArea("Btn_NextSheet", 170, 56, "button_042_normal", "", ButtonLook.Primary).AtBottomRight(20, 24)
        );

    /// <summary>
    /// The step from one cell to the next, 108, measured between centres or between equal edges.
    /// Being a constant, it can be used by the static clips whatever the order of declaration.
    /// </summary>
    const float Pitch = CellSize + CellGap;

    /// <summary>A bar of light across one line; each line's state places and turns it.</summary>
    static readonly Clip[] LineLightStates =
    [
        LineClip("spi_X1", 0, Pitch, 0),
        LineClip("spi_X2", 0, 0, 0),
        LineClip("spi_X3", 0, -Pitch, 0),
        LineClip("spi_Y1", -Pitch, 0, 90),
        LineClip("spi_Y2", 0, 0, 90),
        LineClip("spi_Y3", Pitch, 0, 90),
        LineClip("spi_L", 0, 0, -45, 1.41f),
        LineClip("spi_R", 0, 0, 45, 1.41f),
    ];

    /// <summary>
    /// The offsets count from the centre of the grid with y upwards, so "spi_X1" puts the bar at y
    /// = 108, on the top row, and "spi_Y1" at x = -108, upright on the left column. Position, turn
    /// and width have a single key at time 0, so the bar is in place while its alpha is still 0; it
    /// then shows by 0.15 seconds, holds until 0.45 and is gone at 0.6. A straight bar is 324 long,
    /// and the diagonals are stretched by 1.41, close to the square root of 2, to 457.
    /// </summary>
    static Clip LineClip(string name, float x, float y, float turn, float stretch = 1) =>
        new(
            name,
            Track.X("Bar", (0, x)),
            Track.Y("Bar", (0, y)),
            Track.Turn("Bar", (0, turn)),
            Track.Width("Bar", (0, 3 * Pitch * stretch)),
            Track.Alpha("Bar", (0, 0), (0.15f, 1), (0.45f, 1), (0.6f, 0))
        );

    /// <summary>The cells' glows, "1" to "9" by cell number plus 1, laid over the sheet at their cells' places.</summary>
    static Node CellGlows() =>
        Kit.Group(
            "BingoItemEffect",
            Enumerable
                .Range(0, CellNames.Length)
                .Select(cell =>
                    Kit.Box($"{cell + 1}", Theme.Flat(Theme.GoldLight.WithAlpha(0.35f), 16))
                        .Sized(CellSize, CellSize)
                        .AtTopLeft(CellPlaces[cell].Column * Pitch, CellPlaces[cell].Row * Pitch)
                        .Hidden()
                )
        );

    /// <summary>The line light, in the canvas over the sheet, lying exactly on the sheet's cells.</summary>
    static Node LineLight() =>
        Kit.Area(
                "BingoLightSpine",
                3 * Pitch - CellGap,
                3 * Pitch - CellGap,
                Kit.Box("Bar", Theme.Flat(Theme.GoldLight.WithAlpha(0.7f), 14))
                    .Sized(3 * Pitch, 28)
                    .With(new CanvasGroup())
            )
            .AtTopRight(SheetRight + SheetWidth - CellsLeft - (3 * Pitch - CellGap), SheetTop + CellsTop)
            .With(new Animator(LineLightStates))
            .Hidden();

    /// <summary>
    /// CellNames and CellPlaces are read with the same index and must keep the same order. The
    /// number in a name is not the index: cell 0 is "Item_2" at column 1, row 0, which puts it 108
    /// from the left and 0 from the top, and cell 4 is "Item_8" at 216 and 216.
    /// </summary>
    static Node Cell(int cell)
    {
        // The free cell carries two labels, for closed and opened, where the others carry an
        // ItemIcon. Code that walks over the cells therefore cannot expect an ItemIcon in this
        // one, which is why OnCreate tells BingoSheetOne which cell is free.
        bool free = cell == FreeCell;
        var (column, row) = CellPlaces[cell];
        // The orange base lies over the green one and starts hidden, so opening a cell means
        // showing it. The "Get" group itself stays visible; its badge and its stamp are hidden one
        // by one and can be shown independently.
        return Kit.Area(
                CellNames[cell],
                CellSize,
                CellSize,
                Kit.Box("Base_green", Theme.Glossy(Theme.Inset, 16)).Fill(),
                Kit.Box("Base_orange", Theme.Glossy(Theme.GoldLight, 16) with { Stroke = Theme.Gold, StrokeWidth = 3 })
                    .Fill()
                    .Hidden(),
                free ? Kit.Label("FreeText", "FREE", 26).Bold().Tinted(Theme.Quiet).Fill() : null,
                free ? Kit.Label("FreeText_open", "FREE", 26).Bold().Tinted(Theme.Warning).Fill().Hidden() : null,
                free ? null : Kit.Photo("ItemIcon", CellSize - 24, CellSize - 24),
                Kit.Group(
                    "Get",
                    Kit.Box(
                            "icon_000_itemget",
                            Theme.Flat(Theme.Warning.WithAlpha(0.85f), 30) with
                            {
                                Stroke = Theme.Paper,
                                StrokeWidth = 3,
                            },
                            Kit.Label("Text", "GET", 22).Bold().Tinted(Theme.Paper).Fill()
                        )
                        .Sized(64, 36)
                        .AtBottomRight(2, 2)
                        .Turned(-12)
                        .Hidden(),
                    Kit.Box("GetStamp", Theme.Flat(Theme.Warning.WithAlpha(0.5f), CellSize / 2))
                        .Sized(CellSize, CellSize)
                        .With(new CanvasGroup(), new Animator(StampStates))
                        .Hidden()
                )
            )
            .AtTopLeft(column * (CellSize + CellGap), row * (CellSize + CellGap))
            .With(new Animator(CellStates));
    }

    /// <summary>The player's points, held and in total, with the button to the reward list; 84 high.</summary>
    internal static Node PointPanel(string name, string buttonName) =>
        Kit.Box(
            name,
            Theme.Panel,
            Kit.Photo("icon_Point", 44, 44).AtLeft(16),
            Kit.Caption("txt_Have").Aligned(Alignment.Left).Sized(110, 28).AtTopLeft(72, 8),
            Kit.Heading("txt_HaveNum").Aligned(Alignment.Right).Sized(140, 32).AtTopLeft(150, 6),
            Kit.Caption("txt_Total").Aligned(Alignment.Left).Sized(110, 28).AtBottomLeft(72, 8),
            Kit.Label("txt_TotalNum").Aligned(Alignment.Right).Sized(140, 30).AtBottomLeft(150, 6),
            Kit.ButtonArea("Btn_RewardList", 200, 56, buttonName, "", ButtonLook.Quiet).AtRight(14)
        );

    /// <summary>The get-item panel's plate, under the wheel's effects; its icon and text lie in the canvases above.</summary>
    static Node GetItem() =>
        Kit.Box("GetItem", Theme.Glossy(Theme.Paper, 24) with { Stroke = Theme.Gold, StrokeWidth = 4 })
            .Sized(GetItemWidth, GetItemHeight)
            .With(new CanvasGroup(), new Animator(GetItemStates))
            .Hidden();

    /// <summary>One more layer of the get-item panel, over the plate and moving with it.</summary>
    static Node GetItemLayer(Node content) =>
        Kit.Area("GetItem", GetItemWidth, GetItemHeight, content)
            .With(new CanvasGroup(), new Animator(GetItemStates))
            .Hidden();

    /// <summary>An effect of the get-item panel, in one of the two effect layers: the glow under the icon, the burst over it.</summary>
    static Node GetItemEffect(Node content) => Kit.Area("GetItemEffect", 420, 420, content).Hidden();

    /// <summary>
    /// The two pop-ups differ only in the icon block, and RewardPopupParts tells them apart by
    /// which of its nodes it finds. The icon ends at 96 + 150 = 246 and the text starts at 262, so
    /// a larger icon would run into it. Nothing is hidden here; OnCreate makes the window invisible
    /// through its canvas group.
    /// </summary>
    static Node RewardPopup(string name, bool card) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_001",
                620,
                470,
                Kit.Title("label/txt_Title"),
                card
                    ? Kit.CardIcon("card_icon", "card_icon", "rarity", 150).AtTop(96)
                    : Kit.ItemIcon("item", "icon_004_present", "txt_itemNum", 150).AtTop(96),
                Kit.Caption("txt_Info_attentionn").Sized(560, 56).AtTop(262),
                Kit.Ok().AsOnlyButton()
            )
        );
}
