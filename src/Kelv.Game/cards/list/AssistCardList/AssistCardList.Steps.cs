/*
 * Runs the assist card list while it is open: it builds the entries, fills the scroll's cells and
 * carries out what the player taps. Buttons and cells do no work themselves; they store a command
 * in m_CardExec, with the chosen slot or card id beside it, and MainStep acts on it in its
 * per-frame loop. InitCardStep comes first, since the scroll needs the entry count and the loop
 * needs the button handlers. SortStep and DetailStep slide the list out, drive a child window and
 * slide the list back in. Entries come from the owned cards, or from SetCardIdList when
 * isSelectListFlag is on.
 */
namespace KelvApp;

public sealed partial class AssistCardList
{
    /// <summary>Builds the entries from the saved state: the remove entry, the card being replaced, then the rest.</summary>
    public void UpdateCardList()
    {
        // In select-list mode the entries were put in by SetCardIdList, so they are neither
        // emptied here nor rebuilt below.
        if (!isSelectListFlag)
            m_CardListSlots = [];
        var filter = new AssistCardSortWindow.AssistCardSortFilter(User.assistCardSortFilter);
        if (isSelectListFlag)
            return;
        // A slot without an owned card is skipped, and a draw_card_id of 1 or more narrows the
        // list to that one card.
        foreach (int slot in HaveAssistCard.GetSortHaveAssistCard(filter, User.haveAssistCard, []))
            if (
                User.GetHaveAssistCardFromSlotId(slot) is { } card
                && (draw_card_id < 1 || card.card_id == draw_card_id)
            )
                m_CardListSlots.Add(new(slot, 0, false));
        // Reversed before the fixed entries go in, so that those stay in front whichever way the
        // cards are sorted.
        if (!User.assistCardSortOrder)
            m_CardListSlots.Reverse();
        if (isSelectCardFlag && m_ExchangeSlot > 0)
            PutExchangeFirst();
        // Inserted last in order to end up first, ahead of the card being replaced.
        if (m_isSetRemoveFlag)
            m_CardListSlots.Insert(0, new(0, 0, true));
    }

    /// <summary>
    /// Moves the card being replaced to the front, or adds it there when the filter has dropped it.
    /// Taking out the old entry first keeps it from being listed twice: slots 5, 9, 7 with 9 being
    /// replaced become 9, 5, 7.
    /// </summary>
    void PutExchangeFirst()
    {
        if (m_CardListSlots.FindIndex(entry => entry.slot == m_ExchangeSlot) is >= 0 and var at)
            m_CardListSlots.RemoveAt(at);
        m_CardListSlots.Insert(0, new(m_ExchangeSlot, 0, false));
    }

    /// <summary>
    /// Saves the opposite order and turns the present entries round instead of sorting again. With
    /// 9 being replaced, the entries remove, 9, 5, 7 lose the remove entry, reverse to 7, 5, 9,
    /// bring 9 forward as 9, 7, 5, and get the remove entry back in front.
    /// </summary>
    public void FlipOrder()
    {
        User.assistCardSortOrder = !User.assistCardSortOrder;
        User.SaveAssistCardSort();
        if (m_isSetRemoveFlag && m_CardListSlots.Count > 0)
            m_CardListSlots.RemoveAt(0);
        m_CardListSlots.Reverse();
        if (m_ExchangeSlot > 0)
            PutExchangeFirst();
        if (m_isSetRemoveFlag)
            m_CardListSlots.Insert(0, new(0, 0, true));
        ShowEntries();
    }

    /// <summary>
    /// Passes the current entries to the window. Call it after m_CardListSlots has changed, because
    /// RowCount is worked out from that list at the moment of the call.
    /// </summary>
    void ShowEntries()
    {
        // The window is made in OnOverlayCreate; until then the entries can be built and flipped
        // without being drawn.
        if (uiAssistCardList is null)
            return;
        uiAssistCardList.SetSortButton(User.assistCardSortOrder);
        uiAssistCardList.ResizeScroll(RowCount, UpdateRow, ResizedPoolRows, 0);
        uiAssistCardList.Repaint();
        Util.Tr("uiAssistCardList__" + RowCount);
        UpdateCardNum();
    }

    /// <summary>
    /// The remove entry is no card, so 12 entries with it count as 11, and a list holding just that
    /// entry still shows the no-card text.
    /// </summary>
    void UpdateCardNum()
    {
        int count = m_CardListSlots.Count - (m_isSetRemoveFlag ? 1 : 0);
        uiAssistCardList.txt_CardNum.Value = $"{count}";
        uiAssistCardList.txt_noCard.Node.SetActive(count < 1);
    }

