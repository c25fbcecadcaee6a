/*
 * Checks how supporters, the cards offered to a player for a quest, get their strength, and how
 * the list of offers is filled and ranked. The constructor sets the friend points and a support
 * table with one tutorial row, 99, and twenty general ones. Offer builds a single supporter from a
 * reply, while the list tests work on the session's shared dictionary, which SetQuestSupporters
 * fills and RecommendSupportUserList ranks.
 */
namespace KelvApp.Tests;

public sealed class SupporterTests : ModelTest
{
    public SupporterTests()
    {
        SetUtility([.. Tuning, "friend_support_fp,20", "no_friend_support_fp,5"]);
        Master.mTempSupportUser = MTempSupportUser.Create(
            Csv([
                "id,card_id,card_lv,tutorial,general",
                "99,21,1,1,0",
                .. Enumerable.Range(1, 20).Select(id => $"{id},31,1,0,1"),
            ])
        );
    }

    static TemporaryData Session => TemporaryData.Get();

    static SupportUser Offer(string fields, int questId = 1) =>
        new(Reply($"{{'lv':1,{fields}}}"), questId, isHighScore: false);

    /// <summary>
    /// Melody 100 is raised by 50% to 150, then 7 from the bloom and 43 from panel 1 make 200, and
    /// the 25% skill gives 250. Panel 2 is not in pnids, so its 1000 stays out. Panel 1 also lifts
    /// the level limit from 40 to 45.
    /// </summary>
    [Fact]
    public void AFriendsCardIsRaisedByBloomsThenPanelsThenSkills()
    {
        Master.mCardLimitOverParam = MCardLimitOverParam.Create(
            Csv("type,limitover,max_lv,param1_add_rate,param1_add", "3,2,40,50,7")
        );
        Master.mSkillRoad.Load(11, Csv("panel_id,param1_plus,level_limit_plus,change_image", "1,43,5,1", "2,1000,0,0"));
        Master.mSkillFactor = MSkillFactor.Create(Csv("id,melody_rate", "1,25"));
        Master.mPassiveSkill = MPassiveSkill.Create(Csv("id,skill_factor,attr", "1,1,0", "2,1,11"));
        const string Card = "'isFriend':1,'cdid':11,'lmov':2,'pnids':[1],'perfbonus':15";

        var friend = Offer($"{Card},'eskid1':1");
        Assert.Equal(
            (SupportUser.Type.FRIEND, 20, 45, true),
            (friend.m_Type, friend.m_Fp, friend.m_CardLvMax, friend.m_EnableImageChange)
        );
        Assert.Equal((150 + 7 + 43, 250, 750), (friend.m_MelodyBase, friend.m_Melody, friend.m_CardTotal));
        Assert.Equal(3 + 3 + 4, friend.m_TotalPracticeBonus);
        // Passive skill 2 has attr 11, which does not fit this card, so melody stays at the 200
        // reached before skills.
        Assert.Equal(200, Offer($"{Card},'eskid1':2").m_Melody);
    }

    // Item 5 is a passive skill without a factor, which no card of attribute 1 matches, and a rental skill of event 7.
    // Item 6 is a passive skill with a factor as well as a rental skill; the passive one counts.
    [Theory]
    [InlineData(5, 8001, 100 + 30)]
    [InlineData(5, 1, 100)]
    [InlineData(6, 8001, 100 + 10)]
    [InlineData(7, 8001, 100)]
    public void AWornPassiveSkillWithoutAFactorGivesWayToTheRentalSkill(int skillId, int questId, int melody)
    {
        Master.mSkillFactor = MSkillFactor.Create(Csv("id,melody_fix", "1,30", "2,10"));
        Master.mPassiveSkill = MPassiveSkill.Create(
            Csv("id,skill_factor,target,target_type,attr", "5,0,2,3,0", "6,2,1,0,0", "7,0,1,0,0")
        );
        // Both rental rows belong to event 7, so skill 5 adds its 30 in quest 8001 but nothing in
        // quest 1. Skill 7 has neither a factor nor a rental row and leaves the base of 100.
        Master.mRentalSkill = MRentalSkill.Create(Csv("id,skill_factor,target,event_id", "5,1,1,7", "6,1,1,7"));

        var supporter = Offer($"'cdid':11,'eskid1':{skillId}", questId);
        Assert.Equal((100, melody), (supporter.m_MelodyBase, supporter.m_Melody));
    }

