namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Owned cards by slot. Their order breaks ties in look-ups and recommendations.</summary>
    public OrderedDictionary<int, HaveCard> haveCard = [];
    public OrderedDictionary<int, HaveAssistCard> haveAssistCard = [];
    public bool m_IsLoadCardList;

    /// <summary>The card shown on the player's profile.</summary>
    public int m_FavoriteCardSlot = 1;

    /// <summary>The card lent to other players as a supporter.</summary>
    public int m_RentalCardSlot = 1;
    public int m_RentalAssistSlot;
}
