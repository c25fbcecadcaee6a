/*
 * Specialises the shared sort window frame for favourite stories, without tabs and with a single
 * filter category. Button events pass through Raise, which stores them in this window's shorter
 * numbering, and TakeRaised, which turns them back for the frame and clears them. The category's
 * constructor works out a line and place for each button in turn, and the lookups between items
 * and places then read those results.
 */
using static KelvApp.FavoriteStorySortWindow.FavoriteStorySortFilter;
using Frame = KelvApp.SortWindowFrame<
    KelvApp.FavoriteStorySortWindow.FavoriteStorySortFilter.SortType,
    KelvApp.FavoriteStorySortWindow.FavoriteStorySortFilter.FilterType,
    KelvApp.FavoriteStorySortWindow.FavoriteStorySortFilter
>;

namespace KelvApp;

/// <summary>The sort and filter window of the favourite stories: two sort types and the story categories.</summary>
public sealed partial class FavoriteStorySortWindow
    : SortWindowFrame<
        FavoriteStorySortWindow.FavoriteStorySortFilter.SortType,
        FavoriteStorySortWindow.FavoriteStorySortFilter.FilterType,
        FavoriteStorySortWindow.FavoriteStorySortFilter
    >
{
    const int SortPlaces = 5;

    /// <summary>The window's button events; having no tabs, it has no events for them.</summary>
    public new enum SortButton
    {
        /// <summary>
        /// The values index TablessEvents in TakeRaised, so their order must match that table, and
        /// NONE has to stay 0 as the field's starting value.
        /// </summary>
        NONE,
        BACK,
        OK,
        RESET,
        SELECT_SORT,
        SELECT_FILTER,
    }

    SortButton sortButton_;

    /// <summary>
    /// The cast relies on NewFilterWindow creating this class's own FilterWindow.
    /// </summary>
    public new FilterWindow filterWindow => (FilterWindow)base.filterWindow;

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

    protected override void Raise(Frame.SortButton button) => sortButton_ = (SortButton)TablessValue(button);

    /// <summary>
    /// Hands over the pending event and resets it, so one press is handled once.
    /// </summary>
    protected override Frame.SortButton TakeRaised()
    {
        var button = TablessEvents[(int)sortButton_];
        sortButton_ = SortButton.NONE;
        return button;
    }

    protected override Frame.FilterWindow NewFilterWindow(Node panel) => new FilterWindow(panel);

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        AddSortType(SortType.CATEGORY, SortType.REGIST_DATE);
        AddFilterType(FilterType.CATEGORY);
    }

    /// <summary>Reset also brings the sort back to the category.</summary>
    protected override void ResetWork(FavoriteStorySortFilter filter) => filter.Reset();

    protected override FilterWindow.FilterCategoryNodeBase? CreateCategory(FilterType type, CategoryContext context) =>
        type == FilterType.CATEGORY ? new FilterWindow.FilterCategoryFavoriteStoryNode(context) : null;

    /// <summary>The window's parts; the categories edit its working filter.</summary>
    public new sealed class FilterWindow(Node panel) : Frame.FilterWindow(panel, hasTabs: false)
    {
        public const int LARGE_SIZE_THRESHOLD = 6;

        /// <summary>
        /// Another name for the frame's working filter, not a second copy.
        /// </summary>
        public FavoriteStorySortFilter m_FavoriteStorySortFilter
        {
            get => m_CardSortFilter;
            set => m_CardSortFilter = value;
        }

        /// <summary>
        /// A category whose buttons are as wide as their texts need, placed along a line of four places in turn.
        /// </summary>
        public abstract class FilterFavoriteStoryNode : FilterCategoryNodeBase
        {
            /// <summary>
            /// This list and m_ColumnList run parallel to m_FlagList: entry i holds the line or the
            /// starting place of item i.
            /// </summary>
            public readonly List<int> m_RowList = [];
            public readonly List<int> m_ColumnList = [];
            /// <summary>
            /// Maps line * BUTTON_COUNT + place back to the item. Places run from 0 to 3, so keys
            /// stay distinct only while BUTTON_COUNT is at least 4.
            /// </summary>
            public readonly Dictionary<int, int> m_IndexDict = [];

            protected FilterFavoriteStoryNode(CategoryContext context, string label)
                : base(context, label)
            {
                // Runs before the body of a derived constructor, so an override must not depend on
                // anything set there.
                MakeFlagList();
                // Items must go in order, because Place reads the line and place stored for the
                // item before.
                for (int item = 0; item < m_FlagList.Count; item++)
                {
                    var (line, place) = Place(item);
                    m_RowList.Add(line);
                    m_ColumnList.Add(place);
                    m_IndexDict[line * FilterLineNode.BUTTON_COUNT + place] = item;
                }
                Finish();
            }

            /// <summary>Fills the values and their texts, the all button first.</summary>
            protected abstract void MakeFlagList();

            /// <summary>
            /// Counts characters: a text of five takes one place, a text of six takes two.
            /// </summary>
            protected override bool IsLargeSize(string text) => text.Length >= LARGE_SIZE_THRESHOLD;

            /// <summary>Where an item's button starts: after the one before it, or at the next line when it does not fit.</summary>
            (int Line, int Place) Place(int item)
            {
                if (item == 0)
                    return (0, 0);
                int line = m_RowList[item - 1];
                int place = m_ColumnList[item - 1] + (IsLargeItem(item - 1) ? 2 : 1);
                // A wide button also needs the place after its start, and 3 is the last one. For
                // small, wide, small, wide the starts are (0, 0), (0, 1), (0, 3), and then (1, 0),
                // since place 4 is off the line.
                if (place + (IsLargeItem(item) ? 1 : 0) > 3)
                    (line, place) = (line + 1, 0);
                return (line, place);
            }

            /// <summary>
            /// Lines never decrease from item to item, so the last item's line is the highest.
            /// </summary>
            public override int GetLineCount() => m_RowList.Count == 0 ? 0 : m_RowList[^1] + 1;

            protected override (int Line, int Place) PlaceOf(int item) => (m_RowList[item], m_ColumnList[item]);

            /// <summary>
            /// Only starting places are stored: a wide button at place 1 is found there, while
            /// place 2 gives -1, as does a place left empty.
            /// </summary>
            protected override int ItemAt(int line, int place) =>
                m_IndexDict.GetValueOrDefault(line * FilterLineNode.BUTTON_COUNT + place, -1);
        }

        /// <summary>The story categories.</summary>
        public sealed class FilterCategoryFavoriteStoryNode(CategoryContext context)
            : FilterFavoriteStoryNode(context, Texts.category)
        {
            /// <summary>
            /// Walk stories get no button of their own, since IsMatchFilter counts them as
            /// character stories.
            /// </summary>
            protected override void MakeFlagList() =>
                AddPairs([
                    (0, Texts.filter_all),
                    (StoryType.MAIN, Texts.GALL_LAVEL_MAIN),
                    (StoryType.CHARA, Texts.GALL_LAVEL_CHARA),
                    (StoryType.CARD, Texts.GALL_LAVEL_CARD),
                    (StoryType.EVENT, Texts.EVENT),
                    (StoryType.CANPAIGN, Texts.STORY_EXTRA),
                ]);
        }
    }
}
