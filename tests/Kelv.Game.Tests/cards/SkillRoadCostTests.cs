/*
 * Tests the calculations behind the skill road through static methods of SkillRoadUi, without
 * spawning a panel. Most tests write a small road as CSV, and some add a card for the road to be
 * judged against. They cover what a choice costs, which panels may be opened or chosen together,
 * and how panels and their links are drawn.
 */
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

public class SkillRoadCostTests : CardTest
{
    /// <summary>
    /// Panel 11 is the root, 21 hangs from it, and 22 and 31 both hang from 21. Panel 22 has a
    /// negative price, and 31 is the one on the master road.
    /// </summary>
    static MSkillRoad Road() =>
        MSkillRoad.Create(
            1,
            Csv(
                "panel_id,parent,bp,param1_plus,param2_plus,param3_plus,item1_id,item1_num,item2_id,item2_num,level,limit_break,master_road",
                "11,0,1000,20,0,0,3201,1,,,1,0,0",
                "21,11,500,0,30,40,3201,2,3001,3,3,0,0",
                "22,21,-5,0,0,0,3202,1,,,9,0,0",
                "31,21,100,0,0,0,,,,,1,0,1"
            )
        );

    [Fact]
    public void A_choice_costs_its_coins_at_the_rate_once_and_counts_every_stat_and_item()
    {
        // The coins are (1000 + 500) at 80 percent. The -5 of panel 22 counts as nothing, for it
        // would bring the result to 1196, and the unknown panel 99 is passed over. Item 3201 adds
        // up from two panels, 1 + 2, and the items keep the order in which they were first met.
        var costs = SkillRoadUi.UpdateUpdateStatus(Road(), [11, 21, 22, 99], rate: 80);

        Assert.Equal((1200, 20, 30, 40), (costs.Coin, costs.Melody, costs.Rhythm, costs.Harmony));
        Assert.Equal([(3201, 3), (3001, 3), (3202, 1)], costs.Items.Select(item => (item.Key, item.Value)));
    }

    [Fact]
    public void The_tutorial_gives_the_first_panels_coins_and_named_items_and_nothing_without_a_road()
    {
        var unpriced = MSkillRoad.Create(
            1,
            Csv(
                "panel_id,parent,bp,item1_id,item1_num,item2_id,item2_num,item3_id,item3_num",
                "5,0,-20,0,4,3201,2,,",
                "6,5,900,3202,1,,,,"
            )
        );

        // In the first road the price of -20 becomes 0 and the item with id 0 is left out though
        // its number is 4; the second panel's 900 coins are not given.
        foreach (var (road, money, items) in new[] { (unpriced, 0, "3201x2"), (Road(), 1000, "3201x1"), (null, 0, "") })
        {
            var grant = SkillRoadUi.FirstPanelGrant(road);
            Assert.Equal((money, items), (grant.Money, string.Join(" ", grant.Items.Select(i => $"{i.id}x{i.qty}"))));
        }
    }

    // The mark names what the panel needs, whether or not the card has it already: a locked story panel with a
    // level names its level, though the card has passed it and the story before is what holds it.
    [Theory]
    [InlineData(2, 5, 1, true, "開花2で解放")]
    [InlineData(0, 5, 1, true, "Lv.5で解放")]
    [InlineData(0, 0, 1, true, "前の話を読むと解放")]
    [InlineData(0, 0, 0, true, "")]
    [InlineData(2, 5, 0, false, "")]
    public void A_locked_panel_names_its_own_needs(int bloom, int level, int story, bool shown, string text)
    {
        // The needs rank bloom, then level, then story, and a need of 0 is passed over. With bloom
        // 2 and level 5 only the bloom is named.
        SetUtility(
            "SKILOAD_FMT_NEED_LIMIT,開花{0}で解放",
            "SKILOAD_FMT_NEED_LEVEL,Lv.{0}で解放",
            "SKILOAD_FMT_NEED_STORY,前の話を読むと解放"
        );
        var row = MSkillRoad
            .Create(1, Csv("panel_id,parent,level,limit_break,open_chara_story", $"11,0,{level},{bloom},{story}"))
            .Get(11)!;

        Assert.Equal(text, SkillRoadUi.LockText(row, shown));
    }

