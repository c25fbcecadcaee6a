/*
 * Checks how a formation's buffed totals become ranks, a win and a high score. The constructor
 * fills the shared Master tables, settings and Player state; Formation then gives the player the
 * cards, fills the deck and applies the buffs, and Settle ranks the list it returns. The tables
 * must stand before Formation runs, since the buffs are worked out from them. Two tests replace
 * thresholds afterwards to move a single boundary.
 */
namespace KelvApp.Tests;

/// <summary>
/// Two cards of round values on concert area 16: card 1 (attribute 1, instrument 2) raises itself by 10 % and the whole
/// formation by 20 % with its concert skill; the music of the area gives attribute 1 another 50 %.
/// </summary>
public sealed class ConcertScoreTests : GameTest
{
    const int Quest = 16;

    public ConcertScoreTests()
    {
        // Card 1 has 100 in each part, passive 11 (factor 1, 10 %) and concert skill 1 (factor 2,
        // 20 %). Card 2 has 200, 100 and 100 and no skill of its own. The music is complete at
        // 1000 experience, so ten points make one percent.
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,school\n1,10,1\n2,20,2",
                ["csv/card"] = """
                card_id,chara_id,sd_id,rarity,attr,instruments,limit_over_count,limit_over_type,trust_type,initial_trust_lv_max,melody,rhythm,harmony,passive_skill,concert_skill
                1,1,1,1,1,2,4,1,1,3,100,100,100,11,1
                2,2,2,1,2,3,4,1,1,3,200,100,100,0,0
                """,
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,3",
                ["csv/skill_factor"] = """
                id,melody_rate,rhythm_rate,harmony_rate
                1,10,10,10
                2,20,20,20
                """,
                ["csv/passive_skill"] = "id,skill_factor,target,attr\n11,1,0,0",
                ["csv/concert_skill"] = "id,skill_factor,target,target_type\n1,2,1,0\n2,2,4,3\n3,2,3,2",
                ["csv/main_quest"] = "stage_id,type\n1,1",
                ["csv/main_quest_area"] =
                    $"quest_id,stage_id,area_id,area_type,bgm,concert_member,total_rank_B,total_rank_S\n{Quest},1,16,2,1,5,1074,3000",
                ["csv/main_quest_bgm"] = "id,attr,buff_rate,buff_rate_max,max_exp\n1,1,50,50,1000",
            }
        );
        // Ranks are worth 3, 2, 1 and 0 points from S down to C, and one point is enough for an
        // overall B.
        SetUtility(
            "concert_rank_S_score,3",
            "concert_rank_A_score,2",
            "concert_rank_B_score,1",
            "concert_rank_C_score,0",
            "concert_total_rank_B,1",
            "concert_total_rank_A,3",
            "concert_total_rank_S,5",
            "concert_total_rank_SS,7",
            "concert_total_rank_SSS,9",
            "concert_music_rate_rank_B,50",
            "concert_music_rate_rank_S,90",
            "concert_fan_rate_rank_B,50",
            "concert_fan_rate_rank_S,90",
            "highscore_style_B,1",
            "highscore_style_A,2",
            "highscore_style_S,3",
            "coefficient_concert,0.5",
            "coefficient_concert_bonus,2",
            "denominator_heart,10",
            "denominator_panel,20"
        );
        Player.m_ConcertDecks.m_Deck = [new(0)];
        Player.m_TutorialStep = Tutorial.Step.END;
    }

    /// <summary>
    /// Looked up anew at each use, so a test that reloads the tables gets the new row.
    /// </summary>
    static MMainQuestArea.One Area => Master.mMainQuestArea.Get(Quest)!;

    /// <summary>The formation as the stage holds it, without figures, with every buff of the concert given.</summary>
    static List<SpineChara> Formation(int musicExp, params int[] cardIds)
    {
        // The list is built at once so that Own runs once per card; the deck's slots and the stage
        // figures then refer to the same cards.
        var cards = cardIds.Select(id => Own(id)).ToList();
        Player.GetConcertDeck().Fill([.. cards.Select(card => card.slot_)], cards.Count);
        Player.GetBattleBgm(1).Update(musicExp);
        List<SpineChara> deck = [.. cards.Select((card, i) => new SpineChara(null, i, i, card, null))];
        // The buffs go into the totals here, so the tests pass Settle a deck that is already
        // raised.
        ConcertScoring.AddBuffs(deck, Area, Master.mMainQuest.Get(1), isEvent: false);
        return deck;
    }

    /// <summary>
    /// Slot and card share one number, and the card is entered in the player's collection as it is
    /// returned. Owning the same id again replaces the entry.
    /// </summary>
    static HaveCard Own(int cardId)
    {
        var card = new HaveCard(JSON2Object.loadJSON2Object($"{{\"slid\":{cardId},\"cdid\":{cardId},\"lv\":1}}"));
        return Player.haveCard[card.slot_] = card;
    }

    /// <summary>
    /// Adding the kinds together would give 100 x 1.8 = 180 for each part of card 1; the expected
    /// 198 shows that they multiply.
    /// </summary>
    [Fact]
    public void RatesOfOneKindAddUp_AndTheKindsMultiply()
    {
        var deck = Formation(0, 1, 2);
        // 100 x 1.1 (own passive) x 1.5 (music of its attribute) x 1.2 (the concert skill), for each part.
        Assert.Equal(3 * 198, deck[0].m_Total);
        // Only the concert skill reaches the card of the other attribute.
        Assert.Equal(240 + 120 + 120, deck[1].m_Total);
    }

    /// <summary>
    /// The total is 594 + 480 = 1074, so a threshold of 1074 is just met and 1075 just missed. Fans
    /// at 40 and music at 0 lie below their B line of 50 and add no points, which leaves the deck's
    /// rank to decide the overall rank and the win.
    /// </summary>
    [Theory]
    [InlineData(1074, ScoreRank.B, true)]
    [InlineData(1075, ScoreRank.C, false)]
    public void AFormationAtTheThresholdOfBGetsBAndWins(int thresholdB, int expectedRank, bool wins)
    {
        var deck = Formation(0, 1, 2);
        // Reloaded after the buffs were given, so only the threshold differs between the cases and
        // the total stays 1074.
        LoadTables(
            new()
            {
                ["csv/main_quest"] = "stage_id,type\n1,1",
                ["csv/main_quest_area"] =
                    $"quest_id,stage_id,area_id,area_type,bgm,concert_member,total_rank_B,total_rank_S\n{Quest},1,16,2,1,5,{thresholdB},3000",
                ["csv/main_quest_bgm"] = "id,attr,buff_rate,buff_rate_max,max_exp\n1,1,50,50,1000",
            }
        );
        var score = new ConcertScore();

        Assert.Equal(wins, ConcertScoring.Settle(score, deck, Area, fanRate: 40, isHighScore: false));
        Assert.Equal((1074, expectedRank), (score.m_Total.m_Total, score.m_Total.m_Rank));
        Assert.Equal(expectedRank, score.m_TotalRank);
        Assert.Equal((40, ScoreRank.C), (score.m_FanRate.m_Total, score.m_FanRate.m_Rank));
    }

    /// <summary>
    /// 999 of 1000 is 99.9 % and counts as 99; 499 counts as 49 and misses B at 50. S begins at
    /// exactly 90. Only the lines of B and S are set, yet 70, midway between them, ranks A.
    /// </summary>
    [Theory]
    [InlineData(999, 99, ScoreRank.S)]
    [InlineData(700, 70, ScoreRank.A)]
    [InlineData(900, 90, ScoreRank.S)]
    [InlineData(499, 49, ScoreRank.C)]
    public void TheMusicCountsWholePercentsRoundedDown(int exp, int percent, int rank)
    {
        var deck = Formation(exp, 1);
        var score = new ConcertScore();
        ConcertScoring.Settle(score, deck, Area, fanRate: 0, isHighScore: false);
        Assert.Equal((percent, rank), (score.m_Music.m_Total, score.m_Music.m_Rank));
    }

    [Theory]
    [InlineData(1, new[] { 1, 2 })] // everyone
    [InlineData(2, new[] { 1 })] // instrument number plus one is 3: card 1 plays instrument 2
    [InlineData(3, new[] { 2 })] // school 2
    public void ConcertSkillsReachTheirTargetsInFormationOrder(int skillId, int[] targets)
    {
        var deck = Formation(0, 1, 2);
        var skill = Master.mConcertSkill.Get(skillId)!;
        // The comparison includes the order. Card 1 is passed as the one using the skill in each
        // case, whichever skill is looked up.
        Assert.Equal(targets, ConcertScoring.Targets(deck, deck[0], skill).Select(chara => chara.m_Card.card_id));
    }

    [Fact]
    public void AHighScoreConcertRanksItsUncountedStyleCards_AndScoresInSinglePrecisionOrder()
    {
        var deck = Formation(0, 1, 2);
        var score = new ConcertScore();
        ConcertScoring.Settle(score, deck, Area, fanRate: 100, isHighScore: true);
        Assert.Equal((0, ScoreRank.C), (score.m_StyleBonus.m_Total, score.m_StyleBonus.m_Rank));
        Assert.Equal((0, 0), (score.m_Music.m_Total, score.m_Music.m_Rank));

        // Replaces the settled total with a round one. Step by step the score is 500, 750, 900 and
        // 1800, where the inner 0.5 is coefficient_concert and the outer 2 is
        // coefficient_concert_bonus.
        score.m_Total.m_Total = 1000;
        // 2 x ((0.2 + 1) x ((0.5 + 1) x (0.5 x 1000)))
        score.SetScoreInHighScoreEvent(trustRate: 0.5f, panelRate: 0.2f);
        Assert.Equal(1800, score.m_Score);
    }

    [Theory]
    // Deck rank B is worth 1 point here; the points of the festival are not settled yet and take no part.
    [InlineData(1, ScoreRank.B, true)]
    [InlineData(2, ScoreRank.C, false)]
    public void AHighScoreConcertIsRankedByItsDeckRankAlone(int thresholdB, int expectedRank, bool wins)
    {
        // Only highscore_concert_B changes between the cases; the deck keeps its one point.
        SetUtility(
            "concert_rank_S_score,3",
            "concert_rank_A_score,2",
            "concert_rank_B_score,1",
            "concert_rank_C_score,0",
            $"highscore_concert_B,{thresholdB}",
            "highscore_concert_A,2",
            "highscore_concert_S,3",
            "highscore_concert_SS,3",
            "highscore_concert_SSS,3",
            "coefficient_concert,0.5",
            "coefficient_concert_bonus,2"
        );
        var deck = Formation(0, 1, 2);
        var score = new ConcertScore();
        // Were these three points added to the deck's one, the threshold of 2 would be reached and
        // the second case could not end at C.
        score.m_StyleBonus.m_Total = 3;

        // The deck's own rank is B both times, and only the overall rank moves. The score is still
        // 0 because Settle leaves it to SetScoreInHighScoreEvent.
        Assert.Equal(wins, ConcertScoring.Settle(score, deck, Area, fanRate: 0, isHighScore: true));
        Assert.Equal((ScoreRank.B, expectedRank, 0), (score.m_Total.m_Rank, score.m_TotalRank, score.m_Score));
    }
}
