namespace Kelv.Content;

/// <summary>The pictures of skills on the battle's cards: the mark of the style that a skill raises.</summary>
sealed class SkillIcons : IProducer
{
    const int Size = 96;

    /// <summary>By the skill tables' icon number.</summary>
    static readonly string[] Marks =
    [
        "packaged/ui/style/melody.svg",
        "packaged/ui/style/rhythm.svg",
        "packaged/ui/style/harmony.svg",
        "packaged/ui/icon/sparkle.svg",
    ];

    public string[] Code => ["drawing", "icons"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        Marks.Select(
            (file, index) =>
                new Job(Target.Download($"icon_active_skill_{index + 1:00}", "item"), AssetKind.Picture, () =>
                    Picture.Png(Size, Size, canvas =>
                        Drawings.Draw(canvas, file, sources.Text(file), new(0, 0, Size, Size))
                    )
                )
                {
                    Inputs = [file],
                }
        );
}
