/*
 * Lays out the sort dialog with a title, a subtitle, a row of tabs named Button1 to Button5, and
 * Cancel and OK. OnCreate finds the tabs by the same numbering, which starts at 1, and InitMain
 * hides those that have no sort type.
 */
namespace KelvApp;

public sealed partial class FreePracticeSortFilterDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "FreePracticeSortFilterDialog/window_029",
                760,
                400,
                Kit.Title("Title/Text"),
                Kit.Caption("Subtitle/Text").Tinted(Theme.Quiet).AcrossTop(28, 92, 40),
                Kit.Row(
                        "tab1",
                        16,
                        Enumerable
                            .Range(1, _buttonCount)
                            .Select(n =>
                                Kit.ButtonArea($"Button{n}", 200, Kit.ButtonHeight, "tab_005", "", ButtonLook.Tile)
                            )
                    )
                    .AcrossTop(Kit.ButtonHeight, 140, 40),
                Kit.Cancel().AsCancel(),
                Kit.Ok().AsOk()
            )
        );
}
