/*
 * Lays out the whole present box as one node tree, with the texts and positions it starts with.
 * Template joins the cameras, the main canvas with its three layers and the tutorial canvas; the
 * other methods build the windows, rows and buttons that go into them. The node names are a
 * contract: the rest of the class finds its parts by these paths, so a renamed or moved node
 * breaks the lookup when it runs, not when it is compiled. Several nodes share one place and are
 * switched on and off by code.
 */
namespace KelvApp;

public sealed partial class Gift
{
    /// <summary>
    /// The height given to a present's row, and the base for its title: the title starts 14 from
    /// the top and stops RowHeight - 50 = 78 from the bottom, so it is 36 high and ends at 50, just
    /// above the body text at 54.
    /// </summary>
    const float RowHeight = 128;
    /// <summary>
    /// Shared by the tabs and the small buttons so that they stand in one line. The buttons are 56
    /// high and end at 76, which leaves 20 before the list begins at 96.
    /// </summary>
    const float ControlsTop = 20;
    const float StarSize = 24;
    /// <summary>
    /// The distance from one star to the next, so it should not fall below StarSize. At 26 against
    /// 24 there are 2 units between neighbours, and seven stars take 6 * 26 + 24 = 180.
    /// </summary>
    const float StarStep = 26;

    /// <summary>
    /// Used to make the camera, to bind both canvases to it and as UICameraPath. It must stay under
    /// the Camera node, where OnOverlayCreate looks for the cameras whose viewport it sets.
    /// </summary>
    const string MainCamera = "Camera/Main Camera";

