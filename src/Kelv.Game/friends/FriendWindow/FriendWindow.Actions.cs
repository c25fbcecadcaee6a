/*
 * Runs the friend window's commands as coroutines: requesting, cancelling, accepting, rejecting
 * and removing, with accept and reject also for the entire list. A single-row command takes its
 * player from Chosen, asks in an overlay dialog, stops unless OverlayDialog.WasConfirmed, sends
 * through DBConnect, and then updates FriendItems and the shown list. The commands share
 * FriendItems, FriendNum, FocusTabID and SendFriendIndex; the last must be set before a single-row
 * command starts, and its finally block clears it. The dialog methods further down pair a dialog
 * name with a text and a label path, mostly by way of Filled.
 */
using FRIEND_RESULT = KelvApp.DBConnect.FRIEND_RESULT;

namespace KelvApp;

// Requests, answers and removals, each asked, sent, told and then shown in the list.
public sealed partial class FriendWindow
{
    // The name takes the theme's accent rather than a pale yellow, which would vanish on the dialogs' paper.
    const string NameOpening = "<color=#2f8f9d>";

    /// <summary>The player that a row's button chose, or null when there is none any more.</summary>
    DBConnect.FriendData? Chosen =>
        SendFriendIndex is { } index && index < FriendItems.Count ? FriendItems[index] : null;

    /// <summary>
    /// Looks at the connection's status and not at the body, so it has to be asked after the
    /// request was yielded; the result code in the body is read separately.
    /// </summary>
    static bool IsTransportFailure(DBConnect db) => db.m_Status != DBConnect.Status.SUCCESSED;

    /// <summary>
    /// Sends a friend command and leaves for the title only when no answer came: a refusal is an answer, which the
    /// caller reads from the result code.
    /// </summary>
    IEnumerator SendAnswered(IEnumerator request)
    {
        // The status is read from the object that Get returns here, so the request must have been
        // built on that same connection.
        var db = DBConnect.Get();
        yield return request;
        // No verdict goes back to the caller. One that has to branch on a failed connection checks
        // the status itself, as OrderFriend does.
        if (IsTransportFailure(db))
            yield return ConnectErrorDialogStep(db);
    }

