/*
 * Reads the reward columns shared by the row classes of the bingo tables, which pass their CsvRow
 * down.
 */
namespace KelvApp;

/// <summary>The reward columns of the bingo tables.</summary>
public abstract class BingoDropBase(CsvRow row)
{
    public int card_id { get; } = row.Int("card_id");
    public int item_id { get; } = row.Int("item_id");
    public int item_num { get; } = row.Int("item_num");
    public int dia { get; } = row.Int("dia");
    public int money { get; } = row.Int("money");
}
