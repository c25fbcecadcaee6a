/*
 * Shows the box draw's result dialog for chosen prizes and checks the rows, the buttons and the
 * result it ends with. Prizes are given as ids of the box_drop table built in the constructor, and
 * the dialog looks up there what each one brings. Open sets the prizes and the permission for
 * another draw before it starts Drive, then lets two seconds pass so that the buttons can be
 * tapped.
 */
namespace KelvApp.Tests;

public class BoxGachaResultDialogTests : ScreenTest
{
    /// <summary>
    /// Each prize brings one kind of thing: 1 is three books, 2 is 500 coins, 3 is 20 jewels and 4
    /// is a card.
    /// </summary>
    public BoxGachaResultDialogTests()
    {
        LoadTables(
            new()
            {
                ["csv/item"] = "id,name,item_type,limit\n2001,練習曲集,2,9999",
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type,name\n11,1,2,1,1,朝の音",
                ["csv/box_drop"] =
                    "id,event_id,box_order,item_max,card_id,item_id,item_num,dia,money\n"
                    + "1,1,1,9,0,2001,3,0,0\n2,1,1,9,0,0,0,0,500\n3,1,1,9,0,0,0,20,0\n4,1,1,1,11,0,0,0,0",
            }
        );
        SetUtility("result_lottery,抽選結果", "get_box_gacha,景品を獲得しました。", "GACHA_TXT_ONCE_AGAIN,もう一度");
    }

    (BoxGachaResultDialog Dialog, Routine Run) Open(bool runOk, params int[] prizes)
    {
        var dialog = SubScene.Create<BoxGachaResultDialog>();
        // Each argument becomes a draw of its own with count 1, so equal ids arrive as separate
        // entries that the dialog has to add up.
        dialog.SetReward(prizes.Select(prize => (prize, 1)));
        dialog.SetDrawRunButton(runOk);
        var run = dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond * 2);
        return (dialog, run);
    }

    [Fact]
    public void TheListSumsTheBoxsAmountsOfEqualPrizesAndOffersNoSecondDraw()
    {
        // Three draws of three books give ×9 and two of 500 coins give ×1,000. Another draw is
        // allowed here, yet seven prizes still hide its button.
        var (dialog, run) = Open(runOk: true, 1, 1, 1, 2, 2, 3, 4);
        // Three draws of the same book add up their table's amounts; coins and jewels make one row each.
        Assert.True(IsShown("練習曲集"));
        Assert.True(IsShown("×9"));
        Assert.True(IsShown("コイン"));
        Assert.True(IsShown("×1,000"));
        Assert.True(IsShown("ジュエル"));
        Assert.True(IsShown("×20"));
        Assert.True(IsShown("朝の音"));
        Assert.False(IsShown("もう一度"));

        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.Equal(BoxGachaResultDialog.Result.OK, dialog.result);
    }

    [Fact]
    public void OnePrizeOffersTheNextDrawWhenItMayBeMade()
    {
        var (dialog, run) = Open(runOk: true, 2);
        Tap("もう一度");
        StepUntil(() => run.IsDone);
        Assert.Equal(BoxGachaResultDialog.Result.AGAIN, dialog.result);
    }

    [Fact]
    public void NoPrizesEndAtOnce()
    {
        // With nothing to show the routine ends without a tap, and the result is OK, so a caller
        // does not draw again.
        var (dialog, run) = Open(runOk: true);
        Assert.True(run.IsDone);
        Assert.Equal(BoxGachaResultDialog.Result.OK, dialog.result);
    }
}
