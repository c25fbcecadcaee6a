namespace KelvApp;

public sealed partial class AchievementWindow
{
    const float CellWidth = 320;
    const float CellHeight = 92;
    const float TabWidth = 200;

    static readonly (string Holder, string Button, string Label)[] Tabs =
    [
        ("tab_1/Btn_Main", "tab_002_inactive", "メイン"),
        ("tab_1/Btn_Chara", "tab_003_inactive", "メンバー"),
        ("tab_1/Btn_Event", "tab_004_inactive", "イベント"),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
                Kit.Backdrop(),
                Kit.Window(
                    "Window",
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
                                "Slots",
                                1100,
                                96,
                                Enumerable.Range(1, 4).Select(k => Slot($"Slot_{k}").AtLeft((k - 1) * 275))
                            )
                            .AtTopLeft(40, Kit.TitleHeight + 40),
                        Slot("OldSlot").AtTopLeft(40, Kit.TitleHeight + 40).Hidden(),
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
                        Kit.List("ScrollV/ScrollV", Row, gap: 6).Inset(40, 292, 40, Kit.ButtonBarHeight).Recessed(),
                        Kit.Cancel("Btn_Close", "とじる").AsCancel(),
                        Kit.Ok("Btn_Decide", "決定").AsOk(),
                    ]
                )
            )
            .Holding(
                // The detail dialogs lie on a canvas of their own, so that the window behind them can be blurred.
                Kit.BlurCamera(UIBlurCamera, 2).Set<BlurEffect>(blur => blur.Enabled = false),
                Kit.Camera(DialogCamera, 3),
                Kit.Canvas(
                    "DLGCanvas",
                    DialogCamera,
                    OverlayDialog.Backdrop(),
                    Detail("DetailsBar1", hasBar: true, hasCancel: false),
                    Detail("DetailsBar3", hasBar: true, hasCancel: true),
                    Detail("DetailsNoBar1", hasBar: false, hasCancel: false),
                    Detail("DetailsNoBar3", hasBar: false, hasCancel: true)
                )
            );

    const string UIBlurCamera = "Camera/UIBlurCamera";
    const string DialogCamera = "Camera/DlgCamera";

    /// <summary>One slot of the profile: its plate, its rank and the cursor of the chosen slot.</summary>
    static Node Slot(string name) =>
        Kit.PlainButton(
                name,
                Kit.Box("Cursor", Theme.Flat(Theme.Gold.WithAlpha(0.35f), ShapeStyle.Round)).Fill().Hidden(),
                Kit.Photo("Plate", 250, 72).At(0, 0).Holding(Rank())
            )
            .Sized(262, 88);

    static Node Rank() => Kit.Area("Rank", 80, 28, Kit.Caption("Text").Bold().Outlined().Fill());

    static Node Row() =>
        new Node(
            "Node_Achievement",
            Enumerable.Range(0, ROW_NUM).Select(c => Cell($"Cell_{c}").AtLeft(c * (CellWidth + 16)))
        ).AsRow(CellHeight);

    static Node Cell(string name) =>
        Kit.PlainButton(
                name,
                Kit.Photo("Plate", CellWidth - 16, CellHeight - 12).At(0, 0).Holding(Rank()),
                Kit.Tag("Setting", "設定中", Theme.Accent, 88).AtTopRight(-4, -6).Hidden(),
                Kit.Badge("New", "NEW", width: 60).AtTopLeft(-4, -6).Hidden()
            )
            .Sized(CellWidth, CellHeight);

    /// <summary>A title's details, with its progress or without, and with a way back or only the answer.</summary>
    static Node Detail(string name, bool hasBar, bool hasCancel) =>
        OverlayDialog.Template(
            name,
            "称号の詳細",
            800,
            hasBar ? 500 : 440,
            Kit.Photo("Plate", 400, 114).AtTop(Kit.TitleHeight + 24).Holding(Rank()),
            Kit.Label("txt_Detail", size: 24).AcrossTop(72, Kit.TitleHeight + 150, sides: 48),
            hasBar ? Kit.Gauge("Progress", 520, 22, "Bar").AtTop(Kit.TitleHeight + 236) : null,
            hasBar ? Kit.Caption("txt_Achieved").Sized(520, 28).AtTop(Kit.TitleHeight + 264) : null,
            hasCancel ? Kit.Cancel().AsCancel() : null,
            hasCancel ? Kit.Ok(label: "設定する").AsOk() : Kit.Ok().AsOnlyButton()
        );
}
