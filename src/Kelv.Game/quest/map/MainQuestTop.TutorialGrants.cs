namespace KelvApp;

// The tutorial steps of the map that change what the player holds: the first card, the default formation, the starter
// presents and the release download.
public sealed partial class MainQuestTop
{
    const int GiftTypeItem = 8;
    const int GiftTypeCard = 3;

    internal IEnumerator Tutorial_GetTutorialCard()
    {
        var db = DBConnect.Get();
        bool isKnown = true;
        yield return Fetch(
            db.TutorialPushCard(Tutorial.GACHA_1_CARD, 1, Tutorial.CHANNEL_MAIN, (int)User.CheckTutorialNext()),
            reply =>
            {
                int slot = reply.getInt("slid");
                isKnown = UserData.TakesCard(reply.getInt("cdid"));
                User.GetCard(slot, reply.getInt("cdid"));
                User.GetHave(slot)?.SetLevel(reply.getInt("cdlv"));
            }
        );
        // Guards the practice lesson, whose dimmed picker has nothing in reach without this card; the title reloads it.
        if (!isKnown)
        {
            yield return ConnectErrorDialogStep(ConstText.TutorialUnknownCard());
            yield break;
        }
        User.TutorialNext();
        yield return GachaOutEffect();
    }

    /// <summary>Presents the tutorial card as a new card, whatever level it came at.</summary>
    IEnumerator GachaOutEffect() =>
        GachaEffect.Show(
            this,
            [new(Tutorial.GACHA_1_CARD, isMovie: false, isNew: true, -1, 0)],
            selfWipe: false,
            show => show.isTutorial = true
        );

    IEnumerator Tutorial_PreGacha2Step()
    {
        yield return ServerAssetManager.ShortLoad(User.DownloadLabels());
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRE_GACHA_1, this);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRE_GACHA_2, this);
        yield return Tutorial_NavigationGacha2();
    }

    /// <summary>The three lesson cards in front, then the two strongest of the others, then the supporter's place.</summary>
    IEnumerator Tutorial_SetDefaultDeck()
    {
        const int LastLessonSlot = 3;
        var best = User
            .haveCard.Values.Where(card => card.slot_ > LastLessonSlot)
            .Index()
            .OrderByDescending(entry => entry.Item.Total)
            .ThenBy(entry => entry.Index)
            .Select(entry => entry.Item.slot_)
            .Take(2);
        var deck = User.m_BattleDecks.m_Deck[0];
        deck.Fill([2, 1, 3, .. best]);
        yield return Fetch(DBConnect.Get().UpdateDecks_Battle([deck], 0));
        User.SaveTempAvatarDeckInfo();
        User.SaveAvatarForceCancelFlags();
        yield return AdvanceTutorial();
    }

    IEnumerator Tutorial_PushGift()
    {
        DBConnect.TutorialPushGiftOne[] gifts =
        [
            .. new[] { Tutorial.PUSH_GIFT_ITEM_1, Tutorial.PUSH_GIFT_ITEM_2, Tutorial.PUSH_GIFT_ITEM_3 }.Select(
                item => new DBConnect.TutorialPushGiftOne(GiftTypeItem, item, 1, Tutorial.PUSH_GIFT_COMMENT)
            ),
        ];
        yield return Fetch(
            DBConnect.Get().Tutorial_PushGifts(gifts, Tutorial.CHANNEL_MAIN, (int)User.CheckTutorialNext())
        );
        User.TutorialNext();
    }

    /// <summary>The end of the first lessons: what the wider game needs is downloaded before the way home opens.</summary>
    IEnumerator Tutorial_ReleaseTransitionStep()
    {
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.RELEASE_TRANSITION, this);
        yield return HowToPlayStep(Tutorial.HowTo.RELEASE_TRANSITION);
        yield return AdvanceTutorial(completesTutorial: true);

        var labels = User.DownloadLabels();
        yield return m_SvrAssetMgr.CheckDownload(labels);
        if (m_SvrAssetMgr.m_RequestStatus == ServerAssetManager.RequestStatus.UPDATE)
        {
            bool isAgreed = false;
            yield return DownloadDialogStep(m_SvrAssetMgr.DLRequestSize(), () => isAgreed = true);
            yield return Root.Get().FadeOut(FadeSeconds);
            if (!isAgreed)
            {
                GotoTitle();
                yield break;
            }
            yield return ReleaseDownload(labels);
        }
        m_Common?.SetFooterFilterAllOff();
        m_CommonStatus = Common.Status.JUMP_MYPAGE;
    }

    /// <summary>
    /// Downloads behind the large loading screen until nothing is missing. From the third attempt that still leaves
    /// something on, the time-out dialog, which leaves for the title, comes before the next attempt.
    /// </summary>
    internal IEnumerator ReleaseDownload(List<string> labels)
    {
        const int ErrorLimit = 3;
        var loading = CreateSubScene<LoadingScene>();
        yield return loading.InitLargeLoading();
        StartRoutine(m_SvrAssetMgr.Download());
        int errors = 0;
        while (true)
        {
            while (m_SvrAssetMgr.m_RequestStatus != ServerAssetManager.RequestStatus.FINISH)
            {
                loading.UpdateLargeDownloading(m_SvrAssetMgr.Progress());
                yield return null;
            }
            loading.UpdateLargeDownloading(1);
            yield return m_SvrAssetMgr.CheckDownload(labels);
            if (m_SvrAssetMgr.m_RequestStatus != ServerAssetManager.RequestStatus.UPDATE)
                break;
            if (++errors >= ErrorLimit)
                yield return ConnectTimeOutDialogStep();
            StartRoutine(m_SvrAssetMgr.Download());
        }
        yield return Wait.Seconds(FinishPauseSeconds);
        yield return Root.Get().FadeOut(FadeSeconds);
        ReleaseSubScene(loading);
    }

    /// <summary>Calls back when the tutorial's present card waits in the present box.</summary>
    IEnumerator CheckTutorialCardInPresent(SimpleFunc found)
    {
        JSON2Array? gifts = null;
        yield return Fetch(DBConnect.Get().GetGiftList(), reply => gifts = reply.getJSON2Array("giftList"));
        if (
            gifts
                ?.objects()
                .Any(gift => gift.getInt("type") == GiftTypeCard && gift.getInt("itid") == Tutorial.TUTORIAL_GIFT_CARD)
            == true
        )
            found();
    }
}
