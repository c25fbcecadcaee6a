/*
 * Builds the node tree of the result dialog, with its windows all starting hidden. Set, in the
 * class's other part, picks one by whether the opened panels raise a value, binds its children by
 * path, and only then switches its group on. The node names here are therefore the contract
 * between the two parts: a name changed on one side must change on the other. Each window's frame
 * is "window_001", from which the code takes the animator for "In" and "Out" and the OK button.
 * The hidden "Node_PluralPanel" is never shown itself; SetPanelList clones it once per listed
 * panel and switches the clone on.
 */
namespace KelvApp;

public sealed partial class SkillRoadResultDialog
{
    /// <summary>
    /// Three windows, one shown at a time: the values alone, the listed panels alone, and both side by side.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "Safe",
                Kit.Group(
                        "OpenStatusPanel",
                        Kit.Window(
                            "window_001",
                            560,
                            444,
                            Kit.Title("Title", "スキルロード解放"),
                            StatusUpTemplate().AtTop(96),
                            Kit.Ok().AsOnlyButton()
                        )
                    )
                    .Hidden(),
                Kit.Group(
                        "OpenPluralPanel",
                        Kit.Window(
                            "window_001",
                            640,
                            560,
                            Kit.Title("Title", "スキルロード解放"),
                            PanelList(592).AtTop(92),
                            PanelNodeTemplate(568).Hidden(),
                            Kit.Ok().AsOnlyButton()
                        )
                    )
                    .Hidden(),
                Kit.Group(
                        "OpenPluralPanel_2",
                        Kit.Window(
                            "window_001",
                            900,
                            560,
                            Kit.Title("Title", "スキルロード解放"),
                            PanelList(540).AtTopLeft(24, 92),
                            StatusUpTemplate().AtTopRight(32, 104),
                            PanelNodeTemplate(520).Hidden(),
                            Kit.Ok().AsOnlyButton()
                        )
                    )
                    .Hidden()
            )
        );

    /// <summary>
    /// Starts empty: SetPanelList clones a row into "Panels/Content" for each listed panel, so the
    /// content needs the SizeFitter to grow with them while the view keeps its 340. With rows 68
    /// high and 4 apart, four take 284 and fit, while five need 356 before padding and have to
    /// scroll.
    /// </summary>
    static Node PanelList(float width) =>
        Kit.Scroll(
                "Panels",
                new ScrollView(),
                new ColumnLayout
                {
                    Spacing = 4,
                    StretchesChildren = true,
                    Padding = Padding.Sides(4, 4),
                }
            )
            .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
            .Sized(width, 340);

    /// <summary>
    /// The height is the sum of its rows: 3 × 60 plus 2 gaps of 12 makes 204, so another row needs
    /// 72 more. StatusUp looks the rows up by name, "Ryhthm" in just this spelling, so their order
    /// here decides only how they look. In the 900-wide window the block starts at 900 - 32 - 300 =
    /// 568, just right of the list, which ends at 24 + 540 = 564.
    /// </summary>
    static Node StatusUpTemplate() =>
        Kit.Column(
                "StatusUp",
                12,
                ValueRow("Melody", "メロディ"),
                ValueRow("Ryhthm", "リズム"),
                ValueRow("Harmony", "ハーモニー")
            )
            .Sized(300, 204);

    /// <summary>One listed panel: its symbol with the amount it gives, and its description on one line or several.</summary>
    static Node PanelNodeTemplate(float width) =>
        Kit.Area(
            "Node_PluralPanel",
            width,
            68,
            Kit.Area(
                    "PanelIcon",
                    52,
                    52,
                    [
                        // The list only shows the panel: its pressed and disabled looks stay unseen.
                        Kit.Area(
                            "PanelButton/Button",
                            52,
                            52,
                            Kit.Photo("Normal", 52, 52),
                            Kit.Photo("Press", 52, 52).Hidden(),
                            Kit.Photo("Disable", 52, 52).Hidden()
                        ),
                        // The amount's four places: at the top, the middle, the lower middle and the foot of the picture.
                        .. Enumerable
                            .Range(1, 4)
                            .Select(i =>
                                Kit.Caption($"txt_Text{i}")
                                    .Bold()
                                    .Squeezed()
                                    .Outlined(Theme.Ink)
                                    .AtTop(-4 + (i - 1) * 14)
                                    .Sized(52, 18)
                            ),
                    ]
                )
                .Sized(52, 52)
                .AtLeft(6),
            Kit.Caption("txt_PanelAll_1").Squeezed().Aligned(Alignment.Left).Inset(70, 8, 8, 8),
            Kit.Caption("txt_PanelAll_2").Aligned(Alignment.Left).Inset(70, 4, 8, 4),
            Kit.Solid("line_003", Theme.Quiet.WithAlpha(0.3f)).AcrossBottom(1, 0, 6)
        );

    /// <summary>
    /// The name is the path by which StatusUp finds the row, while the label is only shown. Both
    /// numbers start empty and are filled by Values, which switches off the arrow and "After" when
    /// the value did not change, leaving "Before" alone. Across the 300 width, "After" runs from
    /// 170 to 284, starting where the arrow's box ends (300 - 130).
    /// </summary>
    static Node ValueRow(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Label", label).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(16, 4, 16, 32),
                Kit.Label("Before", "", 22).Bold().Aligned(Alignment.Left).Inset(16, 24, 150, 4),
                Kit.Label("icon_000_parts_triangular", "▶", 16).Tinted(Theme.Gold).Inset(140, 24, 130, 4),
                Kit.Label("After", "", 22).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Inset(170, 24, 16, 4)
            )
            .Sized(300, 60);
}
