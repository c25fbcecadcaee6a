/*
 * Lays out the debug tool windows as node trees, with no state of its own. Small builders such as
 * QuestCaption, Stepper, CheckTile and ClearButtons return parts that the layer methods place on a
 * sheet over a backdrop, and ToolLayers gathers the layers into one list. The layers built here
 * start hidden, and many labels get only a name, so a tool has to show its layer and fill in the
 * texts. Names form paths such as "Box/Check", so a renamed node also changes the path to it.
 * Negative x lies to the left and larger y lies higher.
 */
namespace KelvApp;

// The windows of the quest, reset, friend-bonus and bingo tools, over the top menu.
public sealed partial class DebugMenu
{
    /// <summary>
    /// ClearButtons makes its three clear buttons 20 wider than this and sets centres 230 apart, so
    /// at 210 those buttons would touch.
    /// </summary>
    const float ToolButtonWidth = 200;

    /// <summary>
    /// The list is filled at the call, not while it is enumerated, so a second call runs the
    /// builders again.
    /// </summary>
    static IEnumerable<Node> ToolLayers() =>
        [
            QuestEditLayer(),
            EveQueEditLayer(),
            QuestCountLayer(),
            FriendIncentiveLayer(),
            BingoEditLayer(),
            StoryTestLayer(),
            ScreenSizeEditLayer(),
            ConcertEditLayer(),
            WalkEditLayer(),
        ];

