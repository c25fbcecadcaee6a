/*
 * Checks how quest progress is built up and read back: which quests and stages are open, what
 * quest lists and skips change, what a skip costs, and how concerts are ranked. Progress enters
 * through direct clears or through server replies, and the tests then query the Player, which
 * combines it with the Master tables. Most stage rules use the shared tables, while the ranking
 * tests bring their own thresholds. High score results are checked apart from ordinary clears,
 * since a later result overwrites only some of their fields.
 */
using static KelvApp.UserData.GENERALCAMPAIGN_TYPE;

namespace KelvApp.Tests;

public sealed class QuestProgressTests : ModelTest
{
    /// <summary>
    /// A quest opens on its predecessor alone, so in the fourth case 3 is cleared but not open,
    /// because 2 is missing. Progress follows the furthest clear: 301 gives stage 4 although 201
    /// was skipped. In the last two cases 5101 is cleared, but 5201 opens only once 301 is cleared
    /// too. Quest 9001 is open throughout, its stage having hard_release_flag set.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1, 9001 }, 1)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 3, 9001 }, 1)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3, 201, 9001 }, 2)]
    [InlineData(new[] { 3, 301 }, new[] { 1, 201, 401, 9001 }, 4)]
    [InlineData(new[] { 3, 201, 5101 }, new[] { 1, 201, 301, 9001 }, 3)]
    [InlineData(new[] { 3, 201, 301, 5101 }, new[] { 1, 201, 301, 401, 5201, 9001 }, 4)]
    public void AQuestOpensWhenTheOneBeforeIsCleared(int[] cleared, int[] open, int progress)
    {
        Clear(cleared);
        Assert.Equal(open, Master.mMainQuestArea.dict.Keys.Where(Player.IsOpenedQuest));
        Assert.Equal(progress, Player.GetProgressStage());
    }

    [Fact]
    public void HardStagesWaitForChapterThreeAndForEachOther()
    {
        Clear(3, 201);
        // Stage 80 is the base of 90, which carries hard_release_flag, so it does not wait for
        // chapter three as stage 1 does.
        Assert.Equal((false, true), (Player.IsOpenHardStage(1), Player.IsOpenHardStage(80)));
        Clear(301);
        // Clearing 301 opens the first hard stage only. The second waits for 5101, the quest of
        // the hard stage before it.
        Assert.Equal((true, false), (Player.IsOpenHardStage(1), Player.IsOpenHardStage(2)));
        Clear(5101);
        Assert.True(Player.IsOpenHardStage(52));
    }

    [Fact]
    public void TheQuestListSetsProgressFansAndTheDaysState()
    {
        Player.LoadQuestListDB(
            Reply(
                """
                {'questList':[{'quid':1,'cl':1,'star1':1,'star3':1,'fancnt':500},{'quid':3,'cl':1,'fancnt':900}],
                 'dailyQuestRewards':[{'quid':7051,'cl':2}],'dailyQuestPickupID':1}
                """
            )
        );

        // Quest 3 is the last area of stage 1, so progress moves on to the first area of stage 2.
        Assert.Equal((2, 1), (Player.m_LastStage, Player.m_LastArea));
        Assert.Equal([true, false, true], Player.GetClearMapMissionBoolArray(1));
        // The 500 fans of quest 1 count only up to its maximum of 100, and quest 3 is left out as
        // a concert with area_type 2. That makes 100 of 100 + 300, or 0.25.
        Assert.Equal((0.25f, 0f), (Player.GetStageFanCompleteRate(1), Player.GetStageFanCompleteRate(2)));
        Assert.Equal((true, false), (Player.IsPickupStage(70), Player.IsClearMapToday(7051)));

        // Before this clear 7051 did not count as cleared today, although the reply lists it under
        // the daily rewards. Clearing it also marks 7001, the plain quest of the same stage.
        Player.ClearMap(7051, 1, ScoreRank.S);
        Assert.True(Player.IsClearMapToday(7051) && Player.IsClearMap(7001));
        Assert.Equal(ScoreRank.S, Player.BestQuestClearRank(7051));

        Assert.True(Player.m_IsLoadQuestList);
        // The loaded list holds for one day, so midnight makes it stale.
        SetNow("2026-04-16 00:00:00");
        Assert.False(Player.m_IsLoadQuestList);
    }

    [Fact]
    public void AQuestListWithoutQuestsStartsOverWithoutLookingOneUp()
    {
        // Debug mode makes a table report ids it lacks, which is what the last assertion relies
        // on.
        App.Host.DebugMode = true;
        Player.LoadQuestListDB(Reply("{'questList':[{'quid':3,'cl':1,'fancnt':900}]}"));
        Assert.Equal((2, 1), (Player.m_LastStage, Player.m_LastArea));

        // Capturing starts after the first list, so that only the empty reply's lookups are
        // judged.
        using var log = new CapturedLog();
        Player.LoadQuestListDB(Reply("{}"));

        Assert.Equal((1, 1, false), (Player.m_LastStage, Player.m_LastArea, Player.IsClearMap(3)));
        Assert.Empty(Player.m_ClearMapInfo.m_ClearMap);
        Assert.DoesNotContain("■quest_id = 0 does not exist", log.Text);
    }

