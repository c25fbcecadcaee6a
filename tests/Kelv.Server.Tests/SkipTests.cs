/*
 * Checks when a quest may be skipped and what a skip pays and costs. ClearWithRank plays quest 1
 * to a chosen rank, and Skip builds the request that is then refused or paid out.
 */
namespace Kelv.Server.Tests;

public sealed class SkipTests : ServerTest
{
    static object Skip(int quest, int count) =>
        new
        {
            quid = quest,
            cnt = count,
            decks = None,
            acdkid = 0,
        };

    async Task ClearWithRank(int rank)
    {
        // Each clear needs a start of its own, since a start's key is good for one finish.
        var start = await StartQuest(1);
        await Player.Send(
            21907,
            new
            {
                quid = 1,
                key = (int)start["key"]!,
                cl = 1,
                star1 = 1,
                star2 = 0,
                star3 = 1,
                scrrnk = rank,
                fancnt = 10,
                tutchn = 1,
                tutstep = 500,
            }
        );
    }

    /// <summary>
    /// Quest 300 has not been cleared here either, yet the code is not 30000: the event's end is
    /// judged first.
    /// </summary>
    [Fact]
    public async Task TheQuestOfAnEventThatHasEndedIsNotSkipped() =>
        Assert.Equal(32102, await Player.CodeOf(20805, Skip(300, 1)));

    [Fact]
    public async Task OnlyAQuestClearedWithRankSIsSkippedAndTicketsAreCounted()
    {
        Assert.Equal(30000, await Player.CodeOf(20805, Skip(1, 1)));
        await ClearWithRank(3);
        Assert.Equal(30000, await Player.CodeOf(20805, Skip(1, 1)));
        await ClearWithRank(4);

        // The player holds two tickets, item 5001, so three skips are one too many. A count of
        // zero is refused as a bad request instead.
        Assert.Equal(30301, await Player.CodeOf(20805, Skip(1, 3)));
        Assert.Equal(30000, await Player.CodeOf(20805, Skip(1, 0)));
        var home = await Player.Home();
        // Read after both clears, so that only the skips' 2 x 70 is added.
        int money = (int)home["mny"]!;

        var skip = await Player.Send(20805, Skip(1, 2));
        Assert.Equal([70, 70], Column(skip["skips"], "rwdmny"));
        Assert.Equal([15, 15], Column(skip["skips"], "addexp"));
        AssertJson("[{'reason':1,'items':[{'id':3201,'qty':1}]}]", skip["skips"]![0]!["bonuses"]);
        Assert.Equal(money + 140, (int)skip["mny"]!);
        // The two won lives before dropped one each as well.
        AssertJson("[{'id':3201,'qty':4},{'id':5001,'qty':0}]", skip["items"]);
        Assert.Equal(30301, await Player.CodeOf(20805, Skip(1, 1)));
    }
}
