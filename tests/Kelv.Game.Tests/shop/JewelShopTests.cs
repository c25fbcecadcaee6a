namespace KelvApp.Tests;

/// <summary>The jewel shop against a scripted server.</summary>
public sealed class JewelShopTests : ScreenTest
{
    const string LineUp = "\"lineUp\":[{\"goodsID\":1,\"productID\":\"con_1\",\"tol\":0,\"mon\":0}],\"gdscnts\":[]";

    readonly UserData.AgeCheck ageCheck = UserData.isAgeCheck;

    public override void Dispose()
    {
        UserData.isAgeCheck = ageCheck;
        base.Dispose();
    }

    // The purchase counts and the age question are asked for quietly; only the poster list shows the connecting mark.
    [Fact]
    public void OpeningAsksForCountsAndAgeWithoutTheConnectingMark()
    {
        UserData.isAgeCheck = UserData.AgeCheck.NONE;
        Player.m_IsLoadOpenPosterList = true;
        Serve(100, LineUp);
        Serve(101, "\"requireInit\":0");
        var markWhenSent = RecordMarkWhenSent();

        var shop = CurrentScene.CreateSubScene<ShopDiaBuyDialog>();
        shop.StartRoutine(shop.Drive());
        StepUntil(() => shop.Get("UICanvas/Dia").ActiveSelf);

        Assert.Equal(new Dictionary<int, bool> { [100] = false, [101] = false }, markWhenSent);
        Assert.Equal(UserData.AgeCheck.SET, UserData.isAgeCheck);
    }

    // The shop top registers under its connecting mark and logs it; the jewel and pass dialogs register quietly.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABirthMonthGivenAtAPurchaseIsRegisteredUnderTheMarkOnlyWhereAsked(bool isConnecting)
    {
        UserData.isAgeCheck = UserData.AgeCheck.NOTSET;
        Serve(105);
        var markWhenSent = RecordMarkWhenSent();
        App.Host.DebugMode = true;
        using var log = new CapturedLog();

        var shop = CurrentScene.CreateSubScene<ShopDiaBuyDialog>();
        var run = shop.StartRoutine(ShopDiaBuyDialog.RegisterAge(shop, isConnecting));
        Tap("OK");
        Tap("登録する");
        Tap("OK");
        StepUntil(() => run.IsDone);

        Assert.Equal(new Dictionary<int, bool> { [105] = isConnecting }, markWhenSent);
        Assert.Equal(UserData.AgeCheck.SET, UserData.isAgeCheck);
        Assert.Equal(isConnecting, log.Text.Contains("Bath__"));
    }
}
