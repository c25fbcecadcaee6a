/*
 * Keeps friendships and requests in step between the caller and the other side. A request sits in
 * the sender's FriendRequests and RequestsSentAt and in the receiver's RequestsReceived until it
 * is cancelled, rejected or accepted; accepting turns it into an entry in both Friends lists.
 * Handlers that alter lists edit the caller's player first, then mirror the edit onto the other
 * account and save that account, while a neighbour has nothing to mirror. Handlers that show lists
 * build them through Entries or Entry. NewFriends and NewRequests hold the unseen marks, which
 * feed the menu's counts and are cleared once listed.
 */
namespace Kelv.Server;

/// <summary>
/// Friends, and the requests between players. The other side is a neighbour of this server or another account on it;
/// whatever one account's lists say, the other's say too.
/// </summary>
static partial class FriendCommands
{
    const int SecondsPerDay = 86400;
    /// <summary>
    /// An id that is empty or longer than this names nobody, and Find returns null for it without a
    /// lookup.
    /// </summary>
    const int MaxShowIdLength = 9;
    const int MaxRecommended = 10;

    /// <summary>Someone the player can befriend: a neighbour, or another account, which is saved along with the caller.</summary>
    sealed class Other(Neighbour? neighbour, AccountRecord? account)
    {
        /// <summary>
        /// Find sets exactly one of the two, and callers tell the cases apart by matching on the
        /// one that is not null.
        /// </summary>
        public Neighbour? Neighbour => neighbour;
        public AccountRecord? Account => account;

        /// <summary>
        /// A neighbour carries the answer as a flag, while an account's is worked out from its list
        /// and limit. The account may be dereferenced here only because it is set whenever the
        /// neighbour is null.
        /// </summary>
        public bool IsFull =>
            neighbour?.IsFullOfFriends ?? account!.Player.Friends.Count >= account.Player.FriendLimit();
    }

    [Command(20300)]
    static object GetFriends(Call call)
    {
        var player = Seen(call);
        // A friend without a recorded date is dated to the creation of the player's account.
        // Handing over NewFriends makes this listing the one that uses up their new marks.
        return new
        {
            friendList = Entries(
                call,
                player.Friends,
                "registdt",
                id => player.FriendsSince.GetValueOrDefault(id, player.CreatedAt),
                player.NewFriends
            ),
        };
    }

    [Command(20301)]
    static object OrderFriends(Call call)
    {
        var player = Seen(call);
        foreach (string showId in call.Body.Texts("showIDs"))
        {
            Refusal.Unless(showId != call.Account.ShowId, "Players cannot ask themselves.", ResultCode.OrderingOneself);
            var other = Find(call, showId) ?? throw new Refusal("Nobody has that id.");
            Refusal.Unless(!player.Friends.Contains(showId), "They are a friend already.", ResultCode.AlreadyFriend);
            Refusal.Unless(
                !player.FriendRequests.Contains(showId),
                "They have been asked.",
                ResultCode.AlreadyOrdering
            );
            // Only friends count towards the limit, not requests still waiting, so AcceptRequests
            // has to check the room again on both sides.
            Refusal.Unless(
                player.Friends.Count < player.FriendLimit(),
                "The player's friend list is full.",
                ResultCode.OwnFriendListFull
            );
            Refusal.Unless(!other.IsFull, "Their friend list is full.", ResultCode.FriendListFull);
            player.FriendRequests.Add(showId);
            player.RequestsSentAt[showId] = call.World.Now;
            // For a neighbour nothing is stored on the other side; the request lives only in the
            // player's own lists.
            if (other.Account is { } account)
            {
                account.Player.RequestsReceived[call.Account.ShowId] = call.World.Now;
                account.Player.NewRequests.Add(call.Account.ShowId);
                call.Store.Save(account);
            }
        }
        return new { };
    }

