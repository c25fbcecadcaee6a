/*
 * Builds the node tree of the titles window: a strip of profile slots, three tab buttons, a
 * scrolling list, and a second canvas holding four detail dialogs. The node names form a contract
 * with the window's logic, which finds buttons, pictures and badges by path, so renaming a node
 * means changing its lookup too. Slot, Row, Cell and Detail are builders that Template combines.
 * Marks and dialogs that depend on the player's state start hidden and are switched at run time.
 */
namespace KelvApp;

public sealed partial class AchievementWindow
{
    /// <summary>
    /// Row places cells 16 apart, and the picture in a cell is smaller than the cell itself: 320 -
    /// 16 by 92 - 12, so 304 by 80.
    /// </summary>
    const float CellWidth = 320;
    const float CellHeight = 92;
    const float TabWidth = 200;

    /// <summary>
    /// The order must follow TabID, because InitTab and SelectTabLook use the position here as the
    /// tab's number. The words "active" and "inactive" are only parts of a path and do not change
    /// with the chosen tab.
    /// </summary>
    static readonly (string Holder, string Button, string Label)[] Tabs =
    [
        ("tab_1/Main_btn", "tab_002_active", "メイン"),
        ("tab_1/Chara_btn", "tab_003_inactive", "メンバー"),
        ("tab_1/Event_btn", "tab_004_inactive", "イベント"),
    ];

    /// <summary>
    /// Counted from the screen's root, whereas Kit.Window receives the same path without
    /// "UICanvas/"; the two must stay in step.
    /// </summary>
    const string WindowPath = "UICanvas/AchievementTop/window_001";
    const string DialogCamera = "Camera/DlgCamera";

