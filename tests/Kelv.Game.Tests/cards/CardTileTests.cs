/*
 * Checks the parts of a card tile: the badge whose bonus pills take turns, the cross-fade between
 * a value and its bonus, and the number, star and trust displays. Badge tests set values by kind
 * and call Show with a point in time, then read the opacity of the pills through Alphas. The other
 * tests call the tile's methods directly, and the trust bar is judged by a pixel of a rendered
 * frame.
 */
using static KelvApp.IconBonusValue;

namespace KelvApp.Tests;

public class CardTileTests : WidgetTest
{
    IconBonusValue Badge()
    {
        var canvas = Show(IconBonusValue.Template());
        return canvas.Get<IconBonusValue>("IconBonusValue");
    }

    /// <summary>
    /// Follows the order of m_BonusTypeList: special attack, drop, coin, status. Rounding to two
    /// places keeps float noise out of the exact comparisons.
    /// </summary>
    static float[] Alphas(IconBonusValue badge) =>
        [.. badge.m_BonusTypeList.Select(type => MathF.Round(badge.m_BonusDict[type].Alpha, 2))];

    [Fact]
    public void TwoBonusesTakeTurnsAndAloneOneStays()
    {
        var badge = Badge();
        badge.Show(1);
        Assert.Equal([0f, 0, 0, 0], Alphas(badge));

        // A lone bonus has nothing to alternate with and stays opaque even at 3.1, a time by which
        // a second bonus would have taken over.
        badge.SetValue(BonusType.SpecialAttack, 20);
        badge.Show(3.1f);
        Assert.Equal([1f, 0, 0, 0], Alphas(badge));

        badge.SetValue(BonusType.CoinUp, 10);
        badge.Show(1);
        Assert.Equal([1f, 0, 0, 0], Alphas(badge));
        // The time is absolute and not added up. At 2 the two pills are halfway through their
        // change, and at 2.25 the second one stands alone.
        badge.Show(2);
        Assert.Equal([0.5f, 0, 0.5f, 0], Alphas(badge));
        badge.Show(2.25f);
        Assert.Equal([0f, 0, 1, 0], Alphas(badge));
        Assert.Equal("20%", badge.m_BonusDict[BonusType.SpecialAttack].m_TextList[4].Value);
    }

    [Fact]
    public void APillIsBuiltWithItsKindsFirstValueAndTakesItsKindsPlace()
    {
        var badge = Badge();
        // Zero for a kind that has no pill yet builds none.
        badge.SetValue(BonusType.DropPlus, 0);
        badge.Show(1);
        Assert.Empty(badge.Node.Children);

        badge.SetValue(BonusType.StatusUp, 5);
        badge.SetValue(BonusType.DropPlus, 2);
        badge.SetValue(BonusType.SpecialAttack, 30);
        // The values were set in the reverse order, so the pills must have been inserted at the
        // place of their kind, not appended.
        Assert.Equal(["SpecialAttack", "DropPlus", "StatusUp"], badge.Node.Children.Select(pill => pill.Name));
        Assert.Equal("+2", badge.m_BonusDict[BonusType.DropPlus].m_TextList[4].Value);

        // Once built, a pill outlives a zero: its text becomes "+0" and the node stays among the
        // three.
        badge.SetValue(BonusType.DropPlus, 0);
        Assert.Equal("+0", badge.m_BonusDict[BonusType.DropPlus].m_TextList[0].Value);
        Assert.Equal(3, badge.Node.Children.Count);
    }

    [Fact]
    public void AKindSetToNothingWhileOthersCycleIsHidden()
    {
        var badge = Badge();
        badge.SetValue(BonusType.SpecialAttack, 20);
        badge.SetValue(BonusType.DropPlus, 3);
        badge.SetValue(BonusType.CoinUp, 10);
        badge.Show(1);
        Assert.Equal(1f, badge.m_BonusDict[BonusType.SpecialAttack].Alpha);
        Assert.Equal("+3", badge.m_BonusDict[BonusType.DropPlus].m_TextList[0].Value);

        // The pill was opaque a moment ago. Two kinds go on cycling without it, so its opacity has
        // to be cleared explicitly or it would stay on top of them.
        badge.SetValue(BonusType.SpecialAttack, 0);
        badge.Show(5);
        Assert.Equal(0f, badge.m_BonusDict[BonusType.SpecialAttack].Alpha);
    }

    /// <summary>
    /// With a bonus the value is opaque up to phase 0.5, both are half visible at 0.55, the bonus
    /// stands alone at 0.6, and at 0.95 the value is halfway back. Without a bonus the value stays
    /// at 1 throughout, as at 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0f, 1, 0)]
    [InlineData(5, 0.25f, 1, 0)]
    [InlineData(5, 0.5f, 1, 0)]
    [InlineData(5, 0.55f, 0.5f, 0.5f)]
    [InlineData(5, 0.6f, 0, 1)]
    [InlineData(5, 0.95f, 0.5f, 0.5f)]
    [InlineData(0, 0.7f, 1, 0)]
    public void ValuesCrossFadeWithTheirBonus(int bonus, float phase, float value, float shown)
    {
        var (valueAlpha, bonusAlpha) = Node_card.NodeCardOne.PowerupAlphas(bonus, phase);
        Assert.Equal(value, valueAlpha, 3);
        Assert.Equal(shown, bonusAlpha, 3);
    }

    [Fact]
    public void TilesShowLongValuesSmallerAndStarsOnlyWhenShown()
    {
        var row = new Node_card(Show(Node_card.RowTemplate()).Get("Node_card"));
        var tile = row.nodes[0];
        // Five digits drop the font from 18 to 15, while 9999 is the largest number that keeps the
        // full size.
        tile.SetStatusMelody(10000);
        tile.SetStatusRhythm(9999);
        Assert.Equal(("10,000", 15f), (tile.Melody!.Value, tile.Melody.FontSize));
        Assert.Equal(18f, tile.Rhythm!.FontSize);

        tile.SetLimitDraw(false);
        tile.SetLimitDrawZero();
        Assert.All(tile.Limits, star => Assert.Equal(0, star.m_Index));
        Assert.Equal("", Node_card.NodeCardOne.RarityLabel(5));
    }

    /// <summary>
    /// Only a level equal to the maximum counts as full; 11 of 10 must not show the heart's colour.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    public void TheTrustBarShowsItsFillInTheHeartsColour(int level, int maxLevel, bool isFull)
    {
        var canvas = Show(Node_card.TileTemplate("Tile"));
        var tile = new Node_card.NodeCardOne(canvas.Get("Tile"), Node_card.NodeCardOne.NodeType._3_1);
        tile.SetTrustGaugeDraw(true);
        tile.SetTrustGauge(level, maxLevel, 1);
        // A frame has to run with the new gauge before the screenshot can show it.
        Step();
        using var shot = App.Screenshot();
        var middle = PointOf(canvas.Get("Tile/TrustGauge/Bar"));
        // The camera counts upwards from the bottom, the picture downwards from the top.
        var pixel = shot.GetPixel((int)middle.X, shot.Height - (int)middle.Y);
        Assert.Equal(isFull, pixel is { R: > 0.7f, G: < 0.5f });
    }
}
