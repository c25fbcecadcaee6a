/*
 * Checks the rules of a battle as plain calculations: damage, newcomers, fever, ranks, scripted
 * decks and rewards. The constructor loads small tables with round numbers, and the helpers at the
 * end build members and orders and apply damage to a list of hit points. The longest test carries
 * fever, attraction, finale and hit points through three turns into one score, so each turn
 * depends on the ones before it. Random factors are passed in from a fixed cycle, which makes
 * every damage figure repeatable.
 */
using static KelvApp.Tests.ThreeMembers;

namespace KelvApp.Tests;

/// <summary>The arithmetic of a street live, checked against figures worked out by hand in single precision.</summary>
public sealed class BattleRulesTests : GameTest
{
    /// <summary>The random factors of the damage, drawn in turn: the low end, the middle and the high end.</summary>
    static readonly float[] Draws = [0.95f, 1.0f, 1.05f];

    /// <summary>
    /// Rows 1 to 3 of the skill factors are looked up by a card's style, so their ids must match
    /// the style numbers; 12 and 13 are the rows for a harmony bonus and a solo. The rank scores
    /// set here are points that are added up and compared with total_score.
    /// </summary>
    public BattleRulesTests()
    {
        LoadTables(
            Tables(
                """
                id,damage_rate,def_down_rate,attract_rate,ferver_rate,finale_rate
                1,10,0,0,0,10
                2,0,10,0,0,10
                3,0,0,10,0,10
                12,0,0,30,10,30
                13,20,0,0,20,35
                """,
                new()
                {
                    ["csv/main_quest_area"] =
                        "quest_id,stage_id,clear_rank_B,clear_rank_S,get_fan_max,attract_rate\n1,1,3000,6000,4,1000",
                    ["csv/main_quest_score"] = "id,total_score\n1,0\n2,150\n3,200\n4,250\n5,275\n6,300",
                }
            )
        );
        SetUtility(
            "rank_S_score,100",
            "rank_A_score,75",
            "rank_B_score,50",
            "rank_C_score,25",
            "fan_rate_rank_B,50",
            "fan_rate_rank_A,75",
            "fan_rate_rank_S,100",
            "finale_gauge_rank_B,100",
            "finale_gauge_rank_S,200"
        );
    }

