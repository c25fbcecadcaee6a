namespace Kelv.Content;

/// <summary>The scenes behind the scout screen, one for each row of its background table, at the screen's full height.</summary>
sealed class GachaBackgrounds : IProducer
{
    const string File = "tables/scout/gacha_bg.csv";

    public string[] Code => [.. Shot.Code, "scenery"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        from row in sources.Csv(File).Rows
        let shot = new Shot(row.Enum<Place>("place"), row.Enum<TimeOfDay>("time")) { Blur = 2.4f }
        select new Job(Target.Download($"sc_bg_{row.Int("id"):000}", "gacha"), AssetKind.Picture, () =>
            Picture.Jpeg(Places.Size.Width, Places.Size.Height, canvas => Draw(canvas, shot))
        )
        {
            Inputs = [File],
        };

    /// <summary>A soft gold light from above, so that the windows in front stand out from the scene.</summary>
    static void Draw(SKCanvas canvas, Shot shot)
    {
        shot.DrawBackdrop(canvas);
        shot.DrawAir(canvas, 0);
        var pen = new Pen(canvas);
        pen.Glow(Places.Size.Width / 2f, 0, 900, 420, Tones.Gold.WithAlpha(70));
    }
}
