/*
 * Builds the node tree of a dialog that shows a picture before and after its release, with
 * effects, a movie and a confirmation panel. Template makes three cameras and gives each its own
 * canvas: pictures, burst effect, then movie and window. Picture builds the before and after
 * pictures alike, and CardLayers supplies the two layer sets inside each.
 */
namespace KelvApp;

public sealed partial class PictureReleaseDialog
{
    /// <summary>
    /// Each camera path is used twice, to create the camera and to bind its canvas, so both uses
    /// must keep the same string.
    /// </summary>
    const string CardCamera = "Camera/CardCamera";
    const string EFFCamera = "Camera/EFFCamera";

    /// <summary>
    /// The effects, the movie group and the card layers start hidden, while the panel does not;
    /// whatever plays the dialog has to switch them. The camera values 0, 0.5 and 1 place the burst
    /// between the pictures and the UI.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera(CardCamera, 0),
            Kit.Camera(EFFCamera, 0.5f),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas(
                "CardCanvas",
                CardCamera,
                Picture("BeforeCard"),
                Picture("AfterCard")
                    .Holding(
                        // The new picture fills the screen, so its glitter drifts over it rather than behind it.
                        Kit.Sparks("Effect_gacha_NR_BG", new Kit.Burst("loop", 2.4f, new(1100, 620))).Hidden(),
                        Kit.TouchArea("Skip").With<QRWCommonButton>()
                    )
            ),
            Kit.Canvas(
                "EffCanvas",
                EFFCamera,
                Kit.Sparks("Effect_Sys010", new Kit.Burst("burst", 0.6f, new(900, 520))).Hidden()
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                // The movie fills the screen, so the whole of it is the loop movie's skip button.
                Kit.Group(
                        "Movie",
                        new Node("MovieRImg").Fill().With<RawImage>(),
                        Kit.TouchArea("MovieButton").With<QRWCommonButton>()
                    )
                    .With<VideoPlayer>()
                    .Hidden(),
                Kit.Group(
                        "Panel",
                        Kit.Backdrop(),
                        Kit.Window(
                            "Window",
                            720,
                            460,
                            Kit.Title("Title", "イラスト解放"),
                            Kit.CardIcon("Card", "Art", "Frame", 168).AtTop(88),
                            Kit.Message("CardName").Sized(640, 48).AtTop(268),
                            Kit.Ok().AsOnlyButton()
                        )
                    )
                    .With<CanvasGroup>()
            )
        );

    /// <summary>A picture: its background, and a set of layers for the high rarities and one for the low.</summary>
    internal static Node Picture(string name) =>
        Kit.Group(
            name,
            Kit.Group("Layers", Kit.Photo("Landscape", 1334, 750), CardLayers("SSRCard"), CardLayers("NRCard"))
        );

    /// <summary>
    /// Both sets use the same child names, so one relative path such as "Front" works under either
    /// SSRCard or NRCard. Each layer matches the 1334 by 750 landscape, which keeps them aligned.
    /// Until a set is shown, only the landscape is visible.
    /// </summary>
    static Node CardLayers(string name) =>
        Kit.Group(
                name,
                Kit.Photo("Charactor", 1334, 750),
                Kit.Photo("Front", 1334, 750),
                Kit.Photo("Effect", 1334, 750)
            )
            .Hidden();
}
