/*
 * Holds the panels of each assist skill board in a map from type to panel id. The constructor
 * builds the whole map first and then marks the roads of each board. Lookups by card go through
 * the card table in MasterData, since the card's rarity picks the board, so both tables must be
 * loaded; lookups by type need this table alone.
 */
namespace KelvApp;

/// <summary>The boards of assist cards, one for each road type.</summary>
public sealed class MAssistSkillRoad
{
    public sealed class One(CsvRow row) : MSkillRoadOneBase(row)
    {
        public int add_assist_skill { get; } = row.Int("add_assist_skill");
        public int lvup_assist_skill1 { get; } = row.Int("lvup_assist_skill1");
        public int lvup_assist_skill2 { get; } = row.Int("lvup_assist_skill2");
        public int lvup_assist_skill3 { get; } = row.Int("lvup_assist_skill3");
        public int lvup_assist_skill4 { get; } = row.Int("lvup_assist_skill4");

        /// <summary>
        /// The first match wins, so a panel that both adds a skill and raises stats is described by
        /// the skill.
        /// </summary>
        public override string info =>
            this switch
            {
                { add_assist_skill: > 0 } => "add_assist_skill",
                { lvup_assist_skill1: > 0 } => "lvup_assist_skill1",
                { lvup_assist_skill2: > 0 } => "lvup_assist_skill2",
                { lvup_assist_skill3: > 0 } => "lvup_assist_skill3",
                { lvup_assist_skill4: > 0 } => "lvup_assist_skill4",
                { RaisesStats: true } => StatInfo,
                _ => "",
            };
    }

    MAssistSkillRoad(byte[]? bytes)
    {
        dict = CsvRow.All(bytes).ToTwoLevelMap(row => row.Int("type"), row => row.Int("panel_id"), row => new One(row));
        // Runs after the map is complete, because MarkRoads works on a whole board and not on a
        // single row.
        foreach (var board in dict.Values)
            board.MarkRoads();
    }

    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; }

    public static MAssistSkillRoad Create(byte[]? bytes) => new(bytes);

    /// <summary>The board whose type is the card's rarity; empty when there is none.</summary>
    public OrderedDictionary<int, One> GetCardDict(int assist_card_id) =>
        MasterData.Get().mAssistCard?.Get(assist_card_id) is { } card ? GetTypeDict(card.rarity) ?? [] : [];

    public One? GetFromCardId(int assist_card_id, int panel_id) => GetCardDict(assist_card_id).Find(panel_id);

    /// <summary>
    /// Takes a board type, not a card id; GetFromCardId does the translation from a card.
    /// </summary>
    public One? Get(int type, int panel_id) => GetTypeDict(type)?.Find(panel_id);

    /// <summary>
    /// Returns null for an unknown type, where GetCardDict gives an empty board.
    /// </summary>
    public OrderedDictionary<int, One>? GetTypeDict(int type) => dict.Find(type);
}
