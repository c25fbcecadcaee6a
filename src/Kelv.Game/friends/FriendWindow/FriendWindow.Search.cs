/*
 * Fills the search tab either with the players the server recommends or with the one found by a
 * typed id. InitSearch looks its nodes up by path, so BuildLaterTabs calls it after spawning the
 * tab's sheet. Taps and a finished entry only set m_MainExec; the loop in MainStep then runs the
 * matching Pick coroutine. SearchPlayerID carries the id from the field to the request, and
 * ShowRecommended swaps the headings to match the list.
 */
namespace KelvApp;

// The search tab: players the server recommends, or the one whose id was typed.
public sealed partial class FriendWindow
{
    const int PlayerIdLimit = 9;

    Node RecommendedTitle;
    QRWCommonButton RecommendedButton;
    Node SearchTitle;
    QRWCommonButton SearchButton;
    InputField PlayerIDInput;
    QRWCommonButton PlayerIDSearchButton;

    void InitSearch()
    {
        var search = Window.Get("friendSearch");
        RecommendedTitle = search.Get("Recommend/txt_RecommendTitle");
        RecommendedButton = search.Get<QRWCommonButton>("Recommend/Btn_Update/button_005_normal");
        SearchTitle = search.Get("SearchResult/txt_SearchResultTitle");
        SearchButton = search.Get<QRWCommonButton>("SearchResult/Btn_Update/button_005_normal");
        PlayerIDInput = search.Get<InputField>("PlayerID/label_033_normal/InputField");
        PlayerIDSearchButton = search.Get<QRWCommonButton>("PlayerID/Btn_Search/button_005_normal");

        PlayerIDInput.Keyboard = KeyboardType.PhonePad;
        PlayerIDInput.Value = "";
        PlayerIDInput.EditEnded = OnPlayerIDEntered;
        ShowRecommended(true);
        // The field was just emptied, so there is no id to search for; OnPlayerIDEntered enables
        // the button once cleaning leaves one.
        PlayerIDSearchButton.SetDisable(true);
        PlayerIDSearchButton.SetOnDisableClick(() => PlaySe(Sound.Se.CANCEL));
        RecommendedButton.SetOnClick(() => m_MainExec = MainExec.PICKUP_RECOMMENDED);
        SearchButton.SetOnClick(() => m_MainExec = MainExec.PICKUP_RECOMMENDED);
        PlayerIDSearchButton.SetOnClick(() => m_MainExec = MainExec.PICKUP_SEARCH);
    }

    /// <summary>
    /// Writes the cleaned text back to the field and keeps null for an empty one. An entry with
    /// anything left starts the search at once, without a tap on the button.
    /// </summary>
    void OnPlayerIDEntered(string typed)
    {
        string cleaned = UIHelper.InputField_OnEndEdit(UIHelper.WithoutQuoting(typed), PlayerIdLimit);
        PlayerIDInput.Value = cleaned;
        bool isEmpty = cleaned.Length == 0;
        SearchPlayerID = isEmpty ? null : cleaned;
        PlayerIDSearchButton.SetDisable(isEmpty);
        if (!isEmpty)
            m_MainExec = MainExec.PICKUP_SEARCH;
    }

    /// <summary>Shows the title and button of the recommended list, or those of a search result.</summary>
    void ShowRecommended(bool isRecommended)
    {
        // The parent is the whole Recommend or SearchResult block, so the button beside the title
        // goes with it.
        RecommendedTitle.Parent!.SetActive(isRecommended);
        SearchTitle.Parent!.SetActive(!isRecommended);
    }

    IEnumerator PickAutoSearch()
    {
        PlaySe(Sound.Se.START);
        yield return PickRecommendedSearch();
    }

    /// <summary>
    /// Plays no sound of its own, because PickPlayerIDSearch also runs it after a failed search; a
    /// button's tap comes through PickAutoSearch, which adds one.
    /// </summary>
    IEnumerator PickRecommendedSearch()
    {
        var list = new List<DBConnect.FriendData>();
        yield return Fetch(DBConnect.Get().PickRecommendedList(), json =>
            DBConnect.GetRecommendedListReceive(json, list)
        );
        UpdateResizeList(TabID.SEARCH, list, FriendFilterID);
        UpdateState(TabID.SEARCH);
        ShowRecommended(true);
    }

    IEnumerator PickPlayerIDSearch()
    {
        PlaySe(Sound.Se.START);
        var db = DBConnect.Get();
        // Only an enabled button or a cleaned entry asks for a search, and both have an id.
        yield return db.PickSearchFriendList(SearchPlayerID!);
        // Every failure, a lost connection too, is told as a player not found.
        var list = new List<DBConnect.FriendData>();
        if (db.IsCompleted)
            DBConnect.GetSearchFriendListReceive(db.m_ResponseJson, list);
        UpdateResizeList(FocusTabID, list, FriendFilterID);
        if (FriendItems.Count == 0)
        {
            // The failure is told first, then the recommended list comes back; leaving here skips
            // the switch to the result heading.
            yield return FriendSearchFailureDlg();
            yield return PickRecommendedSearch();
            yield break;
        }
        UpdateState(TabID.SEARCH);
        ShowRecommended(false);
    }
}
