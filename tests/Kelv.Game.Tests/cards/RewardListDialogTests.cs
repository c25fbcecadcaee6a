namespace KelvApp.Tests;

public class RewardListDialogTests
{
    [Fact]
    public void Equal_rewards_are_added_up_into_one_line_ordered_by_kind_and_then_id()
    {
        RewardListDialog.Reward[] given =
        [
            new(ItemType.ITEM, 2003, 2),
            new(ItemType.MONEY, 0, 500),
            new(ItemType.ITEM, 2001, 1),
            new(ItemType.ITEM, 2003, 3),
            new(ItemType.CARD, 40, 1),
            new(ItemType.MONEY, 0, 250),
        ];

        var shown = RewardListDialog.SummarizeList(given);

        Assert.Equal(
            [
                new(ItemType.MONEY, 0, 750),
                new(ItemType.CARD, 40, 1),
                new(ItemType.ITEM, 2001, 1),
                new RewardListDialog.Reward(ItemType.ITEM, 2003, 5),
            ],
            shown
        );
        Assert.Empty(RewardListDialog.SummarizeList([]));
    }
}
