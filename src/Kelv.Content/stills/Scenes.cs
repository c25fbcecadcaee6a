/*
 * Stages each key moment as a Shot: a place, a time of day, and figures with position, scale and
 * lean. Playing and Posed build the figures from the cast, and the scenes adjust them using with
 * expressions. Actors are listed from back to front, as Shot draws them in that order. Every
 * property builds a new Shot when read, so a caller can vary one without touching the others.
 */
namespace Kelv.Content;

/// <summary>The story's key moments, staged.</summary>
sealed class Scenes(Cast cast)
{
    /// <summary>
    /// These are keys into cast.People, so they have to agree with the ids in the cast's data.
    /// </summary>
    public const int Kotoha = 0,
        Akari = 1,
        Minato = 2,
        Yota = 3,
        Yukino = 4,
        Kurumi = 5,
        Shion = 6,
        Momoka = 7,
        Ren = 8,
        Emma = 9,
        Hayate = 10,
        Koharu = 11,
        Ritsu = 12,
        Sosuke = 101,
        Chinatsu = 102;

    /// <summary>
    /// Zoom and Focus move only the backdrop; the actor's place and scale are in screen units and
    /// stay as given. A lone actor needs the full new Actor, because a bare new would be taken for
    /// the whole array.
    /// </summary>
    public Shot OnTheQuay =>
        new(
            Place.Harbour,
            TimeOfDay.Evening,
            new Actor(Playing(Akari) with { EyesShut = true, Wind = 120 }, 800, 230, 0.95f, -5)
        )
        {
            Zoom = 1.3f,
            Focus = new(100, 260),
        };

    /// <summary>Seen from the stalls, with the conductor and the café's owner as they were.</summary>
    public Shot LastConcert =>
        new(
            Place.Hall,
            TimeOfDay.Night,
            new(Playing(Chinatsu, Costume.Concert) with { EyesShut = true }, 900, 300, 0.54f, 3),
            new(
                Posed(Sosuke, Pose.Wave, Expression.Smile, Costume.Concert) with
                {
                    EyesShut = true,
                },
                520,
                250,
                0.62f,
                -4
            )
        )
        {
            // The audience is drawn over the players. Its back row of heads starts near 680 - 36 ×
            // 1.7 = 619, which hides the figures' ends at about 759 and 777.
            Zoom = 1.12f,
            Foreground = Audience,
        };

    public Shot AtTheLighthouse =>
        new(
            Place.Lighthouse,
            TimeOfDay.Night,
            new(Playing(Minato, Costume.Concert), 150, 340, 0.52f, -3),
            new(Playing(Yota, Costume.Concert), 1130, 400, 0.5f, 4),
            new(Playing(Kotoha, Costume.Concert) with { EyesShut = true, Wind = 60 }, 720, 340, 0.62f, 3),
            new(Playing(Akari, Costume.Concert) with { Wind = 90 }, 410, 310, 0.68f, -4)
        )
        {
            Blur = 1,
        };

    public Shot TheProgramme =>
        new(
            Place.MusicRoom,
            TimeOfDay.Day,
            new Actor(Posed(Kotoha, Pose.Cheer, Expression.Surprised) with { Wind = 40 }, 850, 270, 1.2f, 4)
        )
        {
            // With the focus at x = 0 the left edge stays in place, and the zoom crops the room on
            // the right.
            Zoom = 1.35f,
            Focus = new(0, 300),
            Blur = 3,
            Held = pen => Props.Programme(pen.Canvas, new(545, 400), 1.05f, -12),
        };

    public Shot Invitation =>
        new(
            Place.Street,
            TimeOfDay.Day,
            new Actor(Posed(Akari, Pose.Reach, Expression.Laugh) with { Wind = 110 }, 690, 250, 1.1f, -6)
        )
        {
            Zoom = 1.15f,
            Blur = 2.6f,
        };

    public Shot AloneAtDusk =>
        new(Place.MusicRoom, TimeOfDay.Evening, new Actor(Playing(Minato) with { EyesShut = true }, 860, 180, 0.76f, 3))
        {
            Zoom = 1.25f,
            Focus = new(0, 400),
        };

