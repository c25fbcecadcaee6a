/*
 * Builds the node trees and clips of the battle's overlays and member effects, each registered
 * under the name in its Template attribute. The numbered methods only pass a style, attribute,
 * colour or row count to a shared builder such as Banner, StyleSparks or LinkSkillList. Clips find
 * their targets by node name, with an empty path for the root, so renaming a node means changing
 * its tracks too. Screen pieces are measured in canvas units, while the motes round a member use
 * values near one, to suit the stage. An emitter made with byHand stands still until its owner
 * steps it.
 */
namespace KelvApp;

/// <summary>The battle's cut-ins, banners and balloons on the interface canvases, 1334 x 750 units.</summary>
public static partial class BattlePresentation
{
    /// <summary>
    /// A name ending in Prefix is completed with a number, so StyleBonusPrefix + 2 gives
    /// "battle/StyleBonus2". The attributes below spell those full names out as literals, so a
    /// changed prefix has to be changed there as well.
    /// </summary>
    public const string StyleBonusPrefix = "battle/StyleBonus";
    public const string StyleBonusCutin = "battle/StyleBonusCutin";
    public const string StyleEffectPrefix = "battle/StyleEffect";
    public const string AttrBuffPrefix = "battle/AttrBuff";
    public const string BuffPrefix = "battle/Buff";
    public const string ExciteEmo = "battle/ExciteEmo";
    public const string QuestSuccess = "battle/QuestSuccess";
    public const string QuestSuccessMax = "battle/QuestSuccessMax";
    public const string QuestFailed = "battle/QuestFailed";
    public const string LinkSkillBanner = "battle/LinkSkillBanner";
    public const string LinkSkillListPrefix = "battle/LinkSkillList";
    public const string BossBalloon = "battle/BossBalloon";
    public const string StartTurn = "battle/StartTurn";
    public const string SpotLight = "battle/SpotLight";
    public const string SelectStyleField = "battle/SelectStyleField";

    /// <summary>
    /// Both arrays run in style order, melody, rhythm, harmony, and are read at style - 1, so they
    /// must keep the same order and length.
    /// </summary>
    static readonly Color[] StyleColors = [ConstData.COLOR_MELODY, ConstData.COLOR_RHYTHM, ConstData.COLOR_HARMONY];
    static readonly string[] StyleNames = ["メロディ", "リズム", "ハーモニー"];

    /// <summary>
    /// Looked up whenever a template is built, not when the class is initialized.
    /// </summary>
    static Sprite Sparkle => Resources.Load<Sprite>("ui/icon/sparkle");

    /// <summary>
    /// The names "Band" and "Title" are what BannerIn animates, and the CanvasGroup on the root is
    /// what its fade works on. A null subtitle or extra adds no child. Callers attach the Animator
    /// themselves, because the state name and hold differ from banner to banner.
    /// </summary>
    static Node Banner(string name, string title, Color accent, string? subtitle = null, Node? extra = null) =>
        new Node(
            name,
            Kit.Box("Band", Theme.Band with { Radius = 0, Stroke = Theme.Gold, StrokeWidth = 3 }).Sized(1600, 150),
            Kit.Label("Title", title, 72).Bold().Tinted(accent).Outlined(Theme.Ink).Sized(1200, 96),
            subtitle is null
                ? null
                : Kit.Label("Subtitle", subtitle, 28).Bold().Tinted(Theme.GoldLight).Sized(900, 40).At(0, -58),
            extra
        ).With(new CanvasGroup());

    /// <summary>The band sweeps in, the title drops on it, both hold and go.</summary>
    static Clip BannerIn(string state, float hold) =>
        new(
            state,
            Track.ScaleX("Band", (0, 0.05f), (0.25f, 1.04f), (0.35f, 1)),
            Track.Scale("Title", (0, 1.6f), (0.15f, 1.6f), (0.35f, 0.95f), (0.45f, 1)),
            Track.Alpha("", (0, 0), (0.12f, 1), (hold, 1), (hold + 0.3f, 0))
        );

