/*
 * Fits the generic sort and filter frame to character cards by supplying their types, labels and
 * category nodes. On creation the window registers the sort and filter types, and CreateCategory
 * turns a filter type into the node that shows it. During the tutorial the skill categories are
 * taken out again, in step with CardSortFilter, which then skips the same three types when it
 * tests a card.
 */
using static KelvApp.CardSortWindow.CardSortFilter;

namespace KelvApp;

/// <summary>The sort and filter window of character cards.</summary>
public sealed partial class CardSortWindow
    : SortWindowFrame<
        CardSortWindow.CardSortFilter.SortType,
        CardSortWindow.CardSortFilter.FilterType,
        CardSortWindow.CardSortFilter
    >
{
    static readonly FilterType[] SkillTypes =
    [
        FilterType.ACTIVE_SKILL,
        FilterType.PASSIVE_SKILL,
        FilterType.CONCERT_SKILL,
    ];

    /// <summary>
    /// Looked up on each use, so the texts come from the master data current at that moment.
    /// </summary>
    static MUtility Texts => MasterData.Get().mUtility;

    /// <summary>
    /// TYPE_NUM is the count of the sort types before it, here 12, so it must stay last in the
    /// enum.
    /// </summary>
    [ScreenTemplate]
    static Node Template() => FrameTemplate((int)SortType.TYPE_NUM);

    public static string SortName(CardSortFilter filter) => SortName(filter.sortState_);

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
            SortType.TRUST_LEVEL => Texts.chara_trust_unit,
            SortType.CARD_SLOT => Texts.acquisition_order,
            SortType.CHARA => Texts.chara,
            SortType.SPECIAL_ATTACK => Texts.card_bonus,
            _ => "",
        };

    protected override string SortLabel(SortType type) => SortName(type);

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        // The range drops the last value, TYPE_NUM, which is a count and not a type.
        // Enum.GetValues sorts by value, so TYPE_NUM has to stay the highest in both enums.
        AddSortType([.. Enum.GetValues<SortType>()[..^1]]);
        AddFilterType([.. Enum.GetValues<FilterType>()[..^1]]);
        if (Tutorial.SealSkillSortFilter)
            RemoveFilterType(SkillTypes);
    }

    /// <summary>
    /// A new filter type needs a case here as well as in the enum; without one it gets null and so
    /// no node.
    /// </summary>
    protected override FilterWindow.FilterCategoryNodeBase? CreateCategory(FilterType type, CategoryContext context) =>
        type switch
        {
            FilterType.RARITY => new FilterRarityNode(context),
            FilterType.PROPERTY => new FilterPropertyNode(context),
            FilterType.ADDITIONAL_STYLE => new FilterAdditionalStyleNode(context),
            FilterType.CHARA => new FilterCharacterNode(context),
            FilterType.ACTIVE_SKILL => new FilterActiveSkillNode(context),
            FilterType.PASSIVE_SKILL => new FilterPassiveSkillNode(context),
            FilterType.CONCERT_SKILL => new FilterConcertSkillNode(context),
            FilterType.SPECIAL_ATTACK => new FilterSpecialAttackNode(context),
            _ => null,
        };
}
