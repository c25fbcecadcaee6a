/*
 * Holds the one skeleton on which mini people are animated: its bones, its slots and the sheet
 * that its pictures are packed on. The constructor registers each piece with the sheet, as a box
 * and a way to draw it, and gets back the picture data that the slots need; nothing is painted
 * until Sheet.Png is called with a Mini. Skeleton then joins the finished pages, bones and slots
 * with the animations it is given. Motions reach the rig by bone name, slot name and picture
 * index, so these have to agree with MiniPose, MiniPlaying and Motion.
 */
namespace Kelv.Content;

/// <summary>What a mini figure can hold besides an instrument, in the order of the pictures of its hand's slot.</summary>
enum Prop
{
    /// <summary>
    /// Below zero, so that Motion.Show adds no timeline. The others count from 0 and are used as
    /// indexes into the props array.
    /// </summary>
    None = -1,
    Bow,
    Cup,
    Bread,
    Baton,
}

/// <summary>The skeleton that all mini people share. A costume is a head page and a body page in its layout.</summary>
sealed class MiniRig
{
    /// <summary>
    /// The page numbers are indexes into the page names given to Sheet.
    /// </summary>
    public const int HeadPage = 0;
    public const int BodyPage = 1;
    const int PropPage = 2;

    /// <summary>
    /// Built on first use and then shared, so the pieces are packed only once.
    /// </summary>
    public static readonly Lazy<MiniRig> Shared = new(() => new());

    readonly SlotData[] slots;

    /// <summary>
    /// The sheet puts each piece into the first free place, so the order of these calls decides the
    /// layout.
    /// </summary>
    MiniRig()
    {
        PictureData OfHead(SKRect box, Action<Head, Pen> draw) =>
            Sheet.Add(HeadPage, box, (pen, mini) => draw(mini.Head, pen));
        PictureData OfBody(SKRect box, Action<Mini, Pen> draw) =>
            Sheet.Add(BodyPage, box, (pen, mini) => draw(mini, pen));
        // The subject is ignored, so the props page looks the same for every costume.
        PictureData OfProp(SKRect box, Action<Pen> draw) => Sheet.Add(PropPage, box, (pen, _) => draw(pen));

        var backHair = OfHead(new(-262, -212, 262, 320), (head, pen) => head.DrawBackHair(pen));
        var face = OfHead(new(-172, -212, 172, 250), (head, pen) =>
        {
            head.DrawSkin(pen);
            head.DrawFrontHair(pen);
        });
        var ornament = OfHead(new(-180, -212, 180, 100), (head, pen) =>
        {
            head.DrawGlasses(pen);
            head.DrawOrnament(pen);
        });
        // The pictures keep the order of MiniPlaying.All, whose index MotionOf uses to choose one.
        var instruments = MiniPlaying.All.Select(playing => OfProp(playing.Box, playing.Draw)).ToArray();
        var cape = OfBody(new(-150, -170, 150, 80), (mini, pen) => mini.DrawCape(pen));
        var torso = OfBody(new(-150, -186, 150, 124), (mini, pen) => mini.DrawTorso(pen));
        var leg = OfBody(new(-38, -34, 34, 138), (mini, pen) => mini.DrawLeg(pen));
        var upperArm = OfBody(new(-30, -26, 30, 74), (mini, pen) => mini.DrawUpperArm(pen));
        var forearm = OfBody(new(-27, -26, 27, 82), (mini, pen) => mini.DrawForearm(pen));
        // Has to keep the order of Prop: Bow is 0, Cup 1, Bread 2 and Baton 3.
        PictureData[] props =
        [
            OfProp(new(-24, -10, 236, 16), pen => Instruments.DrawBow(pen.Scaled(0.45f, 0.7f))),
            OfProp(new(-36, -54, 46, 14), DrawCup),
            OfProp(new(-46, -62, 46, 10), DrawBread),
            OfProp(new(-14, -10, 150, 10), pen => pen.Flat(((Shape)"M 0,0 L 140,0").Rounded(10, 5), Tones.Paper)),
        ];
        // This query and the one for the mouths run only when they are spread into slots below.
        // Going through either a second time would pack its pieces again. Each eye has its own
        // slot, and only the default starts visible.
        var eyes = MiniFaces.Eyes.SelectMany(eye =>
            MiniFaces.Sides.Select(side => new SlotData(
                MiniFaces.EyeSlot(eye.Key, side.Name),
                "face",
                [
                    OfHead(new(side.Sign * 50 - 58, -34, side.Sign * 50 + 52, 100), (head, pen) =>
                        head.DrawMiniEye(pen, eye.Value, side.Sign)
                    ),
                ],
                Alpha: eye.Key == MiniFaces.Default ? 1 : 0
            ))
        );
        var mouths = MiniFaces.Mouths.Select(mouth => new SlotData(
            MiniFaces.MouthSlot(mouth.Key),
            "face",
            [OfHead(new(-44, 74, 20, 118), (head, pen) => head.DrawMouth(pen, mouth.Value))],
            Alpha: mouth.Key == MiniFaces.Default ? 1 : 0
        ));

        // From back to front. The forearms come last, so they cover the instrument and the prop
        // that they hold. Both legs share one picture, as do both arms. Instrument and prop start
        // at picture -1, showing nothing until a motion picks one.
        slots =
        [
            new(
                "09_shadow",
                "root",
                [OfProp(new(-110, -26, 110, 26), pen => pen.Glow(0, 0, 108, 24, Tones.Ink.Faded(0.45f)))]
            ),
            new("back_hair", "hair", [backHair]),
            new("cape", "body", [cape]),
            new("leg_l", "leg_l", [leg]),
            new("leg_r", "leg_r", [leg]),
            new("torso", "body", [torso]),
            new("arm_l", "arm_l", [upperArm]),
            new("arm_r", "arm_r", [upperArm]),
            new("face", "face", [face]),
            .. eyes,
            .. mouths,
            new("ornament", "face", [ornament]),
            new("instrument", "instrument", instruments, Picture: -1),
            new("prop", "prop", props, Picture: -1),
            new("forearm_l", "forearm_l", [forearm]),
            new("forearm_r", "forearm_r", [forearm]),
        ];
    }

