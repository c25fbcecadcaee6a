/*
 * Checks how battle and concert decks hold their members, add up power, pick recommended cards and
 * choose costumes. Most tests own cards through CardTest, fill a deck by Fill, SetCardSlot or a
 * SetRecommend method of Player, and then read the slots, the total or the avatar ids. A member
 * has two costumes that may differ: the one shown, m_AvatarID, and the one reported to the server,
 * GetServerAvatarID. The supporter is kept apart from the deck in TemporaryData, so
 * SelectSupporter changes totals without touching the slots.
 */
namespace KelvApp.Tests;

public class DeckTests : CardTest
{
    static BattleDeck Battle => Player.GetBattleDeck();
    static ConcertDeck Concert => Player.GetConcertDeck();

    /// <summary>
    /// A battle deck has five member slots and a last one that reads -1. Short lists are padded
    /// with 0, a -1 inside the list becomes 0, and a sixth value is ignored.
    /// </summary>
    [Theory]
    [InlineData("[12,0,7]", new[] { 12, 0, 7, 0, 0, -1 })]
    [InlineData("[1,-1,3,4,5,6]", new[] { 1, 0, 3, 4, 5, -1 })]
    public void ABattleDeckAlwaysEndsWithTheSupporter(string slots, int[] expected)
    {
        Battle.LoadDB(Parse($$"""{"name":"","cdslids":{{slots}}}"""));
        Assert.Equal(expected, SlotsOf(Battle));
        Assert.Equal("デッキ1", Battle.m_Name);
    }

    [Fact]
    public void AnSDEntryWithoutCardsKeepsFiveEmptyMembers()
    {
        Player.m_SDDeck.LoadDB(Parse("""{"avids":[1001,1002]}"""));
        Assert.Equal(
            Enumerable.Repeat((0, 0), SDDeck.SLOT_MAX),
            Player.m_SDDeck.m_CardSlot.Select(member => (member.m_SlotID, member.GetServerAvatarID()))
        );
    }

    /// <summary>
    /// A deck holds a card only once, whichever copy is asked for. Asking for the copy in slot 9
    /// brings forward the copy in slot 1 that is already there, and the displaced member takes its
    /// old place.
    /// </summary>
    [Fact]
    public void PlacingAnotherCopyMovesTheOneInTheDeck()
    {
        OwnAll(1, 2);
        Own(1, slot: 9);
        Battle.Fill([2, 1]);
        var backup = Battle.Duplicate();
        Battle.SetCardSlot(0, 9);
        Assert.Equal([1, 2, 0, 0, 0, -1], SlotsOf(Battle));
        // The members themselves trade places: the one that was first in the backup is now second
        // in the deck.
        Assert.True(backup[0] != Battle.m_CardSlot[0] && backup[0] == Battle.m_CardSlot[1]);

        Concert.LoadDB(Parse("""{"cdslids":[1,2],"ascdslids":[31,32]}"""));
        Concert.SetCardSlot(7, 9);
        Concert.SetCardSlot(3, 2);
        // Assist card 32 follows its card from position 1 to 3, whereas assist card 31 does not
        // follow to position 7.
        Assert.Equal((new(1, 0), new(2, 32)), (Concert.m_Slots[7], Concert.m_Slots[3]));
    }

