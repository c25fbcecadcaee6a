/*
 * Paints the bay and the things seen on it as flat shapes, coloured by the light of the set they
 * belong to. Bay composes the background from Sea and Hill, and Hill adds trees and, for the town,
 * houses; Yacht, Beacon, Gulls and Gull are painted separately on top. The background is measured
 * in screen pixels with y growing downwards, while hills, boats and the lighthouse are drawn with
 * y growing upwards. Scattered details take numbers from the set in turn, so an added or moved
 * draw shifts all the later ones.
 */
namespace Kelv.Content;

/// <summary>The bay, as it is seen from all over the town: sea, hills, roofs and boats.</summary>
static class Coast
{
    public static readonly SKColor[] Walls = [0xFFFBF3E2, 0xFFF6D9B0, 0xFFF2BFAE, 0xFFCFE4E4, 0xFFFFFFFF, 0xFFF4E3A6];
    public static readonly SKColor[] Roofs = [0xFFD0664C, 0xFFDE8454, 0xFF3F8296, 0xFFB9524A];

    /// <summary>The sea with an island, and the town on its hill at the right.</summary>
    public static void Bay(this Set set)
    {
        // Painted from back to front: the sea must come first, since the hills stand over its far
        // edge.
        set.Sea();
        set.Hill(140, 260, 34, 0.62f);
        set.Hill(1080, 520, 120, 0.68f);
        // Centred near the right edge of the 1334 pixel screen, so little more than its left half
        // shows. It comes last and with the least haze, as the nearest hill.
        set.Hill(1330, 560, 170, 0.34f, houses: 190);
    }

    public static void Sea(this Set set)
    {
        var (screen, light) = (set.Screen, set.Light);
        screen.Fade(Plane.Quad(0, Set.Horizon, 1334, 600), new(0, Set.Horizon), new(0, 600), light.Sea);
        screen.Glow(Sky.SunX, Set.Horizon + 50, 170, 150, light.Sun.Faded(light.IsNight ? 0.25f : 0.45f));
        for (var ripple = 0; ripple < 2400; ripple++)
        {
            // Squaring crowds the ripples towards the horizon, where they are small. A draw of 0.5
            // gives 0.25: 97 pixels below the horizon and 2.25 times as wide as at the horizon.
            var near = MathF.Pow(set.Between(0, 1), 2);
            var glitters = ripple % 4 == 0;
            // The product of two draws gathers the glitter around the sun's x, in a path that
            // widens from 70 pixels each way at the horizon to 400 in front.
            var x = glitters
                ? Sky.SunX + set.Between(-1, 1) * set.Between(0, 1) * (70 + near * 330)
                : set.Between(0, 1334);
            // Of four ripples in a row, one glitters, one takes the last sky colour and two are
            // dark.
            var colour =
                glitters ? light.Sun.Light(0.55f).Faded(0.8f)
                : ripple % 2 == 0 ? light.Sky[^1].Faded(0.26f)
                : light.Sea[1].Shade().Faded(0.35f);
            screen.Oval(
                x,
                Set.Horizon + 2 + near * 380,
                set.Between(2, 8) * (1 + near * 5),
                0.45f + near * 1.6f,
                colour
            );
        }
    }

