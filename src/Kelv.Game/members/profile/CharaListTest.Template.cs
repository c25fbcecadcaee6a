/*
 * Builds the page's node tree in code, along with the motion clips its animators play. Template
 * lays out the cameras and canvases and calls one helper for each larger piece, while the row
 * helpers are handed to the lists as builders for their entries. Node names and clip names act as
 * a contract: ProfileTop and ProfileWindow find nodes by path, and the coroutines start clips by
 * name, so a rename here has to be made there too. Pieces that share a spot, such as a tab button
 * and its lit face, are switched by code at run time. The panel constants tie the tab bar and the
 * windows together.
 */
namespace KelvApp;

public sealed partial class CharaListTest
{
    // Narrow enough to leave the side menu's tab clear on the right edge.
    const float PanelWidth = 680;
    /// <summary>
    /// TabBar derives its height on the screen from this and PanelY, so the bar follows when the
    /// panel grows.
    /// </summary>
    const float PanelHeight = 470;
    /// <summary>
    /// Shared by the panels and the tab bar, which keeps them in one column; changing it moves them
    /// together.
    /// </summary>
    const float PanelX = 256;
    const float PanelY = -22;
    /// <summary>
    /// Used for both centre marks, so the two portrait slots share a resting place and a change of
    /// member does not make the portrait jump. PlaceSlot adds the member's own offset to it.
    /// </summary>
    const float PortraitX = -360;

    /// <summary>A window's states, and "Appear" for one that comes back without a slide.</summary>
    static readonly Clip[] WindowStates = [.. Motions.Window, Motions.Window[1] with { Name = "Appear" }];

    /// <summary>The bar and buttons fade; "Appear" brings the bar back for a member who has cards.</summary>
    static readonly Clip[] BarStates = [.. Motions.Fade, Motions.Fade[1] with { Name = "Appear" }];

    /// <summary>
    /// These clips only move the portrait sideways; its alpha is set by the coroutines. "In" and
    /// "Change" both end at 0.3 seconds, so in a change of member the new portrait travels from 60
    /// to 0 while the old one goes from 0 to -80, and the two fades keep step. ChangeCharacterData
    /// waits for both, so lengthening either one lengthens the whole change. "Default" holds the
    /// portrait at 0 between motions.
    /// </summary>
    static readonly Clip[] PortraitStates =
    [
        new("Default", Track.X("", (0, 0))) { Length = 0.01f },
        new("In", Track.X("", (0, 60), (0.3f, 0, Ease.Out))),
        new("Out", Track.X("", (0, 0), (0.25f, -40, Ease.In))),
        new("Change", Track.X("", (0, 0), (0.3f, -80, Ease.In))),
    ];