    // Cards 1 to 5 total 1625, and card 2's own skill adds 10. A skill that reaches all adds 5 for each member.
    [Theory]
    [InlineData(AllPlusFive, 5, 0, 1660)]
    [InlineData(AllPlusFiveIfPure, 5, 6, 1660)]
    [InlineData(AllPlusFiveIfPure, 6, 0, 1735)]
    [InlineData(AllPlusFiveIfPure, 0, 3, 1335)]
    [InlineData(AllPlusFiveIfPureWithGuest, 5, 3, 1660)]
    [InlineData(AllPlusFiveIfPureWithGuest, 5, 6, 1635)]
    [InlineData(AllPlusFiveIfPureWithGuest, 5, 0, 1635)]
    [InlineData(RentalOfEventNine, 0, 0, 1355)]
    public void AttributeConditionsDecideBattlePower(int wornSkill, int fifthCard, int supporterCard, int total)
    {
        // Card 6 in place of card 5 brings 400 instead of 300 and breaks the pure attribute: 1725
        // + 10 = 1735. With the fifth place empty the deck isn't pure either: 1325 + 10 = 1335.
        // The rental skill reaches four members: 1335 + 20 = 1355.
        OwnAll(2, 3, 4, 5, 6);
        Own(1, $"'eskid1':{wornSkill}");
        Battle.Fill([1, 2, 3, 4, fifthCard]);
        if (supporterCard > 0)
            SelectSupporter(supporterCard);
        // The first argument leaves the supporter's own power out, so a supporter matters here
        // only through the attribute condition. The second is the event that the rental skill
        // needs.
        Assert.Equal(total, Battle.GetTotal(false, 9));
    }

    // Skill 14 asks for a supporter of attribute 1 too; a concert has no supporter, so no guest attribute counts there.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyABattleDeckAsksTheGuestAttribute(int guest, bool inBattle)
    {
        var skill = Master.mPassiveSkill.Get(AllPlusFiveIfPureWithGuest);
        List<int> pure = [1, 1, 1, 1, 1];
        // The concert accepts five matching attributes for five members, whatever the guest, but
        // not for six: a missing member breaks the condition.
        Assert.Equal(
            (inBattle, true, false),
            (
                Battle.CheckPassiveSkillAttr(pure, guest, skill),
                Concert.CheckPassiveSkillAttr(pure, guest, skill, 5),
                Concert.CheckPassiveSkillAttr(pure, guest, skill, 6)
            )
        );
    }

    [Fact]
    public void TheSupporterCountsOnlyInBattle()
    {
        Own(3, $"'eskid1':{AllPlusFive}");
        Battle.Fill([3]);
        SelectSupporter(2);
        // Card 3 has 300 + 5. The supporter, card 2, brings 300, 10 by its own skill and 5 from
        // the deck's skill, which reaches it as well.
        Assert.Equal((305, 305 + 315), (Battle.GetTotal(false, 0), Battle.GetTotal(true, 0)));
    }

    [Fact]
    public void ConcertPowerBuffsTheAttribute_AndSkillsReachInFromBeyondTheMemberCount()
    {
        OwnAll(7, 3);
        Own(4, $"'eskid1':{AllPlusFive}");
        Concert.Fill([7, 3, 4], 15);
        // Only the first two members count, yet card 4's skill in third place still reaches them.
        // Card 7 has the buffed attribute: (1234 + 5) × 1.2 = 1486.8, cut to 1486. Card 3 has
        // another attribute and gets just the 5.
        Assert.Equal(1486 + 305, Concert.GetTotal(QuestType.Main, 3, 20, 2, 0));
        // Removing the members beyond the second takes the skill away: 1234 × 1.2 = 1480.8, cut to
        // 1480.
        Concert.TruncationSlot(2);
        Assert.Equal(1480 + 300, Concert.GetTotal(QuestType.Main, 3, 20, 2, 0));
    }

    /// <summary>
    /// Powers are 1234 for card 7, 435 for the level 2 copy in slot 9, 400 for card 6, 310 for card
    /// 2 and 300 for cards 3 to 5. Slot 1 is absent since slot 9 holds a better copy of the same
    /// card. A preferred attribute comes before power, so card 6 leads for attribute 2.
    /// </summary>
    [Theory]
    [InlineData(UserData.RecommendType.All, new[] { 7, 9, 6, 2, 3, -1 })]
    [InlineData(UserData.RecommendType.Attr2, new[] { 6, 7, 9, 2, 3, -1 })]
    [InlineData(UserData.RecommendType.Attr1, new[] { 9, 2, 3, 4, 5, -1 })]
    public void RecommendationRanksByAttributeThenPower_WithTheBestCopyOnly(int type, int[] expected)
    {
        OwnAll(1, 2, 3, 4, 5, 6, 7);
        Own(1, "'lv':2", slot: 9);
        Player.SetRecommendBattleDeck(type, 0, 0);
        Assert.Equal(expected, SlotsOf(Battle));
    }

