namespace KelvApp;

public sealed partial class UserData
{
    // A list screen loads its filter before it reads it.
    public ProfSortFilter profSortFilter;
    public bool profSortOrder;
    public CardSortWindow.CardSortFilter cardSortFilter;
    public bool cardSortOrder;
    public AssistCardSortWindow.AssistCardSortFilter assistCardSortFilter;
    public bool assistCardSortOrder;
    public SkillSortWindow.SkillSortFilter skillSortFilter;
    public bool skillSortOrder;
    public FavoriteStorySortWindow.FavoriteStorySortFilter favoriteStorySortFilter;
    public bool favoriteStorySortOrder;
}
