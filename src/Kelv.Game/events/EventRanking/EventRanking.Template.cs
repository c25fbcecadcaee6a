/*
 * Builds the node tree of the ranking screen, with one layout for ordinary and high-score events
 * and another for season events. Template places both under one canvas, and LayoutNode assembles
 * each from the tab, border, panel and row helpers. Layout, OwnPanel and RankingNode later find
 * these nodes by path, so a name or nesting changed here must be changed there too.
 */
namespace KelvApp;

public sealed partial class EventRanking
{
    /// <summary>
    /// Left edge of the list, from which the tabs, title and border buttons are also placed. The
    /// cards on the left end at 24 + 400 = 424, which leaves a gap of 32.
    /// </summary>
    const float ListLeft = 456;
    /// <summary>
    /// Row subtracts 60 from this, so a row is 740 wide.
    /// </summary>
    const float RowWidth = 800;

    /// <summary>
    /// The two layouts are siblings whose child names largely coincide, so a Layout must be given
    /// the root of its own variant and not their common canvas.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop(),
                LayoutNode("Event_Ranking", season: false),
                LayoutNode("Event_Ranking_season", season: true)
            )
        );

    /// <summary>
    /// Builds one variant, passing null for parts the other variant alone has. Both player panels
    /// occupy the same spot, 16 below the info card (100 + 256 + 16 = 372), so only one may be
    /// active at a time; the high-score one starts hidden, and SetSeasonTexts settles the season
    /// pair. Season tabs and the toggle have empty captions because SetSeasonTexts fills them in.
    /// </summary>
    static Node LayoutNode(string name, bool season) =>
        Kit.Group(
                name,
                [
                    Kit.Box(
                            "Info",
                            Theme.Card,
                            Kit.Photo("Banner", 376, 141).AtTop(12),
                            Kit.Label("txt_EventDay").Bold().Sized(376, 32).AtTop(160),
                            season ? Kit.Label("txt_SeasonDay").Bold().Sized(376, 32).AtTop(160) : null,
                            Kit.Caption("txt_UpdateTime", "最終集計")
                                .Tinted(Theme.Quiet)
                                .Sized(120, 28)
                                .AtTopLeft(16, 204),
                            Kit.Label("txt_UpdateTimeNum").Aligned(Alignment.Left).Sized(140, 28).AtTopLeft(136, 204),
                            Kit.ButtonArea("Btn_Update", 96, 48, "button", "更新", ButtonLook.Quiet).AtTopRight(12, 194)
                        )
                        .Sized(400, 256)
                        .AtTopLeft(24, 100),
                    .. (
                        season
                            ? new[]
                            {
                                OwnPanelNode("User_All", highScore: false, seasonLines: false),
                                OwnPanelNode("User_Season", highScore: false, seasonLines: true),
                            }
                            :
                            [
                                OwnPanelNode("Normal", highScore: false, seasonLines: false),
                                OwnPanelNode("HighScore", highScore: true, seasonLines: false).Hidden(),
                            ]
                    ),
                    season
                        ? Kit.Group(
                            "tab_1",
                            Tab("Btn_GenaralRanking", "", 0, SeasonTabWidth),
                            Tab("Btn_GenaralRanking_Early", "", 1, SeasonTabWidth),
                            Tab("Btn_GenaralRanking_Middle", "", 2, SeasonTabWidth),
                            Tab("Btn_GenaralRanking_End", "", 3, SeasonTabWidth)
                        )
                        : Kit.Group(
                            "tab_1",
                            Tab("Btn_GenaralRanking", "ボーダー", 0, 240),
                            Tab("Btn_MyRanking", "自分の順位", 1, 240)
                        ),
                    season
                        ? Kit.Button("Btn_RankingAll", "", ButtonLook.Quiet).Sized(200, 56).AtTopRight(24, 100)
                        : null,
                    season
                        ? Kit.Label("txt_Ranking", size: 26)
                            .Bold()
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Left)
                            .Sized(320, 48)
                            .AtTopLeft(ListLeft + 56, 26)
                        : null,
                    Kit.Box(
                            "Scroll",
                            Theme.Panel,
                            Kit.List("List", Row, gap: 6).Fill(0),
                            Kit.Message("EmptyText").Tinted(Theme.Quiet)
                        )
                        .Inset(ListLeft, 168, 24, 176),
                    Kit.Group(
                        "BoderRanking",
                        Border("Border_1", "◀ ").AtBottomLeft(ListLeft + 40, 104),
                        Border("Border_2", "").AtBottom(104, x: (ListLeft - 24) / 2),
                        Border("Border_3", " ▶").AtBottomRight(64, 104)
                    ),
                ]
            )
            .Opening(Motions.Fade);

    /// <summary>Four season tabs and the toggle to the whole table share the width of the list.</summary>
    const float SeasonTabWidth = 150;

    /// <summary>A player's name reads no markup: it shows as its player typed it.</summary>
    static void Literal(Text name) => name.RichText = false;

    /// <summary>
    /// Each tab starts its own width plus a gap of 8 after the previous one: season tab 3 begins at
    /// 456 + 3 * 158 = 930, and the second of the two wide tabs at 456 + 248 = 704.
    /// </summary>
    static Node Tab(string name, string label, int index, float width) =>
        Kit.Choice(name, label, width).AtTopLeft(ListLeft + index * (width + 8), 100);

    /// <summary>
    /// The caller places the button. The outer two sit 40 inside the list's edges, and the middle
    /// one is shifted by (456 - 24) / 2 = 216, because the list's centre lies that far right of the
    /// screen's.
    /// </summary>
    static Node Border(string name, string label) => Kit.Button(name, label, ButtonLook.Tile).Sized(200, 60);

    /// <summary>
    /// The two flags choose the optional parts that OwnPanel treats as nullable: highScore puts a
    /// grade picture where the point icon would be, and seasonLines adds the whole-event rank and
    /// points. The grade pictures must keep their order, with the empty one at 0, since
    /// UpdateMyRank selects them by number.
    /// </summary>
    static Node OwnPanelNode(string name, bool highScore, bool seasonLines) =>
        Kit.Box(
                name,
                Theme.Card,
                Kit.Box("CardIcon", Theme.Glossy(Theme.Inset, 12), Kit.Photo("Icon", 0, 0).Fill(4), Frame("Frame"))
                    .Sized(96, 96)
                    .AtTopLeft(16, 16),
                Kit.Label("txt_Name")
                    .Bold()
                    .Squeezed()
                    .Set<Text>(Literal)
                    .Aligned(Alignment.Left)
                    .Sized(256, 32)
                    .AtTopLeft(128, 16),
                Kit.Caption("txt_RankLabel", "順位")
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Left)
                    .Sized(120, 26)
                    .AtTopLeft(128, 56),
                Kit.Heading("txt_Rank")
                    .Tinted(Theme.Gold)
                    .Aligned(Alignment.Right)
                    .Squeezed()
                    .Sized(140, 40)
                    .AtTopRight(16, 50),
                highScore
                    ? Kit.Switcher(
                            "RankIcon",
                            48,
                            48,
                            "ui/event/grade_none",
                            "ui/event/grade_bronze",
                            "ui/event/grade_silver",
                            "ui/event/grade_gold",
                            "ui/event/grade_platinum"
                        )
                        .AtTopLeft(176, 48)
                    : null,
                Kit.Caption("txt_PointLabel", highScore ? "ハイスコア" : "ポイント")
                    .Tinted(Theme.Quiet)
                    .Aligned(Alignment.Left)
                    .Sized(120, 26)
                    .AtTopLeft(128, 100),
                highScore ? null : Kit.Photo("icon_Point", 36, 36).AtTopLeft(200, 96),
                Kit.Label("txt_Point").Bold().Aligned(Alignment.Right).Squeezed().Sized(160, 32).AtTopRight(16, 98),
                seasonLines
                    ? Kit.Caption("txt_AllRank").Aligned(Alignment.Right).Sized(360, 26).AtTopRight(16, 134)
                    : null,
                seasonLines
                    ? Kit.Caption("txt_AllPoint").Aligned(Alignment.Right).Sized(360, 26).AtTopRight(16, 160)
                    : null,
                Kit.ButtonArea("Btn_Reward", 240, 60, "button", "報酬一覧", ButtonLook.Primary).AtBottom(16)
            )
            .Sized(400, 260)
            .AtTopLeft(24, 372);

    /// <summary>Rarity less 1, as the ranking numbers the frames.</summary>
    static Node Frame(string name) =>
        Kit.Switcher(name, 0, 0, [.. Enumerable.Range(1, CardRarity.SSR).Select(rarity => $"ui/frame/rarity_{rarity}")])
            .Fill();

    /// <summary>
    /// All controls hang below Ranking_Black, which is both the row's background and the node
    /// RankingNode searches from. Picture order is fixed by OnNodeUpdate: backgrounds 0 and 1
    /// alternate and 2 is the player's own; in icon_HighScoreRank the crowns are 0 to 2 and the
    /// grades 3 to 6. The ordinary and high-score rank controls overlap on the left, so only one
    /// set may be visible in a row.
    /// </summary>
    static Node Row() =>
        new Node(
            "RankingRow",
            Kit.Switcher("Ranking_Black", 0, 0, "ui/event/row_0", "ui/event/row_1", "ui/event/row_2")
                .Fill()
                .Holding(
                    Kit.Switcher("icon_Crown", 56, 48, "ui/event/crown_1", "ui/event/crown_2", "ui/event/crown_3")
                        .AtLeft(28),
                    Kit.Heading("txt_RankNum").Aligned(Alignment.Center).Squeezed().Sized(110, 40).AtLeft(0),
                    Kit.Switcher(
                            "icon_HighScoreRank",
                            48,
                            48,
                            "ui/event/crown_1",
                            "ui/event/crown_2",
                            "ui/event/crown_3",
                            "ui/event/grade_bronze",
                            "ui/event/grade_silver",
                            "ui/event/grade_gold",
                            "ui/event/grade_platinum"
                        )
                        .AtLeft(16),
                    Kit.Caption("txt_HighScoreRankNum").Squeezed().Sized(56, 26).AtLeft(60),
                    Kit.Box("CardIcon", Theme.Glossy(Theme.Inset, 8), Kit.Photo("Icon", 0, 0).Fill(3), Frame("Frame"))
                        .Sized(64, 64)
                        .AtLeft(120),
                    Kit.Label("txt_UserName")
                        .Bold()
                        .Squeezed()
                        .Set<Text>(Literal)
                        .Aligned(Alignment.Left)
                        .Sized(280, 32)
                        .AtTopLeft(200, 10),
                    Kit.Caption("txt_UserRankLabel", "ランク")
                        .Tinted(Theme.Quiet)
                        .Aligned(Alignment.Left)
                        .Sized(64, 26)
                        .AtBottomLeft(200, 8),
                    Kit.Caption("txt_UserRank").Aligned(Alignment.Left).Sized(80, 26).AtBottomLeft(264, 8),
                    Kit.Photo("icon_Pt", 40, 40).AtRight(232),
                    Kit.Label("txt_Pt").Bold().Aligned(Alignment.Right).Squeezed().Sized(200, 32).AtRight(24)
                )
        ).Sized(RowWidth - 60, 84);
}
