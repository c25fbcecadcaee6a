/*
 * Checks how server replies and locally saved data end up in the player model. Short replies go
 * through the loaders, and the tests then read the Player: which entries were kept, which were
 * dropped because the tables lack their id, and what a missing key leaves behind. Several loaders
 * depend on the clock or the device's time zone, so those are set before loading. The last tests
 * cover state that outlives a single player instance, such as local saves and an instance prepared
 * ahead.
 */
namespace KelvApp.Tests;

public sealed class ReplyLoaderTests : ModelTest
{
    [Fact]
    public void TheHomeReplyFillsTheModelAndDropsWhatTheTablesLack()
    {
        // The server's clock runs an hour ahead of the device's, which stamps the presents' receive time.
        PassTime(Hour);
        Player.LoadHomeInfoDB(
            Reply(
                """
                {'rnk':2,'mny':9999,'pgem':50,'fgem':10,'hrobirmon':12,'hrobirday':24,'ispastpaid':2,'acvid1':5,'acvid3':7,
                 'cardList':[{'slid':4,'cdid':11,'lv':1},{'slid':2,'cdid':21,'lv':1}],
                 'accrtdt':2200000000,'livacdkid':2,'cctacdkid':53,
                 'decks':[{'dkid':2,'cdslids':[4,2]},{'dkid':53,'cdslids':[2]},{'dkid':101,'cdslids':[4]}],
                 'itemList':[{'id':1,'qty':120},{'id':404,'qty':1}],'itemaddups':[{'id':2,'addup':700}],
                 'giftList':[{'slid':8,'type':1,'itid':1,'itqty':3,'lmdt':'2026-05-01 00:00:00'}],
                 'commuList':[{'crid':3,'cmu':40},{'crid':404,'cmu':1}],'campaignList':[{'cmpid':6,'dt':123}]}
                """
            )
        );

        // The money of 9999 is cut to money_max, the 60 coins are 50 paid and 10 free gems
        // together, and month 12 with day 24 becomes 12 * 100 + 24 = 1224.
        Assert.Equal(
            (5000, 60, 1224, 22, true),
            (Player.money, Player.coin, Player.birthday, Player.staminaMax, Player.IsPastPaid)
        );
        // This value is larger than a signed 32-bit integer can hold, so it must be read and
        // stored as a wider type.
        Assert.Equal(2200000000, Player.game_start_time);
        // Achievement slots the reply leaves out are filled with 0, so the others keep their
        // positions.
        Assert.Equal([5, 0, 7, 0], Player.AchievementIDs);
        Assert.Equal([4, 2], Player.haveCard.Keys);
        // Decks list slot ids, not card ids. Slots 4 and 2 hold cards 11 and 21, so the card list
        // has to be in place before a deck can be resolved.
        Assert.Equal([11, 21], Player.GetBattleDeck().ToCardList());
        Assert.Equal([2], Player.GetConcertDeck().ToCharaList());
        // Item 404 has no table row and is dropped. Item 1 keeps the server's 120 although its
        // table limit is 99, unlike counts that the model adds itself.
        Assert.Equal([1], Player.haveItem.Keys);
        Assert.Equal((120, 700), (Player.HaveItemNum(1), Player.TotalItemNum(2)));
        // The limit arrives nine hours behind Japanese time and is shifted on loading, so midnight
        // reads as 09:00.
        Assert.Equal("2026/05/01 09:00:00", Player.giftItem[8].limit?.ToFormattedString());
        Assert.Equal("2026/04/15 12:00:00", Player.giftItem[8].getTime.ToFormattedString());
        Assert.Equal(40, Player.GetCharaStartus(3)?.ComuPt);
        Assert.Null(Player.GetCharaStartus(404));
        Assert.Equal((123, -1), (Player.CheckCampaign(6), Player.CheckCampaign(7)));

        // An empty reply clears the cards but leaves the presents as they were.
        Player.LoadHomeInfoDB(Reply("{}"));
        Assert.Empty(Player.haveCard);
        Assert.Single(Player.giftItem);
    }

    [Fact]
    public void DeckIdsBeyondTheDecksThatExistAreIgnored()
    {
        Player.LoadDeckListDB(
            Reply(
                "{'livacdkid':9,'cctacdkid':60,'decks':[{'dkid':5,'name':'x'},{'dkid':55,'name':'x'},{'dkid':4,'name':'last'}]}"
            )
        );
        Assert.Equal((0, 0), (Player.GetBattleDeck().m_DeckIndex, Player.GetConcertDeck().m_DeckIndex));

        // Stepping back from the first deck wraps round to the fourth and last, which also shows
        // that deck 4 took its name while 5 and 55 were passed over.
        Player.PrevBattleDeck();
        Assert.Equal("last", Player.GetBattleDeck().m_Name);
    }

