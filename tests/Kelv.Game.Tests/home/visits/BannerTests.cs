/*
 * Follows the home screen's banners, both those in the strip and the big ones shown at login, to
 * the screens they lead to. SetBanners fills the table before the visit starts; its rows give id,
 * picture, jump kind, parameter and, last, 1 for a big banner. A jump is made either by tapping or
 * by writing its kind and banner id into Player.mMyPageBannerMove, which the home screen picks up
 * within a few steps. What it passes on is read from Home.m_CommonStatus and from JumpData, which
 * must be back at its idle values once the jump has been served.
 */
using static KelvApp.Common.Status;
using static KelvApp.MypageBanner.Jump;

namespace KelvApp.Tests;

public sealed class BannerTests : VisitTest
{
    const int None = JumpData.NoBannerJump;
    const string Strip = "banner/banner_mask";

    /// <summary>
    /// The idle value of this pair is (None, ""), which the tests compare with to show that no jump
    /// is left over.
    /// </summary>
    static (int, string) HandedOver => (JumpData.Get().banner_jump_param, JumpData.Get().banner_jump_param_str);

    [Fact]
    public void EachKindOfBannerLeadsToItsScreenAndLeavesNothingPending()
    {
        // The shop's banners open the shop itself, whose goods a screen test cannot serve; the shop's journeys open it.
        (int Jump, int Status, int Param, string Text)[] exits = [(GACHA, JUMP_GACHA, None, "")];
        // The jump kind doubles as the banner's id, so Follow can write the same number into both
        // fields.
        SetBanners(exits.Select(exit => $"{exit.Jump},banner_0001,{exit.Jump},3,0"));
        Arrive();

        foreach (var (jump, status, param, text) in exits)
        {
            Follow(jump);
            Assert.Equal((jump, status, (param, text)), (jump, Home.m_CommonStatus, HandedOver));
            if (jump == MEMBERTOP)
                LeaveTraining();
            else if (jump == GACHA)
                LeaveScout();
            else
                Dismiss(NotReady);
            // The pending jump is checked only after home is back in use, because one left behind
            // would be followed again on the return.
            AwaitControls();
            Assert.Equal((0, (None, "")), (Player.mMyPageBannerMove.type, HandedOver));
        }

        // At this tutorial step both jumps are refused with a dialog. Home must then keep the
        // status NONE and hand nothing over.
        Player.m_TutorialStep = Tutorial.Step.RELEASE_TRANSITION;
        foreach (
            var (jump, refusal) in new[]
            {
                (QUEST_GOTOCHI, STR_TABLE.MISN_HEADING_LOCK),
                (SKILLROAD, STR_TABLE.TUTORIAL_CONTENT_ERROR0),
            }
        )
        {
            Follow(jump);
            Dismiss(refusal);
            Assert.Equal((NONE, (None, "")), (Home.m_CommonStatus, HandedOver));
        }

        // The scout screen comes back home on the back key.
        void LeaveScout()
        {
            StepUntil(() => Sees("GachaTop/BtnArea"));
            Pass(1);
            PressBack();
        }

        // The member tab opens card training, with no jump of its own; backing out of the picker comes home.
        void LeaveTraining()
        {
            StepUntil(() => Sees("CardList/Scroll"));
            Pass(1);
            PressBack();
        }

        static void Follow(int jump)
        {
            (Player.mMyPageBannerMove.type, Player.mMyPageBannerMove.MypageBannerId) = (jump, jump);
            Step(3);
        }
    }

    /// <summary>The quest hub and the formations serve these jumps themselves; the home screen only hands them over.</summary>
    [Theory]
    [InlineData(QUEST_GOTOCHI_TOP, JUMP_QUEST, 5, "")]
    [InlineData(QUEST_GOTOCHI, JUMP_QUEST, 6, "3")]
    [InlineData(QUEST_TOP, JUMP_QUEST, None, "")]
    [InlineData(CHANGE_CHAPTER, JUMP_QUEST, 14, "")]
    [InlineData(MEMBERTOP, JUMP_CARD, None, "")]
    [InlineData(SKILLROAD, JUMP_CARD, 17, "3")]
    [InlineData(MEMBER_GIFT, JUMP_CARD, 18, "")]
    public void ABannerToABuiltScreenHandsItsKindOver(int jump, int status, int param, string text)
    {
        SetBanners($"{jump},banner_0001,{jump},3,0");
        Arrive();
        (Player.mMyPageBannerMove.type, Player.mMyPageBannerMove.MypageBannerId) = (jump, jump);
        Step(3);
        Assert.Equal((status, (param, text)), (Home.m_CommonStatus, HandedOver));
    }

    /// <summary>
    /// The pending jump names banner 99 while the table holds only banner 1. With no row to take an
    /// address from, the text stays empty, but the pending jump is still cleared.
    /// </summary>
    [Fact]
    public void AWebPageBannerWhoseRowIsGoneHandsOnlyItsKindOver()
    {
        SetBanners($"1,banner_0001,{NOTICE},3,0");
        Arrive();
        (Player.mMyPageBannerMove.type, Player.mMyPageBannerMove.MypageBannerId) = (WEBVIEW, 99);
        Step(3);
        Assert.Equal((NONE, (WEBVIEW, ""), 0), (Home.m_CommonStatus, HandedOver, Player.mMyPageBannerMove.type));
    }

