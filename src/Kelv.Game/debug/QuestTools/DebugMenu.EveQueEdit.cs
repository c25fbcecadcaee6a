/*
 * Drives a window in which a tester steps through scheduled events and their quests, then plays
 * the chosen quest or clears the route to it. The buttons change indices, flags and a local exec
 * value, and the loop in EveQueEditStep polls exec and does the long work. Event_func reloads
 * EveQueList for the event and picks a quest, then calls Quest_func to draw it, so a change of
 * event must go through Event_func. ClearEventQuestsUpTo relies on the tutorial and end-of-run
 * helpers that the quest clear tool also uses.
 */
namespace KelvApp;

// The event quest clear tool: an event of the schedule and one of its quests, played or cleared at rank B or S.
public sealed partial class DebugMenu
{
    public enum EveQueEditExec
    {
        NONE,
        CLOSE,
        PLAY,
        CLEAR,
    }

    Node m_EveQueEditObj = null!;
    /// <summary>
    /// The quests of the event on display, ordered by quest_id. Event_func refills it, and an empty
    /// list turns play and clear into no action.
    /// </summary>
    readonly List<MMainQuestArea.One> EveQueList = [];
    /// <summary>
    /// Switched by the check box and reset to false on opening. ClearEventQuestsUpTo reads it to
    /// decide which cleared quests need another finish.
    /// </summary>
    bool bSRank;

    /// <summary>Every scheduled event, by the day its playing ends; a day's events keep the table's order.</summary>
    public static List<MEventSchedule.One> EventsByEnd(IEnumerable<MEventSchedule.One> schedules) =>
        [.. schedules.OrderBy(schedule => schedule.event_end.ToDayInt())];

    /// <summary>An index stepped past either end comes round to the other.</summary>
    public static int Wrapped(int index, int count) =>
        count == 0 ? 0
        : index < 0 ? count - 1
        : index > count - 1 ? 0
        : index;

    IEnumerator EveQueEditStep()
    {
        m_EveQueEditObj = Get("UICanvas/RectMask/EventQuestEdit");
        m_EveQueEditObj.SetActive(true);
        var exec = EveQueEditExec.NONE;
        bSRank = false;
        var window = m_EveQueEditObj.Get("Window");
        var SRankCheckObj = window.Get("SRankButton/CheckBox/Check");
        SRankCheckObj.SetActive(false);
        m_EveQueEditObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => exec = EveQueEditExec.CLOSE);

        // A missing schedule table counts as having no events.
        var EventList = EventsByEnd(masterData_.mEventSchedule?.dict.Values.AsEnumerable() ?? []);
        int EventListLength = EventList.Count;
        Util.Tr($"イベクエデバッグ：master内イベント数：{EventListLength}");
        var Now = Util.JapaneseDate();
        // The list is ordered by end day, so the first match is the event that ends soonest among
        // those passing the date check.
        int Event_index = EventList.FindIndex(schedule => Date.CheckDifferenceTime(schedule.event_end, Now));
        if (Event_index < 0)
        {
            // Falls back to the event that ends last. With no events this gives 0 - 1 = -1, which
            // is harmless because Event_func returns before using the index.
            Event_index = EventListLength - 1;
            Util.Tr("イベクエデバッグ：このローカル時間より後に開催予定のイベントはありません");
        }
        Util.Tr($"イベクエデバッグ：Event_index = {Event_index}");
        int Quest_index = 0;
        var clearMapInfo = userData_.m_ClearMapInfo;
        var EveQueStageIDList = new List<int>();