    /// <summary>
    /// One play gives 2 + 1 of item 1 and 5 of item 2, so two plays give 6 and 10. The reply's own
    /// count of 40 then replaces the 10 in stock, while the running total of item 2 stays at 10.
    /// </summary>
    [Fact]
    public void ASkipAddsEveryPlaysRewardsAndTheServersCountsWin()
    {
        const string Play =
            "{'bonuses':[{'reason':1,'items':[{'id':1,'qty':2},{'id':2,'qty':5}]},{'reason':8,'items':[{'id':1,'qty':1}]}]}";
        Player.m_SelectQuest = 2;
        Player.SetFan(2, 100);
        Player.SkipQuestDB(
            2,
            Reply(
                $"{{'rnk':2,'fancnt':150,'afdailycnt':2,'skips':[{Play},{Play}],'items':[{{'id':2,'qty':40}}],'unlockedStories':[{{'type':30,'id':4}},{{'type':10,'id':5}}]}}"
            )
        );

        Assert.Equal((6, 40), (Player.HaveItemNum(1), Player.HaveItemNum(2)));
        Assert.Equal((2, 10), (Player.TotalItemNum(1), Player.TotalItemNum(2)));
        // The fan count of 150 replaces the earlier 100 instead of adding to it, giving 150 / 300
        // = 0.5.
        Assert.Equal((22, 0.5f, 2), (Player.staminaMax, Player.GetQuestFanCompleteRate(2), Player.QuestPlayCount(2)));
        Assert.Equal([UserData.ReleaseCategory.CARD_STORY], Player.releaseElement.Keys);
    }

    /// <summary>
    /// A play costs 10, or 5 when halved. For quest 1, mode 0 halves none, mode 2 one play, mode 1
    /// two, and mode 3 all ten that max_skip_count allows. With 25 stamina mode 1 spends 20, as the
    /// 5 left cannot pay a fourth play. When nothing is affordable, the cost reported is that of
    /// one play. Quest 2 has a day_limit of 3 with 2 already used, so one skip remains.
    /// </summary>
    [Theory]
    [InlineData(1, 35, 0, 3, 30)]
    [InlineData(1, 5, 0, 0, 10)]
    [InlineData(1, 25, 2, 3, 5 + 10 + 10)]
    [InlineData(1, 25, 1, 3, 5 + 5 + 10)]
    [InlineData(1, 99, 3, 10, 50)]
    [InlineData(2, 99, 0, 1, 10)]
    [InlineData(7051, 20, 0, 3, 20)]
    public void SkipsAreLimitedByStaminaDiscountsAndTheDay(
        int questId,
        int stamina,
        int discountMode,
        int skips,
        int cost
    )
    {
        Player.LoadQuestListDB(Reply("{'dailyQuestPickupID':1,'dailyCountList':[{'quid':2,'cnt':2}]}"));
        Player.generalCampaignQuestLists.Add(new(1, 2));
        StartCampaign(LPDOWN, 50, QuestType.Main, param4: discountMode);
        Player.SetItem(5, 20);
        Player.stamina = stamina;

        var affordable = Player.CalcLPCostAndSkipTicketNum(
            Master.mMainQuestArea.Get(questId)!,
            20,
            out var lpCost,
            out var tickets
        );
        Assert.Equal((skips > 0, skips, cost), (affordable, tickets, lpCost));
    }

    /// <summary>
    /// Deck, music and fans each earn 1 to 4 points, and the sum picks the rank. The 50 of 100 fans
    /// always give 4 here. A full deck and full music make 12, SSS; losing one point in either
    /// makes 11, SS. A deck of 1000 without music gives 2 + 1 + 4 = 7, just enough for B, and 999
    /// drops to 6.
    /// </summary>
    [Theory]
    [InlineData(3000, 1000, ScoreRank.SSS)]
    [InlineData(2999, 1000, ScoreRank.SS)]
    [InlineData(3000, 999, ScoreRank.SS)]
    [InlineData(1000, 0, ScoreRank.B)]
    [InlineData(999, 0, ScoreRank.C)]
    public void AConcertsRankSumsDeckMusicAndFans(int deckTotal, int musicExp, int rank)
    {
        SetUtility(
            "concert_music_rate_rank_S,100",
            "concert_music_rate_rank_A,60",
            "concert_music_rate_rank_B,30",
            "concert_fan_rate_rank_S,50",
            "concert_fan_rate_rank_A,20",
            "concert_fan_rate_rank_B,10",
            "concert_rank_S_score,4",
            "concert_rank_A_score,3",
            "concert_rank_B_score,2",
            "concert_rank_C_score,1",
            "concert_total_rank_SSS,12",
            "concert_total_rank_SS,11",
            "concert_total_rank_S,10",
            "concert_total_rank_A,9",
            "concert_total_rank_B,7"
        );
        Master.mMainQuestBgm = MMainQuestBgm.Create(Csv("id,max_exp", "1,1000"));
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv(
                "quest_id,stage_id,area_id,area_type,max_fan,bgm,total_rank_S,total_rank_B",
                "1,1,1,0,100,1,0,0",
                "2,1,2,2,0,1,3000,1000"
            )
        );
        Player.SetFan(1, 50);
        Player.m_HaveBattleBgm.Update(1, musicExp);

