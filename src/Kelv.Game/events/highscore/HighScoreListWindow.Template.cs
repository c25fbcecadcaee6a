/*
 * Builds the dialog that lists daily scores: a title, a headline with three captions, eight
 * stacked lines and a close button. OnCreate looks these nodes up by name, from "Day1" to "Day8"
 * and the "total", "quest" and "concert" texts inside them, so a name changed here has to change
 * there too.
 */
namespace KelvApp;

public sealed partial class HighScoreListWindow
{
    /// <summary>
    /// The step from the top of one line to the next: day 3 starts at 2 × 52 = 104.
    /// </summary>
    const float LineHeight = 52;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "HighScoreListWindow",
                Kit.Window(
                    "window",
                    860,
                    620,
                    Kit.Title("label/txt_Title"),
                    Kit.Group(
                            "headline",
                            Kit.Caption("total").Sized(180, 28).AtTopLeft(250, 0),
                            Kit.Caption("quest").Sized(160, 28).AtTopLeft(440, 0),
                            Kit.Caption("concert").Sized(160, 28).AtTopLeft(610, 0)
                        )
                        .Inset(40, 84, 40, 0),
                    Kit.Group(
                            "Lines",
                            [
                                .. Enumerable
                                    .Range(1, Days)
                                    .Select(day => Line($"Day{day}").AtTop((day - 1) * LineHeight)),
                            ]
                        )
                        .Inset(40, 120, 40, 110),
                    Kit.Ok("Btn_Close", "閉じる", ButtonLook.Quiet).AsOnlyButton()
                )
            )
        );

    /// <summary>
    /// The box is 6 lower than the step, which leaves a gap between neighbouring lines. The
    /// attribute switcher's first entry is null, for a day without a known attribute.
    /// </summary>
    static Node Line(string name) =>
        Kit.Box(
                name,
                Theme.Flat(Theme.Inset, ShapeStyle.Round),
                Kit.Label("day").Bold().Aligned(Alignment.Left).Sized(140, 36).AtLeft(16),
                Kit.Switcher("attr", 36, 36, null, "ui/attribute/clear", "ui/attribute/bright", "ui/attribute/wistful")
                    .AtLeft(170),
                Kit.Label("total").Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Sized(170, 36).AtLeft(230),
                Kit.Label("quest").Aligned(Alignment.Right).Sized(150, 36).AtLeft(420),
                Kit.Label("concert").Aligned(Alignment.Right).Sized(150, 36).AtLeft(590)
            )
            .Sized(780, LineHeight - 6);
}