        void Quest_func()
        {
            // An event without quests shows its name alone and clears nothing.
            window.Get("Name").SetActive(EveQueList.Count > 0);
            if (EveQueList.Count == 0)
            {
                window.Get<Text>("Stage").Value = window.Get<Text>("Area").Value = "";
                return;
            }
            // The step buttons may leave the index one past an end, and it is brought back here.
            // With 5 quests, 5 becomes 0 and -1 becomes 4; an index of 7 kept from a longer event
            // becomes 0.
            Quest_index = Wrapped(Quest_index, EveQueList.Count);
            var area = EveQueList[Quest_index];
            // Counts the quests of the lowest stage ID; that many from the front are labelled
            // NORMAL and the rest HARD. With two stages of 5 quests, indices 0 to 4 are NORMAL.
            // This needs the lower stage to have the lower quest IDs. Element 0 exists, because
            // quests are found through these stage IDs.
            int normals = EveQueList.Count(quest => quest.stage_id == EveQueStageIDList[0]);
            window.Get<Text>("Stage").Value = $"Stage {area.stage_id}";
            window.Get<Text>("Area").Value = $"Area {area.area_id}";
            string cleared = userData_.IsClearMap(area.quest_id) ? "<color=#FF0000FF>(済)</color>" : "";
            // The cast cuts the fraction off, so 0.996 shows as 99% and not as 100%.
            int rate = (int)(userData_.GetQuestFanCompleteRate(area.quest_id) * 100);
            // Two labels cover the whole scale: a best rank above B reads as S, any other as B.
            string rank = userData_.BestQuestClearRank(area.quest_id) > ScoreRank.B ? "S" : "B";
            window.Get<Text>("Name").Value = string.Format(
                "{0} {1}{2}\nファン獲得率：{3}%\nスコアランク：{4}",
                Quest_index < normals ? "NORMAL" : "HARD",
                area.map_name,
                cleared,
                rate,
                rank
            );
        }

        void Event_func()
        {
            // Has to come before the wrapping, which returns 0 for an empty list, and EventList[0]
            // would then throw.
            if (EventListLength == 0)
            {
                window.Get<Text>("Num/Text").Value = "イベントがありません";
                EveQueList.Clear();
                Quest_func();
                return;
            }
            Event_index = Wrapped(Event_index, EventListLength);
            var schedule = EventList[Event_index];
            window.Get<Text>("Num/Text").Value = schedule.name;
            Util.Tr($"イベクエデバッグ：イベント開催ID={schedule.schedule_id}");
            // Sorted ascending, since Quest_func takes element 0 as the NORMAL stage.
            EveQueStageIDList.Clear();
            EveQueStageIDList.AddRange(
                masterData_
                    .mMainQuest.dict.Values.Where(stage => stage.event_id == schedule.event_id)
                    .Select(stage => stage.stage_id)
                    .Order()
            );
            Util.Tr($"イベクエデバッグ：NORMAL_StageID = {EveQueStageIDList.FirstOrDefault()}");
            EveQueList.Clear();
            EveQueList.AddRange(
                masterData_
                    .mMainQuestArea.dict.Values.Where(area => EveQueStageIDList.Contains(area.stage_id))
                    .OrderBy(area => area.quest_id)
            );
            Util.Tr($"イベクエデバッグ：イベントクエスト数={EveQueList.Count}");
            // Starts at the first quest not yet cleared. When all are cleared the previous index
            // stays, and Quest_func brings it into range.
            int first = EveQueList.FindIndex(area => !clearMapInfo.IsClear(area.quest_id));
            if (first >= 0)
            {
                Quest_index = first;
                Util.Tr($"イベクエデバッグ：路上ライブ{EveQueList[first].quest_id}から未クリア,Quest_index={first}");
            }
            Quest_func();
        }

        Event_func();
        window.Get<QRWCommonButton>("Num/EventMinusButton").SetOnClick(() => Step(ref Event_index, -1, Event_func));
        window.Get<QRWCommonButton>("Num/EventPlusButton").SetOnClick(() => Step(ref Event_index, 1, Event_func));
        window.Get<QRWCommonButton>("Num/QuestMinusButton").SetOnClick(() => Step(ref Quest_index, -1, Quest_func));
        window.Get<QRWCommonButton>("Num/QuestPlusButton").SetOnClick(() => Step(ref Quest_index, 1, Quest_func));
        window.Get<QRWCommonButton>("PlayButton").SetOnClick(() => exec = EveQueEditExec.PLAY);
        // Each handler captures its own rate, and stores it together with the command so that the
        // loop sees both.
        foreach (int rate in new[] { 0, 50, 100 })
            window
                .Get<QRWCommonButton>($"ClearButton{rate}")
                .SetOnClick(() => (getFanRate_, exec) = (rate, EveQueEditExec.CLEAR));
        window
            .Get<QRWCommonButton>("SRankButton")
            .SetOnClick(() =>
            {
                bSRank = !bSRank;
                SRankCheckObj.SetActive(bSRank);
            });

