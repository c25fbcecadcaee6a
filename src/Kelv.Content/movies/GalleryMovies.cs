namespace Kelv.Content;

/// <summary>The story movies that the gallery plays, and the thumbnails of every movie that it lists.</summary>
sealed class GalleryMovies : IProducer
{
    static readonly SKSizeI Thumbnail = new(320, 180);

    public string[] Code => [.. Shot.Code, "sound", "movies"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var scenes = new Scenes(Cast.Of(sources));
        // The opening plays from its own file; the gallery only needs its thumbnail.
        yield return Thumb(1, scenes.OnTheQuay);
        foreach (var (number, shot, line, piece) in Films(scenes))
        {
            string name = $"mv_ev_{number:0000000000}",
                label = $"story_movie_{number:0000000000}";
            // Stories fetch the movie by its file name; the gallery and the debug movie player by its label's name.
            Target[] targets = [Target.Download(name, label), Target.Download(label, label)];
            yield return new(targets, AssetKind.Movie, () =>
            {
                var film = Cuts.PushIn(shot, 6).Captioned(line);
                return film.ToMp4(Music.Soundtrack(sources, piece, film.Seconds).ToOgg());
            }) { Inputs = [.. Cast.Files, "sound"] };
            yield return Thumb(number, shot);
        }
    }

    static (long number, Shot shot, string line, string piece)[] Films(Scenes scenes) =>
        [
            (2, scenes.FirstEnsemble, "四つの音が、はじめてひとつになった。", "HMS001"),
            (3, scenes.AtTheLighthouse, "灯台の下で、もう一度弓をかまえる。", "HMS003"),
            (4, scenes.Concert, "直したばかりの弦で、最初の一音を。", "HMS002"),
        ];

    static Job Thumb(long number, Shot shot) =>
        new(Target.Download($"ms_mv_ev_{number:0000000000}", "gallery"), AssetKind.Picture, () =>
            Picture.Jpeg(Thumbnail.Width, Thumbnail.Height, canvas =>
            {
                using var whole = Picture.Render(Places.Size.Width, Places.Size.Height, shot.Draw);
                canvas.DrawImage(whole, SKRect.Create(Thumbnail), Picture.Smooth);
            })
        )
        {
            Inputs = Cast.Files,
        };
}
