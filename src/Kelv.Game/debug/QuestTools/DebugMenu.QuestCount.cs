/*
 * Opens a window in which a tester picks any quest with a known stage, dials in a count digit by
 * digit, and has the quest finished that many times. QuestCountStep wires the buttons and polls
 * exec, and RepeatQuest does the work on the server. Draw also sets isMainQest, which RepeatQuest
 * receives, so each change of index must be followed by Draw. Quest lookup, steppers and drawing
 * come from helpers shared with the quest clear tool.
 */
namespace KelvApp;

// The quest repeat tool: clears the quests before a chosen one, then finishes it the chosen number of times.
public sealed partial class DebugMenu
{
    public enum QuestCountEditExec
    {
        NONE,
        CLOSE,
        PLAY,
        CLEAR,
    }

    public const int EDIT_QUEST_COUNT_LIMIT = 100_000_000;
    /// <summary>
    /// Given both to DrawDigits and to Places, so the drawn digits and the step buttons cover the
    /// same places.
    /// </summary>
    const int QuestCountPlaces = 8;

    Node m_QuestCountObj = null!;
    /// <summary>
    /// Starts at 0 on each opening and, once raised, cannot be stepped back below 1. At 0
    /// RepeatQuest makes no repeats.
    /// </summary>
    int nCount;

    /// <summary>Adds a signed step to the count, unless that leaves it below 1 or outside 32 bits.</summary>
    public static int SteppedQuestCount(int count, int step) =>
        (long)count + step is var sum && sum >= 1 && sum <= int.MaxValue ? (int)sum : count;

    void CreateQuestEditButton(int step)
    {
        // A step that does not fit is dropped whole, not cut to the limit: from 5, a step of -10
        // leaves 5, and a step of +100 gives 105.
        nCount = SteppedQuestCount(nCount, step);
        UpdateQuestCountEdit();
    }

    void UpdateQuestCountEdit() => DrawDigits(m_QuestCountObj.Get("Window/QuestCount"), nCount, QuestCountPlaces);

    IEnumerator QuestCountStep()
    {
        m_QuestCountObj = Get("UICanvas/RectMask/QuestCountEdit");
        m_QuestCountObj.SetActive(true);
        (nCount, isQuestEdit) = (0, true);
        // Areas whose stage is missing from the table are left out, which is what lets the next
        // query look up the stage without a null check.
        var questAreaList = masterData_
            .mMainQuestArea.dict.Values.Where(area => masterData_.mMainQuest.dict.Find(area.stage_id) is not null)
            .OrderBy(area => area.index)
            .ToList();
        var localAreaList = questAreaList
            .Where(area => masterData_.mMainQuest.dict.Find(area.stage_id)!.type == QuestType.Local)
            .ToList();
        var clearMapInfo = userData_.m_ClearMapInfo;
        int index = FirstUncleared(questAreaList, clearMapInfo);
        var exec = QuestCountEditExec.NONE;
        var window = m_QuestCountObj.Get("Window");
        foreach (long n in Places(QuestCountPlaces))
        {
            // Declared inside the loop, so each pair of buttons keeps its own place value.
            int place = (int)n;
            window.Get<QRWCommonButton>($"Plus{n}Button").SetOnClick(() => CreateQuestEditButton(place));
            window.Get<QRWCommonButton>($"Minus{n}Button").SetOnClick(() => CreateQuestEditButton(-place));
        }
        UpdateQuestCountEdit();
        m_QuestCountObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => exec = QuestCountEditExec.CLOSE);

        bool isMainQest = true;
        void Draw()
        {
            var area = questAreaList[index];
            bool isLocal = masterData_.mMainQuest.dict.Find(area.stage_id)?.type == QuestType.Local;
            // A local quest is not marked as cleared here, even if it is.
            DrawQuest(window, area, !isLocal && userData_.IsClearMap(area.quest_id) ? "(済)" : "");
            // The quests before a local one are not on its road, so only a main or event quest clears them first.
            isMainQest = !isLocal;
        }
        Draw();
        BindQuestSteppers(window, () => index, value => index = value, questAreaList.Count, Draw);

        // True while the next press leads to the local quests. After the press, the label names
        // the kind just jumped to.
        bool isNameOfLocalButton = true;
        var localButton = window.Get<QRWCommonButton>("LocalButton");
        localButton.SetOnClick(() =>
        {
            foreach (var text in localButton.Node.AllBelow<Text>())
                text.Value = isNameOfLocalButton ? "ご当地クエスト" : "メインクエスト";
            // Without a local quest the button has nowhere to go.
            if (isNameOfLocalButton && localAreaList.Count > 0)
                index = questAreaList.IndexOf(localAreaList[0]);
            else
                index = 0;
            isNameOfLocalButton = !isNameOfLocalButton;
            Draw();
        });
        window.Get<QRWCommonButton>("PlayButton").SetOnClick(() => exec = QuestCountEditExec.PLAY);

        while (true)
        {
            if (exec == QuestCountEditExec.NONE)
            {
                yield return null;
                continue;
            }
            if (exec == QuestCountEditExec.CLOSE)
            {
                m_QuestCountObj.SetActive(false);
                yield break;
            }
            if (exec == QuestCountEditExec.PLAY)
                yield return RepeatQuest(questAreaList[index], isMainQest);
            Draw();
            exec = QuestCountEditExec.NONE;
        }
    }

    IEnumerator RepeatQuest(MMainQuestArea.One chosen, bool clearsRoute)
    {
        Root.Get().SetConnectingEffect(true);
        var areaList = CheckQuestRoot(chosen.quest_id);
        bool broke = false;
        // The filter runs lazily, so each quest is checked when its turn comes and not before the
        // loop starts.
        if (clearsRoute)
            foreach (int questId in areaList.Where(id => !userData_.m_ClearMapInfo.IsClear(id)))
            {
                yield return DebugFinishQuest(questId, 0, () => broke = true);
                if (broke)
                    break;
            }
        // The quest to repeat is the last on the route, or the chosen one itself when the route is
        // empty.
        var last = areaList.Count > 0 ? masterData_.mMainQuestArea.dict.Find(areaList[^1]) : chosen;
        for (int repeat = 0; !broke && repeat < nCount; repeat++)
        {
            isQuestEdit = false;
            yield return DebugFinishQuest(last, 0, () => broke = true);
        }
        if (!broke)
        {
            // Switched off before the dialog, so that the indicator does not cover it. The call at
            // the end serves a run that broke off and skipped this branch.
            Root.Get().SetConnectingEffect(false);
            yield return SimpleDialogStep(new("完了", string.Format("指定クエストを{0}回クリアしました", nCount)));
        }
        yield return ReadOpenedStoriesAfterClear();
        Root.Get().SetConnectingEffect(false);
    }
}