    /// <summary>
    /// Tabs stand 208 apart, at x 40, 248 and 456; each badge starts 148 further right and 12
    /// higher, so the first is at 188, 204. The slots are named from Icon_1 to Icon_4, and InitMain
    /// looks up UserData.ACHIEVEMENT_SET_NUM of them, so that number must not outgrow the four
    /// built here. NowSetting and NowSetting_Old share one place because InitMain shows just one of
    /// them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
                Kit.Backdrop(),
                Kit.Window(
                    "AchievementTop/window_001",
                    1180,
                    700,
                    [
                        Kit.Title("Title", "称号の設定"),
                        Kit.Caption("SlotsCaption", "プロフィールに表示する称号")
                            .Tinted(Theme.Quiet)
                            .Aligned(Alignment.Left)
                            .Sized(500, 28)
                            .AtTopLeft(40, Kit.TitleHeight + 10),
                        Kit.Area(
                                "NowSetting",
                                1100,
                                96,
                                Enumerable.Range(1, 4).Select(k => Slot($"Icon_{k}").AtLeft((k - 1) * 275))
                            )
                            .AtTopLeft(40, Kit.TitleHeight + 40),
                        Kit.Area("NowSetting_Old", 262, 88, Kit.Photo("Icon", 250, 72))
                            .AtTopLeft(40, Kit.TitleHeight + 40)
                            .Hidden(),
                        .. Tabs.Select(
                            (tab, index) =>
                                Kit.Choice($"{tab.Holder}/{tab.Button}", tab.Label, TabWidth)
                                    .AtTopLeft(40 + (TabWidth + 8) * index, 216)
                        ),
                        .. Tabs.Select(
                            (tab, index) =>
                                Kit.Badge($"{tab.Holder}/icon_001_new", "NEW", width: 60)
                                    .AtTopLeft(40 + (TabWidth + 8) * index + TabWidth - 52, 204)
                                    .Hidden()
                        ),
                        Kit.List("ScrollV_1/ScrollV", Row, gap: 6).Inset(40, 292, 40, Kit.ButtonBarHeight).Recessed(),
                        Kit.Cancel(label: "とじる").AsCancel(),
                        Kit.Ok(label: "決定").AsOk(),
                    ]
                )
            )
            .Wired(root => root.Get(Kit.UICamera).Add<BlurEffect>())
            .Holding(
                // The detail dialogs lie on a canvas of their own, so that the window behind them can be blurred.
                Kit.Camera(DialogCamera, 2),
                Kit.Canvas(
                    "DLGCanvas",
                    DialogCamera,
                    OverlayDialog.Backdrop(),
                    Detail("AchievementDialog_bar_1", hasBar: true, hasCancel: false),
                    Detail("AchievementDialog_bar_3", hasBar: true, hasCancel: true),
                    Detail("AchievementDialog_nobar_1", hasBar: false, hasCancel: false),
                    Detail("AchievementDialog_nobar_3", hasBar: false, hasCancel: true)
                )
            );

    /// <summary>One slot of the profile: its plate, its rank and the cursor of the chosen slot.</summary>
    static Node Slot(string name) =>
        Kit.PlainButton(
                name,
                Kit.Group(
                    "Normal",
                    Kit.Box("Select", Theme.Flat(Theme.Gold.WithAlpha(0.35f), ShapeStyle.Round)).Fill().Hidden(),
                    Kit.Photo("Icon", 250, 72).At(0, 0).Holding(Rank())
                )
            )
            .Sized(262, 88);

    /// <summary>
    /// Nested inside the picture it ranks, so lookups go through the picture, as in
    /// "Button/Normal/Icon/Rank".
    /// </summary>
    static Node Rank() => Kit.Area("Rank", 80, 28, Kit.Caption("Text").Bold().Outlined().Fill());

    /// <summary>
    /// Cells are named from 1 and start at 0, 336 and 672; the last ends at 992, inside the 1100
    /// that the list has left between its insets.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node_Achievement",
            Enumerable.Range(1, ROW_NUM).Select(k => Cell($"Node_Achievement_{k}").AtLeft((k - 1) * (CellWidth + 16)))
        ).AsRow(CellHeight);

    /// <summary>A title's plate, which takes the taps and hands a drag on to the list, and its marks.</summary>
    static Node Cell(string name) =>
        Kit.Area(
            name,
            CellWidth,
            CellHeight,
            Kit.Photo("Icon", CellWidth - 16, CellHeight - 12).Catching().With<ButtonHoldDC>().Holding(Rank()),
            Kit.Tag("settei", "設定中", Theme.Accent, 88).AtTopRight(-4, -6).Hidden(),
            Kit.Badge("icon_001_new", "NEW", width: 60).AtTopLeft(-4, -6).Hidden()
        );

    /// <summary>A title's details, with its progress or without, and with a way back or only the answer.</summary>
    static Node Detail(string name, bool hasBar, bool hasCancel)
    {
        // The gauge and its number take the band from 236 to 292 below the title bar, which is why
        // the layout with a bar is 60 taller.
        float height = hasBar ? 500 : 440;
        return Kit.Area(
                name,
                800,
                height,
                Kit.Sheet(
                    "window_001",
                    800,
                    height,
                    Kit.Title("label/txt_Title", "称号の詳細"),
                    Kit.Photo("Achievement", 400, 114).AtTop(Kit.TitleHeight + 24).Holding(Rank()),
                    Kit.Label("Detail/txt_Detail", size: 24).AcrossTop(72, Kit.TitleHeight + 150, sides: 48),
                    hasBar
                        ? Kit.Gauge("Gauge/gauge_achieve", 520, 22, "gage_kyoku_bar").AtTop(Kit.TitleHeight + 236)
                        : null,
                    hasBar ? Kit.Caption("Gauge/txt_AchieveNum").Sized(520, 28).AtTop(Kit.TitleHeight + 264) : null,
                    hasCancel ? Kit.Cancel().AsCancel() : null,
                    hasCancel ? Kit.Ok(label: "設定する").AsOk() : Kit.Ok().AsOnlyButton()
                )
            )
            .Opening()
            .Hidden();
    }
}
