/*
 * Builds the window's node tree: a UI canvas with the list and buttons, a canvas for the figure,
 * and one for the curtain, each drawn by its own camera. The cameras' order puts the figure over
 * the booth picture and the curtain over the figure. OnCreate and AvatarNode look nodes up by the
 * paths given here, so a renamed or moved node has to be changed there too.
 */
namespace KelvApp;

public sealed partial class ChangeCostumeWindow
{
    /// <summary>
    /// The booth picture, the curtain and the valance share this width, so that the curtain covers
    /// the room behind the figure.
    /// </summary>
    const float BoothWidth = FittingBooth.Width;
    const float BoothHeight = FittingBooth.Height;
    /// <summary>
    /// RowPitch is built on this height, and the scroll place of the chosen row on RowPitch.
    /// </summary>
    const float RowHeight = 81;

    /// <summary>
    /// The booth picture lies in another canvas than the curtain and the sparkles, so its place is
    /// repeated there as -334, 42; if the booth moves, those two and the figure's area must follow.
    /// The fade animator sits beside the curtain's CanvasGroup, whose alpha OnUpdate copies to the
    /// curtain skeleton.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera("Camera/UICamera", 1),
            Kit.Camera("Camera/SDCamera", 2),
            Kit.Camera("Camera/CurtainCamera", 3),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Backdrop(),
                Kit.Window(
                    "ChangeCostumeWindow/window_001",
                    1180,
                    690,
                    Kit.Title("label/txt_LabelTitle"),
                    Kit.Picture("Booth", "ui/closet/room", BoothWidth, BoothHeight).Clipped(12).AtTopLeft(36, 92),
                    Kit.Box(
                            "CostumeLabel",
                            Theme.Pill,
                            Kit.Label("Text").Bold().Squeezed().Tinted(Theme.Paper).Inset(left: 24, right: 24)
                        )
                        .Sized(BoothWidth, 48)
                        .AtTopLeft(36, 522),
                    FittingBooth.CostumeCount(),
                    FittingBooth.CostumeList(RowTemplate),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "決定").AsOk()
                )
            ),
            Kit.Canvas(
                "SDCanvas",
                "Camera/SDCamera",
                Kit.Area("SDChara", 0, 0).At(-357, -150).Scaled(1.2f),
                FittingBooth.Sparkles().At(-334, 42)
            ),
            Kit.Canvas(
                "CurtainCanvas",
                "Camera/CurtainCamera",
                Kit.Area(
                        "Window",
                        BoothWidth,
                        BoothHeight,
                        Kit.Area("Rect", BoothWidth, BoothHeight, FittingBooth.Curtain()),
                        Kit.Picture("Valance", "ui/closet/valance", BoothWidth, 56).AtTop(0)
                    )
                    .At(-334, 42)
                    .With(new CanvasGroup(), new Animator(Motions.Fade))
            )
        );

    /// <summary>
    /// The face and the name are built per look, for on and off, so a costume's name has to be
    /// written into each of them. The marks and the info button are held outside the looks and
    /// exist once per row; OnNodeUpdate shows or hides them for the costume in the row.
    /// </summary>
    static Node RowTemplate() =>
        Kit.Switch("Node_Costume", false, isOn =>
                [
                    Kit.Box("Face", isOn ? Theme.Glossy(Theme.InkLight, 14) : Theme.Card).Fill(),
                    Kit.Label("txt_CostumeName", "", 24)
                        .Bold()
                        .Squeezed()
                        .Tinted(isOn ? Theme.Paper : Theme.Ink)
                        .Aligned(Alignment.Left)
                        .Inset(28, 0, 200, 0),
                ]
            )
            .Holding(
                Kit.Badge("icon_001_new", "NEW", width: 64).AtTopLeft(6, -8),
                Kit.Tag("icon_Settings", "着用中", Theme.Accent).AtRight(96),
                Kit.Area(
                        "campaign",
                        320,
                        30,
                        Kit.Tag("Mark", "おためし", Theme.Gold, 96).AtLeft(0),
                        Kit.Caption("txt_Date").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(104, 0, 0, 0)
                    )
                    .AtBottomLeft(28, 4),
                Kit.IconButton("Btn_Info/button_058_normal", "info", ButtonLook.Quiet, 52).AtRight(20)
            )
            .AsRow(RowHeight);
}
