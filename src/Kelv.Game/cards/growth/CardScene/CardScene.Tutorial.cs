using static KelvApp.Tutorial.Step;

namespace KelvApp;

// The lessons of training: a first practice, and a first panel of the skill road, each ending at the quests.
public sealed partial class CardScene
{
    const float LessonPauseSeconds = 0.5f;
    const float PressPauseSeconds = 0.2f;
    const string StartButton = Practice + "/btn_Start";
    const string FirstItemRow = Practice + "/ItemDev/UpItem/UpItem/UpItem1";

    const string TutorialLayerPath = FrontCanvas + "/safe/Tutorial_black";

    /// <summary>The screen's lesson dimming with its hand; the controls to use are lifted onto it.</summary>
    readonly TutorialBlack tutorialBlack_ = new();

    /// <summary>The lesson's pointing hand.</summary>
    Node tutorialPush_ = null!;

    bool isTutorial;

    /// <summary>The practice control that the lesson has lifted above its dimming.</summary>
    TutoPractice? PracticeItemSelect;

    /// <summary>A practice control lifted above the lesson's dimming, and where it came from.</summary>
    internal sealed class TutoPractice(Node tf, Node tuto_parent)
    {
        readonly Node? palent = tf.Parent;
        readonly Node tuto_palent = tuto_parent;
        public Node tf { get; } = tf;

        /// <summary>What the lesson's hand stands at, or none.</summary>
        public Node? push_img_base_obj { get; private set; }

        public void ParensSet() => tf.SetParent(tuto_palent, true);

        public void ParentReturn()
        {
            if (palent is null)
                return;
            tf.SetParent(palent, true);
        }

        public void SetBase(Node tf) => push_img_base_obj = tf;
    }

    /// <summary>The line that stays in view while the player looks for the first panel.</summary>
    FacialMessage? tutorialFacialMessage_;

    /// <summary>The skill road's controls lifted over the dimming; the item slot also marks the costs explained.</summary>
    Node? tutorialFirstPanelObj_,
        tutorialLocalItemObj_,
        tutorialNeedBPObj_,
        tutorialOpenBtnObj_;

    /// <summary>Binds the lesson dimming and its hand under the front layer, both hidden.</summary>
    void BindTutorialBlack()
    {
        tutorialBlack_.SetCardDeckMenuObj(Get(FrontCanvas + "/safe"));
        tutorialPush_ = Get(TutorialLayerPath + "/tuto_push");
        tutorialBlack_.SetActive(false);
    }

