using static KelvApp.Tutorial.Step;

namespace KelvApp;

// The lessons of training: a first practice, and a first panel of the skill road, each ending at the quests.
public sealed partial class CardScene
{
    const float LessonPauseSeconds = 0.5f;
    const float PressPauseSeconds = 0.2f;
    const string StartButton = Practice + "/btn_Start";
    const string FirstItemRow = Practice + "/ItemDev/UpItem/UpItem/UpItem1";

    TutorialSpotlight? spotlight_;
    bool isTutorial;

    /// <summary>The practice control that the lesson has lifted above its dimming.</summary>
    TutoPractice? PracticeItemSelect;

    /// <summary>A practice control lifted above the lesson's dimming, and where it came from.</summary>
    internal sealed class TutoPractice(Node tf, Node tuto_parent)
    {
        readonly Node? palent = tf.Parent;
        readonly int siblingIndex = tf.SiblingIndex;
        readonly Node tuto_palent = tuto_parent;
        public Node tf { get; } = tf;

        /// <summary>What the lesson's pointer stands at, or none for the control itself.</summary>
        public Node? push_img_base_obj { get; private set; }

        public void ParensSet() => tf.SetParent(tuto_palent, true);

        public void ParentReturn()
        {
            if (palent is null)
                return;
            tf.SetParent(palent, true);
            tf.SiblingIndex = siblingIndex;
        }

        public void SetBase(Node tf) => push_img_base_obj = tf;
    }

    /// <summary>The line that stays in view while the player looks for the first panel.</summary>
    FacialMessage? tutorialFacialMessage_;

    /// <summary>Set once the costs of the first panel have been explained.</summary>
    bool isCostExplained;

    TutorialSpotlight Spotlight => spotlight_ ??= new TutorialSpotlight(this);

    static Tutorial.Step Step => User.m_TutorialStep;

    /// <summary>While the practice lesson runs, only the first row's plus button reacts.</summary>
    static bool TutoMode => Step is PRACTICE_SELECT or PRACTICE_RESULT_START;

    static bool IsPracticeLesson => Step is >= PRACTICE_START and <= PRACTICE_HOWTO;

    static bool IsSkillRoadLesson => Step is >= SKILL_ROAD_ROOT and <= SKILL_ROAD_OPENED_PANEL;

    /// <summary>The header, the footer and the slide menu are out of reach during a lesson.</summary>
    void HoldBackForPracticeLesson()
    {
        if (IsPracticeLesson)
            HoldBackForLesson();
    }

    void HoldBackForSkillRoadLesson()
    {
        if (IsSkillRoadLesson)
            HoldBackForLesson();
    }

    void HoldBackForLesson()
    {
        m_Common?.SetCommonFilter(true);
        Get("FrontCanvas/SlideObj").SetActive(false);
    }

    /// <summary>Leaving after the skill road's last lesson, the front layer goes before the next screen comes.</summary>
    void HideFrontCameraAfterLesson()
    {
        if (Step == SKILL_ROAD_OPENED_PANEL)
            Get(FrontCamera).SetActive(false);
    }

