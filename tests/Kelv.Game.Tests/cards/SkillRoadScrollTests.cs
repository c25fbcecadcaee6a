/*
 * Checks the skill road's automatic scrolling as plain arithmetic, without a scene. SetInit fixes
 * the measures, SetScroll starts a move to a column or by a distance, and Advance steps that move
 * and returns the position from 0 to 1, or null when none is running.
 */
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

public class SkillRoadScrollTests
{
    /// <summary>Ten columns of 164 with margins of 12 in a view of 1000: 1664 of content, 664 to scroll.</summary>
    static SkillRoadUi.AutoScrollData Board()
    {
        var data = new SkillRoadUi.AutoScrollData();
        data.SetInit(1000, 164, 10, 24, Padding.Sides(12, 0), 0);
        return data;
    }

    /// <summary>
    /// Column 6 worked through: 164 * 6 + 12 = 996, less one and a half columns (246) and half the
    /// view (500), leaves 250, and 250 / 664 is about 0.377.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(0, 0f)]
    [InlineData(6, (164 * 6 + 12 - 1.5f * 164 - 500) / 664f)]
    [InlineData(10, 1f)]
    [InlineData(30, 1f)]
    public void A_column_scroll_clamps_the_column_and_lands_at_once_on_a_long_step(int column, float target)
    {
        var data = Board();

        data.SetScroll(column, 0.1f, 0.5f);
        float? landed = data.Advance(1);

        Assert.Equal(target, landed!.Value, 4);
        Assert.False(data.isMoveFlag_);
        Assert.Null(data.Advance(1));
    }

    [Fact]
    public void A_page_moves_by_its_distance_eased_and_does_nothing_at_the_end_it_moves_towards()
    {
        var data = Board();

        Assert.True(data.SetScroll(332f, 0.3f, 0.2f));
        // A distance of 332 is half of the 664 to scroll, so the move runs from 0.2 to 0.7.
        // Halfway through its 0.3 seconds the sine ease has covered about 0.707 of it, giving
        // 0.554.
        Assert.Equal(0.2f + 0.5f * MathF.Sin(MathF.PI / 4), data.Advance(0.15f)!.Value, 4);
        Assert.Equal(0.7f, data.Advance(0.15f)!.Value, 4);

        Assert.False(data.SetScroll(870f, 0.3f, 0.995f));
        Assert.False(data.SetScroll(-870f, 0.3f, 0.005f));
        Assert.False(data.isMoveFlag_);
    }

    [Fact]
    public void A_board_that_fits_its_view_stays_at_its_left_end()
    {
        var data = new SkillRoadUi.AutoScrollData();
        // Three columns make 3 * 164 + 24 = 516, less than the view, so there is nothing to
        // scroll.
        data.SetInit(1000, 164, 3, 24, Padding.Sides(12, 0), 0);

        data.SetScroll(3, 0.1f, 0);

        Assert.Equal(0f, data.Advance(1)!.Value);
        Assert.False(data.SetScroll(870f, 0.3f, 0));
    }
}
