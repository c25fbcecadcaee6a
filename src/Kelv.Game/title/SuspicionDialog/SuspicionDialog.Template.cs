/*
 * Builds the two windows that SuspicionDialog.cs drives: the number form and the single-button
 * notice. Both go through Window, which puts a title and the content on a sheet named "window" and
 * leaves the group hidden until SetActiveWindow shows one of them. The node names are a contract,
 * because the dialog classes find their parts by paths such as "window/txt_Num".
 */
namespace KelvApp;

public sealed partial class SuspicionDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Window(
                "EntryFormDialog",
                560,
                OverlayDialog.Lead("txt_Info", "", lines: 3),
                Kit.Panel("Plate").Sized(320, 104).AtTop(212),
                Kit.Label("txt_Num", size: 60)
                    .Bold()
                    .Set<Text>(text => text.LetterSpacing = 16)
                    .Sized(320, 104)
                    .AtTop(212),
                Kit.Field("EntryForm/label_033_normal/InputField", 360).AtTop(344, x: -108),
                Kit.Button("EntryForm/Btn_Send/button_077_normal", "", ButtonLook.Primary)
                    .Sized(200, Kit.ButtonHeight)
                    .AtTop(344, x: 188),
                Kit.Label("txt_Info_1", size: 20).Tinted(Theme.Warning).AcrossBottom(96, 36, sides: 64)
            ),
            Window(
                "SimpleVariableDialog",
                480,
                OverlayDialog.Body("txt_Info"),
                Kit.Button("Btn_Center/button_103_normal", "", ButtonLook.Primary, "txt_btn")
                    .Sized(320, Kit.ButtonHeight)
                    .AsOnlyButton()
            )
        );

    static Node Window(string name, float height, params IEnumerable<Node?> content) =>
        Kit.Group(name, Kit.Sheet("window", 880, height, [Kit.Title("label/txt_Title"), .. content]))
            .Opening(WindowStates)
            .Hidden();

    /// <summary>
    /// Adds "Appear" to the shared window clips; InAnim plays it by that name once "In" has
    /// finished.
    /// </summary>
    static readonly Clip[] WindowStates = [.. Motions.Window, new("Appear", Motions.Presence((0, 1)))];
}