    [Fact]
    public void A_battle_of_three_turns_adds_up_to_its_fever_fans_finale_and_rank()
    {
        var (a, b, c) = (Member(11, 0), Member(21, 1), Member(31, 2));
        var area = Master.mMainQuestArea.Get(1)!;
        List<int> hp = [4000, 4000];
        int draw = 0;
        int fever = 0,
            attract = 0,
            attracted = 0,
            finale = 0;

        // Turn 1, no bonus: each card plays on its own, and the melody brings one newcomer.
        var turn1 = Order((a, Melody), (b, Rhythm), (c, Harmony));
        // The style rows carry no fever rate, so this turn's fever is the bare sum of the three
        // stats.
        fever += Fever(turn1);
        attract += a.m_Melody;
        // One newcomer comes per 1000 attraction, less those already counted. A melody stat of
        // 1200 gives 1 now; in turn 3 the total of 2400 gives 2, less 1.
        int newcomers = Battle.UpdateMobCount(attract, area.attract_rate, attracted, area.get_fan_max, hp.Count);
        Assert.Equal(1, newcomers);
        (attracted, finale) = (attracted + newcomers, finale + 30);
        // The newcomer joins before the damage is worked out, so it is hit in the same turn.
        hp.Add(4000);
        // Three listeners use up one full cycle of draws per card, so each row runs from the low
        // to the high factor. For the melody, 1200 × 1.1 × 100 / 120 = 1100, times 0.95 and 1.05.
        int[][] single = [.. turn1.Select(card => hp.Select(_ => Damage(card, ref draw)).ToArray())];
        Assert.Equal(
            [
                [1045, 1100, 1155],
                [885, 932, 978],
                [1029, 1083, 1137],
            ],
            single
        );
        // The first listener is left with 4000 - 1045 - 885 - 1029 = 1041.
        Hit(hp, single);
        Assert.Equal([1041, 885, 730], hp);

        // Turn 2, a harmony bonus: its row takes the place of the style rows, and the order plays as one.
        var turn2 = Order((a, Harmony), (b, Harmony), (c, Harmony));
        Replace(turn2, 12);
        Assert.Equal(3080, Fever(turn2));
        fever += Fever(turn2);
        // Attraction has not grown since turn 1 and its one newcomer has already come, so nobody
        // joins.
        Assert.Equal(0, Battle.UpdateMobCount(attract, area.attract_rate, attracted, area.get_fan_max, hp.Count));
        // The bonus row's 30 stands in for the three style rows, which would have given 10 each.
        finale += 30;
        Assert.Equal([2215, 2332, 2448], Summed(turn2, hp.Count, ref draw));
        // The sums are computed a second time. Three cards on three listeners take nine draws, a
        // whole number of cycles, so they come out the same as those just checked.
        Hit(hp, [Summed(turn2, hp.Count, ref draw)]);
        Assert.Equal([0, 0, 0], hp);

        // Turn 3, a solo of one member: the solo row joins the style rows.
        var turn3 = Order((a, Melody), (a, Rhythm), (a, Harmony));
        Add(turn3, 13);
        Assert.Equal(3120, Fever(turn3));
        fever += Fever(turn3);
        attract += a.m_Melody;
        newcomers = Battle.UpdateMobCount(attract, area.attract_rate, attracted, area.get_fan_max, hp.Count);
        Assert.Equal(1, newcomers);
        hp.Add(4000);
        // Three style rows of 10 and the solo row's 35 make 65.
        finale += 65;
        // With four listeners each card starts one place further in the cycle of draws, so the
        // listeners meet the factors in different orders. The first and the fourth meet them alike
        // and take the same 2678.
        int[] role = Summed(turn3, hp.Count, ref draw);
        Assert.Equal([2678, 2724, 2736, 2678], role);
        Hit(hp, [role]);
        // A listener counts as a fan once its hit points are gone. The one who joined this turn
        // still has 4000 - 2678 left, so there are three fans.
        int fans = hp.Count(left => left == 0);

        var score = new QuestScore();
        Battle.ScoreCalculation(
            score,
            fever,
            fans,
            area.get_fan_max,
            finale,
            area.clear_rank_B,
            area,
            isHighScore: false
        );
        // Fever is 3600 + 3080 + 3120 = 9800, above the 6000 for S. Three fans of four make 75
        // percent, an A, and a finale of 30 + 30 + 65 = 125 stays below the midpoint of 100 and
        // 200, a B. The points 100 + 75 + 50 = 225 pass the total of 200 but not that of 250.
        Assert.Equal(
            (9800, ScoreRank.S, 75, ScoreRank.A, 125, ScoreRank.B, ScoreRank.A),
            (
                score.m_Fever.m_Total,
                score.m_Fever.m_Rank,
                score.m_FanRate.m_Total,
                score.m_FanRate.m_Rank,
                score.m_FinaleGauge.m_Total,
                score.m_FinaleGauge.m_Rank,
                score.m_TotalRank
            )
        );
    }

    [Fact]
    public void A_lost_battle_ranks_C_and_a_measure_never_passes_S()
    {
        var area = Master.mMainQuestArea.Get(1)!;
        var score = new QuestScore();
        // Fever of 2999 is one short of the 3000 needed. The battle is then lost, and the finale
        // and the total fall to C although the gauge is full and every fan was won.
        Battle.ScoreCalculation(score, 2999, 4, 4, 200, area.clear_rank_B, area, isHighScore: false);
        Assert.Equal(
            (ScoreRank.C, ScoreRank.S, ScoreRank.C, ScoreRank.C),
            (score.m_Fever.m_Rank, score.m_FanRate.m_Rank, score.m_FinaleGauge.m_Rank, score.m_TotalRank)
        );

        // With room for no fans at all the rate is 0 and not a division by zero.
        Battle.ScoreCalculation(score, 3000, 1, 0, 0, area.clear_rank_B, area, isHighScore: false);
        Assert.Equal(0, score.m_FanRate.m_Total);

        (int Value, int Rank)[] ranks = [(124, ScoreRank.B), (125, ScoreRank.A), (151, ScoreRank.S), (99, ScoreRank.C)];
        foreach (var (value, rank) in ranks)
        {
            Battle.CheckScoreRank(value, 100, 151, out int got);
            Assert.Equal(rank, got);
        }
        Assert.Equal("C", ScoreRank.RankToString(0));
    }

