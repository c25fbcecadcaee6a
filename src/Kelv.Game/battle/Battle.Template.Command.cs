/*
 * Builds the node tree of the panel where the player picks cards, from the turn number and fever
 * gauge down to the hand, the next cards and the start button. CommandTemplate is the root;
 * Template puts its result in the SafeArea group, and the smaller methods each return one piece
 * for it to place. Pieces are told apart by node name, and the clips find what they move by those
 * names, so a rename must be made in the clip tables too. The size constants are shared between
 * pieces, which keeps the hand, the slots above it and the areas around it aligned. Nothing here
 * plays a clip or fills in live values: the tree is only the starting state.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const float CardWidth = 132;
    const float CardHeight = 176;
    /// <summary>
    /// Distance between the centres of neighbouring hand cards; with cards 132 wide it leaves a gap
    /// of 14.
    /// </summary>
    const float HandPitch = 146;
    /// <summary>
    /// Centre of the hand, left of the panel's middle. Card 3 stands here; cards 1 and 5 stand at
    /// -452 and 132. The navigation areas use the same value, so they move with the hand.
    /// </summary>
    const float HandX = -160;
    const float NextCardWidth = 64;
    const float NextCardPitch = 70;
    /// <summary>
    /// Width from the left edge of the first next card to the right edge of the third: 2 * 70 + 64
    /// = 204.
    /// </summary>
    const float NextStyleWidth = 2 * NextCardPitch + NextCardWidth;
    /// <summary>
    /// Length of a full fever bar. The gauge's frame has the same width, so a full bar ends exactly
    /// at the frame's edge.
    /// </summary>
    const float FeverBarWidth = 520;

    /// <summary>
    /// The tracks move the child "All" and leave the card's root at its place in the hand. The
    /// change clips join without a jump: ChangeDown ends at -60 with alpha 0, DownWait holds those
    /// values, and ChangeUp starts from them. If one of these ends is altered, the others must
    /// follow.
    /// </summary>
    static readonly Clip[] CardMotions =
    [
        new("Default", Track.Y("All", (0, 0)), Track.Alpha("All", (0, 1))),
        new("Select", Track.Y("All", (0, 0), (0.1f, 28, Ease.Out)), Track.Alpha("All", (0, 1))),
        new("ChangeDown", Track.Y("All", (0, 0), (0.2f, -60, Ease.In)), Track.Alpha("All", (0, 1), (0.2f, 0))),
        new("DownWait", Track.Y("All", (0, -60)), Track.Alpha("All", (0, 0))),
        new("ChangeUp", Track.Y("All", (0, -60), (0.2f, 0, Ease.Out)), Track.Alpha("All", (0, 0), (0.2f, 1))),
    ];

    /// <summary>
    /// The empty path means the node that carries the animator, here the whole panel. "Apper" also
    /// slides UnderFrame up from -40, so the buttons in that group move while the hand and the
    /// start button only fade. Hide starts from alpha 1, so it suits a panel that is already
    /// showing.
    /// </summary>
    static readonly Clip[] PanelMotions =
    [
        new("Hide", Track.Alpha("", (0, 1), (0.25f, 0))),
        new("Apper", Track.Alpha("", (0, 0), (0.25f, 1)), Track.Y("UnderFrame", (0, -40), (0.25f, 0, Ease.Out))),
    ];

    /// <summary>
    /// Play fades the label in over 0.2 seconds while it shrinks from 1.3 times its size to its
    /// normal one. There is no fading out: going back to Default makes the label vanish at once.
    /// </summary>
    static readonly Clip[] PlanMotions =
    [
        new("Default", Track.Alpha("", (0, 0))),
        new("Play", Track.Alpha("", (0, 0), (0.2f, 1)), Track.Scale("", (0, 1.3f), (0.2f, 1, Ease.Out))),
    ];

    /// <summary>By the instrument table's number, 1 to 13; 0 shows none.</summary>
    static readonly string?[] InstrumentIcons =
    [
        null,
        .. Enumerable.Range(1, 13).Select(instrument => $"ui/instrument/instrument_{instrument:00}"),
    ];

    /// <summary>
    /// The panel starts both hidden and at alpha 0, so it has to be shown as well as faded in by
    /// its "Apper" clip. Several offsets depend on each other. NavigationAttrArea covers the top 56
    /// units of the first card, from 136 to 192. The start button, the shuffle button and the
    /// recommend button are stacked in the right corner at 24, 128 and 204, with gaps of 8 and 12.
    /// The next cards end 252 from the right edge, 8 clear of the start button.
    /// </summary>
    static Node CommandTemplate() =>
        Kit.Group(
                "CommandOrder",
                [
                    FeverGaugeTemplate(),
                    Kit.Box(
                            "TurnNumber",
                            Theme.Band with
                            {
                                Radius = 16,
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                            },
                            Kit.Caption("Title", "ターン").Tinted(Theme.GoldLight).Sized(80, 24).AtTop(6),
                            Kit.Label("TurnNum", "1", 30).Bold().Tinted(Color.White).Sized(80, 44).AtBottom(6)
                        )
                        .Sized(96, 84)
                        .AtTopLeft(24, 24),
                    Kit.Group("Select", [.. Enumerable.Range(1, 3).Select(SelectSlot)]),
                    Kit.Group("RoleSkillPlan", [.. new[] { 1, 2 }.Select(number => PlanLabel(number))]),
                    Kit.Group("NavigationCardArea").Sized(5 * HandPitch, CardHeight + 24).AtBottom(8, HandX),
                    Kit.Group("NavigationAttrArea")
                        .Sized(CardWidth, 56)
                        .AtBottom(CardHeight - 40, HandX - 2 * HandPitch),
                    .. Enumerable.Range(1, 5).Select(HandCard),
                    Kit.Group(
                            "NextStyle",
                            [
                                // At the left, over the first of them: the start lesson's arrow comes aslant over
                                // their right end.
                                Kit.Caption("Title", "つぎのカード")
                                    .Tinted(Color.White)
                                    .Outlined()
                                    .Aligned(Alignment.Left)
                                    .Sized(NextStyleWidth, 28)
                                    .AtTop(-30),
                                .. Enumerable.Range(1, 3).Select(NextCard),
                            ]
                        )
                        .Sized(NextStyleWidth, 128)
                        // Between the fifth card of the hand and the start button, overlapping neither.
                        .AtBottomRight(252, 20),
                    Kit.Group(
                        "UnderFrame",
                        Kit.Label("Select/Text", "0/3", 24).Bold().Outlined().Sized(120, 40).AtBottom(CardHeight + 198),
                        Kit.Button("RecommendButton", "おまかせ", ButtonLook.Quiet)
                            .Sized(220, 64)
                            .AtBottomRight(24, 204),
                        Kit.Button("ShuffleButton", "カード交換", ButtonLook.Quiet)
                            .Sized(220, 64)
                            .AtBottomRight(24, 128),
                        Kit.IconButton("MenuButton", "menu", ButtonLook.Dark, 64).AtTopRight(24, 24),
                        Kit.Group(
                                "AutoSkip",
                                SwitchButton("AutoButton", "オート").AtTopLeft(0, 0),
                                SwitchButton("SkipButton", "倍速").AtTopLeft(104, 0)
                            )
                            .Sized(200, 64)
                            .AtTopRight(104, 24)
                            .With(new CanvasGroup())
                    ),
                    Kit.Button("StartButton", ButtonLook.Primary, StartFace).Sized(220, 96).AtBottomRight(24, 24),
                ]
            )
            .With(new CanvasGroup { Alpha = 0 }, new Animator(PanelMotions))
            .Hidden();

    /// <summary>The start button's words under its glow, a warm rim that the panel's fades carry.</summary>
    static IEnumerable<Node?> StartFace(Color ink) =>
        [
            Kit.Box(
                    "Add",
                    new ShapeStyle
                    {
                        Fill = Color.Clear,
                        Radius = ShapeStyle.Round,
                        Stroke = Theme.GoldLight.WithAlpha(0.75f),
                        StrokeWidth = 3,
                    }
                )
                .Fill(-6),
            Kit.Label("Text", "スタート").Bold().Squeezed().Tinted(ink).Inset(left: 16, right: 16),
        ];

    /// <summary>
    /// Gauge and MaxGauge lie on the same spot with the same length, and MaxGauge starts hidden.
    /// Target is pinned to the bar's left end with no width, so widening it marks a stretch from
    /// the left. Its "Clear" label is 80 wide and set 40 beyond Target's right edge, so it stays
    /// centred on that edge whatever the width.
    /// </summary>
    static Node FeverGaugeTemplate() =>
        Kit.Box(
                "FeverGauge",
                Theme.Band with
                {
                    Radius = 20,
                    Stroke = Theme.Gold,
                    StrokeWidth = 2,
                },
                BandTitle("Title", "フィーバー").AtTopLeft(20, 8),
                Kit.Box(
                        "GaugeFrame",
                        Theme.Flat(Theme.Ink.WithAlpha(0.6f), 8),
                        Bar("Gauge", Theme.Warning),
                        Bar("MaxGauge", Theme.Gold).Hidden(),
                        Kit.Box(
                                "Target",
                                new ShapeStyle
                                {
                                    Fill = Color.Clear,
                                    Stroke = Color.White,
                                    StrokeWidth = 2,
                                },
                                Kit.Group(
                                        "Clear",
                                        Kit.Caption("Label", "クリア").Bold().Tinted(Color.White).Outlined().Fill(),
                                        new Node("Spine").With(new Skeleton())
                                    )
                                    .Sized(80, 24)
                                    .AtTopRight(-40, -26)
                            )
                            .Pivoted(0, 0.5f)
                            .Anchored(0, 0.5f)
                            .Sized(0, 24)
                    )
                    .Sized(FeverBarWidth, 20)
                    .AtBottom(14),
                Kit.Group("Debug", Kit.Caption("FeverText").Sized(200, 28).AtTopRight(16, 8)).Hidden()
            )
            .Sized(560, 76)
            .AtTop(24);

    /// <summary>
    /// A bar that grows from the left, with the order's preview as its right end; it is made full so that the HUD
    /// reads its whole length from it.
    /// </summary>
    static Node Bar(string name, Color color) =>
        Kit.Solid(name, color)
            .Pivoted(0, 0.5f)
            .Anchored(0, 0.5f)
            .Sized(FeverBarWidth, 20)
            .Holding(
                Kit.Solid("Prediction", Theme.GoldLight.WithAlpha(0.75f))
                    .Pivoted(1, 0.5f)
                    .Anchored(1, 0.5f)
                    .Sized(0, 20)
            );

    /// <summary>
    /// Slots stand 120 apart around the panel's middle, at -120, 0 and 120, and not around the
    /// hand's centre. Their bottom is at 228: a card top is at 192 and the Select clip lifts it by
    /// 28 to 220, so a raised card stays 8 below the slots.
    /// </summary>
    static Node SelectSlot(int number) =>
        Kit.Box(
                $"SelectSkill{number}",
                new ShapeStyle
                {
                    Fill = Theme.Ink.WithAlpha(0.35f),
                    Radius = 12,
                    Stroke = Theme.GoldLight,
                    StrokeWidth = 2,
                },
                Kit.Label("Number", $"{number}", 40).Bold().Tinted(Theme.GoldLight.WithAlpha(0.6f)).Fill()
            )
            .Sized(104, 136)
            .AtBottom(CardHeight + 52, (number - 2) * 120);

    /// <summary>
    /// Label 1 stands above label 2: their bottoms are at 478 and 426, and with a height of 44 they
    /// are 8 apart. The lower one clears the count text, which reaches up to 414. Alpha starts at
    /// 0, as in the Default clip, so the empty label is not seen before Play.
    /// </summary>
    static Node PlanLabel(int number) =>
        Kit.Box(
                $"RollSkill_{number}",
                Theme.Band with
                {
                    Radius = ShapeStyle.Round,
                    Stroke = Theme.Gold,
                    StrokeWidth = 2,
                },
                Kit.Label("Text", "", 22).Bold().Tinted(Theme.GoldLight).Fill()
            )
            .Sized(260, 44)
            .AtBottom(CardHeight + 250 + (2 - number) * 52)
            .With(new CanvasGroup { Alpha = 0 }, new Animator(PlanMotions));

    /// <summary>
    /// Numbers run from 1 to 5, with 3 at the hand's centre. The animator sits on the root, but its
    /// clips act on "All", whose CanvasGroup lets the picture and its marks fade together. The
    /// style switcher has an empty first entry, so index 0 shows no mark and 1 to 3 pick the style
    /// icons.
    /// </summary>
    static Node HandCard(int number) =>
        Kit.Area(
                $"SkillCard{number}",
                CardWidth,
                CardHeight,
                Kit.Group(
                        "All",
                        // The picture is the button; the marks stand on it, the rarity's frame around its edge, and
                        // the taps are taken up to the card's rim.
                        Kit.Photo("Card", 0, 0)
                            .Fill(6)
                            .With(new Animator(Motions.Face))
                            .With<QRWCommonButton>()
                            .Holding([
                                Kit.TouchArea("Rim").Fill(-6),
                                Kit.Switcher("CommandType", 44, 44, [null, .. StyleIcons[1..]]).AtTopLeft(-2, -2),
                                Kit.RarityFrame("Rarity").Fill(-6),
                                .. Enumerable
                                    .Range(1, 3)
                                    .Select(place =>
                                        Kit.Photo($"Skill_{place}", 32, 32).AtBottomLeft((place - 1) * 34, 0)
                                    ),
                                Kit.Switcher("Instruments", 44, 44, InstrumentIcons).AtTopRight(-2, -2),
                            ]),
                        Kit.Tag("Guest", "ゲスト", Theme.Accent, 72).AtBottomRight(4, 44).Hidden(),
                        Kit.Group("Debug", Kit.Caption("StatusText").Outlined().Fill()).Hidden()
                    )
                    .With(new CanvasGroup())
            )
            .AtBottom(16, HandX + (number - 3) * HandPitch)
            .With(new Animator(CardMotions));

    /// <summary>
    /// A small card without a button or instrument mark; its three skill pictures are kept in the
    /// tree, hidden and without size. Having no "All" child, it plays the hand's clips on "Card"
    /// instead. The clips are copied for this, so the shared CardMotions stays as it is, and a
    /// change to its timing reaches both kinds of card.
    /// </summary>
    static Node NextCard(int number) =>
        Kit.Area(
                $"SkillCardNext{number}",
                NextCardWidth,
                87,
                Kit.Photo("Card", 0, 0)
                    .Fill(4)
                    .Holding([
                        Kit.Switcher("CommandType", 28, 28, [null, .. StyleIcons[1..]]).AtTopLeft(-2, -2),
                        Kit.RarityFrame("Rarity").Fill(-4),
                        .. Enumerable.Range(1, 3).Select(place => Kit.Photo($"Skill_{place}", 0, 0).Hidden()),
                        Kit.Tag("Guest", "G", Theme.Accent, 28).AtBottomRight(-2, -2).Hidden(),
                    ])
            )
            .AtBottomLeft((number - 1) * NextCardPitch, 0)
            .With(
                new Animator(
                    CardMotions.Select(clip => clip with { Tracks = [.. clip.Tracks.Select(OnCard)] }).ToArray()
                )
            );

    /// <summary>
    /// Replaces whatever path the track had and keeps its keys. That works because the tracks in
    /// CardMotions aim at "All" alone; a track added for another node would also land on "Card".
    /// </summary>
    static Track OnCard(Track track) => track with { Path = "Card" };

    /// <summary>
    /// Picture 0 is the off look and picture 1 the on look, so the order of the two paths matters.
    /// The label is a separate child over the picture and stays the same in both states.
    /// </summary>
    static Node SwitchButton(string name, string label) =>
        Kit.PlainButton(
                name,
                Kit.Switcher("Normal", 0, 0, "ui/battle/switch_off", "ui/battle/switch_on").Fill(),
                Kit.Label("Label", label, 22).Bold().Tinted(Color.White).Fill()
            )
            .Sized(96, 64);
}
