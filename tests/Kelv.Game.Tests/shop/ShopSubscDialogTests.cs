/*
 * Drives the monthly pass through its purchase dialog and through the panel of benefit icons. The
 * constructor prepares what both tests need: development purchase mode, the pass tables, the texts
 * and canned replies for the purchase commands. The first test taps through the dialogs in order
 * and waits for the routine to end; the second builds a panel by hand and follows its step field
 * as a window opens and closes. Settings and the age check are static, so Dispose puts them back.
 */
namespace KelvApp.Tests;

public sealed class ShopSubscDialogTests : ScreenTest
{
    const int PurchaseStart = 103;
    const int PurchaseFinish = 104;
    const int SubscriptionList = 20911;
    const int LoginBenefit = 20912;

    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the
    /// current settings; Dispose needs this earlier value.
    /// </summary>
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
        // The amount in the button text comes from the money column, so 700 yields 月額700円で加入, the
        // label tapped below. The bar in the info text is shown as a line break.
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
        // Taps look for what is on screen, so each OK waits until the text of its own dialog has
        // appeared.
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
    public void TheBenefitPanelOpensEachIconsWindowWhileShownAndClosesItWhenDestroyed()
    {
        // The node names matter: the test reaches the icons as Benefit1 and so on, counting from
        // 1, and the button through the InfoButton path.
        var page = Kit.Page(
                Kit.Row(
                        "Benefit",
                        12,
                        Enumerable
                            .Range(1, MonthlyPassBenefit.BENEFIT_COUNT)
                            .Select(i =>
                                Kit.Area(
                                    $"Benefit{i}",
                                    128,
                                    124,
                                    Kit.Picture("Icon", null, 72, 72).AtTop(0),
                                    Kit.Area("InfoButton", 128, 124, Kit.PlainButton("button_036_normal").Fill()).Fill()
                                )
                            )
                    )
                    .With(new MonthlyPassBenefit())
            )
            .Spawn();
        var panel = page.Get("UICanvas/Benefit");
        var benefits = panel.Get<MonthlyPassBenefit>();
        Step();
        TapBenefit(panel);
        StepUntil(() => Stage.All<MonthlyPassInfoDialog>().Any());
        Assert.Equal(MonthlyPassBenefit.Step.INFO, benefits.m_Step);
        Step(App.StepsPerSecond);
        var window = Stage.All<MonthlyPassInfoDialog>().Single();
        Assert.Equal("毎日のジュエル", window.Get<Text>("UICanvas/window_011/Info/TitleText").Value);
        Assert.Equal("毎日\n受け取れます", window.Get<Text>("UICanvas/window_011/Info/ContentText").Value);
        Tap("OK");
        StepUntil(() => !Stage.All<MonthlyPassInfoDialog>().Any());
        Step();
        // The step is back at NONE once the window is gone, which leaves the panel ready for
        // another tap.
        Assert.Equal(MonthlyPassBenefit.Step.NONE, benefits.m_Step);

        // Hidden, the panel's routine ends; shown again, it answers taps anew.
        panel.SetActive(false);
        Step();
        panel.SetActive(true);
        Step();
        TapBenefit(panel);
        StepUntil(() => Stage.All<MonthlyPassInfoDialog>().Any());

        // The window is open at this point, so its absence two steps later shows that destroying
        // the page took it along.
        page.Destroy();
        Step(2);
        Assert.Empty(Stage.All<MonthlyPassInfoDialog>());
    }

    static void TapBenefit(Node panel) => PressAndLift(panel.Get("Benefit1/InfoButton/button_036_normal"));
}
