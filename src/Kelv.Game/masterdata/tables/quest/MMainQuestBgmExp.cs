/*
 * Maps each experience type to its levels and the experience each level needs, so that a lookup
 * goes by type first and then by level.
 */
namespace KelvApp;

/// <summary>The experience from each music level to the next, by experience type.</summary>
public sealed class MMainQuestBgmExp(byte[]? bytes)
{
    public OrderedDictionary<int, OrderedDictionary<int, int>> dict { get; } =
        CsvRow.All(bytes).ToTwoLevelMap(row => row.Int("exp_type"), row => row.Int("lv"), row => row.Int("next"));

    public static MMainQuestBgmExp Create(byte[]? bytes) => new(bytes);

    public int GetNext(int type, int lv)
    {
        // A missing type and a missing level end alike, in a trace and 0.
        if (dict.Find(type) is { } levels && levels.TryGetValue(lv, out int next))
            return next;
        Util.Tr($"■type = {type} && lv = {lv} does not exist in MMainQuestBgmExp");
        return 0;
    }

    /// <summary>
    /// The highest level listed for the type, wherever its row stands, or 0 for an unknown type.
    /// </summary>
    public int GetMaxLv(int type) => dict.Find(type)?.Keys.Max() ?? 0;
}
