/*
 * Files the trust rewards by row id and searches them by level. The list methods collect what has
 * been reached up to a level, and the "next" methods look for what comes after it. They take the
 * first match in table order, so the nearest reward is found only if rows are in ascending level
 * order.
 */
namespace KelvApp;

/// <summary>Rewards by a character's trust level.</summary>
public sealed class MCharaTrustItem(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int lv { get; } = row.Int("lv");
        public int chara_story_id { get; } = row.Int("chara_story_id");
        public int chara_voice_id { get; } = row.Int("chara_voice_id");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int gold { get; } = row.Int("gold");
        public int dia { get; } = row.Int("dia");

        /// <summary>
        /// One positive column is enough.
        /// </summary>
        public bool GrantsAnything =>
            chara_story_id > 0 || chara_voice_id > 0 || item_id > 0 || item_num > 0 || gold > 0 || dia > 0;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MCharaTrustItem Create(byte[]? bytes) => new(bytes);

    public List<One> Get() => [.. dict.Values];

    public One? Get(int id) => dict.FindOrTrace(id, "id", nameof(MCharaTrustItem));

    /// <summary>
    /// Leaves out rows that grant nothing, which GetLvItemList keeps.
    /// </summary>
    public List<int> GetLvList(int lv) => [.. GetLvItemList(lv).Where(one => one.GrantsAnything).Select(one => one.id)];

    public List<One> GetLvItemList(int lv) => [.. dict.Values.Where(one => one.lv <= lv)];

    public One? GetLvOne(int lv) => dict.Values.FirstOrDefault(one => one.lv == lv);

    public One? GetNextItem(int lv) => dict.Values.FirstOrDefault(one => one.lv > lv);

    public One? GetNextStoryItem(int lv) => dict.Values.FirstOrDefault(one => one.lv > lv && one.chara_story_id > 0);

    /// <summary>
    /// Rows without a story hold 0, so a storyId of 0 would match the first of those.
    /// </summary>
    public One? GetStoryIdOne(int storyId) => dict.Values.FirstOrDefault(one => one.chara_story_id == storyId);
}
