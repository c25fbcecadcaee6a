/*
 * Opens the bloom dialog at three tutorial steps, two inside the lesson and one after it, and
 * compares the layout. The step is set before the dialog is created, and the draw list is handed
 * over before Drive starts. Touching OK then ends the routine.
 */
namespace KelvApp.Tests;

/// <summary>The bloom dialog in the present box's lesson: its pointer keeps its place while it bobs.</summary>
public sealed class BloomingDialogLessonTests : WidgetTest
{
    public BloomingDialogLessonTests()
    {
        LoadTables(new() { ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type\n10001,1,1,1,1" });
        Player.haveCard[4] = new HaveCard(10001, 4);
    }

    [Theory]
    [InlineData(Tutorial.Step.GET_GIFT_DIALOG, true)]
    [InlineData(Tutorial.Step.GET_GIFT_DIALOG_SELECT, true)]
    [InlineData(Tutorial.Step.GET_GIFT_END, false)]
    public void InTheLessonThePointerStandsAtItsPlaceAndOkIsLiftedAboveTheOverlayUntilClosed(
        Tutorial.Step step,
        bool lesson
    )
    {
        Player.m_TutorialStep = step;
        var dialog = CurrentScene.CreateSubScene<BloomingDialog>();
        var draws = new Gift.DialogDrawList();
        draws.drawOnes[10001] = new()
        {
            card_id = 10001,
            blooming_val = 2,
            before_blooming_val = 1,
        };
        dialog.SetBloomingList(draws);
        var pointer = dialog.Get("UICanvas/Tutorial/tuto_push");
        var mask = dialog.Get("UICanvas/Tutorial/Mask");
        // The button is looked up before Drive runs, because the lesson moves it under the mask
        // and this path would no longer lead to it.
        var ok = dialog.Get("UICanvas/RectMask/QRW_Dialog/Dialog_one/win_var9_004/Btn_OK/button_036_normal");
        var run = dialog.StartRoutine(dialog.Drive());
        Pass(0.7f);

        // The tutorial layer and the ordinary background exclude each other.
        Assert.Equal(lesson, dialog.Get("UICanvas/Tutorial").ActiveInTree);
        Assert.Equal(!lesson, dialog.Get("UICanvas/BackGround").ActiveInTree);
        Assert.Equal(lesson, ok.Parent == mask);
        if (lesson)
            Assert.Equal(new Vector2(-167, -281), pointer.LocalPosition.AsVector2());

        Touch(ok);
        StepUntil(() => run.IsDone);
        // Closing must take the button out of the mask again, or a later dialog would find it in
        // the wrong place.
        Assert.NotEqual(mask, ok.Parent);
    }
}
