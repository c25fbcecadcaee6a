/*
 * Runs the card growth screen as one coroutine, CardSceneDriveStep, which sets up the card and the
 * panels, plays the entry, shows lessons, and then loops once a frame. In each pass the header and
 * footer may place a request in mainExec_, Act carries it out, and the loop then decides from
 * isLeft, m_CommonStatus, m_Slide_Status and isBreak whether and how to leave. SceneChange swaps
 * the mode's panel, background and characters without leaving the loop, and cardMode tells the
 * other steps which mode is current. The steps are coroutines that are waited on, so no new
 * request is polled while a dialog or an animation runs.
 */
namespace KelvApp;

public sealed partial class CardScene
{
    /// <summary>Set by a run that has itself faded the screen out and let it go.</summary>
    bool isLeft;

    /// <summary>Once a frame: polls the header and footer, acts on the pending request, and ends on a way out.</summary>
    IEnumerator CardSceneDriveStep()
    {
        // The header and footer take no taps until the screen has come in.
        m_Common?.isButtonActive = false;
        // The effect camera stays off through the whole entry and is enabled again only after the
        // panels have come in.
        EffPanelCamera.Enabled = false;
        HoldBackForPracticeLesson();
        SetCardId(selectPracticeCardSlot_, GetTrainingType(cardMode));
        cardBase.SetCardScene(this);
        cardBase.setCardMode(cardMode);
        cardBase.InitCardBase(m_Reserve, Root.Get().m_CardSvrAssetMgr);
        cardBase.setStatus(true, true);
        // Started without being waited on, so the entry does not stall on panels that are out of
        // sight. ModePanel calls BuildPanel for the mode it is asked for, so it does not rely on
        // this routine having finished.
        StartRoutine(BuildHiddenPanels());
        yield return MaestroRoadOpenInit(cardMode);
        LeftChara.CreateSpine(cardMode, 0, User.EquipPlayerAvatarSD, false);
        Util.Tr("●●●●●●●●●●●●●●●selectPracticeCardSlot:" + selectPracticeCardSlot_);
        if (Card is { } card)
            RightChara.CreateSpine(cardMode, card.chara_id, card.master.sd_id, false);
        else
        {
            Util.Tr("■■selectPracticeCardSlot__ERR_■■" + selectPracticeCardSlot_);
            yield return Notice("メンバーシーン初期化ERR", ["時間を空けてリトライしてください。"]);
            GotoTitle();
        }
        miniCharaZone.MiniCharaTalkID(selectPracticeCardSlot_);
        // The scale stays at 0 through the fade and the panels' entry, and goes to 1 a frame after
        // the panels have finished. EntryEndCheck is waited on only after that.
        SetSkeletonScale(0);
        yield return FadeIn();
        RightChara.MiniCharaEntry();
        LeftChara.MiniCharaEntry();
        SetFooterTitle(false);
        ModePanel(cardMode)?.Get<Animator>().Play("In");
        LeftAnim.Play("In");
        if (cardMode == CardMode.SKILLRODE)
        {
            // The road's panels stay disabled from here until MaestroRoadOpenEffect has ended, and
            // are enabled again before the lessons start.
            skillRoadUi?.SetPanelEnableAll(false);
            HoldBackForSkillRoadLesson();
        }
        // SlideMenuFollowsPanelsIn starts the campaign mark again once the panels stand still.
        leftUi.CardThumbnail.Pause_CampaignAnim();
        LeftSafeAnim.Play("In");
        yield return SlideMenuFollowsPanelsIn();
        yield return null;
        SetSkeletonScale(1);
        EffPanelCamera.Enabled = true;
        yield return LeftChara.EntryEndCheck();
        yield return MaestroRoadOpenEffect();
        if (cardMode == CardMode.SKILLRODE)
            skillRoadUi?.SetPanelEnableAll(true);
        yield return EntryTutorials();
        if (m_CommonStatus > 0)
        {
            // A lesson at the entry can already have asked for another screen. The loop is then
            // not entered, and the panels go out, the root fades, and only then is the scene
            // released.
            miniCharaZone.Release();
            yield return SceneFadeOutWait();
            yield return FadeOut();
            HideFrontCameraAfterLesson();
            Release();
            yield break;
        }

        // A mission that sent the player here to train is kept for the way back to the card picker.
        var (MissionOne, MissionJump) = (JumpData.MissionOne(), JumpData.MissionPoint());
        // Cleared just before the loop, since a flag still set from earlier would end the screen
        // at the end of the first pass.
        isBreak = false;
        m_Common?.isButtonActive = true;
        while (true)
        {
            // A lesson keeps the header and footer out of reach; the back key only offers to quit.
            if (isTutorial)
            {
                // ProcCommon is not reached in this branch, so during a lesson no header or footer
                // request can replace mainExec_.
                if (Util.IsPressEscape())
                    yield return AppExitDialogStep();
            }
            else if (ProcCommon())
            {
                // A status below 1 means no other screen was asked for, so only the local state
                // counts. A state outside these three keeps mainExec_ as it is, so that a request
                // already made by a button is not lost.
                if (m_CommonStatus < 1)
                    mainExec_ = m_CommonLocalState switch
                    {
                        Common.LocalState.BACK => MainExec.RETURN,
                        Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
                        Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
                        _ => mainExec_,
                    };
                else
                {
                    // A jump to another screen takes the place of any waiting request. RETURN lets
                    // Act record the mode being left before the loop tests the status.
                    mainExec_ = MainExec.RETURN;
                    if (m_CommonLocalState == Common.LocalState.BACK)
                        m_Common?.InitPushState();
                    if (
                        m_CommonStatus == Common.Status.JUMP_MISSION
                        && MissionJump
                            is MMission.Transition.PRACTICE
                                or MMission.Transition.SKIL_ROAD
                                or MMission.Transition.BLOOMING
                    )
                    {
                        // For a player whom a training mission sent here, the jump to the missions
                        // is dropped and only the RETURN request remains. MissionOne was read
                        // before the loop and is written back with -1 in place of the point.
                        m_CommonStatus = Common.Status.NONE;
                        m_Common?.InitSelect();
                        JumpData.MissionData(MissionOne, -1);
                    }
                }
            }
            // Runs before Act, so a request made in the same pass waits until the notice has been
            // closed.
            yield return DisabledButtonWarnings();
            if (!isTutorial)
                yield return SlideBarAnim();

            if (mainExec_ != MainExec.NONE)
            {
                Util.Tr("mainExec____" + mainExec_);
                yield return Act();
                // Tested before the other ways out, because this run has already faded and
                // released the screen and neither may happen twice.
                if (isLeft)
                    yield break;
                // A step leaves for another part of the card menu by setting m_Slide_Status. The
                // flag is acted on further down, so a jump status set in the same pass takes
                // precedence.
                if (m_Slide_Status > 0)
                    isBreak = true;
                if (m_CommonStatus >= 1)
                {
                    // On a jump the panels go out and the scene is released, but the root's own
                    // fade is not run, unlike on the way out through isBreak.
                    yield return SceneFadeOutWait();
                    ShowPracticeUpEffect(false);
                    miniCharaZone.Release();
                    Release();
                    yield break;
                }
                // Cleared only after Act has returned, since a request left standing would be
                // carried out again on the next frame.
                mainExec_ = MainExec.NONE;
            }
            // Stands outside the request block, so a flag raised without any request ends the
            // screen too.
            if (isBreak)
            {
                ShowPracticeUpEffect(false);
                miniCharaZone.Release();
                EffPanelCamera.Enabled = true;
                yield return SceneFadeOutWait();
                yield return FadeOut();
                HideFrontCameraAfterLesson();
                // Without a jump status the routine ends with the scene unreleased.
                if (m_CommonStatus > 0)
                    Release();
                yield break;
            }
            yield return null;
        }
    }