    /// <summary>
    /// StyleBonusPrefix + "Solo" gives this name, beside the numbered ones. With a hold of 1.6 the
    /// banner is fully visible from 0.12 s, starts to fade at 1.6 s and is gone at 1.9 s.
    /// </summary>
    [Template("battle/StyleBonusSolo")]
    static Node SoloBonus() =>
        Banner("SoloBonus", "ソロボーナス", Theme.GoldLight, "ひとりの音が、広場を包む")
            .With(new Animator(BannerIn("In", 1.6f)));

    [Template("battle/StyleBonus1")]
    static Node MelodyBonus() => StyleBonus(1);

    [Template("battle/StyleBonus2")]
    static Node RhythmBonus() => StyleBonus(2);

    [Template("battle/StyleBonus3")]
    static Node HarmonyBonus() => StyleBonus(3);

    /// <summary>
    /// Takes styles 1 to 3 and has no clamp: style 2 reads index 1, the rhythm name and colour,
    /// while 0 or 4 would throw on the array access. All three share the state name "In", so a
    /// caller can play any of them alike.
    /// </summary>
    static Node StyleBonus(int style) =>
        Banner($"StyleBonus{style}", $"{StyleNames[style - 1]}ボーナス", StyleColors[style - 1])
            .With(new Animator(BannerIn("In", 1.6f)));

    /// <summary>
    /// The release timer in StyleSparks follows from its emitter: 1.2 s of emission plus the
    /// longest lifetime of 1.4 s gives 2.6 s, so the last note has lived out its time. Lengthening
    /// either means raising the timer.
    /// </summary>
    [Template("battle/StyleEffect1")]
    static Node MelodyEffect() => StyleSparks(1);

    [Template("battle/StyleEffect2")]
    static Node RhythmEffect() => StyleSparks(2);

    [Template("battle/StyleEffect3")]
    static Node HarmonyEffect() => StyleSparks(3);

    /// <summary>Notes of the style's colour over the whole screen.</summary>
    static Node StyleSparks(int style) =>
        new Node(
            $"StyleEffect{style}",
            Emitter(
                    new ParticleStyle
                    {
                        Sprite = Sparkle,
                        PerSecond = 60,
                        Duration = 1.2f,
                        Area = new(1334, 80),
                        Lifetime = (0.8f, 1.4f),
                        Speed = (120, 260),
                        Direction = (70, 110),
                        Size = (18, 40),
                        Spin = (-180, 180),
                        Colors = [StyleColors[style - 1], Color.White],
                    }
                )
                .At(0, -300)
        ).With(new ParticleTimer { m_ReleaseTimer = 2.6f });

    /// <summary>One ordered member's card picture, framed, in a row of up to three.</summary>
    [Template(StyleBonusCutin)]
    static Node StyleBonusCutinTemplate() =>
        new Node(
            "StyleBonusCutin",
            new Node(
                "Chara",
                new Node("Back").Sized(300, 420).With(new Image()),
                new Node("Still").Sized(300, 420).With(new Image { KeepsAspect = true })
            ),
            new Node("Front").Sized(300, 420).With(new Image()),
            Kit.Box(
                    "Frame",
                    new ShapeStyle
                    {
                        Fill = Color.Clear,
                        Stroke = Theme.Gold,
                        StrokeWidth = 4,
                        Radius = 12,
                    }
                )
                .Sized(304, 424)
        ).With(
            new Animator(
                new Clip(
                    "In",
                    Track.Y("", (0, -60), (0.25f, 0)),
                    Track.Alpha("Chara/Still", (0, 0), (0.2f, 1)),
                    Track.Scale("", (0, 1.15f), (0.25f, 1))
                )
            )
        );

    /// <summary>
    /// AttrAura sets neither a Duration nor a ParticleTimer, so nothing in the template ends it;
    /// whoever creates the aura has to step it and remove it. Its colour comes from
    /// BattleEffects.AttrColorOf, which keeps it the same as the finale wave of that attribute.
    /// </summary>
    [Template("battle/AttrBuff1")]
    static Node AttrBuff1() => AttrAura(1);

    [Template("battle/AttrBuff2")]
    static Node AttrBuff2() => AttrAura(2);

    [Template("battle/AttrBuff3")]
    static Node AttrBuff3() => AttrAura(3);

