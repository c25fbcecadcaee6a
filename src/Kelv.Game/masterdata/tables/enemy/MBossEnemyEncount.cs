/*
 * Keeps the rows as a plain list in file order, since one stage may have several bosses. Both
 * look-ups scan it and take the first match, so row order decides which boss is returned; a miss
 * is traced and gives null.
 */
namespace KelvApp;

/// <summary>The bosses of each stage. The server decides when one appears.</summary>
public sealed class MBossEnemyEncount(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int stage_id { get; } = row.Int("stage_id");
        public int boss_enemy_id { get; } = row.Int("boss_enemy_id");
        public bool ui_target { get; } = row.Positive("ui_target");
        public int max_lv { get; } = row.Int("max_lv");
        public List<int> prob { get; } = row.Numbered("prob_", 10);

        public int Prob(int lv) => prob.ElementAtOrDefault(lv);
    }

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MBossEnemyEncount Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Ignores ui_target, so the first row of the stage wins either way.
    /// </summary>
    public One? GetEventBoss(int stage_id) =>
        m_List.Find(one => one.stage_id == stage_id)
        ?? TableMaps.Missing<One>($"stage_id = {stage_id}", nameof(MBossEnemyEncount));

    /// <summary>
    /// A stage whose rows all have ui_target off counts as a miss.
    /// </summary>
    public One? GetUITarget(int stage_id) =>
        m_List.Find(one => one.stage_id == stage_id && one.ui_target)
        ?? TableMaps.Missing<One>($"stage_id = {stage_id} & ui_target = true", nameof(MBossEnemyEncount));
}
