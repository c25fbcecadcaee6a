using Step = KelvApp.Tutorial.Step;

namespace KelvApp;

// The map's share of the first-play tutorial: each visit plays what the current step asks for, and either leaves the
// map ready for the next screen or goes on to the following step.
public sealed partial class MainQuestTop
{
    const float LessonPause = 0.5f;
    const float PressPause = 0.2f;

    Step TutorialStep => User.m_TutorialStep;

    IEnumerator Tutorial_Navigation()
    {
        if (TutorialStep == Step.QUEST_TOP)
        {
            yield return Wait.Seconds(LessonPause);
            yield return HowToPlayStep(Tutorial.HowTo.QUEST_TOP_1);
            yield return Wait.Seconds(PressPause);
            yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.QUEST_TOP_1, this);
            yield return Tutorial_NavigationMapPoint(Tutorial.QUEST_1);
        }
        if (TutorialStep == Step.MAP_2_TOP)
        {
            yield return Wait.Seconds(LessonPause);
            yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.QUEST_TOP_2, this);
            yield return Tutorial_NavigationMapPoint(Tutorial.QUEST_2);
        }
        if (TutorialStep == Step.MAP_3_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_4_3);
        if (TutorialStep == Step.MAP_3_START)
        {
            yield return Wait.Seconds(LessonPause);
            yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.QUEST_TOP_3, this);
            yield return Tutorial_NavigationMapPoint(Tutorial.QUEST_3);
        }
        if (TutorialStep == Step.GET_CARD_1)
        {
            m_CoverCamera.Depth = Util.LargestCameraDepth() + 1;
            yield return StoryStep(Tutorial.Story.MAIN_1_5_1, () => m_CoverWhiteObj.SetActive(true));
            yield return Tutorial_GetTutorialCard();
        }
        if (TutorialStep == Step.GET_CARD_2)
            yield return TutorialStory(Tutorial.Story.MAIN_1_5_2, () =>
            {
                m_CoverCamera.Depth = 0;
                m_CoverWhiteObj.SetActive(false);
            });

        // Of each pair below, the second row runs only when the first did not.
        if (TutorialStep == Step.PRE_GACHA_2_STORY)
            yield return TutorialStory(Tutorial.Story.MAIN_1_6);
        else if (TutorialStep == Step.PRACTICE_START)
        {
            yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.QUEST_TOP_4, this);
            yield return Tutorial_NavigationCard();
            yield break;
        }
        if (TutorialStep == Step.SET_DEFAULT_DECK)
            yield return Tutorial_SetDefaultDeck();
        else if (TutorialStep == Step.PRE_GACHA_2)
        {
            yield return Tutorial_PreGacha2Step();
            yield break;
        }
        if (TutorialStep == Step.PUSH_GIFT_ITEM)
            yield return Tutorial_PushGift();
        if (TutorialStep == Step.MAP_5_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_7);
        else if (TutorialStep == Step.RELEASE_TRANSITION)
        {
            yield return Tutorial_ReleaseTransitionStep();
            yield break;
        }
        if (TutorialStep == Step.WALK)
            yield return Tutorial_NavigationWalk();
        if (TutorialStep == Step.MAP_6_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_8);
        if (TutorialStep == Step.MAP_7_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_9);
        if (TutorialStep == Step.MAP_8_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_10_1);
        if (TutorialStep == Step.MAP_9_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_11);
        if (TutorialStep == Step.MAP_10_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_1_12);
        else if (TutorialStep == Step.PRE_SKILL_ROAD)
        {
            yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRE_SKILL_ROAD, this);
            yield return Tutorial_NavigationCard();
            User.TutorialNext();
            yield break;
        }
        if (TutorialStep == Step.PRE_GIFT)
        {
            yield return Wait.Seconds(LessonPause);
            yield return HowToPlayStep(Tutorial.HowTo.PRE_CONCERT);
            yield return TutorialStory(Tutorial.Story.MAIN_1_13);
        }
        if (TutorialStep == Step.GET_GIFT)
        {
            bool isCardWaiting = false;
            yield return CheckTutorialCardInPresent(() => isCardWaiting = true);
            if (isCardWaiting)
            {
                yield return Tutorial_NavigationGift();
                yield break;
            }
            yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)Step.MAP_11_TOP);
            User.SetTutorial(Step.MAP_11_TOP);
        }
        if (TutorialStep == Step.MAP_11_TOP)
        {
            yield return Wait.Seconds(LessonPause);
            yield return Tutorial_NavigationMapPoint(Tutorial.QUEST_11);
        }
        if (TutorialStep == Step.STAGE_1_CLEAR)
            yield return TutorialStory(Tutorial.Story.MAIN_1_14);
        if (TutorialStep == Step.PRE_NEXT_STAGE)
        {
            yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.CONCERT_CLEAR, this);
            yield return Wait.Seconds(LessonPause);
            yield return StageClear();
            yield return HowToPlayStep(Tutorial.HowTo.CONCERT_CLEAR_2);
            yield return AdvanceTutorial();
        }
        if (TutorialStep == Step.NEXT_STAGE)
        {
            yield return Tutorial_NavigationNextStage();
            yield return AdvanceTutorial();
        }
        if (TutorialStep == Step.MAP_102_TOP)
            yield return TutorialStory(Tutorial.Story.MAIN_2_2);
    }

    /// <summary>Plays a tutorial story that reports the next step with its reading, then advances to it.</summary>
    IEnumerator TutorialStory(Tutorial.Story story, SimpleFunc? endFunc = null)
    {
        yield return StoryStep(story, Tutorial.CHANNEL_MAIN, (int)User.CheckTutorialNext(), endFunc);
        User.TutorialNext();
    }

    /// <summary>Dims everything but the copy, points at it and waits for its tap; the back key only offers to quit.</summary>
    IEnumerator WaitForNavigationTap(Node copy, Camera? camera, ArrowPlace arrow)
    {
        var isPushed = PointAt(copy, camera, arrow);
        yield return AppExitDialogWaitWhileStep(() => !isPushed());
    }

    /// <summary>Dims everything but the copy and points at it; the test tells whether the copy has been tapped.</summary>
    Func<bool> PointAt(Node copy, Camera? camera, ArrowPlace arrow)
    {
        CreateNavigation(camera, copy, worldPositionStays: true, existMask: true);
        SetNavigationArrowAt(copy, arrow.X, arrow.Y, arrow.AngX, arrow.AngY, arrow.AngZ);
        bool isPushed = false;
        copy.Get<QRWCommonButton>().SetOnClick(() => isPushed = true);
        return () => isPushed;
    }

    IEnumerator Tutorial_NavigationMapPoint(int area)
    {
        if (m_NodeObj.Find(area) is not { } point)
            yield break;
        // A belt dragged before the lesson began would leave the pointed copy out of view, and the player stuck.
        m_ScrollRect.StopMovement();
        if (m_ScrollBarObj.ActiveSelf)
            m_ScrollRect.HorizontalPosition = 1;
        m_ContentDummyRect.Position = m_ScrollContent.Position;
        m_ContentDummyRect.Size = m_ScrollContent.Size;
        var copy = point.m_Obj.Clone(m_ContentDummyRect);
        copy.Position = point.m_Obj.Position;
        // A copied point would start over from its hidden entrance; it is shown at rest.
        foreach (var animator in copy.AllBelow<Animator>().Where(animator => animator.Has("Default")))
            animator.Play("Default");
        var button = copy.Get("Button");
        // The copy found the belt's scroll above it when it was made; a drag on it must not move the belt beneath.
        button.Get<QRWCommonButton>().SetScrollRect(null);
        var veil = point.m_Obj.Add(new CanvasGroup { Alpha = 0 });

        yield return WaitForNavigationTap(button, m_UICamera, new(0, 0, AngY: 180));
        button.Get<QRWCommonButton>().SetDisable(true);
        yield return Wait.Seconds(PressPause);
        ReleaseNavigation();
        copy.Destroy();
        veil.Destroy();
        User.TutorialNext();
        (m_MainExec, m_SelectArea) = (MainExec.SELECT_AREA, area);
    }

    /// <summary>Points at a footer tab through a copy of it, and leaves for that tab's screen.</summary>
    IEnumerator PointAtFooterTab(string tab, ArrowPlace arrow)
    {
        if (m_Common is not { } common)
            yield break;
        common.SetFooterFilterOff(tab);
        var copy = common.CopyFooterButton(tab);
        common.SetActiveFooterButton(tab, false);
        yield return WaitForNavigationTap(copy, null, arrow);
        PlaySe(Sound.Se.CATEGORY_OK);
        copy.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        yield return Wait.Seconds(PressPause);
        common.SetActiveFooterButton(tab, true);
        ReleaseNavigation();
        copy.Destroy();
    }

    IEnumerator Tutorial_NavigationCard()
    {
        yield return PointAtFooterTab(Common.FooterName.CARD, new(0, 0, AngZ: 180));
        m_CommonStatus = Common.Status.JUMP_CARD;
    }

    IEnumerator Tutorial_NavigationGacha2()
    {
        yield return PointAtFooterTab(Common.FooterName.GACHA, new(0, 0, AngZ: -90));
        yield return AdvanceTutorial();
        m_CommonStatus = Common.Status.JUMP_GACHA;
    }

    IEnumerator Tutorial_NavigationGift()
    {
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRE_GIFT, this);
        yield return PointAtFooterTab(Common.FooterName.HOME, new(0, 0, AngZ: 180));
        m_CommonStatus = Common.Status.JUMP_MYPAGE;
    }

    IEnumerator Tutorial_NavigationWalk()
    {
        m_WalkButton.Node.SetActive(true);
        m_WalkSpineCanvasGroup.Alpha = 0;
        var copy = m_WalkButton.Node.Clone(m_WalkButton.Node.Parent);
        var isPushed = PointAt(copy, null, new(-65, -20));
        // The message comes over the dimmed map and its arrow, so it is read beside the button it speaks of.
        var message = FacialMessage.Create(Tutorial.FacialMessage.WALK);
        message.SetBgColorAlpha(0);
        yield return message.WaitPushLast(this);
        message.SetActiveRaycast(false);
        yield return AppExitDialogWaitWhileStep(() => !isPushed());
        PlaySe(Sound.Se.CATEGORY_OK);
        copy.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        ReleaseNavigation();
        message.Release();
        copy.Destroy();
        m_WalkSpineCanvasGroup.Alpha = 1;
        yield return WalkStep();
    }

    internal IEnumerator Tutorial_NavigationNextStage()
    {
        var button = m_WorldMapButton.Node;
        var copy = button.Clone(button.Parent);
        var veil = button.Add(new CanvasGroup { Alpha = 0 });
        yield return WaitForNavigationTap(copy, null, new(-240, 0));
        PlaySe(Sound.Se.CATEGORY_OK);
        copy.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        ReleaseNavigation();
        copy.Destroy();
        veil.Destroy();
        User.TutorialNext();
        yield return QuestWorldMapStep(isMission: false);
    }
}

/// <summary>Where a lesson's arrow stands from the middle of what it points at, and how it is turned.</summary>
readonly record struct ArrowPlace(float X, float Y, float AngX = 0, float AngY = 0, float AngZ = 0);
