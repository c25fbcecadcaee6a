/*
 * Builds the battle's dialogs, which are the quest menu and the options window, and its debug
 * overlay. MenuTemplate and OptionTemplate go into the Dialog group of the finale canvas, while
 * DebugTemplate goes into the front canvas. Both dialogs start hidden with a backdrop of their
 * own, and the row helpers give their lines a common layout. Texts, crowns and choices are left
 * for later code to set through the node names.
 */
namespace KelvApp;

public sealed partial class Battle
{
    /// <summary>
    /// The attribute and style icons are added to rows 2 and 3 after InfoRow has built them. Each
    /// is 36 wide at 200, so it ends at 236, just before the row's text at 244. The style
    /// switcher's empty first entry shows nothing for index 0. The three buttons share one line, at
    /// -270, 0 and 270 from the middle.
    /// </summary>
    static Node MenuTemplate() =>
        Kit.Group(
                "Quest_menu",
                Kit.Backdrop(),
                Kit.Window(
                    "Window",
                    860,
                    560,
                    [
                        Kit.Title("Title", "メニュー"),
                        InfoRow(1, "クエスト", 84),
                        InfoRow(2, "属性", 134).Holding(Kit.AttributeIcon("icon_attribute", 36).AtLeft(200)),
                        InfoRow(3, "ボーナス", 184)
                            .Holding(Kit.Switcher("icon_style", 36, 36, [null, .. StyleIcons[1..]]).AtLeft(200)),
                        InfoRow(4, "楽曲", 234),
                        Kit.Subheading("MissionTitle", "ミッション").Sized(400, 36).AtTopLeft(48, 290),
                        .. Enumerable.Range(1, 3).Select(MissionRow),
                        Kit.Cancel(label: "とじる").AtBottom(32, -270),
                        Kit.Ok("Btn_Setting", "設定", ButtonLook.Quiet).AtBottom(32),
                        Kit.Ok("Btn_Retire", "リタイア", ButtonLook.Danger).AtBottom(32, 270),
                    ]
                )
            )
            .Hidden();

    /// <summary>
    /// The row spans the window's full width of 860, so the left offsets count from the window's
    /// edge. The number goes into the names of both the row and its text, so it must differ between
    /// rows. The heading ends at 188, which leaves room for an icon before the text.
    /// </summary>
    static Node InfoRow(int number, string title, float top) =>
        Kit.Group(
                $"Row{number}",
                Kit.Caption("Heading", title).Tinted(Theme.InkLight).Aligned(Alignment.Left).Sized(140, 36).AtLeft(48),
                Kit.Label($"txt_contents_{number}").Aligned(Alignment.Left).Squeezed().Sized(560, 36).AtLeft(244)
            )
            .Sized(860, 44)
            .AtTopLeft(0, top);

    /// <summary>
    /// Rows start at 328, 370 and 412 for numbers 1 to 3. The step of 42 is less than the row's
    /// height of 44, but the contents are only 36 high, so they do not touch. In the crown switcher
    /// index 0 is off and 1 is on.
    /// </summary>
    static Node MissionRow(int number) =>
        Kit.Group(
                $"Mission{number}",
                Kit.Switcher($"Crown_on_off_{number}", 36, 36, "ui/battle/crown_off", "ui/battle/crown_on").AtLeft(48),
                Kit.Label($"txt_mission_{number}").Aligned(Alignment.Left).Squeezed().Sized(700, 36).AtLeft(100)
            )
            .Sized(860, 44)
            .AtTopLeft(0, 328 + 42 * (number - 1));

