/*
 * Runs CardScene inside the current scene and checks how it comes on, how it orders its layers and
 * when it takes input. Open prepares and starts the screen; most tests then step until a node or
 * camera shows that a stage of the entrance is reached, because what they check changes along the
 * way. TapOn presses a node at its centre on screen, for parts that are not tapped by label.
 */
namespace KelvApp.Tests;

/// <summary>The veteran opens the training screen of one of their cards, or of a slot that holds none.</summary>
public sealed class TrainingEntryTests : SampleServerTest
{
    public TrainingEntryTests() => LogInVeteran();

    /// <summary>
    /// Mode and slot are handed over before Drive starts, so the routine finds both set.
    /// </summary>
    CardScene Open(CardScene.CardMode mode, int slot)
    {
        var screen = CurrentScene.CreateSubScene<CardScene>();
        screen.SetInitCardScene(mode);
        screen.SetSelectPracticeCardSlot_(slot, false);
        CurrentScene.StartRoutine(screen.Drive());
        return screen;
    }

    [Theory]
    [InlineData(CardScene.CardMode.PRACTICE)]
    [InlineData(CardScene.CardMode.SKILLRODE)]
    [InlineData(CardScene.CardMode.BLOOMING)]
    public void A_slot_without_a_card_is_set_up_reported_and_sent_to_the_title(CardScene.CardMode mode)
    {
        var scene = CurrentScene;
        // One above the highest slot held is sure to be empty.
        Open(mode, Player.haveCard.Keys.Max() + 1);
        Tap("OK");
        // The way to the title may show as a request or as a scene already replaced, so either
        // ends the wait. The extra second lets a late failure surface before Failures is read.
        StepUntil(() => scene.m_RequestScene == Scene.TITLE || CurrentScene != scene);
        Step(App.StepsPerSecond);
        Assert.Empty(Failures);
    }

    [Fact]
    public void Both_figures_come_on_at_their_skeletons_full_size_only_once_the_panels_are_in()
    {
        var screen = Open(CardScene.CardMode.PRACTICE, Player.haveCard.Keys.First());
        // Single also makes the test fail if a side holds no skeleton or more than one.
        Node Skeleton(string side) =>
            screen.Get($"UICanvas/CardBase/MiniCharaZone/{side}/Chara/Spine").AllBelow<KelvSpine>().Single().Node;
        // The figures are active at this point but scaled to 0, so being active does not yet mean
        // being seen.
        StepUntil(() => screen.Get("UICanvas/CardBase/MiniCharaZone/RightChara/Chara").ActiveSelf);
        Assert.Equal([0f, 0f], new[] { "LeftChara", "RightChara" }.Select(side => Skeleton(side).LocalScale.X));
        StepUntil(() => IsShown("練習する"));
        Step(App.StepsPerSecond);
        Assert.Equal([1f, 1f], new[] { "LeftChara", "RightChara" }.Select(side => Skeleton(side).LocalScale.X));
    }

    [Fact]
    public void The_front_layers_rise_above_the_sub_top_once_the_screen_runs()
    {
        // Made first, so that there is a sub top for the screen to rise above.
        SubScene.Create<CardTopSub>();
        var screen = CurrentScene.CreateSubScene<CardScene>();
        string[] cameras =
        [
            "UICamera",
            "ParticleCamera",
            "miniCharaCamera",
            "EffPanelCamera",
            "SlideCamera",
            "FrontCamera",
            "ParticleFrontCamera",
            "EffectCamera",
        ];
        float[] Depths() => [.. cameras.Select(name => screen.Get<Camera>($"Camera/{name}").Depth)];
        // Taken before Drive starts, so the differences below are what running the screen adds,
        // whatever depth each camera began with.
        float[] atCreation = Depths();

        screen.SetInitCardScene(CardScene.CardMode.PRACTICE);
        screen.SetSelectPracticeCardSlot_(Player.haveCard.Keys.First(), false);
        CurrentScene.StartRoutine(screen.Drive());
        Step();
        float raise = MathF.Round(CardTopSub.CardTopCameraDepth, 3);
        Assert.True(raise > 0);
        // The first three cameras keep their depth. The five from EffPanelCamera on rise by one
        // and the same amount, which keeps their order among themselves. Both sides are rounded
        // because subtracting floats leaves small errors.
        Assert.Equal(
            [0, 0, 0, raise, raise, raise, raise, raise],
            Depths().Zip(atCreation, (now, was) => MathF.Round(now - was, 3))
        );
    }

    [Fact]
    public void The_panels_effect_camera_stays_off_until_the_panels_are_in()
    {
        var screen = Open(CardScene.CardMode.PRACTICE, Player.haveCard.Keys.First());
        var effects = screen.Get<Camera>("Camera/EffPanelCamera");
        Step();
        Assert.False(effects.Enabled);
        StepUntil(() => effects.Enabled);
        // Read on the very step the camera comes on: the side menu must be fully visible by then,
        // not still fading in.
        Assert.Equal(1f, screen.Get<CanvasGroup>("FrontCanvas/SlideObj").Alpha);
    }

