/*
 * Fills the grid's pooled tiles from m_CardListSlots and turns taps and holds on them into
 * commands. UpdateRow maps a pooled row to list entries and hands each to FillRemove, FillCardId
 * or FillOwned, which draw the tile and attach its callbacks. Those callbacks store the selection
 * and set m_CardExec, which MainStep's loop picks up and passes to Carry. Tiles are reused, so a
 * fill must also undo marks left by the previous card, and RefillRows must clear filledRows when
 * the same rows need drawing again.
 */
using static KelvApp.UserData;

namespace KelvApp;

public sealed partial class CardList
{
    const float HoldSeconds = 1;

    /// <summary>
    /// The row that each pooled row was last filled with: a scroll places the pool at every frame, and a pooled row
    /// that still shows its row is only moved. Cleared where the entries or their cards change.
    /// </summary>
    readonly List<int> filledRows = [];

    void UpdateRow(int poolIndex, int row, Node rowObject)
    {
        if (poolIndex >= node_Card.Count)
            return;
        // -1 matches no row, so a pooled row's first call gets past the check below and fills it.
        while (filledRows.Count <= poolIndex)
            filledRows.Add(-1);
        if (filledRows[poolIndex] == row)
            return;
        filledRows[poolIndex] = row;
        var tiles = node_Card[poolIndex].nodes;
        for (int place = 0; place < tiles.Count; place++)
        {
            // With eight tiles to a row, row 2 and place 3 give entry 19.
            int index = row * (int)UiCardList.NODE_NUM + place;
            var tile = tiles[place];
            // The last row may be partly filled: with 19 entries, row 2 shows places 0 to 2 and
            // hides the rest.
            if (index >= m_CardListSlots.Count)
            {
                tile.SetActive(false);
                continue;
            }
            var entry = m_CardListSlots[index];
            // The key numbers the pooled tile, not the entry: at eight tiles to a row, the first
            // tile of pooled row 1 is "9" whichever card it shows.
            var key = $"{poolIndex * (int)UiCardList.NODE_NUM + place + 1}";
            if (entry.RemoveFlag)
                FillRemove(tile);
            else
            {
                tile.SetRemoveDraw(false);
                tile.SetActive(true);
                tile.Button?.SetScrollRect(uiCardList.ScrollRect_);
                // Entries made by SetCardIdList carry a card id and slot 0; an entry without an id
                // is read as an owned card's slot.
                if (entry.card_id > 0)
                    FillCardId(tile, entry.card_id, key);
                else
                    FillOwned(tile, entry.slot, key);
            }
        }
    }

    void FillRemove(Node_card.NodeCardOne tile)
    {
        tile.SetRemoveDraw(true);
        tile.Bonus?.ResetBonus();
        tile.SetNewDraw(false);
        tile.SetHenseiDraw(false);
        tile.SetHaichiDraw(false);
        // Tap and hold both decide at once. The stored selection is left as it was and Carry still
        // reports it, so setEmptyFlag is what tells the caller that the place is to be emptied.
        SimpleFunc remove = () => (setEmptyFlag, m_CardExec) = (true, CardExec.DECIDE_CARD);
        tile.RemoveButton?.SetOnClick(remove).SetOnHold(remove, HoldSeconds, once: true);
    }

