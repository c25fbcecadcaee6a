/*
 * Builds the node trees of the supporter list screen and of one list row. Template lays out the
 * page and hands RowTemplate to the list, which makes its rows from it; RowTemplate in turn uses
 * AchievementPlates and Status for the repeated parts. SupportUserScrollNode finds these nodes by
 * their names and paths, so a renamed or moved node has to be changed there too. Positions are
 * plain numbers measured from an edge or corner, so a new size usually means checking its
 * neighbours.
 */
namespace KelvApp;

public sealed partial class SupportUserList
{
    /// <summary>
    /// The parts of a row are placed by fixed offsets within this height. The lowest status line,
    /// the total, starts at 96 and is 32 high, so it ends at 128, 4 short of the edge.
    /// </summary>
    const float RowHeight = 132;
    /// <summary>
    /// The side of the whole icon tile. The card picture inside it is smaller by the rim on both
    /// sides.
    /// </summary>
    const float IconSize = 108;
    /// <summary>
    /// 108 / 24 = 4.5, so the picture measures 108 - 9 = 99. Marks held by the picture subtract
    /// this rim from their offsets to be placed from the tile's edge, and the rarity frame grows by
    /// it to cover the full 108.
    /// </summary>
    const float IconRim = IconSize / 24;

    /// <summary>
    /// The list's inset keeps it clear of the title and the controls at the bottom, so it must be
    /// adjusted with them: the update button reaches 20 + 64 = 84 up from the edge, the check box
    /// 24 + 56 = 80. The header has its own CanvasGroup and Animator, whose HeaderHidden clip holds
    /// a single alpha key of 0 beside the shared fade motions.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            Kit.Group(
                "SafeArea",
                Kit.Window(
                        "Window",
                        1040,
                        600,
                        Kit.Title("Title", "サポートを選ぶ"),
                        Kit.List("ScrollWindow", RowTemplate, gap: 10).Inset(28, 84, 28, 100).Recessed(),
                        Kit.Button("UpdateButton", "更新", ButtonLook.Quiet).Sized(200, 64).AtBottomRight(28, 20),
                        Kit.CheckBox("Special/checkbtn_special/check_on", "ボーナスのあるカードを先に並べる")
                            .Sized(520, 56)
                            .AtBottomLeft(28, 24)
                    )
                    .At(0, -28),
                Kit.Area(
                        "TopLeft",
                        400,
                        80,
                        Kit.IconButton("BackButtonObj/Base/BackButton", "back", ButtonLook.Quiet, 64).AtLeft(24),
                        Kit.Box(
                                "TitleBaseObj/TitleBase",
                                Theme.Pill,
                                Kit.Label("Text", "サポート").Bold().Tinted(Theme.Paper).Fill()
                            )
                            .Sized(220, 52)
                            .AtLeft(100)
                            .With(
                                new CanvasGroup(),
                                new Animator([.. Motions.Fade, new Clip(HeaderHidden, Track.Alpha("", (0, 0)))])
                            )
                    )
                    .AtTopLeft(0, 8)
            )
        );

    /// <summary>
    /// The columns depend on each other: the icon tile ends at 12 + 108 = 120 and the texts start
    /// at 136; the plates run from 440 to 440 + 132 + 124 = 696, and the stats begin at 936 - 20 -
    /// 200 = 716. Rich text is off for the user name, so tags typed into a name show as plain
    /// characters. The total's Value and PlusValue share one place on purpose, as PlayPowerupAnim
    /// fades between them. The friend tag sits 10 above the row's top, as much as the list's gap.
    /// </summary>
    static Node RowTemplate() =>
        Kit.PlainButton(
                "Row",
                [
                    Kit.Card("Back").Fill(),
                    Kit.Box("IconBase", Theme.Glossy(Theme.Inset, IconSize / 8)).Sized(IconSize, IconSize).AtLeft(12),
                    // The card's picture is the icon itself, so its frame and marks stand out past it by the tile's rim.
                    Kit.Photo("Icon", IconSize - 2 * IconRim, IconSize - 2 * IconRim)
                        .Holding(
                            Kit.RarityFrame("Rarity").Fill(-IconRim),
                            Kit.AttributeIcon("attr", 32).AtTopLeft(-6 - IconRim, -6 - IconRim),
                            Kit.Count("Lv/Value/5", IconSize).AtBottomRight(7 - IconRim, 2 - IconRim),
                            Kit.CardIcon("AssistCard", "icon_card", "icon_waku", 44)
                                .AtBottomRight(-14 - IconRim, 28 - IconRim),
                            IconBonusValue.Template().Scaled(0.8f).AtTopRight(-IconRim, 4 - IconRim)
                        )
                        .AtLeft(12 + IconRim),
                    Kit.Area(
                            "User",
                            360,
                            100,
                            Kit.Caption("Rank/Label", "ランク")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Sized(64, 28)
                                .AtTopLeft(0, 8),
                            Kit.Label("Rank/RankValue", size: 22)
                                .Bold()
                                .Aligned(Alignment.Left)
                                .Sized(80, 28)
                                .AtTopLeft(68, 8),
                            Kit.Label("UserName", size: 26)
                                .Bold()
                                .Squeezed()
                                .Set<Text>(text => text.RichText = false)
                                .Aligned(Alignment.Left)
                                .AcrossTop(36, 44)
                        )
                        .AtLeft(136),
                    Kit.Tag("Friend", "フレンド", Theme.Accent, 104).AtTopLeft(136, -10),
                    Kit.Area(
                            "Support",
                            120,
                            28,
                            Kit.Caption("Label", "FP")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Sized(40, 28)
                                .AtLeft(0),
                            Kit.Caption("FpText").Aligned(Alignment.Left).Sized(80, 28).AtLeft(40)
                        )
                        .AtBottomLeft(136, 12),
                    .. AchievementPlates(),
                    Status("status/Melody", "メロディ", 0),
                    Status("status/Rhythm", "リズム", 1),
                    Status("status/Harmony", "ハーモニー", 2),
                    Kit.Area(
                            "Total",
                            200,
                            32,
                            Kit.Caption("Label", "総合")
                                .Tinted(Theme.InkLight)
                                .Aligned(Alignment.Left)
                                .Sized(60, 32)
                                .AtLeft(0),
                            Kit.Label("Value", size: 24).Bold().Aligned(Alignment.Right).Sized(136, 32).AtRight(0),
                            Kit.Label("PlusValue", size: 24)
                                .OneLine()
                                .Bold()
                                .Tinted(Theme.Warning)
                                .Aligned(Alignment.Right)
                                .Sized(136, 32)
                                .AtRight(0)
                        )
                        .AtTopRight(20, 96),
                ]
            )
            .Sized(936, RowHeight);

    /// <summary>One plate while several achievements are sealed, else one for each slot with its rank box.</summary>
    static IEnumerable<Node> AchievementPlates() =>
        [
            Kit.Photo("Achievement_Old", 200, 40).AtTopLeft(440, 24),
            .. Enumerable
                .Range(1, 4)
                .Select(k =>
                    Kit.Photo($"Achievement_{k}", 124, 35)
                        .Holding(Kit.Area("Rank", 64, 24, Kit.Caption("Text").Bold().Outlined().Fill()))
                        .AtTopLeft(440 + 132 * ((k - 1) % 2), 24 + 44 * ((k - 1) / 2))
                ),
        ];

    /// <summary>
    /// Makes one stat line, with index counting down from the top: 0, 1 and 2 start at 8, 38 and
    /// 68. The last ends at 68 + 28 = 96, right where the total begins, so a fourth line would need
    /// the total moved. PlusValue has the same size and place as Value, because SetStatus shows
    /// them in turn. The name carries the path, such as status/Melody, under which Pair looks for
    /// both texts.
    /// </summary>
    static Node Status(string name, string caption, int index) =>
        Kit.Area(
                name,
                200,
                28,
                Kit.Caption("Label", caption).Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(100, 28).AtLeft(0),
                Kit.Label("Value", size: 22).Aligned(Alignment.Right).Sized(96, 28).AtRight(0),
                Kit.Label("PlusValue", size: 22)
                    .OneLine()
                    .Bold()
                    .Tinted(Theme.Warning)
                    .Aligned(Alignment.Right)
                    .Sized(96, 28)
                    .AtRight(0)
            )
            .AtTopRight(20, 8 + 30 * index);
}
