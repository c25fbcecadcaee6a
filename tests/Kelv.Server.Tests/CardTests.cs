/*
 * Covers a card's picture (20015), its skill sockets (20011) and its highest level, as the card
 * list of command 20000 shows them. One test sends changes that must be refused and restarts the
 * server to see what was kept. The other swaps in small tables to see which limit-over rows a card
 * follows.
 */
namespace Kelv.Server.Tests;

public sealed class CardTests : ServerTest
{
    [Fact]
    public async Task APictureOrSkillItemThatThePlayerLacksIsRefusedAndChangesNothing()
    {
        await Player.Login();
        Assert.Equal(30000, await Player.CodeOf(20015, new { slid = 1, thmnum = 2 }));
        Assert.Equal(
            30000,
            await Player.CodeOf(
                20011,
                new
                {
                    slotID = 1,
                    socketID = 1,
                    skillID = 5,
                }
            )
        );
        // Skill 0 is accepted for slot 1 below, so this refusal is due to slot 99.
        Assert.Equal(
            30000,
            await Player.CodeOf(
                20011,
                new
                {
                    slotID = 99,
                    socketID = 1,
                    skillID = 0,
                }
            )
        );
        // The same two commands go through with picture 1 and an empty socket, so the refusals
        // above come from the values sent.
        await Player.Send(20015, new { slid = 1, thmnum = 1 });
        await Player.Send(
            20011,
            new
            {
                slotID = 1,
                socketID = 1,
                skillID = 0,
            }
        );

        // Reading the cards after a restart checks what was stored, not what the running server
        // holds in memory.
        await Restart();
        var cards = (await Player.Send(20000))["cardList"]!.AsArray();
        Assert.All(cards, card => Assert.Equal((1, 0), ((int)card!["thmnum"]!, (int)card["eskid1"]!)));
        AssertJson("[]", (await Player.Send(21400))["skillItemList"]);
    }

    [Fact]
    public async Task ACardWithoutALimitOverTypeOfItsOwnGrowsByTheRowsOfItsRarity()
    {
        await RestartWithTables(
            new Dictionary<string, string>
            {
                ["csv/card"] = "card_id,chara_id,rarity,limit_over_count,limit_over_type\n10000,1,1,1,\n40000,4,1,1,2",
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n0,0,9\n1,0,5\n2,0,7",
            }
        );

        var cards = (await Player.Send(20000))["cardList"]!.AsArray();

        // Card 10000 has an empty type and takes the row of its rarity 1, so 5; reading the empty
        // type as 0 would give 9. Card 40000 names type 2 and gets 7.
        Assert.Equal(
            [(10000, 5), (40000, 7)],
            cards.Select(card => ((int)card!["cdid"]!, (int)card["mxlv"]!)).Order().ToArray()
        );
    }
}