    /// <summary>A slow rise of motes round a member of the piece's attribute; it lasts while the member is ordered.</summary>
    static Node AttrAura(int attr) =>
        new Node(
            $"AttrBuff{attr}",
            Emitter(
                new ParticleStyle
                {
                    Sprite = Sparkle,
                    PerSecond = 10,
                    Area = new(0.8f, 0.2f),
                    Lifetime = (0.8f, 1.4f),
                    Speed = (0.4f, 0.9f),
                    Direction = (80, 100),
                    Size = (0.06f, 0.14f),
                    Colors = [BattleEffects.AttrColorOf(attr), Color.White],
                },
                byHand: true
            )
        );

    /// <summary>
    /// Numbers 1 to 3 follow the order of StyleColors. BuffRise emits for 0.8 s and its motes live
    /// up to 1 s, which makes its release timer of 1.8 s.
    /// </summary>
    [Template("battle/Buff1")]
    static Node MelodyBuff() => BuffRise(ConstData.COLOR_MELODY);

    [Template("battle/Buff2")]
    static Node RhythmBuff() => BuffRise(ConstData.COLOR_RHYTHM);

    [Template("battle/Buff3")]
    static Node HarmonyBuff() => BuffRise(ConstData.COLOR_HARMONY);

    /// <summary>
    /// Number 0 stands outside the style order and takes gold in place of a style colour.
    /// </summary>
    [Template("battle/Buff0")]
    static Node AnyBuff() => BuffRise(Theme.GoldLight);

    /// <summary>Rings of light rising round a member whom a skill strengthens.</summary>
    static Node BuffRise(Color color) =>
        new Node(
            "Buff",
            Emitter(
                new ParticleStyle
                {
                    Sprite = Sparkle,
                    Burst = 6,
                    PerSecond = 30,
                    Duration = 0.8f,
                    Area = new(0.9f, 0.1f),
                    Lifetime = (0.6f, 1),
                    Speed = (1, 1.8f),
                    Direction = (85, 95),
                    Size = (0.08f, 0.2f),
                    Colors = [color, Color.White],
                }
            )
        ).With(new ParticleTimer { m_ReleaseTimer = 1.8f });

    /// <summary>A small heart over a listener who is carried away.</summary>
    [Template(ExciteEmo)]
    static Node ExciteEmoTemplate() =>
        Kit.Icon("ExciteEmo", "heart", 32)
            .Tinted(Theme.Warning)
            .With(
                new Animator(
                    new Clip("Pop", Track.Scale("", (0, 0), (0.15f, 1.3f), (0.3f, 1)), Track.Y("", (0, 0), (1, 24)))
                )
            );

    /// <summary>
    /// The hold sets both the banner and its sparkles: at 1.8 the fade runs from 1.8 s to 2.1 s,
    /// and at 2.2, for the greater success, from 2.2 s to 2.5 s.
    /// </summary>
    [Template(QuestSuccess)]
    static Node QuestSuccessTemplate() => Verdict("QuestSuccess", "ライブ成功！", Theme.GoldLight, 1.8f);

    [Template(QuestSuccessMax)]
    static Node QuestSuccessMaxTemplate() => Verdict("QuestSuccessMax", "大成功！", Theme.Gold, 2.2f);

    /// <summary>
    /// Uses the same state name, "spi_start", as the two successes, so one call can play whichever
    /// verdict was chosen. It has no "Effect" child, so code that steps the sparkles must allow for
    /// its absence.
    /// </summary>
    [Template(QuestFailed)]
    static Node QuestFailedTemplate() =>
        Banner("QuestFailed", "また次の演奏で", Theme.Quiet, "今日の広場は、少し静かだった")
            .With(new Animator(BannerIn("spi_start", 1.6f)));

