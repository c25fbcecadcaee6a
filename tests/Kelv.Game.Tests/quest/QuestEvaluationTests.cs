/*
 * Tests one result line through a small node tree that carries the child names QuestEvaluation
 * looks up. Each test builds the tree, wraps it, calls the setters and reads the text or fill back
 * from the nodes or the wrapper.
 */
namespace KelvApp.Tests;

public class QuestEvaluationTests : GameTest
{
    static Node Line(bool withUnitAndGauge) =>
        new Node(
            "Line",
            new Node("Label", new Node("Text").With(new Text())),
            new Node("Text", new Node("StatusText").With(new Text())),
            new Node("Bonus").With(new Text()),
            new Node("Rank").With(new Image(), new ImageControl { m_Sprites = new Sprite?[7] }),
            withUnitAndGauge ? new Node("Unit").With(new Text()) : null,
            withUnitAndGauge ? new Node("GaugeFrame", new Node("Gauge").With(new Image())) : null
        ).Spawn();

    [Theory]
    [InlineData(1.2349f, "×1.234")]
    [InlineData(0f, "×0.000")]
    [InlineData(2f, "×2.000")]
    [InlineData(-1f, "")]
    public void A_bonus_is_cut_to_three_places_inside_the_coefficient(float bonus, string shown)
    {
        // The pattern has to be set before SetBonus uses it. Digits are cut, not rounded, so
        // 1.2349 shows 1.234; a negative bonus empties the text, while 0 is still shown.
        SetUtility("coefficient,×{0}");
        var line = new QuestEvaluation(Line(withUnitAndGauge: true), "スコア");

        line.SetBonus(bonus);

        Assert.Equal(shown, line.m_Bonus.Value);
    }

    [Fact]
    public void A_line_without_a_unit_or_gauge_takes_its_value_from_the_status_text()
    {
        var node = Line(withUnitAndGauge: false);
        var line = new QuestEvaluation(node, "ファン");

        line.SetText("1,200", scales: false);
        // With no Unit or Gauge node these calls must pass without effect, and rank 9 lies beyond
        // the seven sprites, so it must not throw either.
        line.SetUnit("人");
        line.SetGauge(1.5f);
        line.SetRank(9);

        Assert.Equal("1,200", node.Get<Text>("Text/StatusText").Value);
        Assert.Equal("ファン", node.Get<Text>("Label/Text").Value);
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.25f, 0.25f)]
    public void The_gauge_is_held_between_empty_and_full(float rate, float fill)
    {
        var node = Line(withUnitAndGauge: true);
        new QuestEvaluation(node, "").SetGauge(rate);

        Assert.Equal(fill, node.Get<Image>("GaugeFrame/Gauge").FillAmount, 3);
    }
}
