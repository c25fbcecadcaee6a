/*
 * Builds the node tree of the mission screen: three cameras, a canvas with the tabbed list and a
 * canvas with the dialogs over it. Template puts the window builders together, while MissionRow
 * and AllRewardRow go to Kit.List as the makers of rows. Node names and their nesting are a
 * contract, because the other half of the class finds texts, buttons and lists by path, so a
 * renamed or moved node breaks its lookup. The dialogs, the badges and the bar of four tabs start
 * hidden, and the window's code decides when they appear.
 */
namespace KelvApp;

public sealed partial class MissionWindow
{
    /// <summary>
    /// The fixed height of a mission row. The label strip and the title inset in MissionRow are
    /// reckoned from it, so they follow a change, but the other offsets there are plain numbers and
    /// need checking by hand.
    /// </summary>
    const float RowHeight = 150;
    const float TabTop = 20;
    const float TabWidth = 196;
    /// <summary>
    /// Left edge to left edge, so TabWidth leaves a gap of 8 between tabs. With five tabs the last
    /// starts at 28 + 4 * 204 = 844 and ends at 1040, inside the sheet's 1120; a sixth would run
    /// over.
    /// </summary>
    const float TabStep = 204;
    const string StoryIconPicture = "ui/reward/story";

    /// <summary>The row backgrounds of the looks: open, cleared with a reward waiting, finished.</summary>
    static readonly ShapeStyle[] RowLooks =
    [
        Theme.Card,
        Theme.Card with
        {
            Fill = Theme.GoldLight,
            Stroke = Theme.Gold,
            StrokeWidth = 2,
        },
        Theme.Card with
        {
            Fill = Theme.Inset,
        },
    ];

    /// <summary>
    /// Runs parallel to RowLooks, with gold in second place in both, so one index fits the two
    /// arrays. A look added to one needs its partner in the other.
    /// </summary>
    static readonly ShapeStyle[] LabelLooks =
    [
        Theme.Glossy(Theme.Accent),
        Theme.Glossy(Theme.Gold),
        Theme.Glossy(Theme.Quiet),
    ];

