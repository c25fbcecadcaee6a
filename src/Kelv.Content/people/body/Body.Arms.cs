/*
 * Draws the arms and layers them around the torso. DrawUpperBody is the entry point: both upper
 * arms go down first, the torso covers their inner ends, and then each side gets its shoulder and
 * forearm on top. DrawForearm ends with the hand and cuff, since both hang on the wrist. Widths
 * and colours come from the outfit, the skin and the gender, so bare and sleeved arms share the
 * same drawing code. Y grows downwards, and limb widths are full widths before ArmWidth scales
 * them.
 */
namespace Kelv.Content;

sealed partial class Body
{
    float Girth => IsBoy ? 1.18f : 1;

    /// <summary>
    /// Multiplies every limb width. A boy in a hoodie gets 1.18 * 1.1 = 1.298, so his upper arm
    /// starts about 83 wide instead of 64.
    /// </summary>
    float ArmWidth =>
        Girth
        * (
            outfit.HasShortSleeves ? 0.76f
            : outfit.Garment is Garment.Hoodie or Garment.Cardigan ? 1.1f
            : 1
        );
    public SKColor ArmColour => outfit.HasShortSleeves ? skin : outfit.Sleeve;
    SKColor ArmShade => outfit.HasShortSleeves ? skin.Flush() : outfit.Sleeve.Shade();
    SKColor ArmEdge => outfit.HasShortSleeves ? SkinEdge : ArmShade.Mix(ArmShade.Edge(), 0.85f);

    /// <summary>The torso between its arms, named as the viewer sees them.</summary>
    public void DrawUpperBody(Pen pen, Arm left, Arm right)
    {
        (Arm Arm, Vector2 Shoulder)[] arms = [(left, Shoulder with { X = -Shoulder.X }), (right, Shoulder)];
        // This pass must come before the torso, which hides where the arms join it.
        foreach (var (arm, shoulder) in arms)
            DrawUpperArm(pen, shoulder, ElbowOf(arm, shoulder));
        DrawTorso(pen);
        foreach (var (arm, shoulder) in arms)
        {
            var elbow = ElbowOf(arm, shoulder);
            // Dividing by the shoulder's X cancels the sign, so one test serves both sides. With a
            // shoulder at 104 the limit is 93.6: an elbow at 90 crosses, and so does one beyond
            // the centre line, where the ratio is negative.
            var crossesChest = elbow.X / shoulder.X < 0.9f;
            // The torso has just covered this upper arm, so it is painted again in front.
            if (crossesChest)
                DrawUpperArm(pen, shoulder, elbow);
            DrawShoulder(pen, shoulder, elbow, Math.Sign(shoulder.X));
            DrawForearm(pen, arm, shoulder, elbow);
        }
    }

    /// <summary>
    /// Moves a boy's elbow 22 outwards to suit his wider shoulders, and any elbow up by 8. The
    /// wrist stays where the pose puts it, so only the joint shifts: (100, 400) on the right
    /// becomes (122, 392) for a boy.
    /// </summary>
    Vector2 ElbowOf(Arm arm, Vector2 shoulder) => arm.Elbow + new Vector2(IsBoy ? Math.Sign(shoulder.X) * 22 : 0, -8);

    void DrawUpperArm(Pen pen, Vector2 shoulder, Vector2 elbow)
    {
        var bone = Shape.Line(shoulder, elbow).Part(0, 1);
        // The outline goes first, so the fill that follows covers its inner part.
        pen.Outline(bone.Rounded(64 * ArmWidth, 56 * ArmWidth), ArmEdge, 1.8f);
        FillLimb(pen, bone, 64, 56);
        DrawCreases(pen, bone, ArmShade);
    }

