/*
 * Feeds draw replies to DrawReply and checks both what it hands the player and what it prepares
 * for the result screens. ApplyFull and SetGachaResult take in a reply, BuildResultCards then
 * makes the cards to show, and GatherBlooms collects the bloomed cards and spare items for their
 * dialog. TutorialDraw makes its prizes itself, without a reply. The effects are read from the
 * shared Player, the tables from Master or the fixture.
 */
namespace KelvApp.Tests;

public sealed class DrawReplyTests : ModelTest
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no draw sees what another left in here.
    /// </summary>
    readonly Gacha3.DrawReply draws = new();

    /// <summary>
    /// Every card is sent as new, even a second copy in the same draw, so telling the copies apart
    /// is left to the code under test.
    /// </summary>
    static string Drops(params int[] cards) =>
        string.Join(",", cards.Select(card => $"{{'cdid':{card},'newcd':1,'itid':0,'itqty':0,'mny':0}}"));

    [Theory]
    // A card new to the player, drawn three times: the first copy is new, the next two bloom it.
    [InlineData(1, 0, 2, new[] { 0, 1, 2 })]
    // An owned card at six blooms reaches seven, and the copies past that bring nothing more.
    [InlineData(0, 6, 7, new[] { 7, 100, 100 })]
    public void EachCopyIsMarkedWithTheBloomItReached(int isNew, int before, int after, int[] marks)
    {
        draws.ApplyFull(
            Reply(
                $"{{'pgem':5,'fgem':40,'dropList':[{Drops(11, 11, 11)}],"
                    + $"'limitOverList':[{{'slid':3,'cdid':11,'bflmov':{before},'aflmov':{after},'new':{isNew}}}]}}"
            ),
            gachaId: 1
        );

        Assert.Equal(marks, draws.GetGachaLists.Select(prize => prize.bloomin));
        Assert.Equal(before, draws.start_blooming[11]);
        // The reply has 5 paid and 40 free gems; payment holds the paid ones alone and coin the
        // sum, 45.
        Assert.Equal((5, 45), (Player.payment, Player.coin));
        // The card is granted in the reply's slot; the fixture's cards bloom at most four times.
        Assert.Equal(Math.Min(after, 4), Player.GetHave(3)!.limitOver);

        draws.BuildResultCards();
        // Only the first copy counts as new. That follows the newcd of the drop and not the new of
        // limitOverList, which is 0 in the second case while the result is the same.
        Assert.Equal([true, false, false], draws.resultCards_.Select(card => card.is_new));
    }

    [Fact]
    public void ACopyOfAFullyBloomedCardIsMarkedAsBringingNothing()
    {
        // The card has no entry in limitOverList, only one that tells which items came in its
        // place, and that is what marks it as fully bloomed.
        draws.ApplyFull(
            Reply(
                "{'dropList':[{'cdid':21,'newcd':0}],"
                    + "'limitOverItemInfos':[{'cdid':21,'cnt':1,'items':[{'id':2,'qty':3}]}],'items':[{'id':2,'qty':3}]}"
            ),
            gachaId: 1
        );

        Assert.Equal(Gacha3.GetGacha.BloomMax, draws.GetGachaLists.Single().bloomin);
        // The three items stand in the reply twice, as the card's replacement and as items
        // received. They must be granted once, giving 3 and not 6.
        Assert.Equal(3, Player.HaveItemNum(2));
    }

    [Fact]
    public void TheBloomedCardsAreGatheredOnceWithTheirCountBeforeAndTheSpareItemsSummed()
    {
        draws.ApplyFull(
            Reply(
                $"{{'dropList':[{Drops(11, 12, 31, 11)},{{'cdid':21,'newcd':0}}],'limitOverList':["
                    + "{'slid':3,'cdid':11,'bflmov':2,'aflmov':4,'new':0},"
                    + "{'slid':4,'cdid':12,'bflmov':0,'aflmov':0,'new':1},"
                    + "{'slid':5,'cdid':31,'bflmov':0,'aflmov':1,'new':0}],'limitOverItemInfos':["
                    + "{'cdid':21,'cnt':1,'items':[{'id':2,'qty':3},{'id':5,'qty':1}]},"
                    + "{'cdid':22,'cnt':1,'items':[{'id':2,'qty':4}]}]}"
            ),
            gachaId: 1
        );
        draws.BuildResultCards();
        // An entry left from an earlier draw is put in first; GatherBlooms has to start from an
        // empty list, or item 9 would turn up below.
        draws.bloomingDialogList.addItem(9, 9, 0);
        draws.GatherBlooms();

        var list = draws.bloomingDialogList;
        // The new card and the fully bloomed one brought no step; the second copy of 11 keeps 11's first entry.
        Assert.Equal([11, 31], list.cards.Select(card => card.card_id));
        Assert.Equal([2, 0], list.BloomingUp);
        Assert.Equal((2, 0), (list.CardPreBlooming(0), list.CardPreBlooming(1)));
        // Item 2 comes from two cards, 3 + 4 = 7, and is listed once; item 5 comes from one.
        Assert.Equal([(2, 7), (5, 1)], list.item_ids.Zip(list.item_cnts));

        // After Clear there is nothing left to gather, so gathering again must empty the dialog's
        // lists as well.
        draws.Clear();
        draws.GatherBlooms();
        Assert.Empty(list.cards);
        Assert.Empty(list.item_ids);
    }

    [Fact]
    public void ACardThatTheTablesLackIsLeftOutAndTheRestOfTheDrawStands()
    {
        using var log = new CapturedLog();
        App.Host.DebugMode = true;
        // Card 999 stands in all three lists of the reply, since each is read separately and any
        // of them could trip over a card without a table row.
        draws.ApplyFull(
            Reply(
                $"{{'mny':70,'dropList':[{Drops(999, 11)}],'limitOverList':["
                    + "{'slid':7,'cdid':999,'bflmov':0,'aflmov':1,'new':1},"
                    + "{'slid':3,'cdid':11,'bflmov':0,'aflmov':0,'new':1}],"
                    + "'limitOverItemInfos':[{'cdid':999,'cnt':1,'items':[{'id':5,'qty':1}]}],'items':[{'id':2,'qty':3}]}"
            ),
            gachaId: 1
        );
        draws.BuildResultCards();
        draws.GatherBlooms();

        Assert.Equal([11], draws.resultCards_.Select(card => card.card_id));
        // Slot 7, meant for the unknown card, stays empty, while the known card, the money and the
        // items of the same reply are still granted.
        Assert.Equal((11, null), (Player.GetHave(3)?.card_id, Player.GetHave(7)));
        Assert.Equal((70, 3), (Player.money, Player.HaveItemNum(2)));
        Assert.Contains("999", log.Text);
    }

    [Fact]
    public void OnlyANormalDrawsReplyKeepsAPrizeOfMoneyAlone()
    {
        // Of the four prizes two are dropped, the one of money alone and the unknown card 999. The
        // item and card 31 stay, in their order.
        draws.SetGachaResult(
            Reply(
                "{'dropList':[{'cdid':0,'itid':0,'mny':500},{'cdid':0,'itid':1,'itqty':2},"
                    + "{'cdid':999,'itid':0},{'cdid':31,'newcd':1}],'ceilpts':[{'gchid':4,'pt':30}]}"
            )
        );
        draws.BuildResultCards();

        Assert.Equal(
            [(0, 1, 0), (31, 0, 0)],
            draws.resultCards_.Select(card => (card.card_id, card.item_id, card.mny))
        );
        // An item is never marked new; only the card is.
        Assert.Equal([false, true], draws.resultCards_.Select(card => card.is_new));
        Assert.Equal(30, Player.GetInfoCeilpts(4)!.ceilpts);

        // A normal draw's reply takes the prize of money alone.
        draws.Clear();
        draws.ApplyFull(Reply("{'dropList':[{'cdid':0,'itid':0,'mny':500}]}"), gachaId: 1);
        draws.BuildResultCards();
        Assert.Equal(500, Assert.Single(draws.resultCards_).mny);
    }

    [Fact]
    public void TheTutorialDrawGivesSevenTwoAndOneOfItsThreeTables()
    {
        // Each of the three tables yields a single rarity, so counting rarities shows how often
        // each table was drawn from.
        Master.mGachaTables = MGachaTables.Create(
            Csv("id,tables_id,rarity,probability", "1,20020,2,1", "2,20030,3,1", "3,20040,4,1")
        );
        // The fifth row belongs to gacha 8 and must never be drawn for gacha 9, though its card
        // and rarity would fit. Prize ids are the row ids, which is why they must stay within 1 to
        // 4.
        Master.mGachaDrop = MGachaDrop.Create(
            Csv("id,gacha_id,card_id,rarity", "1,9,11,2", "2,9,12,2", "3,9,21,3", "4,9,31,4", "5,8,11,4")
        );

        // The seed is fixed so that the run repeats; the checks hold for whichever cards come up.
        draws.TutorialDraw(gachaId: 9, new Random(7));

        Assert.Equal(10, draws.resultCards_.Count);
        var byRarity = draws.GetGachaLists.GroupBy(prize => prize.rare).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(
            new Dictionary<int, int>
            {
                [2] = 7,
                [3] = 2,
                [4] = 1,
            },
            byRarity
        );
        Assert.All(draws.resultCards_, card => Assert.True(card.prize_id is >= 1 and <= 4));
        // Only the first copy of a card never owned is new; later copies count up its blooms.
        var copies = draws.resultCards_.Where(card => card.card_id == 11).ToList();
        Assert.Equal(Enumerable.Range(0, copies.Count), copies.Select(card => card.BloomingVal));
        Assert.Equal(copies.Select((_, i) => i == 0), copies.Select(card => card.is_new));
    }
}
