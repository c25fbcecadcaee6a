/*
 * Checks the tables behind events: schedules, high score areas, ranking seasons and rewards,
 * bonuses, bingo and box prizes. Tests build tables from short CSV rows and query them at a given
 * date or at the game clock, which starts at StartTime. Several lookups cross from one table to
 * another through Master, so the partner table must be in place before the query. Row order in the
 * CSV is often shuffled on purpose, to show which order the query itself gives.
 */
namespace KelvApp.Tests;

public class EventTableTests : GameTest
{
    [Fact]
    public void A_run_is_played_until_its_end_and_claimed_until_its_reward_end()
    {
        var runs = MEventSchedule.Create(
            Csv(
                "id,event_id,revival_id,sort_id,event_start,event_end,reward_end",
                $"1,10,0,2,2026-04-01,{StartTime},2026-04-20",
                $"2,20,0,1,{StartTime},2026-05-01,2026-05-08",
                "3,30,1,9,2026-03-01,2026-03-08,2026-03-09",
                "4,40,0,9,2026-06-01,2026-06-08,2026-06-09"
            )
        );
        var now = Util.JapaneseDate();

        // Run 1 ends and run 2 starts at this very moment: the start is inclusive and the end
        // exclusive, so only run 2 is open. Run 1 stays in GetSchedule because its reward end is
        // still ahead, and sort_id puts it second.
        Assert.Equal([2], runs.GetOpendSchedule(now).Select(run => run.schedule_id));
        Assert.Equal([2, 1], runs.GetSchedule(now).Select(run => run.schedule_id));
        // The story list keeps event 30, whose run is long over, but not 40, which has not begun;
        // the sorted list leaves 30 out as well.
        Assert.Equal([30, 20, 10], runs.GetEventStory(now));
        Assert.Equal([10, 20], runs.GetEventStorySort(now));
    }

    /// <summary>
    /// Days count from Sunday as 1, so the ranges start on Monday 11 and Saturday 16 May, at the
    /// 05:00 switch. The range from 7 to 3 runs over the week's end and covers Sunday 17, until the
    /// event's own end at 12:00; after that there is no next date. It does not reach back to the
    /// night before Monday 11, though the event has already begun. The next date is null while the
    /// area is open.
    /// </summary>
    [Theory]
    [InlineData("2026-05-11 04:59:59", false, "2026-05-11 05:00:00")]
    [InlineData("2026-05-11 05:00:00", true, null)]
    [InlineData("2026-05-14 05:00:00", false, "2026-05-16 05:00:00")]
    [InlineData("2026-05-17 11:59:59", true, null)]
    [InlineData("2026-05-17 12:00:00", false, null)]
    public void A_high_score_area_opens_on_its_days_at_the_switch_time(string now, bool isOpen, string? next)
    {
        LoadTables(
            new()
            {
                ["csv/event_list"] = "id,type\n8,5",
                ["csv/event_schedule"] =
                    "id,event_id,event_start,event_end\n8,8,2026-05-10 15:00:00,2026-05-17 12:00:00",
                ["csv/main_quest"] = "stage_id,type,event_id\n1,5,8",
                ["csv/main_quest_area"] =
                    "quest_id,stage_id,daily1_start_date,daily1_end_date,daily2_start_date,daily2_end_date\n1,1,2,3,7,3",
            }
        );
        SetUtility("stage_switch,5:00:00");
        var area = Master.mMainQuestArea.Get(1)!;

        Assert.Equal(isOpen, area.IsOpenHighScoreQuest(new Date(now)));
        Assert.Equal(next, area.GetNextOpenDate(new Date(now))?.ToServerTimeStamp());
    }

    [Fact]
    public void A_season_starts_a_second_after_the_one_before()
    {
        // Season 1 starts with the schedule row, found by its id 8, so this table must be in
        // Master; season 2 starts from ranking1_end, which is why 12 May lies in season 1 alone.
        Master.mEventSchedule = MEventSchedule.Create(Csv("id,exist_ranking,event_start", "8,2,2026-05-10"));
        var seasons = MEventRankingSp.Create(
            Csv("event_id,ranking1_end,ranking2_end", "8,2026-05-15 23:59:59,2026-05-20")
        );

        Assert.Equal("2026-05-16 00:00:00", seasons.GetStartDate(8, 2)?.ToServerTimeStamp());
        Assert.Equal(
            [true, false],
            new[] { 1, 2 }.Select(season => seasons.IsInSeason(8, season, new Date("2026-05-12")))
        );
    }

    [Fact]
    public void Each_missing_event_and_season_row_is_traced_even_when_nothing_else_would_pass()
    {
        Master.mEventList = MEventList.Create(Csv("id,type", "10,1"));
        var runs = MEventSchedule.Create(
            Csv("id,event_id,event_start,reward_end", "1,10,2026-06-01,2026-06-09", "2,99,2026-06-01,2026-06-09")
        );
        Master.mEventSchedule = runs;
        var seasons = MEventRankingSp.Create(Csv("event_id,ranking1_end", "8,2026-05-15"));
        App.Host.DebugMode = true;
        using var log = new CapturedLog();

        // Both runs start in June, after the clock's time, so the date alone would drop them; the
        // missing event 99 must be traced all the same.
        Assert.Empty(runs.GetSchedule(Util.JapaneseDate(), EventType.RANKING));
        // One call leaves two traces, for the missing season row and for the missing schedule row.
        Assert.Null(seasons.GetEndDate(7, 1));

        Assert.Contains("■event_id = 99 does not exist in MEventList", log.Text);
        Assert.Contains("■event_id = 7 does not exist in MEventRankingSp", log.Text);
        Assert.Contains("■schedule_id = 7 does not exist in MEventSchedule", log.Text);
    }

