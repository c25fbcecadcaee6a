namespace KelvApp.Tests;

/// <summary>The sound tester over the sample's voice and effect tables.</summary>
public sealed class DebugSoundScreenTests : ScreenTest
{
    // The slider follows the tab: setting it for the new tab must not reach the old tab's volume through its handler.
    [Fact]
    public void SwitchingTabsMovesTheSliderWithoutChangingTheOtherVolume()
    {
        UseTheSample();
        var config = UserData.Get().config;
        (config.se_volume, config.voice_volume) = (100, 80);
        var sound = Sound.Get();
        var tool = CurrentScene.CreateSubScene<DebugSound>();
        tool.StartRoutine(tool.Drive());
        StepUntil(() => IsShown("シナリオボイス確認"));

        Tap("ＳＥ");
        StepUntil(() => IsShown("ＳＥ確認"));
        Assert.Equal((100f, 80f), (sound.seVolume, sound.voiceVolume));

        Tap("システムボイス");
        StepUntil(() => IsShown("システムボイス確認"));
        Assert.Equal((100f, 80f), (sound.seVolume, sound.voiceVolume));
    }
}
