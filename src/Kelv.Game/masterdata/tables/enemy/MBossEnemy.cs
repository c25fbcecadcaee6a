/*
 * Files the rows in two levels, first by boss id and then by level, when the table is built.
 * Callers ask either for an exact boss and level or for a boss alone, and both look-ups trace a
 * miss and give null.
 */
namespace KelvApp;

/// <summary>The reviewers who may join a battle, by boss and level.</summary>
public sealed class MBossEnemy(byte[]? bytes)
{
    public sealed class Reward : RewardBase;

    public sealed class One(CsvRow row)
    {
        public int boss_enemy_id { get; } = row.Int("boss_enemy_id");
        public int lv { get; } = row.Int("lv");

        /// <summary>The level shown to the player; 0 shows the real one.</summary>
        public int indicate_lv { get; } = row.Int("indicate_lv");
        public int sd { get; } = row.Int("sd");
        /// <summary>
        /// An icon cell of 0 or less falls back to the boss id: icon 0 with boss_enemy_id 12 gives
        /// 12.
        /// </summary>
        public int icon { get; } = row.PositiveOr("icon", "boss_enemy_id");
        public string name { get; } = row.Text("name");
        public int type { get; } = row.Int("type");
        public int attr { get; } = row.Int("attr");
        public int hp { get; } = row.Int("hp");
        public int def { get; } = row.Int("def");
        public int ticket { get; } = row.Int("ticket");
        public Reward reward { get; } =
            new()
            {
                dia = row.Int("drop_dia"),
                money = row.Int("drop_money"),
                item_id = row.Int("drop_item_id"),
                item_num = row.Int("drop_item_num"),
            };
        public string start_text { get; } = row.Text("start_text");
        public string win_text { get; } = row.Text("win_text");
        public string lose_text { get; } = row.Text("lose_text");
        public string concert_text { get; } = row.Text("concert_text");
    }

    /// <summary>
    /// Levels keep the order of their first appearance, which the look-up by boss alone relies on:
    /// a boss listed at levels 5, 1, 3 yields level 5. Each boss in the map has at least one level,
    /// so taking the first cannot fail. A repeated boss and level pair keeps the later row.
    /// </summary>
    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToTwoLevelMap(one => one.boss_enemy_id, one => one.lv);

    public static MBossEnemy Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// An unknown boss and a known boss without this level end in the same trace, which names both
    /// keys.
    /// </summary>
    public One? Get(int boss_enemy_id, int lv) =>
        dict.Find(boss_enemy_id)?.Find(lv)
        ?? TableMaps.Missing<One>($"boss_enemy_id = {boss_enemy_id} && lv = {lv}", nameof(MBossEnemy));

    /// <summary>The boss at the level that the file lists first.</summary>
    public One? Get(int boss_enemy_id) =>
        dict.FindOrTrace(boss_enemy_id, "boss_enemy_id", nameof(MBossEnemy))?.Values.First();
}