    /// <summary>A wooded hill on the horizon, measured in pixels.</summary>
    public static void Hill(this Set set, float x, float radius, float height, float haze, int houses = 0)
    {
        // Flips y, so that heights below count up from the hill's foot. A hill with houses stands
        // 8 pixels lower on the screen, in front of the waterline.
        var land = set.Screen.At(x, Set.Horizon + (houses > 0 ? 9 : 1)).Scaled(1, -1) with
        {
            Exposure = 0.8f,
            Haze = haze,
        };
        land.Fade(
            Shape.Sample(90, t => new((t * 2 - 1) * radius, Ridge(t * 2 - 1))),
            default,
            new(0, height),
            0xFF3C7A68,
            0xFF5C9E62
        );
        for (var tree = 0; tree < radius * 1.5f; tree++)
        {
            var (at, size) = (set.Between(-0.94f, 0.94f), set.Between(2, 3 + height / 26));
            // Places the tree between the foot and the ridge. Where the ridge is lower than the
            // tree's size, Max stops the range from turning negative.
            land.Oval(
                at * radius,
                size + Math.Max(0, Ridge(at) - size) * set.Between(0, 1),
                size * 1.4f,
                size,
                set.OneOf<SKColor>(0x903A7660, 0x9074B066, 0x904E9460)
            );
        }
        // The product of two draws crowds the houses towards the foot of the hill.
        var plots = Enumerable
            .Range(0, houses)
            .Select(_ => set.Between(-0.88f, 0.3f))
            .Select(at => (X: at * radius, Y: 2 + Ridge(at) * set.Between(0, 0.85f) * set.Between(0.2f, 1)));
        // The highest houses come first, so that lower, nearer ones cover them. Height also
        // shrinks them: a foot at 100 takes 0.25 off the scale.
        foreach (var (left, foot) in plots.OrderByDescending(plot => plot.Y).ToList())
            DistantHouse(set, land.At(left, foot, set.Between(0.75f, 1.2f) - foot / 400));
        if (houses > 0)
            land.Rect(-radius * 0.97f, -2, radius * 2, 4, 0xFFE4DCC8);

        // The height of the outline at a share of the radius from -1 to 1, zero at both ends. Max
        // keeps a rounding error there from giving Pow a negative base, which would yield NaN. The
        // hill's x shifts the slow wave, so hills differ in outline.
        float Ridge(float at) =>
            height
            * MathF.Pow(Math.Max(0, 1 - at * at), 1.7f)
            * (1 + 0.1f * MathF.Sin(at * 7 + x) + 0.04f * MathF.Sin(at * 19));
    }

    /// <summary>A sailing boat about six metres long, afloat at the plane's origin.</summary>
    public static void Yacht(this Plane plane, SKColor stripe, bool underSail = true)
    {
        // One unit is a centimetre and the waterline is y 0, so this pale patch lies in the water
        // below the hull.
        plane.Fade(-260, -130, 540, 130, Tones.White.Faded(0), Tones.White.Faded(0.3f));
        plane.Line(20, 60, 20, 800, 9, 0xFFE8E2D8);
        plane.Line("M -280,80 L 20,790 L 320,100", 2.5f, 0xFF8890A8);
        if (underSail)
        {
            plane.Round("M 5,770 Q -160,480 -250,150 L 5,140", 0xFFFFFDF6);
            plane.Round("M 36,720 Q 260,400 300,130 L 50,150 Q 90,420 36,720", stripe.Light(0.5f));
        }
        else
            plane.Line(10, 170, -230, 160, 26, stripe);
        // The cabin reaches down to 70, below the deck; the hull painted after it hides that edge.
        plane.Fill("M -150,70 L -130,128 L 80,128 L 150,80", 0xFFF0E6D2);
        for (var port = 0; port < 3; port++)
            plane.Rect(-105 + port * 62, 96, 44, 18, 0xFF35507A);
        plane.Fade("M -290,80 Q 40,66 330,100 Q 290,30 240,0 L -260,0", default, new(0, 70), 0xFFB8C4DC, 0xFFFFFFFF);
        plane.Line("M -280,58 Q 40,44 304,72", 13, stripe);
        plane.Line(-300, 0, 290, 0, 6, 0xB0FFFFFF);
    }

