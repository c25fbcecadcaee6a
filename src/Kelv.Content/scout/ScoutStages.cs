namespace Kelv.Content;

/// <summary>
/// The places that the scout's bus rides past: each a row of the mini characters' background table, three for each
/// home area (one place of the town by day, in the evening and at night), and the home scene it sets off from. They
/// are drawn at half size and shown at full size, since they only fly past.
/// </summary>
sealed class ScoutStages : IProducer
{
    const string Label = "gacha_bus";
    static readonly SKSizeI Half = new(667, 375);
    static readonly SKSizeI Road = new(667, 150);
    static readonly SpriteShape AsDrawn = new();
    static readonly SpriteShape Doubled = new(PixelsPerUnit: 0.5f);

    /// <summary>The rows by home area; the last area's come out on a later date.</summary>
    static readonly int[][] Areas =
    [
        [56, 76, 98],
        [118, 122, 141],
        [149, 157, 153],
        [171, 174, 176],
        [190, 197, 195],
        [217, 229, 221],
        [238, 240, 248],
        [263, 265, 280],
        [414, 418, 420],
    ];

    static readonly string[] TimeNames = ["昼", "夕方", "夜"];

    public string[] Code => [.. Places.Code, "scenery", "scout"];

    /// <summary>The area's place: the nine places of the town in their order.</summary>
    static Place PlaceOf(int area) => (Place)(area + 1);

    public static IEnumerable<(int Id, Place Place, TimeOfDay Time)> Stages() =>
        Areas.SelectMany((ids, area) => ids.Select((id, time) => (id, PlaceOf(area), (TimeOfDay)time)));

    /// <summary>The rows for the mini characters' background table.</summary>
    public static IEnumerable<TableRow> Rows(Sources sources)
    {
        var names = sources.Csv("stories/places.csv").Rows.ToDictionary(row => row.Int("id"), row => row["name"]);
        foreach (var (id, place, time) in Stages())
        {
            var name = names[(int)place];
            yield return TableRow.Of(
                null,
                new
                {
                    id,
                    name = $"{name}・{TimeNames[(int)time]}",
                    top = Top(place, time),
                    sky = Sky(time),
                    bot = Bot(time),
                    place_name = name,
                }
            );
        }
    }

    static string Top(Place place, TimeOfDay time) => $"gachabus_top_{(int)place:000}_{(int)time:00}";

    static string Sky(TimeOfDay time) => $"gachabus_sky_{(int)time:00}";

    static string Bot(TimeOfDay time) => $"gachabus_bot_{(int)time:00}";

    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var time in Enum.GetValues<TimeOfDay>())
        {
            yield return Opaque(Sky(time), Half, canvas => DrawSky(canvas, time));
            yield return Layer(Bot(time), Road, canvas => DrawRoad(canvas, time), AsDrawn);
        }
        foreach (var (place, time) in Stages().Select(stage => (stage.Place, stage.Time)).Distinct())
            yield return Layer(Top(place, time), Half, canvas => DrawPlace(canvas, place, time));
        yield return Opaque("livebg_sky_00_000_00_00", Half, canvas => DrawSky(canvas, TimeOfDay.Day));
        yield return Layer("livebg_top_01_016_00_00", Half, canvas =>
            DrawPlace(canvas, Place.Dormitory, TimeOfDay.Day)
        );
        yield return Layer("livebg_bot_002_00", Road, canvas => DrawRoad(canvas, TimeOfDay.Day), AsDrawn);
    }

    Job Opaque(string address, SKSizeI size, Action<SKCanvas> draw) =>
        new(Target.Download(address, Label), AssetKind.Picture, () => Picture.Jpeg(size.Width, size.Height, draw))
        {
            Shape = Doubled,
        };

    Job Layer(string address, SKSizeI size, Action<SKCanvas> draw, SpriteShape? shape = null) =>
        new(Target.Download(address, Label), AssetKind.Picture, () => Picture.Png(size.Width, size.Height, draw))
        {
            Shape = shape ?? Doubled,
        };

    static void DrawSky(SKCanvas canvas, TimeOfDay time)
    {
        canvas.Scale(0.5f);
        Kelv.Content.Sky.DrawWithClouds(canvas, time);
    }

    static void DrawPlace(SKCanvas canvas, Place place, TimeOfDay time)
    {
        canvas.Scale(0.5f);
        Places.DrawGround(canvas, place, time);
    }

    /// <summary>Half of the road that the bus drives on: asphalt, a kerb and the dashes of its middle line.</summary>
    static void DrawRoad(SKCanvas canvas, TimeOfDay time)
    {
        var asphalt = time == TimeOfDay.Night ? new SKColor(0xFF3A3F52) : new SKColor(0xFF6E7280);
        using var paint = new SKPaint { IsAntialias = true, Color = asphalt };
        canvas.DrawRect(0, 30, Road.Width, Road.Height - 30, paint);
        paint.Color = new SKColor(0xFFD8D2C4);
        canvas.DrawRect(0, 22, Road.Width, 12, paint);
        paint.Color = new SKColor(0xFFF4EEDC).WithAlpha(time == TimeOfDay.Night ? (byte)150 : (byte)220);
        for (float x = 20; x < Road.Width; x += 120)
            canvas.DrawRoundRect(new SKRoundRect(SKRect.Create(x, 88, 64, 8), 4, 4), paint);
    }
}
