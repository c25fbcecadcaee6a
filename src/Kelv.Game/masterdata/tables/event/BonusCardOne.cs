namespace KelvApp;

/// <summary>A bonus for every card of a character, or for one card.</summary>
public abstract class BonusCardOne(CsvRow row)
{
    public int chara_id { get; } = row.Int("chara_id");
    public int card_id { get; } = row.Int("card_id");
    public int bonus_rate { get; } = row.Int("bonus_rate");

    /// <summary>Added to a card's bonus once for each limit-over step.</summary>
    public int bonus_limitover_rate { get; } = row.Int("bonus_limitover_rate");

    public int RateAt(int limitOver) => bonus_rate + limitOver * bonus_limitover_rate;
}
