namespace KelvApp.Tests;

public class QuestDetailPartsTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.5, 0.5)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void The_easing_curve_is_pinned_at_its_ends_and_middle(float x, float expected) =>
        Assert.Equal(expected, QuestDetail.BSplineCurve(x), 5);

    [Fact]
    public void The_easing_curve_rises_smoothly_through_the_middle()
    {
        Assert.Equal(4 - 0.75 - 2 * Math.Sqrt(2.5), QuestDetail.BSplineCurve(0.25f), 4);
        var samples = Enumerable.Range(0, 101).Select(i => QuestDetail.BSplineCurve(i / 100f)).ToList();
        Assert.True(samples.Zip(samples.Skip(1)).All(pair => pair.Second >= pair.First));
        Assert.Equal(QuestDetail.BSplineCurve(0.4999f), QuestDetail.BSplineCurve(0.5001f), 2);
    }

    // A prediction gauge of 200 units: power over the S threshold fills it, B over S places the mark.
    [Theory]
    [InlineData(3000, 6000, 1500, 0.5f, 50)]
    [InlineData(9000, 6000, 7000, 1, 200)]
    // A threshold of 0 makes any power a full gauge and puts the mark at the end; only 0 over 0 leaves both at 0.
    [InlineData(3000, 0, 2000, 1, 200)]
    [InlineData(0, 0, 0, 0, 0)]
    public void A_prediction_gauge_fills_by_its_threshold(float power, float s, float b, float fill, float markX)
    {
        var mark = new Node("Mark");
        var gauge = new Node("Bar", mark).Sized(200, 20).With<Image>();

        QuestDetail.SetPredictionGauge(gauge.Get<Image>(), mark, QuestDetail.Ratio(power, s), QuestDetail.Ratio(b, s));

        Assert.Equal((fill, markX), (gauge.Get<Image>().FillAmount, mark.AnchoredPosition.X));
    }

    static RewardBase Drop(int item) => new() { item_id = item, item_num = 1 };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(13, 3)]
    public void Drops_page_by_six(int drops, int pages)
    {
        var map = QuestDetail.DropPages([.. Enumerable.Range(1, drops).Select(Drop)]);

        Assert.Equal(drops == 0 ? 0 : 6, map.Count);
        Assert.All(map.Values, slot => Assert.Equal(pages, slot.Count));
    }

    [Fact]
    public void The_second_page_of_seven_drops_shows_only_the_first_slot()
    {
        var map = QuestDetail.DropPages([.. Enumerable.Range(1, 7).Select(Drop)]);

        Assert.Equal([1, 7], map[0].Select(row => row?.item_id));
        Assert.Equal([2, null], map[1].Select(row => row?.item_id));
        Assert.All(Enumerable.Range(1, 5), slot => Assert.Null(map[slot][1]));
    }

    [Theory]
    // A bonus of 0 or less keeps its plain value; with one, the value fades out after half the cycle.
    [InlineData(0, 0.7f, 1)]
    [InlineData(5, 0.2f, 1)]
    [InlineData(5, 0.5f, 1)]
    [InlineData(5, 0.55f, 0.5f)]
    [InlineData(5, 0.7f, 0)]
    [InlineData(5, 0.95f, 0.5f)]
    public void A_supporter_value_cross_fades_with_its_bonus(int bonus, float phase, float valueAlpha) =>
        Assert.Equal(valueAlpha, SupportUserList.SupportUserScrollNode.PowerupAlpha(bonus, phase), 3);
}
