/*
 * Plays whole concerts, a start followed by its finish, and checks the event points, item 8002
 * under bonus reason 8, that quest 30003 grants by score rank. Play joins the two steps and
 * returns the finish's reply.
 */
namespace Kelv.Server.Tests;

public sealed class ConcertFinishTests : ServerTest
{
    async Task<System.Text.Json.Nodes.JsonNode> Play(int quest, int rank, int cleared = 1)
    {
        var start = await StartQuest(quest);
        return await FinishQuest(quest, start, cleared, rank);
    }

    [Theory]
    [InlineData(2, 150)]
    [InlineData(3, 180)]
    [InlineData(4, 210)]
    [InlineData(6, 300)]
    public async Task AnEventConcertGrantsTheAreasPointsForItsRank(int rank, int points)
    {
        var finish = await Play(30003, rank);
        AssertJson($"[{{'reason':8,'items':[{{'id':8002,'qty':{points}}}]}}]", finish["bonuses"]);
        // The item list carries the new total, not the gain: rank 2 shows 150 here and 300 after
        // the second concert.
        Assert.Contains(points, Column(finish["items"], "qty"));
        Assert.Equal(100, (int)finish["rwdmny"]!);

        var again = await Play(30003, rank);
        Assert.Contains(2 * points, Column(again["items"], "qty"));
    }

    [Fact]
    public async Task ALostConcertOrAnotherQuestGrantsNoPoints()
    {
        var lost = await Play(30003, rank: 1, cleared: 0);
        Assert.Equal(0, (int)lost["rwdmny"]!);
        // The reply of a lost concert may leave items out, so a missing list counts as empty.
        Assert.DoesNotContain(8002, Column(lost["items"] ?? new System.Text.Json.Nodes.JsonArray(), "id"));

        var plain = await Play(1, rank: 4);
        Assert.Equal(70, (int)plain["rwdmny"]!);
        Assert.DoesNotContain(8, Column(plain["bonuses"], "reason"));
    }
}
