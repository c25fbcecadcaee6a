namespace KelvApp;

public sealed partial class DebugSpine
{
    const float PanelWidth = 700;
    const float RowWidth = PanelWidth - 32;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 1),
            Kit.Camera("Camera/SpineCamera", 2),
            Kit.Camera("Camera/UICamera", 3),
            SeparateBg.Template("SeparateBg"),
            Kit.Canvas("BgCanvas", "Camera/BgCamera", Kit.Solid("Bg", Color.Black).Fill()),
            Kit.Canvas("CharaCanvas", "Camera/SpineCamera", Kit.Group("Chara").At(260, -200)),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "RectMask",
                    Kit.TouchArea("Bg"),
                    Kit.Sheet(
                            "Panel",
                            PanelWidth,
                            5 * DebugViewerKit.RowHeight + 4 * 8 + 32,
                            Kit.Column(
                                    "Rows",
                                    8,
                                    DebugViewerKit.Stepper(
                                        "Spine",
                                        "Name",
                                        RowWidth,
                                        [("Prev10Button", "-10"), ("PrevButton", "-1")],
                                        [("NextButton", "+1"), ("Next10Button", "+10")]
                                    ),
                                    Arrows("Animation"),
                                    Arrows("Face"),
                                    Arrows("BackGround"),
                                    DebugViewerKit.NumberStepper("BackNumber", RowWidth)
                                )
                                .Fill(16)
                        )
                        .AtTopLeft(24, 24),
                    Kit.Column(
                            "Switches",
                            8,
                            DebugViewerKit.Toggle("LoopButton", "ループ:ON"),
                            DebugViewerKit.Toggle("MouthButton", "口パク:OFF"),
                            DebugViewerKit.Toggle("EyeButton", "目パチ:OFF"),
                            DebugViewerKit.Toggle("BackGroundButton", "背景:白黒"),
                            Kit.Label("Scale", "x1.00").Outlined().Sized(200, 48)
                        )
                        .Sized(200, 4 * 72 + 48)
                        .AtTopRight(24, 24),
                    Kit.Row(
                            "Buttons",
                            12,
                            DebugViewerKit.Close(),
                            DebugViewerKit.Toggle("ResetButton", "位置リセット", 180),
                            DebugViewerKit.Toggle("LayerButton", "前後入替", 160),
                            DebugViewerKit.Toggle("PauseButton", "一時停止", 160),
                            DebugViewerKit.Checked("AutoLoadButton", "自動読込", 190),
                            DebugViewerKit.Toggle("LoadButton", "読込", 160),
                            Kit.Button("PlayButton", "再生", ButtonLook.Primary).Sized(180, 64)
                        )
                        .Sized(1286, 64)
                        .AtBottom(24)
                )
            )
        );

    static Node Arrows(string name) =>
        DebugViewerKit.Stepper(name, "Name", RowWidth, [("PrevButton", "◀")], [("NextButton", "▶")]);
}