    /// <summary>
    /// Damage is the stat × 100 / (100 + defence) × the random factor, cut to a whole number: 1000
    /// × 100 / 200 × 0.95 = 475. In the fourth case the debuff of 50 raises the 20 to 30, which
    /// leaves a defence of 70 and 1000 × 100 / 170 = 588. Defence stops at 0 when lowered by 150
    /// percent, and so does damage at a rate of -200.
    /// </summary>
    [Fact]
    public void Defence_down_and_a_rhythm_target_shape_the_damage()
    {
        (float DamageRate, float DefDown, int Def, float? RhythmDebuff, float U, int Damage)[] cases =
        [
            (0, 0, 0, null, 1, 1000),
            (0, 0, 100, null, 0.95f, 475),
            (0, 0, 100, null, 1.05f, 525),
            (0, 20, 100, 50f, 1, 588),
            (0, 150, 100, null, 1, 1000),
            (-200, 0, 0, null, 1, 0),
        ];
        foreach (var (damageRate, defDown, def, debuff, u, damage) in cases)
            Assert.Equal(damage, Battle.Phase1Damage(damageRate, defDown, 1000, def, 1, debuff, u));
    }

    [Fact]
    public void A_script_passes_over_the_cards_that_the_deck_does_not_have()
    {
        Dictionary<int, Battle.CommandSkillSet> numbered = new()
        {
            [0] = Set(0, Melody),
            [1] = Set(0, Rhythm),
            [2] = Set(1, Harmony),
        };
        // Numbers 4 and 8 are not in the deck and are skipped, which leaves 1, 0, 1. Without
        // removal the whole deck follows, so dealt cards appear again. The last argument arranges
        // the rest; here it keeps the order, so that the result can be foretold.
        var kept = Battle.ScriptedDeck([4, 1, 8, 0, 1], numbered, remove: false, sets => [.. sets]);
        Assert.Equal([numbered[1], numbered[0], numbered[1], numbered[0], numbered[1], numbered[2]], kept);
        // With removal card 0 is dealt once and the rest holds 1 and 2. The numbered deck itself
        // keeps its three cards.
        var removed = Battle.ScriptedDeck([20, 20, 0], numbered, remove: true, sets => [.. sets]);
        Assert.Equal([numbered[0], numbered[1], numbered[2]], removed);
        Assert.Equal(3, numbered.Count);
    }

    /// <summary>
    /// Step and quest must fit each other, and the step must be one that deals: BATTLE_5 with its
    /// own quest still gets an ordinary deck.
    /// </summary>
    [Fact]
    public void Only_the_tutorial_quest_of_a_dealing_step_gets_the_scripted_deck()
    {
        (Tutorial.Step Step, int Quest, bool Scripted)[] cases =
        [
            (Tutorial.Step.BATTLE_1_1, Tutorial.QUEST_1, true),
            (Tutorial.Step.BATTLE_1_1, Tutorial.QUEST_2, false),
            (Tutorial.Step.BATTLE_1_2, Tutorial.QUEST_1, false),
            (Tutorial.Step.BATTLE_6_1, Tutorial.QUEST_6, true),
            (Tutorial.Step.BATTLE_101_1, Tutorial.QUEST_101, true),
            (Tutorial.Step.BATTLE_5, Tutorial.QUEST_5, false),
            (Tutorial.Step.END, Tutorial.QUEST_1, false),
        ];
        foreach (var (step, quest, scripted) in cases)
            Assert.Equal(scripted, Battle.DealsScriptedDeck(step, quest));
    }

