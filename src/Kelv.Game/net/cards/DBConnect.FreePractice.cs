/*
 * Sends the free practice commands, each method pairing a command with its body and returning the
 * enumerator from Send. No state is kept between calls and no reply is read here, so the caller
 * has to look at the result itself.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public IEnumerator GetFreePractice() => Send(Prot.FreePractice_GetFreePractice);

    public IEnumerator GetFreePracticeDeckList() => Send(Prot.FreePractice_GetFreePracticeDeckList);

    public IEnumerator GetPracticeCampaignList() => Send(Prot.Campaign_GetPracticeCampaignList);

    /// <param name="deckDict">Avatar ids by deck id.</param>
    public IEnumerator UpdateFreePracticeDecks(int activeDeckID, OrderedDictionary<int, int[]> deckDict) =>
        Send(
            Prot.FreePractice_UpdateFreePracticeDecks,
            ("acdkid", activeDeckID),
            ("decks", Rows(deckDict, deck => [("deckID", deck.Key), ("avatarIDs", Ids(deck.Value))]))
        );

    public IEnumerator StartFreePractice(int menuID) => Send(Prot.FreePractice_StartFreePractice, ("menuid", menuID));

    public IEnumerator FinishFreePractice() => Send(Prot.FreePractice_FinishFreePractice);

    /// <summary>
    /// Each pair becomes a row with the item id under id and the amount under qty.
    /// </summary>
    public IEnumerator ReduceTimeFreePractice(OrderedDictionary<int, int> itemDict) =>
        Send(Prot.FreePractice_ReduceTimeFreePractice, ("items", Rows(itemDict, "id", "qty")));

    public IEnumerator CancelFreePractice() => Send(Prot.FreePractice_CancelFreePractice);
}
