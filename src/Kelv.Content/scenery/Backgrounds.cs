namespace Kelv.Content;

/// <summary>The places in every form that a screen loads: behind talks and mini characters, as thumbnails, while loading.</summary>
sealed class Backgrounds : IProducer
{
    static readonly SKSizeI Size = Places.Size,
        Thumbnail = new(320, 180),
        Loading = new(1654, 990);

    // Soft pictures are drawn at a share of the size they fill: the cloud bands, which every screen stretches over its
    // layers (each held whole was 4.6 MB in GL at home), and a sky of nothing but gradients and glows. A stage's sky
    // keeps its size: a live's background draws it as a sprite of its own size.
    const float CloudShare = 0.5f,
        GradientSkyShare = 0.25f;
    static readonly string[] TimeWords = ["day", "eve", "nig"],
        SeasonWords = ["spau", "sum", "win"];

    public string[] Code => [.. Places.Code, "scenery"];

    /// <summary>The place and time of a background's id; its last digit does not matter.</summary>
    public static (Place Place, TimeOfDay Time) Parse(int id) => ((Place)(id / 100), (TimeOfDay)(id / 10 % 10));

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var tables = TableSet.Of(sources);
        HashSet<int> atHome =
        [
            .. tables["mypage_bg"].Rows.Select(row => row.Int("bg_id")),
            .. tables["chara"].Rows.Select(row => row.Int("birth_bg_id")),
        ];
        var whileLoading = tables["loading_tips"].Rows.Select(row => row.Int("bg_id")).ToHashSet();

        foreach (var (place, time) in Places.All)
        {
            var id = IdOf(place, time);
            yield return Layer([Talk(id, "")], Size, canvas => Places.DrawGround(canvas, place, time));
            yield return Opaque([Target.Download($"ms_bg_talk_{id:000000000}", "mypage")], Thumbnail, canvas =>
                Places.Draw(canvas, place, time, Thumbnail)
            );
            var stage = Target.Download(
                $"livebg_top_00_{(int)place:000}_00_{(int)time:00}",
                $"story_bg_{Card.Background(place, time):00000000}"
            );
            yield return Layer([stage], Size, canvas => Places.DrawStage(canvas, place, time));
            if (whileLoading.Contains(id + 1))
                yield return Opaque([Target.Packaged($"loading/bg/bg_talk_{id + 1:000000000}")], Loading, canvas =>
                    Places.Draw(canvas, place, time, Loading)
                );
        }
        // The still pictures behind the story lists: members' stories in the music room, events' in the hall.
        foreach (
            var (id, place, time) in new[] { (1, Place.MusicRoom, TimeOfDay.Evening), (4, Place.Hall, TimeOfDay.Night) }
        )
            yield return Opaque([Target.Packaged($"var/story_select/bg/bg_{id:000}_story")], Size, canvas =>
                Places.Draw(canvas, place, time, Size)
            );
        foreach (var time in Enum.GetValues<TimeOfDay>())
        {
            yield return Opaque(
                [.. Enum.GetValues<Place>().Select(place => Talk(IdOf(place, time), "_sky"))],
                Size,
                canvas => Sky.Draw(canvas, time),
                IsOnlyGradients(time) ? GradientSkyShare : 1
            );
            yield return Opaque(
                [Target.Download($"livebg_sky_00_001_00_{(int)time:00}", "init", "tutorial_story")],
                Size,
                canvas => DrawStageSky(canvas, time)
            );
            foreach (var band in new[] { 0, 1 })
            {
                var seasons = SeasonWords.Select(season =>
                    Target.Download(
                        $"story_cloud_{TimeWords[(int)time]}_{season}_{band:00}",
                        "init",
                        "tutorial_story",
                        "story_bg_cloud"
                    )
                );
                yield return Layer(
                    [.. seasons],
                    new(Sky.BandWidth, Size.Height),
                    canvas => Sky.DrawClouds(canvas, time, isNear: band == 0),
                    CloudShare
                );
            }
        }

        Target Talk(int id, string suffix) =>
            Target.Download(
                $"bg_talk_{id:000000000}{suffix}",
                $"story_bg_{id:00000000}",
                atHome.Contains(id) ? ["mypage"] : []
            );
    }

    /// <summary>By day the sun stands above the picture: the sky is its gradient and the sun's glow, with no edge in it.</summary>
    static bool IsOnlyGradients(TimeOfDay time) => time == TimeOfDay.Day;

    static int IdOf(Place place, TimeOfDay time) => (int)place * 100 + (int)time * 10;

    /// <summary>This sky scrolls as a whole, so it has clouds but no sun.</summary>
    static void DrawStageSky(SKCanvas canvas, TimeOfDay time)
    {
        canvas.Clear(Daylight.At(time).Sky[^1]);
        canvas.Scale(1, 0.65f);
        Sky.Draw(canvas, time, withSun: false);
        Sky.DrawClouds(canvas, time, isNear: false, Size.Width);
        Sky.DrawClouds(canvas, time, isNear: true, Size.Width);
    }

    /// <param name="share">Of the size shown, across and down: see <see cref="Picture.Share"/>.</param>
    static Job Layer(Target[] targets, SKSizeI size, Action<SKCanvas> draw, float share = 1)
    {
        var held = Picture.Share(size, share, share);
        return new(targets, AssetKind.Picture, () =>
            Picture.Png(held.Width, held.Height, Picture.Shrunk(size, held, draw))
        );
    }

    /// <inheritdoc cref="Layer"/>
    static Job Opaque(Target[] targets, SKSizeI size, Action<SKCanvas> draw, float share = 1)
    {
        var held = Picture.Share(size, share, share);
        return new(targets, AssetKind.Picture, () =>
            Picture.Jpeg(held.Width, held.Height, Picture.Shrunk(size, held, draw))
        );
    }
}
