/*
 * Drives the hub as one coroutine around a single pending request, mainExec_. The buttons wired in
 * InitMainStep only store a request, Entry may store the first one from a jump, and Poll lets the
 * common state override it. MainStep then hands it to Dispatch, which runs it to its end before
 * another is taken. Steps usually pause the campaign animation and hold the figures, and restore
 * both when they return. An m_CommonStatus of 1 or more means a destination is set, upon which the
 * loop goes through Leave and ends. InitMainStep has to come before MainStep, because it clears
 * mainExec_.
 */
using Transition = KelvApp.MMission.Transition;

namespace KelvApp;

// The idle loop of the hub and the dispatch of its requests.
public sealed partial class CardDeckMenu
{
    void InitMainStep()
    {
        var buttons = CardTop_.buttons;
        // The disabled button stores the same request as the enabled one, so that a tap on the
        // sealed skill road reaches TrainingStep, which answers with a dialog.
        buttons[0]
            .SetOnClick(() => mainExec_ = MainExec.SKILL_GROW)
            .SetOnDisableClick(() => mainExec_ = MainExec.SKILL_GROW);
        buttons[0].SetDisable(Tutorial.SealSkillRoad);
        buttons[1].SetOnClick(() => mainExec_ = MainExec.PRACTICE);
        buttons[2]
            .SetOnClick(() =>
            {
                // Checked at the tap and not when the button is wired, so the block follows the
                // tutorial step as it moves on.
                if (!IsPracticeTutorialStep)
                    mainExec_ = MainExec.BLOOMING;
            });
        buttons[3].SetOnClick(() => mainExec_ = MainExec.FREE_PRACTICE);
        buttons[4].SetOnClick(() => mainExec_ = MainExec.CHARA);
        CardTop_.SetNewMarkActive(4, userData_.isExistNewPoster);
        buttons[5].SetOnClick(() => mainExec_ = MainExec.GIFT);
        buttons[6].SetOnClick(() => mainExec_ = MainExec.DECK);
        buttons[7].SetOnClick(() => mainExec_ = MainExec.MEMBER);
        buttons[8].SetOnClick(() => mainExec_ = MainExec.BIRTHDAY);
        // The parent node is switched, which hides whatever surrounds the button along with it
        // when IsBirthdayCakeCP is false.
        buttons[8].Node.Parent!.SetActive(IsBirthdayCakeCP());
        // Skips the scene by moving the shared state directly to its last value; it stores no
        // request, so the main loop does not take part.
        touchButton.SetOnClick(() => EffectOnState = SkipEffect);
        touchButton.Node.SetActive(false);
        m_PosterButton.SetOnClick(() => mainExec_ = MainExec.POSTER_EXPAND);
        mainExec_ = MainExec.NONE;
    }

    static bool IsPracticeTutorialStep =>
        IsTutorialStep(
            Tutorial.Step.PRACTICE_START,
            Tutorial.Step.PRACTICE_CHARA_SELECT,
            Tutorial.Step.PRACTICE_SELECT,
            Tutorial.Step.PRACTICE_RESULT_START,
            Tutorial.Step.PRACTICE_RESULT,
            Tutorial.Step.PRACTICE_HOWTO
        );

    IEnumerator MainStep()
    {
        // Runs to its end before the loop starts, so a request stored by the jump is dispatched in
        // the first pass unless Poll replaces it.
        yield return Entry();
        while (true)
        {
            // In a tutorial run the header and footer are left alone, and the back key asks to quit the app.
            if (isTutorialRun_ && Util.IsPressEscape())
                yield return AppExitDialogStep();
            Poll();
            // Leaving is handled here and has no case in Dispatch. Only a running scene, whose
            // state is above 0, needs stopping first.
            if (mainExec_ == MainExec.RETURN)
            {
                if (EffectOnState > 0)
                    StopEffect();
                yield return Leave();
                yield break;
            }
            if (mainExec_ != MainExec.NONE)
            {
                yield return Dispatch(mainExec_);
                // Cleared after the step and not before it, so a request stored while the step ran
                // is dropped instead of following it.
                mainExec_ = MainExec.NONE;
                if (m_CommonStatus >= 1)
                {
                    yield return Leave();
                    yield break;
                }
            }
            // Comes after the dispatch, so a flag raised during a step is served in the same pass,
            // before the next request is polled.
            if (DialogFlag)
                yield return AfterGiftStep();
            yield return null;
        }
    }

