/*
 * Checks that dialogs, help pages and facial messages open, take taps and the back key, and end
 * with the right answer. Most tests go through Open, which starts a sub-scene as a routine,
 * prepares it and lets half a second pass. They then tap by label or press back, and read the
 * result once the routine is done. Master tables are filled from short CSV texts before the window
 * that reads them is opened.
 */
using static KelvApp.SimpleDialog;

namespace KelvApp.Tests;

public class DialogTests : WidgetTest
{
    [Fact]
    public void Dialogs_stack_blur_what_lies_behind_and_take_its_taps()
    {
        int tapsBelow = 0;
        var page = Show(
            Kit.Solid("White", Color.White).Fill(),
            Kit.Solid("Black", Color.Black).DownLeft(100),
            Kit.Button("Go", "Go", ButtonLook.Primary).AtTop(8)
        );
        page.Get<QRWCommonButton>("Go").SetOnClick(() => tapsBelow++);
        Assert.True(EdgeContrast() > 0.9f);

        var (lower, lowerRun) = Open<SimpleDialog>(dialog => dialog.SetText("下"));
        Assert.True(EdgeContrast() < 0.2f);
        var (upper, upperRun) = Open<SimpleDialog>(dialog => dialog.SetText("上"));
        // The page's button lies below both dialogs and must stay silent. The OK that follows
        // answers only the upper dialog, so the lower one still runs with no result.
        Touch(page.Get("Go"));
        Tap("ＯＫ");
        Assert.Equal((0, false, true), (tapsBelow, lowerRun.IsDone, upperRun.IsDone));
        Assert.Equal((Result.NONE, Result.OK), (lower.result, upper.result));

        PressBack();
        StepUntil(() => lowerRun.IsDone);
        Step();
        Touch(page.Get("Go"));
        Assert.Equal(1, tapsBelow);
        Assert.True(EdgeContrast() > 0.9f);

        static float EdgeContrast()
        {
            // The two pixels straddle the right edge of the 100-wide black square, at x = 98 and x
            // = 101. A sharp edge gives a green difference near 1; blur draws the two values
            // together.
            using var shot = App.Screenshot();
            return shot.GetPixel(101, 40).G - shot.GetPixel(98, 40).G;
        }
    }

    [Theory]
    [InlineData(DialogType.NORMAL, null, Result.NONE, false)]
    [InlineData(DialogType.CHECK, null, Result.NONE, true)]
    [InlineData(DialogType.CHECK, "OK", Result.DISABLE, false)]
    [InlineData(DialogType.CHECK, "キャンセル", Result.NG, false)]
    [InlineData(DialogType.COMMON, "その他", Result.COMMON, false)]
    [InlineData(DialogType.CHECK2, "OK", Result.OK, false)]
    [InlineData(DialogType.NORMAL2, null, Result.OK, false)]
    [InlineData(DialogType.NORMAL3, null, Result.NONE, false)]
    [InlineData(DialogType.NORMAL4, null, Result.NG, false)]
    [InlineData(DialogType.NORMAL4, "その他", Result.COMMON_DISABLE, false)]
    [InlineData(DialogType.POSTER, "キャンセル", Result.NG, false)]
    public void Each_window_answers_its_buttons_and_the_back_key(
        DialogType type,
        string? tapped,
        Result result,
        bool escaped
    )
    {
        var (dialog, run) = Open<SimpleDialog>(dialog =>
        {
            // Both disable flags are set for all rows, yet they change the answer only in some
            // types: OK gives DISABLE in CHECK but OK in CHECK2, and the common button gives
            // COMMON_DISABLE in NORMAL4 but COMMON in COMMON. The back key marks an escape only in
            // CHECK.
            dialog.SetType(type);
            (dialog.CommonBtnText_, dialog.bDisableButton, dialog.bCommonButtonDisable) = ("その他", true, true);
        });
        if (tapped is null)
            PressBack();
        else
            Tap(tapped);
        StepUntil(() => run.IsDone);
        Assert.Equal((result, escaped), (dialog.result, dialog.isOptionSystem_Escape));
    }

