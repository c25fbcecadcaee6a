namespace KelvApp.Tests;

/// <summary>The practice lesson of the card picker: dimmed from the start, with the lesson's card alone in reach.</summary>
public sealed class CardPickerLessonTests()
    : CardPickerLessonTest(
        Tutorial.FacialMessage.PRACTICE_CARD_SELECT,
        "このカードで練習しよう",
        () => new HaveCard(CardSelectScene.FIRST_PRIORITY_CARD_ID_2, LessonSlot, lv: 9),
        Tutorial.Step.PRACTICE_CHARA_SELECT
    )
{
    [Fact]
    public void TheLessonsCardIsItsOwnTileLiftedAboveTheDimmingAndGoesBackToItsRowWhenPicked()
    {
        var next = Player.CheckTutorialNext();
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.m_InScene = CardTopSub.InPractice;
        var dimming = picker.Get("TutoCanvas/Tutorial_black");
        var run = CurrentScene.StartRoutine(picker.Drive());
        Step();
        Assert.True(dimming.ActiveInTree);

        Tap("このカードで練習しよう");
        StepUntil(() => dimming.Find("Node_card_1") is not null);
        var tile = dimming.Get("Node_card_1");
        var row = picker
            .Get("UICanvas/CardList1/CardList")
            .Subtree(includeHidden: false)
            .First(node => node.Find("Node_card_2") is not null);
        Assert.Equal("Lv<size=7></size>9/30", tile.Get<Text>("level/txt_level_1").Value);
        Assert.Equal(1, dimming.Children.Count(child => child.Name.StartsWith("Node_card")));

        Touch(tile.Get("card_000_dummy"));
        StepUntil(() => run.IsDone);
        Assert.Equal(LessonSlot, picker.selectPracticeCardSlot_);
        Assert.Equal(next, Player.m_TutorialStep);
        Assert.Equal(row, tile.Parent);
    }

    // A first card that the tables lack is left out of the player's cards, and this lesson, dimmed from the start, then
    // has no card to lift and nothing in reach. The grant that leads here says so and leaves for the title instead,
    // whose login brings the tables and the player's cards again; it keeps the step and shows no card.
    [Fact]
    public void AFirstCardThatTheTablesLackEndsAtTheTitleRatherThanInThisLessonWithNothingInReach()
    {
        Player.haveCard.Remove(LessonSlot);
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.m_InScene = CardTopSub.InPractice;
        var dimming = picker.Get("TutoCanvas/Tutorial_black");
        var run = CurrentScene.StartRoutine(picker.Drive());
        Tap("このカードで練習しよう");
        Touch(
            picker
                .Get("UICanvas/CardList1/CardList")
                .Subtree(includeHidden: false)
                .First(node => node.Name == "card_000_dummy")
        );
        Pass(2);
        Assert.True(dimming.ActiveInTree);
        Assert.Null(dimming.Find("Node_card_1"));
        Assert.False(run.IsDone);
        run.Stop();

        Player.m_TutorialStep = Tutorial.Step.GET_CARD_1;
        Serve(21908, "\"slid\":3,\"cdid\":99999,\"cdlv\":1");
        var map = CurrentScene.CreateSubScene<MainQuestTop>();
        map.StartRoutine(map.Tutorial_GetTutorialCard());
        StepUntil(() => IsShown("受け取ったカードが、この端末のデータにありません。\nタイトルへ戻ります。"));
        Assert.Null(Player.GetHave(LessonSlot));
        Assert.Equal(Tutorial.Step.GET_CARD_1, Player.m_TutorialStep);
        Assert.Empty(Stage.All<GachaEffect>());
    }
}
