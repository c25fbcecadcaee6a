/*
 * Lays out the frame that stays behind the training screens: the background with the figure's
 * area, and a canvas with the side tab and its sliding menu. BindSideMenu finds the tab, the
 * overlay and the buttons by path, and SlideAnim plays the clips by name, so both must match the
 * names here.
 */
namespace KelvApp;

public sealed partial class CardTopSub
{
    const float MenuWidth = 280;

    /// <summary>
    /// Offsets run from 0, fully open, to MenuWidth, pushed aside by the panel's own width. Each
    /// 0.2 second slide is followed by a default clip holding its end: SlideIn ends at 0 like
    /// SlideInDefault, SlideInOut at 280 like SlideOutDefault.
    /// </summary>
    static readonly Clip[] SideMenuMotions =
    [
        new("SlideDefault", Track.X("", (0, MenuWidth))) { Length = 0.01f },
        new("SlideIn", Track.X("", (0, MenuWidth), (0.2f, 0, Ease.Out))),
        new("SlideInDefault", Track.X("", (0, 0))) { Length = 0.01f },
        new("SlideInOut", Track.X("", (0, 0), (0.2f, MenuWidth, Ease.In))),
        new("SlideOutDefault", Track.X("", (0, MenuWidth))) { Length = 0.01f },
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            SeparateBg.Template(
                "SeparateBg",
                // The petals land on the figure's middle.
                Kit.Area("tavi", CardScene.FigureWidth, CardScene.FigureHeight)
                    .Anchored(0, 1)
                    .Pivoted(0.5f, 0.5f)
                    .At(
                        CardScene.FigureLeft + CardScene.FigureWidth / 2,
                        -(CardScene.FigureTop + CardScene.FigureHeight / 2)
                    )
            ),
            Kit.Camera("Camera/CommonCamera", 1),
            Kit.Canvas(
                "CommonCanvas",
                "Camera/CommonCamera",
                Kit.IconButton("SideTab/button_side", "menu", ButtonLook.Dark).AtRight(0),
                Kit.TouchArea("Black")
                    .With<Button>()
                    .Holding(
                        Kit.Box(
                                "SideObj/MoveObj",
                                Theme.Window,
                                Kit.Column(
                                    "Buttons",
                                    16,
                                    SideButton("PracticeButton", "練習"),
                                    SideButton("SkillRoadButton", "スキルロード"),
                                    SideButton("BloomingButton", "開花")
                                )
                            )
                            .Sized(MenuWidth, 320)
                            .AtRight(0)
                            .With(new Animator(SideMenuMotions))
                    )
            )
        );

    /// <summary>
    /// The inner name is the same for each button, so the outer one tells them apart in the path; a
    /// button that is not found is skipped.
    /// </summary>
    static Node SideButton(string name, string label) =>
        Kit.ButtonArea(name, 240, Kit.ButtonHeight, "button_side", label, ButtonLook.Quiet);
}
