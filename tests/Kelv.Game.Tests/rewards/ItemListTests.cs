/*
 * Checks which lucky bag a banner jump opens in the item list. BagToOpen reads the jump's kind and
 * its text parameter from JumpData and looks for a running item gacha with that lottery item. It
 * gives null for another kind of jump, text that is not a number, an item with no gacha, or a
 * gacha that has ended.
 */
namespace KelvApp.Tests;

public sealed class ItemListTests : GameTest
{
    [Theory]
    [InlineData(MypageBanner.Jump.OPEN_LUCKY_BAG, "20", 20)]
    [InlineData(MypageBanner.Jump.OPEN_LUCKY_BAG, "21", 21)]
    [InlineData(MypageBanner.Jump.OPEN_LUCKY_BAG, "22", null)]
    [InlineData(MypageBanner.Jump.OPEN_LUCKY_BAG, "99", null)]
    [InlineData(MypageBanner.Jump.OPEN_LUCKY_BAG, "bag", null)]
    [InlineData(JumpData.NoBannerJump, "20", null)]
    public void ABannerJumpOpensTheBagOfAnyRunningItemGacha(int param, string bag, int? opened)
    {
        // Item 20 has no item row and 21 is of another kind: the running gacha alone decides.
        Master.mItem = MItem.Create(Csv("id,item_type", "21,8", "22,12"));
        // Empty dates count as running, so bags 20 and 21 open, while the period of 22 ended in
        // 2000.
        Master.mItemGachaGroup = MItemGachaGroup.Create(
            Csv(
                "id,lottery_item_id,start_date,end_date",
                "1,20,,",
                "2,21,,",
                "3,22,2000/01/01 00:00:00,2000/01/02 00:00:00"
            )
        );
        // JumpData is a shared instance, so it is created anew before the case's parameters are
        // written into it.
        JumpData.CreateInstance();
        (JumpData.Get().banner_jump_param, JumpData.Get().banner_jump_param_str) = (param, bag);

        Assert.Equal(opened, ItemListWindow.BagToOpen(JumpData.Get()));
    }
}
