/*
 * Declares the node tree of the home screen: the cameras, the card backdrop, the UI canvas with
 * its panels, and two canvases that start hidden. Template composes it from the small builders
 * below and from the banner and card templates. Panel gives a piece its Default, In and Out clips,
 * which the transition code plays by path, so a panel renamed here must be renamed in the Panels
 * list too. Those clips write the panel's own position, so placement belongs to the nodes inside
 * it.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    const float Margin = 24;
    const float PanelSeconds = 0.3f;
    /// <summary>
    /// Medal buttons are MedalWidth = 108 wide, so this pitch leaves a gap of 8 between neighbours.
    /// </summary>
    const float CornerPitch = 116;
    const float MedalWidth = 108;
    const float MedalSize = 68;

    /// <summary>
    /// RankButton borrows this face for its plate with a thinner stroke, so a change of colour or
    /// shadow here shows there as well.
    /// </summary>
    static readonly ButtonLook Medal = new(
        Theme.Band with
        {
            Radius = ShapeStyle.Round,
            Stroke = Theme.Gold,
            StrokeWidth = 2,
            Shadow = Theme.Ink.WithAlpha(0.35f),
            ShadowBlur = 6,
            ShadowDrop = 3,
        },
        Theme.GoldLight
    );

    /// <summary>
    /// Node names form the paths by which the rest of the class finds its parts, such as
    /// UICanvas/safe_area/home in Home. The outermost CanvasGroup carries the fade of the whole
    /// screen, while the one on safe_area/home covers the controls without the card backdrop.
    /// FrontCanvas starts hidden, and OnCreate switches it on for the gift lesson.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
                Kit.Camera("Camera/BgCamera", 0),
                Kit.Camera(Kit.UICamera, 1),
                Kit.Camera("Camera/FrontCamera", 1),
                CardsTemplate(),
                Kit.Canvas(
                    "UICanvas",
                    Kit.UICamera,
                    Kit.Group(
                            "safe_area/home",
                            Panel("TopLeft/rank_base", from: new(-48, 0), RankButton().AtTopLeft(Margin, 10)),
                            Panel(
                                "TopLeft/Option",
                                from: new(-48, 0),
                                MedalButton("btn_okini", "picture", "ホーム設定").AtTopLeft(Margin, 100),
                                MedalButton("btn_zenga", "expand", "全画面").AtTopLeft(Margin + CornerPitch, 100)
                            ),
                            Panel("MiddleLeft", from: new(-24, 0), Arrow("btn_left_arrow", "back", 52).AtLeft(12)),
                            Panel("MiddleRight", from: new(24, 0), Arrow("btn_right_arrow", "next", 52).AtRight(12)),
                            Panel(
                                "TopRight/TopRightButton",
                                from: new(48, 0),
                                CornerButton("btn_birthday", "cake", "バースデー", place: 3),
                                CornerButton("btn_news", "bell", "お知らせ", place: 2),
                                CornerButton("btn_mission", "mission", "ミッション", place: 1),
                                CornerButton("btn_present", "gift", "プレゼント", place: 0)
                            ),
                            Panel(
                                "TopRight/TopRightBanner",
                                from: new(64, 0),
                                EventBannerTemplate().AtTopRight(Margin + 16, 208)
                            ),
                            Panel(
                                "BottomRight/Survey",
                                from: new(64, 0),
                                SurveyTemplate().AtBottomRight(Margin + 16, 250)
                            ),
                            Panel(
                                "BottomRight/BottomRightBanner",
                                from: new(64, 0),
                                StripTemplate().AtBottomRight(Margin + 16, 128)
                            ),
                            Balloon()
                        )
                        .With<CanvasGroup>(),
                    Kit.Group(
                            "RectMask/Debug",
                            Kit.Button("DebugButton", "デバッグ", ButtonLook.Dark).Sized(160, 56).AtTopLeft(Margin, 212)
                        )
                        .With<CanvasGroup>()
                ),
                Kit.Canvas("FilterCanvas", Kit.UICamera, Kit.PlainButton("FilterButton").Fill()).Hidden(),
                // Keeps the header and the footer from being tapped during the lesson on presents.
                Kit.Canvas("FrontCanvas", "Camera/FrontCamera", Kit.TouchArea("Cover")).Hidden()
            )
            .With<CanvasGroup>();

    /// <summary>Unseen until it drifts in from an offset.</summary>
    static Node Panel(string name, Vector2 from, params IEnumerable<Node?> content) =>
        Kit.Group(name, content)
            .Opening([
                new("Default", Motions.Presence((0, 0))),
                Drift("In", from, start: 0, end: 1),
                Drift("Out", from, start: 1, end: 0),
            ]);

    /// <summary>
    /// Position follows the same curve as presence, by offset * (1 - presence): with an offset of
    /// -48 the panel stands at -48 when presence is 0, at -24 when it is 0.5 and at 0 when it is 1.
    /// Swapping start and end therefore sends the panel back out on the side it came from.
    /// </summary>
    static Clip Drift(string state, Vector2 offset, float start, float end) =>
        new(
            state,
            Motions.Presence((0, start), (PanelSeconds, end, Ease.Out)),
            new Track(
                "",
                (panel, presence) => panel.AnchoredPosition = offset * (1 - presence),
                (0, start),
                (PanelSeconds, end, Ease.Out)
            )
        );

    /// <summary>
    /// The button itself has no face; what is seen is the rank_base group laid over it. The plate
    /// is listed before the medal and starts 36 from the left, so the 84-wide medal covers its left
    /// end.
    /// </summary>
    static Node RankButton()
    {
        var medal = Theme.Glossy(Theme.Gold) with
        {
            Fill = Theme.GoldLight,
            Stroke = Theme.Paper,
            StrokeWidth = 2,
            Shadow = Theme.Ink.WithAlpha(0.35f),
            ShadowBlur = 5,
            ShadowDrop = 2,
        };
        // The columns depend on each other: the profile caption and the gauge both begin at 98,
        // and the gauge ends at 98 + 214 = 312, which is also where txt_rank_next ends, 28 short
        // of the width of 340. The bar has the size and place of its track, so the two must be
        // moved or resized together.
        return Kit.PlainButton("btn_rank")
            .Sized(340, 84)
            .Holding(
                Kit.Group(
                    "rank_base",
                    Kit.Box("Plate", Medal.Face with { StrokeWidth = 1.5f }).Inset(36, 8, 0, 20),
                    Kit.Box("Medal", medal).Sized(84, 84).AtLeft(0),
                    Kit.Label("Rank", "RANK", 15).Bold().Sized(64, 20).AtLeft(10, y: 21),
                    Kit.Label("txt_rank", size: 36).Bold().Squeezed().Sized(64, 48).AtLeft(10, y: -7),
                    Kit.Caption("Profile", "プロフィール")
                        .Bold()
                        .Tinted(Theme.Paper)
                        .Aligned(Alignment.Left)
                        .Sized(140, 26)
                        .AtLeft(98, y: 14),
                    Kit.Caption("txt_rank_next")
                        .Bold()
                        .Tinted(Theme.GoldLight)
                        .Aligned(Alignment.Right)
                        .Sized(64, 26)
                        .AtRight(28, y: 14),
                    Kit.Box("Track", Theme.Flat(Color.Black.WithAlpha(0.4f), ShapeStyle.Round))
                        .Sized(214, 8)
                        .AtLeft(98, y: -7),
                    Kit.Box("ui_rank_gage_bar", Theme.Glossy(Theme.GoldLight)).Sized(214, 8).AtLeft(98, y: -7)
                )
            );
    }

    /// <summary>
    /// The touch area is 108 by 88, but the face must stay a round 68. Its size is given relative
    /// to the area: 108 - 40 = 68 wide and 88 - 20 = 68 high. Raising it by 10 puts it against the
    /// top edge, which leaves 20 below; the label plate is 26 high and so overlaps the foot of the
    /// medal by 6.
    /// </summary>
    static Node MedalButton(string name, string symbol, string label) =>
        Kit.IconButton(name, symbol, Medal, MedalSize)
            .Sized(MedalWidth, MedalSize + 20)
            .Wired(button => button.Get("Button").Sized(MedalSize - MedalWidth, -20).At(0, 10))
            .Holding(
                Kit.Box("Plate", Theme.Pill).AcrossBottom(26),
                Kit.Caption("Label", label).Bold().Squeezed().Tinted(Theme.Paper).AcrossBottom(26, sides: 8)
            );

    /// <summary>
    /// Places count from the right edge: place 0 sits 24 in and place 3 sits 24 + 3 * 116 = 372 in.
    /// Both badges start hidden, so a new button shows neither until other code turns one on.
    /// </summary>
    static Node CornerButton(string name, string symbol, string label, int place) =>
        MedalButton(name, symbol, label)
            .AtTopRight(Margin + place * CornerPitch, 100)
            .Holding(
                Kit.Box("badge_new", Theme.Flat(Theme.Warning.WithAlpha(0.5f), ShapeStyle.Round))
                    .Sized(46, 42)
                    .AtTopRight(3, -11)
                    .With(new Animator(Motions.Pulse))
                    .Hidden(),
                Kit.Badge("badge_count", width: 36).AtTopRight(8, -6).Hidden()
            );

    /// <summary>The touch area is larger than the face.</summary>
    static Node Arrow(string name, string symbol, float size) =>
        Kit.IconButton(name, symbol, ButtonLook.Dark, size)
            .Sized(size + 24, size + 24)
            .Wired(button => button.Get("Button").Fill(12));

    /// <summary>
    /// The balloon is not made with Panel and is missing from the Panels list, so the transitions
    /// drive it separately. It starts hidden, and UIFadeIn switches it on before playing a clip;
    /// its text has a hidden state of its own.
    /// </summary>
    static Node Balloon()
    {
        var paper = Theme.Card with
        {
            Radius = 26,
            Stroke = Theme.Gold,
            StrokeWidth = 2,
            Shadow = Theme.Ink.WithAlpha(0.3f),
            ShadowBlur = 10,
            ShadowDrop = 4,
        };
        // The tip is flipped upside down to sit on the upper edge: the box reaches 104 / 2 = 52
        // above its centre and the tip spans 63 - 15 = 48 to 78, so the overlap of 4 covers the
        // seam. AlphaIn holds the scale at 1, which makes it a plain fade.
        return Kit.Area(
                "BottomLeft/Hukidashi",
                528,
                104,
                Kit.Box(
                        "base_hukidashi",
                        paper,
                        Kit.Picture("Tip", "ui/ornament/balloon_tip", 40, 30).At(176, 63).Scaled(1, -1),
                        Kit.Icon("Note", "note", 26).Tinted(Theme.Gold).AtLeft(18),
                        Kit.Label("txt_hukidashi", size: 23)
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Inset(54, 8, 20, 8)
                            .Set<Text>(text => text.LineSpacing = 1.1f)
                            .Hidden()
                    )
                    .Fill()
            )
            .AtBottomLeft(Margin, 120)
            .Opening([
                .. Motions.Window,
                new("AlphaIn", Motions.Presence((0, 0), (PanelSeconds, 1)), Track.Scale("", (0, 1))),
                new("default", Motions.Presence((0, 1))),
            ])
            .Hidden();
    }
}