    [Fact]
    public void EventBonusesOutrankPower()
    {
        Master.mEventBonusCard = MEventBonusCard.Create(
            Csv(
                "event_id,card_id,chara_id,bonus_rate,bonus_limitover_rate",
                "9,3,0,20,5",
                "9,3,0,20,5",
                "9,4,0,35,0",
                "9,0,1,10,0"
            )
        );
        Own(3, "'lmov':2");
        OwnAll(4, 5, 7);

        // The three methods weigh the same bonus rows differently. Here cards 3 and 4 pass card 7
        // in spite of its 1234, but card 5, whose character has a bonus, stays behind it.
        Player.SetRecommendBattleDeck(UserData.RecommendType.All, 9, 0);
        Assert.Equal([3, 4, 7, 5, 0, -1], SlotsOf(Battle));
        // Card 4 with 35 now leads card 3, whose row gives 20 + 2 × 5 = 30, although card 3 is the
        // stronger one.
        Player.SetRecommendBattleDeckAttrBuff(UserData.RecommendType.All, 1, 400, QuestType.Event, 9, 0);
        Assert.Equal([4, 3, 5, 7, 0, -1], SlotsOf(Battle));
        Player.SetRecommendConcertDeck(2, UserData.RecommendType.All, 0, 0, QuestType.Event, 9, 0, 0);
        // In the concert card 5 leads through its character's bonus, with 300 power against 1234.
        Assert.Equal([5, 7, 0], Concert.m_CardSlot[..3]);
    }

    [Fact]
    public void ChoosingACostumeCancelsTheForcedOne_AndATrialStaysOffTheServer()
    {
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1", "1,3,7", "2,4,7", "3,4,8"));
        Own(1);
        Player.LoadAvatarDB(Parse("""{"avatarList":[1001]}"""));
        Battle.SetCardSlot(0, 1);
        var member = Battle.m_CardSlot[0];
        // Campaign type 3 forces costume 7 on the member's look, while the server is still told
        // the card's own 1001.
        Assert.Equal((7, 1001), (member.GetSDID(), member.GetServerAvatarID()));

        // Costume 1008 is not owned and is only a trial: it is shown but not reported. Choosing
        // the owned 1001 afterwards shows 1001 and not the forced costume.
        member.m_AvatarID = 1008;
        Assert.Equal((1008, 1001), (member.m_AvatarID, member.GetServerAvatarID()));
        member.m_AvatarID = 1001;
        Assert.Equal(1001, member.m_AvatarID);
    }

    /// <summary>
    /// Owning the forced costume is not enough for Fill to report it; compare the recommendation
    /// below, which does.
    /// </summary>
    [Fact]
    public void AFilledDeckShowsTheForcedCostumeButKeepsTheCardsOwnForTheServer()
    {
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1", "1,3,7"));
        Own(1);
        Player.LoadAvatarDB(Parse("""{"avatarList":[1001,1007]}"""));
        Battle.Fill([1]);
        var member = Battle.m_CardSlot[0];
        Assert.Equal((1007, 1001), (member.m_AvatarID, member.GetServerAvatarID()));
        Assert.False(Player.GetIsAvatarForceCanceled(Battle.m_DeckID, 1));
    }