    [Fact]
    public void TheStripShowsItsNeighboursAtEveryTurnAndOpensOnlyWebAddresses()
    {
        SetBanners(
            $"1,banner_0001,{WEBVIEW},/info/help.html,0",
            $"2,banner_0002,{BROWSER},file:///etc/passwd,0",
            $"3,banner_0003,{BROWSER},https://example.com/,0"
        );
        Arrive();

        // Between two automatic slides there is time for the taps below.
        var first = Slots();
        StepUntil(() => !Slots().SequenceEqual(first));
        var pictures = Slots();
        Assert.Equal(3, pictures.OfType<Texture>().Distinct().Count());

        // After the first slide banner 2 is in the centre. Turn 1 taps it, and its file address
        // must not open; turn 2 taps banner 3, whose web address must. Each swipe moves the
        // pictures one place on, so a list a, b, c reads b, c, a after turn 1 and c, a, b after
        // turn 2.
        for (int turn = 1; turn <= 2; turn++)
        {
            TapPart(Strip);
            TapPart("banner/swipe/btn_swipe_r");
            Assert.Equal([.. pictures[turn..], .. pictures[..turn]], Slots());
        }
        Assert.Equal(["https://example.com/"], App.Host.Browser.Opened);

        // The strip has come round to banner 1, whose page opens in the game's own notice window
        // and not in the browser.
        TapPart(Strip);
        Assert.True(IsShown(NoticeWindow.GetDefaultTitleText()));
        Tap("閉じる");
        Assert.Equal((None, ""), HandedOver);

        static Texture?[] Slots() => [.. Stage.Find(Strip)!.AllBelow<RawImage>().Select(slot => slot.Texture)];
    }

    [Fact]
    public void WithTwoBannersBothNeighboursShowTheOtherOneAtEveryTurn()
    {
        SetBanners($"1,banner_0001,{WEBVIEW},/info/help.html,0", $"2,banner_0002,{WEBVIEW},/info/help.html,0");
        Arrive();
        for (int turn = 0; turn <= 2; turn++)
        {
            if (turn > 0)
                TapPart("banner/swipe/btn_swipe_r");
            // Half a second lets the slide finish before the three slots are compared; turn 0
            // checks the strip as it first appears.
            Step(App.StepsPerSecond / 2);
            var slot = Stage.Find(Strip)!;
            Texture? Of(string name) => slot.Get<RawImage>(name).Texture;
            var (previous, centre, next) = (Of("banner_002"), Of("banner_001"), Of("banner_003"));
            // An empty centre would otherwise pass as different from its neighbours.
            Assert.NotNull(centre);
            Assert.Same(previous, next);
            Assert.NotSame(centre, next);
        }
    }

    /// <summary>
    /// Banner 1 is marked not to be shown again and banner 2 is followed to the items. Back at home
    /// no big banner may appear, although banner 3 was never shown.
    /// </summary>
    [Fact]
    public void BigBannersComeOnceALoginAndASkippedOneNeverAgain()
    {
        SetBanners("1,banner_0001,0,,1", $"2,banner_0002,{OPEN_LUCKY_BAG},,1", "3,banner_0003,0,,1");
        SetOut();
        Tap("次回から表示しない");
        Tap("閉じる");
        Pass(0.5f);
        TapPart("win_var9_rinkskil_01/BigBanner");

        // The menu goes straight to the items, and is usable afterwards.
        StepUntil(() => Stage.Find("itemList") is { ActiveInTree: true });
        Pass(1);
        PressBack();
        Pass(1);
        Assert.True(IsShown("ギャラリー") && IsShown(STR_TABLE.MENUTOP_TXT_NAME));
        Assert.Equal((None, ""), HandedOver);
        PressBack();
        AwaitControls();
        Assert.False(IsShown("次回から表示しない"));

        // Clearing this flag makes the next home visit show the big banners again, as a new login
        // would. Two closings, for banners 2 and 3, must be enough, since banner 1 was skipped for
        // good.
        Player.isEndBigBanner = false;
        Tap("ホーム");
        Tap("閉じる");
        Tap("閉じる");
        Pass(1);
        Assert.False(IsShown("次回から表示しない"));
    }

    /// <summary>
    /// The row's parameter 2 selects the MAIN tab. The window opens over home, so JumpData must
    /// stay idle and closing the window is enough to get the controls back.
    /// </summary>
    [Fact]
    public void AMissionBannerOpensTheMissionsOnTheTabThatItNames()
    {
        SetBanners($"1,banner_0001,{MISSION},2,0");
        Arrive();
        (Player.mMyPageBannerMove.type, Player.mMyPageBannerMove.MypageBannerId) = (MISSION, 1);
        StepUntil(() => Sees("MissionTop3/window_001"));
        var window = Stage.Find("MissionTop3")!.FindAbove<MissionWindow>()!;
        Assert.Equal((MissionWindow.TabID.MAIN, (None, "")), (window.FocusTabID, HandedOver));
        Pass(1);
        Tap("閉じる");
        AwaitControls();
    }
}
