/*
 * Checks the timed effects of the training screen by handing them time directly: a petal that
 * flies along a curve, a mark that lives for a set time, and the gauge that counts up to a total.
 * No scene is run, so the results depend only on the steps given.
 */
namespace KelvApp.Tests;

public class TrainingEffectTests
{
    [Fact]
    public void A_petal_waits_then_flies_the_curve_to_its_target_and_ends_after_landing()
    {
        var petal = new CardScene.ParticleSystemEffect(new Node("petal")) { ratio = 5 };
        Vector3 start = new(0, 0, 90),
            target = new(100, 0, 90);
        petal.SetPotition(start, target, new(0, 80, 90), new(100, 80, 90));
        petal.Start();

        petal.Update(0.1f);
        petal.Update(0.1f);
        Assert.Equal(start, petal.obj.Position);

        for (int frame = 0; frame < 3; frame++)
            petal.Update(0.05f);
        // The petal is already at its target but not yet ended; the end is reported by the next
        // update, which leaves the position alone.
        Assert.Equal((target, false), (petal.obj.Position, petal.isEnd));
        petal.Update(0.05f);
        Assert.Equal((target, true), (petal.obj.Position, petal.isEnd));
    }

    /// <summary>
    /// A cubic Bézier curve: at 0.5 the four points weigh 1/8, 3/8, 3/8 and 1/8, so x = 37.5 + 12.5
    /// = 50 and y = 30 + 30 = 60. Values of -1 and 2 are held to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 50, 60)]
    [InlineData(2, 100, 0)]
    public void The_curve_is_held_to_its_ends(float t, float x, float y) =>
        Assert.Equal(
            new Vector3(x, y, 0),
            CardScene.ParticleSystemEffect.GetPoint(new(0, 0, 0), new(0, 80, 0), new(100, 80, 0), new(100, 0, 0), t)
        );

    /// <summary>
    /// An update passes half a second, so a mark of one second outlives the first and goes with the
    /// second, while one of zero seconds goes with the first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(0, 1, true)]
    public void A_timed_mark_goes_once_its_time_has_run_out(float seconds, int updates, bool gone)
    {
        var parent = new Node("Lv");
        var mark = new Node("mark").With(new Animator(new Clip("In", Track.X("", (0, 0), (1, 1)))));
        var effect = CardScene.AnimEffect.CreateAnimation(mark, parent, seconds, 0, 40);
        Assert.Same(parent, mark.Parent);

        for (int frame = 0; frame < updates; frame++)
            effect.Update(0.5f, 1);
        Assert.Equal(gone, effect.m_IsRelease);
    }

    /// <summary>
    /// The values follow 1000 * (1 - (1 - t)²), cut to a whole number: at 0.25 that is 437.5, shown
    /// as 437. Past 1 the total stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 437)]
    [InlineData(0.5f, 750)]
    [InlineData(1, 1000)]
    [InlineData(1.2f, 1000)]
    public void The_practice_gauge_rises_fast_and_settles_into_the_total(float time, int shown) =>
        Assert.Equal(shown, CardScene.GaugeExp(1000, time));
}
