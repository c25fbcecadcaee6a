/*
 * Builds the jewel shortage dialog from a backdrop and a shared panel.
 */
namespace KelvApp;

public sealed partial class GachaLackJewelScene
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Gacha3.Lack("GachaLackJewel", "ジュエル不足", "ジュエルが足りません。", "所持ジュエル")
        );
}
