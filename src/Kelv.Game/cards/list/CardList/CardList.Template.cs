/*
 * Builds the card list's screen from the shared list window and card row template.
 */
namespace KelvApp;

public sealed partial class CardList
{
    [ScreenTemplate]
    static Node Template() => ListWindow.Screen("カード一覧", Node_card.RowTemplate);
}
