namespace KelvApp.Tests;

public sealed class FormationSlotTests : WidgetTest
{
    /// <summary>The slot's trust bar stands in its gauge and is seen filled at the top level, empty above it.</summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    public void TheTrustBarOfALiveSlotShowsItsFill(int level, int maxLevel, bool isFull)
    {
        var deck = Templates.Get("Prefab/Formation/LiveDeck").Instantiate(Show());
        var slot = new FormationEdit.LiveDeckSlot(deck.Get("1"), null).SetTrustGauge(level, maxLevel, 1);
        var bar = deck.Get("1/Button/Status/TrustGauge/Bar");
        Assert.Same(bar.Get<Image>(), slot.m_TrustGaugeBar);
        Step();
        using var shot = App.Screenshot();
        var middle = PointOf(bar);
        // The camera counts upwards from the bottom, the picture downwards from the top.
        var pixel = shot.GetPixel((int)middle.X, shot.Height - (int)middle.Y);
        Assert.Equal(isFull, pixel is { R: > 0.7f, G: < 0.5f });
    }
}
