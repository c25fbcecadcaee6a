/*
 * Stores the numeric effects of skills by factor id and computes their value at a given level.
 * Columns hold a base value and, for most effects, a growth per level; the rate methods combine
 * the two through Grown, and the fixed amounts are then rounded down. Turn-dependent bonuses are
 * further multiplied by a number that TurnOrderRate picks from a small table. The rows of the
 * skill tables hold references to these rows through SkillOne.factor, so this table must be loaded
 * before them.
 */
namespace KelvApp;

/// <summary>The numeric effects of skills, which grow with the skill's level.</summary>
public sealed class MSkillFactor(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        /// <summary>For each turn order, the multipliers of turns 1 to 3.</summary>
        static readonly int[][] s_TurnOrderRate =
        [
            [0, 1, 2],
            [0, 2, 1],
            [1, 0, 2],
            [1, 2, 0],
            [2, 0, 1],
            [2, 1, 0],
        ];

        // Every real column is read with a point for its decimals, not only three: a device whose language writes
        // decimals with a comma would otherwise misread the rest.
        public int type { get; } = row.Int("type");
        /// <summary>
        /// This and the next three have no growth column, which is why their rate methods ignore
        /// the level.
        /// </summary>
        public float attract_rate { get; } = row.Int("attract_rate");
        public float def_down_rate { get; } = row.Int("def_down_rate");
        public float damage_rate { get; } = row.Int("damage_rate");
        public float ferver_rate { get; } = row.Int("ferver_rate");
        public float finale_rate { get; } = row.Float("finale_rate");
        /// <summary>
        /// A _grow column is what each level above 1 adds to the base value before it.
        /// </summary>
        public float finale_rate_grow { get; } = row.Float("finale_rate_grow");
        public float melody_rate { get; } = row.Float("melody_rate");
        public float melody_rate_grow { get; } = row.Float("melody_rate_grow");
        public float rhythm_rate { get; } = row.Float("rhythm_rate");
        public float rhythm_rate_grow { get; } = row.Float("rhythm_rate_grow");
        public float harmony_rate { get; } = row.Float("harmony_rate");
        public float harmony_rate_grow { get; } = row.Float("harmony_rate_grow");
        public float melody_fix { get; } = row.Float("melody_fix");
        public float melody_fix_grow { get; } = row.Float("melody_fix_grow");
        public float rhythm_fix { get; } = row.Float("rhythm_fix");
        public float rhythm_fix_grow { get; } = row.Float("rhythm_fix_grow");
        public float harmony_fix { get; } = row.Float("harmony_fix");
        public float harmony_fix_grow { get; } = row.Float("harmony_fix_grow");
        public int enemy_tag { get; } = row.Int("enemy_tag");
        public float enemy_tag_rate { get; } = row.Float("enemy_tag_rate");
        public float enemy_tag_rate_grow { get; } = row.Float("enemy_tag_rate_grow");
        public float audience_fix { get; } = row.Float("audience_fix");
        public float audience_grow { get; } = row.Float("audience_grow");
        /// <summary>
        /// Counts from 1 to 6 and picks a row of s_TurnOrderRate; with any other value the turn
        /// bonuses are 0.
        /// </summary>
        public int turn_order { get; } = row.Int("turn_order");
        public float melody_rate_turn_add { get; } = row.Float("melody_rate_turn_add");
        public float melody_rate_turn_add_grow { get; } = row.Float("melody_rate_turn_add_grow");
        public float rhythm_rate_turn_add { get; } = row.Float("rhythm_rate_turn_add");
        public float rhythm_rate_turn_add_grow { get; } = row.Float("rhythm_rate_turn_add_grow");
        public float harmony_rate_turn_add { get; } = row.Float("harmony_rate_turn_add");
        public float harmony_rate_turn_add_grow { get; } = row.Float("harmony_rate_turn_add_grow");

        // These four rates are the same at every level.
        public float AttractRate(int lv) => attract_rate;

        public float DefDownRate(int lv) => def_down_rate;

        public float DamageRate(int lv) => damage_rate;

        public float FeverRate(int lv) => ferver_rate;

        public float FinaleRate(int lv) => Grown(finale_rate, finale_rate_grow, lv);

        public float MelodyRate(int lv) => Grown(melody_rate, melody_rate_grow, lv);

        public float RhythmRate(int lv) => Grown(rhythm_rate, rhythm_rate_grow, lv);

        public float HarmonyRate(int lv) => Grown(harmony_rate, harmony_rate_grow, lv);

        public float EnemyRate(int lv) => Grown(enemy_tag_rate, enemy_tag_rate_grow, lv);

        /// <summary>
        /// Rounding comes last, after the growth is added. With a base of 10 and a growth of 1.5,
        /// level 4 gives 14.5 and so 14; rounding the growth first would give 13.
        /// </summary>
        public int MelodyFix(int lv) => Util.Floor(Grown(melody_fix, melody_fix_grow, lv));

        public int RhythmFix(int lv) => Util.Floor(Grown(rhythm_fix, rhythm_fix_grow, lv));

        public int HarmonyFix(int lv) => Util.Floor(Grown(harmony_fix, harmony_fix_grow, lv));

        public int Audience(int lv) => Util.Floor(Grown(audience_fix, audience_grow, lv));

        /// <summary>
        /// Both numbers count from 1, hence the subtractions. With turn_order 4 the row is 1, 2, 0,
        /// so turn 2 gives 2 and turn 3 gives 0. A turn_order or turn outside the table gives 0
        /// instead of an exception, because ElementAtOrDefault accepts any index.
        /// </summary>
        public int TurnOrderRate(int turn) =>
            s_TurnOrderRate.ElementAtOrDefault(turn_order - 1)?.ElementAtOrDefault(turn - 1) ?? 0;

        /// <summary>
        /// The level sets the amount and the turn scales it. With a base of 5, a growth of 1 and
        /// turn_order 4, level 3 gives 7, which becomes 7 on turn 1, 14 on turn 2 and 0 on turn 3.
        /// </summary>
        public float MelodyRateTurnAdd(int turn, int lv) =>
            Grown(melody_rate_turn_add, melody_rate_turn_add_grow, lv) * TurnOrderRate(turn);

        public float RhythmRateTurnAdd(int turn, int lv) =>
            Grown(rhythm_rate_turn_add, rhythm_rate_turn_add_grow, lv) * TurnOrderRate(turn);

        public float HarmonyRateTurnAdd(int turn, int lv) =>
            Grown(harmony_rate_turn_add, harmony_rate_turn_add_grow, lv) * TurnOrderRate(turn);

        /// <summary>The first base value above 0, by which lists of skills are sorted.</summary>
        public float FactorMagnitude() =>
            new[]
            {
                attract_rate,
                def_down_rate,
                damage_rate,
                ferver_rate,
                finale_rate,
                melody_rate,
                rhythm_rate,
                harmony_rate,
                melody_fix,
                rhythm_fix,
                harmony_fix,
                enemy_tag_rate,
                audience_fix,
                melody_rate_turn_add,
                rhythm_rate_turn_add,
                harmony_rate_turn_add,
            }.FirstOrDefault(value => value > 0);

        /// <summary>
        /// Level 1 gives the plain base value, and levels below 1 are treated as 1. With a start of
        /// 10 and 2 per level, level 5 gives 10 + 2 * 4 = 18.
        /// </summary>
        static float Grown(float start, float perLevel, int lv) => start + perLevel * Math.Max(0, lv - 1);
    }

    /// <summary>
    /// One has no id of its own, so the key is taken from the CSV row here.
    /// </summary>
    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MSkillFactor Create(byte[]? bytes) => new(bytes);

    public One? Get(int factor_id) => dict.FindOrTrace(factor_id, "factor_id", nameof(MSkillFactor));
}