    [Command(20302)]
    static object CancelRequests(Call call)
    {
        var player = Seen(call);
        foreach (string showId in call.Body.Texts("showIDs"))
        {
            // Remove is both the check and the withdrawal, so an id given twice is refused the
            // second time.
            Refusal.Unless(player.FriendRequests.Remove(showId), "No request went to them.", ResultCode.RequestNotSent);
            player.RequestsSentAt.Remove(showId);
            Change(call, showId, them => them.RequestsReceived.Remove(call.Account.ShowId));
        }
        return new { };
    }

    /// <summary>
    /// Accepts the requests in the order given, while the player's list has room, and names those accepted. Only when
    /// none could be is the command refused, with the reason of the first.
    /// </summary>
    [Command(20303)]
    static object AcceptRequests(Call call)
    {
        var player = Seen(call);
        var accepted = new List<string>();
        ResultCode? firstReason = null;
        // Without Distinct, a repeated id would be judged again after its request was already used
        // up.
        foreach (string showId in call.Body.Texts("showIDs").Distinct())
        {
            // The first reason that applies wins, and the player's room is read afresh for each
            // id. With a limit of 30 and 29 friends, the first of two requests is accepted and the
            // second gets OwnFriendListFull. A request passed over stays in RequestsReceived and
            // can be accepted later.
            ResultCode? reason =
                !player.RequestsReceived.ContainsKey(showId) || Find(call, showId) is not { } other
                    ? ResultCode.RequestNotReceived
                : player.Friends.Count >= player.FriendLimit() ? ResultCode.OwnFriendListFull
                : other.IsFull ? ResultCode.FriendListFull
                : null;
            if (reason is not null)
            {
                firstReason ??= reason;
                continue;
            }
            player.RequestsReceived.Remove(showId);
            player.NewRequests.Remove(showId);
            player.Friends.Add(showId);
            player.FriendsSince[showId] = call.World.Now;
            // Only the other side gets a NewFriends mark; the caller's own set is left alone.
            Change(call, showId, them =>
            {
                them.FriendRequests.Remove(call.Account.ShowId);
                them.RequestsSentAt.Remove(call.Account.ShowId);
                them.Friends.Add(call.Account.ShowId);
                them.FriendsSince[call.Account.ShowId] = call.World.Now;
                them.NewFriends.Add(call.Account.ShowId);
            });
            accepted.Add(showId);
        }
        // An empty list of ids leaves firstReason null, so it is answered with an empty result,
        // not a refusal.
        if (accepted.Count == 0 && firstReason is { } code)
            throw new Refusal("No request could be accepted.", code);
        return new { showIDs = accepted };
    }

    [Command(20304)]
    static object RejectRequests(Call call)
    {
        var player = Seen(call);
        bool isAnyFound = false;
        foreach (string showId in call.Body.Texts("showIDs"))
        {
            // The compound |= still evaluates its right side when the flag is already true, so
            // every request named is removed, not just the first one found.
            isAnyFound |= player.RequestsReceived.Remove(showId);
            player.NewRequests.Remove(showId);
            Change(call, showId, them =>
            {
                them.FriendRequests.Remove(call.Account.ShowId);
                them.RequestsSentAt.Remove(call.Account.ShowId);
            });
        }
        // The check waits until after the loop, so ids without a request are passed over as long
        // as one of the others had one. An empty list of ids is refused.
        Refusal.Unless(isAnyFound, "No such request came.", ResultCode.RequestNotReceived);
        return new { };
    }

    [Command(20305)]
    static object GetSentRequests(Call call)
    {
        var player = Seen(call);
        // No unseen set is passed, so sent requests are never marked new.
        return new
        {
            orderingList = Entries(call, player.FriendRequests, "orderingdt", id =>
                player.RequestsSentAt.GetValueOrDefault(id, player.CreatedAt)
            ),
        };
    }

    [Command(20306)]
    static object GetReceivedRequests(Call call)
    {
        var player = Seen(call);
        return new
        {
            orderedList = Entries(
                call,
                player.RequestsReceived.Keys,
                "ordereddt",
                id => ReceivedAt(player, new(id, player.RequestsReceived[id])),
                player.NewRequests
            ),
        };
    }

