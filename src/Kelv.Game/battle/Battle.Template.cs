namespace KelvApp;

public sealed partial class Battle
{
    const string UIAll = "UICanvas/All";
    const string Panel = UIAll + "/SafeArea/CommandOrder";
    const string Under = Panel + "/UnderFrame";
    const string DialogRoot = "FinaleCanvas/Dialog";

    /// <summary>Half the screen's height in stage units: the stage is laid out in metres of the hall.</summary>
    const float StageHalfHeight = 3.75f;

    /// <summary>
    /// The stage cameras stand behind the audience and look down on the hall, so that the stage lies beyond the
    /// listeners and stands higher on the screen, and the newcomers walk in from below its edge.
    /// </summary>
    static readonly Vector3 StageCameraPlace = new(0, 6.65f, -10);

    static readonly Vector3 StageCameraAngles = new(30, 0, 0);

    public static readonly string[] StyleIcons = [null!, "ui/style/melody", "ui/style/rhythm", "ui/style/harmony"];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Cameras(),
            new Node("Finale"),
            SeparateBg.Template("SeparateBg"),
            Kit.Canvas(
                "CoverCanvas",
                "Camera/CoverCamera",
                Kit.Solid("Cover", Theme.Ink.WithAlpha(0.45f)).Fill().With(new CanvasGroup { Alpha = 0 }),
                Kit.Group("SpotLightBase")
            ),
            new Node("Mob"),
            new Node("Chara"),
            new Node("Effect3D"),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                // The hall takes the taps that miss the controls, so that none reaches the home screen below.
                Kit.TouchArea("Hall"),
                Kit.Group(
                        "All",
                        Kit.Group("Hp"),
                        Kit.Group("Balloon"),
                        Kit.Group("SkillFactor"),
                        Kit.Group("SafeArea", ParameterTemplate(), FanTemplate(), FinaleTemplate(), CommandTemplate())
                    )
                    .With(new CanvasGroup())
            ),
            Kit.Canvas(
                "FrontCanvas",
                "Camera/FrontCamera",
                Kit.Group("Damage"),
                Kit.Group("Drop"),
                Kit.Group("StepEffect"),
                Kit.Group("CommandUI", Kit.Label("DoubleTriple", "", 40).Bold().Outlined().Sized(240, 60))
                    .With(new CanvasGroup()),
                Kit.TouchArea("CoverButton").Hidden(),
                DebugTemplate()
            ),
            Kit.Canvas(
                "MovieCanvas",
                "Camera/EffectBgCamera",
                Kit.Solid("MovieBack", Color.Black).Fill().Hidden(),
                Kit.Solid("FinaleBack", Theme.Ink.WithAlpha(0.6f)).Fill().With(new CanvasGroup { Alpha = 0 }),
                Kit.Group("SkillMovie", Kit.Photo("Movie", Screen.Width, Screen.Height))
                    .With(new CanvasGroup { CatchesPointer = false })
            ),
            Kit.Canvas(
                "FinaleCanvas",
                "Camera/FinaleCamera",
                new Node("RawImage").Fill().With(new RawImage()).Hidden(),
                Kit.Solid("Cover2DRect", Theme.Ink).Fill().Hidden(),
                Kit.Group(
                        "Cover",
                        Kit.Solid("Wipe", Theme.Ink.WithAlpha(0.5f))
                            .Fill()
                            .Catching()
                            .With(new CanvasGroup(), new Animator(Wipe))
                    )
                    .Hidden(),
                Kit.Group("Dialog", MenuTemplate(), OptionTemplate())
            ),
            Kit.Canvas(
                "UIEffect",
                "Camera/UIEffectCamera",
                // Cut-ins and banners stand above the blur of the front camera, and so does the button that skips them.
                Kit.Group("StyleCutin"),
                Kit.Button("CutinSkipButton", ButtonLook.Dark, SkipLabel).Sized(148, 56).AtTopRight(24, 24).Hidden()
            )
        );

    static readonly Clip[] Wipe =
    [
        new("Default", Track.Alpha("", (0, 0))),
        new("WipeIn", Track.Alpha("", (0, 0), (0.5f, 1))),
        new("WipeOut", Track.Alpha("", (0, 1), (0.5f, 0))),
    ];

    /// <summary>
    /// The stage is seen from one place by the 3D camera, which draws the audience and the members in the order of
    /// their depth, by the 3D effect camera, which draws the effects of the stage's effect layer over them, and by the
    /// ticket camera, which draws what flies to the HUD above both. A second
    /// ticket camera stands above the front blur and takes over while a bonus cut-in plays, so that what flies stays
    /// sharp over it. Above the blur too: the effect background's camera with the skill movie, the finale's camera with
    /// its cut-in, wipe and the menu, and on top the UI effect camera with the cut-ins, banners and their skip button.
    /// </summary>
    static Node Cameras() =>
        Kit.Group(
            "Camera",
            Kit.Camera("CoverCamera", 2),
            StageCamera(
                "3DCamera",
                3,
                Layers.All
                    & ~Layers.Mask(ConstData.effectLayerName, ConstData.effect3DLayerName, ConstData.profileLayerName)
            ),
            StageCamera("Effect3DCamera", 3.2f, Layers.Mask(ConstData.effect3DLayerName)),
            StageCamera("PerspectiveEffectCamera", 3.5f, Layers.Mask(ConstData.effectLayerName)),
            Kit.Camera("UICamera", 4),
            Kit.Camera("FrontCamera", 5).With<BlurEffect>(),
            Kit.Camera("EffectBgCamera", 5.1f),
            StageCamera("PerspectiveEffectCamera2", 5.2f, Layers.Mask(ConstData.effectLayerName)),
            Kit.Camera("FinaleCamera", 6),
            Kit.Camera("UIEffectCamera", 6.5f),
            new Node("FinaleCamera2")
                .AtZ(-10)
                .With(new Camera { LayerMask = Layers.Mask(ConstData.profileLayerName), ClearColor = Color.Clear })
        );

    static Node StageCamera(string name, float depth, int layers) =>
        new Node(name).With(
            new Camera
            {
                Depth = depth,
                OrthographicSize = StageHalfHeight,
                LayerMask = layers,
            }
        );

    static IEnumerable<Node?> SkipLabel(Color ink) =>
        [
            Kit.Icon("Icon", "skip", 28).Tinted(ink).AtLeft(16),
            Kit.Label("Text", "スキップ").Tinted(ink).Sized(90, 40).AtLeft(52),
        ];

    /// <summary>A gauge whose empty part still shows against a band's dark ground.</summary>
    static Node BandGauge(string name, float width, float height, Color color) =>
        Kit.Gauge(name, width, height, color: color)
            .Set<Shape>(shape => shape.Style = Theme.Flat(Color.White.WithAlpha(0.2f), ShapeStyle.Round));

    /// <summary>A band's left-aligned gold title.</summary>
    static Node BandTitle(string name, string text) =>
        Kit.Caption(name, text).Tinted(Theme.GoldLight).Aligned(Alignment.Left).Sized(200, 28);

    static Node ParameterTemplate() =>
        Kit.Group(
                "Parameter",
                Kit.Box(
                        "Frame",
                        Theme.Band with
                        {
                            Radius = 16,
                        },
                        BandTitle("Title", "観客").AtTopLeft(16, 8),
                        BandGauge("FanGauge1", 228, 14, Theme.Accent).AtTopLeft(16, 40),
                        BandTitle("FanTitle", "ファン").AtTopLeft(16, 60),
                        BandGauge("FanGauge3", 228, 14, Theme.Warning).AtTopLeft(16, 92),
                        Kit.Group("Mask", Kit.Group("Road"), Kit.Group("Bus"))
                    )
                    .Sized(260, 124)
                    .AtTopLeft(24, 24)
            )
            .With(new CanvasGroup { Alpha = 0 });

    static Node FanTemplate() =>
        Kit.Group(
                "Fan",
                Kit.Box(
                        "Frame",
                        Theme.Band with
                        {
                            Radius = 16,
                        },
                        Kit.Icon("Heart", "heart", 36).Tinted(Theme.Warning).AtLeft(14),
                        Kit.Label("FanRateText", "0")
                            .Bold()
                            .Tinted(Color.White)
                            .Aligned(Alignment.Right)
                            .Inset(56, 8, 96, 8),
                        Kit.Caption("Slash", "/")
                            .Tinted(Theme.GoldLight)
                            .Aligned(Alignment.Center)
                            .Inset(136, 12, 80, 8),
                        Kit.Caption("FanRateMaxText", "0")
                            .Tinted(Theme.GoldLight)
                            .Aligned(Alignment.Left)
                            .Inset(156, 12, 8, 8),
                        new Node("EffectTarget").Sized(10, 10).AtLeft(30)
                    )
                    .Sized(232, 56)
                    .AtTopLeft(24, 160)
            )
            .With(new CanvasGroup { Alpha = 0 });

    static Node FinaleTemplate() =>
        Kit.Group(
            "FinaleObj",
            Kit.Box(
                    "MFGauge",
                    Theme.Band with
                    {
                        Radius = 16,
                    },
                    FinaleLabel("Fianle", "フィナーレ").AtTopLeft(14, 8),
                    Kit.Switcher("SPFianle", 28, 28, "ui/battle/clear", "ui/battle/clear", "ui/battle/special")
                        .AtTopLeft(134, 8),
                    Kit.Caption("Text", "0")
                        .Bold()
                        .Tinted(Color.White)
                        .Aligned(Alignment.Right)
                        .Sized(60, 28)
                        .AtTopRight(16, 8),
                    Staged(BandGauge("Gauge", FinaleGaugeWidth, 16, Theme.Gold), "finale_stage").AtTopLeft(16, 44),
                    // No trough of its own, so that the gauge beneath shows through undimmed.
                    Staged(
                            Kit.Gauge("Prediction", FinaleGaugeWidth, 16, color: Theme.GoldLight.WithAlpha(0.5f))
                                .Set<Shape>(shape => shape.Style = Theme.Flat(Color.Clear)),
                            "finale_preview"
                        )
                        .AtTopLeft(16, 44),
                    Kit.Switcher("Add", 20, 20, StagePictures("finale_add")).AtTopRight(8, 42),
                    Kit.Caption("Confirm", "OK!")
                        .Sized(48, 28)
                        .Bold()
                        .Tinted(Theme.GoldLight)
                        .Outlined()
                        .AtTopLeft(168, 8)
                        .With(
                            new Animator(
                                new Clip("Default", Track.Alpha("", (0, 0))),
                                new Clip(
                                    "Play",
                                    Track.Alpha("", (0, 0), (0.2f, 1)),
                                    Track.Scale("", (0, 1.6f), (0.2f, 1))
                                )
                            )
                        )
                )
                // Wide enough that the ready mark and the gauge's number stand apart.
                .Sized(FinaleGaugeWidth + 32, 76)
                .AtTopRight(24, 96)
                .With(new CanvasGroup { Alpha = 0 })
        );

    const float FinaleGaugeWidth = 268;

    /// <summary>A high-score quest's finale gauge changes colour as its preview passes each hundred from 200.</summary>
    static string[] StagePictures(string picture) =>
        [.. Enumerable.Range(0, BattleGauges.HighScoreStages).Select(stage => $"ui/battle/{picture}_{stage}")];

    /// <summary>Until a stage is chosen the gauge's fill keeps its own drawn look.</summary>
    static Node Staged(Node gauge, string picture)
    {
        gauge
            .Get("Fill")
            .With(new ImageControl { m_Sprites = [.. StagePictures(picture).Select(Resources.Load<Sprite>)] });
        return gauge;
    }

    static readonly string[] FinaleLabels = ["ui/battle/clear", "ui/battle/label_wait", "ui/battle/label_ready"];

    static Node FinaleLabel(string name, string text) =>
        Kit.Switcher(name, 112, 28, FinaleLabels).Holding(Kit.Caption("Label", text).Bold().Tinted(Color.White).Fill());
}
