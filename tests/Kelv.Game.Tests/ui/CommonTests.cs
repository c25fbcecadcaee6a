/*
 * Checks the frame around the scenes: the header with its gems, stamina and money, the back
 * button, the footer tabs and the title label. The constructor builds one Common on an empty
 * canvas, and tests touch its nodes by path. A touch is not acted on at once: Poll lets
 * SceneChangeCheck collect it, and gives a status for the footer tabs or a local state for the
 * header and back buttons. The event badge is tested through the static master tables and the
 * clock, without the canvas.
 */
namespace KelvApp.Tests;

public class CommonTests : WidgetTest
{
    const string Header = "Common/Header/TopRight/";
    const string Back = "Common/Title/TopLeft/BackButtonObj/Base/BackButton";

    readonly Node canvas;
    readonly Common common;

    /// <summary>
    /// The argument is evaluated first, so canvas is already set when Common is built on it.
    /// </summary>
    public CommonTests() => common = new(canvas = Show());

    [Fact]
    public void The_header_caps_gems_and_makes_room_for_much_money()
    {
        (Player.mc, Player.money) = (12_345_678, 12_345_679);
        // The two amounts differ by one, so neither label can pass for the other: gems stop at
        // 9,999,999 while money is written in full.
        common.ChangeHeaderNormal();
        common.UpdateUserData();
        Assert.True(IsShown("9,999,999") && IsShown("12,345,679"));
        Assert.True(canvas.Get(Header + "HeaderBaseMemberObj/HeaderBase_1").ActiveSelf);
    }

    [Fact]
    public void A_frame_out_of_sight_is_written_at_every_refresh_all_the_same()
    {
        common.UpdateUserData();
        common.SetActiveHeader(false);
        common.SetActiveFooter(false);
        (Player.mc, Player.stamina, Player.staminaMax) = (4_321, 29, 30);
        common.SetUpdate();
        common.GageUpdate();
        common.UpdateUserData();
        // The labels are read from their nodes because the header is hidden, where a search for
        // visible text would not find them. UpdateUserData must also have lowered the flag that
        // marks a pending update.
        var header = canvas.Get(Header + "HeaderBaseObj/HeaderBase");
        Assert.Equal(
            ("4,321", "29/30", false),
            (header.Get<Text>("Dia").Value, header.Get<Text>("Stamina").Value, common.isUpdateFlag)
        );
    }

    [Fact]
    public void The_first_header_button_stands_until_collected_but_back_replaces_it()
    {
        var (gems, stamina) = (
            canvas.Get(Header + "HeaderBaseObj/HeaderBase/AddDiaButton"),
            canvas.Get(Header + "HeaderBaseObj/HeaderBase/AddStaminaButton")
        );
        Touch(stamina);
        // Stamina was touched first and keeps its place against the gems button. After Poll has
        // collected it, gems are touched and then back, and back wins although it came second. The
        // last Poll finds nothing left.
        Touch(gems);
        Assert.Equal((0, Common.LocalState.HEAL_STAMINA), Poll());
        Touch(gems);
        Touch(canvas.Get(Back));
        Assert.Equal((0, Common.LocalState.BACK), Poll());
        Assert.Equal((0, 0), Poll());
    }

    [Theory]
    [InlineData("HeaderBaseObj", "HeaderBase", true)]
    [InlineData("HeaderBasePracticeObj", "HeaderBasePractice", true)]
    [InlineData("HeaderBaseMemberObj", "HeaderBase", false)]
    [InlineData("HeaderBaseMemberObj", "HeaderBase_1", false)]
    [InlineData("HeaderBaseDiaShopObj", "HeaderBaseDiaShop", false)]
    public void Each_header_button_asks_for_its_own_choice_and_only_two_bases_have_plain_ones(
        string variant,
        string headerBase,
        bool plain
    )
    {
        // Only the variant and base under test stay active, so the touches below reach their
        // buttons and not those of another header.
        foreach (var shown in canvas.Get(Header).Children)
            shown.SetActive(shown.Name == variant);
        foreach (var shown in canvas.Get(Header + variant).Children)
            shown.SetActive(shown.Name == headerBase);

        var buttons = canvas.Get($"{Header}{variant}/{headerBase}").Children.Where(node => node.Name.StartsWith("Add"));
        Assert.All(buttons, button =>
        {
            // A button carries exactly one of the two kinds of component: the plain Button in the
            // first two variants, QRWCommonButton in the others.
            Assert.Equal(
                (plain, !plain),
                (button.Find<Button>() is not null, button.Find<QRWCommonButton>() is not null)
            );
            Touch(button);
            var asked = button.Name == "AddDiaButton" ? Common.LocalState.DIA_SHOP : Common.LocalState.HEAL_STAMINA;
            Assert.Equal((0, asked), Poll());
        });
        // Assert.All passes on an empty sequence, so a wrong path or prefix would otherwise go
        // unnoticed.
        Assert.NotEmpty(buttons);
    }

    [Fact]
    public void A_chosen_tab_is_reported_until_cleared_and_shuts_out_the_rest()
    {
        // The shop tab is told to be skipped, so its touch leaves the choice open and Quest takes
        // it. Home and back come too late. Unlike a header button's request, the choice survives a
        // Poll and goes only with InitFooter.
        common.setSkipScenes(Common.Status.JUMP_SHOPTOP);
        Touch(Tab("Shop"));
        Touch(Tab("Quest"));
        Touch(Tab("Home"));
        Touch(canvas.Get(Back));
        Assert.Equal((Common.Status.JUMP_QUEST, 0), Poll());
        Assert.Equal((Common.Status.JUMP_QUEST, 0), Poll());
        common.InitFooter();
        Assert.Equal((0, 0), Poll());
    }

