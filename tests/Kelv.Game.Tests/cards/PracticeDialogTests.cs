/*
 * Plays PracticeDialog as a user would, advancing its frames with Step and touching its buttons. A
 * test first picks the window with a SetInit method and then starts Drive as a routine, which
 * opens the window and ends after the last one has closed. ReturnDialog carries the answer, 1 for
 * OK and -1 for Cancel. The lesson test also uses the static Player.m_TutorialStep, which decides
 * whether the pointing hand shows.
 */
namespace KelvApp.Tests;

public sealed class PracticeDialogTests : WidgetTest
{
    const string Start = "UICanvas/StartDialog/Window";

    /// <summary>
    /// Fills the start window before Drive starts, then runs a full second of frames. That lets the
    /// opening finish, since a tap during it would record an answer without closing the window.
    /// </summary>
    PracticeDialog Open(params PracticeDialog.UseItem[] items)
    {
        var dialog = CurrentScene.CreateSubScene<PracticeDialog>();
        dialog.SetInitStartDialog();
        dialog.SetUserItems([.. items]);
        dialog.SetBp(12000, 9500);
        dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);
        return dialog;
    }

    [Fact]
    public void The_start_window_shows_the_coins_and_each_use_up_to_999_and_ok_answers_one()
    {
        // Three items go into four slots: 1200 is cut to 999 for display, a use of 0 is still
        // written as ×0, and the slot without an item stays blank.
        var dialog = Open(new(2001, 1200), new(2002, 0), new(2003, 3));

        Assert.Equal(
            ("12000", "9500"),
            (dialog.Get<Text>(Start + "/BeforeBp").Value, dialog.Get<Text>(Start + "/AfterBp").Value)
        );
        Assert.Equal(
            ["×999", "×0", "×3"],
            Enumerable.Range(1, 3).Select(slot => dialog.Get<Text>($"{Start}/Items/Item{slot}/Count").Value)
        );
        Assert.Equal("", dialog.Get<Text>($"{Start}/Items/Item4/Count").Value);
        Assert.False(dialog.Get("UICanvas/ResultDialog").ActiveSelf);

        Touch(dialog.Get(Start + "/Btn_OK/button_036_normal"));
        Step(App.StepsPerSecond);
        Assert.Equal(1, dialog.ReturnDialog);
    }

    [Fact]
    public void Cancel_answers_minus_one()
    {
        var dialog = Open(new PracticeDialog.UseItem(2001, 1));

        Touch(dialog.Get(Start + "/Btn_Cancel/button_038_normal"));
        Step(App.StepsPerSecond);
        Assert.Equal(-1, dialog.ReturnDialog);
    }

    [Fact]
    public void A_window_requested_while_one_is_open_opens_once_it_has_closed_and_drive_then_ends()
    {
        var dialog = CurrentScene.CreateSubScene<PracticeDialog>();
        dialog.SetInitStartDialog();
        bool ended = false;
        dialog.StartRoutine(Then(dialog.Drive(), () => ended = true));
        Step(App.StepsPerSecond);
        // The request is kept until the start window closes, so the result window is still hidden
        // here. Drive then goes on to it instead of ending, which is why ended stays false after
        // Cancel.
        dialog.RequestStep(PracticeDialog.SceneStep.STEP_RESULT_DIALOG);
        Assert.False(dialog.Get("UICanvas/ResultDialog").ActiveSelf);

        Touch(dialog.Get(Start + "/Btn_Cancel/button_038_normal"));
        Step(App.StepsPerSecond);
        Assert.True(dialog.Get("UICanvas/ResultDialog").ActiveSelf);
        Assert.False(ended);

        Touch(dialog.Get("UICanvas/ResultDialog/Window/Btn_OK/button_036_normal"));
        Step(App.StepsPerSecond);
        // The answer belongs to the window closed last: OK here replaces the -1 that Cancel left.
        Assert.Equal(1, dialog.ReturnDialog);
        Assert.True(ended);
    }

    [Theory]
    [InlineData("Btn_OK/button_036_normal", 1)]
    [InlineData("Btn_Cancel/button_038_normal", -1)]
    public void A_tap_while_the_window_opens_keeps_its_answer_but_does_not_close_it(string button, int answer)
    {
        var dialog = CurrentScene.CreateSubScene<PracticeDialog>();
        dialog.SetInitStartDialog();
        bool ended = false;
        dialog.StartRoutine(Then(dialog.Drive(), () => ended = true));
        // Two frames are enough for the buttons to take a touch but not for the window to finish
        // opening.
        Step(2);
        Touch(dialog.Get($"{Start}/{button}"));
        Assert.Equal(answer, dialog.ReturnDialog);
        Step(App.StepsPerSecond);
        Assert.False(ended);

        // The back key closes the opened window but leaves an answer already given alone, so an
        // early OK still reads 1.
        PressBack();
        Step(App.StepsPerSecond);
        Assert.True(ended);
        Assert.Equal(answer, dialog.ReturnDialog);
    }

    /// <summary>
    /// Runs the routine to its end before calling after, so the flag set there tells that Drive
    /// itself has finished.
    /// </summary>
    static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }

    /// <summary>
    /// The hand's place follows the lesson step, not the window: the last case shows the result
    /// step's hand over the start window. Moving on needs the window that belongs to the step, and
    /// on the start window only OK does it, not the back key.
    /// </summary>
    public static TheoryData<bool, Tutorial.Step, bool, float[]?, bool> LessonCases =>
        new()
        {
            // window, lesson step, back key, where the hand shows, whether the lesson moves on
            { true, Tutorial.Step.PRACTICE_RESULT, false, [-200, -150], true },
            { true, Tutorial.Step.PRACTICE_RESULT, true, [-200, -150], true },
            { false, Tutorial.Step.PRACTICE_RESULT_START, false, [6, -172], true },
            { false, Tutorial.Step.PRACTICE_RESULT_START, true, [6, -172], false },
            { true, Tutorial.Step.END, false, null, false },
            { false, Tutorial.Step.PRACTICE_RESULT, false, [-200, -150], false },
        };

    [Theory]
    [MemberData(nameof(LessonCases))]
    public void The_lesson_hand_shows_at_its_place_and_ok_or_the_result_back_key_moves_the_lesson_on(
        bool result,
        Tutorial.Step step,
        bool back,
        float[]? hand,
        bool movesOn
    )
    {
        Player.m_TutorialStep = step;
        // The following step is asked for while the current one still stands, because the lesson
        // may have moved by the time the two are compared.
        var next = Player.CheckTutorialNext();
        var dialog = CurrentScene.CreateSubScene<PracticeDialog>();
        var push = dialog.Get("UICanvas/TutoPush");
        Assert.False(push.ActiveSelf);
        if (result)
            dialog.SetInitResultDialog();
        else
            dialog.SetInitStartDialog();
        dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);
        // A null place stands for a step without a hand, so the hand must then stay hidden.
        Assert.Equal(hand is not null, push.ActiveSelf);
        if (hand is not null)
            Assert.Equal((hand[0], hand[1]), (push.LocalPosition.X, push.LocalPosition.Y));

        if (back)
            PressBack();
        else
            Touch(dialog.Get((result ? "UICanvas/ResultDialog/Window" : Start) + "/Btn_OK/button_036_normal"));
        Step(App.StepsPerSecond);
        Assert.Equal(movesOn ? next : step, Player.m_TutorialStep);
        if (movesOn)
            Assert.False(push.ActiveSelf);
    }
}