    /// <summary>
    /// Builds the entries before creating the scroll, whose row count depends on them. The scroll's
    /// callbacks clear and fill node_AssistCard, which UpdateRow later reads by pool index.
    /// </summary>
    void InitCardStep()
    {
        long start = Util.CurrentTimeMillis();
        UpdateCardList();
        uiAssistCardList.CreateScroll(
            UpdateRow,
            _ => node_AssistCard.Clear(),
            (_, row) => node_AssistCard.Add(new Node_AssistCard(row, OrganizedLabel)),
            RowCount,
            PoolRows,
            0
        );
        Util.Tr(string.Format("SubScene::Create : {0} , {1}ms", "InitCardStep", Util.CurrentTimeMillis() - start));
        uiAssistCardList.SetSortButton(User.assistCardSortOrder);
        uiAssistCardList.txt_SpecialAttack.Node.SetActive(false);
        UpdateCardNum();
        uiAssistCardList.SetButton(
            () => m_CardExec = CardExec.RIGHT,
            () => m_CardExec = CardExec.LEFT,
            () => m_CardExec = CardExec.SORT_ORDER,
            () => m_CardExec = CardExec.SORT_ORDER,
            () => m_CardExec = CardExec.SORT
        );
        uiAssistCardList.SetCloseButtonFunc(() => m_CardExec = CardExec.BACK);
        uiAssistCardList.SetFilterName(User.assistCardSortFilter);
        m_BackButton.SetOnClick(() => m_CardExec = CardExec.BACK);
        // Reset last, so that a command left from an earlier run is not carried out when the loop
        // starts.
        m_CardExec = CardExec.NONE;
    }

    /// <summary>
    /// Fills one pooled row object with the entries of a list row. Cells are reused as the list
    /// scrolls, so each branch must set again whatever another entry may have left on the cell.
    /// </summary>
    void UpdateRow(int poolIndex, int row, Node rowObject)
    {
        if (poolIndex >= node_AssistCard.Count)
            return;
        Util.Tr("onNodeUpdateTopLayer_" + (isSelectListFlag ? "True" : "False"));
        var cells = node_AssistCard[poolIndex].nodes;
        for (int place = 0; place < cells.Count; place++)
        {
            // With five cells a row, place 3 of row 2 is entry 13. If the list has 12 entries,
            // places 2 to 4 of that row lie past the end and are hidden.
            int index = row * (int)UiAssistCardList.NODE_NUM + place;
            var cell = cells[place];
            if (index >= m_CardListSlots.Count)
            {
                cell.SetActive(false);
                continue;
            }
            var entry = m_CardListSlots[index];
            cell.SetActive(true);
            if (entry.RemoveFlag)
            {
                cell.SetRemoveDraw(true);
                cell.SetHenseiDraw(false);
                // Removing counts as a decision with slot 0; setEmptyFlag tells the caller that
                // the position is to be emptied.
                SimpleFunc remove = () =>
                    (setEmptyFlag, m_SelectCardSlot, m_CardExec) = (true, 0, CardExec.DECIDE_CARD);
                // A hold does the same as a tap here, as there is no card whose detail could open.
                cell.RemoveButton.SetOnClick(remove).SetOnHold(remove, HoldSeconds, once: true);
                continue;
            }
            cell.SetRemoveDraw(false);
            cell.Button.SetScrollRect(uiAssistCardList.ScrollRect_);
            uiAssistCardList.ScrollRect_.DecodesAhead(cell.CardIconImg);
            // The key belongs to the pooled cell and not to the entry: pool row 2, place 3 gives
            // 14 with five a row, whichever card the cell shows.
            var key = $"{poolIndex * (int)UiAssistCardList.NODE_NUM + place + 1}";
            if (isSelectListFlag)
                FillCardId(cell, entry.card_id, key);
            else
                FillOwned(cell, entry.slot, key);
        }
    }

    /// <summary>
    /// Fills a cell for a card known by id alone, so its values come from master data and not from
    /// an owned card.
    /// </summary>
    void FillCardId(Node_AssistCard.NodeAssistCardOne cell, int cardId, string key)
    {
        if (Master.mAssistCard?.Get(cardId) is not { } card)
            return;
        cell.Button.SetOnHold(
                () => (m_SelectCardId, m_CardExec) = (cardId, CardExec.DETAIL_CARD),
                HoldSeconds,
                once: true
            )
            .SetOnClick(() => (m_SelectCardId, m_CardExec) = (cardId, CardExec.DECIDE_CARD));
        LoadAddressableAssistCardMiddle(m_CardSvrAssetMgr, cell.CardIconImg, cardId, key);
        // Rarity and instrument are counted from 1 in master data and passed on counted from 0, so
        // rarity 3 goes in as 2.
        cell.SetRarity(card.rarity - 1);
        cell.SetInstrumentIcon(card.instruments_type - 1);
        // The level is fixed at 1, and the maximum is that of limit-over stage 0, or 1 where
        // master data has no such row.
        cell.SetLvNum(1, Master.mAssistCardLimitOverParam?.Get(card.limit_over_type, 0)?.max_lv ?? 1);
        cell.SetHenseiDraw(false);
        cell.Hangen.SetActive(false);
    }

