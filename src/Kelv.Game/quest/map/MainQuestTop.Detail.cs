/*
 * Runs one visit to a quest from the map: QuestDetailStep plays the stories due beforehand, drives
 * the QuestDetail sub scene, and then refreshes the map according to the outcome. RunQuestDetail
 * hands that outcome back through a callback, since an iterator cannot return a value. The result
 * splits three ways: leave early, refresh the existing belt, or rebuild it after a first clear.
 * m_MainExec, m_NextMainExec, m_IsRetry and m_CommonStatus carry the decision on to the rest of
 * the class.
 */
namespace KelvApp;

// Opening the quest of a tapped point, and bringing the map up to date with what was played.
public sealed partial class MainQuestTop
{
    const float DetailFadeScale = 4;
    const float NoticePause = 0.5f;

    /// <summary>How the quest of an area went, as the quest detail reports it.</summary>
    sealed record DetailOutcome(int StartResult, int QuestResult, int CommonStatus);

    // The start results and the endings of the quest detail.
    const int StartedNothing = 0,
        Started = 1,
        Skipped = 2;
    const int DetailCancel = 0,
        DetailNormal = 1,
        DetailRetry = 2,
        DetailEventEnd = 3;

    IEnumerator QuestDetailStep(SimpleFunc onEventEnd)
    {
        var area = Master.mMainQuestArea.GetStageArea(User.m_SelectStage, User.m_SelectArea, false)!;
        int questId = area.quest_id;
        // Read before the detail runs, because the clear state may change inside it; comparing
        // both tells a first clear from a replay.
        bool wasCleared = User.IsClearMap(questId);

        if (User.m_TutorialStep < Tutorial.Step.END)
            yield return QuestStartStory(questId);
        else if (area.start_story >= 1 && !User.IsReadStory(StoryType.MAIN, area.start_story))
            yield return CheckStoryStep(StoryType.MAIN, area.start_story, coverOut: true);
        if (m_MainQuest.event_id < 1)
            UpdateInfo(User.m_SelectStage, User.m_SelectArea);

        if (m_BeltCanvasGroup.Alpha == 1)
            FadeBeltAndPanel(fadeIn: false);
        DetailOutcome? outcome = null;
        yield return RunQuestDetail(() => FadeBeltAndPanel(fadeIn: true), result => outcome = result);
        // RunQuestDetail calls its answer before it ends, so outcome is set by the time this line
        // runs.
        var (started, ending) = (outcome!.StartResult, outcome.QuestResult);
        m_CommonStatus = outcome.CommonStatus;

        // The connect update and the campaign refresh come before the status check, so they also
        // happen when a positive status ends the step.
        if (m_NeedUpdateConnect)
            yield return UpdateConnect();
        UpdateCampaign();
        if (m_CommonStatus > 0)
            yield break;

        m_IsRetry = ending == DetailRetry;
        m_NextMainExec = m_IsRetry ? MainExec.SELECT_AREA : MainExec.NONE;
        if (ending == DetailEventEnd)
            onEventEnd();
        if (ending is DetailEventEnd or DetailCancel)
            yield break;

        // A skipped quest passes by this block, and a retry, which goes back to SELECT_AREA,
        // leaves the alpha of both canvas groups alone.
        if (started == Started)
        {
            Sound.Get().PlayBgm(m_MainQuest.bgm, true);
            if (!m_IsRetry)
                (m_BeltCanvasGroup.Alpha, m_UICanvasGroup.Alpha) = (1, 1);
            SetTitle();
            UpdateEvent();
        }

        // Not cleared before and cleared now is the one case that goes to the else branch; a
        // failed try or a replay keeps the same points and only refreshes their numbers.
        if (!User.IsClearMap(questId) || wasCleared)
        {
            UpdateEvent();
            UpdateFanRate(questId);
            UpdateStageFanRate();
            if (IsExistWalk())
                UpdateWalkData();
            if (started == Started && !StoryUnlock.IsKeepStatus())
                yield return FadeIn();
        }
        else
        {
            if (DebugFlag.Value(DebugFlag.Type.STAGE9_TEST))
                foreach (var story in Master.mStorySubEventData.GetQuestClearOpenStory(questId))
                    User.OpenStory(StoryType.MAIN, story.subEventID_, isNew: true);
            bool isLast = m_MainQuestAreaList.Count > 0 && m_MainQuestAreaList[^1].quest_id == questId;
            User.m_SelectArea = FirstUnclearedArea();
            UpdateInfo(User.m_SelectStage, User.m_SelectArea);
            yield return CreateMapPoint();
            // CreateMapPoint leaves the points in their unseen clip and the belt deaf to taps, so
            // each of these branches has to call RestPoints or MapPointAnim.
            if (StoryUnlock.IsKeepStatus())
            {
                RestPoints();
                yield return StoryUnlockDialog(false);
            }
            else if (isLast || m_IsRetry)
            {
                RestPoints();
                yield return FadeIn();
            }
            else
            {
                yield return FadeIn();
                yield return MapPointAnim();
            }

            if (User.m_TutorialStep < Tutorial.Step.END)
                yield break;
            if (area.end_story >= 1 && !User.IsReadStory(StoryType.MAIN, area.end_story))
                yield return CheckStoryStep(StoryType.MAIN, area.end_story, coverOut: true);
            if (isLast)
            {
                yield return StageClear();
                m_MainExec = MainExec.NONE;
            }
            else if (Master.mMainQuestArea.Get(questId + 1) is { IsImplementation: false })
            {
                // The next quest is looked up as questId + 1: after quest 41, row 42 has to exist
                // and be marked as not implemented for the notice to show, and a missing row shows
                // none.
                yield return Wait.Seconds(NoticePause);
                yield return LastQuestInDeliveryStep();
                m_MainExec = MainExec.NONE;
            }
        }

        yield return StoryUnlockDialog(false);
        if (m_IsRetry || started is not (Started or Skipped) || User.m_TutorialStep < Tutorial.Step.END)
            yield break;
        // Both requests share one flag, so two failures still bring up a single error dialog.
        bool failed = false;
        yield return Util.RequestStoreReview(Util.StoreReviewType.COMEBACK_LOGIN, () => failed = true);
        yield return Util.RequestStoreReview(Util.StoreReviewType.AFTER_BATTLE, () => failed = true);
        if (failed)
            yield return ConnectErrorDialogStep();
    }