    void DrawForearm(Pen pen, Arm arm, Vector2 shoulder, Vector2 elbow)
    {
        // Starts at the adjusted elbow, not arm.Elbow, or it would part from the upper arm. Its 56
        // width there matches the upper arm's end.
        var bone = Shape.Line(elbow, arm.Wrist).Part(0, 1);
        pen.Outline(bone.Rounded(56 * ArmWidth, 42 * ArmWidth), ArmEdge, 1.8f);
        // The end of the upper arm covers the outline inside the joint, so that the sleeve reads as one piece.
        FillLimb(pen, Shape.Line(Vector2.Lerp(shoulder, elbow, 0.94f), elbow), 56.5f, 56);
        FillLimb(pen, bone, 56, 42);
        // DrawCreases needs a bone that runs towards the elbow, and this one runs away from it.
        DrawCreases(pen, bone.Reversed(), ArmShade);
        DrawHand(pen, arm);
        // The cuff follows the forearm rather than the fingers, so it stays square to the sleeve
        // when the hand bends. It comes after the hand to cover its root.
        if (!outfit.HasShortSleeves)
            DrawCuff(pen.At(arm.Wrist, AngleOf(arm.Wrist - elbow), ArmWidth * 0.95f));
    }

    void FillLimb(Pen pen, Shape bone, float from, float to)
    {
        var limb = bone.Rounded(from * ArmWidth, to * ArmWidth);
        var along = bone.At(1) - bone.At(0);
        // Reversing the bone flips this sign as well as its sides, which keeps the shade on the
        // same side of the picture. An arm hanging straight down gives -1, one raised straight up
        // gives 1.
        var shadedSide = along.X * 0.6f - along.Y > 0 ? 1 : -1;
        pen.Fill(limb, ArmColour);
        // The shade band is centred on the limb's edge, half the width from the bone, and confined
        // to the limb.
        pen.Inside(limb, () =>
            pen.Fill(bone.Beside(t => shadedSide * float.Lerp(from, to, t) * ArmWidth / 2).Rounded(26, 24), ArmShade)
        );
    }

    /// <summary>Drawn again after an instrument that the hand closes on.</summary>
    public void DrawHand(Pen pen, Arm arm)
    {
        // Puts the origin at the wrist with X along the fingers. Flipping Y afterwards moves the
        // thumb across, so one set of paths serves both hands.
        pen = pen.At(arm.Wrist, arm.Angle, IsBoy ? 1.1f : 0.98f).Scaled(1, arm.IsFlipped ? -1 : 1);
        // Order matters: four fingers from the far side towards the thumb, then the thumb last.
        // The separating lines below pick fingers by index.
        Shape[] fingers = arm.Hand switch
        {
            Hand.Open =>
            [
                "M 48,17 Q 66,28 82,38",
                "M 52,7 Q 78,14 99,18",
                "M 54,-4 Q 82,-4 106,-5",
                "M 52,-14 Q 76,-22 97,-28",
                "M 20,-14 Q 36,-34 52,-48",
            ],
            Hand.Peace =>
            [
                "M 48,17 Q 66,18 58,12",
                "M 52,7 Q 72,8 62,3",
                "M 54,-3 Q 82,2 106,6",
                "M 52,-14 Q 76,-22 99,-30",
                "M 20,-14 Q 44,-22 52,0",
            ],
            Hand.Fist =>
            [
                "M 46,18 L 62,18",
                "M 48,7 L 68,7",
                "M 48,-4 L 70,-5",
                "M 48,-15 L 67,-16",
                "M 20,-14 Q 38,-32 54,-22",
            ],
            Hand.Grip =>
            [
                "M 46,17 Q 62,22 73,19",
                "M 50,7 Q 72,10 84,6",
                "M 52,-4 Q 76,-3 88,-8",
                "M 50,-14 Q 72,-18 82,-22",
                "M 20,-14 Q 36,-30 54,-32",
            ],
            _ =>
            [
                "M 46,16 Q 68,20 84,14",
                "M 50,6 Q 78,9 96,2",
                "M 52,-4 Q 82,-3 101,-10",
                "M 50,-14 Q 78,-16 94,-22",
                "M 18,-12 Q 36,-28 58,-31",
            ],
        };
        Shape palm = "M -4,-15 C 16,-18 36,-23 56,-20 Q 62,0 54,22 C 34,24 16,18 -4,15";
        var digits = fingers.Select(finger => finger.Rounded(14, arm.Hand == Hand.Fist ? 13 : 10)).ToList();
        // Merging palm and digits gives them one common outline, with no seams where they overlap.
        pen.Merged([palm, .. digits], skin, SkinEdge);
        pen.Stroke("M -2,12 Q 30,20 56,17", 9, skin.Flush().Faded(0.7f));
        // Indices 1 to 3 give three lines for the three gaps between four fingers; the thumb needs
        // none.
        foreach (var finger in fingers[1..4])
            pen.Stroke(finger.Beside(_ => 5.5f).Part(0.2f, 1), 1.7f, SkinEdge.Faded(0.8f));
    }

