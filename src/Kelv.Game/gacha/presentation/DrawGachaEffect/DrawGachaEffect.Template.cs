/*
 * Builds the node tree of the bus ride: Template lays out five cameras and the five canvases they
 * draw, and the small factory methods below it make the skeletons, bones and particle emitters
 * that fill them. Nothing here picks a ride. The different looks stand side by side, and Drive
 * decides the bus type before it calls ShowLayers and SeatPassengers. Names matter throughout: a
 * canvas refers to its camera by path, and a bone node carries nothing but its name to say which
 * bone it stands for.
 */
namespace KelvApp;

// The town behind, the bus and its passengers, the lights in front, the how-to board and the wipe over everything.
public sealed partial class DrawGachaEffect
{
    /// <summary>
    /// Spine joins an asset name straight onto this folder, so the closing slash has to stay.
    /// </summary>
    const string SpineFolder = "qrwTool/GachaEffect/Spine/";

    /// <summary>
    /// Cameras are numbered 0 to 4 from the background to the wipe, and each canvas repeats its
    /// camera's string, so a rename has to change both. The back, effect and bus layers and the
    /// mini passengers start hidden, so that no look shows before the ride is chosen. DropCurtain
    /// starts shown and fills the UI canvas; MainStep takes it away only after the loading and the
    /// seating, which keeps the unfinished stage covered.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0).Tagged("MainCamera"),
            Kit.Camera("Camera/BusCamera", 1),
            Kit.Camera("Camera/FrontParticleCamera", 2),
            Kit.Camera(Kit.UICamera, 3),
            Kit.Camera("Camera/WipeCamera", 4),
            Kit.Canvas(
                "BgCanvas",
                "Camera/BgCamera",
                [Kit.Night("Sky"), .. Variants(BackLayers).Select(layer => layer.Hidden())]
            ),
            Kit.Canvas(
                "BusCanvas",
                "Camera/BusCamera",
                [
                    .. Variants(EffectLayers).Select(layer => layer.Hidden()),
                    Kit.Group(
                        "Effect",
                        Speed("bus_speed_effect_SR_back", Theme.Paper, 0.5f),
                        Speed("bus_speed_effect_SR_middle", Color.Hex(0xC8D2E6), 0.75f),
                        Speed("bus_speed_effect_SR_front", Theme.Paper, 1),
                        Speed("bus_speed_effect_SSR_back", Theme.Gold, 0.5f),
                        Speed("bus_speed_effect_SSR_middle", Theme.GoldLight, 0.75f),
                        Speed("bus_speed_effect_SSR_front", Color.White, 1)
                    ),
                    .. BusLayers.Select(layer => Bus(layer).Hidden()),
                    new Node("ChargeEffect", Charge()).At(-150, -160),
                    Kit.Group(
                        "Bus",
                        Kit.Group(
                            "InitPos",
                            [
                                Silhouette(10),
                                Silhouette(30),
                                .. Enumerable
                                    .Range(1, MINICHARA_MAX)
                                    .Select(n => Spine("MiniChara", $"MiniChara_{n}").Hidden()),
                            ]
                        ),
                        new Node("Effect", Dust()).At(-360, -250)
                    ),
                    Kit.PlainButton("ScreenButton").Fill(),
                ]
            ),
            Kit.Canvas(
                "FrontParticleCanvas",
                "Camera/FrontParticleCamera",
                Glints("ef_sy_022", 30),
                Glints("ef_sy_023", 16),
                Glints("ef_sy_024", 16)
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                    "UiRect",
                    Kit.Area(
                            "ExplanationBoard",
                            560,
                            150,
                            Kit.Box("Plate", Theme.Glossy(Theme.Ink.WithAlpha(0.78f), 24)).Fill(),
                            Kit.Label("PartsText", "バスを右へ引っぱって、はなそう！", 28)
                                .Bold()
                                .Tinted(Theme.Paper)
                                .Squeezed()
                                .AcrossTop(48, 20, 24),
                            Kit.Icon("PartsArrow", "next", 48).Tinted(Theme.GoldLight).AtBottom(20, 60),
                            Kit.Box("PartsFinger", Theme.Glossy(Theme.Gold)).Sized(48, 48).AtBottom(20, -160)
                        )
                        .AtTop(40),
                    Kit.Box("DropCurtain", Theme.Flat(Theme.Ink)).Fill()
                )
            ),
            Kit.Canvas("WipeCanvas", "Camera/WipeCamera", Kit.Group("Wipe"))
        );

    /// <summary>The four looks of a layer; the one that the bus type picks is loaded when it is shown.</summary>
    static IEnumerable<Node> Variants(string[] layers) => layers.Select(layer => new Node(layer).With(new Skeleton()));

    /// <summary>
    /// Without a name the node takes the asset's name, as the silhouettes do. The passengers pass
    /// one, because they share the asset MiniChara and need MiniChara_1, MiniChara_2 and so on to
    /// be told apart. The data is loaded while the tree is being built, whereas Variants and Bus
    /// make a Skeleton with no data yet.
    /// </summary>
    static Node Spine(string asset, string? name = null, params IEnumerable<Node?> children) =>
        new Node(name ?? asset, children).With(
            new Skeleton { Data = Resources.Load<SkeletonData>(SpineFolder + asset) }
        );

    /// <summary>
    /// BoneNode is added without any setting, so the node's name is what ties it to a bone. Nesting
    /// counts as well: tire_LL_F_02 lies under root/get_position_bus, and moving it to another
    /// parent changes its path.
    /// </summary>
    static Node Bone(string name, params IEnumerable<Node?> children) => new Node(name, children).With<BoneNode>();

    /// <summary>Nodes on the bus's bones: the body that the finger pulls, its wheels, and the lights on its roof.</summary>
    static Node Bus(string name) =>
        new Node(
            name,
            new Node(
                "SkeletonUtility-SkeletonRoot",
                Bone(
                    "root",
                    Bone(
                        "camera",
                        Bone(
                            "M",
                            Bone(
                                "putpos_spi_gacya_01",
                                Bone(
                                    "BUS_TOP",
                                    Bone("putpos_ef_sy_022"),
                                    Bone("putpos_ef_sy_023"),
                                    Bone("putpos_ef_sy_024")
                                )
                            )
                        )
                    ),
                    Bone("get_position_bus", Bone("tire_LL_F_02"), Bone("tire_RR_F_02"))
                )
            )
        ).With(new Skeleton());

    /// <summary>The seats: a node on each bone, which the passengers follow out of the door.</summary>
    static Node Silhouette(int seats)
    {
        // Ten seats make one flat row, 01_chara1 to 01_chara10, right under root. Any other count
        // gives three rows, with the numbers running on through them: row 2 starts at 2 * 10 - 9 =
        // 11 and ends at 20, and row 3 covers 21 to 30. Only the large layout has a row step in
        // the path, so seat 11 is root/chara02/01_chara11 while seat 1 of the small one is
        // root/01_chara1.
        IEnumerable<Node> chairs =
            seats == 10
                ? Enumerable.Range(1, 10).Select(n => Bone($"01_chara{n}"))
                : Enumerable
                    .Range(1, 3)
                    .Select(row =>
                        Bone($"chara{row:00}", Enumerable.Range(row * 10 - 9, 10).Select(n => Bone($"01_chara{n}")))
                    );
        // The count is also part of the asset name, so a new value needs a skeleton of that name
        // in the folder as well as bones that match the chairs.
        return Spine($"Silhouette{seats}", null, new Node("SkeletonUtility-SkeletonRoot", Bone("root", chairs)))
            .At(0, -60);
    }

    /// <summary>
    /// Depth scales both density and speed: at 1 the emitter gives 40 particles a second at speeds
    /// of 1800 to 2600, at 0.5 only 20 at 900 to 1300. The back layer thus lags behind the front
    /// one, which gives the sense of distance. Showing the node starts nothing, as PlaysWhenShown
    /// is off; the emitter has to be played by code.
    /// </summary>
    static Node Speed(string name, Color colour, float depth) =>
        new Node(
            name,
            new Node("Particle System").With(
                new ParticleEmitter
                {
                    PlaysWhenShown = false,
                    Style = new()
                    {
                        Sprite = Util.LoadWhiteSprite(),
                        PerSecond = 40 * depth,
                        Area = new(100, 520),
                        Lifetime = 0.6f,
                        Speed = (1800 * depth, 2600 * depth),
                        Direction = (178, 182),
                        Size = (6, 12),
                        SizeOverLife = [(0, 1), (1, 0.4f)],
                        Colors = [colour],
                    },
                }
            )
        ).At(720, 40);

    /// <summary>
    /// Replaces five settings of Theme.Glints and keeps the rest, so a change to that theme shows
    /// here and in the roof lights alike. Unlike those lights it turns PlaysWhenShown off and waits
    /// for a call to play it.
    /// </summary>
    static Node Charge() =>
        new Node(
            "bus_charge_effect",
            new Node("Particle System").With(
                new ParticleEmitter
                {
                    PlaysWhenShown = false,
                    Style = Theme.Glints with
                    {
                        PerSecond = 30,
                        Area = new(360, 120),
                        Lifetime = (0.4f, 0.8f),
                        Speed = (40, 120),
                        Direction = (150, 210),
                    },
                }
            )
        );

    /// <summary>
    /// A puff rather than a stream: the style sets a burst of 14 particles in a run of 0.3 seconds,
    /// and no rate per second. The particles live 0.6 to 1.1 seconds and so outlast the run; hiding
    /// the node as soon as the run ends would cut them off.
    /// </summary>
    static Node Dust() =>
        new Node(
            "bus_run_end_anim",
            new Node("left").With(
                new ParticleEmitter
                {
                    PlaysWhenShown = false,
                    Style = new()
                    {
                        Duration = 0.3f,
                        Burst = 14,
                        Area = new(80, 20),
                        Lifetime = (0.6f, 1.1f),
                        Speed = (80, 220),
                        Direction = (100, 200),
                        Drag = 0.8f,
                        Size = (40, 90),
                        Colors = [Theme.Paper.WithAlpha(0.7f), Theme.Quiet.WithAlpha(0.5f)],
                    },
                }
            )
        );

    /// <summary>A light on the bus's roof, drawn over the bus and its passengers wherever it hangs.</summary>
    static Node Glints(string name, float perSecond) =>
        new Node(name).With(
            new Canvas { OverridesSorting = true, SortingOrder = 1 },
            new ParticleEmitter
            {
                Style = Theme.Glints with
                {
                    PerSecond = perSecond,
                    Area = new(420, 60),
                    Lifetime = (0.5f, 1),
                    Speed = (30, 90),
                    Direction = (60, 120),
                },
            }
        );
}
