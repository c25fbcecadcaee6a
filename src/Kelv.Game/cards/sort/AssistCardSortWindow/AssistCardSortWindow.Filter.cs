namespace KelvApp;

public partial class AssistCardSortWindow
{
    /// <summary>The sort and filter state of a list of assist cards, owned ones or the gallery's.</summary>
    public sealed class AssistCardSortFilter()
        : SortFilterBase<AssistCardSortFilter.SortType, AssistCardSortFilter.FilterType>(
            FilterType.RARITY,
            FilterType.PROPERTY,
            FilterType.PASSIVE_SKILL
        )
    {
        public enum SortType
        {
            RARITY,
            LEVEL,
            PERFORMANCE,
            HARMONY,
            RHYTHM,
            MELODY,
            BLOOMING,
            SKILLROAD,
            CARD_SLOT,
            TYPE_NUM,
            PROPERTY,
            IMPLEMENT,
        }

        public enum FilterType
        {
            IS_HAVE = -1,
            RARITY,
            PROPERTY,
            PASSIVE_SKILL,
            TYPE_NUM,
        }

        public const int Owned = 1;
        public const int NotOwned = 2;

        public AssistCardSortFilter(AssistCardSortFilter other)
            : this() => Set(other);

        public bool IsApplicableCard(HaveAssistCard card) =>
            Passes(card.master, card.UnlockedSkills().Select(unlocked => unlocked.Skill));

        public bool IsApplicableCard(MAssistCard.One card) =>
            Passes(card, AllSkills(card))
            && Accepts(FilterType.IS_HAVE, UserData.Get().IsHaveAssistCard(card.assist_card_id) ? Owned : NotOwned);

        bool Passes(MAssistCard.One card, IEnumerable<MPassiveSkill.One?> skills) =>
            Accepts(FilterType.RARITY, card.rarity)
            && Accepts(FilterType.PROPERTY, card.instruments_type)
            && Accepts(FilterType.PASSIVE_SKILL, skills.Select(skill => skill?.factor?.type));

        static IEnumerable<MPassiveSkill.One> AllSkills(MAssistCard.One card)
        {
            for (int order = 1; MasterData.Get().mAssistSkill?.Get(card.assist_card_id, order) is { } skill; order++)
                yield return skill;
        }
    }
}
