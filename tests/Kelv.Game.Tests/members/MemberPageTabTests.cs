/*
 * Exercises the member page at two levels. The tab theory builds a ProfileTop directly over the
 * page's nodes, while the other tests go through OpenedOn, which sets the wanted member, starts
 * the page's Drive routine and steps it until the member list exists.
 */
using static KelvApp.CharaListTest;

namespace KelvApp.Tests;

/// <summary>Which of a member page's tabs and side menu buttons take presses.</summary>
public sealed class MemberPageTabTests : ScreenTest
{
    public MemberPageTabTests()
    {
        UseTheSample();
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
        // Starting from VOICE makes the next call a real change of tab, so the cases for other
        // tabs also prove that VOICE's own button is switched back on.
        top.UpdateTabButton(TabMode.VOICE);
        top.UpdateTabButton(shown);
        Assert.Equal(reacting, top.Tab.Select(tab => tab.m_IsActive));
    }

    [Fact]
    public void TheFourthSideMenuButtonStaysInItsPlaceButTakesNoPresses()
    {
        var page = OpenedOn(0);
        var buttons = Enumerable
            .Range(1, 4)
            .Select(n =>
                page.Get<QRWCommonButton>(
                    $"SlideCanvas/Slide/CardTab/SlideObj/Slide3/slide_001_normal/slideButton{n}/button_036_normal"
                )
            )
            .ToList();
        Assert.Equal([true, true, true, false], buttons.Select(button => button.m_IsActive));
        Assert.All(buttons, button => Assert.True(button.Node.ActiveInTree));
    }

    [Fact]
    public void APageOpenedOnNoMemberShowsNoneAndANamedMemberIsFoundInTheList()
    {
        var none = OpenedOn(0);
        // Zero stands for no member and gives index -1, whereas the list's second entry below
        // gives index 1.
        Assert.Equal((0, -1), (none.DisplayedCharaID, none.IdxDisplayedCharaID));

        int second = none.DisplayedCharaList[1];
        var named = OpenedOn(second);
        Assert.Equal((second, 1), (named.DisplayedCharaID, named.IdxDisplayedCharaID));
    }

    CharaListTest OpenedOn(int member)
    {
        var page = CurrentScene.CreateSubScene<CharaListTest>();
        // The member must be set before Drive starts, because the routine works out the index
        // during the steps that follow.
        page.DisplayedCharaID = member;
        page.StartRoutine(page.Drive());
        Step(3);
        Assert.NotEmpty(page.DisplayedCharaList);
        return page;
    }
}
