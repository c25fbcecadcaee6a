/*
 * Runs the guided tutorial on the quest detail screen as coroutines. DetailTutorialStep picks one
 * sequence from the saved tutorial step and, for some steps, the selected quest. A sequence points
 * at parts of the screen, shows how-to pages and may have the player tap a copy of a real button.
 * It then calls TutorialNext and sets m_DetailExec, which is START after a guided button and NONE
 * otherwise.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// Steps 4, 6 and 11 also need their own quest to be selected, while steps 1 to 3 accept
    /// whichever quest is open. When nothing matches, the coroutine ends at once and leaves the
    /// step and m_DetailExec as they were.
    /// </summary>
    IEnumerator DetailTutorialStep()
    {
        var step = m_UserData.m_TutorialStep;
        int quest = m_UserData.m_SelectQuest;
        if (step == Tutorial.Step.MAP_1_DETAIL)
            yield return Tutorial_NavigationQuest_1_1();
        else if (step is Tutorial.Step.MAP_2_DETAIL or Tutorial.Step.MAP_3_DETAIL)
            yield return Tutorial_NavigationQuest_Start();
        else if (step == Tutorial.Step.MAP_4_DETAIL && quest == Tutorial.QUEST_4)
            yield return Tutorial_NavigationQuest_1_4();
        else if (step == Tutorial.Step.MAP_6_DETAIL && quest == Tutorial.QUEST_6)
            yield return Tutorial_NavigationQuest_1_6();
        else if (step == Tutorial.Step.MAP_11_DETAIL && quest == Tutorial.QUEST_11)
            yield return Tutorial_NavigationQuest_1_11();
    }
}

public sealed partial class QuestDetail
{
    const float GuideDelay = 0.5f;
    const float PredictionFrameRight = 120;

    /// <summary>Shows a copy of the button in the overlay and waits until the copy is tapped.</summary>
    IEnumerator Tutorial_StartNavigation(QRWCommonButton button, bool existMask)
    {
        // The copy must be made before the veil is added, or it would be cloned with the zero
        // alpha and be invisible too.
        var copy = button.Node.Clone(button.Node.Parent);
        // Makes the real button transparent while its copy stands in; destroying the veil at the
        // end brings it back.
        var veil = button.Node.Add(new CanvasGroup { Alpha = 0 });
        CreateNavigation(m_UICamera, copy, existMask: existMask);
        SetNavigationArrowAt(copy, 0, -20, 0, 0, -90);
        bool tapped = false;
        var copyButton = copy.Get<QRWCommonButton>();
        // The tap only sets a flag and does not run the real button's action, so the caller has to
        // move the screen on.
        copyButton.SetOnClick(() => tapped = true);
        yield return AppExitDialogWaitWhileStep(() => !tapped);
        // Blocks further taps during the short wait before the copy is released.
        copyButton.SetDisable(true);
        yield return Wait.Seconds(0.2f);
        ReleaseNavigation();
        veil.Destroy();
    }

    IEnumerator Point(int pattern, Node part, NaviFunc adjust) =>
        Tutorial_NavigationParts(pattern, m_UICamera, part, adjust);

    IEnumerator Tutorial_NavigationQuest_Start()
    {
        yield return Tutorial_StartNavigation(m_NextButton, existMask: true);
        m_UserData.TutorialNext();
        m_DetailExec = DetailExec.START;
    }

    IEnumerator Tutorial_NavigationQuest_1_1()
    {
        yield return Wait.Seconds(GuideDelay);
        // The clamp limits the last argument to 0 to 200: a screen Y of 130 stays 130, 350 becomes
        // 200 and a negative one becomes 0.
        yield return Point(Tutorial.FacialMessage.QUEST_DETAIL_1_1, m_MusicObj, copies =>
            // The tune panel sits low in our window: 200 below it would run past the screen's foot.
            CreateNavigationNoticeArea(
                copies[0],
                20,
                20,
                460,
                Math.Clamp(Camera.Of(copies[0]).ScreenRectOf(copies[0]).Y, 0, 200)
            )
        );
        yield return Point(Tutorial.FacialMessage.QUEST_DETAIL_1_2, m_QuestAttrObj, copies =>
            SetNavigationArrowAt(copies[0], 0, 0, 0, 180, 0)
        );
        yield return HowToPlayStep(Tutorial.HowTo.QUEST_DETAIL_1);
        yield return Wait.Seconds(0.2f);
        yield return Point(Tutorial.FacialMessage.QUEST_DETAIL_1_3, m_QuestTargetStatusObj, copies =>
            CreateNavigationNoticeArea(copies[0], 60, 50)
        );
        // Created without waiting, so the message stays up while the player looks for the button,
        // and it must be released by hand afterwards.
        var message = FacialMessage.Create(Tutorial.FacialMessage.QUEST_DETAIL_1_4);
        yield return Tutorial_StartNavigation(m_NextButton, existMask: false);
        message.Release();
        m_UserData.TutorialNext();
        m_DetailExec = DetailExec.START;
    }

    IEnumerator Tutorial_NavigationQuest_1_4()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.QUEST_DETAIL_4, this);
        yield return Wait.Seconds(0.2f);
        yield return HowToPlayStep(Tutorial.HowTo.QUEST_DETAIL_4);
        m_UserData.TutorialNext();
        // No button was tapped for the player here, so the screen stays open for a free choice.
        m_DetailExec = DetailExec.NONE;
    }

    IEnumerator Tutorial_NavigationQuest_1_6()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return Point(Tutorial.FacialMessage.QUEST_DETAIL_6_1, m_MissionObj, copies =>
            CreateNavigationNoticeArea(copies[0], 60, 60)
        );
        yield return Point(Tutorial.FacialMessage.QUEST_DETAIL_6_2, m_SkipObj, copies =>
            CreateNavigationNoticeArea(copies[0], 60, 60)
        );
        yield return HowToPlayStep(Tutorial.HowTo.QUEST_DETAIL_6);
        m_UserData.TutorialNext();
        m_DetailExec = DetailExec.NONE;
    }

    IEnumerator Tutorial_NavigationQuest_1_11()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return Point(Tutorial.FacialMessage.CONCERT_6, m_PredictionRankObj, copies =>
            // The prediction ends 127 short of the screen's right edge: a wider margin would cut the frame's side off.
            CreateNavigationNoticeArea(copies[0], 20, 60, PredictionFrameRight, 60)
        );
        yield return HowToPlayStep(Tutorial.HowTo.CONCERT_START_2);
        yield return Wait.Seconds(0.2f);
        var message = FacialMessage.Create(Tutorial.FacialMessage.CONCERT_7);
        yield return Tutorial_StartNavigation(m_StartButton, existMask: false);
        message.Release();
        m_UserData.TutorialNext();
        m_DetailExec = DetailExec.START;
    }
}
