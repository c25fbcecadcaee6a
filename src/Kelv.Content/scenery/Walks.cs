namespace Kelv.Content;

/// <summary>
/// The streets of the walks: one picture five views wide per street, whose first view is the left room and whose
/// fourth fifth is the right one, with its pavement and a front layer of lamps. The sky is the stages' own.
/// </summary>
sealed class Walks : IProducer
{
    const int Height = 750;
    const int ViewWidth = 1334;
    const int Width = ViewWidth * 5 / 2;
    const int RightView = Width - ViewWidth;
    const int PavementHeight = 190;

    public string[] Code => [.. Places.Code, "scenery"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var tables = TableSet.Of(sources);
        var rooms = tables.Written("walk_map_init");
        var stages = tables["main_quest"].Rows.ToDictionary(row => row.Int("stage_id"), row => row["asset_id"]);
        string[] LabelsOf(Csv.Row room) =>
            [
                "walk",
                .. stages.TryGetValue(room.Int("chapter"), out var asset)
                    ? [$"main_quest_{asset}"]
                    : Array.Empty<string>(),
            ];
        foreach (var row in rooms.DistinctBy(row => (row.Int("asset_id"), row.Int("live_bg_top"))))
        {
            var (asset, top) = (row.Int("asset_id"), row.Int("live_bg_top"));
            var time = (TimeOfDay)Math.Clamp(row.Int("time_zone"), 0, 2);
            var (left, right) = ((Place)top, Beside((Place)top));
            yield return Layer($"walkbg_top_{asset:00}_{top:00}_00", LabelsOf(row), new(Width, Height), canvas =>
            {
                Places.DrawStage(canvas, left, time);
                canvas.Save();
                canvas.Translate(ViewWidth, 0);
                canvas.ClipRect(new SKRect(0, 0, RightView - ViewWidth, Height));
                Places.DrawStage(canvas, Beside(right), time);
                canvas.Restore();
                canvas.Save();
                canvas.Translate(RightView, 0);
                Places.DrawStage(canvas, right, time);
                canvas.Restore();
            });
            // The lamps' layer is stretched over the street, and its posts stand upright: held at half its height it
            // keeps their sides as sharp, for 4.8 MB less of a layer that is nearly all clear.
            var lamps = Picture.Share(new(Width, Height), 1, 0.5f);
            yield return Layer(
                $"walkbg_top_{asset:00}_{top:00}_01",
                LabelsOf(row),
                lamps,
                Picture.Shrunk(new(Width, Height), lamps, canvas => DrawLamps(canvas, time))
            );
        }
        foreach (var row in rooms.DistinctBy(row => (row.Int("live_bg_bot"), row.Int("time_zone"))))
            yield return Layer(
                $"livebg_bot_{row.Int("live_bg_bot"):000}_{row.Int("time_zone"):00}",
                LabelsOf(row),
                new(ViewWidth, PavementHeight),
                DrawPavement
            );
    }

    /// <summary>The street's right room shows the next place along the shore.</summary>
    static Place Beside(Place place) => place == Place.Street ? Place.Harbour : Place.Street;

    /// <summary>A kerb line at the foot of the street; the rest is clear, so the street shows through.</summary>
    static void DrawPavement(SKCanvas canvas)
    {
        using var kerb = new SKPaint { Color = new SKColor(0x5A, 0x55, 0x50, 0x60), IsAntialias = true };
        canvas.DrawRect(0, PavementHeight - 14, ViewWidth, 14, kerb);
    }

    /// <summary>Lamp posts in front of everyone, two in each room, lit at night.</summary>
    static void DrawLamps(SKCanvas canvas, TimeOfDay time)
    {
        using var post = new SKPaint { Color = new SKColor(0x1E, 0x27, 0x48), IsAntialias = true };
        using var glass = new SKPaint
        {
            Color = time == TimeOfDay.Night ? new SKColor(0xFF, 0xE2, 0x9A) : new SKColor(0xEF, 0xE7, 0xD6),
            IsAntialias = true,
        };
        foreach (float x in new[] { 90f, ViewWidth - 90f, RightView + 90f, Width - 90f })
        {
            canvas.DrawRect(x - 5, 260, 10, Height - 260, post);
            canvas.DrawRoundRect(x - 22, 220, 44, 56, 10, 10, post);
            canvas.DrawRoundRect(x - 15, 228, 30, 40, 7, 7, glass);
        }
    }

    static Job Layer(string address, string[] labels, SKSizeI size, Action<SKCanvas> draw) =>
        new([Target.Download(address, labels[0], labels[1..])], AssetKind.Picture, () =>
            Picture.Png(size.Width, size.Height, draw)
        );
}
