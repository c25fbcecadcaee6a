/*
 * Builds the node tree of the cut-in viewer: three cameras, a background, the motion-graphics
 * canvas, and a UI canvas with the cover, the stands, the menu window and the list button. Bind in
 * the same class looks these nodes up by path, so a node renamed or moved here has to be changed
 * there too.
 */
namespace KelvApp;

public sealed partial class DebugCutin
{
    /// <summary>Where the five cut-ins stand, in the order of their animations.</summary>
    static readonly (float X, float Y)[] Spots = [(330, 170), (-330, 170), (-330, -150), (330, -150), (0, 40)];

    /// <summary>
    /// Spine gets one area for each entry of Spots, named by its index. CreateConcertSkillOne uses
    /// the position as that name, so position 2 stands at (-330, -150) and plays cin_L_low.
    /// ListButton stays hidden as the pattern that AddButton clones into Content, and has the 410
    /// by 48 size of a grid cell.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0).Set<Camera>(camera => camera.ClearColor = Theme.Ink),
            Kit.Camera("Camera/EffectCamera", 1),
            Kit.Camera("Camera/UICamera", 2),
            Kit.Canvas("BgCanvas", "Camera/BgCamera", Kit.Harbour()),
            Kit.WorldCanvas("MotionGrap", "Camera/EffectCamera"),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Solid("Cover2DRect", Theme.Ink.WithAlpha(0.6f)).Fill(),
                // Our cut-in motions bring a member in from a side but not to a place: each position has its spot.
                Kit.Group("Spine", Spots.Select((spot, i) => Kit.Area($"{i}", 0, 0).At(spot.X, spot.Y))),
                Kit.Area("Line", 0, 0),
                Kit.PlainButton("ScreenButton").Fill(),
                Kit.Sheet(
                        "Window",
                        920,
                        680,
                        Kit.Title("Title", "コンサートスキル"),
                        Kit.Scroll(
                                "Scroll",
                                new ScrollView(),
                                new GridLayout
                                {
                                    Columns = 2,
                                    CellSize = new(410, 48),
                                    Spacing = new(12, 6),
                                    Padding = Padding.Sides(16, 12),
                                }
                            )
                            .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
                            .Inset(16, 88, 16, 16)
                    )
                    .Catching(),
                Kit.Button("ListButton", "", ButtonLook.Tile).Sized(410, 48).Hidden()
            )
        );
}