    // A table that gives no deck count still builds one deck of each kind, so the active deck and its neighbours exist.
    [Theory]
    [InlineData("card_deck_max,0")]
    [InlineData(null)]
    public void WithoutADeckCountOneDeckOfEachKindIsBuilt(string? deckMax)
    {
        string[] deckMaxLine = deckMax is null ? [] : [deckMax];
        // The shared deck count is taken out first, so that the null case really has no such line.
        SetUtility([.. Tuning.Where(line => !line.StartsWith("card_deck_max")), .. deckMaxLine]);
        Player.LoadDeckListDB(Reply("{'livacdkid':1,'cctacdkid':51,'decks':[{'dkid':1,'name':'first'}]}"));

        // With a single deck, stepping back or forward lands on the same one.
        Player.PrevBattleDeck();
        Player.NextConcertDeck();
        Assert.Equal(("first", 0), (Player.GetBattleDeck().m_Name, Player.GetConcertDeck().m_DeckIndex));
    }

    // The no-end date is one reading of the wall clock; taken through the device's zone it would move off that reading
    // wherever the device is not nine hours ahead, and the item would show a limit.
    [Theory]
    [InlineData(9)]
    [InlineData(0)]
    [InlineData(-5)]
    public void AnItemSentWithoutExpiryHasNoEndInEveryZone(int deviceOffsetHours)
    {
        // The zone has to be set before loading, because the loader produces the expiry date.
        SetDeviceZone(deviceOffsetHours);
        Player.LoadItemListDB(Reply("{'itemList':[{'id':1,'qty':3}]}"));

        Assert.True(Util.IsPermanentMeanDate(Player.haveItem[1].limit));
    }

    // A card newer than the tables is dropped with no warning beyond the card table's own trace, and the cards beside it
    // stand. The development build writes both.
    [Fact]
    public void ACardTheTablesLackIsDroppedSilently()
    {
        App.Host.DebugMode = true;
        using var log = new CapturedLog();
        Player.LoadCardPanelListDB(Reply("{'cardList':[{'slid':1,'cdid':99,'lv':1},{'slid':2,'cdid':21,'lv':1}]}"));

        Assert.Equal([2], Player.haveCard.Keys);
        Assert.Contains("■card_id = 99 does not exist in MCard", log.Text);
        Assert.DoesNotContain("AppLogWarning", log.Text);
    }

    // Every deck that was built can be the active one, also past the tenth; an id past the decks built picks the first.
    [Theory]
    [InlineData(11, 62, 10, 11)]
    [InlineData(2, 53, 1, 2)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(13, 63, 0, 0)]
    public void TheActiveDecksAreTheOnesTheReplyNames(int battleId, int concertId, int battle, int concert)
    {
        // Battle deck ids start at 1 and concert deck ids at 51, while indexes start at 0: concert
        // id 62 is index 11. With 12 decks, 13 and 63 are one too many.
        SetUtility([.. Tuning.Where(line => !line.StartsWith("card_deck_max")), "card_deck_max,12"]);
        Player.LoadDeckListDB(Reply($"{{'livacdkid':{battleId},'cctacdkid':{concertId}}}"));

        Assert.Equal((battle, concert), (Player.GetBattleDeck().m_DeckIndex, Player.GetConcertDeck().m_DeckIndex));
    }

    [Fact]
    public void TheLoginReplyFilesTutorialStepsByChannel()
    {
        // Set to the end beforehand to show that a login starts a step over when the reply does
        // not mention its channel.
        Player.m_OneTimeGiftStepStep = Tutorial.OneTimeStep.END;
        Player.SetLoginDB(
            Reply(
                "{'svrver':13200,'tutsteps':[{'chn':1,'step':1500},{'chn':23,'step':10000},{'chn':100005,'step':10000}]}"
            )
        );

        Assert.Equal(Tutorial.Step.BATTLE_8_END, Player.CheckTutorialNext());
        Assert.Equal(Tutorial.OneTimeStep.START, Player.m_OneTimeGiftStepStep);
        Assert.Equal(Tutorial.OneTimeStep.END, Player.m_OneTimeShopMonthly);
        // A channel without a field of its own goes into the dictionary under its number. One that
        // was never listed can still be advanced: a single step takes 100006 to the end, and the
        // result is remembered.
        Assert.Equal([100005], Player.m_OneTimeOtherSteps.Keys);
        Assert.Equal(Tutorial.OneTimeStep.END, Player.StepOtherOneTimeTutorialNext(100006));
        Assert.Equal(Tutorial.OneTimeStep.END, Player.GetOtherOneTimeSteps(100006));
    }

