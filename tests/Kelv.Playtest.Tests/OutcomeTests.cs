namespace Kelv.Playtest.Tests;

public sealed class OutcomeTests
{
    /// <summary>A player after the tutorial: two cards, one of them drawn twice, a quest and a present.</summary>
    const string Player = """
        {"TutorialSteps": {"1": 10000}, "FreeGems": 2320, "Money": 18050,
         "Cards": [{"Id": 10000, "Level": 3, "Blooms": 0}, {"Id": 51000, "Level": 1, "Blooms": 1}],
         "Quests": {"4": {"IsCleared": true, "Stars": 5}}, "Gifts": [{"Id": 3201, "Count": 1}]}
        """;

    [Theory]
    // Luck: another card from the scout, another score in the quest, other drops.
    [InlineData("\"Id\": 51000", "\"Id\": 91000", true)]
    [InlineData("\"Stars\": 5", "\"Stars\": 7", true)]
    [InlineData("\"Money\": 18050", "\"Money\": 17230", true)]
    // No luck: a card or a present granted twice, a step or jewels lost, a quest not cleared.
    [InlineData("\"Blooms\": 1}", "\"Blooms\": 2}", false)]
    [InlineData("\"Count\": 1", "\"Count\": 2", false)]
    [InlineData("10000}", "1800}", false)]
    [InlineData("2320", "2220", false)]
    [InlineData("true", "false", false)]
    public void TheLedgerOfATutorialIgnoresOnlyLuck(string fact, string other, bool isAlike)
    {
        string[] ledger = Outcome.Ledger(Outcome.Of(Player));
        string[] changed = Outcome.Ledger(Outcome.Of(Player.Replace(fact, other)));
        Assert.NotEqual(Player, Player.Replace(fact, other));
        var difference = Record.Exception(() => Outcome.Compare(ledger, changed));
        Assert.Equal(isAlike, difference is null);
    }

    [Fact]
    public void ACardMoreIsSeen()
    {
        string more = Player.Replace("\"Cards\": [", "\"Cards\": [{\"Id\": 23000, \"Blooms\": 0}, ");
        Assert.Throws<PlaytestException>(() =>
            Outcome.Compare(Outcome.Ledger(Outcome.Of(Player)), Outcome.Ledger(Outcome.Of(more)))
        );
    }

    /// <summary>The same player before and after a walk date, 10 jewels, and another story.</summary>
    [Theory]
    [InlineData("\"6000010100\": {\"IsRead\": true}", 2330, true)]
    [InlineData("\"6000010100\": {\"IsRead\": false}", 2320, true)]
    // The date read without its jewels, or given them twice; a story that no card opens.
    [InlineData("\"6000010100\": {\"IsRead\": true}", 2320, false)]
    [InlineData("\"6000010100\": {\"IsRead\": true}", 2340, false)]
    [InlineData("\"4000\": {\"IsRead\": true}", 2320, false)]
    public void AWalkDateThatTheScoutsMembersOpenedIsLuck(string story, int jewels, bool isAlike)
    {
        Dictionary<long, int> walkDates = new() { [6000010100] = 10, [6000020100] = 10 };
        string before = Player.Replace("\"Quests\"", "\"Stories\": {\"1000\": {\"IsRead\": true}}, \"Quests\"");
        string after = Player
            .Replace("2320", jewels.ToString())
            .Replace("\"Quests\"", $"\"Stories\": {{\"1000\": {{\"IsRead\": true}}, {story}}}, \"Quests\"");
        var difference = Record.Exception(() =>
            Outcome.Compare(Outcome.Ledger(Outcome.Of(before), walkDates), Outcome.Ledger(Outcome.Of(after), walkDates))
        );
        Assert.Equal(isAlike, difference is null);
    }

    [Fact]
    public void TheSampleGamesWalkDatesAreKnown() =>
        Assert.Contains(
            "/FreeGems less walk dates = 2320",
            Outcome.Ledger(
                Outcome.Of(
                    Player
                        .Replace("2320", "2330")
                        .Replace("\"Quests\"", "\"Stories\": {\"6000030100\": {\"IsRead\": true}}, \"Quests\"")
                )
            )
        );
}
