namespace KelvApp;

/// <summary>
/// How the cards on a character's profile are ordered and which show: a sort type and three rows of buttons (rarity,
/// blooming, bond level), each a bit mask with an all button after its value buttons.
/// </summary>
public sealed class ProfSortFilter : MaskSortFilter<ProfSortFilter.SortType>
{
    public enum SortType
    {
        NONE,
        RARITY,
        BLOOMING,
        TRUST_LV,
    }

    public enum SortOrder
    {
        ASC,
        DESC,
    }

    public const int SORT_BUTTON_NUM = 3;
    public const int NODE_RARITY = 0;
    public const int NODE_BLOOMING = 1;
    public const int NODE_TRUST = 2;
    public const int NODE_TYPE_NUM = 3;
    public static readonly int[] FILTER_BUTTON_NUM = [4, 2, 2];
    public static readonly int[] SPOT_NUM = [5, 3, 3];

    public ProfSortFilter()
        : base(SortType.RARITY)
    {
        for (int row = 0; row < NODE_TYPE_NUM; row++)
            filterState_[row] = FullMask(row);
    }

    public ProfSortFilter(ProfSortFilter other)
        : base(other.sortState_) => Set(other);

    public static int FullMask(int row) => (1 << FILTER_BUTTON_NUM[row]) - 1;

    bool IsAll(int row) => filterState_[row] == FullMask(row);

    public string SortTypeText() =>
        (sortState_ == SortType.RARITY ? "レア度" : "")
        + (Enumerable.Range(0, NODE_TYPE_NUM).All(IsAll) ? "/全て" : "/複合");

    /// <summary>A tap on one button of a row. The all button is the one after the value buttons.</summary>
    public void SetFlag(int row, int index, SimpleFunc? callback = null)
    {
        int buttons = FILTER_BUTTON_NUM[row];
        int full = FullMask(row);
        int mask = filterState_[row];
        Util.Tr($"{index}before state:{mask}____{index}");
        if (index == buttons)
            mask = mask == full ? full & ~1 : full;
        else if (mask < full)
        {
            mask ^= 1 << index;
            if (mask < 1)
                mask = full;
        }
        else
            mask = 1 << index;
        filterState_[row] = mask;
        callback?.Invoke();
        Util.Tr($"{full}after state:{mask}");
    }

    public bool GetFlag(int row, int index, bool includeAll) =>
        IsAll(row) ? index == FILTER_BUTTON_NUM[row] || includeAll : (filterState_[row] >> index & 1) != 0;

    public bool isRarity(int rarity) => !IsAll(NODE_RARITY) && (filterState_[NODE_RARITY] >> (rarity - 1) & 1) != 0;

    public bool isBloomingMax(HaveCard card) =>
        !IsAll(NODE_BLOOMING) && IsChosen(NODE_BLOOMING, card.limitOver == card.master.limit_over_count);

    public bool isTrustMax(HaveCard card) =>
        !IsAll(NODE_TRUST) && IsChosen(NODE_TRUST, card.TrustLv == card.MaxTrustLevel());

    public bool isChara(MChara.One chara) => true;

    // Left open while no screen applies it: a row shows every card in the all state, else those of its chosen classes.
    public bool ApplicableCard(HaveCard card) =>
        (IsAll(NODE_RARITY) || isRarity(card.master.rarity))
        && (IsAll(NODE_BLOOMING) || isBloomingMax(card))
        && (IsAll(NODE_TRUST) || isTrustMax(card));

    /// <summary>Bit 0 stands for the class at its maximum, bit 1 for the rest.</summary>
    bool IsChosen(int row, bool atMaximum) => (filterState_[row] >> (atMaximum ? 0 : 1) & 1) != 0;
}