    /// <summary>
    /// The forced 1007 is reported only if the player owns it and the deck's cancel flag for the
    /// card is off; otherwise 1001 stays.
    /// </summary>
    [Theory]
    [InlineData("1001,1007", false, 1007)]
    [InlineData("1001,1007", true, 1001)]
    [InlineData("1001", false, 1001)]
    public void ARecommendedMemberTakesTheForcedCostumeAsItsOwnWhenOwnedAndNotCancelled(
        string owned,
        bool cancelled,
        int sent
    )
    {
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1", "1,3,7"));
        Own(1);
        Player.LoadAvatarDB(Parse($$"""{"avatarList":[{{owned}}]}"""));
        Player.SetAvatarForceCancelFlagInDeck(Battle.m_DeckID, 1, cancelled);
        Player.SetRecommendBattleDeck(UserData.RecommendType.All, 0, 0);
        Assert.Equal(sent, Battle.m_CardSlot[0].GetServerAvatarID());
    }

    [Fact]
    public void ARecommendedMemberWithoutAForcedCostumeTakesOffItsTrial()
    {
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1", "1,4,7"));
        Own(1);
        Player.LoadAvatarDB(Parse("""{"avatarList":[1001]}"""));
        Battle.Fill([1]);
        Battle.m_CardSlot[0].m_AvatarID = 1007;
        Player.SetRecommendBattleDeck(UserData.RecommendType.All, 0, 0);
        Assert.Equal((1001, 0), (Battle.m_CardSlot[0].m_AvatarID, Player.GetTempAvatarInDeck(1, 1, true)));
    }

    // Cards 1 and 2 are of one character: every member of a battle deck wearing the trial keeps it.
    [Theory]
    [InlineData(false, new[] { 1001, 1007, 0 })]
    [InlineData(true, new[] { 1007, 1007, 0 })]
    public void ATrialCostumeGrantedForGoodIsSentForTheDecksThatWearIt(bool bothWearIt, int[] sentAvatars)
    {
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1", "1,4,7"));
        OwnAll(1, 2);
        Player.LoadAvatarDB(Parse("""{"avatarList":[1001]}"""));
        Battle.Fill([1]);
        Player.GetBattleDeck(1).Fill([1, 2]);
        // When only the second member wears the trial, the first must keep 1001 in the request.
        // Battle, the deck at index 0, wears none and must not be sent.
        if (bothWearIt)
            Player.GetBattleDeck(1).m_CardSlot[0].m_AvatarID = 1007;
        Player.GetBattleDeck(1).m_CardSlot[1].m_AvatarID = 1007;
        List<JSON2Object> requests = [];
        ConstData.SetServer();
        DBConnect.Create();
        // Answers in place of the network and keeps each request body for the assertions.
        App.Host.Http.Interceptor = async (request, _) =>
        {
            requests.Add(Parse(await request.Content!.ReadAsStringAsync()));
            return new HttpResponseMessage { Content = new StringContent("""{"code":0}""") };
        };

        Finish(Player.AddAvatarWithConnectCheck(1007));

        // One request with one deck: number 2, the deck at index 1.
        var deck = Assert.Single(Assert.Single(requests).objects("decks"));
        Assert.Equal(2, deck.getInt("deckID"));
        Assert.Equal(sentAvatars, deck.ints("avatarIDs"));
        // Once the costume is owned, neither member may still be marked as wearing a trial.
        Assert.Equal((0, 0), (Player.GetTempAvatarInDeck(2, 1, true), Player.GetTempAvatarInDeck(2, 2, true)));
    }

    /// <summary>
    /// Runs a routine to its end without a scene. A yielded enumerator is run through first, depth
    /// first; any other value means waiting, so the app is stepped once to let time and requests
    /// move on.
    /// </summary>
    static void Finish(IEnumerator steps)
    {
        while (steps.MoveNext())
        {
            if (steps.Current is IEnumerator child)
                Finish(child);
            else
                App.Step();
        }
    }

    static void SelectSupporter(int cardId) =>
        TemporaryData.Get().m_SelectSupportUser = new SupportUser(Parse($$"""{"cdid":{{cardId}},"lv":1}"""), 0, false);
}