    IEnumerator Leave()
    {
        jumpData_ = null;
        ReleaseSDChara();
        if (m_Common is { } common)
            common.m_IsActivePracticeIcon = true;
        // Nothing is awaited here; this statement is what makes the method an iterator that
        // callers can yield on.
        yield break;
    }

    /// <summary>The first request comes from the jump that led here; without one the buttons slide in.</summary>
    IEnumerator Entry()
    {
        jumpData_ = JumpData.Get();
        missionPoint_ = JumpData.MissionPoint();
        // A banner jump wins over a mission jump. The three training banners return without
        // sliding or fading in, as their step opens at once, while the gift banner shows the hub
        // first because its step runs on top of it.
        switch (jumpData_.banner_jump_param)
        {
            case MypageBanner.Jump.PRACTICE_MEMBER:
                mainExec_ = MainExec.PRACTICE;
                yield break;
            case MypageBanner.Jump.SKILLROAD:
                mainExec_ = MainExec.SKILL_GROW;
                yield break;
            case MypageBanner.Jump.BLOOMING:
                mainExec_ = MainExec.BLOOMING;
                yield break;
            case MypageBanner.Jump.MEMBER_GIFT:
                mainExec_ = MainExec.GIFT;
                yield return SlideButtonsIn();
                yield return JumpFadeIn();
                yield break;
        }

        if (missionPoint_ == 0)
        {
            yield return SlideButtonsIn();
            yield return NormalEntry();
            yield break;
        }
        // A destination without a match, or free practice while it is sealed, gives NONE and
        // leaves the hub idle.
        mainExec_ = missionPoint_ switch
        {
            Transition.PRACTICE => MainExec.PRACTICE,
            Transition.SKIL_ROAD => MainExec.SKILL_GROW,
            Transition.GIFT_CARD => MainExec.GIFT,
            Transition.SKILL_ROAD_CARD => MainExec.SKILL_GROW,
            Transition.BLOOMING_CARD => MainExec.BLOOMING,
            Transition.PRACTICE_CARD => MainExec.PRACTICE,
            Transition.BLOOMING => MainExec.BLOOMING,
            Transition.FREE_PRACTICE_MENU when !Tutorial.SealFreePractice => MainExec.FREE_PRACTICE,
            _ => MainExec.NONE,
        };
        // A card mission without its card falls back to the card list of that training.
        if (!JumpData.IsValidMissionSlotID())
        {
            // Only missionPoint_ needs to change, since the card mission and its fallback map to
            // the same request. PRACTICE_CARD without a valid slot becomes PRACTICE: TrainingStep
            // then no longer matches its card mission and opens the card list.
            int fallback = missionPoint_ switch
            {
                Transition.SKILL_ROAD_CARD => Transition.SKIL_ROAD,
                Transition.BLOOMING_CARD => Transition.BLOOMING,
                Transition.PRACTICE_CARD => Transition.PRACTICE,
                _ => missionPoint_,
            };
            // Updates the field and JumpData in one go, so that both name the same destination.
            if (fallback != missionPoint_)
                JumpData.MissionJump(missionPoint_ = fallback);
        }
        if (missionPoint_ is Transition.GIFT_CARD or Transition.MEMBER)
            yield return SlideButtonsIn();
        yield return JumpFadeIn();
    }

    IEnumerator SlideButtonsIn()
    {
        m_Common?.HeaderLeftAnimIN();
        SetGiftAnim(true);
        // The float divisor matters: with two integers the quotient would be 0.
        yield return ButtonInAnim(1 / 3f);
        SetLeftFormationButtons(true);
    }

    /// <summary>The hub fades in from under the loading fade of the jump.</summary>
    IEnumerator JumpFadeIn()
    {
        // A sealed or unknown training jump leaves the hub idle; it fades in then too, not to stay under the fade.
        if (IsTrainingJump && mainExec_ != MainExec.NONE)
            yield break;
        yield return FadeInAndEnter();
    }