    /// <summary>
    /// Shared by both successes, which differ only in name, title, colour and hold.
    /// </summary>
    static Node Verdict(string name, string title, Color color, float hold)
    {
        // Emission lasts as long as the hold, so new sparkles stop just as the banner begins to
        // fade. A hold of 1.8 gives the burst of 30 and about 72 more at 40 a second. Being
        // byHand, the emitter has a time scale of 0 and shows no movement unless its owner
        // advances it.
        var sparkle = new Node(
            "Effect",
            Emitter(
                new ParticleStyle
                {
                    Sprite = Sparkle,
                    Burst = 30,
                    PerSecond = 40,
                    Duration = hold,
                    Area = new(1200, 40),
                    Lifetime = (0.8f, 1.5f),
                    Speed = (100, 260),
                    Direction = (40, 140),
                    Gravity = new(0, -160),
                    Size = (16, 34),
                    Spin = (-200, 200),
                    Colors = [Theme.Gold, Theme.GoldLight, Color.White, Theme.Warning],
                },
                byHand: true
            )
        );
        return Banner(name, title, color, "拍手が、港にひびく", sparkle)
            .With(new Animator(BannerIn("spi_start", hold)));
    }

    /// <summary>The banner over the link skills: it comes in, waits while the rows are read, and goes.</summary>
    [Template(LinkSkillBanner)]
    static Node LinkSkillBannerTemplate() =>
        Banner("LinkSkillBanner", "リンクスキル", Theme.GoldLight, "仲間の絆が、音を重ねる")
            .At(0, 250)
            .With(
                new Animator(
                    BannerIn("spi_start", 99) with
                    {
                        Length = 0.45f,
                    },
                    new Clip("spi_loop", Track.Scale("Title", (0, 1), (0.6f, 1.03f), (1.2f, 1))) { Loops = true },
                    new Clip("spi_end", Track.Alpha("", (0, 1), (0.3f, 0)))
                )
            );

    /// <summary>
    /// The number in the name is how many rows are built. Each variant still carries In_1 to In_3
    /// and Out_1 to Out_3, so the clip for any count exists on all of them.
    /// </summary>
    [Template("battle/LinkSkillList1")]
    static Node LinkSkillList1() => LinkSkillList(1);

    [Template("battle/LinkSkillList2")]
    static Node LinkSkillList2() => LinkSkillList(2);

    [Template("battle/LinkSkillList3")]
    static Node LinkSkillList3() => LinkSkillList(3);

    /// <summary>Up to three rows, each the members' icons and the skill's window.</summary>
    static Node LinkSkillList(int rows) =>
        new Node($"LinkSkillList", [.. Enumerable.Range(1, rows).Select(row => LinkSkillRow(row, rows))]).With(
            new CanvasGroup(),
            new Animator([
                .. Enumerable
                    .Range(1, 3)
                    .SelectMany(count =>
                        new[]
                        {
                            new Clip(
                                $"In_{count}",
                                Track.Alpha("", (0, 0), (0.25f, 1)),
                                Track.X("", (0, 120), (0.25f, 0))
                            ),
                            new Clip($"Out_{count}", Track.Alpha("", (0, 1), (0.25f, 0))),
                        }
                    ),
            ])
        );

