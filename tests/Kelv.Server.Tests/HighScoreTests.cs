/*
 * Checks the high-score festival: its daily records, score rewards, ranking pages, lent cards and
 * area rewards. WithFestival sets the clock inside the event and restarts the server with
 * FestivalTables; tests that need other rows copy those tables and replace some. Play then runs a
 * concert from start to finish, and the tests read the result back through the quest list, the
 * ranking or the present box. The clock and the tables must be in place before the first Play,
 * since the quests exist only in these tables.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class HighScoreTests : ServerTest
{
    const int Festival = 5;
    const int FirstDay = 30402;

    /// <summary>A high-score festival of two concert days, running now; its dates are ones the calendar leaves alone.</summary>
    static readonly Dictionary<string, string> FestivalTables = new()
    {
        ["csv/event_schedule"] =
            "id,event_id,name,exist_ranking,event_start,event_end,reward_end\n"
            + "5,5,音楽祭,1,2026-04-06T15:00:00,2026-04-20T15:00:00,2026-04-21T15:00:00",
        ["csv/event_list"] = "id,type,happiness_id,ticket_id\n5,5,8002,8003",
        ["csv/event_daily_reward"] =
            "id,event_id,task,count,day,dia,item,item_qty\n"
            + "1,5,Highscore:concert,100000,1,30,,\n2,5,Highscore:concert,200000,1,0,8011,300",
        ["csv/main_quest"] = "stage_id,type,event_id\n3005,5,5",
        ["csv/main_quest_area"] =
            "quest_id,stage_id,area_type,stamina,money,player_exp,card_exp,max_fan,concert_id,get_happiness,bgm,daily1_start_date\n"
            + "30402,3005,2,0,100,10,10,0,4,150,1,1\n30403,3005,2,0,100,10,10,0,4,150,2,2",
        ["csv/main_quest_first_reward"] =
            "id,quest_id,rank,money,dia,item_id,item_num\n1,30402,1,3000,0,0,0\n2,30402,2,0,20,0,0\n3,30402,3,0,0,2001,2",
    };

    async Task WithFestival()
    {
        Clock.Now = new DateTimeOffset(2026, 4, 8, 12, 0, 0, TimeSpan.FromHours(9));
        await RestartWithTables(FestivalTables);
    }

    /// <summary>
    /// Starts a concert and reports its end, passing on the key that the start returned. The bits
    /// of stars are the missions achieved, lowest first: the default 0b101 reports missions 1 and 3
    /// but not 2. The deck power sent is a tenth of the score, which lets a test tell from the
    /// record which run it came from.
    /// </summary>
    async Task<JsonNode> Play(int quest, int score, int cleared = 1, int stars = 0b101, int styleCards = 0)
    {
        var start = await Player.Send(
            20809,
            new
            {
                quid = quest,
                decks = None,
                acdkid = 0,
            }
        );
        return await Player.Send(
            20810,
            new
            {
                quid = quest,
                key = (int)start["key"]!,
                cl = cleared,
                star1 = stars & 1,
                star2 = (stars >> 1) & 1,
                star3 = (stars >> 2) & 1,
                score,
                scrrnk = 3,
                getfever = 0,
                fanrate = 0,
                finale = 0,
                deckpower = score / 10,
                stylebonus = 0,
                addstylebonus = styleCards,
                supporterID = 0,
            }
        );
    }

    [Fact]
    public async Task TheBestScoreOfEachDayIsKeptAndTheBestDayIsRanked()
    {
        await WithFestival();
        var first = await Play(FirstDay, 150_000);
        // 150,000 passes the 100,000 of reward 1 but not the 200,000 of reward 2. The next run
        // stays below both and brings nothing.
        Assert.Equal([1], first["hsevtmissionrwdids"]!.AsArray().Select(id => (int)id!));
        var lower = await Play(FirstDay, 90_000);
        Assert.Empty(lower["hsevtmissionrwdids"]!.AsArray());
        Assert.Equal(
            [1],
            (await Player.Send(22342, new { openid = Festival }))["rwdids"]!.AsArray().Select(id => (int)id!)
        );
        await Play(FirstDay, 120_000, cleared: 0);
        var list = await Player.Send(20808, new { });
        // Three runs leave one record. It holds the score of the first, which neither the lower
        // run nor the uncleared one replaces, and the two missions that run reported.
        var record = list["hsQuestList"]!.AsArray().Single();
        Assert.Equal(FirstDay, (int)record!["quid"]!);
        Assert.Equal(150_000, (int)record["highscore"]!);
        Assert.Equal(1, (int)record["star1"]!);
        Assert.Equal(1, (int)record["star3"]!);

        var mine = await Player.Send(22341, new { openid = Festival });
        Assert.True((int)mine["plc"]! >= 1);
        Assert.Contains((int)mine["scrgroup"]!, new[] { 30, 40, 50, 60 });

        // A pivot of 20 returns a page with the player's own row, whose place must agree with the
        // one that 22341 gave; the grades tested further down use the other pivots.
        var page = await Player.Send(22340, new { openid = Festival, pivot = 20 });
        var self = page["rankingList"]!.AsArray().Single(row => (int)row!["self"]! == 1);
        Assert.Equal(150_000, (long)self!["highScore"]!);
        Assert.Equal((int)mine["plc"]!, (int)self["plc"]!);
    }

    [Fact]
    public async Task EachDaysConcertIsPlayedWithoutTheAreasBeforeItOrEventTickets()
    {
        Clock.Now = new DateTimeOffset(2026, 4, 8, 12, 0, 0, TimeSpan.FromHours(9));
        // As the sample festival has it: a rehearsal live before the concert days, which nobody here has cleared, and
        // concerts that name tickets, which the game asks only of an event's quests.
        await RestartWithTables(
            new Dictionary<string, string>(FestivalTables)
            {
                ["csv/main_quest_area"] =
                    "quest_id,stage_id,area_id,area_type,stamina,money,player_exp,card_exp,max_fan,concert_id,get_happiness,bgm,daily1_start_date,use_event_ticket\n"
                    + "30401,3005,1,0,0,100,10,10,0,0,0,1,0,0\n"
                    + "30402,3005,2,2,0,100,10,10,0,4,150,1,1,20\n30403,3005,3,2,0,100,10,10,0,4,150,2,2,20",
            }
        );
        // The later quest comes first and both are played at the same clock time, so neither may
        // depend on the other or on the uncleared area 30401.
        await Play(30403, 120_000);
        await Play(FirstDay, 150_000);
    }

    [Fact]
    public async Task AFestivalQuestIsLentCardsThatEachGoByANumberOfTheirOwn()
    {
        Clock.Now = new DateTimeOffset(2026, 4, 8, 12, 0, 0, TimeSpan.FromHours(9));
        await RestartWithTables(
            new Dictionary<string, string>(FestivalTables)
            {
                ["csv/card"] = "card_id,chara_id,rarity\n12000,1,1\n51000,5,1",
            }
        );
        // The card table is cut to two cards so that the whole list of lenders can be checked.
        // Their supporterIDs must differ, or the game could not tell which of them was chosen.
        var supporters = (await Player.Send(20811, new { quid = FirstDay }))["supporters"]!.AsArray();
        Assert.Equal([12000, 51000], supporters.Select(lender => (int)lender!["cdid"]!).Order());
        Assert.All(supporters, lender => Assert.True((int)lender!["lv"]! > 0));
        Assert.Equal(2, supporters.Select(lender => (int)lender!["supporterID"]!).Distinct().Count());
    }

    [Fact]
    public async Task EachGradePageHoldsOnlyThatGrade()
    {
        await WithFestival();
        foreach (int grade in new[] { 30, 40, 50, 60 })
        {
            var page = await Player.Send(22340, new { openid = Festival, pivot = grade });
            var rows = page["rankingList"]!.AsArray();
            // Assert.All passes on an empty list, so without this check a grade with no rows would
            // go unnoticed. The player has not played here, so the rows do not depend on a score
            // of theirs.
            Assert.NotEmpty(rows);
            Assert.All(rows, row => Assert.Equal(grade, (int)row!["scrgroup"]!));
        }
    }

    [Fact]
    public async Task EachMissionFirstAchievedInARunSendsItsAreaReward_AndTheBestKeepsItsStyleBonus()
    {
        await WithFestival();
        // The first run achieves mission 1, the second adds mission 2, and the third repeats both
        // and so earns nothing more.
        await Play(FirstDay, 150_000, stars: 0b001, styleCards: 3);
        await Play(FirstDay, 90_000, stars: 0b011, styleCards: 1);
        await Play(FirstDay, 80_000, stars: 0b011);

        var gifts = (await Player.Send(20400))["giftList"]!.AsArray();
        var area = gifts.Where(gift => (string?)gift!["cmt"] == "ハイスコアイベント エリア報酬").ToList();
        // Missions 1 and then 2, each once; no first-clear reward by rank besides.
        Assert.Equal(2, area.Count);
        // The tables do hold first-clear rewards for quest 30402, so their absence shows that a
        // festival concert does not pay them.
        Assert.DoesNotContain(gifts, gift => (string?)gift!["cmt"] == "クエスト初回クリア報酬");

        // Score, deck power and style cards come together from the best run: 150,000, 15,000 and
        // 3. The missions are gathered over all runs, so star2 is set although only lower scores
        // achieved it.
        var record = (await Player.Send(20808, new { }))["hsQuestList"]!.AsArray().Single()!;
        Assert.Equal(
            (150_000, 15_000, 3, 1, 1),
            (
                (int)record["highscore"]!,
                (int)record["deckpower"]!,
                (int)record["addstylebonus"]!,
                (int)record["star1"]!,
                (int)record["star2"]!
            )
        );
        // Play reports a stylebonus of 0, so a value of at least 1 here is not the one the client
        // sent.
        Assert.True((int)record["stylebonus"]! >= 1);
    }
}
