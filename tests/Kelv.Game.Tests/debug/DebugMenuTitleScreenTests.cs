namespace KelvApp.Tests;

/// <summary>The title's debug menu on the device's own folders.</summary>
public sealed class DebugMenuTitleScreenTests : ScreenTest
{
    // A file where the cache's settings folder belongs makes the copy fail; the game file is then the only copy of
    // the settings and must stay.
    [Fact]
    public void AMoveWhoseCopyCannotBeWrittenKeepsTheGameFile()
    {
        Player.config.text_speed = 3;
        LocalSave.SaveConfig();
        File.WriteAllText(Util.CacheFilePath("").TrimEnd('/'), "in the way");
        var menu = SubScene.Create<DebugMenuTitle>();
        menu.StartRoutine(menu.Drive());

        Tap("移動\n永続->キャッシュ");
        Tap("はい");
        StepUntil(() => IsShown("確認"));

        Player.config.text_speed = 0;
        Assert.Equal(0, LocalSave.LoadConfig());
        Assert.Equal(3, Player.config.text_speed);
        Assert.True(IsShown("移動できませんでした。"));
    }
}
