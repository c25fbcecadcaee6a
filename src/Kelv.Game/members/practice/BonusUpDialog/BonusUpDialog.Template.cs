/*
 * Builds the node tree of the bonus dialog: a title, an info line, a column of UnitCount rows and
 * a single OK button. The node names and their nesting are the paths by which OnCreate and
 * BonusUnit look the nodes up, so a rename has to be made on both sides. Row makes one hidden row,
 * and BonusUnit.Set shows it once there is a member to put in it.
 */
namespace KelvApp;

public sealed partial class BonusUpDialog
{
    /// <summary>
    /// Five rows of 64 with four gaps of 8 take 352, exactly the height that the column's insets
    /// leave of the window: 600 - 136 - 112.
    /// </summary>
    const float RowHeight = 64;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "BonusUpDialog/window",
                820,
                600,
                Kit.Title("label/txt_Title"),
                Kit.Label("txt_Info").AcrossTop(36, 88, 40),
                Kit.Column("Rows", 8, Enumerable.Range(1, UnitCount).Select(n => Row($"Bonus{n}")))
                    .Inset(40, 136, 40, 112),
                Kit.Ok().AsOnlyButton()
            )
        );

    static Node Row(string name) =>
        Kit.Panel(
                name,
                Kit.Area(
                        "Chara",
                        400,
                        RowHeight,
                        Kit.Photo("Icon", 52, 52).AtLeft(8),
                        Kit.Label("txt_Name").Bold().Aligned(Alignment.Left).Inset(72, 0, 0, 0)
                    )
                    .AtLeft(0),
                Kit.Area(
                        "ChangeNumber",
                        300,
                        RowHeight,
                        Kit.Label("txt_Before").Aligned(Alignment.Right).Inset(0, 0, 180, 0),
                        Kit.Label("Arrow", "▶", 18).Tinted(Theme.Gold).Inset(130, 0, 130, 0),
                        Kit.Label("txt_After").Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Inset(170, 0, 16, 0)
                    )
                    .AtRight(0)
            )
            .Sized(740, RowHeight)
            .Hidden();
}
