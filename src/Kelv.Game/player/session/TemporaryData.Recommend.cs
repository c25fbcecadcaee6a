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

        // Each offer's keys are worked out once and the offers sorted by a comparison of them, their order in the
        // list breaking ties as a stable sort would. A chain of orderings by the enum, the flag and the numbers made
        // the runtime compile some thirty methods of the framework's sorter at the quest detail's first open.
        List<RankedOffer> ranked = new(m_SupportUserDict.Count);
        foreach (var offer in m_SupportUserDict.Values)
        {
            int? drops = OnStage(extraDrops, offer);
            int? coins = OnStage(extraCoins, offer);
            ranked.Add(
                new(
                    offer,
                    ranked.Count,
                    [
                        Bonus(eventCards, offer) + Bonus(campaignCards, offer),
                        drops ?? 0,
                        coins ?? 0,
                        (int)(
                            eventCards.Count > 0 || (drops ?? coins) is not null ? offer.m_Type : SupportUser.Type.NPC
                        ),
                        UserData.RecommendType.Matches(type, offer.m_CardOne.attr) ? 1 : 0,
                        Power(offer, attr, buffRate, powerups.GetValueOrDefault(offer.m_CardID)),
                    ]
                )
            );
        }
        ranked.Sort(RankedOffer.BestFirst);
        List<KeyValuePair<string, SupportUser>> best = new(ranked.Count);
        foreach (var entry in ranked)
            best.Add(KeyValuePair.Create(entry.Offer.m_ShowID, entry.Offer));
        return best;

        int? OnStage(OrderedDictionary<int, OrderedDictionary<int, int>> cards, SupportUser offer) =>
            cards.Find(offer.m_CardID) is { } stages && stages.TryGetValue(stageId, out var value) ? value : null;
    }

    /// <summary>An offer, its place in the list of offers, and its keys, the first the weightiest, each the higher the better.</summary>
    sealed record RankedOffer(SupportUser Offer, int Order, int[] Keys)
    {
        public static int BestFirst(RankedOffer one, RankedOffer other)
        {
            for (int i = 0; i < one.Keys.Length; i++)
            {
                if (one.Keys[i] != other.Keys[i])
                    return other.Keys[i].CompareTo(one.Keys[i]);
            }
            return one.Order.CompareTo(other.Order);
        }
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
