/*
 * Builds the node tree of the card reveal screen, with its cameras, canvases, skeletons and
 * particle emitters. Template puts the whole tree together; Layer, Spine, NamePlate, Motes and
 * Smoke each return a piece of it. The rest of the class finds nodes by name or path, as BindStars
 * does with "SpineCanvas/GachaStar/kakuseiStar", so renaming or moving a node means changing those
 * lookups too. Parts that belong to one moment of the show start hidden, and the step code turns
 * them on when they are due.
 */
namespace KelvApp;

// The reveal on a dark stage, the wipe over it, then the still picture and the comment of a card's movie step.
public sealed partial class GachaEffect
{
    /// <summary>
    /// Joined directly to an asset name, so the closing slash is needed.
    /// </summary>
    const string SpineFolder = "qrwTool/GachaEffect/Spine/";

    /// <summary>
    /// Each canvas names the camera that draws it, so a canvas and its camera path must change
    /// together. The seven stars share the "kakuseiStar" asset and stand 70 apart around the
    /// middle: star 1 at (1 - 4) * 70 = -210, star 4 at 0 and star 7 at 210. Their number must
    /// match BloomingLimit, because BindStars looks up a node for each count. "star1_off" is a
    /// separate skeleton that shows the old count as a whole, while the numbered ones are hidden
    /// until SetIntervalTime lights them. The two background emitters are not hidden here;
    /// OnOverlayCreate turns them off.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/SpineCamera", 0),
            Kit.Camera(Kit.UICamera, 1).With(new BlurEffect { Enabled = false }),
            Kit.Camera("Camera/SpineWipeCamera", 2),
            Kit.Camera("Camera/SpineMovieCamera", 3),
            Kit.Camera("Camera/CardCommentCamera", 4),
            Kit.Canvas(
                "SpineCanvas",
                "Camera/SpineCamera",
                Kit.Night("Stage"),
                Motes("ef_gacha_NR_BG", Theme.Paper, 18),
                Motes("ef_gacha_SSR_BG", Theme.GoldLight, 40),
                Kit.Group("Reveal", [.. Layer("Back"), .. Layer(""), .. Layer("Mask"), .. Layer("Front")]),
                Spine("GachaRareSpine"),
                Spine("GachaRareKakuseiSpine"),
                NamePlate(),
                Kit.Label("CardNameText", "", 24)
                    .Bold()
                    .Squeezed()
                    .Outlined(Theme.Paper)
                    .Tinted(Theme.Ink)
                    .Sized(460, 40)
                    .Hidden(),
                Kit.Group(
                        "GachaStar/kakuseiStar",
                        [
                            Spine("star1_off"),
                            .. Enumerable
                                .Range(1, 7)
                                .Select(star => Spine("kakuseiStar", $"star{star}").At((star - 4) * 70, 0).Hidden()),
                        ]
                    )
                    .AtBottom(210, x: 330)
                    .Hidden(),
                Kit.Area(
                        "GachaCard/isGetItem",
                        240,
                        120,
                        Kit.Box("Plate", Theme.Glossy(Theme.Ink.WithAlpha(0.7f), 16)).Fill(),
                        new Node("GachaItem/gacha_item_img").Sized(88, 88).AtLeft(24).With(new SpriteRenderer()),
                        Kit.Label("GachaItem/txt_ItemNum", "", 32)
                            .Bold()
                            .Outlined()
                            .Aligned(Alignment.Left)
                            .Sized(110, 48)
                            .AtRight(12)
                    )
                    .AtBottom(120)
                    .Hidden(),
                Kit.PlainButton("ScreenButton").Fill()
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                        "GachaAnim",
                        new Node("Movie").With<VideoPlayer>(),
                        Kit.Photo("DrawImageBack", 0, 0).Fill(),
                        Kit.Box("GlassObj", Theme.Flat(Theme.Ink.WithAlpha(0.35f))).Fill().Hidden()
                    )
                    .Hidden()
            ),
            // The screen's own wipe, drawn by the wipe camera below whatever wipe is hung on the wipe canvas.
            Kit.Canvas("Wipe", "Camera/SpineWipeCamera", Spine("GachaWipe", "WipeSpine")),
            Kit.Canvas("SpineWipeCanvas", "Camera/SpineWipeCamera", Kit.Group("Wipe")),
            Kit.Canvas(
                "SpineMovieCanvas",
                "Camera/SpineMovieCamera",
                Kit.Group(
                        "CardBg",
                        Kit.Photo("bg", 0, 0).Fill(),
                        Kit.Photo("pattern", 0, 0).Fill(),
                        Kit.Photo("chara", 0, 0).Fill(),
                        Kit.Photo("fron", 0, 0).Fill(),
                        Kit.Photo("effect", 0, 0).Fill()
                    )
                    .Scaled(0.9f)
                    .Hidden()
            ),
            Kit.Canvas(
                "CardCommentCanvas",
                "Camera/CardCommentCamera",
                Kit.Area(
                        "CardComment",
                        1000,
                        180,
                        Kit.Box("CommentGlassObj", Theme.Glossy(Theme.Ink.WithAlpha(0.6f), 24)).Fill().Hidden(),
                        Kit.Paragraph("CommentText", "", 30).Bold().Outlined().Tinted(Theme.Paper).Fill(24)
                    )
                    .AtBottom(60)
                    .With(new CanvasGroup(), new Animator(CommentStates))
                    .Hidden(),
                new Node("ef_gacha_smoke", Smoke()).AtBottom(150).Hidden()
            )
        );

    /// <summary>
    /// States for the Animator on "CardComment", whose CanvasGroup lets the glass and the text fade
    /// together. "Default" holds alpha at 0; its one key at time 0 spans no time, so the length is
    /// given by hand. "CardStringIn" brings alpha from 0 to 1 in 0.4 seconds while Y goes from -30
    /// to 0. "CardStringOut" takes alpha back to 0 in 0.5 seconds and has no Y track.
    /// </summary>
    static readonly Clip[] CommentStates =
    [
        new("Default", Track.Alpha("", (0, 0))) { Length = 0.1f },
        new("CardStringIn", Track.Alpha("", (0, 0), (0.4f, 1, Ease.Out)), Track.Y("", (0, -30), (0.4f, 0, Ease.Out))),
        new("CardStringOut", Track.Alpha("", (0, 1), (0.5f, 0))),
    ];

    /// <summary>The reveal skeletons of one layer, for each set.</summary>
    /// <summary>The reveal skeletons of one layer, for each set; their data is loaded for the sets that a queue needs.</summary>
    static IEnumerable<Node> Layer(string layer) =>
        from set in RevealSets
        let name = $"Gacha{set}{layer}Spine"
        where RevealNames.Contains(name)
        select new Node(name).With(new Skeleton()).Hidden();

    /// <summary>
    /// Loads the skeleton data while the tree is being built, unlike Layer, whose skeletons start
    /// without any. The node takes the asset's name unless another is given: the stars need that to
    /// share one asset under different names, and "GachaWipe" is found as "WipeSpine". The node is
    /// not hidden here, so a caller that wants it hidden adds that itself.
    /// </summary>
    static Node Spine(string asset, string? name = null) =>
        new Node(name ?? asset).With(new Skeleton { Data = Resources.Load<SkeletonData>(SpineFolder + asset) });

    /// <summary>The name plate, with a node on the bone where the card's title is written.</summary>
    static Node NamePlate() =>
        new Node(
            "CardPlateSpine",
            new Node(
                "root",
                new Node("plate", new Node("putpos_txt_cardname").With<BoneNode>()).With<BoneNode>()
            ).With<BoneNode>()
        )
            .With(new Skeleton { Data = Resources.Load<SkeletonData>(SpineFolder + "CardPlateSpine") })
            .Hidden();

    /// <summary>
    /// The emitter sits on a child node, so switching the named parent on or off governs it, and
    /// OnOverlayCreate collects it from below that parent for scaling. It changes a copy of
    /// Theme.Glints, leaving the shared style as it was. The rate sets how dense the motes get: at
    /// 40 a second with lifetimes of 2 to 4, between 80 and 160 are alive once the flow is steady;
    /// at 18 it is 36 to 72. The strip is as wide as the screen, with directions within 10 of 90.
    /// </summary>
    static Node Motes(string name, Color colour, float perSecond) =>
        new Node(
            name,
            new Node("Particle System").With(
                new ParticleEmitter
                {
                    Style = Theme.Glints with
                    {
                        Area = new(Screen.Width, 120),
                        PerSecond = perSecond,
                        Lifetime = (2, 4),
                        Speed = (60, 160),
                        Direction = (80, 100),
                        Colors = [colour, Color.White],
                    },
                }
            )
        ).AtBottom(-40);

    /// <summary>
    /// With PlaysWhenShown false, showing "ef_gacha_smoke" does not by itself start the smoke; the
    /// emitter has to be played as well. The style is built from new rather than from Theme.Glints,
    /// with large, faint puffs of 90 to 180 at alpha 0.35 or 0.25. At 24 a second and lifetimes of
    /// 1.2 to 2.2, about 29 to 53 overlap in a steady flow, so raising the rate or the lifetime
    /// also thickens the cloud.
    /// </summary>
    static Node Smoke() =>
        new Node("Particle System").With(
            new ParticleEmitter
            {
                PlaysWhenShown = false,
                Style = new()
                {
                    PerSecond = 24,
                    Area = new(900, 60),
                    Lifetime = (1.2f, 2.2f),
                    Speed = (20, 60),
                    Direction = (60, 120),
                    Size = (90, 180),
                    Colors = [Theme.Paper.WithAlpha(0.35f), Theme.GoldLight.WithAlpha(0.25f)],
                },
            }
        );
}
