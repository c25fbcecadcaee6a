/*
 * Lays out NormalDialog's window with both button groups in place; Setup finds them, the title and
 * the text by these paths and shows one group.
 */
namespace KelvApp;

public sealed partial class NormalDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop("Dim"),
            Kit.TouchArea("Background"),
            Kit.Window(
                "dialog",
                780,
                420,
                Kit.Title("label/txt_Title"),
                Kit.Message("txt_Info"),
                Kit.Group("One_Btn", Kit.Ok().AsOnlyButton()),
                Kit.Group("Two_Btn", Kit.Cancel().AsCancel(), Kit.Ok().AsOk())
            )
        );
}
