namespace KelvApp;

public sealed partial class GachaBonusListDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                    "BonusList",
                    900,
                    540,
                    Kit.Title("label/txt_Title"),
                    Kit.Caption("txt_Info").Tinted(Theme.Quiet).AcrossTop(30, 76, 28),
                    Kit.List("ScrollV", Row, gap: 8).Inset(28, 112, 28, 100).Recessed(),
                    Kit.Ok(label: "閉じる").AsOnlyButton()
                )
                .At(0, 20)
        );

    static Node Row() =>
        Kit.Card(
                "window_005_a",
                Kit.ItemIcon("Icon/icon_000_present", "Icon", countName: null, size: 80)
                    .Holding(Kit.RarityFrame("Rarity"))
                    .AtLeft(12),
                Kit.Tag("Icon/icon_itemGet", "受取済", Theme.Quiet, 96).AtTopLeft(4, 4).Hidden(),
                Kit.Label("txt_ItemTitle", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Inset(108, 12, 200, 54),
                Kit.Label("txt_ItemNum", size: 24).Bold().Squeezed().Aligned(Alignment.Right).Inset(600, 12, 20, 54),
                Kit.Caption("txt_Detail").Tinted(Theme.Quiet).Aligned(Alignment.TopLeft).Inset(108, 52, 20, 8)
            )
            .AsRow(112);
}
