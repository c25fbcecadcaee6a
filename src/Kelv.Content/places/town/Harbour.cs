/*
 * Paints the harbour onto the Set it is given, roughly from far to near, because later shapes
 * cover earlier ones. Build lays the bay, mole, houses and paving, then passes a front plane to
 * Bollards and the whole set to Cargo. Heights count from the quay at 0, with the water at Water,
 * and depths grow away from the viewer up to Edge, where the paving ends.
 */
namespace Kelv.Content;

/// <summary>The quay, with boats at their moorings, the houses of the front and the lighthouse on its mole.</summary>
static class Harbour
{
    const float Edge = 900,
        Water = -70;

    public static void Build(Set set)
    {
        set.Bay();
        // The mole's top lies at -70 + 130 = 60, the height at which the beacon is then placed.
        set.Box(-9000, Water, 9000, 5200, 130, 300, 0xFFD8D0C0);
        set.Front(8900).At(-4300, 60).Beacon();
        set.Front(14000).At(-900, Water).Yacht(StreetFurniture.Teal);
        set.Gulls(560, 210);
        set.Box(760, Water, 2500, 3000, -Water, 900, 0xFFC8BCAC).Tiles(760, Water, 3000, -Water, 90, 24, 0xFFB8AC9C);
        // Runs from the outermost house inwards, x 2190 down to 900; steps of 430 for a width of
        // 420 leave gaps of 10.
        for (var house = 3; house >= 0; house--)
        {
            var (x, wall) = (900 + house * 430, Coast.Walls[(house + 1) % 6]);
            // The reflection spans heights -420 to -70, so it ends exactly at the waterline.
            set.Front(2500).Fade(x, -420, 420, 350, wall.Faded(0), wall.Faded(0.45f));
            set.House(x, 2700, 420, house % 2 == 0 ? 600 : 830, wall, Coast.Roofs[(house + 2) % 4]);
        }
        set.LampPost(830, 2550);
        set.Front(3600).At(250, Water).Yacht(0xFF3F6FA4, underSail: false);
        set.Front(2000).At(-1250, Water).Yacht(StreetFurniture.Red, underSail: false);
        set.Front(1900).At(820, Water, 0.85f).Yacht(StreetFurniture.Teal, underSail: false);
        set.Level(0).Tiles(-900, 200, 1800, Edge - 200, 62, 36, 0xFFDCCDB8, 0.6f);
        set.Level(0).Tiles(-900, Edge - 50, 1800, 50, 110, 50, 0xFFF0E8DA);
        Bollards(set.Front(Edge - 25));
        set.LampPost(-660, 840);
        set.LampPost(660, 840);
        Cargo(set);
        set.Front(640).At(-470, 0, 1.3f).Pot(Greenery.Blossoms[3]);
        set.Front(580).At(-400, 0).Pot(Greenery.Blossoms[2]);
    }

    static void Bollards(Plane edge)
    {
        for (var x = -750; x < 800; x += 250)
        {
            edge.Line(Shape.Curve(new(x, 42), new(x + 125, 0), new(x + 250, 42)), 3.2f, 0xFFC8A878);
            edge.Blot(x + 10, 0, 34, 5, 0x70201838);
            edge.At(x, 0)
                .Round(
                    Shape.Symmetric("M 0,62 Q 18,62 17,50 L 10,46 L 12,6 L 17,0 L 0,-1"),
                    StreetFurniture.Iron.Light(0.1f)
                );
        }
    }

    static void Cargo(Set set)
    {
        set.Shadow(480, 640, 150, 80);
        // The third crate's y of 56 is one crate's height, so it rests across the other two and
        // has to be drawn after them.
        foreach (var (x, y, z) in new[] { (460, 0, 660), (385, 0, 650), (425, 56, 660) })
        {
            var front = set.Box(x, y, z, 70, 56, 60, 0xFFD0A068);
            front.Tiles(x, y, 70, 56, 400, 14, 0xFFD0A068);
            front.Line(
                Plane.Quad(x + 3, y + 3, 64, 50) + new Shape([new(x + 3, y + 3), new(x + 67, y + 53)]),
                6,
                0xFFA87848
            );
        }
        // A radius of 25 plus half the stroke of 14 gives 32, so the ring just touches the ground.
        var buoy = set.Front(620).At(385, 32);
        buoy.Line(Shape.Circle(0, 0, 25), 14, Tones.White);
        for (var angle = 30; angle < 360; angle += 90)
            buoy.Line(Shape.Oval(0, 0, 25, 25, angle, angle + 20), 14.4f, StreetFurniture.Red);
    }
}
