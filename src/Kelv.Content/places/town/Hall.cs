/*
 * Builds the stage straight from a Set, from the far wall at z 1300 to the flowers near 520. Build
 * first swaps in indoor light, then paints the shell, organ, risers, seats and piano, lays the
 * light beams over them, and ends with the curtains, which frame it all. Panelling, Organ and
 * Curtains each draw on a plane chosen by Build. The order of calls is the depth order, so a new
 * object belongs between its neighbours in z.
 */
namespace Kelv.Content;

/// <summary>The old concert hall's stage: working light by day, a rehearsal's in the evening, a concert's at night.</summary>
static class Hall
{
    const float Back = 1300,
        HalfWidth = 720,
        Height = 760;

    static readonly SKColor Wood = 0xFFB87C48,
        Velvet = 0xFFA82840;

    public static void Build(Set outdoors)
    {
        // The outdoor light is kept, as the lamp strength below is chosen from it and not from the
        // replaced one.
        var light = outdoors.Light;
        var set = outdoors with
        {
            Light = light.IsNight ? light with { Light = 0xFFC0A0A8, Shade = 0xFF484078 } : light.Indoors,
        };
        // On the turned plane z comes first: the floor runs from z 200 to 1310 and 2 past each
        // side wall, so no gap shows at the joints. It can't start at z 0, since projection
        // divides by z.
        set.Level(0).Turned.Tiles(200, -HalfWidth - 2, Back - 190, HalfWidth * 2 + 4, 260, 24, 0xFFD8A060);
        set.Level(Height).Rect(-HalfWidth - 2, 400, HalfWidth * 2 + 4, Back, Wood.Shade());
        // The same exposure for both sides replaces the left-to-right daylight that Side would
        // give. The walls end at 1305, 5 behind the back wall, which is painted next and covers
        // the joint.
        foreach (var side in new[] { -HalfWidth, HalfWidth })
            Panelling(set.Side(side) with { Exposure = 0.45f }, 500, Back - 495);
        Panelling(set.Front(Back), -HalfWidth, HalfWidth * 2);
        Organ(set.Front(Back - 20));
        // The higher riser stands behind, and the lower one's depth, 1060 + 100, ends where it
        // begins.
        set.Box(-600, 0, 1160, 1200, 40, 130, Wood);
        set.Box(-640, 0, 1060, 1280, 20, 100, Wood);
        // The far row has 9 seats and the near one 6, which starts at -170 to leave the left to
        // the piano. Subtracting 0.12 of |x| bends the rows towards the viewer: at x -330 the far
        // seat is at 1000 - 39.6 = 960.4.
        foreach (var (z, step) in new[] { (1000, 105), (880, 125) })
            for (var x = z > 900 ? -330 : -170; x < 560; x += step)
            {
                set.Chair(x, z - Math.Abs(x) * 0.12f, Tones.Ink, Velvet);
                set.MusicStand(x + 42, z - 45 - Math.Abs(x) * 0.12f);
            }
        set.Piano(-480, 0, 820);
        var strength =
            light.IsDay ? 0.3f
            : light.IsNight ? 0.7f
            : 0.5f;
        foreach (var x in new[] { -330, 0, 330 })
        {
            // At z 620 this centre projects to 0.8 × 800 / 620, about 1.03 pixels per unit of x
            // from the vanishing point, so the pool keeps under its shaft, whose foot is centred
            // on 670 + x.
            set.Level(0).Glow(x * 0.8f, 620, 290, 260, Daylight.Lamp.Light(0.4f).Faded(strength));
            set.Shaft(
                new(660 + x * 1.3f, 0),
                new(690 + x * 1.3f, 0),
                new(850 + x, 640),
                new(490 + x, 640),
                Daylight.Lamp.Light(0.5f).Faded(strength * 0.6f)
            );
        }
        // Comes before the curtains, so they aren't darkened by it.
        set.Screen.Fade(0, 600, 1334, 290, 0x00281020, 0x90281020);
        Curtains(set.Front(640) with { Exposure = 0.9f });
        foreach (var x in new[] { -440, -370, 370, 440 })
            set.Front(560 + Math.Abs(x) * -0.1f).At(x * 0.9f, 0).Bush(40, Greenery.Blossoms[Math.Abs(x) % 3]);
    }

