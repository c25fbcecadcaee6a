/*
 * Lays out the two windows that SelectLaw switches between: select_law with a button for each
 * notice, and dialog_base with a heading and a web area. SelectLaw.OnCreate finds both by name and
 * hides them, and its dialog classes reach the inner nodes by path, so names must change in both
 * places.
 */
namespace KelvApp;

public sealed partial class SelectLaw
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "select_law",
                720,
                420,
                Kit.Group(
                    "window_001",
                    Kit.Title("Title", "法律に基づく表示"),
                    Page("Btn_Tokutei", "特定商取引法に基づく表示").AtTop(Kit.TitleHeight + 28),
                    Page("Btn_Shikin", "資金決済法に基づく表示").AtTop(Kit.TitleHeight + 108),
                    Kit.Cancel(label: "閉じる").AsOnlyButton()
                )
            ),
            Kit.Window(
                "dialog_base",
                1100,
                680,
                Kit.Group(
                    "basewin",
                    Kit.Title("name/dialogTitle"),
                    WebArea.Template("Webrect").Inset(32, Kit.TitleHeight + 8, 32, Kit.ButtonBarHeight),
                    Kit.Ok(label: "閉じる").AsOnlyButton()
                )
            )
        );

    /// <summary>
    /// The holder's name is the first part of the path used by WindowDialog: Btn_Tokutei here is
    /// found there as Btn_Tokutei/button_038_normal.
    /// </summary>
    static Node Page(string holder, string label) =>
        Kit.ButtonArea(holder, 520, 60, "button_038_normal", label, ButtonLook.Tile);
}
