namespace KelvApp;

public sealed partial class TemporaryData
{
    public void RecommendSupportUser(
        int type,
        int attr,
        float buffRate,
        int eventId,
        int questType,
        int stageId,
        int campaignId
    )
    {
        if (RecommendSupportUserList(type, attr, buffRate, eventId, questType, stageId, campaignId) is [var best, ..])
            m_SelectSupportUser = best.Value;
    }

    /// <summary>The offers by show id, best first: bonuses before the wanted attributes, and those before power.</summary>
    public List<KeyValuePair<string, SupportUser>> RecommendSupportUserList(
        int type,
        int attr,
        float buffRate,
        int eventId,
        int questType,
        int stageId,
        int campaignId
    )
    {
        var favoursEvent = Player.config.guest_recommend_event;
        var eventCards = ByCard(favoursEvent && eventId > 0 ? Master.mEventBonusCard?.GetCardList(eventId) : null);
        var campaignCards = ByCard(
            favoursEvent && campaignId > 0 ? Master.mCampaignBonusCard?.GetCardList(campaignId) : null
        );
        var extraDrops = questType == QuestType.Local ? Player.GetGeneralCampaignDropPlusDict(questType) : [];
        var extraCoins = Player.GetGeneralCampaignCoinUpRateDict(questType);
        var powerups = Master.GetCardPowerupCampaign(m_DeckEditDate, questType, eventId);

        return
        [
            .. m_SupportUserDict
                .Values.OrderByDescending(offer => Bonus(eventCards, offer) + Bonus(campaignCards, offer))
                .ThenByDescending(offer => OnStage(extraDrops, offer) ?? 0)
                .ThenByDescending(offer => OnStage(extraCoins, offer) ?? 0)
                .ThenByDescending(offer => IsBonusInPlay(offer) ? offer.m_Type : SupportUser.Type.NPC)
                .ThenByDescending(offer => UserData.RecommendType.Matches(type, offer.m_CardOne.attr))
                .ThenByDescending(offer => Power(offer, attr, buffRate, powerups.GetValueOrDefault(offer.m_CardID)))
                .Select(offer => KeyValuePair.Create(offer.m_ShowID, offer)),
        ];

        bool IsBonusInPlay(SupportUser offer) =>
            eventCards.Count > 0 || (OnStage(extraDrops, offer) ?? OnStage(extraCoins, offer)) is not null;

        int? OnStage(OrderedDictionary<int, OrderedDictionary<int, int>> cards, SupportUser offer) =>
            cards.Find(offer.m_CardID) is { } stages && stages.TryGetValue(stageId, out var value) ? value : null;
    }

    static OrderedDictionary<int, BonusCardOne> ByCard(IEnumerable<BonusCardOne>? rows) =>
        (rows ?? []).ToIdMap(row => row.card_id);

    static int Bonus(OrderedDictionary<int, BonusCardOne> cards, SupportUser offer) =>
        cards.Find(offer.m_CardID) is { } row ? row.bonus_rate + offer.m_LimitOver * row.bonus_limitover_rate : 0;

    static int Power(SupportUser offer, int attr, float buffRate, PowerupOne? powerup)
    {
        var buff = offer.m_CardOne.attr == attr ? (buffRate + 100) / 100 : 1;
        return Stats.Sum(stat =>
                Util.Floor(buff * offer.GetStat(stat)) + Util.Floor(powerup.Rate(stat) * offer.GetStat(stat) / 100)
            )
            + offer.GetAssistTotalWithBonusCheck()
            + offer.m_TotalPracticeBonus;
    }
}
