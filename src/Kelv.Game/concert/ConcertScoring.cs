namespace KelvApp;

/// <summary>
/// Settles a concert before its show: the buffs of the formation, the power that they give, and the ranks of that
/// power, the music and the audience. The show itself changes nothing of it.
/// </summary>
public static class ConcertScoring
{
    const int LongTurns = 99;
    const int SkillCasters = 5;

    static MasterData Master => MasterData.Get();
    static UserData Player => UserData.Get();

    /// <summary>Gives every card its passive, music, concert-skill and power-up buffs, in that order.</summary>
    public static void AddBuffs(
        IReadOnlyList<SpineChara> deck,
        MMainQuestArea.One area,
        MMainQuest.One? stage,
        bool isEvent
    )
    {
        int eventId = stage?.event_id ?? 0;
        int memberLimit = area.concert_member;
        if (isEvent)
            memberLimit = Math.Min(memberLimit, Math.Max(5, Player.haveCard.Count));

        var concertDeck = Player.GetConcertDeck();
        foreach (var member in deck)
        foreach (var pair in concertDeck.GetPassiveSkill(member.m_DeckIndex, memberLimit, eventId).m_SkillList)
            if ((pair.m_SkillOne?.factor ?? pair.m_RentalSkillOne?.factor) is { } factor)
                member.AddSatatusBuff(BuffType.Passive, StatusBuff.Passive(factor, pair.m_SkillLv, LongTurns));

        if (
            Master.mMainQuestBgm.Get(area.bgm) is { } music
            && Player.GetBattleBgmList().Find(piece => piece.m_BgmID == music.bgm_id) is { } owned
        )
        {
            float rate = music.BuffRate(owned.m_Exp, stage);
            foreach (var member in deck.Where(member => member.m_Attr == music.attr))
                member.AddSatatusBuff(BuffType.Music, StatusBuff.Buff(rate));
        }

        foreach (var caster in deck.Take(SkillCasters))
            if (Master.mConcertSkill.Get(caster.ConcertSkill) is { factor: { } factor } skill)
                foreach (var target in Targets(deck, caster, skill))
                    target.AddSatatusBuff(BuffType.Active, StatusBuff.Buff(factor, caster.ConcertSkillLv, 1, 0));

        var powerups = Master.GetCardPowerupCampaign(TemporaryData.Get().m_DeckEditDate, stage?.type ?? 0, eventId);
        foreach (var member in deck)
            if (powerups.GetValueOrDefault(member.m_Card.card_id) is { } powerup)
                member.AddSatatusBuff(BuffType.Powerup, StatusBuff.Buff(powerup));
    }

    /// <summary>The cards a concert skill acts on, in the formation's order.</summary>
    public static List<SpineChara> Targets(
        IReadOnlyList<SpineChara> deck,
        SpineChara caster,
        MConcertSkill.One skill
    ) => [.. deck.Where(member => IsTarget(member, caster, skill))];

    static bool IsTarget(SpineChara member, SpineChara caster, MConcertSkill.One skill) =>
        skill.target switch
        {
            SkillTarget.SELF => member == caster,
            SkillTarget.ALL => true,
            SkillTarget.ATTR => member.m_Attr == skill.target_type,
            SkillTarget.SCHOOL => member.m_School == skill.target_type,
            // A concert compares the instrument number plus one, unlike the passive and live tests.
            SkillTarget.INST => member.m_Instruments + 1 == skill.target_type,
            _ => false,
        };

    /// <summary>Fills the score from the buffed formation; returns whether the concert is won.</summary>
    public static bool Settle(
        ConcertScore score,
        IEnumerable<SpineChara> deck,
        MMainQuestArea.One area,
        int fanRate,
        bool isHighScore
    )
    {
        int questId = area.quest_id;
        score.m_Total.m_Total = deck.Sum(member => member.m_Total);
        score.m_Total.m_Rank = Player.ConcertDeckRank(questId, score.m_Total.m_Total);
        if (isHighScore)
        {
            score.m_StyleBonus.m_Rank = Player.ConcertStyleBonusRank(score.m_StyleBonus.m_Total);
            score.m_TotalRank = Player.ConcertHighScoreTotalRank(
                questId,
                score.m_Total.m_Total,
                score.m_StyleBonus.m_Total
            );
        }
        else
        {
            score.m_Music.m_Total = Util.Floor(Player.ConcertMusicExpRate(questId) * 100);
            score.m_Music.m_Rank = Player.ConcertMusicRank(questId);
            score.m_FanRate.m_Total = fanRate;
            score.m_FanRate.m_Rank = Player.ConcertFanRank(questId);
            score.m_TotalRank = Player.ConcertTotalRank(questId, score.m_Total.m_Total);
        }
        return score.m_TotalRank >= ScoreRank.B;
    }

    /// <summary>The high-score points, from the trust and the open panels of the event's character.</summary>
    public static void SetHighScorePoints(ConcertScore score, MMainQuest.One? stage)
    {
        var tuning = Master.mUtility;
        var status = Master.mEventList?.Get(stage?.event_id ?? 0) is { } eventRow
            ? Player.charaStatus.GetValueOrDefault(eventRow.chara_id)
            : null;
        float trustRate = status is null ? 0 : status.m_TrustLv / tuning.denominator_heart;
        float panelRate = status is null ? 0 : status.GetOpenPanelCount() / tuning.denominator_panel;
        score.SetScoreInHighScoreEvent(trustRate, panelRate);
    }
}
