/*
 * Checks that RewardListDialog.SummarizeList merges rewards of the same kind and id and sorts the
 * lines.
 */
namespace KelvApp.Tests;

public class RewardListDialogTests
{
    /// <summary>
    /// Tuples compare by value. Null becomes an empty array here, so the null case asks
    /// SummarizeList directly.
    /// </summary>
    static (int, int, int)[] Lines(IEnumerable<RewardListDialog.Reward>? rewards) =>
        [.. (RewardListDialog.SummarizeList(rewards) ?? []).Select(reward => (reward.Type, reward.Id, reward.Num))];

    [Fact]
    public void Equal_rewards_are_added_up_into_one_line_ordered_by_kind_and_then_id()
    {
        // Out of order on purpose: money adds up to 500 + 250 = 750 and item 2003 to 2 + 3 = 5.
        RewardListDialog.Reward[] given =
        [
            new(ItemType.ITEM, 2003, 2),
            new(ItemType.MONEY, 0, 500),
            new(ItemType.ITEM, 2001, 1),
            new(ItemType.ITEM, 2003, 3),
            new(ItemType.CARD, 40, 1),
            new(ItemType.MONEY, 0, 250),
        ];

        Assert.Equal(
            [(ItemType.MONEY, 0, 750), (ItemType.CARD, 40, 1), (ItemType.ITEM, 2001, 1), (ItemType.ITEM, 2003, 5)],
            Lines(given)
        );
        Assert.Empty(Lines([]));
        Assert.Null(RewardListDialog.SummarizeList(null));
    }
}
