/*
 * Builds the node trees of the battle's short-lived pieces and hands them over as templates. The
 * builders marked with a Template attribute each carry a path, and FindTemplates looks up those
 * paths and stores the results in the r_ fields, so it has to run before the battle uses any of
 * them. Much of the contract lies in strings: code that plays or fills a piece must use the clip
 * and node names given here. Sparkles meant for the stage are scaled by OnStage, while the
 * full-screen bursts keep screen units. Shared builders such as Glints, RisingText, BonusCutin,
 * LinkList and Outcome keep the variants of a piece alike.
 */
namespace KelvApp;

// The pieces that the battle makes and throws away while it plays: gauges, numbers, banners and sparkles.
public sealed partial class Battle
{
    /// <summary>
    /// Constant because attribute arguments have to be, and shared by the Template attributes and
    /// FindTemplates so that both form the same path: Parts + "HpBar" gives "Prefab/Battle/HpBar".
    /// </summary>
    const string Parts = "Prefab/Battle/";

    /// <summary>Stage pieces are laid out in screen units and shrunk onto the stage, whose unit is a metre.</summary>
    const float OnStage = 0.01f;

    /// <summary>
    /// These fields hold nothing usable until FindTemplates has filled them. Their names often
    /// differ from the piece's own: r_MoveGetFanBaseObj is the piece "Fan", for example, so search
    /// by the string in FindTemplates rather than by the field.
    /// </summary>
    public Template r_HpBarBase;
    public Template r_MoveGetFanBaseObj;
    public Template r_ExciteEmoObj;
    public Template r_BossBalloonBaseObj;
    public Template r_StartTurnObj;
    public Template r_SpotLightBase;
    public Template r_SelectStyleFieldBase;
    /// <summary>
    /// The three attribute sparkles take their colours from entries 1 to 3 of AttrColors, in the
    /// same order as their names.
    /// </summary>
    public Template r_AttrBuff1Obj;
    public Template r_AttrBuff2Obj;
    public Template r_AttrBuff3Obj;
    public Template r_MelodyBonusObj;
    public Template r_RhythmBonusObj;
    public Template r_HarmonyBonusObj;
    public Template r_SoloBonusObj;
    /// <summary>
    /// Melody, rhythm and harmony are filled from "Burst1", "Burst2" and "Burst3", the order that
    /// StyleColors keeps as well.
    /// </summary>
    public Template r_MelodyEffectObj;
    public Template r_RhythmEffectObj;
    public Template r_HarmonyEffectObj;
    public Template r_StyleBonusCutinObj;

    /// <summary>Copied for each card layer that a still cut-in hangs in a skeleton slot.</summary>
    public readonly Material r_StyleBonusCutinMaterial = new();
    /// <summary>
    /// The plain buff is gold; the next three are "Buff1" to "Buff3", numbered like the bursts.
    /// </summary>
    public Template r_BuffBaseObj;
    public Template r_BuffMelodyBaseObj;
    public Template r_BuffRhythmBaseObj;
    public Template r_BuffHarmonyBaseObj;
    public Template r_LinkSkillSpineBaseObj;
    /// <summary>
    /// One template for each number of rows a page can hold, from one to three, since the rows are
    /// placed differently in each.
    /// </summary>
    public Template r_LinkSkillList1BaseObj;
    public Template r_LinkSkillList2BaseObj;
    public Template r_LinkSkillList3BaseObj;
    public Template r_QuestSuccessBaseObj;
    public Template r_QuestSuccessMaxBaseObj;
    public Template r_QuestFailedBaseObj;

