/*
 * Runs the quest clear window and holds helpers that the event and repeat tools call as well.
 * QuestEditStep lets the buttons set an exec value and polls it, playing one quest through
 * PlayQuestAlone or clearing a route through ClearQuestsUpTo. A clear run asks its questions
 * first, ends the tutorial, finishes prerequisite quests and then the route, and closes with
 * EndClearRun. A failed finish stops the remaining quests, but the closing step still runs.
 */
namespace KelvApp;

// The quest clear tool: a main or event quest, played alone or cleared on the server with the quests before it.
public sealed partial class DebugMenu
{
    public enum QuestEditExec
    {
        NONE,
        CLOSE,
        PLAY,
        CLEAR,
    }

    /// <summary>
    /// Highest stage cleared ahead of a HARD quest; clearing it is also what QuestEditCloseMarks
    /// looks for before marking the HARD notice as seen.
    /// </summary>
    const int LastPrerequisiteStage = 3;

    Node m_QuestEditObj = null!;

    /// <summary>The main and event quests, in the table's order.</summary>
    List<MMainQuestArea.One> ClearableQuests() =>
        [
            .. masterData_
                .mMainQuestArea.dict.Values.Where(area =>
                    masterData_.mMainQuest.dict.Find(area.stage_id) is { type: QuestType.Main or QuestType.Event }
                )
                .OrderBy(area => area.index),
        ];

    /// <summary>The first quest not yet cleared, or the last one when all are.</summary>
    static int FirstUncleared(List<MMainQuestArea.One> quests, ClearMapInfo clears)
    {
        // Stops at the last element without testing it, so a fully cleared list gives the last
        // index. An empty list gives 0, which the caller must not use to index.
        int index = 0;
        while (index < quests.Count - 1 && clears.IsClear(quests[index].quest_id))
            index++;
        return index;
    }

    /// <summary>The four step buttons of a quest or concert list: a step on press, then again while held.</summary>
    static void BindQuestSteppers(Node window, Func<int> index, Action<int> set, int count, SimpleFunc redraw)
    {
        // The new index is clamped, not wrapped: in a list of 25, +10 from 20 gives 24 and -10
        // from 3 gives 0. The inner Max keeps the upper bound at 0 for an empty list, where Clamp
        // would otherwise throw.
        foreach (
            var (name, step) in new[]
            {
                ("MinusButton", -1),
                ("MinusButton10", -10),
                ("PlusButton", 1),
                ("PlusButton10", 10),
            }
        )
            window
                .Get<QRWCommonButton>($"Num/{name}")
                .SetOnKeepHold(
                    () =>
                    {
                        set(Math.Clamp(index() + step, 0, Math.Max(count - 1, 0)));
                        // Comes after the index is stored, because the redraw reads it back from
                        // the caller's variable.
                        redraw();
                    },
                    0.5f,
                    0.05f
                );
    }

    string QuestName(MMainQuestArea.One area, string mark)
    {
        // A stage missing from the table leaves the first line of the name empty.
        var stage = masterData_.mMainQuest.dict.Find(area.stage_id);
        return $"{stage?.name}\n{area.name}\n{area.map_name}{mark}";
    }

    void DrawQuest(Node window, MMainQuestArea.One area, string mark)
    {
        window.Get<Text>("Stage").Value = $"Stage {area.stage_id}";
        window.Get<Text>("Area").Value = $"Area {area.area_id}";
        window.Get<Text>("Num/Text").Value = $"{area.quest_id}";
        window.Get<Text>("Name").Value = QuestName(area, mark);
    }

    IEnumerator QuestEditStep()
    {
        m_QuestEditObj = Get("UICanvas/RectMask/QuestEdit");
        m_QuestEditObj.SetActive(true);
        // Needs at least one main or event quest, since Draw indexes the list at once.
        var questAreaList = ClearableQuests();
        var clearMapInfo = userData_.m_ClearMapInfo;
        int index = FirstUncleared(questAreaList, clearMapInfo);
        int getFanRate = 0;
        var exec = QuestEditExec.NONE;
        var window = m_QuestEditObj.Get("Window");
        m_QuestEditObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => exec = QuestEditExec.CLOSE);
        void Draw() =>
            DrawQuest(window, questAreaList[index], userData_.IsClearMap(questAreaList[index].quest_id) ? "(済)" : "");
        Draw();
        BindQuestSteppers(window, () => index, value => index = value, questAreaList.Count, Draw);
        window.Get<QRWCommonButton>("PlayButton").SetOnClick(() => exec = QuestEditExec.PLAY);
        foreach (int rate in new[] { 0, 50, 100 })
            window
                .Get<QRWCommonButton>($"ClearButton{rate}")
                .SetOnClick(() => (getFanRate, exec) = (rate, QuestEditExec.CLEAR));

