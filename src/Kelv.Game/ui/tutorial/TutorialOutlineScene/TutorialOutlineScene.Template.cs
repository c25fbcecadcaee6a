/*
 * Builds the node tree that MainStep fills: a full-screen still, a plate with the title and the
 * story text above the button bar, and one OK button. MainStep looks nodes up by these names, so
 * the two must change together. The canvas group starts at alpha 0 because MainStep fades it in.
 */
namespace KelvApp;

public sealed partial class TutorialOutlineScene
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
                Kit.Group(
                    "TutorialOutline",
                    Kit.Box("bg_still", Theme.Band, Kit.Photo("still", Screen.Width, Screen.Height)).Fill().Catching(),
                    Kit.Box(
                            "Outline",
                            Theme.Plate,
                            Kit.Heading("txt_title").Tinted(Theme.GoldLight).AcrossTop(48, 10, 40),
                            Kit.Rule(560).AtTop(62),
                            Kit.Label("txt_outline")
                                .Tinted(Theme.Paper)
                                .Inset(48, 72, 48, 12)
                                .Set<Text>(text => text.LineSpacing = 1.2f)
                        )
                        .Sized(1000, 208)
                        .AtBottom(Kit.ButtonBarHeight - 4),
                    Kit.Ok().AsOnlyButton()
                )
            )
            .Set<CanvasGroup>(group => group.Alpha = 0, "UICanvas");
}
