/*
 * Lays out a titled window with a scroll area and an OK button. The rows are not built here: the
 * scroll view holds Entry as its template, and Drive makes one row from it for each text.
 */
namespace KelvApp;

public sealed partial class SimpleScrollDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "BG/SimpleScrollDialog/window_037",
                920,
                660,
                Kit.Title("label/txt_Title"),
                Kit.Panel(
                        "ScrollV/ScrollV",
                        Kit.ScrollArea("Scroll", 16).Fill().With(new QRWScrollView { nodeTemplate = new(Entry) })
                    )
                    .Inset(32, Kit.TitleHeight + 20, 32, Kit.ButtonBarHeight),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// Holds both forms of a row, a heading band and a titled paragraph, of which Fill shows one.
    /// The nested "Title" and "Detail" names are part of the paths that Fill uses.
    /// </summary>
    static Node Entry() =>
        Kit.Stack(
            "Entry",
            0,
            Kit.Box(
                    "Title",
                    Theme.Band with
                    {
                        Radius = 8,
                    },
                    Kit.Label("txt_Item").Bold().Squeezed().Tinted(Theme.Paper).Inset(left: 16, right: 16)
                )
                .Sized(0, 48),
            Kit.Stack(
                "Detail",
                4,
                Kit.Stack("Title", 0, Kit.Paragraph("txt_DetailTitle").Bold().Tinted(Theme.Accent)),
                Kit.Stack("Detail", 0, Kit.Paragraph("txt_Detail", size: 22))
            )
        );
}
