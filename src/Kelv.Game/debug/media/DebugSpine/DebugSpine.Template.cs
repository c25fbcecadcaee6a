/*
 * Builds the node tree that the viewer binds to: three cameras, the talk background, a solid
 * backdrop, the character layer and the controls. Bind, InitMain and the caption methods find
 * these nodes by path, so a renamed node must be renamed there too. Arrows and FootButtons supply
 * the repeated parts of the control layer.
 */
namespace KelvApp;

public sealed partial class DebugSpine
{
    const float PanelWidth = 700;
    /// <summary>
    /// The panel starts at x 24 and the rows at 40, so taking off 32 leaves a margin of 16 on both
    /// sides.
    /// </summary>
    const float RowWidth = PanelWidth - 32;
    /// <summary>
    /// Each row is followed by a gap of 8. The panel's height takes off the gap after the fifth row
    /// and adds 16 above and below.
    /// </summary>
    const float RowPitch = DebugViewerKit.RowHeight + 8;

    /// <summary>
    /// The eye and background toggles are not rewritten by InitMain, so their captions here have to
    /// agree with the initial values of m_EyeAnimation and m_BackGroundBW.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 1),
            Kit.Camera("Camera/SpineCamera", 2)
                .Set<Camera>(camera => camera.LayerMask = Layers.Mask(ConstData.defaultLayerName)),
            Kit.Camera("Camera/UICamera", 3),
            SeparateBg.Template("SeparateBg"),
            Kit.Canvas("BgCanvas", "Camera/BgCamera", Kit.Solid("Bg", Color.Black).Fill()),
            new Node("Chara").At(260, -200),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "RectMask",
                    [
                        Kit.TouchArea("Bg"),
                        Kit.Sheet("Panel", PanelWidth, 5 * RowPitch - 8 + 32).AtTopLeft(24, 24),
                        DebugViewerKit
                            .Stepper(
                                "Spine",
                                "Name",
                                RowWidth,
                                [("Prev10Button", "-10"), ("PrevButton", "-1")],
                                [("NextButton", "+1"), ("Next10Button", "+10")]
                            )
                            .AtTopLeft(40, 40),
                        Arrows("Animation").AtTopLeft(40, 40 + RowPitch),
                        Arrows("Face").AtTopLeft(40, 40 + 2 * RowPitch),
                        Arrows("BackGround").AtTopLeft(40, 40 + 3 * RowPitch),
                        DebugViewerKit.NumberStepper("BackNumber", RowWidth).AtTopLeft(40, 40 + 4 * RowPitch),
                        DebugViewerKit.Toggle("LoopButton", "ループ:ON").AtTopRight(24, 24),
                        DebugViewerKit.Toggle("MouthButton", "口パク:OFF").AtTopRight(24, 24 + RowPitch),
                        DebugViewerKit.Toggle("EyeButton", "目パチ:OFF").AtTopRight(24, 24 + 2 * RowPitch),
                        DebugViewerKit.Toggle("BackGroundButton", "背景:白黒").AtTopRight(24, 24 + 3 * RowPitch),
                        DebugViewerKit.Plate("Scale", 200, 48, 22).AtTopRight(24, 24 + 4 * RowPitch),
                        .. FootButtons(),
                    ]
                )
            )
        );

    /// <summary>
    /// The name becomes the first part of the paths looked up elsewhere, such as Face/PrevButton
    /// and Face/Name.
    /// </summary>
    static Node Arrows(string name) =>
        DebugViewerKit.Stepper(name, "Name", RowWidth, [("PrevButton", "◀")], [("NextButton", "▶")]);

    /// <summary>The row of buttons along the foot, from the left.</summary>
    static IEnumerable<Node> FootButtons()
    {
        Node[] buttons =
        [
            DebugViewerKit.Close().Sized(180, DebugViewerKit.RowHeight),
            DebugViewerKit.Toggle("ResetButton", "位置リセット", 180),
            DebugViewerKit.Toggle("LayerButton", "前後入替", 160),
            DebugViewerKit.Toggle("PauseButton", "一時停止", 160),
            DebugCardTemplates.CheckButton("AutoLoadButton", "自動読込").Sized(190, DebugViewerKit.RowHeight),
            DebugViewerKit.Toggle("LoadButton", "読込", 160),
            Kit.Button("PlayButton", "再生", ButtonLook.Primary).Sized(180, DebugViewerKit.RowHeight),
        ];
        float x = 24;
        foreach (var button in buttons)
        {
            yield return button.AtBottomLeft(x, 24);
            // The next button starts 12 past this one's right edge: the first is 180 wide at 24,
            // so the second lands at 216.
            x += button.Size.X + 12;
        }
    }
}
