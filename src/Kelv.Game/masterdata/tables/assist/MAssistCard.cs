/*
 * Holds the assist cards by id and works out their stats, release dates and display order. Each
 * CSV row becomes a One, whose stat methods grow a base value by level. GetSortFilterList takes
 * the filter and sort state of the card window and returns ids, which callers turn back into cards
 * with Get. Sorting by slot also reads UserData, so the player's data must exist by then.
 */
using SortType = KelvApp.AssistCardSortWindow.AssistCardSortFilter.SortType;

namespace KelvApp;

/// <summary>The assist cards.</summary>
public sealed class MAssistCard(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int assist_card_id { get; } = row.Int("assist_card_id");
        public string name { get; } = row.Text("name");
        public string text { get; } = row.Text("text");
        public int rarity { get; } = row.Int("rarity");
        public int sort_id { get; } = row.Int("sort_id");
        public int instruments_type { get; } = row.Int("instruments_type");
        public int melody { get; } = row.Int("melody");
        public int rhythm { get; } = row.Int("rhythm");
        public int harmony { get; } = row.Int("harmony");
        public int melody_grow { get; } = row.Int("melody_grow");
        public int rhythm_grow { get; } = row.Int("rhythm_grow");
        public int harmony_grow { get; } = row.Int("harmony_grow");
        public int blooming_item_type { get; } = row.Int("blooming_item_type");
        public long bg_image { get; } = row.Long("bg_image");
        public int card_bg_pos { get; } = row.Int("card_bg_pos");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");
        /// <summary>
        /// Falls back to the card's own release date when the gacha column yields none.
        /// </summary>
        public Date? gacha_implementation { get; } =
            row.ReleaseDate("gacha_implementation_id") ?? row.ReleaseDate("implementation_id");

        public string Name => name;
        public string LineText => text.Replace('|', '\n');
        public int limit_over_type => rarity;
        /// <summary>
        /// Reads the utility table on each call, so that table must be loaded before this is used;
        /// the limit is the same for every card.
        /// </summary>
        public int limit_over_count => MasterData.Get().mUtility.assist_card_blooming_max;
        public bool IsImplementation => Schedule.IsReleased(implementation);

        /// <summary>
        /// A card without a date counts as released on any day, and the release day itself is
        /// included.
        /// </summary>
        public bool IsImplementationDate(Date date) => implementation is null || implementation <= date;

        public int Melody(int lv) => melody + Growth(melody_grow, lv);

        public int Rhythm(int lv) => rhythm + Growth(rhythm_grow, lv);

        public int Harmony(int lv) => harmony + Growth(harmony_grow, lv);

        /// <summary>
        /// Level 1 adds nothing, because the base value already stands for it: a growth of 12 at
        /// level 5 adds 12 * 4 = 48.
        /// </summary>
        static int Growth(float perLevel, int lv) => Util.Floor(perLevel * (lv - 1));
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.assist_card_id);

    public static MAssistCard Create(byte[]? bytes) => new(bytes);

    public OrderedDictionary<int, One> GetDict() => dict;

    /// <summary>
    /// An id of 0 or less returns null without a trace, so only a positive id that is missing gets
    /// reported.
    /// </summary>
    public One? Get(int id) => id > 0 ? dict.FindOrTrace(id, "assist_card_id", nameof(MAssistCard)) : null;

    public List<int> GetSortFilterList(AssistCardSortWindow.AssistCardSortFilter filter)
    {
        var cards = dict.Values.Where(one => filter.IsApplicableCard(one));
        var ordered = filter.sortState_ switch
        {
            SortType.CARD_SLOT => cards.OrderBy(OwnedSlot),
            SortType.PROPERTY => cards.OrderBy(one => one.instruments_type).ThenBy(one => one.rarity),
            SortType.IMPLEMENT => cards.OrderBy(one => one.implementation).ThenBy(one => one.rarity),
            _ => cards.OrderBy(one => one.rarity),
        };
        // Ties end on sort_id and then on the unique card id, so the order is the same on every
        // call whatever the main key.
        return [.. ordered.ThenBy(one => (one.sort_id, one.assist_card_id)).Select(one => one.assist_card_id)];
    }

    /// <summary>Cards that the player lacks come after every slot.</summary>
    static int OwnedSlot(One card) =>
        UserData.Get().IsHaveAssistCard(card.assist_card_id)
            ? UserData.Get().GetAssistSlotIdFromCardId(card.assist_card_id)
            : int.MaxValue;
}
