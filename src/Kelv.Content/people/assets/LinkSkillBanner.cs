namespace Kelv.Content;

/// <summary>
/// The band that heads the link skills before the first turn: it opens from its middle line ("spi_start"), holds while
/// the skills are read ("spi_loop") and closes again ("spi_end").
/// </summary>
sealed class LinkSkillBanner : IProducer
{
    /// <summary>The band's teal, the accent of the battle's panels.</summary>
    static readonly SKColor Teal = new(0xFF2F8F9D);

    const float HalfWidth = 1580;
    const float HalfHeight = 155;

    public string[] Code => [.. Figure.Code, "places"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        [new(Target.Packaged("Battle/LinkSkillBanner"), AssetKind.Skeleton, () => Banner())];

    static byte[] Banner()
    {
        var sheet = new Sheet<int>(2048, 512, "banner");
        var band = sheet.Add(0, new(-HalfWidth, -HalfHeight - 8, HalfWidth, HalfHeight + 8), (pen, _) => DrawBand(pen));
        var title = sheet.Add(0, new(-520, -90, 520, 90), (pen, _) =>
            new Lettering(124, Tones.White) { Outline = Tones.Ink }.Draw(pen.Canvas, "リンクスキル", 0, 0)
        );
        BoneData[] bones = [Sheet<int>.Bone("root", null), Sheet<int>.Bone("band", "root")];
        SlotData[] slots = [new("band", "band", [band]), new("title", "band", [title])];
        SkeletonAnimation[] animations =
        [
            new("spi_start", 0.2f, [new("band", Channel.ScaleY, new Key(0, 0), new Key(0.2f, 1, Ease.Out))]),
            new("spi_loop", 1, [new("band", Channel.ScaleY, new Key(0, 1))]),
            new("spi_end", 0.3f, [new("band", Channel.ScaleY, new Key(0, 1), new Key(0.3f, 0))]),
        ];
        return Job.Skeleton(new SkeletonData(sheet.Pages, bones, slots, animations), sheet.Png(0));
    }

    static void DrawBand(Pen pen)
    {
        var band = Shape.Box(-HalfWidth, -HalfHeight, HalfWidth, HalfHeight, 0);
        pen.Fade(band, -HalfHeight, HalfHeight, Teal.Light(0.16f), Teal.Mix(Tones.Ink, 0.08f));
        pen.Outline(Shape.Line(new(-HalfWidth, -HalfHeight), new(HalfWidth, -HalfHeight)), Tones.White, 7);
        pen.Outline(Shape.Line(new(-HalfWidth, HalfHeight), new(HalfWidth, HalfHeight)), Tones.White, 7);
    }
}
