namespace KelvApp;

/// <summary>
/// The fitting booth of the heroine's closet and of a member's costume window: a curtain drawn across while the
/// costume changes, and a sparkle as it opens again.
/// </summary>
public static class FittingBooth
{
    public const float Width = 440;
    public const float Height = 420;
    const float SparkleSeconds = 2;

    /// <summary>Beside the booth, over the list of costumes: how many are owned.</summary>
    public static Node CostumeCount() =>
        Kit.Group(
                "CostumeNum",
                Kit.Subheading("Title", "持っている衣装").Inset(left: 16),
                Kit.Label("txt_Num").Bold().Aligned(Alignment.Right).Fill()
            )
            .Inset(508, 92, 44, 562);

    /// <summary>Beside the booth: the list of costumes, whose rows the window gives.</summary>
    public static Node CostumeList(Func<Node> row) =>
        Kit.List("ScrollV_1/ScrollV", row, gap: 12).Inset(500, 136, 36, 120).Recessed();

    /// <summary>Two halves that hang from the booth's top corners, closed at first.</summary>
    public static Node Curtain()
    {
        const float half = Width / 2,
            seconds = 0.35f,
            gathered = 0.22f;
        string[] sides = ["left", "right"];
        var data = new SkeletonData(
            [new("curtain", half, Height)],
            [new("root", null), new("left", "root", X: -half), new("right", "root", X: half, ScaleX: -1)],
            [.. sides.Select(side => new SlotData(side, side, [new(0, 0, 0, half, Height, X: half / 2)]))],
            [Draw("open", 1, gathered), Draw("close", gathered, 1)]
        )
        {
            Atlas = Resources.Load<Texture>("ui/closet/curtain"),
        };
        return new Node("Curtain").With(new Skeleton { Data = data });

        SkeletonAnimation Draw(string name, float from, float to) =>
            new(
                name,
                seconds,
                [.. sides.Select(side => new Timeline(side, Channel.ScaleX, (0, from), (seconds, to, Ease.InOut)))]
            );
    }

    public static Node Sparkles()
    {
        var style = Theme.Glints with
        {
            Burst = 10,
            Area = new(320, 300),
            Lifetime = (0.6f, 1),
            Speed = (10, 40),
            Colors = [Color.White, Theme.GoldLight, Theme.Gold],
        };
        return new Node("Effect").With(new ParticleEmitter { Style = style, PlaysWhenShown = false }).Hidden();
    }

    /// <summary>Plays a curtain's animation once and waits for its end.</summary>
    public static IEnumerator WaitSpine(Skeleton curtain, string animation)
    {
        var playback = curtain.Play(0, animation);
        yield return null;
        yield return Wait.While(() => playback is { HasEnded: false });
    }

    /// <summary>Shows the sparkle and plays it for two seconds; it stays shown until it is stopped.</summary>
    public static IEnumerator Sparkle(ParticleEmitter sparkles)
    {
        sparkles.Node.SetActive(true);
        sparkles.Play();
        yield return Wait.Seconds(SparkleSeconds);
        sparkles.Stop();
    }
}
