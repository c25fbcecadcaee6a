/*
 * Builds the cat as a sheet of pictures and a skeleton that moves them. The constructor registers
 * each picture with its bounds and drawing callback and keeps the results in slots, which tie
 * pictures to bones. Png then renders the sheet, while Skeleton combines its pages, the bones,
 * those same slots and the animations. Bones, slots and timelines refer to each other by name, so
 * a renamed one has to change in all the places that use it.
 */
using static Kelv.Content.MiniMotions;

namespace Kelv.Content;

/// <summary>The café's calico cat, which has a skeleton of its own.</summary>
sealed class Cat
{
    static readonly SKColor Fur = new(0xFFFFF8EE),
        Patch = new(0xFFF0A24C),
        Dark = new(0xFF5A4650),
        Pink = new(0xFFF7A0A8);

    /// <summary>
    /// Shared by the constructor, Png and Skeleton, so the image and the skeleton describe the same
    /// layout.
    /// </summary>
    readonly Sheet<Cat> sheet = new(320, 256, "item_Material");
    readonly SlotData[] slots;

    public Cat()
    {
        // Added once and used by both the front and the hind slot, so the two legs share one
        // picture. The bounds leave some room around the rounded limb.
        var leg = sheet.Add(0, new(-20, -20, 20, 62), (pen, _) =>
            pen.Solid(((Shape)"M 0,0 L 0,42").Rounded(30, 26), Fur)
        );
        // Listed from back to front, with the shadow first and the face last. The eyes hold two
        // pictures, open at index 0 and shut at index 1, and the blink animation picks them by
        // these numbers. The mouth starts with alpha 0 and is seen only when an animation raises
        // it.
        slots =
        [
            new(
                "09_shadow",
                "root",
                [sheet.Add(0, new(-100, -20, 100, 20), (pen, _) => pen.Glow(0, 0, 98, 18, Tones.Ink.Faded(0.45f)))]
            ),
            new(
                "tail",
                "tail",
                [
                    sheet.Add(0, new(-16, -112, 70, 16), (pen, _) =>
                        pen.Solid(((Shape)"M 0,0 C 60,-10 20,-70 50,-94").Rounded(22, 26), Patch)
                    ),
                ]
            ),
            new("front", "front", [leg]),
            new("hind", "hind", [leg]),
            new("body", "body", [sheet.Add(0, new(-76, -48, 76, 48), (pen, _) => DrawBody(pen))]),
            new("head", "head", [sheet.Add(0, new(-92, -116, 92, 36), (pen, _) => DrawHead(pen))]),
            new(
                "eyes",
                "head",
                [
                    .. new[] { false, true }.Select(isShut =>
                        sheet.Add(0, new(-52, -52, 40, -10), (pen, _) => DrawEyes(pen, isShut))
                    ),
                ]
            ),
            new(
                "mouth",
                "head",
                [sheet.Add(0, new(-20, -12, 8, 16), (pen, _) => pen.Flat(Shape.Oval(-6, 2, 7, 9), Pink))],
                Alpha: 0
            ),
        ];
    }

    public byte[] Png() => sheet.Png(this);

