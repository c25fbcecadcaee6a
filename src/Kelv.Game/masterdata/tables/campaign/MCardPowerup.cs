namespace KelvApp;

/// <summary>Time-limited boosts, in percent, for one card or for a character's cards.</summary>
public sealed class MCardPowerup(byte[]? bytes)
{
    /// <summary>As a card or character id in a query: all of them.</summary>
    public const int Any = 0;

    public sealed class One(CsvRow row)
    {
        public int card_id { get; } = row.Int("card_id");
        public int event_id { get; } = row.Int("event_id");
        public int chara_id { get; } = row.Int("chara_id");
        public int rarity { get; } = row.Int("rarity");
        public float melody_rate { get; } = row.Float("melody_rate");
        public float rhythm_rate { get; } = row.Float("rhythm_rate");
        public float harmony_rate { get; } = row.Float("harmony_rate");
        public bool main_quest { get; } = row.Positive("main_quest");
        public bool local_quest { get; } = row.Positive("local_quest");
        public bool event_quest { get; } = row.Positive("event_quest");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");

        public bool CoversRarityOf(MCard.One card) => rarity < 1 || rarity == card.rarity;

        internal bool AppliesIn(int questType, int eventId) =>
            questType switch
            {
                0 => event_id == 0,
                QuestType.Main => main_quest,
                QuestType.Local => local_quest,
                QuestType.Event or QuestType.HighScore => event_quest && (event_id == 0 || event_id == eventId),
                _ => true,
            };
    }

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MCardPowerup Create(byte[]? bytes) => new(bytes);

    public List<One> GetEnableCardList(Date date, int questType, int cardId, int eventId) =>
        [
            .. Enabled(date, questType, eventId)
                .Where(one => cardId == Any || one.card_id == cardId)
                .Where(one => one.card_id != 0 || one.chara_id == 0),
        ];

    public List<One> GetEnableCharaList(Date date, int questType, int charaId, int eventId) =>
        [
            .. Enabled(date, questType, eventId)
                .Where(one => (charaId == Any || one.chara_id == charaId) && one.card_id <= 0),
        ];

    IEnumerable<One> Enabled(Date date, int questType, int eventId) =>
        m_List.Where(one => one.AppliesIn(questType, eventId) && Date.BetweenDate(date, one.start_date, one.end_date));
}
