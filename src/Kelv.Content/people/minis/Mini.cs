/*
 * Draws the parts of a small figure, either one at a time around their joints or together through
 * DrawStanding. Body and Head come from the same look and outfit; the clothes are designed at full
 * size, and Squashed bends the pen so that they fit this body, while legs and arms are drawn at
 * their own size. Of and Townsperson are two ways to choose the inputs. The parts keep no drawing
 * state, but whoever combines them has to layer them from back to front as DrawStanding does.
 */
namespace Kelv.Content;

/// <summary>The pieces of one two-heads-tall figure, each drawn around its joint. It faces the viewer's left.</summary>
sealed class Mini(Look look, Gender gender, SKColor accent, Outfit outfit)
{
    /// <summary>The joints, from the hips.</summary>
    public static readonly Vector2 Neck = new(0, -138),
        Shoulder = new(54, -106),
        Hip = new(30, 0);

    /// <summary>From the neck.</summary>
    public static readonly Vector2 Face = new(0, -116);

    /// <summary>
    /// Matches the sole of the shoe in DrawLeg, at y = 132. DrawStanding lifts the hips by this
    /// much to put the feet on the origin, so both must change together.
    /// </summary>
    public const float LegLength = 132;
    public const float UpperArm = 50;
    /// <summary>
    /// Distance from the elbow to the middle of the hand; the sleeve and cuff are measured back
    /// from it.
    /// </summary>
    public const float Forearm = 58;

    static readonly SKColor Leather = new(0xFF5A4048);

    readonly Body body = new(outfit, gender, look.Skin);

    public Head Head { get; } = new(look, gender, accent, isMini: true) { Turn = -0.7f };

    public static Mini Of(Person person, Costume costume) =>
        new(person.Look, person.Gender, person.Colour, Outfit.Of(person, costume));

    /// <summary>
    /// A look has no gender of its own here, so it is read from the hair: short at the back gives a
    /// boy, any other style a girl.
    /// </summary>
    public static Mini Townsperson(Look look) =>
        new(
            look,
            look.Back == BackHair.Short ? Gender.Boy : Gender.Girl,
            look.CasualColour.Shade(),
            Outfit.Casual(look, look.CasualColour.Edge().Light(0.25f))
        );

    /// <summary>
    /// Squashed maps full-size y = 156 to the neck at -138, y = 320 to about -69 and y = 800 to
    /// about 51. Heights shrink to 0.42, then 0.25, then 0.14, so long garments lose the most.
    /// Boys' widths take a fixed 0.48; girls' go from 0.56 to 0.63 at y = 480 and down to 0.54 at
    /// 720.
    /// </summary>
    public void DrawCape(Pen pen) => body.DrawBehind(Squashed(pen));

    public void DrawTorso(Pen pen)
    {
        // The lower garment goes first so that the torso overlaps it at the waist. The box is
        // already in small-figure units and therefore uses the plain pen.
        if (gender == Gender.Girl)
            body.DrawSkirt(Squashed(pen));
        else
            pen.Solid(Shape.Box(-59, -40, 59, 34, 20), outfit.Bottom);
        body.DrawTorso(Squashed(pen));
    }

    public void DrawLeg(Pen pen)
    {
        Shape leg = "M 0,0 L 0,106";
        if (gender == Gender.Boy)
            pen.Solid(leg.Rounded(57, 44), outfit.Bottom, 14);
        else
        {
            var sock = outfit.Garment is Garment.Stage or Garment.Blouse or Garment.Sailor
                ? Outfit.Shirt
                : outfit.Bottom.Shade();
            // The leg is skin with the sock filled in from y = 84 down; the shoe, drawn afterwards
            // from about 106, leaves a band of roughly 22 visible.
            pen.Solid(
                leg.Rounded(50, 34),
                look.Skin,
                12,
                () => pen.Fill(Shape.Box(-30, 84, 30, 130), sock),
                look.Skin.Flush()
            );
        }
        pen.Solid("M -17,108 Q 2,116 20,106 Q 26,122 20,132 L -26,132 C -36,126 -30,112 -17,108", Leather, 6);
        pen.Stroke("M -24,120 Q -18,113 -8,115", 4, Leather.Light(0.45f));
    }