    void FillCardId(Node_card.NodeCardOne tile, int cardId, string key)
    {
        if (Master.mCard.Get(cardId) is not { } card)
            return;
        tile.Button?.SetOnHold(
                () => (m_SelectCardId, m_SelectCardType, m_CardExec) = (cardId, CardTypeCard, CardExec.DETAIL_CARD),
                HoldSeconds,
                once: true
            )
            .SetOnClick(() => ChooseCardId(cardId));
        if (tile.CardIconImg is { } image)
        {
            uiCardList.ScrollRect_.DecodesAhead(image);
            LoadAddressableCard(Root.Get().m_CardSvrAssetMgr, image, cardId, 1, key);
        }
        int melody = card.Melody(1, 1),
            rhythm = card.Rhythm(1, 1),
            harmony = card.Harmony(1, 1);
        var (melodyBonus, rhythmBonus, harmonyBonus, time) = (0, 0, 0, 0f);
        if (IsShowBonusMode)
        {
            (melodyBonus, rhythmBonus, harmonyBonus) = PowerupBonus(tile, cardId, melody, rhythm, harmony);
            if (!Tutorial.SealFreePractice)
            {
                // The practice bonus is in thousandths and the integer division drops the
                // fraction: a total of 50 on a melody of 3010 adds 150.
                int total = HaveCard.PracticeStatusBonus(card.chara_id);
                melodyBonus += total * card.Melody(1) / 1000;
                rhythmBonus += total * card.Rhythm(1) / 1000;
                harmonyBonus += total * card.Harmony(1) / 1000;
            }
            // OnLateUpdate measures from the same start, so a tile filled in mid-scroll joins the
            // cross-fade in step with the others.
            time = App.Time.Now - _startTime;
        }
        tile.SetPowerStatus(melody, rhythm, harmony, melodyBonus, rhythmBonus, harmonyBonus, time);
        tile.SetRarity(card.rarity - 1);
        tile.SetAttributeIcon(card.attr - 1);
        tile.SetNewDraw(false);
        tile.SetHenseiDraw(false);
        tile.SetSetteiDraw(false);
        tile.SetHaichiDraw(false);
        // No deck list: the coin-down mark that showing the card brought back goes with the deck mark.
        tile.Hangen?.SetActive(false);
        tile.SetGetStamp(User.GetHaveCard_id_check(cardId));
        tile.SetChange(false);
        if (callMode == CallMode.MEMBER_MINICHARA)
            tile.SetHaichiDraw(IsPlacedMini(cardId));
        SetBonusIcon(tile, cardId);
        // The maximum level comes from the limit-over row for step 0, or is 1 when there is no
        // such row.
        tile.SetLvNum(1, Master.mCardLimitOverParam.Get(card.limit_over_type, 0)?.max_lv ?? 1);
        tile.SetLimitDrawZero();
    }

    void FillOwned(Node_card.NodeCardOne tile, int slot, string key)
    {
        if (User.GetHave(slot) is not { } card)
            return;
        // The match is by character, not by slot: if a listed slot holds character 12, every card
        // of character 12 loses its tap. Player entries and empty slots block nothing, and a hold
        // still opens the detail.
        bool untouchable = m_UntouchableSlot.Exists(entry =>
            entry.type != CardTypePlayer && User.GetHave(entry.slot)?.chara_id == card.chara_id
        );
        tile.Button?.SetOnHold(() => HoldOwned(slot), HoldSeconds, once: true)
            .SetOnClick(untouchable ? null : () => ChooseOwned(slot));
        if (tile.CardIconImg is { } image)
        {
            uiCardList.ScrollRect_.DecodesAhead(image);
            LoadAddressableCard(Root.Get().m_CardSvrAssetMgr, image, card.card_id, card.imageNo, key);
        }
        int melody = card.GetMelody(card.Level, 0, EventID);
        int rhythm = card.GetRhythm(card.Level, 0, EventID);
        int harmony = card.GetHarmony(card.Level, 0, EventID);
        var (melodyBonus, rhythmBonus, harmonyBonus, time) = (0, 0, 0, 0f);
        if (IsShowBonusMode)
        {
            (melodyBonus, rhythmBonus, harmonyBonus) = PowerupBonus(tile, card.card_id, melody, rhythm, harmony);
            if (!Tutorial.SealFreePractice)
            {
                melodyBonus += card.MelodyPracticeBonus;
                rhythmBonus += card.RhythmPracticeBonus;
                harmonyBonus += card.HarmonyPracticeBonus;
            }
            time = App.Time.Now - _startTime;
        }
        tile.SetPowerStatus(melody, rhythm, harmony, melodyBonus, rhythmBonus, harmonyBonus, time);
        tile.ShowOwned(card);
        if (callMode == CallMode.MEMBER_MINICHARA)
            tile.SetHaichiDraw(IsPlacedMini(card.card_id));
        SetBonusIcon(tile, card.card_id);
        tile.SetOrganize(m_DeckRange, card, false, TRAINING_TYPE.NONE);
        // A character with no master row still gets the gauge; only one marked sort_other goes
        // without.
        bool gauge = (IsGiftMode || IsNotFirstMode) && Master.mChara.Get(card.chara_id) is not { sort_other: true };
        tile.SetTrustGaugeDraw(gauge);
        if (gauge)
            tile.SetTrustGauge(
                User.GetCardStatusTrustLv(card.card_id),
                User.GetCardStatusMaxTrustLv(card.card_id),
                card.card_id
            );
        // Set in both cases, because a pooled tile may still have the level where the other case
        // put it.
        var place = gauge ? Node_card.LevelPlaceAboveGauge : Node_card.LevelPlace;
        tile.SetLvPos(place.X, place.Y);
        // The liftedTile check keeps a later fill from lifting a second tile.
        if (
            User.m_TutorialStep == Tutorial.Step.MAP_4_DECK_EXCHANGE
            && card.card_id == Tutorial.GACHA_1_CARD
            && liftedTile is null
        )
            PointAt(tile);
    }

