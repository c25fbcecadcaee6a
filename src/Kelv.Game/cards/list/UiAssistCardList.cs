namespace KelvApp;

/// <summary>The assist card list's window: the same parts as the card list's, with five cards a row.</summary>
public sealed class UiAssistCardList(Node root) : ListWindow(root)
{
    public const float NODE_NUM = 5;

    public void SetFilterName(AssistCardSortWindow.AssistCardSortFilter filter) => SetFilterName(filter.sortState_);

    public void SetFilterName(AssistCardSortWindow.AssistCardSortFilter.SortType type) =>
        Filtter_txt_Filter.Value = AssistCardSortWindow.SortName(type);
}