    /// <summary>
    /// Fills the r_ fields by path. The path is matched as text, so renaming a piece means changing
    /// the name here and in its Template attribute together; the compiler does not notice when they
    /// differ.
    /// </summary>
    void FindTemplates()
    {
        static Template Of(string name) => Templates.Get(Parts + name);

        (r_HpBarBase, r_TextBaseObj, r_NumberBaseObj) = (Of("HpBar"), Of("SkillText"), Of("Number"));
        (r_AttackBaseObj, r_AttackAttrBaseObj) = (Of("Attack"), Of("AttackAttr"));
        (r_MoveGetFanBaseObj, r_ExciteEmoObj, r_BossBalloonBaseObj) = (Of("Fan"), Of("Excite"), Of("BossBalloon"));
        (r_StartTurnObj, r_SpotLightBase, r_SelectStyleFieldBase) = (Of("StartTurn"), Of("SpotLight"), Of("Field"));
        (r_AttrBuff1Obj, r_AttrBuff2Obj, r_AttrBuff3Obj) = (Of("AttrBuff1"), Of("AttrBuff2"), Of("AttrBuff3"));
        (r_MelodyBonusObj, r_RhythmBonusObj) = (Of("MelodyBonus"), Of("RhythmBonus"));
        (r_HarmonyBonusObj, r_SoloBonusObj) = (Of("HarmonyBonus"), Of("SoloBonus"));
        (r_MelodyEffectObj, r_RhythmEffectObj, r_HarmonyEffectObj) = (Of("Burst1"), Of("Burst2"), Of("Burst3"));
        // The still cut-in is the piece whose skeleton slots take copies of
        // r_StyleBonusCutinMaterial.
        r_StyleBonusCutinObj = Of("StyleBonusCutin");
        (r_BuffBaseObj, r_BuffMelodyBaseObj) = (Of("Buff"), Of("Buff1"));
        (r_BuffRhythmBaseObj, r_BuffHarmonyBaseObj) = (Of("Buff2"), Of("Buff3"));
        r_LinkSkillSpineBaseObj = Of("LinkSkillBanner");
        (r_LinkSkillList1BaseObj, r_LinkSkillList2BaseObj) = (Of("LinkSkillList1"), Of("LinkSkillList2"));
        r_LinkSkillList3BaseObj = Of("LinkSkillList3");
        (r_QuestSuccessBaseObj, r_QuestSuccessMaxBaseObj) = (Of("Success"), Of("GreatSuccess"));
        (r_QuestFailedBaseObj, r_FeverClearObj) = (Of("Failed"), Of("FeverClear"));
    }

    /// <summary>
    /// Indexed by attribute number: entries 1 to 3 colour the AttrBuff sparkles, and white at 0
    /// keeps the numbering from having to be shifted by one.
    /// </summary>
    static readonly Color[] AttrColors = [Color.White, Color.Hex(0x5CC8F0), Color.Hex(0xF5A04A), Color.Hex(0xA08AD8)];
    /// <summary>
    /// Indexed by style number, 1 melody, 2 rhythm, 3 harmony, with gold at 0. The bonus bands,
    /// bursts and buffs all pick by these numbers, so reordering the list recolours them all.
    /// </summary>
    static readonly Color[] StyleColors =
    [
        Theme.GoldLight,
        ConstData.COLOR_MELODY,
        ConstData.COLOR_RHYTHM,
        ConstData.COLOR_HARMONY,
    ];

    /// <summary>
    /// Sparkles in the given colour mixed with white, born over a square of the given spread. The
    /// "with" makes a changed copy of Theme.Glints, so the shared style stays as it is. At the
    /// default 18 a second and a life of at most 1.2 seconds, about 21 are alive together; a
    /// burst's 80 a second makes that about 96. Each fades in over the first 30% of its life and
    /// out over the rest.
    /// </summary>
    static Node Glints(string name, Color color, float perSecond = 18, float spread = 120) =>
        new Node(name)
            .Sized(spread, spread)
            .With(
                new ParticleEmitter
                {
                    Style = Theme.Glints with
                    {
                        PerSecond = perSecond,
                        Colors = [color, Color.White],
                        Area = new(spread, spread),
                        Lifetime = (0.6f, 1.2f),
                        Speed = (40, 120),
                        Direction = (60, 120),
                        AlphaOverLife = [(0, 0), (0.3f, 1), (1, 0)],
                    },
                },
                new ParticleTimer()
            );

