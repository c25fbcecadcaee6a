/*
 * Builds the box dialog's nodes from the same PrizeList template, label name included.
 */
namespace KelvApp;

public sealed partial class BoxGachaRewardDialog
{
    [ScreenTemplate]
    static Node Template() => PrizeList.Template("txt_BingoRewardList");
}
