/*
 * Paints a room in a layer over an outdoor scene, so that windows can be holes cut through to the
 * view. The constructor paints the view and then the bare shell; windows and lamps come next, then
 * the caller's furniture, and Finish last. Light on the floor is painted at once, so furniture
 * covers it, while light in the air is queued and painted by Finish over everything.
 */
namespace Kelv.Content;

/// <summary>The shell of a room with a view of the bay: boarded floor, panelled walls and windows that let the sun in.</summary>
sealed class Room
{
    public const float Back = 880,
        Left = -520,
        Right = 520,
        Height = 400;

    const float Near = 200;
    const float Sill = 100,
        WindowHeight = 240;

    readonly SKColor wood;
    /// <summary>
    /// Light in the air, held back until Finish so that it falls over furniture painted in the
    /// meantime.
    /// </summary>
    readonly List<Action> sunlight = [];

    /// <summary>Begins the room on a layer of its own, which <see cref="Finish"/> ends.</summary>
    public Room(Set outdoors, SKColor plaster, SKColor wood, SKColor floor)
    {
        this.wood = wood;
        outdoors.Bay();
        outdoors.Front(9000).At(-900, -60).Yacht(StreetFurniture.Red);
        for (var x = -1700; x < 1000; x += 130)
            outdoors.Front(1700).Foliage(x, outdoors.Between(-60, 10), 110, 10);
        Set = outdoors with { Light = outdoors.Light.Indoors };
        // The outdoors must already be on the canvas: Cut clears only this layer, which lets the
        // view show through.
        Set.Canvas.SaveLayer();
        // With the axes exchanged, the first coordinate is depth, so boards 190 long and 20 wide
        // run away from the viewer. The extra units tuck the floor's edges under the walls.
        Set.Level(0).Turned.Tiles(Near, Left - 2, Back - Near + 4, Right - Left + 4, 190, 20, floor);
        Set.Level(0).Fade(Left, Back - 110, Right - Left, 110, 0x00301830, 0x50301830);
        Set.Level(Height).Rect(Left - 2, Near, Right - Left + 4, Back - Near + 4, plaster);
        Wall(LeftWall, Near, Back + 2 - Near);
        Wall(RightWall, Near, Back + 2 - Near);
        Wall(BackWall, Left, Right - Left);
        // Beams run from far to near, at 860, 730, 600 and 470, so nearer ones cover those behind.
        for (var z = Back - 20; z > 400; z -= 130)
            Set.Box(Left, Height - 18, z, Right - Left, 18, 18, wood);

        void Wall(Plane wall, float from, float length)
        {
            wall.Fade(from, 0, length, Height, plaster.Shade(), plaster, plaster, plaster.Mix(plaster.Shade(), 0.8f));
            wall.Rect(from, 0, length, 90, wood);
            for (var x = from + 8; x < from + length - 50; x += 65)
                wall.Panel(x, 20, 52, 56, wood.Light(0.1f));
            wall.Panel(from, 86, length, 7, wood.Light(0.2f));
            wall.Panel(from, 0, length, 11, wood.Shade());
        }
    }

    public Set Set { get; }
    public Plane BackWall => Set.Front(Back) with { Exposure = 0.7f };
    public Plane LeftWall => Set.Side(Left);
    public Plane RightWall => Set.Side(Right) with { Exposure = 0.9f };

    public void BackWindow(float x, float width, SKColor curtain, bool isArched = false)
    {
        Window(BackWall, x, width, curtain, isArched);
        Set.Level(0)
            .Shine(
                Plane.Quad(x * 0.8f, Back - 330, width * 0.9f, 310),
                new(0, Back),
                new(0, Back - 330),
                Sunlight(0.35f)
            );
        Sunbeams(x, width, (along, y) => new(along, y, Back), new(0.55f, -1, -1.25f));
    }

    public void LeftWindow(float z, float width, SKColor curtain)
    {
        Window(LeftWall, z, width, curtain, isArched: false);
        // Here the coordinate along the wall is z. Light from a height of 200 lands 300 into the
        // room by day and 460 at other times, as from a lower sun.
        Sunbeams(z, width, (along, y) => new(Left, y, along), new(Set.Light.IsDay ? 1.5f : 2.3f, -1, -0.55f));
    }

    public void Pendant(float x, float z, SKColor shade)
    {
        var lamp = Set.Front(z).At(x, 300);
        lamp.Line(0, 20, 0, Height - 300, 1.4f, StreetFurniture.Iron);
        lamp.Unlit.Oval(0, -1, 8, 8, 0xFFFFF6DA);
        lamp.Round("M -26,0 Q -22,22 -5,25 L -4,33 L 4,33 L 5,25 Q 22,22 26,0 Q 0,-3 -26,0", shade);
        var strength = Set.Light.IsNight ? 0.8f : 0.3f;
        sunlight.Add(() => lamp.Glow(0, -12, 120, 110, Daylight.Lamp.Faded(strength)));
        // Painted now, unlike the lamp's own glow, so call this before placing furniture that
        // should stand on the lit floor.
        Set.Level(0).Glow(x, z - 40, 260, 220, Daylight.Lamp.Faded(strength * 0.35f));
    }