    IEnumerator NormalEntry()
    {
        Root.Get().FadeActive(false);
        var step = userData_.m_TutorialStep;
        // Each of the three cases sets isTutorialRun_, the first two through LiftTutorialButton.
        // That must happen before the how-to check below, which is meant for runs outside the
        // tutorial.
        if (step == Tutorial.Step.PRACTICE_START)
            LiftTutorialButton(CardTop_.buttons[1], 3);
        else if (step == Tutorial.Step.SKILL_ROAD_ROOT)
            LiftTutorialButton(CardTop_.buttons[0], 1);
        else if (step is >= Tutorial.Step.SKILL_ROAD_PUSHED_COST and <= Tutorial.Step.SKILL_ROAD_OPENED_PANEL)
        {
            // A tutorial left between these two steps, both included, resumes in the skill road
            // itself, so there is no button to lift.
            mainExec_ = MainExec.SKILL_GROW;
            isTutorialRun_ = true;
        }
        SetLeftFormationButtons(true);

        if (
            !isTutorialRun_
            && !Tutorial.SealTransition
            && userData_.m_OneTimeMemberStepStep == Tutorial.OneTimeStep.START
        )
        {
            // The figures are kept from acting while the how-to page is open. The one-time step is
            // advanced and stored only after the page has closed, so a run broken off earlier
            // shows it again.
            bMiniCharaActtion = false;
            yield return Wait.Seconds(0.5f);
            yield return HowToPlayStep(Tutorial.HowTo.MEMBER);
            yield return SetTutorialStep(
                Tutorial.MEMBER,
                (int)userData_.CheckOneTimeTutorialNext(ref userData_.m_OneTimeMemberStepStep)
            );
            bMiniCharaActtion = true;
        }
        yield return FadeInAndEnter();
    }

    IEnumerator FadeInAndEnter()
    {
        yield return FadeIn();
        // The figures get their full alpha and start their entry once the fade has ended, so the
        // entry is not played under it.
        CharaAlpha(1);
        foreach (var chara in sdCharaList_.Values)
            chara.MiniCharaEntry();
    }

    void LiftTutorialButton(QRWCommonButton button, int siblingIndex)
    {
        // From here on Poll does nothing, so common requests cannot break into the tutorial.
        // PutTutorialButtonBack undoes the canvas and the parent, but leaves this flag and the
        // back button as they are set here.
        isTutorialRun_ = true;
        IsEnableBackButton = false;
        TutoCanvas.SetActive(true);
        tutorialBlack.SetActive(true);
        tutorialBlack.setParentObject(button.Node);
        var place = button.Node.LocalPosition;
        // The position handed over is the button's own with 250 taken off x: a button at local
        // (400, 80) passes 150 and 80.
        tutorialBlack.setPushButtonPos(0, 0, 0, place.X - 250, place.Y, siblingIndex);
    }

    void Poll()
    {
        if (isTutorialRun_ || !ProcCommon())
            return;
        // A set destination beats everything, including a button tapped in the same pass. Without
        // one, a common state listed below replaces the tapped request, and any other state keeps
        // it.
        if (m_CommonStatus >= 1)
            mainExec_ = MainExec.RETURN;
        else
            mainExec_ = m_CommonLocalState switch
            {
                Common.LocalState.BACK => MainExec.RETURN,
                Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
                Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
                _ => mainExec_,
            };
    }

    void Pause() => CardTop_.Pause_CampaignAnim();

    void Hold() => bHoldCharaAciton = true;

    void Quiet()
    {
        SetGiftAnim(false);
        Hold();
        sound_.PlaySe(Sound.Se.CATEGORY_OK);
    }

    void StopEffect()
    {
        // Moves to SkipEffect from any state, EffectNone included. Only ReleaseEffectChara brings
        // the state back to EffectNone.
        EffectOnState = SkipEffect;
        InitEmo();
    }

    void Resume()
    {
        // Undoes Pause and Hold but not the gift animation that Quiet turned off; callers turn
        // that on themselves, since some do so only under a condition.
        bHoldCharaAciton = false;
        CardTop_.Play_CampaignAnim();
    }

    bool LeftFormationButtonsShown => CardTop_.IsShown(5) && CardTop_.IsShown(6);