    /// <summary>
    /// Placed beside the sheet in a layer, not inside it, so its corner is the group's and does not
    /// move with the window.
    /// </summary>
    static Node ToolBack() => Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 24);

    /// <summary>The chosen quest: its stage and area numbers above, its names in the middle.</summary>
    static IEnumerable<Node> QuestCaption(float y) =>
        [
            Kit.Label("Stage", size: 24).Aligned(Alignment.Left).Sized(240, 36).At(-340, y + 60),
            Kit.Label("Area", size: 24).Aligned(Alignment.Left).Sized(240, 36).At(-100, y + 60),
            Kit.Label("Name", size: 24).Sized(940, 112).At(0, y - 30),
        ];

    /// <summary>Four step buttons around the number or name of what they step through.</summary>
    static readonly string[] StepButtons = ["MinusButton10", "MinusButton", "PlusButton", "PlusButton10"];
    /// <summary>
    /// Paired with StepButtons by index, so both arrays must keep the same length and order.
    /// Stepper puts indexes 0 and 1 on the left and moves 0 and 3 outward by 136. With the default
    /// text width of 260 the centres are 130 + 80 = 210 and 346 from the middle. The outer edge is
    /// at textWidth / 2 + 276, so a text wider than 388 pushes the buttons past the 940 wide area.
    /// </summary>
    static readonly string[] StepLabels = ["−10", "−1", "+1", "+10"];

    /// <summary>A heading "Text" between its −10 and −1 buttons on the left and its +1 and +10 buttons on the right.</summary>
    static Node Stepper(string name, float y, float textWidth = 260) =>
        Kit.Area(
                name,
                940,
                64,
                [
                    Kit.Heading("Text").Sized(textWidth, 56),
                    .. StepButtons
                        .Index()
                        .Select(button =>
                            Kit.Button(button.Item, StepLabels[button.Index], ButtonLook.Quiet)
                                .Sized(120, 60)
                                .At(
                                    (button.Index < 2 ? -1 : 1)
                                        * (textWidth / 2 + 80 + (button.Index is 0 or 3 ? 136 : 0)),
                                    0
                                )
                        ),
                ]
            )
            .At(0, y);

    /// <summary>A wide button that holds its tick at "<paramref name="box"/>/Check" on the left.</summary>
    static Node CheckTile(string name, string label, float width, string box = "Box") =>
        Kit.Button(name, label, ButtonLook.Tile)
            .Sized(width, 60)
            .Holding(new Node(box, Kit.Icon("Check", "check", 28).Tinted(Theme.Accent)).Sized(28, 28).AtLeft(16));

    /// <summary>
    /// Centres are 230 apart. The 200 wide play button covers −445 to −245 and the first 220 wide
    /// clear button −225 to −5, which leaves gaps of 20 and then 10. The row ends at 455, inside
    /// the 520 half width of the sheets that use it. The number in each clear button's name matches
    /// the fan percentage on its label.
    /// </summary>
    static IEnumerable<Node> ClearButtons(float y) =>
        [
            Kit.Button("PlayButton", "プレイ", ButtonLook.Primary).Sized(ToolButtonWidth, 64).At(-345, y),
            Kit.Button("ClearButton0", "クリア(ファン0%)", ButtonLook.Quiet)
                .Sized(ToolButtonWidth + 20, 64)
                .At(-115, y),
            Kit.Button("ClearButton50", "クリア(ファン50%)", ButtonLook.Quiet)
                .Sized(ToolButtonWidth + 20, 64)
                .At(115, y),
            Kit.Button("ClearButton100", "クリア(ファン100%)", ButtonLook.Quiet)
                .Sized(ToolButtonWidth + 20, 64)
                .At(345, y),
        ];

    /// <summary>
    /// Heights are measured from the sheet's middle, with its lower edge at −270. The caption's
    /// name box ends at 24, the stepper covers −28 to −92 and the buttons −158 to −222, so a taller
    /// part means moving those below it.
    /// </summary>
    static Node QuestEditLayer() =>
        Kit.Group(
                "QuestEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1040,
                        540,
                        [
                            Kit.Title("Title", "クエストクリア"),
                            .. QuestCaption(110),
                            Stepper("Num", -60),
                            .. ClearButtons(-190),
                        ]
                    )
                    .At(0, 20),
                ToolBack()
            )
            .Hidden();

    /// <summary>
    /// "Num" holds two pairs of buttons instead of a Stepper, because events and quests are stepped
    /// separately. The area is centred at 150, so its lower row lies at 110, and the Stage and Area
    /// labels at 95 share that band. They fit because they reach only 230 to either side, while the
    /// quest buttons begin at 295. The tick's box is named "CheckBox" here, which makes its path
    /// "SRankButton/CheckBox/Check" and not the default "Box/Check".
    /// </summary>
    static Node EveQueEditLayer() =>
        Kit.Group(
                "EventQuestEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1040,
                        600,
                        [
                            Kit.Title("Title", "イベントクエスト進行"),
                            Kit.Area(
                                    "Num",
                                    940,
                                    150,
                                    Kit.Label("Text", size: 26).Bold().Sized(560, 56).At(0, 40),
                                    Kit.Button("EventMinusButton", "◀ イベント", ButtonLook.Quiet)
                                        .Sized(170, 60)
                                        .At(-380, 40),
                                    Kit.Button("EventPlusButton", "イベント ▶", ButtonLook.Quiet)
                                        .Sized(170, 60)
                                        .At(380, 40),
                                    Kit.Button("QuestMinusButton", "◀ クエスト", ButtonLook.Quiet)
                                        .Sized(170, 60)
                                        .At(-380, -40),
                                    Kit.Button("QuestPlusButton", "クエスト ▶", ButtonLook.Quiet)
                                        .Sized(170, 60)
                                        .At(380, -40)
                                )
                                .At(0, 150),
                            Kit.Label("Stage", size: 24).Sized(220, 36).At(-120, 95),
                            Kit.Label("Area", size: 24).Sized(220, 36).At(120, 95),
                            Kit.Label("Name", size: 24).Sized(560, 112).At(0, 20),
                            CheckTile("SRankButton", "Sランクでクリア", 280, box: "CheckBox").At(0, -90),
                            .. ClearButtons(-210),
                        ]
                    )
                    .At(0, 20),
                ToolBack()
            )
            .Hidden();

    /// <summary>
    /// The columns for the count come from QuestCountPlaces, so a change there must still fit
    /// beside the caption, which ends at −460. The bottom buttons reach down to −287 on a sheet
    /// that ends at −320.
    /// </summary>
    static Node QuestCountLayer() =>
        Kit.Group(
                "QuestCountEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1160,
                        640,
                        [
                            Kit.Title("Title", "クエストの連続クリア"),
                            .. QuestCaption(160),
                            Stepper("Num", 45),
                            Kit.Caption("CountCaption", "回数").Sized(80, 40).At(-500, -100),
                            .. DigitColumns("", "QuestCount", Places(QuestCountPlaces), -100),
                            Kit.Button("LocalButton", "ご当地クエストへ", ButtonLook.Quiet)
                                .Sized(260, 64)
                                .At(-200, -255),
                            Kit.Button("PlayButton", "実行", ButtonLook.Primary).Sized(260, 64).At(200, -255),
                        ]
                    )
                    .At(0, 40),
                ToolBack()
            )
            .Hidden();

    /// <summary>
    /// A two-digit number set digit by digit, with "Digit1st" on the left and "Digit0th" on the
    /// right. Each digit is 100 wide at 55 from the middle, which leaves a gap of 10 and fits the
    /// 220 frame. The plus button covers 30 to 74 of a half height of 75, so there is no room for a
    /// taller one. Child names repeat in every wheel, so only the row name tells two wheels apart.
    /// </summary>
    static Node CountWheel(string row, string caption, float y) =>
        Kit.Area(
                row,
                700,
                150,
                Kit.Label("Caption", caption, 26).Aligned(Alignment.Left).Sized(300, 48).At(-190, 0),
                Kit.Area(
                        "Frame",
                        220,
                        150,
                        [
                            .. new[] { ("Digit1st", -55f), ("Digit0th", 55f) }.Select(digit =>
                                Kit.Area(
                                        digit.Item1,
                                        100,
                                        150,
                                        Kit.Heading("Text").Sized(80, 48),
                                        Kit.Button("PlusButton", "+", ButtonLook.Quiet).Sized(88, 44).At(0, 52),
                                        Kit.Button("MinusButton", "−", ButtonLook.Quiet).Sized(88, 44).At(0, -52)
                                    )
                                    .At(digit.Item2, 0)
                            ),
                        ]
                    )
                    .At(150, 0)
            )
            .At(0, y);

    /// <summary>
    /// The two rows are 150 high and 170 apart, which leaves 20 between them. This layer has no
    /// ToolBack; its way out is the CancelButton inside the sheet.
    /// </summary>
    static Node FriendIncentiveLayer() =>
        Kit.Group(
                "FriendIncentiveTest",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                    "Window",
                    900,
                    600,
                    Kit.Title("Title", "フレンドボーナス受け取り"),
                    CountWheel("Friend", "フレンドの応援数", 130),
                    CountWheel("NonFriend", "フレンド以外の応援数", -40),
                    Kit.Area("BonusRank", 500, 48, Kit.Label("Text", size: 26).Fill()).At(0, -150),
                    Kit.Button("CancelButton", "キャンセル", ButtonLook.Quiet).Sized(240, 64).At(-160, -240),
                    Kit.Button("OKButton", "送信", ButtonLook.Primary).Sized(240, 64).At(160, -240)
                )
            )
            .Hidden();

    /// <summary>
    /// Both steppers contain buttons with the same names, so a lookup has to go through "Event" or
    /// "Sheet" to reach the right one. The tick of the rare tile keeps the default box and is found
    /// at "RareMode/Box/Check".
    /// </summary>
    static Node BingoEditLayer() =>
        Kit.Group(
                "BingoEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1040,
                        560,
                        Kit.Title("Title", "ビンゴリセット"),
                        Stepper("Event", 140),
                        Kit.Label("Name", size: 24).Sized(900, 48).At(0, 70),
                        Stepper("Sheet", -20),
                        CheckTile("RareMode", "レアシート", 260).At(0, -110),
                        Kit.Button("PlayButton", "このシートにする", ButtonLook.Primary).Sized(300, 64).At(0, -210)
                    )
                    .At(0, 20),
                ToolBack()
            )
            .Hidden();
}
