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
                Kit.Title("txt_PanelName"),
                Kit.Box(
                        "Icon",
                        Theme.Glossy(Theme.Accent, 16),
                        Kit.Icon("Symbol", "note", 56).Tinted(Theme.Paper),
                        Kit.Label("UpNum", "", 20).Bold().Tinted(Theme.GoldLight).Sized(104, 28).AtBottom(2)
                    )
                    .Sized(104, 104)
                    .AtTopLeft(48, 104),
                Kit.Paragraph("txt_PanelInfo").Aligned(Alignment.Left).Sized(480, 56).AtTopLeft(176, 104),
                Kit.Group(
                        "Skill",
                        Kit.Label("txt_SkillName", "", 22)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Sized(480, 30)
                            .AtTopLeft(176, 164),
                        Kit.Caption("txt_SKillInfo").Aligned(Alignment.Left).Sized(480, 48).AtTopLeft(176, 196)
                    )
                    .Fill(),
                Kit.Label("State")
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Left)
                    .Sized(600, 36)
                    .AtTopLeft(48, 248),
                Kit.Caption("Cost").Aligned(Alignment.Left).Squeezed().Sized(600, 32).AtTopLeft(48, 286),
                Kit.Ok(label: "閉じる").AsOnlyButton()
            )
        );
}
