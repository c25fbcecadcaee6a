/*
 * Checks the new marks of posters through commands 23300 and 23301, and trust rewards and voices
 * through 21702 and 20012. The tests that give a gift first restart the server with small tables
 * of their own, so that one gift has a known effect. They then call GiveTrustItemToTheFirstCard
 * and read the granted ids from its reply.
 */
namespace Kelv.Server.Tests;

/// <summary>What the member hub asks of the server: the posters, and a member's trust rewards.</summary>
public sealed class MemberHubTests : ServerTest
{
    [Fact]
    public async Task APostersNewMarkGoesWhenTheMarksAreClearedAndTheHomeCountsIt()
    {
        var posters = await Player.Send(23300, new { });
        AssertJson("[1]", posters["posterList"]);
        AssertJson("[1]", posters["newList"]);
        Assert.Equal(1, (int)(await Player.Home())["newposternum"]!);

        // The id list is empty, so isAll alone has to clear the marks.
        await Player.Send(23301, new { posterClearNewList = Array.Empty<int>(), isAll = true });
        AssertJson("[]", (await Player.Send(23300, new { }))["newList"]);
        Assert.Equal(0, (int)(await Player.Home())["newposternum"]!);
    }

    [Fact]
    public async Task AMembersVoicesAreAllToHearAndNoRewardIsTakenBeforeAGift()
    {
        var rewards = await Player.Send(21702, new { crid = 1 });
        AssertJson("[{'id':101,'opn':1},{'id':102,'opn':1}]", rewards["voiceList"]);
        AssertJson("[{'id':1,'opn':0},{'id':2,'opn':0}]", rewards["rewardList"]);
        AssertJson("[]", rewards["storyList"]);
        // Member 99 is unknown; the test asks only for some failure and leaves the code open.
        Assert.NotEqual(0, await Player.CodeOf(21702, new { crid = 99 }));
    }

    [Theory]
    [InlineData("0", "[1]")]
    [InlineData("", "[1]")]
    [InlineData("1", "[1]")]
    [InlineData("-1", "[]")]
    public async Task ATrustCapOfNoneOrZeroHoldsBackNoReward(string cap, string given)
    {
        // The item is worth no points and the experience table has no rows, so the cases differ
        // only in the cap. An empty cap, 0 and 1 let reward 1 through, and -1 holds it back.
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/item"] = "id,item_type,nexus_point\n2001,7,0",
                ["csv/chara_trust_cap"] = $"id,chara_id,trust_lv_cap\n1,1,{cap}",
                ["csv/card_trust_exp"] = "type,lv,next",
            }
        );
        var gift = await GiveTrustItemToTheFirstCard();

        AssertJson(given, gift["rcvcrtstrwdids"]);
    }

    [Fact]
    public async Task ATrustRewardOrVoiceComesOnlyOnceItIsReleased()
    {
        // A start_date names a row of csv/implementation: 5 lies in the future, 6 in the past, and
        // 0 stands for no date to wait for.
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/implementation"] = "id,date\n5,2099-01-01 00:00:00\n6,2023-01-01 00:00:00",
                ["csv/card"] =
                    "card_id,chara_id,rarity,limit_over_count,initial_trust_lv_max\n10000,1,1,1,5\n40000,4,1,1,5",
                ["csv/item"] = "id,item_type,nexus_point\n2001,7,1",
                ["csv/card_trust_exp"] = "type,lv,next\n0,2,1",
                ["csv/chara_trust_reward"] =
                    "id,chara_id,trust_lv,dia,item_id,item_qty,start_date\n1,1,1,10,0,0,5\n2,1,1,10,0,0,6\n3,1,2,5,0,0,0",
                ["csv/chara_voice_list"] = "id,chara_id,param_a,voice_id,start_date\n101,1,2,1,0\n102,1,2,2,5",
            }
        );
        var gift = await GiveTrustItemToTheFirstCard();

        // One point is enough for level 2, so the rewards of levels 1 and 2 fall due in the same
        // gift. Reward 1 and voice 102 wait for date 5 and stay out.
        Assert.Equal(2, (int)gift["tlv"]!);
        AssertJson("[2,3]", gift["rcvcrtstrwdids"]);
        AssertJson("[101]", gift["unlockedVoiceIDs"]);
    }

    /// <summary>Gives card 10000 one of item 2001, the trust item of these tables.</summary>
    async Task<System.Text.Json.Nodes.JsonNode> GiveTrustItemToTheFirstCard()
    {
        // The gift command takes the card's slot and not its card id, so the slot is looked up
        // first.
        var cards = (await Player.Send(20000))["cardList"]!.AsArray();
        int slot = (int)cards.First(card => (int)card!["cdid"]! == 10000)!["slid"]!;
        return await Player.Send(
            20012,
            new
            {
                slid = slot,
                itid = 2001,
                itqty = 1,
            }
        );
    }
}