    /// <summary>
    /// Fills a cell for an owned card. The handlers store its slot, which DETAIL_CARD and
    /// DECIDE_CARD read outside select-list mode, and m_DeckRange goes to ShowOwned with the card.
    /// </summary>
    void FillOwned(Node_AssistCard.NodeAssistCardOne cell, int slot, string key)
    {
        if (User.GetHaveAssistCardFromSlotId(slot) is not { } card)
            return;
        cell.Button.SetOnHold(
                () => (m_SelectCardSlot, m_CardExec) = (slot, CardExec.DETAIL_CARD),
                HoldSeconds,
                once: true
            )
            .SetOnClick(() => (m_SelectCardSlot, m_CardExec) = (slot, CardExec.DECIDE_CARD));
        LoadAddressableAssistCardMiddle(m_CardSvrAssetMgr, cell.CardIconImg, card.card_id, key);
        cell.ShowOwned(card, m_DeckRange, false, UserData.TRAINING_TYPE.NONE);
    }

    IEnumerator MainStep()
    {
        long start = Util.CurrentTimeMillis();
        InitCardStep();
        Util.Tr(string.Format("SubScene::Create : {0} , {1}ms", "MainStep", Util.CurrentTimeMillis() - start));
        uiAssistCardList.txt_own.Value = isSelectListFlag ? "カード枚数" : "所持数";
        uiAssistCardList.txt_noCard.Value = Master.mUtility.not_exist_sort_assist_card;
        uiAssistCardList.SetTitle(Master.mUtility.assist_card_list);
        yield return Wait.Seconds(0.1f);
        PlaySe(Sound.Se.MENU);
        yield return uiAssistCardList.SetWindowInAnim();
        while (true)
        {
            // Checked before the stored command, so Escape wins over a tap waiting in the same
            // frame.
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                yield return uiAssistCardList.SetWindowOutAnim();
                yield break;
            }
            switch (m_CardExec)
            {
                case CardExec.BACK:
                    PlaySe(Sound.Se.CANCEL);
                    yield return uiAssistCardList.SetWindowOutAnim();
                    yield break;
                case CardExec.SORT:
                    PlaySe(Sound.Se.CHOICE);
                    yield return SortStep(RefreshList);
                    break;
                case CardExec.SORT_ORDER:
                    PlaySe(Sound.Se.CHOICE);
                    FlipOrder();
                    break;
                // With hold detail switched off no case matches, and the command is just cleared
                // below.
                case CardExec.DETAIL_CARD when m_IsHoldDetail:
                    PlaySe(Sound.Se.CHOICE);
                    // A null slot makes DetailStep open the card by its id.
                    yield return DetailStep(isSelectListFlag ? null : m_SelectCardSlot, m_SelectCardId);
                    break;
                case CardExec.DECIDE_CARD:
                    // The callback runs before the closing animation, so the caller has the choice
                    // while the list is still on screen.
                    m_OnCardSelect?.Invoke(isSelectListFlag ? m_SelectCardId : m_SelectCardSlot);
                    PlaySe(Sound.Se.CHOICE);
                    if (User.m_TutorialStep == Tutorial.Step.MAP_4_DECK_EXCHANGE)
                    {
                        tutorialBlack.SetActive(false);
                        uiAssistCardList.ScrollRect_.Enabled = true;
                    }
                    yield return uiAssistCardList.SetWindowOutAnim();
                    yield break;
            }
            // Cleared after the step, so that a tap made while a child window was open is dropped.
            m_CardExec = CardExec.NONE;
            // DetailStep copies the detail window's status here; 1 or more ends the list at once,
            // without its closing animation.
            if (status_val_ >= 1)
                yield break;
            yield return null;
        }
    }

    void RefreshList()
    {
        UpdateCardList();
        ShowEntries();
        uiAssistCardList.SetFilterName(User.assistCardSortFilter);
    }

    /// <summary>
    /// Lets the player change the sort and filter, and calls onChange while the list is still slid
    /// out, so that the entries change out of sight.
    /// </summary>
    IEnumerator SortStep(SimpleFunc onChange)
    {
        yield return uiAssistCardList.SetWindowOutAnim();
        var window = CreateSubScene<AssistCardSortWindow>();
        window.SetFilter(new AssistCardSortWindow.AssistCardSortFilter(User.assistCardSortFilter));
        yield return window.Drive();
        if (window.isUpdate_)
        {
            // The saved filter object itself is handed over to take the window's choice, which
            // must happen before the save and before onChange reads it.
            window.GetFilter(User.assistCardSortFilter);
            User.SaveAssistCardSort();
            uiAssistCardList.SetFilterName(User.assistCardSortFilter);
            onChange();
        }
        ReleaseSubScene(window);
        PlaySe(Sound.Se.MENU);
        yield return uiAssistCardList.SetWindowInAnim();
    }

    /// <summary>
    /// Opens the detail by owned slot, or by card id when slot is null. The status has to be read
    /// before the window is released.
    /// </summary>
    IEnumerator DetailStep(int? slot, int cardId)
    {
        yield return uiAssistCardList.SetWindowOutAnim();
        var detail = CreateSubScene<AssistCardDetail>();
        if (slot is { } owned)
            detail.SetAssistCardSlot(owned, AssistCardDetail.DrawStatusType.STATUS);
        else
            detail.SetAssistCardID(cardId);
        yield return detail.Drive();
        status_val_ = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        uiAssistCardList.Repaint();
        PlaySe(Sound.Se.MENU);
        yield return uiAssistCardList.SetWindowInAnim();
    }
}
