namespace Kelv.Server.Tests;

public sealed class QuestStartTests : ServerTest
{
    static object Start(int quest, int plays = 1) =>
        new
        {
            quid = quest,
            decks = new[] { new { deckID = 0, cardSlotIDs = None } },
            acdkid = 0,
            cctcnt = plays,
        };

    [Fact]
    public async Task AQuestOpensAsTheGameOpensItAndOnlyAnOpenOneIsStartedOrSkipped()
    {
        // Three main stages, the hard twin of the first, and an event's stage.
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/main_quest"] =
                    "stage_id,type,hard_base_stage,event_id\n1,1,0,0\n2,1,0,0\n3,1,0,0\n1001,1,1,0\n3001,3,0,0",
                ["csv/main_quest_area"] =
                    "quest_id,stage_id,area_id,stamina\n1,1,1,0\n2,1,2,0\n101,2,1,0\n201,3,1,0\n10001,1001,1,0\n"
                    + "30001,3001,1,0\n30002,3001,2,0",
            }
        );
        async Task Expect(params (int Quest, bool IsOpen)[] quests)
        {
            foreach (var (quest, isOpen) in quests)
            {
                Assert.Equal(isOpen ? 0 : 30000, await Player.CodeOf(20801, Start(quest)));
                Assert.True(isOpen || Log.Any(line => line.Contains($"Quest {quest} is not open yet.")));
            }
        }
        async Task Clear(int quest) => await FinishQuest(quest, await StartQuest(quest), cleared: 1, rank: 4);

        await Expect((1, true), (2, false), (101, false), (10001, false), (30001, true), (30002, false));
        Assert.Equal(
            30000,
            await Player.CodeOf(
                20805,
                new
                {
                    quid = 2,
                    cnt = 1,
                    decks = None,
                    acdkid = 0,
                }
            )
        );
        await Clear(1);
        // A score rank beyond SSS is no rank.
        Assert.Equal(
            30000,
            await Player.CodeOf(
                20802,
                new
                {
                    quid = 2,
                    key = (int)(await StartQuest(2))["key"]!,
                    cl = 1,
                    star1 = 0,
                    star2 = 0,
                    star3 = 0,
                    scrrnk = 99,
                    fancnt = 0,
                }
            )
        );
        await Clear(2);
        await Clear(30001);
        await Expect((101, true), (10001, false), (30002, true));
        await Clear(101);
        await Clear(201);
        // Hard stages wait for the third stage.
        await Expect((10001, true));
    }

    [Theory]
    // A quest dearer than the player's whole stamina, and five plays of one that costs five out of twenty.
    [InlineData(500, 1, 30010)]
    [InlineData(1, 5, 30010)]
    [InlineData(1, 4, 0)]
    // The quest of an event that has ended, and of one that runs.
    [InlineData(300, 1, 32102)]
    [InlineData(400, 1, 0)]
    public async Task TheServerAloneJudgesWhetherAQuestMayStart(int quest, int plays, int code) =>
        Assert.Equal(code, await Player.CodeOf(20801, Start(quest, plays)));

    [Fact]
    public async Task AStartForARunThatHasEndedIsRefusedThoughTheEventRepeats()
    {
        // Event 1 repeats every two weeks, back to back; quest 30003 is its concert.
        var japan = TimeSpan.FromHours(9);
        Clock.Now = new DateTimeOffset(2026, 4, 15, 12, 0, 0, japan);
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/event_schedule"] =
                    "id,event_id,event_start,event_end\n1,1,2026-04-13 15:00:00,2026-04-27 15:00:00",
            }
        );
        await Player.Login();
        Assert.Equal(0, await Player.CodeOf(20801, Start(30003)));

        // The run that the player's tables show ends while the quest is open; the next one is already on.
        Clock.Now = new DateTimeOffset(2026, 4, 27, 16, 0, 0, japan);
        Assert.Equal(32102, await Player.CodeOf(20801, Start(30003)));

        // Logged in again, the player has the new run's tables.
        await Player.Login();
        Assert.Equal(0, await Player.CodeOf(20801, Start(30003)));
    }

    [Fact]
    public async Task AnEventConcertStartsOnlyWithTheTicketsForEveryPlay()
    {
        // Concert 30003 of event 1 takes 20 of its tickets, item 8003, a play; the player holds 50.
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/main_quest_area"] = "quest_id,stage_id,stamina,concert_id,use_event_ticket\n30003,3001,0,4,20",
                ["csv/item"] = "id\n8003",
            }
        );
        Server.Conditions.AllowsDebugCommands = true;
        await Player.Send(20190, new { items = new[] { new { itemID = 8003, itemQty = 50 } } });

        Assert.Equal(30011, await Player.CodeOf(20801, Start(30003, plays: 3)));
        Assert.Equal(0, await Player.CodeOf(20801, Start(30003, plays: 2)));
    }

    [Fact]
    public async Task StaminaIsChargedAtTheFinishAndOnlyOnceForAKey()
    {
        var start = await Player.Send(20801, Start(1, plays: 2));
        int before = (int)start["stsc"]!;
        var finish = new
        {
            quid = 1,
            key = (int)start["key"]!,
            cl = 0,
            star1 = 0,
            star2 = 0,
            star3 = 0,
            scrrnk = 0,
            fancnt = 0,
            tutchn = 1,
            tutstep = 500,
        };

        var reply = await Player.Send(21907, finish);
        Assert.Equal(before - 2 * 5 * 60, (int)reply["stsc"]!);
        Assert.Equal(30000, await Player.CodeOf(21907, finish));
    }
}