    [Fact]
    public void A_switch_passes_the_leaving_panel_over_the_art_and_under_the_plate_with_the_panel_effects_out_of_sight()
    {
        var screen = Open(CardScene.CardMode.PRACTICE, Player.haveCard.Keys.First());
        var effects = screen.Get<Camera>("Camera/EffPanelCamera");
        var practice = screen.Get("UICanvas/CardBase/underUi/Base/PersonalPractice");
        // The indices of the panels, the plate and the art.
        string Layers() =>
            string.Join(
                ' ',
                new[] { "underUi", "SafeLeft", "LeftUi" }.Select(name =>
                    screen.Get($"UICanvas/CardBase/{name}").SiblingIndex
                )
            );
        StepUntil(() => IsShown("練習する"));
        Step(App.StepsPerSecond);
        // At rest the panels stand lowest, then the plate, then the art. During the switch "3 4 2"
        // puts the art at the bottom, the panels above it and the plate on top.
        Assert.Equal(("2 3 4", true), (Layers(), effects.Enabled));

        TapOn(screen.Get("FrontCanvas/SlideObj/Slide3/TabSlide/Tab"));
        // The side menu has to be open before its button can be found on screen.
        var skillRoad = Find("スキルロード")!.Value;
        // Pressed and released by hand, so that the wait below begins right at the release and
        // catches the switch while it is under way.
        Input.Send(new InputEvent.PointerDown(skillRoad));
        Step();
        Input.Send(new InputEvent.PointerUp(skillRoad));
        StepUntil(() => !effects.Enabled);
        Assert.Equal(("3 4 2", true), (Layers(), practice.ActiveSelf));

        // The camera coming back on marks the end of the switch: the layers are as they were and
        // the practice panel is hidden.
        StepUntil(() => effects.Enabled);
        Assert.Equal(("2 3 4", false), (Layers(), practice.ActiveSelf));
        Assert.Equal(CardScene.CardMode.SKILLRODE, screen.Mode);
    }

    [Fact]
    public void A_menu_tap_while_the_sub_top_holds_the_buttons_still_drops_the_mission_jump_but_changes_no_mode()
    {
        var screen = Open(CardScene.CardMode.PRACTICE, Player.haveCard.Keys.First());
        StepUntil(() => IsShown("練習する"));
        Step(App.StepsPerSecond);
        screen.isButtonActive = false;
        JumpData.MissionJump(15);
        // Makes sure the jump is really pending, so that the 0 at the end can only mean it was
        // dropped afterwards.
        Assert.Equal(15, JumpData.MissionPoint());

        TapOn(screen.Get("FrontCanvas/SlideObj/Slide3/TabSlide/Tab"));
        Tap("スキルロード");
        Step(App.StepsPerSecond);
        Assert.Equal((0, CardScene.CardMode.PRACTICE), (JumpData.MissionPoint(), screen.Mode));
    }

    /// <summary>
    /// The screen lets its sounds go as it ends, while its holder keeps it up a little longer: neither a new press of
    /// blooming's plus nor one held from before may add a stage then.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_released_screen_takes_no_more_presses_of_blooming_plus(bool heldFromBefore)
    {
        // Two stages short of full bloom leaves the plus button room to add, so the limit is not
        // what stops it. A card whose character is not found gives null, which is not false, and
        // is passed over.
        var card = Player.haveCard.Values.First(card =>
            card.limitOver + 2 <= card.master.limit_over_count && Master.mChara.Get(card.chara_id)?.legend == false
        );
        var screen = Open(CardScene.CardMode.BLOOMING, card.slot_);
        var plus = screen.Get<QRWCommonButton>(
            "UICanvas/CardBase/underUi/Base/Blooming/ItemDev_Blooming/AwakeSetting1/AwakeSetting/btn_plus/button_034_normal"
        );
        StepUntil(() => plus.Node.ActiveInTree);
        Step(App.StepsPerSecond * 2);
        var point = Camera.Of(plus.Node).ScreenRectOf(plus.Node).Center;
        if (heldFromBefore)
        {
            Input.Send(new InputEvent.PointerDown(point));
            Step();
            // The press must have registered before the release, or this case would not test a
            // held button.
            Assert.True(plus.m_IsPress);
        }

        // Releases the screen but leaves its nodes in place, so the plus button can still be
        // pressed where it stood.
        screen.Release();
        if (!heldFromBefore)
            Input.Send(new InputEvent.PointerDown(point));
        // Gives the button a full second to act on the press, should it still do so.
        Step(App.StepsPerSecond);
        Input.Send(new InputEvent.PointerUp(point));
        Step();
        Assert.Empty(Failures);
    }

    /// <summary>
    /// The step between down and up lets the press be handled before the release arrives; the half
    /// second after it lets what the tap started play out.
    /// </summary>
    static void TapOn(Node node)
    {
        var point = Camera.Of(node).ScreenRectOf(node).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(App.StepsPerSecond / 2);
    }
}
