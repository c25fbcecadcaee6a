namespace KelvApp.Tests;

/// <summary>Every way by which a reply hands the player cards leaves out one that the tables lack, and keeps the rest.</summary>
public sealed class CardIntakeTests : ModelTest
{
    const int Unknown = 999;

    static readonly Dictionary<string, Action<UserData>> Intakes = new()
    {
        ["the card list"] = player =>
            player.LoadCardListDB(Reply($"{{'cardList':[{{'slid':7,'cdid':{Unknown}}},{{'slid':3,'cdid':11}}]}}")),
        ["the tutorial draw's confirmation"] = _ =>
            new Gacha3.DrawReply().ApplyTutorialReply(
                Reply(
                    $"{{'limitOverList':[{{'slid':7,'cdid':{Unknown},'aflmov':1}},{{'slid':3,'cdid':11,'aflmov':1}}]}}"
                )
            ),
        // The tutorial's first card and a present received come one at a time, into the slot the server gave.
        ["a card into its slot"] = player =>
        {
            Assert.Equal(1, player.GetCard(7, Unknown));
            Assert.Equal(0, player.GetCard(3, 11));
        },
        ["a card into the first free slot"] = player =>
        {
            Assert.Equal(UserData.GetCardRes.ERR, player.GetCard(Unknown));
            Assert.Equal(UserData.GetCardRes.GET, player.GetCard(11));
        },
    };

    [Theory]
    [InlineData("the card list")]
    [InlineData("the tutorial draw's confirmation")]
    [InlineData("a card into its slot")]
    [InlineData("a card into the first free slot")]
    public void ACardThatTheTablesLackIsLeftOut(string intake)
    {
        using var log = new CapturedLog();
        App.Host.DebugMode = true;
        Intakes[intake](Player);

        Assert.Equal([11], Player.haveCard.Values.Select(card => card.card_id));
        Assert.Null(Player.GetCardStatus(Unknown));
        Assert.Contains($"{Unknown}", log.Text);
    }
}