    /// <summary>
    /// The gauge starts with a fill of 0, so a new bar looks empty until something sets its amount.
    /// The switcher holds two pictures, the ordinary fill first and the full one second. The
    /// figures in "Debug" stay hidden unless that group is switched on.
    /// </summary>
    [Template(Parts + "HpBar")]
    static Node HpBarTemplate() =>
        Kit.Area(
            "HpBar",
            96,
            14,
            Kit.Group(
                "Hp",
                Kit.Solid("Back", Theme.Ink.WithAlpha(0.6f)).Fill(),
                Kit.Switcher("Gauge", 0, 0, "ui/battle/hp_fill", "ui/battle/hp_full")
                    .Fill()
                    .Set<Image>(image => image.FillAmount = 0),
                Kit.Group("Debug", Kit.Caption("HpText").Outlined().AtTop(-24)).Hidden()
            )
        );

    /// <summary>
    /// The label node is called "Value" here but "Text" in SkillFactorText, so code that writes the
    /// words has to ask for the right one.
    /// </summary>
    [Template(Parts + "SkillText")]
    static Node SkillTextTemplate() => RisingText("SkillText", "Value", 240);

    /// <summary>
    /// Wider than SkillText, 320 against 240, but with the same rise and fade, because both come
    /// from RisingText. The label's name is passed on to the tracks as well, which is why they find
    /// it under either name.
    /// </summary>
    [Template(Parts + "SkillFactorText")]
    static Node SkillFactorTextTemplate() => RisingText("SkillFactorText", "Text", 320);

    /// <summary>A line that rises a little and fades over a second and a half.</summary>
    static Node RisingText(string name, string label, float width) =>
        Kit.Area(name, width, 40, Kit.Label(label, "", 26).Bold().Outlined(Theme.Ink).Fill().With(new CanvasGroup()))
            .With(
                new Animator(
                    new Clip(
                        "Play",
                        Track.Y(label, (0, 0), (1.5f, 40)),
                        Track.Alpha(label, (0, 1), (1.2f, 1), (1.5f, 0))
                    )
                )
            );

    /// <summary>
    /// Six digit places, named "1" to "6", so the largest number that fits is 999999. The pictures
    /// of each place are listed from 0 to 9, which makes a picture's position equal to its digit.
    /// The whole number jumps 36 units in the first 0.3 seconds, drifts 8 more until 1.5, and fades
    /// only over the last 0.3.
    /// </summary>
    [Template(Parts + "Number")]
    static Node NumberTemplate() =>
        Kit.Area(
                "Number",
                200,
                60,
                new Node(
                    "Value",
                    [
                        .. Enumerable
                            .Range(1, 6)
                            .Select(place =>
                                Kit.Switcher(
                                    $"{place}",
                                    30,
                                    50,
                                    [.. Enumerable.Range(0, 10).Select(d => $"ui/battle/digit/{d}")]
                                )
                            ),
                    ]
                ).With(new ImageNumber(), new CanvasGroup())
            )
            .With(
                new Animator(
                    new Clip(
                        "Play",
                        Track.Y("Value", (0, 0), (0.3f, 36, Ease.Out), (1.5f, 44)),
                        Track.Alpha("Value", (0, 1), (1.2f, 1), (1.5f, 0))
                    )
                )
            );

    /// <summary>
    /// The spread is given before scaling: 160 units times OnStage is 1.6 metres on the stage.
    /// </summary>
    [Template(Parts + "Attack")]
    static Node AttackTemplate() => Glints("Attack", Theme.GoldLight, 40, 160).Scaled(OnStage);

    /// <summary>
    /// Denser and wider than the plain attack, 60 sparkles a second over 2 metres, so that the two
    /// can be told apart.
    /// </summary>
    [Template(Parts + "AttackAttr")]
    static Node AttackAttrTemplate() => Glints("AttackAttr", Theme.Warning, 60, 200).Scaled(OnStage);