    /// <summary>
    /// Later layers lie over earlier ones, so results cover the box and the filter covers both. The
    /// layers themselves are not hidden here: LoadQRW switches off QRWDialogLayer, and
    /// OnOverlayCreate switches off SortLayer and the inner TutoCanvas. Mask catches presses, so
    /// during the lesson a button can be reached only if it is moved above the mask, as
    /// ShowSingleGet does with OK.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(MainCamera, 1),
            Kit.Canvas(
                "Canvas",
                MainCamera,
                Kit.Backdrop(),
                Kit.Group("QRWTopLayer", Kit.Group("PresentBox5", PresentWindow())),
                Kit.Group("QRWDialogLayer", Kit.Backdrop("Dim"), SingleGetWindow(), AllGetWindow(), NoGetWindow()),
                Kit.Group("SortLayer", Kit.Backdrop("Dim"), FilterDialog())
            ),
            Kit.Canvas(
                "TutoCanvas",
                MainCamera,
                Kit.Group(
                    "TutoCanvas",
                    Kit.Box("Mask", Theme.Flat(Theme.Ink.WithAlpha(0.6f))).Fill().Catching(),
                    Kit.Group("Copy"),
                    Kit.Icon("tuto_push", "next", 56).Tinted(Theme.GoldLight).Hidden()
                )
            )
        );

    /// <summary>
    /// Starts in the state of the present tab; the history texts are hidden and lie exactly where
    /// their counterparts are, so one of a pair must be hidden when the other is shown. The two
    /// sort buttons also share a place, and OnOverlayCreate sets them from SortAD through
    /// SetSortButton. Across the top, the tabs run from 28 to 248 and from 260 on, while the filter
    /// button takes 28 to 248 from the right and the sort buttons start at 268.
    /// </summary>
    static Node PresentWindow() =>
        Kit.PageWindow(
            "window_001",
            Kit.Group(
                    "ButtonMove",
                    Kit.Choice("tab_1/NotRecieve_btn/tab_002_inactive", "プレゼント", 220).AtTopLeft(28, ControlsTop),
                    Kit.Choice("tab_1/Recieve_btn/tab_004_inactive", "受け取り履歴", 220).AtTopLeft(260, ControlsTop),
                    SmallButton("Btn_StoL", "button_004_normal", "古い順", "up").AtTopRight(268, ControlsTop),
                    SmallButton("Btn_LtoS", "button_003_normal", "新しい順", "down").AtTopRight(268, ControlsTop),
                    FilterButton().AtTopRight(28, ControlsTop),
                    Kit.Cancel(label: "閉じる").AsCancel(),
                    Kit.Ok("Btn_All", "一括受け取り").AsOk()
                )
                .With<CanvasGroup>(),
            Kit.List("window_014/ScrollV/ScrollV", PresentRow).Inset(28, 96, 28, Kit.ButtonBarHeight).Recessed(),
            Kit.Label("txt_noPresent", "受け取れるプレゼントはありません").Tinted(Theme.Quiet).Sized(600, 40).At(0, 24),
            Kit.Label("txt_noHistory", "受け取り履歴はありません")
                .Tinted(Theme.Quiet)
                .Sized(600, 40)
                .At(0, 24)
                .Hidden(),
            Kit.Caption("txt_ItemNum2").Aligned(Alignment.Right).Sized(200, 28).AtBottomRight(32, 44),
            Kit.Caption("txt_NumDelete").Aligned(Alignment.Left).Sized(300, 60).AtBottomLeft(32, 28),
            Kit.Caption("txt_HistoryDelete", "受け取り履歴は直近の\n100件まで表示されます。")
                .Aligned(Alignment.Left)
                .Sized(300, 60)
                .AtBottomLeft(32, 28)
                .Hidden()
        );

    /// <summary>The picture of a present, with a rarity frame over it for cards.</summary>
    static Node PresentIcon(string name, float size) =>
        Kit.Box(
                name,
                Theme.Glossy(Theme.Inset, size / 8),
                Kit.Photo("icon_000_present", 0, 0).Fill(size / 24).Holding(Kit.RarityFrame("Rarity"))
            )
            .Sized(size, size);

    /// <summary>
    /// The holder and the button inside it are named separately because both are steps of the
    /// lookup path, as in Btn_StoL/button_004_normal. The label starts at 52: the icon's offset of
    /// 20, its width of 24 and a gap of 8.
    /// </summary>
    static Node SmallButton(string holder, string button, string label, string symbol) =>
        Kit.Area(
            holder,
            220,
            56,
            Kit.Button(button, ButtonLook.Quiet, ink =>
                    [
                        Kit.Icon("Icon", symbol, 24).Tinted(ink).AtLeft(20),
                        Kit.Label("Text", label, 22).Bold().Tinted(ink).Inset(left: 52, right: 12),
                    ]
                )
                .Fill()
        );

    /// <summary>
    /// Has the same measures as SmallButton, but its label node is called txt_Filter instead of
    /// Text, so a lookup by that name depends on this separate method.
    /// </summary>
    static Node FilterButton() =>
        Kit.Area(
            "Btn_Filter",
            220,
            56,
            Kit.Button("button_005_normal", ButtonLook.Quiet, ink =>
                    [
                        Kit.Icon("Icon", "menu", 24).Tinted(ink).AtLeft(20),
                        Kit.Label("txt_Filter", "絞り込み", 22).Bold().Tinted(ink).Inset(left: 52, right: 12),
                    ]
                )
                .Fill()
        );

    /// <summary>
    /// Serves presents and history alike. The receipt date lies over the ordinary date and the tag
    /// takes the side of the button; both start hidden, so an unchanged row looks like a present
    /// still to be taken. The right inset of 300 keeps title and body clear of the widest part
    /// there, the receipt date, which needs 260 + 28 = 288.
    /// </summary>
    static Node PresentRow() =>
        new Node(
            "Node_Present",
            Kit.Card(
                    "window_005_a",
                    PresentIcon("Icon", 104).AtLeft(12),
                    Kit.Count("txt_ItemNum_5", 104).AtBottomLeft(20, 14),
                    Kit.Label("txt_ItemTitle", size: 24)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Squeezed()
                        .Inset(140, 14, 300, RowHeight - 50),
                    Kit.Caption("txt_ItemBody").Aligned(Alignment.TopLeft).Inset(140, 54, 300, 10),
                    Kit.Caption("txt_Day").Aligned(Alignment.Right).Sized(200, 28).AtTopRight(28, 14),
                    Kit.Caption("txt_RecieveDay").Aligned(Alignment.Right).Sized(260, 28).AtTopRight(28, 14).Hidden(),
                    Kit.Tag("txt_Recieve2", "受け取り済み", Theme.Quiet, 160).AtRight(48).Hidden(),
                    Kit.ButtonArea("Btn_Recieve", 180, 60, "button_008_normal", "受け取る", ButtonLook.Primary)
                        .AtRight(28, y: -14)
                )
                .Fill()
        ).AsRow(RowHeight);

    /// <summary>
    /// Icon and card lie in the same area, and SetInfo shows the one that fits the present, or the
    /// coin group for money. The count comes after its pill so that it is drawn on top, both at -72
    /// and 36 high: they reach from -54 to -90 and overlap the lower edge of the 128 picture at
    /// -64. The card is raised by 14 to make room for the stars.
    /// </summary>
    static Node SingleGetWindow() =>
        Kit.Window(
                "SingleGet6",
                720,
                460,
                Kit.Title("Title", "受け取り完了"),
                Kit.Group(
                        "Icon",
                        PresentIcon("Frame", 128).At(0, 0),
                        Kit.Box("label_069_normal", Theme.Pill).Sized(120, 36).At(0, -72),
                        Kit.Label("txt_ItemNum_1", size: 22).Bold().Tinted(Theme.Paper).Sized(120, 36).At(0, -72)
                    )
                    .AcrossTop(180, 84),
                Kit.Group(
                        "card/GachaResultIcon/Card/icon_002_charathum",
                        Kit.Area(
                                "IconButton",
                                128,
                                128,
                                Kit.Photo("Button/Normal", 128, 128),
                                Kit.RarityFrame("imgctl_006")
                            )
                            .At(0, 14),
                        Kit.AwakeningStars(MostStars, StarSize, StarStep).At(0, -70)
                    )
                    .AcrossTop(180, 84),
                RewardWindows.Coin(),
                Kit.Label("txt_Info").Aligned(Alignment.Center).AcrossBottom(72, Kit.ButtonBarHeight),
                Kit.Ok().AtBottom(28)
            )
            .Hidden();

    /// <summary>
    /// The list is 560 - 96 - 200 = 264 high. Rows of 52 with a gap of 4 take 56 each, so fewer
    /// than five fit at once, well within ResultPoolSize. The text below has 72 units because
    /// ShowAllGet may write two lines into it. Btn_close and button_019_normal are named outright,
    /// since CloseButton looks for them.
    /// </summary>
    static Node AllGetWindow() =>
        Kit.Window(
                "AllGet8",
                760,
                560,
                Kit.Title("Title", "受け取り完了"),
                Kit.List("ScrollV/ScrollV", AllGetRow, gap: 4).Inset(40, 96, 40, 200).Recessed(),
                Kit.Label("txt_Info", size: 22).Aligned(Alignment.Center).AcrossBottom(72, Kit.ButtonBarHeight),
                Kit.Ok("Btn_close", button: "button_019_normal").AtBottom(28)
            )
            .Hidden();

    /// <summary>
    /// The name stops 180 from the right edge, where the number needs 150 + 24 = 174, so long names
    /// do not run into it. SetGiftText finds both texts through AllGetOne.
    /// </summary>
    static Node AllGetRow() =>
        new Node(
            "Node_AllGet",
            Kit.Card(
                    "AllGetOne",
                    Kit.Label("txt_ItemName", size: 22).Aligned(Alignment.Left).Inset(24, 0, 180, 0),
                    Kit.Label("txt_ItemNum", size: 22).Bold().Aligned(Alignment.Right).Sized(150, 40).AtRight(24)
                )
                .Fill()
        ).AsRow(52);

    /// <summary>
    /// Its texts are fixed when the tree is built, which is why NoGet has no method to fill them
    /// in. The button goes by the default names of Kit.Ok, and NoGet.OkButton looks it up by these.
    /// </summary>
    static Node NoGetWindow() =>
        Kit.Window(
                "NoGet",
                720,
                360,
                Kit.Title("Title", STR_TABLE.PBOX_HEADING_FAIL_GET),
                Kit.Message("Message", STR_TABLE.PBOX_CONTENT_NO_GET),
                Kit.Ok().AtBottom(28)
            )
            .Hidden();

    /// <summary>
    /// Not hidden itself, since SortLayer around it is switched as a whole. The parts are stacked
    /// by hand: the kinds take 32 to 232, the second heading 240 to 268 and the limit buttons start
    /// at 276, so a third row of kinds would mean moving everything below. The box for all kinds
    /// sits at 136, under the two rows that KindBox fills.
    /// </summary>
    static Node FilterDialog() =>
        Kit.Group(
            "PBFilter2",
            Kit.Window(
                "window_001",
                820,
                540,
                Kit.Title("Title", "絞り込み"),
                Kit.Group(
                        "window_014",
                        Kit.Caption("KindHeading", "種類").Aligned(Alignment.Left).AcrossTop(28, 0, 8),
                        Kit.Group(
                                "ScrollV/ScrollV/Scroll/Content/Node_PBType1/Check1/Type_CheckBox",
                                KindBox("Other/btn_Othe", "その他", 0),
                                KindBox("Item/btn_Item", "アイテム", 1),
                                KindBox("FriendPt/btn_FriendP", "フレンドPt", 2),
                                KindBox("Present/btn_Present", "プレゼント", 3),
                                KindBox("BP/btn_BP", "コイン", 4),
                                KindBox("Dia/btn_Dia", "ジュエル", 5),
                                Kit.CheckBox("checkbtn_All/check_on", "すべて").Sized(220, 56).AtTopLeft(8, 136)
                            )
                            .AcrossTop(200, 32),
                        Kit.Caption("LimitHeading", "期限").Aligned(Alignment.Left).AcrossTop(28, 240, 8),
                        Kit.Group(
                                "tab1",
                                LimitButton("btn_NoLimit", "button_010_normal", "期限なし").AtTopLeft(8, 0),
                                LimitButton("btn_Limit", "button_010_normal", "期限あり").AtTopLeft(256, 0),
                                LimitButton("btn_All", "button_009_normal", "すべて").AtTopLeft(504, 0)
                            )
                            .AcrossTop(60, 276)
                    )
                    .Inset(40, 92, 40, Kit.ButtonBarHeight),
                Kit.ButtonArea(
                        "btn_Cancel",
                        Kit.ButtonWidth,
                        Kit.ButtonHeight,
                        "button_019_normal",
                        "キャンセル",
                        ButtonLook.Quiet
                    )
                    .AsCancel(),
                Kit.ButtonArea(
                        "btn_OK",
                        Kit.ButtonWidth,
                        Kit.ButtonHeight,
                        "button_019_normal",
                        "決定",
                        ButtonLook.Primary
                    )
                    .AsOk()
            )
        );

    /// <summary>
    /// Places the boxes in three columns, 240 apart, and rows 64 apart, using whole-number
    /// division. Index 5 gives column 2 and row 1, so left 8 + 480 = 488 and top 64. Two boxes with
    /// the same index would cover each other.
    /// </summary>
    static Node KindBox(string path, string label, int index) =>
        Kit.CheckBox(path + "/check_001_on", label, on: true)
            .Sized(220, 56)
            .AtTopLeft(8 + index % 3 * 240, index / 3 * 64);

    /// <summary>
    /// The holder's name tells the buttons apart, because btn_NoLimit and btn_Limit both contain a
    /// button_010_normal. At 232 wide and 248 apart, the three end at 504 + 232 = 736, inside the
    /// 740 that the window leaves between its side insets.
    /// </summary>
    static Node LimitButton(string holder, string button, string label) =>
        Kit.Area(holder, 232, 56, Kit.Choice(button, label, 232).Fill());
}
