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
        // The lessons after this one teach with this card: without it they would wait for it for good. The server has
        // granted it, so the title, which loads the tables and the player's cards again, brings it back.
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
        var assets = ServerAssetManager.Get();
        yield return assets.CheckDownload(labels);
        if (DownloadStatus == ServerAssetManager.RequestStatus.UPDATE)
        {
            bool isAgreed = false;
            yield return DownloadDialogStep(assets.DLRequestSize(), () => isAgreed = true);
            yield return Root.Get().FadeOut(FadeSeconds);
            if (!isAgreed)
            {
                GotoTitle();
                yield break;
            }
            yield return DownloadBehindLoadingScreen(labels, Root.Get().FadeOut(FadeSeconds));
        }
        m_Common?.SetFooterFilterAllOff();
        m_CommonStatus = Common.Status.JUMP_MYPAGE;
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