    /// <summary>
    /// The clips are meant to follow one another as "Get", "Move" and "Add", each starting at the
    /// scale where the one before it ended: Get ends at 1, Move goes from 1 to 0.8, and Add goes
    /// from 0.8 to 1.5 while fading out. Change an end value and the next clip's first key has to
    /// change too, or the heart jumps.
    /// </summary>
    [Template(Parts + "Fan")]
    static Node FanTicketTemplate() =>
        Kit.Icon("Fan", "heart", 40)
            .Tinted(Theme.Warning)
            .With(
                new Animator(
                    new Clip("Get", Track.Scale("", (0, 0), (0.15f, 1.3f), (0.25f, 1))),
                    new Clip("Move", Track.Scale("", (0, 1), (0.3f, 0.8f))),
                    new Clip("Add", Track.Scale("", (0, 0.8f), (0.15f, 1.5f)), Track.Alpha("", (0, 1), (0.15f, 0)))
                )
            );

    /// <summary>
    /// Pops from 0.4 past its full size to 1.2 and settles at 1 after 0.4 seconds. It has no fade,
    /// so the piece stays in sight until it is removed.
    /// </summary>
    [Template(Parts + "Excite")]
    static Node ExciteTemplate() =>
        Kit.Icon("Excite", "sparkle", 44)
            .Tinted(Theme.GoldLight)
            .With(new Animator(new Clip("Play", Track.Scale("", (0, 0.4f), (0.2f, 1.2f, Ease.Out), (0.4f, 1)))));

    /// <summary>
    /// The name frame is 40 high and set 20 above the window's top, so it straddles the edge. That
    /// is why the paragraph keeps 32 units clear of the top. Both texts start empty and are found
    /// as "Name" and "Text".
    /// </summary>
    [Template(Parts + "BossBalloon")]
    static Node BossBalloonTemplate() =>
        Kit.Box(
                "BossBalloon",
                Theme.Window,
                Kit.Box(
                        "NameFrame",
                        Theme.Glossy(Theme.InkLight, 14),
                        Kit.Label("Name", "", 22).Bold().Tinted(Theme.Paper).Fill()
                    )
                    .Sized(300, 40)
                    .AtTopLeft(24, -20),
                Kit.Paragraph("Text", "", 26).Inset(32, 32, 32, 20)
            )
            .Sized(620, 150)
            .With(new CanvasGroup());

    /// <summary>
    /// One clip for each turn, "spi_start_1" to "spi_start_3". They move alike, opening in 0.2
    /// seconds, standing until 2.6 and closed at 2.9, and differ only in the title that a track
    /// writes into "Text" at time 0. Playing the right clip is therefore enough to set the words; a
    /// turn outside 1 to 3 has no clip. The band is 80 units wider than the screen, which leaves
    /// room to keep its stroked ends out of sight.
    /// </summary>
    [Template(Parts + "StartTurn")]
    static Node StartTurnTemplate() =>
        Kit.Box(
                "StartTurn",
                Theme.Band with
                {
                    Stroke = Theme.Gold,
                    StrokeWidth = 3,
                },
                Kit.Heading("Text", "").Tinted(Theme.GoldLight).Outlined().Fill()
            )
            .Sized(Screen.Width + 80, 120)
            .With(
                new Animator([
                    .. Enumerable
                        .Range(1, 3)
                        .Select(turn => new Clip(
                            $"spi_start_{turn}",
                            Track.ScaleY("", (0, 0), (0.2f, 1, Ease.Out), (2.6f, 1), (2.9f, 0)),
                            new Track("Text", (node, _) => node.Get<Text>().Value = TurnTitle(turn), (0, 0))
                        )),
                ])
            );

    /// <summary>The banner that opens a turn; the third is the last of every live.</summary>
    static string TurnTitle(int turn) => turn == 3 ? "最終ターン" : $"ターン {turn}";

    /// <summary>
    /// The pivot is at the bottom middle, so the beam stands on its foot. The side beams, leaning 8
    /// degrees each way, are hidden at first, and "Play" brightens the centre one alone; showing
    /// the sides is left to the code that uses the piece.
    /// </summary>
    [Template(Parts + "SpotLight")]
    static Node SpotLightTemplate() =>
        new Node(
            "SpotLight",
            Kit.Picture("Center", "ui/battle/spot", 160, 480),
            Kit.Picture("Left", "ui/battle/spot", 160, 480).At(-70, 0).Turned(-8).Hidden(),
            Kit.Picture("Right", "ui/battle/spot", 160, 480).At(70, 0).Turned(8).Hidden()
        )
            .Anchored(0.5f, 0)
            .Pivoted(0.5f, 0)
            .Sized(320, 480)
            .At(0, 40)
            .With(new Animator(new Clip("Play", Track.Alpha("Center", (0, 0.3f), (0.3f, 1)))));

