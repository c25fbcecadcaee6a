namespace KelvApp.Tests;

// The confirmation before a jewel purchase tells what the player will hold after it.
public sealed class JewelConfirmTests : ScreenTest
{
    const string After = "UICanvas/BuyDiaConfirm/window_011/Dia_BuyAfter/";

    // A bonus that has not started yet is neither listed nor counted: the server grants only the started ones.
    [Fact]
    public void FreeJewelsAfterCountOnlyTheBonusesThatHaveStarted()
    {
        LoadTables(
            new()
            {
                ["csv/payment"] = "id,name,dia,price,icon\n4,星屑のパック,500,600,0",
                ["csv/payment_omake"] =
                    "id,payment_id,dia,start_date\n1,4,50,\n2,4,30,2020-01-01 00:00:00\n3,4,70,2038-01-01 00:00:00",
            }
        );
        SetUtility("SYS_FMT_PIECEL,×{0}");
        (Player.payment, Player.mc) = (1000, 200);
        var dialog = CurrentScene.CreateSubScene<ShopDialog>();
        (dialog.type, dialog.dialogParam.Param1) = (ShopDialog.Type.DIACONFIRM, 4);
        dialog.StartRoutine(dialog.Drive());
        StepUntil(() => dialog.Get(After + "txt_FreeDia_Num").ActiveInTree);
        Step(App.StepsPerSecond);

        Assert.Equal("1,500", dialog.Get<Text>(After + "txt_PaidDia_Num").Value);
        Assert.Equal("280", dialog.Get<Text>(After + "txt_FreeDia_Num").Value);
        Assert.Equal("1,780", dialog.Get<Text>(After + "txt_AfterDiaNum").Value);
        Assert.True(IsShown("×50") && IsShown("×30"));
        Assert.False(IsShown("×70"));
    }
}