    /// <summary>
    /// Sends a friend request to the chosen player. It checks the transport itself instead of using
    /// SendAnswered, because it must leave before the result code is read. Any code but
    /// NORMAL_TERMINATION goes to the failure dialog, and the list then stays as it was.
    /// </summary>
    IEnumerator OrderFriend()
    {
        // Chosen is evaluated anew at each use, so the player is held in a local: once the list
        // changes, the same index would point at another row.
        if (Chosen is not { } friend)
            yield break;
        // The finally block covers the early exits as well as the normal end, so no way out of
        // this block leaves the old choice in SendFriendIndex.
        try
        {
            PlaySe(Sound.Se.CHOICE);
            yield return FriendRequestDlg(friend.name);
            if (!OverlayDialog.WasConfirmed)
                yield break;
            var db = DBConnect.Get();
            yield return db.SendOrderFriends(friend.showID);
            if (IsTransportFailure(db))
            {
                yield return ConnectErrorDialogStep(db);
                yield break;
            }
            var result = DBConnect.GetOrderFriendsReceive(db.m_ResponseJson);
            if (result != FRIEND_RESULT.NORMAL_TERMINATION)
            {
                yield return FriendRequestFailureDlg(result, friend);
                yield break;
            }
            // The row is dropped here without a new fetch. The spread builds a separate
            // collection, so UpdateResizeList is not handed FriendItems itself.
            FriendItems.Remove(friend);
            UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);
            yield return FriendRequestCompleteDlg(friend.name);
            // With one player listed in the search tab, the removal above leaves 0 and
            // PickRecommendedSearch runs; with two, one row remains and the list is left alone.
            if (FriendItems.Count == 0 && FocusTabID == TabID.SEARCH)
                yield return PickRecommendedSearch();
        }
        finally
        {
            SendFriendIndex = null;
        }
    }

    /// <summary>
    /// Withdraws a request that this player has sent. The pending tab's state is refreshed in the
    /// finally block, so that happens also when the dialog is declined, but not when no player was
    /// chosen, since that exit lies before the try.
    /// </summary>
    IEnumerator CancelOrderFriend()
    {
        if (Chosen is not { } friend)
            yield break;
        try
        {
            PlaySe(Sound.Se.CHOICE);
            yield return FriendCancelDlg(friend.name);
            if (!OverlayDialog.WasConfirmed)
                yield break;
            var db = DBConnect.Get();
            // Any answer counts as done: a request that the server no longer knows is gone all the same.
            yield return SendAnswered(db.SendCancelOrderFriends(friend.showID));
            FriendItems.Remove(friend);
            UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);
            yield return FriendCancelCompleteDlg();
        }
        finally
        {
            UpdateState(TabID.PENDING);
            SendFriendIndex = null;
        }
    }

    /// <summary>
    /// Accepts the chosen player's request and branches on the result code. Success and
    /// NOT_FOUND_ORDERED_FRIEND both drop the row, as neither leaves a request to answer; the two
    /// count limits keep it, so it can be tried again. A code outside these four opens no dialog
    /// and changes no row.
    /// </summary>
    IEnumerator AcceptFriend()
    {
        if (Chosen is not { } friend)
            yield break;
        try
        {
            PlaySe(Sound.Se.CHOICE);
            yield return FriendApprovalDlg(friend.name);
            if (!OverlayDialog.WasConfirmed)
                yield break;
            var db = DBConnect.Get();
            yield return SendAnswered(db.SendAcceptFriends(friend.showID));
            // One player needs no list of accepted ids, hence the null; AcceptFriendAll passes a
            // list because it has to count them.
            switch (DBConnect.GetAcceptFriendsReceive(db.m_ResponseJson, null))
            {
                case FRIEND_RESULT.NORMAL_TERMINATION:
                    FriendItems.Remove(friend);
                    UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);
                    yield return FriendApprovalCompleteDlg(friend.name);
                    // The count is raised before UpdateState, so that the refresh runs with the
                    // new number.
                    FriendNum++;
                    UpdateState(TabID.UNAPPROVED);
                    break;
                // Failure 02 stands for this player's own limit and takes no name; failure 01
                // stands for the other player's limit and needs theirs. The request dialogs use
                // the same numbering.
                case FRIEND_RESULT.OWN_FRIEND_COUNT_OVER:
                    yield return FriendApprovalFailure02Dlg();
                    break;
                case FRIEND_RESULT.TARGET_FRIEND_COUNT_OVER:
                    yield return FriendApprovalFailure01Dlg(friend.name);
                    break;
                case FRIEND_RESULT.NOT_FOUND_ORDERED_FRIEND:
                    FriendItems.Remove(friend);
                    UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);
                    yield return FriendRequestFailureDlg(FRIEND_RESULT.NOT_FOUND_ORDERED_FRIEND, friend);
                    break;
            }
        }
        finally
        {
            SendFriendIndex = null;
        }
    }

    /// <summary>
    /// Accepts the listed requests with one send. The confirmation comes back through
    /// LastPressState rather than OverlayDialog.WasConfirmed. After success the list is fetched
    /// again instead of edited, so it shows whatever requests are still open.
    /// </summary>
    IEnumerator AcceptFriendAll()
    {
        PlaySe(Sound.Se.CHOICE);
        // Reset before asking, because a DECISION left by an earlier dialog would pass the check
        // below even when this one is declined.
        LastPressState = PRESS_STATE.NONE;
        yield return YesNoDialogStep(
            new ConstText.DialogText(
                STR_TABLE.FRIEND_HEADING_ACCEPT_ALL,
                STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_L1,
                STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_L2,
                STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_L3,
                STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_L4,
                STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_L5,
                STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_L6
            ),
            () => LastPressState = PRESS_STATE.DECISION
        );
        if (LastPressState != PRESS_STATE.DECISION)
            yield break;

        var db = DBConnect.Get();
        var accepted = new List<string>();
        // Select is lazy: the ids are read from FriendItems when the send enumerates them, so the
        // list must keep its rows until then.
        yield return SendAnswered(db.SendAcceptFriends(FriendItems.Select(friend => friend.showID)));
        switch (DBConnect.GetAcceptFriendsReceive(db.m_ResponseJson, accepted))
        {
            case FRIEND_RESULT.NORMAL_TERMINATION:
                // GetAcceptFriendsReceive has filled accepted by now. If FriendMax were 50 and
                // FriendNum 48, three accepted players would give 51, which is clamped to 50.
                FriendNum = Math.Clamp(FriendNum + accepted.Count, 0, FriendMax);
                // Stays empty until the callback has parsed the answer, so it may be used only
                // after the yield below.
                var open = new List<DBConnect.FriendData>();
                yield return Fetch(db.PickOrderedFriendList(), json =>
                    DBConnect.GetOrderedFriendListReceive(json, open)
                );
                UpdateResizeList(FocusTabID, open, FriendFilterID);
                UpdateState(FocusTabID);
                yield return NormalDialogStep(
                    STR_TABLE.FRIEND_HEADING_ACCEPT_ALL_DONE,
                    STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_DONE
                );
                break;
            case FRIEND_RESULT.OWN_FRIEND_COUNT_OVER:
                yield return FriendApprovalFailure02Dlg();
                break;
            // The guard protects the index, since FriendItems[0] throws on an empty list; with no
            // rows the switch matches nothing and no dialog opens. The result code carries no
            // name, so the first listed player's is shown.
            case FRIEND_RESULT.TARGET_FRIEND_COUNT_OVER when FriendItems.Count > 0:
                yield return FriendApprovalFailure01Dlg(FriendItems[0].name);
                break;
            case FRIEND_RESULT.NOT_FOUND_ORDERED_FRIEND when FriendItems.Count > 0:
                // Taken before Clear, because FriendRequestFailureDlg requires a player and the
                // list is empty by the time it is called.
                var first = FriendItems[0];
                FriendItems.Clear();
                UpdateResizeList(FocusTabID, [], FriendFilterID);
                yield return FriendRequestFailureDlg(FRIEND_RESULT.NOT_FOUND_ORDERED_FRIEND, first);
                break;
        }
    }

    /// <summary>
    /// Turns down the chosen player's request; the row goes after the send without a result code
    /// being read. Two requests leave one, which is redrawn in place; a single one leaves none, and
    /// UpdataListContents then runs for the unapproved tab.
    /// </summary>
    IEnumerator RejectFriend()
    {
        if (Chosen is not { } friend)
            yield break;
        try
        {
            PlaySe(Sound.Se.CHOICE);
            yield return FriendRefusalDlg(friend.name);
            if (!OverlayDialog.WasConfirmed)
                yield break;
            var db = DBConnect.Get();
            yield return SendAnswered(db.SendRejectFriends(friend.showID));
            FriendItems.Remove(friend);
            if (FriendItems.Count > 0)
            {
                UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);
                UpdateState(FocusTabID);
            }
            else
                yield return UpdataListContents(MainExec.UNAPPROVED_TAB);
            yield return FriendRefusalCompleteDlg(friend.name);
        }
        finally
        {
            SendFriendIndex = null;
        }
    }

    /// <summary>
    /// Turns down the listed requests with one send. FriendItems is cleared only after the send,
    /// because the ids are picked from it lazily while the request is being made.
    /// </summary>
    IEnumerator RejectFriendAll()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return NormalDialogStep(
            STR_TABLE.FRIEND_HEADING_REJECT_ALL,
            STR_TABLE.FRIEND_CONTENT_REJECT_ALL,
            NormalDialog.TYPE.CHECK
        );
        if (LastPressState != PRESS_STATE.DECISION)
            yield break;
        var db = DBConnect.Get();
        yield return SendAnswered(db.SendRejectFriends(FriendItems.Select(friend => friend.showID)));
        FriendItems.Clear();
        yield return UpdataListContents(MainExec.UNAPPROVED_TAB);
        yield return NormalDialogStep(
            STR_TABLE.FRIEND_HEADING_REJECT_ALL_DONE,
            STR_TABLE.FRIEND_CONTENT_REJECT_ALL_DONE
        );
    }

    /// <summary>
    /// Ends the friendship with the chosen player. DetailFriendDlg runs it too, and has to set
    /// SendFriendIndex again afterwards because the finally block here clears it.
    /// </summary>
    IEnumerator RemoveFriend()
    {
        if (Chosen is not { } friend)
            yield break;
        try
        {
            PlaySe(Sound.Se.CHOICE);
            yield return FriendRemoveDlg(friend.name);
            if (!OverlayDialog.WasConfirmed)
                yield break;
            var db = DBConnect.Get();
            yield return SendAnswered(db.SendRemoveFriends(friend.showID));
            FriendItems.Remove(friend);
            UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);
            // The count is taken from the rows, where AcceptFriend adds one: 30 rows less one give
            // 29. This holds only while FriendItems lists the full set of friends.
            FriendNum = FriendItems.Count;
            UpdateState(TabID.FRIEND);
            yield return FriendRemoveCompleteDlg();
        }
        finally
        {
            SendFriendIndex = null;
        }
    }

    /// <summary>
    /// Picks the dialog for a refused command. The friend is read only for
    /// TARGET_FRIEND_COUNT_OVER, whose text names the player. A result without a case of its own
    /// gets Nothing, so callers can yield the returned steps without a null check.
    /// </summary>
    IEnumerator FriendRequestFailureDlg(FRIEND_RESULT result, DBConnect.FriendData friend) =>
        result switch
        {
            FRIEND_RESULT.ALREADY_FRIEND or FRIEND_RESULT.ALREADY_ORDERING_FRIEND or FRIEND_RESULT.ORDER_FRIENDT_OOWN =>
                NormalDialogStep(STR_TABLE.FRIEND_HEADING_ERROR, STR_TABLE.FRIEND_CONTENT_ERROR0),
            FRIEND_RESULT.OWN_FRIEND_COUNT_OVER => FriendRequestFailure02Dlg(),
            FRIEND_RESULT.TARGET_FRIEND_COUNT_OVER => FriendRequestFailure01Dlg(friend.name),
            FRIEND_RESULT.NOT_FOUND_ORDERED_FRIEND or FRIEND_RESULT.NOT_FOUND_REMOVE_FRIEND => NormalDialogStep(
                STR_TABLE.SYS_HEADING_CHECK,
                STR_TABLE.FRIEND_CONTENT_ERROR1
            ),
            _ => Nothing(),
        };

    /// <summary>
    /// Ends on its first step, so yielding it opens no dialog. The lone yield break is what makes
    /// the method an iterator.
    /// </summary>
    static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// The closing tag right behind the name's slot ends the accent colour that Named opens;
    /// without it the rest of the sentence would be tinted as well.
    /// </summary>
    IEnumerator FriendRequestDlg(string FriendName) =>
        Ask("friend_Request", Named("{0}</color>にフレンド申請して\nよろしいですか？", FriendName), "txt_RequestInfo");

    IEnumerator FriendRequestCompleteDlg(string FriendName) =>
        Tell(
            "friend_Request_Complete",
            Named("{0}</color> にフレンド申請を\nしました。", FriendName),
            "txt_Approval_Request_Info"
        );

    IEnumerator FriendRequestFailure01Dlg(string FriendName) =>
        Tell(
            "friend_Request_Failure_1",
            Named("{0}</color> のフレンド数が\n上限のため申請できませんでした。", FriendName),
            "txt_Request_Failure_1_Info"
        );

    /// <summary>
    /// Passes no text, so the dialog keeps the wording it was built with.
    /// </summary>
    IEnumerator FriendRequestFailure02Dlg() => Tell("friend_Request_Failure_2", null, null);

    IEnumerator FriendCancelDlg(string FriendName) =>
        Ask(
            "friend_Cancel",
            Named("{0}</color> へのフレンド申請を\n取り消してよろしいですか？", FriendName),
            "txt_CancelInfo"
        );

    IEnumerator FriendCancelCompleteDlg() => Tell("friend_Cancel_Complete", null, null);

    IEnumerator FriendApprovalDlg(string FriendName) =>
        Ask(
            "friend_Approval",
            Named("{0}</color> のフレンド申請を\n承認してよろしいですか？", FriendName),
            "txt_ApprovalInfo"
        );

    IEnumerator FriendApprovalCompleteDlg(string FriendName) =>
        Tell(
            "friend_Approval_Complete",
            Named("{0}</color> とフレンドになりました。", FriendName),
            "txt_Approval_Complete_Info"
        );

    /// <summary>
    /// This format comes from the string table and does not go through Named, so the name has to
    /// pass through Literal here.
    /// </summary>
    IEnumerator FriendApprovalFailure01Dlg(string FriendName) =>
        Tell(
            "friend_Approval_Failure_1",
            string.Format(STR_TABLE.FRIEND_FMT_APPROVAL_FAILURE, Literal(FriendName)),
            "txt_Approval_FailureInfo"
        );

    IEnumerator FriendApprovalFailure02Dlg() => Tell("friend_Approval_Failure_2", null, null);

    IEnumerator FriendRefusalDlg(string FriendName) =>
        Ask("friend_Refusal", string.Format(STR_TABLE.FRIEND_FMT_REFUSAL, Literal(FriendName)), "txt_RefusalInfo");

    IEnumerator FriendRefusalCompleteDlg(string FriendName) =>
        Tell(
            "friend_Refusal_Complete",
            Named("{0}</color> のフレンド申請を\n拒否しました。", FriendName),
            "txt_Refusal_Complete_Info"
        );

    IEnumerator FriendRemoveDlg(string FriendName) =>
        Ask(
            "friend_Remove",
            Named("{0}</color> とのフレンド登録を\n解除してよろしいですか？", FriendName),
            "txt_RemoveInfo"
        );

    IEnumerator FriendRemoveCompleteDlg() => Tell("friend_Remove_Complete", null, null);

    /// <summary>
    /// Goes past Filled because it writes two labels. It has no yield of its own: the dialog is
    /// made and filled at the call, and only the steps from Tell are left for the caller to yield.
    /// </summary>
    IEnumerator FriendSearchFailureDlg()
    {
        var dialog = Message("friend_Search_Failure", blursAll: false);
        dialog.Write("label/txt_SearchFailure", Master.mUtility.common_confirmation);
        dialog.Write("txt_FailureInfo", Master.mUtility.impossible_find_player);
        return dialog.Tell();
    }

    /// <summary>
    /// The player's answer is left in OverlayDialog.WasConfirmed, which the command reads right
    /// after the yield, before it opens another dialog.
    /// </summary>
    IEnumerator Ask(string dialog, string text, string textPath) => Filled(dialog, text, textPath).Ask();

    IEnumerator Tell(string dialog, string? text, string? textPath) => Filled(dialog, text, textPath).Tell();

    /// <summary>The request's and the removal's dialogs, which the details dialog opens too, blur the whole screen.</summary>
    static readonly string[] WholeScreenBlurred =
    [
        "friend_Request",
        "friend_Request_Complete",
        "friend_Request_Failure_1",
        "friend_Request_Failure_2",
        "friend_Remove",
        "friend_Remove_Complete",
    ];

    /// <summary>
    /// Makes the dialog and writes its text only if both text and path are given. The name also
    /// decides the blur: friend_Remove is in WholeScreenBlurred and passes true, friend_Cancel is
    /// not and passes false.
    /// </summary>
    OverlayDialog Filled(string name, string? text, string? textPath)
    {
        var dialog = Message(name, WholeScreenBlurred.Contains(name));
        if (text is not null && textPath is not null)
            dialog.Write(textPath, text);
        return dialog;
    }

    /// <summary>A dialog text that opens with the player's name in its own colour; the text closes the colour.</summary>
    internal static string Named(string text, string name) => string.Format(NameOpening + text, Literal(name));

    /// <summary>
    /// A name as its player typed it, inside a text that reads markup: a zero-width space after each "&lt;" keeps the
    /// name from opening or closing a tag of the dialog's own.
    /// </summary>
    internal static string Literal(string name) => name.Replace("<", "<\u200B");
}
