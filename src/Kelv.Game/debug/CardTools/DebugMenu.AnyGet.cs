/*
 * Asks six yes/no questions in a row and sends what was agreed to. The four item answers only
 * collect item types, which then go out together as one set of records; coins and cards are each
 * sent right after their own question. Items and cards are reloaded from the server after the
 * change, while the coins are set locally to the same constant.
 */
namespace KelvApp;

// Fills a test account with growth material in one go: four item sets, the coins and every released card.
public sealed partial class DebugMenu
{
    const int AnyGetItemCount = 999;
    const int AnyGetCoins = 99_999_999;

    /// <summary>
    /// Title takes the question's number and the total, Line takes the item count.
    /// </summary>
    static readonly (string Title, string Line, int ItemType)[] ItemSets =
    [
        ("個人練習セット({0}/{1})", "個人練習用アイテムを{0}個にしますか？", 2),
        ("覚醒セット({0}/{1})", "覚醒用アイテムを{0}個にしますか？", 9),
        ("二人練習セット({0}/{1})", "二人練習用アイテムを{0}個にしますか？", 3),
        ("プレゼントセット({0}/{1})", "プレゼント用アイテムを{0}個にしますか？", 7),
    ];

    /// <summary>
    /// The four item sets plus coins and cards; it has to change together with them, as the titles
    /// show it as the total.
    /// </summary>
    const int AnyGetQuestions = 6;

    /// <summary>
    /// The counts to send: every owned item as it stands, and each item of the chosen types raised to the count.
    /// </summary>
    public static List<DBConnect.DebugItem> AnyGetRecords(
        IEnumerable<HaveItem> owned,
        IEnumerable<MItem.One> items,
        ISet<int> types,
        int count
    )
    {
        // With a count of 999, an owned 5 becomes 999, an owned 1200 stays, and an item not owned
        // counts as 0 and is appended with 999. Owned items of other types keep their number.
        var records = new OrderedDictionary<int, int>();
        foreach (var item in owned)
            records[item.item_id] = item.num;
        foreach (var item in items.Where(item => types.Contains(item.item_type)))
            if (records.GetValueOrDefault(item.item_id) < count)
                records[item.item_id] = count;
        return [.. records.Select(record => new DBConnect.DebugItem(record.Key, record.Value))];
    }

    IEnumerator AnyGetStep()
    {
        int index = 0;
        var types = new HashSet<int>();
        IEnumerator Ask(string title, string line, SimpleFunc onYes)
        {
            // This is a plain method that returns a coroutine, so the number goes up at the call
            // and the title already shows it.
            index++;
            return YesNoDialogStep(new(string.Format(title, index, AnyGetQuestions), line), onYes, "はい", "いいえ");
        }
        foreach (var (title, line, type) in ItemSets)
            yield return Ask(title, string.Format(line, AnyGetItemCount), () => types.Add(type));

        // Four refusals send no item request at all.
        if (types.Count > 0)
        {
            var records = AnyGetRecords(
                userData_.GetHaveItems(),
                masterData_.mItem.dict.Values,
                types,
                AnyGetItemCount
            );
            yield return Fetch(Db.DebugSetItems(records));
            yield return Fetch(Db.GetItemList(), userData_.LoadItemListDB);
        }

        bool sure = false;
        yield return Ask("強化セット({0}/{1})", "コインを99999999にしますか？", () => sure = true);
        if (sure)
            yield return Fetch(Db.DebugSetMoney(AnyGetCoins), _ => userData_.SetMoney(AnyGetCoins));

        // The variable is shared with the coin question, so without the reset a yes there would
        // also count as a yes to the cards.
        sure = false;
        yield return Ask("強化セット({0}/{1})", "所持してない実装済みカードを全て入手しますか？", () => sure = true);
        if (!sure)
            yield break;
        var now = Util.JapaneseDate();
        var cards = masterData_
            .mCard.dict.Values.Where(card => IsReleased(card, now) && userData_.GetHaveCardId(card.card_id) is null)
            .Select(card => card.card_id)
            .ToList();
        yield return Fetch(Db.DebugPushCards(cards));
        yield return Fetch(Db.GetCardList(), userData_.LoadCardListDB);
    }
}
