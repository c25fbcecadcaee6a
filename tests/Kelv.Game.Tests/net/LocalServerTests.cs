/*
 * Sends the client's own Db requests to a server over HTTP and checks the model that the replies
 * build in Player. A test first gets an account: a new one through CreateUser, the key agreement,
 * Login and GetHomeInfo in that order, or the ready one of LogInVeteran. Replies then pass through
 * loaders such as SetLoginDB and LoadHomeInfoDB, and the assertions compare Player with the Master
 * tables or with what was sent before. Player and Db carry state from one call to the next, so the
 * order of calls within a test matters.
 */
namespace KelvApp.Tests;

/// <summary>The client's and the server's readings of the protocol meet, over real HTTP and with the sample tables.</summary>
public sealed class LocalServerTests : SampleServerTest
{
    [Fact]
    public void ANewUserLogsInWithTheAgreedKeyAndKeepsTheirNames()
    {
        // The login key comes from an exchange of public keys: CreateUser sends STR_PUB_KEY, and
        // the reply's "pub" goes into CreateCommonKey. The same pair object must serve both steps,
        // or the two ends would derive different keys.
        var pair = new Security.ClientKey();
        var created = Send(Db.CreateUser(pair.STR_PUB_KEY));
        string key = pair.CreateCommonKey(created.getString("pub"))!;
        Send(
            Db.TutorialSetUserHeroineName(
                "ひかり♪",
                "海野",
                "なぎ",
                12,
                24,
                Tutorial.CHANNEL_MAIN,
                (int)Tutorial.Step.DL_CHECK
            )
        );

        // The refusal is read from Db.IsCompleted. The login that follows shows that a refused try
        // does not lock the account.
        Steps.Run(Db.Login(created.getString("uuid"), new string('0', 64)));
        Assert.False(Db.IsCompleted);
        Player.SetLoginDB(Send(Db.Login(created.getString("uuid"), key)));
        Player.LoadHomeInfoDB(Send(Db.GetHomeInfo()));

        // Month 12 and day 24 come back as one number, 12 × 100 + 24 = 1224.
        Assert.Equal(
            ("ひかり♪", "なぎ", 1224, Tutorial.Step.DL_CHECK),
            (Player.user_name, Player.heroine_name, Player.birthday, Player.m_TutorialStep)
        );
        // Compares sequences, so the starting cards must also come in the order of the table.
        Assert.Equal(
            Master.mInit.card.Select(card => card.card_id),
            Player.haveCard.Values.Select(card => card.card_id)
        );
        Assert.Equal((Master.mInit.money, Master.mExp.MaxLp(1)), (Player.money, Player.stamina));
    }

    [Fact]
    public void TheVeteransRepliesFillTheModel()
    {
        LogInVeteran();

        Assert.Equal(
            (Tutorial.Step.END, Tutorial.OneTimeStep.END),
            (Player.m_TutorialStep, Player.m_OneTimeMenuStepStep)
        );
        // The upper bound is the number of cards in the table, so the account can't hold more
        // cards than there are kinds.
        Assert.InRange(Player.haveCard.Count, 20, Master.mCard.dict.Count);
        Assert.Equal(Tutorial.GACHA_1_CARD, Player.GetHave(Tutorial.GACHA_1_CARD_SLOT)!.card_id);
        Assert.All(Player.haveCard.Values, card =>
        {
            Assert.InRange(card.Level, 2, card.MaxLevel());
            Assert.True(Player.IsHaveAvatar(MNonplayerAvatar.GetAvataID(card.card_id)));
        });
        Assert.False(Player.GetBattleDeck().EmptySlot());
        // Joins the home deck's slot numbers with those of the SD deck's members. An empty slot or
        // one whose card isn't owned fails here, because GetHave must find a card for each.
        Assert.All(
            Player.m_HomeDeck.m_CardSlot.Concat(Player.m_SDDeck.m_CardSlot.Select(member => member.m_SlotID)),
            slot => Assert.NotNull(Player.GetHave(slot))
        );
        Assert.True(Player.HaveItemNum(Tutorial.PUSH_GIFT_ITEM_1) > 0);
        Assert.Equal(Player.staminaMax, Player.stamina);
        Assert.True(Player.IsClearStage(1) && Player.IsClearMap(Tutorial.QUEST_101));
        var tutorialStories = Master.mMainStory.dict.Values.Where(story =>
            story.story_id <= Tutorial.Story.MAIN_2_2.m_StoryID && story.episode_id < MMainStory.HARD_STORY_VAL
        );
        // Assert.All passes on an empty sequence, so without this line a filter that matches
        // nothing would hide a failure.
        Assert.NotEmpty(tutorialStories);
        Assert.All(tutorialStories, story => Assert.True(Player.IsReadStory(StoryType.MAIN, story.story_id)));
        Assert.Empty(Player.CheckOpendMainStory());
        Assert.Contains(Master.mCharaStory.dict.Keys, id => Player.IsOpenStory(StoryType.CHARA, id));
        Assert.True(Player.GetNewReadAllStory() > 0);
        Assert.NotEmpty(Player.m_OpenMypageBgDict);
        Assert.NotEmpty(Player.m_OpenGalleryMusicDict);
    }

