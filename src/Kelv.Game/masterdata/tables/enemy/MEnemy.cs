/*
 * Maps enemy ids to their base values and growth rates, from which a row works out health and
 * defence for a given level.
 */
namespace KelvApp;

/// <summary>The members of a live battle's audience.</summary>
public sealed class MEnemy(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int enemy_id { get; } = row.Int("id");
        public int sd { get; } = row.Int("sd");
        public int icon { get; } = row.PositiveOr("icon", "id");
        public string name { get; } = row.Text("name");
        public string info { get; } = row.Text("info");
        public int type { get; } = row.Int("type");
        public int hp { get; } = row.Int("hp");
        public float hp_grow { get; } = row.Float("hp_grow");
        public int def { get; } = row.Int("def");
        public float def_grow { get; } = row.Float("def_grow");

        /// <summary>
        /// Level 1 gives the base value. With hp 100 and hp_grow 2.5, level 4 gives 2.5 * 3 + 100 =
        /// 107.5, floored to 107.
        /// </summary>
        public int Hp(int lv) => Util.Floor(hp_grow * (lv - 1) + hp);

        /// <summary>
        /// Only the growth is floored: def 50 and def_grow 1.5 at level 4 give 50 + 4 = 54.
        /// </summary>
        public int Def(int lv) => def + Util.Floor(def_grow * (lv - 1));
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.enemy_id);

    public static MEnemy Create(byte[]? bytes) => new(bytes);

    public One? Get(int enemy_id) => dict.FindOrTrace(enemy_id, "enemy_id", nameof(MEnemy));
}
