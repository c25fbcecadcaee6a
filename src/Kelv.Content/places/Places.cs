using System.Collections.Concurrent;

namespace Kelv.Content;

enum Place
{
    MusicRoom = 1,
    Hall,
    Street,
    Station,
    SeasidePark,
    Dormitory,
    Harbour,
    Lighthouse,
    Cafe,
}

enum TimeOfDay
{
    Day,
    Evening,
    Night,
}

/// <summary>The town's scenery. Each place is painted once for each time of day, however many pictures show it.</summary>
static class Places
{
    /// <summary>The code folders that a producer names when it draws places.</summary>
    public static readonly string[] Code = ["drawing", "places"];

    public static readonly SKSizeI Size = new(1334, 750);

    /// <summary>A painting goes on this far below the screen, for the view that has more floor to stand on.</summary>
    const int ExtraFloor = 140;

    static readonly ConcurrentDictionary<(Place, TimeOfDay), Lazy<SKImage>> Paintings = new();

    public static IEnumerable<(Place Place, TimeOfDay Time)> All =>
        from place in Enum.GetValues<Place>()
        from time in Enum.GetValues<TimeOfDay>()
        select (place, time);

    /// <summary>Covers the rectangle from the origin to <paramref name="size"/>, sky included.</summary>
    public static void Draw(SKCanvas canvas, Place place, TimeOfDay time, SKSize size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        var scale = Math.Max(size.Width / Size.Width, size.Height / Size.Height);
        canvas.ClipRect(SKRect.Create(size));
        canvas.Translate((size.Width - Size.Width * scale) / 2, (size.Height - Size.Height * scale) / 2);
        canvas.Scale(scale);
        Sky.DrawWithClouds(canvas, time);
        DrawGround(canvas, place, time);
    }

    /// <summary>Everything but the sky, which is left transparent.</summary>
    public static void DrawGround(SKCanvas canvas, Place place, TimeOfDay time) =>
        canvas.DrawImage(Painting(place, time), 0, 0, Picture.Smooth);

    /// <summary>The same, looking further down, so that the lower half is floor.</summary>
    public static void DrawStage(SKCanvas canvas, Place place, TimeOfDay time) =>
        canvas.DrawImage(Painting(place, time), 0, -ExtraFloor, Picture.Smooth);

    static SKImage Painting(Place place, TimeOfDay time) =>
        Paintings.GetOrAdd((place, time), _ => new(() => Paint(place, time))).Value;

    static SKImage Paint(Place place, TimeOfDay time)
    {
        Action<Set> build = place switch
        {
            Place.MusicRoom => MusicRoom.Build,
            Place.Hall => Hall.Build,
            Place.Street => Street.Build,
            Place.Station => Station.Build,
            Place.SeasidePark => SeasidePark.Build,
            Place.Dormitory => Dormitory.Build,
            Place.Harbour => Harbour.Build,
            Place.Lighthouse => Lighthouse.Build,
            _ => Cafe.Build,
        };
        using var plain = Picture.Render(Size.Width, Size.Height + ExtraFloor, canvas =>
            build(new Set(canvas, Daylight.At(time), new Random((int)place)))
        );
        return Picture.Render(plain.Width, plain.Height, canvas =>
            Bloom.Draw(canvas, plain, time == TimeOfDay.Day ? 0.3f : 0.55f)
        );
    }
}
