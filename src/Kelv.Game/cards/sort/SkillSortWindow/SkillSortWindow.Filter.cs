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

        public bool IsApplicableSkill(HaveSkillItem item) => IsMatchFilter(FilterType.PASSIVE_SKILL, item);

        /// <summary>An item passes a skill-type set by the type of its passive, or else its rental, skill's factor.</summary>
        public bool IsMatchFilter(FilterType type, HaveSkillItem item)
        {
            if (type != FilterType.PASSIVE_SKILL)
                return Accepts(type);
            var tables = MasterData.Get();
            var factor = tables.mPassiveSkill.Get(item.item_id) is { } skill
                ? skill.factor
                : tables.mRentalSkill?.Get(item.item_id)?.factor;
            return Accepts(type, factor?.type);
        }
    }
}
