/*
 * Runs two debug coroutines for bingo events. One opens the event top as a sub scene and passes
 * its final status on to the menu. The other drives an edit panel: button handlers only store a
 * number in a local variable, and a loop that looks once per frame carries the action out, redraws
 * and clears it. The chosen event, sheet and rare mode live in locals of that loop, so each
 * opening starts afresh. Confirming sends the choice to the server.
 */
namespace KelvApp;

// The bingo event's top for a test, and the panel that puts the player on a chosen sheet.
public sealed partial class DebugMenu
{
    const int BingoTestSchedule = 5000;

    /// <summary>The bingo events of the schedule, lowest event first.</summary>
    List<MEventSchedule.One> BingoSchedules() =>
        [
            .. (masterData_.mEventSchedule?.dict.Values ?? Enumerable.Empty<MEventSchedule.One>())
                .Where(schedule =>
                    masterData_.mEventList?.Get(schedule.event_id) is { } row && EventType.IsBingoType(row.type)
                )
                .OrderBy(schedule => schedule.event_id),
        ];

    IEnumerator BingoEventTestStep()
    {
        var top = CreateSubScene<BingoEventTop>();
        TemporaryData.Get().m_SelectEventSchedule = BingoTestSchedule;
        yield return top.Drive();
        // The status is taken over while the sub scene still exists, before it is released in the
        // next step.
        m_CommonStatus = top.m_CommonStatus;
        ReleaseSubScene(top);
    }

    IEnumerator BingoResetStep()
    {
        var panel = Get("UICanvas/RectMask/BingoEdit");
        panel.SetActive(true);
        var schedules = BingoSchedules();
        var window = panel.Get("Window");
        // The event is a zero-based position in the list, the sheet counts from 1, and action 0
        // means that nothing is waiting.
        int eventIndex = 0,
            sheet = 1,
            action = 0;
        bool isRare = false;
        panel.Get<QRWCommonButton>("BackButton").SetOnClick(() => action = 1);
        // Handlers overwrite the same variable, so of several presses between two looks of the
        // loop just the last one counts. The numbers must match the cases of the switch below.
        foreach (
            var (path, value) in new[]
            {
                ("Event/PlusButton", 2),
                ("Event/PlusButton10", 3),
                ("Event/MinusButton", 4),
                ("Event/MinusButton10", 5),
                ("Sheet/PlusButton", 6),
                ("Sheet/PlusButton10", 7),
                ("Sheet/MinusButton", 8),
                ("Sheet/MinusButton10", 9),
            }
        )
            window.Get<QRWCommonButton>(path).SetOnKeepHold(() => action = value, 0.5f, 0.1f);
        window.Get<QRWCommonButton>("RareMode").SetOnClick(() => action = 10);
        window.Get<QRWCommonButton>("PlayButton").SetOnClick(() => action = 11);

        // Worked out anew at each use, because the limit depends on both the chosen event and the
        // rare mode. An empty schedule list returns early, since there is no entry to index.
        int MaxSheet()
        {
            if (schedules.Count == 0)
                return 1;
            var group = masterData_.mBingorouletteGroup?.Get_FromEvent(schedules[eventIndex].event_id);
            // An event without a bingo group or sheets keeps the first sheet.
            return Math.Max(
                1,
                group is null ? 1 : masterData_.mBingorouletteSheets?.MaxSheetNum(group.bingoroulette_id, isRare) ?? 1
            );
        }
        void Refresh()
        {
            // With no schedules the panel still opens and shows "-" and a notice in place of an
            // event.
            var row = schedules.Count > 0 ? schedules[eventIndex] : null;
            window.Get<Text>("Event/Text").Value = row is null ? "-" : $"{row.event_id}";
            window.Get<Text>("Sheet/Text").Value = $"{sheet}シート目";
            window.Get<Text>("Name").Value = row?.name ?? "ビンゴイベントがありません";
            window.Get("RareMode/Box/Check").SetActive(isRare);
        }
        Refresh();
        // Kept at 0 for an empty list, because Math.Clamp throws when its upper bound is below its
        // lower one.
        int last = Math.Max(schedules.Count - 1, 0);
        while (true)
        {
            switch (action)
            {
                // The continue skips the clearing and the redraw below, so idle frames only wait.
                case 0:
                    yield return null;
                    continue;
                case 1:
                    panel.SetActive(false);
                    yield break;
                case 2 or 3 or 4 or 5:
                    // Steps of ten stop at the ends of the list: with 12 events, position 5 plus
                    // 10 gives 11, and position 5 minus 10 gives 0.
                    eventIndex = Math.Clamp(
                        eventIndex
                            + action switch
                            {
                                2 => 1,
                                3 => 10,
                                4 => -1,
                                _ => -10,
                            },
                        0,
                        last
                    );
                    break;
                case 6 or 7:
                    // A step past the end lands on the last sheet: from 3, plus 10 with 8 sheets
                    // gives 8.
                    sheet = Math.Min(sheet + (action == 6 ? 1 : 10), MaxSheet());
                    break;
                case 8 or 9:
                    sheet = Math.Max(sheet - (action == 8 ? 1 : 10), 1);
                    break;
                case 10:
                    isRare = !isRare;
                    break;
                // Without schedules the press matches no case and is simply cleared below.
                // Otherwise the loop waits here until the request and its dialogs are over.
                case 11 when schedules.Count > 0:
                    yield return ChangeBingoSheet(schedules[eventIndex], isRare, sheet);
                    break;
            }
            // Cleared once the action is done, so that presses made while it ran are dropped.
            action = 0;
            Refresh();
            yield return null;
        }
    }

    IEnumerator ChangeBingoSheet(MEventSchedule.One schedule, bool isRare, int sheet)
    {
        // The request names the schedule, while the cache file below is named after the event.
        yield return Root.Get().Connecting(Db.DebugChangeBingoSheet(schedule.schedule_id, isRare, sheet));
        if (!Db.IsCompleted)
        {
            yield return SimpleDialogStep(new("エラー", $"result={Db.m_ResultCode}", Db.m_Error));
            yield break;
        }
        yield return SimpleDialogStep(new("確認", "ビンゴシートを再設定しました。"));
        // Reached only after a completed change; a refused one leaves above with the cache file
        // kept.
        Util.RemoveCacheFile(string.Format("bingo_event_{0}", schedule.event_id));
    }
}
