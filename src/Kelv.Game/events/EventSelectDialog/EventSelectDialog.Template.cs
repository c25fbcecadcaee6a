/*
 * Builds the node tree of the event choice dialog: one window with two banners and one with three,
 * of which InitMain shows the one that fits. EventSelectDialog finds these nodes by path, so a
 * name changed here must change there too.
 */
namespace KelvApp;

public sealed partial class EventSelectDialog
{
    const float BannerWidth = 400;
    const float BannerHeight = 150;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group("SelectEventDialog", Variant(2)),
            Kit.Group("SelectEventDialog_ThreeEvent", Variant(3))
        );

    /// <summary>
    /// Spreads the banners evenly around the middle, 424 apart: two sit at −212 and 212, three at
    /// −424, 0 and 424.
    /// </summary>
    static Node Variant(int banners) =>
        Kit.Window(
            "window_001",
            banners == 2 ? 920 : 1280,
            440,
            Kit.Title("label/txt_Title"),
            Kit.Group(
                "Banners",
                [
                    .. Enumerable
                        .Range(1, banners)
                        .Select(number =>
                            Kit.Area(
                                    $"EventBanner_{number}",
                                    BannerWidth,
                                    BannerHeight + 40,
                                    Kit.Photo("logo", BannerWidth, BannerHeight).AtTop(0).Catching().With<Button>(),
                                    Kit.Caption("txt_EventDay").Sized(BannerWidth, 32).AtBottom(0)
                                )
                                .AtTop(100, x: (number - (banners + 1) / 2f) * (BannerWidth + 24))
                        ),
                ]
            ),
            Kit.Cancel().AsOnlyButton()
        );
}
