namespace KelvApp;

public sealed partial class UserData
{
    public HomeDeck m_HomeDeck = new();
    public SDDeck m_SDDeck = new();
    public BattleDeckList m_BattleDecks = new();
    public ConcertDeckList m_ConcertDecks = new();
}
