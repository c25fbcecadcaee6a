namespace KelvApp;

/// <summary>
/// The templates of the battle's effects, floating numbers and fan tickets. Effects are given in stage units (a metre
/// of the hall) and run on the battle's clock through their <see cref="ParticleTimer"/>.
/// </summary>
public static class BattleEffects
{
    public const string FloatText = "battle/FloatText";
    public const string FloatNumber = "battle/FloatNumber";
    public const string Attack = "battle/Attack";
    public const string FeverClear = "battle/FeverClear";
    public const string Ticket = "battle/Ticket";
    public const string HpBar = "battle/HpBar";

    /// <summary>The hit of a character of the piece's attribute, and the finale's attacks, by attribute 1 to 3.</summary>
    public static string AttrAttack(int attr) => $"battle/AttackAttr{attr}";

    public static string FinaleAttack(int attr, bool isSpecial) =>
        $"battle/{(isSpecial ? "Sp" : "")}FinaleAttack{attr}";

    /// <summary>Clear, bright and wistful.</summary>
    static readonly Color[] AttrColors = [Color.Hex(0x3C8FD0), Color.Hex(0xE58A2E), Color.Hex(0x7E62B8)];

    public static Color AttrColorOf(int attr) => AttrColors[Math.Clamp(attr - 1, 0, AttrColors.Length - 1)];

    static Sprite Sparkle => Resources.Load<Sprite>("ui/icon/sparkle");

    static Sprite Heart => Resources.Load<Sprite>("ui/icon/heart");

    [Template(FloatText)]
    static Node FloatTextTemplate() =>
        new Node("FloatText", Kit.Label("Value", "", 30).Bold().Outlined().Sized(360, 48)).With(
            new CanvasGroup(),
            new Animator(Floating())
        );

    [Template(FloatNumber)]
    static Node FloatNumberTemplate() =>
        new Node(
            "FloatNumber",
            new Node("Value", [.. Enumerable.Range(1, 7).Select(place => Digit($"{place}"))]).With(
                new ImageNumber { distance = 34 }
            )
        ).With(new CanvasGroup(), new Animator(Floating()));

    static Node Digit(string name) =>
        new Node(name)
            .Sized(40, 56)
            .With(
                new Image(),
                new ImageControl
                {
                    m_Sprites = [.. Enumerable.Range(0, 10).Select(d => Resources.Load<Sprite>($"ui/number/{d}"))],
                }
            );

    /// <summary>Pops up, rises and fades within the 1.5 s that a number lives.</summary>
    static Clip Floating() =>
        new(
            "Float",
            Track.Y("", (0, 0), (0.2f, 46), (1.5f, 86)),
            Track.Scale("", (0, 0.4f), (0.12f, 1.2f), (0.24f, 1)),
            Track.Alpha("", (0, 0), (0.08f, 1), (1.1f, 1), (1.5f, 0))
        );

    [Template(Attack)]
    static Node AttackTemplate() => Burst("Attack", Color.White, Theme.GoldLight, count: 14, speed: 2.6f);

    [Template("battle/AttackAttr1")]
    static Node AttackAttr1() => AttrBurst("AttackAttr1", 1);

    [Template("battle/AttackAttr2")]
    static Node AttackAttr2() => AttrBurst("AttackAttr2", 2);

    [Template("battle/AttackAttr3")]
    static Node AttackAttr3() => AttrBurst("AttackAttr3", 3);

    [Template("battle/FinaleAttack1")]
    static Node FinaleAttack1() => Finale("FinaleAttack1", 1, false);

    [Template("battle/FinaleAttack2")]
    static Node FinaleAttack2() => Finale("FinaleAttack2", 2, false);

    [Template("battle/FinaleAttack3")]
    static Node FinaleAttack3() => Finale("FinaleAttack3", 3, false);

    [Template("battle/SpFinaleAttack1")]
    static Node SpFinaleAttack1() => Finale("SpFinaleAttack1", 1, true);

