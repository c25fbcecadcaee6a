namespace KelvApp.Tests;

/// <summary>The practice lesson of the card picker: dimmed from the start, with the lesson's card alone in reach.</summary>
public sealed class CardPickerLessonTests : WidgetTest
{
    const int LessonSlot = 3;

    public CardPickerLessonTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,1\n2,2",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type\n1,1,1,1,1\n20000,2,1,1,1",
                ["csv/card_limitover_param"] = "type,limitover,max_lv,param1_add_rate,param1_add\n1,0,30,0,0",
            }
        );
        Master.mFacialMessage = MFacialMessage.Create(
            Csv(
                "id,pattern_id,text",
                "1,0,なし",
                $"2,{Tutorial.FacialMessage.PRACTICE_CARD_SELECT},このカードで練習しよう"
            )
        );
        Player.haveCard[1] = new HaveCard(1, 1);
        Player.haveCard[LessonSlot] = new HaveCard(CardSelectScene.FIRST_PRIORITY_CARD_ID_2, LessonSlot, lv: 9);
        Player.LoadCardSort();
        Player.m_TutorialStep = Tutorial.Step.PRACTICE_CHARA_SELECT;
    }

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
}
