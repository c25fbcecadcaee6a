/*
 * Defines the stage's particle effects as node templates, found by the names in their attributes.
 * Most start from a shared style, Weather or Tumbling for lasting effects and Blast for bursts,
 * and override what differs before Emitter wraps the style in a node. Names that begin with
 * "ef_bg_" give the plain node, while ScriptEffect wraps it to cancel the enlargement that
 * StoryLoopEffectManager applies.
 */
namespace KelvApp;

/// <summary>The particle effects that scripts and backgrounds ask for by name. Each is built about its origin, in screen units.</summary>
static class StageEffects
{
    static readonly Vector2 WholeScreen = new(1500, 850);
    /// <summary>
    /// Rises from 0 to its peak at 40% of a particle's life and falls back to 0 at the end. It
    /// serves as an alpha curve for the fireflies and spotlights and as a size curve for the
    /// sparkles.
    /// </summary>
    static readonly Key[] Twinkle = [(0, 0), (0.4f, 1, Ease.Out), (1, 0, Ease.In)];
    /// <summary>
    /// Fireworks takes its shell colours from the first three entries, so the order matters there.
    /// </summary>
    static readonly Color[] Festive =
    [
        Theme.GoldLight,
        Color.Hex(0xFF9FB2),
        Color.Hex(0x8FE0E8),
        Color.Hex(0xB9E68C),
        Color.White,
    ];
    /// <summary>
    /// Static fields are set in the order they are written, so WholeScreen must stay above this
    /// one, or the area would be zero.
    /// </summary>
    static readonly ParticleStyle Weather = new()
    {
        Area = WholeScreen,
        Prewarm = 6,
        Lifetime = (4, 7),
    };
    /// <summary>
    /// Must stay below Weather, which it copies while the class is being initialised.
    /// </summary>
    static readonly ParticleStyle Tumbling = Weather with
    {
        Speed = (70, 130),
        Direction = (215, 245),
        Sway = 36,
        Rotation = (0, 360),
        Spin = (-120, 120),
    };
    /// <summary>
    /// Sets no area and no prewarming, unlike Weather: a burst is meant to start when it is played.
    /// Particles stay opaque for 60% of their life and then fade, which for a life of 1.5 means
    /// from 0.9 on.
    /// </summary>
    static readonly ParticleStyle Blast = new()
    {
        Lifetime = (0.9f, 1.5f),
        Drag = 0.92f,
        AlphaOverLife = [(0, 1), (0.6f, 1), (1, 0)],
    };

    /// <summary>Publishes an effect for scripts, whose stage enlarges whatever it is given.</summary>
    sealed class ScriptEffectAttribute(string name) : TemplateAttribute(name)
    {
        /// <summary>
        /// The manager overwrites the scale of the node it is given with 64, so the inverse 1/64
        /// has to sit on a child: 64 × 1/64 = 1, and sizes inside the effect remain screen units.
        /// Scaling the outer node here instead would be lost.
        /// </summary>
        public override Node Finish(Node draft, Type owner) =>
            new("Effect", draft.Scaled(1 / SubEvent.StoryLoopEffectManager.LOOP_EFFECT_FIXED_SCALE));
    }

    /// <summary>
    /// At 9 petals a second, living 4 to 7 seconds, about 50 are in the air at once; rate and
    /// lifetime together set the density and the cost.
    /// </summary>
    [ScriptEffect("ef_petals"), Template("ef_bg_petals")]
    static Node Petals() =>
        Emitter(
            Tumbling with
            {
                Sprite = Drawing("petal"),
                PerSecond = 9,
                Size = (14, 28),
                Colors = [Color.Hex(0xFFD3DE), Color.Hex(0xFFB8CB), Color.Hex(0xFFF0F3)],
            }
        );

    [ScriptEffect("ef_leaves"), Template("ef_bg_leaves")]
    static Node Leaves() =>
        Emitter(
            Tumbling with
            {
                Sprite = Drawing("leaf"),
                PerSecond = 4,
                Size = (22, 38),
                Colors = [Color.Hex(0xE8A33D), Color.Hex(0xD9683C), Color.Hex(0xF0CE5A)],
            }
        );

    /// <summary>
    /// The direction centres on 270, where the petals and leaves slant at 215 to 245.
    /// </summary>
    [ScriptEffect("ef_confetti"), Template("ef_bg_confetti")]
    static Node Confetti() =>
        Emitter(
            Tumbling with
            {
                Sprite = Drawing("confetti"),
                PerSecond = 20,
                Size = (10, 18),
                Direction = (255, 285),
                Spin = (-320, 320),
                Colors = Festive,
            }
        );

    [ScriptEffect("ef_snow"), Template("ef_bg_snow")]
    static Node Snow() =>
        Emitter(Weather with { PerSecond = 26, Size = (8, 24), Speed = (40, 90), Direction = (255, 275), Sway = 24 });

    /// <summary>
    /// Drops live 0.4 instead of 4 to 7, so the high rate still means only about 88 at once (220 ×
    /// 0.4), and a prewarm of 1 outlasts a whole life. The rotation of -10 matches the direction,
    /// which is 260 and so 10 short of 270; change both together.
    /// </summary>
    [ScriptEffect("ef_rain"), Template("ef_bg_rain")]
    static Node Rain() =>
        Emitter(
            Weather with
            {
                Sprite = Drawing("streak"),
                Prewarm = 1,
                PerSecond = 220,
                Lifetime = 0.4f,
                Size = (3, 6),
                Speed = (900, 1200),
                Direction = 260,
                Rotation = -10,
                Colors = [Color.Hex(0xDDEBFF, 0.6f)],
            }
        );

