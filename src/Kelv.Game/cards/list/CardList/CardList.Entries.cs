/*
 * Builds and orders the card list's entries and passes them to the scroll. UpdateCardList sorts
 * the owned cards by the saved state, drops those that Shows refuses, applies the direction, and
 * then puts the fixed entries in front. InitCardStep does this once for a new scroll; later
 * changes go through RefreshList, which builds again, or FlipOrder, which turns the present
 * entries round. Both end in ShowEntries, so the scroll, the row count and the card count follow
 * the same list.
 */
using FilterType = KelvApp.CardSortWindow.CardSortFilter.FilterType;
using SortType = KelvApp.CardSortWindow.CardSortFilter.SortType;

namespace KelvApp;

public sealed partial class CardList
{
    const int PoolRows = 3;
    const int ResizedPoolRows = 10;

    /// <summary>
    /// Without any of the three bonus callbacks, UpdateCardList ignores the special attack filter.
    /// </summary>
    bool HasAnyBonus => m_EventCardFunc is not null || m_DropBonusCardFunc is not null || m_CoinUpCardFunc is not null;

    int RowCount => (int)Math.Ceiling(m_CardListSlots.Count / UiCardList.NODE_NUM);

    /// <summary>The entries in display order; public so that the order can be checked without a screen.</summary>
    public IReadOnlyList<CardTypeSlot> Entries => m_CardListSlots;

    /// <summary>
    /// The entries must exist before the scroll is created, because RowCount is taken from them.
    /// Ticket exchange is tested first, so its text wins when both exchange flags are on.
    /// </summary>
    void InitCardStep()
    {
        UpdateCardList();
        filledRows.Clear();
        uiCardList.CreateScroll(
            UpdateRow,
            _ => node_Card.Clear(),
            (_, row) => node_Card.Add(new Node_card(row)),
            RowCount,
            PoolRows,
            0
        );
        uiCardList.SetSortButton(User.cardSortOrder);
        if (isTicketExchangeFlag)
        {
            uiCardList.SetScoutInfo(true);
            uiCardList.txt_GachaScoutInfo?.Value = STR_TABLE.GACHA_TXT_SELECT_TICKET;
        }
        else if (isPointExchangeFlag)
        {
            uiCardList.SetScoutInfo(true);
            // The replacement runs on the finished text, so a bar in the scout's name becomes a
            // line break too.
            uiCardList
                .txt_GachaScoutInfo
                ?.Value = string.Format(Master.mUtility.scout_trade, txt_ScoutName).Replace("|", "\n");
        }
        uiCardList.txt_SpecialAttack.Node.SetActive(isSpecialAttackCautionFlag);
        uiCardList.txt_SpecialAttack.Value = txt_SpecialAttackCaution ?? "";
        UpdateCardNum();
        uiCardList.SetButton(
            null,
            null,
            () => m_CardExec = CardExec.SORT_ORDER,
            () => m_CardExec = CardExec.SORT_ORDER,
            () => m_CardExec = CardExec.SORT
        );
        uiCardList.SetCloseButtonFunc(() => m_CardExec = CardExec.BACK);
        commonBack.SetOnClick(() => m_CardExec = CardExec.BACK);
        var saved = User.cardSortFilter.sortState_;
        // The same test as in UpdateCardList, so that the label names the order really used and
        // not a saved one that this mode cannot offer.
        bool fallsBack =
            IsGiftMode && saved == SortType.CHARA || m_EventCardFunc is null && saved == SortType.SPECIAL_ATTACK;
        uiCardList.SetFilterName(fallsBack ? SortType.RARITY : saved);
        _startTime = App.Time.Now;
        m_CardExec = CardExec.NONE;
    }

    void UpdateCardNum()
    {
        int count = m_CardListSlots.Count - (m_isSetRemoveFlag ? 1 : 0);
        uiCardList.txt_CardNum.Value = $"{count}";
        uiCardList.txt_noCard.Node.SetActive(count < 1);
    }

    /// <summary>Builds the entries from the saved sort state, leaving the saved state as it is.</summary>
    public void UpdateCardList()
    {
        if (!IsListSelectMode)
        {
            m_CardListSlots = [];
            var filter = new CardSortWindow.CardSortFilter(User.cardSortFilter);
            // Sorting by character is not offered in gift mode, nor sorting by special attack
            // without event bonuses; rarity stands in for both.
            if (
                IsGiftMode && filter.sortState_ == SortType.CHARA
                || m_EventCardFunc is null && filter.sortState_ == SortType.SPECIAL_ATTACK
            )
                filter.SetSortType(SortType.RARITY);
            if (IsGiftMode)
                filter.AddIgnoreFilterType(FilterType.CHARA);
            if (!HasAnyBonus)
                filter.AddIgnoreFilterType(FilterType.SPECIAL_ATTACK);
            var slots = HaveCard.GetSortHaveCard(
                filter,
                User.haveCard,
                [],
                EventID,
                Bonus(m_EventCardFunc),
                Bonus(m_DropBonusCardFunc),
                Bonus(m_CoinUpCardFunc)
            );
            m_CardListSlots = [.. slots.Where(Shows).Select(OwnedEntry)];
        }
        // Turned round before the fixed entries are added, which would otherwise end up at the
        // back.
        if (!User.cardSortOrder)
            m_CardListSlots.Reverse();
        PutFirstEntries();
        // Runs last, so the tutorial's card stands even before the remove entry.
        if (User.m_TutorialStep == Tutorial.Step.MAP_4_DECK_EXCHANGE)
            PutTutorialCardFirst();
    }