    [Fact]
    public void AnEventsSupporterIsBloomedAsFarAsItsLevelNeeds()
    {
        // Level 25 is above the 20 of limitover 0 but within the 30 of limitover 1, so one bloom
        // is enough: 100 + 7 + 43 = 150. The panel's melody counts, yet its image change does not.
        Master.mCardLimitOverParam = MCardLimitOverParam.Create(
            Csv("type,limitover,max_lv,param1_add", "3,0,20,0", "3,1,30,7", "3,2,40,50")
        );
        Master.mSkillRoad.Load(11, Csv("panel_id,sheet_id,param1_plus,change_image", "1,1,43,1"));

        var supporter = new SupportUser(Reply("{'supporterID':8,'cdid':11,'lv':25}"), questId: 1, isHighScore: true);
        Assert.Equal(
            ("8", 1, 150, false),
            (supporter.m_ShowID, supporter.m_LimitOver, supporter.m_Melody, supporter.m_EnableImageChange)
        );
        // An entry without its id is keyed as the integer the reply lacks: 0.
        Assert.Equal("0", new SupportUser(Reply("{'cdid':11,'lv':25}"), questId: 1, isHighScore: true).m_ShowID);
    }

    /// <summary>
    /// Music attribute 1 brings card 11 to the front, and Attr3 brings 31. Favouring the event puts
    /// 11, the card with a bonus, first even under Attr3, and 21 then comes before 31.
    /// </summary>
    [Theory]
    [InlineData(UserData.RecommendType.All, 0, false, "21 11 31")]
    [InlineData(UserData.RecommendType.All, 1, false, "11 21 31")]
    [InlineData(UserData.RecommendType.Attr3, 0, false, "31 21 11")]
    [InlineData(UserData.RecommendType.Attr3, 0, true, "11 21 31")]
    public void OffersAreRankedByBonusThenAttributeThenPower(int type, int musicAttr, bool favoursEvent, string order)
    {
        Master.mEventBonusCard = MEventBonusCard.Create(Csv("event_id,card_id,bonus_rate", "7,11,10"));
        Player.config.guest_recommend_event = favoursEvent;
        // The insertion order 31, 11, 21 matches none of the expected ones, so an unsorted list
        // would fail.
        foreach (var cardId in new[] { 31, 11, 21 })
            Session.m_SupportUserDict[$"{cardId}"] = Offer(
                $"'showID':'{cardId}','cdid':{cardId},'isFriend':{(cardId == 21 ? 1 : 0)}"
            );

        var ranked = Session.RecommendSupportUserList(
            type,
            musicAttr,
            buffRate: 20,
            eventId: 7,
            QuestType.Event,
            stageId: 80,
            campaignId: 0
        );
        Assert.Equal(order, string.Join(' ', ranked.Select(offer => offer.Key)));
    }

    [Fact]
    public void ATutorialQuestOffersItsOwnSupporterWithoutAskingTheServer()
    {
        var done = false;
        // A false MoveNext means the routine ended in its first step, with no request to wait for.
        Assert.False(Session.SetQuestSupporters(Tutorial.QUEST_1, () => done = true).MoveNext());
        Assert.True(done);
        Assert.Equal(["NPC:99"], Session.m_SupportUserDict.Keys);
    }

    /// <summary>
    /// Two player offers are filled up to 15 with 13 of the 20 general rows. Code 999 leaves the
    /// list empty, although the connection still reports SUCCESSED.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"supporters":[{"showID":"a","cdid":11,"lv":1},{"showID":"b","cdid":21,"lv":1}]}""", 2, 13)]
    [InlineData("""{"code":999}""", 0, 0)]
    public void BuiltInSupportersFillUpTheServersOffers(string reply, int players, int builtIn)
    {
        ConstData.SetServer();
        DBConnect.Create();
        App.Host.Http.Interceptor = (_, _) =>
            Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) });
        Steps.Run(Session.SetQuestSupporters(201, null));

        var offers = Session.m_SupportUserDict.Values.ToLookup(offer => offer.m_Type);
        Assert.Equal(DBConnect.Status.SUCCESSED, DBConnect.Get().m_Status);
        Assert.Equal(
            (players, builtIn),
            (offers[SupportUser.Type.OTHER].Count(), offers[SupportUser.Type.NPC].Count())
        );
        Assert.DoesNotContain("NPC:99", Session.m_SupportUserDict.Keys);
    }
}
