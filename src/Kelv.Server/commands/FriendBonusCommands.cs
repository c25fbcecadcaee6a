namespace Kelv.Server;

/// <summary>
/// The friend bonus. The friends whom the player has made in the game take the player's supporter along to their
/// quests, every game day after the friendship began; on the first visit home of a new day, the uses of the day before
/// are rewarded with friend points and, for each bonus rank reached, that rank's present. Friends that an account
/// starts with are busy with their own orchestras, so a new account sees no bonus until it has made a friend.
/// </summary>
static class FriendBonusCommands
{
    const int NothingDue = 1;
    const int PointsPerUse = 5;
    const int MaxDailyExtra = 10;

    [Command(22400)]
    static object Check(Call call)
    {
        var player = call.Player;
        long today = LoginBonusCommands.GameDayOf(call.World.Now);
        long settled = player.FriendBonusGameDay;
        player.FriendBonusGameDay = today;
        if (settled == 0 || settled >= today)
            return new { result = NothingDue };

        long yesterday = today - 1;
        int uses = player
            .FriendsSince.Where(friend =>
                player.Friends.Contains(friend.Key) && LoginBonusCommands.GameDayOf(friend.Value) <= yesterday
            )
            .Sum(friend => UsesBy(call, friend.Key, yesterday));
        var steps = call.Tables.FriendBonusSteps.Rows.OrderBy(row => row["bonus_rank"]).ToList();
        int rank = steps.Count(step => uses >= step["rate"]);
        if (rank == 0)
            return new { result = NothingDue };

        int points = uses * PointsPerUse;
        player.AddFriendPoints(points);
        var gifts = new List<object>();
        foreach (var step in steps.Take(rank))
            if (
                call.Tables.FriendBonusPresents.Rows.FirstOrDefault(row => row["bonus_rank"] == step["bonus_rank"]) is
                { } present
            )
                gifts.Add(
                    player
                        .SendGift(
                            GiftType.Item,
                            present["item_id"],
                            present["item_qty"],
                            present.Text("comment"),
                            present["limit_day"] > 0 ? present["limit_day"] : null
                        )
                        .AsReward()
                );
        return new
        {
            result = 0,
            first = 1,
            supcnt = uses,
            rnk = rank,
            frpt = points,
            affrpt = player.FriendPoints,
            gifts,
        };
    }

    /// <summary>How often one friend took the supporter along on a day: about their rank, give or take a few.</summary>
    static int UsesBy(Call call, string showId, long day)
    {
        int rank = Townsfolk.Find(showId)?.Rank ?? call.Store.FindByShowId(showId)?.Player.Rank ?? 0;
        if (rank == 0)
            return 0;
        // A hash of its own, because the string's hash changes from one run to the next.
        uint mixed = 2166136261;
        foreach (char c in $"{call.Account.ShowId}/{showId}/{day}")
            mixed = (mixed ^ c) * 16777619;
        return Math.Max(1, rank / 2) + (int)(mixed % MaxDailyExtra);
    }
}
