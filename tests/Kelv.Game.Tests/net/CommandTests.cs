/*
 * Runs DBConnect's commands against a loopback server and compares the JSON bodies that arrive,
 * then feeds replies to the static readers and record classes. Most body tests go through
 * AssertSends, which runs a command and has Sent cut its own members out of the last request. One
 * reflection test starts the commands with blank arguments to compare them with the protocol
 * table. The reader tests also depend on the result that the last command left behind.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using static KelvApp.DBConnect;
using static KelvApp.Tests.Steps;

namespace KelvApp.Tests;

public class CommandTests : CardTest
{
    readonly LoopbackServer server;
    readonly DBConnect db = DBConnect.Create();

    /// <summary>
    /// The server starts after the base constructor has run, whereas db comes from a field
    /// initializer and so exists before it.
    /// </summary>
    public CommandTests() => server = new LoopbackServer();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EveryCommandOfTheTableIsSentAsValidJson()
    {
        var table = typeof(Prot).GetFields().Select(field => (ProtCode)field.GetValue(null)!).ToList();
        // Public methods returning IEnumerator count as commands. Connect is left out by name, as
        // it has the same return type but is not a command of its own.
        var starters = typeof(DBConnect)
            .GetMethods()
            .Where(method => method.ReturnType == typeof(IEnumerator) && method.Name != nameof(db.Connect));
        HashSet<ProtCode> sent = [];
        // A login is done only once it has opened a session.
        server.Answer = _ => """{"code":0,"sid":"s"}""";
        foreach (var starter in starters)
        {
            // Invoke only creates the enumerator; Run drives it until the request is finished, so
            // the last entry in Requests belongs to this starter.
            Run((IEnumerator)starter.Invoke(db, Blanks(starter))!);
            Assert.True(db.IsCompleted, starter.Name);
            Assert.NotNull(JsonNode.Parse(server.Requests[^1].Body));
            sent.Add(db.m_LastProtCode!);
        }
        // A new table entry must change this count, and one without a starter appears in the
        // difference below. The two names listed there are the entries that no starter sends, in
        // table order.
        Assert.Equal(222, table.Count);
        Assert.Equal([Prot.Card_GetDeckList, Prot.Account_SetProfile], table.Except(sent));

        static object?[] Blanks(MethodBase method) =>
            [.. method.GetParameters().Select(parameter => Blank(parameter.ParameterType))];

        // The order of the arms matters. An interface with one type argument, such as a list,
        // takes an empty array, and only then do the remaining interfaces take a dictionary.
        // Strings and ConnectItem need their own arms because Activator requires a parameterless
        // constructor; for numbers and flags it yields zero and false.
        static object? Blank(Type type) =>
            type switch
            {
                _ when type == typeof(string) => "",
                _ when type == typeof(SupportUser) => null,
                { IsInterface: true, GenericTypeArguments: [var element] } => Array.CreateInstance(element, 0),
                { IsInterface: true } => new Dictionary<int, int>(),
                _ when type == typeof(ConnectItem) => new ConnectItem(0, 0),
                _ => Activator.CreateInstance(type),
            };
    }

    [Fact]
    public void DecksListOnlyTheirFilledPlaces()
    {
        OwnAll(1, 3);
        var (battle, concert) = (Player.GetBattleDeck(), Player.GetConcertDeck());
        battle.LoadDB(Parse("""{"cdslids":[1,0,3]}"""));
        concert.LoadDB(Parse("""{"cdslids":[0,3],"ascdslids":[0,9]}"""));
        var mini = new SDDeck { m_CardSlot = [new(0, 0, 0), new(-1, 0, 0)] };

        AssertSends("'decks':[{'deckID':0,'cardSlotIDs':[]}],'acdkid':0", db.UpdateDecks_Battle(null, 0));
        // The zero between cards 1 and 3 is left out, so 3 moves up to second place. Only the
        // start of the body is compared.
        Assert.StartsWith(
            "'decks':[{'deckID':1,'cardSlotIDs':[1,3,-1],'ascardSlotIDs':[0,0,0],",
            Sent(db.UpdateDecks_Battle([battle], 1))
        );
        // A place is dropped as a pair: the empty first card takes its assist entry 0 with it,
        // leaving card 3 beside assist 9.
        AssertSends(
            "'decks':[{'deckID':51,'cardSlotIDs':[3],'ascardSlotIDs':[9],'avatarIDs':[0]}],'acdkid':51",
            db.UpdateDecks_Concert([concert], 51)
        );
        AssertSends(
            "'quid':4,'decks':[{'deckID':51,'cardSlotIDs':[3],'ascardSlotIDs':[9],'avatarIDs':[]}],'acdkid':51,'forceBoss':0,'aloneMode':1,'cctcnt':2",
            db.StartConcert(4, [concert], 51, 2, true)
        );
        // In this deck a slot of 0 is sent and -1 is dropped. The home update below sends both, so
        // the two commands must not share one filter.
        AssertSends(
            "'decks':[{'deckID':102,'cardSlotIDs':[0],'ascardSlotIDs':[0],'avatarIDs':[0]}],'acdkid':0",
            db.UpdateDecksMemberTop(mini, 6)
        );
        AssertSends(
            "'decks':[{'deckID':102,'cardSlotIDs':[0,-1],'ascardSlotIDs':[0,0],'avatarIDs':[0,0]},{'deckID':101,'cardSlotIDs':[3]}],'acdkid':0,'hmbgid':7,'hmmscid':8",
            db.UpdateDecks_Home(new HomeDeck { m_CardSlot = [3] }, mini, 7, 8)
        );
    }

    [Fact]
    public void BodiesFollowTheServersVersion()
    {
        const string finish =
            "'quid':1,'key':2,'cl':1,'star1':1,'star2':0,'star3':1,'fancnt':3,'finale':4,'clboss':0,'scrrnk':6,'showID':'','cdid':0,'cdlmov':0";
        // A finished enumerator cannot be run again, so each version gets a fresh one.
        IEnumerator Finish() => db.FinishQuest(1, 2, true, 5, 3, 4, false, 6, null);

        // The argument 5 is binary 101, which sends star1 and star3 as 1 and star2 as 0. The null
        // supporter becomes an empty showID with zeros for its card.
        AssertSends(finish + ",'psvskid':0,'psvsklv':0,'equpsvskid1':0,'equpsvskid2':0,'equpsvskid3':0", Finish());
        AssertSends(
            "'achievementID1':5,'achievementID2':9,'achievementClearNewList':[]",
            db.SetAchievement([5, 9], null)
        );
        AssertSends("'quid':1", db.GetQuestSupporters(1));

        // The switch must follow the assertions above, which rely on the version in force before
        // it. Under this version the skill members disappear, two achievements shrink to the
        // first, and the supporter request gains a dummy member.
        ConstData.ServerVersion = ConstData.Version_1_10_00;
        AssertSends(finish, Finish());
        AssertSends("'achievementID':5,'achievementClearNewList':[]", db.SetAchievement([5, 9], null));
        AssertSends("'quid':1,'dummy':0", db.GetQuestSupporters(1));
    }

    [Fact]
    public void NestedAndWideValuesKeepTheirShape()
    {
        AssertSends(
            "'type':1,'id':2,'read':1,'choices':[{'subevt':'a','swtid':3,'casid':4}],'rwditems':[{'subevt':'b','rwdid':5,'items':[{'id':6,'qty':7}]}],'rwdcmus':[],'tutchn':1,'tutstep':90",
            db.TutorialReadStory(1, 2, 1, [new("a", 3, 4)], [new("b", 5, [new(6, 7)])], [], 1, 90)
        );
        // Decks go out in the order they were added, 2 before 1, and an empty deck is still
        // listed.
        AssertSends(
            "'acdkid':2,'decks':[{'deckID':2,'avatarIDs':[]},{'deckID':1,'avatarIDs':[9,0]}]",
            db.UpdateFreePracticeDecks(2, new() { [2] = [], [1] = [9, 0] })
        );
        // Five thousand million exceeds a 32-bit integer, so the time has to stay a long all the
        // way into the body.
        AssertSends("'lastcalltm':5000000000", db.SendReviewInfo(5_000_000_000, 0));
        AssertSends("'showIDs':['1234567']", db.SendAcceptFriends("1234567"));
    }

    [Fact]
    public void APanelOpeningListsItsItemsByItemId()
    {
        var send = new OpenCardPanelsSend
        {
            cardSlot_ = 4,
            panelIDs_ = [12, 11],
            useMoney_ = 300,
        };
        // Item 9 is added before 3 but sent after it, while the panel ids keep the order given.
        send.useItems_[9] = 1;
        send.useItems_[3] = 2;

        AssertSends(
            "'slid':4,'mny':300,'pnids':[12,11],'items':[{'id':3,'qty':2},{'id':9,'qty':1}],'tutchn':1,'tutstep':1010",
            db.TutorialOpenCardPanels(send, 1, 1010)
        );
        AssertSends("'slid':4,'mny':0,'pnids':[],'items':[]", db.OpenCardPanels(new() { cardSlot_ = 4 }));
    }

    [Fact]
    public void ReadersGiveNothingAfterARefusal()
    {
        var reply = Parse("""{"friendList":[{"new":1,"registdt":7},{}],"linked":1,"canceled":1}""");
        List<FriendData> friends = [];
        Assert.Equal(1, GetFriendListReceive(reply, friends));
        Assert.Equal([7, 0], friends.Select(friend => friend.cusdt));

        server.Answer = _ => """{"code":16002}""";
        Run(db.SendOrderFriends("1"));
        Assert.Equal(FRIEND_RESULT.ALREADY_FRIEND, GetOrderFriendsReceive(reply));
        // The same filled reply is read again, so the empty results come from the refusal that the
        // last command left and not from missing data. The list is emptied too, rather than
        // keeping its two earlier friends.
        GetFriendListReceive(reply, friends);
        GetInfoMigrationCodeReceive(reply, out var account);
        GetCancelLinkFacebookReceive(reply, out int canceled);
        Assert.Equal((0, null, 0), (friends.Count, account, canceled));
    }

    [Fact]
    public void RecordsResolveRepeatsAndGaps()
    {
        // Repeated keys resolve differently: a rank keeps its first time, 100, while a story below
        // keeps its last count, 2.
        Assert.Equal(
            100,
            new GetGemGoodsListReceive(Parse("""{"rchrnks":[{"rnk":5,"rchdt":100},{"rnk":5,"rchdt":200}]}""")).ranktime[
                5
            ]
        );
        Assert.Equal(
            2,
            new MyProfileData(Parse("""{"charaStories":[{"id":7,"opncnt":1},{"id":7,"opncnt":2}]}""")).Stories[7]
        );
        // A drop without an item id still holds its place as 0, so positions match those in the
        // reply.
        Assert.Equal([4, 0], new DropList(Parse("""{"dropList":[{"itid":4},{"cdid":1}]}""")).itid);
        Assert.Equal(1000, new SubscriptionList(Parse("""{"lmdt":1000}""")).usinglmdt);

        var ranking = new GetHighScoreEventRankingListOne(
            Parse("""{"rankingList":[{"pt":1,"highScore":5000000000,"self":2}]}""")
        );
        // The points come from highScore, not pt, and a self of 2 does not count as true. The
        // reply has no date; Unix time zero is 09:00 in Japan, hence the hour.
        Assert.Equal(
            (5_000_000_000, false, 9),
            (ranking.rankingList[0].pt, ranking.rankingList[0].self, ranking.dt.Hour)
        );
    }

    // Card 2 has 100 in each value, and a skill of its own that adds a tenth to its melody.
    [Theory]
    [InlineData("'supcdid':2", 0, 110 + 100 + 100)]
    [InlineData("'supcdid':2,'suplmov':2,'supeskid1':12", 0, 133 + 100 + 100)]
    [InlineData("'supcdid':2,'supeskid1':13,'perfbonus':15", 0, 111 + 101 + 101)]
    [InlineData("'supcdid':2", 1, 165 + 100 + 100)]
    [InlineData("'supcdid':99", 1, 0)]
    public void SupportPerformanceAddsUpItsBonuses(string entry, int campaignCoversEvents, int expected)
    {
        // Only the event flag varies, and the rate does nothing while it is 0 although the other
        // two flags are set. With it, melody becomes 100 × 1.1 × 1.5 = 165, so the bonuses
        // multiply; adding them would give 160.
        Master.mCardPowerup = MCardPowerup.Create(
            Csv("id,card_id,melody_rate,main_quest,local_quest,event_quest", $"1,2,50,1,1,{campaignCoversEvents}")
        );
        // An unknown card, 99, yields 0 instead of failing.
        Assert.Equal(expected, new FriendData(Parse($"{{'supcdlv':1,{entry}}}".Replace('\'', '"'))).supPerf);
    }

    /// <summary>
    /// The comparison is exact, so the order of the members matters as well as their values.
    /// </summary>
    void AssertSends(string members, IEnumerator command) => Assert.Equal(members, Sent(command));

    /// <summary>The command's own members, in single quotes.</summary>
    string Sent(IEnumerator command)
    {
        Run(command);
        // Skips the opening brace and keeps what precedes the common fields, which begin with cid:
        // {"quid":1,"cid":"0",...} becomes 'quid':1. A command's own members must therefore come
        // before cid.
        return server.Requests[^1].Body[1..].Split(",\"cid\"")[0].Replace('"', '\'');
    }
}
