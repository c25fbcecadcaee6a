/*
 * Paints the café from its walls forward: brick, windows and pictures, then shelves, counter and
 * lamps, and the tables last. Build makes a Room from the outdoor Set and draws on the Set and
 * walls it exposes, calling Finish once everything is in place. The helpers draw in that same
 * space, and later things cover earlier ones, so the order of calls stands in for depth. The
 * `with` copy shares the caller's Canvas and Random.
 */
namespace Kelv.Content;

/// <summary>The café: a brick wall behind the counter, and arched windows on the bay.</summary>
static class Cafe
{
    static readonly SKColor Wood = 0xFF7C5038,
        Leather = 0xFFA8443F,
        Green = 0xFF2F7A70;

    public static void Build(Set outdoors)
    {
        var room = new Room(outdoors with { VanishingX = 640 }, 0xFFF2DEBC, Wood, 0xFF9C6A48);
        var (set, wall) = (room.Set, room.BackWall);
        wall.Tiles(20, 90, 500, 292, 34, 13, 0xFFC07858, 0.9f);
        room.RightWall.Tiles(400, 92, 480, 292, 34, 13, 0xFFC07858, 0.9f);
        room.BackWindow(-470, 190, Green, isArched: true);
        room.BackWindow(-230, 190, Green, isArched: true);
        room.LeftWall.Painting(640, 180, 80, 90);
        room.LeftWall.Painting(760, 200, 70, 60);
        room.RightWall.Clock(720, 270, 30);
        wall.Panel(50, 290, 290, 62, Green);
        wall.Write("Café Cadenza", 195, 322, 36, 0xFFF6DC98);
        // Menu works in the board's own coordinates, so this point alone moves it.
        Menu(wall.At(370, 170));
        foreach (var height in new[] { 165, 225 })
            Shelf(set, height);
        Counter(set);
        foreach (var x in new[] { -400, -200, 10, 440 })
            room.Pendant(x, 700, x < 0 ? Tones.Gold : Green);
        set.Front(830).At(-10, 0, 1.5f).Pot();
        // The tables are listed from far to near, z 730, 710, then 480.
        foreach (var (x, z) in new[] { (-420, 730), (-230, 710), (-400, 480) })
        {
            // The chair stands at z + 60, behind the table's front edge, so it must be painted
            // before the table covers it.
            set.Chair(x + 25, z + 60, Wood, Leather);
            set.Table(x, z, 105, 75, 72, Wood.Light(0.15f));
            // 72 is the table's height, repeated for the cloth, pot and cup that rest on it;
            // change them together.
            set.Level(72).Rect(x + 30, z, 45, 75, Tones.Paper);
            set.Front(z + 40).At(x + 52, 72, 0.36f).Pot(Greenery.Blossoms[0]);
            set.Front(z + 20).At(x + 85, 72).Cup();
        }
        room.Finish();
    }

    static void Menu(Plane board)
    {
        board.Panel(-6, -6, 132, 172, Wood);
        board.Rect(0, 0, 120, 160, 0xFF2C3438);
        foreach (var (line, dish) in new[] { "本日のおすすめ", "特製ココア", "灯台ブレンド", "レモンタルト" }.Index())
            board.Write(dish, 60, 135 - line * 36, 15, line == 0 ? Tones.Gold : Tones.Paper);
    }

    static void Shelf(Set set, float height)
    {
        var front = set.Box(50, height, 858, 290, 5, 22, Wood);
        for (var x = 66; x < 330; x += 26)
        {
            var spot = front.At(x, height + 5);
            // 26 leaves a remainder of 2 by 3, so the test comes true at each third place: 66,
            // 144, 222 and 300 hold cups and the other seven jars. A step divisible by 3 would
            // make them all alike.
            if (x % 3 == 0)
                spot.At(0, 0, 1.3f).Cup();
            else
            {
                spot.Round(Shape.Box(-9, 0, 9, 28, 3), set.OneOf<SKColor>(0xFF6A4030, 0xFFE0B060, Green, 0xFFE8E0D0));
                spot.Rect(-7, 27, 14, 5, Tones.Gold);
                spot.Rect(-6, 9, 12, 9, Tones.Paper);
            }
        }
    }

    static void Counter(Set set)
    {
        set.Shadow(290, 700, 320, 80);
        var front = set.Box(70, 0, 720, 450, 100, 60, Wood);
        // Panels of 63 at steps of 73 leave gaps of 10; the sixth ends at 508, inside the body's
        // edge at 520.
        for (var x = 80; x < 500; x += 73)
            front.Panel(x, 14, 63, 72, Green);
        // The slab juts out 12 in front of the body and 10 at each side. Its top is at 100 + 7 =
        // 107, the height from which everything on it is measured.
        set.Box(60, 100, 708, 460, 7, 78, 0xFFD8A870);
        var top = set.Front(740).At(0, 107);
        top.Round(Shape.Box(400, 0, 480, 54, 8), 0xFFD89858);
        top.Rect(410, 4, 60, 24, Tones.Ink);
        top.At(440, 4).Cup();
        top.Oval(440, 41, 7, 7, Tones.Paper);
        top.At(290, 0).Cup();
        top.Round("M 120,0 L 160,0 L 144,4 L 144,10 L 168,13 L 112,13 L 136,10 L 136,4", Tones.Paper);
        top.Round(Plane.Quad(121, 13, 38, 16), 0xFFFFE8C8);
        for (var berry = 125; berry < 160; berry += 10)
            top.Oval(berry, 31, 3.4f, 3.8f, StreetFurniture.Red);
        // The translucent cover goes over the cake and berries, so they show through.
        top.Fill(Plane.Arch(114, 13, 52, 40), 0x40E0F4FF);
        for (var x = 120; x < 500; x += 105)
        {
            // At z 660 the stools are nearer than the slab at 708, hence painted after it.
            var stool = set.Front(660).At(x, 0);
            set.Shadow(x, 660, 36, 26);
            stool.Round(Shape.Symmetric("M 0,66 L 3,66 L 3,6 L 18,0 L 0,-2"), Tones.Gold);
            stool.Round(Shape.Box(-21, 64, 21, 77, 6), Leather);
        }
    }
}
