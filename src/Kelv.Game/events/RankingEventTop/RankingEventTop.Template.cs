/*
 * Builds the node tree of the event top and the clips that animate it. Template puts the
 * illustration and the controls on two canvases under the UI camera and the web notice on a third
 * under its own camera, while LayerNodes, MenuButton and Panel produce the pieces that repeat.
 * Node names serve as lookup paths for the rest of the class, so renaming or moving a node here
 * means changing the matching Get calls. TopStates and CardStates likewise tie clip names and
 * track targets to nodes of this tree.
 */
namespace KelvApp;

public sealed partial class RankingEventTop
{
    /// <summary>
    /// The array holds five clips: the first of Motions.Fade under its own name, then two renamed
    /// copies each of the second and third. TopFadeIn and TopFadeOut play them by these exact
    /// names, so a name changed here must change there too. The "with" expression copies the clip,
    /// which leaves the shared Motions.Fade entries as they were. Within each pair only the name
    /// differs, so events with and without a reward card move alike.
    /// </summary>
    static readonly Clip[] TopStates =
    [
        Motions.Fade[0],
        .. new[] { "EventTop_AllAnim_In", "EventTop_AllAnim_In2" }.Select(name => Motions.Fade[1] with { Name = name }),
        .. new[] { "EventTop_AllAnim_Out", "EventTop_AllAnim_Out2" }.Select(name =>
            Motions.Fade[2] with
            {
                Name = name,
            }
        ),
    ];