    [Fact]
    public void A_finish_reply_sorts_its_rewards_by_reason_and_drops_unknown_ones()
    {
        var reward = new QuestReward();
        reward.LoadDB(
            JSON2Object.loadJSON2Object(
                """
                {"addexp":15,"rwdmny":70,"cdaddexp":30,"cdaddtexp":5,"rwdbgmexp":10,
                 "bonuses":[{"reason":2,"fgem":20},{"reason":5,"mny":100,"items":[{"id":3201,"qty":2}]},
                            {"reason":99,"fgem":1},{"reason":1}],
                 "evtptrwdids":[7,8],"evtptup":{"card":3,"boss":4}}
                """
            )
        );
        Assert.Equal(
            (15, 70, 30, 5, 10),
            (reward.m_PlayerExp, reward.m_Money, reward.m_CardExp, reward.m_CardTrust, reward.m_BgmExp)
        );
        Assert.Equal(20, Assert.Single(reward.m_FirstReward).m_Dia);
        // One bonus that holds both money and an item becomes two entries, the money first.
        Assert.Equal(
            [(100, 0, 0), (0, 3201, 2)],
            reward.m_Rank2Reward.Select(item => (item.m_Money, item.m_ItemID, item.m_ItemNum))
        );
        Assert.Empty(reward.m_Drop);
        Assert.Equal([7, 8], reward.m_EventReward);
        Assert.Equal((3, 4), (reward.m_EvtPtUpCard, reward.m_EvtPtUpBoss));
    }

    static Battle.CommandSkillSet Set(int chara, int style) => new(chara, style, 3, 1, 1, false);

    /// <summary>
    /// The index given here is copied into the slot by Order, which ties a card to its member.
    /// </summary>
    static SpineChara Member(int cardId, int index) => new(null, index, index, new HaveCard(cardId, cardId), null);

    /// <summary>Each card carries the style rows of its style, as the order's evaluation gives them.</summary>
    static List<Battle.StyleOrder.One> Order(params (SpineChara Chara, int Style)[] cards) =>
        [
            .. cards.Select(card =>
            {
                var slot = new Battle.SelectSkillCard { m_CommandType = card.Style, m_CharaIndex = card.Chara.m_Index };
                var one = new Battle.StyleOrder.One(slot, card.Chara);
                var row = Master.mSkillFactor.Get(card.Style);
                one.m_StatusBuff.AddRange([StatusBuff.Buff(row, 1, 1, 0), StatusBuff.Debuff(row, 1, 1)]);
                return one;
            }),
        ];

    /// <summary>
    /// Clearing first is what separates a bonus that takes the place of the style rows from one
    /// that joins them through Add.
    /// </summary>
    static void Replace(List<Battle.StyleOrder.One> order, int factorId)
    {
        order.ForEach(one => one.m_StatusBuff.Clear());
        Add(order, factorId);
    }

    /// <summary>
    /// Every card of the order gets the row, both as a buff and as a debuff.
    /// </summary>
    static void Add(List<Battle.StyleOrder.One> order, int factorId)
    {
        var row = Master.mSkillFactor.Get(factorId);
        order.ForEach(one => one.m_StatusBuff.AddRange([StatusBuff.Buff(row, 1, 1, 0), StatusBuff.Debuff(row, 1, 1)]));
    }

    static int Fever(List<Battle.StyleOrder.One> order) =>
        order.Sum(one => one.m_Chara.FeverRate(Battle.StatOf(one.m_Chara, one.m_CommandType), one.m_FeverRate));

    /// <summary>
    /// Takes the next factor of the cycle and moves the shared counter on, so the order of the
    /// calls decides which factor a listener meets. The listener's defence is 20.
    /// </summary>
    static int Damage(Battle.StyleOrder.One card, ref int draw) =>
        Battle.Phase1Damage(
            card.m_DamageRate,
            card.m_DefDownRate,
            Battle.StatOf(card.m_Chara, card.m_CommandType),
            20,
            1,
            null,
            Draws[draw++ % Draws.Length]
        );

    /// <summary>
    /// Adds up each listener's damage over the whole order. Each card's damage is cut to a whole
    /// number before it is added, and cards form the outer loop, so a card's draws run across the
    /// listeners.
    /// </summary>
    static int[] Summed(List<Battle.StyleOrder.One> order, int mobs, ref int draw)
    {
        var sums = new int[mobs];
        foreach (var card in order)
            for (int mob = 0; mob < mobs; mob++)
                sums[mob] += Damage(card, ref draw);
        return sums;
    }

    /// <summary>
    /// Each wave needs a figure for every listener in hp, so newcomers must be added before the
    /// wave is computed. Hit points stop at 0, which is the value the count of fans looks for.
    /// </summary>
    static void Hit(List<int> hp, int[][] waves)
    {
        foreach (var wave in waves)
            for (int mob = 0; mob < hp.Count; mob++)
                hp[mob] = Math.Max(0, hp[mob] - wave[mob]);
    }
}
