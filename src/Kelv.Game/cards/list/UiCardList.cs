namespace KelvApp;

/// <summary>The card list's window: title, count, order and sort buttons, the notes and the grid of tiles.</summary>
public sealed class UiCardList(Node root) : ListWindow(root)
{
    public const float NODE_NUM = 8;

    public void SetFilterName(CardSortWindow.CardSortFilter filter) => SetFilterName(filter.sortState_);

    public void SetFilterName(CardSortWindow.CardSortFilter.SortType type) =>
        Filtter_txt_Filter.Value = CardSortWindow.SortName(type);
}