    /// <summary>
    /// Keeps a missing callback null instead of wrapping it, so that the sort can tell that there
    /// is no bonus of that kind.
    /// </summary>
    static Func<int, int>? Bonus(D_EventCardFunc? callback) => callback is null ? null : id => callback(id);

    CardTypeSlot OwnedEntry(int slot) => new(slot, CardTypeCard, 0, false);

    /// <summary>
    /// Decides whether an owned slot is listed; the first rule that applies settles it. Outside
    /// IsNotFirstMode, a character in CharasId is refused even if draw_card_id names the card, and
    /// draw_card_id goes before draw_chara_id. A slot without a card is refused in every mode.
    /// </summary>
    bool Shows(int slot)
    {
        if (User.GetHave(slot) is not { } card)
            return false;
        if (IsNotFirstMode)
            return draw_card_id < 1 || card.card_id == draw_card_id;
        if (CharasId.Contains(card.chara_id))
            return false;
        if (draw_card_id >= 1)
            return card.card_id == draw_card_id;
        if (draw_chara_id >= 1)
            return card.chara_id == draw_chara_id;
        // Just characters marked sort_other are hidden, and only while sort_other_draw is on; one
        // missing from master data stays listed.
        return !sort_other_draw || Master.mChara.Get(card.chara_id) is not { sort_other: true };
    }

    /// <summary>The card being replaced comes first, even when the filter drops it, and the remove entry before it.</summary>
    void PutFirstEntries()
    {
        if (IsNotFirstMode)
            return;
        if (m_ExchangeSlot > 0)
        {
            // The old entry is taken out first, so the card is not listed twice: 4, 8, 6 with 8
            // being replaced become 8, 4, 6.
            if (
                m_CardListSlots.FindIndex(entry => entry.slot == m_ExchangeSlot && !entry.RemoveFlag) is >= 0 and var at
            )
                m_CardListSlots.RemoveAt(at);
            m_CardListSlots.Insert(0, OwnedEntry(m_ExchangeSlot));
        }
        if (m_isSetRemoveFlag)
            m_CardListSlots.Insert(0, new CardTypeSlot(0, CardTypeCard, 0, true));
    }

    /// <summary>
    /// Brings the tutorial's card to the front and leaves a single entry for it. If the filter
    /// dropped the card but the player owns it, it is added; if the player does not own it, the
    /// list stays as it is.
    /// </summary>
    void PutTutorialCardFirst()
    {
        var matches = m_CardListSlots.FindAll(entry => entry.slot == Tutorial.GACHA_1_CARD_SLOT);
        if (matches is [var first, ..])
        {
            m_CardListSlots.RemoveAll(matches.Contains);
            m_CardListSlots.Insert(0, first);
        }
        else if (User.GetHave(Tutorial.GACHA_1_CARD_SLOT) is not null)
            m_CardListSlots.Insert(0, OwnedEntry(Tutorial.GACHA_1_CARD_SLOT));
    }

    /// <summary>Reverses the order, keeping the remove entry and the card being replaced in front.</summary>
    public void FlipOrder()
    {
        User.cardSortOrder = !User.cardSortOrder;
        User.SaveCardSort();
        // Looks at the first entry itself, so that no card is lost when the flag is on but the
        // list has no remove entry.
        if (m_isSetRemoveFlag && m_CardListSlots is [{ RemoveFlag: true }, ..])
            m_CardListSlots.RemoveAt(0);
        // Both fixed entries are out before the reversal and go back afterwards: remove, 8, 4, 6
        // becomes 4, 6, then 6, 4, and ends as remove, 8, 6, 4.
        if (
            !IsNotFirstMode
            && m_ExchangeSlot > 0
            && m_CardListSlots.FindIndex(entry => entry.slot == m_ExchangeSlot) is >= 0 and var at
        )
            m_CardListSlots.RemoveAt(at);
        m_CardListSlots.Reverse();
        if (!IsNotFirstMode && m_ExchangeSlot > 0)
            m_CardListSlots.Insert(0, OwnedEntry(m_ExchangeSlot));
        if (m_isSetRemoveFlag)
            m_CardListSlots.Insert(0, new CardTypeSlot(0, CardTypeCard, 0, true));
        ShowEntries();
    }

    void RefreshList()
    {
        UpdateCardList();
        ShowEntries();
        uiCardList.SetFilterName(User.cardSortFilter);
    }

    void ShowEntries()
    {
        // Entries can be built and flipped before there is a window to draw them.
        if (uiCardList is null)
            return;
        uiCardList.SetSortButton(User.cardSortOrder);
        // Emptied before the resize, so that rows noted for the old entries do not count as filled
        // for the new ones.
        filledRows.Clear();
        uiCardList.ResizeScroll(RowCount, UpdateRow, ResizedPoolRows, 0);
        RefillRows();
        UpdateCardNum();
    }
}
