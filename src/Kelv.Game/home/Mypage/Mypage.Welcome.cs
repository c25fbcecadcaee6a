/*
 * Runs the sequence of lessons, notices and offers that greets the player on the home screen.
 * Welcome is the spine: it brings in the panels, then yields to one dialog after another, so each
 * closes before the next opens. A step that leads elsewhere records the move, for instance in
 * mypageExec_, instead of leaving at once. MayInterrupt and MayExplain are worked out afresh
 * before later steps, so a choice made in one dialog holds back those that follow.
 */
namespace KelvApp;

// What the player is shown, once a visit, before the controls come on.
public sealed partial class Mypage
{
    const int SubCharaBloomRelease = 230702;
    const string SubCharaBloomRevised = "2023/08/01 00:00:00";

    /// <summary>Whatever the player has chosen in one dialog is not held up by the next.</summary>
    bool MayInterrupt => !Tutorial.SealTransition && !IsActionPending;

    /// <summary>
    /// Stricter than MayInterrupt, because a tapped banner also leaves a move pending and
    /// explanations must not delay it.
    /// </summary>
    bool MayExplain => MayInterrupt && !IsBannerMovePending;

    IEnumerator Welcome()
    {
        if (Centre.Movie.IsShown)
        {
            // The stills came as files under the movie, which hides them, but not while the screen still fades in.
            bool isFading = !m_IsSlideIn;
            // Decoding is awaited before the stills are set, so they are ready while the
            // half-faded movie still lets them be seen. Once the screen is fully in, the movie
            // covers them and this wait is skipped.
            if (isFading)
                yield return DecodeAhead(Centre.CardPictures);
            SetCenterBgImage(true);
            if (isFading)
                StartRoutine(LetGoOfHiddenCards());
        }
        yield return UIFadeIn();
        yield return ReportMovieFailure();
        // Comes before the greeting and the lessons, all of which are skipped when the player is
        // bound for the missions.
        if (JumpData.IsMissionMenu())
        {
            GoStraightToMissions();
            yield break;
        }

        Greet();
        if (!Tutorial.SealTransition)
            yield return FriendBonusWindow();
        // This lesson ends by asking for the jump to the quests, so nothing else may open after
        // it.
        if (userData_.m_TutorialStep == Tutorial.Step.HOME_FIRST)
        {
            yield return Tutorial_NavigationQuest();
            yield break;
        }
        if (userData_.m_TutorialStep == Tutorial.Step.MISSION)
            yield return Tutorial_NavigationMission();
        if (IsInGiftLesson)
            yield return Tutorial_NavigationGift();

        if (!AreEventsLocked)
        {
            yield return CheckEventEndStory();
            yield return EventRewardDialogStep();
        }
        if (!Tutorial.SealTransition)
            yield return GachaPointDialogStep();
        yield return ReportExpiredRentalSkills();
        if (MayInterrupt && userData_.login.is_disp_monthly_recom)
            yield return RecommendMonthly();
        if (MayInterrupt && !userData_.isEndBigBanner)
            yield return ShowBigBanners();
        if (MayInterrupt)
            yield return StoryUnlockDialog(keepStatus: false);
        yield return ExplainNewFeatures();
    }

    /// <summary>
    /// The jump request is cleared first, so that the next visit does not repeat it.
    /// </summary>
    void GoStraightToMissions()
    {
        JumpData.MissionMenuJump(false);
        Root.Get().FadeActive(false);
        isMissionSeMuted = true;
        setHukidashiMessage(withVoice: false);
        mypageExec_ = MypageExec.MOVE_MISSION;
    }

    /// <summary>
    /// The ids are cleared after the dialog has closed; until then the notice is still due and
    /// would be shown again. No expiry means nothing to report.
    /// </summary>
    IEnumerator ReportExpiredRentalSkills()
    {
        if (userData_.GetLatestExpireOfRemovedRentalSkills() is not { } expiry)
            yield break;
        yield return ShowConfirmation(string.Format(masterData_.mUtility.rental_time_out, expiry.ToYMDhmString()));
        userData_.ClearRemovedRentalSkillIds();
    }

    IEnumerator ShowConfirmation(string text) => SimpleDialogStep(new(masterData_.mUtility.common_confirmation, text));

