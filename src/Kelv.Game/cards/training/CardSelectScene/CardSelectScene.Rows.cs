namespace KelvApp;

public sealed partial class CardSelectScene
{
    /// <summary>The rows of the character grid's pool, in pool order.</summary>
    readonly List<Node_card> node_Card = [];

    /// <summary>When the main routine started: the bonuses' cross-fade runs from then.</summary>
    float _startTime;

    /// <summary>
    /// The picture each tile's image last asked for, by card id and picture number, with what the image showed then. The
    /// rows are filled every frame, and a picture asked for again would be held anew, even in the frame the screen lets
    /// its pictures go.
    /// </summary>
    readonly Dictionary<RawImage, AskedPicture> m_TilePictures = [];

    /// <summary>A tile's picture as last asked for, and what the tile showed then.</summary>
    /// <remarks>A class, not a tuple: the framework's map to a tuple is compiled as the picker first opens.</remarks>
    sealed record AskedPicture(int CardId, int ImageNo, Texture? Before);

    void onNodeUpdateTopLayer(int poolIndex, int rowIndex, Node row)
    {
        if (poolIndex >= node_Card.Count)
            return;
        var tiles = node_Card[poolIndex].nodes;
        var powerups = IsShowBonusMode ? MasterData.Get().GetCardPowerupCampaign(Util.JapaneseDate(), 0, 0) : null;
        for (int place = 0; place < tiles.Count; place++)
        {
            var tile = tiles[place];
            int index = rowIndex * RowWidth + place;
            tile.SetActive(index < m_CardListSlots.Count);
            if (index < m_CardListSlots.Count && User.GetHave(m_CardListSlots[index]) is { } card)
                UpdateCell(tile, card, powerups?.GetValueOrDefault(card.card_id), poolIndex * RowWidth + place + 1);
        }
    }

    /// <summary>A tap chooses the card, and a hold of a second opens its detail.</summary>
    void UpdateCell(Node_card.NodeCardOne tile, HaveCard card, PowerupOne? powerup, int loadKey)
    {
        tile.temp_Id = card.card_id;
        tile.Button?.SetScrollRect(Get(CharaList).Get<ScrollView>("Scroll"));
        tile.Button?.SetOnHold(() => Pick(card.slot_, CardExec.DETAIL_CARD), 1, once: true)
            .SetOnClick(() => Pick(card.slot_, CardExec.DECIDE_CARD));
        if (tile.CardIconImg is { } image && AsksForPicture(image, card.card_id, card.imageNo, Address.CardMiddle))
            LoadAddressableCard(m_SvrAssetMgr, image, card.card_id, card.imageNo, loadKey);
        SetPowerStatus(tile, card, powerup);
        tile.ShowOwned(card);
        tile.SetInstrumentIcon(card.master.instruments - 1);
        SetBonusIcon(tile.Bonus, card.card_id, powerup);
        tile.SetOrganize(m_DeckRange, card, bCoinDownMode, trainingType);
        tile.SetUnRead(storyType > 0 && User.GetOpenStory(storyType).ChapterReadInfo(card.card_id) < 0);
    }

    /// <summary>
    /// The card's three values; in bonus mode with what a running power-up campaign and, unless free practice is
    /// locked, the card's practice adds to each.
    /// </summary>
    void SetPowerStatus(Node_card.NodeCardOne tile, HaveCard card, PowerupOne? powerup)
    {
        var (melodyBonus, rhythmBonus, harmonyBonus, time) = (0, 0, 0, 0f);
        if (IsShowBonusMode)
        {
            if (powerup is not null)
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

    /// <summary>The shown rows are filled again each frame, so that they follow a campaign or a mark that changes.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Repaint();
    }

    /// <summary>
    /// Whether the image is to load the picture: not when it shows it already or has it on its way, but again after its
    /// download failed.
    /// </summary>
    bool AsksForPicture(RawImage image, int cardId, int imageNo, Func<int, int, string> address)
    {
        if (
            m_TilePictures.TryGetValue(image, out var asked)
            && asked.CardId == cardId
            && asked.ImageNo == imageNo
            && (
                image.Texture != asked.Before
                || m_SvrAssetMgr.PeekTextureStatus(address(cardId, imageNo)) != SeverAsset.Status.FAILED
            )
        )
            return false;
        m_TilePictures[image] = new(cardId, imageNo, image.Texture);
        return true;
    }

    /// <summary>
    /// The bonus badge: the event's, the drop plus and the coin up from the creator's lists, and in bonus mode the rate
    /// of a running power-up campaign when it raises all three values alike.
    /// </summary>
    void SetBonusIcon(IconBonusValue? badge, int cardId, PowerupOne? powerup)
    {
        if (badge is null)
            return;
        badge.SetValue(IconBonusValue.BonusType.SpecialAttack, m_EventCardFunc?.Invoke(cardId) ?? 0);
        badge.SetValue(IconBonusValue.BonusType.DropPlus, m_DropBonusCardFunc?.Invoke(cardId) ?? 0);
        badge.SetValue(IconBonusValue.BonusType.CoinUp, m_CoinUpCardFunc?.Invoke(cardId) ?? 0);
        if (!IsShowBonusMode)
            return;
        int statusUp =
            powerup is { melody_rate: > 0 }
            && powerup.melody_rate == powerup.rhythm_rate
            && powerup.rhythm_rate == powerup.harmony_rate
                ? Util.Floor(powerup.melody_rate)
                : 0;
        badge.SetValue(IconBonusValue.BonusType.StatusUp, statusUp);
    }

    void Pick(int slot, CardExec exec)
    {
        if (!isButtonActive)
            return;
        (m_SelectCardSlot, m_CardExec) = (slot, exec);
        User.card_top_select_slot = slot;
    }
}
