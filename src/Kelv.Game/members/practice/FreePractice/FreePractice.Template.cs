/*
 * Assembles the whole screen tree and holds the clips and small builders that the view templates
 * share. Template is the root: it sets up the cameras, the stage nodes on their layers and the
 * canvases, and calls one template method for each view. Block and the clip arrays supply the
 * motion, while StageBurst and Glitter supply particle nodes that wait under a hidden parent.
 * OnCreate later looks up cameras, canvas and views by the names given here.
 */
namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>
    /// Clips for a whole block; the empty track name aims the scale at the node that carries the
    /// animator. In grows from 0.94 with a slight overshoot over 0.22 seconds, and Out fades
    /// faster, in 0.14.
    /// </summary>
    static readonly Clip[] BlockMotions =
    [
        new("Default", Motions.Presence((0, 1))) { Length = 1 },
        new(
            "In",
            Motions.Presence((0, 0), (0.22f, 1, Ease.Out)),
            Track.Scale("", (0, 0.94f), (0.22f, 1, Ease.OutBack))
        ),
        new("Out", Motions.Presence((0, 1), (0.14f, 0))),
    ];

    /// <summary>
    /// Works on the same scheme as ResultPageMotions, with a travel of 900: Page1 leaves the centre
    /// while Page2 enters from the opposite side, so Page2 holds the new content until Default
    /// brings Page1 back.
    /// </summary>
    static readonly Clip[] PageMotions =
    [
        new("Default", Track.X("Page1", (0, 0)), Track.X("Page2", (0, 2000))) { Length = 0.01f },
        new(
            "Left",
            Track.X("Page1", (0, 0), (0.3f, -900, Ease.InOut)),
            Track.X("Page2", (0, 900), (0.3f, 0, Ease.InOut))
        ),
        new(
            "Right",
            Track.X("Page1", (0, 0), (0.3f, 900, Ease.InOut)),
            Track.X("Page2", (0, -900), (0.3f, 0, Ease.InOut))
        ),
    ];

    /// <summary>
    /// The default clip keeps the title at alpha 0, so it stays unseen until CardTopLeft fades it
    /// in while it slides 120 units leftwards to its resting place.
    /// </summary>
    static readonly Clip[] ResultTitleMotions =
    [
        new("CardTopRightDefault", Track.Alpha("", (0, 0))) { Length = 0.01f },
        new("CardTopLeft", Track.Alpha("", (0, 0), (0.25f, 1)), Track.X("", (0, 120), (0.25f, 0, Ease.Out))),
    ];

    /// <summary>The mark at <paramref name="mark"/> rises over its gauge from its resting height and fades.</summary>
    static Clip[] LevelUpMotions(string mark, float restY = 0) =>
        [
            new("Default", Track.Alpha(mark, (0, 0))) { Length = 0.01f },
            new(
                "Play",
                Track.Alpha(mark, (0, 1), (0.8f, 1), (1.1f, 0)),
                Track.Y(mark, (0, restY), (0.3f, restY + 14, Ease.Out))
            ),
        ];

    /// <summary>
    /// Max shows the mark at once, for music already at its limit, whereas LvupMax brings it in
    /// over 0.3 seconds, shrinking from 1.6 to normal size.
    /// </summary>
    static readonly Clip[] MusicMotions =
    [
        new("Default", Track.Alpha("MaxMark", (0, 0))) { Length = 0.01f },
        new("Max", Track.Alpha("MaxMark", (0, 1))) { Length = 0.01f },
        new(
            "LvupMax",
            Track.Alpha("MaxMark", (0, 0), (0.3f, 1)),
            Track.Scale("MaxMark", (0, 1.6f), (0.3f, 1, Ease.OutBack))
        ),
    ];

    /// <summary>
    /// The numbers 2 to 7 keep the cameras in order; OnCreate raises all six by the same amount, so
    /// their order among themselves survives. Each canvas names its camera by path, and a renamed
    /// camera must be changed in both places.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/3DCamera", 2)
                .Set<Camera>(camera => camera.LayerMask = Layers.Mask(ConstData.staffLayerName)),
            Kit.Camera("Camera/UIEffectCamera", 3)
                .Set<Camera>(camera => camera.LayerMask = Layers.Mask(ConstData.effectLayerName)),
            Kit.Camera("Camera/AttrEffectCamera", 4),
            Kit.Camera("Camera/UICamera", 5),
            Kit.Camera("Camera/GlitterEffectCamera", 6),
            Kit.Camera("Camera/BandTextCamera", 7),
            SeparateBg.Template("SeparateBg"),
            // The party and the effects stand in the world, each on the layer that its camera draws.
            OnLayer(new Node("Chara").At(0, -95), ConstData.Layer_Staff),
            OnLayer(new Node("UIEffect"), ConstData.Layer_Effect),
            OnLayer(
                new Node(
                    "EffectTemplates",
                    StageBurst("FinaleAttackAttr1", Theme.Accent, Color.White),
                    StageBurst("FinaleAttackAttr2", Theme.Warning, Theme.GoldLight),
                    StageBurst("FinaleAttackAttr3", Theme.Gold, Color.White),
                    Glitter()
                ).Hidden(),
                ConstData.Layer_Effect
            ),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                SelectViewTemplate(),
                EditViewTemplate(),
                ProcessViewTemplate(),
                EndViewTemplate(),
                ResultViewTemplate()
            ),
            Kit.Canvas("GlitterCanvas", "Camera/GlitterEffectCamera", Kit.Group("Glitter")),
            Kit.Canvas("BandTextCanvas", "Camera/BandTextCamera", Kit.Group("BandText"))
        );

    /// <summary>
    /// Hands back the same node after setting its layer, so that the call can stand inside the tree
    /// expression.
    /// </summary>
    static Node OnLayer(Node node, int layer)
    {
        Util.SetLayer(node, layer);
        return node;
    }

    /// <summary>
    /// The bursts differ only in their two colours. At 28 a second for 1.2 seconds, one burst emits
    /// about 33 glints. The emission timer repeats the style's duration, so change both together.
    /// </summary>
    static Node StageBurst(string name, Color colour, Color light) =>
        new Node(name)
            .At(0, 40)
            .With(
                new ParticleEmitter
                {
                    Style = Theme.Glints with
                    {
                        Duration = 1.2f,
                        PerSecond = 28,
                        Area = new(900, 260),
                        Lifetime = (0.8f, 1.6f),
                        Speed = (30, 90),
                        Direction = (60, 120),
                        Size = (20, 48),
                        Colors = [colour, light],
                        AlphaOverLife = [(0, 0), (0.2f, 1), (1, 0)],
                    },
                },
                new ParticleTimer().SetEmissionTimer(1.2f).SetReleaseTimer(2.6f)
            );

    /// <summary>
    /// PlaysWhenShown is off, so showing the node emits nothing until the emitter is started. At 6
    /// a second and at most 0.9 seconds of life, only five or so glints are alive at once.
    /// </summary>
    static Node Glitter() =>
        new Node("GlitterEffect").With(
            new ParticleEmitter
            {
                Style = Theme.Glints with
                {
                    PerSecond = 6,
                    Area = new(80, 80),
                    Lifetime = (0.5f, 0.9f),
                    Size = (12, 26),
                    AlphaOverLife = [(0, 0), (0.3f, 1), (1, 0)],
                },
                PlaysWhenShown = false,
            }
        );

    /// <summary>
    /// Blocks need both components: the animator plays BlockMotions on the node itself. The
    /// collection parameter accepts loose nodes as well as one list with spread elements, as the
    /// picker area passes.
    /// </summary>
    static Node Block(string name, float width, float height, params IEnumerable<Node?> content) =>
        Kit.Area(name, width, height, content).With(new CanvasGroup(), new Animator(BlockMotions));

    /// <summary>A label on a pill; the node itself is the text.</summary>
    static Node Heading(string name, string text) =>
        Kit.Box(name, Theme.Pill)
            .With(
                new Text
                {
                    Value = text,
                    FontSize = 20,
                    Bold = true,
                    Color = Theme.Paper,
                }
            )
            .Sized(220, 40);
}
