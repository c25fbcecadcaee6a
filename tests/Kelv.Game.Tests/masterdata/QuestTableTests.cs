/*
 * Covers the quest tables: areas, stages, rewards, drops, missions, scores and the music buff.
 * Some rules join two tables through Master, so those tests put the other table there before
 * asking; the rest work on a table built alone. The expected values come from small rows whose
 * arithmetic can be done by hand.
 */
namespace KelvApp.Tests;

public class QuestTableTests : GameTest
{
    [Fact]
    public void An_area_takes_its_backdrop_from_the_background_table_when_it_can()
    {
        Master.mStoryMCTalkBackGroundConstData = MStoryMCTalkBackGroundConstData.Create(
            Csv("id,top", "1,livebg_top_00_016_00_03", "2,park")
        );
        var areas = MMainQuestArea.Create(
            Csv("quest_id,live_bg,live_bg_top,time_zone,season", "1,1,7,1,2", "2,2,7,1,2", "3,,0,1,2")
        );

        // Area 1 finds a parsable name and takes 16 and time zone 3 from it. Area 2 finds "park",
        // which has no such numbers, and keeps its own 7 and 1; season becomes 0 for both. Area 3
        // names no background, so it keeps its time zone and season, with -1 and 1 for the two
        // empty values.
        Assert.Equal(
            [(1, 16, 3, 0), (2, 7, 1, 0), (-1, 1, 1, 2)],
            areas.dict.Values.Select(area => (area.live_bg, area.live_bg_top, area.time_zone, area.season))
        );
    }

    [Fact]
    public void Enemies_stop_at_the_first_empty_place()
    {
        var areas = MMainQuestArea.Create(
            Csv("quest_id,enemy1_id,enemy1_cnt,enemy2_id,enemy2_cnt", "1,4,2,5,3", "2,0,2,5,3")
        );

        // Area 1 counts 2 + 3 = 5. Area 2 has no first enemy, so the 3 in its second place are not
        // counted.
        Assert.Equal([5, 0], areas.dict.Values.Select(area => area.enemy_count));
    }

    [Fact]
    public void A_hard_stage_is_offered_once_it_is_released()
    {
        LoadTables(
            new()
            {
                ["csv/implementation"] = "id,date\n1,2026-05-01 00:00:00",
                ["csv/main_quest"] = "stage_id,hard_base_stage,event_id,implementation_id\n1,0,8\n2,1,8,1",
            }
        );
        var stages = Master.mMainQuest;

        Assert.Equal(0, stages.ChangeHardStage(1));
        SetNow("2026-05-01 00:00:00");
        // The release instant itself already counts as released.
        Assert.Equal(2, stages.ChangeHardStage(1));
        Assert.Equal(2, stages.GetFromEvent(8)?.stage_id);
        Assert.Equal([1, 1, 9], new[] { 1, 2, 9 }.Select(stages.ConvertNormalStage));
    }

    [Fact]
    public void An_event_top_opens_on_the_events_stage_with_the_lowest_id()
    {
        // Stage 6 is listed second and is the hard version of 7, yet it is chosen for event 8:
        // only the id decides.
        var stages = MMainQuest.Create(Csv("stage_id,hard_base_stage,event_id", "7,0,8", "6,7,8", "5,0,9"));

        Assert.Equal([6, 5, null], new[] { 8, 9, 4 }.Select(id => stages.GetFirstStageOfEvent(id)?.stage_id));
    }

    [Fact]
    public void A_pick_up_area_pays_its_own_first_clear_and_the_ranks_of_its_twin()
    {
        Master.mMainQuestArea = MMainQuestArea.Create(Csv("quest_id,stage_id,area_id,is_pickup", "1,1,1,0", "2,1,1,1"));
        var rewards = MMainQuestFirstReward.Create(
            Csv("id,quest_id,rank", "10,2,0", "11,2,2", "20,1,3", "21,1,0", "22,1,1")
        );

        // Quests 1 and 2 share stage and area. The pick-up quest keeps its own rank 0 row, then
        // takes ranks 1 and 3 from its twin in rank order; its own rank 2 row, 11, is ignored.
        Assert.Equal([10, 22, 20], rewards.Get(2)!.list.Select(one => one.id));
        Assert.Equal([20, 21, 22], rewards.Get(1)!.list.Select(one => one.id));
    }

    [Fact]
    public void Only_the_minimum_drop_never_comes_up_empty()
    {
        // The two items cover 5,000 of 10,000 basis points, so about half the plain draws are
        // empty. With 200 draws, missing one of the outcomes by chance is practically impossible.
        var drops = MMainQuestDrop.Create(Csv("quest_id,item_id,basis_point", "1,7,2500", "1,8,2500")).Get(1)!;
        var draws = Enumerable.Range(0, 200);

        Assert.Equal([null, 7, 8], draws.Select(_ => drops.RandamDrop()?.item_id).Distinct().Order());
        Assert.Equal([7, 8], draws.Select(_ => drops.MinimumDrop()?.item_id).Distinct().Order());
    }

    [Fact]
    public void Mission_texts_show_their_target()
    {
        var missions = MMainQuestMission.Create(
            Csv("id,mission_type,value,info", "1,1,4,Rank|{0}", "2,2,80,{0}%", "3,4,2,{0}")
        );

        // Value 4 of a type 1 mission reads as rank S, and the bar disappears in the one-line
        // form. Type 4 leaves its placeholder untouched.
        Assert.Equal(["RankS", "80%", "{0}"], missions.dict.Values.Select(one => one.Info(null, is1Line: true)));
    }

    [Fact]
    public void Scores_enemies_and_music_follow_their_formulas()
    {
        var scores = MMainQuestScore.Create(Csv("id,total_score", "3,5000", "1,0", "2,1000"));
        var enemy = MEnemy.Create(Csv("id,hp,hp_grow,def,def_grow", "1,100,10.5,50,0.5")).Get(1)!;
        var music = MMainQuestBgm.Create(Csv("id,max_exp,buff_rate,buff_rate_max", "1,100,1,2")).Get(1)!;
        var stages = MMainQuest.Create(Csv("stage_id,type", "1,1", "2,5"));

        // A score equal to a threshold reaches it, and one below the lowest gives 0. The rows are
        // unsorted on purpose.
        Assert.Equal([0, 2, 3], new[] { -1, 4999, 5000 }.Select(scores.GetRank));
        // Growth is added once per level above the first and the fraction is lost: 100 + 10.5
        // gives 110, 100 + 21 gives 121.
        Assert.Equal((110, 121, 50, 51), (enemy.Hp(2), enemy.Hp(3), enemy.Def(2), enemy.Def(3)));
        // Half of max_exp lies halfway between 1 and 2; a stage of type 5 gets no buff.
        Assert.Equal((1.5f, 1f), (music.BuffRate(50, stages.Get(1)), music.BuffRate(50, stages.Get(2))));
    }

    [Fact]
    public void An_event_concert_asks_a_player_with_few_cards_for_five_members()
    {
        Master.mMainQuest = MMainQuest.Create(Csv("stage_id,event_id", "1,0", "2,8"));
        var areas = MMainQuestArea.Create(Csv("quest_id,stage_id,concert_member", "1,1,10", "2,2,10", "3,2,3"));

        // The cap of five only lowers: on the event stage 10 becomes 5, but 3 stays 3.
        Assert.Equal([10, 5, 3], areas.dict.Values.Select(area => area.ConcertLimitMember));
    }
}
