namespace KelvApp;

/// <summary>
/// What one draw's limit overs came to: each card that bloomed once, with its count before and the draw's running
/// number for it, and the items that fully bloomed duplicates turned into, summed by item.
/// </summary>
public sealed class BloomingDialogList
{
    public readonly List<HaveCard> cards = [];
    public readonly List<int> BloomingUp = [];
    public readonly List<int> card_index = [];
    public readonly List<int> item_ids = [];
    public readonly List<int> item_cnts = [];

    public void Clear()
    {
        cards.Clear();
        BloomingUp.Clear();
        card_index.Clear();
        item_ids.Clear();
        item_cnts.Clear();
    }

    /// <summary>A card already listed keeps its first entry, whatever its count now.</summary>
    public void addCard(HaveCard card, int BloomingCnt, int index)
    {
        if (cards.Exists(listed => listed.card_id == card.card_id))
            return;
        card_index.Add(index);
        cards.Add(card);
        BloomingUp.Add(BloomingCnt);
    }

    public void addItem(int item_id, int item_cnt, int index)
    {
        int at = item_ids.IndexOf(item_id);
        if (at >= 0)
            item_cnts[at] += item_cnt;
        else
        {
            item_ids.Add(item_id);
            item_cnts.Add(item_cnt);
        }
    }

    public void copy(BloomingDialogList other)
    {
        Clear();
        cards.AddRange(other.cards);
        BloomingUp.AddRange(other.BloomingUp);
        card_index.AddRange(other.card_index);
        item_ids.AddRange(other.item_ids);
        item_cnts.AddRange(other.item_cnts);
    }

    /// <returns>The count before the draw of the card with that running number; 0 when none has it.</returns>
    public int CardPreBlooming(int index) => card_index.IndexOf(index) is >= 0 and var at ? BloomingUp[at] : 0;
}