        while (true)
        {
            switch (exec)
            {
                case QuestEditExec.NONE:
                    yield return null;
                    // Continues the outer loop and so skips the reset below the switch; the break
                    // in the other cases leads to that reset.
                    continue;
                case QuestEditExec.CLOSE:
                    // Runs while the window is still up, so the marks are stored before the tool
                    // closes.
                    yield return QuestEditCloseMarks();
                    m_QuestEditObj.SetActive(false);
                    yield break;
                case QuestEditExec.PLAY:
                    yield return PlayQuestAlone(questAreaList[index]);
                    break;
                case QuestEditExec.CLEAR:
                    bool goesOn = true;
                    yield return ClearQuestsUpTo(questAreaList, questAreaList[index], getFanRate, () => goesOn = false);
                    if (!goesOn)
                    {
                        m_QuestEditObj.SetActive(false);
                        yield break;
                    }
                    Draw();
                    break;
            }
            exec = QuestEditExec.NONE;
        }
    }

    /// <summary>
    /// Quests cleared by this tool can unlock a movie and a notice that the tester did not see;
    /// both are marked as seen here. Each mark needs its quest or stage cleared and the step not
    /// yet at END, so closing again sends nothing more.
    /// </summary>
    IEnumerator QuestEditCloseMarks()
    {
        if (userData_.IsClearMap(TrailerQuest) && userData_.m_OneTimeTrailerStep != Tutorial.OneTimeStep.END)
        {
            yield return MarkOneTimeStep(
                Tutorial.TRAILER,
                () => userData_.m_OneTimeTrailerStep,
                step => userData_.m_OneTimeTrailerStep = step
            );
            Util.Tr("9章クリア後のムービーを見たことにしました");
        }
        if (userData_.IsClearStage(LastPrerequisiteStage) && userData_.m_Map2ClearStep != Tutorial.OneTimeStep.END)
        {
            // The server is told first, and the local step follows once that call is over.
            yield return SetTutorialStep(Tutorial.CHANNEL_MAP2_CLEAR, (int)Tutorial.OneTimeStep.END);
            userData_.m_Map2ClearStep = Tutorial.OneTimeStep.END;
            Util.Tr("HARD解放案内を見たことにしました");
        }
    }

    /// <summary>The ordinary detail, formation, live and result of a quest, past the tutorial and with no helper.</summary>
    IEnumerator PlayQuestAlone(MMainQuestArea.One area)
    {
        (userData_.m_SelectStage, userData_.m_SelectArea, userData_.m_SelectQuest) = (
            area.stage_id,
            area.area_id,
            area.quest_id
        );
        // The real step is kept and put back after the live, because the tutorial counts as ended
        // only while the quest is played. The flag is likewise on just for that time.
        var step = userData_.m_TutorialStep;
        userData_.SetTutorial(Tutorial.Step.END);
        DebugFlag.On(DebugFlag.Type.QUEST_ALONE_MODE);
        yield return DriveSubScene<QuestDetail>();
        DebugFlag.Off(DebugFlag.Type.QUEST_ALONE_MODE);
        userData_.SetTutorial(step);
        // The quest screens may leave the display faded out, and then the menu would stay hidden.
        if (Root.Get().IsFade())
            yield return Root.Get().FadeIn(Root.FadeSeconds);
    }

    /// <summary>Asks to end the tutorial first; <paramref name="onNo"/> when the tester declines.</summary>
    IEnumerator AskTutorialEnd(SimpleFunc onNo)
    {
        // With the tutorial already over there is nothing to ask, and onNo is not called.
        if (userData_.m_TutorialStep >= Tutorial.Step.END)
            yield break;
        // Starts as false, so that anything but a yes counts as declining.
        bool agrees = false;
        yield return YesNoDialogStep(new("確認", "", "チュートリアルも終了させますが", "よろしいですか？"), () =>
            agrees = true
        );
        if (!agrees)
            onNo();
    }

    /// <summary>Ends the main tutorial on the server and here; the indicator is on already.</summary>
    IEnumerator EndTutorialForClear()
    {
        // Makes the call harmless for a player who is already past the tutorial.
        if (userData_.m_TutorialStep >= Tutorial.Step.END)
            yield break;
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)Tutorial.Step.END);
        userData_.SetTutorial(Tutorial.Step.END);
        m_Common?.SetFooterFilterAllOff();
    }

    IEnumerator ClearQuestsUpTo(
        List<MMainQuestArea.One> quests,
        MMainQuestArea.One chosen,
        int fanRate,
        SimpleFunc onNo
    )
    {
        bool declined = false;
        yield return AskTutorialEnd(() => declined = true);
        if (declined)
        {
            onNo();
            yield break;
        }
        // If the stage is unknown, the quest counts as neither event nor HARD: no question is
        // asked and no prerequisites are cleared.
        var lastStage = masterData_.mMainQuest.dict.Find(chosen.stage_id);
        bool isEvent = lastStage?.type == QuestType.Event;
        int hardBase = lastStage?.hard_base_stage ?? 0;
        // An event names chapter 1. A HARD quest names the higher of its base stage and 3, so base
        // 2 gives 3 and base 5 gives 5, and it is asked about only while SealHard is set.
        string[]? question =
            isEvent ? ["イベントの前提で", string.Format("{0}章を最後までクリアしますが", 1), "よろしいですか？"]
            : hardBase >= 1 && Tutorial.SealHard
                ?
                [
                    "HARDの前提で",
                    string.Format("{0}章を最後までクリアしますが", Math.Max(LastPrerequisiteStage, hardBase)),
                    "よろしいですか？",
                ]
            : null;
        if (question is not null)
        {
            bool agrees = false;
            yield return YesNoDialogStep(new("確認", question), () => agrees = true);
            if (!agrees)
            {
                // Nothing has been sent to the server at this point, so declining leaves the
                // account as it was.
                onNo();
                yield break;
            }
        }

        Root.Get().SetConnectingEffect(true);
        yield return EndTutorialForClear();
        var clears = userData_.m_ClearMapInfo;
        bool broke = false;
        // Turns the failure callback into the shared broke flag, which the three loops below test
        // after each finish.
        IEnumerator Finish(MMainQuestArea.One area)
        {
            bool failed = false;
            yield return DebugFinishQuest(area, fanRate, () => failed = true);
            broke = failed;
        }
        if (isEvent)
            foreach (var area in quests)
            {
                if (clears.IsClear(area.quest_id))
                    continue;
                yield return Finish(area);
                // The stage is tested after the finish, so the first uncleared quest beyond stage
                // 1 is still finished before the loop ends.
                if (broke || area.stage_id > 1)
                    break;
            }
        // TakeWhile stops at the first quest above stage 3, so this counts on the table's order
        // putting stages 1 to 3 first.
        if (!broke && hardBase > 0)
            foreach (var area in quests.TakeWhile(area => area.stage_id <= LastPrerequisiteStage))
            {
                if (clears.IsClear(area.quest_id))
                    continue;
                yield return Finish(area);
                if (broke)
                    break;
            }
        if (!broke)
        {
            foreach (int questId in CheckQuestRoot(chosen.quest_id))
            {
                userData_.m_SelectQuest = questId;
                var area = masterData_.mMainQuestArea.dict.Find(questId);
                bool isConcert = area?.area_type == AreaType.CONCERT;
                // A concert needs just one clear, so its fans are not compared with the target.
                if (clears.IsClear(questId) && isConcert)
                {
                    Util.Tr($"コンサート{questId}はクリア済のためスキップ");
                    continue;
                }
                // Reaching the target exactly is enough: with a target of 500, a cleared quest
                // with 500 fans is skipped and one with 499 is finished again.
                if (area is not null && clears.IsClear(questId) && clears.AllFan(questId) >= FanTarget(area, fanRate))
                {
                    Util.Tr(
                        $"路上ライブ{questId}はBランククリア済、ファン数{clears.AllFan(questId)}/{area.max_fan}のためスキップ"
                    );
                    continue;
                }
                yield return Finish(area!);
                if (broke)
                    break;
            }
        }
        yield return EndClearRun(broke);
    }

    /// <summary>Ends a run of clears: says so unless it broke off, then reads the stories that the clears opened.</summary>
    IEnumerator EndClearRun(bool broke)
    {
        if (!broke)
        {
            // Off before the dialog appears; the second call at the end covers a run that broke
            // off, where this one is skipped.
            Root.Get().SetConnectingEffect(false);
            yield return SimpleDialogStep(new("完了", "指定のクエストまでクリアしました。"));
        }
        // Also runs after a failure, since quests finished earlier in the run may have opened
        // stories.
        yield return ReadOpenedStoriesAfterClear();
        Root.Get().SetConnectingEffect(false);
    }

    IEnumerator ReadOpenedStoriesAfterClear()
    {
        // Returns without touching the indicator, which is why the callers switch it off
        // themselves afterwards.
        if (userData_.CheckOpendMainStory().Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(false);
        yield return ReadMainStoryStep();
    }
}