    Animator LeftAnim => Get<Animator>(LeftPanel + "/CardDetail");

    /// <summary>
    /// The waits for the panels to come in or go out read their progress from this animator alone.
    /// </summary>
    Animator LeftSafeAnim => Get<Animator>(Base + "/SafeLeft");

    /// <summary>The left panels play <paramref name="name"/> from its start, the mode's panel its own fade.</summary>
    /// <summary>The root's fade out, over the screen's fade time.</summary>
    IEnumerator FadeOut() => Root.Get().FadeOut(FadeSeconds);

    /// <summary>The root's fade in, over the screen's fade time.</summary>
    IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    /// <summary>
    /// Only starts the animations and returns at once; SceneFadeOutWait then follows LeftSafeAnim
    /// to learn when they are done. A mode without a panel skips the first step.
    /// </summary>
    void SceneFadeOut(string name)
    {
        ModePanel(cardMode)?.Get<Animator>().Play("FadeOut");
        LeftAnim.Play(name);
        LeftSafeAnim.Play(name);
        m_Common?.HeaderLeftAnimOUT();
    }

    /// <summary>The panels come in and the slide menu fades in with them.</summary>
    IEnumerator SceneFadeInWait()
    {
        leftUi.CardThumbnail.Pause_CampaignAnim();
        SceneFadeOut("In");
        yield return SlideMenuFollowsPanelsIn();
    }