    [Template("battle/SpFinaleAttack2")]
    static Node SpFinaleAttack2() => Finale("SpFinaleAttack2", 2, true);

    [Template("battle/SpFinaleAttack3")]
    static Node SpFinaleAttack3() => Finale("SpFinaleAttack3", 3, true);

    [Template(FeverClear)]
    static Node FeverClearTemplate() =>
        new Node(
            "FeverClear",
            Emitter(
                "Sparks",
                new ParticleStyle
                {
                    Sprite = Sparkle,
                    Burst = 18,
                    Duration = 0.1f,
                    Lifetime = (0.6f, 1.1f),
                    Speed = (0.8f, 2.2f),
                    Gravity = new(0, -1.5f),
                    Size = (0.12f, 0.3f),
                    Spin = (-180, 180),
                    Colors = [Theme.GoldLight, Color.White],
                }
            )
        ).With(new ParticleTimer { m_ReleaseTimer = 1.5f }, new DestroyTimer { m_ReleaseTimer = 1.5f });

    static Node AttrBurst(string name, int attr) => Burst(name, AttrColorOf(attr), Color.White, count: 24, speed: 3.4f);

    /// <summary>A ring of sparks round the point of the hit, and a soft flash.</summary>
    static Node Burst(string name, Color main, Color second, int count, float speed) =>
        new Node(
            name,
            Emitter(
                "Flash",
                new ParticleStyle
                {
                    Burst = 1,
                    Duration = 0.05f,
                    Lifetime = 0.35f,
                    Size = 1.4f,
                    SizeOverLife = [(0, 0.4f), (1, 1.3f)],
                    AlphaOverLife = [(0, 0.9f), (1, 0)],
                    Colors = [second.WithAlpha(0.8f)],
                }
            ),
            Emitter(
                "Sparks",
                new ParticleStyle
                {
                    Sprite = Sparkle,
                    Burst = count,
                    Duration = 0.05f,
                    Lifetime = (0.35f, 0.7f),
                    Speed = (speed * 0.5f, speed),
                    Drag = 0.9f,
                    Size = (0.1f, 0.26f),
                    Spin = (-360, 360),
                    Colors = [main, second],
                }
            )
        ).With(new ParticleTimer { m_ReleaseTimer = 1.2f });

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

    static Node Emitter(string name, ParticleStyle style) => new Node(name).With(new ParticleEmitter { Style = style });

    /// <summary>A fan ticket: it pops out of the member, flies and bursts on the fan gauge.</summary>
    [Template(Ticket)]
    static Node TicketTemplate() =>
        Kit.Icon("Ticket", "heart", 36)
            .Tinted(Theme.Warning)
            .With(
                new Animator(
                    new Clip("Get", Track.Scale("", (0, 0), (0.15f, 1.3f), (0.25f, 1))),
                    new Clip("Move", Track.Scale("", (0, 1), (0.3f, 0.8f))),
                    new Clip("Add", Track.Scale("", (0, 0.8f), (0.15f, 1.5f)), Track.Alpha("", (0, 1), (0.15f, 0)))
                )
            );

    /// <summary>The gauge over an audience member: it fills as the member is won over.</summary>
    [Template(HpBar)]
    static Node HpBarTemplate() =>
        new Node(
            "HpBar",
            Kit.Box(
                    "Hp",
                    Theme.Flat(Theme.Ink.WithAlpha(0.7f), ShapeStyle.Round),
                    Kit.Box("Gauge", Theme.Glossy(Theme.Warning))
                        .Fill(2)
                        .Set<Image>(fill => fill.FillAmount = 0)
                        .With(new ImageControl { m_Sprites = [null, null] }),
                    new Node("Debug", Kit.Caption("HpText", "").Sized(120, 24).At(0, 20)).Hidden()
                )
                .Sized(64, 12)
        ).Sized(64, 12);
}