    [Command(20307)]
    static object RemoveFriends(Call call)
    {
        var player = Seen(call);
        foreach (string showId in call.Body.Texts("showIDs"))
        {
            Refusal.Unless(player.Friends.Remove(showId), "They are no friend.", ResultCode.NotAFriend);
            player.FriendsSince.Remove(showId);
            player.NewFriends.Remove(showId);
            // The NewFriends mark goes as well, because otherwise the menu would go on counting a
            // friendship that has ended.
            Change(call, showId, them =>
            {
                them.Friends.Remove(call.Account.ShowId);
                them.FriendsSince.Remove(call.Account.ShowId);
                them.NewFriends.Remove(call.Account.ShowId);
            });
        }
        return new { };
    }

    /// <summary>An id that names nobody, or the player, finds an empty list: the client takes that as "not found".</summary>
    [Command(20308)]
    static object Search(Call call)
    {
        Seen(call);
        // Only the first id is searched for. A missing one becomes an empty string, which the
        // length check below turns into "not found".
        string showId = call.Body.Texts("showIDs").FirstOrDefault() ?? "";
        bool isSearchable = showId.Length is > 0 and <= MaxShowIdLength && showId != call.Account.ShowId;
        var found = isSearchable ? Entry(call, showId, null, 0, false) : null;
        return new { pickList = found is null ? Reply.EmptyList : [found] };
    }

    /// <summary>Neighbours whom the player has no business with yet, highest rank first.</summary>
    [Command(20309)]
    static object Recommend(Call call)
    {
        var player = Seen(call);
        // Neighbours whose card is not in the tables are left out before the ten are taken, so
        // they do not use up places.
        return new
        {
            pickList = Townsfolk
                .All.Where(n =>
                    !player.Friends.Contains(n.ShowId)
                    && !player.FriendRequests.Contains(n.ShowId)
                    && !player.RequestsReceived.ContainsKey(n.ShowId)
                    && call.Tables.Cards.Find(n.Card) is not null
                )
                .OrderByDescending(n => n.Rank)
                .Take(MaxRecommended)
                .Select(n => Entry(call, n.ShowId, null, 0, false))
                .OfType<object>()
                .ToList(),
        };
    }

    /// <summary>The marks of the menu's friend button.</summary>
    [Command(22700)]
    static object GetMenuStatus(Call call) =>
        new { newfr = call.Player.NewFriends.Count, newfrorder = call.Player.NewRequests.Count };

    /// <summary>
    /// Stamps the caller's visit, which Entry shows to other accounts as the time they were last
    /// seen. The menu status does not call it, so asking for the marks alone does not count as a
    /// visit here.
    /// </summary>
    static Player Seen(Call call)
    {
        call.Player.LastSeenAt = call.World.Now;
        return call.Player;
    }

    /// <summary>
    /// A stored time above zero is used as it is. Otherwise a neighbour listed in AskingAtStart is
    /// dated HoursBefore hours ahead of the account's creation, so 5 hours gives CreatedAt - 18000;
    /// any other request gets the creation time itself.
    /// </summary>
    static long ReceivedAt(Player player, KeyValuePair<string, long> request) =>
        request.Value > 0 ? request.Value
        : Townsfolk.AskingAtStart.FirstOrDefault(asking => asking.ShowId == request.Key) is { } asking
            ? player.CreatedAt - asking.HoursBefore * 3600L
        : player.CreatedAt;

    static Other? Find(Call call, string showId)
    {
        if (showId.Length is 0 or > MaxShowIdLength)
            return null;
        // Neighbours are looked up first, so an id that is a neighbour's never reaches the account
        // store.
        if (Townsfolk.Find(showId) is { } neighbour)
            return new(neighbour, null);
        return call.Store.FindByShowId(showId) is { } account ? new(null, account) : null;
    }

