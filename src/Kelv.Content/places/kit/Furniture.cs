/*
 * Paints furniture and small props so that later strokes cover earlier ones, which is why hidden
 * and far parts come first. Some methods extend Set and place a piece by its position on the
 * floor; others extend Plane and paint on a surface the caller has already placed and scaled.
 * Larger pieces build on smaller ones, as a chair does on a table.
 */
namespace Kelv.Content;

/// <summary>What stands about in rooms.</summary>
static class Furniture
{
    static readonly SKColor Lacquer = 0xFF24233A;
    static readonly SKColor[] Spines = [0xFFB5504A, 0xFF3F6FA4, 0xFFE0C078, 0xFF5C8C68, 0xFFF0E6D2, 0xFF6A5488];

    /// <summary>
    /// Legs end at height - 4 and the top starts at height - 5, so the one-unit overlap leaves no
    /// gap.
    /// </summary>
    public static void Table(this Set set, float x, float z, float width, float depth, float height, SKColor wood)
    {
        set.Shadow(x + width / 2, z + depth / 2, width * 0.8f, depth * 0.8f);
        foreach (var legZ in new[] { z + depth - 6, z + 2 })
        foreach (var legX in new[] { x + 2, x + width - 6 })
            set.Box(legX, 0, legZ, 4, height - 4, 4, wood.Shade());
        set.Box(x, height - 5, z, width, 5, depth, wood);
    }

    /// <summary>
    /// The back stands on the far side, so it is painted first; the table, 43 high, then covers the
    /// feet of the posts at 42.
    /// </summary>
    public static void Chair(this Set set, float x, float z, SKColor wood, SKColor seat)
    {
        foreach (var post in new[] { x + 1, x + 37 })
            set.Box(post, 42, z + 38, 4, 46, 3, wood.Shade());
        set.Box(x, 66, z + 36, 42, 22, 2, seat);
        set.Table(x, z, 42, 40, 43, wood);
        set.Box(x + 1, 43, z + 1, 40, 4, 35, seat);
    }

    public static void MusicStand(this Set set, float x, float z)
    {
        var stand = set.Front(z).At(x, 0);
        set.Shadow(x, z, 36, 22);
        stand.Line("M -20,0 L 0,22 L 20,0 L 0,22 L 0,-4 L 0,96", 1.8f, Lacquer);
        stand.Fill("M -26,90 L 26,90 L 24,122 L -24,122", Lacquer);
        foreach (var page in new[] { -21.5f, 0.5f })
            stand.At(page, 93).Scaled(21, 31).SheetMusic();
    }

    /// <summary>A page of music in the unit square.</summary>
    public static void SheetMusic(this Plane page)
    {
        page.Rect(0, 0, 1, 1, 0xFFFFFBEE);
        // Gives five staves, at 0.14, 0.32, 0.5, 0.68 and 0.86, with five notes on each.
        for (var y = 0.14f; y < 0.9f; y += 0.18f)
        {
            page.Rect(0.1f, y, 0.8f, 0.08f, 0x30404060);
            for (var x = 0.18f; x < 0.9f; x += 0.16f)
                page.Oval(x, y + page.Set.Between(0, 0.08f), 0.035f, 0.02f, Lacquer);
        }
    }

    /// <summary>A grand piano from the side with its lid up, two metres long.</summary>
    public static void Piano(this Set set, float x, float y, float z)
    {
        var side = set.Front(z).At(x, y);
        side.Blot(100, 0, 150, 16, 0x80201430);
        // Lid, legs and body go in this order so that the body hides the lid's lower edge and the
        // tops of the legs.
        side.Fade(
            "M 42,100 L 50,176 C 110,196 140,150 196,132 L 200,100",
            new(40, 180),
            new(150, 100),
            0xFF5A5878,
            Lacquer
        );
        side.Line("M 50,176 C 110,196 140,150 196,132", 3, 0xFF8886A8);
        side.Fill("M 40,99 L 48,106 L 190,105 L 200,99", 0xFFC9A24B);
        side.Line(104, 100, 116, 172, 2, 0xFF8886A8);
        foreach (var leg in new[] { 26, 70, 176 })
        {
            side.At(leg, 0).Round("M -3,4 L 3,4 L 6,56 L 10,66 L -10,66 L -6,56", Lacquer);
            side.Oval(leg, 2, 3.5f, 3.5f, Tones.Gold);
        }
        side.Fade(
            "M 0,62 L 196,62 Q 206,80 200,100 L 28,100 Q 24,78 0,76",
            new(0, 62),
            new(0, 100),
            Lacquer,
            Lacquer,
            0xFF4C4A6C
        );
        side.Fade("M 90,64 L 130,64 L 142,98 L 102,98", new(90, 0), new(142, 0), 0x00FFFFFF, 0x38FFFFFF, 0x00FFFFFF);
        side.Rect(1, 76, 19, 3, Tones.Paper);
        side.Line(30, 100, 38, 124, 2.5f, Tones.Paper);
        set.Box(x - 52, y, z, 4, 44, 4, Lacquer);
        set.Box(x - 20, y, z, 4, 44, 4, Lacquer);
        set.Box(x - 55, y + 42, z, 42, 9, 50, 0xFF8A3448);
    }

