namespace Kelv.Content;

/// <summary>The scenes behind the scout screen, one for each row of its background table, at the screen's full height.</summary>
sealed class GachaBackgrounds : IProducer
{
    const string File = "tables/scout/gacha_bg.csv";

    /// <summary>The still on the play button of a background that has a movie.</summary>
    const int StillWidth = 320,
        StillHeight = 180;

    public string[] Code => [.. Shot.Code, "scenery", "movies"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        foreach (var row in sources.Csv(File).Rows)
        {
            var (place, time) = (row.Enum<Place>("place"), row.Enum<TimeOfDay>("time"));
            var shot = new Shot(place, time) { Blur = 2.4f };
            int id = row.Int("id");
            yield return new Job(Target.Download($"sc_bg_{id:000}", "gacha"), AssetKind.Picture, () =>
                Picture.Jpeg(Places.Size.Width, Places.Size.Height, canvas => Draw(canvas, shot))
            )
            {
                Inputs = [File],
            };
            if (row.Int("movie_flag") <= 0)
                continue;
            // The scene unblurred, slowly drawing nearer: the scout's place shown whole before the draw.
            var clear = new Shot(place, time) { Blur = 0.3f };
            yield return new Job(Target.Download($"sc_mov_{id:000}", $"sc_mov_{id:000}"), AssetKind.Movie, () =>
                Cuts.PushIn(clear, 6).ToMp4()
            )
            {
                Inputs = [File, .. Cast.Files],
            };
            yield return new Job(Target.Download($"parts_mov_{id:000}", "gacha"), AssetKind.Picture, () =>
                Picture.Jpeg(StillWidth, StillHeight, canvas =>
                {
                    canvas.Scale((float)StillWidth / Places.Size.Width, (float)StillHeight / Places.Size.Height);
                    clear.DrawBackdrop(canvas);
                })
            )
            {
                Inputs = [File],
            };
        }
    }

    /// <summary>A soft gold light from above, so that the windows in front stand out from the scene.</summary>
    static void Draw(SKCanvas canvas, Shot shot)
    {
        shot.DrawBackdrop(canvas);
        shot.DrawAir(canvas, 0);
        var pen = new Pen(canvas);
        pen.Glow(Places.Size.Width / 2f, 0, 900, 420, Tones.Gold.WithAlpha(70));
    }
}
