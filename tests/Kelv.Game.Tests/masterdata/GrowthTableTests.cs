/*
 * Checks how trust, practice, skill boards, skill factors and messages grow or open. Most tests
 * build a table from CSV rows and compare levels, sums or ids with figures that can be worked out
 * by hand. Board tests go through the Board helper and compare panel ids through Ids; the status
 * classes add up what a board's unlocked panels give. Where dates matter, the clock or the
 * device's zone is set first.
 */
namespace KelvApp.Tests;

public class GrowthTableTests : GameTest
{
    /// <summary>
    /// A row's next is the cost of reaching that level from the one before. With 250, the character
    /// pays 100 for level 2 and keeps 150, short of 200. Cards start at level 0 and pay 50, then
    /// 100, which makes level 2. Beyond the last level the surplus simply remains: 5000 - 300 =
    /// 4700.
    /// </summary>
    [Theory]
    [InlineData(49, 1, 49, 0)]
    [InlineData(100, 2, 0, 1)]
    [InlineData(250, 2, 150, 2)]
    [InlineData(5000, 3, 4700, 3)]
    public void Trust_experience_becomes_levels(int exp, int charaLv, int remaining, int cardLv)
    {
        var chara = MCharaTrustLvCsv.Create(Csv("id,next", "1,0", "2,100", "3,200"));
        var card = MCardTrustExp.Create(Csv("type,lv,next", "1,1,50", "1,2,100", "1,3,150"));

        Assert.Equal((charaLv, remaining, cardLv), (chara.GetLv(exp), chara.GetRemainingExp(exp), card.GetLv(1, exp)));
        Assert.Equal(150, card.GetNextVal(1, 2));
    }

    /// <summary>
    /// Here Monday is 1 and Sunday 7. The limit is the end of the later listed day in the week, so
    /// on Tuesday 14 April days 1 and 4 give Thursday 16. A given end_time takes precedence, and an
    /// empty first weekday gives no limit.
    /// </summary>
    [Theory]
    [InlineData("2026-04-18", "7,6,", "2026-04-19 23:59:59")]
    [InlineData("2026-04-19", "7,6,", "2026-04-19 23:59:59")]
    [InlineData("2026-04-14", "1,4,", "2026-04-16 23:59:59")]
    [InlineData("2026-04-14", "1,,2026-04-15 05:00:00", "2026-04-15 05:00:00")]
    [InlineData("2026-04-14", ",4,", null)]
    public void A_practice_menu_ends_with_its_weekdays(string today, string cells, string? limit)
    {
        SetNow(today + " 10:00:00");
        var menus = MFreePracticeMenu.Create(Csv("id,day_of_week1,day_of_week2,end_time", "1," + cells));

        Assert.Equal(limit, menus.Get(1)!.LimitDate?.ToServerTimeStamp());
    }

    [Fact]
    public void Practice_levels_are_each_characters_own_and_open_by_the_clock()
    {
        Master.mImplementation = MImplementation.Create(Csv("id,date", "1,2026/05/01 00:00:00"));
        var levels = MFreePracticeLv.Create(
            Csv(
                "id,chara_id,lv,need_exp,reward_type,status_bonus,implementation_id",
                "1,1,1,10,1,5,0",
                "2,2,1,30,0,7,0",
                "3,1,3,50,1,20,1",
                "4,1,2,40,1,9,0"
            )
        );
        (int, int, int, int, string) Chara1() =>
            (
                levels.GetMaxLevel(1),
                levels.GetNeedExp(1, 3),
                levels.GetTotalStatusBonus(1, 3),
                levels.GetTotalNeedExp(1, 3),
                string.Join(",", levels.GetValidRewardDataListByCharaID(1).Select(one => one.ID))
            );

        // Level 3 is not open yet, so the top level is 2 and its need reads 0, but the bonus sum
        // still includes it: 5 + 9 + 20 = 34. The total need counts the levels below 3, 10 + 40.
        Assert.Equal((2, 0, 34, 50, "1,4"), Chara1());
        Assert.Equal((1, 30, 7), (levels.GetMaxLevel(2), levels.GetNeedExp(2, 1), levels.GetTotalStatusBonus(2, 9)));
        Assert.Equal((0, 0, 0), (levels.GetMaxLevel(9), levels.GetNeedExp(9, 1), levels.GetTotalNeedExp(9, 5)));

        // The opening moment itself counts as open; the rewards then follow level order, 1, 4, 3,
        // not row order.
        SetNow("2026-05-01 00:00:00");
        Assert.Equal((3, 50, 34, 50, "1,4,3"), Chara1());
    }

