namespace KelvApp;

/// <summary>The positions of the home screen's cards while they are being edited. Each holds a card's slot id.</summary>
public sealed class FavoriteCards(List<int> slots)
{
    public const int CARD_NUM = 5;
    public const int INVALID_SLOT = -1;

    readonly List<int> Items = [.. slots, .. Enumerable.Repeat(INVALID_SLOT, Math.Max(CARD_NUM - slots.Count, 0))];

    public int this[int position] => Items[position];

    /// <summary>Every position, those past the five shown too: a longer deck from the server is kept whole.</summary>
    public List<int> All => [.. Items];

    public List<int> Filled() => Items.FindAll(slot => slot != INVALID_SLOT);

    /// <summary>The last card stays.</summary>
    public bool CanEmpty(int position) => Items[position] != INVALID_SLOT && Filled().Count > 1;

    public void Empty(int position) => Items[position] = INVALID_SLOT;

    /// <summary>A card that stands elsewhere changes places with what was here.</summary>
    public void Put(int position, int slot)
    {
        if (Items.IndexOf(slot) is >= 0 and var other)
            Items[other] = Items[position];
        Items[position] = slot;
    }
}
