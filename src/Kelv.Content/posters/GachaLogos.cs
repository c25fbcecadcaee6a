/*
 * Makes one 520 by 64 picture per distinct icon number in gacha_case, so rows that share an icon
 * share one file. The first name in each group is both the lettering drawn and the job's recipe.
 */
namespace Kelv.Content;

/// <summary>The logo of each scout: its name in lettering with a gold rule beneath, on a clear ground.</summary>
sealed class GachaLogos : IProducer
{
    static readonly SKSizeI Size = new(520, 64);
    static readonly SKColor Ink = 0xFF24304C;

    public string[] Code => ["posters", "places"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        from row in TableSet.Of(sources)["gacha_case"].Rows
        let name = row["name"]
        group name by row.Int("icon") into logo
        select new Job(Target.Download($"banner/sc_logo_{logo.Key:0000}", "banner"), AssetKind.Picture, () =>
            Picture.Png(Size.Width, Size.Height, canvas => Draw(canvas, logo.First()))
        )
        {
            Recipe = logo.First(),
        };

    static void Draw(SKCanvas canvas, string name)
    {
        var pen = new Pen(canvas);
        pen.Flat("M 4,54 L 380,54 L 372,60 L 4,60", Tones.Gold);
        // Starting at 4 with at most 508 of width, the name ends by 512, inside the 520 picture.
        new Lettering(40, Tones.White)
        {
            Outline = Ink,
            Align = SKTextAlign.Left,
            MaxWidth = Size.Width - 12,
        }.Draw(canvas, name, 4, 28);
    }
}
