/*
 * Fills a battle or concert deck with the player's best owned cards. The public methods build two
 * functions, one for a card's event and campaign bonus and one for its power, and pass them to
 * RankCards, which sorts by bonus, then by favoured attribute, then by power. So a card with bonus
 * 10 goes before a far stronger one with bonus 5, whatever their attributes. The resulting slot
 * ids go to the deck's Recommend or Fill.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The attributes that a recommended formation favours, as bits.</summary>
    public static class RecommendType
    {
        public const int Attr1 = 1;
        public const int Attr2 = 2;
        public const int Attr3 = 4;
        public const int All = Attr1 | Attr2 | Attr3;

        /// <summary>
        /// Bit attr - 1 stands for an attribute. Type 5 (Attr1 | Attr3) matches 1 and 3 but not 2,
        /// as 5 &amp; 2 is 0. All also accepts attributes outside 1 to 3, which other types reject.
        /// </summary>
        internal static bool Matches(int type, int attr) =>
            type == All || attr is >= 1 and <= 3 && (type & 1 << (attr - 1)) != 0;
    }

    public void SetRecommendBattleDeck(int type, int eventId, int campaignId) =>
        SetRecommendBattleDeck(m_BattleDecks.m_ActiveIndex, type, eventId, campaignId);

    /// <summary>Fills a battle deck when no quest is chosen.</summary>
    public void SetRecommendBattleDeck(int deckIndex, int type, int eventId, int campaignId)
    {
        var powerups = DeckPowerups(eventId > 0 ? QuestType.Event : 0, eventId);
        // The division is on integers and per stat, so fractions are dropped before the sum: 110
        // percent of 255 counts as 280.
        int Power(HaveCard card) =>
            Stats.Sum(stat => PowerupPercent(powerups, card, stat) * card.GetStat(stat, card.Level) / 100)
            + card.TotalPracticeBonus;
        // Here a card collects the bonus of all its rows, while the variant with an attribute buff
        // counts the first row per table.
        var ranked = RankCards(type, CardBonus(eventId, campaignId, rowsPerTable: int.MaxValue), Power);
        // An index outside the deck list changes nothing.
        m_BattleDecks.m_Deck.ElementAtOrDefault(deckIndex)?.Recommend(ranked);
    }

    public void SetRecommendBattleDeckAttrBuff(
        int type,
        int attr,
        float buffRate,
        int questType,
        int eventId,
        int campaignId
    ) =>
        SetRecommendBattleDeckAttrBuff(
            m_BattleDecks.m_ActiveIndex,
            type,
            attr,
            buffRate,
            questType,
            eventId,
            campaignId
        );

    /// <summary>Fills a battle deck for a quest whose music favours an attribute.</summary>
    public void SetRecommendBattleDeckAttrBuff(
        int deckIndex,
        int type,
        int attr,
        float buffRate,
        int questType,
        int eventId,
        int campaignId
    )
    {
        var power = BuffedPower(DeckPowerups(questType, eventId), attr, buffRate, skillEventId: 0);
        var ranked = RankCards(type, CardBonus(eventId, campaignId, rowsPerTable: 1), power);
        m_BattleDecks.m_Deck.ElementAtOrDefault(deckIndex)?.Recommend(ranked);
    }

    public void SetRecommendConcertDeck(
        int memberCount,
        int type,
        int attr,
        float buffRate,
        int questType,
        int eventId,
        int campaignId,
        int powerupEventId
    ) =>
        SetRecommendConcertDeck(
            m_ConcertDecks.m_ActiveIndex,
            type,
            memberCount,
            attr,
            questType,
            eventId,
            campaignId,
            buffRate,
            powerupEventId
        );

    /// <summary>
    /// Here type comes before memberCount, in the shorter overload after it; both are int, so the
    /// compiler does not notice a swap.
    /// </summary>
    public void SetRecommendConcertDeck(
        int deckIndex,
        int type,
        int memberCount,
        int attr,
        int questType,
        int eventId,
        int campaignId,
        float buffRate,
        int powerupEventId
    )
    {
        // Without a powerup event of its own, the quest's event serves for both the powerup lookup
        // and the skill event given to GetStat.
        if (powerupEventId == 0 && eventId > 0)
            powerupEventId = eventId;
        var power = BuffedPower(DeckPowerups(questType, powerupEventId), attr, buffRate, powerupEventId);
        var ranked = RankCards(type, CharaBonus(eventId, campaignId), power);
        m_ConcertDecks.m_Deck.ElementAtOrDefault(deckIndex)?.Fill(ranked, memberCount);
    }

    /// <summary>The slots of the owned cards, best first, with only the best copy of each card.</summary>
    List<int> RankCards(int type, Func<HaveCard, int> bonus, Func<HaveCard, int> power) =>
        [
            .. haveCard
                .Values.OrderByDescending(bonus)
                .ThenByDescending(card => RecommendType.Matches(type, card.master.attr))
                .ThenByDescending(power)
                .DistinctBy(card => card.card_id)
                .Select(card => card.slot_),
        ];

    static Func<HaveCard, int> CardBonus(int eventId, int campaignId, int rowsPerTable)
    {
        var eventRows = eventId > 0 ? Master.mEventBonusCard?.GetCardList(eventId) : null;
        var campaignRows = campaignId > 0 ? Master.mCampaignBonusCard?.GetCardList(campaignId) : null;
        // A row gives its base rate plus a rate per limitOver step: 20 + 5 * 3 makes 35. Without
        // rows the bonus is 0.
        int Bonus(IEnumerable<BonusCardOne>? rows, HaveCard card) =>
            rows?.Where(row => row.card_id == card.card_id)
                .Take(rowsPerTable)
                .Sum(row => row.bonus_rate + row.bonus_limitover_rate * card.limitOver)
            ?? 0;
        return card => Bonus(eventRows, card) + Bonus(campaignRows, card);
    }

    static Func<HaveCard, int> CharaBonus(int eventId, int campaignId)
    {
        var eventRows = eventId > 0 ? Master.mEventBonusCard?.GetCharaList(eventId) : null;
        var campaignRows = campaignId > 0 ? Master.mCampaignBonusCard?.GetCharaList(campaignId) : null;
        int BloomBonus(HaveCard card) =>
            Tutorial.SealBloomConcertBonus ? 0 : Master.mEventConcertBlooming?.GetBloomBonusValue(card, eventId) ?? 0;
        // The bloom bonus counts only for a character with an event row; the campaign bonus is
        // added independently of that.
        return card =>
            (
                eventRows?.Find(row => row.chara_id == card.chara_id) is { } eventRow
                    ? eventRow.bonus_rate + BloomBonus(card)
                    : 0
            ) + (campaignRows?.Find(row => row.chara_id == card.chara_id)?.bonus_rate ?? 0);
    }

    static Func<HaveCard, int> BuffedPower(
        IReadOnlyDictionary<int, PowerupOne> powerups,
        int attr,
        float buffRate,
        int skillEventId
    ) =>
        card =>
        {
            float percent = card.master.attr == attr ? buffRate + 100 : 100;
            // Both factors are percentages, hence the division by 10000: powerup 120, buff 50 and
            // stat 1000 give 120 * (150 * 1000) / 10000 = 1800.
            int Buffed(Stat stat) =>
                Util.Floor(
                    PowerupPercent(powerups, card, stat)
                        * (percent * card.GetStat(stat, card.Level, 0, skillEventId))
                        / 10000f
                );
            // The practice bonus is added after the percentages, so no buff scales it.
            return Stats.Sum(Buffed) + card.TotalPracticeBonus;
        };

    static int PowerupPercent(IReadOnlyDictionary<int, PowerupOne> powerups, HaveCard card, Stat stat) =>
        100 + Util.Floor(powerups.GetValueOrDefault(card.card_id).Rate(stat));

    /// <summary>
    /// Looks campaigns up by the deck edit date held in TemporaryData, so the ranking depends on
    /// that date.
    /// </summary>
    static IReadOnlyDictionary<int, PowerupOne> DeckPowerups(int questType, int eventId) =>
        Master.GetCardPowerupCampaign(TemporaryData.Get().m_DeckEditDate, questType, eventId);
}