    [Fact]
    public void DownloadsGrowWithTheTutorial()
    {
        // The hms_id is padded to three digits in the label, so 7 becomes HMS007_all.
        Master.mMainQuestBgm = MMainQuestBgm.Create(Csv("id,hms_id", "1,7"));
        Assert.Equal(
            ["HMS007_all", "chara_1", "chara_2", "chara_3", "chara_4", "chara_5", "story_wu_000100", "story_wu_000200"],
            Player.DownloadLabels()[^8..]
        );
        Assert.DoesNotContain("gacha", Player.DownloadLabels());

        // Labels depend on the tutorial step: gacha data joins before the tutorial's draw, and at
        // the end a further story is added while the tutorial's own data is dropped.
        Player.SetTutorial(Tutorial.Step.PRE_GACHA_2);
        Assert.Contains("gacha", Player.DownloadLabels());

        Player.SetTutorial(Tutorial.Step.END);
        Assert.Contains("story_wu_000300", Player.DownloadLabels());
        Assert.DoesNotContain("tutorial", Player.DownloadLabels());
    }

    [Fact]
    public void LocalDataComesBackButNeverReachesAnotherAccount()
    {
        Master.mCharaVoice = MCharaVoice.Create(Csv("id,chara_id,voice_id,lv", "70,1,3,0"));
        Assert.True(Player.AddCharaVoiceCollect(1, 3, read: true, isNew: false));
        // The voice table has no row for character 2 with voice 3, so nothing is collected.
        Assert.False(Player.AddCharaVoiceCollect(2, 3));
        Player.mypageBgmIdx = 4;
        Player.SaveLocalUserData();

        // A new instance starts without the values set above, so what is read next can only come
        // from the save.
        UserData.CreateInstance();
        Player.LoadLocalUserData();
        Assert.Equal((4, true), (Player.mypageBgmIdx, Player.getCharaVoiceCollect(70)?.read_));

        LocalSave.RemoveLocalUserData();
        // No new instance is made here. The load itself must reset what the previous account left
        // in memory when it finds no save.
        Player.LoadLocalUserData();
        Assert.Equal((0, false), (Player.mypageBgmIdx, Player.IsOpenVoice(70)));
    }

    /// <summary>
    /// The end time tells appearances apart. Receiving the same end time again does not bring the
    /// hint back, while one just a second later counts as a new appearance.
    /// </summary>
    [Fact]
    public void TheBossHintIsGivenOnceForEachNewAppearance()
    {
        static void Appear(long until) =>
            Player.LoadEventServiceTimeDB(Reply($"{{'evtboss':{{'evid':1,'stageid':3,'servicedt':{until}}}}}"));

        Appear(Now + 60);
        Assert.True(Player.IsNavigationEventServiceTime(3));
        Assert.False(Player.IsNavigationEventServiceTime(3));
        Appear(Now + 60);
        Assert.False(Player.IsNavigationEventServiceTime(3));
        Appear(Now + 61);
        Assert.True(Player.IsNavigationEventServiceTime(3));
    }

    /// <summary>
    /// Passes go stale at 05:00 every day. Trade counts do so at 05:00 on Monday but not on
    /// Tuesday, at midnight, and when a good in the table goes on sale, here at 12:00 on the 15th.
    /// </summary>
    [Theory]
    [InlineData("2026-04-13 04:30:00", "2026-04-13 05:01:00", false, false)]
    [InlineData("2026-04-14 04:30:00", "2026-04-14 05:01:00", true, false)]
    [InlineData("2026-04-14 23:59:00", "2026-04-15 00:00:00", false, true)]
    [InlineData("2026-04-15 11:00:00", "2026-04-15 12:00:00", false, true)]
    public void TradeCountsAndPassesGoStaleAtTheirOwnTimes(
        string loaded,
        string now,
        bool tradesFresh,
        bool passesFresh
    )
    {
        Master.mTradeGoods = MTradeGoods.Create(Csv("id,start_date", "1,2026-04-15 12:00:00"));
        SetNow(loaded);
        Player.LoadTradeItemDB(Reply("{}"));
        Player.m_SubscrLastUpdateDate = Util.JapaneseDate();

        SetNow(now);
        Assert.Equal((tradesFresh, passesFresh), (Player.m_IsLoadTradeItem, Player.m_IsLoadSubscInfo));
    }

    [Fact]
    public void OwnedBackgroundsKeepOnlyTheOnesTheTableHolds()
    {
        // The table answers an id it lacks with its first background; the owned list must not.
        Master.mMypageBg = MMypageBg.Create(Csv("id,name", "1,音楽室", "3,汐見ホール"));
        Player.LoadMypageBgDB(Reply("{'bgList':[3,999,1,3]}"));

        Assert.Equal([3, 1], Player.m_OpenMypageBgDict.Keys);
        // Both calls return false for different reasons: 999 is not in the table, and 3 is already
        // owned.
        Assert.Equal((false, false), (Player.AddMypageBg(999), Player.AddMypageBg(3)));
    }

    [Fact]
    public void AStateMadeAheadIsTakenByOneCreationOnly()
    {
        UserData.MakeAhead();
        UserData.CreateInstance();
        // Player follows the current instance, so the first one is kept in a variable for
        // comparison. Its 300 money would show up below if the prepared state were handed out
        // twice.
        var first = Player;
        first.money = 300;
        UserData.CreateInstance();
        Assert.NotSame(first, Player);
        Assert.Equal(0, Player.money);
    }
}
