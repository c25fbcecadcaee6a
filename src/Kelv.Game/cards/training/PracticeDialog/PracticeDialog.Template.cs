namespace KelvApp;

public sealed partial class PracticeDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "ResultDialog/Window",
                820,
                520,
                Kit.Title("Title", "練習の結果"),
                Kit.Column(
                        "Values",
                        12,
                        ValueRow("Level", "レベル", "Lv"),
                        ValueRow("Melody", "メロディ"),
                        ValueRow("Rhythm", "リズム"),
                        ValueRow("Harmony", "ハーモニー")
                    )
                    .Sized(520, 248)
                    .AtTopLeft(150, 110),
                Kit.Ok().AsOnlyButton()
            ),
            StartWindowPart(),
            // The practice lesson's hand; the dialog places it for the lesson's step.
            Kit.Area(
                "TutoPush",
                80,
                88,
                // Its bob moves the picture within, so that the place the dialog gives the hand stays its own; it
                // points down and to the right, at the OK beside it.
                Kit.Picture("Hand", "ui/ornament/pointer", 80, 88).Turned(60).With(new Animator(Motions.Bob))
            )
        );

    /// <summary>The coins before and after the practice over the items it takes, with Cancel and OK.</summary>
    static Node StartWindowPart() =>
        Kit.Window(
            "StartDialog/Window",
            720,
            440,
            Kit.Title("Title", "練習の確認"),
            Kit.Label("Message", "この内容で練習しますか？").Sized(600, 36).AtTopLeft(60, 92),
            Kit.Panel(
                    "Coins",
                    Kit.Picture("Coin", "ui/currency/coin", 32, 32).AtLeft(20),
                    Kit.Label("Label", "所持コイン").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(64, 0, 400, 0)
                )
                .Sized(600, 56)
                .AtTopLeft(60, 140),
            Kit.Label("BeforeBp", "", 26).Bold().Aligned(Alignment.Right).Sized(150, 56).AtTopLeft(270, 140),
            Kit.Label("Arrow", "▶", 18).Tinted(Theme.Gold).Sized(40, 56).AtTopLeft(440, 140),
            Kit.Label("AfterBp", "", 26)
                .Bold()
                .Tinted(Theme.Accent)
                .Aligned(Alignment.Right)
                .Sized(150, 56)
                .AtTopLeft(490, 140),
            ItemRow(gap: 16, width: 72, height: 96, icon: 64, caption: 26).AtTopLeft(192, 212),
            Kit.Cancel().AsCancel(),
            Kit.Ok().AsOk()
        );

    /// <summary>
    /// A value before and after, either side of the arrow. The level's after label holds only the number, so the row
    /// prints the "Lv" in front of it itself, as the before label writes it.
    /// </summary>
    static Node ValueRow(string name, string label, string unit = "") =>
        Kit.Panel(
                name,
                Kit.Label("Label", label).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(20, 0, 360, 0),
                Kit.Label("Before", "", 26).Bold().Aligned(Alignment.Right).Inset(170, 0, 240, 0),
                Kit.Label("Arrow", "▶", 18).Tinted(Theme.Gold).Inset(290, 0, 200, 0),
                Kit.Label("Unit", unit, 26).Bold().Aligned(Alignment.Left).Inset(336, 0, 152, 0),
                Kit.Label("After", "", 26).Bold().Aligned(Alignment.Left).Inset(unit == "" ? 336 : 368, 0, 24, 0)
            )
            .Sized(520, 52);

    /// <summary>The four items a practice takes, each its icon over its count.</summary>
    static Node ItemRow(float gap, float width, float height, float icon, float caption) =>
        Kit.Row(
                "Items",
                gap,
                Enumerable
                    .Range(1, 4)
                    .Select(slot =>
                        Kit.Area(
                            $"Item{slot}",
                            width,
                            height,
                            Kit.ItemIcon("Frame", "Icon", null, icon).AtTop(0),
                            Kit.Caption("Count").Bold().Sized(width, caption).AtBottom(0)
                        )
                    )
            )
            .Sized(4 * width + 3 * gap, height);
}
