/*
 * Paints the park from the bay forward: lawn, paving and path first, then the railing, bandstand
 * and plants that stand on them. Build places everything by ground depth, with Shore as the far
 * end of the land, and Bandstand draws its building on one upright plane whose origin is the
 * middle of its foot.
 */
namespace Kelv.Content;

/// <summary>The park along the sea wall, with its bandstand.</summary>
static class SeasidePark
{
    const float Shore = 1250;

    public static void Build(Set set)
    {
        set.Bay();
        set.Front(26000).At(3600, -120).Beacon();
        set.Front(12000).At(-1500, -250).Yacht(StreetFurniture.Red);
        set.Front(20000).At(-8200, -250).Yacht(StreetFurniture.Teal);
        set.Gulls(620, 200);
        var ground = set.Level(0);
        ground.Fade(-1300, 200, 2600, Shore - 200, 0xFF5C9E4C, 0xFF9CCB62);
        ground.Tiles(-1300, 930, 2600, Shore - 930, 60, 40, 0xFFEADAC0);
        // The path ends at 200 + 732 = 932, just past the start of the cross paving at 930, so no
        // lawn shows between them.
        ground.Tiles(-190, 200, 380, 732, 44, 30, 0xFFEADAC0);
        foreach (var x in new[] { -204, 190 })
            ground.Tiles(x, 200, 14, 732, 200, 26, 0xFFC88468);
        set.Front(Shore).Railing(-1232, 1232, StreetFurniture.Cream);
        Bandstand(set.Front(1150).At(590, 0) with { Exposure = 1 });
        // The kerbs reach 204 from the middle, so a limit of 210 keeps grass off both path and
        // kerbs.
        set.Meadow(3600, 235, 920, (x, _) => Math.Abs(x) > 210);
        set.LampPost(-250, 960);
        set.LampPost(250, 960);
        set.Bench(-520, 900, 0xFFC88C58);
        for (var x = 330; x < 800; x += 85)
            set.Front(880).At(x, 0).Bush(set.Between(42, 54), set.OneOf(Greenery.Blossoms));
        set.Dapple(-330, 600, 300);
        set.Front(760).At(-590, 0, 0.95f).Tree();
        foreach (var (x, z) in new[] { (-470, 600), (-400, 470), (440, 520), (370, 420) })
            set.Front(z).At(x, 0).Bush(48, set.OneOf(Greenery.Blossoms));
    }

    static void Bandstand(Plane stand)
    {
        var white = StreetFurniture.Cream;
        stand.Blot(30, 0, 320, 26, 0x60202848);
        // The rear posts come first, so that the floor, railing and front posts cover them.
        foreach (var x in new[] { -130, 0, 130 })
            stand.Shaded.Rect(x - 6, 40, 12, 280, white);
        stand.At(0, 40, 0.7f).Railing(-264, 264, white);
        stand.Tiles(-215, 0, 430, 42, 50, 21, 0xFFD8CCBC);
        stand.Shaded.Oval(0, 318, 205, 26, white);
        foreach (var x in new[] { -195, -65, 65, 195 })
        {
            stand.Round(Plane.Quad(x - 8, 42, 16, 290), white);
            // Each arch is centred 65 to the right of its post, halfway to the next; the last post
            // has no neighbour and gets none.
            if (x < 195)
                stand.Line(Shape.Oval(x + 65, 270, 60, 52, 0, 180), 6, white);
        }
        stand.Round(Shape.Symmetric("M 0,540 L 5,500 L 14,490 C 50,420 150,420 240,345 L 0,350"), 0xFF4CA8A4);
        // Each rib is the roof's own edge squeezed sideways, and a negative share mirrors it to
        // the left: at 0.65 its foot is at 156 instead of 240.
        foreach (var rib in new[] { -0.65f, -0.22f, 0.22f, 0.65f })
            stand.Scaled(rib, 1).Line("M 14,490 C 50,420 150,420 240,345", 3, 0x70FFFFFF);
        stand.Round(Plane.Quad(-232, 326, 464, 22), white);
        for (var x = -130; x <= 130; x += 130)
            stand.At(x, 318, 1.1f).PaperLantern();
    }
}