    /// <summary>
    /// A sparse glow, 10 a second over 1.8 metres, quieter than the attack sparkles.
    /// </summary>
    [Template(Parts + "Field")]
    static Node FieldTemplate() => Glints("Field", Theme.GoldLight, 10, 180).Scaled(OnStage);

    /// <summary>
    /// The attribute buffs run at only 8 a second over a metre, the thinnest of the sparkles here.
    /// </summary>
    [Template(Parts + "AttrBuff1")]
    static Node AttrBuff1Template() => Glints("AttrBuff1", AttrColors[1], 8, 100).Scaled(OnStage);

    [Template(Parts + "AttrBuff2")]
    static Node AttrBuff2Template() => Glints("AttrBuff2", AttrColors[2], 8, 100).Scaled(OnStage);

    [Template(Parts + "AttrBuff3")]
    static Node AttrBuff3Template() => Glints("AttrBuff3", AttrColors[3], 8, 100).Scaled(OnStage);

    /// <summary>
    /// The band a bonus cut-in is made of. Its "In" clip brings it from one screen width to the
    /// left to its resting place in 0.3 seconds and leaves it there; there is no clip for going
    /// out.
    /// </summary>
    static Node BonusBand(string name, string text, Color color) =>
        Kit.Box(
                name,
                Theme.Glossy(color, 0) with
                {
                    Stroke = Color.White,
                    StrokeWidth = 3,
                },
                Kit.Label("Text", text, 56).Bold().Tinted(Color.White).Outlined(Theme.Ink).Fill()
            )
            .Sized(Screen.Width + 80, 140)
            .With(new Animator(new Clip("In", Track.X("", (0, -Screen.Width), (0.3f, 0, Ease.Out)))));

    /// <summary>A bonus's cut-in: its band slides in as the cut-in's "Spine" part.</summary>
    static Node BonusCutin(string name, string text, Color color) => Kit.Group(name, BonusBand("Spine", text, color));

    /// <summary>
    /// The band sits one level below the piece's root, so the "In" clip has to be played on the
    /// "Spine" node and not on the root.
    /// </summary>
    [Template(Parts + "MelodyBonus")]
    static Node MelodyBonusTemplate() => BonusCutin("MelodyBonus", "メロディーボーナス！", StyleColors[1]);

    [Template(Parts + "RhythmBonus")]
    static Node RhythmBonusTemplate() => BonusCutin("RhythmBonus", "リズムボーナス！", StyleColors[2]);

    [Template(Parts + "HarmonyBonus")]
    static Node HarmonyBonusTemplate() => BonusCutin("HarmonyBonus", "ハーモニーボーナス！", StyleColors[3]);

    /// <summary>
    /// Solo belongs to none of the three styles, so its colour comes from the theme and not from
    /// StyleColors.
    /// </summary>
    [Template(Parts + "SoloBonus")]
    static Node SoloBonusTemplate() => BonusCutin("SoloBonus", "ソロボーナス！", Theme.Gold);

    /// <summary>
    /// Unlike the buffs, the bursts are not scaled by OnStage: their spread of 900 is in screen
    /// units.
    /// </summary>
    [Template(Parts + "Burst1")]
    static Node Burst1Template() => Glints("Burst1", StyleColors[1], 80, 900);

    [Template(Parts + "Burst2")]
    static Node Burst2Template() => Glints("Burst2", StyleColors[2], 80, 900);

    [Template(Parts + "Burst3")]
    static Node Burst3Template() => Glints("Burst3", StyleColors[3], 80, 900);

