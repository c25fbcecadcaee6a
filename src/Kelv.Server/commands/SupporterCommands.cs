/*
 * Answers which cards can be borrowed for a quest, from the fixed list of Neighbours. Both
 * commands leave out a neighbour whose card the tables lack, and neither stores anything. The
 * ordinary list also reads the player's friends and requests.
 */
namespace Kelv.Server;

/// <summary>The cards that other players lend to a quest.</summary>
static class SupporterCommands
{
    const int SecondsPerDay = 86400;

    /// <summary>
    /// Each dt lies DaysAway whole days and 600 seconds before now: for 2 days, 173,400 seconds.
    /// Missing titles are sent as 0, and the first title fills both acvid and acvid1.
    /// </summary>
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

    /// <summary>A festival quest's lenders: the same neighbours' cards, each known by a number of the festival's.</summary>
    [Command(20811)]
    static object GetFestivalSupporters(Call call)
    {
        // The row is discarded, as the lenders are the same for each quest. Their numbers are
        // counted after the filter, so they run from 1 without gaps, and leaving out one card
        // shifts the numbers behind it.
        _ = call.Tables.Quests[call.Body.Int("quid")];
        return new
        {
            supporters = Neighbours
                .All.Where(n => call.Tables.Cards.Find(n.Card) is not null)
                .Select(
                    (n, index) =>
                        new
                        {
                            supporterID = index + 1,
                            name = n.Name,
                            cdid = n.Card,
                            lv = n.Level,
                        }
                ),
        };
    }
}
