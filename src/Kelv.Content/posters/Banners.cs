/*
 * Turns each row of the banner table into a picture of one member before a place, with a headline
 * and a caption. Jobs and the contact sheet's Draw both go through Read, which parses the row and
 * returns a painter; the private Draw then does the painting on whatever canvas it receives. A new
 * column therefore needs reading in one place only.
 */
namespace Kelv.Content;

/// <summary>The banners of the home screen and of events: a member, a place and a headline.</summary>
sealed class Banners : IProducer, IContactSheet
{
    const string File = "posters/banners.csv";

    static readonly SKSizeI Size = new(800, 240);

    public string[] Code => [.. Shot.Code, "posters"];

    public string Name => "banners";

    /// <summary>
    /// Parses each row while the jobs are listed, so a bad value fails there and not when the
    /// picture is made. One picture serves two targets: id 7 gives banner_0007 and
    /// banner/sc_ban_0007.
    /// </summary>
    public IEnumerable<Job> Jobs(Sources sources) =>
        from row in sources.Csv(File).Rows
        let number = row.Int("id")
        let banner = Read(row, sources)
        select new Job(
            [
                Target.Download($"banner_{number:0000}", "banner"),
                Target.Download($"banner/sc_ban_{number:0000}", "banner"),
            ],
            AssetKind.Picture,
            () => Picture.Png(Size.Width, Size.Height, banner)
        )
        {
            Inputs = [File, .. Cast.Files],
        };

    public SKImage Draw(Sources sources) =>
        Picture.Grid(sources.Csv(File).Rows, 2, Size, (canvas, row) => Read(row, sources)(canvas));

    static Action<SKCanvas> Read(Csv.Row row, Sources sources)
    {
        var person = row.Reference("person", Cast.Of(sources).People);
        var figure = new Figure(person)
        {
            Pose = row.Enum<Pose>("pose"),
            Costume = row.Enum<Costume>("costume"),
            Expression = Expression.Smile,
            Wind = 40,
        };
        var shot = new Shot(
            row.Enum<Place>("place"),
            row.Enum<TimeOfDay>("time"),
            new Actor(figure, 1085, 365, 0.82f, 4)
        );
        var (colour, headline, caption) = (row.Colour("colour"), row["headline"], row["caption"]);
        return canvas => Draw(canvas, shot, colour, headline, caption);
    }

    static void Draw(SKCanvas canvas, Shot shot, SKColor colour, string headline, string caption)
    {
        var (pen, outline) = (new Pen(canvas), Shape.Box(3, 3, Size.Width - 3, Size.Height - 3, 20));
        pen.Inside(outline, () =>
        {
            canvas.Scale((float)Size.Width / Places.Size.Width);
            // Follows the scaling, so the 200 cut from the top are units of the place, not banner
            // pixels.
            canvas.Translate(0, -200);
            shot.DrawBackdrop(canvas);
            // The glow lies between backdrop and actors: it calms the ground behind the words
            // without tinting the member.
            pen.Glow(330, 400, 760, 420, colour.Faded(0.85f));
            shot.DrawActors(canvas);
            shot.DrawAir(canvas, 0);
        });
        pen.Outline(outline, Tones.Gold, 2.4f);
        new Lettering(68, Tones.White) { Outline = colour.Edge(), MaxWidth = 480 }.Draw(canvas, headline, 275, 92);
        pen.Flat("M 40,152 L 510,152 L 496,177 L 510,202 L 40,202 L 54,177", Tones.Paper);
        // The ribbon's notches reach in to 54 and 496; 420 centred on 275 spans 65 to 485 and
        // stays between them.
        new Lettering(31, colour.Edge()) { IsSans = true, MaxWidth = 420 }.Draw(canvas, caption, 275, 177);
    }
}
