/*
 * Turns the main quest tables into picture jobs. Jobs indexes the stages and concerts by id, then
 * yields backgrounds, point icons, the chart with its marker, and the banners. Listing the jobs
 * paints nothing: each holds a closure that draws when the job runs. Addresses are derived from
 * table values, so rows that share a picture are merged before their jobs are yielded.
 */
namespace Kelv.Content;

/// <summary>
/// The pictures of the quest maps: each stage's background, the round picture of every map point, the chart of the
/// bay with the marker of the current chapter's point, and the chapters' banners.
/// </summary>
sealed class QuestMaps : IProducer
{
    const int ConcertArea = 2;

    /// <summary>The pieces of the chapter chart's template, which the game publishes under the chart's address.</summary>
    const string WorldMapFolder = "quest/world_map/";
    static readonly SKSizeI Size = Places.Size,
        Point = new(160, 160),
        Banner = new(480, 120),
        Chart = new(720, 560);

    public string[] Code => [.. Places.Code, "scenery"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var tables = TableSet.Of(sources);
        // ToDictionary throws on a repeated stage_id, so ids must be unique in the table.
        var stages = tables["main_quest"].Rows.ToDictionary(stage => stage.Int("stage_id"));
        var concerts = tables["concert_main_chara"].Rows.ToDictionary(concert => concert.Int("id"));

        foreach (var asset in stages.Values.Select(stage => stage["asset_id"]).Distinct())
        {
            var label = $"main_quest_{asset}";
            var place = Util.Place(asset);
            yield return Opaque(Target.Download($"{place}_quest_bg", label), Size, canvas =>
                Places.Draw(canvas, Place.Harbour, TimeOfDay.Day, Size)
            );
            yield return Opaque(Target.Download($"{place}_01_quest_bg", label), Size, canvas =>
                Places.Draw(canvas, Place.Harbour, TimeOfDay.Night, Size)
            );
        }

        // Keyed by address: TryAdd keeps the first area that asks for a picture, with that area's
        // label, and later areas with the same address add no second job.
        var icons = new Dictionary<string, (Target Target, Action<SKCanvas> Draw)>();
        foreach (var area in tables["main_quest_area"].Rows)
        {
            // An area must name a stage that exists; the indexer throws otherwise.
            var asset = stages[area.Int("stage_id")]["asset_id"];
            var label = $"main_quest_{asset}";
            if (area.Int("area_type") == ConcertArea)
            {
                // A concert area whose concert is not in the table gets no icon, and the rest go
                // on.
                if (!concerts.TryGetValue(area.Int("concert_id"), out var concert))
                    continue;
                var address = $"parts_point_map_con_{Util.Place(concert["asset"]):00}";
                icons.TryAdd(
                    address,
                    (Target.Download(address, label), canvas => Round(canvas, Place.Hall, TimeOfDay.Night))
                );
                continue;
            }
            // live_bg packs two values: 42 gives place 4 and time 2.
            var (place, time) = ((Place)(area.Int("live_bg") / 10), (TimeOfDay)(area.Int("live_bg") % 10));
            // With asset "3_12", a live_bg of 42 gives parts_point_map_03_004_02, and 40 gives
            // parts_point_map_03_004, since time 0 adds no suffix.
            var icon =
                $"parts_point_map_{Util.Place(asset):00}_{(int)place:000}" + (time == 0 ? "" : $"_{(int)time:00}");
            icons.TryAdd(icon, (Target.Download(icon, label), canvas => Round(canvas, place, time)));
        }
        foreach (var (target, draw) in icons.Values)
            yield return new(target, AssetKind.Picture, () => Picture.Png(Point.Width, Point.Height, draw));

        yield return new(Target.Packaged(WorldMapFolder + "chart"), AssetKind.Picture, () =>
            Picture.Png(Chart.Width, Chart.Height, BayChart.Draw)
        );
        yield return new(Target.Packaged(WorldMapFolder + "marker"), AssetKind.Skeleton, WorldMapMarker.Skeleton);
        Place[] chapterPlaces = [Place.MusicRoom, Place.Station, Place.Lighthouse];
        foreach (var stage in stages.Values.Where(stage => stage.Int("type") == 1 && stage.Int("hard_base_stage") == 0))
        {
            // Stage ids count from 1: stages 1, 2 and 3 take the three places in turn and stage 4
            // starts again at the first. An id of 0 would give index -1 and throw.
            var place = chapterPlaces[(stage.Int("stage_id") - 1) % chapterPlaces.Length];
            yield return Opaque(
                Target.Download($"ms_que_map_{stage.Int("stage_id"):000}", "world_map"),
                Banner,
                canvas => Places.Draw(canvas, place, TimeOfDay.Evening, Banner)
            );
        }
    }

    /// <summary>A place seen through a round window with a gold rim.</summary>
    static void Round(SKCanvas canvas, Place place, TimeOfDay time)
    {
        var centre = new SKPoint(Point.Width / 2f, Point.Height / 2f);
        var radius = Point.Width / 2f - 6;
        // The restore undoes both the clip and the shift before the rim is drawn; otherwise the
        // clip would cut off the rim's outer half.
        using (new SKAutoCanvasRestore(canvas))
        {
            using var builder = new SKPathBuilder();
            builder.AddCircle(centre.X, centre.Y, radius);
            using var path = builder.Detach();
            canvas.ClipPath(path, antialias: true);
            // The place is painted 352 by 208 and shifted by -96 and -40, so the window's centre
            // falls on 176, 120: midway across and a little below the middle.
            canvas.Translate(-Point.Width * 0.6f, -Point.Height * 0.25f);
            Places.Draw(canvas, place, time, new SKSize(Point.Width * 2.2f, Point.Height * 1.3f));
        }
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
            Color = new SKColor(0xC9, 0xA2, 0x4B),
        };
        canvas.DrawCircle(centre, radius, rim);
    }

    /// <summary>
    /// JPEG keeps no transparency, so draw has to cover the whole picture.
    /// </summary>
    static Job Opaque(Target target, SKSizeI size, Action<SKCanvas> draw) =>
        new(target, AssetKind.Picture, () => Picture.Jpeg(size.Width, size.Height, draw));

    /// <summary>
    /// Text whose first part is not a whole number gives 0 instead of throwing.
    /// </summary>
    static class Util
    {
        /// <summary>The place of an asset id such as "1" or "3_12".</summary>
        public static int Place(string assetId) => int.TryParse(assetId.Split('_')[0], out var place) ? place : 0;
    }
}
