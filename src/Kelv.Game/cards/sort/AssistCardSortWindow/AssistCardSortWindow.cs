/*
 * Supplies the shared sort and filter frame with what is particular to assist cards: the sort
 * types and their names, the filter categories and the node that shows each. OnOverlayCreate
 * registers the usual types and three categories; SetSortType can then swap in another list of
 * sort types. CreateCategory turns a filter type into its node, whose constructor prepares the
 * choices and ends with Finish. The blur setting is only stored at first and reaches the effect in
 * AfterInit.
 */
using static KelvApp.AssistCardSortWindow.AssistCardSortFilter;

namespace KelvApp;

/// <summary>The sort and filter window of assist cards: one page, the sort buttons above the categories.</summary>
public sealed partial class AssistCardSortWindow
    : SortWindowFrame<
        AssistCardSortWindow.AssistCardSortFilter.SortType,
        AssistCardSortWindow.AssistCardSortFilter.FilterType,
        AssistCardSortWindow.AssistCardSortFilter
    >
{
    // Panels of one and two rows of sort buttons: the usual nine types take two rows, the gallery's four one.
    const int SortPlaces = 10;

    public bool m_isBlurActive;
    /// <summary>
    /// Stays null when there is no blur camera or it carries no such effect; AfterInit then does
    /// nothing.
    /// </summary>
    BlurEffect? blurOptimized;
    bool m_isSortButtonSort = true;

    /// <summary>
    /// Read anew on each use, so names come from the master data current at that moment.
    /// </summary>
    static MUtility Texts => MasterData.Get().mUtility;

    [ScreenTemplate]
    static Node Template() => FrameTemplate(SortPlaces, withTabs: false);

    protected override bool HasTabs => false;

    /// <summary>
    /// True for the usual types, false once SetSortType has given a list with an order of its own.
    /// </summary>
    protected override bool SortsOfferedTypes => m_isSortButtonSort;

    public static string SortName(AssistCardSortFilter filter) => SortName(filter.sortState_);

    /// <summary>
    /// A value without a name of its own, such as TYPE_NUM, gives an empty string.
    /// </summary>
    public static string SortName(SortType type) =>
        type switch
        {
            SortType.RARITY => Texts.rarity,
            SortType.LEVEL => Texts.lv_name,
            SortType.PERFORMANCE => Texts.status,
            SortType.HARMONY => Texts.harmony_name,
            SortType.RHYTHM => Texts.rhythm_name,
            SortType.MELODY => Texts.melody_name,
            SortType.BLOOMING => Texts.bloom_text,
            SortType.SKILLROAD => Texts.num_panel_release,
            SortType.CARD_SLOT => Texts.acquisition_order,
            SortType.PROPERTY => Texts.attr,
            SortType.IMPLEMENT => Texts.addition_order,
            _ => "",
        };

    /// <summary>Offers these sort types in this order instead of the usual ones.</summary>
    public void SetSortType(List<SortType> types)
    {
        // Clearing drops the types registered by OnOverlayCreate, so this call belongs after it.
        m_SortTypeList.Clear();
        m_SortTypeList.AddRange(types);
        m_isSortButtonSort = false;
    }

    /// <summary>
    /// Takes effect only when AfterInit runs, so it must be called before that; a later call
    /// changes the field but not the effect.
    /// </summary>
    public void SetBlurActive(bool active) => m_isBlurActive = active;

    protected override string SortLabel(SortType type) => SortName(type);

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        blurOptimized = m_BlurCamera?.Get<BlurEffect>();
        // The range covers values 0 to 8, RARITY to CARD_SLOT, so inserting an enum member before
        // TYPE_NUM also adds it to the usual buttons.
        AddSortType([.. Enumerable.Range(0, (int)SortType.TYPE_NUM).Cast<SortType>()]);
        // IS_HAVE is not registered here, although CreateCategory can build its node when that
        // type is requested.
        AddFilterType(FilterType.RARITY, FilterType.PROPERTY, FilterType.PASSIVE_SKILL);
    }

    protected override void AfterInit() => blurOptimized?.Enabled = m_isBlurActive;

    protected override void ResetWork(AssistCardSortFilter filter) => filter.Reset();

    protected override FilterWindow.FilterCategoryNodeBase? CreateCategory(FilterType type, CategoryContext context) =>
        type switch
        {
            FilterType.IS_HAVE => new FilterHaveNode(context),
            FilterType.RARITY => new FilterRarityNode(context),
            FilterType.PROPERTY => new FilterPropertyNode(context),
            FilterType.PASSIVE_SKILL => new FilterPassiveSkillNode(context),
            _ => null,
        };

    public sealed class FilterHaveNode : FilterPairsNode
    {
        /// <summary>
        /// The pair values are the same constants that IsMatchFilter passes for a master record, so
        /// the two must stay in step.
        /// </summary>
        public FilterHaveNode(CategoryContext context)
            : base(context, Texts.state, [(Owned, Texts.already_opened), (NotOwned, Texts.not_opened_yet)]) => Finish();
    }

    public sealed class FilterRarityNode : FilterPairsNode
    {
        public FilterRarityNode(CategoryContext context)
            : base(context, Texts.rarity, Rarities) => Finish();
    }

    /// <summary>The four kinds of instrument, shown as pictures.</summary>
    public sealed class FilterPropertyNode : FilterPairsNode
    {
        /// <summary>The pictures of instrument types 1 to 4.</summary>
        static readonly string[] Icons =
        [
            "qrwTool/CommonUI/imgctl/icon_zoku_11",
            "qrwTool/CommonUI/imgctl/icon_zoku_12",
            "qrwTool/CommonUI/imgctl/icon_zoku_13",
            "qrwTool/CommonUI/imgctl/icon_zoku_14",
        ];

        /// <summary>
        /// Indexed by item number: the default sprite holds place 0, so that instrument type 1
        /// finds its picture at index 1.
        /// </summary>
        public readonly List<Sprite?> m_SpriteList = [Util.LoadDefaultSprite()];

        /// <summary>
        /// Items are numbered from 1 with empty labels, since the picture identifies them; the
        /// third path becomes item 3.
        /// </summary>
        public FilterPropertyNode(CategoryContext context)
            : base(context, Texts.attr, Icons.Select((_, index) => (index + 1, "")))
        {
            // The pictures are loaded before Finish so that IconOf has an entry for items 1 to 4
            // by then.
            m_SpriteList.AddRange(Icons.Select(Resources.Load<Sprite>));
            Finish();
        }

        /// <summary>
        /// Item 0 gets no picture, even though the list has a sprite in that place.
        /// </summary>
        protected override Sprite? IconOf(int item) => item == 0 ? null : m_SpriteList[item];
    }

    /// <summary>The released passive skill types, two large buttons a line.</summary>
    public sealed class FilterPassiveSkillNode : FilterWindow.FilterLargeNode
    {
        public FilterPassiveSkillNode(CategoryContext context)
            : base(context, Texts.passive_skill)
        {
            var types = CardSortWindow.FilterSkillNode.SkillTypesOf(type => type.passive_skill);
            // Flags and texts are parallel lists, both built from the same types in the same
            // order. Each gets one entry in front, 0 and the "all" text, so index 0 is the "all"
            // choice and the first skill type sits at index 1.
            m_FlagList.AddRange(types.Select(type => type.id).Prepend(0));
            m_TextList.AddRange(types.Select(type => type.name).Prepend(Texts.filter_all));
            Finish();
        }
    }
}
