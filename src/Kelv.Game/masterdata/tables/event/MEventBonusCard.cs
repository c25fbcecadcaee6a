/*
 * Groups bonus rows by event at construction, then filters them by period at each call. Character
 * and card look-ups both start from the rows valid now and keep those with the matching id above
 * 0. Look-ups without an event id first ask the schedule which events are running and join their
 * card rows.
 */
namespace KelvApp;

/// <summary>The characters and cards that earn a bonus in an event.</summary>
public sealed class MEventBonusCard(byte[]? bytes)
{
    public sealed class One(CsvRow row) : BonusCardOne(row)
    {
        public int event_id { get; } = row.Int("event_id");
        public Date? start_date { get; } = row.ReleaseDate("start_date");
        public Date? end_date { get; } = row.ReleaseDate("end_date");

        public bool IsValid => Schedule.Includes(start_date, end_date);
    }

    public OrderedDictionary<int, List<One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.event_id);

    public static MEventBonusCard Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// A row with both ids filled appears in this list and in the card list.
    /// </summary>
    public List<One> GetCharaList(int event_id) => Valid(event_id).FindAll(one => one.chara_id > 0);

    public List<One> GetCardList(int event_id) => Valid(event_id).FindAll(one => one.card_id > 0);

    public List<int> GetCardIDList(int event_id) => GetCardList(event_id).ConvertAll(one => one.card_id);

    /// <summary>The card bonuses of every event being played now.</summary>
    public List<One> GetCardList()
    {
        // Without a schedule table no event counts as running.
        var running = MasterData.Get().mEventSchedule?.GetOpendSchedule(Util.JapaneseDate()) ?? [];
        // A card in two running events appears twice, and the value look-up then uses the first.
        return [.. running.SelectMany(run => GetCardList(run.event_id))];
    }

    public List<int> GetCardIDList() => GetCardList().ConvertAll(one => one.card_id);

    /// <summary>
    /// Uses the base rate alone; limit-over steps add nothing here.
    /// </summary>
    public int GetCharaBonusValue(int event_id, int chara_id) =>
        GetCharaList(event_id).Find(one => one.chara_id == chara_id)?.bonus_rate ?? 0;

    /// <summary>
    /// With bonus_rate 20 and bonus_limitover_rate 5, a card at limit-over 3 gives 20 + 3 * 5 = 35;
    /// an unlisted card gives 0.
    /// </summary>
    public int GetCardBonusValue(int event_id, int card_id, int limitover) =>
        CardBonus(GetCardList(event_id), card_id, limitover);

    public int GetCardBonusValue(int card_id, int limitover) => CardBonus(GetCardList(), card_id, limitover);

    /// <summary>The bonus of the first row of the list for the card, for screens that hold the running rows.</summary>
    public static int CardBonus(List<One> bonuses, int card_id, int limitover) =>
        bonuses.Find(one => one.card_id == card_id)?.RateAt(limitover) ?? 0;

    /// <summary>
    /// An unknown event gives an empty list without a trace.
    /// </summary>
    List<One> Valid(int event_id) => dict.Find(event_id)?.FindAll(one => one.IsValid) ?? [];
}