    /// <summary>Offers the monthly pass or, to those who hold it, the pack that only they can buy.</summary>
    IEnumerator RecommendMonthly()
    {
        Util.Tr("MonthlyRecommendDialog");
        // Without an end date the pass is never discontinued; with one, the end moment itself
        // already counts as discontinued.
        bool isDiscontinued = masterData_.mUtility.subscription_discontinued is { } end && Util.JapaneseDate() >= end;
        bool isOffered = !isDiscontinued && userData_.IsPurchaseAllowed();
        MPayment.One? pack = null;
        if (isOffered && IsPassMember)
        {
            pack = masterData_.mPayment.GetDict().Find(payment => payment.subscription_recommended);
            // CanStillBuy reads the shop records, so they are loaded first if they have not been
            // read yet.
            if (pack is not null && !UserData.isGetDiaShopRead)
                yield return PurchaseIAPInit();
            isOffered = CanStillBuy(pack);
        }
        else
            isOffered &= Root.Get().SUBSC_STATE_ == Root.SUBSC_STATE.START;

        // A holder without a pack was turned down by CanStillBuy, so a null pack from here on
        // means the offer is the monthly pass.
        if (isOffered)
        {
            var result = SimpleDialog.Result.NONE;
            yield return DriveSubScene<RecommendDialog>(
                dialog =>
                {
                    dialog.SetType(
                        pack is null ? RecommendDialog.TYPE.MONTHLY_PASS : RecommendDialog.TYPE.LIMITED_ITEM
                    );
                    dialog.SetShopItem(pack);
                },
                dialog => result = dialog.m_Result
            );
            if (result == SimpleDialog.Result.OK)
                mypageExec_ = pack is null ? MypageExec.MONTHLY_PASS_SHOP : MypageExec.DIA_SHOP;
        }
        // Cleared even when nothing was offered, so the check is not repeated on the next visit.
        userData_.login.is_disp_monthly_recom = false;
    }

    /// <summary>
    /// A missing pack or record refuses the sale, even for a pack without a limit, since the record
    /// is looked up first. A buy_limit of 0 means unlimited. Otherwise the count must be below the
    /// limit: with a limit of 3, a count of 2 passes and 3 does not. Packs with reset_month are
    /// judged by m_cnt, the others by cnt.
    /// </summary>
    bool CanStillBuy(MPayment.One? pack)
    {
        if (pack is null || userData_.GetDiaShop(Util.ParseInt(pack.payment_id)) is not { } record)
        {
            Util.Tr(pack is null ? "Member-Limited Payment is NONE" : "ShopData is NULL");
            return false;
        }
        if (pack.buy_limit == 0)
            return true;
        int bought = pack.reset_month ? record.m_cnt : record.cnt;
        Util.Tr($"NowBuy = {bought}, BuyLimit = {pack.buy_limit}");
        return bought < pack.buy_limit;
    }

    IEnumerator ShowBigBanners()
    {
        Util.Tr(BigBannerData is [] ? "No BigBanner to display." : "BigBanner");
        // Banner indexes start at 0, so -1 stands for no tap.
        int tapped = -1;
        if (BigBannerData is not [])
            yield return DriveSubScene<BigBannerDialog>(
                dialog => dialog.SetBigBannerList(BigBannerData),
                dialog => tapped = dialog.m_JumpIndex
            );
        if (tapped >= 0)
            SetNextBannerScene(tapped, isBig: true);
        LocalSave.SaveBigBannerSkipInfo();
        userData_.isEndBigBanner = true;
    }

    /// <summary>
    /// Each explanation is shown while its step is short of END, and the step is advanced after the
    /// player has closed it, so one cut short comes back. MayExplain is asked again before each.
    /// </summary>
    IEnumerator ExplainNewFeatures()
    {
        const Tutorial.OneTimeStep explained = Tutorial.OneTimeStep.END;
        if (!MayExplain)
            yield break;

        if (!Tutorial.SealAchievement && userData_.m_OneTimeAchievementStep != explained)
        {
            yield return HowToPlayStep(Tutorial.HowTo.ACHIEVEMENT);
            yield return SetTutorialStep(
                Tutorial.ACHIEVEMENT,
                (int)userData_.CheckOneTimeTutorialNext(ref userData_.m_OneTimeAchievementStep)
            );
        }

        bool canBloomSubCharas = masterData_.mImplementation.IsDateReached(SubCharaBloomRelease);
        if (canBloomSubCharas && MayExplain && userData_.GetOtherOneTimeSteps(Tutorial.SUBCHARA_BLOOM) != explained)
        {
            yield return HowToPlayStep(
                Util.JapaneseDate() < new Date(SubCharaBloomRevised)
                    ? Tutorial.HowTo.SUBCHARA_BLOOM
                    : Tutorial.HowTo.SUBCHARA_BLOOM2
            );
            yield return SetTutorialStep(
                Tutorial.SUBCHARA_BLOOM,
                (int)userData_.StepOtherOneTimeTutorialNext(Tutorial.SUBCHARA_BLOOM)
            );
        }

        if (
            !Tutorial.SealItemGacha
            && MayExplain
            && userData_.m_OneTimeItemGachaStep != explained
            && userData_.GetHaveItems().Exists(IsLuckyBag)
        )
        {
            yield return HowToPlayStep(Tutorial.HowTo.ITEM_GACHA);
            yield return SetTutorialStep(
                Tutorial.ITEM_GACHA,
                (int)userData_.CheckOneTimeTutorialNext(ref userData_.m_OneTimeItemGachaStep)
            );
        }
    }

    /// <summary>
    /// An item unknown to the master data yields null, which the comparison with true turns into
    /// false.
    /// </summary>
    bool IsLuckyBag(HaveItem item) => item.num > 0 && masterData_.mItem.Get(item.item_id)?.IsLuckyBag == true;
}
