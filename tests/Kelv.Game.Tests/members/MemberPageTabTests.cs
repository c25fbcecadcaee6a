using static KelvApp.CharaListTest;

namespace KelvApp.Tests;

/// <summary>Which of a member page's tabs take presses.</summary>
public sealed class MemberPageTabTests : ScreenTest
{
    public MemberPageTabTests()
    {
        AssetFiles = name => File.ReadAllBytes(BuiltContent($"catalog/{name}"));
        LoadSampleTables();
    }

    [Theory]
    [InlineData(TabMode.TRUST, new[] { false, true, true })]
    [InlineData(TabMode.VOICE, new[] { true, false, true })]
    [InlineData(TabMode.PROF, new[] { true, true, false })]
    [InlineData(TabMode.REWARD, new[] { true, true, true })]
    public void TheShownTabIsInactiveAndTheOthersReact(TabMode shown, bool[] reacting)
    {
        var page = CurrentScene.CreateSubScene<CharaListTest>();
        var top = new ProfileTop(page.Get("UICanvas/SafeArea/ProfileTop"), page.Get("DLGCanvas/SafeArea/RewardList"));
        top.UpdateTabButton(TabMode.VOICE);
        top.UpdateTabButton(shown);
        Assert.Equal(reacting, top.Tab.Select(tab => tab.m_IsActive));
    }
}