    /// <summary>
    /// Choices are placed from the right edge: 150 wide and 160 apart, they leave gaps of 10. With
    /// three of them the leftmost begins at 286 in a row 780 wide, past the heading that ends at
    /// 264, so a fourth would not fit.
    /// </summary>
    static Node OptionTemplate() =>
        Kit.Group(
                "Option_Quest",
                Kit.Backdrop(),
                Kit.Window(
                    "Window",
                    860,
                    420,
                    Kit.Title("Title", "設定"),
                    OptionRow(
                        "cut_in",
                        "カットイン",
                        60,
                        Kit.Group(
                            "tab_2",
                            Kit.Choice("Btn_cutinOff/tab_005_inactive", "OFF", 150).AtRight(344),
                            Kit.Choice("Btn_cutinOn/tab_005_active", "ON", 150).AtRight(184),
                            Kit.Choice("Btn_cutinOnetime/tab_005_inactive", "1日1回", 150).AtRight(24)
                        )
                    ),
                    OptionRow(
                        "auto_speed",
                        "オートと倍速",
                        -40,
                        Kit.Group(
                            "tab_3",
                            Kit.Choice("Btn_Disinherit/tab_005_inactive", "毎回戻す", 150).AtRight(184),
                            Kit.Choice("Btn_Inherit/tab_005_active", "引き継ぐ", 150).AtRight(24)
                        )
                    ),
                    Kit.Ok(label: "OK").AsOnlyButton()
                )
            )
            .Hidden();

    /// <summary>
    /// The y counts from the window's middle, upwards. Rows are 84 high, so the values 60 and -40
    /// leave 16 between them.
    /// </summary>
    static Node OptionRow(string name, string title, float y, Node choices) =>
        Kit.Panel(name, Kit.Subheading("Label", title).Aligned(Alignment.Left).Sized(240, 36).AtLeft(24), choices)
            .Sized(780, 84)
            .At(0, y);

    /// <summary>
    /// The command buttons come from the list of name and label pairs, and the index gives the
    /// place: the first is at 200 and the sixth at 480, so a new pair at the end lands at 536.
    /// HideButton itself is not hidden, only its tag is, so its corner holds a button that cannot
    /// be seen. The back button's centre is 16 + 28 - 300 = -256, which puts its lower edge 16
    /// above the sheet's; the list's inset of 88 keeps the rows clear of it.
    /// </summary>
    static Node DebugTemplate() =>
        Kit.Group(
                "Debug",
                Kit.Group(
                        "All",
                        [
                            .. new[]
                            {
                                ("MFFullButton", "MF満タン"),
                                ("FeverButton", "フィーバー"),
                                ("UIHideButton", "UI非表示"),
                                ("ParamButton", "パラメータ"),
                                ("ChangeButton", "カード交換"),
                                ("EffectButton", "演出テスト"),
                            }.Select(
                                (entry, index) =>
                                    Kit.Button(entry.Item1, entry.Item2, ButtonLook.Dark)
                                        .Sized(160, 48)
                                        .AtTopLeft(24, 200 + 56 * index)
                            ),
                        ]
                    )
                    .Hidden(),
                Kit.PlainButton("HideButton", Kit.Tag("Button", "DEBUG", Theme.Ink, 120).Fill().Hidden())
                    .Sized(120, 40)
                    .AtBottomLeft(24, 240),
                Kit.PlainButton("ScreenButton").Fill().Hidden(),
                Kit.Group("Attract", Kit.Caption("Attract").Outlined().Sized(200, 60).AtTopLeft(300, 140)).Hidden(),
                Kit.Group(
                        "EffectTest",
                        Kit.Backdrop(),
                        Kit.Sheet(
                            "ListWindow",
                            560,
                            DebugListHeight,
                            Kit.ListScroll(DebugRowTemplate).Inset(24, 24, 24, 88)
                        ),
                        Kit.Button("BackButton", "もどる", ButtonLook.Quiet)
                            .Sized(200, 56)
                            .At(0, 16 + 28 - DebugListHeight / 2)
                    )
                    .Hidden()
            )
            .With(new CanvasGroup());

    /// <summary>
    /// Sets both the sheet's height and the back button's place, so the button follows the sheet's
    /// lower edge when this changes.
    /// </summary>
    const float DebugListHeight = 600;

    /// <summary>One entry of the effect test list.</summary>
    static Node DebugRowTemplate() =>
        new Node(
            "Row",
            Kit.Button("Button", ButtonLook.Tile, _ => [])
                .Holding(Kit.Label("Text").Bold().Squeezed().Tinted(ButtonLook.Tile.Ink).Inset(left: 16, right: 16))
                .Sized(480, 56)
        ).Sized(480, 56);
}