    /// <summary>Adds the light in the air, over the furniture, and darkens the corners.</summary>
    public void Finish()
    {
        sunlight.ForEach(draw => draw());
        Set.Screen.Fade(0, 560, 1334, 330, 0x00281838, 0x60281838);
        // Ends the constructor's layer and lays the room over the view, so Finish must run once,
        // after all other painting.
        Set.Canvas.Restore();
    }

    SKColor Sunlight(float strength) => Set.Light.Sun.Faded(strength * (Set.Light.IsNight ? 0.2f : 1));

    void Window(Plane wall, float x, float width, SKColor curtain, bool isArched)
    {
        var pane = isArched ? Plane.Arch(x, Sill, width, WindowHeight) : Plane.Quad(x, Sill, width, WindowHeight);
        wall.Glow(x + width / 2, 220, width * 1.3f, 230, Sunlight(0.5f));
        // Comes after the glow, which would otherwise tint the view, and before the frame and
        // bars, which it would erase.
        wall.Cut(pane);
        wall.Line(pane, 9, wood.Light(0.15f), closed: true);
        wall.Line(x + width / 2, Sill, x + width / 2, Sill + WindowHeight, 4.5f, wood);
        foreach (var y in new[] { 185, 268 })
            wall.Line(x, y, x + width, y, 3, wood);
        wall.Panel(x - 10, Sill - 8, width + 20, 8, wood.Light(0.3f));
        if (isArched)
            return;
        wall.Line(x - 22, 352, x + width + 22, 352, 3.5f, wood.Shade());
        // The right curtain is the left one mirrored, so both share the same strokes.
        foreach (var side in new[] { wall.At(x - 16, 0), wall.At(x + width + 16, 0).Scaled(-1, 1) })
        {
            // The widest fold goes first and narrower ones lie on it. The fifth is 45 wide at the
            // rail, 17 at the tie and 25 at the foot.
            for (var fold = 5; fold > 0; fold--)
                side.Round(
                    Shape.Curve(new(fold * 9, 350), new(fold * 9, 220), new(fold * 3.4f, 170))
                        + Shape.Curve(new(fold * 3.4f, 170), new(fold * 5, 140), new(fold * 5, 84))
                        + "M 0,84 L 0,350",
                    curtain
                );
            side.Line(0, 172, 17, 168, 5, Tones.Gold);
        }
    }

    /// <summary>Casts a window's panes on the floor along a ray, and fills the air between with light and dust.</summary>
    void Sunbeams(float from, float width, Func<float, float, Vector3> onWall, Vector3 ray)
    {
        // Two columns and three rows match the panes between the bars. A window 100 wide gives
        // strips from 12 to 46 and from 54 to 88, clear of the middle bar.
        foreach (var left in new[] { from + 12, from + width / 2 + 4 })
        foreach (var foot in new[] { Sill + 4, 190, 272 })
        {
            var right = left + width / 2 - 16;
            Vector2[] patch =
            [
                OnFloor(left, foot),
                OnFloor(right, foot),
                OnFloor(right, foot + 72),
                OnFloor(left, foot + 72),
            ];
            Set.Screen.Shine(new(patch), OnFloor(left, Sill), OnFloor(left, 620), Sunlight(0.62f), blur: 1.5f);
        }
        sunlight.Add(() =>
        {
            Set.Shaft(
                OnWall(from + width / 2, 330),
                OnWall(from + width / 2, 130),
                OnFloor(from + width / 2, 130),
                OnFloor(from + width / 2, 330),
                Sunlight(0.24f)
            );
            for (var mote = 0; mote < 24; mote++)
            {
                var (along, y, size) = (from + Set.Between(0, width), Set.Between(130, 330), Set.Between(1.5f, 4.5f));
                // Places each speck between 10 and 80 percent of the way from the wall to where
                // its ray lands.
                var at = Vector2.Lerp(OnWall(along, y), OnFloor(along, y), Set.Between(0.1f, 0.8f));
                Set.Screen.Glow(at.X, at.Y, size, size, Sunlight(0.9f));
            }
        });

        Vector2 OnWall(float along, float y) => Seen(onWall(along, y));
        // Works because each ray falls exactly 1 per unit, so y steps bring the point to height 0.
        // From the back wall, a height of 200 lands 110 to the right at depth 630.
        Vector2 OnFloor(float along, float y) => Seen(onWall(along, y) + ray * y);
        // Depth is held at Near or beyond, so that light landing closer to the viewer is not
        // thrown far out by the projection.
        Vector2 Seen(Vector3 point) => Set.Project(point.X, point.Y, Math.Max(point.Z, Near));
    }
}
