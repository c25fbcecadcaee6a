/*
 * Plays the friend commands between two registered accounts and compares what each side's lists
 * then say. One test takes a request from search through sending, receiving and accepting to
 * removal, and each step relies on the state the one before it left on the server. The other sends
 * commands that must be refused and checks their codes, then makes searches that succeed with an
 * empty list. To builds the request bodies, and Ids reduces a list in a reply to its show IDs.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

/// <summary>Requests between two players: whatever one side's lists say, the other's say too.</summary>
public sealed class FriendTests : ServerTest
{
    static object To(params string[] ids) => new { showIDs = ids };

    static string[] Ids(JsonNode reply, string list) =>
        [.. reply[list]!.AsArray().Select(entry => (string)entry!["showID"]!)];

    [Fact]
    public async Task ARequestIsSeenOnBothSidesAndAcceptingMakesBothFriendsUntilOneRemovesTheOther()
    {
        var other = await NewDevice().Register();
        string me = Player.Account.ShowId,
            them = other.Account.ShowId;

        var found = await Player.Send(20308, To(them));
        Assert.Equal([them], Ids(found, "pickList"));
        await Player.Send(20301, To(them));
        Assert.Equal([them], Ids(await Player.Send(20305), "orderingList"));
        // Two neighbours have asked since the account began, and now the player.
        Assert.Equal(3, (int)(await other.Send(22700))["newfrorder"]!);
        var received = await other.Send(20306);
        Assert.Contains(me, Ids(received, "orderedList"));
        // Fetching the received requests is what clears the count: it was 3 before 20306 and is 0
        // after it, though none has been accepted yet.
        Assert.Equal(0, (int)(await other.Send(22700))["newfrorder"]!);

        // Only the requests that are there are accepted; the reply names them.
        var accepted = await other.Send(20303, To(me, "30000000"));
        Assert.Equal([me], accepted["showIDs"]!.AsArray().Select(id => (string)id!).ToArray());
        Assert.Contains(them, Ids(await Player.Send(20300), "friendList"));
        Assert.Contains(me, Ids(await other.Send(20300), "friendList"));
        Assert.Empty(Ids(await Player.Send(20305), "orderingList"));

        await Player.Send(20307, To(them));
        Assert.DoesNotContain(me, Ids(await other.Send(20300), "friendList"));
        // The first removal ended the friendship for both, so a second finds no friend to remove.
        Assert.Equal(16008, await Player.CodeOf(20307, To(them)));
    }

    [Fact]
    public async Task RefusalsCarryTheirFriendCodesAndASearchForNobodyFindsAnEmptyList()
    {
        string me = Player.Account.ShowId;
        Assert.Equal(16009, await Player.CodeOf(20301, To(me)));
        Assert.Equal(16002, await Player.CodeOf(20301, To("30000418")));
        Assert.Equal(16005, await Player.CodeOf(20301, To("30002351")));
        Assert.Equal(16006, await Player.CodeOf(20302, To("30001964")));
        Assert.Equal(16007, await Player.CodeOf(20303, To("30001964")));
        Assert.Empty(Ids(await Player.Send(20308, To("999999999")), "pickList"));
        Assert.Empty(Ids(await Player.Send(20308, To(me)), "pickList"));
        Assert.Empty(Ids(await Player.Send(20308, To("1234567890")), "pickList"));

        // None of the refused commands above left a request behind, so this one goes through; only
        // the repeat after it meets a pending request and gets 16003.
        await Player.Send(20301, To("30001964"));
        Assert.Equal(16003, await Player.CodeOf(20301, To("30001964")));
        Assert.DoesNotContain("30001964", Ids(await Player.Send(20309), "pickList"));
    }
}
