namespace Kelv.Server;

sealed class Deck
{
    public const int Home = 101;
    public const int Minis = 102;

    /// <summary>The slot that stands for the quest's supporter.</summary>
    public const int Supporter = -1;

    public const int FirstLive = 1;
    public const int FirstConcert = 51;

    public string Name { get; set; } = "";

    /// <summary>Card slots, where 0 is an empty place.</summary>
    public List<int> Cards { get; set; } = [];

    public List<int> Avatars { get; set; } = [];

    public static bool IsLive(int id) => id is >= FirstLive and <= 10;

    public static bool IsConcert(int id) => id is >= FirstConcert and <= 60;

    /// <summary>0 for an id that names no deck.</summary>
    public static int Places(int id) =>
        id switch
        {
            _ when IsLive(id) => 6,
            _ when IsConcert(id) => 15,
            Home => 15,
            Minis => 5,
            _ => 0,
        };
}

sealed partial class Player
{
    const int PartySize = 5;

    public SortedDictionary<int, Deck> Decks { get; init; } = [];
    public int ActiveLiveDeck { get; set; } = Deck.FirstLive;
    public int ActiveConcertDeck { get; set; } = Deck.FirstConcert;
    public int Poster { get; set; }

    /// <summary>The avatar ids of each free-practice deck.</summary>
    public SortedDictionary<int, List<int>> PracticeDecks { get; init; } = [];

    public int ActivePracticeDeck { get; set; } = 1;

    /// <summary>Puts the cards on stage, on the home screen and in the member hub.</summary>
    public void LineUp(IEnumerable<int> slots)
    {
        foreach (int id in (int[])[Deck.FirstLive, Deck.FirstConcert, Deck.Home, Deck.Minis])
            Decks.Remove(id);
        FillEmptyDecks([.. slots]);
    }

    /// <summary>The home screen and the first quests need somebody in their decks.</summary>
    void FillEmptyDecks(List<int>? slots = null)
    {
        List<int> party =
        [
            .. (slots ?? Cards.Select(card => card.Slot))
                .DistinctBy(slot => Tables.Cards[CardAt(slot).Id]["chara_id"])
                .Take(PartySize),
        ];
        Decks.TryAdd(Deck.FirstLive, new Deck { Cards = [.. party, Deck.Supporter] });
        Decks.TryAdd(Deck.FirstConcert, new Deck { Cards = [.. party] });
        Decks.TryAdd(Deck.Home, new Deck { Cards = [.. party] });
        Decks.TryAdd(Deck.Minis, new Deck { Cards = [.. party] });
    }
}