    /// <summary>
    /// The order of siblings matters: Shade follows the pictures it darkens, and Cover comes last
    /// in UICanvas, after the buttons it lies over. Only Card2 gets a CanvasGroup, which the track
    /// from SecondPicture needs. The three panels share one place, so they overlap unless just one
    /// is active. Buttons in a row stand 16 apart: Btn_RewardList starts at 32 and is 240 wide, so
    /// it ends at 272 and Btn_Ranking starts at 288. Resizing one therefore means moving its
    /// neighbour.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/WebCamera", 2),
            Kit.Canvas(
                "CharaCanvas",
                Kit.UICamera,
                Kit.Solid("Sky", Theme.Ink).Fill(),
                Kit.Group("Cards", LayerNodes("Card1"), LayerNodes("Card2").With<CanvasGroup>())
                    .With(new Animator(CardStates)),
                StoryBg.Template("StoryBG").Hidden(),
                Kit.Box("Shade", ShadeStyle).Fill()
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                        "All/EventTop",
                        Panel("PointTicket", ranking: true, box: false),
                        Panel("PointTicket_boxgacha", ranking: true, box: true),
                        Panel("PointTicket_noRanking", ranking: false, box: false)
                    )
                    .Opening(TopStates),
                Kit.Box(
                        "window_049",
                        Theme.Card,
                        Kit.Photo("logo", 560, 210).AtTop(12),
                        Kit.Label("txt_EventDay").Bold().Sized(560, 36).AtBottom(10)
                    )
                    .Sized(600, 280)
                    .AtTopLeft(32, 96),
                MenuButton("Btn_EventQuest", "イベントクエスト", ButtonLook.Primary, 360, 88)
                    .AtBottomRight(32, 120)
                    .Holding(Kit.Badge("Campaign", "UP", width: 56).AtTopRight(-8, -8).Hidden()),
                Kit.Area(
                        "Btn_EventStory",
                        240,
                        72,
                        Kit.Button("button", "ストーリー", ButtonLook.Quiet)
                            .Fill()
                            .Holding(
                                Kit.Photo("Picture", 0, 0)
                                    .Fill()
                                    .Holding(Kit.Label("Text", "ストーリー").Bold().Tinted(Theme.Ink).Fill())
                                    .Hidden()
                            )
                    )
                    .AtBottomRight(408, 128),
                MenuButton("Btn_EventMission", "ミッション", ButtonLook.Quiet, 200, 56).AtTopLeft(464, 392).Hidden(),
                MenuButton("Btn_RewardList", STR_TABLE.BUTTON_REWARED_LIST, ButtonLook.Quiet, 240, 64)
                    .AtBottomLeft(32, 120),
                MenuButton("Btn_Ranking", STR_TABLE.BUTTON_RANKING, ButtonLook.Quiet, 240, 64).AtBottomLeft(288, 120),
                MenuButton("Btn_HowtoPlay", STR_TABLE.BUTTON_HOW_TO_PLAY, ButtonLook.Quiet, 200, 56).AtTopLeft(32, 392),
                MenuButton("Btn_RewardCard", "報酬カード", ButtonLook.Quiet, 200, 56).AtTopLeft(248, 392),
                Kit.Area(
                        "Btn_EventLink",
                        300,
                        100,
                        Kit.PlainButton("button", Kit.Photo("Picture", 300, 100).Fill()).Fill()
                    )
                    .AtTopLeft(32, 464),
                Kit.Area(
                        "Btn_TotalPointEvent",
                        264,
                        96,
                        Kit.PlainButton(
                                "button",
                                Kit.Photo("Base", 264, 96).Fill(),
                                Kit.Photo("Icon", 80, 80).AtLeft(8)
                            )
                            .Fill()
                    )
                    .AtTopRight(32, 388)
                    .Hidden(),
                Kit.TouchArea("Cover")
            ),
            Kit.Canvas(
                "WebCanvas",
                "Camera/WebCamera",
                Kit.Backdrop("Back").Hidden(),
                Kit.Window(
                    "Notice_Detail",
                    1000,
                    620,
                    Kit.Title("label/txt_Title", "イベントのご案内"),
                    WebArea.Template("webview").Inset(28, 84, 28, 110),
                    Kit.ButtonArea(
                            "Btn_Cancel",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            "button",
                            "閉じる",
                            ButtonLook.Quiet
                        )
                        .AsOnlyButton()
                )
            )
        );

    /// <summary>"loop" brings in the second picture over the first.</summary>
    static readonly Clip[] CardStates =
    [
        new("default", SecondPicture((0, 0))),
        new("loop", SecondPicture((0, 0), (1, 1, Ease.InOut))),
    ];

    /// <summary>
    /// Makes a track that writes the keyed value to the alpha of Card2, looked up beneath the
    /// animator on Cards. With the single key of "default" the second picture stays at alpha 0 and
    /// Card1 shows; the two keys of "loop" raise it from 0 to 1 with easing. Card1 is not animated,
    /// so it remains underneath during the change. The target must carry a CanvasGroup, which
    /// Template adds.
    /// </summary>
    static Track SecondPicture(params Key[] keys) =>
        new("Card2", static (node, alpha) => node.Get<CanvasGroup>().Alpha = alpha, keys);

    /// <summary>Darkens the illustration towards the bottom, where the buttons stand.</summary>
    static readonly ShapeStyle ShadeStyle = new()
    {
        Fill = Theme.Ink.WithAlpha(0),
        FillEnd = Theme.Ink.WithAlpha(0.6f),
        Gradient = GradientDirection.Down,
    };

    /// <summary>
    /// Stacks four pictures of equal size from back to front, so their order decides what covers
    /// what. Both cards come from here and have the same child names, which lets a layer be reached
    /// in either one by changing only the card's name in the path. The group has no CanvasGroup of
    /// its own; a caller that wants to fade it must add one.
    /// </summary>
    static Node LayerNodes(string name) =>
        Kit.Group(
            name,
            Kit.Photo("Bg", 1334, 750).Fill(),
            Kit.Photo("Chara", 1334, 750).Fill(),
            Kit.Photo("Front", 1334, 750).Fill(),
            Kit.Photo("Effect", 1334, 750).Fill()
        );

    /// <summary>Rarity less 1, as the previews number the frames.</summary>
    static Node CardFrame(string name) =>
        Kit.Switcher(name, 0, 0, [.. Enumerable.Range(1, CardRarity.SSR).Select(rarity => $"ui/frame/rarity_{rarity}")])
            .Fill();

    /// <summary>
    /// The given name goes to the outer area and the clickable part is its child "button". Showing,
    /// hiding and placing therefore apply to the outer node, while labels and clicks go through a
    /// path such as "Btn_HowtoPlay/button". The position is left to the caller, since each button
    /// is anchored to a different corner.
    /// </summary>
    static Node MenuButton(string name, string label, ButtonLook look, float width, float height) =>
        Kit.ButtonArea(name, width, height, "button", label, look);

    /// <summary>
    /// The flags decide which nodes exist at all: without ranking both place groups are left out,
    /// and box adds Reward and swaps Btn_PointTrade for Btn_Boxgacha, so lookups must suit the
    /// panel in use. Item and Card under NextReward share one spot, as do the two place groups, of
    /// which the season one starts hidden. The widths are tight: the gacha button reaches 24 + 150
    /// = 174 from the right edge, just short of the prize frame at 180, where the 220 of the trade
    /// button would overlap it.
    /// </summary>
    static Node Panel(string name, bool ranking, bool box) =>
        Kit.Box(
                name,
                Theme.Card,
                Kit.Label("NextReward/txt_Title").Bold().Sized(220, 32).AtTopLeft(24, 16),
                Kit.Box("NextReward/Item", Theme.Glossy(Theme.Inset, 10), Kit.Photo("icon", 64, 64))
                    .Sized(72, 72)
                    .AtTopLeft(24, 52),
                Kit.Area("NextReward/Card", 72, 72, Kit.Photo("icon_Card", 0, 0).Fill(3), CardFrame("Frame"))
                    .AtTopLeft(24, 52),
                Kit.Label("NextReward/txt_Count").Aligned(Alignment.Left).Sized(140, 32).AtTopLeft(104, 56),
                Kit.Label("NextReward/txt_Point")
                    .Tinted(Theme.Accent)
                    .Bold()
                    .Aligned(Alignment.Left)
                    .Sized(200, 32)
                    .AtTopLeft(104, 92),
                Kit.Photo("ConcertTicket/icon", 48, 48).AtTopLeft(320, 20),
                Kit.Label("ConcertTicket/txt_Num").OneLine().Aligned(Alignment.Right).Sized(140, 32).AtTopLeft(456, 28),
                Kit.Photo("Point/icon", 48, 48).AtTopLeft(320, 88),
                Kit.Caption("Point/txt_Have").Sized(80, 28).AtTopLeft(376, 78),
                Kit.Label("Point/txt_HaveNum")
                    .OneLine()
                    .Bold()
                    .Aligned(Alignment.Right)
                    .Sized(140, 32)
                    .AtTopLeft(456, 76),
                Kit.Caption("Point/txt_Total").Sized(80, 28).AtTopLeft(376, 114),
                Kit.Label("Point/txt_TotalNum")
                    .OneLine()
                    .Bold()
                    .Aligned(Alignment.Right)
                    .Sized(140, 32)
                    .AtTopLeft(456, 112),
                ranking
                    ? Kit.Group(
                        "PlayerRanking",
                        Kit.Caption("txt_Lead", "現在の順位").Sized(140, 28).AtBottomLeft(24, 20),
                        Kit.Heading("txt_Rank")
                            .Tinted(Theme.Gold)
                            .Aligned(Alignment.Right)
                            .Sized(160, 40)
                            .AtBottomLeft(170, 16),
                        Kit.Label("txt_Unit", "位").Sized(40, 32).AtBottomLeft(334, 20)
                    )
                    : null,
                ranking
                    ? Kit.Group(
                            "PlayerRanking_season",
                            Kit.Caption("txt_Period").Sized(140, 28).AtBottomLeft(24, 20),
                            Kit.Heading("txt_Rank")
                                .Tinted(Theme.Gold)
                                .Aligned(Alignment.Right)
                                .Sized(160, 40)
                                .AtBottomLeft(170, 16),
                            Kit.Label("txt_Unit").Sized(40, 32).AtBottomLeft(334, 20)
                        )
                        .Hidden()
                    : null,
                box
                    ? Kit.Group(
                        "Reward",
                        Kit.Caption("txt_Lead", "目玉景品").Tinted(Theme.Warning).Sized(100, 26).AtBottomRight(162, 90),
                        Kit.Box("Frame", Theme.Glossy(Theme.Inset, 10), Kit.Photo("icon_Item", 56, 56))
                            .Sized(64, 64)
                            .AtBottomRight(180, 24),
                        Kit.Area("Card", 64, 64, Kit.Photo("icon_Card", 0, 0).Fill(3), CardFrame("Frame"))
                            .AtBottomRight(180, 24)
                    )
                    : null,
                box
                    ? MenuButton("Btn_Boxgacha", "ボックスガチャ", ButtonLook.Primary, 150, 64).AtBottomRight(24, 16)
                    : MenuButton("Btn_PointTrade", STR_TABLE.BUTTON_TRADE, ButtonLook.Quiet, 220, 64)
                        .AtBottomRight(24, 16)
                        .Holding(Kit.Badge("Badge", "NEW", width: 56).AtTopRight(-8, -8))
            )
            .Sized(640, 280)
            .AtTopRight(32, 96);
}
