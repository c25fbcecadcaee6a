/*
 * Sends the friend commands and reads their replies. Each Pick or Send method returns a coroutine
 * that the caller has to run to its end before passing the reply to the matching receive method.
 * List replies refill a list that the caller owns, while commands that change friendships answer
 * with a FRIEND_RESULT. That result comes from the shared instance and not from the JSON, so it
 * must be read before another request replaces it.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>
    /// The numbers are the server's result codes and are cast directly, so they must not be
    /// renumbered. A code without a name here still casts without an exception, so a switch needs a
    /// default branch.
    /// </summary>
    public enum FRIEND_RESULT
    {
        NORMAL_TERMINATION = 0,
        ARGUMENT_ERROR = -1,
        ALREADY_FRIEND = 16002,
        ALREADY_ORDERING_FRIEND = 16003,
        OWN_FRIEND_COUNT_OVER = 16004,
        TARGET_FRIEND_COUNT_OVER = 16005,
        NOT_FOUND_ORDERING_FRIEND = 16006,
        NOT_FOUND_ORDERED_FRIEND = 16007,
        NOT_FOUND_REMOVE_FRIEND = 16008,
        ORDER_FRIENDT_OOWN = 16009,
    }

    static FRIEND_RESULT FriendResult => (FRIEND_RESULT)instance.m_ResultCode;

    public IEnumerator PickFriendList() => Send(Prot.Friend_FriendList);

    /// <returns>How many of the friends are new.</returns>
    public static int GetFriendListReceive(JSON2Object json, List<FriendData>? list)
    {
        // Without a list nothing is parsed, and the answer is 0 even if the reply contains new
        // friends.
        if (list == null)
            return 0;
        // The second argument names the key that fills cusdt, which differs from list to list:
        // registdt here, orderingdt and ordereddt for requests.
        Refill(list, json, "friendList", row => new FriendData(row, "registdt"));
        // Counts entries and does not add up their values: nwfrapp values of 0, 1 and 2 give 2.
        return list.Count(friend => friend.nwfrapp > 0);
    }

    /// <summary>The requests that the player has sent.</summary>
    public IEnumerator PickOrderingFriendList() => Send(Prot.Friend_GetOrderingFriendList);

    public static void GetOrderingFriendListReceive(JSON2Object json, List<FriendData> list) =>
        Refill(list, json, "orderingList", row => new FriendData(row, "orderingdt"));

    /// <summary>The requests that the player has received.</summary>
    public IEnumerator PickOrderedFriendList() => Send(Prot.Friend_GetOrderedFriendList);

    public static void GetOrderedFriendListReceive(JSON2Object json, List<FriendData> list) =>
        Refill(list, json, "orderedList", row => new FriendData(row, "ordereddt"));

    /// <summary>
    /// A single string becomes an array of one element and is not split, so "A1,B2" is sent as one
    /// ID.
    /// </summary>
    public IEnumerator PickSearchFriendList(string _showIDs) => SendPlayers(Prot.Friend_SearchFriendPickList, _showIDs);

    public static void GetSearchFriendListReceive(JSON2Object json, List<FriendData> list) =>
        Refill(list, json, "pickList", row => new FriendData(row));

    public IEnumerator PickRecommendedList() => Send(Prot.Friend_GetRecommendFriendPickList);

    /// <summary>
    /// The recommendations arrive under the same pickList key as search results, so the same reader
    /// serves both.
    /// </summary>
    public static void GetRecommendedListReceive(JSON2Object json, List<FriendData> list) =>
        GetSearchFriendListReceive(json, list);

    public IEnumerator SendOrderFriends(string _showIDs) => SendPlayers(Prot.Friend_OrderFriends, _showIDs);

    /// <summary>
    /// The JSON plays no part in the answer, which is the last result code.
    /// </summary>
    public static FRIEND_RESULT GetOrderFriendsReceive(JSON2Object json) => FriendResult;

    public IEnumerator SendCancelOrderFriends(string _showIDs) => SendPlayers(Prot.Friend_CancelOrderFriends, _showIDs);

    public static FRIEND_RESULT GetCancelOrderFriendsReceive(JSON2Object json) => FriendResult;

    /// <summary>
    /// Takes one ID, several IDs or a whole sequence; with none, an empty array is sent.
    /// </summary>
    public IEnumerator SendAcceptFriends(params IEnumerable<string> _showIDs) =>
        SendPlayers(Prot.Friend_AcceptFriends, _showIDs);

    /// <summary>Adds the players who are now friends to <paramref name="accepted"/>.</summary>
    public static FRIEND_RESULT GetAcceptFriendsReceive(JSON2Object json, List<string>? accepted)
    {
        // The IDs are added before the result code is looked at, so some may be present even with
        // an error result. They are appended, so earlier entries in the list stay.
        if (json.getJSON2Array("showIDs") is { } showIDs)
            accepted?.AddRange(Enumerable.Range(0, showIDs.size()).Select(index => showIDs.getString(index)));
        return FriendResult;
    }

    public IEnumerator SendRejectFriends(params IEnumerable<string> _showIDs) =>
        SendPlayers(Prot.Friend_RejectFriends, _showIDs);

    public static FRIEND_RESULT GetRejectFriendsReceive(JSON2Object json) => FriendResult;

    public IEnumerator SendRemoveFriends(string _showIDs) => SendPlayers(Prot.Friend_RemoveFriends, _showIDs);

    public static FRIEND_RESULT GetRemoveFriendsReceive(JSON2Object json) => FriendResult;

    /// <summary>
    /// Sends one ID under showID, unlike the commands that send an array under showIDs.
    /// </summary>
    public IEnumerator SendFriendPlayingProgress(string _showID) =>
        Send(Prot.Friend_GetFriendPlayingProgress, ("showID", _showID));

    /// <summary>
    /// Gives null after a failed request, so callers must check before use.
    /// </summary>
    public static void GetFriendPlayingProgressReceive(JSON2Object json, out FriendDetail? data) =>
        data = LastResultIsOk ? new FriendDetail(json) : null;

    public IEnumerator SendCheckFriendIncentive() =>
        Send(Prot.FriendIncentive_CheckFriendIncentive, ("forceReceive", false));

    /// <summary>
    /// Judges success from this reply through OwnResultIsOk, where the progress reader relies on
    /// LastResultIsOk.
    /// </summary>
    public static void GetCheckFriendIncentiveReceive(JSON2Object json, out FriendRewardData? data) =>
        data = OwnResultIsOk(json) ? new FriendRewardData(json) : null;

    /// <summary>
    /// Puts the IDs under the showIDs key, the one body shape that the search, request, cancel,
    /// accept, reject and remove commands share.
    /// </summary>
    IEnumerator SendPlayers(ProtCode prot, params IEnumerable<string> showIDs) =>
        Send(prot, ("showIDs", JSON2Array.of(showIDs)));
}