    /// <summary>
    /// Each canvas names its camera by path, so those strings must match the cameras listed first.
    /// Chara00 and Chara01 are built alike because either may be the portrait in front. The
    /// ProfileTop group holds what the ProfileTop class looks up under its root: the portrait area,
    /// the tab bar, the paging buttons and the three tab panels. The reward list stands apart in
    /// DLGCanvas, which is why it is passed to that class as a second root.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BGCamera", 0).Tagged("MainCamera"),
            Kit.Camera("Camera/CharaCamera", 1),
            Kit.Camera("Camera/UICamera", 2),
            Kit.Camera("Camera/SlideCamera", 3),
            Kit.Camera("Camera/BackCamera", 4),
            Kit.BlurCamera("Camera/BlurCamera", 5),
            Kit.Camera("Camera/DLGCamera", 6),
            Kit.Canvas("BgCanvas", "Camera/BGCamera", Kit.Photo("BgImg", 1334, 750).Fill()),
            Kit.Canvas(
                "CharaCanvas",
                "Camera/CharaCamera",
                Kit.Group("Chara00", Kit.Group("NewStoryChara").AtBottomLeft(0, 0)).With(new Animator(PortraitStates)),
                Kit.Group("Chara01", Kit.Group("NewStoryChara").AtBottomLeft(0, 0)).With(new Animator(PortraitStates))
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "SafeArea",
                    Kit.Group(
                        "ProfileTop",
                        Kit.Group(
                            "Chara",
                            Kit.TouchArea("CharaArea").Inset(0, 96, 667, 110),
                            new Node("CharaCenter00").At(PortraitX, -375),
                            new Node("CharaCenter01").At(PortraitX, -375)
                        ),
                        TabBar(),
                        Kit.Group(
                                "Send/LeftButton",
                                Kit.Area(
                                        "Btn_Prev",
                                        72,
                                        72,
                                        Kit.IconButton("button_004_normal", "back", ButtonLook.Dark, 72)
                                    )
                                    .At(-620, -10),
                                Kit.Area(
                                        "Btn_Next",
                                        72,
                                        72,
                                        Kit.IconButton("button_003_normal", "next", ButtonLook.Dark, 72)
                                    )
                                    .At(-110, -10)
                            )
                            .Opening(BarStates),
                        TrustPanel(),
                        VoicePanel(),
                        ProfilePanel()
                    )
                )
            ),
            Kit.Canvas(
                "SlideCanvas",
                "Camera/SlideCamera",
                Kit.Group(
                    "Slide",
                    Kit.Group("CardTab", SlideBar.Template("button_036_normal", ["スキルロード", "練習", "開花"]))
                )
            ),
            Kit.Canvas("BackCanvas", "Camera/BackCamera", Kit.Solid("Black", Color.Black).Fill().Hidden()),
            Kit.Canvas("DLGCanvas", "Camera/DLGCamera", Kit.Group("SafeArea", RewardList()))
        );

    /// <summary>
    /// Three tabs of 220 with two gaps of 10 make 680, exactly PanelWidth, so a fourth tab or a
    /// wider one needs new sizes. The height works out as -22 + 235 + 36 = 249: half the panel,
    /// then 28 for half the bar and 8 of space between them. The order of the buttons on screen
    /// follows that of the Tab list.
    /// </summary>
    static Node TabBar() =>
        Kit.Row(
                "tab_1",
                10,
                TabButton("Btn_Bond", "tab_002_inactive", "親密度"),
                TabButton("Btn_Voice", "tab_003_inactive", "ボイス"),
                TabButton("Btn_Profile", "tab_004_inactive", "プロフィール")
            )
            .Sized(PanelWidth, 56)
            .At(PanelX, PanelY + PanelHeight / 2 + 36)
            .Opening(BarStates);

    /// <summary>
    /// The button and the "Selected" face fill the same area, and the face starts hidden.
    /// UpdateTabButton finds the face through the button's parent, so the two must remain siblings
    /// under the holder.
    /// </summary>
    static Node TabButton(string holder, string name, string label) =>
        Kit.Area(
            holder,
            220,
            56,
            Kit.Button(name, label, ButtonLook.Quiet).Fill(),
            Kit.TabFace("Selected", label, on: true).Fill().Hidden()
        );

    /// <summary>
    /// The nesting matters: ProfileWindow finds the animator at "Window/Anim" below the named
    /// group. If the sheet were renamed or moved, the lookup would give null and the slides and
    /// portrait fades would be skipped without an error. Only the inner sheet moves, while the
    /// outer group is the node switched on and off.
    /// </summary>
    static Node Panel(string name, params IEnumerable<Node?> content) =>
        Kit.Group(
            name,
            Kit.Group(
                "Window",
                Kit.Sheet("Anim", PanelWidth, PanelHeight, content).Opening(WindowStates).At(PanelX, PanelY)
            )
        );

    /// <summary>
    /// Btn_StoL and Btn_LtoS have the same place and size, so only one should be active at a time.
    /// Their right inset of 224 is the filter's inset of 24 plus its width of 184 and a gap of 16.
    /// The two reward buttons are 310 wide and centred at -166 and 166, which leaves 22 between
    /// them and 19 to each edge of the panel. This group is called "RewardWindow" although it is
    /// the trust tab.
    /// </summary>
    static Node TrustPanel() =>
        Panel(
            "RewardWindow",
            Kit.Box(
                    "label_Num",
                    Theme.Panel,
                    Kit.Caption("Caption", "親密度")
                        .Tinted(Theme.Quiet)
                        .Aligned(Alignment.Left)
                        .Sized(90, 30)
                        .AtLeft(16),
                    Kit.Label("txt_Num", size: 24).Bold().Aligned(Alignment.Right).Inset(96, 0, 16, 0)
                )
                .Sized(240, 48)
                .AtTopLeft(24, 20),
            Kit.ButtonArea("Btn_StoL", 120, 48, "button_004_normal", "昇順", ButtonLook.Quiet).AtTopRight(224, 20),
            Kit.ButtonArea("Btn_LtoS", 120, 48, "button_003_normal", "降順", ButtonLook.Quiet).AtTopRight(224, 20),
            Kit.Area(
                    "Btn_Filter",
                    184,
                    48,
                    Kit.Button("button_005_normal", ButtonLook.Quiet, ink =>
                            [Kit.Label("txt_Filter", size: 22).Bold().Squeezed().Tinted(ink).Inset(12, 0, 12, 0)]
                        )
                        .Fill()
                )
                .AtTopRight(24, 20),
            Kit.GridList("ScrollV/ScrollV", 1, 250, TrustRow, gap: 8).AtTop(80),
            Kit.Label("txt_noCard").Tinted(Theme.Quiet).AcrossTop(40, 180, 40).Hidden(),
            RewardButton("Btn_TrustRewardList", "親密度報酬", "txt_nextRewardNum", "次の報酬まで", -166),
            RewardButton("Btn_PracticeRewardList", "自主練習報酬", "txt_Bonus", "", 166)
        );

    /// <summary>
    /// Both buttons have the same inner name, "button_045_normal", so they can be told apart only
    /// through the holder; the value label takes its own name from valueName. The badge is added to
    /// the button's inner "Button" node and starts hidden, so code has to show it when there is
    /// something new.
    /// </summary>
    static Node RewardButton(string holder, string label, string valueName, string caption, float x) =>
        Kit.Area(
                holder,
                310,
                80,
                Kit.Button("button_045_normal", ButtonLook.Tile, ink =>
                        [
                            Kit.Label("Text", label, 22)
                                .Bold()
                                .Tinted(ink)
                                .Aligned(Alignment.Left)
                                .Inset(18, 8, 18, 40),
                            Kit.Caption("Caption", caption)
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Inset(18, 44, 120, 8),
                            Kit.Label(valueName, size: 22)
                                .Bold()
                                .Tinted(Theme.Accent)
                                .Squeezed()
                                .Aligned(Alignment.Right)
                                .Inset(120, 40, 18, 6),
                        ]
                    )
                    .Fill()
                    .Wired(button =>
                        button
                            .Get("Button")
                            .Holding(Kit.Badge("icon_001_new", "NEW", width: 64).AtTopRight(-6, -8).Hidden())
                    )
            )
            .AtBottom(20, x);

    /// <summary>
    /// Cells are numbered from 1, so code that fills them from a zero-based index must add 1 to
    /// reach Node_Member_1. The width of 640 holds five cells: 5 × 120 + 4 × 10 = 640. A larger
    /// CARD_NUM_PROF would need narrower cells or a wider row.
    /// </summary>
    static Node TrustRow() =>
        Kit.Row(
                "Row",
                10,
                [
                    .. Enumerable
                        .Range(1, CARD_NUM_PROF)
                        .Select(n => Kit.Area($"Node_Member_{n}", 120, 236, Kit.Group("CardThum_Pos", CardCell()))),
                ]
            )
            .Sized(640, 240);

    /// <summary>
    /// Heights are stacked by hand inside the 236 of the cell: the photo takes 0 to 168, the stars
    /// 172 to 188, and the heart group the last 40, from 196 to 236. The level pill lies over the
    /// photo from 142 to 166. The star strip is 112 wide, room for seven stars of 16, and LIMIT_NUM
    /// sets how many are built. The swap and sparkle icons, the second gauge bar and the "UP"
    /// caption start hidden and appear only when code turns them on.
    /// </summary>
    static Node CardCell() =>
        Kit.Area(
            "Node_card3_5",
            120,
            236,
            Kit.Photo("card_000_dummy", 120, 168).AtTop(0).Clipped(10).With(new ButtonHoldDC()).Catching(),
            Kit.RarityFrame("imgctl_004").AcrossTop(168),
            Kit.AttributeIcon("imgctl_002", 30).AtTopLeft(4, 4),
            Kit.Icon("parts_Change", "swap", 26).AtTopRight(4, 4).Hidden(),
            Kit.Icon("icon_spe_001", "sparkle", 26).AtTopRight(4, 34).Hidden(),
            Kit.Box("level", Theme.Pill, Kit.Caption("txt_level_1").Tinted(Theme.Paper).Squeezed().Fill(2))
                // Low enough to leave the rarity frame's stars above it uncovered.
                .Sized(104, 24)
                .AtTop(142),
            Kit.Row(
                    "AwakeningStar",
                    0,
                    [
                        .. Enumerable
                            .Range(1, NodeTrust.CharacterCard.LIMIT_NUM)
                            .Select(n =>
                                Kit.Switcher($"icon_00{n}_on", 16, 16, "ui/card/star_lit", "ui/card/star_unlit")
                            ),
                    ]
                )
                .Sized(112, 16)
                .AtTop(172),
            Kit.Group(
                    "Bond_heart_gauge",
                    Kit.Group(
                            "Heart",
                            Kit.Icon("Icon", "heart", 20).Tinted(Theme.Warning).AtLeft(0),
                            Kit.Caption("BondNum/txt_BondNumber_1").Squeezed().Inset(22, 0, 0, 0)
                        )
                        .AcrossTop(22),
                    Kit.Gauge("gauge_Bond", 116, 10, "gauge_004_bar", Theme.Warning)
                        .Holding(
                            Kit.Solid("gauge_007_bar_05", Theme.GoldLight).Fill().Hidden(),
                            Kit.Caption("icon_000_txt_levelup", "UP").Hidden()
                        )
                        .AtBottom(0)
                )
                .AcrossBottom(40)
        );

    /// <summary>
    /// The notice lies over the list area and starts hidden, so code must show it when the list has
    /// no rows.
    /// </summary>
    static Node VoicePanel() =>
        Panel(
            "VoiceWindow",
            Kit.List("ScrollV/ScrollV", VoiceRow, gap: 8).Inset(20, 20, 20, 20).Recessed(),
            Kit.Label("txt_noVoice", "聴けるボイスはまだありません。")
                .Tinted(Theme.Quiet)
                .AcrossTop(40, 180, 40)
                .Hidden()
        );

    /// <summary>
    /// One row serves both open and locked voices. The two titles fill the same box and the two
    /// info captions have the same insets, and none of them starts hidden, nor does the lock, so
    /// the code that fills a row must switch each of them both ways. Text starts at 92, which is
    /// the speaker's inset of 14, its width of 64 and another 14. The height given to AsRow repeats
    /// the area's 96; change them together.
    /// </summary>
    static Node VoiceRow() =>
        Kit.Area(
                "Row",
                640,
                96,
                Kit.PlainButton(
                        "window_013_a",
                        Kit.Group(
                            "Normal",
                            Kit.Switcher("Back", 0, 0, "ui/frame/voice_row", "ui/frame/voice_row_lit").Fill(),
                            Kit.Area(
                                    "VoiceButton",
                                    64,
                                    64,
                                    Kit.IconButton("button_083_normal", "speaker", ButtonLook.Primary, 64)
                                )
                                .AtLeft(14),
                            Kit.Group(
                                    "VoiceTitle",
                                    Kit.Label("txt_VoiceTitle", size: 22).Bold().Aligned(Alignment.Left).Fill(),
                                    Kit.Label("txt_NotOpenTitle", size: 22)
                                        .Bold()
                                        .Tinted(Theme.Quiet)
                                        .Aligned(Alignment.Left)
                                        .Fill()
                                )
                                .Inset(92, 10, 60, 54),
                            Kit.Caption("txt_VoiceInfo").Aligned(Alignment.Left).Inset(92, 46, 20, 10),
                            Kit.Caption("txt_NotOpenInfo", "親密度が上がると聴けるようになります。")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Inset(92, 46, 20, 10),
                            Kit.Icon("icon_001_lock", "lock", 30).Tinted(Theme.Quiet).AtRight(20),
                            Kit.Badge("icon_001_new", "NEW", width: 64).AtTopRight(-6, -8).Hidden()
                        )
                    )
                    .Fill()
            )
            .AsRow(96);

    /// <summary>
    /// The crest switcher holds ten pictures, crest_0 to crest_9, so the index chosen for a school
    /// must lie between 0 and 9. It is drawn at 35% opacity to stay behind the text as a watermark.
    /// The name block ends at 24 + 72 = 96, just above the first line at 108. MiniChara is only an
    /// empty area of fixed size here.
    /// </summary>
    static Node ProfilePanel() =>
        Panel(
            "ProfileWindow",
            Kit.Switcher("bg_school", 180, 180, [.. Enumerable.Range(0, 10).Select(n => $"ui/school/crest_{n}")])
                .AtTopRight(40, 110)
                .Set<Image>(crest => crest.Color = Color.White.WithAlpha(0.35f)),
            Kit.Group(
                    "label",
                    Kit.Heading("txt_CharaName").Aligned(Alignment.Left).AcrossTop(44, 0),
                    Kit.Caption("txt_CharaRuby").Tinted(Theme.Quiet).Aligned(Alignment.Left).AcrossTop(24, 44)
                )
                .AcrossTop(72, 24, 32),
            Kit.Caption("txt_CV").Tinted(Theme.Quiet).Aligned(Alignment.Right).Sized(260, 30).AtBottomRight(32, 28),
            ProfileLine(0, "Region", "出身", "txt_RegionHead", "txt_RegionInfo"),
            ProfileLine(1, "School", "学校", "txt_SchoolHead", "txt_SchoolInfo"),
            ProfileLine(2, "Inst", "楽器", "txt_InstHead", "txt_InstInfo"),
            ProfileLine(3, "BD", "誕生日", "txt_BDHead", "txt_BDInfo"),
            ProfileLine(4, "Constellation", "星座", "txt_ConstellationHead", "txt_ConstellationInfo"),
            ProfileLine(5, "BloodType", "血液型", "txt_BloodTypeHead", "txt_BloodTypeInfo"),
            ProfileLine(6, "Height", "身長", "txt_HeightHead", "txt_HeightInfo"),
            ProfileLine(7, "Hobby", "趣味", "txt_HobbyHead", "txt_HobbyInfo"),
            ProfileLine(8, "Talent", "特技", "txt_TalentHead", "txt_TalentInfo"),
            Kit.Area("MiniChara", 200, 260).At(220, 10)
        );

    /// <summary>
    /// Lines are 32 high at a pitch of 36: row 0 starts at 108 and row 8 at 108 + 8 × 36 = 396,
    /// ending at 428 within the panel's 470. A tenth line would end at 464, almost on the edge. The
    /// heading takes 90 and the text starts at 96, leaving it 364, and it is squeezed to cope with
    /// long entries.
    /// </summary>
    static Node ProfileLine(int row, string name, string head, string headName, string infoName) =>
        Kit.Area(
                name,
                460,
                32,
                Kit.Caption(headName, head).Tinted(Theme.Quiet).Aligned(Alignment.Left).DownLeft(90),
                Kit.Label(infoName, size: 22).Squeezed().Aligned(Alignment.Left).Inset(96, 0, 0, 0)
            )
            .AtTopLeft(32, 108 + row * 36);

    /// <summary>
    /// Starts hidden, and opening the reward dialog brings it up. The list's insets leave 844 by
    /// 340 of the 900 by 540 window, enough for three full rows with their gaps: 3 × 100 + 2 × 8 =
    /// 316. The bottom inset of 112 keeps the rows clear of the OK button.
    /// </summary>
    static Node RewardList() =>
        Kit.Group(
                "RewardList",
                Kit.Window(
                        "window_011",
                        900,
                        540,
                        Kit.Title("label/txt_Title"),
                        Kit.List("ScrollV/ScrollV", RewardRow, gap: 8).Inset(28, 88, 28, 112).Recessed(),
                        Kit.Ok().AsOnlyButton()
                    )
                    .At(0, -10)
            )
            .Hidden();

    /// <summary>
    /// The Win_Recieve button and the Glay shade each cover the whole card, and the shade and the
    /// Icon_Get tag start visible. A row that should not look finished must therefore have them
    /// hidden when it is filled. The spellings are part of the lookup paths, so correcting one here
    /// alone would break the code that searches for it.
    /// </summary>
    static Node RewardRow() =>
        Kit.Area(
                "Row",
                800,
                100,
                Kit.Card(
                        "window_013_a",
                        Kit.Photo("Icon_Reward", 76, 76).AtLeft(14),
                        Kit.Label("txt_RewardName", size: 24)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Inset(108, 10, 180, 50),
                        Kit.Caption("txt_RewardInfo")
                            .Tinted(Theme.Quiet)
                            .Aligned(Alignment.TopLeft)
                            .Inset(108, 50, 180, 6),
                        Kit.Label("txt_ItemNum", size: 24).Bold().Aligned(Alignment.Right).Inset(560, 10, 24, 50),
                        Kit.Area("Win_Recieve", 0, 0, Kit.PlainButton("button_008_normal").Fill()).Fill(),
                        Kit.Solid("Glay", Theme.Ink.WithAlpha(0.25f)).Fill(),
                        Kit.Tag("Icon_Get", "達成", Theme.Accent, 80).AtRight(24, -20)
                    )
                    .Fill()
            )
            .AsRow(100);
}
