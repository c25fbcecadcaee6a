using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class PresentCardTests : ServerTest
{
    [Fact]
    public async Task CopiesOfOneCardTakenTogetherAreReportedAsOneEntryFromFirstToLast()
    {
        Server.Conditions.AllowsDebugCommands = true;
        // Four copies of a card with one bloom, which the player lacks, and one of another.
        int[] cards = [20000, 20000, 30000, 20000, 20000];
        await Player.Send(20490, DebugPresents([.. cards.Select(id => (3, id, 1))]));
        int[] slots = Column((await Player.Send(20400))["giftList"], "slid");
        var reply = await Player.Send(20401, new { slotIDs = slots });

        var list = await Player.Send(20000);
        int first = (int)Card(list, 20000)!["slid"]!;
        int second = (int)Card(list, 30000)!["slid"]!;
        AssertJson(
            $"[{{'slid':{first},'cdid':20000,'bflmov':0,'aflmov':1,'new':1}},"
                + $"{{'slid':{second},'cdid':30000,'bflmov':0,'aflmov':0,'new':1}}]",
            reply["limitOverList"]
        );
        // The two copies past full bloom give their items together: five of the card's kind for each.
        AssertJson("[{'cdid':20000,'cnt':2,'items':[{'id':3204,'qty':10}]}]", reply["limitOverItemInfos"]);
        Assert.Equal(1, (int)Card(list, 20000)!["lmov"]!);
    }

    static JsonNode? Card(JsonNode reply, int id) =>
        reply["cardList"]!.AsArray().FirstOrDefault(card => (int)card!["cdid"]! == id);
}