    /// <summary>The lighthouse, sixteen metres tall. After the day its lamp is lit.</summary>
    public static void Beacon(this Plane plane)
    {
        var (light, white, iron) = (plane.Set.Light, new SKColor(0xFFFDFBF4), new SKColor(0xFF35466E));
        // Works on a copy, so the caller's plane keeps its own exposure.
        plane = plane with { Exposure = 1 };
        // Symmetric takes the right half, from the axis outwards: here 125 at the top and 205 at
        // the foot.
        plane.Round(Shape.Symmetric("M 0,1200 L 125,1200 L 205,0 L 0,0"), white);
        // The tower narrows by 80 over its height of 1200, or 1 in 15, so each course fits the
        // wall: 195 either side at height 150. A change to the tower's outline must be matched
        // here.
        for (var course = 150; course < 1200; course += 105)
            plane.At(0, course).Scaled(205 - course / 15f, 1).Fill("M -1,0 Q 0,22 1,0 L 1,3 Q 0,25 -1,3", 0x22404870);
        plane.Round(Shape.Symmetric("M 0,96 L 226,90 L 232,0 L 0,0"), 0xFFCFC8BC);
        plane.Fill(Plane.Arch(-72, 0, 124, 270), 0xFFD8D0C4);
        plane.Fill(Plane.Arch(-58, 0, 96, 252), 0xFF2F8F9D);
        foreach (var height in new[] { 500, 860 })
        {
            plane.Fill(Plane.Arch(-42, height - 10, 64, 116), 0xFFD8D0C4);
            (light.IsDay ? plane : plane.Unlit).Fill(
                Plane.Arch(-32, height, 44, 96),
                light.IsDay ? iron : Daylight.Lamp
            );
        }
        plane.Round(
            Shape.Symmetric("M 0,1240 L 195,1240 L 195,1212 Q 140,1196 130,1140 L 0,1150"),
            white.Shade().Light(0.4f)
        );
        plane.Round(Plane.Quad(-100, 1240, 200, 80), white);
        plane.Unlit.Round(Plane.Quad(-92, 1320, 184, 140), light.IsDay ? 0xFF9FD4EC : 0xFFFFF0B8);
        // The sine spaces the bars as if around a cylinder, closer towards the edges: 0, 44, 77
        // and 92 from the axis on the lantern.
        for (var bar = -3; bar <= 3; bar++)
        {
            plane.Line(MathF.Sin(bar * 0.5f) * 92, 1320, MathF.Sin(bar * 0.5f) * 92, 1460, 5, iron);
            plane.Line(MathF.Sin(bar * 0.5f) * 188, 1240, MathF.Sin(bar * 0.5f) * 188, 1315, 5, iron);
        }
        plane.Line(-188, 1315, 188, 1315, 7, iron);
        plane.Round(Shape.Symmetric("M 0,1640 L 6,1590 L 18,1572 L 10,1556 Q 90,1540 116,1456 L 0,1460"), 0xFFD0564C);
        if (light.IsDay)
            return;
        plane.Glow(0, 1390, 620, 560, Daylight.Lamp.Faded(light.IsNight ? 0.9f : 0.5f));
        // The beam leaves the lantern 80 high and is 800 high at its far end, 42 metres to the
        // left.
        plane.Shine(
            "M 0,1430 L -4200,1850 L -4200,1050 L 0,1350",
            default,
            new(-4200, 0),
            Daylight.Lamp.Light(0.5f).Faded(light.IsNight ? 0.6f : 0.2f),
            blur: 22
        );
    }

    public static void Gulls(this Set set, float x, float y)
    {
        // The condition is tested with the count, so at night the loop ends before its first gull.
        for (var gull = 0; gull < 5 && !set.Light.IsNight; gull++)
            Gull(
                set.Screen.At(
                    x + set.Between(-170, 170),
                    y + set.Between(-60, 60),
                    set.Between(0.35f, 0.9f),
                    set.Between(-20, 20)
                ) with
                {
                    Exposure = 1,
                },
                1
            );
    }

    /// <param name="lift">From -1, wings down, to 1, wings up.</param>
    public static void Gull(Plane plane, float lift)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Needs a plane whose y grows downwards, as the screen's does: a lift of 1 puts the
            // wing tip at -8, above the body, and -1 puts it at 8.
            var wing = Shape.Curve(default, new(side * 12, -8 - lift * 9), new(side * 28, -lift * 8));
            plane.Fill(wing.Band(t => 5.5f * (1 - t * t)), Tones.White);
            plane.Fill(wing.Part(0.75f, 1).Band(t => 2.6f * (1 - t)), 0xFF5A6484);
        }
        plane.Oval(0, 1, 3.5f, 3, 0xFFE4EAF6);
    }

    static void DistantHouse(Set set, Plane plot)
    {
        var (width, height, wall) = (set.Between(12, 22), set.Between(9, 16), set.OneOf(Walls));
        plot.Rect(0, 0, width, height, wall);
        plot.Shaded.Rect(width, 0, 5, height, wall);
        // The roof spans the front and the 5 pixel side wall, with a small overhang at both ends.
        plot.Fill(
            new([new(-1.5f, height), new(2, height + 5), new(width + 2, height + 5), new(width + 6, height)]),
            set.OneOf(Roofs)
        );
        for (var x = 2.5f; x < width - 3; x += 5)
        {
            // The draw comes before the test for day, so it is taken at every time of day.
            // Swapping the two would give a place other houses by day than in the evening.
            if (set.Between(0, 1) < (set.Light.IsNight ? 0.6f : 0.2f) && !set.Light.IsDay)
            {
                plot.Unlit.Rect(x, height - 6, 2.4f, 3.2f, Daylight.Lamp);
                plot.Glow(x + 1, height - 4, 8, 8, Daylight.Lamp.Faded(0.3f));
            }
            else
                plot.Rect(x, height - 6, 2.2f, 3.2f, 0xFF66789C);
        }
    }
}
