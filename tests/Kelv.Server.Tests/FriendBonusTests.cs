using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

/// <summary>The friends whom a player makes take the player's supporter along, and the next game day rewards it once.</summary>
public sealed class FriendBonusTests : ServerTest
{
    static readonly TimeSpan Japan = TimeSpan.FromHours(9);

    void SetJapanTime(int day, int hour) => Clock.Now = new DateTimeOffset(2030, 4, day, hour, 0, 0, Japan);

    async Task<JsonNode> Check() => await Player.Send(22400, new { forceReceive = 0 });

    [Fact]
    public async Task OnlyFriendsMadeInTheGameBringABonusOnTheNextDayAndItComesOnce()
    {
        SetJapanTime(10, 12);
        Assert.Equal(1, (int)(await Check())["result"]!);

        // The friends an account starts with do not count, so the next day brings nothing.
        SetJapanTime(11, 9);
        Assert.Equal(1, (int)(await Check())["result"]!);

        await Player.Send(20303, new { showIDs = new[] { "31000388" } });
        Assert.Equal(1, (int)(await Check())["result"]!);

        // The game day turns at five in Japan.
        SetJapanTime(12, 4);
        Assert.Equal(1, (int)(await Check())["result"]!);
        SetJapanTime(12, 5);
        var bonus = await Check();
        Assert.Equal(0, (int)bonus["result"]!);
        Assert.Equal(1, (int)bonus["first"]!);
        int uses = (int)bonus["supcnt"]!;
        Assert.InRange(uses, 7, 16);
        Assert.Equal(uses >= 10 ? 2 : 1, (int)bonus["rnk"]!);
        Assert.Equal(uses * 5, (int)bonus["frpt"]!);

        // Each rank reached sends the first of its presents, and only that, to the box.
        var gifts = bonus["gifts"]!.AsArray();
        Assert.Equal((int)bonus["rnk"]!, gifts.Count);
        Assert.Equal((8, 2001, 3), ((int)gifts[0]!["type"]!, (int)gifts[0]!["itid"]!, (int)gifts[0]!["itqty"]!));
        var box = (await Player.Send(20400))["giftList"]!.AsArray();
        Assert.Contains(box, gift => (int)gift!["slid"]! == (int)gifts[0]!["slid"]!);

        Assert.Equal(1, (int)(await Check())["result"]!);

        // The points are added to those the player has.
        SetJapanTime(13, 9);
        var next = await Check();
        Assert.Equal((int)bonus["affrpt"]! + (int)next["frpt"]!, (int)next["affrpt"]!);
    }
}

/// <summary>Another player's progress, for their details: an account's own, or a neighbour's as their rank suggests.</summary>
public sealed class FriendProgressTests : ServerTest
{
    [Fact]
    public async Task AnAccountShowsItsOwnCardsANeighbourItsLentCardAndNobodyIsRefused()
    {
        var other = await NewDevice().Register();
        var theirs = await Player.Send(20310, new { showID = other.Account.ShowId });
        Assert.True((int)theirs["prfcdid"]! > 0);
        Assert.Equal((int)theirs["prfcdid"]!, (int)theirs["supcdid"]!);
        Assert.Equal(0, (int)theirs["nmlquclcnt"]!);
        Assert.Empty(theirs["charaStories"]!.AsArray());
        Assert.InRange((int)theirs["avid"]!, 1, 4);

        var neighbour = await Player.Send(20310, new { showID = "30000418" });
        Assert.Equal(12000, (int)neighbour["supcdid"]!);
        Assert.Equal(40, (int)neighbour["supcdlv"]!);
        Assert.InRange((int)neighbour["nmlquclcnt"]!, 0, 1);

        Assert.NotEqual(0, await Player.CodeOf(20310, new { showID = "999999999" }));
    }
}
