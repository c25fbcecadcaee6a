/*
 * Runs the recommendation dialog as a limited pack and as a monthly pass, and checks which window
 * shows, how the name is written and which result each way out leaves. The type, and the shop item
 * if there is one, are set before Drive starts.
 */
namespace KelvApp.Tests;

public sealed class RecommendDialogTests : ScreenTest
{
    const string Payments =
        "id,name,dia,price,icon,subscription_recommended\n4,今月の|パック,500,600,0,1\n5,別のパック,300,480,2,0";

    static void LoadPayments() => LoadTables(new() { ["csv/payment"] = Payments });

    [Fact]
    public void APackShowsItsNameOnTwoLinesAndTheBackKeyDeclines()
    {
        LoadPayments();
        SetUtility("monthly_pass,月間パス");
        var dialog = CurrentScene.CreateSubScene<RecommendDialog>();
        dialog.SetType(RecommendDialog.TYPE.LIMITED_ITEM);
        dialog.SetShopItem(Master.mPayment.Get("4"));
        // A null item after a real one must not clear it: the pack's name is still expected below.
        dialog.SetShopItem(null);
        var drive = dialog.StartRoutine(dialog.Drive());
        StepUntil(() => dialog.Get("UICanvas/RecommendDialog_LimitedPack").ActiveSelf);
        Step(App.StepsPerSecond);
        // The bar in the table's name becomes the line break.
        Assert.Equal(
            "今月の\nパック",
            dialog.Get<Text>("UICanvas/RecommendDialog_LimitedPack/Item_Pack/txt_ItemName").Value
        );
        Assert.False(dialog.Get("UICanvas/RecommendDialog_MonthlyPass").ActiveSelf);
        // Still NONE while the dialog is open, so the NG below comes from the back key.
        Assert.Equal(SimpleDialog.Result.NONE, dialog.m_Result);

        PressBack();
        StepUntil(() => drive.IsDone);
        Assert.Equal(SimpleDialog.Result.NG, dialog.m_Result);
    }

    [Fact]
    public void ThePassWithoutAProductHasNoNameAndItsButtonGoesToTheShop()
    {
        LoadPayments();
        SetUtility("monthly_pass,月間パス");
        var dialog = CurrentScene.CreateSubScene<RecommendDialog>();
        dialog.SetType(RecommendDialog.TYPE.MONTHLY_PASS);
        var drive = dialog.StartRoutine(dialog.Drive());
        Tap("月間パス");
        StepUntil(() => drive.IsDone);
        Assert.Equal(SimpleDialog.Result.OK, dialog.m_Result);
        // No shop item was set, and the name is then left empty while the button still works.
        Assert.Equal("", dialog.Get<Text>("UICanvas/RecommendDialog_MonthlyPass/Item_Pack/txt_ItemName").Value);
    }
}
