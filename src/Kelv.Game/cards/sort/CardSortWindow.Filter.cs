namespace KelvApp;

public partial class CardSortWindow
{
    /// <summary>The sort and filter state of a list of character cards.</summary>
    public sealed class CardSortFilter()
        : SortFilterBase<CardSortFilter.SortType, CardSortFilter.FilterType>(AllFilterTypes)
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
            TRUST_LEVEL,
            CARD_SLOT,
            CHARA,
            SPECIAL_ATTACK,
            TYPE_NUM,
        }

        public enum FilterType
        {
            RARITY,
            PROPERTY,
            ADDITIONAL_STYLE,
            CHARA,
            ACTIVE_SKILL,
            PASSIVE_SKILL,
            CONCERT_SKILL,
            SPECIAL_ATTACK,
            TYPE_NUM,
        }

        /// <summary>Stands for all the characters that are filtered together as "others".</summary>
        public const int OTHER_CHARA_ID = 32;
        public const int NoBonus = 99;

        static readonly FilterType[] AllFilterTypes = Enum.GetValues<FilterType>()[..^1];
        static readonly SortType[] OldSortOrder =
        [
            SortType.RARITY,
            SortType.LEVEL,
            SortType.RARITY,
            SortType.MELODY,
            SortType.RHYTHM,
            SortType.HARMONY,
            SortType.BLOOMING,
            SortType.SKILLROAD,
            SortType.TRUST_LEVEL,
            SortType.CARD_SLOT,
            SortType.CHARA,
        ];

        public CardSortFilter(CardSortFilter other)
            : this() => Set(other);

        /// <summary>Takes a sort type as old files stored it, by position; a position that never existed is RARITY.</summary>
        public void SetSortType(int oldIndex) => sortState_ = OldSortOrder.ElementAtOrDefault(oldIndex);

        /// <summary>Takes a set as old files stored it: bit n stands for the value n + 1.</summary>
        public void SetFlag(FilterType type, int mask) =>
            SetFlag(type, [.. Enumerable.Range(1, 32).Where(value => (mask >> (value - 1) & 1) != 0)]);

        /// <summary>The three functions give a card id's bonuses in the current event.</summary>
        public bool IsApplicableCard(
            HaveCard card,
            Func<int, int>? eventBonus = null,
            Func<int, int>? dropPlus = null,
            Func<int, int>? coinUp = null
        )
        {
            // A loop rather than a query over the types: the query's code over the enum is compiled at run time, and
            // every card of every sorted list made a closure for it.
            foreach (var type in AllFilterTypes)
                if (!IsSealed(type) && !IsMatchFilter(type, card, eventBonus, dropPlus, coinUp))
                    return false;
            return true;
        }

        public bool IsMatchFilter(
            FilterType type,
            HaveCard card,
            Func<int, int>? eventBonus = null,
            Func<int, int>? dropPlus = null,
            Func<int, int>? coinUp = null
        ) =>
            type == FilterType.SPECIAL_ATTACK
                ? Accepts(type, BonusKinds(card.card_id, eventBonus, dropPlus, coinUp))
                : Accepts(type, ValueOf(type, card.master));

        static bool IsSealed(FilterType type) =>
            type is >= FilterType.ACTIVE_SKILL and <= FilterType.CONCERT_SKILL && Tutorial.SealSkillSortFilter;

        static int? ValueOf(FilterType type, MCard.One card)
        {
            var tables = MasterData.Get();
            return type switch
            {
                FilterType.RARITY => card.rarity,
                FilterType.PROPERTY => card.attr,
                // The last place is the additional style, 0 when the card has none; a missing row below has no value.
                FilterType.ADDITIONAL_STYLE => card.command_skill is [.., var style] ? style : null,
                FilterType.CHARA => tables.mChara.Get(card.chara_id) is { sort_other: true }
                    ? OTHER_CHARA_ID
                    : card.chara_id,
                FilterType.ACTIVE_SKILL => tables.mActiveSkill.Get(card.active_skill)?.factor?.type,
                FilterType.PASSIVE_SKILL => tables.mPassiveSkill.Get(card.passive_skill)?.factor?.type,
                FilterType.CONCERT_SKILL => tables.mConcertSkill.Get(card.concert_skill)?.factor?.type,
                _ => null,
            };
        }

        // The kinds are numbered from 1 in the order of the functions; each is asked only as far as the filter reads.
        static IEnumerable<int?> BonusKinds(
            int cardId,
            Func<int, int>? eventBonus,
            Func<int, int>? dropPlus,
            Func<int, int>? coinUp
        )
        {
            bool any = false;
            if (eventBonus?.Invoke(cardId) > 0)
            {
                any = true;
                yield return 1;
            }
            if (dropPlus?.Invoke(cardId) > 0)
            {
                any = true;
                yield return 2;
            }
            if (coinUp?.Invoke(cardId) > 0)
            {
                any = true;
                yield return 3;
            }
            if (!any)
                yield return NoBonus;
        }
    }
}