    /// <summary>
    /// Used twice by Stills, as the seventh still and as the tutorial's picture, so a change here
    /// shows in both.
    /// </summary>
    public Shot FirstEnsemble =>
        new(
            Place.SeasidePark,
            TimeOfDay.Evening,
            new(Playing(Yukino) with { Wind = 70 }, 210, 330, 0.54f, -4),
            new(Playing(Yota), 1130, 330, 0.54f, 4),
            new(Playing(Minato), 920, 290, 0.58f, 2),
            new(Playing(Kurumi) with { EyesShut = true }, 430, 340, 0.58f, -2),
            new(Playing(Akari) with { Wind = 80 }, 650, 290, 0.7f, -3)
        );

    /// <summary>
    /// Three rows, from back to front and growing in scale. The back seats stand at x = 150, 357,
    /// 564 and so on, and the middle ones at 260, 667 and 1074, close to the gaps between them.
    /// </summary>
    public Shot Concert =>
        new(
            Place.Hall,
            TimeOfDay.Night,
            [
                .. new[] { Ren, Koharu, Hayate, Yota, Momoka, Ritsu }.Select(
                    (id, seat) => new Actor(Playing(id, Costume.Stage), 150 + seat * 207, 290, 0.4f)
                ),
                .. new[] { Yukino, Emma, Kurumi }.Select(
                    (id, seat) => new Actor(Playing(id, Costume.Stage), 260 + seat * 407, 400, 0.45f)
                ),
                new(Playing(Shion, Costume.Stage), 100, 490, 0.54f, -4),
                new(Playing(Minato, Costume.Stage), 1210, 470, 0.54f, 4),
                new(Playing(Kotoha, Costume.Stage), 860, 490, 0.58f, 3),
                new(Playing(Akari, Costume.Stage) with { Wind = -40 }, 470, 490, 0.58f, -3),
            ]
        );

    /// <summary>Keeps the top middle of the screen free for the logo.</summary>
    public Shot Title =>
        new(
            Place.Harbour,
            TimeOfDay.Day,
            new(Posed(Kurumi, Pose.Hold, Expression.Smile) with { Turn = 0.5f }, 85, 480, 0.44f, -4),
            new(Posed(Momoka, Pose.Peace, Expression.Wink) with { Wind = 30 }, 1240, 480, 0.44f, 5),
            new(Posed(Minato, Pose.Hold, Expression.Smile) with { Turn = 0.5f }, 250, 465, 0.46f, -2),
            new(Posed(Yota, Pose.Cheer, Expression.Laugh), 1075, 465, 0.46f, 3),
            new(Playing(Yukino) with { Wind = 50 }, 890, 470, 0.48f, 2),
            new(Playing(Akari) with { Wind = 70, Turn = 0.4f }, 440, 455, 0.52f, -3)
        )
        {
            Blur = 0.3f,
        };

    /// <summary>
    /// Pose.Play also makes Shot.DrawAir scatter notes among the motes of light.
    /// </summary>
    public Figure Playing(int person, Costume costume = Costume.Uniform) =>
        Posed(person, Pose.Play, Expression.Smile, costume);

    /// <summary>
    /// Gives a new figure on each call, in uniform unless told otherwise.
    /// </summary>
    public Figure Posed(int person, Pose pose, Expression expression, Costume costume = Costume.Uniform) =>
        new(cast.People[person])
        {
            Pose = pose,
            Expression = expression,
            Costume = costume,
        };

    /// <summary>
    /// Draws two rows of dark heads and shoulders, the nearer one last, larger and darker.
    /// </summary>
    static void Audience(Pen pen)
    {
        // The fixed seed gives the same audience on every drawing.
        var random = new Random(1);
        foreach (
            var (y, scale, shade) in new (int, float, SKColor)[] { (680, 1.7f, 0xFF3C2438), (750, 2.3f, 0xFF201424) }
        )
        {
            // A figure is 128 units wide but the step is 112, both times the scale, so shoulders
            // overlap. Running 60 past the width covers the right edge.
            for (var x = 10f; x < Places.Size.Width + 60; x += 112 * scale)
                pen.At(x + random.Next(-12, 12), y + random.Next(-10, 10), random.Next(-6, 6), scale)
                    .Fill(Shape.Symmetric("M 0,-36 C 36,-36 36,16 16,32 Q 60,40 64,130 L 0,130"), shade);
        }
    }
}