    IEnumerator Dispatch(MainExec request)
    {
        switch (request)
        {
            case MainExec.ADD_DIA:
            case MainExec.HEAL_STAMINA:
                Pause();
                SetGiftAnim(false);
                Hold();
                yield return request == MainExec.ADD_DIA ? BuyDialog() : HealStaminaStep();
                // The animation comes back only where the formation buttons are on show, as the
                // dialog can be opened while they are hidden.
                if (LeftFormationButtonsShown)
                    SetGiftAnim(true);
                Resume();
                break;
            case MainExec.DECK:
                Pause();
                // The order counts: ReleaseEffectChara may turn the gift animation on, so Quiet
                // has to follow it to turn it off. The floor figures go last and are built again
                // by InitSDChara, unless a destination was chosen in the deck.
                StopEffect();
                ReleaseEffectChara();
                Quiet();
                ReleaseSDChara();
                yield return DeckStep();
                if (m_CommonStatus >= 1)
                    yield break;
                InitSDChara();
                SetGiftAnim(true);
                Resume();
                break;
            case MainExec.PRACTICE:
            case MainExec.BLOOMING:
            case MainExec.SKILL_GROW:
                yield return TrainingStep(request);
                break;
            case MainExec.FREE_PRACTICE:
                yield return FreePracticeStep();
                m_Common?.ChangeHeaderNormal();
                break;
            case MainExec.MEMBER:
                yield return MemberStep();
                break;
            case MainExec.CHARA:
                yield return CharaStep();
                break;
            case MainExec.GIFT:
                yield return GiftRequestStep();
                break;
            case MainExec.BIRTHDAY:
                SetGiftAnim(false);
                Hold();
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
                if (IsHaveCake())
                    yield return CharaBirthdayCakeStep();
                else
                    yield return NoGiftDialog();
                if (LeftFormationButtonsShown)
                    SetGiftAnim(true);
                // Pause was not called for this request, so only the hold is lifted instead of
                // calling Resume.
                bHoldCharaAciton = false;
                break;
            case MainExec.POSTER_EXPAND:
                yield return PosterExpandStep();
                break;
        }
    }

    IEnumerator NoGiftDialog() =>
        SimpleDialogStep(
            STR_TABLE.GIFT_HEADING_ERROR1,
            [STR_TABLE.GIFT_CONTENT_ERROR1],
            SimpleDialog.DialogType.NORMAL,
            height: 300
        );

    IEnumerator GiftRequestStep()
    {
        // Read before the step runs and kept, because it decides both the missing tap sound and
        // the clearing of the banner at the end.
        bool fromBanner = jumpData_?.banner_jump_param == MypageBanner.Jump.MEMBER_GIFT;
        SetGiftAnim(false);
        Pause();
        Hold();
        if (!fromBanner)
            sound_.PlaySe(Sound.Se.CATEGORY_OK);
        if (IsHaveGift())
            yield return CharaGiftStep();
        else
            yield return NoGiftDialog();
        // With isGiftSet on, the presentation still has to play, and AfterGiftStep turns the
        // animation on when it is over.
        if (!isGiftSet)
            SetGiftAnim(true);
        Resume();
        if (fromBanner)
            JumpData.bannerParamInit();
    }

