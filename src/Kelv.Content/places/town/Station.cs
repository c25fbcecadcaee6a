/*
 * Paints a station platform with a train standing beside it. Build copies the set to move its
 * vanishing point, then draws track and train before the platform, and the waiting room before the
 * roof, so that nearer things cover those behind. The helpers share Edge, End and Wall, which give
 * the platform's trackside edge, its far end and the line of the waiting room. Lamps and signs
 * depend on the set's light, which can be day, night or neither.
 */
namespace Kelv.Content;

/// <summary>The seaside station's platform, with the local train in.</summary>
static class Station
{
    const float Edge = -190,
        End = 3400,
        Wall = 560;

    static readonly SKColor Timber = 0xFFF2EADA,
        Teal = StreetFurniture.Teal;

    public static void Build(Set outdoors)
    {
        var set = outdoors with { VanishingX = 800 };
        set.Bay();
        set.Gulls(300, 190);
        Track(set);
        Train(set, 1150);
        var platform = set.Level(0);
        platform.Tiles(Edge, 200, 1400, End - 200, 70, 70, 0xFFD8D2C8, 0.35f);
        platform.Rect(Edge, 200, 22, End - 200, Tones.Paper);
        platform.Tiles(Edge + 55, 200, 30, End - 200, 300, 30, 0xFFF2C848);
        platform.Rect(150, 200, 900, 2000, 0x38303878);
        set.Front(3000).At(600, 0).Tree();
        WaitingRoom(set);
        Roof(set);
        set.Bench(330, 800, Teal);
        set.Front(640).At(410, 0, 1.2f).Pot(Greenery.Blossoms[4]);
        NameBoard(set.Front(700).At(330, 300) with { Exposure = 1 });
    }

    /// <summary>
    /// The track lies 80 below the platform. Sleepers are 6 high, so the rails start at -74, on top
    /// of them, and are drawn after the last sleeper.
    /// </summary>
    static void Track(Set set)
    {
        var bed = set.Level(-80);
        bed.Rect(-760, 200, 700, 9000, 0xFF7C9C58);
        bed.Tiles(-560, 300, 420, 2400, 12, 16, 0xFFA0948C, 1);
        // Past depth 2700 the gravel is one flat colour instead of tiles; 2700 + 6500 = 9200 ends
        // it level with the grass.
        bed.Rect(-560, 2700, 420, 6500, 0xFF948884);
        for (var z = 4000; z > 250; z -= 60)
            set.Box(-460, -80, z, 230, 6, 22, 0xFF70564C);
        foreach (var x in new[] { -410, -285 })
            set.Box(x, -74, 250, 8, 12, 8000, 0xFFC4C8D4);
        (set.Side(-740) with { Exposure = 1 }).At(0, -80).Railing(500, 6000, StreetFurniture.Cream);
        for (var z = 2600; z > 600; z -= 130)
            set.Front(z).At(-660, -80).Bush(set.Between(38, 60), set.OneOf<SKColor>(0xFF9CACF0, 0xFFF0A8D0));
    }

    /// <summary>
    /// Takes the depth of the train's front; the body runs 1700 back from there. Its near side
    /// stands at -480 + 270 = -210, 20 short of the platform's edge at -190. The face comes after
    /// the side, so it covers their shared corner.
    /// </summary>
    static void Train(Set set, float z)
    {
        const float left = -480,
            width = 270,
            length = 1700;
        var (side, face) = (
            set.Side(left + width) with
            {
                Exposure = 0.6f,
            },
            set.Front(z).At(left + width / 2, 0) with
            {
                Exposure = 1,
            }
        );
        side.Panel(z, -20, length, 265, 0xFFF8EED4);
        side.Rect(z, -20, length, 115, Teal);
        // The limit leaves room for a whole window of 120: from a front at 1150 the last starts at
        // 2570 and ends at 2690, before the body's end at 2850.
        for (var at = z + 60; at < z + length - 120; at += 170)
            side.Glazing(Plane.Quad(at, 115, 120, 90), isShop: true);
        face.Rect(-110, -70, 220, 60, StreetFurniture.Iron);
        face.Round(Shape.Symmetric("M 0,292 Q 120,290 136,244 L 136,-20 L 0,-20"), 0xFFFFF6DE);
        face.Round(Shape.Symmetric("M 0,70 Q 70,96 136,96 L 136,-20 L 0,-20"), Teal);
        face.Line("M -134,100 Q -70,100 0,74 Q 70,100 134,100", 6, Tones.Gold);
        face.Glazing(Shape.Box(-108, 122, 108, 218, 14));
        face.Rect(-46, 238, 92, 30, Tones.Ink);
        face.Unlit.Write("灯ノ浦", 0, 253, 22, Tones.Paper);
        // The stroke goes back over the right leg to 0,335, so one line can draw both legs and the
        // arm above.
        face.Line("M -40,292 L 0,335 L 40,292 L 0,335 L -34,372 L 34,372", 4, StreetFurniture.Iron);
        foreach (var x in new[] { -88, 88 })
        {
            face.Oval(x, 38, 18, 18, Tones.Paper);
            face.Unlit.Oval(x, 38, 13, 13, 0xFFFFF2C0);
            // Only day dims the headlamps; dusk gets the same 0.9 as night.
            face.Glow(x, 38, 90, 90, Daylight.Lamp.Faded(set.Light.IsDay ? 0.2f : 0.9f));
        }
    }

