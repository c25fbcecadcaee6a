/*
 * Keeps the music rows by id and offers their names shortened for display and their buff at a
 * given experience. The buff rises in a straight line from buff_rate to buff_rate_max, and stays
 * at buff_rate when no quest is given.
 */
namespace KelvApp;

/// <summary>The music that a quest can be played to.</summary>
public sealed class MMainQuestBgm(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int bgm_id { get; } = row.Int("id");
        public int hms_id { get; } = row.Int("hms_id");
        /// <summary>
        /// The bar is dropped before any shortening, so it does not count towards the length.
        /// </summary>
        public string name { get; } = row.Text("name").Replace("|", "");
        public string composer { get; } = row.Text("composer");
        /// <summary>
        /// The divisor in BuffRate; below 1 the buff stays at buff_rate, which also avoids a
        /// division by zero.
        /// </summary>
        public int max_exp { get; } = row.Int("max_exp");
        public int attr { get; } = row.Int("attr");
        public float buff_rate { get; } = row.Float("buff_rate");
        /// <summary>
        /// Reached when exp equals max_exp: with rates of 1 and 2, 50 of 200 experience gives 1.25.
        /// </summary>
        public float buff_rate_max { get; } = row.Float("buff_rate_max");

        public string Name14 => Shortened(14);
        public string Name19 => Shortened(19);

        /// <summary>The buff grows with the music's experience, except in high-score quests.</summary>
        public float BuffRate(int exp, MMainQuest.One? quest) =>
            quest is null or { type: QuestType.HighScore } || max_exp < 1
                ? buff_rate
                : buff_rate + (buff_rate_max - buff_rate) * exp / max_exp;

        /// <summary>
        /// The ellipsis counts as a character: a name of 20 cut to 19 keeps its first 18 and adds
        /// the mark.
        /// </summary>
        string Shortened(int length) => name.Length <= length ? name : name[..(length - 1)] + "…";
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.bgm_id);

    public static MMainQuestBgm Create(byte[]? bytes) => new(bytes);

    public One? Get(int bgm_id) => dict.FindOrTrace(bgm_id, "bgm_id", nameof(MMainQuestBgm));
}
