/*
 * Turns each type's numbered columns into a list of flags, held in a map by type id, and answers
 * whether a type carries a tag.
 */
namespace KelvApp;

/// <summary>The tags of each enemy type, which some skills aim at.</summary>
public sealed class MEnemyType(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public string name { get; } = row.Text("name");
        /// <summary>
        /// The utility table sets how many columns are read, so it must be loaded first.
        /// </summary>
        public List<bool> type { get; } =
            row.Numbered("type", MasterData.Get().mUtility.enemy_type_max).ConvertAll(flag => flag > 0);

        /// <summary>Tags count from 1.</summary>
        public bool IsType(int type_id) => type.ElementAtOrDefault(type_id - 1);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MEnemyType Create(byte[]? bytes) => new(bytes);

    public One? Get(int enemy_type) => dict.FindOrTrace(enemy_type, "enemy_type", nameof(MEnemyType));

    /// <summary>
    /// An unknown enemy type, or a tag number outside the list, gives false.
    /// </summary>
    public bool IsType(int enemy_type, int type_id) => Get(enemy_type)?.IsType(type_id) ?? false;
}
