/*
 * Follows a practice from its party through its start and its end to its rewards, and checks the
 * new marks of costumes. Commands 21321 and 21322 save and read the parties, 21323 starts a
 * practice, 21324 collects it, 21325 shortens it and 21326 calls it off. Tests call GatherParty
 * first, because a start needs a full party of owned members. Time comes from Clock, which a test
 * moves by hand; status is 0 with no practice and 2 once one has ended.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class PracticeTests : ServerTest
{
    const int Refused = 30000;

    /// <summary>Five members, through the cards that the tutorial hands out when it is skipped.</summary>
    async Task GatherParty() => await Player.Send(21913, new { type = 2 });

    /// <summary>
    /// An active value of 0 keeps the party chosen before, and a 0 among the avatars is an empty
    /// place.
    /// </summary>
    static object Party(int active, int deck, params int[] avatars) =>
        new { acdkid = active, decks = new[] { new { deckID = deck, avatarIDs = avatars } } };

    [Fact]
    public async Task APracticeRunsOnTheServersClock_AndIsCollectedOnceItHasEnded()
    {
        await GatherParty();
        var parties = await Player.Send(21322);
        Assert.Equal(10, parties["decks"]!.AsArray().Count);
        AssertJson("{'deckID':1,'avatarIDs':[1001,1003,1004,1005,2000]}", parties["decks"]![0]);
        var state = await Player.Send(21320);
        Assert.Equal(0, (int)state["status"]!);
        AssertJson(
            "[[1],[],[]]",
            new JsonArray([
                .. new[] { "practiceMenu", "charaData", "practiceCampaignList" }.Select(key => state[key]!.DeepClone()),
            ])
        );

        // Menu 2 opens only after the first practice has been collected, as the last check of this
        // test shows.
        Assert.Equal(Refused, await Player.CodeOf(21323, new { menuid = 2 }));
        long start = Clock.Now.ToUnixTimeSeconds();
        var started = await Player.Send(21323, new { menuid = 1 });
        // Menu 1 lasts 1800 seconds, counted from the server's clock, so collecting straight after
        // the start is refused.
        Assert.Equal((start, start + 1800), ((long)started["startdt"]!, (long)started["enddt"]!));
        Assert.Equal(Refused, await Player.CodeOf(21324));

        // Hours later, with the game closed all the while.
        Clock.Now = Clock.Now.AddHours(3);
        await Restart();
        Assert.Equal(2, (int)(await Player.Send(21320))["status"]!);
        var result = await Player.Send(21324);
        Assert.Equal(2, (int)result["eft"]!);
        Assert.Equal(4, result["bonuses"]!.AsArray().Count);
        Assert.Equal((150, 7), ((int)result["rwdmny"]!, (int)result["afbgmexp"]!));
        // Member 1 reaches level 2, the cap, and shows no experience, while member 3 stays at
        // level 1 with 90.
        AssertJson("{'id':1,'lv':2,'exp':0,'maxlv':2}", result["charaData"]![0]);
        AssertJson("{'id':3,'lv':1,'exp':90,'maxlv':2}", result["charaData"]![1]);
        Assert.Equal(Refused, await Player.CodeOf(21324));
        AssertJson("[1,2]", (await Player.Send(21320))["practiceMenu"]);
    }

    [Fact]
    public async Task APartyHoldsOwnedMembersOnce_AndTimeItemsShortenOnlyARunningPractice()
    {
        await GatherParty();
        // Three separate faults: the same member twice, four places where five are needed, and
        // party 11 when there are ten.
        Assert.Equal(Refused, await Player.CodeOf(21321, Party(0, 3, 1001, 1001, 0, 0, 0)));
        Assert.Equal(Refused, await Player.CodeOf(21321, Party(0, 3, 1001, 0, 0, 0)));
        Assert.Equal(Refused, await Player.CodeOf(21321, Party(0, 11, 1001, 0, 0, 0, 0)));
        var parties = await Player.Send(21321, Party(0, 3, 1001, 0, 0, 0, 0));
        Assert.Equal(1, (int)parties["acdkid"]!);
        AssertJson("{'deckID':3,'avatarIDs':[1001,0,0,0,0]}", parties["decks"]![2]);

        // Party 3 has a single member, so a practice cannot start while it is active. Making party
        // 1 active again restores the full party for the start that follows.
        await Player.Send(21321, Party(3, 3, 1001, 0, 0, 0, 0));
        Assert.Equal(Refused, await Player.CodeOf(21323, new { menuid = 1 }));
        await Player.Send(21321, Party(1, 3, 1001, 0, 0, 0, 0));

        var items = new { items = new[] { new { id = 5001, qty = 1 } } };
        Assert.Equal(Refused, await Player.CodeOf(21325, items));
        var started = await Player.Send(21323, new { menuid = 1 });
        var shortened = await Player.Send(21325, items);
        // The clock stands still, so an end equal to the start means that one item finished the
        // practice at once.
        Assert.Equal((2, (long)started["startdt"]!), ((int)shortened["status"]!, (long)shortened["enddt"]!));
        AssertJson("[{'id':5001,'qty':1}]", shortened["items"]);

        Assert.Equal(2, (int)(await Player.Send(21324))["eft"]!);
        // Calling off needs a running practice: the first 21326 brings the status back to 0, and
        // the second finds nothing to stop.
        await Player.Send(21323, new { menuid = 1 });
        await Player.Send(21326);
        Assert.Equal(0, (int)(await Player.Send(21320))["status"]!);
        Assert.Equal(Refused, await Player.CodeOf(21326));
    }

    [Fact]
    public async Task TriedCostumesLoseTheirNewMarks_WhateverTheListRepeats()
    {
        async Task<int[]> NewCostumes() =>
            [.. (await Player.Send(21500))["avatarNewList"]!.AsArray().Select(id => (int)id!)];

        await GatherParty();
        Assert.Contains(1003, await NewCostumes());
        // The 0 and the repeated 1003 must not keep the valid id from being cleared.
        await Player.Send(21502, new { avatarClearNewList = new[] { 0, 1003, 1003 } });
        Assert.DoesNotContain(1003, await NewCostumes());
    }
}
