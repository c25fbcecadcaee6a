/*
 * Plays one spin of the roulette dialog against a served reply and checks that a prize is
 * presented only when the drop belongs to the dialog's group. The constructor sets up a group with
 * drops 1 and 2, paid for with one bag a play, and gives the player five bags.
 */
namespace KelvApp.Tests;

public sealed class RoulettePlayTests : ScreenTest
{
    const int Bag = 30;

    public RoulettePlayTests()
    {
        LoadTables(
            new()
            {
                ["csv/item"] = $"id,name,item_type,limit\n{Bag},商店街の福袋,12,99\n31,松脂,8,999",
                ["csv/item_gacha_group"] = $"id,lottery_item_id,lottery_item_qty\n1,{Bag},1",
                ["csv/item_gacha_drop"] = "id,group_id,position,item_id,item_num,rarity\n1,1,1,31,2,1\n2,1,2,31,5,2",
            }
        );
        SetUtility(
            "SYS_TXT_OK,OK",
            "lucky_bag_default,1",
            "lucky_bag_max,10",
            "lucky_bag_count,{0}個",
            "lucky_bag_unknown,景品を表示できません"
        );
        Player.SetItem(Bag, 5);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(99, false)]
    public void OnlyAPrizeOfTheGroupIsPresentedAsWon(int dropId, bool presented)
    {
        Serve(
            21605,
            $$"""
            "gachaDropIDs":[{{dropId}}],"items":[{"id":{{Bag}},"qty":4}]
            """
        );
        var dialog = CurrentScene.CreateSubScene<RouletteDialog>();
        dialog.SetItemGacha(1);
        dialog.StartRoutine(dialog.Drive());

        Tap("まわす");
        bool won = false;
        // Waits for either outcome, so a wrong one fails the assertion below instead of stalling.
        StepUntil(() => (won |= IsShown("GET!")) || IsShown("景品を表示できません"));

        Assert.Equal(presented, won);
        // The bag is spent even when the prize cannot be shown.
        Assert.Equal(4, Player.HaveItemNum(Bag));
    }
}