    /// <summary>
    /// Three skeletons in one 400 by 520 box: "Chara" and "Front" are empty ones for the card's
    /// layers, and the frame comes last. All three play the same rise over the same time, which
    /// keeps the layers and the frame together as they move.
    /// </summary>
    [Template(Parts + "StyleBonusCutin")]
    static Node StyleBonusCutinTemplate() =>
        new Node("StyleBonusCutin", StillSkeleton("Chara"), StillSkeleton("Front"), FrameSkeleton()).Sized(
            StillWidth,
            StillHeight
        );

    /// <summary>Card layers are hung in its slots at run time; its still bone is the one that the card's offset moves.</summary>
    static Node StillSkeleton(string name)
    {
        // The slots start without a picture, hence -1. "cin_bg" hangs on "all" while "chara_still"
        // hangs on its own bone below it, so both rise together but an offset put on the still
        // bone leaves the background where it is. The two slot fades keep the layers unseen at
        // time 0 and bring them in over 0.3 seconds.
        var data = new SkeletonData(
            [],
            [new("root", null), new("all", "root"), new("chara_still", "all")],
            [new("cin_bg", "all", [], Picture: -1), new("chara_still", "chara_still", [], Picture: -1)],
            [
                new(
                    StillAnimation,
                    StillSeconds,
                    [
                        .. StillRise,
                        new("chara_still", Channel.X, (0, 0)),
                        new("cin_bg", Channel.Alpha, (0, 0), (StillFade, 1)),
                        new("chara_still", Channel.Alpha, (0, 0), (StillFade, 1)),
                    ]
                ),
            ]
        );
        // The nodes repeat the bone tree, root above all above chara_still, with the same names as
        // the bones in the data. Renaming or adding a bone means changing both places.
        return new Node(
            name,
            new Node("SkeletonUtility-SkeletonRoot", BoneNode("root", BoneNode("all", BoneNode("chara_still"))))
        )
            .With(new Skeleton { Data = data, StartingAnimation = StillAnimation })
            .Scaled(StillUnit);

        // The node's name is the only link to a bone that is given here, so it has to match a bone
        // name exactly.
        static Node BoneNode(string bone, params Node[] below) => new Node(bone, below).With(new BoneNode());
    }

    /// <summary>
    /// The same bones, rise and fade as StillSkeleton, but with its one picture fixed in the data,
    /// since the frame does not depend on the card.
    /// </summary>
    static Node FrameSkeleton()
    {
        // The picture is scaled by 1 / StillUnit and the node below by StillUnit. The two cancel
        // out, so the frame comes out at 400 by 520 in the box's units. The slot's own alpha is 0,
        // so the frame is not seen before the fade starts.
        var data = new SkeletonData(
            [new("still_frame", StillWidth, StillHeight)],
            [new("root", null), new("all", "root")],
            [new("frame", "all", [new(0, 0, 0, StillWidth, StillHeight, Scale: 1 / StillUnit)], Alpha: 0)],
            [new(StillAnimation, StillSeconds, [.. StillRise, new("frame", Channel.Alpha, (0, 0), (StillFade, 1))])]
        )
        {
            Atlas = Resources.Load<Texture>("ui/battle/still_frame"),
        };
        // The node has to carry the same StillUnit scale as the card layers, because StillRise is
        // written in skeleton units and would otherwise lift the frame by a different distance.
        return new Node("Frame")
            .With(new Skeleton { Data = data, StartingAnimation = StillAnimation })
            .Scaled(StillUnit);
    }

    /// <summary>
    /// Lifts the whole still by 60 units of the box. Dividing by StillUnit undoes the scale on the
    /// skeleton's node: -60 / StillUnit times StillUnit is -60 again. It ends together with the
    /// fade, at 0.3 seconds.
    /// </summary>
    static Timeline[] StillRise => [new("all", Channel.Y, (0, -60 / StillUnit), (StillFade, 0, Ease.Out))];

    /// <summary>
    /// Names both the animation in the data and the one that the skeleton starts with, so the two
    /// cannot drift apart.
    /// </summary>
    const string StillAnimation = "animation";

