namespace KelvApp.Tests;

public sealed class OptionMenuTests : MenuTest
{
    const int SetSwitches = 22201,
        GetSwitches = 22202;

    const string NothingCached = "消せるキャッシュはありません";

    public OptionMenuTests()
    {
        Serve(GetSwitches);
        Serve(SetSwitches);
    }

    [Fact]
    public void TheCacheClearBlursThePageUntilItsLastDialogHasClosed()
    {
        SetUtility("CACHE_CLEAR_NONE," + NothingCached);
        Directory.CreateDirectory(App.Assets.CacheFolder);
        var options = Open<OptionMenu>();
        var blur = options.Get<BlurEffect>("DLGCanvas/Camera/BlurCamera");

        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");
        Assert.True(blur.Enabled);
        TapPart(options, "DataRepair/Btn_Cancel/button_038_normal");
        Assert.Equal((false, 0), (blur.Enabled, Commands.Count(command => command == SetSwitches)));

        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");
        TapPart(options, "DataRepair/Btn_OK/button_036_normal");
        StepUntil(() => IsShown(NothingCached));
        Assert.Equal((true, 1), (blur.Enabled, Commands.Count(command => command == SetSwitches)));
        Tap("OK");
        Assert.False(blur.Enabled);
    }
}