    /// <summary>
    /// The list and the dialogs have separate cameras so that the blur on the UI camera can soften
    /// the list while the dialogs stay sharp. The depth of 2 for the dialog camera is a starting
    /// value, which MainStep replaces when the window runs.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1).With<BlurEffect>(),
            Kit.Camera("Camera/DLGCamera", 2),
            Kit.Canvas("UICanvas", Kit.UICamera, Kit.Backdrop(), Kit.Group("MissionTop3", ListWindow()).Opening()),
            Kit.Canvas(
                "DLGCanvas",
                "Camera/DLGCamera",
                Kit.Backdrop("Background").Hidden(),
                SingleRewardWindow(),
                AllRewardWindowTemplate(),
                NotReceivableWindow()
            )
        );

    /// <summary>
    /// Both tab bars are built here in the same place, and MissionListTab.InitTab shows one of
    /// them. The counter at the bottom is four labels in a row, the numbers aligned towards the
    /// slash so that they hug it at any length. The tabs end at 84 + 64 = 148, which keeps them
    /// clear of the list's top at 184.
    /// </summary>
    static Node ListWindow() =>
        Kit.Sheet(
                "window_001",
                1120,
                660,
                Kit.Title("Title", "ミッション"),
                Kit.Group(
                    "moveButton",
                    TabBar("tab_1", ["デイリー", "メイン", "キャラ", "イベント", "ビギナー"]),
                    TabBar("tab_2", ["デイリー", "メイン", "キャラ", "イベント"]).Hidden(),
                    Kit.Cancel(label: "閉じる").AsCancel(),
                    Kit.ButtonArea(
                            "Btn_All",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            "button_036_normal",
                            "一括受け取り",
                            ButtonLook.Primary
                        )
                        .AsOk()
                ),
                Kit.Caption("txt_MissionLead", "達成").Aligned(Alignment.Right).Sized(80, 28).AtBottomLeft(28, 46),
                Kit.Label("txt_MissionNum", size: 24)
                    .Bold()
                    .Aligned(Alignment.Right)
                    .Sized(60, 28)
                    .AtBottomLeft(112, 46),
                Kit.Label("txt_MissionSlash", "／", 22).Tinted(Theme.Quiet).Sized(30, 28).AtBottomLeft(174, 46),
                Kit.Label("txt_MissionMaxNum", size: 24).Aligned(Alignment.Left).Sized(60, 28).AtBottomLeft(206, 46),
                Kit.List("ScrollV/ScrollV", MissionRow).Inset(28, 184, 28, Kit.ButtonBarHeight).Recessed(),
                Kit.Label("txt_noMission", "挑戦できるミッションはありません")
                    .Tinted(Theme.Quiet)
                    .Sized(600, 40)
                    .At(0, 0)
                    .Hidden()
            )
            .Catching();

    /// <summary>The tabs side by side. Each is lit while it is the disabled one, and carries a badge.</summary>
    static Node TabBar(string name, string[] labels)
    {
        // Holders are named by slot and not by content: the event tab sits in Card_btn on the bar
        // of five but in Extra_btn on the bar of four. Both arrays must agree with the paths in
        // MissionListTab, and a bar of another length needs its own array.
        string[] holders =
            labels.Length == 5
                ? ["Main_btn", "Main_btn_2", "Chara_btn", "Card_btn", "Extra_btn"]
                : ["Main_btn", "Main_btn_2", "Chara_btn", "Extra_btn"];
        // The position in labels is the tab's index, which the window's code casts to TabID, so
        // the labels must keep that enum's order.
        return Kit.Group(
            name,
            labels.Select(
                (label, index) =>
                    Kit.Area(
                            holders[index],
                            TabWidth,
                            64,
                            Kit.Choice(TabButtonName(index, labels.Length), label, TabWidth).Fill(),
                            Kit.Badge("icon_001_new", "NEW").Sized(60, 26).AtTopRight(-6, -8).Hidden()
                        )
                        .AtTopLeft(28 + index * TabStep, 84)
            )
        );
    }

    /// <summary>
    /// Picks the button's name by its place in the bar: first, last or between. For five tabs that
    /// gives 002, 003, 003, 003, 004, and for four 002, 003, 003, 004. The names stay fixed
    /// whichever tab is chosen, so "active" in the first one says nothing about its state.
    /// </summary>
    static string TabButtonName(int index, int count) =>
        index == 0 ? "tab_002_active"
        : index == count - 1 ? "tab_004_inactive"
        : "tab_003_inactive";

    /// <summary>
    /// Lays out one row in its starting state, with the crown, the two tags and the move button
    /// hidden. The two tags share one spot at the right, so showing both would overlap them. The
    /// gauge ends at 156 + 360 = 516, just before the count at 528, and the receive button reaches
    /// 28 + 168 = 196 from the right, which leaves 20 before the move button at 216.
    /// </summary>
    static Node MissionRow() =>
        new Node(
            "Node_Mission",
            Kit.Card(
                    "window_005",
                    Kit.Box("missionTitle_label", LabelLooks[0]).Sized(10, RowHeight - 36).AtLeft(8),
                    Kit.Box("line_005_l", Theme.Flat(Theme.Gold, 2)).Sized(4, 40).AtTopLeft(24, 10),
                    Kit.Box("line_005_r", Theme.Flat(Theme.Gold, 2)).Sized(4, 40).AtTopRight(24, 10),
                    Kit.Box("line_002", Theme.Flat(Theme.Gold.WithAlpha(0.5f))).Sized(0, 2).AcrossTop(2, 0, 40),
                    Kit.Box("Icon", Theme.Glossy(Theme.Inset, 12), Kit.Photo("icon_000_present", 84, 84))
                        .Sized(104, 104)
                        .AtLeft(30),
                    Kit.Count("Icon/Item_Num/txt_ItemNum", 104).AtBottomLeft(34, 14),
                    Kit.Picture("icon_002_present", "ui/quest/crown_on", 56, 56).AtTopLeft(100, 6).Hidden(),
                    Kit.Label("txt_ItemTitle", size: 24)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Inset(156, 14, 300, RowHeight - 50)
                        .With<Marquee>(),
                    Kit.Gauge("gauge_achieve", 360, 16, "gauge_002_bar").AtBottomLeft(156, 22),
                    Kit.Caption("txt_AchieveNum").Aligned(Alignment.Left).Sized(160, 28).AtBottomLeft(528, 14),
                    Kit.Caption("txt_Time")
                        .Tinted(Theme.Warning)
                        .Aligned(Alignment.Right)
                        .Sized(260, 28)
                        .AtTopRight(28, 12),
                    Kit.Tag("txt_Recieve_2", "受け取り済み", Theme.Quiet, 160).AtRight(48).Hidden(),
                    Kit.Tag("txt_NotRecieve", "未受け取り", Theme.Warning, 160).AtRight(48).Hidden(),
                    Kit.ButtonArea("Btn_Move", 120, 56, "button_001_normal", "挑戦", ButtonLook.Quiet)
                        .AtRight(216, y: -16)
                        .Hidden(),
                    Kit.ButtonArea("Win_Recieve", 168, 56, "button_008_normal", "受け取る", ButtonLook.Primary)
                        .AtRight(28, y: -16)
                )
                .Fill()
        ).AsRow(RowHeight);

    /// <summary>
    /// The pill and the amount label have the same size and place, so the amount must come after
    /// the pill to be drawn over it. The photo of 112 inside the frame of 128 leaves a rim of 8 on
    /// each side.
    /// </summary>
    static Node SingleRewardWindow() =>
        Kit.Group(
                "SingleGet_Reward1",
                Kit.Sheet(
                    "window_001",
                    720,
                    460,
                    Kit.Title("Title", "報酬獲得"),
                    Kit.Group(
                            "Icon",
                            Kit.Box("Frame", Theme.Glossy(Theme.Inset, 16)).Sized(128, 128).At(0, 0),
                            Kit.Photo("icon_000_present", 112, 112).At(0, 0),
                            Kit.Box("label_069_normal", Theme.Pill).Sized(120, 36).At(0, -72),
                            Kit.Label("txt_ItemNum_1", size: 22).Bold().Tinted(Theme.Paper).Sized(120, 36).At(0, -72)
                        )
                        .AcrossTop(180, 84),
                    RewardWindows.Coin(),
                    Kit.Label("txt_Info").Aligned(Alignment.Center).AcrossBottom(72, Kit.ButtonBarHeight),
                    Kit.Ok().AtBottom(28)
                )
            )
            .Opening()
            .Hidden();

    /// <summary>
    /// MainStep looks up this group's sheet by its path under DLGCanvas, so both names matter. The
    /// list is 580 - 96 - 210 = 274 high, just under the 276 that five rows of 52 with four gaps of
    /// 4 need, so a fifth row is slightly cut.
    /// </summary>
    static Node AllRewardWindowTemplate() =>
        Kit.Group(
                "AllGet_Reward1",
                Kit.Sheet(
                    "window_001",
                    760,
                    580,
                    Kit.Title("Title", "報酬獲得"),
                    Kit.List("ScrollV/ScrollV", AllRewardRow, gap: 4).Inset(40, 96, 40, 210).Recessed(),
                    Kit.Label("txt_Info", size: 22).Aligned(Alignment.Center).AcrossBottom(84, Kit.ButtonBarHeight),
                    Kit.Ok(button: "button_001_normal").AtBottom(28)
                )
            )
            .Opening()
            .Hidden();

    /// <summary>
    /// The name stops 180 from the right edge while the amount takes 24 + 150 = 174, so the two
    /// stay 6 apart, and a long name is squeezed instead of running under the number.
    /// </summary>
    static Node AllRewardRow() =>
        new Node(
            "Node_AllReward",
            Kit.Card(
                    "AllRewardOne",
                    Kit.Label("txt_ItemName", size: 22).Aligned(Alignment.Left).Squeezed().Inset(24, 0, 180, 0),
                    Kit.Label("txt_ItemNum", size: 22).Bold().Aligned(Alignment.Right).Sized(150, 40).AtRight(24)
                )
                .Fill()
        ).AsRow(52);

    /// <summary>
    /// Its texts are fixed when the tree is built, so showing it takes no filling in.
    /// </summary>
    static Node NotReceivableWindow() =>
        Kit.Window(
                "mission_NotRecieve",
                720,
                360,
                Kit.Title("Title", STR_TABLE.MISN_HEADING_EXPIRED),
                Kit.Message("Message", STR_TABLE.MISN_CONTENT_ERROR4),
                Kit.Ok().AtBottom(28)
            )
            .Hidden();
}
