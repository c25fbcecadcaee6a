namespace KelvApp;

public partial class SkillSortWindow
{
    /// <summary>The sort and filter state of the list of skill items.</summary>
    public sealed class SkillSortFilter()
        : SortFilterBase<SkillSortFilter.SortType, SkillSortFilter.FilterType>(FilterType.PASSIVE_SKILL)
    {
        public enum SortType
        {
            EFFECT,
            RARITY,
            TYPE_NUM,
        }

        public enum FilterType
        {
            PASSIVE_SKILL,
            TYPE_NUM,
        }

        public SkillSortFilter(SkillSortFilter other)
            : this() => Set(other);

        public bool IsApplicableSkill(HaveSkillItem item)
        {
            var tables = MasterData.Get();
            var factor = tables.mPassiveSkill.Get(item.item_id) is { } skill
                ? skill.factor
                : tables.mRentalSkill?.Get(item.item_id)?.factor;
            return Accepts(FilterType.PASSIVE_SKILL, factor?.type);
        }
    }
}
