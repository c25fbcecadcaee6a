namespace Kelv.Content;

/// <summary>The cards' layers and thumbnails, and the backgrounds and frames that the lower rarities share.</summary>
sealed class Cards : IProducer
{
    /// <summary>A cut of the finished picture: <see cref="CardArt.Crop"/> explains the span and the face's place.</summary>
    public sealed record Thumbnail(string Prefix, SKSizeI Size, float Span, float FaceAt)
    {
        public void Draw(SKCanvas canvas, CardArt art, SKImage whole) =>
            canvas.DrawImage(whole, art.Crop(Size, Span, FaceAt), SKRect.Create(Size), Picture.Smooth);
    }

    public static readonly Thumbnail Icon = new("card_icon", new(160, 160), 370, 0.46f);
    public static readonly Thumbnail Middle = new("card_middle", new(240, 400), 760, 0.3f);
    static readonly Thumbnail Story = new("story_card", new(320, 180), 470, 0.42f);

    const string Label = "card";

    public string[] Code => [.. Figure.Code, "places"];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var pictures = CardArt.All(sources).ToList();
        string[] inputs = [.. Cast.Files, .. sources.Files("places")];
        return pictures.SelectMany(JobsOf).Concat(SharedJobs(pictures)).Select(job => job with { Inputs = inputs });
    }

    static IEnumerable<Job> JobsOf(CardArt art)
    {
        Target To(string address) => Target.Download(address, Label, $"chara_{art.Card.Person.Id}");

        var name = $"card_{art.ImageId:0000000}";
        yield return Layer(To($"{name}_chara"), art.DrawPerson);
        if (art.IsStill)
        {
            yield return Backdrop(To($"{name}_bg"), art.DrawBackground);
            yield return Layer(To($"{name}_front"), art.DrawFront);
        }

        // The three thumbnails share one rendering, kept only as their own small files.
        Thumbnail[] thumbnails = [Icon, Middle, Story];
        var cuts = new Lazy<byte[][]>(() =>
        {
            using var whole = art.Flatten();
            return
            [
                .. thumbnails.Select(cut =>
                    Picture.Jpeg(cut.Size.Width, cut.Size.Height, canvas => cut.Draw(canvas, art, whole))
                ),
            ];
        });
        foreach (var (index, thumbnail) in thumbnails.Index())
            yield return new(To($"{thumbnail.Prefix}_{art.ImageId:0000000}"), AssetKind.Picture, () =>
                cuts.Value[index]
            );
    }

    static IEnumerable<Job> SharedJobs(List<CardArt> pictures)
    {
        foreach (var (place, time) in pictures.Select(art => (art.Card.Place, art.Time)).Distinct())
            yield return Backdrop(Common($"bg_card_{Card.Background(place, time):000000000}"), canvas =>
                Places.Draw(canvas, place, time, CardArt.Size)
            );
        foreach (var rarity in Enumerable.Range(1, Card.TopRarity - 1))
            yield return Layer(Common($"card_waku_{rarity}"), canvas => CardArt.DrawFrame(canvas, rarity));
        // Nothing but a glow: home shows it as wide as it is and stretches it down, so a quarter of the height keeps it
        // as soft.
        var halo = Picture.Share(CardArt.Size, 1, 0.25f);
        yield return new(Target.Download("parts_home_shitaji", "mypage"), AssetKind.Picture, () =>
            Picture.Png(halo.Width, halo.Height, Picture.Shrunk(CardArt.Size, halo, DrawHomeHalo))
        );

        static Target Common(string address) => Target.Download(address, Label, "chara_common");
    }

    /// <summary>The soft light that lifts a figure off the home background.</summary>
    static void DrawHomeHalo(SKCanvas canvas) =>
        new Pen(canvas).Glow(CardArt.Size.Width / 2, 400, 420, 520, Tones.Paper.Faded(0.3f));

    static Job Layer(Target target, Action<SKCanvas> draw) =>
        new(target, AssetKind.Picture, () => Picture.Png(CardArt.Size.Width, CardArt.Size.Height, draw));

    static Job Backdrop(Target target, Action<SKCanvas> draw) =>
        new(target, AssetKind.Picture, () => Picture.Jpeg(CardArt.Size.Width, CardArt.Size.Height, draw));
}