    /// <summary>Shows the dimming layer, with or without the hand.</summary>
    void ShowTutorialBlack(bool hand)
    {
        tutorialBlack_.back?.SetActive(true);
        tutorialPush_.SetActive(hand);
    }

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
        slideBar.isActive = false;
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
                Util.RemoveCullingMask(frontCamera, ConstData.staffLayerName);
                ShowTutorialBlack(hand: false);
                yield return Wait.Seconds(LessonPauseSeconds);
                yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_SELECT_1, this);
                SetTutoPractice();
                yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_SELECT_2, this);
                PointAtPracticeAnchor();
                break;
            case CardMode.BLOOMING:
                yield return BloomingGuideStep();
                break;
        }
    }

    /// <summary>Lifts the practice control of the present step above the dimming.</summary>
    void SetTutoPractice()
    {
        PracticeItemSelect = null;
        switch (Step)
        {
            case PRACTICE_RESULT_START:
                PracticeItemSelect = new TutoPractice(Get(StartButton), Get(TutorialLayerPath));
                PracticeItemSelect.ParensSet();
                break;
            case PRACTICE_SELECT:
                PracticeItemSelect = new TutoPractice(Get(FirstItemRow), Get(TutorialLayerPath));
                PracticeItemSelect.SetBase(PracticeItemSelect.tf.Get("btn_ItemPlus/button_034_normal"));
                PracticeItemSelect.ParensSet();
                slideBar.isActive = false;
                m_Common?.SetCommonFilter(true);
                break;
        }
    }

    /// <summary>The hand a little left of the lifted control's anchor, or at a set place without one, on top.</summary>
    void PointAtPracticeAnchor()
    {
        var at = new Vector2(-170, -60);
        if (PracticeItemSelect?.push_img_base_obj is { } anchor)
        {
            tutorialPush_.Position = anchor.Position;
            at = tutorialPush_.AnchoredPosition - new Vector2(98, 0);
        }
        tutorialBlack_.SetPushButtonPos(0, 0, 0, at.X, at.Y);
        tutorialPush_.SetActive(true);
    }

    /// <summary>The first plus press: the row goes back and the start button is lifted, with the hand at it.</summary>
    void PracticeLessonChosen()
    {
        if (Step != PRACTICE_SELECT)
            return;
        User.TutorialNext();
        PracticeItemSelect?.ParentReturn();
        tutorialPush_.LocalPosition = new(360, -250, 0);
        SetTutoPractice();
        tutorialPush_.MoveToFront();
    }

    /// <summary>The start press puts the start button back and hides the hand; the practice goes on as usual.</summary>
    void PracticeLessonStarted()
    {
        if (Step != PRACTICE_RESULT_START)
            return;
        User.TutorialNext();
        PracticeItemSelect?.ParentReturn();
        tutorialPush_.SetActive(false);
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
        ShowTutorialBlack(hand: false);
        var overview = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_OVERVIEW);
        overview.SetBgColorAlpha(0);
        overview.SetActiveRaycast(true);
        yield return overview.WaitPushAll(this);
        overview.Release();

        tutorialFacialMessage_ = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_SEL_PANEL);
        tutorialFacialMessage_.SetBgColorAlpha(0);
        tutorialFacialMessage_.SetActiveRaycast(false);

        Get<ScrollView>(Board).Enabled = false;
        var content = Get<RowLayout>($"{Board}/Content");
        content.Padding = content.Padding with { Left = 175 };
        if (skillRoadUi?.panelScroll_.panelGroup_.GetValueOrDefault(1) is not { } group)
            yield break;
        // The first column leaves the row; a copy of its line to the next one stays in the scroll area.
        if (group.lineImage_.GetValueOrDefault(LINE_ID03) is { } line)
        {
            var copy = line.Node.Clone(Get(Board));
            (copy.Name, copy.SiblingIndex) = ("TutorialLine", 0);
            // At (-250, 55) in our scroll area the copy lies hidden under the second column's panel: it stays where
            // the line was drawn, joining the lifted first panel to the second.
            copy.Position = line.Node.Position;
            line.Node.SetActive(false);
        }
        tutorialFirstPanelObj_ = group.panelGroup_;
        tutorialBlack_.setParentObject(tutorialFirstPanelObj_);
        tutorialBlack_.back?.SetActive(true);
        var at = tutorialFirstPanelObj_.LocalPosition;
        tutorialBlack_.setPushButtonPos(0, 180, 0, at.X + 220, at.Y + 60, 1);
        tutorialPush_.SetActive(true);
    }

    /// <summary>The first panel chosen: its items and coins are pointed out, then the open button. Once only.</summary>
    IEnumerator TutorialStep_SkillRoadPushedCost01()
    {
        if (Step != SKILL_ROAD_PUSHED_COST || tutorialLocalItemObj_ is not null)
            yield break;
        tutorialFacialMessage_?.Release();
        tutorialFacialMessage_ = null;
        ShowTutorialBlack(hand: false);
        tutorialBlack_.setParentObject(tutorialLocalItemObj_ = Get($"{Road}/localItem_1"));
        tutorialBlack_.setParentObject(tutorialNeedBPObj_ = Get($"{Road}/NeedBP"));

        var message = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_SEL_OPEN);
        message.SetBgColorAlpha(0);
        message.SetActiveRaycast(true);
        CreateNavigationNoticeArea(-177, -223, 220, 120);
        CreateNavigationNoticeArea(516, -190, 260, 90);
        SetNavigationMask(false);
        yield return message.WaitPushAll(this);
        message.Release();
        ReleaseNavigation();

        tutorialBlack_.setParentObject(tutorialOpenBtnObj_ = Get($"{Road}/btn_Open"));
        tutorialBlack_.back?.SetActive(true);
        var at = tutorialOpenBtnObj_.LocalPosition;
        // 250 to the right of our open button, at the panel's right edge, the hand would stand off the screen; our
        // button's place is its right edge, so the hand moves to its centre.
        tutorialBlack_.setPushButtonPos(0, 0, 0, at.X - 65, at.Y + 100, 4);
        tutorialPush_.SetActive(true);
    }

    /// <summary>The opening is under way: the dimming stays, the hand goes.</summary>
    void TutorialStep_SkillRoadPushedCost02() => ShowTutorialBlack(hand: false);

    /// <summary>Coming back at the last step: the pages on the skill road, then the way to the quests.</summary>
    IEnumerator TutorialStep_SkillRoadOpenedPnael00()
    {
        ShowTutorialBlack(hand: false);
        yield return HowToPlayStep(Tutorial.HowTo.SKILL_ROAD_SUMMARY);
        yield return GoToQuestLesson(keepDimming: false);
    }

    /// <summary>The first panel opened: it goes back to its row; the pages on the skill road, then the way to the quests.</summary>
    IEnumerator TutorialStep_SkillRoadOpenedPnael01()
    {
        if (Step != SKILL_ROAD_OPENED_PANEL)
            yield break;
        if (tutorialFirstPanelObj_ is not null)
            tutorialBlack_.resetParentObject(tutorialFirstPanelObj_);
        yield return HowToPlayStep(Tutorial.HowTo.SKILL_ROAD_SUMMARY);
        yield return GoToQuestLesson(keepDimming: true);
        tutorialBlack_.SetActive(false);
    }

    /// <summary>
    /// Points at a copy of the footer's quest tab and waits for its tap, which ends the screen. Without
    /// <paramref name="keepDimming"/> the screen's own dimming and hand go first.
    /// </summary>
    IEnumerator GoToQuestLesson(bool keepDimming)
    {
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.SKILL_ROAD_GOTO_QUEST, 0, this);
        if (m_Common is not { } common)
            yield break;
        var copy = common.CopyFooterButton(Common.FooterName.QUEST);
        if (!keepDimming)
            tutorialBlack_.SetActive(false);
        CreateNavigation(copy);
        SetNavigationArrow(copy.AnchoredPosition.X, copy.AnchoredPosition.Y, ang_z: 180);
        common.SetActiveFooterButton(Common.FooterName.QUEST, false);
        bool pushed = false;
        copy.Get<QRWCommonButton>().SetOnClick(() => pushed = true);
        yield return AppExitDialogWaitWhileStep(() => !pushed);
        PlaySe(Sound.Se.CHOICE);
        copy.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        yield return Wait.Seconds(PressPauseSeconds);
        common.SetActiveFooterButton(Common.FooterName.QUEST, true);
        (mainExec_, m_CommonStatus) = (MainExec.RETURN, Common.Status.JUMP_QUEST);
    }

    /// <summary>
    /// Grants a lesson's coins and items and takes the player's new holdings from the reply; a failed grant changes
    /// nothing and says nothing.
    /// </summary>
    IEnumerator TutorialMoneyItems(List<DBConnect.ConnectItem> items, int money, int tutchn, int tutstep)
    {
        var db = DBConnect.Get();
        yield return db.Tutorial_AddMoneyItems(items, money, tutchn, tutstep);
        if (!db.IsCompleted)
            yield break;
        var user = UserData.Get();
        user.SetMoney(db.m_ResponseJson.getInt("money"));
        foreach (var item in db.m_ResponseJson.objects("items"))
            user.SetItem(item.getInt("id"), item.getInt("qty"));
    }
}
