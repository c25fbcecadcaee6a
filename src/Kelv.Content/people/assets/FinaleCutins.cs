namespace Kelv.Content;

/// <summary>
/// Each member's finale cut-in: a ribbon in their colour sweeps across the screen, then they lean in with their
/// instrument. The game shows one copy of the skeleton for the opening and one for the cut-in proper.
/// </summary>
sealed class FinaleCutins : IProducer
{
    const float Seconds = 2.2f;

    public string[] Code => Figure.Code;

    public IEnumerable<Job> Jobs(Sources sources) =>
        from person in Cast.Of(sources).People.Values
        where person.Role == Role.Member
        select new Job(
            Target.Download($"spine_finale/live_cutin_{person.Id}", "spine_finale_cutin"),
            AssetKind.Skeleton,
            () => Cutin(person)
        )
        {
            Inputs = Cast.Files,
        };

    static byte[] Cutin(Person person)
    {
        // Half the figures' density: the cut-in is drawn into a texture of half the screen's size, so a finer sheet
        // would only cost memory and a longer upload when the finale begins.
        var sheet = new Sheet<Person>(2048, 2304, "cutin") { Density = 0.3f };
        // The tall figure first, the glow and the ribbon stacked beside it: in the order drawn, the figure went under
        // them and the sheet was 2016 by 736, half of it empty.
        var figure = sheet.Add(0, new(-700, -900, 700, 900), (pen, one) => DrawFigure(pen, one));
        var glow = sheet.Add(0, new(-1600, -500, 1600, 500), (pen, _) => DrawGlow(pen));
        var ribbon = sheet.Add(0, new(-1600, -300, 1600, 300), (pen, one) => DrawRibbon(pen, one));
        var sparkle = sheet.Add(0, new(-120, -120, 120, 120), (pen, one) => DrawSparkle(pen, one));
        Func<string, string?, Vector2, BoneData> bone = Sheet<Person>.Bone;
        BoneData[] bones =
        [
            bone("root", null, default),
            bone("ribbon", "root", default),
            bone("chara", "root", new(260, 60)),
            bone("spark_l", "root", new(-520, -220)),
            bone("spark_r", "root", new(620, 240)),
        ];
        SlotData[] slots =
        [
            new("glow", "root", [glow], Alpha: 0),
            new("ribbon", "ribbon", [ribbon]),
            new("chara", "chara", [figure], Alpha: 0),
            new("spark_l", "spark_l", [sparkle], Alpha: 0),
            new("spark_r", "spark_r", [sparkle], Alpha: 0),
        ];
        var data = new SkeletonData(sheet.Pages, bones, slots, [Opening(), Proper()]);
        return Job.Skeleton(data, sheet.Png(person));
    }

    /// <summary>The ribbon unrolls from the left with a flash.</summary>
    static SkeletonAnimation Opening() =>
        new(
            "cin_start",
            0.7f,
            [
                new("ribbon", Channel.ScaleX, new Key(0, 0.02f), new Key(0.35f, 1.08f), new Key(0.5f, 1)),
                new("ribbon", Channel.Alpha, new Key(0, 0), new Key(0.15f, 1)),
                new("glow", Channel.Alpha, new Key(0, 0), new Key(0.3f, 0.9f), new Key(0.7f, 0.4f)),
                new("chara", Channel.Alpha, new Key(0, 0)),
            ]
        );

    /// <summary>The member slides in over the ribbon and holds; sparkles answer on either side.</summary>
    static SkeletonAnimation Proper() =>
        new(
            "cut_in",
            Seconds,
            [
                new("ribbon", Channel.Alpha, new Key(0, 1)),
                new("glow", Channel.Alpha, new Key(0, 0.4f), new Key(0.35f, 1), new Key(Seconds, 0.5f)),
                new("chara", Channel.Alpha, new Key(0, 0), new Key(0.2f, 1)),
                new("chara", Channel.X, new Key(0, 420), new Key(0.3f, -12), new Key(0.45f, 0), new Key(Seconds, -24)),
                new("chara", Channel.ScaleX, new Key(0, 1.1f), new Key(0.3f, 1), new Key(Seconds, 1.03f)),
                new("chara", Channel.ScaleY, new Key(0, 1.1f), new Key(0.3f, 1), new Key(Seconds, 1.03f)),
                new("spark_l", Channel.Alpha, new Key(0, 0), new Key(0.4f, 0), new Key(0.55f, 1), new Key(1.1f, 0)),
                new("spark_l", Channel.Rotation, new Key(0.4f, 0), new Key(1.1f, 90)),
                new("spark_r", Channel.Alpha, new Key(0, 0), new Key(0.6f, 0), new Key(0.75f, 1), new Key(1.4f, 0)),
                new("spark_r", Channel.Rotation, new Key(0.6f, 0), new Key(1.4f, -90)),
            ]
        );

    static void DrawGlow(Pen pen) => pen.Glow(0, 0, 1500, 480, Tones.Paper.Faded(0.55f));

    static void DrawRibbon(Pen pen, Person person)
    {
        var band = (Shape)"M -1600,-170 L 1600,-290 L 1600,170 L -1600,290";
        pen.Fade(band, -290, 290, person.Colour.Light(0.35f), person.Colour, person.Colour.Light(0.15f));
        pen.Outline((Shape)"M -1600,-150 L 1600,-270", Tones.Gold, 6);
        pen.Outline((Shape)"M -1600,270 L 1600,150", Tones.Gold, 6);
        for (int line = 0; line < 5; line++)
        {
            float y = -60 + 30 * line;
            pen.Outline((Shape)$"M -1500,{y + 40} L 1500,{y - 70}", Tones.Paper.Faded(0.35f), 2);
        }
    }

    static void DrawFigure(Pen pen, Person person) =>
        new Figure(person)
        {
            Pose = Pose.Play,
            Costume = Costume.Concert,
            Expression = Expression.Smile,
        }.Draw(pen.Canvas, new(0, -420), 1.6f, lean: -6);

    static void DrawSparkle(Pen pen, Person person)
    {
        var star = Shape.Star(0, 0, 110, tips: 4, waist: 0.2f);
        pen.Glow(0, 0, 80, 80, person.Colour.Light(0.6f).Faded(0.7f));
        pen.Flat(star, Tones.Paper);
    }
}
