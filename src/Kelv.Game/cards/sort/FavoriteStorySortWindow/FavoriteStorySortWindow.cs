using static KelvApp.FavoriteStorySortWindow.FavoriteStorySortFilter;

namespace KelvApp;

/// <summary>The sort and filter window of the favourite stories: two sort types and the story categories.</summary>
public sealed partial class FavoriteStorySortWindow
    : SortWindowFrame<
        FavoriteStorySortWindow.FavoriteStorySortFilter.SortType,
        FavoriteStorySortWindow.FavoriteStorySortFilter.FilterType,
        FavoriteStorySortWindow.FavoriteStorySortFilter
    >
{
    public const int LARGE_SIZE_THRESHOLD = 6;
    const int SortPlaces = 5;

    static MUtility Texts => MasterData.Get().mUtility;

    [ScreenTemplate]
    static Node Template() => FrameTemplate(SortPlaces, withTabs: false);

    protected override bool HasTabs => false;

    protected override bool SettlesScrollFirst => true;

    public static string SortName(FavoriteStorySortFilter filter) => SortName(filter.sortState_);

    public static string SortName(SortType type) =>
        type switch
        {
            SortType.CATEGORY => Texts.category,
            SortType.REGIST_DATE => Texts.registration_date,
            _ => "",
        };

    protected override string SortLabel(SortType type) => SortName(type);

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        AddSortType(SortType.CATEGORY, SortType.REGIST_DATE);
        AddFilterType(FilterType.CATEGORY);
    }

    /// <summary>Reset also brings the sort back to the category.</summary>
    protected override void ResetWork(FavoriteStorySortFilter filter) => filter.Reset();

    protected override FilterWindow.FilterCategoryNodeBase? CreateCategory(FilterType type, CategoryContext context) =>
        type == FilterType.CATEGORY ? new FilterCategoryFavoriteStoryNode(context) : null;

    /// <summary>The story types; a long name takes a large button, and a line holds what fits in four places.</summary>
    public sealed class FilterCategoryFavoriteStoryNode : FilterWindow.FilterLargeNode
    {
        public FilterCategoryFavoriteStoryNode(CategoryContext context)
            : base(context, Texts.category)
        {
            AddPairs(MakeFlagList());
            Finish();
        }

        public static (int Value, string Text)[] MakeFlagList() =>
            [
                (0, Texts.filter_all),
                (StoryType.MAIN, Texts.GALL_LAVEL_MAIN),
                (StoryType.CHARA, Texts.GALL_LAVEL_CHARA),
                (StoryType.CARD, Texts.GALL_LAVEL_CARD),
                (StoryType.EVENT, Texts.EVENT),
                (StoryType.CANPAIGN, Texts.STORY_EXTRA),
            ];

        public static bool IsLargeText(string text) => text.Length >= LARGE_SIZE_THRESHOLD;

        protected override bool IsLargeItem(int item) => IsLargeText(m_TextList[item]);

        protected override (int Line, int Place) Place(int item)
        {
            if (item == 0)
                return (0, 0);
            int line = m_RowList[item - 1];
            int place = m_ColumnList[item - 1] + (IsLargeItem(item - 1) ? 2 : 1);
            if (place + (IsLargeItem(item) ? 1 : 0) > 3)
                (line, place) = (line + 1, 0);
            return (line, place);
        }
    }
}
