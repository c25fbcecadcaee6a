/*
 * Runs the home screen from the welcome until the player leaves it. MainStep repeats IdlePass,
 * with a frame between passes, until m_CommonStatus names a destination. A button only leaves its
 * wish in mypageExec_; the next pass hands it to CarryOut, which runs the matching step and waits
 * for it. Such steps may set m_CommonStatus, so HasDestination is asked again after the ones that
 * can, and the rest of the pass is skipped once it is true.
 */
using static KelvApp.Mypage.MypageExec;

namespace KelvApp;

public sealed partial class Mypage
{
    bool HasDestination => m_CommonStatus != Common.Status.NONE;

    IEnumerator MainStep()
    {
        // Stays off through the welcome, so that no button can leave a wish before the loop is
        // there to take it.
        SetControlsActive(false);
        yield return Welcome();
        if (HasDestination)
            yield break;

        SetControlsActive(true);
        while (true)
        {
            yield return IdlePass();
            if (HasDestination)
                break;
            yield return null;
        }
        m_isButtonActive = false;
    }

    IEnumerator IdlePass()
    {
        // In full screen the key only brings the common parts back and the pass goes on; otherwise
        // it asks about quitting and ends the pass.
        if (Util.IsPressEscape())
        {
            if (!IsFullScreenView)
            {
                yield return AppExitDialogStep();
                yield break;
            }
            setCommonDrawFlag(true);
        }

        yield return PollCommon();
        if (HasDestination)
        {
            PlayFooterVoice(m_CommonStatus);
            yield break;
        }

        // A banner can lead away too, but then the current voice is cut, whereas a footer choice
        // plays a farewell line.
        if (IsBannerMovePending)
            yield return FollowBanner();
        if (HasDestination)
        {
            Sound.Get().StopVoice();
            yield break;
        }

        yield return RotateBanners();
        if (m_isMovieEnd && Centre.Movie.IsShown)
            yield return FinishMovie();

        yield return CarryOut(mypageExec_);
        // Cleared only after the action has ended, so a wish made while it ran is dropped, and
        // before the check below, so that no finished action is left behind.
        mypageExec_ = NONE;
        if (HasDestination)
            yield break;
        // Reached only when the player stays, so the dialog does not hold up a change of screen.
        yield return ReportMovieFailure();
        resChangeScene();
    }

    IEnumerator PollCommon()
    {
        m_Common?.UpdateUserData();
        ProcCommon();
        // Healing replaces the pending wish and is carried out later in the same pass. The shop
        // below runs at once and leaves the pending wish to follow it.
        if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
            mypageExec_ = HEAL_STAMINA;
        if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
            yield return CarryOut(DIA_SHOP);
    }

    IEnumerator CarryOut(MypageExec action)
    {
        switch (action)
        {
            case MOVE_BIRTHDAY:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return PlayerBirthdayStep(isFirst: false);
                UpdateBDBadge();
                break;
            case MOVE_MISSION:
                yield return MissionStep();
                break;
            case MOVE_PRESENTBOX:
                yield return GiftStep();
                setNewMarkuio();
                break;
            case MOVE_NEWS:
                yield return NewsStep();
                break;
            case MOVE_MYPAGESETTING:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return MyPageSettings();
                break;
            case MOVE_PROFILE:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return MyProfileStep();
                setNewMarkuio();
                break;
            case MOVE_DEBUG:
                m_CommonStatus = Common.Status.JUMP_DEBUG;
                break;
            // LEFT_ goes to the next picture and RIGHT_ the other way; MOVE and TAP differ only in
            // their sound. The banners below follow the same scheme.
            case LEFT_MOVE_BG_IMAGE or RIGHT_MOVE_BG_IMAGE or LEFT_TAP_BG_IMAGE or RIGHT_TAP_BG_IMAGE:
                PlaySe(action is LEFT_MOVE_BG_IMAGE or RIGHT_MOVE_BG_IMAGE ? Sound.Se.COUNT : Sound.Se.TAB);
                yield return ChangeBackground(toNext: action is LEFT_MOVE_BG_IMAGE or LEFT_TAP_BG_IMAGE);
                break;
            case LEFT_MOVE_BANNER_IMAGE or RIGHT_MOVE_BANNER_IMAGE or LEFT_TAP_BANNER_IMAGE or RIGHT_TAP_BANNER_IMAGE:
                PlaySe(action is LEFT_MOVE_BANNER_IMAGE or RIGHT_MOVE_BANNER_IMAGE ? Sound.Se.COUNT : Sound.Se.TAB);
                yield return SlideBanners(toNext: action is LEFT_MOVE_BANNER_IMAGE or LEFT_TAP_BANNER_IMAGE);
                break;
            // While a movie that plays once is shown the guard fails, no case matches, and the tap
            // is simply used up.
            case MESSAGE_CHANGE when CanSpeak:
                setHukidashiMessage(withVoice: true);
                break;
            case BUTTON_BASE_OPERATION_OPEN or BUTTON_BASE_OPERATION_CLOSE:
                userData_.mypageBtnOpen_ = action == BUTTON_BASE_OPERATION_OPEN;
                userData_.SaveBtnState();
                break;
            case DIA_SHOP or HEAL_STAMINA:
                yield return action == DIA_SHOP ? BuyDialog() : HealStaminaStep();
                setNewMarkuio();
                break;
            case FULL_SCREEN:
                setCommonDrawFlag(false);
                break;
            case EVENT_JUMP:
                yield return EnterEvent();
                break;
            case MONTHLY_PASS_SHOP:
                yield return MonthlyPassStep();
                break;
            case SURVEY:
                yield return SurveyStep(m_SelectSurveyID);
                break;
            case WEBVIEW:
                yield return WebViewStep();
                break;
        }
    }
}