    [Fact]
    public void Dimming_holds_back_taps_highlight_and_badge()
    {
        common.SetFooterFilterOn("Story");
        common.SetFooterBadgeOn("Story");
        common.SetForceFooterSelect("Story");
        common.setFooterScene();
        Touch(Tab("Story"));
        Assert.Equal(((0, 0), false, false), State());

        // Badge and highlight are not requested again: lifting the filter must bring back what was
        // asked for while the tab was dimmed. The earlier tap, however, is lost, so the tab is
        // touched once more.
        common.SetFooterFilterOff("Story");
        Touch(Tab("Story"));
        Assert.Equal(((Common.Status.JUMP_STORY, 0), true, true), State());

        ((int, int), bool, bool) State() =>
            (
                Poll(),
                Tab("Story").Get("Button/Badge").ActiveSelf,
                Tab("Story").Get("Button/Normal/OnButton").ActiveSelf
            );
    }

    [Fact]
    public void The_event_badge_follows_every_change_of_the_schedules_the_events_the_stages_and_the_clock()
    {
        Master.mEventSchedule = MEventSchedule.Create(
            Csv(
                "id,event_id,event_start,event_end",
                "1,1,2026-04-15 12:30:00,2026-04-15 13:00:00",
                "2,2,2026-04-15 14:00:00,2026-04-15 15:00:00"
            )
        );
        Master.mEventList = MEventList.Create(Csv("id,start_story", "1,5", "2,0"));
        Master.mMainQuest = MMainQuest.Create(Csv("stage_id,event_id,start_event_story", "80,2,9"));
        // The changes build on one another, so their order matters. A run includes its start and
        // excludes its end: 13:00:00 closes the first, 12:59:59 reopens it. An event counts if it
        // has a story of its own or if a stage names one for it, as stage 80 does for event 2.
        // Event 3 has a story from the sixth change on, but opens nothing until the last one gives
        // it a schedule.
        var clock = (VirtualClock)App.Host.Clock;
        (string Change, Action Make, bool Opening)[] changes =
        [
            ("the first run's start reached by the frames' clock", () => clock.Advance(TimeSpan.FromMinutes(30)), true),
            ("the first run's end reached", () => SetNow("2026-04-15 13:00:00"), false),
            ("the server's clock set back into the first run", () => SetNow("2026-04-15 12:59:59"), true),
            ("a debug time past every run", () => Util.UpdateLocalTime(UnixTime("2026-04-16 00:00:00")), false),
            ("the debug time taken off", Util.ResetLocalTime, true),
            (
                "events without their own stories",
                () => Master.mEventList = MEventList.Create(Csv("id,start_story", "1,0", "2,0", "3,7")),
                false
            ),
            ("the second run's start, its event opened by a stage's story", () => SetNow("2026-04-15 14:00:00"), true),
            (
                "stages without stories",
                () => Master.mMainQuest = MMainQuest.Create(Csv("stage_id,event_id", "80,2")),
                false
            ),
            (
                "schedules with a run of an event of its own story",
                () =>
                    Master.mEventSchedule = MEventSchedule.Create(
                        Csv("id,event_id,event_start,event_end", "3,3,2026-04-15 13:30:00,2026-04-15 15:00:00")
                    ),
                true
            ),
        ];
        // An answer is asked for before the first change and after each one, so a result kept too
        // long would fail at the next step.
        Assert.False(Common.HasEventOpening());
        foreach (var (change, make, opening) in changes)
        {
            make();
            Assert.True(opening == Common.HasEventOpening(), change);
        }
    }

    [Fact]
    public void A_frame_without_some_header_variants_or_a_title_label_passes_them_by()
    {
        // The template is fetched before the path is registered anew; looked up inside the
        // builder, the path would lead back to that builder.
        var full = Templates.Get("Common/Common");
        Templates.Register("Common/Common", () =>
        {
            var frame = full.Build();
            frame.Get("Header/TopRight/HeaderBaseDiaShopObj").DestroyNow();
            frame.Get("Title/TopLeft/TitleBaseObj").DestroyNow();
            return frame;
        });
        var bare = new Common(Show());
        var variants = bare.SafeRectTransforms[0];

        bare.ChangeHearderGacha();
        // The gacha header has no node of its own here, so no variant is left showing, and the
        // practice header must still come up after it.
        Assert.DoesNotContain(variants.Children, variant => variant.ActiveSelf);
        bare.ChangeHeaderPractice();
        Assert.Equal(["HeaderBasePracticeObj"], variants.Children.Where(v => v.ActiveSelf).Select(v => v.Name));

        bare.SetSceneNameAndAnimIn("Rehearsal hall");
        bare.HeaderLeftAnimOUT(forceAnim: true);
        bare.HeaderLeftAnimDefaultOUT();
        bare.HeaderLeftAnimIn();
        bare.SetActiveTitleLabel(false);
        // With the label gone the animation routine has to end without a single step, while the
        // scene name is still remembered.
        Assert.Equal(0, Steps.Run(bare.HeaderLeftAnimOUT2()));
        Assert.Equal("Rehearsal hall", bare.SceneName);
    }

    Node Tab(string name) => canvas.Get($"Common/Footer/BottomMiddle/{name}Button");

    (int Status, int LocalState) Poll()
    {
        // Resetting first clears the local state of the previous call, so the pair holds only what
        // SceneChangeCheck collects now. A status of 0 means that no tab was chosen.
        int status = 0;
        common.ResetLocalState();
        common.SceneChangeCheck(ref status);
        return (status, common.localState);
    }
}