    [Fact]
    public void Loading_a_board_marks_its_roads_and_gatekeepers()
    {
        var board = Board(
            "panel_id,parent,sheet_id,main_root,master_road,limit_break,change_image",
            "1,0,1,1,0,1",
            "2,1,1,0,0,2",
            "3,2,2,2,0,0,1",
            "4,1,1,0,1",
            "5,4,1"
        );
        var panels = board.dict.Values;

        // goal_cost counts panels up to the main_root 2 panel, itself included: 3 gives 1, its
        // parent 2, the root 3. Panels off that road stay at 0.
        Assert.Equal([3, 2, 1, 0, 0], panels.Select(panel => panel.goal_cost));
        // Panel 5 is not marked in its row but inherits the master road from its parent 4.
        Assert.Equal([4, 5], Ids(panels.Where(panel => panel.master_road_flag)));
        // Panel 2 guards the sheet because its child 3 lies on the next one.
        Assert.Equal([2], Ids(panels.Where(panel => panel.sheet_gatekeeper)));
        // Panel 3 changes the image but has no limit_break; the 2 comes from its parent and is not
        // summed with the root's 1.
        Assert.Equal(2, board.LimitNumberOfImageChangePanel());
    }

    /// <summary>
    /// Panels 1 and 2 are each other's parent, so a walk towards the root would not end by itself.
    /// The image change limit then reads 0 despite limit_break 3, and both panels still count as
    /// openable.
    /// </summary>
    [Fact]
    public void A_board_whose_parents_loop_does_not_hang()
    {
        var board = Board("panel_id,parent,main_root,limit_break,change_image", "1,2,1,3,1", "2,1,2");

        Assert.Equal(0, board.LimitNumberOfImageChangePanel());
        Assert.Equal([1, 2], Ids(board.GetAllOpenablePanels(1, 1)));
    }

