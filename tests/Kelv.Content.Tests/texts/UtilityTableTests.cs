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
}
