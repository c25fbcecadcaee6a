/*
 * Stores how the player sorted and filtered the card, assist card, skill and favorite story lists,
 * and in a simpler form the profile list. SortFile does the work for the first four: Save writes
 * the sort type and the filters under key names, and Load puts them back into the filter object
 * and returns the order flag. The position of a name in a key array is the enum value it stands
 * for. The order flag is stored inverted throughout, so true is written as 0 and read back by
 * comparing with 0.
 */
using static KelvApp.AssistCardSortWindow;
using static KelvApp.CardSortWindow;
using static KelvApp.FavoriteStorySortWindow;
using static KelvApp.SkillSortWindow;

namespace KelvApp;

public static partial class LocalSave
{
    /// <summary>
    /// Raising one of these codes makes Load treat present files as old: the named sort is ignored
    /// in favor of position 0, and for cards ReadOldCardSort then reads "sort" as a number.
    /// </summary>
    const int CARD_SORT_VERSION_CODE = 2;
    const int ASSIST_CARD_SORT_VERSION_CODE = 2;
    const int SKILL_SORT_VERSION_CODE = 2;
    const int FAVORITE_STORY_SORT_VERSION_CODE = 2;

    // The keys name the sort and filter types in the order of their values.
    static readonly string[] SortKeyList =
    [
        "rarity",
        "level",
        "performance",
        "harmony",
        "rhythm",
        "melody",
        "blooming",
        "skillroad",
        "trust_level",
        "card_slot",
        "chara",
        "special_attack",
    ];
    static readonly string[] FilterKeyList =
    [
        "rarity",
        "property",
        "additional_style",
        "chara",
        "active_skill",
        "passive_skill",
        "concert_skill",
        "special_attack",
    ];
    /// <summary>
    /// Cannot share the card list's array, since positions differ: "card_slot" is 8 here and 9 in
    /// SortKeyList.
    /// </summary>
    static readonly string[] AssistSortKeyList =
    [
        "rarity",
        "level",
        "performance",
        "harmony",
        "rhythm",
        "melody",
        "blooming",
        "skillroad",
        "card_slot",
    ];
    static readonly string[] AssistFilterKeyList = ["rarity", "property", "passive_skill"];
    static readonly string[] SkillSortKeyList = ["effect", "rarity"];
    static readonly string[] SkillFilterKeyList = ["passive"];
    static readonly string[] FavoriteStorySortKeyList = ["category", "regist"];
    static readonly string[] FavoriteStoryFilterKeyList = ["category"];

    /// <summary>
    /// Static fields are initialized in the order they are written, so the SortFile fields must
    /// stay below the key arrays; above them they would receive null.
    /// </summary>
    static readonly SortFile CardSortFile = new(
        CARD_SORT_FILE_PATH,
        CARD_SORT_VERSION_CODE,
        SortKeyList,
        FilterKeyList
    );
    static readonly SortFile AssistCardSortFile = new(
        ASSIST_CARD_SORT_FILE_PATH,
        ASSIST_CARD_SORT_VERSION_CODE,
        AssistSortKeyList,
        AssistFilterKeyList
    );
    static readonly SortFile SkillSortFile = new(
        SKILL_SORT_FILE_PATH,
        SKILL_SORT_VERSION_CODE,
        SkillSortKeyList,
        SkillFilterKeyList
    );
    /// <summary>
    /// Without a file this list starts with the order flag true, where the other three start with
    /// false.
    /// </summary>
    static readonly SortFile FavoriteStorySortFile = new(
        FAVORITE_STORY_SORT_FILE_PATH,
        FAVORITE_STORY_SORT_VERSION_CODE,
        FavoriteStorySortKeyList,
        FavoriteStoryFilterKeyList,
        defaultOrder: true
    );
    static readonly LocalFile ProfSortFile = LocalFile.Game(PROF_SORT_FILE_PATH);

    public static void SaveCardSort(CardSortFilter filter, bool order) => CardSortFile.Save(filter, order);

    /// <summary>
    /// The order passed in is not read, only overwritten. Of the four SortFile lists, cards alone
    /// have a reader for the old form.
    /// </summary>
    public static void LoadCardSort(CardSortFilter filter, ref bool order) =>
        order = CardSortFile.Load(filter, json => ReadOldCardSort(filter, json));

    public static void SaveAssistCardSort(AssistCardSortFilter filter, bool order) =>
        AssistCardSortFile.Save(filter, order);

    public static void LoadAssistCardSort(AssistCardSortFilter filter, ref bool order) =>
        order = AssistCardSortFile.Load(filter);

    public static void SaveSkillSort(SkillSortFilter filter, bool order) => SkillSortFile.Save(filter, order);

    public static void LoadSkillSort(SkillSortFilter filter, ref bool order) => order = SkillSortFile.Load(filter);

