namespace KelvApp;

/// <summary>The reward columns that the point, ranking and total-point tables share; 0 gives none of a kind.</summary>
public abstract class EventRewardOne(CsvRow row)
{
    public int money { get; } = row.Int("money");
    public int dia { get; } = row.Int("dia");
    public int fp { get; } = row.Int("fp");
    public int item_id { get; } = row.Int("item_id");
    public int item_num { get; } = row.Int("item_num");
    public int card_id { get; } = row.Int("card_id");
    public int avatar_id { get; } = row.Int("avatar_id");
    public int achievement_id { get; } = row.Int("achievement_id");
    public int gallerybgm_id { get; } = row.Int("gallerybgm_id");
    public int poster_id { get; } = row.Int("poster_id");
}
