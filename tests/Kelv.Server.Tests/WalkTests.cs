/*
 * Checks that a walk character gives up its item a single time and is then listed among the
 * player's finished walks.
 */
namespace Kelv.Server.Tests;

public sealed class WalkTests : ServerTest
{
    [Fact]
    public async Task AWalkCharacterHandsItsItemOverOnceAndTheQuestListRemembersIt()
    {
        var reward = await Player.Send(20807, new { wlkcrid = 1, force = 0 });
        AssertJson("[{'id':3201,'qty':2}]", reward["items"]);

        // Character 2 has a row whose item and quantity are 0, and 999 has none.
        Assert.NotEqual(0, await Player.CodeOf(20807, new { wlkcrid = 1, force = 0 }));
        Assert.NotEqual(0, await Player.CodeOf(20807, new { wlkcrid = 2, force = 0 }));
        Assert.NotEqual(0, await Player.CodeOf(20807, new { wlkcrid = 999, force = 0 }));

        var quests = await Player.Send(20800, new { });
        AssertJson("[1]", quests["wlkcrids"]);
    }
}
