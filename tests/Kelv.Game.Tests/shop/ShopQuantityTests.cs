namespace KelvApp.Tests;

// The quantity window of a goods: "最大" picks as many as the jewels and the limit allow.
public sealed class ShopQuantityTests : ScreenTest
{
    const string Window = "UICanvas/BuyConfirm/window_011/";

    [Theory]
    // Jewels for four at 120 each.
    [InlineData(500, 0, 0, "4")]
    // A daily limit of 3, one bought today: two more at most.
    [InlineData(5000, 3, 1, "2")]
    // All three of today's bought: the count stays at 1 and the count error is shown.
    [InlineData(5000, 3, 3, "1")]
    // Plenty of jewels and no limit.
    [InlineData(2400, 0, 0, "20")]
    public void TheMostThatCanBeBoughtFollowsTheJewelsAndTheDaysLimit(
        int jewels,
        int dailyLimit,
        int boughtToday,
        string count
    )
    {
        LoadTables(
            new()
            {
                ["csv/payment_item"] =
                    "id,name,price,buy_limit,reset_day,start_date,end_date,type,comment\n"
                    + $"7,練習セット,120,{dailyLimit},1,2020-01-01 00:00:00,2038-01-01 00:00:00,2,説明",
            }
        );
        SetUtility("SYS_CONTENT_ERR_PLUS,これ以上増やせません");
        (Player.mc, Player.payment) = (jewels, 0);
        Player.AddItemShop(7, boughtToday);
        var dialog = CurrentScene.CreateSubScene<ShopDialog>();
        (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.ITEMBUY, 7);
        dialog.StartRoutine(dialog.Drive());
        StepUntil(() => dialog.Get(Window + "BuyNum/label_BuyNum/txt_BuyNum").ActiveInTree);

        Tap("最大");

        Assert.Equal(count, dialog.Get<Text>(Window + "BuyNum/label_BuyNum/txt_BuyNum").Value);
        // At the most, plus can add nothing and shows so.
        Assert.True(dialog.Get<QRWCommonButton>(Window + "BuyNum/Btn_Plus/button_034_normal").m_IsDisable);
        Assert.Equal(count == "1", IsShown("これ以上増やせません"));
    }

    [Theory]
    // Three at 120 jewels each.
    [InlineData(120, 0, "価格：ジュエル360個")]
    // A coin goods has no jewel price, and the notice, which counts jewels, says none.
    [InlineData(0, 500, "価格：ジュエル0個")]
    public void TheSalesTermsStateTheJewelPriceOfTheCountChosen(int price, int gold, string stated)
    {
        LoadTables(
            new()
            {
                ["csv/payment_item"] =
                    "id,name,price,gold,buy_limit,type,comment\n" + $"7,練習セット,{price},{gold},0,2,説明",
            }
        );
        SetUtility("special_commercial_code_link,表記を見る", "special_commercial_code_text_21,価格：ジュエル{0}個");
        (Player.mc, Player.payment, Player.money) = (360, 0, 1500);
        var dialog = CurrentScene.CreateSubScene<ShopDialog>();
        (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.ITEMBUY, 7);
        dialog.StartRoutine(dialog.Drive());
        const string NoLimit = "UICanvas/BuyConfirm_Nolimit/window_011/";
        StepUntil(() => dialog.Get(NoLimit + "BuyNum/label_BuyNum/txt_BuyNum").ActiveInTree);

        Tap("最大");
        Assert.Equal("3", dialog.Get<Text>(NoLimit + "BuyNum/label_BuyNum/txt_BuyNum").Value);
        Tap("表記を見る");

        StepUntil(() => IsShown(stated));
    }
}