    /// <summary>Longer than the cut-in is shown, so that the looping start never comes round again.</summary>
    const float StillSeconds = 4;
    /// <summary>
    /// Everything in the still comes to rest after this time; the remaining 3.7 of the animation's
    /// 4 seconds only hold the picture.
    /// </summary>
    const float StillFade = 0.3f;

    /// <summary>
    /// The still's skeletons count in the card picture's own units, a hundred of its pixels each, so that its offset
    /// moves the still by as much of our box as of the screen-wide picture.
    /// </summary>
    public const float StillUnit = 100 * StillWidth / Screen.Width;

    /// <summary>
    /// StillUnit and StillPitch follow from this width. With 400, the pitch is about 87.16, and
    /// places 4.6 apart land about 400.9 units from each other, leaving a gap of just under one
    /// unit between neighbours.
    /// </summary>
    const float StillWidth = 400;
    const float StillHeight = 520;

    // The still layer counts in screen units: the stills' places 0 and ±4.6 are spread by this to stand side by side.
    const float StillPitch = StillWidth / 4.6f + 0.2f;

    /// <summary>
    /// The buffs emit 30 a second over 1.2 metres. The four differ in colour only, so a change to
    /// the figures belongs in all of them.
    /// </summary>
    [Template(Parts + "Buff")]
    static Node BuffTemplate() => Glints("Buff", Theme.GoldLight, 30, 120).Scaled(OnStage);

    [Template(Parts + "Buff1")]
    static Node Buff1Template() => Glints("Buff1", StyleColors[1], 30, 120).Scaled(OnStage);

    [Template(Parts + "Buff2")]
    static Node Buff2Template() => Glints("Buff2", StyleColors[2], 30, 120).Scaled(OnStage);

    [Template(Parts + "Buff3")]
    static Node Buff3Template() => Glints("Buff3", StyleColors[3], 30, 120).Scaled(OnStage);

    /// <summary>
    /// The skeleton is loaded from the resources and given no starting animation, so the code that
    /// shows the banner has to choose one.
    /// </summary>
    [Template(Parts + "LinkSkillBanner")]
    static Node LinkSkillBannerTemplate() =>
        Kit.Group(
            "LinkSkillBanner",
            new Node("Spine").With(new Skeleton { Data = Resources.Load<SkeletonData>("Battle/LinkSkillBanner") })
        );

    /// <summary>
    /// Builds a page of link skills with clips "In_1" to "In_3" and "Out_1" to "Out_3", whatever
    /// the number of rows, so a caller can always name the clip by how many skills it shows. In_2
    /// on a three-row page turns rows 1 and 2 on and row 3 off. With several rows, LinkRowY gives
    /// 144, -144 and -282: the rows are 128 high, so 160 units stay free between the first two for
    /// the band, and 10 between the next two.
    /// </summary>
    static Node LinkList(int rows) =>
        Kit.Group(
                $"LinkSkillList{rows}",
                [.. Enumerable.Range(1, rows).Select(row => LinkRow(row).At(0, LinkRowY(rows, row)))]
            )
            .With(
                new Animator([
                    .. Enumerable
                        .Range(1, 3)
                        .SelectMany(count =>
                            new[]
                            {
                                new Clip(
                                    $"In_{count}",
                                    [
                                        Track.Alpha("", (0, 0), (0.2f, 1)),
                                        // A short last page shows only its own rows, not those left from the page before.
                                        .. Enumerable
                                            .Range(1, rows)
                                            .Select(row =>
                                                Track.Active($"LinkSkillList{row}", (0, row <= count ? 1 : 0))
                                            ),
                                    ]
                                ),
                                new Clip($"Out_{count}", Track.Alpha("", (0, 1), (0.3f, 0))),
                            }
                        ),
                ]),
                new CanvasGroup()
            );

    /// <summary>The band stands across the middle of the screen: a single row under it, more from above it downwards.</summary>
    static float LinkRowY(int rows, int row) =>
        (rows, row) switch
        {
            (1, _) => -216,
            (_, 1) => 144,
            _ => -144 - 138 * (row - 2),
        };

