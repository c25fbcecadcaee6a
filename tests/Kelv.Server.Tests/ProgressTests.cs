/*
 * Covers what the server keeps of a player's progress: tutorial steps, names, decks, stories,
 * presents, stamina and quest results. The tests send the commands a game would send, then read
 * the state back through the home, the login or a list, sometimes after a restart. Many of them
 * repeat a request or ask for too much, to show that a grant is paid once and that a refusal
 * changes nothing. The tutorial commands carry tutchn and tutstep, the channel and step that are
 * stored with the grant. Code 30000 marks a bad request, 30301 a lack of means and 30400 presents
 * that are no longer in the box.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class ProgressTests : ServerTest
{
    /// <summary>The tutorial's presents of the given items, each in the given number, as the box sends them.</summary>
    static object Presents(int[] items, int quantity = 1) =>
        items.Select(id => new
        {
            type = 8,
            itemID = id,
            itemQty = quantity,
            comment = "",
        });

    [Fact]
    public async Task OnlyTheGamesTutorialChannelsAreKept()
    {
        // The two lists test the borders from both sides: 43 is kept and 44 refused, 1001 and 1003
        // are kept while 1000 and 1004 are refused, and 100,001 stands alone between two refused
        // neighbours.
        foreach (int channel in (int[])[1, 2, 43, 1001, 1003, 100_001])
            Assert.Equal(0, await Player.CodeOf(21900, new { tutchn = channel, tutstep = 10 }));
        foreach (int channel in (int[])[0, 44, 1000, 1004, 99_999, 100_000, 100_002, int.MaxValue])
            Assert.Equal(30000, await Player.CodeOf(21900, new { tutchn = channel, tutstep = 10 }));
        // Assert.Equal compares in order, so the login has to list the channels in the same
        // sequence as gameChannels.
        int[] Kept(JsonNode login) => [.. login["tutsteps"]!.AsArray().Select(step => (int)step!["chn"]!)];
        int[] gameChannels = [1, 2, 43, 1001, 1003, 100_001];
        Assert.Equal(gameChannels, Kept(await Player.Login()));

        // A record that an earlier version let grow loses the invented channels at the next login.
        await RestartAfter(store =>
        {
            // Writing to the stored account goes round the check of command 21900, which would
            // refuse channels from 200,000 up. The change has to be saved for the next start to
            // see it.
            var account = store.FindByUuid(Player.Account.Uuid)!;
            foreach (int channel in Enumerable.Range(200_000, 1000))
                account.Player.TutorialSteps[channel] = 10;
            store.Save(account);
        });
        Assert.Equal(gameChannels, Kept(await Player.Login()));
    }

    [Fact]
    public async Task NamesSettingsDecksStoriesAndRewardsSurviveARestart()
    {
        // February 29 comes without a year and must be accepted as a birthday. The request also
        // stores step 10 of channel 1, which the login shows after the restart.
        await Player.Send(
            21905,
            new
            {
                name = "ひかり",
                familyName = "海野",
                givenName = "なぎ",
                mon = 2,
                day = 29,
                tutchn = 1,
                tutstep = 10,
            }
        );
        await Player.Send(21900, new { tutchn = 24, tutstep = 10000 });
        await Player.Send(
            22201,
            new
            {
                stamina = 0,
                gacha = 1,
                practice = 0,
                night = 1,
            }
        );
        // The order of the slots matters and -1 is an empty place; both have to come back
        // unchanged after the restart.
        await Player.Send(
            20005,
            new { decks = new[] { new { deckID = 3, cardSlotIDs = new[] { 2, 1, -1 } } }, acdkid = 3 }
        );
        // An active deck of 0 does not replace the choice made before: the home still reports deck
        // 3 after the restart.
        await Player.Send(20005, new { decks = new[] { new { deckID = 0, cardSlotIDs = None } }, acdkid = 0 });
        // The player does not hold slot 9. The refused request must leave deck 3 with its cards
        // and still active, which the checks after the restart confirm.
        Assert.Equal(
            30000,
            await Player.CodeOf(
                20005,
                new { decks = new[] { new { deckID = 3, cardSlotIDs = new[] { 9 } } }, acdkid = 0 }
            )
        );
        AssertJson("[2]", (await Player.Send(20201, Reading(1000)))["bgIDs"]);

        await Restart();

        AssertJson("[{'chn':1,'step':10},{'chn':24,'step':10000}]", (await Player.Login())["tutsteps"]);
        var home = await Player.Home();
        // The 30 jewels come from reading story 1000, the same sum that
        // ARereadingPaysOnlyForBlocksNotMetBefore finds after three readings.
        Assert.Equal(
            ("ひかり", 29, 3, 30),
            ((string?)home["username"], (int)home["hrobirday"]!, (int)home["livacdkid"]!, (int)home["fgem"]!)
        );
        AssertJson("[2,1,-1]", home["decks"]![1]!["cdslids"]);
        Assert.Equal(0, (int)(await Player.Send(22202))["stamina"]!);
        AssertJson("[{'type':10,'read':[1000],'notRead':[],'favorite':[]}]", (await Player.Send(20200))["stories"]);
        AssertJson(
            "[{'subevt':'a','swtid':1,'casid':1}]",
            (await Player.Send(20202, new { type = 10, id = 1000 }))["choices"]
        );
    }

    [Fact]
    public async Task AReadingKeepsOnlyTheChoicesThatItsScriptHas()
    {
        (string SubEvent, int Block, int Option)[] reported =
        [
            ("a", 1, 2),
            ("a", 1, 2),
            ("a", 2, 1),
            ("a", 1, 5000),
            ("a", 0, 1),
            ("b", 1, 1),
            ("nowhere", 1, 1),
            .. Enumerable.Range(100, 500).Select(option => ("a", 1, option)),
        ];
        await Player.Send(
            20201,
            new
            {
                type = 10,
                id = 1000,
                choices = reported.Select(choice => new
                {
                    subevt = choice.SubEvent,
                    swtid = choice.Block,
                    casid = choice.Option,
                }),
                rwditems = None,
                rwdcmus = None,
            }
        );
        AssertJson(
            "[{'subevt':'a','swtid':1,'casid':2}]",
            (await Player.Send(20202, new { type = 10, id = 1000 }))["choices"]
        );
    }

    [Fact]
    public async Task TakenPresentsMoveToTheHistoryAndCannotBeTakenTwice()
    {
        await Player.Send(
            21912,
            new
            {
                gifts = Presents([3201, 3202, 3204]),
                tutchn = 1,
                tutstep = 1010,
            }
        );
        int[] slots = Column((await Player.Send(20400))["giftList"], "slid");
        // Slot 99 is not in the box. It comes back as unreceived while the other presents are
        // still taken.
        var reply = await Player.Send(20401, new { slotIDs = slots.Append(99) });
        AssertJson("[99]", reply["unreceivedSlotIDs"]);
        var home = await Player.Home();
        Assert.Equal((1, 1), (Held(home, 3201), Held(home, 3202)));
        int[] history = Column((await Player.Send(20402))["receivedList"], "type");
        Assert.Equal([8, 8, 8], history);
        // When none of the named slots is left in the box, the whole request fails, unlike the
        // mixed one before.
        Assert.Equal(30400, await Player.CodeOf(20401, new { slotIDs = slots }));
    }

    [Fact]
    public async Task TheHistoryListsThePresentsInTheOrderTheyWereTakenTheLatestLast()
    {
        Server.Conditions.AllowsDebugCommands = true;
        // One present is sent and taken at a time, so the order of taking is known. The earlier
        // ones have left the box by then, and each slot list holds only the new present.
        foreach (int id in new[] { 3201, 3202, 3204 })
        {
            await Player.Send(20490, DebugPresents((8, id, 1)));
            int[] slots = Column((await Player.Send(20400))["giftList"], "slid");
            await Player.Send(20401, new { slotIDs = slots });
        }

        int[] history = Column((await Player.Send(20402))["receivedList"], "itid");
        Assert.Equal([3201, 3202, 3204], history);
    }

    [Fact]
    public async Task StaminaIsBoughtBackWithWhatThePlayerHolds()
    {
        object Recovery(int type, int item, int count) =>
            new
            {
                type,
                itemID = item,
                itemQty = count,
                gdsid = 0,
                bnfid = 0,
            };

        // Two of the three held 1001 are used, so one remains and the next request for two fails
        // for want of items.
        var reply = await Player.Send(20804, Recovery(2, 1001, 2));
        Assert.Equal((40 * 60, 1), ((int)reply["stsc"]!, Held(await Player.Home(), 1001)));
        Assert.Equal(30301, await Player.CodeOf(20804, Recovery(2, 1001, 2)));
        // Three more refusals: item 2001 does not restore stamina, type 1 is no valid choice here,
        // and type 3 with no count gets a code of its own.
        Assert.Equal(30000, await Player.CodeOf(20804, Recovery(2, 2001, 1)));
        Assert.Equal(30000, await Player.CodeOf(20804, Recovery(1, 0, 1)));
        Assert.Equal(30906, await Player.CodeOf(20804, Recovery(3, 0, 0)));
    }

    [Fact]
    public async Task ARereadingPaysOnlyForBlocksNotMetBefore()
    {
        // Block 1 is read twice and block 2 once. The totals count each block a single time, so
        // the second reading of block 1 must add nothing.
        foreach (int block in (int[])[1, 1, 2])
            await Player.Send(20201, Reading(1000, block));
        var home = await Player.Home();
        Assert.Equal((30, 1, 2), ((int)home["fgem"]!, Held(home, 3201), Held(home, 3202)));
        AssertJson("[{'crid':1,'cmu':5}]", home["commuList"]);
    }

    [Fact]
    public async Task OnlyAnOpenStoryAndTheBlocksOfItsOwnScriptsPay()
    {
        var locked = new { type = 10, id = 2000 };
        // Each reading breaks one rule: story 2000 is still locked, story 1000 has no block 3 or 0
        // to pay for, and sub-event b does not belong to it.
        foreach (
            object reading in (object[])
                [Reading(2000), Reading(1000, block: 3), Reading(1000, block: 0), Reading(1000, subevt: "b")]
        )
            Assert.Equal(30000, await Player.CodeOf(20201, reading));
        Assert.Equal(30000, await Player.CodeOf(20206, locked));

        // Command 20205 opens the story and works only once. After that the same sub-event b pays,
        // because it belongs to a script of story 2000.
        AssertJson("[{'id':2001,'qty':1}]", (await Player.Send(20205, locked))["items"]);
        Assert.Equal(30000, await Player.CodeOf(20205, locked));
        AssertJson("[{'id':3204,'qty':1}]", (await Player.Send(20201, Reading(2000, subevt: "b")))["items"]);
        await Player.Send(20206, locked);
        // Single also checks that the favourite refused while the story was locked left nothing
        // behind.
        Assert.Equal(2000, Assert.Single(Column((await Player.Send(20200))["stories"]![0]!["favorite"], "id")));
    }

    [Fact]
    public async Task APracticeDeckHoldsOnlyOwnedCostumes()
    {
        // A party has five places, and 0 marks an empty one.
        static object Deck(int avatar) =>
            new { decks = new[] { new { deckID = 2, avatarIDs = new[] { avatar, 0, 0, 0, 0 } } }, acdkid = 2 };

        Assert.Equal(30000, await Player.CodeOf(21321, Deck(2000)));
        // Costume 2000 comes with card 20000, so the party that was refused a moment ago is
        // accepted after this grant.
        await Player.Send(
            21908,
            new
            {
                cdid = 20000,
                cdlv = 1,
                tutchn = 1,
                tutstep = 720,
            }
        );
        await Player.Send(21321, Deck(2000));
        var parties = await Player.Send(21322);
        Assert.Equal(2, (int)parties["acdkid"]!);
        AssertJson("{'deckID':2,'avatarIDs':[2000,0,0,0,0]}", parties["decks"]![1]);
    }

    [Fact]
    public async Task EachTutorialGrantIsGivenOnce()
    {
        var (tutchn, tutstep) = (1, 720);
        // Each grant is sent twice with the same channel and step, as a device would after losing
        // a reply. The checks at the end count what was given in total.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // The player starts with two cards, so the new one gets slot 3. The second attempt has
            // to answer with that slot again and not with a fourth.
            Assert.Equal(
                3,
                (int)
                    (
                        await Player.Send(
                            21908,
                            new
                            {
                                cdid = 20000,
                                cdlv = 1,
                                tutchn,
                                tutstep,
                            }
                        )
                    )["slid"]!
            );
            await Player.Send(
                21901,
                new
                {
                    gachaDropIDs = new[] { 1, 2, 2 },
                    tutchn,
                    tutstep,
                }
            );
            await Player.Send(
                21912,
                new
                {
                    gifts = Presents([3201, 3202, 3204]),
                    tutchn,
                    tutstep,
                }
            );
        }
        // Slot 1 holds the 3201 from the tutorial's presents. Taking it pays for the first panel
        // later on, and a second try finds the slot gone.
        await Player.Send(
            21911,
            new
            {
                slotIDs = new[] { 1 },
                tutchn,
                tutstep,
            }
        );
        Assert.Equal(
            30400,
            await Player.CodeOf(
                21911,
                new
                {
                    slotIDs = new[] { 1 },
                    tutchn,
                    tutstep,
                }
            )
        );
        // The first panel uses up 100 coins and the one 3201, which leaves too little for panel 2.
        await Player.Send(
            21909,
            new
            {
                slid = 3,
                pnids = new[] { 1 },
                mny = 100,
                tutchn,
                tutstep,
            }
        );
        Assert.Equal(
            30301,
            await Player.CodeOf(
                21909,
                new
                {
                    slid = 3,
                    pnids = new[] { 2 },
                    mny = 100,
                    tutchn,
                    tutstep,
                }
            )
        );

        var home = await Player.Home();
        // The draw of 1, 2, 2 brings card 53000 and two copies of 10000, which the player already
        // has. One copy raises its bloom to 1.
        Assert.Equal([1, 0, 0, 0], Column(home["cardList"], "lmov"));
        // The 1000 coins at the start less 100 for the panel make 900. The 3202 still waits in the
        // box, and the five 3204 come from the copy past full bloom; a repeated grant would show
        // up here as more.
        Assert.Equal((900, 0, 0, 5), ((int)home["mny"]!, Held(home, 3201), Held(home, 3202), Held(home, 3204)));
    }

    [Fact]
    public async Task AScoutConfirmedAgainAnswersWithTheDrawItGaveAndGivesNothing()
    {
        var (tutchn, tutstep) = (1, 1000);
        var first = await Player.Send(
            21901,
            new
            {
                gachaDropIDs = new[] { 1, 2 },
                tutchn,
                tutstep,
            }
        );
        // The cards are noted before the second request, so that the last check can show that it
        // added none.
        int[] held = Column((await Player.Home())["cardList"], "cdid");
        // A device that lost the reply to a restart has drawn anew, and names another draw.
        var again = await Player.Send(
            21901,
            new
            {
                gachaDropIDs = new[] { 2, 2 },
                tutchn,
                tutstep,
            }
        );

        Assert.Equal([53000, 10000], Column(first["dropList"], "cdid"));
        // The second request names 2 and 2, which would mean card 10000 twice. The reply must
        // still list 53000 and 10000, the cards of the draw already given.
        Assert.Equal(Column(first["dropList"], "cdid"), Column(again["dropList"], "cdid"));
        Assert.Equal([53000, 10000], Column(again["limitOverList"], "cdid"));
        Assert.Equal(held, Column((await Player.Home())["cardList"], "cdid"));
    }

    [Fact]
    public async Task TheTutorialGrantsOnlyWhatItsLessonsName()
    {
        // Card 53000 is not the one this lesson gives, and card 20000 is given at level 1, not 80.
        object[] greedy = [new { cdid = 53000, cdlv = 1 }, new { cdid = 20000, cdlv = 80 }];
        foreach (var card in greedy)
            Assert.Equal(30000, await Player.CodeOf(21908, card));
        Assert.Equal(30000, await Player.CodeOf(21910, new { cards = new[] { new { cdid = 53000, cdlv = 80 } } }));
        Assert.Equal(
            30000,
            await Player.CodeOf(21904, new { items = new[] { new { id = 2001, qty = 999 } }, money = 999_999_999 })
        );
        // Drop 1 may come only once in a draw, while 1, 2, 2 is accepted in
        // EachTutorialGrantIsGivenOnce; drop 99 is not in the scout.
        object[] draws = [new { gachaDropIDs = new[] { 1, 1 } }, new { gachaDropIDs = new[] { 99 } }];
        foreach (var draw in draws)
            Assert.Equal(30000, await Player.CodeOf(21901, draw));
        // The first panel of the lesson card's road costs 100 coins and one 3201; nothing else is given.
        Assert.Equal(
            30000,
            await Player.CodeOf(21904, new { items = new[] { new { id = 3201, qty = 1 } }, money = 1000 })
        );
        // These are exactly the panel's costs, so they are granted, and step 1630 is stored along
        // with them.
        var supplies = new
        {
            items = new[] { new { id = 3201, qty = 1 } },
            money = 100,
            tutchn = 1,
            tutstep = 1630,
        };
        var given = await Player.Send(21904, supplies);
        // The same supplies are requested again as the expected value. Equal money in both replies
        // shows that the 100 coins were added once.
        Assert.Equal((int)(await Player.Send(21904, supplies))["money"]!, (int)given["money"]!);
        // The home is kept as text so that one comparison can show that the refused presents
        // changed nothing in it.
        var before = (await Player.Home()).ToJsonString();
        // The lesson gives one each of 3201, 3202 and 3204. The three lists break this with a
        // different type of present, with a second 3204 and with 99 of each.
        object[] presents =
        [
            new[]
            {
                new
                {
                    type = 2,
                    itemID = 0,
                    itemQty = 9999,
                    comment = "",
                },
            },
            Presents([3201, 3202, 3204, 3204]),
            Presents([3201, 3202, 3204], quantity: 99),
        ];
        foreach (var gifts in presents)
            Assert.Equal(
                30000,
                await Player.CodeOf(
                    21912,
                    new
                    {
                        gifts,
                        tutchn = 1,
                        tutstep = 1020,
                    }
                )
            );
        Assert.Equal(before, (await Player.Home()).ToJsonString());

        // Steps 1030 and 401 are lower than the stored 1630. They are accepted but must not move
        // the channel back.
        await Player.Send(21900, new { tutchn = 1, tutstep = 1030 });
        await Player.Send(21900, new { tutchn = 1, tutstep = 401 });
        AssertJson("[{'chn':1,'step':1630}]", (await Player.Login())["tutsteps"]);
    }

    [Fact]
    public async Task TheStoryBeforeThePresentLessonLeavesItsCardInTheBoxOnce()
    {
        object ReadingAt(int step) =>
            new
            {
                type = 10,
                id = 1000,
                choices = None,
                rwditems = None,
                rwdcmus = None,
                tutchn = 1,
                tutstep = step,
            };
        // A missing gift list counts as an empty one, and type 3 picks out the presents that are
        // cards.
        int[] PresentCards(System.Text.Json.Nodes.JsonNode? list) =>
            [.. (list?.AsArray() ?? []).Where(gift => (int)gift!["type"]! == 3).Select(gift => (int)gift!["itid"]!)];

        // Step 1720 comes just before the step that gives the card, so the box must hold no card
        // yet.
        await Player.Send(21906, ReadingAt(1720));
        var before = (await Player.Send(20400))["giftList"];
        Assert.Empty(PresentCards(before));
        // The reading at step 1730 is sent twice, but the box may gain card 30000 only once.
        for (int attempt = 0; attempt < 2; attempt++)
            await Player.Send(21906, ReadingAt(1730));
        var gifts = (await Player.Send(20400))["giftList"];
        Assert.Equal([30000], PresentCards(gifts));
        AssertJson("[{'chn':1,'step':1730}]", (await Player.Login())["tutsteps"]);
    }

    [Fact]
    public async Task ATutorialQuestPaysOnceForItsStartKey()
    {
        var start = await StartQuest(1);
        // The start only checks the stamina; the finish charges it, once for its key.
        Assert.Equal(20 * 60, (int)start["stsc"]!);
        // The result is kept in a variable so that it can be sent again unchanged, and later
        // copied with another quest and key.
        var result = new
        {
            quid = 1,
            key = (int)start["key"]!,
            cl = 1,
            star1 = 1,
            star2 = 0,
            star3 = 1,
            scrrnk = 2,
            fancnt = 500,
            tutchn = 1,
            tutstep = 500,
        };
        var finish = await Player.Send(21907, result);
        // Values are compared in the order of the keys. The device reports 500 for fancnt but the
        // reply has 100, so the reported number is not simply passed through.
        Assert.Equal(
            [2, 5, 1070, 15, 100],
            ((string[])["rnk", "exp", "mny", "fgem", "fancnt"]).Select(key => (int)finish[key]!)
        );
        Assert.Equal([2, 2], Column(finish["cards"], "lv"));
        AssertJson("[{'type':10,'id':2000}]", finish["unlockedStories"]);
        // The key was used up by the first finish, so the same result cannot pay twice.
        Assert.Equal(30000, await Player.CodeOf(21907, result));

        // Quest 200 has a fresh key of its own and is still refused, so a valid key alone does not
        // let a quest finish through the tutorial command.
        var later = await StartQuest(200);
        Assert.Equal(30000, await Player.CodeOf(21907, result with { quid = 200, key = (int)later["key"]! }));
    }

    [Fact]
    public async Task TheSkipGivesWhatTheTutorialStillOwed()
    {
        // Story 1000 is read before the skip, so its 30 jewels are already paid and the skip must
        // not pay them again.
        await Player.Send(20201, Reading(1000));
        Assert.Equal(10000, (int)(await Player.Send(21913, new { type = 2 }))["tutstep"]!);
        var home = await Player.Home();
        // The two starting cards come first, followed by the three that the tutorial's lessons
        // would have given.
        Assert.Equal([10000, 40000, 20000, 53000, 30000], Column(home["cardList"], "cdid"));
        // The 30 of the story read earlier appears once in the sum of 65 jewels; paying it again
        // would give 95.
        Assert.Equal((10 + 20 + 30 + 5, 1), ((int)home["fgem"]!, Held(home, 3204)));
        Assert.Equal(1, Assert.Single(Column((await Player.Send(20800))["questList"], "cl")));

        // Neither a second skip nor a report of the earlier step 400 may change anything, so the
        // whole home is compared as text.
        await Player.Send(21913, new { type = 2 });
        await Player.Send(21900, new { tutchn = 1, tutstep = 400 });
        Assert.Equal(home.ToJsonString(), (await Player.Home()).ToJsonString());
    }
}
