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
                Kit.CardIcon("Card", "Art", "Frame", 150).AtTopLeft(48, 100),
                Kit.Label("CardName", "", 20).Bold().Squeezed().Sized(200, 32).AtTopLeft(23, 262),
                Kit.Column(
                        "Values",
                        12,
                        ValueRow("Level", "レベル", "Lv"),
                        ValueRow("Melody", "メロディ"),
                        ValueRow("Rhythm", "リズム"),
                        ValueRow("Harmony", "ハーモニー")
                    )
                    .Sized(520, 248)
                    .AtTopLeft(256, 96),
                Kit.Caption("UsedLabel", "使ったアイテム").Tinted(Theme.Quiet).Sized(200, 28).AtTopLeft(23, 306),
                Kit.Row(
                        "Items",
                        8,
                        Enumerable
                            .Range(1, 4)
                            .Select(slot =>
                                Kit.Area(
                                    $"Item{slot}",
                                    64,
                                    88,
                                    Kit.ItemIcon("Frame", "Icon", null, 56).AtTop(0),
                                    Kit.Caption("Count").Bold().Sized(64, 24).AtBottom(0)
                                )
                            )
                    )
                    .Sized(280, 88)
                    .AtTopLeft(23, 338),
                Kit.Ok().AsOnlyButton()
            )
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
}
