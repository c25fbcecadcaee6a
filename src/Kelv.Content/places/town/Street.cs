/*
 * Paints a street of shops running down to a railing above the sea. Build lays the ground, then
 * works through six plots from far to near, calling Shop for the left and right of each, and adds
 * lamps, bunting and an easel afterwards. Shop builds one house and its front and calls Canopy
 * once the window is filled, so that the awning hangs over it. A side is -1 for left and 1 for
 * right, so subtracting side times a distance moves from a wall into the street.
 */
namespace Kelv.Content;

/// <summary>The shopping street, running down to the sea under festival strings.</summary>
static class Street
{
    const float HalfWidth = 480,
        End = 3300,
        Frontage = 460;

    static readonly string[] Signs = ["花", "パン", "楽器", "古書", "雑貨", "珈琲"];
    static readonly SKColor[] Paints = [StreetFurniture.Teal, StreetFurniture.Red, 0xFF3F6FA4, 0xFFD89A3C, 0xFF5C9468];

    public static void Build(Set set)
    {
        set.Sea();
        set.Hill(820, 200, 30, 0.55f);
        set.Front(30000).At(2400, 100).Beacon();
        var ground = set.Level(0);
        ground.Tiles(-HalfWidth - 4, 200, HalfWidth * 2 + 8, End - 200, 46, 30, 0xFFE2D2BC);
        foreach (var x in new[] { -HalfWidth, HalfWidth - 130 })
            ground.Tiles(x, 200, 130, End - 200, 26, 40, 0xFFCE8C70);
        set.Front(End).Railing(-HalfWidth, HalfWidth, StreetFurniture.Cream);
        for (var plot = 5; plot >= 0; plot--)
            foreach (var side in new[] { -1, 1 })
                Shop(set, side, 500 + plot * Frontage, plot * 2 + (side + 1) / 2);
        foreach (var z in new[] { 2400, 1650, 1050 })
        {
            set.LampPost(-370, z - 60);
            set.LampPost(370, z - 60);
            // The strings end at 560 and 540, below the lowest house height of 600, so both ends
            // meet a wall.
            set.Front(z).Bunting(new(-HalfWidth, 560), new(HalfWidth, 540));
        }
        Easel(set.Front(640).At(345, 0));
        set.Front(560).At(-400, 0, 1.2f).Pot(Greenery.Blossoms[0]);
        set.Gulls(690, 230);
    }

    static void Shop(Set set, int side, float z, int number)
    {
        var (x, height, haze) = (side * HalfWidth, set.OneOf(600, 680, 850), Set.HazeAt(z * 1.6f));
        // Steps of 5 through six walls visit each one before repeating. With five paints and six
        // signs, no pairing of the two recurs among the twelve shops.
        var (plaster, paint) = (Coast.Walls[number * 5 % 6], Paints[number % 5]);
        var wall = set.Side(x) with { Haze = haze };
        set.Box(side < 0 ? x - 700 : x, 0, z, 700, height, Frontage, plaster);
        // The roof juts 35 over the street and 20 towards the viewer, but stops level with the
        // house at the back, clear of the next plot.
        set.Box(side < 0 ? x - 700 : x - 35, height, z - 20, 735, 26, Frontage + 20, set.OneOf(Coast.Roofs));
        // Only left-hand houses throw a shadow on the street, as if the sun stood behind them; a
        // height of 600 gives a shadow 300 wide.
        if (side < 0)
            set.Level(0)
                .Fill(
                    new([
                        new(x, z),
                        new(x + height * 0.5f, z - 130),
                        new(x + height * 0.5f, z + Frontage - 130),
                        new(x, z + Frontage),
                    ]),
                    0x38303878
                );
        wall.Storeys(z, Frontage, height, paint);
        wall.Panel(z + 16, 0, Frontage - 32, 285, paint.Shade());
        wall.Glazing(Plane.Quad(z + 45, 60, 230, 160), isShop: true);
        wall.Glazing(Plane.Arch(z + 315, 10, 95, 215), isShop: true);
        // Seven wares, centred 62 to 254 along the front, stay inside the window's 45 to 275.
        for (var ware = z + 62; ware < z + 270; ware += 32)
            wall.Round(Shape.Box(ware - 11, 66, ware + 11, set.Between(88, 122), 8), set.OneOf(Greenery.Blossoms));
        if (!set.Light.IsDay)
            set.Level(0).Glow(x - side * 90, z + 200, 260, 240, Daylight.Lamp.Faded(set.Light.IsNight ? 0.4f : 0.15f));
        Canopy(set, x, side, z, paint);
        set.Front(z + 290).At(x - side * 35, 0).Pot(set.OneOf(Greenery.Blossoms));
        var sign = set.Front(z + 20).At(x - side * 62, 345) with { Exposure = 1 };
        sign.Line(-52, 44, 62 * side + 10, 44, 4, StreetFurniture.Iron);
        sign.Line(0, 44, 0, 0, 3, StreetFurniture.Iron);
        sign.Oval(0, 0, 46, 35, paint);
        sign.Oval(0, 0, 41, 30, StreetFurniture.Cream);
        sign.Write(Signs[number % Signs.Length], 0, 0, 30, paint.Edge());
    }

    static void Canopy(Set set, float x, int side, float z, SKColor paint)
    {
        const float stripe = 30;
        // The awning slopes, so it fits no upright or level plane; its corners are projected and
        // filled on the screen. The right-hand awnings face the light and get full exposure.
        var (rim, screen) = (x - side * 85, set.Screen with { Exposure = side > 0 ? 1 : 0.5f });
        // Thirteen stripes of 30 cover 35 to 425 of the 460 frontage, far to near; an odd count
        // puts the paint colour at both ends.
        for (var i = 12; i >= 0; i--)
        {
            var (near, tone) = (z + 35 + i * stripe, i % 2 == 0 ? paint : StreetFurniture.Cream);
            screen.Fill(
                new([
                    set.Project(x, 295, near),
                    set.Project(x, 295, near + stripe),
                    set.Project(rim, 245, near + stripe),
                    set.Project(rim, 245, near),
                ]),
                tone.Shade()
            );
            // The hanging edge starts at 246, one above the rim at 245, so no gap shows below the
            // slope.
            set.Side(rim)
                .Fill(
                    Shape.Oval(near + stripe / 2, 232, stripe / 2, 10, 180, 360)
                        + new Shape([new(near + stripe, 246), new(near, 246)]),
                    tone
                );
        }
    }

    static void Easel(Plane easel)
    {
        easel.Blot(6, 0, 56, 9, 0x60201838);
        easel.Line("M -32,0 L -24,104 L 24,104 L 32,0", 5, 0xFF9A6A4C);
        easel.Fill("M -28,22 L -22,101 L 22,101 L 28,22", 0xFF2E4A48);
        easel.Write("灯台祭", 0, 80, 13, Tones.Gold);
        easel.At(-3, 48, 0.55f).Ink(pen => Motifs.Note(pen, Tones.Paper));
    }
}
