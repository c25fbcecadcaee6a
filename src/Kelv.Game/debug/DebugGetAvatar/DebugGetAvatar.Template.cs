/*
 * Builds the node tree and the two list items that the rest of the class looks up by path, so a
 * renamed node must be renamed in those lookups too. The character window and the costume pane
 * overlap at the left, and the screen shows one of them at a time. The costume row sits in its
 * pane as a hidden pattern, while the character item stays outside the tree until it is cloned.
 */
namespace KelvApp;

public sealed partial class DebugGetAvatar
{
    /// <summary>
    /// The camera depths 1, 2 and 3 order background, figure and buttons; OnCreate raises them by
    /// one shared amount, which keeps that order.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 1),
            Kit.Camera("Camera/SpineCamera", 2)
                .Set<Camera>(camera => camera.LayerMask = Layers.Mask(ConstData.defaultLayerName)),
            Kit.Camera(Kit.UICamera, 3),
            Kit.Canvas("BgCanvas", "Camera/BgCamera", Kit.Box("Ground", Theme.Band).Fill()),
            new Node("Chara").Scaled(1.4f).At(397, -125),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                    "RectMask",
                    Kit.Sheet("Window", 1160, 520).AtTop(24),
                    DebugScrolls.ListPane("ListScroll", 760, 620, 10, 12, AvatarRow()).AtTopLeft(24, 24),
                    Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomRight(24, 24)
                )
            )
        );

    /// <summary>The item of the character list, copied by the list itself.</summary>
    static Node CharaItem() =>
        new Node(
            "editListOne",
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Photo("Image", 64, 64).AtLeft(12),
            Kit.Label("ID", size: 18).Tinted(Theme.Quiet).Sized(60, 30).AtRight(20),
            Kit.Label("Name", size: 26).Bold().Aligned(Alignment.Left).Sized(600, 40).AtLeft(96),
            Kit.Label("Num", size: 20).Sized(80, 30).AtRight(90)
        )
            .Sized(1000, 80)
            .With(new Image { CatchesPointer = true }, new QRWCommonButton());

    /// <summary>
    /// Pattern for one costume: CreateAvatarScroll clones it, FillAvatarRow writes its labels and
    /// icon, and HighlightRows tints "Face".
    /// </summary>
    static Node AvatarRow() =>
        new Node(
            "CardButton",
            Kit.Box("Face", Theme.Flat(Color.White, 14) with { Stroke = Theme.Gold, StrokeWidth = 1.5f }).Fill(),
            Kit.Photo("CardIcon", 72, 72).AtLeft(10),
            Kit.Label("Text1", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Sized(420, 34).AtTopLeft(96, 8),
            Kit.Label("Text2", size: 18).Aligned(Alignment.Left).Tinted(Theme.Quiet).Sized(420, 28).AtTopLeft(96, 50),
            Kit.Label("ID", size: 18).Tinted(Theme.Quiet).Sized(80, 28).AtRight(110),
            Kit.Label("Have", size: 20).Bold().Tinted(Theme.Warning).Sized(100, 56).AtRight(10)
        )
            .Sized(736, 92)
            .With(new Image { CatchesPointer = true }, new QRWCommonButton());
}