    /// <summary>
    /// From a cap of 20, level 10 needs no cap panel, 25 needs panel 2 (+5), and 30 needs panel 3
    /// as well, since 25 falls short. Panel 4 waits for level 30 and holds back its child 5.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 1 })]
    [InlineData(25, new[] { 1, 2 })]
    [InlineData(30, new[] { 1, 2, 3, 4, 5 })]
    public void Only_the_level_caps_that_were_needed_count_as_opened(int lv, int[] expected)
    {
        var board = Board("panel_id,parent,level,level_limit_plus", "1,0,1", "2,1,1,5", "3,1,1,10", "4,1,30", "5,4,1");

        Assert.Equal(expected, Ids(board.GetAllOpenablePanels(lv, maxLv: 20)));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_panel_starts_by_the_clock_in_Japan(int deviceOffsetHours)
    {
        // The zone is set before the board is built, so that loading start_date already happens
        // under it.
        SetDeviceZone(deviceOffsetHours);
        var panel = Board("panel_id,start_date", $"1,{StartTime}").Get(1)!;

        Assert.Equal(Util.JapaneseDate().GetUnixTime(), panel.start_date_time);
    }

    [Fact]
    public void Unlocked_panels_add_up_afresh_each_time()
    {
        var board = Board("panel_id,param1_plus,skill_slot_plus,lvup_active_skill", "1,10,3,1", "2,20", "3,40");
        var status = new SkillRoadStatus();

        status.Update(board, [3]);
        // Panel 3's 40 from the first update must be gone; the repeated 2 counts once and the
        // unknown 9 is ignored, leaving 10 + 20. The skill levels start from 1, so one
        // lvup_active_skill makes 2.
        status.Update(board, [1, 2, 2, 9]);

        Assert.Equal((30, 1, 2, 1), (status.Melody, status.SkillSlot, status.ActiveSkillLv, status.PassiveSkillLv));
    }

    /// <summary>
    /// The card's rarity 3 picks the road row of type 3, which adds 2 to the first skill. The count
    /// of 3 gives level 1 to the third skill, and the second stays at 0.
    /// </summary>
    [Fact]
    public void An_assist_panel_gives_the_skill_that_the_count_reaches()
    {
        Master.mAssistCard = MAssistCard.Create(Csv("assist_card_id,rarity", "5,3"));
        Master.mAssistSkillRoad = MAssistSkillRoad.Create(Csv("type,panel_id,add_assist_skill", "2,1,1", "3,1,2"));
        var status = new AssistSkillRoadStatus();

        status.Update(5, [1]);

        Assert.Equal((3, 0, 1), (status.AssistSkillNum, status.AssistSkill2Lv, status.AssistSkill3Lv));
    }

    [Fact]
    public void Skill_factors_grow_with_level_and_turn()
    {
        var factor = MSkillFactor
            .Create(
                Csv(
                    "id,melody_rate,melody_rate_grow,melody_fix,melody_fix_grow,turn_order,melody_rate_turn_add,melody_rate_turn_add_grow",
                    "1,10,2.5,10,0.4,2,5,1"
                )
            )
            .Get(1)!;

        // Level 0 reads like level 1; each level after that adds 2.5.
        Assert.Equal([10f, 10f, 12.5f, 15f], Enumerable.Range(0, 4).Select(factor.MelodyRate));
        // The fixed part is rounded down: 10.8 gives 10 and 11.2 gives 11.
        Assert.Equal((10, 11), (factor.MelodyFix(3), factor.MelodyFix(4)));
        // At level 3 the addition is 5 + 2 × 1 = 7: nothing before turn_order 2, double on turn 2,
        // single on turn 3, nothing on turn 4.
        Assert.Equal([0f, 0f, 14f, 7f, 0f], Enumerable.Range(0, 5).Select(turn => factor.MelodyRateTurnAdd(turn, 3)));
    }

    [Fact]
    public void A_link_skill_needs_its_factor_its_period_and_all_its_members()
    {
        Master.mSkillFactor = MSkillFactor.Create(Csv("id", "1"));
        Master.mCard = MCard.Create(Csv("card_id,chara_id", "30,3", "50,5"));
        var links = MLinkSkill.Create(
            Csv(
                "id,skill_factor,chara_id_1,chara_id_3,end_date",
                "1,1,3,5",
                "2,1,3,4",
                "3,9,3,5",
                "4,1",
                $"5,1,3,5,{StartTime}"
            )
        );

        // Skill 2 lacks character 4, skill 3 has no factor row, skill 4 names no members, and
        // skill 5 ends at this very moment, which is already too late. Card ids 0 and 99 have no
        // row and are passed over.
        Assert.Equal([1], links.EffectiveSkillByCard([30, 0, 99, 50]).Select(one => one.skill_id));
    }

    // Assist skills stand where passive skills are taken, but are found only by card and order, never by skill id.
    [Fact]
    public void Assist_skills_are_found_by_card_and_order_alone()
    {
        Master.mSkillFactor = MSkillFactor.Create(Csv("id", "1"));
        // Held as the base type, so that dict and Get by id below are the ones a user of passive
        // skills would reach.
        MPassiveSkill skills = MAssistSkill.Create(
            Csv("id,assist_card_id,order,skill_factor,attr", "1,5,1,1,3", "2,5,2,1,4", "3,6,1,1,5")
        );
        var assist = (MAssistSkill)skills;

        Assert.Empty(skills.dict);
        Assert.Null(skills.Get(1));
        Assert.Equal([1, 2], assist.GetCardDict(5).Keys);
        Assert.Equal((4, 5), (assist.Get(5, 2)?.attr, assist.Get(6, 1)?.attr));
        Assert.Null(assist.Get(5, 3));
    }

    /// <summary>
    /// Bounds are inclusive: row 1 applies from trust 3 to 5, and 0 to 0 sets no bounds. A trust of
    /// -1 skips the check, and card 0 gets the general lines alone. The card's own line comes last,
    /// though its row is first in the CSV.
    /// </summary>
    [Theory]
    [InlineData(7, 2, new[] { 2, 3 })]
    [InlineData(7, 3, new[] { 1, 2, 3 })]
    [InlineData(7, 5, new[] { 1, 2, 3 })]
    [InlineData(7, 6, new[] { 2, 3 })]
    [InlineData(7, -1, new[] { 1, 2, 3 })]
    [InlineData(0, 4, new[] { 1, 2 })]
    public void A_member_says_the_general_lines_of_its_trust_then_the_cards(int cardId, int trustLv, int[] expected)
    {
        var messages = MSkillRoadMessage.Create(
            Csv("id,chara_id,card_id,st_nexus_lv,ed_nexus_lv", "3,1,7,0,0", "1,1,0,3,5", "2,1,0,0,0", "4,2,0,0,0")
        );

        Assert.Equal(expected, messages.Get(1, cardId, trustLv).Select(one => one.id));
    }

    /// <summary>
    /// The first line names the columns a test needs; rows may stop early, leaving the later
    /// columns unset.
    /// </summary>
    static MSkillRoad Board(params string[] lines) => MSkillRoad.Create(1, Csv(lines));

    static IEnumerable<int> Ids(IEnumerable<MSkillRoad.One> panels) => panels.Select(panel => panel.panel_id);
}