    /// <summary>
    /// Saves three kinds of deck, then reloads home info and compares. The final GetBattleDeck()
    /// and GetConcertDeck() take no index, so they also prove which deck is active.
    /// </summary>
    [Fact]
    public void DecksComeBackAsTheClientSavedThem()
    {
        LogInVeteran();
        Player.m_HomeDeck.SetCardSlot([3, 1]);
        Player.GetBattleDeck(1).Fill([2, 3]);
        Player.GetConcertDeck(2).Fill([1, 2, 3], memberCount: 5);
        Send(Db.UpdateDecks_Home(Player.m_HomeDeck, Player.m_SDDeck, bgID: 1, musicID: 1));
        // Deck numbers sent to the server are not list indexes: the battle deck at index 1 is
        // number 2, and the concert deck at index 2 is number 53.
        Send(Db.UpdateDecks_Battle([Player.GetBattleDeck(1)], activeDeck: 2));
        Send(Db.UpdateDecks_Concert([Player.GetConcertDeck(2)], activeDeck: 53));
        // A null list with active deck 0 must leave the saved decks and the selection as they are;
        // the deck at index 1 is still the active one below.
        Send(Db.UpdateDecks_Battle(null, activeDeck: 0));

        // Clears the local copy, so that [3, 1] can only come back from the server's reply.
        Player.m_HomeDeck.SetCardSlot([]);
        Player.LoadHomeInfoDB(Send(Db.GetHomeInfo()));

        Assert.Equal([3, 1], Player.m_HomeDeck.m_CardSlot);
        Assert.Equal([2, 3, 0, 0, 0, -1], Player.GetBattleDeck().m_CardSlot.Select(member => member.m_SlotID));
        Assert.Equal([1, 2, 3, 0], Player.GetConcertDeck().m_CardSlot.Take(4));
    }

    [Fact]
    public void EverythingThatAHomeArrivalAndTheMenusAskIsAnswered()
    {
        LogInVeteran();
        var (money, gems) = (Player.money, Player.mc);
        Player.UpdateLoginBonusDB(Send(Db.CheckLoginBonus(0)));
        Assert.Equal((money, gems), (Player.money, Player.mc));
        DBConnect.GetCheckFriendIncentiveReceive(Send(Db.SendCheckFriendIncentive()), out var friendBonus);
        Assert.Null(friendBonus);

        // Holds functions, not started requests, because an enumerator runs only once and each
        // request should be built when its turn comes. Those listed after Db.LoginOut must still
        // be answered.
        Func<IEnumerator>[] requests =
        [
            Db.GetGemGoodsList,
            Db.PurchaseIAPInit,
            () => Db.CheckSubscriptionLoginBenefit(1),
            Db.GetSubscriptionList,
            Db.GetSurveyList,
            Db.CheckEventRankingReward,
            Db.GetFreePractice,
            Db.GetFreePracticeDeckList,
            () => Db.GetGachaGoodsList(0),
            Db.LoginOut,
            Db.GetNewsList,
            Db.GetMenuStatus,
            Db.SendNotifyStatus,
            Db.PickPlayingProgress,
            Db.SendLinkStatus,
            Db.GetGiftList,
            () => Db.SetAvatar(2, []),
            () => Db.GetIsReadEventStory(1, 1),
            Db.GetSuspicionLevel,
            Db.GetReviewInfo,
        ];
        // Assert.All goes on after a failure and reports the failing items together.
        Assert.All(requests, request => Send(request()));
    }

    /// <summary>
    /// Reads one story four times, with option 0 twice and then option 1 twice. The recorded count
    /// goes 1, 1, 2, 2: a new option adds a choice and one pencil, a repeated one adds nothing.
    /// </summary>
    [Fact]
    public void AStorysReadingItsChoicesAndItsRewardsAreRecordedOnce()
    {
        const int Pencil = 3201;
        var story = Tutorial.Story.MAIN_1_2;
        var pair = new Security.ClientKey();
        var created = Send(Db.CreateUser(pair.STR_PUB_KEY));
        Player.SetLoginDB(Send(Db.Login(created.getString("uuid"), pair.CreateCommonKey(created.getString("pub"))!)));
        Player.LoadHomeInfoDB(Send(Db.GetHomeInfo()));
        int pencils = Player.HaveItemNum(Pencil);

        // Each of the story's two options has a reward of its own.
        foreach (var (option, recorded) in new[] { (0, 1), (0, 1), (1, 2), (1, 2) })
        {
            Read(story, option);
            var earlier = Send(Db.GetStoryChoiceReward(story.m_StoryType, story.m_StoryID));
            Assert.Equal(
                (1, recorded, recorded),
                (earlier.getInt("read"), earlier.objects("choices").Count(), earlier.objects("rwditems").Count())
            );
            Assert.Equal(pencils + recorded, Player.HaveItemNum(Pencil));
        }
    }

    /// <summary>
    /// Plays a story to its end through the game's own StoryStep routine, picking the given option
    /// wherever a choice appears. The StartDLCheck scene is here only to host that routine.
    /// </summary>
    void Read(Tutorial.Story story, int option)
    {
        var caller = CurrentScene.CreateSubScene<StartDLCheck>();
        var reading = caller.StartRoutine(caller.StoryStep(story.m_StoryType, story.m_StoryID));
        StepUntil(() =>
        {
            // The settings are applied again on each check, since a runner may appear only after
            // the routine has started.
            foreach (var runner in Stage.All<SubEvent>().Where(runner => runner.parent_ is not null))
            {
                runner.parent_.conditionData_.SetHighSpeedAuto(true);
                // A high-speed read starts no voice and gives each voiced page 3 s to sound: read it unvoiced.
                runner.parent_.conditionData_.isVoiceDownloaded_ = false;
                (runner.isPush_, runner.selectButtonNo_) = (true, option);
            }
            return reading.IsDone;
        });
    }
}
