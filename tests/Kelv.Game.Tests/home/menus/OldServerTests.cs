/*
 * Runs the option menu and the profile as they behave against a server one version below
 * Version_1_06_20. The constructor lowers the static server version before a test opens its
 * screen, so the screen meets the old version from the start. The tests then check what is hidden,
 * what is still sent and which layout appears.
 */
namespace KelvApp.Tests;

public sealed class OldServerTests : MenuTest
{
    const int GetProgress = 20510,
        SetSwitches = 22201,
        GetSwitches = 22202;

    public OldServerTests() => ConstData.ServerVersion = ConstData.Version_1_06_20 - 1;

    [Fact]
    public void HiddenNotificationSwitchesAreSentBackUnchanged()
    {
        Serve(GetSwitches, "\"stamina\":1,\"night\":5");
        Serve(SetSwitches);
        var options = Open<OptionMenu>();
        options.SetCommon(new Common(Show()));
        Tap("通知");
        Assert.False(options.Get("UICanvas/Option_notification/window_011/NightNotification").ActiveSelf);
        TapPart(options, "LPNotification/tab/Btn_Off/tab_005_inactive");
        PressBack();
        AwaitEnd();

        // Only stamina was tapped off. The hidden night switch arrives as 5 and goes back as 1:
        // that it is on survives, the number does not.
        Assert.Equal((0, 1), (LastRequest.getInt("stamina"), LastRequest.getInt("night")));
    }

    [Fact]
    public void TheProfileHasItsOldLayoutAndNoCloset()
    {
        SetUtility("CLOSET_SEALED_CONTENT,未開放");
        Serve(GetProgress);
        Player.m_OneTimePlayerProfileStep = Tutorial.OneTimeStep.END;
        var profile = Open<MyProfileWindow>();
        // TapPart searches shown nodes and throws if it finds none, so this tap also proves that
        // the old layout is the one on screen.
        TapPart(profile, "window_014_Old/Closet/Btn_change/button_078_normal");

        Assert.True(IsShown("未開放"));
    }

    [Fact]
    public void TheMiniCharacterAppearsOnlyOnceTheProfileHasOpened()
    {
        Serve(GetProgress);
        Player.m_OneTimePlayerProfileStep = Tutorial.OneTimeStep.END;
        var profile = CurrentScene.CreateSubScene<MyProfileWindow>();
        // Open would let 1.5 seconds pass, too long to catch the figure while the window is still
        // opening, so the routine is started by hand and sampled after 0.1 seconds.
        profile.StartRoutine(profile.Drive());
        Pass(0.1f);
        float opening = Figure().Alpha;
        Pass(1.5f);

        Assert.Equal((0f, 1f), (opening, Figure().Alpha));

        Skeleton Figure() => profile.Node.Subtree().Single(node => node.Name == "SDChara").FindBelow<Skeleton>()!;
    }
}
