namespace KelvApp;

public sealed partial class BloomingResult
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "BloomingResult",
                820,
                560,
                Kit.Title("Title", "開花の結果"),
                Kit.CardIcon("Card", "Art", "Frame", 150).AtTopLeft(48, 100),
                Kit.Label("CardName", "", 20).Bold().Squeezed().Sized(200, 32).AtTopLeft(23, 262),
                Kit.Row("Stars", 2, Enumerable.Range(1, CardScene.MaxStars).Select(Star))
                    .Sized(200, 30)
                    .AtTopLeft(23, 300),
                Kit.Column(
                        "Values",
                        10,
                        ValueRow("MaxLevel", "レベル上限"),
                        ValueRow("Melody", "メロディ"),
                        ValueRow("Rhythm", "リズム"),
                        ValueRow("Harmony", "ハーモニー"),
                        ValueRow("SpecialAttack", "特効").Hidden()
                    )
                    .Sized(520, 310)
                    .AtTopLeft(256, 96),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>A star lit, unlit or newly gained, with the glint that plays over a new one.</summary>
    static Node Star(int star) =>
        Kit.Switcher($"Star{star}", 26, 26, "ui/card/star_lit", "ui/card/star_unlit", "ui/card/star_new")
            .Holding(
                new Node($"kakuseiStar{star}")
                    .With(new Skeleton { Data = Resources.Load<SkeletonData>(StarSkeleton) })
                    .Scaled(0.45f)
                    .Hidden()
            );

    static Node ValueRow(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Label("Label", label).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(20, 0, 340, 0),
                Kit.Label("Before", "", 26).Bold().Aligned(Alignment.Right).Inset(170, 0, 240, 0),
                Kit.Label("Arrow", "▶", 18).Tinted(Theme.Gold).Inset(290, 0, 200, 0),
                Kit.Label("After", "", 26).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Inset(330, 0, 24, 0)
            )
            .Sized(520, 54);
}
