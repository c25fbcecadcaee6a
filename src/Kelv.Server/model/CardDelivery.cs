namespace Kelv.Server;

/// <summary>Hands cards to a player: a second copy blooms the first, and one past full bloom turns into items.</summary>
sealed class CardDelivery(Player player, Tables tables)
{
    sealed record Bloom(int slid, int cdid, int bflmov, int aflmov, bool @new);

    sealed record SpareItem(int id, int qty);

    sealed record Spare(int cdid, int cnt, List<SpareItem> items);

    readonly List<Bloom> blooms = [];
    readonly List<Spare> spares = [];

    /// <summary>The ids of the items given in place of cards.</summary>
    public List<int> ItemIds { get; } = [];

    /// <summary>One entry for each copy given, in the order given.</summary>
    public object Report => new { limitOverList = blooms, limitOverItemInfos = spares };

    /// <summary>
    /// One entry for each card, whatever the number of its copies: from its count before the first copy to its
    /// count after the last, new when the first made it new, and every copy past full bloom with all its items.
    /// </summary>
    public object ReportByCard =>
        new
        {
            limitOverList = blooms
                .GroupBy(bloom => bloom.cdid)
                .Select(card => card.First() with { aflmov = card.Last().aflmov }),
            limitOverItemInfos = spares
                .GroupBy(spare => spare.cdid)
                .Select(card => new Spare(
                    card.Key,
                    card.Sum(spare => spare.cnt),
                    [
                        .. card.SelectMany(spare => spare.items)
                            .GroupBy(item => item.id)
                            .Select(item => new SpareItem(item.Key, item.Sum(one => one.qty))),
                    ]
                )),
        };

    /// <returns>Whether the card is new to the player.</returns>
    public bool Give(int cardId)
    {
        var row = tables.Cards[cardId];
        var owned = player.FindCard(cardId);
        if (owned is null || owned.Blooms < row["limit_over_count"])
        {
            var card = owned ?? player.AddCard(cardId);
            int before = owned is null ? 0 : card.Blooms++;
            blooms.Add(new(card.Slot, cardId, before, card.Blooms, owned is null));
            return owned is null;
        }
        var items = tables
            .SpareCardItems.All(row["blooming_item_type"])
            .Select(item => new SpareItem(item["item_id"], item["item_cnt"]))
            .ToList();
        foreach (var item in items)
        {
            player.AddItem(item.id, item.qty);
            ItemIds.Add(item.id);
        }
        spares.Add(new(cardId, 1, items));
        return false;
    }
}
