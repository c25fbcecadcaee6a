namespace KelvApp.Tests;

// A goods bought for jewels through its quantity and check windows, against a scripted server.
public sealed class ShopGoodsPurchaseTests : ScreenTest
{
    // The purchase request goes out with no connecting mark; the reply's totals replace the player's, and the
    // completion window names the goods and lists what two of it hold.
    [Fact]
    public void TwoSetsAreBoughtQuietlyAndTheirContentsListed()
    {
        LoadTables(
            new()
            {
                ["csv/payment_item"] = "id,name,price,buy_limit,type,comment\n7,練習|セット,120,0,2,説明",
                ["csv/payment_item_set"] = "id,payment_item_item_id,item_id,item_num\n70,7,2001,3",
                ["csv/item"] = "id,name,item_type,limit\n2001,練習曲集,2,9999",
            }
        );
        SetUtility("mc_max,99999", "payment_max,99999");
        (Player.mc, Player.payment) = (500, 0);
        Serve(20901, "\"pgem\":0,\"fgem\":260,\"mny\":0,\"frpt\":0,\"items\":[{\"id\":2001,\"qty\":6}]");
        var markWhenSent = RecordMarkWhenSent();
        var dialog = CurrentScene.CreateSubScene<ShopDialog>();
        (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.ITEMBUY, 7);
        var drive = dialog.StartRoutine(dialog.Drive());

        Tap("＋");
        Tap("購入する");
        StepUntil(() => IsShown("練習セット") && IsShown("×6"));
        Tap("購入する");
        StepUntil(() => IsShown("練習セットを購入しました。"));

        Assert.False(markWhenSent[20901]);
        Assert.True(IsShown("練習曲集"));
        Assert.Equal((260, 6, 2), (Player.coin, Player.HaveItemNum(2001), Player.GetItemShopLimit(7, false, false)));
        Tap("OK");
        StepUntil(() => drive.IsDone);
        Assert.True(dialog.isBuy);
    }

    // The single goods' check and completion windows are set up hidden; their routines close on their buttons and the
    // back key, and the check's legal link runs its notice and leaves the window open.
    [Fact]
    public void TheSingleGoodsWindowsStartHiddenAndCloseOnTheirButtons()
    {
        var dialog = CurrentScene.CreateSubScene<ShopDialog>();
        var (check, done) = (dialog.itemBuyCheckDialog, dialog.compDialog);
        Assert.False(check.tf.ActiveSelf || done.tf.ActiveSelf);

        int notices = 0;
        check.SetButton(() => Notice(() => notices++));
        check.SetActive(true);
        var checking = dialog.StartRoutine(check.Update());
        Step(App.StepsPerSecond);
        check.ButtonRes = ShopDialog.ItemCheckDialog.TOKUSHO;
        Step(App.StepsPerSecond);
        Assert.Equal((1, 0, false), (notices, check.ButtonRes, checking.IsDone));
        Tap("キャンセル");
        StepUntil(() => checking.IsDone);
        Assert.Equal(2, check.ButtonRes);

        check.ButtonRes = 0;
        checking = dialog.StartRoutine(check.Update());
        Step(App.StepsPerSecond);
        PressBack();
        StepUntil(() => checking.IsDone);
        Assert.Equal(0, check.ButtonRes);

        done.SetActive(true);
        var closing = dialog.StartRoutine(done.Update());
        Tap("OK");
        StepUntil(() => closing.IsDone);
        Assert.Equal(1, done.ButtonRes);
        closing = dialog.StartRoutine(done.Update());
        Step(App.StepsPerSecond);
        PressBack();
        StepUntil(() => closing.IsDone);
    }

    static IEnumerator Notice(Action seen)
    {
        seen();
        yield break;
    }
}