    /// <summary>Arms hang straight down from their joints.</summary>
    public void DrawUpperArm(Pen pen)
    {
        pen.Solid(Shape.Line(default, new(0, UpperArm)).Rounded(38, 36), body.ArmColour, 10, shade: ArmShade);
        // DrawShoulder works at full size, so the pen is halved here instead of bent as for the
        // torso.
        if (outfit.HasShortSleeves)
            body.DrawShoulder(pen.At(0, 0, scale: 0.5f), default, Vector2.UnitY, 1);
        else if (outfit.Garment == Garment.Stage)
            pen.Solid(Shape.Oval(0, -6, 23, 14), Tones.Gold, 5);
    }

    public void DrawForearm(Pen pen)
    {
        // Stops 22 short of the hand's centre, at y = 36, which leaves the wrist free for the cuff
        // or bare skin.
        var sleeve = Shape.Line(default, new(0, Forearm - 22)).Rounded(36, 33);
        pen.Solid(sleeve, body.ArmColour, 10, shade: ArmShade);
        // A fill without an outline, painted over the elbow to hide the line where the forearm
        // meets the upper arm.
        pen.Fill(Shape.Oval(-2, -10, 13, 13), body.ArmColour);
        pen.Merged(
            [Shape.Oval(0, Forearm, 17, 18), Shape.Oval(-13, Forearm - 3, 8, 8)],
            look.Skin,
            look.Skin.Flush().Edge().Mix(look.Skin.Flush(), 0.3f)
        );
        if (!outfit.HasShortSleeves)
            body.DrawCuff(pen.At(0, Forearm - 20, 90).Scaled(0.5f, 0.74f));
    }

    /// <summary>The figure standing still, with its feet at the pen's origin.</summary>
    public void DrawStanding(Pen pen)
    {
        // From here the order is the layering: cape and back hair behind, then legs, torso, arms
        // and the front of the head. The face sits at -138 - 116 = -254 from the hips, or 386
        // above the feet.
        var hips = pen.At(0, -LegLength);
        var face = hips.At(Neck + Face);
        DrawCape(hips);
        Head.DrawBackHair(face);
        DrawLeg(hips.At(-Hip));
        DrawLeg(hips.At(Hip));
        DrawTorso(hips);
        // The second arm comes from the mirrored side, so one shoulder position and one angle of
        // -24 serve both.
        foreach (var arm in hips.BothSides.Select(side => side.At(Shoulder, -24)))
        {
            DrawUpperArm(arm);
            DrawForearm(arm.At(0, UpperArm));
        }
        Head.DrawFront(face, Features.Of(Expression.Smile));
    }

    /// <summary>
    /// Bare arms are shaded with flushed skin; for long sleeves null leaves the shade to Solid.
    /// </summary>
    SKColor? ArmShade => outfit.HasShortSleeves ? look.Skin.Flush() : null;

    /// <summary>Fits the full-size clothes on the small body; the collar keeps the most of its height.</summary>
    Pen Squashed(Pen pen) =>
        pen.Bent(p =>
            new(
                p.X
                    * (
                        gender == Gender.Boy
                            ? 0.48f
                            : 0.56f
                                + 0.07f * Math.Clamp((p.Y - 330) / 150, 0, 1)
                                - 0.09f * Math.Clamp((p.Y - 520) / 200, 0, 1)
                    ),
                Neck.Y
                    + (Math.Min(p.Y, 320) - 156) * 0.42f
                    + Math.Clamp(p.Y - 320, 0, 480) * 0.25f
                    + Math.Max(0, p.Y - 800) * 0.14f
            )
        );
}
