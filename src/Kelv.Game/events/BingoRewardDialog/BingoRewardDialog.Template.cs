/*
 * Builds the dialog's node tree from the shared PrizeList template.
 */
namespace KelvApp;

public sealed partial class BingoRewardDialog
{
    [ScreenTemplate]
    static Node Template() => PrizeList.Template("txt_BingoRewardList");
}
