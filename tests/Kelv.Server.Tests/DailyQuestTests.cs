using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

/// <summary>The local quests' days: limits on plays, the stages picked up in turn, and a stage of a campaign.</summary>
public sealed class DailyQuestTests : ServerTest
{
    static readonly TimeSpan Japan = TimeSpan.FromHours(9);

    // Stage 20 is picked up on even days (counted from 1970 in Japan), stage 21 on odd ones; stage 22 runs with its
    // campaign until the end of 20 April. Quest 2001 may be played twice a day, and 2101 is its pick-up twin.
    static readonly Dictionary<string, string> Tables = new()
    {
        ["csv/main_quest"] = "stage_id,type,campaign_id\n20,2,0\n21,2,0\n22,2,7",
        ["csv/main_quest_area"] =
            "quest_id,stage_id,area_id,stamina,day_limit,is_pickup,max_fan\n2001,20,1,5,2,0,30\n2101,20,1,5,2,1,30\n"
            + "2201,21,1,5,0,1,30\n2202,22,1,5,0,0,30",
        ["csv/main_quest_pickup"] = "id,pickup_stage_id1\n1,20\n2,21",
        ["csv/campaign"] =
            "id,type,start_date,login_min_date,login_max_date\n7,0,2026-04-10 00:00:00,2026-04-10 00:00:00,"
            + "2026-04-20 23:59:59",
    };

    // 21 April 2026 is day 20564 in Japan: an even day, which picks up stage 20.
    static DateTimeOffset Day(int day, int hour = 12) => new(2026, 4, day, hour, 0, 0, Japan);

    /// <summary>The code a quest start with the player's own decks is answered with.</summary>
    Task<int> StartCode(int quest) =>
        Player.CodeOf(
            20801,
            new
            {
                quid = quest,
                decks = None,
                acdkid = 0,
            }
        );

    async Task<int> Plays(int quest)
    {
        var list = await Player.Send(20800);
        return list["dailyCountList"]!
            .AsArray()
            .FirstOrDefault(entry => (int)entry!["quid"]! == quest)
            ?["cnt"]?.GetValue<int>()
            ?? 0;
    }

    async Task PlayOnce(int quest) => await FinishQuest(quest, await StartQuest(quest), cleared: 1, rank: 4);

    [Fact]
    public async Task TheDaysLimitCountsFinishedPlaysAndStartsAfreshTheNextDay()
    {
        Clock.Now = Day(21);
        await RestartWithTables(Tables);
        await Player.Login();
        await PlayOnce(2001);
        var start = await StartQuest(2001);
        var finish = await FinishQuest(2001, start, cleared: 0, rank: 0);
        Assert.Equal(2, (int)finish["afdailycnt"]!);
        Assert.Equal(2, await Plays(2001));
        Assert.Equal(30001, await StartCode(2001));

        Clock.Now = Day(22, hour: 0);
        Assert.Equal(0, await Plays(2001));
        Assert.Equal(0, await StartCode(2001));
    }

    [Theory]
    // The pick-up twin of stage 20 on its day and on the next; stage 21's on its own day.
    [InlineData(2101, 21, 0)]
    [InlineData(2101, 22, 30917)]
    [InlineData(2201, 22, 0)]
    // The campaign's stage on its last day and the day after.
    [InlineData(2202, 20, 0)]
    [InlineData(2202, 21, 30923)]
    public async Task AStartMustFitTheDay(int quest, int day, int code)
    {
        Clock.Now = Day(day);
        await RestartWithTables(Tables);
        await Player.Login();
        Assert.Equal(code, await StartCode(quest));
    }

    [Fact]
    public async Task APickedUpQuestsFirstPlayOfTheDayIsFreeAndItsClearIsTheAreas()
    {
        Clock.Now = Day(21);
        await RestartWithTables(Tables);
        await Player.Login();
        var list = await Player.Send(20800);
        Assert.Equal(1, (int)list["dailyQuestPickupID"]!);

        var start = await StartQuest(2101);
        int before = (int)start["stsc"]!;
        var free = await FinishQuest(2101, start, cleared: 1, rank: 4);
        Assert.Equal(before, (int)free["stsc"]!);
        start = await StartQuest(2101);
        var paid = await FinishQuest(2101, start, cleared: 1, rank: 4);
        Assert.Equal(before - 5 * 60, (int)paid["stsc"]!);

        list = await Player.Send(20800);
        AssertJson("""[{"quid":2101,"remission":1}]""", list["pickupQuestRemissions"]);
        AssertJson("""[{"quid":2101,"cl":1}]""", list["dailyQuestRewards"]);
        Assert.Equal([2001], Column(list["questList"], "quid"));
    }
}