    /// <summary>
    /// Stores the slot that CardDetailStep will open. Carry drops the command without opening
    /// anything when hold detail is switched off.
    /// </summary>
    void HoldOwned(int slot)
    {
        (m_SelectCardSlot, m_SelectCardType) = (slot, CardTypeCard);
        if (IsNotFirstMode)
            User.card_top_select_slot = slot;
        m_CardExec = CardExec.DETAIL_CARD;
    }

    /// <summary>
    /// Lifts the one tile of the scouted card above the dim layer and points at it: lifting its row would let all eight
    /// cards be chosen. The lesson's canvas stays hidden until the window has opened.
    /// </summary>
    void PointAt(Node_card.NodeCardOne tile)
    {
        // Kept so that Carry can put the tile back under its own parent once the card is chosen.
        liftedTile = tile.tf;
        tutorialBlack.setParentObject(liftedTile);
        var at = liftedTile.LocalPosition;
        // Our pointer is a down arrow: at a hand's offset beside the corner it would hide the tile's trust count, so
        // it stands over the tile's top edge.
        tutorialBlack.SetPushButtonPos(0, 180, 0, at.X, at.Y + liftedTile.Size.Y / 2 + 24);
        tutorialBlack.SetActive(true);
    }

    /// <summary>The power-up bonus of each value, and the badge's rate when all three rates agree.</summary>
    (int, int, int) PowerupBonus(Node_card.NodeCardOne tile, int cardId, int melody, int rhythm, int harmony)
    {
        // A pooled tile shows another card each time it is filled, and the badge must not keep the last one's rate.
        if (m_CardPowerupDict.GetValueOrDefault(cardId) is not { } powerup)
        {
            tile.Bonus?.SetValue(IconBonusValue.BonusType.StatusUp, 0);
            return (0, 0, 0);
        }
        // The badge has room for one rate, so differing rates show none, though their bonuses are
        // still returned. Three rates of 12.5 show 12, while 10, 10 and 20 show 0.
        bool even =
            powerup.melody_rate > 0
            && powerup.melody_rate == powerup.rhythm_rate
            && powerup.rhythm_rate == powerup.harmony_rate;
        tile.Bonus?.SetValue(IconBonusValue.BonusType.StatusUp, even ? (int)MathF.Floor(powerup.melody_rate) : 0);
        return Node_card.NodeCardOne.CampaignBonus(powerup, melody, rhythm, harmony);
    }

    /// <summary>
    /// Compares card ids, so another owned copy of a placed card is marked too.
    /// </summary>
    bool IsPlacedMini(int cardId) =>
        User.m_SDDeck.m_CardSlot.Exists(member => User.GetHave(member.m_SlotID)?.card_id == cardId);

    /// <summary>
    /// A missing callback counts as 0, which also clears the value a reused tile had from its
    /// previous card.
    /// </summary>
    void SetBonusIcon(Node_card.NodeCardOne tile, int cardId)
    {
        tile.Bonus?.SetValue(IconBonusValue.BonusType.SpecialAttack, m_EventCardFunc?.Invoke(cardId) ?? 0);
        tile.Bonus?.SetValue(IconBonusValue.BonusType.DropPlus, m_DropBonusCardFunc?.Invoke(cardId) ?? 0);
        tile.Bonus?.SetValue(IconBonusValue.BonusType.CoinUp, m_CoinUpCardFunc?.Invoke(cardId) ?? 0);
    }

    void ChooseCardId(int cardId)
    {
        // In gift mode a refused card leaves the selection unchanged; Carry shows the dialog for
        // SELECT_ERR and the list stays open.
        if (IsGiftMode && !AcceptsTrust(cardId))
        {
            m_CardExec = CardExec.SELECT_ERR;
            return;
        }
        (m_SelectCardId, m_SelectCardType, m_CardExec) = (cardId, CardTypeCard, CardExec.DECIDE_CARD);
    }

    void ChooseOwned(int slot)
    {
        // A slot that no longer holds a card is refused in the same way.
        if (IsGiftMode && (User.GetHave(slot) is not { } card || !AcceptsTrust(card.card_id)))
        {
            m_CardExec = CardExec.SELECT_ERR;
            return;
        }
        // Goes through SetSelectCard so that the slot is also remembered in User when
        // IsNotFirstMode is set.
        SetSelectCard(slot, CardTypeCard);
        m_CardExec = CardExec.DECIDE_CARD;
    }

    /// <summary>
    /// A card without a status record is refused, as is one whose TrustThisPt is below 1.
    /// </summary>
    static bool AcceptsTrust(int cardId) => User.GetCardStatus(cardId) is { } status && status.TrustThisPt() >= 1;
}
