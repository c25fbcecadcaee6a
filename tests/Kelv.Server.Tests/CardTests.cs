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

        await Restart();
        var cards = (await Player.Send(20000))["cardList"]!.AsArray();
        Assert.All(cards, card => Assert.Equal((1, 0), ((int)card!["thmnum"]!, (int)card["eskid1"]!)));
        AssertJson("[]", (await Player.Send(21400))["skillItemList"]);
    }
}
