/*
 * Holds the amounts common to reward rows, either read from the columns or left at 0 by the empty
 * constructor for a derived constructor or an initializer to set.
 */
namespace KelvApp;

/// <summary>What a quest or a boss pays.</summary>
public class RewardBase
{
    public RewardBase() { }

    public RewardBase(CsvRow row)
    {
        money = row.Int("money");
        dia = row.Int("dia");
        item_id = row.Int("item_id");
        item_num = row.Int("item_num");
        card_id = row.Int("card_id");
    }

    public int money { get; init; }
    public int dia { get; init; }
    public int item_id { get; init; }
    public int item_num { get; init; }
    public int card_id { get; init; }
}
