/*
 * Paints the lounge from its walls and rug forward to the furniture. Build makes a Room from the
 * outdoor Set, draws on its walls and Set, and calls Finish last. Things that rest on furniture
 * repeat its height: 142 on the bookcase, 42 on the table. Sofa and FloorLamp place themselves by
 * x and z, and Padding gives the sofa's cushions, base and arms their common shading. Sofa takes
 * random numbers, so the order of calls affects its pillows.
 */
namespace Kelv.Content;

/// <summary>The dormitory's lounge, with a sofa under its wide windows.</summary>
static class Dormitory
{
    static readonly SKColor Wood = 0xFFEADCC4,
        Oak = 0xFFB88858,
        Blue = 0xFF6C9CC8;

    public static void Build(Set outdoors)
    {
        var room = new Room(outdoors with { VanishingX = 620 }, 0xFFD4E6E0, Wood, 0xFFD8B080);
        var (set, wall) = (room.Set, room.BackWall);
        // The rug lies flat on the floor and must come before all that stands on it.
        Rug(set.Level(0).At(-30, 590));
        room.BackWindow(-330, 220, Blue);
        room.BackWindow(-50, 220, Blue);
        room.LeftWall.Painting(660, 180, 130, 90);
        wall.Clock(-435, 300, 24);
        wall.Line(Shape.Circle(370, 300, 30), 15, Tones.White);
        // Four red arcs, starting at 30, 120, 210 and 300 degrees. Their stroke of 15.5 is a
        // little wider than the white ring's 15, so no white rim shows beside them.
        for (var angle = 20; angle < 360; angle += 90)
            wall.Line(Shape.Oval(370, 300, 30, 30, angle + 10, angle + 30), 15.5f, StreetFurniture.Red);
        wall.Panel(295, 205, 150, 42, Oak);
        wall.Write("かもめ寮", 370, 226, 27, Tones.Paper);
        room.RightWall.Panel(620, 0, 130, 250, Oak);
        room.RightWall.Glazing(Plane.Quad(645, 130, 80, 90));
        room.RightWall.Oval(634, 105, 5, 5, Tones.Gold);
        // The two strings share the point at -100, so they read as one line hung from a common
        // hook.
        wall.At(0, 372, 0.55f).Bunting(new(-900, 0), new(-100, 0));
        wall.At(0, 372, 0.55f).Bunting(new(-100, 0), new(500, 0));
        set.Bookcase(250, 840, 250, 142, Oak);
        set.Front(850).At(290, 142, 0.7f).Pot(Greenery.Blossoms[2]);
        set.Front(850).At(450, 142, 0.07f).Yacht(Blue);
        // From here depth falls: lamp at 800, sofas at 750 and 730, then the table at 580 in front
        // of them.
        FloorLamp(set, -430, 800);
        Sofa(set, -290, 750, 3, 0xFFE08C6C);
        Sofa(set, 90, 730, 1, Blue);
        room.Pendant(-40, 640, Tones.Gold);
        set.Table(-220, 580, 170, 75, 42, Oak);
        set.Level(42).At(-150, 595, 1, 12).Scaled(34, 44).SheetMusic();
        foreach (var x in new[] { -190, -80 })
            set.Front(615).At(x, 42, 1.2f).Cup();
        set.MusicStand(330, 640);
        set.Front(520).At(-380, 0, 1.5f).Pot();
        room.Finish();
    }

    static void Rug(Plane rug)
    {
        // Each ring is painted over the last, and the squared term makes the bands widen inwards:
        // the x radii are 310, 295, 266, 223, 166 and 95. The formula has room for six, as a
        // seventh would get a z radius of 170 - 144 - 42 = -16.
        foreach (
            var (ring, colour) in new SKColor[]
            {
                0xFF46689C,
                Tones.Paper,
                Blue,
                0xFFF0E2C4,
                0xFFE0A888,
                0xFFF0E2C4,
            }.Index()
        )
            rug.Oval(0, 0, 310 - ring * ring * 7 - ring * 8, 170 - ring * ring * 4 - ring * 7, colour);
    }

    static void FloorLamp(Set set, float x, float z)
    {
        var lamp = set.Front(z).At(x, 0);
        lamp.Round(Shape.Symmetric("M 0,160 L 2,160 L 2,6 L 20,0 L 0,-2"), Oak);
        lamp.Unlit.Round("M -32,150 L 32,150 L 20,198 L -20,198", 0xFFFFEDC4);
        // Unlike the street lamp, this one is lit by day too, only fainter.
        lamp.Glow(0, 170, 150, 170, Daylight.Lamp.Faded(set.Light.IsDay ? 0.15f : 0.6f));
    }

    static void Sofa(Set set, float x, float z, int seats, SKColor cloth)
    {
        const float seatWidth = 92;
        var (width, back, front) = (seats * seatWidth, set.Front(z + 50), set.Front(z));
        set.Shadow(x + width / 2, z + 10, width * 0.6f + 50, 70);
        // Whole-number positions keep the float sum exact, so the loop runs once per seat: from
        // -290 with three seats, left is -290, -198 and -106, and stops at -14.
        for (var left = x; left < x + width; left += seatWidth)
        {
            Padding(back, left, 30, seatWidth, 72, cloth);
            // The pillow is drawn around its own origin so that it tilts about its middle. It goes
            // between back and seat, which hides its lower edge.
            Padding(
                back.At(left + 46, 66, 1, set.Between(-14, 14)),
                -22,
                -20,
                44,
                42,
                set.OneOf<SKColor>(Tones.Paper, 0xFFF0D078, 0xFF9CC8C0)
            );
            Padding(front, left, 26, seatWidth, 28, cloth.Light(0.15f));
        }
        Padding(front, x - 4, 8, width + 8, 22, cloth.Shade());
        // Arms come last and overlap the seats by 4, covering the ends of cushions and base.
        foreach (var arm in new[] { x - 22, x + width - 4 })
        {
            front.Rect(arm + 8, 0, 9, 10, Oak.Shade());
            Padding(front, arm, 8, 26, 66, cloth);
        }
    }

    static void Padding(Plane plane, float x, float y, float width, float height, SKColor cloth)
    {
        var shape = Shape.Box(x, y, x + width, y + height, 10);
        // The gradient runs from the lower edge to the upper, so light seems to fall from above.
        plane.Fade(shape, new(x, y), new(x, y + height), cloth.Shade(), cloth, cloth.Light(0.2f));
        plane.Line(shape, 1, cloth.Edge().Faded(0.4f), closed: true);
    }
}
