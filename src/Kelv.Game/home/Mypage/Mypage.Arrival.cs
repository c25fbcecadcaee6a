/*
 * Brings up the home screen. StartDrive sends its requests one after another, each waiting for the
 * last, and the readers put the replies into userData_, m_FriendReward and m_EventRewardList.
 * FetchPlayerState leaves out requests for features that the server version or the tutorial still
 * locks. Banners and the first card follow once that state is in.
 */
namespace KelvApp;

// Every arrival asks the server afresh. A request that fails ends at the title.
public sealed partial class Mypage
{
    const int SurveyServerVersion = 10600;
    const int OpenEventsServerVersion = 11300;

    DBConnect.FriendRewardData? m_FriendReward;
    /// <summary>
    /// Keeps its earlier content, at first an empty list, when events are locked and the request is
    /// skipped.
    /// </summary>
    List<UserData.RankingEventReward> m_EventRewardList = [];

    /// <summary>
    /// Both conditions must hold: with SealEvent set, version 11299 is locked and 11300 is not.
    /// </summary>
    static bool AreEventsLocked => Tutorial.SealEvent && ConstData.ServerVersion < OpenEventsServerVersion;

    public override IEnumerator StartDrive()
    {
        Get<CanvasGroup>().Alpha = Root.Get().IsFade() ? 1 : 0;
        m_Common?.ChangeHeaderNormal();
        m_Common?.HeaderLeftAnimDefaultOUT();
        LocalSave.LoadMemberListNumber();
        // Stays on through the whole chain of requests; HideConnecting comes only after the last
        // one.
        Root.Get().SetConnectingEffect(true);

        yield return Fetch(Db.GetGemGoodsList(), ReadItemShop);
        yield return PurchaseIAPInit();
        LoadLocalFiles();
        if (!Tutorial.SealLoginBonus)
            yield return LoginCheck();
        playMypageBgm();
        yield return FetchPlayerState();

        m_Common?.InitSelect();
        BannerTime = masterData_.mUtility.banner_move;
        yield return GetGachaList();
        BuildBanners();
        InitMainStep();
        yield return UpdateReadEventStory();
        InitEventBanner();
        yield return ShowFirstCard();

        yield return NotifyLoginEnd();
        HideConnecting();
        upDateBannerBuckImg();
        UpdateCommon();
        setNewMarkuio();
        PreloadPoster();
    }

    IEnumerator FetchPlayerState()
    {
        if (ConstData.ServerVersion >= SurveyServerVersion)
            yield return CheckSurveyConnect();
        yield return Fetch(Db.SendCheckFriendIncentive(), reply =>
            DBConnect.GetCheckFriendIncentiveReceive(reply, out m_FriendReward)
        );
        yield return Fetch(Db.GetHomeInfo(), userData_.LoadHomeInfoDB);
        if (!AreEventsLocked)
            yield return Fetch(Db.CheckEventRankingReward(), reply =>
                m_EventRewardList = userData_.CheckEventRewardDB(reply)
            );
        // Either seal skips both practice requests; what was fetched above is kept.
        if (Tutorial.SealTransition || Tutorial.SealFreePractice)
            yield break;
        yield return Fetch(Db.GetFreePractice(), FreePracticeData.Get().LoadFreePracticeDB);
        yield return Fetch(Db.GetFreePracticeDeckList(), FreePracticeData.Get().LoadFreePracticeDeckDB);
    }

    IEnumerator PurchaseIAPInit() => Fetch(Db.PurchaseIAPInit(), ReadGemShop);

    void ReadItemShop(JSON2Object reply)
    {
        var shop = new DBConnect.GetGemGoodsListReceive(reply);
        // The order matters. Offered goods are entered with zero counts, then purchases fill in
        // theirs, and both steps write active: false, so the flags must be set last. With 1 and 2
        // on offer and 2 and 3 bought, 1 is active with zeros, 2 is active with its counts, and 3
        // has counts but stays inactive.
        userData_.InitItemShop();
        shop.gdsids.ForEach(id => userData_.SetItemShop_(id, 0, 0, 0, active: false));
        shop.gdscnts.ForEach(bought =>
            userData_.SetItemShop_(bought.id, bought.tol, bought.mon, bought.day, active: false)
        );
        shop.gdsids.ForEach(id => userData_.SetItemShopFlag_(id, true));
        userData_.LoadRankUpTimeDB(reply);
    }

    void ReadGemShop(JSON2Object reply)
    {
        var shop = new DBConnect.IAPInitReceive(reply);
        (userData_.paymentLimit, userData_.publicKey) = (shop.paymentLimit, shop.publicKey);
        (userData_.paidThisMonth, userData_.paidTotal) = (shop.paidThisMonth, shop.paidTotal);
        // Follows the same order as ReadItemShop, with lineUps as the goods on offer.
        userData_.InitDiaShop();
        shop.lineUps.ForEach(goods => userData_.SetDiaShop_(goods.goodsID, 0, 0, 0, active: false));
        shop.gdscnts.ForEach(bought =>
            userData_.SetDiaShop_(bought.id, bought.tol, bought.mon, bought.day, active: false)
        );
        shop.lineUps.ForEach(goods => userData_.SetDiaShopFlag_(goods.goodsID, true));
    }

    void LoadLocalFiles()
    {
        userData_.LoadShopCheckFlag();
        userData_.LoadScoutCheckFlag();
        userData_.LoadLuckyBagBadgeErasedFlag();
        userData_.LoadTempAvatarDeckInfo();
        userData_.LoadAvatarForceCancelFlags();
        userData_.LoadAvatarForceCancelFlagsInFreePracticeDeck();
    }

    /// <summary>Once a login. A failure is left for the next arrival.</summary>
    IEnumerator NotifyLoginEnd()
    {
        if (userData_.isEndLoginOutConnect)
            yield break;
        // Yielded directly and not through Fetch, so a failure doesn't lead to the title; the flag
        // then stays false.
        yield return Db.LoginOut();
        userData_.isEndLoginOutConnect = Db.IsCompleted;
    }

    void PreloadPoster()
    {
        // Needs the seal lifted, an id above 0 and a matching master row. The picture is only
        // requested, and nothing waits for it.
        if (
            !Tutorial.SealPoster
            && userData_.PosterId > 0
            && masterData_.mPoster?.Get(userData_.PosterId) is { } poster
        )
            Root.Get().m_CardSvrAssetMgr.RequestTexture(Address.StoryStillThumb(poster.thumb_id));
    }
}
