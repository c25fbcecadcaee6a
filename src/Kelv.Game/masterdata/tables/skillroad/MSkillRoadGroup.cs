/*
 * Keeps one board per card; Load builds a card's board, replacing an earlier one, and Get looks it
 * up.
 */
namespace KelvApp;

/// <summary>The boards of all cards.</summary>
public sealed class MSkillRoadGroup
{
    public OrderedDictionary<int, MSkillRoad> dict { get; } = [];

    public void Load(int card_id, byte[]? bytes) => dict[card_id] = MSkillRoad.Create(card_id, bytes);

    public MSkillRoad? Get(int card_id) => dict.FindOrTrace(card_id, "card_id", nameof(MSkillRoad));
}