    [Fact]
    public void Blank_lines_are_trimmed_at_the_ends_only()
    {
        // The first string is not part of the body. Of the rest, the empty line before A and the
        // single space after B go, while the gap between A and B stays.
        Open<SimpleDialog>(dialog => dialog.SetText("題", "", "A", "", "B", " "));
        Assert.True(IsShown("A\n\nB"));
    }

    [Theory]
    [InlineData(NormalDialog.TYPE.NORMAL, PRESS_STATE.DECISION)]
    [InlineData(NormalDialog.TYPE.CHECK, PRESS_STATE.CANCEL)]
    public void The_back_key_gives_a_normal_dialog_its_safe_answer(NormalDialog.TYPE type, PRESS_STATE answer)
    {
        var (dialog, run) = Open<NormalDialog>(dialog => dialog.DialogType = type);
        PressBack();
        StepUntil(() => run.IsDone);
        Assert.Equal(answer, dialog.LastPressState);
    }

    [Fact]
    public void Help_pages_turn_forth_and_back_and_close_at_the_end()
    {
        Master.mHowToPlayData = MHowToPlayData.Create(
            Csv("id,pattern_id,image_id,title", "1,7,1,一", "2,7,2,二", "3,8,3,他")
        );
        // No row has pattern 9, so the routine ends by itself without waiting for a tap.
        Assert.True(Open<HowToPlay2>(help => help.SetPatternID(9)).Run.IsDone);

        var (_, run) = Open<HowToPlay2>(help => help.SetPatternID(7));
        // Pattern 7 has two pages. The first offers no way back, and on the second the button that
        // closes stands in place of the one that turns on.
        Assert.False(IsShown("もどる"));
        Tap("つぎへ");
        Assert.True(IsShown("2/2"));
        Tap("もどる");
        Tap("つぎへ");
        Tap("とじる");
        Assert.True(run.IsDone);
    }

    [Fact]
    public void A_dialog_within_a_screen_drops_early_taps_and_answers_the_back_key()
    {
        var page = Show(Kit.Backdrop().Hidden(), Kit.Window("Window", 400, 300, Kit.Label("Info").Fill()).Hidden());
        var window = page.Get("Window");
        var dialog = new DialogBehavior(
            page.Get<Image>("BackGround"),
            window.Get<CanvasGroup>(),
            window.Get<Animator>(),
            window.Get<Text>("Info"),
            "本文"
        );
        var run = CurrentScene.StartRoutine(dialog.Processing(PRESS_STATE.CANCEL));
        Step(2);
        // This OK comes two steps after the start and has to be dropped: a second later the text
        // is still shown. Only then does the back key end the routine with CANCEL and hide the
        // window.
        DialogBehavior.OnClickOK();
        Pass(1);
        Assert.True(IsShown("本文"));

        PressBack();
        StepUntil(() => run.IsDone);
        Assert.Equal((PRESS_STATE.CANCEL, false), (SubScene.LastPressState, window.ActiveSelf));
    }

    [Fact]
    public void A_facial_message_takes_a_tap_for_each_page()
    {
        Master.mFacialMessage = MFacialMessage.Create(Csv("id,pattern_id,text", "1,0,なし", "2,5,一", "3,5,二"));
        var run = CurrentScene.StartRoutine(FacialMessage.CreateAndWait(5));
        Tap("一");
        Assert.False(run.IsDone);
        Tap("二");
        Assert.True(run.IsDone);

        // No row has pattern 9, so the text of pattern 0 is shown with the missing number below
        // it.
        FacialMessage.Create(9);
        Step();
        Assert.True(IsShown("なし\n指定した番号=9"));
    }

    static (T Dialog, Routine Run) Open<T>(Action<T> prepare)
        where T : SubScene
    {
        // The callback stores the dialog before preparing it, so the value returned is set only if
        // DriveSubScene has made the dialog by the end of the wait.
        T? dialog = null;
        var run = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<T>(created => prepare(dialog = created)));
        Pass(0.5f);
        return (dialog!, run);
    }
}
