/*
 * Plays the box gacha from its first box until the screen shows the second. The account and the
 * box state are loaded before the screen is created, then draws are repeated through the real
 * buttons and dialogs until nothing remains. All the waiting goes through one local helper that
 * also notes whether the input cover was up.
 */
namespace KelvApp.Tests;

/// <summary>The box gacha against the local server, with the sample's gull-dormitory box.</summary>
public sealed class BoxGachaTopTests : SampleServerTest
{
    // The draw that takes the last prize asks for the next box itself: the move needs no question, and nothing covers
    // the screen while it runs.
    [Fact]
    public void ADrawThatEmptiesTheBoxMovesOnWithoutAQuestionOrACover()
    {
        LogInVeteran();
        Player.LoadBoxGachaEventDB(Send(Db.GetBoxGachaSheetItem(3)));
        TemporaryData.Get().m_SelectEventSchedule = 3;
        var top = CurrentScene.CreateSubScene<BoxGachaTop>();
        top.SetEvent(Master.mEventSchedule!.Get(3)!);
        var run = CurrentScene.StartRoutine(top.Drive());
        var cover = top.Get("UICanvas/Cover");
        var buttons = top.Get("UICanvas/BoxGachaTop/BtnArea");
        bool covered = false;
        // Looks at the cover each time the condition is polled and remembers it once seen, so a
        // cover that is up only briefly still fails the test.
        void Watch(Func<bool> done) =>
            StepUntil(() =>
            {
                covered |= cover.ActiveSelf;
                return done();
            });
        Watch(() => buttons.Get("Btn_Gacha_1").ActiveInTree && top.Get<CanvasGroup>("UICanvas").Alpha >= 1);

        // The remaining count falls with the draws; the limit of ten turns a box that never
        // empties into a failure instead of an endless loop.
        for (int draws = 0; Player.m_BoxGachaEventState.Remain_total > 0; draws++)
        {
            Assert.True(draws < 10, "the box never emptied");
            var button = buttons.Get("Btn_Gacha_3").ActiveInTree ? "Btn_Gacha_3" : "Btn_Gacha_1";
            Tap(buttons.Get<Text>($"{button}/button/Button/Normal/RunLine/txt_RunNum").Value);
            var ok = top.Get("DialogCanvas/BoxGachaPlayCheck/window_011/Btn_OK/button_036_normal");
            Watch(() => ok.ActiveInTree);
            Step(App.StepsPerSecond);
            Tap(ok.AllBelow<Text>().First().Value);
            Watch(() => IsShown(Master.mUtility.result_lottery));
            while (IsShown(Master.mUtility.result_lottery))
            {
                PressBack();
                Watch(() => true);
            }
        }
        // Waiting for box 2 proves that the move has happened, without which the missing question
        // would mean nothing.
        Watch(() => top.Get<Text>("UICanvas/BoxGachaTop/List/txt_BoxNum").Value == "2");
        Assert.False(IsShown("次の箱へ移動しますか？"));
        Assert.False(covered, "the input cover came up over a move that asked no question");
        Assert.False(run.IsDone);
    }
}
