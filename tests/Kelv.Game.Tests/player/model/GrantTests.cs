/*
 * Checks what the player model takes from replies about purchases, passes and practices, and which
 * requests it sends back. The constructor sets up a campaign that lends avatars and puts an
 * interceptor in front of the HTTP client, which records each request body and returns the current
 * answer, so no server is needed. Steps.Run carries the multi-step calls through to their end
 * before the tests look at the player, the recorded requests and the saved files.
 */
namespace KelvApp.Tests;

/// <summary>What purchases, passes and finished practices bring, and what the model tells the server in return.</summary>
public sealed class GrantTests : ModelTest
{
    const int PlainCostume = 1001;
    const int LentCostume = 1007;
    const int LentPlayerAvatar = 2;
    const string Done = """{"code":0}""";
    const string Refused = """{"code":999}""";

    readonly List<JSON2Object> requests = [];
    /// <summary>
    /// Read anew for each request, so a test can change it between calls.
    /// </summary>
    string answer = Done;

    public GrantTests()
    {
        Master.mPlayerAvatar = MPlayerAvatar.Create(Csv("id,sd_id", "1,1", $"{LentPlayerAvatar},7"));
        Master.mNonplayerAvatar = MNonplayerAvatar.Create(
            Csv("id,chara_id,sd_id", $"{PlainCostume},1,1", $"{LentCostume},1,7")
        );
        // The val1 of 7 matches the sd_id of LentCostume and LentPlayerAvatar, so those two are on
        // loan, while the list loaded below makes the plain ones owned.
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1", $"1,{MCampaign.CAMPAIGN_AVATAR_GET},7"));
        Player.SetTutorial(Tutorial.Step.END);
        Player.LoadAvatarDB(Reply($"{{'avatarList':[1,{PlainCostume}]}}"));

        ConstData.SetServer();
        DBConnect.Create();
        App.Host.Http.Interceptor = async (request, _) =>
        {
            requests.Add(JSON2Object.loadJSON2Object(await request.Content!.ReadAsStringAsync()));
            return new HttpResponseMessage { Content = new StringContent(answer) };
        };
    }

    static FreePracticeData Practice => FreePracticeData.Get();

    /// <summary>
    /// The costume starts on trial in a battle deck, the SD deck and free practice deck 3. Gaining
    /// it has to make it the server's costume in all three, even when the answer is a refusal.
    /// </summary>
    [Theory]
    [InlineData(Done)]
    [InlineData(Refused)]
    public void ATrialCostumeBecomesTheWearersOwn_WhateverTheServerAnswers(string reply)
    {
        const int Slot = 5;
        answer = reply;
        Player.GetCard(Slot, cardId: 11);
        Player.LoadDeckListDB(
            Reply(
                $"{{'decks':[{{'dkid':1,'cdslids':[{Slot}],'avids':[{PlainCostume}]}},{{'dkid':102,'cdslids':[{Slot}],'avids':[{PlainCostume}]}}]}}"
            )
        );
        CostumedMember[] wearers = [Player.GetBattleDeck().m_CardSlot[0], Player.m_SDDeck.m_CardSlot[0]];
        Array.ForEach(wearers, member => member.m_AvatarID = LentCostume);
        // Writes the trial file, so that finding it empty at the end shows it was cleared and not
        // just never made.
        Player.SaveTempAvatarDeckInfo();
        Practice.LoadFreePracticeDeckDB(Reply($"{{'decks':[{{'deckID':3,'avatarIDs':[0,{PlainCostume}]}}]}}"));
        // The first list is what is shown and the second what the server holds. The second member
        // therefore wears the lent costume over the plain one.
        Practice.SetDeckByDeckID(3, [0, LentCostume], [0, PlainCostume]);
        // Shown on trial, although the server's deck holds nobody of the character to take it.
        Practice.SetDeckByDeckID(4, [LentCostume], []);

        Steps.Run(Player.AddAvatarWithConnectCheck(LentCostume));

        // One request for each of the three decks that change. Deck 4 sends none.
        Assert.Equal(3, requests.Count);
        Assert.All(requests, request => Assert.Contains($"{LentCostume}", request.ToString()));
        Assert.All(wearers, member => Assert.Equal(LentCostume, member.GetServerAvatarID()));
        // The reply named two members, and the deck comes back filled up with zeros to five.
        Assert.Equal([0, LentCostume, 0, 0, 0], Practice.GetDeckByDeckIDInActual(3)!);
        Assert.Equal([0, 0, 0, 0, 0], Practice.GetDeckByDeckIDInActual(4)!);
        Assert.Empty(LocalSave.LoadTempAvatarDeckInfo(out _));
    }