    /// <summary>
    /// Set before the constructor's body runs, which needs it. Width and height are limits: a piece
    /// that finds no room throws.
    /// </summary>
    public Sheet<Mini> Sheet { get; } = new(1024, 1024, "item_item3", "item_item4", "props");

    public SkeletonData Skeleton(IEnumerable<SkeletonAnimation> animations) =>
        new(Sheet.Pages, Bones(), slots, [.. animations]);

    /// <summary>Left and right are the viewer's.</summary>
    static BoneData[] Bones()
    {
        // Offsets are from the parent, and each parent stands before its children. Instrument and
        // prop sit at the body's origin, the hips, so hand positions measured from there serve the
        // prop unchanged.
        Func<string, string?, Vector2, BoneData> bone = Sheet<Mini>.Bone;
        return
        [
            bone("00_ALL", null, default),
            bone("root", "00_ALL", default),
            bone("hips", "root", new(0, -Mini.LegLength)),
            bone("leg_l", "hips", -Mini.Hip),
            bone("leg_r", "hips", Mini.Hip),
            bone("body", "hips", default),
            bone("head", "body", Mini.Neck),
            bone("face", "head", Mini.Face),
            bone("hair", "face", default),
            bone("arm_l", "body", Mini.Shoulder with { X = -Mini.Shoulder.X }),
            bone("arm_r", "body", Mini.Shoulder),
            bone("forearm_l", "arm_l", new(0, Mini.UpperArm)),
            bone("forearm_r", "arm_r", new(0, Mini.UpperArm)),
            bone("instrument", "body", default),
            bone("prop", "body", default),
        ];
    }

    static void DrawCup(Pen pen)
    {
        // The handle is drawn first, so the cup covers its inner ends.
        pen.Flat(Shape.Oval(26, -22, 14, 14, -90, 90).Band(7), Tones.Paper);
        pen.Solid(Shape.Box(-28, -48, 28, 8, 12), Tones.Paper, 10, () =>
            pen.Rule("M -30,-30 L 30,-30", 10, new(0xFF2F8F9D))
        );
    }

    static void DrawBread(Pen pen)
    {
        // The joint, where the hand is, lies at 0,0. The oval reaches down to -26 + 30 = 4, so the
        // loaf rests just around it.
        var crust = new SKColor(0xFFF0BC6A);
        pen.Solid(Shape.Oval(0, -26, 40, 30), crust, 10, () =>
        {
            // Three slanting cuts; for 18 the line runs from 25,-50 to 11,-16.
            foreach (var x in new[] { -18, 0, 18 })
                pen.Stroke(Shape.Line(new(x + 7, -50), new(x - 7, -16)), 7, crust.Light(0.6f));
        });
    }
}
