namespace KelvApp;

// The screens that the home screen opens over itself.
public sealed partial class Mypage
{
    const int Unchanged = -1;

    /// <summary>The mission window is about to open by itself, so no button has been pressed.</summary>
    bool isMissionSeMuted;

    bool IsPassMember =>
        userData_.nowSubscriptionList.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN);

    /// <summary>Whole seconds from the first date to the second.</summary>
    public static int DifferenceTimeSec(Date from, Date to) => Util.DifferenceTimeSec(from, to);

    /// <summary>Sends the home's decks, and leaves its wallpaper and music as they are.</summary>
    public IEnumerator SaveDeck() =>
        FetchConnecting(Db.UpdateDecks_Home(userData_.m_HomeDeck, userData_.m_SDDeck, Unchanged, Unchanged));

    /// <summary>The bonuses end with the fade up, which the arrival takes down.</summary>
    IEnumerator LoginBonusStep() => DriveSubScene<LoginBonus2>();

    IEnumerator FriendBonusWindow()
    {
        if (m_FriendReward is not { first: 1, rnk: > 0 } reward)
            yield break;
        yield return DriveSubScene<FriendBonusWindow>(window =>
            (window.PlayedCount, window.BonusRank, window.FriendPoint, window.Gifts) = (
                reward.supcnt,
                reward.rnk,
                reward.frpt,
                reward.gifts
            )
        );
    }

    IEnumerator PlayerBirthdayStep(bool isFirst) =>
        DriveSubScene<PlayerBirthday>(birthday => birthday.SetFirstFlag(isFirst));

    IEnumerator NewsStep()
    {
        if (!JumpData.BannerGotouchi())
            PlaySe(Sound.Se.CATEGORY_OK);
        userData_.NewsSave_.pushFlag = true;
        LocalSave.SaveNews();
        yield return DriveSubScene<NoticeWindow>();
        setNewMarkuio();
    }

    IEnumerator WebViewStep()
    {
        string url = JumpData.Get().banner_jump_param_str;
        JumpData.bannerParamInit();
        if (string.IsNullOrWhiteSpace(url))
            yield break;
        PlaySe(Sound.Se.MENU);
        yield return WebPage.Show(this, NoticeWindow.GetDefaultTitleText(), NoticeWindow.ConvertParamsInUrl(url));
    }

    IEnumerator MissionStep()
    {
        if (!JumpData.BannerMission() && !isMissionSeMuted)
            PlaySe(Sound.Se.CATEGORY_OK);
        isMissionSeMuted = false;

        // The window reads a mission banner's tab and clears the banner's jump itself.
        bool updatePresentBox = false;
        yield return DriveSubScene<MissionWindow>(
            window => window.MissionCount = userData_.missionCount,
            window => (updatePresentBox, userData_.missionCount) = (window.m_UpdatePresentBox, window.MissionCount)
        );
        m_CommonStatus = JumpData.MissionFooterMenu();
        setNewMarkuio();
        UpdateHeader();
        if (HasDestination)
            Sound.Get().StopVoice();
        else if (updatePresentBox)
        {
            yield return Root.Get().Connecting(UpdatePresentBox());
            setNewMarkuio();
        }
    }

    IEnumerator GiftStep()
    {
        if (IsInGiftLesson)
        {
            userData_.TutorialNext();
            Get("FrontCanvas").SetActive(false);
        }
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return DriveSubScene<Gift>(answer: box => m_CommonStatus = box.m_CommonStatus);
        if (m_CommonStatus < 1)
            UpdateCommon();
    }

    IEnumerator MonthlyPassStep()
    {
        yield return DriveSubScene<ShopSubscDialog>();
        if (!IsPassMember)
            yield break;
        yield return PurchaseIAPInit();
        setNewMarkuio();
    }

    IEnumerator MyPageSettings()
    {
        Sound.Get().StopVoice();
        Centre.Movie.Pause();
        yield return closeHukidashiMessage();
        yield return DriveSubScene<MyPageSettingWindow>(answer: TakeChoice);

        setActiveSlot();
        if (mypageImgNum >= activeSlot.Count)
            mypageImgNum = activeSlot.Count - 1;
        if (m_CommonLocalState != Common.LocalState.BACK)
        {
            PlayFooterVoice(m_CommonStatus);
            yield break;
        }
        m_Common?.SetPushState();
        yield return ReloadCards();
        if (CanSpeak)
            yield return Speak();
        playMypageBgm();
    }

    IEnumerator MyProfileStep()
    {
        yield return DriveSubScene<MyProfileWindow>(answer: TakeChoice);
        if (m_CommonLocalState != Common.LocalState.BACK)
        {
            PlayFooterVoice(m_CommonStatus);
            yield break;
        }
        m_Common?.SetPushState();
        yield return ReloadCards();
    }

    /// <summary>
    /// An event's quest and card screens, opened over home, load through the hubs' shared handles, which only a change
    /// of tab released: back home, nothing of theirs stays held.
    /// </summary>
    static void ReleaseHubHandles()
    {
        Root.Get().m_CardSvrAssetMgr.Release();
        Root.Get().m_QuestSvrAssetMgr.Release();
    }

    void TakeChoice(SubScene window) =>
        (m_CommonStatus, m_CommonLocalState) = (window.m_CommonStatus, window.m_CommonLocalState);

    IEnumerator UpdatePresentBox() => Fetch(Db.GetGiftList(), userData_.LoadGiftListDB);
}
