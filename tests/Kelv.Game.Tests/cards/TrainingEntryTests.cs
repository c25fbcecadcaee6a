namespace KelvApp.Tests;

/// <summary>The veteran opens the training screen of one of their cards, or of a slot that holds none.</summary>
public sealed class TrainingEntryTests : SampleServerTest
{
    public TrainingEntryTests() => LogInVeteran();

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
        Open(mode, Player.haveCard.Keys.Max() + 1);
        Tap("OK");
        StepUntil(() => scene.m_RequestScene == Scene.TITLE || CurrentScene != scene);
        Step(App.StepsPerSecond);
        Assert.Empty(Failures);
    }

    [Fact]
    public void Both_figures_come_on_at_their_skeletons_full_size_only_once_the_panels_are_in()
    {
        var screen = Open(CardScene.CardMode.PRACTICE, Player.haveCard.Keys.First());
        Node Skeleton(string side) =>
            screen.Get($"UICanvas/CardBase/MiniCharaZone/{side}/Chara/Spine").AllBelow<KelvSpine>().Single().Node;
        StepUntil(() => screen.Get("UICanvas/CardBase/MiniCharaZone/RightChara/Chara").ActiveSelf);
        Assert.Equal([0f, 0f], new[] { "LeftChara", "RightChara" }.Select(side => Skeleton(side).LocalScale.X));
        StepUntil(() => IsShown("練習する"));
        Step(App.StepsPerSecond);
        Assert.Equal([1f, 1f], new[] { "LeftChara", "RightChara" }.Select(side => Skeleton(side).LocalScale.X));
    }

    [Fact]
    public void Only_the_front_layer_rises_above_the_sub_top()
    {
        SubScene.Create<CardTopSub>();
        var screen = CurrentScene.CreateSubScene<CardScene>();
        Assert.True(CardTopSub.CardTopCameraDepth > 0);
        Assert.Equal(
            (1f, 2 + CardTopSub.CardTopCameraDepth),
            (screen.Get<Camera>("Camera/UICamera").Depth, screen.Get<Camera>("Camera/FrontCamera").Depth)
        );
    }
}