    /// <summary>The slide menu fades in as the left panels come in; the thumbnail's campaign mark moves again after.</summary>
    IEnumerator SlideMenuFollowsPanelsIn()
    {
        var panels = LeftSafeAnim;
        var slide = Get("FrontCanvas/SlideObj").GetOrAdd<CanvasGroup>();
        do
        {
            // The menu's alpha is the panels' progress: 0.4 of the way in gives 0.4, and a time
            // past the end is held at 1.
            slide.Alpha = Math.Clamp(panels.NormalizedTime, 0, 1);
            yield return null;
        } while (!panels.HasFinished);
        // The last value written in the loop comes from the frame before the finish and may be
        // short of 1, so the end value is set outright.
        slide.Alpha = 1;
        leftUi.CardThumbnail.Play_CampaignAnim();
    }

    /// <summary>The panels and the slide menu fade out together as the screen is left.</summary>
    IEnumerator SceneFadeOutWait()
    {
        var panels = LeftSafeAnim;
        var slide = Get("FrontCanvas/SlideObj").GetOrAdd<CanvasGroup>();
        leftUi.CardThumbnail.Pause_CampaignAnim();
        SceneFadeOut("Out");
        do
        {
            // The frame passes before the first reading, so the progress is read only after the
            // animators have been told to play. A progress of 0.3 then gives an alpha of 0.7, and
            // anything past 1 gives 0.
            yield return null;
            slide.Alpha = Math.Max(1 - panels.NormalizedTime, 0);
        } while (!panels.HasFinished);
        slide.Alpha = 0;
    }

