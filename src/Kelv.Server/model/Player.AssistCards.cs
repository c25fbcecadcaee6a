namespace Kelv.Server;

sealed class AssistCard
{
    public required int Slot { get; init; }
    public required int Id { get; init; }
    public long ObtainedAt { get; init; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public int Blooms { get; set; }
    public List<int> Panels { get; init; } = [];
}

sealed partial class Player
{
    /// <summary>The most blooms an assist card takes; the game's tables cap it lower for a rarity.</summary>
    public const int AssistBloomsMax = 7;

    public List<AssistCard> AssistCards { get; init; } = [];

    /// <summary>One more copy of an assist card: a new card in the lowest free slot, or a bloom of the one owned.</summary>
    public AssistCard AddAssistCard(int id)
    {
        if (AssistCards.Find(card => card.Id == id) is { } owned)
        {
            owned.Blooms = Math.Min(AssistBloomsMax, owned.Blooms + 1);
            return owned;
        }
        int slot = 1;
        while (AssistCards.Exists(card => card.Slot == slot))
            slot++;
        var added = new AssistCard
        {
            Slot = slot,
            Id = id,
            ObtainedAt = world.Now,
        };
        AssistCards.Add(added);
        return added;
    }

    public AssistCard AssistCardAt(int slot) =>
        AssistCards.Find(card => card.Slot == slot) ?? throw new Refusal($"Slot {slot} holds no assist card.");

    public static object Describe(AssistCard card) =>
        new
        {
            slid = card.Slot,
            cdid = card.Id,
            lv = card.Level,
            exp = card.Exp,
            lmov = card.Blooms,
            regdt = card.ObtainedAt,
            pnids = card.Panels,
        };
}
