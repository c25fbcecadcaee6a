namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Owned cards by slot. Their order breaks ties in look-ups and recommendations.</summary>
    public OrderedDictionary<int, HaveCard> haveCard = [];
    public bool m_IsLoadCardList;

    /// <summary>The card shown on the player's profile.</summary>
    public int m_FavoriteCardSlot = 1;

    /// <summary>The card lent to other players as a supporter.</summary>
    public int m_RentalCardSlot = 1;
    public int m_RentalAssistSlot;

    /// <summary>The card list that comes with the home reply.</summary>
    public void LoadCardPanelListDB(JSON2Object reply)
    {
        haveCard.Clear();
        foreach (var card in ReadCards(reply))
            haveCard[card.slot_] = card;
        if (reply.has("cardList"))
            m_IsLoadCardList = true;
        FinishCardList(reply);
    }

    /// <summary>The short card list, which may leave out the opened panels; those already known are kept.</summary>
    public void LoadCardListDB(JSON2Object reply)
    {
        var before = haveCard.ToDictionary();
        haveCard.Clear();
        foreach (var card in ReadCards(reply))
        {
            haveCard[card.slot_] = card;
            AddCardAvatar(card);
            if (
                card.unLockSkillRoad.Count == 0
                && before.GetValueOrDefault(card.slot_) is { unLockSkillRoad.Count: > 0 } known
            )
            {
                card.unLockSkillRoad.AddRange(known.unLockSkillRoad);
                UpdateCardStatus(card);
                card.UpdateSkillRoadStatus();
            }
        }
        FinishCardList(reply);
    }

    public HaveCard? GetHave(int slot) => haveCard.Find(slot);

    public HaveCard? GetHaveCard_Slot(int slot) => GetHave(slot);

    public bool GetHaveCharaCard(int slot) => GetHave(slot) is { } card && card.chara_id > 0;

    public bool IsHaveCard_LevelMax(int slot) => GetHave(slot) is { } card && card.Level >= card.MaxLevel();

    /// <summary>Returns the steps that did not fit, or -1 for an empty slot or a fully bloomed card.</summary>
    public int BloomCard(int slot, int count) => GetHave(slot)?.AddLimitOver(count) ?? -1;

    public HaveCard? GetHaveCardId(int cardId) => haveCard.Values.FirstOrDefault(card => card.card_id == cardId);

    public HaveCard? GetHaveCard_id(int cardId) => GetHaveCardId(cardId);

    public int GetHaveSlotId(int cardId) => GetHaveCardId(cardId)?.slot_ ?? -1;

    public int GetCardSlot(int cardId) => GetHaveCardId(cardId)?.slot_ ?? 0;

    public bool GetHaveCard_id_check(int cardId) => GetHaveCardId(cardId) is not null;

    public List<HaveCard> GetHaveCard_CharaID(int charaId) =>
        [.. haveCard.Values.Where(card => card.chara_id == charaId)];

    public bool IsHaveCard_CharaID(int charaId) => haveCard.Values.Any(card => card.chara_id == charaId);

    /// <summary>The slot of the copy obtained first, or -1.</summary>
    public int SelectCardTime(int cardId) =>
        haveCard.Values.Where(card => card.card_id == cardId).MinBy(card => card.registed_)?.slot_ ?? -1;

    public List<int>? GetBloomItemList(int cardId) =>
        MasterData.IsCreate() && Master.mCard?.Get(cardId) is { } card
            ? Master.mCardBloomingItemList.itemList(card.blooming_get_item_type)
            : null;

    /// <summary>Grants a card ahead of the next card list. Returns 1 when nothing changes, else 0.</summary>
    public int GetCard(int slot, int cardId)
    {
        if (GetHaveCharaCard(slot) || !TakesCard(cardId))
            return 1;

        var card = GrantCard(slot, cardId);
        if (!Tutorial.SealNonplayerAvatar)
            AddCardAvatar(card);
        return 0;
    }

    /// <summary>Grants a card into the lowest free slot, unless a copy is owned.</summary>
    public GetCardRes GetCard(int cardId)
    {
        const int LastSlot = 999;
        if (!TakesCard(cardId))
            return GetCardRes.ERR;
        if (GetHaveCardId(cardId) is { } owned)
            return owned.IsMaestroRoad() ? GetCardRes.BLOOMIN_MAX : GetCardRes.LIMIT;

        var slot = Enumerable.Range(1, LastSlot).FirstOrDefault(slot => !haveCard.ContainsKey(slot));
        if (slot == 0)
            return GetCardRes.ERR;

        GrantCard(slot, cardId);
        return GetCardRes.GET;
    }

    HaveCard GrantCard(int slot, int cardId)
    {
        var card = haveCard[slot] = new HaveCard(cardId, slot, 1, 0);
        AddCharaStatus(card.chara_id, obtained: true);
        UpdateCardStatus(card);
        return card;
    }

    /// <summary>
    /// Whether a card that a reply hands over can be held. One newer than the loaded tables cannot be built: it is left
    /// out, and the rest of the reply stands, rather than the reply ending the scene. Every way in takes this test.
    /// </summary>
    public static bool TakesCard(int cardId) => Master.mCard.Get(cardId) is not null;

    public static bool TakesAssistCard(int cardId) => Master.mAssistCard?.Get(cardId) is not null;

    static IEnumerable<HaveCard> ReadCards(JSON2Object reply) =>
        reply.objects("cardList").Where(entry => TakesCard(entry.getInt("cdid"))).Select(entry => new HaveCard(entry));

    void AddCardAvatar(HaveCard card) => AddAvatar(MNonplayerAvatar.GetAvataID(card.card_id));

    void FinishCardList(JSON2Object reply)
    {
        m_RemovedRentalSkillIds.AddRange(reply.ints("removedRentalSkillIDs"));
        RecalculationSkillItem();
        UpdateLinkSkillLv();
        AppsFlyerManager.CheckCardLevel();
    }
}
