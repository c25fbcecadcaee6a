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
                Kit.Scroll(
                        "Panels",
                        new ScrollView(),
                        new ColumnLayout
                        {
                            Spacing = 4,
                            StretchesChildren = true,
                            Padding = Padding.Sides(4, 4),
                        }
                    )
                    .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
                    .Sized(540, 340)
                    .AtTopLeft(24, 92),
                PanelNode().Hidden(),
                Kit.Column(
                        "StatusUp",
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

    /// <summary>One listed panel: its symbol with the amount it gives, and its description on one line or several.</summary>
    static Node PanelNode() =>
        Kit.Area(
            "Node_PluralPanel",
            520,
            68,
            Kit.Box(
                    "PanelIcon",
                    Theme.Glossy(Theme.Accent, 10),
                    Kit.Icon("Symbol", "note", 28).Tinted(Theme.Paper).AtTop(6),
                    Kit.Caption("txt_Text4").Bold().Squeezed().Tinted(Theme.Paper).AtBottom(2).Sized(52, 18)
                )
                .Sized(52, 52)
                .AtLeft(6),
            Kit.Label("Name", "", 20).Bold().Squeezed().Aligned(Alignment.Left).Inset(70, 4, 8, 38),
            Kit.Caption("txt_PanelAll_1").Squeezed().Aligned(Alignment.Left).Inset(70, 32, 8, 8),
            Kit.Caption("txt_PanelAll_2").Aligned(Alignment.Left).Inset(70, 28, 8, 2),
            Kit.Solid("line_003", Theme.Quiet.WithAlpha(0.3f)).AcrossBottom(1, 0, 6)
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