    IEnumerator Act()
    {
        // Kept apart because a step may write a new request into mainExec_ while it runs; the
        // comparison after the switch needs both.
        var exec = mainExec_;
        switch (exec)
        {
            case MainExec.SIDE_BLOOMING:
                CloseSlideMenu();
                yield return SceneChange(CardMode.BLOOMING);
                SetSlideButton(CardMode.BLOOMING);
                // Comes after SceneChange has ended, so the pages open over the finished blooming
                // panel.
                yield return BloomingGuideStep();
                SetFooterTitle(true);
                break;
            case MainExec.SIDE_PRACTICE:
                CloseSlideMenu();
                yield return SceneChange(CardMode.PRACTICE);
                SetSlideButton(CardMode.PRACTICE);
                SetFooterTitle(true);
                break;
            // The guarded case has to stand before the plain one. While the road is sealed the
            // player gets a notice, and the mode and the slide menu stay as they are.
            case MainExec.SIDE_SKILLROAD when Tutorial.SealSkillRoad:
                yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR0);
                break;
            case MainExec.SIDE_SKILLROAD:
                CloseSlideMenu();
                yield return SceneChange(CardMode.SKILLRODE);
                SetSlideButton(CardMode.SKILLRODE);
                SetFooterTitle(true);
                break;
            case MainExec.EFFECT_TEST:
                Util.Tr("EFFECT_TEST");
                // Releases three petals of the first group; false makes them set out from the icon
                // at eff_start_tf1.
                yield return effParticles[0].LoadParticleSystemEffect(3, false);
                break;
            case MainExec.DBG:
                yield return DebugTrust();
                break;
            case MainExec.SIDE_MEMBER:
                // Nothing is left here directly: the loop reads m_Slide_Status after Act and
                // raises isBreak when it is above zero.
                m_Slide_Status = CardTopSub.SlideTypeMember;
                break;
            case MainExec.CHARA_DETAIL:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return CardDetailStep(selectPracticeCardSlot_);
                break;
            case MainExec.PRACTICE_RESET:
                CopyPracticeToTop();
                ItemSelectEffect(false);
                SetPracticeStartButton();
                leftUi.CardThumbnail.NextLvDraw(false);
                Sound.Get().LoadAndPlaySe(m_SystemSESvrAssetMgr!, Sound.Se.ADD_ITEM_BUTTON);
                break;
            case MainExec.PRACTICE_RESET_ERROR:
                PlaySe(Sound.Se.CANCEL);
                yield return PracticeNothingChosen();
                break;
            case MainExec.PRACTICE_UPDATE:
                CopyPracticeToTop();
                PracticeLessonChosen();
                ItemSelectEffect(false);
                SetPracticeStartButton();
                // The preview of the next level depends on whether items are still chosen, so it
                // goes away when the last one is taken back.
                leftUi.CardThumbnail.NextLvDraw(bottomUi.isItemUse(cardMode));
                break;
            case MainExec.BLOOMING_UP or MainExec.BLOOMING_DOWN:
                // This step does not change add_blooming but only redraws from it. With a
                // limitOver of 2 and an add_blooming of 1 the panel shows the status for 3.
                if (Card is { } bloomed)
                    leftUi.SetAfterStatus(bloomed.limitOver + add_blooming, 0);
                // Going down to 0 hides the preview again, which is why both directions share this
                // step.
                leftUi.CardThumbnail.NextLvDraw(add_blooming >= 1);
                ItemSelectEffect(false);
                break;
            case MainExec.BLOOMING_UP_ERROR:
                PlaySe(Sound.Se.CANCEL);
                yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_PLUS);
                break;
            case MainExec.BLOOMING_DOWN_ERROR:
                PlaySe(Sound.Se.CANCEL);
                yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_MINUS);
                break;
            case MainExec.BLOOMING_USE:
                yield return BloomingRun();
                break;
            case MainExec.ITEM_USE or MainExec.ITEM_USE_DBG:
                yield return PracticeRun(exec == MainExec.ITEM_USE_DBG);
                break;
            case MainExec.PANEL_CLICK:
                yield return SkillRoadPanelClick();
                break;
            case MainExec.PANEL_OPNE_INFO:
                yield return SkillRoadPanelInfoOpen();
                break;
            case MainExec.PANEL_CLOSE_INFO:
                SkillRoadPanelInfoClose();
                break;
            // Has to stand before the unguarded case, which clears the road's selection; with
            // nothing selected the player gets a dialog instead.
            case MainExec.PANEL_CLEAR when !bottomUi.isItemUse(CardMode.SKILLRODE):
                PlaySe(Sound.Se.CANCEL);
                yield return SkillRoadNoPanelSelectedDialog();
                break;
            case MainExec.PANEL_CLEAR:
                SkillRoadPanelClear(true);
                break;
            case MainExec.PANEL_OPEN:
                yield return SkillRoadPanelOpen();
                break;
            case MainExec.PANEL_USE_ITEM:
                yield return SkillRoadLocalQuest();
                break;
            case MainExec.RETURN:
                Util.Tr("cardMode___" + cardMode);
                // Records which training mode the player came out of; with no mode the earlier
                // value is kept.
                m_InScene = cardMode switch
                {
                    CardMode.PRACTICE => CardTopSub.InPractice,
                    CardMode.SKILLRODE => CardTopSub.InSkillGrow,
                    CardMode.BLOOMING => CardTopSub.InBlooming,
                    _ => m_InScene,
                };
                if (cardMode == CardMode.NONE)
                {
                    isBreak = true;
                    m_IF_Select?.SetBackButton();
                }
                (BackSceneFlag, m_Slide_Status) = (true, CardTopSub.SlideTypeCardSelect);
                break;
            case MainExec.ADD_DIA:
                yield return BuyDialog();
                break;
            case MainExec.HEAL_STAMINA:
                yield return LpHealStep();
                break;
        }
        // A step that left another request (the panel information asking to go back, the lesson's end) has it
        // acted on in the same pass when its test comes later; an earlier one is dropped with the pass.
        if (mainExec_ != exec && TestOrder(mainExec_) > TestOrder(exec))
            yield return Act();
    }

    /// <summary>The order in which one pass tests the requests.</summary>
    static readonly MainExec[] ActOrder =
    [
        MainExec.SIDE_BLOOMING,
        MainExec.SIDE_PRACTICE,
        MainExec.SIDE_SKILLROAD,
        MainExec.EFFECT_TEST,
        MainExec.DBG,
        MainExec.SIDE_MEMBER,
        MainExec.CHARA_DETAIL,
        MainExec.PRACTICE_RESET,
        MainExec.PRACTICE_RESET_ERROR,
        MainExec.PRACTICE_UPDATE,
        MainExec.BLOOMING_UP,
        MainExec.BLOOMING_UP_ERROR,
        MainExec.BLOOMING_DOWN,
        MainExec.BLOOMING_DOWN_ERROR,
        MainExec.BLOOMING_USE,
        MainExec.ITEM_USE,
        MainExec.ITEM_USE_DBG,
        MainExec.PANEL_CLICK,
        MainExec.PANEL_OPNE_INFO,
        MainExec.PANEL_CLOSE_INFO,
        MainExec.PANEL_CLEAR,
        MainExec.PANEL_OPEN,
        MainExec.PANEL_USE_ITEM,
        MainExec.RETURN,
        MainExec.ADD_DIA,
        MainExec.HEAL_STAMINA,
    ];

    /// <summary>
    /// Gives the position in ActOrder, or -1 for a request that is not listed, such as NONE, so a
    /// step that resets the request starts nothing more. PANEL_OPNE_INFO is 18 and RETURN 23, so a
    /// return asked for by the panel information runs in the same pass, while the reverse would be
    /// dropped.
    /// </summary>
    static int TestOrder(MainExec exec) => Array.IndexOf(ActOrder, exec);

    IEnumerator DisabledButtonWarnings()
    {
        // Each flag is reset only after its notice has been closed; left set, it would bring the
        // notice back on the next pass. When both are set, the two notices follow one another,
        // minus first.
        if (bottomUi.IsPracticeDisableMinusButton(cardMode))
        {
            PlaySe(Sound.Se.DISABLE);
            yield return Notice(STR_TABLE.QUEST_SKIP_ILLEGAL_TITLE, [STR_TABLE.DISABLE_MINUS_BUTTON]);
            InitDisableMinusButtonFlag();
        }
        if (bottomUi.IsPracticeDisablePlusButton(cardMode))
        {
            PlaySe(Sound.Se.DISABLE);
            yield return Notice(STR_TABLE.QUEST_SKIP_ILLEGAL_TITLE, [STR_TABLE.DISABLE_PLUS_BUTTON]);
            InitDisablePlusButtonFlag();
        }
    }

    Node? ModePanel(CardMode mode)
    {
        // Building comes first because the lookup below needs the panel's nodes. CardMode.NONE has
        // no panel and gives null, which callers must allow for.
        BuildPanel(mode);
        return mode switch
        {
            CardMode.PRACTICE => Get(Practice),
            CardMode.SKILLRODE => Get(Road),
            CardMode.BLOOMING => Get(Bloom),
            _ => null,
        };
    }

    /// <summary>Switches to another mode in place: its background and its panels, the old one sliding out.</summary>
    IEnumerator SceneChange(CardMode next)
    {
        if (next == cardMode)
            yield break;
        // Given the next mode, as cardMode still names the old one at this point.
        // MaestroRoadOpenEffect at the end of the switch is its counterpart.
        yield return MaestroRoadOpenInit(next);
        ReleaseParticleSystemEffects();
        // Both panels are taken while cardMode is still the old mode; after the assignment below,
        // the old panel could no longer be found through it.
        var (newPanel, oldPanel) = (ModePanel(next), ModePanel(cardMode));
        SetCardId(selectPracticeCardSlot_, GetTrainingType(next));
        if (isBloomBuilt)
            InitBlooming();
        if (Card is { } card)
            miniCharaZone.SetCharaSpine(card.chara_id, card.master.sd_id, next);
        foreach (var mode in (CardMode[])[next, cardMode])
            topUi.SetActive(mode, false);
        // Both panels are active while InitStatus and InitCardBase run, and are hidden again until
        // the background has changed.
        SetPanelsActive(true, newPanel, oldPanel);
        bottomUi.InitStatus(next);
        // Has to be set before ChangeBg, which chooses the background, the figure and the tapestry
        // from cardMode.
        cardMode = next;
        cardBase.setCardMode(next);
        cardBase.InitCardBase(m_Reserve, Root.Get().m_CardSvrAssetMgr);
        SetPanelsActive(false, newPanel, oldPanel);
        // Both turn towards the new mode's place while it comes in.
        LeftChara.FaceUnLock();
        ShowPracticeUpEffect(false);
        foreach (bool isRight in new[] { false, true })
            miniCharaZone.SetMotion(SwitchMotion, isRight, false, MiniChara.FACE_EAGER, MiniChara.EMO_NONE, 0, false);
        yield return ChangeBg();
        LeftChara.EndEmo(MiniChara.EMO_PRACTICE);
        LeftChara.FaceUnLock();
        ShowPracticeUpEffect(false);
        SetPanelsActive(true, newPanel, oldPanel);
        SwitchLayers(isSwitching: true);
        newPanel?.Get<Animator>().Play("In");
        if (oldPanel?.Get<Animator>() is { } oldAnim)
        {
            oldAnim.Play("Out");
            // The switch lasts as long as the old panel's way out. Coming from a mode without a
            // panel there is nothing to wait for, and the new panel goes straight to its open
            // state.
            while (oldAnim.NormalizedTime < 1)
                yield return null;
        }
        SwitchLayers(isSwitching: false);
        oldPanel?.SetActive(true);
        cardBase.setStatus(false, false);
        leftUi.CardThumbnail.Play_CampaignAnim();
        // The old panel is still active when it gets its open pose and is hidden only afterwards,
        // so it is not left in the state that \"Out\" ended in.
        foreach (var panel in new[] { newPanel, oldPanel })
            panel?.Get<Animator>().Play("DefaultOpen");
        oldPanel?.SetActive(false);
        if (next == CardMode.SKILLRODE)
        {
            ItemSelectEffect(false);
            skillRoadUi?.UpdateUpdateStatus(cardBase);
        }
        yield return MaestroRoadOpenEffect();
    }

    /// <summary>
    /// While the panels switch, the one that goes passes over the art and under the plate, and the panels' effects are
    /// out of sight; at rest the art lies over the plate and the plate over the panels.
    /// </summary>
    void SwitchLayers(bool isSwitching)
    {
        (SafeLeftObj.SiblingIndex, SlideObj.SiblingIndex, LeftObj.SiblingIndex) = isSwitching ? (4, 3, 2) : (3, 2, 4);
        EffPanelCamera.Enabled = !isSwitching;
    }

    Node LeftObj => Get(LeftPanel);

    Node SafeLeftObj => Get(Base + "/SafeLeft");

    Node SlideObj => Get(Base + "/underUi");

    Camera EffPanelCamera => Get<Camera>(EffPanelCameraPath);

    static void SetPanelsActive(bool active, params Node?[] panels)
    {
        // Null entries are skipped, so a mode without a panel can be passed as it is.
        foreach (var panel in panels)
            panel?.SetActive(active);
    }

    /// <summary>The sub-top's background of the mode, then the blooming figure and tapestry for blooming alone.</summary>
    IEnumerator ChangeBg()
    {
        // Each mode other than practice and blooming, NONE included, gets the skill road's
        // background.
        int scene = cardMode switch
        {
            CardMode.PRACTICE => CardTopSub.SCENE_.PRACTICE,
            CardMode.BLOOMING => CardTopSub.SCENE_.BLOOMING,
            _ => CardTopSub.SCENE_.SKILL_ROAD,
        };
        Util.Tr("ChangeBg__" + scene + "___" + cardMode);
        // Without a callback the background stays, but the figure and the tapestry below are still
        // switched. With one, they change only after it has finished.
        if (changeFunc is not null)
            yield return changeFunc(scene);
        bool blooming = cardMode == CardMode.BLOOMING;
        taviObject.SetActive(blooming);
        Get(Base + "/Tapestry").SetActive(blooming);
    }

    /// <summary>The pages on blooming, the first time the player comes to it, however they came.</summary>
    IEnumerator BloomingGuideStep()
    {
        // Only a step still at START shows the pages. It is passed by reference to
        // CheckOneTimeTutorialNext after they have closed, and the value that comes back is what
        // SetTutorialStep receives.
        if (User.m_OneTimeBloomingStepStep != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(Tutorial.HowTo.BLOOMING);
        yield return SetTutorialStep(
            Tutorial.BLOOMING,
            (int)User.CheckOneTimeTutorialNext(ref User.m_OneTimeBloomingStepStep)
        );
    }

    /// <summary>A debug server's trust for the card.</summary>
    IEnumerator DebugTrust()
    {
        // Sends 1000 for the selected slot alone. Success is only logged and nothing on the screen
        // is redrawn here, while a failure opens the connection error dialog.
        yield return DBConnect.Get().Card_DebugAddTrustExpCards([selectPracticeCardSlot_], 1000);
        if (DBConnect.Get().IsCompleted)
            Util.Tr("TRUST_DBG_OK");
        else
        {
            Util.Tr("TRUST_DBG_NG");
            yield return ConnectErrorDialogStep(DBConnect.Get());
        }
    }
}