    public SkeletonData Skeleton()
    {
        Func<string, string?, Vector2, BoneData> bone = Sheet<Cat>.Bone;
        // Positions are relative to the parent, with y growing downwards. A leg joint sits at -72
        // + 16 = -56, and the leg reaches about 55 below it, so the paws rest at the root's
        // height. Each parent comes before its children.
        BoneData[] bones =
        [
            bone("root", null, default),
            bone("body", "root", new(10, -72)),
            bone("front", "body", new(-38, 16)),
            bone("hind", "body", new(40, 16)),
            bone("tail", "body", new(58, -10)),
            bone("head", "body", new(-52, -20)),
        ];
        // Samples one wave into 13 keys, which makes 12 equal steps with both ends included: over
        // 0.6 seconds they are 0.05 apart. The angle swings by reach to either side of middle.
        static Timeline Sway(string bone, float seconds, float middle, float reach) =>
            new(
                bone,
                Channel.Rotation,
                [.. Enumerable.Range(0, 13).Select(i => new Key(i * seconds / 12, middle + reach * Sine(i / 12f)))]
            );
        // In the walk, front and hind legs have opposite reaches and so swing against each other.
        // The sit animation holds single keys for body and legs while only the tail moves. The
        // mouth shows until 0.2 seconds and the eyes stay shut until 0.15, both switching in one
        // step instead of blending.
        return new(
            sheet.Pages,
            bones,
            slots,
            [
                new("012_common_tail", 2, [Sway("tail", 2, 0, 18), Sway("head", 2, 0, 3)]),
                new("012_common_idle", 2, [Sway("tail", 2, 0, 6)]),
                new(
                    "012_common_walk",
                    0.6f,
                    [
                        Sway("front", 0.6f, 0, 26),
                        Sway("hind", 0.6f, 0, -26),
                        Sway("tail", 0.6f, 10, 8),
                        Sway("head", 0.6f, 0, 2),
                    ]
                ),
                new(
                    "012_common_sit",
                    2,
                    [
                        new("body", Channel.Y, new Key(0, -13)),
                        new("front", Channel.Rotation, new Key(0, -76)),
                        new("hind", Channel.Rotation, new Key(0, -76)),
                        Sway("tail", 2, -30, 8),
                    ]
                ),
                new(
                    "011_common_mouth",
                    0.4f,
                    [new("mouth", Channel.Alpha, new Key(0, 1), new Key(0.2f, 0, Ease.Step))]
                ),
                new(
                    "011_common_mepachi",
                    0.2f,
                    [new("eyes", Channel.Picture, new Key(0, 1), new Key(0.15f, 0, Ease.Step))]
                ),
            ]
        );
    }

    /// <summary>
    /// The patches reach beyond the oval and are painted in the callback, so they belong to the
    /// body's fill and not to a layer over its outline.
    /// </summary>
    static void DrawBody(Pen pen) => pen.Solid(Shape.Oval(0, 0, 72, 43), Fur, 14, () =>
        {
            pen.Fill(Shape.Oval(40, -26, 40, 34), Patch);
            pen.Fill(Shape.Oval(-4, -40, 24, 22), Dark);
        });

    static void DrawHead(Pen pen)
    {
        // Zip pairs by position: the first side gets the dark ear and the second the orange one,
        // so the order of the colours matters.
        foreach (var (side, colour) in pen.BothSides.Zip([Dark, Patch]))
        {
            side.Solid("M 14,-78 Q 40,-108 58,-110 Q 72,-84 64,-50", colour, 4);
            side.Fill("M 32,-80 L 54,-98 L 58,-66", Pink);
        }
        // Drawn before the head, whose lower edge at y = 16 hides the top of this circle, which
        // spans 12 to 32.
        pen.Flat(Shape.Circle(-6, 22, 10), Tones.Gold);
        pen.Solid(Shape.Symmetric("M 0,-88 C 50,-88 74,-56 74,-24 C 72,8 36,16 0,16"), Fur, 10, () =>
        {
            pen.Fill(Shape.Oval(-52, -72, 42, 36), Patch);
            pen.Fill(Shape.Oval(58, -78, 34, 28), Dark);
        });
        // The face is centred on x = -6 and not on the skull, which turns it slightly to the
        // viewer's left. Muzzle, whiskers, nose and eyes share that centre, so they must move
        // together.
        foreach (var side in pen.At(-6, 0).BothSides)
        {
            side.Stroke("M 0,-14 Q 6,2 16,-8", 3.4f, Dark);
            side.Stroke("M 52,-16 L 84,-22", 2.6f, Dark);
            side.Stroke("M 52,-8 L 82,-4", 2.6f, Dark);
        }
        pen.Fill("M -12,-20 L 0,-20 L -6,-12", Pink.Shade());
    }

    static void DrawEyes(Pen pen, bool isShut)
    {
        // The two eyes lie 29 to either side of x = -6. They are placed with At and not mirrored,
        // so the glint is on the same side in both.
        foreach (var eye in new[] { pen.At(-35, -31), pen.At(23, -31) })
            if (isShut)
                eye.Stroke("M -12,0 Q 0,10 12,0", 5, Dark);
            else
            {
                eye.Fade(Shape.Oval(0, 0, 11, 14), -6, 16, Dark.Edge(), new(0xFF7AB050));
                eye.Fill(Shape.Circle(-3, -5, 4), Tones.White);
            }
    }
}
