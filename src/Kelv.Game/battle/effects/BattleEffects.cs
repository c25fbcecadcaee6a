/*
 * Builds the finale's particle waves and supplies the attribute colours that the members' auras
 * share. FinaleAttack composes a template's name from attribute and kind, and the Template
 * attributes below register the same six names, so both must change together. Each registered
 * method hands its attribute and kind to Finale, which layers the emitters under one root with a
 * release timer.
 */
namespace KelvApp;

/// <summary>
/// The templates of the finale's attacks over the whole audience, in stage units (a metre of the hall). They run on
/// the battle's clock through their <see cref="ParticleTimer"/>.
/// </summary>
public static class BattleEffects
{
    /// <summary>The finale's attacks, by the leader's attribute 1 to 3.</summary>
    public static string FinaleAttack(int attr, bool isSpecial) =>
        $"battle/{(isSpecial ? "Sp" : "")}FinaleAttack{attr}";

    /// <summary>Clear, bright and wistful.</summary>
    static readonly Color[] AttrColors = [Color.Hex(0x3C8FD0), Color.Hex(0xE58A2E), Color.Hex(0x7E62B8)];

    /// <summary>
    /// Attributes count from 1 and are clamped, so an unexpected value still yields a colour: 2
    /// reads index 1, 0 falls back to the first colour and 5 to the last.
    /// </summary>
    public static Color AttrColorOf(int attr) => AttrColors[Math.Clamp(attr - 1, 0, AttrColors.Length - 1)];

    /// <summary>
    /// Loaded on use, so initializing the class for a colour or a name fetches no sprite.
    /// </summary>
    static Sprite Sparkle => Resources.Load<Sprite>("ui/icon/sparkle");

    static Sprite Heart => Resources.Load<Sprite>("ui/icon/heart");

    /// <summary>
    /// Finale places its root 1.5 up, which holds only if the spawner leaves the position alone, as
    /// CreateOwnPlaceEffect does; AddEffect would overwrite it. The wave then starts at 0.5 and the
    /// hearts at 2.
    /// </summary>
    [Template("battle/FinaleAttack1")]
    static Node FinaleAttack1() => Finale("FinaleAttack1", 1, false);

    [Template("battle/FinaleAttack2")]
    static Node FinaleAttack2() => Finale("FinaleAttack2", 2, false);

    [Template("battle/FinaleAttack3")]
    static Node FinaleAttack3() => Finale("FinaleAttack3", 3, false);

    /// <summary>
    /// The special kind emits 120 wave notes a second instead of 70, about 192 against 112 over 1.6
    /// s, and adds the gold from 4 above the root, sent downwards.
    /// </summary>
    [Template("battle/SpFinaleAttack1")]
    static Node SpFinaleAttack1() => Finale("SpFinaleAttack1", 1, true);

    [Template("battle/SpFinaleAttack2")]
    static Node SpFinaleAttack2() => Finale("SpFinaleAttack2", 2, true);

    [Template("battle/SpFinaleAttack3")]
    static Node SpFinaleAttack3() => Finale("SpFinaleAttack3", 3, true);

    /// <summary>A wave of notes and hearts over the whole audience; the special one rains gold as well.</summary>
    static Node Finale(string name, int attr, bool isSpecial) => new Node(
            name,
            Emitter(
                    "Wave",
                    new ParticleStyle
                    {
                        Sprite = Sparkle,
                        PerSecond = isSpecial ? 120 : 70,
                        Duration = 1.6f,
                        Area = new(12, 0.5f),
                        Lifetime = (0.9f, 1.6f),
                        Speed = (1.5f, 3.5f),
                        Direction = (60, 120),
                        Size = (0.15f, 0.4f),
                        Spin = (-200, 200),
                        Colors = [AttrColorOf(attr), Color.White, Theme.GoldLight],
                    }
                )
                .At(0, -1),
            Emitter(
                    "Hearts",
                    new ParticleStyle
                    {
                        Sprite = Heart,
                        PerSecond = 24,
                        Duration = 1.6f,
                        Area = new(11, 1),
                        Lifetime = (1, 1.8f),
                        Speed = (0.6f, 1.4f),
                        Direction = (80, 100),
                        Sway = 0.3f,
                        Size = (0.18f, 0.32f),
                        Colors = [Theme.Warning, AttrColorOf(attr)],
                    }
                )
                .At(0, 0.5f),
            isSpecial
                ? Emitter(
                        "Gold",
                        new ParticleStyle
                        {
                            Sprite = Sparkle,
                            PerSecond = 60,
                            Duration = 1.8f,
                            Area = new(13, 0.2f),
                            Lifetime = (1.2f, 2),
                            Speed = (0.4f, 1),
                            Direction = (260, 280),
                            Gravity = new(0, -0.8f),
                            Size = (0.12f, 0.3f),
                            Colors = [Theme.Gold, Theme.GoldLight],
                        }
                    )
                    .At(0, 4)
                : null
        ).With(new ParticleTimer { m_ReleaseTimer = 3.5f }).At(0, 1.5f);

    /// <summary>
    /// Leaves the time scale at its default and takes a name, since one root holds several
    /// emitters.
    /// </summary>
    static Node Emitter(string name, ParticleStyle style) => new Node(name).With(new ParticleEmitter { Style = style });
}