    /// <summary>Changes the other side when it is an account, and saves it.</summary>
    static void Change(Call call, string showId, Action<Player> change)
    {
        // Neighbours and ids that name nobody are passed over silently, so callers need not check
        // first. A friend whose account is gone can therefore still be removed from the caller's
        // list.
        if (Townsfolk.Find(showId) is not null || call.Store.FindByShowId(showId) is not { } account)
            return;
        change(account.Player);
        call.Store.Save(account);
    }

    /// <summary>One entry of a list; null when the id names nobody any more, such as a deleted account.</summary>
    /// <summary>
    /// The entries of the players named that can still be found, each dated under <paramref name="dateKey"/>; those
    /// in <paramref name="unseen"/> are marked new, and are new no more.
    /// </summary>
    static List<object> Entries(
        Call call,
        IEnumerable<string> ids,
        string dateKey,
        Func<string, long> date,
        HashSet<string>? unseen = null
    )
    {
        var list = ids.Select(id => Entry(call, id, dateKey, date(id), unseen?.Contains(id) == true))
            .OfType<object>()
            .ToList();
        // Clearing must come after ToList: the query is lazy and reads the set while it is
        // enumerated, so clearing earlier would leave every entry unmarked. Marks of ids that were
        // not found are cleared too.
        unseen?.Clear();
        return list;
    }

    static object? Entry(Call call, string showId, string? dateKey, long date, bool isNew)
    {
        var now = call.World.Now;
        // A neighbour's last visit is reckoned back from now: 2 days away gives 2 * 86400 + 600 =
        // 173400 seconds ago, and 0 days gives ten minutes. An account shows the later of its last
        // visit and its creation, so one without a recorded visit still has a sensible time.
        var entry = Find(call, showId) switch
        {
            { Neighbour: { } n } => Reply.From(
                new
                {
                    showID = n.ShowId,
                    name = n.Name,
                    rnk = n.Rank,
                    dt = now - n.DaysAway * SecondsPerDay - 600,
                },
                Card(n.Card, n.Level, n.Bloom, 1),
                Titles(n.Titles ?? [])
            ),
            { Account: { } account } => Reply.From(
                new
                {
                    showID = account.ShowId,
                    name = account.Player.Name,
                    rnk = account.Player.Rank,
                    dt = Math.Max(account.Player.LastSeenAt, account.Player.CreatedAt),
                },
                account.Player.Cards.Find(card => card.Slot == account.Player.SupportSlot) is { } card
                    ? Card(card.Id, card.Level, card.Blooms, card.Picture)
                    : null,
                Titles([.. account.Player.ShownTitles()])
            ),
            _ => null,
        };
        if (entry is null)
            return null;
        // Search and Recommend pass no key, so their entries carry no such date and the 0 they
        // pass is ignored.
        if (dateKey is not null)
            entry[dateKey] = date;
        entry["new"] = isNew ? 1 : 0;
        return entry;
    }

    /// <summary>
    /// The one card fills both the plain and the "sup" fields; its bloom count appears only among
    /// the latter.
    /// </summary>
    static object Card(int id, int level, int blooms, int picture) =>
        new
        {
            cdid = id,
            cdlv = level,
            cdthmnum = picture,
            supcdid = id,
            supcdlv = level,
            suplmov = blooms,
            supcdthmnum = picture,
        };

    /// <summary>
    /// ElementAtOrDefault gives 0 for a place without a title, and titles after the fourth are not
    /// sent. The first is sent twice: [7, 9] gives acvid 7, acvid1 7, acvid2 9, and 0 for the other
    /// two.
    /// </summary>
    static object Titles(int[] titles) =>
        new
        {
            acvid = titles.ElementAtOrDefault(0),
            acvid1 = titles.ElementAtOrDefault(0),
            acvid2 = titles.ElementAtOrDefault(1),
            acvid3 = titles.ElementAtOrDefault(2),
            acvid4 = titles.ElementAtOrDefault(3),
        };
}
