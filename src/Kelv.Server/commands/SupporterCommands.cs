namespace Kelv.Server;

/// <summary>The cards that other players lend to a quest, and the friend requests that follow it.</summary>
static class SupporterCommands
{
    const int SecondsPerDay = 86400;

    [Command(20803)]
    static object GetSupporters(Call call)
    {
        var (player, world) = (call.Player, call.World);
        _ = call.Tables.Quests[call.Body.Int("quid")];
        return new
        {
            supporters = Neighbours
                .All.Where(n => call.Tables.Cards.Find(n.Card) is not null)
                .Select(n => new
                {
                    showID = n.ShowId,
                    name = n.Name,
                    rnk = n.Rank,
                    cdid = n.Card,
                    lv = n.Level,
                    lmov = n.Bloom,
                    thmnum = 1,
                    isFriend = player.Friends.Contains(n.ShowId) ? 1 : 0,
                    isOrderingFriend = player.FriendRequests.Contains(n.ShowId) ? 1 : 0,
                    dt = world.Now - n.DaysAway * SecondsPerDay - 600,
                    acvid = n.Titles?.ElementAtOrDefault(0) ?? 0,
                    acvid1 = n.Titles?.ElementAtOrDefault(0) ?? 0,
                    acvid2 = n.Titles?.ElementAtOrDefault(1) ?? 0,
                }),
        };
    }

    /// <summary>16005: that player has no room; 16004: already a friend or already asked.</summary>
    [Command(20301)]
    static object OrderFriends(Call call)
    {
        var player = call.Player;
        foreach (string showId in call.Body.Texts("showIDs"))
        {
            var neighbour = Neighbours.Find(showId) ?? throw new Refusal("Nobody has that id.");
            Refusal.Unless(!neighbour.IsFullOfFriends, "Their friend list is full.", ResultCode.FriendListFull);
            Refusal.Unless(
                !player.Friends.Contains(showId) && player.FriendRequests.Add(showId),
                "They are a friend or have been asked.",
                ResultCode.AlreadyAsked
            );
        }
        return new { };
    }
}
