namespace Kelv.Server;

/// <summary>Hands cards to a player: a second copy blooms the first, and one past full bloom turns into items.</summary>
sealed class CardDelivery(Player player, Tables tables)
{
    readonly List<object> blooms = [];
    readonly List<object> spares = [];

    /// <summary>The ids of the items given in place of cards.</summary>
    public List<int> ItemIds { get; } = [];

    public object Report => new { limitOverList = blooms, limitOverItemInfos = spares };

    /// <returns>Whether the card is new to the player.</returns>
    public bool Give(int cardId)
    {
        var row = tables.Cards[cardId];
        var owned = player.FindCard(cardId);
        if (owned is null || owned.Blooms < row["limit_over_count"])
        {
            var card = owned ?? player.AddCard(cardId);
            int before = owned is null ? 0 : card.Blooms++;
            blooms.Add(
                new
                {
                    slid = card.Slot,
                    cdid = cardId,
                    bflmov = before,
                    aflmov = card.Blooms,
                    @new = owned is null,
                }
            );
            return owned is null;
        }
        var items = tables
            .SpareCardItems.All(row["blooming_item_type"])
            .Select(item => new { id = item["item_id"], qty = item["item_cnt"] })
            .ToList();
        foreach (var item in items)
        {
            player.AddItem(item.id, item.qty);
            ItemIds.Add(item.id);
        }
        spares.Add(
            new
            {
                cdid = cardId,
                cnt = 1,
                items,
            }
        );
        return false;
    }
}
