namespace KelvApp.Tests;

public sealed class ShopSubscDialogTests : ScreenTest
{
    const int PurchaseStart = 103;
    const int PurchaseFinish = 104;
    const int SubscriptionList = 20911;
    const int LoginBenefit = 20912;

    readonly GameSettings settings = GameSettings.Current;

    public ShopSubscDialogTests()
    {
        GameSettings.Current = new() { PurchaseMode = ConstData.PURCHASE_MODE.DEVELOP };
        LoadTables(
            new()
            {
                ["csv/payment_subscription"] = "id,name,money\n1,月間パス,700",
                ["csv/payment_subscription_version"] = "id,goods_id,version,start_date,end_date\n1,1,1,,",
            }
        );
        SetUtility(
            "JWLSHP_FMT_BUY_PASS,月額{0}円で加入",
            "JWLSHP_FMT_BOUGHT_PASS,加入中（月額{0}円）",
            "PASS_FMT_BUY_CONFIRM,月額{0}円で加入しますか？",
            "PremiumPass_title_01,毎日のジュエル",
            "PremiumPass_info_01,毎日|受け取れます"
        );
        UserData.isAgeCheck = UserData.AgeCheck.SET;
        Player.m_OneTimeShopMonthly = Tutorial.OneTimeStep.END;
        Serve(PurchaseStart, "\"payload\":\"p-1\",\"productID\":\"sub_1\"");
        Serve(PurchaseFinish);
        Serve(LoginBenefit, "\"gifts\":[]");
        Serve(SubscriptionList, "\"subscriptionList\":[]");
    }

    public override void Dispose()
    {
        GameSettings.Current = settings;
        UserData.isAgeCheck = UserData.AgeCheck.NONE;
        base.Dispose();
    }

    [Fact]
    public void ATestPurchaseOfThePassClosesTheDialogOnceItsGiftIsCollected()
    {
        var dialog = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<ShopSubscDialog>());
        Tap("月額700円で加入");
        Tap("購入する");
        StepUntil(() => IsShown("定期購入課金処理開始"));
        Tap("OK");
        StepUntil(() => IsShown("これはダミーの課金処理です。"));
        Tap("OK");
        StepUntil(() => IsShown("購入完了"));
        Tap("OK");
        StepUntil(() => dialog!.IsDone);
        Assert.Contains(LoginBenefit, Commands);
    }

    [Fact]
    public void ABenefitOpenAboveThePassHoldsTheBackKeyUntilItCloses()
    {
        var dialog = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<ShopSubscDialog>());
        StepUntil(() => IsShown("月額700円で加入"));
        Step(App.StepsPerSecond);
        // A benefit is named only in its own window, opened by a tap on its icon.
        Assert.False(IsShown("毎日のジュエル"));
        var benefit = Stage
            .All<ShopSubscDialog>()
            .Single()
            .Get("UICanvas/Subsc/window_014/window_011/Benefit/Benefit1/InfoButton/button_036_normal");
        var point = Camera.Of(benefit).ScreenRectOf(benefit).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        StepUntil(() => Stage.All<MonthlyPassInfoDialog>().Any());
        Step(App.StepsPerSecond);
        Assert.Equal(
            "毎日\n受け取れます",
            Stage.All<MonthlyPassInfoDialog>().Single().Get<Text>("UICanvas/window_011/Info/ContentText").Value
        );
        Assert.True(IsShown("毎日のジュエル"));

        PressBack();
        Step(App.StepsPerSecond);
        Assert.Single(Stage.All<MonthlyPassInfoDialog>());
        Assert.False(dialog!.IsDone);

        Tap("OK");
        StepUntil(() => !Stage.All<MonthlyPassInfoDialog>().Any());
        PressBack();
        StepUntil(() => dialog.IsDone);
    }
}
