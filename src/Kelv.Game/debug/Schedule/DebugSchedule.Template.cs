/*
 * Builds the node tree of the schedule screen and the single row that its list is made of.
 * OnToolCreate finds the screen's parts by path and keeps one row from ScheduleListOne, which
 * UpdateScheduleList clones for each row object of the list. EditListOne then finds the parts of a
 * clone by path at each fill. Node names and nesting are therefore a contract with those lookups,
 * and a rename here has to be made there too.
 */
namespace KelvApp;

public sealed partial class DebugSchedule
{
    /// <summary>
    /// The order has to follow Mode, the TAB_ values of MainExec and Titles, because a button's
    /// index is its only link to them. GachaButton at index 1 sends TAB_EVENT + 1, which is
    /// TAB_GACHA, and MainStep turns that back into Mode 1 and the title at 1.
    /// </summary>
    static readonly (string Name, string Label)[] TabButtons =
    [
        ("EventButton", "イベント"),
        ("GachaButton", "スカウト"),
        ("LoginbonusButton", "ログボ"),
        ("BannerButton", "バナー"),
        ("BigBannerButton", "ビッグバナー"),
        ("LoginEventButton", "ログインイベント"),
        ("TradeButton", "交換所"),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Group(
                "SafeArea",
                [
                    Kit.Box("Ground", Theme.Band).Fill().Catching(),
                    Kit.Label("TimeText", size: 28)
                        .Aligned(Alignment.Right)
                        .Tinted(Theme.Paper)
                        .Sized(520, 64)
                        .AtTopRight(32, 8),
                    .. DebugTabRow.Buttons(TabButtons, 140, 52, left: 32, top: 84, gap: 6),
                    // The list is built in code at the window's top left; the tab's title stands in the top line.
                    Kit.Sheet(
                            "Window",
                            1160,
                            520,
                            Kit.Area(
                                    "Title",
                                    600,
                                    56,
                                    Kit.Heading("Text").Tinted(Theme.Paper).Aligned(Alignment.Left).Fill()
                                )
                                .AtTopLeft(-55, -142)
                        )
                        .With(new CanvasGroup())
                        .AtTop(150),
                    Kit.Button("LoadButton", "画像を読む", ButtonLook.Tile)
                        .Holding(
                            new Node("CheckBox", Kit.Icon("Check", "check", 28).Tinted(Theme.Accent))
                                .Sized(28, 28)
                                .AtLeft(14)
                        )
                        .Sized(200, 52)
                        .AtTopRight(32, 84),
                    Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 60).AtBottomLeft(32, 12),
                ]
            )
        );

    /// <summary>
    /// The columns are placed by hand within the width of 1020: ID spans 4 to 74, Name 80 to 370,
    /// Period 378 to 858 and Image 862 to 1012, so widening one means moving its neighbours. The
    /// Image size of 150 by 78 is also read as defaultImageSize, to which a row returns before
    /// another picture is drawn. The height of 88, less 3 above and below, caps a fitted picture at
    /// 82.
    /// </summary>
    static Node ScheduleListOne() =>
        new Node(
            "scheduleListOne",
            Kit.Label("ID", size: 20).Sized(70, 32).AtLeft(4),
            Kit.Label("Name", size: 22).Aligned(Alignment.Left).Sized(290, 72).AtLeft(80),
            Kit.Group(
                    "Period",
                    DateButton("Start").AtLeft(0),
                    Kit.Label("to", "〜", 22).Sized(30, 32).AtLeft(224),
                    DateButton("End").AtLeft(258)
                )
                .Sized(480, 44)
                .AtLeft(378),
            new Node(
                "Image",
                new Node(
                    "Card",
                    [
                        .. new[] { "Back", "Chara", "Front", "Effect" }.Select(layer =>
                            new Node(layer).Fill().With<RawImage>()
                        ),
                    ]
                ).Fill(),
                Kit.Label("Text", size: 16).Fill()
            )
                .With<RawImage>()
                .Sized(150, 78)
                .AtRight(8)
        )
            .With(new Shape { Color = Color.White })
            .Sized(1020, 88);

    // One text over every look of the button, so that the date stays written while it is pressed.
    static Node DateButton(string name) =>
        Kit.Button(name, ButtonLook.Quiet, _ => [])
            .Holding(Kit.Label("Text").Bold().Squeezed().Tinted(ButtonLook.Quiet.Ink).Inset(left: 16, right: 16))
            .Sized(220, 44);
}
