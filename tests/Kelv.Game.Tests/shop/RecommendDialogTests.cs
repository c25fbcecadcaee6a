namespace KelvApp.Tests;

public sealed class RecommendDialogTests : ScreenTest
{
    const string Payments =
        "id,name,dia,price,icon,subscription_recommended\n4,今月の|パック,500,600,0,1\n5,別のパック,300,480,2,0";

    void LoadSchedule(string rows) =>
        LoadTables(
            new()
            {
                ["csv/payment"] = Payments,
                ["csv/payment_recommended"] = "id,Type,ListId,PostType,Priority,StartDate,EndDate\n" + rows,
            }
        );

    [Fact]
    public void TheScheduleNamesTheOfferForThePlayerAndOnlyInItsMonths()
    {
        LoadSchedule(
            "1,3,1,10,1,2026-09-01 00:00:00,2026-09-30 23:59:59\n"
                + "2,2,4,10,1,2026-10-01 00:00:00,2026-10-31 23:59:59\n"
                + "3,3,1,1,1,2026-01-01 00:00:00,2038-01-01 00:00:00"
        );
        var pack = Master.mPayment.Get("4");
        var september = new Date("2026/09/15 12:00:00");
        var october = new Date("2026/10/15 12:00:00");
        Assert.True(RecommendDialog.IsScheduled(null, september));
        Assert.False(RecommendDialog.IsScheduled(pack, september));
        Assert.False(RecommendDialog.IsScheduled(null, october));
        Assert.True(RecommendDialog.IsScheduled(pack, october));
        // The shop's own strip does not make an offer at home.
        Assert.False(RecommendDialog.IsScheduled(null, new Date("2026/08/15 12:00:00")));
        Assert.False(RecommendDialog.IsScheduled(Master.mPayment.Get("5"), october));
    }

    [Fact]
    public void APackShowsItsNameOnTwoLinesAndTheBackKeyDeclines()
    {
        LoadSchedule("");
        SetUtility("monthly_pass,月間パス");
        var dialog = CurrentScene.CreateSubScene<RecommendDialog>();
        dialog.SetType(RecommendDialog.TYPE.LIMITED_ITEM);
        dialog.SetShopItem(Master.mPayment.Get("4"));
        dialog.SetShopItem(null);
        var drive = dialog.StartRoutine(dialog.Drive());
        StepUntil(() => dialog.Get("UICanvas/RecommendDialog_LimitedPack").ActiveSelf);
        Step(App.StepsPerSecond);
        Assert.Equal(
            "今月の\nパック",
            dialog.Get<Text>("UICanvas/RecommendDialog_LimitedPack/Item_Pack/txt_ItemName").Value
        );
        Assert.False(dialog.Get("UICanvas/RecommendDialog_MonthlyPass").ActiveSelf);
        Assert.Equal(SimpleDialog.Result.NONE, dialog.m_Result);

        PressBack();
        StepUntil(() => drive.IsDone);
        Assert.Equal(SimpleDialog.Result.NG, dialog.m_Result);
    }

    [Fact]
    public void ThePassWithoutAProductHasNoNameAndItsButtonGoesToTheShop()
    {
        LoadSchedule("");
        SetUtility("monthly_pass,月間パス");
        var dialog = CurrentScene.CreateSubScene<RecommendDialog>();
        dialog.SetType(RecommendDialog.TYPE.MONTHLY_PASS);
        var drive = dialog.StartRoutine(dialog.Drive());
        Tap("月間パス");
        StepUntil(() => drive.IsDone);
        Assert.Equal(SimpleDialog.Result.OK, dialog.m_Result);
        Assert.Equal("", dialog.Get<Text>("UICanvas/RecommendDialog_MonthlyPass/Item_Pack/txt_ItemName").Value);
    }
}
