/*
 * Holds the drop rows of each quest and draws from them at random. Create passes each row to the
 * private Add, which fills dict and the reverse index itemQuestDict together, so that each quest
 * in the index also exists in dict. RandamDrop and MinimumDrop share Draw and differ only in the
 * range of the roll.
 */
namespace KelvApp;

/// <summary>What each area may drop.</summary>
public sealed class MMainQuestDrop
{
    public sealed class One : RewardBase
    {
        public One(CsvRow row)
            : base(row)
        {
            rarity = row.Int("rarity");
            basis_point = row.Int("basis_point");
        }

        /// <summary>
        /// Builds a single piece of an item without a table row; rarity and chance stay 0, so Draw
        /// could never pick it.
        /// </summary>
        public One(int itemId)
        {
            item_id = itemId;
            item_num = 1;
        }

        public int rarity { get; }

        /// <summary>The chance in ten thousandths.</summary>
        public int basis_point { get; }
    }

    public sealed class OneQuest
    {
        const int Certain = 10000;

        public List<One> list { get; } = [];
        /// <summary>
        /// The running sum of the chances in list, kept in step by Add; adding to list directly
        /// would leave MinimumDrop with a wrong range.
        /// </summary>
        public int allDrop { get; private set; }

        public void Add(One drop)
        {
            list.Add(drop);
            allDrop += drop.basis_point;
        }

        /// <summary>Each row drops with its own chance, and nothing with the chance that remains.</summary>
        public One? RandamDrop() => Draw(Certain);

        /// <summary>Always drops something, unless no row has a chance.</summary>
        public One? MinimumDrop() => allDrop > 0 ? Draw(allDrop) : null;

        One? Draw(int range)
        {
            // With chances of 3000 and 2000, a roll of 3500 passes the first row, becomes 500 and
            // hits the second. A roll of 6000 passes both and gives null. MinimumDrop rolls only
            // from 0 to 4999 here, so one row must hit.
            int roll = Util.RandInt(0, range - 1);
            foreach (var drop in list)
            {
                if (roll < drop.basis_point)
                    return drop;
                // Taking off the passed chance lets the next row compare against its own chance
                // alone, with no running total.
                roll -= drop.basis_point;
            }
            return null;
        }
    }

    public OrderedDictionary<int, OneQuest> dict { get; } = [];

    /// <summary>For each item, the quests that drop it.</summary>
    public OrderedDictionary<int, List<int>> itemQuestDict { get; } = [];

    public static MMainQuestDrop Create(byte[]? bytes)
    {
        var table = new MMainQuestDrop();
        foreach (var row in CsvRow.All(bytes))
            table.Add(row.Int("quest_id"), new One(row));
        return table;
    }

    public OneQuest? Get(int quest_id) => dict.FindOrTrace(quest_id, "quest_id", nameof(MMainQuestDrop));

    public OrderedDictionary<int, OneQuest> Get_ItemID(int item_id)
    {
        Util.Tr("===================== Get_ItemID =========================");
        var quests = itemQuestDict.Find(item_id) ?? [];
        foreach (int questId in quests)
            Util.Tr($"quest_id:{questId}");
        // The index into dict cannot fail, as Add enters the quest there before it indexes the
        // item. An unknown item gives an empty map.
        return quests.ToIdMap(questId => questId, questId => dict[questId]);
    }

    void Add(int questId, One drop)
    {
        dict.TryAdd(questId, new OneQuest());
        dict[questId].Add(drop);
        // A row without an item, such as one paying only money, still takes part in the draw but
        // has no place in the item index.
        if (drop.item_id < 1)
            return;
        itemQuestDict.TryAdd(drop.item_id, []);
        // Several rows of one quest may drop the same item; the quest is listed once, which keeps
        // the ids unique for the map in Get_ItemID.
        if (!itemQuestDict[drop.item_id].Contains(questId))
            itemQuestDict[drop.item_id].Add(questId);
    }
}
