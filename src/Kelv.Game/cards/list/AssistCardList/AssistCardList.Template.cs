/*
 * Builds the list's screen template from ListWindow, using Node_AssistCard's row template.
 */
namespace KelvApp;

public sealed partial class AssistCardList
{
    [ScreenTemplate]
    static Node Template() => ListWindow.Screen("アシストカード一覧", Node_AssistCard.RowTemplate);
}
