/*
 * Lays out the quest hub as a tree of named nodes and holds the motion clips its animators play.
 * Template builds the cameras and canvases and turns each row of Entries into a button through
 * QuestButton, which adds the markers from Marks. OnCreate finds these nodes by path, so a renamed
 * holder or marker has to be renamed there too.
 */
namespace KelvApp;

public sealed partial class QuestSelect
{
    const float ButtonWidth = 440;
    const float ButtonHeight = 112;
    /// <summary>
    /// Measured from one button to the next; with a height of 112 it leaves a gap of 16.
    /// </summary>
    const float ButtonPitch = 128;
    const float MenuSlide = 80;

    sealed record Entry(string Holder, string Symbol, string Label, string Hint);

    /// <summary>
    /// The order fixes each button's place, as QuestButton positions it by index. Holder is also
    /// the node name that OnCreate looks up and that Marks compares.
    /// </summary>
    static readonly Entry[] Entries =
    [
        new("MainQuestButton", "book", "メインクエスト", "灯ノ浦の物語を進める"),
        new("LocalQuestButton", "link", "ご当地クエスト", "港町のあちこちで演奏する"),
        new("EventQuestButton", "sparkle", "イベントクエスト", "期間限定のステージ"),
        new("PointShopButton", "shop", "ポイント交換所", "集めたポイントを品物に"),
    ];

    /// <summary>
    /// Out also runs a Presence track from 1 to 0, whereas In has just the movement, so MainStep
    /// makes the menu visible itself through RevealMenu.
    /// </summary>
    static readonly Clip[] MenuMotions =
    [
        new("In", Track.X("", (0, MenuSlide), (0.25f, 0, Ease.Out))),
        new("Out", Track.X("", (0, 0), (0.18f, MenuSlide, Ease.In)), Motions.Presence((0, 1), (0.18f, 0))),
    ];

    /// <summary>
    /// Campaign swells to 1.08 and is back at 1 after 0.8 seconds, so its loop joins without a
    /// jump.
    /// </summary>
    static readonly Clip[] MarkerMotions =
    [
        new("Default", Track.Scale("", (0, 1))) { Length = 0.1f },
        new("Campaign", Track.Scale("", (0, 1), (0.4f, 1.08f, Ease.InOut), (0.8f, 1, Ease.InOut))) { Loops = true },
    ];

    static readonly Clip[] SignMotions =
    [
        new("Loop", Track.Alpha("", (0, 1), (0.7f, 0.55f, Ease.InOut), (1.4f, 1, Ease.InOut))) { Loops = true },
        new("Keep", Track.Alpha("", (0, 1))) { Length = 0.1f },
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
                Kit.Camera("Camera/BgCamera", 0),
                Kit.Camera(Kit.UICamera, 1),
                Kit.Camera("Camera/SlideCamera", 2),
                Kit.Canvas(
                    "BgCanvas",
                    "Camera/BgCamera",
                    Kit.Harbour(),
                    Kit.Group("BgMovie", Kit.Photo("Movie", Screen.Width, Screen.Height).With<VideoPlayer>())
                ),
                Kit.Canvas(
                    "UICanvas",
                    Kit.UICamera,
                    Kit.Group(
                        "SafeArea",
                        Kit.Group("MiddleRight", Entries.Select(QuestButton)).With<CanvasGroup>().Opening(MenuMotions)
                    )
                ),
                Kit.Canvas("SlideCanvas", "Camera/SlideCamera", SlidePanel().AtLeft(0))
            )
            .With<CanvasGroup>();

    /// <summary>
    /// Spreads the four buttons evenly: (1.5 - index) * 128 - 8 gives y = 184, 56, -72 and -200 for
    /// index 0 to 3. The 1.5 is the middle of those indexes, so another entry means changing it
    /// too. The texts start at 116 to clear the disc, which ends at 18 + 80 = 98.
    /// </summary>
    static Node QuestButton(Entry entry, int index) =>
        Kit.Button(entry.Holder, ButtonLook.Tile, ink =>
                [
                    Kit.Box(
                            "Disc",
                            Theme.Glossy(Theme.InkLight) with
                            {
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                            },
                            Kit.Icon("Icon", entry.Symbol, 44).Tinted(Theme.GoldLight)
                        )
                        .Sized(80, 80)
                        .AtLeft(18),
                    Kit.Label("Text", entry.Label, 30)
                        .Bold()
                        .Squeezed()
                        .Tinted(ink)
                        .Aligned(Alignment.Left)
                        .Inset(116, 18, 24, 52),
                    Kit.Caption("Hint", entry.Hint).Aligned(Alignment.Left).Inset(116, 62, 24, 18),
                    .. Marks(entry),
                ]
            )
            .Sized(ButtonWidth, ButtonHeight)
            .AtRight(48, y: (1.5f - index) * ButtonPitch - 8);

    /// <summary>Only the look that is normally shown carries the marks; the others get none.</summary>
    static IEnumerable<Node?> Marks(Entry entry)
    {
        // The point shop matches neither test and so gets no marks at all.
        bool isEvent = entry.Holder == "EventQuestButton";
        if (entry.Holder is "MainQuestButton" or "LocalQuestButton")
            yield return CampaignMark().AtTopRight(12, -12).Hidden();
        if (!isEvent)
            yield break;
        // The holder and its first child share a name, and OnCreate fetches the child through the
        // holder. Each has its own animator: one scales the whole group, campaign mark included,
        // while the other changes the opacity of the sign alone.
        yield return new Node(
            "event_marker",
            Kit.Tag("event_marker", "開催中", Theme.Accent, width: 96).With(new Animator(SignMotions)).AtTopRight(0, 0),
            CampaignMark().AtTopRight(104, 0)
        )
            .Sized(220, 32)
            .AtTopRight(12, -14)
            .With(new Animator(MarkerMotions))
            .Hidden();
        yield return Kit.Badge("Badge", "!").AtTopLeft(-8, -10).Hidden();
        yield return new Node("VisitIcon", Kit.Caption("txt_time")).Sized(160, 28).AtBottomRight(16, 8).Hidden();
    }

    static Node CampaignMark() => Kit.Tag("parts_marker_campaign", "キャンペーン", Theme.Warning, width: 128);

    /// <summary>The side panel for switching between the quest kinds; it stays hidden, as nothing shows its canvas.</summary>
    static Node SlidePanel() =>
        Kit.Group(
                "QuestTab",
                SlideBar2.Template(
                    192,
                    176,
                    Kit.Button("slideButton1", "メイン", ButtonLook.Quiet).Sized(160, 64).AtTop(16),
                    Kit.Button("slideButton2", "ご当地", ButtonLook.Quiet).Sized(160, 64).AtTop(96)
                )
            )
            .Sized(Screen.Width, Screen.Height);
}
