namespace KelvApp.Tests;

/// <summary>The link tests of the debug menu, reporting what the switched-off services leave behind.</summary>
public sealed class DebugLinkTests : ScreenTest
{
    [Theory]
    [InlineData(DebugMenu.TopMenuExec.TWITTER_LINK, "エラー", "TWログインキャンセルまたはエラー")]
    [InlineData(DebugMenu.TopMenuExec.GAMECENTER_LINK, "通信エラー", "GameCenter連携の登録に失敗しました。")]
    public void ALinkTestSaysWhatItsServiceLeft(DebugMenu.TopMenuExec exec, string title, string line)
    {
        GameCenterIF.m_Result = LinkResult.UNKNOWN_ERROR;
        var menu = SubScene.Create<DebugMenu>();
        menu.StartRoutine(menu.Tool(exec)!);
        StepUntil(() => IsShown(line));
        Assert.True(IsShown(title));
    }
}
