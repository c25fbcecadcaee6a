/*
 * Builds one skeleton with two animations for the opening of the finale, a plain one and one with
 * an extra line and two stars. Banner draws the parts onto a sheet, hangs them on bones and slots
 * of the same names, and adds both animations from Start. The timelines find their parts by those
 * names, so a renamed part must change in all these places.
 */
namespace Kelv.Content;

/// <summary>The banner that opens the finale, and its golden form for a finale with the gauge at its cap.</summary>
sealed class FinaleBanner : IProducer
{
    /// <summary>
    /// Length of both animations; the fade-outs are reckoned back from it, so the key times in
    /// Start must stay below it.
    /// </summary>
    const float Seconds = 2.5f;

    public string[] Code => [.. Figure.Code, "places"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        [
            new(Target.Download("battle/finale_start", "spine_finale_cutin"), AssetKind.Skeleton, () => Banner())
            {
                Inputs = Cast.Files,
            },
        ];

    static byte[] Banner()
    {
        var sheet = new Sheet<int>(2048, 1024, "banner");
        // The bounds must hold all that the part draws. The band reaches 150 up and down, which
        // leaves 20 to spare.
        var band = sheet.Add(0, new(-1600, -170, 1600, 170), (pen, _) => DrawBand(pen));
        var title = sheet.Add(0, new(-900, -150, 900, 150), (pen, _) => DrawTitle(pen, "フィナーレ", Tones.Gold));
        var special = sheet.Add(0, new(-500, -70, 500, 70), (pen, _) => DrawTitle(pen, "スペシャル", Tones.Paper, 110));
        var star = sheet.Add(0, new(-90, -90, 90, 90), (pen, _) =>
            pen.Flat(Shape.Star(0, 0, 86, 4, 0.22f), Tones.Gold)
        );
        Func<string, string?, Vector2, BoneData> bone = Sheet<int>.Bone;
        BoneData[] bones =
        [
            bone("root", null, default),
            bone("band", "root", default),
            bone("title", "root", default),
            bone("special", "root", new(0, -230)),
            bone("star_l", "root", new(-760, -60)),
            bone("star_r", "root", new(760, 60)),
        ];
        // Every slot starts invisible. The plain animation has no timelines for the special line
        // and the stars, so this alone keeps them hidden there.
        SlotData[] slots =
        [
            new("band", "band", [band], Alpha: 0),
            new("title", "title", [title], Alpha: 0),
            new("special", "special", [special], Alpha: 0),
            new("star_l", "star_l", [star], Alpha: 0),
            new("star_r", "star_r", [star], Alpha: 0),
        ];
        return Job.Skeleton(
            new SkeletonData(sheet.Pages, bones, slots, [Start("spi_start", false), Start("spi_start2", true)]),
            sheet.Png(0)
        );
    }

    /// <summary>The band sweeps in, the title drops on it and holds; the special form adds its line and stars.</summary>
    static SkeletonAnimation Start(string name, bool isSpecial)
    {
        // Band and title overshoot before they settle: the band reaches 1.05 at 0.3 s, and the
        // title falls from 1.6 to 0.95 before it rests at 1. ScaleX and ScaleY of the title need
        // equal keys, or the lettering would distort.
        List<Timeline> timelines =
        [
            new("band", Channel.ScaleX, new Key(0, 0.05f), new Key(0.3f, 1.05f), new Key(0.4f, 1)),
            FadeInAndOut("band", 0, 0.15f),
            FadeInAndOut("title", 0.2f, 0.4f),
            new("title", Channel.ScaleX, new Key(0.2f, 1.6f), new Key(0.45f, 0.95f), new Key(0.55f, 1)),
            new("title", Channel.ScaleY, new Key(0.2f, 1.6f), new Key(0.45f, 0.95f), new Key(0.55f, 1)),
        ];
        // The right star runs 0.1 s behind the left and turns the other way. Both fade from their
        // peak right to the end, without the hold that FadeInAndOut gives.
        if (isSpecial)
            timelines.AddRange([
                FadeInAndOut("special", 0.5f, 0.7f),
                new("star_l", Channel.Alpha, new Key(0.5f, 0), new Key(0.7f, 1), new Key(Seconds, 0)),
                new("star_l", Channel.Rotation, new Key(0.5f, 0), new Key(Seconds, 180)),
                new("star_r", Channel.Alpha, new Key(0.6f, 0), new Key(0.8f, 1), new Key(Seconds, 0)),
                new("star_r", Channel.Rotation, new Key(0.6f, 0), new Key(Seconds, -180)),
            ]);
        return new(name, Seconds, timelines);
    }

    /// <summary>Fades the part in from <c>from</c> to <c>shown</c> and out over the last 0.3 s.</summary>
    static Timeline FadeInAndOut(string part, float from, float shown) =>
        new(part, Channel.Alpha, new Key(from, 0), new Key(shown, 1), new Key(Seconds - 0.3f, 1), new Key(Seconds, 0));

    static void DrawBand(Pen pen)
    {
        var band = Shape.Box(-1600, -150, 1600, 150, 0);
        pen.Fade(band, -150, 150, Tones.Ink.Light(0.15f), Tones.Ink, Tones.Ink.Light(0.1f));
        pen.Outline(Shape.Line(new(-1600, -130), new(1600, -130)), Tones.Gold, 5);
        pen.Outline(Shape.Line(new(-1600, 130), new(1600, 130)), Tones.Gold, 5);
        // Five faint lines from -36 to 36, like a stave, behind the title.
        for (int line = -2; line <= 2; line++)
            pen.Outline(Shape.Line(new(-1500, 18 * line), new(1500, 18 * line)), Tones.Paper.Faded(0.12f), 2);
    }

    /// <summary>
    /// The default size suits the main title; a longer text or larger size needs wider bounds where
    /// Banner adds the part.
    /// </summary>
    static void DrawTitle(Pen pen, string text, SKColor colour, float size = 230) =>
        new Lettering(size, colour) { Outline = Tones.Ink }.Draw(pen.Canvas, text, 0, 0);
}