    static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    void DrawCreases(Pen pen, Shape towardsElbow, SKColor shade)
    {
        if (outfit.HasShortSleeves)
            return;
        // The crease lies near the elbow: it starts beside the bone at 0.64 of its length, crosses
        // it at 0.78 and ends on the other side at 0.78.
        foreach (var share in new[] { 0.74f })
            pen.Stroke(
                Shape.Curve(
                    towardsElbow.Beside(_ => -24).At(share - 0.1f),
                    towardsElbow.At(share + 0.04f),
                    towardsElbow.Beside(_ => 18).At(share + 0.04f)
                ),
                5,
                shade
            );
    }

    public void DrawShoulder(Pen pen, Vector2 shoulder, Vector2 elbow, int side)
    {
        if (outfit.HasShortSleeves)
        {
            // Taking 90 off makes the pen's Y axis run down the upper arm; an arm hanging straight
            // down has angle 90 and leaves the puff unrotated.
            var puff = pen.At(shoulder, AngleOf(elbow - shoulder) - 90);
            Trimmings.Frill(puff, "M -26,62 Q 0,70 26,62", 5, 8, outfit.Trim);
            puff.Solid(Shape.Symmetric("M 0,-38 C 40,-38 52,20 32,58 Q 16,64 0,64"), Cloth, 12);
            foreach (var x in new[] { -16, 0, 16 })
                puff.Stroke(Shape.Line(new(x * 1.3f, 26), new(x, 62)), 2, Cloth.Edge().Faded(0.5f));
        }
        else if (outfit.Garment == Garment.Stage)
        {
            // The mirroring by side comes before the 18 degree tilt, so the two epaulettes slope
            // in opposite directions.
            var epaulette = pen.At(shoulder + new Vector2(0, -28)).Scaled(side * Girth, 1).At(0, 0, 18);
            for (var x = -16; x <= 40; x += 8)
                epaulette.Flat(Shape.Line(new(x, 0), new(x + 10, 34)).Rounded(8, 7), Tones.Gold);
            epaulette.Solid(Shape.Oval(4, -2, 42, 13), Tones.Gold.Light(0.2f), 4);
        }
    }

    public void DrawCuff(Pen pen)
    {
        var colour = outfit.Garment switch
        {
            Garment.Stage => outfit.Tie,
            Garment.Sailor => outfit.Trim,
            _ => outfit.Sleeve,
        };
        // The shirt reaches X 16 and the cuff drawn over it stops at 8, which leaves a strip of 8
        // showing towards the hand.
        if (outfit.Garment is Garment.Blazer or Garment.Tailcoat or Garment.Stage)
            pen.Flat(Shape.Box(0, -21, 16, 21, 4), Outfit.Shirt);
        pen.Solid(Shape.Box(-22, -25, 8, 25, 5), colour, 4, () =>
            pen.Rule("M -12,-26 L -12,26", 4, outfit.Garment == Garment.Sailor ? Cloth : outfit.Trim)
        );
    }
}
