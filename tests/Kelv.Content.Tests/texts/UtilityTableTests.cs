namespace Kelv.Content.Tests;

public class UtilityTableTests
{
    [Theory]
    [InlineData("farewell,", "the key 'farewell' has no wording")]
    [InlineData("farewell,farewell", "the key 'farewell' has no wording")]
    [InlineData("greeting,やあ", "the key 'greeting' is given twice")]
    [InlineData("count,{0個", "the wording of 'count' has a brace that is no placeholder")]
    public void ABrokenTextIsRefusedByFileAndRow(string row, string message)
    {
        using var content = new TempContent();
        content.Write("texts/system.csv", $"key,value\ngreeting,{{0}}さん、{{1:00}}時です\n{row}\n");

        var problems = new UtilityTable().Check(content.Sources, new Plan(content.Sources, []));

        Assert.Equal([new Problem("texts/system.csv", 3, message)], problems);
    }

    /// <summary>A daily task's count is the score to reach, which the reward notice names as points.</summary>
    [Theory]
    [InlineData("get_concert_reward", "{0}点")]
    [InlineData("get_live_reward", "{0}点")]
    [InlineData("get_bdconcert_reward", "{1}点")]
    [InlineData("get_bdlive_reward", "{1}点")]
    public void TheDailyRewardNoticeNamesTheScoreReached(string key, string points)
    {
        var wording = File.ReadLines(Path.Combine(Repository.Root, "content", "texts", "events.csv"))
            .Single(line => line.StartsWith(key + ",", StringComparison.Ordinal))[(key.Length + 1)..];
        Assert.Contains(points, wording);
        Assert.DoesNotContain("件", wording);
    }

    /// <summary>
    /// A festival concert is graded by its formation's rank points alone, which the quest detail reads on the live
    /// scale: both scales are one, and each rank of the formation reaches a grade of its own.
    /// </summary>
    [Theory]
    [InlineData("S", "SSS")]
    [InlineData("A", "A")]
    [InlineData("B", "B")]
    [InlineData("C", "C")]
    public void TheFestivalGradesTheFormationsRankOnTheLiveScale(string rank, string grade)
    {
        var tuning = File.ReadLines(Path.Combine(Repository.Root, "content", "texts", "tuning.csv"))
            .Select(line => line.Split(','))
            .ToDictionary(cells => cells[0], cells => cells[1]);
        int Value(string key) => int.Parse(tuning[key], System.Globalization.CultureInfo.InvariantCulture);
        int points = Value($"concert_rank_{rank}_score");

        string reached = ((string[])["SSS", "SS", "S", "A", "B"]).FirstOrDefault(
            name => points >= Value($"highscore_concert_{name}"),
            "C"
        );
        Assert.Equal((Value($"rank_{rank}_score"), grade), (points, reached));
    }
}