    static void WaitingRoom(Set set)
    {
        var wall = set.Side(Wall) with { Exposure = 0.6f };
        wall.Tiles(500, 0, 1700, 420, 900, 20, Timber, 0.4f);
        wall.Panel(500, 0, 1700, 80, Teal);
        // Four windows start at 1050 to 1890; the last ends at 2040, inside a wall that ends at
        // 2200.
        for (var z = 1050; z < 2100; z += 280)
            wall.Glazing(Plane.Arch(z, 105, 150, 170), isShop: true);
        wall.Painting(830, 130, 120, 120);
    }

    static void Roof(Set set)
    {
        set.Level(400).Turned.Tiles(300, 20, 1900, Wall, 2000, 36, 0xFFD8C0A0);
        // Six frames, from depth 2150 to 600, each with its beam just under the roof at 378 to
        // 400.
        for (var z = 2150; z > 500; z -= 310)
        {
            var frame = set.Box(20, 378, z, Wall - 20, 22, 14, Teal);
            frame.Line("M 60,380 Q 144,370 148,290 Q 152,370 236,380", 6, Timber);
            // The nearest frame, at 600, gets no post or shadow, which leaves the foreground open.
            if (z > 700)
            {
                set.Shadow(160, z, 40, 26);
                set.Box(140, 0, z, 16, 380, 16, Timber);
                set.Box(137, 0, z - 3, 22, 80, 22, Teal);
            }
            frame.Unlit.Oval(330, 372, 16, 8, 0xFFFFF6DA);
            // By day the lamps shed no glow. Otherwise the glow at the lamp is constant, while the
            // pool on the floor is stronger at night.
            if (set.Light.IsDay)
                continue;
            frame.Glow(330, 350, 190, 150, Daylight.Lamp.Faded(0.6f));
            set.Level(0).Glow(260, z, 380, 260, Daylight.Lamp.Faded(set.Light.IsNight ? 0.5f : 0.2f));
        }
        // Boards 23 wide at steps of 24 leave a thin gap; the last ends at 2199, level with the
        // roof.
        for (var z = 400; z < 2200; z += 24)
            (set.Side(20) with { Exposure = 0.9f }).At(z, 400).Fill("M 0,10 L 23,10 L 23,-30 L 12,-42 L 0,-30", Timber);
        // The post at depth 910 is centred on x 148, so the clock hangs just in front of it.
        set.Front(905).Clock(148, 265, 28);
    }

    /// <summary>
    /// Expects a plane whose origin is 300 above the platform: the rods then end at 300 + 100 =
    /// 400, the roof's height.
    /// </summary>
    static void NameBoard(Plane board)
    {
        foreach (var x in new[] { -70, 70 })
            board.Line(x, 30, x, 100, 2.5f, StreetFurniture.Iron);
        // At night the face ignores the scene's light so that the name stays readable; the iron
        // frame still takes it.
        var face = board.Set.Light.IsNight ? board.Unlit : board;
        board.Panel(-98, -40, 196, 84, StreetFurniture.Iron);
        face.Rect(-94, -36, 188, 76, 0xFFF2EEE2);
        face.Rect(-94, -36, 188, 20, Teal);
        face.Write("灯ノ浦", 0, 12, 36, Tones.Ink);
        face.Write("あかりのうら", 0, -26, 13, Tones.Paper);
    }
}
