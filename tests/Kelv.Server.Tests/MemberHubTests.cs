namespace Kelv.Server.Tests;

/// <summary>What the member hub asks of the server: the posters, and a member's trust rewards.</summary>
public sealed class MemberHubTests : ServerTest
{
    [Fact]
    public async Task APostersNewMarkGoesWhenTheMarksAreClearedAndTheHomeCountsIt()
    {
        var posters = await Player.Send(23300, new { });
        AssertJson("[1]", posters["posterList"]);
        AssertJson("[1]", posters["newList"]);
        Assert.Equal(1, (int)(await Player.Home())["newposternum"]!);

        await Player.Send(23301, new { posterClearNewList = Array.Empty<int>(), isAll = true });
        AssertJson("[]", (await Player.Send(23300, new { }))["newList"]);
        Assert.Equal(0, (int)(await Player.Home())["newposternum"]!);
    }

    [Fact]
    public async Task AMembersVoicesAreAllToHearAndNoRewardIsTakenBeforeAGift()
    {
        var rewards = await Player.Send(21702, new { crid = 1 });
        AssertJson("[{'id':101,'opn':1},{'id':102,'opn':1}]", rewards["voiceList"]);
        AssertJson("[{'id':1,'opn':0},{'id':2,'opn':0}]", rewards["rewardList"]);
        AssertJson("[]", rewards["storyList"]);
        Assert.NotEqual(0, await Player.CodeOf(21702, new { crid = 99 }));
    }
}
