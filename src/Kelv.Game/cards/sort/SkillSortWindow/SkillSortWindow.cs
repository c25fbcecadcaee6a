/*
 * Specialises the shared sort window frame for skill items, with two sort types and one filter
 * category of skill types. Events are stored by Raise in this window's own numbering and turned
 * back by TakeRaised, which also clears them. The category's buttons come from master data through
 * MakePairs, and their values are the type ids that SkillSortFilter compares with the type of an
 * item's skill factor.
 */
using static KelvApp.SkillSortWindow.SkillSortFilter;
using Frame = KelvApp.SortWindowFrame<
    KelvApp.SkillSortWindow.SkillSortFilter.SortType,
    KelvApp.SkillSortWindow.SkillSortFilter.FilterType,
    KelvApp.SkillSortWindow.SkillSortFilter
>;

namespace KelvApp;

/// <summary>The sort and filter window of the skill items that a card may wear: no tabs, one category.</summary>
public sealed partial class SkillSortWindow
    : SortWindowFrame<
        SkillSortWindow.SkillSortFilter.SortType,
        SkillSortWindow.SkillSortFilter.FilterType,
        SkillSortWindow.SkillSortFilter
    >
{
    static MUtility Texts => MasterData.Get().mUtility;

    [ScreenTemplate]
    static Node Template() => FrameTemplate(SortPlaces, withTabs: false, Names);

    const int SortPlaces = 5;

    /// <summary>
    /// Used both to build the frame in Template and to find its parts in FilterWindow, so the two
    /// must keep sharing one set.
    /// </summary>
    static readonly FrameNames Names = new("Safe/window_001", "tab1", "btn_{0}", "tab_005_inactive", "ScrollV");

    /// <summary>The window's button events; having no tabs, it has no events for them.</summary>
    public new enum SortButton
    {
        /// <summary>
        /// These values are positions in TablessEvents, so reordering them would hand the frame the
        /// wrong event.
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
    /// Depends on NewFilterWindow returning the FilterWindow declared here.
    /// </summary>
    public new FilterWindow filterWindow => (FilterWindow)base.filterWindow;

    protected override void Raise(Frame.SortButton button) => sortButton_ = (SortButton)TablessValue(button);

    protected override Frame.SortButton TakeRaised()
    {
        var button = TablessEvents[(int)sortButton_];
        sortButton_ = SortButton.NONE;
        return button;
    }

    protected override Frame.FilterWindow NewFilterWindow(Node panel) => new FilterWindow(panel);

    /// <summary>The window's parts; the category edits its working filter.</summary>
    public new sealed class FilterWindow(Node panel) : Frame.FilterWindow(panel, hasTabs: false, Names)
    {
        /// <summary>
        /// Reads and writes the frame's working filter directly.
        /// </summary>
        public SkillSortFilter m_SkillSortFilter
        {
            get => m_CardSortFilter;
            set => m_CardSortFilter = value;
        }
    }

    protected override bool HasTabs => false;

    protected override bool SettlesScrollFirst => true;

    public static string SortName(SkillSortFilter filter) => SortName(filter.sortState_);

    public static string SortName(SortType type) =>
        type switch
        {
            SortType.EFFECT => Texts.effect,
            SortType.RARITY => Texts.rarity,
            _ => "",
        };

    protected override string SortLabel(SortType type) => SortName(type);

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        AddSortType(SortType.EFFECT, SortType.RARITY);
        AddFilterType(FilterType.PASSIVE_SKILL);
    }

    /// <summary>Reset also brings the sort back to its first type.</summary>
    protected override void ResetWork(SkillSortFilter filter) => filter.Reset();

    /// <summary>
    /// Other filter types have no category here and give null.
    /// </summary>
    protected override Frame.FilterWindow.FilterCategoryNodeBase? CreateCategory(
        FilterType type,
        CategoryContext context
    ) => type == FilterType.PASSIVE_SKILL ? new FilterPassiveSkillNode(context) : null;

    /// <summary>The passive skill types, then those that only rental skills bring, each once.</summary>
    public sealed class FilterPassiveSkillNode : Frame.FilterWindow.FilterLargeNode
    {
        public FilterPassiveSkillNode(CategoryContext context)
            : base(context, Texts.passive_skill)
        {
            // Values and texts are matched by index. Each call builds the pairs afresh from the
            // same tables, so the two lists line up, and both must be filled before Finish.
            m_FlagList.AddRange(MakeFlagList());
            m_TextList.AddRange(MakeTextList());
            Finish();
        }

        public static IEnumerable<int> MakeFlagList() => MakePairs().Select(pair => pair.Value);

        public static IEnumerable<string> MakeTextList() => MakePairs().Select(pair => pair.Text);

        // Kept by value alone: a name skipped apart from its id would shift every later name onto another button.
        public static List<(int Value, string Text)> MakePairs()
        {
            var master = MasterData.Get();
            List<(int Value, string Text)> pairs =
            [
                .. CardSortWindow
                    .FilterSkillNode.SkillTypesOf(type => type.passive_skill)
                    .Select(type => (type.id, type.name)),
            ];
            // A missing rental table counts as empty. A rental skill adds its type only if it is
            // an active skill, has a factor and that type is in the table.
            foreach (var rental in master.mRentalSkill?.dict.Values ?? Enumerable.Empty<MRentalSkill.One>())
                if (
                    rental.active_skill
                    && rental.factor is { } factor
                    && master.mSkillType?.Get(factor.type) is { } type
                )
                    if (!pairs.Exists(pair => pair.Value == type.id))
                        pairs.Add((type.id, type.name));
            // Value 0 is the all button and comes first. If the passive types are 2 and 5 and the
            // rentals bring 5, 9 and 9, the values are 0, 2, 5, 9. Repeats are judged by id, so
            // two types sharing a name both keep a button.
            return [(0, Texts.filter_all), .. pairs];
        }
    }
}
