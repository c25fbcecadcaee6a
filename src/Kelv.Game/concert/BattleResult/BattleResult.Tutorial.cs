namespace KelvApp;

// The first four battles of the tutorial explain their result: the pages point at what they show, then at their own
// button, and the third page moves the tutorial on.
public sealed partial class BattleResult
{
    const float GuideDelay = 0.5f;

    static readonly Tutorial.Step[] GuidedResults =
    [
        Tutorial.Step.BATTLE_1_RESULT,
        Tutorial.Step.BATTLE_2_RESULT,
        Tutorial.Step.BATTLE_3_RESULT,
    ];

    bool IsGuidedResult => GuidedResults.Contains(m_UserData.m_TutorialStep);

    Camera m_UICamera => Get<Camera>("Camera/UICamera");

    /// <summary>The guide of the first page for this step of the tutorial, or none.</summary>
    IEnumerator? Tutorial_Navigation_Page1() =>
        m_UserData.m_TutorialStep switch
        {
            Tutorial.Step.BATTLE_1_RESULT => Tutorial_Navigation_1_1(),
            Tutorial.Step.BATTLE_2_RESULT => Tutorial_Navigation_2_1(),
            Tutorial.Step.BATTLE_3_RESULT => Tutorial_Navigation_3_1(),
            _ => null,
        };

    IEnumerator? Tutorial_Navigation_Page2() =>
        m_UserData.m_TutorialStep switch
        {
            Tutorial.Step.BATTLE_1_RESULT => Tutorial_Navigation_1_2(),
            Tutorial.Step.BATTLE_2_RESULT => Tutorial_Navigation_2_2(),
            Tutorial.Step.BATTLE_3_RESULT => Tutorial_Navigation_3_2(),
            _ => null,
        };

    /// <summary>Shows a copy of the page's button in the overlay and waits until it, or the back key, is pressed.</summary>
    IEnumerator Tutorial_NextNavigation(Node baseObj, bool existMask)
    {
        var copy = baseObj.Clone(baseObj.Parent);
        var veil = baseObj.Add(new CanvasGroup { Alpha = 0 });
        CreateNavigation(m_UICamera, copy, existMask: existMask);
        SetNavigationArrowAt(copy, 0, 0, 0, 0, -90);
        bool push = false;
        var button = copy.Get<QRWCommonButton>();
        button.SetOnClick(() => push = true);
        yield return Wait.Until(() => push || Util.IsPressEscape());
        button.SetDisable(true);
        yield return Wait.Seconds(0.2f);
        ReleaseNavigation();
        veil.Destroy();
        baseObj.SetActive(true);
    }

    IEnumerator Tutorial_Navigation_1_1()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return Tutorial_NavigationParts(
            Tutorial.FacialMessage.RESULT_1_1,
            m_UICamera,
            [m_ScoreObj, m_RankSpineParentObj],
            copies => CreateNavigationNoticeArea(copies[1])
        );
        var message = FacialMessage.Create(Tutorial.FacialMessage.RESULT_1_2);
        yield return message.WaitPushLast(this);
        yield return Tutorial_NextNavigation(m_Page1NextButton, existMask: false);
        message.Release();
    }

    IEnumerator Tutorial_Navigation_1_2()
    {
        yield return null;
        yield return Tutorial_NextNavigation(m_Page2NextButton, existMask: true);
    }

    IEnumerator Tutorial_Navigation_2_1()
    {
        yield return Wait.Seconds(GuideDelay);
        var harmony = m_HarmonyObj;
        yield return Tutorial_NavigationParts(
            Tutorial.FacialMessage.RESULT_2_1,
            m_UICamera,
            [m_RankSpineParentObj, harmony, m_RewardObj1, m_RewardObj2],
            copies =>
            {
                CreateNavigationNoticeArea(copies[0]);
                // The right margin as the left: the rank stands beside the rows here, and 470 ran the frame across it
                // and off the screen; a bottom margin of 30 ran it through the rewards' caption below, unreadable.
                CreateNavigationNoticeArea(copies[1], 30, 60, 30, 8);
                harmony.SetActive(false);
            }
        );
        // Back as the page set it: shown at rank C, a lost play would show a finale it never had.
        harmony.SetActive(m_ResultRank > ScoreRank.C);
        yield return Tutorial_NextNavigation(m_Page1NextButton, existMask: true);
    }

    IEnumerator Tutorial_Navigation_2_2()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return Tutorial_NavigationParts(Tutorial.FacialMessage.RESULT_2_2, m_UICamera, m_MusicObj, copies =>
            CreateNavigationNoticeArea(copies[0], 40, 25, 40, 20)
        );
        yield return Tutorial_NextNavigation(m_Page2NextButton, existMask: true);
    }

    IEnumerator Tutorial_Navigation_3_1()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.RESULT_3_1, this);
        yield return Tutorial_NextNavigation(m_Page1NextButton, existMask: true);
    }

    IEnumerator Tutorial_Navigation_3_2()
    {
        yield return Wait.Seconds(GuideDelay);
        yield return Tutorial_NavigationParts(Tutorial.FacialMessage.RESULT_3_2, m_UICamera, m_GetFanObj, copies =>
            CreateNavigationNoticeArea(copies[0], 40, 25, 40, 20)
        );
        yield return HowToPlayStep(Tutorial.HowTo.RESULT_3_2);
        yield return Tutorial_NextNavigation(m_Page2NextButton, existMask: true);
    }

    IEnumerator Tutorial_Navigation_Page3()
    {
        yield return null;
        yield return Tutorial_NextNavigation(m_Page3NextButton, existMask: true);
        yield return AdvanceTutorial();
    }

    /// <summary>The fourth battle explains the encore and the trust of the cards, and moves on only here.</summary>
    IEnumerator Tutorial_Navigation_4_3()
    {
        yield return Wait.Seconds(GuideDelay);
        var encore = m_EncoreButton;
        var message = FacialMessage.Create(Tutorial.FacialMessage.RESULT_4_3);
        var encoreCopy = encore.Clone(encore.Parent);
        encoreCopy.Get<QRWCommonButton>().SetDisable(true);
        CreateNavigation(m_UICamera, encoreCopy, existMask: false);
        CreateNavigationNoticeArea(encoreCopy, 40, 25, 40, 20);
        encore.SetActive(false);
        yield return message.WaitPushAll(this);

        ReleaseNavigation();
        encore.SetActive(true);
        message.Release();
        message = FacialMessage.Create(Tutorial.FacialMessage.RESULT_4_4);
        var area = m_CardTrustNavigationArea;
        List<Node> copies = [area.Clone(area.Parent)];
        area.SetActive(false);
        List<CanvasGroup> veils = [];
        for (int i = 0; i < PartyRows; i++)
        {
            var gauge = m_CardExp[i].m_HeartGaugeRect;
            copies.Add(gauge.Clone(gauge.Parent));
            if (gauge.Find<CanvasGroup>() is null)
                veils.Add(gauge.Add(new CanvasGroup { Alpha = 0 }));
        }
        CreateNavigation(m_UICamera, copies, existMask: false);
        CreateNavigationNoticeArea(copies[0]);
        yield return message.WaitPushAll(this);

        ReleaseNavigation();
        veils.ForEach(veil => veil.Destroy());
        message.Release();
        yield return HowToPlayStep(Tutorial.HowTo.RESULT_4_3);
        m_UserData.TutorialNext();
    }
}
