namespace KelvApp;

public sealed partial class SkillRoadPanelInfo
{
    /// <summary>The large window also names the skill that the panel teaches; the small one has no room for it.</summary>
    /// <summary>A window's opening and closing; "Default" holds whichever pose the last of them left.</summary>
    static readonly Clip[] WindowMotions =
    [
        Motions.Window[0] with
        {
            Name = "Closed",
        },
        Motions.Window[1],
        Motions.Window[2],
        new("Default"),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            Kit.Group(
                    "PanelInfo",
                    Kit.Sheet(
                            "window_001",
                            700,
                            400,
                            Kit.Title("txt_PanelName"),
                            PanelIcon(),
                            Kit.Paragraph("txt_PanelInfo").Aligned(Alignment.Left).Sized(480, 56).AtTopLeft(176, 104),
                            Kit.Label("txt_SkillName", "", 22)
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Sized(480, 30)
                                .AtTopLeft(176, 168),
                            Kit.Caption("txt_SKillInfo").Aligned(Alignment.Left).Sized(480, 48).AtTopLeft(176, 200),
                            Kit.Ok(label: "閉じる").AsOnlyButton()
                        )
                        .Opening(WindowMotions)
                )
                .Hidden(),
            Kit.Group(
                    "PanelInfo_1",
                    Kit.Sheet(
                            "window_001",
                            700,
                            340,
                            Kit.Title("txt_PanelName"),
                            PanelIcon(),
                            Kit.Paragraph("txt_PanelInfo").Aligned(Alignment.Left).Sized(480, 96).AtTopLeft(176, 104),
                            Kit.Ok(label: "閉じる").AsOnlyButton()
                        )
                        .Opening(WindowMotions)
                )
                .Hidden()
        );

    /// <summary>The panel's symbol; each of its four amounts has a label of its own, of which one at most is filled.</summary>
    static Node PanelIcon() =>
        Kit.Area(
                "PanelIcon",
                104,
                104,
                [
                    // The window only shows the panel: its pressed and disabled looks stay unseen.
                    Kit.Area(
                        "PanelButton/Button",
                        104,
                        104,
                        Kit.Photo("Normal", 104, 104),
                        Kit.Photo("Press", 104, 104).Hidden(),
                        Kit.Photo("Disable", 104, 104).Hidden()
                    ),
                    .. Enumerable
                        .Range(1, 4)
                        .Select(n =>
                            Kit.Label($"txt_Text{n}", "", 20).Bold().Outlined(Theme.Ink).Sized(104, 28).AtBottom(-6)
                        ),
                ]
            )
            .Sized(104, 104)
            .AtTopLeft(48, 104);
}