    static void Panelling(Plane wall, float from, float length)
    {
        // Along a side wall from is a z, along the back wall an x.
        wall.Turned.Tiles(0, from, Height, length, Height * 2, 20, Wood, 0.8f);
        wall.Fade(from, 300, length, Height - 300, 0x00301420, 0xA0301420);
        wall.Panel(from, 150, length, 14, Tones.Gold);
        // Lamps sit halfway between pillars 240 apart. On the side walls the last falls at z 1340,
        // behind the back wall that is painted later.
        for (var x = from; x < from + length; x += 240)
        {
            wall.Round(Plane.Quad(x - 18, 0, 36, Height), 0xFFE8CCA0);
            wall.Unlit.Oval(x + 120, 300, 9, 15, 0xFFFFF2CC);
            wall.Glow(x + 120, 320, 100, 170, Daylight.Lamp.Faded(0.7f));
        }
    }

    static void Organ(Plane wall)
    {
        wall.Fill(Plane.Arch(-330, 40, 660, 660), 0xFF3A2434);
        wall.Line(Plane.Arch(-330, 40, 660, 660), 18, Tones.Gold, closed: true);
        for (var pipe = -12; pipe <= 12; pipe++)
        {
            // Pipes shrink by 17 a step from the middle, with a cosine ripple: 442 at the centre,
            // about 155 at the ends. They stand at y 190, the top of the panel below.
            var (x, height) = (pipe * 24, 400 - Math.Abs(pipe) * 17 + MathF.Cos(pipe * 0.8f) * 42);
            wall.At(x, 190)
                .Round(
                    new([new(-3, 0), new(3, 0), new(10, 46), new(10, height), new(-10, height), new(-10, 46)]),
                    0xFFE8DCC0
                );
            wall.Oval(x, 250, 5, 6, 0xFF3A2434);
        }
        wall.Panel(-320, 40, 640, 150, Wood.Shade());
        for (var x = -305; x < 300; x += 77)
            wall.Line(Plane.Arch(x, 70, 62, 100), 3, Tones.Gold, closed: true);
        wall.Glow(0, 380, 400, 340, Daylight.Lamp.Faded(0.3f));
    }

    static void Curtains(Plane arch)
    {
        // The right curtain is the left one mirrored, so a change to the folds applies to both.
        foreach (var side in new[] { arch.At(-545, 0), arch.At(545, 0).Scaled(-1, 1) })
        {
            // The widest fold goes first and narrower ones over it. Each is gathered at y 140, the
            // widest to 8 × 9 = 72, which the gold tie of 76 just spans.
            for (var fold = 8; fold > 0; fold--)
            {
                var edge =
                    Shape.Curve(new(fold * 24, 460), new(fold * 22, 230), new(fold * 9, 140))
                    + Shape.Curve(new(fold * 9, 140), new(fold * 13, 90), new(fold * 13, -6));
                side.Fill(edge + "M 0,-6 L 0,460", Velvet.Shade().Shade());
                side.Line(edge.Moved(-6, 0), 9, Velvet);
                side.Line(edge.Moved(-5, 0), 3, Velvet.Light(0.14f));
            }
            side.Line("M 0,150 Q 40,128 76,142", 7, Tones.Gold);
        }
        // Seven swags 180 apart and 224 wide, so neighbours overlap by 44. At z 640 their centre,
        // y 450, projects to -5, above the screen, so just the lower halves show.
        for (var x = -540; x <= 540; x += 180)
        {
            arch.Line(Shape.Oval(x, 450, 112, 62, 180, 360), 9, Tones.Gold);
            for (var fold = 4; fold > 0; fold--)
                arch.Fade(
                    Shape.Oval(x, 450, 40 + fold * 18, fold * 15),
                    new(0, 450 - fold * 15),
                    new(0, 466 - fold * 15),
                    Velvet,
                    Velvet.Shade().Shade()
                );
        }
    }
}