    [Fact]
    public void Ranking_rewards_are_grouped_by_band()
    {
        var rewards = MEventRankingReward.Create(
            Csv(
                "id,event_id,ranking_id,ranking_upper,ranking_lower",
                "12,1,0,1,1",
                "11,1,0,2,10",
                "10,1,0,1,1",
                "13,1,1,1,1"
            )
        );

        // Rows 10 and 12 share the band 1 to 1 and are put in id order, although 12 comes first in
        // the CSV. Row 13 has ranking_id 1 and stays out of these bands.
        Assert.Equal(
            [
                [10, 12],
                [11],
            ],
            rewards.GetGroup(1, false, 0).Select(band => band.m_List.ConvertAll(one => one.reward_id))
        );
        Assert.Single(rewards.GetGroup(1, true, 0));
    }

    [Fact]
    public void Bonuses_grow_with_limit_over_for_the_cards_and_characters_of_the_event()
    {
        var bonus = MEventBonusCard.Create(
            Csv("event_id,chara_id,card_id,bonus_rate,bonus_limitover_rate", "7,3,0,10", "7,0,50,20,5", "9,3,0,10")
        );
        Master.mEventBonusCard = bonus;
        var blooming = MEventConcertBlooming.Create(Csv("chara_id,event_id,bonus_ssr", "3,0,1", "3,7,4", "4,7,4"));

        // The card's row gives 20 + 4 × 5 = 40; the overload without an event id gives 0 here,
        // even with that row present.
        Assert.Equal(40, bonus.GetCardBonusValue(7, 50, 4));
        Assert.Equal(0, bonus.GetCardBonusValue(50, 4));
        // Event 7 has its own row, 4 × 2 = 8; event 9 has none and falls back to the row of event
        // 0, 1 × 2 = 2. Character 4 gets 0 despite a blooming row, because the bonus card table
        // does not list it for event 7.
        Assert.Equal(8, blooming.GetBloomBonusValue(3, CardRarity.SSR, 2, 7));
        Assert.Equal(2, blooming.GetBloomBonusValue(3, CardRarity.SSR, 2, 9));
        Assert.Equal(0, blooming.GetBloomBonusValue(4, CardRarity.SSR, 2, 7));
    }

    [Fact]
    public void Bingo_finds_the_sheet_in_force_and_the_figures_named_in_the_header()
    {
        var sheets = MBingorouletteSheets.Create(
            Csv("id,bingoroulette_id,count,raresheet_flag", "1,1,1", "2,1,3", "3,1,5", "4,1,4,1")
        );
        var groups = MBingorouletteGroup.Create(
            Csv("id,bingosheet_chara_x,bingosheet_chara_3,bingosheet_chara_12", "1,5,,120")
        );

        groups.Get_FromBingo(1)!.GetRandomBingoSheetChara(out int chara, out int figure);

        // The pick is random but has one candidate: the column ending in x has no number and
        // column 3 is empty.
        Assert.Equal((12, 120), (chara, figure));
        // At count 4 the sheet in force is the one starting at 3; sheet 3 starts later and sheet 4
        // is a rare one.
        Assert.Equal(2, sheets.Get_FromBingoAndCount(1, 4, isRare: false)?.bingocard_id);
    }

    [Fact]
    public void A_sheet_lists_its_prizes_and_line_rewards_by_number_keeping_file_order_among_equals()
    {
        // The bingo screens place the prizes and line rewards by these lists' positions.
        var prizes = MRouletteDrop.Create(
            Csv("bingocard_id,prize,item_id", "1,3,30", "2,1,99", "1,1,10", "1,2,20", "1,1,11")
        );
        var lines = MBingoDrop.Create(Csv("bingocard_id,line,item_id", "1,2,20", "1,1,10", "2,1,99", "1,2,21"));

        // Rows 10 and 11 share prize number 1, so the sort has to be stable, and Get returns the
        // first of them.
        Assert.Equal([10, 11, 20, 30], prizes.GetList(1).Select(drop => drop.item_id));
        Assert.Equal([10, 20, 21], lines.GetList(1).Select(drop => drop.item_id));
        Assert.Equal(10, prizes.Get(1, 1)?.item_id);
    }

    [Fact]
    public void A_box_shows_its_best_required_prize_that_is_still_in_stock()
    {
        var prizes = MBoxGachaDrop.Create(
            Csv("id,event_id,box_order,required_items_flag", "1,7,1,0", "2,7,1,1", "3,7,1,2", "4,7,2,3")
        );
        // Flag 2 beats flag 1 within box 1; the flag 3 of row 4 belongs to box 2 and does not
        // count.
        Assert.Equal(3, prizes.GetRequiredItem(7, 1));

        Player.m_BoxGachaEventState.sheetstate[2] = new(JSON2Parser.parseEscapedObject("""{"id":2,"itqty":1}""")!);
        // The state now lists stock for prize 2 alone, so prize 3 no longer qualifies.
        Assert.Equal(2, prizes.GetRequiredItem(7, 1));
    }
}
