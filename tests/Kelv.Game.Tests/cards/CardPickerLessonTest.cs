namespace KelvApp.Tests;

/// <summary>A card picker in one of its lessons: two cards, the lesson's in slot 3 (made once the tables are in), and the lesson's one message.</summary>
public abstract class CardPickerLessonTest : WidgetTest
{
    protected const int LessonSlot = 3;

    protected CardPickerLessonTest(int messagePattern, string message, Func<HaveCard> lessonCard, Tutorial.Step step)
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
            Csv("id,pattern_id,text", "1,0,なし", $"2,{messagePattern},{message}")
        );
        Player.haveCard[1] = new HaveCard(1, 1);
        Player.haveCard[LessonSlot] = lessonCard();
        Player.LoadCardSort();
        Player.m_TutorialStep = step;
    }
}
