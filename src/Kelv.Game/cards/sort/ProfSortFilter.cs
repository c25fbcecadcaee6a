namespace KelvApp;

/// <summary>How the cards on a character's profile are ordered.</summary>
public sealed class ProfSortFilter
{
    public enum SortType
    {
        NONE,
        RARITY,
        BLOOMING,
        TRUST_LV,
    }

    public SortType sortState_ = SortType.RARITY;

    public void SetSortType(SortType type) => sortState_ = type;
}
