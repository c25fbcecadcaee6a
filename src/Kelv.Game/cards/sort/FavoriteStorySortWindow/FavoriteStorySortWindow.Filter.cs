namespace KelvApp;

public partial class FavoriteStorySortWindow
{
    /// <summary>The sort and filter state of the list of favourite stories.</summary>
    public sealed class FavoriteStorySortFilter()
        : SortFilterBase<FavoriteStorySortFilter.SortType, FavoriteStorySortFilter.FilterType>(FilterType.CATEGORY)
    {
        public enum SortType
        {
            CATEGORY,
            REGIST_DATE,
            TYPE_NUM,
        }

        public enum FilterType
        {
            CATEGORY,
            TYPE_NUM,
        }

        public FavoriteStorySortFilter(FavoriteStorySortFilter other)
            : this() => Set(other);

        /// <summary>Walk stories are filed with the character stories; the id does not matter.</summary>
        public bool IsApplicableStory(int storyType, int storyId = 0) =>
            IsMatchFilter(FilterType.CATEGORY, storyType, storyId);

        public bool IsMatchFilter(FilterType type, int storyType, int storyId) =>
            type != FilterType.CATEGORY
                ? Accepts(type, [])
                : Accepts(type, storyType == StoryType.WALK ? StoryType.CHARA : storyType);
    }
}