    /// <summary>
    /// The icons are 96 wide and 104 apart. The fifth ends at 24 + 4 * 104 + 96 = 536, short of the
    /// skill's own icon at 560; a sixth would run into it. The row is named after its number, and
    /// LinkList's tracks switch rows on and off by that name.
    /// </summary>
    static Node LinkRow(int row) =>
        Kit.Box(
                $"LinkSkillList{row}",
                Theme.Window,
                [
                    .. Enumerable
                        .Range(1, LinkIcons)
                        .Select(k =>
                            Kit.Photo($"Icon{k}", 96, 96).Holding(Kit.RarityFrame("Rarity")).AtLeft(24 + (k - 1) * 104)
                        ),
                    Kit.Group(
                        "Window",
                        Kit.Photo("Icon", 64, 64).AtLeft(560),
                        Kit.Heading("NameText").Aligned(Alignment.Left).Squeezed().Sized(360, 40).AtTopLeft(640, 16),
                        Kit.Caption("EffectText")
                            .Tinted(Theme.InkLight)
                            .Aligned(Alignment.Left)
                            .Sized(360, 56)
                            .AtBottomLeft(640, 12)
                    ),
                ]
            )
            .Sized(1040, 128);

    /// <summary>
    /// Holds a single row, which stands below the band at -216 instead of above it.
    /// </summary>
    [Template(Parts + "LinkSkillList1")]
    static Node LinkSkillList1Template() => LinkList(1);

    [Template(Parts + "LinkSkillList2")]
    static Node LinkSkillList2Template() => LinkList(2);

    /// <summary>
    /// The fullest page: one row above the band and two below.
    /// </summary>
    [Template(Parts + "LinkSkillList3")]
    static Node LinkSkillList3Template() => LinkList(3);

    /// <summary>The outcome's words, over a band behind them when it is a success, and its sparkles.</summary>
    static Node Outcome(string name, string text, Color color, float seconds, bool band) =>
        Kit.Group(
            name,
            band
                ? Kit.Group("SpineBack", Kit.Solid("Band", Theme.Ink.WithAlpha(0.45f)).Sized(1600, 170))
                    .With(new Animator(new Clip("spi_start", Track.ScaleY("Band", (0, 0), (0.3f, 1, Ease.Out)))))
                : null,
            Kit.Group("Spine", Kit.Label("Text", text, 84).Bold().Tinted(color).Outlined(Theme.Ink).Sized(1100, 140))
                .With(
                    new Animator(new Clip("spi_start", Track.Scale("Text", (0, 2), (0.3f, 1, Ease.Out), (seconds, 1))))
                ),
            Kit.Group("Effect", Glints("Particles", color, 90, 1000)).Hidden()
        );

    /// <summary>
    /// The words shrink from double size to normal in 0.3 seconds. The last key, here at 2.5,
    /// changes nothing in the picture but makes the clip that long. The band opens from its own
    /// "spi_start" clip on "SpineBack", so both animators have to be played. The sparkles under
    /// "Effect" are hidden until that group is switched on.
    /// </summary>
    [Template(Parts + "Success")]
    static Node SuccessTemplate() => Outcome("Success", "ライブ成功！", Theme.GoldLight, 2.5f, band: true);

    /// <summary>
    /// Stays half a second longer than the plain success, 3 seconds against 2.5.
    /// </summary>
    [Template(Parts + "GreatSuccess")]
    static Node GreatSuccessTemplate() => Outcome("GreatSuccess", "ライブ大成功！", Theme.Gold, 3, band: true);

    /// <summary>
    /// Built without a band, so this piece has no "SpineBack" node; code that plays all three
    /// outcomes has to allow for that.
    /// </summary>
    [Template(Parts + "Failed")]
    static Node FailedTemplate() => Outcome("Failed", "ライブ失敗…", Theme.Quiet, 2.5f, band: false);

    /// <summary>
    /// Gold like the plain attack, but with the density and spread of the attribute one.
    /// </summary>
    [Template(Parts + "FeverClear")]
    static Node FeverClearTemplate() => Glints("FeverClear", Theme.GoldLight, 60, 200).Scaled(OnStage);
}
