/*
 * Lays out the full-screen movie player: a black box that catches pointer input, then a group with
 * the VideoPlayer node and the photo that shows its picture. The photo is itself a button and
 * holds the three control buttons. The class looks these nodes up by path, so a renamed node must
 * be renamed there too.
 */
namespace KelvApp;

public sealed partial class GachaMovie
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas(
                "BGCanvas",
                Kit.UICamera,
                Kit.Box("Black", Theme.Flat(Color.Black)).Fill().Catching(),
                Kit.Group(
                        "TopBack",
                        new Node("Movie").With<VideoPlayer>(),
                        Kit.Photo("DrawImageBack", 0, 0)
                            .Fill()
                            .With<QRWCommonButton>()
                            .Holding(
                                Kit.Button("PlayImg", "再生", ButtonLook.Quiet).Sized(200, 64).Hidden(),
                                Kit.Button("back", "最初から", ButtonLook.Quiet).Sized(200, 64).AtBottom(40, x: -240),
                                Kit.Button("next", "次へ", ButtonLook.Quiet).Sized(200, 64).AtBottom(40, x: 240)
                            )
                    )
                    .Fill()
            )
        );
}
