namespace KelvApp.Tests;

public sealed class BattleResultLayoutTests : ScreenTest
{
    [Fact]
    public void AFirstPageWithoutDropsKeepsItsFixedRewardsInTheirOwnRow()
    {
        var result = CurrentScene.CreateSubScene<BattleResult>();
        var page = result.Get("UICanvas/Page1");
        page.SetActive(true);
        var window = page.Get("Reward/Window/DropPage1");
        Step();
        var topLeft = window.Get("Item1").WorldCorners()[1];
        var seventh = window.Get("Item7").WorldCorners()[1];

        // The first six slots belong to drops; with none they stay empty and the fixed rewards keep the second row.
        foreach (int number in Enumerable.Range(1, 6))
            window.Get($"Item{number}").SetActive(false);
        foreach (int number in Enumerable.Range(9, 4))
            window.Get($"Item{number}").SetActive(false);
        Step();
        Assert.Equal(seventh, window.Get("Item7").WorldCorners()[1]);
        Assert.Equal(topLeft.X, seventh.X);
        Assert.True(seventh.Y < topLeft.Y);
    }
}
