/*
 * Builds the node tree of the live result screen and the animation clips that its nodes play.
 * Template stacks cameras and canvases: the pages lie on the main canvas, Page1Layer on a second
 * one above them, and the report on the front one above the blur. Smaller builders make the rows,
 * tiles and gauges, and constants shared between them keep nodes on different canvases aligned.
 * Figures are left blank and bars empty here, to be filled after the tree is built. Node names
 * serve as lookup paths for the binding code and for the animation tracks, so they can't be
 * changed here alone.
 */
namespace KelvApp;

// The MVP on the left and one page at a time on the right, over the stage.
public sealed partial class BattleResult
{
    /// <summary>
    /// These three names are each used for a camera and again for the canvases drawn by it; a
    /// constant keeps the two from drifting apart.
    /// </summary>
    const string BgCamera = "Camera/BgCamera";
    const string UICamera2 = "Camera/UICamera2";
    const string EffectCamera = "Camera/EffectCamera";

    /// <summary>
    /// The number given to each camera orders the layers. The blur at 2.5 comes after the pages,
    /// their second layer and the effects, and before the front camera at 3, so an open report
    /// stays sharp over a blurred result. The three pages and the high-score page share one anchor
    /// at the right and would cover each other, so they are to be shown one at a time. In the front
    /// canvas, Back comes before the report window, so the window's own buttons lie above the
    /// catch.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.Camera(BgCamera, 0.5f),
            Kit.Camera("Camera/CharaCamera", 1),
            Kit.Camera(Kit.UICamera, 2),
            Kit.Camera(UICamera2, 2.2f),
            Kit.Camera(EffectCamera, 2.4f),
            // Blurs the result behind the report while the report is open.
            Kit.BlurCamera("Camera/EffectCamera2", 2.5f),
            Kit.Camera("Camera/FrontCamera", 3),
            ResultStage.DebugBgCanvas(BgCamera),
            ResultStage.BgCanvas(BgCamera),
            ResultStage.CharaCanvas(),
            ResultStage.UICanvas(
                skipButton: null,
                [
                    Page1().AtRight(40, 0),
                    Page2().AtRight(40, 0),
                    Page3().AtRight(40, 0),
                    HighScore().AtRight(40, 0),
                    ResultStage.RankTemplates(),
                    ResultStage.CardLvupTemplates(),
                ]
            ),
            Kit.Canvas("UICanvas2", UICamera2, Page1Layer()),
            Kit.WorldCanvas("Effect", EffectCamera),
            Kit.Canvas(
                "FrontCanvas",
                "Camera/FrontCamera",
                // The front's full-screen catch: clear, and holding taps only while the report is open.
                Kit.PlainButton("Back").Fill().With(new CanvasGroup()),
                ReportWindow()
            ),
        ]);

    /// <summary>A high-score live's page: the score, the three parts weighed, the member's bonuses and the crowns.</summary>
    static Node HighScore() =>
        Kit.Window(
                "HighScore",
                ResultStage.HighScoreWidth,
                HighScoreHeight,
                Kit.Title("Heading", "ライブ結果"),
                ResultStage.HighScoreScore(),
                ResultStage.EvaluationPanel(
                    "Evaluation",
                    196,
                    [("Score", true), ("Fan", true), ("Finale", true)],
                    // Beneath the panel, above the page's next button.
                    Kit.Button("ReportButton", "レポート", ButtonLook.Quiet)
                        .Sized(220, 56)
                        .AtBottomRight(0, 100 - (HighScoreHeight - 196 - EvaluationHeight))
                        .With(new CanvasGroup())
                ),
                ResultStage.EvaluationPanel(
                    "BonusEvaluation",
                    382,
                    [("Trust", true), ("Panel", true)],
                    Kit.Photo("FaceIcon", 40, 40).AtTopRight(16, 4)
                ),
                ResultStage.HighScoreMissions(440),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary)
                    .Sized(220, 64)
                    .AtBottomRight(32, 28)
                    .With(new CanvasGroup())
            )
            .AsResultPage()
            .WithButtonIn("Evaluation/ReportButton", "NextButton");

    /// <summary>The height of the evaluation panel of three lines.</summary>
    const float EvaluationHeight = 40 + 46 * 3;

    /// <summary>
    /// BindReport finds its nodes here by name, down to the nested
    /// scroll/ScrollV/ScrollV/Scroll/Content, so the groups must keep their depth. ReportPart forms
    /// names from its first argument: "Fan" gives the gauge Fan_gauge but, in lower case, the text
    /// txt_fan_percent. Figures and gauges stand on the window after their panels, which draws them
    /// on top and keeps their paths free of the panel's name. The bonus list likewise lies over its
    /// panel as a sibling and must be moved with it.
    /// </summary>
    static Node ReportWindow() =>
        Kit.Group(
            "success_report",
            Kit.Backdrop("Shade"),
            Kit.Window(
                "window_029",
                ReportWidth,
                620,
                [
                    Kit.Title("Title", "演奏レポート"),
                    Kit.Caption("Label", "熱狂度／目標").AtTopLeft(48, 96).Sized(240, 32).Aligned(Alignment.Left),
                    Kit.Label("txt_performance_num", "", 30)
                        .Bold()
                        .AtTopLeft(300, 92)
                        .Sized(300, 40)
                        .Aligned(Alignment.Right),
                    .. Enumerable.Range(1, ReportRows).SelectMany(ReportRow),
                    .. ReportPart("Fan", "集客率", FanTop),
                    Kit.Label("txt_fan_Num1", "", 22)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .AtTopRight(ReportSide + 84, FanTop + 66)
                        .Sized(120, 30),
                    Kit.Caption("txt_fan_Num2")
                        .Aligned(Alignment.Left)
                        .AtTopRight(ReportSide + 16, FanTop + 66)
                        .Sized(64, 28),
                    .. ReportPart("Finale", "フィナーレ", 210),
                    Kit.Panel(
                            "FinaleBonus",
                            Kit.Caption("Caption", "フィナーレの内訳")
                                .AtTopLeft(16, 6)
                                .Sized(300, 28)
                                .Aligned(Alignment.Left),
                            FinaleBonusRow().Hidden()
                        )
                        .Sized(ReportSideWidth, 180)
                        .AtTopRight(ReportSide, FinaleBonusTop),
                    // The list of the finale's bonuses, inside the panel beneath its caption.
                    Kit.Group(
                            "scroll",
                            Kit.Group(
                                "ScrollV",
                                Kit.Group(
                                    "ScrollV",
                                    Kit.Group(
                                        "Scroll",
                                        Kit.Column("Content", 2)
                                            .Set<ColumnLayout>(layout => layout.Alignment = Alignment.Top)
                                            .Fill()
                                    )
                                )
                            )
                        )
                        .Sized(ReportSideWidth - 32, 134)
                        .AtTopRight(ReportSide + 16, FinaleBonusTop + 38),
                    Kit.Group("Btn_OK", Kit.Button("button_036_normal", "閉じる", ButtonLook.Quiet).AsOnlyButton()),
                ]
            )
        );

    /// <summary>
    /// Also turns distances from one edge into distances from the other. ReportPart sets its gauge
    /// from the left at 1060 - 40 - 348 + 16 = 688, which is 16 points inside the left edge of the
    /// right column's panels at 672.
    /// </summary>
    const float ReportWidth = 1060;

    /// <summary>The report's right column: its margin from the window's edge and its width.</summary>
    const float ReportSide = 40;
    /// <summary>
    /// Leaves 316 points between margins of 16 on both sides. The gauge and the bonus row have that
    /// 316 written out as a number, so they must be changed along with this width.
    /// </summary>
    const float ReportSideWidth = 348;
    /// <summary>
    /// Places the audience panel and also its two figures, which ReportWindow adds itself 66 points
    /// lower. The count ends 124 points from the window's right edge and the target starts at 120,
    /// so that they read as one figure. The panel is 106 high and ends at 202; the finale's panel
    /// follows at 210, a number that does not move with this one.
    /// </summary>
    const float FanTop = 96;
    /// <summary>
    /// The finale's panel ends at 210 + 106 = 316, and 8 points further down this one begins. The
    /// scroll list is set from the same value: it starts 38 points lower, beneath the caption that
    /// ends at 34, and stops at 172 within the panel's 180.
    /// </summary>
    const float FinaleBonusTop = 324;

    /// <summary>
    /// A share of the report on its panel, with its figure and its gauge, which turns gold when it is full; the
    /// figure and the gauge stand on the window itself.
    /// </summary>
    static Node[] ReportPart(string name, string label, float top) =>
        [
            Kit.Panel(name, Kit.Caption("Caption", label).AtTopLeft(16, 6).Sized(200, 28).Aligned(Alignment.Left))
                .Sized(ReportSideWidth, 106)
                .AtTopRight(ReportSide, top),
            Kit.Label($"txt_{name.ToLowerInvariant()}_percent", "", 26)
                .Bold()
                .Aligned(Alignment.Right)
                .AtTopRight(ReportSide + 16, top + 4)
                .Sized(140, 34),
            ReportGauge($"{name}_gauge").AtTopLeft(ReportWidth - ReportSide - ReportSideWidth + 16, top + 48),
        ];

    /// <summary>A report gauge whose bar shows the plain picture, or the full one once its share is complete.</summary>
    static Node ReportGauge(string name) =>
        Kit.Box(
                name,
                Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round),
                Kit.Switcher("gauge_013_bar_01", 0, 0, "ui/quest/gauge", "ui/quest/gauge_max")
                    .Fill(2)
                    .Set<Image>(bar => bar.FillAmount = 0)
            )
            .Sized(316, 16);

    /// <summary>One kind of finale bonus and the share of the finale that it gave.</summary>
    static Node FinaleBonusRow() =>
        Kit.Area(
            "NodeReportFinaleObj",
            316,
            28,
            Kit.Label("txt_FinaleBonusName", "", 20).Aligned(Alignment.Left).AtLeft(0).Sized(220, 28),
            Kit.Label("txt_PercentNum", "", 20).Bold().Aligned(Alignment.Right).AtRight(0).Sized(90, 28)
        );

    /// <summary>
    /// The left edge of the card rows. The icon adds 12 to it, the same inset as the tile inside
    /// the panel, so the icon lies on the tile although the two have different parents.
    /// </summary>
    const float ReportRowLeft = 40;
    /// <summary>
    /// A row spans 40 to 640 of the window, 32 points short of the right column at 672. The card's
    /// figure is placed from the window's right edge at 1060 - 40 - 600 + 16 = 436, which puts its
    /// end 16 points inside the row.
    /// </summary>
    const float ReportRowWidth = 600;

    /// <summary>
    /// A card's line of the report: its panel, which holds the gauge and the tile under the card's icon, then the icon
    /// and the figure over it.
    /// </summary>
    static Node[] ReportRow(int number)
    {
        // The number counts from 1: row 1 starts at 144 and row 5 at 144 + 4 * 64 = 400. Rows are
        // 56 high, so 8 points stay free between them and the fifth ends at 456, well inside the
        // window's 620.
        float top = 144 + (number - 1) * 64;
        // The order matters: the panel comes first so that the icon and the figure are drawn over
        // it. As they are its siblings and not its children, hiding the panel does not hide them,
        // which is why ShowReportRow switches each of them. The bar is 4 points smaller than the
        // track both ways and starts 2 points further in, which leaves an even rim.
        return
        [
            Kit.Panel(
                    $"PersonalPerformance_gauge{number}",
                    Kit.Box("Tile", Theme.Glossy(Theme.Inset, 6)).Sized(48, 48).AtLeft(12),
                    Kit.Box("Track", Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round))
                        .Sized(360, 16)
                        .AtLeft(80),
                    Kit.Box("gauge_013_bar_02", Theme.Glossy(Theme.Accent))
                        .Sized(356, 12)
                        .AtLeft(82)
                        .Set<Image>(fill => fill.FillAmount = 0)
                )
                .Sized(ReportRowWidth, 56)
                .AtTopLeft(ReportRowLeft, top),
            Kit.Area($"card_icon{number}", 48, 48, Kit.Photo("card_icon", 0, 0).Fill(2), Kit.RarityFrame("rarity"))
                .AtTopLeft(ReportRowLeft + 12, top + 4),
            Kit.Label($"txt_personalperformance_num{number}", "", 22)
                .Bold()
                .Aligned(Alignment.Right)
                .AtTopRight(ReportWidth - ReportRowLeft - ReportRowWidth + 16, top + 12)
                .Sized(100, 32),
        ];
    }

    /// <summary>The result testers' retries of the first page at rank B, S or SSS.</summary>
    static Node Page1() =>
        Kit.Window(
                "Page1",
                PageWidth,
                PageHeight,
                Kit.Title("Heading", "ライブ結果"),
                Kit.Group(
                    "Score",
                    Kit.Group(
                        "Window",
                        Part("Melody", "熱狂度", 0),
                        Part("Rhythm", "集客率", 1),
                        Part("Harmony", "フィナーレ", 2),
                        Kit.Button("ReportButton", "レポート", ButtonLook.Quiet).Sized(180, 56).AtBottomLeft(28, 32)
                    )
                ),
                // Inside the area: astride its top edge, the lesson's frame around the rank ran through it.
                Kit.Area("Total", TotalSize, TotalSize, Kit.Caption("Caption", "総合評価").Sized(200, 32).AtTop(6))
                    .AtTopRight(TotalRight, TotalTop),
                Kit.Area(
                        "Reward",
                        RewardListWidth,
                        RewardHeight,
                        Kit.Panel("Window").Fill(),
                        Kit.Caption("Caption", "獲得報酬").AtTopLeft(16, -30).Sized(200, 28).Aligned(Alignment.Left)
                    )
                    .AtTop(RewardTop),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
            )
            .AsResultPage();

    /// <summary>
    /// The width of the reward window on page 1 and of its layer, and also the distance that
    /// RewardListMotions slides. At 716 points the incoming list starts just outside the clipped
    /// window and the outgoing one ends just outside it, so a smaller distance would show both at
    /// once.
    /// </summary>
    const float RewardListWidth = 716;
    /// <summary>
    /// Holds two rows of tiles: 8 of padding, 88, a gap of 6 and 88 again make 190, which leaves 6
    /// points at the bottom. The window is clipped, so a taller tile or a third row would be cut
    /// off.
    /// </summary>
    const float RewardHeight = 196;
    /// <summary>
    /// Used by the reward area of page 1 and by the one on the layer above, which must cover each
    /// other. The caption hangs 30 points over the area, at 320, just below the last of the score
    /// parts, which ends at 316.
    /// </summary>
    const float RewardTop = 350;
    /// <summary>
    /// Page 1 and Page1Layer must have the same size, or the rank and the rewards would shift
    /// against their frames. The width also leads the testers' buttons back to the screen's left
    /// edge: on a screen 1920 wide the layer starts at 1920 - 40 - 780 = 1100, and an offset of 24
    /// - 1100 = -1076 lands 24 points from that edge. Pages 2 and 3 have their own 780 and 660
    /// written out.
    /// </summary>
    const float PageWidth = 780;
    /// <summary>
    /// Used as the width is: the layer is centred vertically, so on a screen 1080 high (1080 - 660)
    /// / 2 = 210 points lie above it, and 24 - 210 = -186 puts the testers' buttons 24 points below
    /// the screen's top.
    /// </summary>
    const float PageHeight = 660;
    /// <summary>
    /// The side of the square that frames the total rank. Page 1 places the square from its top
    /// right corner, while the layer places the rank from the page's centre, so half of this size
    /// goes into the conversion: 390 - 40 - 110 = 240 to the right, and 330 - 96 - 110 + 4 = 128
    /// up, 4 points above the square's middle.
    /// </summary>
    const float TotalSize = 220;
    /// <summary>
    /// The square's distance from the page's right edge. It begins at 780 - 40 - 220 = 520, clear
    /// of the score parts, which end at 460.
    /// </summary>
    const float TotalRight = 40;
    /// <summary>
    /// With the square's 220 points this ends at 316, level with the last score part and above the
    /// reward area at 350.
    /// </summary>
    const float TotalTop = 96;

    /// <summary>
    /// Page 1's second layer, over the page and in its place: the total rank in the page's total area, the high-score
    /// page's rank in its score panel, and the rewards in their window, the page that slides in beside them as the page
    /// turns, and the arrows; the testers' buttons stand at the screen's top left.
    /// </summary>
    static Node Page1Layer() =>
        Kit.Area(
                "Page1",
                PageWidth,
                PageHeight,
                Kit.Group(
                    "Score",
                    Kit.Area("SpineParent", 140, 140)
                        .At(PageWidth / 2 - TotalRight - TotalSize / 2, PageHeight / 2 - TotalTop - TotalSize / 2 + 4)
                        .With(new CanvasGroup()),
                    // Where the high-score page's score panel holds it at its right end, smaller than on page 1.
                    Kit.Area("HighScoreSpineParent", 104, 104)
                        .AtRight(
                            (ResultStage.HighScoreWidth - ResultStage.HighScorePanelWidth) / 2 + 32,
                            HighScoreHeight / 2 - ResultStage.HighScoreScoreTop - 52
                        )
                        .Scaled(0.72f)
                        .With(new CanvasGroup())
                ),
                Kit.Area(
                        "Reward",
                        RewardListWidth,
                        RewardHeight,
                        Kit.Group(
                                "Window",
                                [
                                    Kit.TouchArea("Swipe"),
                                    RewardList("DropPage1"),
                                    RewardList("DropPage2"),
                                    .. BonusFlashes(),
                                ]
                            )
                            .Clipped(14)
                            .With(new Animator(RewardListMotions), new EventTrigger()),
                        Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 48).AtLeft(-20),
                        Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 48).AtRight(-20)
                    )
                    .AtTop(RewardTop),
                ResultStage
                    .Page1DebugButtons("Debug")
                    .AtTopLeft(24 - (Screen.Width - 40 - PageWidth), 24 - (Screen.Height - PageHeight) / 2)
            )
            .AtRight(40, 0)
            .AsRankLayerPage("Score/SpineParent", "Score/HighScoreSpineParent");

    /// <summary>
    /// Beneath the evaluation panel, which starts at 196 and is 178 high, 680 - 196 - 178 = 306
    /// points remain. The report button hangs on that panel, so its offset of 100 - 306 = -206 sets
    /// it 100 points above the page's bottom edge, clear of the next button, which ends at 28 + 64
    /// = 92. Page1Layer also takes half of this height to bring the rank to the top of the score
    /// panel; that works because both the page and the layer are centred vertically.
    /// </summary>
    const float HighScoreHeight = 680;

    /// <summary>Twelve reward slots in fixed places, six to a row: a slot left empty keeps its place.</summary>
    static Node RewardList(string name) =>
        Kit.Group(
                name,
                Enumerable
                    .Range(1, BattleRewardPages.REWARD_ITEM_COUNT)
                    .Select(number => RewardSlot(number).AtTopLeft(SlotPlace(number).X, SlotPlace(number).Y))
            )
            .Fill();

    /// <summary>
    /// SlotPlace wraps after this many slots, so the twelve slots make two rows. BonusFlashes
    /// covers slots 4 to 6, the right half of the first row, for as long as this stays 6.
    /// </summary>
    const int RewardColumns = 6;
    /// <summary>
    /// The side of a tile and the basis of the grid: with the spacing added, columns are 114 points
    /// apart and rows 94. The amount's frame and the picture's margin inside the tile, a twelfth of
    /// the side, follow from it too.
    /// </summary>
    const float RewardCell = 88;
    /// <summary>
    /// The tags on a tile rise 6 points over its top edge. The 8 points of padding above the first
    /// row keep them inside the clipped window.
    /// </summary>
    static readonly Vector2 RewardPadding = new(22, 8);
    /// <summary>
    /// The 6 points between the rows are just the height by which a tag of the second row rises
    /// over its tile, so it reaches the tile above without covering it.
    /// </summary>
    static readonly Vector2 RewardSpacing = new(26, 6);

    /// <summary>
    /// The number counts from 1 and names the slot, "Item1" and so on; the flash over a slot takes
    /// the same number with "ef" added, which keeps the two names apart inside the window. Both
    /// tags start hidden, so a slot shows neither until it is filled with a reward that calls for
    /// one.
    /// </summary>
    static Node RewardSlot(int number) =>
        RewardTile(
            $"Item{number}",
            Kit.Tag("Boss", "審査員", Theme.Warning, 72).AtTop(-6).Hidden(),
            Kit.Tag("Campaign", "CP", Theme.Accent, 56).AtTop(-6).Hidden()
        );

    /// <summary>A reward on its tile, with its amount at the bottom right.</summary>
    static Node RewardTile(string name, params Node[] extras) =>
        Kit.ItemTile(
            name,
            RewardCell,
            [
                Kit.Photo("Item", 0, 0).Fill(RewardCell / 12),
                Kit.Group("NumFrame", Kit.Count("NumText", RewardCell)),
                .. extras,
            ]
        );

    /// <summary>
    /// Turns a slot number that counts from 1 into its top left corner. The remainder gives the
    /// column and the integer division the row: for slot 8, 7 % 6 = 1 gives x = 22 + 114 = 136, and
    /// 7 / 6 = 1 gives y = 8 + 94 = 102. Slots and flashes both ask here, so a flash lies exactly
    /// on its slot.
    /// </summary>
    static Vector2 SlotPlace(int number) =>
        new(
            RewardPadding.X + (number - 1) % RewardColumns * (RewardCell + RewardSpacing.X),
            RewardPadding.Y + (number - 1) / RewardColumns * (RewardCell + RewardSpacing.Y)
        );

    /// <summary>The flashes over the first page's fourth to sixth slots, where a fine play's bonus drops land.</summary>
    static IEnumerable<Node> BonusFlashes() =>
        Enumerable
            .Range(4, 3)
            .Select(number =>
                RewardTile($"Item{number}ef")
                    .Set<Shape>(face =>
                        face.Style = Theme.Flat(Theme.GoldLight.WithAlpha(0.55f), 11) with
                        {
                            Stroke = Theme.GoldLight,
                            StrokeWidth = 3,
                        }
                    )
                    .AtTopLeft(SlotPlace(number).X, SlotPlace(number).Y)
                    .With(new CanvasGroup { Alpha = 0, CatchesPointer = false }, new Animator(FlashMotions))
            );

    /// <summary>A bonus drop of a fine play flares once over its slot, which was filled hidden.</summary>
    static readonly Clip[] FlashMotions =
    [
        new("Default", Track.Alpha("", (0, 0))) { Length = 0.01f },
        new(
            "Play",
            Track.Active("", (0, 1)),
            Track.Alpha("", (0, 0.9f), (0.35f, 0, Ease.Out)),
            Track.Scale("", (0, 1), (0.35f, 1.35f, Ease.Out))
        ),
    ];

    /// <summary>
    /// Unlike the card rows, row counts from 0 here: the three parts start at 92, 168 and 244, and
    /// the last ends at 316. The name is merely the lookup path and does not tell what is shown;
    /// the part named Rhythm, for one, carries the audience rate. The rank starts without a
    /// picture, and the figure stops 80 points from the right to leave room for it.
    /// </summary>
    static Node Part(string name, string label, int row) =>
        Kit.Area(
                name,
                420,
                72,
                Kit.Label("Label/Text", label).Aligned(Alignment.Left).AtLeft(0).Sized(200, 40),
                Kit.Label("Text/StatusText", "", 30).Bold().Aligned(Alignment.Right).AtRight(80).Sized(160, 44),
                Kit.Picture("Label/Line/Rank", null, 56, 56).AtRight(8),
                Kit.Gauge("GaugeFrame", 320, 10, "Gauge").AtBottomLeft(0, 6)
            )
            .AtTopLeft(40, 92 + row * 76);

    /// <summary>
    /// BindPages looks up most of these parts, and GetFan needs its extra Window level because the
    /// panel made by Count fills an outer area. The money and fan panels end at 166 and the next
    /// panel starts at 206: the coin bonus and the added fans hang in that gap, outside their own
    /// panels. The animator sits on the Music panel itself, so the paths in MusicMotions start at
    /// Window.
    /// </summary>
    static Node Page2() =>
        Kit.Window(
                "Page2",
                780,
                660,
                Kit.Title("Heading", "ライブの成果"),
                Count("Money", "獲得コイン", Kit.Group("TextGroup", [CountText(), .. MoneyBonus()]), MoneyUp())
                    .AtTopLeft(40, 110),
                Kit.Area("GetFan", 338, 56, Count("Window", "ファン", [CountText(), .. FanExtras()]).Fill())
                    .AtTopLeft(402, 110),
                Kit.Panel(
                        "GetFanRate",
                        Kit.Caption("Caption", "ファン達成率").AtLeft(20).Sized(200, 32).Aligned(Alignment.Left),
                        Kit.Label("Text", "", 26).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40)
                    )
                    .Sized(700, 52)
                    .AtTop(206),
                Kit.Panel(
                        "Music",
                        Kit.Group(
                            "Window",
                            Kit.Caption("Caption", "曲の習熟度")
                                .AtTopLeft(20, 12)
                                .Sized(200, 28)
                                .Aligned(Alignment.Left),
                            Kit.Tag("Max", "MAX", Theme.Warning, 72).AtTopLeft(230, 10),
                            Kit.Label("Text", "").Bold().AtTopLeft(20, 44).Sized(420, 36).Aligned(Alignment.Left),
                            Kit.Label("ExpText", "", 26)
                                .Bold()
                                .Aligned(Alignment.Right)
                                .AtTopRight(20, 44)
                                .Sized(220, 36),
                            Kit.Tag("UpIcon", "UP", Theme.Accent, 56).AtTopRight(250, 48).Hidden(),
                            Kit.Gauge("ExpGauge", 660, 18, "Bar").AtBottom(16)
                        )
                    )
                    .Sized(700, 124)
                    .AtTop(268)
                    .With(new Animator(MusicMotions)),
                Kit.Column("Mission", 6, ResultStage.Mission(1), ResultStage.Mission(2), ResultStage.Mission(3))
                    .AtTop(402)
                    .Sized(700, 128),
                Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOnlyButton()
            )
            .AsResultPage();

    /// <summary>
    /// The player's panel ends at 192 and the card rows follow from 200, one every 64 points. The
    /// rank's gauge is a track and a bar side by side, with the track first so that the bar is
    /// drawn over it, and both hang below the 40 points of the PlayerLv area. LvupText is not
    /// hidden here because its clips switch it: Default turns it off, and Play shows it for one
    /// second. The animator sits on PlayerLv, so the clip names the tag without a path.
    /// </summary>
    static Node Page3() =>
        Kit.Window(
                "Page3",
                780,
                660,
                [
                    Kit.Title("Heading", "成長"),
                    Kit.Panel(
                            "Player",
                            Kit.Area(
                                    "PlayerLv",
                                    660,
                                    40,
                                    Kit.Caption("Label", "ランク").AtLeft(0).Sized(70, 40).Aligned(Alignment.Left),
                                    Kit.Label("LvText", "", 28)
                                        .Bold()
                                        .AtLeft(70)
                                        .Sized(150, 40)
                                        .Aligned(Alignment.Left),
                                    Kit.Label("LvupText", "", 26)
                                        .Bold()
                                        .Tinted(Theme.Warning)
                                        .Sized(150, 40)
                                        .AtLeft(380)
                                        .Holding(Kit.Tag("Badge", "ランクアップ", Theme.Warning, 150).AtTop(-22)),
                                    Kit.Caption("NextText").AtRight(0).Sized(120, 32).Aligned(Alignment.Right),
                                    // Beneath the rank's line, across the panel.
                                    GaugeTrack(660, 18).AtTop(58),
                                    GaugeBar(660, 18, Theme.Accent).AtTop(60)
                                )
                                .AtTop(10)
                                .With(new Animator(LevelUpMotions("LvupText"))),
                            Kit.Label("Exp/Text", "", 26)
                                .Tinted(Theme.Accent)
                                .AtTopLeft(240, 10)
                                .Sized(150, 40)
                                .Aligned(Alignment.Left),
                            Kit.Tag("Exp/UpIcon", "UP", Theme.Accent, 56).AtTop(14).Hidden()
                        )
                        .Sized(700, 100)
                        .AtTop(92),
                    .. Enumerable.Range(1, PartyRows).Select(number => CardRow(number).AtTop(200 + (number - 1) * 64)),
                    Kit.Area("NavigationArea", 700, 330).AtTop(200),
                    Kit.Button("FrinedButton", "フレンド申請", ButtonLook.Quiet)
                        .Sized(200, 56)
                        .AtBottomLeft(28, 32)
                        .Hidden(),
                    Kit.Button("EncoreButton", "もう一度", ButtonLook.Quiet).AsCancel(),
                    Kit.Button("NextButton", "次へ", ButtonLook.Primary).AsOk(),
                ]
            )
            .AsResultPage();

    /// <summary>The ground of a gauge whose filled bar stands beside it, its sibling, and 2 points inside it.</summary>
    static Node GaugeTrack(float width, float height) =>
        Kit.Box("Track", Theme.Flat(Theme.Ink.WithAlpha(0.35f), ShapeStyle.Round)).Sized(width, height);

    /// <summary>
    /// Takes the size of the track, not of the bar: 660 by 18 gives a bar of 656 by 14. The caller
    /// has to place it 2 points further in than the track, as with 58 and 60 on the player's panel
    /// or 2 and 4 on a card's heart gauge. It starts empty, and its name makes the path end in Bar
    /// next to the track, not below it.
    /// </summary>
    static Node GaugeBar(float width, float height, Color color) =>
        Kit.Box("Bar", Theme.Glossy(color)).Sized(width - 4, height - 4).Set<Image>(bar => bar.FillAmount = 0);

    /// <summary>
    /// The number counts from 1 and gives the name Card1 and so on; at 58 points high, a row leaves
    /// 6 free before the next. The rarity frame has the place and size of the card's picture and
    /// comes after it, so it is drawn on top. The switcher takes its pictures by an index from 0,
    /// so instrument_1 is index 0. Each gauge has an animator of its own, which lets the tags Lvup
    /// and Up pop independently. The heart gauge stays 46 points from the right edge because its UP
    /// mark reaches 40 points beyond it.
    /// </summary>
    static Node CardRow(int number) =>
        Kit.Panel(
                $"Card{number}",
                Kit.Area("CardImage", 34, 56, Kit.Area("SpineTarget", 34, 56)).With<RawImage>().AtLeft(10),
                Kit.RarityFrame("Rarity").Sized(34, 56).AtLeft(10),
                Kit.AttributeIcon("Attr", 22).AtTopLeft(72, 6),
                Kit.Switcher("Inst", 22, 22, [.. Enumerable.Range(1, 4).Select(kind => $"ui/card/instrument_{kind}")])
                    .AtTopLeft(96, 6),
                Kit.Tag("Special", "特効", Theme.Warning, 56).AtTopLeft(4, -6),
                Kit.Label("LvText", "", 20).Bold().Aligned(Alignment.Left).AtBottomLeft(72, 4).Sized(130, 26),
                Kit.Caption("LvNextText").Aligned(Alignment.Right).AtBottomLeft(190, 4).Sized(112, 26),
                Kit.Gauge("LvGauge", 180, 14, "Bar")
                    .Holding(
                        Kit.Tag("UpIcon", "UP", Theme.Accent, 48).AtRight(-52).Hidden(),
                        Kit.Tag("Lvup", "レベルアップ", Theme.Warning, 128).AtTop(-18)
                    )
                    .AtLeft(316)
                    .With(new Animator(LevelUpMotions("Lvup"))),
                Kit.Area(
                        "HeartGauge",
                        110,
                        40,
                        Kit.Label("HeartLvText", "", 18).Tinted(Theme.Warning).AtTop(0).Sized(110, 22),
                        GaugeTrack(110, 10).AtBottom(2),
                        GaugeBar(110, 10, Theme.Warning).AtBottom(4),
                        Kit.Tag("UpIcon", "UP", Theme.Warning, 48).AtRight(-40).Hidden(),
                        Kit.Tag("Up", "UP!", Theme.Warning, 56).AtTop(-18)
                    )
                    .AtRight(46)
                    .With(new Animator(LevelUpMotions("Up"))),
                Kit.Icon("Heart", "heart", 24).Tinted(Theme.Warning).AtRight(164)
            )
            .Sized(700, 58);

    /// <summary>"Left" brings the next page in from the right, "Right" the one before from the left.</summary>
    static readonly Clip[] RewardListMotions =
    [
        new("Default", Track.X("DropPage1", (0, 0)), Track.X("DropPage2", (0, RewardListWidth))) { Length = 0.01f },
        new(
            "Left",
            Track.X("DropPage1", (0, 0), (0.25f, -RewardListWidth, Ease.InOut)),
            Track.X("DropPage2", (0, RewardListWidth), (0.25f, 0, Ease.InOut))
        ),
        new(
            "Right",
            Track.X("DropPage1", (0, 0), (0.25f, RewardListWidth, Ease.InOut)),
            Track.X("DropPage2", (0, -RewardListWidth), (0.25f, 0, Ease.InOut))
        ),
    ];

    /// <summary>
    /// The paths start at the Music panel, which holds the animator. Default hides the MAX tag and
    /// Max shows it at once; both have one key at time 0, so their length is given outright.
    /// LvupMax shows the tag at twice its size and brings it down to normal within 0.3 seconds.
    /// </summary>
    static readonly Clip[] MusicMotions =
    [
        new("Default", Track.Active("Window/Max", (0, 0))) { Length = 0.01f },
        new("Max", Track.Active("Window/Max", (0, 1))) { Length = 0.01f },
        new("LvupMax", Track.Active("Window/Max", (0, 1)), Track.Scale("Window/Max", (0, 2), (0.3f, 1, Ease.OutBack))),
    ];

    /// <summary>A tag that pops up over a gauge and fades again, whenever a level is gained.</summary>
    static Clip[] LevelUpMotions(string tag) =>
        [
            new("Default", Track.Active(tag, (0, 0))) { Length = 0.01f },
            new("Play", Track.Active(tag, (0, 1), (1, 0)), Track.Scale(tag, (0, 1.6f), (0.2f, 1))),
        ];

    /// <summary>
    /// Puts the content directly into the panel beside the caption, so the path to a part is the
    /// panel's name and the part's own. Two of these stand side by side on page 2: from 40 to 378
    /// and from 402 to 740, which leaves the same 40 points at both edges of the page.
    /// </summary>
    static Node Count(string name, string label, params Node[] content) =>
        Kit.Panel(name, [Kit.Caption("Caption", label).AtLeft(20).Sized(140, 32).Aligned(Alignment.Left), .. content])
            .Sized(338, 56);

    /// <summary>
    /// The name is fixed, so the figure is found as TextGroup/Text for the money and as Text for
    /// the fans. It stays blank until the page's count writes it.
    /// </summary>
    static Node CountText() => Kit.Label("Text", "", 28).Bold().Aligned(Alignment.Right).AtRight(20).Sized(160, 40);

    /// <summary>Below the money, what a coin campaign added.</summary>
    static Node[] MoneyBonus() => [Kit.Tag("Bonus", "", Theme.Accent, 200).AtRight(20, -40).Hidden()];

    /// <summary>Beside the money, the mark of a bonus.</summary>
    static Node MoneyUp() => Kit.Tag("UpIcon", "UP", Theme.Accent, 56).Hidden();

    /// <summary>Below the fans, the extra audience that a bonus brought.</summary>
    static Node[] FanExtras() =>
        [
            Kit.Label("AddText", "", 20).Tinted(Theme.Accent).Aligned(Alignment.Right).AtRight(20, -40).Sized(100, 28),
            Kit.Caption("AddLabel", "追加ファン").AtRight(124, -40).Sized(110, 28).Aligned(Alignment.Right),
        ];
}