        while (true)
        {
            if (exec == EveQueEditExec.NONE)
            {
                yield return null;
                continue;
            }
            if (exec == EveQueEditExec.CLOSE)
            {
                m_EveQueEditObj.SetActive(false);
                yield break;
            }
            // The index is in range here, because Quest_func wrapped it at the last redraw.
            if (exec == EveQueEditExec.PLAY && EveQueList.Count > 0)
                yield return PlayQuestAlone(EveQueList[Quest_index]);
            if (exec == EveQueEditExec.CLEAR && EveQueList.Count > 0)
            {
                bool goesOn = true;
                yield return ClearEventQuestsUpTo(EveQueList[Quest_index], getFanRate_, () => goesOn = false);
                // Declining the tutorial question closes the whole window, not just the clear.
                if (!goesOn)
                {
                    m_EveQueEditObj.SetActive(false);
                    yield break;
                }
                // The clears have changed the cleared mark, fan rate and rank on display.
                Quest_func();
            }
            exec = EveQueEditExec.NONE;
        }

        // Takes the index by reference and leaves it unchecked; the redraw does the wrapping.
        static void Step(ref int index, int step, SimpleFunc redraw)
        {
            index += step;
            redraw();
        }
    }

    int getFanRate_;

    IEnumerator ClearEventQuestsUpTo(MMainQuestArea.One chosen, int fanRate, SimpleFunc onNo)
    {
        bool declined = false;
        // Asked before the indicator goes on and before anything is sent, so declining changes
        // nothing.
        yield return AskTutorialEnd(() => declined = true);
        if (declined)
        {
            onNo();
            yield break;
        }
        Root.Get().SetConnectingEffect(true);
        yield return EndTutorialForClear();
        var clears = userData_.m_ClearMapInfo;
        bool broke = false;
        foreach (int questId in CheckQuestRoot(chosen.quest_id))
        {
            userData_.m_SelectQuest = questId;
            var area = masterData_.mMainQuestArea.dict.Find(questId);
            if (area is null)
                continue;
            int fans = clears.AllFan(questId);
            int target = FanTarget(area, fanRate);
            // Uncleared quests keep this value and are finished. A cleared concert is skipped
            // whatever the rank setting. For a target of 500 fans, a quest cleared at B with 600
            // fans is skipped normally but finished again when bSRank is on.
            bool finishes = true;
            if (clears.IsClear(questId) && area.area_type == AreaType.CONCERT)
            {
                Util.Tr($"イベクエデバッグ：コンサート{questId}はクリア済のためスキップ");
                finishes = false;
            }
            else if (clears.IsClear(questId) && bSRank)
            {
                finishes = userData_.BestQuestClearRank(questId) < ScoreRank.S || fans < target;
                if (!finishes)
                    Util.Tr(
                        $"イベクエデバッグ：路上ライブ{questId}はSランククリア済、ファン数{fans}/{area.max_fan}のためスキップ"
                    );
            }
            else if (clears.IsClear(questId))
            {
                finishes = fans < target;
                if (!finishes)
                    Util.Tr(
                        $"イベクエデバッグ：路上ライブ{questId}はBランククリア済、ファン数{fans}/{area.max_fan}のためスキップ"
                    );
            }
            if (!finishes)
                continue;
            // A failure sets broke through the callback and ends the run; the quests finished
            // before it stay cleared.
            yield return DebugFinishEventQuest(area, fanRate, () => broke = true, bSRank);
            if (broke)
                break;
        }
        yield return EndClearRun(broke);
    }
}
