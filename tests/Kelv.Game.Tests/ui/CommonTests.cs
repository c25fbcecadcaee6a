namespace KelvApp.Tests;

public class CommonTests : WidgetTest
{
    const string Header = "Common/Header/TopRight/";
    const string Back = "Common/Title/TopLeft/BackButtonObj/Base/BackButton";

    readonly Node canvas;
    readonly Common common;

    public CommonTests() => common = new(canvas = Show());

    [Fact]
    public void The_header_caps_gems_and_makes_room_for_much_money()
    {
        (Player.mc, Player.money) = (12_345_678, 12_345_679);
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
        foreach (var shown in canvas.Get(Header).Children)
            shown.SetActive(shown.Name == variant);
        foreach (var shown in canvas.Get(Header + variant).Children)
            shown.SetActive(shown.Name == headerBase);

        var buttons = canvas.Get($"{Header}{variant}/{headerBase}").Children.Where(node => node.Name.StartsWith("Add"));
        Assert.All(buttons, button =>
        {
            Assert.Equal(
                (plain, !plain),
                (button.Find<Button>() is not null, button.Find<QRWCommonButton>() is not null)
            );
            Touch(button);
            var asked = button.Name == "AddDiaButton" ? Common.LocalState.DIA_SHOP : Common.LocalState.HEAL_STAMINA;
            Assert.Equal((0, asked), Poll());
        });
        Assert.NotEmpty(buttons);
    }

    [Fact]
    public void A_chosen_tab_is_reported_until_cleared_and_shuts_out_the_rest()
    {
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
    public void A_frame_without_some_header_variants_or_a_title_label_passes_them_by()
    {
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
        Assert.DoesNotContain(variants.Children, variant => variant.ActiveSelf);
        bare.ChangeHeaderPractice();
        Assert.Equal(["HeaderBasePracticeObj"], variants.Children.Where(v => v.ActiveSelf).Select(v => v.Name));

        bare.SetSceneNameAndAnimIn("Rehearsal hall");
        bare.HeaderLeftAnimOUT(forceAnim: true);
        bare.HeaderLeftAnimDefaultOUT();
        bare.HeaderLeftAnimIn();
        bare.SetActiveTitleLabel(false);
        Assert.Equal(0, Steps.Run(bare.HeaderLeftAnimOUT2()));
        Assert.Equal("Rehearsal hall", bare.SceneName);
    }

    Node Tab(string name) => canvas.Get($"Common/Footer/BottomMiddle/{name}Button");

    (int Status, int LocalState) Poll()
    {
        int status = 0;
        common.ResetLocalState();
        common.SceneChangeCheck(ref status);
        return (status, common.localState);
    }
}