    IEnumerator TrainingStep(MainExec request)
    {
        Pause();
        StopEffect();
        Hold();
        int banner = jumpData_?.banner_jump_param ?? JumpData.NoBannerJump;
        bool fromBanner = false;
        int bannerJump = request switch
        {
            MainExec.PRACTICE => MypageBanner.Jump.PRACTICE_MEMBER,
            MainExec.BLOOMING => MypageBanner.Jump.BLOOMING,
            _ => MypageBanner.Jump.SKILLROAD,
        };
        int cardMission = request switch
        {
            MainExec.PRACTICE => Transition.PRACTICE_CARD,
            MainExec.BLOOMING => Transition.BLOOMING_CARD,
            _ => Transition.SKILL_ROAD_CARD,
        };

        // Tested before the jumps, so a sealed skill road shows its dialog even when a mission or
        // banner asked for it.
        if (request == MainExec.SKILL_GROW && Tutorial.SealSkillRoad)
        {
            sound_.PlaySe(Sound.Se.CANCEL);
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR0);
        }
        else if (missionPoint_ == cardMission)
            yield return CardTopSubStep(request, MainExec.NONE);
        else if (banner == bannerJump)
        {
            fromBanner = true;
            // The banner names its card in a string. An owned card is opened directly; for one
            // that is not owned the card list opens, with the training as its follow-up.
            bool owned = userData_.GetHaveCardId(Util.ParseInt(jumpData_!.banner_jump_param_str)) is not null;
            yield return owned ? CardTopSubStep(request, MainExec.NONE) : CardTopSubStep(MainExec.CARDLIST, request);
        }
        else
        {
            if (request == MainExec.PRACTICE && JumpData.BannerGotouchi())
                JumpData.bannerParamInit();
            else if (!JumpData.IsValidMission())
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
            // Practice and blooming open the list with no slot chosen, while the skill road keeps
            // the slot that was selected before.
            if (request != MainExec.SKILL_GROW)
                SelectCardSlot = -1;
            if (request == MainExec.PRACTICE && userData_.m_TutorialStep == Tutorial.Step.PRACTICE_START)
                userData_.TutorialNext();
            // The skill road's lifted button goes back before its card list opens, the practice's once it closes.
            if (request == MainExec.SKILL_GROW)
                PutTutorialButtonBack(0);
            yield return CardTopSubStep(MainExec.CARDLIST, request);
            if (request == MainExec.PRACTICE)
                PutTutorialButtonBack(1);
        }
        if (fromBanner)
            JumpData.bannerParamInit();
        Resume();
    }

    void PutTutorialButtonBack(int button)
    {
        // Does nothing unless a button is lifted, so TrainingStep can call it in ordinary runs
        // too. The index must be that of the lifted button: 0 for the skill road, 1 for practice.
        if (!TutoCanvas.ActiveSelf)
            return;
        tutorialBlack.resetParentObject(CardTop_.buttons[button].Node);
        tutorialBlack.SetActive(false);
        TutoCanvas.SetActive(false);
    }

    IEnumerator MemberStep()
    {
        Pause();
        StopEffect();
        Quiet();
        if (m_Common is { } common)
            yield return common.HeaderLeftAnimOUT2();
        SelectChara = -1;
        yield return MemberSelect();
        // MemberSelect runs again after each visit to a member. SelectChara goes back to -1 before
        // it, so that closing the list without a choice ends the loop instead of opening the last
        // member again.
        while (m_CommonStatus < 1 && SelectChara > 0)
        {
            yield return CardTopSubStep(MainExec.MEMBER, MainExec.MEMBER);
            if (m_CommonStatus >= 1)
                break;
            SelectChara = -1;
            yield return MemberSelect();
        }
        // The list that closed last, with neither a destination nor a member, has brought the title back itself.
        if (m_CommonStatus >= 1)
            yield break;
        InitSDChara();
        bHoldCharaAciton = false;
        SetGiftAnim(true);
        CardTop_.Play_CampaignAnim();
    }

    IEnumerator CharaStep()
    {
        // The scene's figure and the balloon are cleared before the fades, so neither is left over
        // when the figures are changed.
        ReleaseEffectChara();
        sound_.PlaySe(Sound.Se.CATEGORY_OK);
        DeactivateBalloon();
        yield return FadeOut();
        yield return Root.Get().FadeOut(Root.FadeSeconds);
        SetLeftButtonActive(false);
        SetCharasShown(false);
        m_Common?.HeaderLeftAnimOUT();
        yield return SDChangeStep();
        // With a destination set the hub stays dark and its buttons hidden, and MainStep goes on
        // to Leave.
        if (m_CommonStatus >= 1)
            yield break;
        SetLeftButtonActive(true);
        yield return FadeIn();
        SetLeftButtonActive(true);
        m_Common?.HeaderLeftAnimIN();
        SetGiftAnim(true);
        yield return ButtonInAnim(1 / 3f);
    }

    /// <summary>The end of a gift's presentation: what the gift unlocked, then the hub as before.</summary>
    IEnumerator AfterGiftStep()
    {
        yield return StoryUnlockDialog(false);
        BlurCamera.Node.SetActive(false);
        GiftBack.Node.SetActive(false);
        // The flag must be cleared while the figure can still be reached, as ReleaseEffectChara
        // drops the reference.
        sdEffectChara?.SetGiftFlag(false);
        isGiftSet = false;
        ReleaseEffectChara();
        SetGiftAnim(true);
        // Lowered last: while it is up, ReleaseEffectChara leaves the gift animation alone, and
        // the line above turns it on once. Lowering it also keeps the loop from running this step
        // again.
        DialogFlag = false;
    }
}
