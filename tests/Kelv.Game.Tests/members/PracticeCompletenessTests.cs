namespace KelvApp.Tests;

/// <summary>The completeness gauge of the music on the practice party screen.</summary>
public class PracticeCompletenessTests
{
    [Theory]
    [InlineData(30, 120, 0.25f)]
    [InlineData(120, 120, 1f)]
    [InlineData(500, 120, 1f)]
    [InlineData(0, 120, 0f)]
    // A music without a maximum is full as soon as anything is recorded, and empty before.
    [InlineData(7, 0, 1f)]
    [InlineData(0, 0, 0f)]
    public void TheGaugeFillsTheRecordedShareUpToFull(int exp, int maxExp, float expected) =>
        Assert.Equal(expected, FreePractice.EditView.CompletenessRate(exp, maxExp), 5);
}
