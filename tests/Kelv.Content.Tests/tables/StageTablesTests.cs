namespace Kelv.Content.Tests;

public sealed class StageTablesTests
{
    // A figure is about 130 units wide and its head about 120 tall: a face behind shows when it stands half a
    // figure aside or a head higher.
    const int HalfFigure = 100;
    const int HeadHeight = 120;

    [Fact]
    public void NoMemberOfTheOrchestraStandsRightBehindAnother()
    {
        var seats = Enumerable.Range(0, StageTables.Places).Select(StageTables.OrchestraSpot).ToList();
        Assert.Equal(seats.Count, seats.Distinct().Count());
        foreach (var (a, i) in seats.Select((seat, i) => (seat, i)))
        foreach (var b in seats.Skip(i + 1))
            if (Math.Abs(a.Y - b.Y) < HeadHeight)
                Assert.True(Math.Abs(a.X - b.X) >= HalfFigure, $"{a} hides {b}");
    }

    [Fact]
    public void TheFrontRowLeavesTheMiddleToTheConductor()
    {
        var front = Enumerable.Range(0, StageTables.Places).Select(StageTables.OrchestraSpot).Where(s => s.Y == -200);
        Assert.All(front, seat => Assert.True(Math.Abs(seat.X) >= HalfFigure));
    }
}