    public static void Bookcase(this Set set, float x, float z, float width, float height, SKColor wood)
    {
        set.Shadow(x + width / 2, z, width * 0.7f, 40);
        var front = set.Box(x, 0, z, width, height, 35, wood);
        // Adds a shelf only while its 36-high recess fits: a height of 200 gives 12, 54, 96 and
        // 138, then stops because 180 is past 164.
        for (var shelf = 12; shelf < height - 36; shelf += 42)
        {
            front.Rect(x + 6, shelf, width - 12, 36, wood.Edge());
            // Books are 6 wide, so a step of 6.4 packs them and a step of 12 leaves a gap.
            // Stopping 16 short keeps the last one inside the recess.
            for (var left = x + 8; left < x + width - 16; left += set.OneOf(6.4f, 6.4f, 6.4f, 6.4f, 6.4f, 12))
                front.Panel(left, shelf, 6, set.Between(22, 32), set.OneOf(Spines));
        }
    }

    /// <summary>A small framed seascape.</summary>
    public static void Painting(this Plane wall, float x, float y, float width, float height)
    {
        // The picture has its own time of day, whatever the light in the room.
        var sky = Daylight.At(wall.Set.OneOf(TimeOfDay.Day, TimeOfDay.Evening));
        wall.Rect(x - 3, y - 8, width + 10, height + 10, 0x30201830);
        wall.Panel(x - 5, y - 5, width + 10, height + 10, 0xFFC9A24B);
        wall.Fade(x, y, width, height, sky.Sea[1], sky.Sky[2], sky.Sky[1]);
        wall.Rect(x, y, width, height * 0.35f, sky.Sea[1]);
        wall.At(x + width * wall.Set.Between(0.3f, 0.7f), y + height * 0.25f, height / 40)
            .Fill("M -8,3 L -5,0 L 6,0 L 9,3 L 1,3 L 1,22 L -8,5 L 0,4", Tones.White);
    }

    public static void Clock(this Plane wall, float x, float y, float radius)
    {
        var face = wall.At(x, y, radius);
        var hour = wall.Set.Light.Time switch
        {
            TimeOfDay.Day => 10.15f,
            TimeOfDay.Evening => 5.85f,
            _ => 8.15f,
        };
        face.Oval(0, 0, 1.14f, 1.14f, StreetFurniture.Iron);
        face.Oval(0, 0, 1, 1, Tones.Paper);
        for (var mark = 0; mark < 12; mark++)
            face.At(0, 0, 1, mark * 30).Rect(-0.03f, 0.76f, 0.06f, 0.16f, Lacquer);
        // Both hands come from the one number: 10.15 turns the hour hand 304.5 degrees and the
        // minute hand ten full turns plus 54 degrees, nine minutes past. Angles are negative
        // because y points up, which makes positive turns anticlockwise.
        face.At(0, 0, 1, -hour * 30).Rect(-0.05f, -0.1f, 0.1f, 0.6f, Lacquer);
        face.At(0, 0, 1, -hour * 360).Rect(-0.035f, -0.1f, 0.07f, 0.85f, Lacquer);
    }

    public static void Cup(this Plane plane)
    {
        plane.Oval(0, 0, 8, 1.8f, Tones.Paper);
        plane.Line(Shape.Circle(5.5f, 5, 2.2f), 1, Tones.Paper);
        plane.Round("M -5,9 Q -5,0 0,0 Q 5,0 5,9", Tones.White);
        plane.Oval(0, 9, 4.6f, 1, 0xFF7A4A34);
    }
}
