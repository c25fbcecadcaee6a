namespace KelvApp;

public sealed partial class CardSelectScene
{
    const int FirstIconKey = 100;

    /// <summary>The slot whose card each shown tile holds, for the lessons that point at one.</summary>
    readonly Dictionary<Node, int> slotOfCell = [];

    /// <summary>The value texts of each tile filled so far, kept for the bonuses' cross-fade.</summary>
    readonly Dictionary<Node, Node_card.NodeCardOne> statusOfCell = [];

    /// <summary>When the main routine started: the bonuses' cross-fade runs from then.</summary>
    float _startTime;

    void UpdateRow(int poolIndex, int rowIndex, Node row)
    {
        for (int column = 0; column < RowWidth; column++)
        {
            var cell = row.Get($"Card_{column + 1}");
            int index = rowIndex * RowWidth + column;
            var card = index < m_Slots.Count ? User.GetHave(m_Slots[index]) : null;
            cell.SetActive(card is not null);
            slotOfCell[cell] = card?.slot_ ?? -1;
            if (card is not null)
                UpdateCell(cell, card, (poolIndex + 1) * FirstIconKey + column);
        }
    }

    /// <summary>A tap chooses the card, and a hold of a second opens its detail.</summary>
    void UpdateCell(Node cell, HaveCard card, int loadKey)
    {
        var icon = cell.Get<RawImage>("Icon/Button/Card/Art");
        icon.Texture = null;
        LoadAddressableCardIcon(m_SvrAssetMgr, icon, card.card_id, card.imageNo, loadKey);
        cell.Get<ImageControl>("Icon/Button/Card/Frame").Change(card.master.rarity);
        SetPowerStatus(cell, card);
        cell.Get<Text>("Lv/Text").Value = $"Lv.{card.Level}/{card.MaxLevel()}";
        ShowMark(cell, "Max", m_TrainingType == UserData.TRAINING_TYPE.PRACTICE && card.Level >= card.MaxLevel());
        ShowMark(cell, "UnRead", storyType > 0 && User.GetOpenStory(storyType).ChapterReadInfo(card.card_id) < 0);
        SetOrganize(cell, card);
        SetBonusIcon(cell.Get<IconBonusValue>("IconBonusValue"), card.card_id);
        var button = cell.Get<QRWCommonButton>("Icon");
        button.SetOnClick(() => Pick(card.slot_, CardExec.DECIDE_CARD));
        button.SetOnHold(() => Pick(card.slot_, CardExec.DETAIL_CARD), isTapOrHold: true, sec: 1);
    }

    /// <summary>
    /// The card's three values; in bonus mode with what a running power-up campaign and, unless free practice is
    /// locked, the card's practice adds to each.
    /// </summary>
    void SetPowerStatus(Node cell, HaveCard card)
    {
        if (!statusOfCell.TryGetValue(cell, out var tile))
            statusOfCell[cell] = tile = new(cell, Node_card.NodeCardOne.NodeType._3_1);
        var (melodyBonus, rhythmBonus, harmonyBonus, time) = (0, 0, 0, 0f);
        if (IsShowBonusMode)
        {
            if (m_CardPowerupDict.GetValueOrDefault(card.card_id) is { } powerup)
                (melodyBonus, rhythmBonus, harmonyBonus) = Node_card.NodeCardOne.CampaignBonus(
                    powerup,
                    card.Melody,
                    card.Rhythm,
                    card.Harmony
                );
            if (!Tutorial.SealFreePractice)
            {
                melodyBonus += card.MelodyPracticeBonus;
                rhythmBonus += card.RhythmPracticeBonus;
                harmonyBonus += card.HarmonyPracticeBonus;
            }
            time = App.Time.Now - _startTime;
        }
        tile.SetPowerStatus(card.Melody, card.Rhythm, card.Harmony, melodyBonus, rhythmBonus, harmonyBonus, time);
    }

    /// <summary>The bonuses' cross-fade goes on in the shown tiles; their texts stay as they were filled.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!IsShowBonusMode)
            return;
        float time = App.Time.Now - _startTime;
        foreach (var (cell, tile) in statusOfCell)
            if (cell.ActiveSelf)
                tile.FadePowerStatus(time);
    }

    /// <summary>
    /// The bonus badge: the event's, the drop plus and the coin up from the creator's lists, and in bonus mode the rate
    /// of a running power-up campaign when it raises all three values alike.
    /// </summary>
    void SetBonusIcon(IconBonusValue badge, int cardId)
    {
        badge.SetValue(IconBonusValue.BonusType.SpecialAttack, eventBonus?.Invoke(cardId) ?? 0);
        badge.SetValue(IconBonusValue.BonusType.DropPlus, dropPlus?.Invoke(cardId) ?? 0);
        badge.SetValue(IconBonusValue.BonusType.CoinUp, coinUp?.Invoke(cardId) ?? 0);
        if (!IsShowBonusMode)
            return;
        int statusUp =
            m_CardPowerupDict.GetValueOrDefault(cardId) is { melody_rate: > 0 } powerup
            && powerup.melody_rate == powerup.rhythm_rate
            && powerup.rhythm_rate == powerup.harmony_rate
                ? Util.Floor(powerup.melody_rate)
                : 0;
        badge.SetValue(IconBonusValue.BonusType.StatusUp, statusUp);
    }

    /// <summary>The deck mark, and the discount mark where a campaign makes this training cheaper for the card.</summary>
    void SetOrganize(Node cell, HaveCard card)
    {
        bool inDeck = m_DeckRange.Contains(card.slot_);
        bool coinDown =
            bCoinDownMode && TemporaryData.Get().IsTrainingCoinDownRate(m_TrainingType, card.chara_id, card.card_id);
        ShowMark(cell, "Hensei", inDeck);
        ShowMark(cell, "Hangen", coinDown);
    }

    void Pick(int slot, CardExec exec)
    {
        if (m_CardExec != CardExec.NONE || !isButtonActive)
            return;
        (m_SelectCardSlot, m_CardExec) = (slot, exec);
        User.card_top_select_slot = slot;
    }
}
