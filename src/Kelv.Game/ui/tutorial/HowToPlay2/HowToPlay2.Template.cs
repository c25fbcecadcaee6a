/*
 * Lays out the help window, with a mounted picture, two texts, page dots and the buttons. The
 * screen's methods find these nodes by path, and spawn one Dot for each page into the empty
 * Carousel.
 */
namespace KelvApp;

public sealed partial class HowToPlay2
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "SafeArea/Window",
                1000,
                710,
                Kit.Title("Title/TitleText"),
                Kit.Label("Title/PageText").Bold().Tinted(Theme.Quiet).Sized(120, 32).AtTopLeft(32, 92),
                Kit.Card("Mount").Sized(652, 372).AtTop(86),
                Kit.Photo("Image", 640, 360).AtTop(92),
                Kit.Label("Text1").AcrossTop(108, 464, 48),
                Kit.Caption("Text2").AcrossTop(44, 570, 48),
                Kit.Area("Carousel", 0, 16).AtBottom(52),
                Kit.Button("PrevButton", "もどる", ButtonLook.Quiet).SetWidth(200).AtBottomLeft(64, 28),
                NextButton().SetWidth(200).AtBottomRight(64, 28),
                Kit.IconButton("SkipButton", "close", ButtonLook.Quiet).AtTopRight(-16, -12)
            )
        );

    /// <summary>
    /// Both states are dressed as the primary button, because the disabled one is still meant to be
    /// pressed: it reads "つぎへ" and turns the page, while the normal one reads "とじる" and closes.
    /// </summary>
    static Node NextButton() =>
        Kit.Button("NextButton", "とじる", ButtonLook.Primary)
            .Set<Shape>(face => face.Style = ButtonLook.Primary.Face, "Button/Disable")
            .Set<Text>(label => (label.Value, label.Color) = ("つぎへ", ButtonLook.Primary.Ink), "Button/Disable/Text");

    static Node Dot() => Kit.Switcher("Dot", 16, 16, "ui/ornament/dot", "ui/ornament/dot_current");
}
