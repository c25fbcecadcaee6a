/*
 * Lays out the advice box: a camera, a dimmed full-screen button that takes the taps, and two
 * mirrored sides of which one is shown at a time. ShowPage finds the parts by path and picks the
 * side from the page's data, so renaming a node here breaks that lookup.
 */
namespace KelvApp;

public sealed partial class FacialMessage
{
    const float FaceSize = 160;

    [Template(TemplatePath)]
    static Node Template() =>
        Kit.Screen(
                Kit.Camera("UICamera", 0),
                Kit.Canvas(
                    "UICanvas",
                    "UICamera",
                    Kit.Solid("BgButton", Theme.Ink.WithAlpha(0.4f)).Fill().Catching().With<Button>(),
                    Kit.Area(
                        "Base",
                        880,
                        FaceSize,
                        Side("Left", faceOnLeft: true),
                        Side("Right", faceOnLeft: false).Hidden()
                    )
                )
            )
            .Named(nameof(FacialMessage));

    static Node Side(string name, bool faceOnLeft)
    {
        // The window starts half a face, 80 units, in from the face's side. The text's right
        // margin of 48 leaves room for the prompt, which takes up 16 to 40 from the same edge.
        var (left, right) = faceOnLeft ? (FaceSize / 2, 0f) : (0f, FaceSize / 2);
        return Kit.Group(
            name,
            Kit.Box(
                    "Window",
                    Theme.Window with
                    {
                        Stroke = Theme.Gold,
                        StrokeWidth = 2,
                        ShadowBlur = 10,
                        ShadowDrop = 4,
                    },
                    Kit.Label("Text").Aligned(Alignment.Left).Inset(left + 28, 12, right + 48, 12),
                    Kit.Area("Prompt", 24, 24, Kit.Icon("Arrow", "down", 24).Tinted(Theme.Accent))
                        .AtBottomRight(right + 16, 8)
                )
                .Inset(left, 10, right, 10),
            Kit.Picture("FaceImage", null, FaceSize, FaceSize).Anchored(faceOnLeft ? 0 : 1, 0.5f)
        );
    }
}
