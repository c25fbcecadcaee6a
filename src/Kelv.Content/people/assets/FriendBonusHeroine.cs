namespace Kelv.Content;

/// <summary>
/// The heroine of the friend bonus window: for each bonus step she springs up in a pose of her own, with more stars
/// the higher the step, and then sways in time. Each step has a start and a loop, "spi_start_1" and "spi_loop_1".
/// </summary>
sealed class FriendBonusHeroine : IProducer
{
    const int HeroineId = 0;
    const float StartSeconds = 1.2f;
    const float LoopSeconds = 2.4f;

    /// <summary>The names of the steps, and how she greets each.</summary>
    static readonly (int Step, Pose Pose, Expression Face)[] Steps =
    [
        (1, Pose.Stand, Expression.Smile),
        (10, Pose.Wave, Expression.Smile),
        (30, Pose.Peace, Expression.Laugh),
        (60, Pose.Cheer, Expression.Laugh),
        (100, Pose.Hold, Expression.Wink),
    ];

    /// <summary>Where the stars twinkle about her, in drawing units from the centre of her face, y down.</summary>
    static readonly Vector2[] StarPlaces =
    [
        new(-230, -120),
        new(240, -40),
        new(-260, 220),
        new(250, 300),
        new(-150, -250),
        new(180, -230),
    ];

    public string[] Code => Figure.Code;

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var heroine = Cast.Of(sources).People[HeroineId];
        yield return new(Target.Packaged("FriendBonus/Heroine"), AssetKind.Skeleton, () => Skeleton(heroine))
        {
            Inputs = Cast.Files,
        };
    }

    static byte[] Skeleton(Person heroine)
    {
        var sheet = new Sheet<int>(2048, 1024, "heroine");
        var figures = Steps
            .Select(step =>
            {
                var figure = new Figure(heroine)
                {
                    Costume = Costume.Concert,
                    Pose = step.Pose,
                    Expression = step.Face,
                };
                return sheet.Add(0, new(-300, -300, 300, 620), (pen, _) => figure.Draw(pen.Canvas, new(0, 0), 1));
            })
            .ToList();
        var star = sheet.Add(0, new(-48, -48, 48, 48), (pen, _) => pen.Flat(Shape.Star(0, 0, 44, 4, 0.3f), Tones.Gold));

        BoneData[] bones =
        [
            Sheet<int>.Bone("root", null),
            Sheet<int>.Bone("heroine", "root"),
            .. StarPlaces.Select((place, index) => Sheet<int>.Bone($"star{index}", "root", place)),
        ];
        SlotData[] slots =
        [
            .. Steps.Select(
                (step, index) => new SlotData($"heroine_{step.Step}", "heroine", [figures[index]], Alpha: 0)
            ),
            .. StarPlaces.Select((_, index) => new SlotData($"star{index}", $"star{index}", [star], Alpha: 0)),
        ];
        SkeletonAnimation[] animations =
        [
            .. Steps.SelectMany(
                (step, index) => new[] { Start(step.Step, stars: index + 2), Loop(step.Step, stars: index + 2) }
            ),
        ];
        return Job.Skeleton(new SkeletonData(sheet.Pages, bones, slots, animations), sheet.Png(0));
    }

    /// <summary>She rises into view and springs to her full height, and the stars pop out one after another.</summary>
    static SkeletonAnimation Start(int step, int stars)
    {
        List<Timeline> timelines =
        [
            new($"heroine_{step}", Channel.Alpha, new Key(0, 0), new Key(0.3f, 1)),
            new("heroine", Channel.Y, new Key(0, -40), new Key(0.45f, 6, Ease.Out), new Key(0.7f, 0, Ease.InOut)),
            new("heroine", Channel.ScaleX, new Key(0, 0.9f), new Key(0.45f, 1.04f, Ease.Out), new Key(0.7f, 1)),
            new("heroine", Channel.ScaleY, new Key(0, 0.9f), new Key(0.45f, 1.04f, Ease.Out), new Key(0.7f, 1)),
        ];
        for (int index = 0; index < stars; index++)
        {
            float from = 0.4f + 0.1f * index;
            string name = $"star{index}";
            timelines.Add(new(name, Channel.Alpha, new Key(0, 0), new Key(from, 0), new Key(from + 0.15f, 1)));
            timelines.Add(
                new(name, Channel.ScaleX, new Key(from, 0.2f), new Key(from + 0.25f, 1.3f), new Key(from + 0.4f, 1))
            );
            timelines.Add(
                new(name, Channel.ScaleY, new Key(from, 0.2f), new Key(from + 0.25f, 1.3f), new Key(from + 0.4f, 1))
            );
        }
        return new($"spi_start_{step}", StartSeconds, timelines);
    }

    /// <summary>She sways gently, and her stars twinkle in turn.</summary>
    static SkeletonAnimation Loop(int step, int stars)
    {
        List<Timeline> timelines =
        [
            new($"heroine_{step}", Channel.Alpha, new Key(0, 1)),
            new(
                "heroine",
                Channel.Y,
                new Key(0, 0),
                new Key(LoopSeconds / 2, 5, Ease.InOut),
                new Key(LoopSeconds, 0, Ease.InOut)
            ),
            new(
                "heroine",
                Channel.Rotation,
                new Key(0, 0),
                new Key(LoopSeconds / 4, 1.2f, Ease.InOut),
                new Key(LoopSeconds * 3 / 4, -1.2f, Ease.InOut),
                new Key(LoopSeconds, 0, Ease.InOut)
            ),
        ];
        for (int index = 0; index < stars; index++)
        {
            float phase = LoopSeconds * index / stars;
            string name = $"star{index}";
            timelines.Add(
                new(
                    name,
                    Channel.Alpha,
                    new Key(0, Twinkle(-phase)),
                    new Key(LoopSeconds / 2, Twinkle(LoopSeconds / 2 - phase), Ease.InOut),
                    new Key(LoopSeconds, Twinkle(-phase), Ease.InOut)
                )
            );
            timelines.Add(new(name, Channel.Rotation, new Key(0, 0), new Key(LoopSeconds, 90)));
        }
        return new($"spi_loop_{step}", LoopSeconds, timelines);
    }

    /// <summary>Bright at the start of the loop and faint half way through, shifted by a star's phase.</summary>
    static float Twinkle(float time) => 0.55f + 0.45f * MathF.Cos(MathF.Tau * time / LoopSeconds);
}