    /// <summary>
    /// Rows are 110 units apart and centred on the list: three rows lie at 110, 0 and -110, two at
    /// 55 and -55, and a single one at 0. The five icons start at -520 and step by 84, ending at
    /// -184, which leaves 12 units between pictures 72 wide and keeps them left of the window.
    /// Pictures and texts start empty for the caller to fill.
    /// </summary>
    static Node LinkSkillRow(int row, int rows) =>
        new Node(
            $"LinkSkillList{row}",
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(k =>
                        new Node(
                            $"Icon{k}",
                            new Node("Icon").Sized(72, 72).With(new RawImage()),
                            new Node("Rarity").Sized(72, 16).At(0, -40).With(new Image(), new ImageControl())
                        ).At(-520 + 84 * (k - 1), 0)
                    ),
                Kit.Panel(
                        "Window",
                        new Node("Icon").Sized(56, 56).AtLeft(12).With(new RawImage()),
                        Kit.Label("NameText", "", 26).Bold().AtTopLeft(80, 10).Sized(440, 34),
                        Kit.Caption("EffectText", "").AtBottomLeft(80, 10).Sized(440, 28)
                    )
                    .Sized(540, 88)
                    .At(300, 0),
            ]
        ).At(0, 110 * ((rows - 1) / 2f - (row - 1)));

    /// <summary>The reviewer's words, in a balloon with a name plate.</summary>
    [Template(BossBalloon)]
    static Node BossBalloonTemplate() =>
        new Node(
            "BossBalloon",
            Kit.Panel("Frame").Sized(620, 150),
            Kit.Box(
                    "NameFrame",
                    Theme.Band with
                    {
                        Radius = 12,
                    },
                    Kit.Caption("Name", "").Bold().Tinted(Theme.GoldLight).Fill()
                )
                .Sized(260, 40)
                .AtTopLeft(-290, -20),
            Kit.Label("Text", "", 26).Tinted(Theme.Ink).Sized(560, 100).At(0, -10)
        ).With(new CanvasGroup());

    /// <summary>"1曲目", "2曲目", "ラスト" across the screen as each turn begins.</summary>
    [Template(StartTurn)]
    static Node StartTurnTemplate() =>
        new Node(
            "StartTurn",
            Kit.Box("Band", Theme.Band with { Radius = 0, Stroke = Theme.Gold, StrokeWidth = 3 }).Sized(1600, 130),
            Kit.Label("Turn1", "ターン１", 64).Bold().Tinted(Theme.GoldLight).Outlined(Theme.Ink).Sized(800, 90),
            Kit.Label("Turn2", "ターン２", 64).Bold().Tinted(Theme.GoldLight).Outlined(Theme.Ink).Sized(800, 90),
            Kit.Label("Turn3", "ラストターン", 64).Bold().Tinted(Theme.Warning).Outlined(Theme.Ink).Sized(800, 90)
        ).With(new CanvasGroup(), new Animator([.. Enumerable.Range(1, 3).Select(TurnStart)]));

    /// <summary>
    /// The three labels share one place, so each clip switches on its own and switches off the
    /// other two at time 0. For turn 2, "Turn2" slides in from 700 by 0.3 s, drifts to -20 until
    /// 1.2 s, then leaves towards -600 while the root fades out by 1.5 s. The fade and the exit
    /// share those last two times and should be changed together.
    /// </summary>
    static Clip TurnStart(int turn) =>
        new(
            $"spi_start_{turn}",
            [
                Track.ScaleX("Band", (0, 0.05f), (0.25f, 1)),
                Track.Alpha("", (0, 0), (0.1f, 1), (1.2f, 1), (1.5f, 0)),
                .. Enumerable.Range(1, 3).Select(other => Track.Active($"Turn{other}", (0, other == turn ? 1 : 0))),
                Track.X($"Turn{turn}", (0, 700), (0.3f, 0), (1.2f, -20), (1.5f, -600)),
            ]
        );

    /// <summary>The light on an ordered member: one beam, or two for a double and three for a triple.</summary>
    [Template(SpotLight)]
    static Node SpotLightTemplate() =>
        new Node("SpotLight", Beam("Center", 0), Beam("Left", -40).Hidden(), Beam("Right", 40).Hidden()).With(
            new Animator(new Clip("Play", Track.Alpha("", (0, 0.4f), (0.2f, 1)))),
            new CanvasGroup()
        );

    /// <summary>
    /// Beams 110 wide stand only 40 apart, so neighbours overlap by 70 and their faint fills add
    /// up. The side beams start hidden, and the "Play" clip only fades the root, so a double or
    /// triple has to show them itself.
    /// </summary>
    static Node Beam(string name, float x) =>
        Kit.Box(name, Theme.Flat(Theme.GoldLight.WithAlpha(0.28f), 40)).Sized(110, 420).At(x, 180);

    /// <summary>Motes on the floor round an ordered member.</summary>
    [Template(SelectStyleField)]
    static Node SelectStyleFieldTemplate() =>
        new Node(
            "SelectStyleField",
            Emitter(
                new ParticleStyle
                {
                    Sprite = Sparkle,
                    PerSecond = 8,
                    Area = new(1, 0.1f),
                    Lifetime = (0.6f, 1.2f),
                    Speed = (0.2f, 0.6f),
                    Direction = (85, 95),
                    Size = (0.05f, 0.12f),
                    Colors = [Theme.GoldLight, Color.White],
                }
            )
        );

    /// <param name="byHand">Stepped by its owner, so that it keeps to the battle's speed.</param>
    static Node Emitter(ParticleStyle style, bool byHand = false) =>
        new Node("Particles").With(new ParticleEmitter { Style = style, TimeScale = byHand ? 0 : 1 });
}
