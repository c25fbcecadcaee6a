namespace KelvApp;

public sealed partial class SkillRoadResultDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "Window",
                900,
                560,
                Kit.Title("Title", "スキルロード解放"),
                Kit.Column(
                        "Panels",
                        8,
                        Enumerable
                            .Range(1, MaxRows)
                            .Select(row =>
                                Kit.Panel(
                                        $"Row{row}",
                                        Kit.Box(
                                                "Icon",
                                                Theme.Glossy(Theme.Accent, 10),
                                                Kit.Icon("Symbol", "note", 28).Tinted(Theme.Paper)
                                            )
                                            .Sized(44, 44)
                                            .AtLeft(8),
                                        Kit.Label("Name", "", 20)
                                            .Bold()
                                            .Squeezed()
                                            .Aligned(Alignment.Left)
                                            .Inset(64, 0, 300, 0),
                                        Kit.Caption("Info").Squeezed().Aligned(Alignment.Left).Inset(240, 0, 12, 0)
                                    )
                                    .Sized(520, 56)
                            )
                    )
                    .Sized(520, 312)
                    .AtTopLeft(32, 96),
                Kit.Caption("More").Tinted(Theme.Quiet).Sized(520, 28).AtTopLeft(32, 412),
                Kit.Column(
                        "Values",
                        12,
                        ValueRow("Melody", "メロディ"),
                        ValueRow("Rhythm", "リズム"),
                        ValueRow("Harmony", "ハーモニー")
                    )
                    .Sized(300, 200)
                    .AtTopRight(32, 104),
                Kit.Ok().AsOnlyButton()
            )
        );

    static Node ValueRow(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Caption("Label", label).Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(16, 4, 16, 32),
                Kit.Label("Before", "", 22).Bold().Aligned(Alignment.Left).Inset(16, 24, 150, 4),
                Kit.Label("Arrow", "▶", 16).Tinted(Theme.Gold).Inset(140, 24, 130, 4),
                Kit.Label("After", "", 22).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Inset(170, 24, 16, 4)
            )
            .Sized(300, 60);
}