    /// <summary>The lesson of the mode that the screen opens in, if one is due.</summary>
    IEnumerator EntryTutorials()
    {
        switch (cardMode)
        {
            case CardMode.SKILLRODE when Step == SKILL_ROAD_PUSHED_COST:
                (isTutorial, IsEnableBackButton) = (true, false);
                yield return TutorialStep_SkillRoadPushedCost00();
                break;
            case CardMode.SKILLRODE when Step == SKILL_ROAD_OPENED_PANEL:
                isTutorial = true;
                yield return TutorialStep_SkillRoadOpenedPnael00();
                break;
            case CardMode.PRACTICE when Step == PRACTICE_SELECT:
                (isTutorial, IsEnableBackButton) = (true, false);
                Util.RemoveCullingMask(Get<Camera>(FrontCamera), ConstData.staffLayerName);
                TutorialLayer();
                yield return Wait.Seconds(LessonPauseSeconds);
                yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_SELECT_1, this);
                SetTutoPractice();
                yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_SELECT_2, this);
                PointAtLiftedPlus();
                break;
            case CardMode.BLOOMING:
                yield return BloomingGuideStep();
                break;
        }
    }

    /// <summary>Lifts the practice control of the present step above the dimming and points at it.</summary>
    void SetTutoPractice()
    {
        PracticeItemSelect = null;
        switch (Step)
        {
            case PRACTICE_RESULT_START:
            {
                var lifted = PracticeItemSelect = new TutoPractice(Get(StartButton), TutorialLayer());
                lifted.ParensSet();
                Spotlight.PointAt(lifted.tf);
                break;
            }
            case PRACTICE_SELECT:
            {
                var lifted = PracticeItemSelect = new TutoPractice(Get(FirstItemRow), TutorialLayer());
                lifted.SetBase(lifted.tf.Get("btn_ItemPlus/button_034_normal"));
                lifted.ParensSet();
                Get("FrontCanvas/SlideObj").SetActive(false);
                m_Common?.SetCommonFilter(true);
                break;
            }
        }
    }

    /// <summary>The pointer at the lifted row's plus button, drawn over the lifted row.</summary>
    void PointAtLiftedPlus()
    {
        if (PracticeItemSelect?.push_img_base_obj is not { } plus)
        {
            SetNavigationArrow(-170, -60);
            return;
        }
        // Beside the button itself: moved 98 to the left, our pointer would stand on the row's minus button.
        SetNavigationArrowBeside(plus.Parent!, ArrowSide.LowerRight);
    }

    /// <summary>A fresh dimming over the screen, and the layer above it where lifted controls stand.</summary>
    Node TutorialLayer()
    {
        CreateNavigation(null, [], worldPositionStays: true, existMask: true);
        return NavigationCopyLayer;
    }

    /// <summary>Puts the lifted practice control back in its place and takes the dimming away.</summary>
    void ReturnTutoPractice()
    {
        PracticeItemSelect?.ParentReturn();
        PracticeItemSelect = null;
        ReleaseNavigation();
    }

    /// <summary>The first plus press: the lesson moves on to the start button.</summary>
    void PracticeLessonChosen()
    {
        if (Step != PRACTICE_SELECT || !practice.isItemUse())
            return;
        User.TutorialNext();
        ReturnTutoPractice();
        SetTutoPractice();
    }

    /// <summary>The start press puts the start button back; the practice itself goes on as usual.</summary>
    void PracticeLessonStarted()
    {
        if (Step != PRACTICE_RESULT_START)
            return;
        User.TutorialNext();
        ReturnTutoPractice();
    }

    /// <summary>After the result: a last word and the pages on practice, then off to the quests.</summary>
    IEnumerator PracticeLessonEnd()
    {
        if (Step != PRACTICE_HOWTO)
            yield break;
        yield return Wait.Seconds(LessonPauseSeconds);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_SELECT_4, this);
        yield return HowToPlayStep(Tutorial.HowTo.PRACTICE_SELECT);
        User.TutorialNext();
        (mainExec_, m_CommonStatus) = (MainExec.RETURN, Common.Status.JUMP_QUEST);
    }

    /// <summary>What the skill road is, then the first panel to tap.</summary>
    IEnumerator TutorialStep_SkillRoadPushedCost00()
    {
        Spotlight.Show();
        var overview = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_OVERVIEW);
        overview.SetBgColorAlpha(0);
        overview.SetActiveRaycast(true);
        yield return overview.WaitPushAll(this);
        overview.Release();

        var view = Get<ScrollView>(Board);
        view.HorizontalPosition = 0;
        view.Enabled = false;
        const int firstColumn = 1;
        var copy = Spotlight.Show(Get($"{Board}/Content/Node_SkillRoad{firstColumn}/TopPanel"), "PanelButton", () =>
            PanelTapped(firstColumn, 1, clickFunc_)
        );
        Spotlight.PointAt(copy);
        // Opened after the dimming so that it stands above it; it lets taps through to the panel.
        tutorialFacialMessage_ = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_SEL_PANEL);
        tutorialFacialMessage_.SetBgColorAlpha(0);
        tutorialFacialMessage_.SetActiveRaycast(false);
    }

    /// <summary>The first panel chosen: its items and coins are pointed out, then the open button. Once only.</summary>
    IEnumerator TutorialStep_SkillRoadPushedCost01()
    {
        if (Step != SKILL_ROAD_PUSHED_COST || isCostExplained)
            yield break;
        isCostExplained = true;
        tutorialFacialMessage_?.Release();
        tutorialFacialMessage_ = null;
        // The copies show the item's picture only once it has come.
        var icon = Get<RawImage>($"{Road}/Items/localItem_1/Icon/Icon");
        for (float waited = 0; icon.Texture is null && waited < 1; waited += App.Time.DeltaTime)
            yield return null;

        var costs = Spotlight.Show(Get($"{Road}/Items/localItem_1"), Get($"{Road}/NeedBP"));
        costs.ForEach(copy => CreateNavigationNoticeArea(copy, 24, 24));
        SetNavigationMask(true);
        var message = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_SEL_OPEN);
        message.SetBgColorAlpha(0);
        message.SetActiveRaycast(true);
        yield return message.WaitPushAll(this);
        message.Release();

        var copies = Spotlight.Show(Get($"{Road}/Items/localItem_1"), Get($"{Road}/NeedBP"), Get($"{Road}/btnOpen"));
        var open = copies[2];
        open.Get<QRWCommonButton>("button_001_normal").SetOnClick(() => Request(MainExec.PANEL_OPEN));
        Spotlight.PointAt(open);
    }

    /// <summary>The opening is under way: the lit controls go.</summary>
    void TutorialStep_SkillRoadPushedCost02() => Spotlight.Hide();

    /// <summary>Coming back at the last step: the pages on the skill road, then the way to the quests.</summary>
    IEnumerator TutorialStep_SkillRoadOpenedPnael00()
    {
        Spotlight.Show();
        yield return HowToPlayStep(Tutorial.HowTo.SKILL_ROAD_SUMMARY);
        yield return GoToQuestLesson();
    }

    /// <summary>The first panel opened: the pages on the skill road, then the way to the quests.</summary>
    IEnumerator TutorialStep_SkillRoadOpenedPnael01()
    {
        if (Step != SKILL_ROAD_OPENED_PANEL)
            yield break;
        Spotlight.Hide();
        Get<ScrollView>(Board).Enabled = true;
        yield return HowToPlayStep(Tutorial.HowTo.SKILL_ROAD_SUMMARY);
        yield return GoToQuestLesson();
    }

    /// <summary>Points at a copy of the footer's quest tab and waits for its tap, which ends the screen.</summary>
    IEnumerator GoToQuestLesson()
    {
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.SKILL_ROAD_GOTO_QUEST, 0, this);
        if (m_Common is not { } common)
            yield break;
        var copy = common.CopyFooterButton(Common.FooterName.QUEST);
        CreateNavigation(copy);
        var centre = copy.LocalPosition.AsVector2() + copy.Rect.Center;
        SetNavigationArrow(centre.X, centre.Y, ang_z: 180);
        common.SetActiveFooterButton(Common.FooterName.QUEST, false);
        bool pushed = false;
        copy.Get<QRWCommonButton>().SetOnClick(() => pushed = true);
        yield return AppExitDialogWaitWhileStep(() => !pushed);
        PlaySe(Sound.Se.CHOICE);
        copy.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        yield return Wait.Seconds(PressPauseSeconds);
        ReleaseNavigation();
        // A lesson that was entered afresh holds the header and footer back, and the next screens need them.
        common.SetCommonFilter(false);
        common.SetActiveFooterButton(Common.FooterName.QUEST, true);
        (mainExec_, m_CommonStatus) = (MainExec.RETURN, Common.Status.JUMP_QUEST);
    }
}
