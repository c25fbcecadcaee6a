namespace KelvApp.Tests;

/// <summary>The shop's main routine takes the requests that its buttons leave, one cycle at a time.</summary>
public sealed class ShopRequestTests : SampleServerTest
{
    public ShopRequestTests() => LogInVeteran();

    static IEnumerator Whole(ShopTop shop)
    {
        yield return shop.StartDrive();
        yield return shop.SlideIn__();
        yield return shop.Drive();
    }

    [Fact]
    public void ATapThatLandsWhileTheTabChangesIsServedInTheSameCycle()
    {
        Player.m_OneTimeShopTopStep = Tutorial.OneTimeStep.END;
        var shop = CurrentScene.CreateSubScene<ShopTop>();
        shop.StartRoutine(Whole(shop));
        StepUntil(() => shop.shopTab is not null && IsShown("ジュエル1500個"));
        Step(App.StepsPerSecond);

        // The jewel tab is asked for; its change takes a frame, and in that frame the player taps a pack's info.
        (shop.shopType, shop.DialogType, shop.shopScene) = (
            ShopTop.ShopType.DIA,
            ShopTop.ShopType.DIA,
            ShopTop.ShopScene.TAB_CHANGE
        );
        Step();
        var pack = Master.mPayment.GetDict().First(pack => pack.subscription_id <= 0);
        (shop.itemInfo.type, shop.itemInfo.id) = (
            MPaymentRecommended.MPaymentRecommendedTypeDIA,
            Util.ParseInt(pack.payment_id)
        );
        shop.shopScene = ShopTop.ShopScene.PAYMENT_INFO;

        StepUntil(() => shop.m_SubScenes.OfType<ShopDialog>().Any());
        Assert.Equal(ShopTop.ShopType.DIA, shop.shopType);
    }
}
