/*
 * Builds the result tree that OnCreate hands to ResultView: a speaking figure on the left and, to
 * its right, blocks for money, player rank, music, rewards and the party's levels.
 * ResultViewTemplate composes the whole, taking reward cells from ResultSlot and party panels from
 * ResultUnit. Party figures take a separate path from the rest: they stand on ResultFigureLayer,
 * and RenderCamera in the Lv block draws that layer alone. The clips address nodes by name, so
 * renaming a page, a mark or a title here means changing its clip as well.
 */
namespace KelvApp;

// The template of the result.
public sealed partial class FreePractice
{
    /// <summary>
    /// The one name behind both the layer of each SpineParent and the mask of RenderCamera. The two
    /// must agree, or the camera would draw no party figures.
    /// </summary>
    const string ResultFigureLayer = ConstData.profileLayerName;

    /// <summary>
    /// The right-hand blocks form a column from x 460 to 1260: money ends at 840 and player starts
    /// at 860, while music, rewards and levels are each 800 wide. Downwards, music spans 180 to
    /// 272, rewards 282 to 452 and levels 462 to 676, so a change to one height must move the
    /// blocks below it to keep the gap of 10. The rank mark sits 8 below its top edge, and its
    /// clips are given restY -8 to match; with another value it would jump when they play. Front
    /// comes last and fills the screen, so it lies over the other nodes while it is active.
    /// </summary>
    static Node ResultViewTemplate() =>
        Kit.Group(
            "FreePracticeResult",
            Kit.Box(
                    "Bg",
                    Theme.Flat(Theme.Ink.WithAlpha(0.6f)),
                    Kit.Box(
                            "Title",
                            Theme.Band with
                            {
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                                Radius = 14,
                            },
                            Kit.Label("Text", "練習結果", 30).Bold().Tinted(Theme.GoldLight).Fill()
                        )
                        .Sized(300, 56)
                        .AtTopRight(40, 20)
                        .With(new CanvasGroup(), new Animator(ResultTitleMotions))
                )
                .Fill()
                .With(new CanvasGroup()),
            Kit.Group(
                "Wu",
                Kit.Area(
                        "Wu",
                        440,
                        750,
                        Kit.Group("NewStoryChara").AtBottomLeft(70, 0),
                        Kit.Box(
                                "Balloon",
                                Theme.Window,
                                Kit.Label("Text", "", 22).Aligned(Alignment.Left).Inset(24, 16, 24, 16)
                            )
                            .Sized(400, 120)
                            .AtBottom(40)
                    )
                    .AtLeft(0)
                    .With(new CanvasGroup(), new Animator(BlockMotions))
            ),
            Kit.Group(
                "Money",
                Block(
                        "Money",
                        380,
                        76,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Label",
                            Kit.Caption("Text").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(64, 0, 150, 0)
                        ),
                        Kit.Picture("Coin", "ui/currency/coin", 40, 40).AtLeft(16),
                        Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).Inset(150, 0, 20, 0)
                    )
                    .AtTopLeft(460, 92)
            ),
            Kit.Group(
                "Player",
                Block(
                        "Player",
                        400,
                        76,
                        Kit.Card("Face").Fill(),
                        Kit.Area(
                                "Exp",
                                170,
                                76,
                                Kit.Caption("ExpText").Tinted(Theme.Quiet).AcrossTop(24, 8, 8),
                                Kit.Label("Text", "", 24).Bold().Tinted(Theme.Accent).AcrossBottom(36, 8, 8)
                            )
                            .AtLeft(0),
                        Kit.Area(
                                "PlayerLv",
                                220,
                                76,
                                Kit.Caption("Rank", "ランク").Tinted(Theme.Quiet).Sized(60, 24).AtTopLeft(0, 8),
                                Kit.Label("LvText", "", 26)
                                    .Bold()
                                    .Aligned(Alignment.Left)
                                    .Sized(70, 32)
                                    .AtTopLeft(60, 4),
                                Kit.Caption("NextText").Aligned(Alignment.Right).Sized(80, 24).AtTopRight(10, 8),
                                Kit.GaugeTrack("Track", 200, 14).AtBottomLeft(0, 14),
                                Kit.GaugeBar("Bar", 200, 14).AtBottomLeft(2, 16),
                                Kit.Label("LvupText", "", 20)
                                    .Bold()
                                    .Tinted(Theme.Warning)
                                    .Sized(60, 24)
                                    .AtTopLeft(120, 8)
                                    .With(new CanvasGroup())
                            )
                            .AtRight(0)
                            .With(new Animator(LevelUpMotions("LvupText", restY: -8)))
                    )
                    .AtTopLeft(860, 92)
            ),
            Kit.Group(
                "Music",
                Block(
                        "Music",
                        800,
                        92,
                        Kit.Area(
                                "Window",
                                800,
                                92,
                                Kit.Card("Face").Fill(),
                                Kit.Group(
                                    "Label",
                                    Kit.Caption("Text")
                                        .Tinted(Theme.Quiet)
                                        .Aligned(Alignment.Left)
                                        .AcrossTop(24, 10, 20)
                                ),
                                Kit.Label("Text", "", 24)
                                    .Bold()
                                    .Squeezed()
                                    .Aligned(Alignment.Left)
                                    .Sized(400, 40)
                                    .AtBottomLeft(20, 10),
                                Kit.Label("ExpText", "", 22)
                                    .Bold()
                                    .Aligned(Alignment.Right)
                                    .Sized(100, 32)
                                    .AtTopRight(20, 12),
                                Kit.Gauge("ExpGauge", 320, 16, "Bar").AtBottomRight(20, 22),
                                Kit.Tag("MaxMark", "MAX", Theme.Gold, 72).AtTopRight(140, 10)
                            )
                            .With(new Animator(MusicMotions))
                    )
                    .AtTopLeft(460, 180)
            ),
            Kit.Group(
                "Reward",
                Block(
                        "Reward",
                        800,
                        170,
                        Kit.Card("Face").Fill(),
                        Kit.Group(
                            "Label",
                            Kit.Caption("Text").Tinted(Theme.Quiet).Aligned(Alignment.Left).AcrossTop(24, 8, 20)
                        ),
                        Kit.Area(
                                "Item",
                                800,
                                140,
                                Kit.Box(
                                        "Window",
                                        Theme.Flat(Color.Clear),
                                        Kit.Row("DropPage1", 16, Enumerable.Range(1, 6).Select(ResultSlot))
                                            .Sized(660, 120)
                                            .At(0, 0),
                                        Kit.Row("DropPage2", 16, Enumerable.Range(1, 6).Select(ResultSlot))
                                            .Sized(660, 120)
                                            .At(2000, 0),
                                        Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 48).AtLeft(12),
                                        Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 48).AtRight(12)
                                    )
                                    .Sized(800, 140)
                                    .Clipped(12)
                                    .Catching()
                                    .With(new EventTrigger(), new Animator(ResultPageMotions))
                            )
                            .AtBottom(0)
                    )
                    .AtTopLeft(460, 282)
            ),
            Kit.Group(
                "Lv",
                Block(
                        "Lv",
                        800,
                        214,
                        [
                            Kit.Card("Face").Fill(),
                            Kit.Group(
                                "Label",
                                Kit.Caption("Text").Tinted(Theme.Quiet).Aligned(Alignment.Left).AcrossTop(24, 8, 20)
                            ),
                            // The camera and the picture share the block's centre, so that each figure shows over
                            // its panel, below the panel's texts.
                            new Node("ScreenImage")
                                .Sized(Screen.Width, Screen.Height)
                                .With(new RawImage()),
                            // Five panels 8 apart, centred under the heading.
                            .. Enumerable
                                .Range(1, FreePracticeData.SlotCount)
                                .Select(number => ResultUnit(number).AtTopLeft(14 + (number - 1) * 156, 32)),
                            new Node("RenderCamera")
                                .AtZ(-100)
                                .With(
                                    new Camera { LayerMask = Layers.Mask(ResultFigureLayer), ClearColor = Color.Clear }
                                ),
                        ]
                    )
                    .AtTopLeft(460, 462)
            ),
            Kit.Group(
                "ButtonArea",
                Kit.ButtonArea("ButtonArea", 280, Kit.ButtonHeight, "NextButton", "次へ", ButtonLook.Primary)
                    .With(new CanvasGroup())
                    .AtBottomRight(40, 20)
            ),
            Kit.PlainButton("Front").Fill()
        );

    /// <summary>
    /// Slides two reward pages past each other in a window 800 wide. Each clip starts with
    /// DropPage1 in the centre and ends with DropPage2 there, so the outgoing rewards belong in the
    /// first page and the incoming ones in the second; Default then puts the first back and parks
    /// the second at 2000. A page is 660 wide, so at 820 its near edge stands at 820 - 330 = 490,
    /// beyond the window's edge at 400, and nothing of it shows. The Default keys stand only at
    /// time 0, hence the explicit short length.
    /// </summary>
    static readonly Clip[] ResultPageMotions =
    [
        new("Default", Track.X("DropPage1", (0, 0)), Track.X("DropPage2", (0, 2000))) { Length = 0.01f },
        new(
            "Left",
            Track.X("DropPage1", (0, 0), (0.3f, -820, Ease.InOut)),
            Track.X("DropPage2", (0, 820), (0.3f, 0, Ease.InOut))
        ),
        new(
            "Right",
            Track.X("DropPage1", (0, 0), (0.3f, 820, Ease.InOut)),
            Track.X("DropPage2", (0, -820), (0.3f, 0, Ease.InOut))
        ),
    ];

    /// <summary>
    /// Makes one reward cell, named Item1 to Item6 within its page; both pages repeat the same
    /// names, so a lookup has to go through the page. Six cells of 96 with five gaps of 16 take 656
    /// of the row's 660, which leaves no room for a seventh. The 88 icon at the top and the 26 pill
    /// at the bottom fill 114 of the 116 height, so they do not overlap.
    /// </summary>
    static Node ResultSlot(int number) =>
        Kit.Area(
            $"Item{number}",
            96,
            116,
            Kit.ItemIcon("Frame", "Item", null, 88).AtTop(0),
            Kit.Box("NumFrame", Theme.Pill, Kit.Caption("NumText").OneLine().Bold().Tinted(Theme.Paper).Fill(2))
                .Sized(80, 26)
                .AtBottom(0)
        );

    /// <summary>
    /// Makes one party panel, with the number counted from 1 in its name. Panels are 148 wide at a
    /// step of 156, so the fifth spans 638 to 786 and leaves 14 on the right, the same as on the
    /// left. From the bottom the gauge takes 6 to 18, the text for the next level 24 to 46 and the
    /// level 48 to 74, which leaves the upper 100 units to the figure. The animator sits on the
    /// gauge, so the clips find "Up" as the gauge's own child, and restY stays 0 because that group
    /// is not offset.
    /// </summary>
    static Node ResultUnit(int number) =>
        Kit.Area(
            $"Chara{number}",
            148,
            174,
            // Only the result's camera draws the figures; the parent holds them at the scale of their art, some
            // thirty times a panel's units, low enough to leave the block's heading clear above them.
            new Node("SpineParent") { Layer = Layers.Number(ResultFigureLayer) }
                .At(0, -18)
                .Scaled(0.035f)
                .With(new Canvas { IsInWorld = true }),
            Kit.Caption("LvText").Bold().AcrossBottom(26, 48, 4),
            Kit.Caption("LvNextText").Tinted(Theme.Quiet).AcrossBottom(22, 24, 4),
            Kit.Gauge("LvGauge", 132, 12, "Bar", Theme.Gold)
                .Holding(
                    Kit.Group("Up", Kit.Tag("LvUp", "LEVEL UP!", Theme.Warning, 120).At(0, 40)).With(new CanvasGroup())
                )
                .AtBottom(6)
                .With(new Animator(LevelUpMotions("Up")))
        );
}