    [Fact]
    public void APurchaseSetsTheBalancesAndKeepsTheTrialAvatarBeingWorn()
    {
        Master.mGalleryMusic = MGalleryMusic.Create(Csv("id", "3"));
        Master.mPoster = MPoster.Create(Csv("id", "4"));
        // Worn before it is owned, so at this point the server has not been told of it. The
        // purchase then brings it, and the last assertion expects the server's avatar to follow
        // with a single request.
        Player.EquipPlayerAvatar(LentPlayerAvatar);
        var receipt = Reply(
            $"{{'paidThisMonth':980,'pgem':300,'fgem':20,'mny':70,'items':[{{'id':1,'qty':6}}],'avatarIDs':[{LentPlayerAvatar}],'musicIDs':[3],'posterIDs':[4,4]}}"
        );

        Steps.Run(Player.BuyPaymentItem("12", "gems.300", new(receipt)));

        // The coin balance is the paid and free gems together, 300 + 20 = 320.
        Assert.Equal(
            (980, 320, 70, 6, true),
            (Player.paidThisMonth, Player.coin, Player.money, Player.HaveItemNum(1), Player.IsPastPaid)
        );
        // Poster 4 is in the receipt twice but counts as one new poster.
        Assert.Equal(
            (1, true, 1),
            (Player.GetDiaShop(12)!.d_cnt, Player.m_OpenGalleryMusicDict.ContainsKey(3), Player.newPosterCount)
        );
        Assert.Equal((LentPlayerAvatar, 1), (Player.m_ServerPlayerAvatar, requests.Count));
    }

    [Fact]
    public void AFetchReplacesThePasses_AndNoneOutlivesItsAccount()
    {
        var passes = Player.nowSubscriptionList;
        // The doubled dollar sign lets the single braces of the JSON stand as text, so only the
        // double ones are filled in.
        string Pass(long opened) =>
            $$"""{"code":0,"subscriptionList":[{"gdsid":1,"opndt":{{opened}},"lmdt":{{Now + Hour}}}]}""";
        // A reply without a list still counts as loaded and leaves no passes.
        passes.SetSubscript(Reply("{}"));
        Assert.True(passes.subscriptionList is [] && Player.m_IsLoadSubscInfo);
        Player.m_SubscrLastUpdateDate = null;

        // This pass opens a second from now, so it is not open yet. The open pass found below has
        // to come from the fetch, whose pass opened an hour ago.
        passes.SetSubscript(Reply(Pass(Now + 1)));
        answer = Pass(Now - Hour);
        Steps.Run(passes.Connect());
        Assert.True(
            passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN)
                && Player.IsPastPaid
                && Player.m_IsLoadSubscInfo
        );

        // The check uses the list object taken before the wipe, so code that still holds the old
        // reference must not see an open pass either.
        LocalSave.RemoveLocalUserData();
        Assert.False(
            passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN) || Player.m_IsLoadSubscInfo
        );
    }

    [Fact]
    public void AFinishedPracticeCreditsItsMenusMusic_AfterTheResultHasTakenTheOldValues()
    {
        Master.mMainQuestBgm = MMainQuestBgm.Create(Csv("id,max_exp", "6,100"));
        // Menu 4 names music 6, which is how the experience in the reply finds its track.
        Master.mFreePracticeMenu = MFreePracticeMenu.Create(Csv("id,bgm", "4,6"));
        Player.m_HaveBattleBgm.Update(6, 10);
        Practice.Start(4, Reply($"{{'startdt':{Now},'enddt':{Now}}}"));
        var reply = Reply(
            $"{{'rnk':2,'exp':30,'stsc':900,'stscu':{Now},'afbgmexp':45,'mny':800,'fgem':9,'items':[{{'id':1,'qty':7}}]}}"
        );

        // Finish has to come before the reply is loaded into the player, because it notes the old
        // level 1 and music experience 10. In the other order the old experience would already
        // read 45.
        var result = Practice.Finish(reply);
        Player.LoadFinishFreePracticeResponse(reply);

        Assert.Equal(
            (1, 2, 10, 45),
            (result.BeforePlayerLevel, result.AfterPlayerLevel, result.BeforeBgmExp, Player.GetBattleBgm(6).m_Exp)
        );
        // Money, mc and the item count are the reply's own numbers: 800, 9 and 7.
        Assert.Equal(
            (3, 22, 800, 9, 7),
            (Player.stamina, Player.staminaMax, Player.money, Player.mc, Player.HaveItemNum(1))
        );
    }
}