        Assert.Equal(rank, Player.ConcertTotalRank(2, deckTotal));
    }

    /// <summary>
    /// The deck's points are compared with the highscore_concert values from the top down. SS and S
    /// both ask for 3 and A and B both for 2, so the higher rank wins. The style card counts of 0
    /// and 40 fall on either side of the style thresholds without changing the outcome.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, ScoreRank.SSS)]
    [InlineData(2999, 0, ScoreRank.SS)]
    [InlineData(1000, 40, ScoreRank.A)]
    [InlineData(999, 40, ScoreRank.C)]
    public void AFestivalConcertIsRankedByItsDeckAloneWhateverItsStyleCards(int deckTotal, int styleCards, int rank)
    {
        SetUtility(
            "concert_rank_S_score,4",
            "concert_rank_A_score,3",
            "concert_rank_B_score,2",
            "concert_rank_C_score,1",
            "highscore_concert_SSS,4",
            "highscore_concert_SS,3",
            "highscore_concert_S,3",
            "highscore_concert_A,2",
            "highscore_concert_B,2",
            "highscore_style_S,10",
            "highscore_style_A,5",
            "highscore_style_B,1"
        );
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv("quest_id,stage_id,area_id,area_type,total_rank_S,total_rank_A,total_rank_B", "9,1,1,2,3000,2000,1000")
        );

        Assert.Equal(rank, Player.ConcertHighScoreTotalRank(9, deckTotal, styleCards));
    }

    /// <summary>
    /// The second, worse attempt replaces only the mission value, 7 becoming 1. Cleared, score,
    /// rank and the value 3 stay as the better attempt left them.
    /// </summary>
    [Fact]
    public void ALowerScoreReplacesTheMissionsButNotTheBest()
    {
        Player.SetHighScoreQuestResult(9, cleared: true, 7, score: 500, ScoreRank.S, 3, 0, 0);
        Player.SetHighScoreQuestResult(9, cleared: false, 1, score: 400, ScoreRank.B, 1, 0, 0);
        Assert.Equal(new ClearHighScoreMapInfo(9, true, 1, 500, ScoreRank.S, 3), Player.m_ClearHighScoreMapInfo[9]);
    }

    [Fact]
    public void AConcertsNewBestLeavesItsStyleBonusToTheNextList()
    {
        Player.LoadHighScoreQuestListDB(
            Reply("{'hsQuestList':[{'quid':9,'highscore':300,'stylebonus':9,'addstylebonus':3}]}")
        );
        // Beating the listed 300 sets both style bonuses to zero, whatever default is passed in.
        // The next list supplies them again.
        Player.SetHighScoreConcertResult(9, cleared: true, 1, score: 500, ScoreRank.A, 1200, defaultStyleBonus: 3);
        Assert.Equal(
            new ClearHighScoreMapInfo(
                9,
                true,
                1,
                500,
                ScoreRank.A,
                DeckPower: 1200,
                StyleBonusDefault: 0,
                StyleBonusAdd: 0
            ),
            Player.m_ClearHighScoreMapInfo[9]
        );
        Player.LoadHighScoreQuestListDB(
            Reply("{'hsQuestList':[{'quid':9,'highscore':500,'stylebonus':9,'addstylebonus':3}]}")
        );
        // A score below the best updates the missions but must leave the bonuses from the list, 9
        // and 3, untouched.
        Player.SetHighScoreConcertResult(9, cleared: false, 2, score: 400, ScoreRank.B, 900, defaultStyleBonus: 1);
        Assert.Equal(
            (2, 9, 3),
            (
                Player.m_ClearHighScoreMapInfo[9].ClearMission,
                Player.m_ClearHighScoreMapInfo[9].StyleBonusDefault,
                Player.m_ClearHighScoreMapInfo[9].StyleBonusAdd
            )
        );
    }
}