    public static void SaveFavoriteStorySort(FavoriteStorySortFilter filter, bool order) =>
        FavoriteStorySortFile.Save(filter, order);

    public static void LoadFavoriteStorySort(FavoriteStorySortFilter filter, ref bool order) =>
        order = FavoriteStorySortFile.Load(filter);

    /// <summary>
    /// The sort type is stored as its number, not by name, so renumbering ProfSortFilter.SortType
    /// would change what saved files mean.
    /// </summary>
    public static void SaveProfCardSort(ProfSortFilter filter, bool order) =>
        ProfSortFile.Write(new() { ["sort"] = (int)filter.sortState_, ["order"] = Bit(!order) });

    public static void LoadProfCardSort(ProfSortFilter filter, ref bool order)
    {
        var json = ProfSortFile.Read();
        filter.SetSortType(
            json is null ? ProfSortFilter.SortType.RARITY : (ProfSortFilter.SortType)json.getInt("sort")
        );
        // Without a file the comparison is null == 0, so the order becomes false.
        order = json?.getInt("order") == 0;
    }

    public static JSON2Array ToJSON2Array(HashSet<int>? values) => JSON2Array.of(values ?? []);

    /// <summary>
    /// Builds a new set, so a value repeated in the array is kept once; null gives an empty set.
    /// </summary>
    public static HashSet<int> ToIntHashSet(JSON2Array? array) => [.. array?.ints() ?? []];

    // Before version 2 the sort type was a position; before version 1 the filters were bit masks.
    static void ReadOldCardSort(CardSortFilter filter, JSON2Object json)
    {
        // Called from Load after it has set position 0, which this replaces with the stored
        // number. A version 1 file stops below, because Load has already read its filters as
        // arrays.
        filter.SetSortType(json.getInt("sort"));
        if (json.getInt("version") > 0)
            return;
        filter.SetFlag(CardSortFilter.FilterType.RARITY, (int)json.getLong("rarity"));
        filter.SetFlag(CardSortFilter.FilterType.PROPERTY, (int)json.getLong("property"));
        filter.SetFlag(CardSortFilter.FilterType.CHARA, (int)json.getLong("chara"));
    }

    /// <summary>A list's sort and filter choices. A file of another version is rewritten as soon as it is read.</summary>
    sealed class SortFile(
        string name,
        int currentVersion,
        string[] sortKeys,
        string[] filterKeys,
        bool defaultOrder = false
    )
    {
        readonly LocalFile file = LocalFile.Game(name);

        /// <summary>
        /// The casts through object turn the generic enums into int and back. They work only for
        /// enums whose underlying type is int; another would throw InvalidCastException.
        /// </summary>
        public void Save<TSort, TFilter>(SortFilterBase<TSort, TFilter> filter, bool order)
            where TSort : struct, Enum
            where TFilter : struct, Enum
        {
            var json = new JSON2Object
            {
                ["version"] = currentVersion,
                ["sort"] = sortKeys.ElementAtOrDefault((int)(object)filter.sortState_) ?? "",
                ["order"] = Bit(!order),
            };
            // A filter type with no entry in filterState_ gets no key in the file.
            foreach (var (type, key) in filterKeys.Index())
                if (filter.filterState_.TryGetValue((TFilter)(object)type, out var values))
                    json.putJSON2Array(key, ToJSON2Array(values));
            file.Write(json);
        }

        /// <returns>The order flag.</returns>
        public bool Load<TSort, TFilter>(SortFilterBase<TSort, TFilter> filter, Action<JSON2Object>? readOldForm = null)
            where TSort : struct, Enum
            where TFilter : struct, Enum
        {
            var json = file.Read();
            // No file counts as version 0. A version above 0 therefore proves that json is not
            // null, which the two json! below rely on.
            int version = json?.getInt("version") ?? 0;
            // With cards, "melody" gives 5. An unknown name gives -1, which the next line raises
            // to 0.
            int sort = version >= currentVersion ? Array.IndexOf(sortKeys, json!.getString("sort")) : 0;
            filter.SetSortType((TSort)(object)Math.Max(0, sort));
            // Sets each listed filter even without a file, so choices left in the filter object
            // from before are emptied.
            foreach (var (type, key) in filterKeys.Index())
                filter.SetFlag((TFilter)(object)type, ToIntHashSet(version > 0 ? json!.getJSON2Array(key) : null));
            if (json is null)
                return defaultOrder;

            bool order = json.getInt("order") == 0;
            // Must come after the defaults above, which it overrides, and before Save, so that the
            // rewritten file holds the converted choices.
            if (version < currentVersion)
                readOldForm?.Invoke(json);
            // A newer file is rewritten too: version 3 read with current version 2 is saved again
            // as 2.
            if (version != currentVersion)
                Save(filter, order);
            return order;
        }
    }
}
