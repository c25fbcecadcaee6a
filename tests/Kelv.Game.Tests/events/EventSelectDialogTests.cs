/*
 * Opens the dialog over two running schedules, 11 and 12, and checks which schedule id it ends
 * with. The constructor fills the texts and tables, Open starts the dialog as a routine, and the
 * two callbacks there store the dialog and its result in the fields that the tests read.
 */
namespace KelvApp.Tests;

/// <summary>The event select dialog: running events offered as banners, one of them picked or none.</summary>
public sealed class EventSelectDialogTests : WidgetTest
{
    EventSelectDialog? dialog;
    /// <summary>
    /// Starts at a value that is neither a schedule id nor the 0 of a dialog closed without a pick,
    /// so a result that was never stored cannot pass for one.
    /// </summary>
    int picked = -1;

    public EventSelectDialogTests()
    {
        SetUtility("select_event,イベントを選ぶ", "common_until,{0}まで", "event_ended,終了しました");
        Master.mEventList = MEventList.Create(Csv("id,banner_id", "1,1", "2,2"));
        Master.mEventSchedule = MEventSchedule.Create(
            Csv(
                "id,event_id,event_start,event_end",
                "11,1,2026-04-01 00:00:00,2099-05-01 00:00:00",
                "12,2,2026-04-01 00:00:00,2099-05-01 00:00:00"
            )
        );
    }

    Routine Open() =>
        CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<EventSelectDialog>(
                shown =>
                {
                    dialog = shown;
                    shown.SetEvent([.. Master.mEventSchedule!.dict.Values]);
                },
                shown => picked = shown.m_SelectEventSchedule
            )
        );

    Node Banner(int number) => dialog!.Get($"UICanvas/SelectEventDialog/window_001/Banners/EventBanner_{number}/logo");

    [Fact]
    public void ABannerPicksItsScheduleOnlyOnceTheWindowIsIn()
    {
        var run = Open();
        StepUntil(() => dialog?.Get("UICanvas/SelectEventDialog").ActiveSelf == true);
        Touch(Banner(2));
        Pass(1);
        Assert.False(run.IsDone, "a banner tapped while the window came in should not count");

        // The other banner is tapped this time to tell the two taps apart: 12 would mean that the
        // early one had been kept.
        Touch(Banner(1));
        StepUntil(() => run.IsDone);
        Assert.Equal(11, picked);
    }

    [Fact]
    public void TheBackKeyEndsWithNoSchedule()
    {
        var run = Open();
        StepUntil(() => IsShown("イベントを選ぶ"));
        Pass(1);
        PressBack();
        StepUntil(() => run.IsDone);
        Assert.Equal(0, picked);
    }
}
