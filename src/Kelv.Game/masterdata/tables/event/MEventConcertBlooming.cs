/*
 * Groups rows by character and works out a bonus from limit-over steps and rarity. The overload
 * for an owned card finds its character and rarity in the card table, then passes them to the one
 * that calculates. That one also needs the character to be on the event's current bonus list.
 */
namespace KelvApp;

/// <summary>The extra bonus of a bonus character's card for each limit-over step.</summary>
public sealed class MEventConcertBlooming(byte[]? bytes)
{
    /// <summary>
    /// A row with this event id serves as the character's fallback.
    /// </summary>
    const int AnyEvent = 0;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int event_id { get; } = row.Int("event_id");
        public int bonus_n { get; } = row.Int("bonus_n");
        public int bonus_r { get; } = row.Int("bonus_r");
        public int bonus_sr { get; } = row.Int("bonus_sr");
        public int bonus_ssr { get; } = row.Int("bonus_ssr");
    }

    public OrderedDictionary<int, List<One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.chara_id);

    public static MEventConcertBlooming Create(byte[]? bytes) => new(bytes);

    public List<One> GetList(int chara_id) => dict.Find(chara_id) ?? [];

    /// <summary>
    /// The event's own row wins even when the fallback row comes earlier in the file.
    /// </summary>
    public One? Get(int chara_id, int event_id) =>
        GetList(chara_id).Find(one => one.event_id == event_id)
        ?? GetList(chara_id).Find(one => one.event_id == AnyEvent);

    /// <summary>
    /// No card, or one missing from the card table, gives 0.
    /// </summary>
    public int GetBloomBonusValue(HaveCard? haveCard, int event_id) =>
        haveCard is not null && MasterData.Get().mCard.Get(haveCard.card_id) is { } card
            ? GetBloomBonusValue(card.chara_id, card.rarity, haveCard.limitOver, event_id)
            : 0;

    public int GetBloomBonusValue(int chara_id, int rarity, int limitover, int event_id)
    {
        var bonusCharas = MasterData.Get().mEventBonusCard?.GetCharaList(event_id) ?? [];
        // Both are required: a currently valid bonus for the character and a row here.
        if (!bonusCharas.Exists(bonus => bonus.chara_id == chara_id) || Get(chara_id, event_id) is not { } one)
            return 0;
        // Any other rarity earns nothing.
        int perStep = rarity switch
        {
            CardRarity.N => one.bonus_n,
            CardRarity.R => one.bonus_r,
            CardRarity.SR => one.bonus_sr,
            CardRarity.SSR => one.bonus_ssr,
            _ => 0,
        };
        // An SR card with bonus_sr 4 at limit-over 3 gives 12; at limit-over 0 the result is 0.
        return limitover * perStep;
    }
}
