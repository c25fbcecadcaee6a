/*
 * Decides whether an assist card passes the chosen filters, both for cards the user owns and for
 * master records. Each IsApplicableCard overload asks IsMatchFilter about one category after
 * another; that collects the card's values through ValuesOf and leaves the comparison with the
 * chosen state to the inherited Accepts. The skills differ by overload: an owned card offers those
 * it has unlocked, a master record the run that AllSkills finds.
 */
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
            /// <summary>
            /// Equals 9, so the window's usual range of 0 to 8 ends at CARD_SLOT and leaves out the
            /// two types below.
            /// </summary>
            TYPE_NUM,
            PROPERTY,
            IMPLEMENT,
        }

        public enum FilterType
        {
            /// <summary>
            /// At -1 it lies outside the range 0 to TYPE_NUM - 1, and the constructor does not hand
            /// it to the base.
            /// </summary>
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
            IsMatchFilter(FilterType.RARITY, card)
            && IsMatchFilter(FilterType.PROPERTY, card)
            && IsMatchFilter(FilterType.PASSIVE_SKILL, card);

        public bool IsApplicableCard(MAssistCard.One card) =>
            IsMatchFilter(FilterType.RARITY, card)
            && IsMatchFilter(FilterType.PROPERTY, card)
            && IsMatchFilter(FilterType.PASSIVE_SKILL, card)
            && IsMatchFilter(FilterType.IS_HAVE, card);

        /// <summary>An owned card has no value for IS_HAVE, so a set there would keep none of them.</summary>
        public bool IsMatchFilter(FilterType type, HaveAssistCard card) =>
            type == FilterType.IS_HAVE
                ? Accepts(type)
                : Accepts(type, ValuesOf(type, card.master, card.UnlockedSkills().Select(unlocked => unlocked.Skill)));

        public bool IsMatchFilter(FilterType type, MAssistCard.One card) =>
            type == FilterType.IS_HAVE
                ? Accepts(type, UserData.Get().IsHaveAssistCard(card.assist_card_id) ? Owned : NotOwned)
                : Accepts(type, ValuesOf(type, card, AllSkills(card)));

        /// <summary>
        /// A skill without a factor contributes null rather than being dropped, and repeats
        /// collapse: types 3, 3 and null give 3 and null.
        /// </summary>
        static IEnumerable<int?> ValuesOf(
            FilterType type,
            MAssistCard.One card,
            IEnumerable<MPassiveSkill.One?> skills
        ) =>
            type switch
            {
                FilterType.RARITY => [card.rarity],
                FilterType.PROPERTY => [card.instruments_type],
                FilterType.PASSIVE_SKILL => skills.Select(skill => skill?.factor?.type).Distinct(),
                _ => [],
            };

        static IEnumerable<MPassiveSkill.One> AllSkills(MAssistCard.One card)
        {
            // Orders count up from 1 and the first missing one ends the run: with 1, 2 and 4
            // present, only 1 and 2 come out. Without a skill table the result is empty.
            for (int order = 1; MasterData.Get().mAssistSkill?.Get(card.assist_card_id, order) is { } skill; order++)
                yield return skill;
        }
    }
}
