/*
 * Maps the id of each pick-up set to the stage ids gathered from its row's numbered
 * pickup_stage_id columns; Get may return null, which callers must handle.
 */
namespace KelvApp;

/// <summary>The stages of each pick-up set.</summary>
public sealed class MMainQuestPickup(byte[]? bytes)
{
    public OrderedDictionary<int, List<int>> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => row.NumberedIds("pickup_stage_id", 5));

    public static MMainQuestPickup Create(byte[]? bytes) => new(bytes);

    public List<int>? Get(int pickup_id) => dict.FindOrTrace(pickup_id, "pickup_id", nameof(MMainQuestPickup));
}