    [ScriptEffect("ef_dust"), Template("ef_bg_dust")]
    static Node Dust() =>
        Emitter(
            Weather with
            {
                PerSecond = 7,
                Size = (6, 20),
                Speed = (4, 16),
                Sway = 12,
                Colors = [Color.Hex(0xFFF6D8, 0.6f)],
            }
        );

    [ScriptEffect("ef_fireflies"), Template("ef_bg_fireflies")]
    static Node Fireflies() =>
        Emitter(
            Weather with
            {
                PerSecond = 5,
                Size = (14, 30),
                Speed = (10, 30),
                Sway = 30,
                AlphaOverLife = Twinkle,
                Colors = [Color.Hex(0xE4FF9A)],
            }
        );

    /// <summary>
    /// Twinkle drives the size here, so the sparkles grow and shrink rather than fade.
    /// </summary>
    [ScriptEffect("ef_sparkles"), Template("ef_bg_sparkles")]
    static Node Sparkles() =>
        Emitter(
            Weather with
            {
                Sprite = Symbol("sparkle"),
                PerSecond = 14,
                Lifetime = (1, 2),
                Size = (16, 44),
                SizeOverLife = Twinkle,
                Colors = [Color.White, Theme.GoldLight],
            }
        );

    [ScriptEffect("ef_notes"), Template("ef_bg_notes")]
    static Node Notes() =>
        Emitter(
            Weather with
            {
                Sprite = Symbol("note"),
                PerSecond = 3,
                Size = (28, 56),
                Speed = (30, 70),
                Direction = (75, 105),
                Sway = 24,
                Rotation = (-20, 20),
                Colors = Festive,
            }
        );

    /// <summary>
    /// The area has no height, so the beams start along one horizontal line. With 0.9 a second and
    /// lives of 4 to 7, about five overlap.
    /// </summary>
    [ScriptEffect("ef_spotlights"), Template("ef_bg_spotlights")]
    static Node Spotlights()
    {
        var beams = Weather with
        {
            Sprite = Drawing("beam"),
            Area = new(1200, 0),
            PerSecond = 0.9f,
            Size = (320, 420),
            Rotation = (-14, 14),
            Spin = (-2, 2),
        };
        return Emitter(
            beams with
            {
                AlphaOverLife = Twinkle,
                Colors = [Color.Hex(0xFFF2C4, 0.5f), Color.Hex(0xC8E6FF, 0.4f)],
            }
        );
    }

    [ScriptEffect("ef_burst_sparkles")]
    static Node SparkleBurst() =>
        Emitter(
            Blast with
            {
                Sprite = Symbol("sparkle"),
                Burst = 36,
                Size = (20, 56),
                Speed = (250, 900),
                Spin = (-90, 90),
                Colors = [Color.White, Theme.GoldLight],
            }
        );

    /// <summary>
    /// The positive gravity pulls the notes upwards, against the -90 of the fireworks.
    /// </summary>
    [ScriptEffect("ef_burst_notes")]
    static Node NoteBurst() =>
        Emitter(
            Blast with
            {
                Sprite = Symbol("note"),
                Burst = 18,
                Size = (36, 64),
                Speed = (400, 900),
                Rotation = (-25, 25),
                Gravity = new(0, 160),
                Colors = Festive,
            }
        );

    /// <summary>
    /// The hearts hang below the sparkles' node. A one-shot keeps its slot through the first
    /// emitter and those of the effect's direct children, here the sparkles, so the hearts should
    /// not outlive them; both take their lifetime from Blast.
    /// </summary>
    [ScriptEffect("ef_burst_hearts")]
    static Node HeartBurst() =>
        SparkleBurst()
            .Holding(
                Emitter(
                    Blast with
                    {
                        Sprite = Symbol("heart"),
                        Burst = 14,
                        Size = (32, 68),
                        Speed = (400, 800),
                        Gravity = new(0, 320),
                        Colors = [Color.Hex(0xFF7F9C), Color.Hex(0xFFB8CB)],
                    }
                )
            );

    /// <summary>
    /// Three shells go off together, 330 particles in all. The first shell is the one that keeps a
    /// one-shot's slot in use, so give them a common lifetime.
    /// </summary>
    [ScriptEffect("ef_burst_fireworks")]
    static Node Fireworks()
    {
        static Node Shell(Color color) =>
            Emitter(
                Blast with
                {
                    Burst = 110,
                    Lifetime = (1.4f, 2),
                    Size = (12, 22),
                    Speed = (260, 520),
                    Gravity = new(0, -90),
                    Colors = [color, Color.White],
                }
            );
        return new(
            "Fireworks",
            Shell(Festive[0]).At(0, 190),
            Shell(Festive[1]).At(-380, 120),
            Shell(Festive[2]).At(390, 150)
        );
    }

    /// <summary>Motes of light for the black page of a floating text.</summary>
    public static Node Afterglow(string name) => Dust().Named(name);

    static Node Emitter(ParticleStyle style) => new Node("Particle System").With(new ParticleEmitter { Style = style });

    static Sprite Drawing(string name) => Resources.Load<Sprite>("Story/effect/" + name);

    static Sprite Symbol(string name) => Resources.Load<Sprite>("ui/icon/" + name);
}
