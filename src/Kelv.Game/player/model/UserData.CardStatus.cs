namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>One record for each card id ever met, whether or not a copy is owned.</summary>
    public OrderedDictionary<int, CardStatus> cardStatus = [];

    public void AddCardStatus(int cardId, bool obtained)
    {
        if (!cardStatus.ContainsKey(cardId))
            cardStatus[cardId] = new CardStatus(cardId, obtained);
    }

    /// <summary>Raises the record to the card's level and bloom count; it never falls.</summary>
    public void UpdateCardStatus(HaveCardBase card)
    {
        AddCardStatus(card.card_id, obtained: true);
        var status = cardStatus[card.card_id];
        status.UpdateLv(card.Level);
        status.UpdateBlooming(card.limitOver);
    }

    public CardStatus? GetCardStatus(int cardId) => cardStatus.Find(cardId);

    public bool getCardCheck(int cardId) => cardStatus.ContainsKey(cardId);

    public bool getHaveCardCheck(int cardId) => GetCardStatus(cardId)?.m_Get ?? false;

    public int GetCardStatusTrustLv(int cardId) => GetCardStatus(cardId)?.m_TrustLv ?? 0;

    public int GetCardStatusTrustLv(int cardId, int trust) => GetCardStatus(cardId)?.GetTrustLv(trust) ?? 0;

    public int GetCardStatusMaxTrustLv(int cardId) =>
        GetCardStatus(cardId)?.MaxTrustLevel() ?? Master.mCard.Get(cardId)?.initial_trust_lv_max ?? 1;

    public int GetCardStatusMaxTrust(int cardId) => GetCardStatus(cardId)?.MaxTrust() ?? 0;

    public int GetCardStatusTrust(int cardId) => GetCardStatus(cardId)?.m_Trust ?? 0;

    public int GetCardStatusTrustThisLevel(int cardId) => GetCardStatus(cardId)?.TrustThisLevel() ?? 0;

    /// <summary>A negative level stands for the card's own.</summary>
    public int GetCardStatusNextTrust(int cardId, int level = -1) =>
        (level < 0 ? GetCardStatus(cardId)?.NextTrust() : GetCardStatus(cardId)?.NextTrust(level)) ?? 0;

    public int GetCardStatusNextVal(int cardId, int level) => GetCardStatus(cardId)?.GetNextVal(level) ?? 0;

    public void OpenCardStatusTrustLvUpSkillRoad(int cardId, int levels) =>
        GetCardStatus(cardId)?.OpenTrustLvUpSkillRoad(levels);

    /// <summary>How many different character cards the player has obtained.</summary>
    public int GetCardStatusNum() =>
        cardStatus.Count(status => status.Value.m_Get && Master.mCard.Get(status.Key) is not { chara_id: 0 });
}
