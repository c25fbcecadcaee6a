/*
 * Holds the player's assist cards by slot id. The server's list rebuilds the map, a grant adds one
 * card, and TakesAssistCard decides in both cases whether a card is accepted.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, HaveAssistCard> haveAssistCard = [];

    public void LoadAssistCardPanelListDB(JSON2Object reply)
    {
        // Cleared before the seal is checked, so a sealed tutorial leaves the player with none.
        haveAssistCard.Clear();
        if (Tutorial.SealAssistCard)
            return;

        foreach (var entry in reply.objects("assistCardList"))
            if (TakesAssistCard(entry.getInt("cdid")))
                haveAssistCard[entry.getInt("slid")] = new HaveAssistCard(entry);
    }

    public HaveAssistCard? GetHaveAssistCardFromSlotId(int slot) => haveAssistCard.Find(slot);

    /// <summary>
    /// If several slots hold the card, the one added first is returned.
    /// </summary>
    public HaveAssistCard? GetHaveAssistCardFromCardId(int cardId) =>
        haveAssistCard.Values.FirstOrDefault(card => card.card_id == cardId);

    /// <summary>
    /// 0 stands for not held, so slot ids must be above 0 for IsHaveAssistCard to work.
    /// </summary>
    public int GetAssistSlotIdFromCardId(int cardId) => GetHaveAssistCardFromCardId(cardId)?.slot_ ?? 0;

    public bool IsHaveAssistCard(int cardId) => GetAssistSlotIdFromCardId(cardId) > 0;

    /// <summary>Grants an assist card. Returns 1 when nothing changes, else 0.</summary>
    public int GetAssistCard(int slot, int cardId)
    {
        if (haveAssistCard.ContainsKey(slot) || !TakesAssistCard(cardId))
            return 1;

        haveAssistCard[slot] = new HaveAssistCard(cardId, slot, 1, 0);
        return 0;
    }
}