    /// <summary>The first area, in area order and one-time areas included, whose quest is not cleared.</summary>
    int FirstUnclearedArea()
    {
        // With areas 1, 2 and 3 and only 1 cleared the result is 2; with all cleared it is 3, and
        // an empty list keeps the current selection.
        int selected = User.m_SelectArea;
        foreach (var area in m_MainQuestAreaList.OrderBy(area => area.area_id))
        {
            selected = area.area_id;
            if (!User.IsClearMap(area.quest_id))
                break;
        }
        return selected;
    }

    void FadeBeltAndPanel(bool fadeIn)
    {
        if (fadeIn)
        {
            StartRoutine(UIHelper.CanvasGroupFadeIn(m_BeltCanvasGroup, DetailFadeScale));
            StartRoutine(UIHelper.CanvasGroupFadeIn(m_UICanvasGroup, DetailFadeScale));
        }
        else
        {
            StartRoutine(UIHelper.CanvasGroupFadeOut(m_BeltCanvasGroup, DetailFadeScale));
            StartRoutine(UIHelper.CanvasGroupFadeOut(m_UICanvasGroup, DetailFadeScale));
        }
    }

    IEnumerator RunQuestDetail(SimpleFunc onClose, Action<DetailOutcome> answer)
    {
        var detail = CreateSubScene<QuestDetail>();
        detail.m_CloseFunc = onClose;
        yield return detail.Drive();
        // The results are copied out before the sub scene is released.
        answer(new((int)detail.m_QuestStartResult, (int)detail.m_QuestResult, detail.m_CommonStatus));
        ReleaseSubScene(detail);
    }

    IEnumerator QuestStartStory(int questId)
    {
        var story = (User.m_TutorialStep, questId) switch
        {
            (Tutorial.Step.MAP_1_START, Tutorial.QUEST_1) => Tutorial.Story.MAIN_1_4_1,
            (Tutorial.Step.MAP_2_START, Tutorial.QUEST_2) => Tutorial.Story.MAIN_1_4_2,
            _ => null,
        };
        // Any other pair of step and quest ends here without advancing the tutorial.
        if (story is null)
            yield break;
        yield return Wait.Seconds(NoticePause);
        yield return StoryStep(story);
        User.TutorialNext();
    }
}
