namespace KelvApp.Tests;

public sealed class ConcertCastTests
{
    // The positions of an event concert's deck that hold cards, those that its seats have put on stage, and those
    // that then stand in unseen so that every card counts in the score once.
    [Theory]
    [InlineData("1 1 1 1", "0 1", "2 3")]
    [InlineData("1 1 0 1", "0 1", "3")]
    // A hole: the seats put the cards at 0 and 2 on stage, and the card at 2 is not counted a second time.
    [InlineData("1 0 1", "0 2", "")]
    [InlineData("1 0 1 1", "0 2", "3")]
    [InlineData("1 1", "0 1", "")]
    public void EachCardOfTheDeckStandsOnStageOnce(string cards, string seated, string unseen)
    {
        bool[] holdsCard = [.. cards.Split(' ').Select(card => card == "1")];
        int[] onStage = [.. seated.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

        Assert.Equal(unseen, string.Join(' ', Concert.UnseenPositions(holdsCard, onStage)));
    }
}
