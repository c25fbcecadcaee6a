namespace KelvApp;

/// <summary>The cards shown on the home screen, by slot id in display order.</summary>
public sealed class HomeDeck
{
    public const int DECK_ID = 101;

    public List<int> m_CardSlot = [];

    public void LoadDB(JSON2Object json) => m_CardSlot = json.ints("cdslids");

    public List<int> GetCardSlot() => [.. m_CardSlot];

    public void SetCardSlot(List<int>? slots)
    {
        if (slots is not null)
            m_CardSlot = slots.FindAll(slot => UserData.Get().GetHave(slot) is not null);
    }
}
