namespace KelvApp;

// The full-screen card art that sweeps over an event concert is not made yet: its cards are chosen, nothing is shown.
public sealed partial class Concert
{
    const int CardArtCards = 3;

    List<int> m_MotionGrapCardIDs = [];

    /// <summary>The event's cards of the formation, strongest rarity first.</summary>
    void SetMotionGrapCard() =>
        m_MotionGrapCardIDs = [
            .. m_UserData
                .GetConcertDeck()
                .ToHaveCardList()
                .OrderByDescending(card => card.master.rarity)
                .Select(card => card.card_id)
                .Take(CardArtCards),
        ];

    void LoadMotionGrap() => NotBuilt.Skip("ConcertCardArt");

    void PlayMotionGrap(int cardId) => NotBuilt.Skip("ConcertCardArt");
}
