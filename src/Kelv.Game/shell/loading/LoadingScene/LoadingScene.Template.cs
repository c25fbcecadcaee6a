/*
 * Builds the node tree of the large loading screen: pictures under a dark cover, the tips and
 * gauge before them, and the notice about the back key. OnCreate, LoadingWindow and
 * LoadingBGScroll find these nodes by path, so renaming or moving one breaks a lookup there. The
 * tree also sets where the cycle of tips begins, with the tip at alpha 0 and the layered
 * background hidden.
 */
namespace KelvApp;

public sealed partial class LoadingScene
{
    /// <summary>
    /// The 320 and 240 beyond the screen are the room the picture has to drift in. They match the
    /// sideways starting point of -320 and -240 in LoadingBGScroll, so change them together.
    /// </summary>
    const float StillWidth = Screen.Width + 320;
    const float StillHeight = Screen.Height + 240;

    /// <summary>
    /// InitSmallLoading hides bg_still and loading_large as wholes, and with them the pictures,
    /// tips and gauge; copy_dialog stands outside both, so the back key can still be answered.
    /// black_back follows the two pictures so that it covers whichever is shown.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Group(
                "loading",
                Kit.TouchArea("bg_still")
                    .Holding(
                        Kit.Photo("still", StillWidth, StillHeight).Anchored(0, 0),
                        StoryBgRawImage.Template("StoryBG", StillWidth, StillHeight).Anchored(0, 0).Hidden(),
                        Kit.Night("black_back").With<CanvasGroup>()
                    ),
                Kit.Group(
                    "loading_large",
                    Kit.Sheet("tips", 960, 168, Kit.Label("txt_tips").Inset(72, 32, 72, 20), TipsTag())
                        .AtBottom(144)
                        .With(new CanvasGroup { Alpha = 0 }),
                    Kit.Box(
                            "loading_l_gauge",
                            Theme.Plate,
                            Kit.Icon("Icon", "download", 28).Tinted(Theme.GoldLight).AtTopLeft(32, 16),
                            Kit.Label("Status", "データをダウンロードしています", 22)
                                .Tinted(Theme.Paper)
                                .Aligned(Alignment.Left)
                                .Sized(600, 36)
                                .AtTopLeft(68, 12),
                            Kit.Heading("loadingNum/txt_loadingNum_1", "0%")
                                .Tinted(Theme.GoldLight)
                                .Aligned(Alignment.Right)
                                .Sized(160, 44)
                                .AtTopRight(32, 6),
                            LoadingWindow
                                .Bar(Theme.Gold)
                                .Set<Shape>(track =>
                                    track.Style = track.Style with { Fill = Theme.Paper.WithAlpha(0.2f) }
                                )
                                .AcrossBottom(20, 20, 32)
                        )
                        .Sized(960, 96)
                        .AtBottom(32)
                )
            ),
            Kit.Box("Front/copy_dialog", Theme.Pill, Kit.Label("txt_Info").Tinted(Theme.Paper).Fill(12))
                .Sized(720, 72)
                .Opening(Motions.Toast)
        );

    /// <summary>
    /// At an offset of -16 and 36 high, the tag straddles the upper edge of the sheet, with 16
    /// above it and 20 within.
    /// </summary>
    static Node TipsTag() =>
        Kit.Box("Tag", Theme.Glossy(Theme.Accent), Kit.Label("Text", "TIPS", 20).Bold().Tinted(Color.White).Fill())
            .Sized(120, 36)
            .AtTopLeft(40, -16);
}
