namespace KelvApp;

public sealed partial class SkillRoadPanelInfo
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "Window",
                700,
                420,
                Kit.Title("Title"),
                Kit.Box("Icon", Theme.Glossy(Theme.Accent, 16), Kit.Icon("Symbol", "note", 56).Tinted(Theme.Paper))
                    .Sized(104, 104)
                    .AtTopLeft(48, 104),
                Kit.Paragraph("Info").Aligned(Alignment.Left).Sized(480, 104).AtTopLeft(176, 104),
                Kit.Label("State")
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Left)
                    .Sized(600, 36)
                    .AtTopLeft(48, 228),
                Kit.Caption("Cost").Aligned(Alignment.Left).Squeezed().Sized(600, 32).AtTopLeft(48, 270),
                Kit.Ok(label: "閉じる").AsOnlyButton()
            )
        );
}