    // Built with one choice, then the choice changed to another: the states on the board after each, and the choice left.
    [Theory]
    [InlineData("", "", "", "12:UNLOCKABLE 22:LOCK 32:LOCK", "12:UNLOCKABLE 22:LOCK 32:LOCK", "")]
    [InlineData("12", "", "", "12:UNLOCK 22:UNLOCKABLE 32:LOCK", "12:UNLOCK 22:UNLOCKABLE 32:LOCK", "")]
    [InlineData("", "", "11 12", "12:UNLOCKABLE 22:LOCK 32:LOCK", "12:UNLOCKABLE 22:UNLOCKABLE 32:LOCK", "11 12")]
    [InlineData("", "11 12", "11", "12:UNLOCKABLE 22:UNLOCKABLE 32:LOCK", "12:UNLOCKABLE 22:LOCK 32:LOCK", "11")]
    [InlineData(
        "",
        "21 22",
        "21 22",
        "12:UNLOCKABLE 22:UNLOCKABLE 32:UNLOCKABLE",
        "12:UNLOCKABLE 22:LOCK 32:LOCK",
        "21"
    )]
    // A chosen story panel that leaves the choice takes what hangs below it along: 23 could not open without 22.
    [InlineData(
        "",
        "11 12",
        "11 21 22 23",
        "12:UNLOCKABLE 22:UNLOCKABLE 32:LOCK",
        "12:UNLOCKABLE 22:LOCK 32:LOCK",
        "11 21"
    )]
    public void Story_panels_are_offered_one_at_a_time_after_the_last_opened_or_chosen(
        string opened,
        string builtWith,
        string changedTo,
        string built,
        string changed,
        string left
    )
    {
        // The story panels 12, 22 and 32 come in that order, each on a branch of its own, and 23
        // hangs below 22. All ask for level 1, so the level 3 card is held back by stories and
        // parents alone.
        var road = MSkillRoad.Create(
            1,
            Csv(
                "panel_id,pos_id,parent,level,open_chara_story",
                "11,11,0,1,0",
                "12,12,11,1,1",
                "21,21,11,1,0",
                "22,22,21,1,2",
                "31,31,21,1,0",
                "32,32,31,1,3",
                "23,23,22,1,0"
            )
        );
        var card = Own(1, "'lv':3");
        // These panels are open on the card itself, unlike those in the choice, which are only
        // picked.
        foreach (var id in Ids(opened))
            card.unLockSkillRoad.Add(id);
        var choice = Ids(builtWith);
        Dictionary<int, SkillRoadUi.RoadState> states = [];
        // The gate starts open because no story comes before the first. Each call hands its
        // outcome on through ref, so the panels have to be visited in the order of their
        // positions.
        var gate = SkillRoadUi.RoadState.UNLOCK;
        foreach (var row in road.dict.Values.Where(row => row.open_chara_story > 0).OrderBy(row => row.pos_id))
            states[row.panel_id] = SkillRoadUi
                .StoryGateAtBuild(
                    SkillRoadUi.PanelStateOf(road, card, row, now: 0),
                    choice.Contains(row.panel_id),
                    started: true,
                    ref gate
                )
                .State;
        Assert.Equal(built, Shown(states));

        choice = Ids(changedTo);
        // Changes both the states and the choice in place. With 22 chosen but 12 neither open nor
        // chosen, 22 is locked again and leaves the choice, while its parent 21 stays.
        SkillRoadUi.UpdateStoryPanel(road, card, states, choice, now: 0);

        Assert.Equal(changed, Shown(states));
        Assert.Equal(Ids(left), choice);

        static List<int> Ids(string text) =>
            [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        static string Shown(Dictionary<int, SkillRoadUi.RoadState> states) =>
            string.Join(" ", states.Select(story => $"{story.Key}:{story.Value}"));
    }

    /// <summary>
    /// The count shown stops at 9999. Needing 5 of 12000 therefore leaves 9994, while needing 10500
    /// exceeds the shown count and is taken from the real one, leaving 1500.
    /// </summary>
    [Theory]
    [InlineData(12000, 5, 9999, 9994)]
    [InlineData(12000, 10500, 9999, 1500)]
    [InlineData(3, 8, 3, -5)]
    [InlineData(10, 10, 10, 0)]
    public void The_remainder_comes_from_the_count_shown_unless_that_falls_short(
        int held,
        int need,
        int shown,
        int after
    ) => Assert.Equal((shown, after), SkillRoadUi.HeldAndAfter(held, need));

    [Fact]
    public void A_tap_reaches_up_the_road_and_a_second_takes_out_what_hangs_below()
    {
        var road = Road();

        // Both lists begin with the tapped panel. Upwards comes the parent and then the root;
        // downwards come both children of 21, without 11 above it.
        Assert.Equal([22, 21, 11], SkillRoadUi.CheckPanelParentID(road, 22));
        Assert.Equal([21, 22, 31], SkillRoadUi.CheckPanelChildID(road, 21));
    }

    /// <summary>
    /// Panel 21 asks for level 3 and 22 for level 9. Panel 31 is on the master road: level 9 is not
    /// enough for it with three blooms, but is with four.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 21, false)]
    [InlineData(3, 0, 21, true)]
    [InlineData(9, 0, 22, true)]
    [InlineData(9, 3, 31, false)]
    [InlineData(9, 4, 31, true)]
    public void A_panel_opens_with_the_level_of_its_whole_path_and_the_maestro_road_in_full_bloom(
        int level,
        int blooms,
        int panel,
        bool openable
    ) =>
        Assert.Equal(
            openable,
            SkillRoadUi.CheckPanelOpenable(Road(), Own(1, $"'lv':{level},'lmov':{blooms}"), panel, now: 0)
        );

    /// <summary>
    /// A type of -1 means that the panel's gift has no picture type. The board then falls back to
    /// another number, here 0 or, for the friend talk, 2; other types pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("param1_plus", 11, 11)]
    [InlineData("param2_plus", 10, 10)]
    [InlineData("param3_plus", 12, 12)]
    [InlineData("lvup_active_skill", 5, 5)]
    [InlineData("nexus_limit_plus", 3, 3)]
    [InlineData("change_image", 0, 0)]
    [InlineData("param5_plus", -1, 0)]
    [InlineData("chara_friend_talk_id", -1, 2)]
    [InlineData("bp", -1, 0)]
    public void A_panel_is_drawn_by_what_it_gives_and_the_board_draws_every_panel(string column, int type, int board)
    {
        // The road has a single panel with a single column set, so nothing else can influence the
        // type.
        var row = MSkillRoad.Create(1, Csv($"panel_id,{column}", "1,1")).Get(1)!;

        Assert.Equal((type, board), (SkillRoadUi.GetPanelImgType(row), SkillRoadUi.BoardPanelImgType(row)));
    }

    // The lit picture that swells as a panel opens and the mark of what it gave show the member for a change of
    // picture or a movie, and only the kind for a partner's trust.
    [Theory]
    [InlineData(SkillRoadUi.PANEL_IMG_PICT_CHANGE, "01_03_on", "01_03_off", "01_03_on", "01_03_on2")]
    [InlineData(SkillRoadUi.PANEL_IMG_MOVIE, "02_03_on", "02_03_off", "02_03_on", "02_03_on2")]
    [InlineData(SkillRoadUi.PANEL_IMG_CHARA_TRUST_UP, "05_07_on", "05_07_off", "05_on", "05_on2")]
    [InlineData(SkillRoadUi.PANEL_IMG_LV_UP, "14_on", "14_off", "14_on", "14_on2")]
    public void A_panel_picture_shows_the_member_the_partner_or_only_its_kind(
        int type,
        string on,
        string off,
        string unlock,
        string got
    ) =>
        Assert.Equal(
            new[] { on, off, unlock, got }.Select(look => "skill_road_icon_skill_" + look),
            [
                SkillRoadUi.PanelOnTex(type, 3, 7),
                SkillRoadUi.PanelOffTex(type, 3, 7),
                SkillRoadUi.PanelUnlockTex(type, 3),
                SkillRoadUi.PanelGotTex(type, 3),
            ]
        );

    /// <summary>
    /// In a position the tens are the column and the last digit is the step. 11 to 12 stays within
    /// a column and gives 1; 11 to 21 leads to the next column's top panel and gives 3, as does 21
    /// to 11, so the order of the ends does not matter. The pairs with 14, and 11 with 20, give 0.
    /// </summary>
    [Theory]
    [InlineData(11, 12, 1)]
    [InlineData(11, 21, 3)]
    [InlineData(21, 11, 3)]
    [InlineData(11, 22, 6)]
    [InlineData(11, 23, 6)]
    [InlineData(11, 20, 0)]
    [InlineData(12, 13, 2)]
    [InlineData(12, 21, 7)]
    [InlineData(12, 22, 4)]
    [InlineData(12, 23, 8)]
    [InlineData(12, 20, 7)]
    [InlineData(13, 14, 0)]
    [InlineData(13, 21, 9)]
    [InlineData(13, 23, 5)]
    [InlineData(14, 21, 0)]
    public void A_link_is_classed_by_the_step_of_its_lower_end_and_the_column_of_the_other(int from, int to, int id)
    {
        // Panel ids and positions are made equal, so the numbers in the cases can be read as
        // positions.
        var road = MSkillRoad.Create(1, Csv("panel_id,pos_id", $"{from},{from}", $"{to},{to}"));

        Assert.Equal(id, SkillRoadUi.PanelScroll.GetLineID(road, from, to));
    }

    /// <summary>
    /// In the expected text, 101:3&gt;102 says that the column of panel 101 has a link of class 3
    /// to panel 102. In the first case 102 has two links, to the middle panel below it and to the
    /// next top one, and 103 has an empty column as the end of the road.
    /// </summary>
    [Theory]
    // Top panels ascending along the road, one middle panel below the second.
    [InlineData("101,0,11|102,101,21|103,102,31|202,102,22", "101:3>102 102:1>202,3>103 103:")]
    // A parent further along the road than its child is the far end; the last top panel ends the road unlinked.
    [InlineData("101,0,11|102,101,21|112,102,12|103,0,31", "101:3>102 103: 112:7>102")]
    // A middle panel past the last top one leaves the road without an unlinked end.
    [InlineData("101,0,11|202,101,22", "101:6>202")]
    public void The_board_has_a_column_for_each_lower_end_of_a_link_and_for_the_last_top_panel(string rows, string map)
    {
        var road = MSkillRoad.Create(1, Csv(["panel_id,parent,pos_id", .. rows.Split('|')]));

        // Columns and links are sorted before they are written out, so the order in which NodeMap
        // fills its dictionaries does not affect the comparison.
        string shown = string.Join(
            " ",
            SkillRoadUi
                .NodeMap(road)
                .OrderBy(column => column.Key)
                .Select(column =>
                    $"{column.Key}:"
                    + string.Join(",", column.Value.OrderBy(link => link.Key).Select(l => $"{l.Key}>{l.Value}"))
                )
        );
        Assert.Equal(map, shown);
    }
}
